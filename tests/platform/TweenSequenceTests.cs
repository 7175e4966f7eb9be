/*
 * Checks tween sequences: where appended, joined, inserted and prepended parts land on the
 * timeline, when callbacks run, and what looping, completing and killing do. Some tests use Goto
 * to jump to a time without stepping frames; others step a TestWorld at 1/60 s a frame, so that
 * callbacks and the end fall in a frame that can be counted. A sequence is built in full before it
 * first plays, since it refuses additions afterwards. Most moves are linear, which lets the
 * expected positions be worked out as simple fractions.
 */
namespace Quorvane.Platform.Tests;

public class TweenSequenceTests
{
    static Transform Thing(string name, float x = 0f) => GameObject.Create(name, new Vector3(x, 0, 0)).transform;

    /// <summary>
    /// A: x 0 to 10 (0-0.5 s), then x on to 4 (0.5-1 s, starting where the first move ended),
    /// joined by a scale to 3 (0.5-0.75 s); B: x 0 to 2 inserted at 0.2 s (0.2-0.4 s); then 0.5 s of nothing.
    /// </summary>
    static Sequence Timeline(Transform a, Transform b) => Tweens.Sequence()
        .Append(a.TweenMoveX(10, 0.5f).SetEase(Ease.Linear))
        .Append(a.TweenMoveX(4, 0.5f).SetEase(Ease.Linear))
        .Join(a.TweenScale(3f, 0.25f).SetEase(Ease.Linear))
        .Insert(0.2f, b.TweenMoveX(2, 0.2f).SetEase(Ease.Linear))
        .AppendInterval(0.5f);

    /// <summary>
    /// The row at 0.625 s is a quarter into the second move, 10 - 6 / 4 = 8.5, and halfway through
    /// the scale from 1 to 3, so 2. B finished at 0.4 s and holds 2.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2f, 1f, 0f)]
    [InlineData(0.3f, 6f, 1f, 1f)]
    [InlineData(0.5f, 10f, 1f, 2f)]
    [InlineData(0.625f, 8.5f, 2f, 2f)]
    [InlineData(0.75f, 7f, 3f, 2f)]
    [InlineData(1.2f, 4f, 3f, 2f)]
    public void ATweenPlaysAtItsPlaceInTheTimelineAndStartsWhereTheOneBeforeEnded(float time, float ax, float aScale, float bx)
    {
        using var w = new TestWorld();
        var a = Thing("A");
        var b = Thing("B");
        var seq = Timeline(a, b);
        // The three appended parts of 0.5 s add up to 1.5 s. The joined scale ends at 0.75 s and
        // the inserted move at 0.4 s, so neither makes the timeline longer.
        Assert.Equal(1.5f, seq.Duration());

        seq.Goto(time);

        Assert.Equal(ax, a.position.X, 3);
        Assert.Equal(aScale, a.localScale.X, 3);
        Assert.Equal(bx, b.position.X, 3);
    }

    [Fact]
    public void CallbacksAndCompletionComeOnTheFrameTheTimelineReachesThem()
    {
        using var w = new TestWorld();
        var a = Thing("A");
        var frames = new List<string>();
        // Taken before the first step, so the frame in which the sequence first plays is marked 1.
        int frame0 = Time.frameCount;
        void Mark(string what) => frames.Add($"{what}@{Time.frameCount - frame0}");
        var seq = Tweens.Sequence()
            .PrependCallback(() => Mark("start"))
            .Append(a.TweenMoveX(1, 0.51f).OnComplete(() => Mark("move done")))
            .AppendCallback(() => Mark("after move"))
            .AppendInterval(0.5f)
            .InsertCallback(0.75f, () => Mark("at 0.75"))
            .OnComplete(() => Mark("complete"));
        // 0.51 + 0.5 s: callbacks take no time, and the one inserted at 0.75 s lies inside the
        // interval.
        Assert.Equal(1.01f, seq.Duration(), 4);

        w.Step(80);

        // 0.51 s is passed in frame 31, 0.75 s in frame 45, 1.01 s in frame 61
        Assert.Equal(new[] { "start@1", "move done@31", "after move@31", "at 0.75@45", "complete@61" }, frames);
        Assert.False(seq.IsActive());
    }

    /// <summary>
    /// One cycle lasts 0.5 s, and the callback sits at its very start. Restart passes it at the
    /// start of each cycle; Yoyo meets it again only when the way back arrives at 0, which is why
    /// the second row counts 1 and the third 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.25f, 5f, 2)]   // second cycle, halfway: the move starts over from 0
    [InlineData(LoopType.Yoyo, 2, 0.125f, 7.5f, 1)]   // second cycle plays back: a quarter of the way back
    [InlineData(LoopType.Yoyo, 2, 1f, 0f, 2)]         // and ends at the start
    [InlineData(LoopType.Restart, 3, 1f, 10f, 3)]
    public void SequencesLoop(LoopType type, int loops, float secondsIntoSecondCycle, float expectedX, int callbacksAtStart)
    {
        using var w = new TestWorld();
        var a = Thing("A");
        int atStart = 0;
        var seq = Tweens.Sequence()
            .AppendCallback(() => atStart++)
            .Append(a.TweenMoveX(10, 0.5f).SetEase(Ease.Linear))
            .SetLoops(loops, type);

        // In the third row this asks for 1.5 s of a sequence that lasts 1 s, so it also shows that
        // a time past the end stops at the end.
        seq.Goto(0.5f + secondsIntoSecondCycle);

        Assert.Equal(expectedX, a.position.X, 3);
        Assert.Equal(callbacksAtStart, atStart);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void CompleteJumpsToTheEndAndRunsTheInnerCallbacksOnlyWhenAsked(bool withCallbacks, int innerCalls)
    {
        using var w = new TestWorld();
        var a = Thing("A");
        int inner = 0, completes = 0, innerTweenCompletes = 0;
        var seq = Tweens.Sequence()
            .Append(a.TweenMoveX(3, 1f).OnComplete(() => innerTweenCompletes++))
            .AppendCallback(() => inner++)
            .Append(a.TweenMoveY(2, 1f))
            .AppendCallback(() => inner++)
            .OnComplete(() => completes++);
        // Five frames are 0.083 s, so the first move has begun and the second is still waiting
        // when Complete is called.
        w.Step(5);

        seq.Complete(withCallbacks);

        Assert.Equal(new Vector3(3, 2, 0), a.position);
        // The flag governs the appended callbacks alone. The OnComplete of the inner tween and
        // that of the sequence run once in both rows.
        Assert.Equal(innerCalls, inner);
        Assert.Equal(1, completes);
        Assert.Equal(1, innerTweenCompletes);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void ASequenceCannotChangeOnceItPlaysAndATweenBelongsToOneSequence()
    {
        using var w = new TestWorld();
        var a = Thing("A");
        var move = a.TweenMoveX(1, 0.5f);
        var first = Tweens.Sequence().Append(move);
        // The second sequence refuses a tween that the first one holds: it stays empty with length
        // 0, and a line is logged in place of an exception.
        var second = Tweens.Sequence().Append(move);
        Assert.Equal(0.5f, first.Duration());
        Assert.Equal(0f, second.Duration());
        Assert.True(w.Logged("already in a sequence"));

        // One frame is enough to count as playing, after which Append leaves the length as it was
        // and logs why.
        w.Step();
        first.Append(a.TweenMoveY(1, 0.5f));
        Assert.Equal(0.5f, first.Duration());
        Assert.True(w.Logged("after the sequence started playing"));
    }

    /// <summary>
    /// A later prepend goes in front of an earlier one, so the order is 0.25 s of nothing, the y
    /// move until 0.5 s, then the x move until 1 s.
    /// </summary>
    [Fact]
    public void PrependPutsThingsBeforeEverythingElse()
    {
        using var w = new TestWorld();
        var a = Thing("A");
        var seq = Tweens.Sequence()
            .Append(a.TweenMoveX(10, 0.5f).SetEase(Ease.Linear))
            .Prepend(a.TweenMoveY(4, 0.25f).SetEase(Ease.Linear))
            .PrependInterval(0.25f);
        Assert.Equal(1f, seq.Duration());
        // 0.375 s is halfway through the y move, with x untouched; 0.75 s is halfway through the x
        // move, with y finished.
        seq.Goto(0.375f);
        Assert.Equal((0f, 2f), (a.position.X, a.position.Y));
        seq.Goto(0.75f);
        Assert.Equal((5f, 4f), (a.position.X, a.position.Y));
    }

    [Fact]
    public void KillingASequenceStopsEverythingInIt()
    {
        using var w = new TestWorld();
        var a = Thing("A");
        bool innerDone = false;
        var seq = Tweens.Sequence().Append(a.TweenMoveX(10, 1f).SetEase(Ease.Linear).OnComplete(() => innerDone = true));
        w.Step(30);
        seq.Kill();
        // A further second would have carried the move to 10 and run its callback, had anything in
        // the sequence survived.
        w.Step(60);
        Assert.Equal(5f, a.position.X, 3);
        Assert.False(innerDone);
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void TweenKillOnATargetInsideASequenceStopsThatTweenAndTheSequenceGoesOn()
    {
        using var w = new TestWorld();
        var a = Thing("A");
        var b = Thing("B");
        var seq = Tweens.Sequence()
            .Append(a.TweenMoveX(10, 1f).SetEase(Ease.Linear))
            .Join(b.TweenMoveX(10, 1f).SetEase(Ease.Linear));
        w.Step(30);
        a.TweenKill();
        // 70 frames in all pass the 1 s mark: B arrives and the sequence ends on time, while A
        // stays where it was at 30 frames.
        w.Step(40);
        Assert.Equal(5f, a.position.X, 3);
        Assert.Equal(10f, b.position.X);
        Assert.False(seq.IsActive());
    }
}
