/*
 * Plays one basketball game to its end and checks what follows the first game over: a watched
 * video, none available, one closed early, no answer, a refusal, or no offer at all. Each test
 * builds its own world, opens the scene with a chosen VideoMode, runs PlayToGameOver and then
 * presses the dialog's buttons by name. The counter _watchvideocontinue links the steps: it leaves
 * 0 when a game ends, and the tests expect 2 once no further continue is on offer.
 */
using Quorvane.MiniGames.Basketball;

namespace Quorvane.MiniGames.Tests.Basketball;

/// <summary>The game over's one continue offer with each outcome of the video, and the fail screen it ends in otherwise.</summary>
public class ShotContinueTests
{
    /// <summary>Scores one basket, then lets the clock run out with the ball on the floor.</summary>
    internal static void PlayToGameOver(TestWorld w)
    {
        // The scene must already be open. The hoop has to stand still first, because OffTheRim
        // places the ball relative to where the ring is at that moment.
        Assert.True(ShotPlay.HoopIn(w));
        ShotPlay.OffTheRim(w);
        Assert.True(ShotPlay.UntilBasket(w));
        // Waits for the counter to leave 0, so it returns both when the offer opens and when the
        // game goes straight to the fail screen.
        Assert.True(ShotPlay.WaitForGameOver(w, 60 * 14));
        // the offer's board slides in
        w.Step(60);
    }

    [Fact]
    public void AWatchedVideoRefillsTheClockAndPlayGoesOnWithTheSameScore()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w, VideoMode.Ok);
        PlayToGameOver(w);
        var m = ShotPlay.Manager;
        Assert.True(ShotPlay.Dialog.OfferOpen);
        Assert.True(w.Logged("BeforeReward"));
        Assert.False(m.FailShown);
        w.Driver.TapOn("WatchButton");
        // The clock stands at 0.1 when time has run out, so a reading above 20 can only come from
        // a refill. The limit of 12 seconds also has to cover the video.
        Assert.True(w.StepUntil(() => ShotPlay.Clock._curProgress > 20f, 60 * 12));
        // The rim basket was worth 1, and continuing must not reset it.
        Assert.Equal(1, m._mark);
        Assert.True(ShotPlay.Ball._isballStart);
        Assert.True(m._suspendbtn[0]!.interactable);
        w.Step(2);
        Assert.Equal(1f, Time.timeScale);
        // the next game over goes to the fail screen, without an offer
        Assert.True(w.StepUntil(() => m.FailShown, 60 * 14));
        Assert.Equal(2, m._watchvideocontinue);
        Assert.False(ShotPlay.Dialog.OfferOpen);
    }

    [Theory]
    [InlineData(VideoMode.NoFill)]
    [InlineData(VideoMode.Abandon)]
    public void AVideoThatIsNotThereOrIsClosedEarlyEndsInTheFailScreen(VideoMode video)
    {
        using var w = new TestWorld();
        ShotPlay.Open(w, video);
        PlayToGameOver(w);
        var m = ShotPlay.Manager;
        Assert.True(ShotPlay.Dialog.OfferOpen);
        // with the video reported not loaded, the fail screen comes with the offer
        Assert.Equal(video == VideoMode.NoFill, m.FailShown);
        // Here the two cases part: with no video the press opens a second panel that has to be
        // confirmed, while a video closed early needs no further press.
        w.Driver.TapOn("WatchButton");
        if (video == VideoMode.NoFill)
        {
            w.Step(2);
            Assert.True(ShotPlay.Shown(ShotPlay.Dialog._showloadfailUI));
            w.Driver.TapOn("OkButton");
        }
        Assert.True(w.StepUntil(() => !ShotPlay.Dialog.OfferOpen && !ShotPlay.Dialog.NoVideoOpen, 60 * 8));
        // Gives the fail board time to slide to its resting height, checked below as 17 to one
        // decimal.
        w.Step(60);
        Assert.True(m.FailShown);
        Assert.Equal(2, m._watchvideocontinue);
        Assert.Equal(17f, m._failUI!.transform.localPosition.Y, 1);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ShotPlay.Clock._curProgress > 1f);
    }

    [Fact]
    public void AHostThatNeverAnswersLeavesTheOfferUpAndTheGameOver()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w, VideoMode.Silent);
        PlayToGameOver(w);
        w.Driver.TapOn("WatchButton");
        // Eight seconds at 60 frames a second without an answer must neither close the offer nor
        // refill the clock.
        w.Step(60 * 8);
        Assert.True(ShotPlay.Shown(ShotPlay.Dialog._continueUI));
        Assert.False(ShotPlay.Manager.FailShown);
        Assert.Equal(0.1f, ShotPlay.Clock._curProgress);
        Assert.False(ShotPlay.Ball._isballStart);
    }

    [Fact]
    public void RefusedTheFailScreenRollsTheScoreShowsTheBestAndOffersNoSecondContinue()
    {
        using var w = new TestWorld();
        // Stored before the scene opens, so the game starts with a best of 7. The single basket
        // scores 1 and leaves that best standing.
        Prefs.SetInt(ShotGameManager.RecordKey, 7);
        ShotPlay.Open(w, VideoMode.Ok);
        PlayToGameOver(w);
        w.Driver.TapOn("NoButton");
        var m = ShotPlay.Manager;
        Assert.True(m.FailShown);
        Assert.True(w.StepUntil(() => JumpingNumberTextComponent.Instance!.Shown() == "001" && !JumpingNumberTextComponent.Instance._isJumping, 120));
        Assert.Equal("7", m._record[1]!.text);
        Assert.False(m._continuebtn!.gameObject.activeSelf);
        // a press where the continue button would be does not bring the game back
        w.Driver.TapAtView(w.Driver.ViewPointOf("FailBoard") + new Vector2(200, -120));
        w.Step(30);
        Assert.True(m.FailShown);
        Assert.Equal(0.1f, ShotPlay.Clock._curProgress);
    }

    [Fact]
    public void WithoutTheContinueFlagTheFirstGameOverGoesStraightToTheFailScreen()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w, VideoMode.Ok);
        // Set after Open, because the manager comes with the scene, and before the game over it
        // has to affect.
        ShotPlay.Manager._watchVideoContinue = false;
        PlayToGameOver(w);
        Assert.True(ShotPlay.Manager.FailShown);
        Assert.Equal(2, ShotPlay.Manager._watchvideocontinue);
        Assert.False(ShotPlay.Dialog.OfferOpen);
        Assert.False(w.Logged("BeforeReward"));
        Assert.False(ShotPlay.Manager._continuebtn!.gameObject.activeSelf);
    }
}
