/*
 * Plays whole visits to the basketball game through button presses and pointer taps, starting from
 * the street or returning to it, to catch faults that show only between scenes. ShotPlay times the
 * shots and waits for hoops and the game over. What outlives a scene matters most here: the saved
 * record, the time scale and the static buzzer flag on the ball's class.
 */
using Quorvane.Content;
using Quorvane.MiniGames.Basketball;

namespace Quorvane.MiniGames.Tests.Basketball;

/// <summary>The basketball game played from the street with the finger alone, to the fail screen, again, and home.</summary>
public class ShotGameScenarioTests
{
    [Fact]
    public void FromTheStreetAChildScoresUntilTimeIsUpRefusesTheVideoPlaysAgainAndGoesHome()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        HostBridge.Current.Settings.VideoMode = VideoMode.Ok;
        w.Load("Home");
        w.Step(5);
        w.Driver.TapOn("_btnGame1");
        Assert.True(w.StepUntil(() => ShotGameManager.Instance != null, 10));
        Assert.Equal(ShotGameScene.Name, SceneManager.GetActiveScene().name);
        w.Step(3);

        // two baskets by tapping at the right moments
        Assert.True(ShotPlay.Score(w, ShotPlay.Aim.Swish), "no first basket");
        // Score aims at the hoop's current position, so the new hoop must finish sliding in before
        // the next shot is timed.
        Assert.True(ShotPlay.HoopIn(w));
        Assert.True(ShotPlay.Score(w, ShotPlay.Aim.Swish), "no second basket");
        int score = ShotPlay.Manager._mark;
        Assert.True(score >= 2);
        // The record is already saved during play, before any game over. The default of -1 makes a
        // missing key fail the check.
        Assert.Equal(score, Prefs.GetInt(ShotGameManager.RecordKey, -1));

        // the pause stops the game once its panel is in, and resume plays on
        w.Driver.TapOn("PauseButton");
        w.StepSeconds(0.3f);
        Assert.Equal(0f, Time.timeScale);
        w.Driver.TapOn("ResumeButton");
        Assert.Equal(1f, Time.timeScale);
        w.StepSeconds(0.3f);

        // no more taps: time runs out, the ball falls, the video is offered and refused
        Assert.True(ShotPlay.WaitForGameOver(w, 60 * 14));
        w.Step(60);
        w.Driver.TapOn("NoButton");
        // The fail screen pads to three digits, so a score of 4 is awaited as "004", while the
        // record beside it is plain "4".
        Assert.True(w.StepUntil(() => !JumpingNumberTextComponent.Instance!._isJumping && JumpingNumberTextComponent.Instance.Shown() == score.ToString("000"), 200));
        Assert.Equal(score.ToString(), ShotPlay.Manager._record[1]!.text);

        w.Driver.TapOn("AgainButton");
        w.Step(3);
        // Playing again clears the score but keeps the best, which must also appear in the text
        // shown during play.
        Assert.Equal(0, ShotPlay.Manager._mark);
        Assert.Equal(score, ShotPlay.Manager._highestrecord);
        Assert.Equal(score.ToString(), GameObject.Find("BestInPlay")!.GetComponent<Text>()!.text);

        w.Driver.TapOn("PauseButton");
        w.StepSeconds(0.3f);
        w.Driver.TapOn("HomeButton");
        w.Step(2);
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        // The time scale is global, so leaving from the pause panel has to restore it or the
        // street would stand still.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AGameLeftAfterTimeRanOutDoesNotMakeTheNextGamesFirstBasketABuzzerShot()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w, VideoMode.Ok);
        ShotContinueTests.PlayToGameOver(w);
        // The flag is static and so survives the change of scene. It must be true here, or the
        // rest of the test would prove nothing.
        Assert.True(ShotGameBasketball._isSentryball);
        w.Driver.TapOn("NoButton");
        w.Step(60);
        w.Driver.TapOn("ReturnButton");
        w.Step(3);
        w.Driver.TapOn("_btnGame1");
        w.Step(3);
        Assert.True(ShotPlay.HoopIn(w));
        ShotPlay.DropIn(w);
        Assert.True(ShotPlay.UntilBasket(w));
        Assert.DoesNotContain(w.LogLines, l => l.Text == "压哨球");
        // A swish is worth 2, so a left-over buzzer flag would show either in the log line above
        // or in a different score.
        Assert.Equal(2, ShotPlay.Manager._mark);
    }
}
