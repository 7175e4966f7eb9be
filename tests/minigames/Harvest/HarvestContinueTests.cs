/*
 * Drives the archery game to a first failure on level one and checks where the continue offer
 * leads for each way the host answers the video request. FailFirstTime opens the scene in a chosen
 * video mode, wastes the five arrows and returns with the offer open and the fruit's timer
 * stopped; the tests then tap a dialog button and step frames until new arrows or the failure
 * panel appear. The counter _watchvideocontinue shows how far this has gone: 1 while the offer
 * waits, 2 once the failure is final, 0 after a win on the granted arrows. Waits are frame budgets
 * at 60 frames a second.
 */
using Quorvane.MiniGames.Harvest;

namespace Quorvane.MiniGames.Tests.Harvest;

/// <summary>The continue offer of the archery game with each outcome of the video, the one-second guard and the grace time under the dialog.</summary>
public class HarvestContinueTests
{
    /// <summary>
    /// Looked up afresh at each use. The component goes away with the harvested fruit, so read it
    /// before a win, not after.
    /// </summary>
    static HarvestingFruitNormalProgress Timer => HarvestPlay.Manager._Levels[0]!.GetComponentInChildren<HarvestingFruitNormalProgress>()!;

    /// <summary>Spends the first level's five arrows in the grass; the grace time runs out and the offer opens.</summary>
    static void FailFirstTime(TestWorld w, VideoMode video)
    {
        HarvestPlay.Open(w, video);
        HarvestPlay.Start(w, 1);
        // Waste waits for a nocked arrow before it shoots, so the loop spends exactly five arrows
        // however long the bow takes to reload.
        for (int i = 0; i < 5; i++) { HarvestPlay.Waste(w); w.Step(5); }
        Assert.True(HarvestPlay.Manager._isTime);
        Assert.True(w.StepUntil(() => HarvestPlay.Dialog.OfferOpen, 60 * 4), "no offer");
        // The open offer has stopped the fruit's timer and holds the failure panel back.
        Assert.False(Timer._timebool);
        Assert.False(HarvestPlay.FailShown);
    }

    [Fact]
    public void AWatchedVideoGivesThreeArrowsAndThirteenSecondsAndTheNextFailureShowsThePanel()
    {
        using var w = new TestWorld();
        FailFirstTime(w, VideoMode.Ok);
        float left = Timer.curTime;
        // 70 frames are just over a second, enough to get past the guard that follows a failure;
        // the exact comparison below shows that the timer stood still meanwhile.
        w.Step(70);
        Assert.Equal(left, Timer.curTime);
        w.Driver.TapOn("WatchButton");
        Assert.True(w.StepUntil(() => HarvestPlay.Manager._arrow == 3, 60 * 10), "no arrows after the video");
        var manager = HarvestPlay.Manager;
        Assert.False(manager._isTime);
        Assert.True(Timer._timebool);
        // One decimal place is enough here, because the timer is already running again when the
        // new arrows are noticed.
        Assert.Equal(left + 13f, Timer.curTime, 1);
        Assert.Equal("3", HarvestPlay.Ui._ArrowUI!.text);
        Assert.True(HarvestPlay.Bow._isarrow);
        Assert.False(HarvestPlay.Ui.DialogOpen);

        // the bow shoots again, and the level can still be won
        HarvestPlay.Shoot(w, 44.5f, 14.8f);
        Assert.True(w.StepUntil(() => HarvestPlay.WinShown, 240));
        Assert.Equal(0, HarvestPlay.Ui._watchvideocontinue);
    }

    [Fact]
    public void AfterAWatchedVideoTheSecondFailureOfTheLevelShowsTheFailurePanel()
    {
        using var w = new TestWorld();
        FailFirstTime(w, VideoMode.Ok);
        w.Step(70);
        w.Driver.TapOn("WatchButton");
        Assert.True(w.StepUntil(() => HarvestPlay.Manager._arrow == 3, 60 * 10));
        // These are the three arrows the video gave. The offer comes once in a level, so this
        // failure goes straight to the panel.
        for (int i = 0; i < 3; i++) { HarvestPlay.Waste(w); w.Step(5); }
        Assert.True(w.StepUntil(() => HarvestPlay.FailShown, 60 * 4));
        Assert.False(HarvestPlay.Dialog.OfferOpen);
        w.Step(30);
        // The failure panel halts game time, so the tap on AgainButton must also bring the time
        // scale back to 1.
        Assert.Equal(0f, Time.timeScale);
        w.Driver.TapOn("AgainButton");
        w.Step(3);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(HarvestPlay.Manager._Levels[0]!.activeSelf);
        Assert.Equal(5, HarvestPlay.Manager._arrow);
    }

    [Theory]
    [InlineData(VideoMode.NoFill)]
    [InlineData(VideoMode.Abandon)]
    public void AVideoThatIsNotThereOrIsClosedEarlyEndsInTheFailurePanel(VideoMode video)
    {
        using var w = new TestWorld();
        FailFirstTime(w, video);
        w.Step(70);
        w.Driver.TapOn("WatchButton");
        // With no video to show, a notice comes first and the failure waits until it is dismissed;
        // an abandoned video leads to the panel with no further tap.
        if (video == VideoMode.NoFill)
        {
            w.Step(2);
            Assert.True(HarvestPlay.Shown(HarvestPlay.Dialog._showloadfailUI));
            Assert.False(HarvestPlay.FailShown);
            w.Driver.TapOn("OkButton");
        }
        Assert.True(w.StepUntil(() => HarvestPlay.FailShown, 60 * 8));
        Assert.Equal(2, HarvestPlay.Ui._watchvideocontinue);
        Assert.False(HarvestPlay.Shown(HarvestPlay.Dialog._continueUI));
    }

    [Fact]
    public void ARefusalWithinASecondOfTheFailureStillShowsTheFailurePanel()
    {
        using var w = new TestWorld();
        FailFirstTime(w, VideoMode.Ok);
        // the offer's board has slid in after half a second; the failure was less than a second ago
        w.Step(36);
        // 36 frames are 0.6 s, so the guard has not yet lifted and level is still false when the
        // refusal is tapped.
        Assert.False(HarvestPlay.Ui.level);
        w.Driver.TapOn("NoButton");
        Assert.True(w.StepUntil(() => HarvestPlay.FailShown, 60));
        Assert.False(HarvestPlay.Dialog.OfferOpen);
    }

    [Fact]
    public void AHostThatNeverAnswersLeavesTheOfferUpAndTheGraceTimeWaitsUnderIt()
    {
        using var w = new TestWorld();
        HarvestPlay.Open(w, VideoMode.Silent);
        HarvestPlay.Start(w, 1);
        // four arrows early; the last one just before the fruit's time runs out, so that the
        // grace time is still running when the offer opens
        for (int i = 0; i < 4; i++) { HarvestPlay.Waste(w); w.Step(5); }
        Assert.True(w.StepUntil(() => Timer.curTime < 1.5f, 60 * 45));
        HarvestPlay.Waste(w);
        Assert.True(HarvestPlay.Manager._isTime);
        Assert.True(w.StepUntil(() => HarvestPlay.Dialog.OfferOpen, 60 * 3), "the fruit's time did not run out");
        float grace = HarvestPlay.Manager._Time;
        Assert.True(grace > 1f, $"only {grace} s of grace left");
        w.Driver.TapOn("WatchButton");
        // Eight seconds is far longer than the grace left, so a grace time that still ran would
        // have ended in the failure panel by now.
        w.Step(60 * 8);
        Assert.True(HarvestPlay.Shown(HarvestPlay.Dialog._continueUI));
        Assert.False(HarvestPlay.FailShown);
        Assert.Equal(grace, HarvestPlay.Manager._Time);
        Assert.Equal(1, HarvestPlay.Ui._watchvideocontinue);
        // Game time is not halted, so it is the open offer itself that holds the grace time.
        Assert.Equal(1f, Time.timeScale);
        // a refusal then ends it as usual
        w.Driver.TapOn("NoButton");
        Assert.True(w.StepUntil(() => HarvestPlay.FailShown, 60));
        Assert.Equal(2, HarvestPlay.Ui._watchvideocontinue);
    }

    [Fact]
    public void WithoutTheOfferTheFirstFailureShowsThePanel()
    {
        using var w = new TestWorld();
        HarvestPlay.Open(w);
        // Has to come after Open, because Ui is found in the loaded scene, and before the failure
        // that reads it.
        HarvestPlay.Ui._watchVideoContinue = false;
        HarvestPlay.Start(w, 1);
        for (int i = 0; i < 5; i++) { HarvestPlay.Waste(w); w.Step(5); }
        Assert.True(w.StepUntil(() => HarvestPlay.FailShown, 60 * 4));
        Assert.False(HarvestPlay.Dialog.OfferOpen);
        // Nothing stops the timer when no offer opens, unlike in FailFirstTime.
        Assert.True(Timer._timebool);
    }
}
