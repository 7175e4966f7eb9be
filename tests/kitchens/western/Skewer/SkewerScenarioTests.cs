/*
 * Plays whole skewering rounds in the loaded scene and judges them by what they leave in the
 * static GameDataPizza records. A round sets the flavour before the scene loads, then hands the
 * pointer to SkewerPlay, which comes back once the grill has been asked for. The assertions read
 * the records after that, while the test world still exists. Scores are compared between styles of
 * tapping, and a replay is checked for leftovers of the round before it.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Kitchens.Western.Tests.Skewer;

/// <summary>The skewering grill played with the pointer alone, from the card to the grill.</summary>
public class SkewerScenarioTests
{
    /// <summary>The grill that follows sets its own stick stages and heart; these tests stop at its door.</summary>
    static void StandInGrill() => SceneRegistry.Unregister(SkewerPlay.GrillScene);

    /// <summary>
    /// Both scores are copied out of the static records before the world is disposed, so a caller
    /// can play two rounds and compare them. Even a careless round has to end with eight catches,
    /// four on each skewer.
    /// </summary>
    static (int Step1, int Step2) Play(int flavour, bool accurate, int seed = 12345)
    {
        using var w = new TestWorld(seed);
        Quorvane.Content.ContentCatalog.Register();
        // With the grill unregistered its load is refused and logged, and SkewerPlay.Asked takes
        // that log line as the end of the round.
        StandInGrill();
        GameDataPizza.FlavorID = flavour;
        w.Load(SkewerPlay.Scene);
        SkewerPlay.PlaySkewer(w, accurate);
        Assert.Equal(8, GameDataPizza.StabTimes);
        Assert.Equal((1, 1), (GameDataPizza.Stick1Stage, GameDataPizza.Stick2Stage));
        return (GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score);
    }

    /// <summary>The kinds caught on both skewers, slot by slot.</summary>
    static int[] Slots() => new[]
    {
        GameDataPizza.BBQ1Ingrediant1, GameDataPizza.BBQ1Ingrediant2, GameDataPizza.BBQ1Ingrediant3, GameDataPizza.BBQ1Ingrediant4,
        GameDataPizza.BBQ2Ingrediant1, GameDataPizza.BBQ2Ingrediant2, GameDataPizza.BBQ2Ingrediant3, GameDataPizza.BBQ2Ingrediant4,
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnAccurateChildFillsBothSkewersWithTheOrderAndGoesOnToTheGrill(int flavour)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        StandInGrill();
        GameDataPizza.FlavorID = flavour;
        w.Load(SkewerPlay.Scene);
        SkewerPlay.PlaySkewer(w, accurate: true);

        var wanted = BBQKinds.Wanted(flavour);
        Assert.All(Slots(), k => Assert.Contains(k, wanted));
        Assert.Equal(8, GameDataPizza.StabTimes);
        Assert.Equal(8, GameDataPizza.StabCorrectTimes);
        // Eight catches need at least eight tries, so the range leaves room for three misses at
        // most.
        Assert.InRange(GameDataPizza.StabTrailTimes, 8, 11);
        Assert.Equal((5, 5), (GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score));
        Assert.Equal(2, GameDataPizza.PizzaHeartStep);
        Assert.True(GameObject.Find("Heart1Content")!.GetComponent<Image>()!.fillAmount > 0.9f);
        Assert.True(GameObject.Find("Heart2Content")!.GetComponent<Image>()!.fillAmount > 0.9f);
        // The logged text has no space before the last number: eight tries read "StabTimes 8
        // StabTrailTimes8".
        Assert.True(w.Logged("StabTimes 8 StabTrailTimes" + GameDataPizza.StabTrailTimes));
    }

    [Theory]
    [InlineData(1, 12345)]
    [InlineData(2, 12345)]
    [InlineData(2, 777)]
    public void ACarefulChildWhoTapsAQuarterSecondAfterSeeingAWantedPieceOverTheStickFillsBothSkewersWithTheOrder(int flavour, int seed)
    {
        using var w = new TestWorld(seed);
        Quorvane.Content.ContentCatalog.Register();
        StandInGrill();
        GameDataPizza.FlavorID = flavour;
        w.Load(SkewerPlay.Scene);
        int start = Time.frameCount;
        // A reaction of 0.25 s becomes round(0.25 * 60) = 15 frames between seeing the piece and
        // tapping.
        SkewerPlay.PlaySkewerReacting(w, 0.25f);

        var wanted = BBQKinds.Wanted(flavour);
        Assert.All(Slots(), k => Assert.Contains(k, wanted));
        Assert.Equal(8, GameDataPizza.StabTimes);
        // a careful child is done in well under a minute and a half
        Assert.True(Time.frameCount - start < 60 * 90, $"{(Time.frameCount - start) / 60f} s");
    }

    [Theory]
    [InlineData(1, 12345)]
    [InlineData(2, 777)]
    public void CarelessTappingScoresLowerThanAimedTaps(int flavour, int seed)
    {
        // Both rounds get the same seed and flavour, so the way of tapping is what sets them
        // apart.
        var accurate = Play(flavour, accurate: true, seed);
        var careless = Play(flavour, accurate: false, seed);
        Assert.True(careless.Step1 < accurate.Step1, $"careless {careless}, accurate {accurate}");
        // The second skewer is judged through the sum alone; careless tapping may tie on it as
        // long as the total stays lower.
        Assert.True(careless.Step1 + careless.Step2 < accurate.Step1 + accurate.Step2);
    }

    [Fact]
    public void AReplayFromThePausePanelIsScoredOnItsOwn()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(SkewerPlay.Scene);
        SkewerPlay.GotIt(w);
        // Twenty taps, five steps apart, must give exactly twenty tries, whatever they hit.
        for (int i = 0; i < 20; i++) { w.Driver.Tap(SkewerPlay.TapAt); w.Step(5); }
        Assert.Equal(20, GameDataPizza.StabTrailTimes);

        w.Driver.TapOn("PauseButton");
        w.Step(30);
        w.Driver.TapOn("PauseReplayButton");
        Assert.True(w.StepUntil(() => GameObject.Find(Quorvane.Content.SkewerScenes.GotItButton) != null, 120));
        // Read while the new card is still up, before another tap can count; tries left over here
        // would run into the replay's score.
        Assert.Equal(0, GameDataPizza.StabTrailTimes);
        // PlaySkewer presses "got it" itself, so the replayed scene's card must still be standing
        // when it is called.
        SkewerPlay.PlaySkewer(w, accurate: true);
        Assert.Equal(5, GameDataPizza.PizzaStep1Score);
    }
}
