/*
 * Checks what happens when a failed dodge level offers to continue in exchange for a video. A
 * typical test uses FailFirstTime to open a level and lose it, then taps the watch button or sends
 * the host's callback by hand, and sees whether the level is rebuilt or the lose panel appears.
 * The VideoMode passed in at opening decides how the host answers that tap. Waits are counted in
 * frames, sixty to a second of game time.
 */
using Quorvane.MiniGames.Dodge;

namespace Quorvane.MiniGames.Tests.Dodge;

/// <summary>The continue offer of the dodge game with each outcome of the video, and the host's stray callbacks.</summary>
public class DodgeContinueTests
{
    /// <summary>Fails the 20-second robot level by standing still, and waits for the offer to be on screen.</summary>
    static float FailFirstTime(TestWorld w, VideoMode video)
    {
        // A 1 under this key opens the button at index 3, which is Level4. It must be stored
        // before the tap in Start, because a locked button starts nothing.
        Prefs.SetInt(DodgeGameUI.KeyColumn0, 1);
        DodgePlay.Open(w, video);
        DodgePlay.Start(w, 4);
        Assert.True(w.StepUntil(() => DodgePlay.Dialog.OfferOpen, 60 * 12));
        // Read as soon as the offer opens, so that callers can check that the clock neither runs
        // behind the offer nor starts afresh on resuming.
        float left = DodgePlay.Ui._time;
        w.Step(70);
        return left;
    }

    [Fact]
    public void AWatchedVideoCountsDownAndRebuildsTheLevelWithAShieldedNinjaWhoseNextDeathShowsTheLosePanel()
    {
        using var w = new TestWorld();
        float left = FailFirstTime(w, VideoMode.Ok);
        var ui = DodgePlay.Ui;
        var oldPlayer = DodgePlay.Player;
        w.Driver.TapOn("WatchButton");
        Assert.True(w.StepUntil(() => DodgePlay.Dialog._time!.gameObject.activeSelf, 60 * 5));
        Assert.Equal("3", DodgePlay.Dialog._time!.text);
        Assert.False(ui._isStart);
        Assert.True(w.StepUntil(() => ui._isStart, 60 * 4));
        Assert.False(DodgePlay.Dialog._time.gameObject.activeSelf);
        // The wait above ends as soon as _isStart is set, so the clock has not yet run on and
        // still matches the value from the failure to three decimals.
        Assert.Equal(left, ui._time, 3);
        Assert.Equal(2, ui.levelhp);

        w.Step();
        var player = DodgePlay.PlayerActor;
        Assert.NotSame(oldPlayer, player.gameObject);
        Assert.Equal(2, player._hp);
        Assert.True(player.transform.GetChild(1).gameObject.activeSelf);
        // Nobody moves the rebuilt ninja, so the robots hit it again. This time the lose panel
        // must come without a second offer.
        Assert.True(w.StepUntil(() => DodgePlay.PanelShown(ui._againUI), 60 * 12));
        Assert.False(DodgePlay.Dialog.OfferOpen);
        Assert.Equal(0, player._hp);
    }

    [Theory]
    [InlineData(VideoMode.NoFill)]
    [InlineData(VideoMode.Abandon)]
    public void AVideoThatIsNotThereOrIsClosedEarlyEndsInTheLosePanel(VideoMode video)
    {
        using var w = new TestWorld();
        FailFirstTime(w, video);
        var ui = DodgePlay.Ui;
        w.Driver.TapOn("WatchButton");
        if (video == VideoMode.NoFill)
        {
            // With no video to show, the load-fail panel comes first and the lose panel has to
            // wait for its OK button. An abandoned video needs no such tap.
            w.Step(2);
            Assert.True(DodgePlay.PanelShown(DodgePlay.Dialog._showloadfailUI));
            Assert.False(DodgePlay.PanelShown(ui._againUI));
            w.Driver.TapOn("OkButton");
        }
        Assert.True(w.StepUntil(() => DodgePlay.PanelShown(ui._againUI), 60 * 4));
        Assert.False(DodgePlay.PanelShown(DodgePlay.Dialog._continueUI));
        Assert.False(DodgePlay.PanelShown(DodgePlay.Dialog._showloadfailUI));
        Assert.Equal(2, ui._watchvideocontinue);
    }

    [Fact]
    public void AHostThatNeverAnswersLeavesTheOfferUpAndTheGameStopped()
    {
        using var w = new TestWorld();
        float left = FailFirstTime(w, VideoMode.Silent);
        w.Driver.TapOn("WatchButton");
        // Eight seconds outlast the five that the watched-video test allows for its countdown to
        // appear, so an answer in that time would show.
        w.Step(60 * 8);
        Assert.True(DodgePlay.PanelShown(DodgePlay.Dialog._continueUI));
        Assert.False(DodgePlay.Ui._isStart);
        Assert.Equal(left, DodgePlay.Ui._time);
        Assert.False(DodgePlay.PanelShown(DodgePlay.Ui._againUI));
    }

    [Theory]
    [InlineData("AfterVideoBasketBall")]
    [InlineData("FailVideoBasketBall")]
    [InlineData("ShowLoadFail")]
    public void CallbacksWithNoOfferOpenAreIgnored(string callback)
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        HostBridge.Current.Callback(HostSettings.Build.ContinueDialogObject, callback);
        w.Step(60 * 4);
        var ui = DodgePlay.Ui;
        Assert.True(ui._levelbtns[0]!.gameObject.activeInHierarchy);
        Assert.False(DodgePlay.PanelShown(ui._againUI));
        Assert.False(DodgePlay.PanelShown(DodgePlay.Dialog._showloadfailUI));
        Assert.Null(GameObject.Find("Player"));
        Assert.True(w.Logged($"{callback} came with no offer open"));
    }

    [Fact]
    public void ARepeatedWatchedCallbackResumesOnce()
    {
        using var w = new TestWorld();
        // The silent host sends nothing itself, so the two calls below are the only answers the
        // open offer gets.
        FailFirstTime(w, VideoMode.Silent);
        var host = HostBridge.Current;
        host.Callback(HostSettings.Build.ContinueDialogObject, "AfterVideoBasketBall");
        host.Callback(HostSettings.Build.ContinueDialogObject, "AfterVideoBasketBall");
        Assert.True(w.StepUntil(() => DodgePlay.Ui._isStart, 60 * 5));
        // The first callback uses up the offer and the second is only logged. Four more seconds
        // give a wrongly started second countdown time to build another ninja.
        w.Step(60 * 4);
        Assert.Equal(1, w.LogLines.Count(l => l.Text.Contains("AfterVideoBasketBall came with no offer open")));
        Assert.Single(EngineObject.FindObjectsOfType<DodgeGamePlayer>());
    }

    [Fact]
    public void ATargetStrikeOffersTheContinueAndClearsTheLevelASecondLater()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w, VideoMode.Ok);
        DodgePlay.Start(w, 3);
        Assert.True(w.StepUntil(() => DodgePlay.Dialog.OfferOpen, 60 * 12));
        // The ninja is still there when the offer opens and goes only during the next 70 frames,
        // so the order of these two checks matters.
        Assert.NotNull(GameObject.Find("Player"));
        w.Step(70);
        Assert.Null(GameObject.Find("Player"));
        Assert.True(DodgePlay.Ui.level3);
        w.Driver.TapOn("WatchButton");
        Assert.True(w.StepUntil(() => DodgePlay.Ui._isStart, 60 * 8));
        w.Step();
        Assert.NotNull(GameObject.Find("Player"));
        Assert.Equal(2, DodgePlay.Ui.levelhp);
    }
}
