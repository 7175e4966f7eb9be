/*
 * Runs the skewer scene and checks what BBQStabManager does between skewers and at the end. Load
 * sets the flavour and opens the scene, and Fill feeds pieces to the skewer through the same
 * message a caught piece would use. Choices, hits, tries and scores pass through the static
 * GameDataPizza fields, which the tests both write and read. One test goes from skewer to skewer,
 * one jumps straight to the scoring, and one plays a flavour without a tips board.
 */
using Quorvane.Content;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Kitchens.Western.Tests.Skewer;

/// <summary>The scene's sequence: two skewers one after the other, then the two scores, two hearts and the grill.</summary>
public class SequenceTests
{
    /// <summary>
    /// The flavour has to be set before the scene loads, because the board is chosen from it.
    /// </summary>
    static void Load(TestWorld w, int flavour)
    {
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        w.Load(SkewerPlay.Scene);
        SkewerPlay.GotIt(w);
        w.Step();
    }

    /// <summary>Fills the skewer in play with pieces of those kinds, as if each had run into it.</summary>
    static void Fill(TestWorld w, params int[] kinds)
    {
        // Each piece gets one step to start up, then takes the caught tag before the message hands
        // it to the skewer. Gravity is off so that it stays where it was put. Four pieces complete
        // a skewer and bring on the next stage.
        foreach (var k in kinds)
        {
            var go = Templates.Instantiate(SkewerTemplates.TemplateOf(k), new Vector3(-6, 2, 0), Quaternion.Identity)!;
            go.GetComponent<Rigidbody2D>()!.gravityScale = 0;
            w.Step();
            go.tag = BBQIngrediant.CaughtTag;
            NotificationCenter.DefaultCenter().PostNotification(null, StabHead.EnterName, go);
        }
    }

    /// <summary>
    /// The four kinds are recorded in the order they were caught, as 1, 1, 4, 3, and three of them
    /// match the board. The second board has the same name as the first, so the old one is kept in
    /// a variable to prove that it was destroyed and not reused.
    /// </summary>
    [Fact]
    public void TheSecondSkewerComesWithAFreshBoardAndAThrowerFromTheLeft()
    {
        using var w = new TestWorld();
        Load(w, 1);
        var board1 = GameObject.Find(SkewerTemplates.BoardBeef)!;
        Fill(w, BBQKinds.Beef, BBQKinds.Beef, BBQKinds.Prawn, BBQKinds.Onion);
        Assert.Equal(3, GameDataPizza.StabCorrectTimes);
        Assert.Equal((1, 1, 4, 3), (GameDataPizza.BBQ1Ingrediant1, GameDataPizza.BBQ1Ingrediant2, GameDataPizza.BBQ1Ingrediant3, GameDataPizza.BBQ1Ingrediant4));

        Assert.True(w.StepUntil(() => GameObject.Find(SkewerTemplates.Stick2) != null, 200));
        w.Step();
        Assert.True(board1 == null);
        var board2 = GameObject.Find(SkewerTemplates.BoardBeef)!;
        // No slot of the new board may show its coloured sprite yet, or the matches of the first
        // skewer would have carried over.
        Assert.All(board2.GetComponentsInChildren<TipsBG>(), c => Assert.NotSame(c.SpriteColor, c.goSprite!.GetComponent<SpriteRenderer>()!.sprite));
        Assert.True(GameObject.Find(SkewerTemplates.Stick1) == null);
        Assert.Equal(2, GameObject.Find(SkewerTemplates.Stick2)!.GetComponent<StabHead>()!.Step);
        Assert.Equal(3, EngineObject.FindObjectOfType<BBQStabManager>()!.Step);

        // only the new thrower throws now, from the left
        foreach (var p in EngineObject.FindObjectsOfType<BBQIngrediant>()) EngineObject.Destroy(p.gameObject);
        // Destroyed pieces go at the end of the frame, so this step clears what the first thrower
        // left before new pieces are awaited. A positive horizontal velocity then means a throw
        // from the left.
        w.Step();
        Assert.True(w.StepUntil(() => EngineObject.FindObjectsOfType<BBQIngrediant>().Length > 0, 150));
        w.StepSeconds(3f);
        Assert.All(EngineObject.FindObjectsOfType<BBQIngrediant>(), p => Assert.True(p.GetComponent<Rigidbody2D>()!.velocity.X > 0));
    }

    /// <summary>
    /// The first score comes from hits against tries: with 8 hits, 10 tries give 5, 16 give 4, 20
    /// give 3, 25 give 2 and 30 give 1. Zero tries also give 1. The second comes from the correct
    /// pieces: 8 give 5, 5 give 4, 3 give 3, 2 give 2 and 0 give 1, and so does 9, which is more
    /// than two skewers of four can hold.
    /// </summary>
    [Theory]
    [InlineData(8, 10, 8, 5, 5)]
    [InlineData(8, 16, 5, 4, 4)]
    [InlineData(8, 20, 3, 3, 3)]
    [InlineData(8, 25, 2, 2, 2)]
    [InlineData(8, 30, 0, 1, 1)]
    [InlineData(8, 0, 9, 1, 1)]
    public void AfterTheLastSkewerBothStepsAreScoredAndShownAsHeartsOneThenTwoThenTheGrill(int hits, int tries, int correct, int step1, int step2)
    {
        using var w = new TestWorld();
        Load(w, 1);
        var manager = EngineObject.FindObjectOfType<BBQStabManager>()!;
        var hearts = new List<(float At, int Heart)>();
        var probe = new GameObject("HeartProbe").AddComponent<Probe>();
        probe.Seen = _ => hearts.Add((Time.time, GameDataPizza.PizzaHeartStep));
        NotificationCenter.DefaultCenter().AddObserver(probe, "UI_Heart_UpdateHeart");

        (GameDataPizza.StabTimes, GameDataPizza.StabTrailTimes, GameDataPizza.StabCorrectTimes) = (hits, tries, correct);
        // A step equal to the number of skewers makes the next call finish the round instead of
        // bringing out another skewer.
        manager.Step = manager.BBQStab.Length;
        float start = Time.time;
        manager.BBQStabManager_CreateNext();
        Assert.Equal((step1, step2), (GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score));
        Assert.True(w.Logged("StabCorrectTimes " + correct));

        // The hearts come about two seconds apart and the question about four seconds after the
        // start. The first heart is filled to a fifth per point, so a score of 4 gives 0.8, and it
        // may stop up to 0.05 short.
        Assert.True(w.StepUntil(() => SkewerPlay.Asked(w), 60 * 5));
        Assert.Equal(new[] { 1, 2 }, hearts.Select(h => h.Heart).ToArray());
        Assert.InRange(hearts[1].At - hearts[0].At, 1.95f, 2.1f);
        Assert.InRange(Time.time - start, 3.95f, 4.2f);
        var fill1 = GameObject.Find("Heart1Content")!.GetComponent<Image>()!.fillAmount;
        Assert.InRange(fill1, step1 / 5f - 0.05f, step1 / 5f + 0.001f);
    }

    /// <summary>
    /// Flavour 3 has no board, which is logged and not fatal. The thrower uses the first list, no
    /// piece can count as correct, and four pieces still bring out the second skewer.
    /// </summary>
    [Fact]
    public void AnOrderWithNoBoardOfItsOwnIsThrownBeefPiecesAndStillPlays()
    {
        using var w = new TestWorld();
        Load(w, 3);
        Assert.True(w.Logged("no tips board for entry 3"));
        Assert.True(GameObject.Find(SkewerTemplates.BoardBeef) == null);
        Assert.NotNull(GameObject.Find(SkewerTemplates.Stick1));
        var thrower = EngineObject.FindObjectOfType<BBQIngrediantEmitter>()!;
        Assert.True(w.StepUntil(() => EngineObject.FindObjectsOfType<BBQIngrediant>().Length > 0, 150));
        Assert.Equal(SkewerTemplates.Thrown[0].Length, thrower.Flavor1Ingrediants.Length);
        Fill(w, BBQKinds.Beef, BBQKinds.Onion, BBQKinds.Onion, BBQKinds.Beef);
        Assert.Equal(0, GameDataPizza.StabCorrectTimes);
        Assert.True(w.StepUntil(() => GameObject.Find(SkewerTemplates.Stick2) != null, 200));
    }
}
