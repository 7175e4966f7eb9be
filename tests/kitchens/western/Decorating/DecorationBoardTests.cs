/*
 * Tests the boards' logic without their scenes, by posting step notifications by hand to a board
 * with a small animator and a hidden top. Each post advances the board's step and triggers the
 * next layout; the last one starts a timed finish that turns stars and choices into scores and
 * leads to the meal. DecorationBoard2 is the sandwich's board and works on GameDataPizza, while
 * DecorationBoard is the burger's and works on GameDataBurger. Other tests cover the scoring
 * functions, the burger reset and the ready food, which picks its sprites by the stored choices.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Decorating;

namespace Quorvane.Kitchens.Western.Tests.Decorating;

/// <summary>The boards' steps and finish, their scores, the ready food and the burger order's reset.</summary>
public class DecorationBoardTests
{
    /// <summary>
    /// Gives every trigger a state of the same name, reachable from any state, so the current
    /// state's name tells which trigger the board fired last.
    /// </summary>
    static AnimatorController Triggers()
    {
        var ctrl = new AnimatorController("Board");
        ctrl.AddState("Idle", new AnimationClip("Idle", 0.1f, true));
        foreach (var t in new[] { "BoardStep2", "BoardStep3", "BoardStep4", "BoardExit", "BoardExit2" })
        {
            ctrl.AddTrigger(t);
            ctrl.AddState(t, new AnimationClip(t, 0.1f, true));
            ctrl.AddAnyStateTransition(t).When(t);
        }
        ctrl.defaultState = "Idle";
        return ctrl;
    }

    /// <summary>
    /// Builds a board ready for its first step. The top is assigned before the world is stepped,
    /// and is handed back so tests can watch when it appears.
    /// </summary>
    static T Board<T>(out GameObject top) where T : DecorationBoardBase, new()
    {
        top = new GameObject("Top");
        top.AddComponent<SpriteRenderer>().enabled = false;
        var go = new GameObject("Board");
        go.AddComponent<Animator>().runtimeAnimatorController = Triggers();
        var b = go.AddComponent<T>();
        b.BurgerTop = top;
        return b;
    }

    /// <summary>
    /// Does what placing a piece does for the board: one post is one finished step.
    /// </summary>
    static void Post() => NotificationCenter.DefaultCenter().PostNotification(null, DecorationBoardBase.StepName);

    [Theory]
    [InlineData(false, new[] { "BoardStep2", "BoardStep3", "BoardExit" })]
    [InlineData(true, new[] { "BoardStep2", "BoardStep3", "BoardStep4", "BoardExit2" })]
    public void EachStepShowsTheNextLayoutAndTheLastStartsTheFinishOnce(bool sandwich, string[] states)
    {
        using var w = new TestWorld();
        GameDataPizza.FlavorID = 1;
        // Both branches fill the same variable: the first declares top and the second assigns it.
        DecorationBoardBase board = sandwich ? Board<DecorationBoard2>(out var top) : Board<DecorationBoard>(out top);
        var anim = board.GetComponent<Animator>()!;
        w.Step(2);
        foreach (var s in states)
        {
            Post();
            w.Step(2);
            Assert.Equal(s, anim.GetCurrentStateName());
        }
        // The counter starts at 1 and rises with each post, so three burger layouts leave it at 4
        // and four sandwich layouts at 5.
        Assert.Equal(states.Length + 1, board.step);
        // one post too many does nothing
        Post();
        w.Step(2);
        // The extra post still raises the counter, but it matches no step, so the exit state stays
        // and no second finish begins.
        Assert.Equal(states.Length + 2, board.step);
        Assert.Equal(states[^1], anim.GetCurrentStateName());
        Assert.False(top.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(w.StepUntil(() => top.GetComponent<SpriteRenderer>()!.enabled, 60));
        string eat = sandwich ? "EatSandwich" : "EatBurger";
        // This test does not register the content, so a logged request for the meal scene counts
        // as much as the scene being loaded.
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == eat || w.Logged($"Scene '{eat}' couldn't be loaded"), 60 * 9));
    }

    /// <summary>
    /// The placing heart is the stars divided by the three layers, rounded to the nearest whole: 14
    /// / 3 = 4.67 gives 5 and 13 / 3 = 4.33 gives 4.
    /// </summary>
    [Theory]
    [InlineData(15, 5)]
    [InlineData(16, 5)]
    [InlineData(14, 5)]
    [InlineData(13, 4)]
    [InlineData(9, 3)]
    public void TheSandwichFinishTurnsStarsIntoTwoHearts(int stars, int heart)
    {
        using var w = new TestWorld();
        GameDataPizza.FlavorID = 2;
        // Flavour 2 expects 2, 1, 2, 2. Only the sauce differs here, so the assembly score is 1 +
        // 3 = 4.
        GameDataPizza.Step1Choice = 2; GameDataPizza.Step2Choice = 1; GameDataPizza.Step3Choice = 2; GameDataPizza.Step4Choice = 1;
        GameDataPizza.PizzaHeartStep = 1;
        GameDataPizza.PizzaStep2Score = stars;
        var ear = new GameObject("Ear").AddComponent<DecorEar>().Listen("UI_Heart_UpdateHeart");
        var board = Board<DecorationBoard2>(out _);
        // Jumps to the last step so that a single post starts the finish.
        board.step = 4;
        w.Step(2);
        Post();
        // Long enough for the first heart and too short for the second, which lets the two be
        // checked apart: the assembly score is still 0 below.
        w.Step(55);
        Assert.Equal(heart, GameDataPizza.PizzaStep2Score);
        Assert.Equal(2, GameDataPizza.PizzaHeartStep);
        Assert.Equal(1, ear.Count("UI_Heart_UpdateHeart"));
        Assert.Equal(0, GameDataPizza.PizzaStep3Score);
        w.Step(60 * 2);
        Assert.Equal(4, GameDataPizza.PizzaStep3Score);
        Assert.Equal(3, GameDataPizza.PizzaHeartStep);
        Assert.Equal(2, ear.Count("UI_Heart_UpdateHeart"));
    }

    /// <summary>
    /// Half the stars, with a tie going to the even number: 5 / 2 = 2.5 gives 2, while 7 / 2 = 3.5
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    [InlineData(10, 5)]
    public void TheBurgerFinishHalvesItsStarsToTheEvenNeighbourAndLeavesTheHeartStep(int stars, int score)
    {
        using var w = new TestWorld();
        GameDataBurger.FlavorID = 1;
        GameDataBurger.Step1Choice = 1; GameDataBurger.Step2Choice = 2; GameDataBurger.Step3Choice = 2;
        GameDataBurger.Step2Score = stars;
        GameDataBurger.StepNumber = 1;
        GameDataPizza.PizzaHeartStep = 1;
        var board = Board<DecorationBoard>(out _);
        board.step = 3;
        w.Step(2);
        Post();
        w.Step(55);
        Assert.Equal(score, GameDataBurger.Step2Score);
        w.Step((int)(60 * 3.6f));
        Assert.Equal(5, GameDataBurger.Step3Score);
        Assert.Equal(2, GameDataBurger.StepNumber);
        // The burger counts its progress in its own StepNumber, and the sandwich's heart step must
        // stay where it was.
        Assert.Equal(1, GameDataPizza.PizzaHeartStep);
    }

    /// <summary>
    /// One point is given to start with and one more for each matching layer. Flavour 2 expects 2,
    /// 1, 2, 2, so 2, 1, 1, 1 scores 1 + 2 = 3, and no match at all still scores 1. Flavours 0 and
    /// 3 score 0 even with the layers flavour 1 expects.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 1, 1 }, 5)]
    [InlineData(1, new[] { 2, 1, 2, 2 }, 1)]
    [InlineData(2, new[] { 2, 1, 2, 2 }, 5)]
    [InlineData(2, new[] { 2, 1, 1, 1 }, 3)]
    [InlineData(0, new[] { 1, 2, 1, 1 }, 0)]
    [InlineData(3, new[] { 1, 2, 1, 1 }, 0)]
    public void TheSandwichScoresOnePointPerLayerTheFlavourExpects(int flavor, int[] c, int score)
    {
        using var w = new TestWorld();
        GameDataPizza.FlavorID = flavor;
        (GameDataPizza.Step1Choice, GameDataPizza.Step2Choice, GameDataPizza.Step3Choice, GameDataPizza.Step4Choice) = (c[0], c[1], c[2], c[3]);
        // the burger holder's choices do not count for the sandwich
        GameDataBurger.Step1Choice = GameDataBurger.Step2Choice = 9;
        Assert.Equal(score, DecorationBoard2.GetStep4Score());
    }

    /// <summary>
    /// With flavour 2 the third layer should be 1, so 2, 1, 2 matches twice and scores 2 + 2 = 4.
    /// No match leaves the starting 2, and flavour 0 scores 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 2 }, 5)]
    [InlineData(1, new[] { 2, 1, 1 }, 2)]
    [InlineData(2, new[] { 2, 1, 2 }, 4)]
    [InlineData(0, new[] { 1, 2, 2 }, 0)]
    public void TheBurgerScoresTwoPlusOnePerExpectedLayer(int flavor, int[] c, int score)
    {
        using var w = new TestWorld();
        GameDataBurger.FlavorID = flavor;
        (GameDataBurger.Step1Choice, GameDataBurger.Step2Choice, GameDataBurger.Step3Choice) = (c[0], c[1], c[2]);
        Assert.Equal(score, DecorationBoard.GetStep3Score());
    }

    [Fact]
    public void ResetDataClearsTheBurgerOrderAndTheReadyFoodThenShowsTheFirstChoices()
    {
        using var w = new TestWorld();
        GameDataBurger.FlavorID = 2; GameDataBurger.Coins = 3; GameDataBurger.StepNumber = 4;
        // None of these starting values equals its reset value, so a field the reset missed would
        // show.
        GameDataBurger.Step1Choice = GameDataBurger.Step2Choice = GameDataBurger.Step3Choice = GameDataBurger.Step4Choice = 2;
        GameDataBurger.Step1Score = GameDataBurger.Step2Score = GameDataBurger.Step3Score = 5;
        new GameObject("ResetData").AddComponent<ResetData>();
        w.Step(2);
        Assert.Equal((0, 0, 0), (GameDataBurger.FlavorID, GameDataBurger.Coins, GameDataBurger.StepNumber));
        // Choices go back to 1 and not to 0, because they index the sprite arrays, whose slot 0 is
        // empty here.
        Assert.Equal((1, 1, 1, 1), (GameDataBurger.Step1Choice, GameDataBurger.Step2Choice, GameDataBurger.Step3Choice, GameDataBurger.Step4Choice));
        Assert.Equal((0, 0, 0), (GameDataBurger.Step1Score, GameDataBurger.Step2Score, GameDataBurger.Step3Score));

        // the burger on the table reads the burger holder's layers only
        var ready = new GameObject("Ready").AddComponent<BurgeReadySprite>();
        ready.Sprite1 = ready.Sprite2 = ready.Sprite3 = new Sprite?[] { null, One, Two };
        ready.Choice1 = Layer("L1"); ready.Choice2 = Layer("L2"); ready.Choice3 = Layer("L3");
        // A differing sandwich choice: if the burger read this holder, its first layer would show
        // Two.
        GameDataPizza.Step1Choice = 2;
        GameDataBurger.Step3Choice = 2;
        w.Step(2);
        Assert.Same(One, ready.Choice1.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Same(One, ready.Choice2.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Same(Two, ready.Choice3.GetComponent<SpriteRenderer>()!.sprite);
    }

    /// <summary>
    /// Shared instances, because the tests compare sprites by identity. The texture takes 2 x 2
    /// pixels of four bytes each, hence the 16 bytes.
    /// </summary>
    static readonly Sprite One = S("one"), Two = S("two");
    static Sprite S(string n) => new(new Texture2D(2, 2, new byte[16], n), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100f, n);
    static GameObject Layer(string n) { var g = new GameObject(n); g.AddComponent<SpriteRenderer>(); return g; }

    [Fact]
    public void TheSandwichOnTheTableShowsTheSandwichsOwnChoicesTheSauceIncluded()
    {
        using var w = new TestWorld();
        (GameDataPizza.Step1Choice, GameDataPizza.Step2Choice, GameDataPizza.Step3Choice, GameDataPizza.Step4Choice) = (2, 1, 2, 1);
        // a burger's layers left behind in its own holder do not show on the sandwich
        GameDataBurger.Step1Choice = GameDataBurger.Step2Choice = GameDataBurger.Step3Choice = GameDataBurger.Step4Choice = 1;
        // The burger holder now reads 1, 2, 1, 1, the opposite of the sandwich's choices in the
        // first three layers, so reading the wrong holder would fail there.
        GameDataBurger.Step2Choice = 2;
        var ready = new GameObject("Ready").AddComponent<SandwichReadySprite>();
        ready.Sprite1 = ready.Sprite2 = ready.Sprite3 = ready.Sprite4 = new Sprite?[] { null, One, Two };
        ready.Choice1 = Layer("L1"); ready.Choice2 = Layer("L2"); ready.Choice3 = Layer("L3"); ready.Choice4 = Layer("L4");
        w.Step(2);
        // Choices 2, 1, 2, 1 used as indexes give Two, One, Two, One, the fourth being the sauce.
        Assert.Equal(new[] { Two, One, Two, One }, new[] { ready.Choice1, ready.Choice2, ready.Choice3, ready.Choice4 }.Select(c => c.GetComponent<SpriteRenderer>()!.sprite));
    }
}
