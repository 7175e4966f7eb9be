using Quorvane.MiniGames.Basketball;

namespace Quorvane.MiniGames.Tests.Basketball;

/// <summary>The shot clock, the time-up slow motion with its buzzer shot, the game over and the best score.</summary>
public class ShotClockTests
{
    /// <summary>Scores a first basket (the clock starts) and waits until the clock has nearly run out.</summary>
    static void NearlyOut(TestWorld w)
    {
        Assert.True(ShotPlay.HoopIn(w));
        ShotPlay.OffTheRim(w);
        Assert.True(ShotPlay.UntilBasket(w));
        Assert.True(w.StepUntil(() => ShotPlay.Clock._curProgress < 2f, 60 * 12));
    }

    [Fact]
    public void TheClockWaitsForTheFirstBasketThenRunsAtTheSpeedOfTheScore()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        w.Step(60 * 12);
        Assert.False(ShotPlay.Clock._isStart);
        Assert.Equal(0, ShotPlay.Manager._watchvideocontinue);
        Assert.True(ShotPlay.HoopIn(w));
        ShotPlay.OffTheRim(w);
        Assert.True(ShotPlay.UntilBasket(w));
        Assert.True(ShotPlay.Clock._isStart);
        Assert.Equal(0.6f, ShotPlay.Clock._speed);
        float full = ShotPlay.Clock._curProgress;
        w.Step(60);
        // 5 a second times 0.6
        Assert.Equal(full - 3f, ShotPlay.Clock._curProgress, 1);
        // the bar is cut to the clock's share of its picture, from the bottom
        var bar = ShotPlay.Clock._img!;
        Assert.Equal(bar.sprite!.texture.height * ShotPlay.Clock._curProgress / ShotPlay.Clock.MaxProgress, bar.sprite.rect.Height, 0);
    }

    [Theory]
    [InlineData(5, 0.6f)]
    [InlineData(6, 0.8f)]
    [InlineData(7, 1f)]
    [InlineData(12, 1f)]
    public void TheClockFactorFollowsTheScore(int score, float factor)
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        ShotPlay.Manager.AddMark(score);
        Assert.Equal(factor, ShotPlay.Clock._speed);
    }

    [Fact]
    public void WhenTimeIsUpTheGameSlowsDownTapsStopAndTheFallenBallEndsTheGameOnce()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        NearlyOut(w);
        var ball = ShotPlay.Ball;
        ShotPlay.Kick(w);
        Assert.True(w.StepUntil(() => Time.timeScale == 0.4f, 60 * 2));
        Assert.True(ShotGameBasketball._isSentryball);
        Assert.False(ball._isballStart);
        Assert.True(ShotPlay.Shown(ShotPlay.Clock._mask!.gameObject));
        Assert.True(ball.transform.position.Y > -4f);
        // a tap now does nothing
        var v = ball._ballrb!.velocity;
        ShotPlay.Kick(w);
        Assert.True(ball._ballrb.velocity.Y <= v.Y);

        Assert.True(ShotPlay.WaitForGameOver(w, 60 * 6));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ShotPlay.Manager._suspendbtn[0]!.interactable);
        // the ball lies low for many frames: the game over is told once
        w.Step(120);
        Assert.Equal(1, ShotPlay.Manager._watchvideocontinue);
        Assert.Equal(1, w.LogLines.Count(l => l.Text.Contains("BeforeReward")));
    }

    [Fact]
    public void ABuzzerShotDuringTheSlowMotionScoresItsBonusAndPlayGoesOnAtNormalSpeed()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        NearlyOut(w);
        ShotPlay.Kick(w);
        Assert.True(w.StepUntil(() => ShotGameBasketball._isSentryball, 60 * 2));
        ShotPlay.DropIn(w);
        Assert.True(ShotPlay.UntilBasket(w, 200));
        Assert.True(w.Logged("压哨球"));
        // the plain point before, then the buzzer bonus (2) and the swish bonus (3)
        Assert.Equal(1 + 2 + 3, ShotPlay.Manager._mark);
        w.Step(2);
        Assert.False(ShotGameBasketball._isSentryball);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(ShotPlay.Ball._isballStart);
        Assert.Equal(0, ShotPlay.Manager._watchvideocontinue);
    }

    /// <summary>Each row: the stored best, the shots, whether the record was celebrated, the best stored after.</summary>
    [Theory]
    [InlineData(1, "PP", true, 2)]
    [InlineData(1, "S", true, 2)]
    [InlineData(1, "PS", false, 3)]
    [InlineData(3, "PP", false, 3)]
    [InlineData(0, "P", true, 1)]
    public void TheBestScoreIsKeptAtOnceAndANewRecordIsCelebratedOnlyAtOneAboveIt(int best, string shots, bool celebrated, int stored)
    {
        using var w = new TestWorld();
        Prefs.SetInt(ShotGameManager.RecordKey, best);
        ShotPlay.Open(w);
        foreach (char c in shots)
        {
            Assert.True(ShotPlay.HoopIn(w));
            if (c == 'P') ShotPlay.OffTheRim(w); else ShotPlay.DropIn(w);
            Assert.True(ShotPlay.UntilBasket(w));
        }
        Assert.Equal(celebrated ? 1 : 0, w.LogLines.Count(l => l.Text == "破纪录了"));
        Assert.Equal(stored, Prefs.GetInt(ShotGameManager.RecordKey, -1));
    }
}
