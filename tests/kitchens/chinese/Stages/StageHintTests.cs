/*
 * Plays a kitchen through StagePlay and, between moves, reads the hand and the tap circle from the
 * scene. Each hint is awaited before its move, since it may take some frames to appear, but is
 * checked without waiting afterwards, so one that lingers fails the test. The filling test runs
 * the first wrapper through dip, drop and closing, then checks that the hints start over for the
 * second. The other test goes on to the steamer and its stop button.
 */
using Quorvane.Foundation.Hints;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.Fill;
using Quorvane.Kitchens.Chinese.Placement;
using Quorvane.Kitchens.Chinese.Roll;
using Quorvane.Kitchens.Chinese.Stages;

namespace Quorvane.Kitchens.Chinese.Tests;

/// <summary>
/// The filling stage of each stage kitchen shows its moves while they are the step to do, and takes
/// each away once it is done: the hand from the scoop to the bowl, from the loaded scoop to the
/// spot on the wrapper, and the tap circle on the filled wrapper; the stop button of the steamer or
/// fryer gets its circle in the good stretch of the bar.
/// </summary>
public class StageHintTests
{
    /// <summary>
    /// The hints are looked up anew on each call, so the helpers work in whichever scene is open.
    /// Shown or hidden is read from the renderer's enabled flag, not from whether the object
    /// exists.
    /// </summary>
    static SpriteRenderer Hand() => GameObject.Find("DragTips")!.GetComponent<SpriteRenderer>()!;
    static SpriteRenderer Circle() => GameObject.Find("ClickTips")!.GetComponent<SpriteRenderer>()!;
    static DragTips HandTips() => GameObject.Find("DragTips")!.GetComponent<DragTips>()!;

    /// <summary>
    /// Compares x and y only, so a hint drawn at another depth still counts as near.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float within = 0.3f)
        => Assert.True(Vector2.Distance(expected.XY(), actual.XY()) <= within, $"expected near {expected}, was {actual}");

    /// <summary>Waits for the hand to slide from one point toward another.</summary>
    static void HandShows(TestWorld w, Vector3 from, Vector3 to, string what)
    {
        // The destination is part of the wait because the hand may still be showing an earlier
        // move; the start point is checked once the destination fits.
        Assert.True(w.StepUntil(() => Hand().enabled && Vector2.Distance(HandTips().destPos.XY(), to.XY()) < 0.3f, 60 * 6), "no hand " + what);
        Near(from, HandTips().startPos);
    }

    public static TheoryData<StageKitchen> Kitchens => new() { StageKitchen.BaoZi, StageKitchen.JiaoZi, StageKitchen.SpringRoll };

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void TheFillingStageShowsEachMoveUntilItIsDone(StageKitchen k)
    {
        using var w = new TestWorld();
        StagePlay.Order(w, k, 1);
        var row = (k == StageKitchen.SpringRoll ? GameData.CookingInfoList : GameData2.CookingInfoList)!.First(r => r.OrderID == 1);
        // Plays the stages that come before the filling one, choosing by the step text as
        // StagePlay.Kitchen does, and stops short of the filling so that its hints can be watched
        // move by move.
        foreach (var text in new[] { row.Step1, row.Step2, row.Step3, row.Step4, row.Step5 })
        {
            if (string.IsNullOrEmpty(text) || text.Contains("PutTogether", StringComparison.Ordinal)) break;
            if (text.Contains("PickleManager", StringComparison.Ordinal)) StagePlay.Season(w);
            else StagePlay.Blend(w);
        }

        Assert.True(w.StepUntil(() => StagePlay.Find<ScoopDrag>() != null && StagePlay.Find<ScoopWrapper>() is { enabled: true }, 300), "no filling stage");
        w.Step(3);
        var scoop = StagePlay.Find<ScoopDrag>()!;
        var centre = scoop.transform.Find("scoopCenter")!;
        var wrapper = StagePlay.Find<ScoopWrapper>()!;
        // Spots and bowls are paired by index: a WrapperWithRank takes two fillings from two
        // bowls, other wrappers one from one. The loop below relies on both arrays having the same
        // length.
        var spots = wrapper is WrapperWithRank ? new[] { wrapper.ingrediant1!, wrapper.ingrediant2! } : new[] { wrapper.ingrediant1! };
        string[] bowls = scoop is PutTogetherScoop two ? new[] { two.FirstBowlName, two.SecondBowlName } : new[] { ((PutTogetherOneTimeScoop)scoop).FirstBowlName };
        for (int s = 0; s < spots.Length; s++)
        {
            var bowl = GameObject.Find(bowls[s])!.transform.position;
            HandShows(w, centre.position, bowl, "to the bowl");
            StagePlay.MoveScoop(w, scoop, bowl);
            Assert.False(Hand().enabled, "the bowl's hand stayed after the dip");

            var spot = spots[s].transform.position;
            HandShows(w, centre.position, spot, "to the wrapper");
            // The hand must have left the bowl as its goal, not merely be visible again.
            Assert.NotEqual(bowl.XY(), HandTips().destPos.XY());
            StagePlay.MoveScoop(w, scoop, spot);
            Assert.True(spots[s].GetComponent<SpriteRenderer>()!.enabled, "the filling never landed");
            Assert.False(Hand().enabled, "the wrapper's hand stayed after the drop");
        }

        // the filled wrapper: the circle until it is closed
        var roll = wrapper.GetComponent<SpringRollHit>()!;
        Assert.True(roll.CanHit);
        Assert.True(w.StepUntil(() => Circle().enabled, 60 * 5), "no circle on the filled wrapper");
        Near(wrapper.transform.position, Circle().transform.position);
        // The name is kept because the closed wrapper leaves the scene, and its absence is then
        // checked by name.
        string name = wrapper.gameObject.name;
        for (int tap = 0; tap < 4; tap++)
        {
            w.Driver.Tap(wrapper.transform.position.XY());
            // Checked before any further stepping, so the circle has to go with the tap itself and
            // may not return between the four taps.
            Assert.False(Circle().enabled, "the circle stayed under the tap");
            w.Step(20);
        }
        Assert.True(w.StepUntil(() => GameObject.Find(name) == null, 30), name + " never closed");
        // the next wrapper comes with its own first move, to the bowl again
        Assert.True(w.StepUntil(() => StagePlay.Find<ScoopWrapper>() is { enabled: true, PieceIndex: 2 }, 300), "the second wrapper never came");
        Assert.False(Circle().enabled, "the first wrapper's circle stayed");
        // The same scoop serves the second wrapper, so its centre is still valid and the hints
        // begin again at the first bowl.
        HandShows(w, centre.position, GameObject.Find(bowls[0])!.transform.position, "to the bowl for the second wrapper");
    }

    [Fact]
    public void TheSteamersStopButtonGetsItsCircleInTheGoodStretchAndLosesItWithTheTap()
    {
        using var w = new TestWorld();
        StagePlay.Order(w, StageKitchen.BaoZi, 1);
        StagePlay.Kitchen(w, StageKitchen.BaoZi, 1, careful: true);
        w.Step(2);
        var button = StagePlay.Find<Cooking.StopButton>()!;
        Assert.True(w.StepUntil(() => Circle().enabled, 60 * 12), "no circle on the stop button");
        // The limit of 0.3 lies a little under the third of the bar where a stop starts to score
        // 2. The final check closes that gap: a tap made as soon as the circle shows must score 2.
        Assert.True(GameData2.FriedTimePass / GameData2.TotalFriedTime >= 0.3f, "the circle came before the good stretch");
        Near(button.transform.position, Circle().transform.position);
        w.Driver.Tap(button.transform.position.XY());
        Assert.False(Circle().enabled, "the circle stayed after the tap");
        // StepUntil returning false means that the circle stayed dark for all 240 frames.
        Assert.False(w.StepUntil(() => Circle().enabled, 60 * 4), "the circle came back after the stop");
        Assert.Equal(2, button.score);
    }
}
