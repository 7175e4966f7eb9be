/*
 * Plays whole boards in their real scenes, using DecoratingPlay to lay the layers and squeeze the
 * sauce. Each test registers the content and sets the flavour before loading the scene, then plays
 * and reads the results from the static holders and from the objects on screen. The finish runs
 * over many steps, so tests wait with StepUntil and a step limit. Where the meal scene follows,
 * its sprites are compared with the choices the board stored.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Decorating;

namespace Quorvane.Kitchens.Western.Tests.Decorating;

/// <summary>Both decorating boards played with the pointer alone, from the scene's start to the meal.</summary>
public class DecoratingScenarioTests
{
    /// <summary>
    /// The sprite shown by one layer under a holder. A missing holder or layer fails with a null
    /// reference, so call this only once the meal scene is loaded.
    /// </summary>
    static Sprite? Layer(string name, string holder = "Piece1") => GameObject.Find(holder)!.transform.Find(name)!.GetComponent<SpriteRenderer>()!.sprite;

    static float HeartFill(string heart) => GameObject.Find(heart)!.GetComponent<Image>()!.fillAmount;

    /// <summary>
    /// Careful drops earn 5 stars for each of three layers, 15 in all, which the finish turns into
    /// 5. Careless ones earn 3 each, 9 in all, which becomes 3. The assembly score stays 5 either
    /// way, because it depends on the layers chosen and not on where they landed.
    /// </summary>
    [Theory]
    [InlineData(1, true, 5, 5)]
    [InlineData(2, true, 5, 5)]
    [InlineData(1, false, 3, 5)]
    public void TheSandwichIsStackedStepByStepAndServed(int flavor, bool careful, int placing, int assembly)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavor;
        GameDataPizza.PizzaStep1Score = 4;
        w.Load(DecoratingPlay.SandwichScene);
        w.Step(2);

        DecoratingPlay.PlayDecorating(w, careful);

        Assert.Equal(placing, GameDataPizza.PizzaStep2Score);
        Assert.Equal(assembly, GameDataPizza.PizzaStep3Score);
        // The heart step starts at 1 and moves on once for each of the two hearts the finish
        // fills.
        Assert.Equal(3, GameDataPizza.PizzaHeartStep);
        Assert.Equal(DecoratingPlay.EatSandwich, SceneManager.GetActiveScene().name);
        // Gives the meal's objects time to start and put on their sprites before they are read.
        w.Step(2);
        // the meal shows the layers the board stacked
        const string S = "SandwichReady";
        var ready = GameObject.Find(S)!.GetComponent<SandwichReadySprite>()!;
        // it is the piece the customer is fed
        Assert.Same(GameObject.Find("Piece1")!.transform, ready.transform.parent);
        // The sprite arrays are indexed by choice number. White bread is 1 and brown is 2, which
        // here equals the flavour.
        Assert.Same(ready.Sprite1![flavor], Layer("Layer1", S));
        // the meat the stove fried: beef counts as choice 2, steak as 1
        Assert.Same(ready.Sprite2![flavor == 2 ? 1 : 2], Layer("Layer2", S));
        Assert.Same(ready.Sprite3![flavor], Layer("Layer3", S));
        // the sauce squeezed: ketchup (sauce 1) for the first sandwich, mustard (sauce 2) for the second
        Assert.Same(ready.Sprite4![flavor], Layer("Layer4", S));
        Assert.Equal(flavor == 1 ? "decor_sauce_red" : "decor_sauce_yellow", Layer("Layer4", S)!.name);
        // Guards the checks above: if both breads shared one sprite, the first layer would match
        // whichever was chosen.
        Assert.NotSame(ready.Sprite1[1], ready.Sprite1[2]);
    }

    /// <summary>
    /// Follows the finish in order: the tray leaves and the top appears, then the second heart
    /// fills, then the third, and only then does the meal load. Each wait begins where the previous
    /// one ended, so the order of these lines is part of the test.
    /// </summary>
    [Fact]
    public void TheFinishSlidesTheTrayOutSparklesAndFillsTwoHearts()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = 1;
        w.Load(DecoratingPlay.SandwichScene);
        w.Step(2);
        var layers = DecoratingPlay.SandwichLayers(1);
        for (int step = 1; step <= 3; step++) DecoratingPlay.Lay(w, layers[step - 1], step, careful: true);
        // Three layers are not enough; the top stays hidden until the sauce is done.
        Assert.False(GameObject.Find("BurgerTop")!.GetComponent<SpriteRenderer>()!.enabled);
        // whatever an earlier sandwich left there, the ketchup records itself as sauce 1, in the one holder
        GameDataPizza.Step4Choice = 2;
        DecoratingPlay.Squeeze(w, "KetchupBottle", 4);
        Assert.Equal(1, GameDataPizza.Step4Choice);
        Assert.Equal(1, GameDataBurger.Step4Choice);
        // Only the squeezed bottle goes away. Squeeze has already checked that the ketchup is
        // gone.
        Assert.NotNull(GameObject.Find("MustardBottle"));

        Assert.True(w.StepUntil(() => GameObject.Find("BurgerTop")!.GetComponent<SpriteRenderer>()!.enabled, 90));
        // An instantiated prefab copy carries "(Clone)" after its name, so finding it shows the
        // sparkle was spawned.
        Assert.NotNull(GameObject.Find("DecorSparkSandwich(Clone)"));
        Assert.True(GameObject.Find("DecorationBoard2")!.transform.position.Y < -8f, "the tray is still in view");
        // The top is already on while the heart step is still 2, so the third heart has yet to
        // come.
        Assert.Equal(2, GameDataPizza.PizzaHeartStep);
        Assert.True(w.StepUntil(() => HeartFill("Heart2Content") > 0.9f, 120));
        Assert.True(w.StepUntil(() => GameDataPizza.PizzaHeartStep == 3, 150));
        Assert.True(w.StepUntil(() => HeartFill("Heart3Content") > 0.9f, 120));
        // The meal must not cut off the last heart: it has filled and the board is still the
        // active scene.
        Assert.NotEqual(DecoratingPlay.EatSandwich, SceneManager.GetActiveScene().name);
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == DecoratingPlay.EatSandwich, 60 * 4));
    }

    [Fact]
    public void CarefulStackingScoresHigherThanCareless()
    {
        // Each run gets its own world, disposed when the function returns. The score is read into
        // the return value before that happens.
        int Play(bool careful)
        {
            using var w = new TestWorld();
            Quorvane.Content.ContentCatalog.Register();
            GameDataPizza.FlavorID = 1;
            w.Load(DecoratingPlay.SandwichScene);
            w.Step(2);
            DecoratingPlay.PlayDecorating(w, careful);
            return GameDataPizza.PizzaStep2Score;
        }
        Assert.True(Play(true) > Play(false));
    }

    /// <summary>
    /// Only the first two layers earn stars, since cheese gives none. Careful play makes 5 + 5 =
    /// 10, halved to 5, and careless play 3 + 3 = 6, halved to 3.
    /// </summary>
    [Theory]
    [InlineData(1, true, 5, 5)]
    [InlineData(2, false, 3, 5)]
    public void TheBurgerIsStackedAndServed(int flavor, bool careful, int placing, int assembly)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataBurger.FlavorID = flavor;
        w.Load(DecoratingPlay.BurgerScene);
        w.Step(2);

        // Taken before playing, because the finish raises StepNumber by one and that rise is the
        // sign that both scores are in.
        int served = GameDataBurger.StepNumber;
        var layers = DecoratingPlay.BurgerLayers(flavor);
        for (int step = 1; step <= 3; step++) DecoratingPlay.Lay(w, layers[step - 1], step, careful);
        Assert.True(w.StepUntil(() => GameDataBurger.StepNumber == served + 1, 60 * 5));
        Assert.Equal(placing, GameDataBurger.Step2Score);
        Assert.Equal(assembly, GameDataBurger.Step3Score);
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == DecoratingPlay.EatBurger, 60 * 5));
        w.Step(2);
        var ready = GameObject.Find("Piece1")!.GetComponent<BurgeReadySprite>()!;
        Assert.Same(ready.Sprite1![flavor], Layer("Layer1"));
        // Choice numbers belong to the layer and not to the flavour: steak and Cheddar are 1, the
        // patty and Swiss are 2, so flavour 2 reads index 1 in both arrays.
        Assert.Same(ready.Sprite2![flavor == 2 ? 1 : 2], Layer("Layer2"));
        Assert.Same(ready.Sprite3![flavor == 2 ? 1 : 2], Layer("Layer3"));
        // the meal keeps the burger's scores: it is tasted and paid by them
        Assert.Equal((flavor, placing, assembly), (GameDataBurger.FlavorID, GameDataBurger.Step2Score, GameDataBurger.Step3Score));
    }

    /// <summary>
    /// Nothing touches the pointer here. Within 240 steps the board must post a tip whose data is a
    /// pair of world points: where the wanted layer lies, then the mark it should go to.
    /// </summary>
    [Fact]
    public void AnIdleChildIsShownTheWantedLayerGoingToItsMark()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = 2;
        w.Load(DecoratingPlay.SandwichScene);
        w.Step(2);
        var ear = new GameObject("Ear").AddComponent<DecorEar>().Listen("DragTips_ShowTips");
        Assert.True(w.StepUntil(() => ear.Count("DragTips_ShowTips") > 0, 60 * 4));
        var pair = (System.Collections.IList)ear.Last("DragTips_ShowTips")!;
        Assert.Equal(w.Driver.WorldPositionOf("BrownBread"), (Vector2)pair[0]!);
        Assert.Equal(w.Driver.WorldPositionOf("TargetPoint1"), (Vector2)pair[1]!);
        Assert.True(GameObject.Find("DragTips")!.GetComponent<SpriteRenderer>()!.enabled);
    }

    /// <summary>
    /// Loading the board again clears what that board earned but keeps the earlier cooking score of
    /// 4. The brown bread laid first makes both the stars and the choice differ from their starting
    /// values, so the reset can be seen.
    /// </summary>
    [Fact]
    public void ReplayingTheBoardStartsItsStarsAndHeartsAfresh()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = 1;
        GameDataPizza.PizzaStep1Score = 4;
        w.Load(DecoratingPlay.SandwichScene);
        w.Step(2);
        DecoratingPlay.Lay(w, "BrownBread", 1, careful: true);
        Assert.Equal(5, GameDataPizza.PizzaStep2Score);
        Assert.Equal(2, GameDataPizza.Step1Choice);
        w.Load(DecoratingPlay.SandwichScene);
        w.Step(2);
        Assert.Equal((0, 0, 1, 4), (GameDataPizza.PizzaStep2Score, GameDataPizza.PizzaStep3Score, GameDataPizza.PizzaHeartStep, GameDataPizza.PizzaStep1Score));
        Assert.Equal(1, GameDataPizza.Step1Choice);
    }
}
