/*
 * Checks the basketball game's kicks, scoring, streak, fire, banners, camera and edge wrapping in
 * a simulated world. Take is the common path: it waits for the hoop, sends the ball in by the
 * route for the wanted kind of basket and returns once the basket has counted. Tests then read the
 * score and hoop from ShotPlay.Manager and the fire from ShotPlay.Ball. The game must be opened
 * before Take is called.
 */
using Quorvane.MiniGames.Basketball;

namespace Quorvane.MiniGames.Tests.Basketball;

/// <summary>The kicks, the baskets of each kind with the streak and the fire, and the slow motion of a swish.</summary>
public class ShotBasketTests
{
    public enum Shot { Plain, Swish, Bank }

    /// <summary>
    /// A basket replaces the hoop with one that has to slide in, so this waits for the hoop before
    /// every shot. It can therefore be called several times in a row.
    /// </summary>
    static void Take(TestWorld w, Shot shot)
    {
        Assert.True(ShotPlay.HoopIn(w), "the hoop did not slide in");
        switch (shot)
        {
            case Shot.Plain: ShotPlay.OffTheRim(w); break;
            case Shot.Swish: ShotPlay.DropIn(w); break;
            default: ShotPlay.OffTheBoard(w); break;
        }
        Assert.True(ShotPlay.UntilBasket(w), $"the {shot} shot scored nothing");
    }

    [Fact]
    public void ATapKicksTheBallUpAndTowardTheHoopAfterABasketTheKickTurnsRound()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        var ball = ShotPlay.Ball;
        float y0 = ball.transform.position.Y;
        ShotPlay.Kick(w);
        w.Step(2);
        // a force of 760 up and 150 across on a ball of mass 1, for one 0.02 s step
        Assert.InRange(ball._ballrb!.velocity.Y, 14.0f, 15.2f);
        // 150 × 0.02 gives 3 across, which gravity leaves alone. Upward, 760 × 0.02 gives 15.2,
        // the top of the range above, and gravity takes a little off it.
        Assert.Equal(3f, ball._ballrb.velocity.X, 1);
        w.Step(10);
        Assert.True(ball.transform.position.Y > y0 + 1.5f);

        Take(w, Shot.Swish);
        // The sign of the sideways force turns with the side of the next hoop, so the next kick
        // gives -150 × 0.02 = -3.
        Assert.Equal(-150f, ball._ballXForce);
        Assert.Equal(-1, ShotPlay.Manager.X);
        w.Step(60);
        ShotPlay.Kick(w);
        w.Step(2);
        Assert.Equal(-3f, ball._ballrb.velocity.X, 1);
    }

    [Fact]
    public void ATapOnThePauseToggleDoesNotKick()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        var ball = ShotPlay.Ball;
        // Lets the ball come to rest first; otherwise its own motion would spoil the check for
        // zero speed.
        w.Step(30);
        w.Driver.TapOn("PauseButton");
        Assert.Equal(0f, ball._ballrb!.velocity.Y, 1);
        Assert.False(w.Logged("hit"));
    }

    /// <summary>Each row: the shots in order, the score after each, the streak label then (null: hidden).</summary>
    public static TheoryData<Shot[], int[], string?[]> Streaks => new()
    {
        { new[] { Shot.Plain }, new[] { 1 }, new string?[] { null } },
        { new[] { Shot.Swish, Shot.Swish, Shot.Plain }, new[] { 2, 5, 6 }, new string?[] { "2", "3", null } },
        { new[] { Shot.Bank, Shot.Swish, Shot.Bank }, new[] { 2, 5, 9 }, new string?[] { "2", "3", "4" } },
        { new[] { Shot.Swish, Shot.Plain, Shot.Bank }, new[] { 2, 3, 5 }, new string?[] { "2", null, "2" } },
    };

    /// <summary>
    /// A special basket is worth the streak before it plus two, and the label shows those points.
    /// Bank, Swish, Bank gives 2 + 3 + 4 = 9. A plain basket gives 1 and resets the streak, so in
    /// the last row the Bank after it is worth 2 again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Streaks))]
    public void SpecialBasketsScoreOneMoreThanTheStreakAndAPlainBasketEndsIt(Shot[] shots, int[] scores, string?[] labels)
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        var m = ShotPlay.Manager;
        for (int i = 0; i < shots.Length; i++)
        {
            Take(w, shots[i]);
            Assert.Equal(scores[i], m._mark);
            Assert.Equal(scores[i].ToString(), m._marktext!.text);
            // The label's parent is what gets shown or hidden, so the text is compared just when a
            // label is expected.
            var badge = m._TexiaoMarkUI!.transform.parent!.gameObject;
            Assert.Equal(labels[i] != null, badge.activeSelf);
            if (labels[i] != null) Assert.Equal(labels[i], m._TexiaoMarkUI.text);
        }
    }

    [Fact]
    public void ThreeSpecialBasketsInARowLightTheFireAndAPlainBasketPutsItOut()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        var fire = ShotPlay.Ball._texiao!;
        Take(w, Shot.Swish);
        Take(w, Shot.Bank);
        // Two in a row are not enough. Swishes and banks count toward the same run, so the third
        // may be of either kind.
        Assert.False(fire.isPlaying);
        Take(w, Shot.Swish);
        Assert.True(fire.isPlaying);
        Assert.Equal(3, ShotPlay.Ball._texiaoindex);
        Take(w, Shot.Plain);
        Assert.False(fire.isPlaying);
        Assert.Equal(0, ShotPlay.Ball._texiaoindex);
    }

    [Fact]
    public void ASpecialBasketSweepsItsBannerAcrossTheView()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        // Index 1 is the bank shot's banner; the one at index 0 must not stir.
        var bank = ShotPlay.Manager._ballUI[1]!.transform;
        Take(w, Shot.Bank);
        w.StepSeconds(0.7f);
        // By 0.7 seconds the banner stands in the middle of the view, and a second later it has
        // left it.
        Assert.Equal(0f, bank.localPosition.X, 1);
        w.StepSeconds(1f);
        Assert.Equal(ShotGameManager.BannerGone, bank.localPosition.X, 1);
        Assert.Equal(ShotGameManager.BannerOut, ShotPlay.Manager._ballUI[0]!.transform.localPosition.X);
    }

    [Fact]
    public void ASwishZoomsInCloseThenBackOut()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        Take(w, Shot.Swish);
        float closest = 5f;
        // The closest view falls somewhere inside these 30 frames, so the size is sampled on each
        // one and the smallest kept. It starts from 5, the normal size.
        for (int i = 0; i < 30; i++) { w.Step(); closest = MathF.Min(closest, Camera.main!.orthographicSize); }
        Assert.Equal(4f, closest, 1);
        // Compared exactly: the camera has to land on 5, not merely come near it.
        Assert.True(w.StepUntil(() => Camera.main!.orthographicSize == 5f, 60));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void APlainBasketZoomsInALittleAtNormalSpeed()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        Take(w, Shot.Plain);
        // Read right after the basket, before any slow motion could have run its course.
        Assert.Equal(1f, Time.timeScale);
        w.Step(6);
        Assert.True(Camera.main!.orthographicSize < 4.9f);
        Assert.True(w.StepUntil(() => Camera.main!.orthographicSize == 5f, 60));
    }

    [Fact]
    public void AHoopScoresOnceAndTheNextComesFromTheOtherSideWhileTheOldOneLeaves()
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        // Taken before the shot, because the manager's _Basket points to the new hoop afterwards.
        var first = ShotPlay.Manager._Basket!;
        var firstHoop = first.transform.parent!.parent!.gameObject;
        Take(w, Shot.Swish);
        // With its trigger off, the old hoop cannot count the ball again while it slides away.
        // Single also demands exactly one trigger box on it.
        Assert.False(first.GetComponents<BoxCollider2D>().Single(b => b.isTrigger).enabled);
        var second = ShotPlay.Manager._Basket!;
        Assert.True(second.transform.position.X < 0);
        // A destroyed engine object compares equal to null, so this waits until the old hoop has
        // been removed.
        Assert.True(w.StepUntil(() => firstHoop == null, 90));
        Assert.Single(EngineObject.FindObjectsOfType<NewBehaviourScript>());
    }

    /// <summary>
    /// The wrapped position -5 is itself an edge, as the second row shows. A ball standing still
    /// there must not be sent back to 5 on the next frame.
    /// </summary>
    [Theory]
    [InlineData(5.1f, -5f)]
    [InlineData(-5f, 5f)]
    public void TheBallWrapsAtAnEdgeAndStaysWrappedOnFramesWithoutAPhysicsStep(float x, float wrapped)
    {
        using var w = new TestWorld();
        ShotPlay.Open(w);
        // paused: frames run but no physics step moves the ball
        Time.timeScale = 0f;
        ShotPlay.Place(w, new Vector2(x, 0f), Vector2.Zero);
        w.Step();
        Assert.Equal(wrapped, ShotPlay.Ball.transform.position.X);
        // With no physics step to carry the ball off the edge, a wrap repeated on each frame would
        // flip its side here.
        w.Step(5);
        Assert.Equal(wrapped, ShotPlay.Ball.transform.position.X);
    }
}
