using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Kitchens.Western.Tests.Donut.Fryer;

/// <summary>The needle on a hand-built table: how it swells the rings, and when the shaping ends.</summary>
public class NeedleTests
{
    const string SizeLog = "CurrentSizeX:", CountLog = "执行直射injectTimeCount";
    /// <summary>Off the world's origin: a touch exactly there reads as "no earlier point" and is never followed.</summary>
    static readonly Vector2 At = new(1f, 0.5f);

    [Fact]
    public void AHeldNeedleSwellsTheRingUnderItsTipToFullInFortyNineFrames()
    {
        using var w = new TestWorld();
        var b = new ShapingBench(w, At, (At.X, At.Y, 0.5f));
        w.Step();

        // the press frame only picks; injecting starts on the second held frame
        w.Driver.Press(At);
        Assert.Equal("Needle", b.needle.whowasclicked);
        Assert.Equal(0.5f, b.Size(0));
        Assert.Equal(0f, b.Tilt, 3);

        w.Step(48);
        Assert.True(b.Size(0) < 1f, $"full too early: {b.Size(0)}");
        Assert.True(b.Size(0) > 0.9f);
        Assert.Equal(0, b.needle.FinishInjectCount);
        Assert.True(b.needle.Injecting);
        Assert.Equal(30f, b.Tilt, 3);
        // the dough grows evenly in all three directions
        var scale = b.rings[0].transform.Find("Dough")!.localScale;
        Assert.Equal(scale.X, scale.Y);
        Assert.Equal(scale.X, scale.Z);

        w.Step();
        Assert.Equal(1f, b.Size(0));
        Assert.Equal(1, b.needle.FinishInjectCount);
        Assert.Same(b.needle.ClipBuu, b.sound.efxSource!.clip);
        Assert.Equal(49, b.Logs(CountLog));
        Assert.Equal(49, b.Logs(SizeLog));
        Assert.Equal(49 * 0.05f / 60f, b.needle.injectTimeCount, 4);

        // a full ring is only measured: the counter stands still
        float counter = b.needle.injectTimeCount;
        w.Step(10);
        Assert.Equal(counter, b.needle.injectTimeCount);
        Assert.Equal(49, b.Logs(CountLog));
        Assert.Equal(59, b.Logs(SizeLog));
        Assert.True(w.Logged(SizeLog + "1"));
        Assert.Equal(0, b.probe.StageLoads);
    }

    [Fact]
    public void TheCounterCarriesToTheNextRingAndAReleaseWhileInjectingSendsTheNeedleHome()
    {
        using var w = new TestWorld();
        var home = At;
        var b = new ShapingBench(w, home, (At.X, At.Y, 0.5f), (At.X + 4, At.Y, 0.5f));
        w.Step();
        w.Driver.Press(home);
        Assert.True(w.StepUntil(() => b.Size(0) >= 1f, 80));
        int firstRing = b.Logs(CountLog);

        // on to the second ring, the finger held: it fills far faster than the first
        w.Driver.DragTo(At + new Vector2(4, 0), 6);
        Assert.True(w.StepUntil(() => b.Size(1) >= 1f, 80));
        int secondRing = b.Logs(CountLog) - firstRing;
        Assert.True(secondRing < firstRing / 2, $"second ring took {secondRing} frames, the first {firstRing}");
        Assert.Equal(2, b.needle.FinishInjectCount);

        var releasedAt = b.needle.transform.position;
        w.Driver.Release();
        Assert.Equal(0f, b.Tilt, 3);
        Assert.Equal(0f, b.needle.injectTimeCount);
        Assert.False(b.needle.Injecting);
        Assert.True(b.needle.dontTouchMe);
        // 0.3 s home, then it must be picked afresh
        w.Step(12);
        Assert.False(w.Logged("移动结束Needle"));
        w.Step(10);
        Assert.True(w.Logged("移动结束Needle"));
        Assert.Equal(new Vector3(home, -1), b.needle.transform.position);
        Assert.NotEqual(releasedAt, b.needle.transform.position);
        Assert.Equal("", b.needle.whowasclicked);
        Assert.False(b.needle.dontTouchMe);
    }

    [Fact]
    public void ALetGoNeedleThatIsNotInjectingStaysWhereItWasLetGo()
    {
        using var w = new TestWorld();
        var b = new ShapingBench(w, new Vector2(5, -3), (0, 0, 0.5f));
        w.Step();
        w.Driver.Press(new Vector2(5, -3));
        w.Driver.DragTo(new Vector2(4, 2), 10);
        w.Step(20);
        var at = b.needle.transform.position;
        // it trails the finger quickly but stops short of nothing: it is there
        Assert.True(Vector2.Distance(at.XY(), new Vector2(4, 2)) < 0.05f);
        w.Driver.Release();
        w.Step(30);
        Assert.Equal(at, b.needle.transform.position);
        Assert.False(w.Logged("移动结束"));
        Assert.Equal(0.5f, b.Size(0));
    }

    [Theory]
    [InlineData(1f, 1f, 0f, false)] // full already: measured, no tilt, no counter
    [InlineData(0.3f, 0.5f, 30f, true)] // smaller than half: starts from half
    [InlineData(1.4f, 1f, 0f, false)] // larger than full counts as full
    public void TheFirstInjectedFrameStartsFromTheRingsClampedSize(float start, float measured, float tilt, bool injects)
    {
        using var w = new TestWorld();
        var b = new ShapingBench(w, At, (At.X, At.Y, start));
        w.Step();
        w.Driver.Press(At);
        w.Step();
        Assert.True(w.Logged(SizeLog + measured.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(tilt, b.Tilt, 3);
        Assert.Equal(injects, b.needle.Injecting);
        Assert.Equal(injects ? 1 : 0, b.Logs(CountLog));
        float expected = injects ? 0.5f + 0.5f * (0.05f / 60f) : start;
        Assert.Equal(expected, b.Size(0), 5);
    }

    [Fact]
    public void OnlyTheFirstRingWhoseBoxHoldsTheTipIsInjected()
    {
        using var w = new TestWorld();
        var b = new ShapingBench(w, At + new Vector2(0.5f, 0), (At.X, At.Y, 0.5f), (At.X + 1, At.Y, 0.5f));
        w.Step();
        w.Driver.Press(At + new Vector2(0.5f, 0));
        w.Step(20);
        Assert.True(b.Size(0) > 0.5f);
        Assert.Equal(0.5f, b.Size(1));
        Assert.Equal(20, b.Logs(SizeLog));
    }

    [Fact]
    public void AFullRingDoesNotTiltTheNeedleWhenItArrives()
    {
        using var w = new TestWorld();
        var b = new ShapingBench(w, new Vector2(5, 0), (At.X, At.Y, 1f));
        w.Step();
        w.Driver.Press(new Vector2(5, 0));
        w.Driver.DragTo(At, 8);
        w.Step(20);
        Assert.True(b.Logs(SizeLog) > 10);
        Assert.Equal(0f, b.Tilt, 3);
        Assert.Equal(0f, b.needle.injectTimeCount);
        w.Driver.Release();
        // not injecting: let go, it stays over the ring
        w.Step(30);
        Assert.True(Vector2.Distance(b.needle.transform.position.XY(), At) < 0.05f);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(3, 0)] // fewer than four rings: the shaping never ends
    public void TheStageEndsOnTheFrameTheFourthRingIsFull(int ringCount, int loads)
    {
        using var w = new TestWorld();
        var layout = Enumerable.Range(0, ringCount).Select(i => (-4.5f + 3f * i, 0.5f, 0.9999f)).ToArray();
        var b = new ShapingBench(w, new Vector2(layout[0].Item1, 0.5f), layout);
        w.Step();
        w.Driver.Press(new Vector2(layout[0].Item1, 0.5f));
        for (int i = 0; i < ringCount; i++)
        {
            if (i > 0) w.Driver.DragTo(new Vector2(layout[i].Item1, 0.5f), 6);
            int ring = i;
            Assert.True(w.StepUntil(() => b.Size(ring) >= 1f, 30), $"ring {ring + 1} never filled");
            if (ring < 3)
            {
                Assert.Equal(0, b.probe.StageLoads);
                Assert.True(b.crumbs.IsAlive);
            }
        }
        // the fourth ring's frame: posted at once, the pieces go at the end of that frame
        Assert.Equal(loads, b.probe.StageLoads);
        w.Step();
        Assert.Equal(loads == 0, b.crumbs.IsAlive);
        Assert.Equal(loads == 0, b.needle.IsAlive);
        // the rings themselves are not pieces
        Assert.All(b.rings, r => Assert.True(r.IsAlive));
        w.Step(20);
        Assert.Equal(loads, b.probe.StageLoads);
    }
}
