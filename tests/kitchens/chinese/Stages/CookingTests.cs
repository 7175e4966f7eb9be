/*
 * Checks how cooking and placing turn into scores, from the stop button's share of the bar down to
 * the bare distance ranking. The scene tests write the static order state before loading, then act
 * through the pointer and read the result back from GameData2. The roll's fry level needs no
 * scene, only a Fried component and stepped time, and HeartRank is called directly.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.Cooking;
using Quorvane.Kitchens.Chinese.Placement;
using Quorvane.Kitchens.Chinese.RoastDuck;
using Quorvane.Kitchens.Chinese.Stages;

namespace Quorvane.Kitchens.Chinese.Tests.Stages;

/// <summary>The steamer's and fryer's stop by the bar's share, the fry level by the stop time, and the placement's heart rank by distance.</summary>
public class CookingTests
{
    /// <summary>
    /// Shares of the full bar with the score each must give. A share of exactly one third already
    /// earns 2, and 1.2, past the full bar, still earns 1.
    /// </summary>
    public static TheoryData<float, int> Stops => new()
    {
        { 0.2f, 1 }, { 1f / 3f, 2 }, { 0.5f, 2 }, { 0.64f, 2 }, { 0.7f, 1 }, { 1.2f, 1 },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void TheStopScoresTwoInTheMiddleThirdOfTheBarAndOneElsewhere(float share, int expected)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        StageOrder.Current = StageKitchen.BaoZi;
        w.Load(StageScenes.Steamer);
        var button = EngineObject.FindObjectOfType<StopButton>()!;
        Assert.True(w.StepUntil(() => button.canHit, 300));
        var bar = EngineObject.FindObjectOfType<Quorvane.Shell.Hud.UI_FriedPercentage>()!;
        // The bar is paused so that the share written next is the one the tap finds.
        bar.pauseCountDown = true;
        GameData2.FriedTimePass = share * GameData2.TotalFriedTime;
        w.Driver.Tap(button.transform.position.XY());
        Assert.Equal(expected, button.score);
        // One stop scores both pieces alike, so a share of 0.5 gives 2 to each and 4 in all.
        Assert.Equal(2 * expected, GameData2.Score);
        Assert.Equal(expected, GameData2.Piece1Score);
        Assert.Equal(expected, GameData2.Piece2Score);
        // spent: a second tap adds nothing
        w.Driver.Tap(button.transform.position.XY());
        Assert.Equal(2 * expected, GameData2.Score);
    }

    [Fact]
    public void ATapBeforeTheFireIsLitDoesNothing()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(StageScenes.SpringRollFried);
        w.Step(3);
        var button = EngineObject.FindObjectOfType<StopButton>()!;
        Assert.False(button.canHit);
        w.Driver.Tap(button.transform.position.XY());
        Assert.Equal(0, GameData2.Score);
        Assert.False(GameObject.Find("UI_Next")!.GetComponent<Canvas>()!.enabled);
    }

    /// <summary>
    /// A negative stop time means the roll is never stopped, which must end at level 8. The level
    /// starts at 4, which no row expects, so a roll that wrote nothing would fail them all.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(4.0f, 2)]
    [InlineData(6.0f, 5)]
    [InlineData(-1f, 8)]
    public void TheRollsFryLevelFollowsWhenItWasStopped(float stopAt, int level)
    {
        using var w = new TestWorld();
        GameData.SpringRollFriedLevel = 4;
        var fried = new GameObject("Roll").AddComponent<Fried>();
        w.Step();
        if (stopAt >= 0f)
        {
            w.StepSeconds(stopAt);
            fried.StopFried();
        }
        // For a stopped roll this wait also shows that the level stays put: stopped at 1 s, it is
        // still 0 nine seconds later.
        w.StepSeconds(9f);
        Assert.Equal(level, GameData.SpringRollFriedLevel);
    }

    /// <summary>
    /// With a reach of 0.5 the bands part at about 0.167 and 0.333. Distances inside them rank 3, 2
    /// and 1, while zero, the two borders and the reach itself rank 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 3)]
    [InlineData(0.5f / 3f, 0)]
    [InlineData(0.2f, 2)]
    [InlineData(1f / 3f, 0)]
    [InlineData(0.4f, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(0.7f, 0)]
    public void TheHeartRankOfADistanceAgainstAReachOfHalfAUnit(float d, int hearts)
        => Assert.Equal(hearts, HeartRank.Of(d, 0.5f));
}

/// <summary>The bun wrapper's drop: scored by its distance, or, past the score's reach but within the drop's, scored nothing and going on.</summary>
public class PlacementTests
{
    /// <summary>
    /// The last row widens only the drop's reach. Ranked against 0.8, an offset of 0.6 would earn
    /// 1, so the expected 0 shows that the score keeps a reach of its own.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 3)]
    [InlineData(0.25f, 0.5f, 2)]
    [InlineData(0.42f, 0.5f, 1)]
    [InlineData(0.6f, 0.8f, 0)]
    public void ADropScoresByItsDistanceAndAZeroShowsNoNumberButGoesOn(float offset, float reach, int score)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // Without this flag the kitchen would start at stage 1 and the filling pieces would be
        // missing.
        StageOrder.Started = true;
        GameData2.CurrentStageIndex = 4;
        w.Load(StageScenes.BaoZiKitchen);
        w.Step(3);
        var wrapper = GameObject.Find("BaoZiOne1")!.GetComponent<WrapperOneTimeWithRank2>()!;
        wrapper.distanceDemanded = reach;
        var scoop = GameObject.Find("PutTogetherBaoZiScoopOne")!.GetComponent<Quorvane.Kitchens.Chinese.Fill.ScoopDrag>()!;
        StagePlay.MoveScoop(w, scoop, GameObject.Find("PutTogetherBaoZiBowlOne")!.transform.position);
        Assert.Equal(2, GameData2.FillIndex);
        StagePlay.MoveScoop(w, scoop, wrapper.ingrediant1!.transform.position + new Vector3(offset, 0, 0));

        // The fill index went to 2 at the bowl; its return to 1 shows that the scoop was emptied,
        // even by a drop that scores 0.
        Assert.Equal(1, GameData2.FillIndex);
        Assert.Equal(score, wrapper.score);
        Assert.Equal(score, GameData2.Piece1Score);
        Assert.Equal(score, GameData2.Score);
        Assert.Equal(score > 0, GameObject.Find("AddScore(Clone)") != null);
        Assert.True(wrapper.GetComponent<Quorvane.Kitchens.Chinese.Roll.SpringRollHit>()!.CanHit);
    }
}
