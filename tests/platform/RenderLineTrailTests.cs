/*
 * Turns point lists into triangle strips and checks how line and trail components store, age and
 * draw their points. The strip tests call LineGeometry directly and reuse the same output lists
 * from call to call. The component tests create a TestWorld, add a LineRenderer or TrailRenderer
 * to a new object, step frames, then read back the points. Those that look at drawing switch on
 * command recording and make a camera before the step, because they judge what the null backend
 * recorded in that frame.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Platform.Tests;

/// <summary>Line and trail points: counts, spaces, ageing, and the strips of triangles they become.</summary>
public class RenderLineTrailTests
{
    /// <summary>
    /// The tolerance absorbs float rounding from normalising and mitring; the label names the
    /// vertex that is off when a test fails.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, string what)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");

    // ---- the strip ----

    [Theory]
    [InlineData(2, false, 1)]
    [InlineData(3, false, 2)]
    [InlineData(5, false, 4)]
    [InlineData(4, true, 4)]
    [InlineData(2, true, 1)] // two points make no loop
    public void EachSegmentIsTwoTriangles(int points, bool loop, int segments)
    {
        // The points zigzag, for example (0,0), (10,10), (20,0), so no neighbours coincide and
        // each inner point is a real corner.
        var pts = Enumerable.Range(0, points).Select(i => new Vector2(i * 10f, (i % 2) * 10f)).ToArray();
        var verts = new List<Vector2>();
        var cols = new List<Color>();
        LineGeometry.BuildStrip(pts, new[] { 4f }, new[] { Color.White }, loop, verts, cols);
        // Segments share no vertices, so each adds two triangles of three. Four looped points have
        // a closing segment and give 4 * 6 = 24, the same as five open ones.
        Assert.Equal(segments * 6, verts.Count);
        Assert.Equal(verts.Count, cols.Count);
    }

    [Fact]
    public void RepeatedPointsAreDroppedAndASinglePointDrawsNothing()
    {
        var verts = new List<Vector2>();
        var cols = new List<Color>();
        // The four inputs collapse to (0,0) and (5,0), which leaves one segment and six vertices.
        Assert.Equal(2, LineGeometry.BuildStrip(new[] { Vector2.Zero, Vector2.Zero, new Vector2(5, 0), new Vector2(5, 0) }, new[] { 2f }, new[] { Color.White }, false, verts, cols));
        Assert.Equal(6, verts.Count);
        // The lists still hold the previous strip here, so finding them empty also proves that
        // BuildStrip clears its output when there is nothing to draw.
        Assert.Equal(0, LineGeometry.BuildStrip(new[] { Vector2.One, Vector2.One }, new[] { 2f }, new[] { Color.White }, false, verts, cols));
        Assert.Empty(verts);
    }

    [Fact]
    public void AStraightLineIsItsWidthAcrossAndCornersAreMitred()
    {
        var verts = new List<Vector2>();
        var cols = new List<Color>();
        // Here each point has its own width and colour, while other calls pass a single entry for
        // the whole line. A width of 4 puts the edges 2 units to either side.
        LineGeometry.BuildStrip(new[] { new Vector2(0, 0), new Vector2(10, 0) }, new[] { 4f, 4f }, new[] { Color.Red, Color.Blue }, false, verts, cols);
        // left is up for a line going right
        Near(new Vector2(0, 2), verts[0], "start left");
        Near(new Vector2(0, -2), verts[1], "start right");
        // A segment's vertices start with start left, start right and end right; the last of the
        // six is end left. The corner checks below rely on this order when they read indices 2 and
        // 5.
        Near(new Vector2(10, -2), verts[2], "end right");
        Near(new Vector2(10, 2), verts[5], "end left");
        Assert.Equal(Color.Red, cols[0]);
        Assert.Equal(Color.Blue, cols[2]);

        // a right angle: the corner's vertices are half a width out on both legs
        LineGeometry.BuildStrip(new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10) }, new[] { 4f }, new[] { Color.White }, false, verts, cols);
        // The first leg's left edge runs at y = 2 and the second's at x = 10 - 2, so they meet at
        // (8,2); the right edges meet at (12,-2).
        Near(new Vector2(8, 2), verts[5], "inner corner");
        Near(new Vector2(12, -2), verts[2], "outer corner");

        // a hairpin: the mitre stops at its limit instead of shooting off
        LineGeometry.BuildStrip(new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(0, 0.5f) }, new[] { 4f }, new[] { Color.White }, false, verts, cols);
        // The factor 2 is half the width of 4, so the limit counts in half widths. The legs are
        // only about 0.05 radians apart, and an unlimited mitre would reach some 80 units from the
        // corner.
        Assert.True(Vector2.Distance(verts[5], new Vector2(10, 0)) <= 2f * LineGeometry.MitreLimit + 1e-3f);
    }

    [Fact]
    public void FractionsGoByLength()
    {
        var t = new float[4];
        // The steps are 1, 3 and 0 long, 4 in all, which gives 0, 1/4, 4/4 and again 4/4 for the
        // repeated point.
        LineGeometry.Fractions(new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(1, 3, 0), new Vector3(1, 3, 0) }, t);
        Assert.Equal(new[] { 0f, 0.25f, 1f, 1f }, t);
        var same = new float[3];
        // With a total length of zero there is nothing to divide by, so the fractions go by index
        // instead: 0, 1/2, 1.
        LineGeometry.Fractions(new[] { Vector3.One, Vector3.One, Vector3.One }, same);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, same);
    }

    // ---- line renderers ----

    [Fact]
    public void PositionsGrowAndShrinkKeepingTheFirstOnes()
    {
        using var w = new TestWorld();
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        Assert.Equal(2, line.positionCount);
        line.positionCount = 3;
        line.SetPosition(0, new Vector3(1, 2, 0));
        line.SetPosition(2, new Vector3(5, 6, 0));
        line.positionCount = 40;
        Assert.Equal(new Vector3(1, 2, 0), line.GetPosition(0));
        Assert.Equal(new Vector3(5, 6, 0), line.GetPosition(2));
        Assert.Equal(Vector3.Zero, line.GetPosition(39));
        line.positionCount = 1;
        // Growing again must give zeros and not bring back the (5,6,0) that index 2 held before
        // the shrink.
        line.positionCount = 3;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));

        // An index outside the range is logged, not thrown, and reading one gives zero.
        line.SetPosition(7, Vector3.One);
        Assert.True(w.Logged("position 7 is outside 0..2"));
        Assert.Equal(Vector3.Zero, line.GetPosition(-1));

        // The array's length becomes the new count, here going from 3 to 4.
        line.SetPositions(new[] { Vector3.One, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ });
        Assert.Equal(4, line.positionCount);
        var back = new Vector3[10];
        // The return value is the number of points copied, not the size of the buffer, so callers
        // can pass a larger array.
        Assert.Equal(4, line.GetPositions(back));
        Assert.Equal(Vector3.UnitZ, back[3]);
    }

    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, 3f, 1f)]
    public void LocalPositionsFollowTheObject(bool worldSpace, float x, float y)
    {
        using var w = new TestWorld();
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.transform.position = new Vector3(2, 1, 0);
        // In world space the first point stays at (1,0,0); in local space the object's (2,1,0) is
        // added and it becomes (3,1,0).
        line.useWorldSpace = worldSpace;
        line.SetPositions(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) });
        Assert.Equal(new Vector3(x, y, 0), line.WorldPositions()[0]);
    }

    [Fact]
    public void ALineIsDrawnInItsColoursTimesTheMaterial()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        RenderTestScene.Camera();
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-2, 0, 0), new Vector3(2, 0, 0) });
        line.startColor = new Color(1, 0, 0, 1);
        line.endColor = new Color(0, 0, 1, 1);
        // The material's alpha multiplies that of the line, 1 * 0.5, while red and blue each
        // average to 0.5 between the two ends.
        line.material = new Material("GUI/Text Shader") { color = new Color(1, 1, 1, 0.5f) };
        w.Step();
        var c = Assert.Single(w.Backend.NullDraw.Commands);
        Assert.Equal("triangles", c.Kind);
        // a sink without vertex colours gets their average
        Assert.Equal(0.5f, c.Color.R, 3);
        Assert.Equal(0.5f, c.Color.B, 3);
        Assert.Equal(0.5f, c.Color.A, 3);
        Near(new Vector2(640, 360), c.Center, "centre");
        Assert.True(line.isVisible);

        // One point makes no segment, so the frame records no command and the line stops counting
        // as visible.
        line.positionCount = 1;
        w.Step();
        Assert.Empty(w.Backend.NullDraw.Commands);
        Assert.False(line.isVisible);
    }

    // ---- trails ----

    [Fact]
    public void ATrailRecordsAPointEachTimeTheObjectHasMovedFarEnough()
    {
        using var w = new TestWorld();
        var trail = new GameObject("Comet").AddComponent<TrailRenderer>();
        trail.minVertexDistance = 0.1f;
        trail.time = 10f;
        // Distance is measured from the last recorded point, not from the last frame. At 0.55 the
        // object is only 0.05 past the point at 0.5 and adds nothing; at 0.65 it is 0.15 past and
        // adds the third.
        float[] xs = { 0f, 0.05f, 0.5f, 0.55f, 0.65f, 2f };
        int[] counts = { 1, 1, 2, 2, 3, 4 };
        for (int i = 0; i < xs.Length; i++)
        {
            trail.transform.position = new Vector3(xs[i], 0, 0);
            w.Step();
            Assert.Equal(counts[i], trail.positionCount);
        }
        Assert.Equal(new Vector3(0.65f, 0, 0), trail.GetPosition(2));

        // Turning emission off stops new points but keeps the recorded ones.
        trail.emitting = false;
        trail.transform.position = new Vector3(9, 0, 0);
        w.Step();
        Assert.Equal(4, trail.positionCount);

        trail.Clear();
        Assert.Equal(0, trail.positionCount);
        // Adding a point by hand works even though emission is still off.
        trail.AddPosition(new Vector3(1, 1, 0));
        Assert.Equal(1, trail.positionCount);
    }

    [Fact]
    public void TrailPointsFadeAfterTheirTimeInGameTime()
    {
        using var w = new TestWorld();
        var trail = new GameObject("Comet").AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        for (int i = 0; i < 10; i++)
        {
            trail.transform.position = new Vector3(i, 0, 0);
            w.Step();
        }
        Assert.Equal(10, trail.positionCount);
        Time.timeScale = 0f;
        w.StepSeconds(1f);
        Assert.Equal(10, trail.positionCount); // game time stood still
        Time.timeScale = 1f;
        // The oldest point is now 0.45 s plus nine frames old and past its 0.5 s, while the newest
        // is only 0.45 s old.
        w.StepSeconds(0.45f);
        Assert.InRange(trail.positionCount, 1, 9); // the oldest have gone, the newest not yet
        w.StepSeconds(0.3f);
        Assert.Equal(0, trail.positionCount);      // and standing still adds no new one
        w.StepSeconds(1f);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void AnAutodestructTrailTakesItsObjectWithItWhenItHasRunOut()
    {
        using var w = new TestWorld();
        var trail = new GameObject("Spark").AddComponent<TrailRenderer>();
        trail.time = 0.2f;
        trail.autodestruct = true;
        trail.transform.position = new Vector3(1, 0, 0);
        w.Step();
        trail.emitting = false;
        // At 0.1 s the recorded point is younger than 0.2 s and keeps the object alive; at 0.3 s
        // it has expired and the object goes too.
        w.StepSeconds(0.1f);
        Assert.True(trail.gameObject.IsAlive);
        w.StepSeconds(0.2f);
        Assert.False(trail.gameObject.IsAlive);
    }

    [Fact]
    public void ATrailIsDrawnFromTheObjectBackToItsOldestPoint()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        RenderTestScene.Camera();
        var trail = new GameObject("Comet").AddComponent<TrailRenderer>();
        trail.time = 1f;
        trail.startColor = new Color(1, 1, 1, 1);
        // The colour follows age, not length. By length the two ends would have alphas 1 and 0 and
        // average 0.5, far below the range checked at the end.
        trail.endColor = new Color(1, 1, 1, 0);
        trail.transform.position = new Vector3(-1, 0, 0);
        w.Step();
        Assert.Empty(w.Backend.NullDraw.Commands); // one point is no ribbon
        trail.transform.position = new Vector3(1, 0, 0);
        w.Step();
        var c = Assert.Single(w.Backend.NullDraw.Commands);
        Assert.Equal("triangles", c.Kind);
        // the newer end is opaque and the older one a frame's worth less: the average is just under 1
        Assert.InRange(c.Color.A, 0.95f, 1f);
        Assert.True(trail.isVisible);
    }
}
