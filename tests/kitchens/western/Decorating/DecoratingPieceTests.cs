/*
 * Tests single pieces on a bare board, driving them with the pointer or calling their methods
 * directly. A drop near the mark fixes the piece there, stores its choice, adds its stars to the
 * score and posts a board step; a drop out of reach sends it home with nothing recorded. Choices
 * and scores live in the static holders GameDataPizza and GameDataBurger, so tests give them known
 * values before acting. DragIngrediant2 is the sandwich's piece and DragIngrediant the plainer
 * one, and they differ in which holders and steps they write.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Decorating;

namespace Quorvane.Kitchens.Western.Tests.Decorating;

/// <summary>The decorating pieces: stars by distance, choices, placing, going home, and the companions of a step.</summary>
public class DecoratingPieceTests
{
    /// <summary>
    /// The upper edges are inclusive: 0.1 still earns 5 stars and 0.2 still earns 4. Past that the
    /// result is 3, even at 0.6, which is beyond the 0.5 passed as second argument.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 5)]
    [InlineData(0.1f, 5)]
    [InlineData(0.15f, 4)]
    [InlineData(0.2f, 4)]
    [InlineData(0.3f, 3)]
    [InlineData(0.6f, 3)]
    // a drop right on the mark is the best there is
    [InlineData(0f, 5)]
    public void StarsFollowTheDistanceToTheMark(float d, int stars)
        => Assert.Equal(stars, DecorPiece.Stars(d, 0.5f));

    [Theory]
    [InlineData(0.09f, 5)]
    [InlineData(0.15f, 4)]
    [InlineData(0.3f, 3)]
    public void APieceDroppedNearItsMarkIsPlacedThereWithItsStarsAndChoice(float off, int stars)
    {
        using var w = new TestWorld();
        DecoratingFixtures.Camera();
        var assembly = DecoratingFixtures.Assembly();
        var target = DecoratingFixtures.Target("Mark", DecoratingFixtures.Mark);
        var home = new Vector3(5f, 0f, -1f);
        var piece = DecoratingFixtures.Piece<DragIngrediant2>("Bread", home, 1, 2, target, assembly);
        var ear = new GameObject("Ear").AddComponent<DecorEar>().Listen("UI_Stars_UpdateStar", "UI_Stars_HideCanvas", "DecorationBoard_UpdateStep");
        // A score already on the books shows that stars are added and do not replace it: a drop
        // 0.15 off earns 4, giving 4 + 4 = 8.
        GameDataPizza.PizzaStep2Score = 4;
        // Both holders start at 1 while the piece carries choice 2, so a write to either one would
        // show.
        GameDataPizza.Step1Choice = 1;
        GameDataBurger.Step1Choice = 1;
        w.Step(2);

        // The mark sits at x = 0, so this offset is also the distance that decides the stars.
        var drop = new Vector2(off, 0);
        // Press, drag and release are separate calls here because the held look has to be checked
        // before letting go.
        w.Driver.PressOn("Bread");
        w.Step();
        w.Driver.DragTo(drop);
        // while held: the mark shows, the piece leans back at its dragging size, the counter says the stars
        Assert.True(target.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(1.2f, piece.transform.localScale.X, 3);
        Assert.Equal(40f, piece.transform.eulerAngles.X, 1);
        Assert.Equal(stars, ear.Last("UI_Stars_UpdateStar"));
        // Dragging moves the piece in x and y only; it keeps the depth of its home and its mark.
        Assert.Equal(-1f, piece.transform.position.Z, 3);
        w.Driver.Release();
        w.Step();

        // A placed piece is switched off, which keeps it from being dragged again, and becomes a
        // child of the assembly.
        Assert.False(piece.enabled);
        Assert.Same(assembly.transform, piece.transform.parent);
        Assert.True(Vector2.Distance(drop, piece.transform.position.XY()) < 0.02f, "the piece stays where it was let go");
        Assert.False(target.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(4 + stars, GameDataPizza.PizzaStep2Score);
        Assert.Equal(2, GameDataPizza.Step1Choice);
        // a sandwich layer is the sandwich's: the burger holder is left alone
        Assert.Equal(1, GameDataBurger.Step1Choice);
        Assert.Equal(1, ear.Count("DecorationBoard_UpdateStep"));
        Assert.True(w.Logged("GameDataPizza.Step2Score " + (4 + stars)));
        // the star counter is told only when the count changes
        var posted = ear.Heard.Where(h => h.name == "UI_Stars_UpdateStar").Select(h => (int)h.data!).ToList();
        // Pairs each posted count with the one after it; two equal neighbours would mean a
        // repeated post.
        Assert.All(posted.Zip(posted.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
    }

    /// <summary>
    /// Letting go out of reach must leave no trace in the score, the choice of board step or the
    /// look, and the piece must stay usable.
    /// </summary>
    [Fact]
    public void APieceLetGoAwayFromItsMarkJumpsHomeWithItsRestingLook()
    {
        using var w = new TestWorld();
        DecoratingFixtures.Camera();
        var assembly = DecoratingFixtures.Assembly();
        var target = DecoratingFixtures.Target("Mark", DecoratingFixtures.Mark);
        var home = new Vector3(5f, 1f, -1f);
        var piece = DecoratingFixtures.Piece<DragIngrediant2>("Lettuce", home, 3, 1, target, assembly);
        // Set before the first step and different from the dragging size of 1.2, so the later
        // check for 0.8 proves the resting scale was restored.
        piece.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        var ear = new GameObject("Ear").AddComponent<DecorEar>().Listen("UI_Stars_HideCanvas", "DecorationBoard_UpdateStep");
        w.Step(2);

        // A distance of 0.6 would still rate 3 stars by the star rule, yet the piece goes home:
        // whether it is placed is decided apart from how many stars it shows.
        w.Driver.DragObjectTo("Lettuce", new Vector2(0.6f, 0));
        w.Step();
        Assert.True(piece.enabled);
        Assert.Equal(home, piece.transform.position);
        Assert.Equal(0.8f, piece.transform.localScale.X, 3);
        Assert.Equal(0f, piece.transform.eulerAngles.X, 1);
        // The remembered star count is back to zero, so the next drag starts counting from
        // nothing.
        Assert.Equal(0, piece.lastStar);
        Assert.True(ear.Count("UI_Stars_HideCanvas") > 0);
        Assert.Equal(0, ear.Count("DecorationBoard_UpdateStep"));
        Assert.Equal(0, GameDataPizza.PizzaStep2Score);

        // and it can be tried again
        w.Driver.DragObjectTo("Lettuce", new Vector2(0.05f, 0));
        w.Step();
        Assert.False(piece.enabled);
        Assert.Equal(1, ear.Count("DecorationBoard_UpdateStep"));
    }

    /// <summary>
    /// White and Brown are alternatives for step 1 and share a mark; Beef belongs to step 2.
    /// Placing White has to close step 1 and leave step 2 open.
    /// </summary>
    [Fact]
    public void PlacingOnePieceStopsTheOthersOfItsStepOnly()
    {
        using var w = new TestWorld();
        DecoratingFixtures.Camera();
        var assembly = DecoratingFixtures.Assembly();
        var mark1 = DecoratingFixtures.Target("Mark1", DecoratingFixtures.Mark);
        var mark2 = DecoratingFixtures.Target("Mark2", new Vector3(0, 0.5f, -1f));
        var white = DecoratingFixtures.Piece<DragIngrediant2>("White", new Vector3(5f, 2f, -1f), 1, 1, mark1, assembly);
        var brown = DecoratingFixtures.Piece<DragIngrediant2>("Brown", new Vector3(5f, 0f, -1f), 1, 2, mark1, assembly);
        var beef = DecoratingFixtures.Piece<DragIngrediant2>("Beef", new Vector3(5f, -2f, -1f), 2, 2, mark2, assembly);
        w.Step(2);

        w.Driver.DragObjectTo("White", DecoratingFixtures.Mark.XY());
        w.Step();
        Assert.False(white.enabled);
        Assert.False(brown.enabled);
        Assert.True(beef.enabled);
        // the stopped companion no longer follows the finger
        w.Driver.DragObjectTo("Brown", DecoratingFixtures.Mark.XY());
        w.Step();
        // Brown is dragged right onto the shared mark but stays at home, and the stored choice is
        // still White's 1.
        Assert.Equal(new Vector3(5f, 0f, -1f), brown.transform.position);
        Assert.Equal(1, GameDataPizza.Step1Choice);
    }

    /// <summary>
    /// Cheese goes through the same placing as other pieces, but the star score is skipped. Its
    /// choice goes to both holders, unlike a DragIngrediant2 layer, which writes only to the
    /// sandwich's.
    /// </summary>
    [Fact]
    public void CheeseStoresItsChoiceAndMovesTheBoardOnButEarnsNoStars()
    {
        using var w = new TestWorld();
        DecoratingFixtures.Camera();
        var assembly = DecoratingFixtures.Assembly();
        var target = DecoratingFixtures.Target("Mark", DecoratingFixtures.Mark);
        var cheese = DecoratingFixtures.Piece<DragIngrediant>("Cheese", new Vector3(5f, 0f, -1f), 3, 2, target, assembly);
        cheese.isCheese = true;
        var ear = new GameObject("Ear").AddComponent<DecorEar>().Listen("DecorationBoard_UpdateStep");
        // A non-zero start makes an unwanted reset as visible as an unwanted addition.
        GameDataPizza.PizzaStep2Score = 7;
        w.Step(2);

        w.Driver.DragObjectTo("Cheese", new Vector2(0.05f, 0));
        w.Step();
        Assert.False(cheese.enabled);
        Assert.Equal(2, GameDataPizza.Step3Choice);
        Assert.Equal(2, GameDataBurger.Step3Choice);
        Assert.Equal(7, GameDataPizza.PizzaStep2Score);
        Assert.Equal(0, GameDataBurger.Step2Score);
        Assert.Equal(1, ear.Count("DecorationBoard_UpdateStep"));
        Assert.True(w.Logged("SetChoices() 3"));
        // The score line is logged only when stars are added, so its absence confirms that the
        // scoring step was passed over.
        Assert.False(w.Logged("GameDataPizza.Step2Score"));
    }

    /// <summary>
    /// SetChoices picks the field by StepType. Step 1 is stored by the plain piece too, step 4
    /// reaches the sandwich holder only from DragIngrediant2, and step 5 from the plain piece
    /// changes neither field checked here.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void OnlyTheSandwichPieceKnowsAFourthStep(int step, bool sandwich)
    {
        using var w = new TestWorld();
        // Both fields start at 1 and the piece carries 2, so a 2 afterwards can only come from
        // SetChoices.
        GameDataPizza.Step1Choice = GameDataPizza.Step4Choice = 1;
        var go = new GameObject("P");
        DecorPiece p = sandwich ? go.AddComponent<DragIngrediant2>() : go.AddComponent<DragIngrediant>();
        p.StepType = step;
        p.Choise = 2;
        p.SetChoices();
        Assert.Equal(step == 1 ? 2 : 1, GameDataPizza.Step1Choice);
        Assert.Equal(step == 4 && sandwich ? 2 : 1, GameDataPizza.Step4Choice);

        // A plain piece set to step 4 must leave the sandwich's fourth choice as the first piece
        // left it, hence the same expected value as above.
        var burger = new GameObject("B").AddComponent<DragIngrediant>();
        burger.StepType = 4;
        burger.Choise = 2;
        burger.SetChoices();
        Assert.Equal(step == 4 && sandwich ? 2 : 1, GameDataPizza.Step4Choice);
    }
}
