/*
 * Checks the transform hierarchy: converting between local and world poses, changing parents,
 * looking up children, reading angles back and keeping the world matrix current. Make builds a
 * posed object from local values, and the tests compare what the transform reports with numbers
 * worked out by hand. Near compares vectors to a few decimals, Angle compares degrees around the
 * circle, and Bits compares matrices exactly. Objects are made after a TestWorld is opened, and
 * that world is disposed when the test ends.
 */
namespace Quorvane.Platform.Tests;

public class TransformTests
{
    /// <summary>
    /// Decimal places and not a tolerance: as an int it selects the Assert.Equal overload that
    /// rounds both values before comparing.
    /// </summary>
    const int Places = 4;

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Places);
        Assert.Equal(expected.Y, actual.Y, Places);
        Assert.Equal(expected.Z, actual.Z, Places);
    }

    /// <summary>
    /// Attaches to the parent first, without keeping the world pose, and then writes the local
    /// values, so position, z and scale are relative to the parent. A missing scale means (1, 1),
    /// and the z scale stays 1.
    /// </summary>
    static Transform Make(string name, Vector3 position, float z = 0, Vector2? scale = null, Transform? parent = null)
    {
        var t = new GameObject(name).transform;
        if (parent is not null) t.SetParent(parent, false);
        t.localPosition = position;
        t.localEulerAngles = new Vector3(0, 0, z);
        var s = scale ?? Vector2.One;
        t.localScale = new Vector3(s.X, s.Y, 1);
        return t;
    }

    /// <summary>A child at a local point under a moved, turned and scaled parent: scale, then turn, then move.</summary>
    [Theory]
    [InlineData(1f, 2f, 0f, 1f, 1f, 3f, 4f, 4f, 6f)]
    [InlineData(0f, 0f, 90f, 1f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, -1f, 1f, 2f, 3f, -2f, 3f)]
    [InlineData(1f, 2f, 90f, -1f, 2f, 1f, 1f, -1f, 1f)]
    [InlineData(5f, 0f, 180f, 2f, 2f, 1f, 1f, 3f, -2f)]
    [InlineData(0f, 0f, -90f, 2f, -1f, 1f, 2f, -2f, -2f)]
    public void WorldAndLocalPositionsConvertThroughTheParent(float px, float py, float pz, float sx, float sy, float cx, float cy, float wx, float wy)
    {
        using var w = new TestWorld();
        var parent = Make("P", new Vector3(px, py, 0), pz, new Vector2(sx, sy));
        var child = Make("C", new Vector3(cx, cy, 0), parent: parent);

        // Fourth row traced: (1, 1) scaled by (-1, 2) is (-1, 2), turned 90 degrees is (-2, -1),
        // and moved by (1, 2) is (-1, 1). A different order of the three steps gives another
        // point.
        Near(new Vector3(wx, wy, 0), child.position);
        Near(new Vector3(wx, wy, 0), parent.TransformPoint(new Vector3(cx, cy, 0)));

        var other = Make("O", Vector3.Zero, parent: parent);
        // Goes the opposite way: writing the world point must undo the parent's move, turn and
        // scale and give back the local point.
        other.position = new Vector3(wx, wy, 0);
        Near(new Vector3(cx, cy, 0), other.localPosition);
        // The child's own scale is 1, so its world scale is the parent's, sign included.
        Near(new Vector3(sx, sy, 1), child.lossyScale);
    }

    [Fact]
    public void AChainOfParentsAddsTurnsAndMultipliesScales()
    {
        using var w = new TestWorld();
        var g = Make("G", new Vector3(10, 0, 0), 90);
        var p = Make("P", new Vector3(1, 0, 0), 300, new Vector2(-1, 1), g);
        var c = Make("C", new Vector3(0, 2, 0), 30, new Vector2(2, 2), p);

        // in P: (0,2) flipped in x stays (0,2), turned 300 is (1.732, 1), moved (2.732, 1); in G: turned 90 (-1, 2.732), moved (9, 2.732)
        Near(new Vector3(9f, 2.7320508f, 0), c.position);
        // 90 + 300 + 30 = 420, which reads back as 60. The mirrored x scale of P leaves the sum of
        // the turns unchanged.
        Angle(60f, c.eulerAngles.Z);
        Near(new Vector3(-2, 2, 1), c.lossyScale);
        Assert.Same(g, c.root);
        Assert.True(c.IsChildOf(g));
    }

    /// <summary>C sits at world (5, 5) turned 30; it is put under P, keeping its world pose or its local one.</summary>
    [Theory]
    [InlineData(true, 90f, 2f, 2f, 1f, -1.5f, 300f, 0.5f, 5f, 5f, 30f, 1f)]
    [InlineData(false, 90f, 2f, 2f, 5f, 5f, 30f, 1f, -8f, 13f, 120f, 2f)]
    [InlineData(true, 0f, -1f, 1f, -3f, 2f, 30f, -1f, 5f, 5f, 30f, 1f)]
    public void SetParentKeepsTheWorldPoseOrTheLocalOne(bool worldStays, float pz, float psx, float psy,
        float lx, float ly, float lz, float lsx, float wx, float wy, float wz, float wsx)
    {
        using var w = new TestWorld();
        var parent = Make("P", new Vector3(2, 3, 0), pz, new Vector2(psx, psy));
        var child = Make("C", new Vector3(5, 5, 0), 30);

        // First row, keeping the world pose: the offset (3, 2) from P turned back 90 degrees is
        // (2, -3), and halved is (1, -1.5); the angle 30 - 90 reads 300 and the scale is 1 / 2.
        // Second row, keeping the local pose: (5, 5) doubled and turned is (-10, 10), which P
        // moves to (-8, 13).
        child.SetParent(parent, worldStays);

        Assert.Same(parent, child.parent);
        Near(new Vector3(lx, ly, 0), child.localPosition);
        Angle(lz, child.localEulerAngles.Z);
        Assert.Equal(lsx, child.localScale.X, Places);
        Near(new Vector3(wx, wy, 0), child.position);
        Angle(wz, child.eulerAngles.Z);
        Assert.Equal(wsx, child.lossyScale.X, Places);

        // and back to the root, keeping whatever world pose it has now
        child.SetParent(null, true);
        // The second row matters here: the child has to stay at (-8, 13) and 120 degrees, not
        // return to where it was made.
        Near(new Vector3(wx, wy, 0), child.position);
        Angle(wz, child.eulerAngles.Z);
    }

    /// <summary>Box has children Lid (child Knob) and an inactive Hidden (child Gem).</summary>
    [Theory]
    [InlineData("Lid", "Lid")]
    [InlineData("Lid/Knob", "Knob")]
    [InlineData("Hidden", "Hidden")]
    [InlineData("Hidden/Gem", "Gem")]
    [InlineData("Knob", null)]
    [InlineData("Lid/Nope", null)]
    [InlineData("Nope", null)]
    [InlineData("", null)]
    public void FindLooksUpAChildByNameOrByPathInactiveOnesIncluded(string path, string? expected)
    {
        using var w = new TestWorld();
        var box = Make("Box", Vector3.Zero);
        var lid = Make("Lid", Vector3.Zero, parent: box);
        Make("Knob", Vector3.Zero, parent: lid);
        var hidden = Make("Hidden", Vector3.Zero, parent: box);
        Make("Gem", Vector3.Zero, parent: hidden);
        hidden.gameObject.SetActive(false);

        // A plain name matches direct children, so Knob needs the path Lid/Knob. A failed lookup
        // gives null, which the ?. passes on as the expected null.
        Assert.Equal(expected, box.Find(path)?.name);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(360f, 0f)]
    [InlineData(-360f, 0f)]
    [InlineData(720.5f, 0.5f)]
    [InlineData(-0.5f, 359.5f)]
    [InlineData(180f, 180f)]
    [InlineData(359.75f, 359.75f)]
    public void AZAngleReadsBackNormalizedToZeroUpTo360(float z, float expected)
    {
        using var w = new TestWorld();
        // A parent turned 300 degrees makes the child's world and local angles differ, so the
        // world setter has to subtract the parent's turn.
        var parent = Make("P", Vector3.Zero, 300);
        var t = Make("T", Vector3.Zero);
        var child = Make("C", Vector3.Zero, parent: parent);
        var turned = Make("R", Vector3.Zero);

        t.localEulerAngles = new Vector3(0, 0, z);
        Angle(expected, t.localEulerAngles.Z);
        Angle(expected, t.eulerAngles.Z);

        t.localRotation = Quat.Euler(0, 0, z);
        Angle(expected, t.localEulerAngles.Z);

        child.eulerAngles = new Vector3(0, 0, z);
        Angle(expected, child.eulerAngles.Z);
        // For z = -90 the world angle reads 270 and the local one is 270 - 300 = -30, which
        // normalizes to 330.
        Angle(Quat.Normalize(expected - 300f), child.localEulerAngles.Z);

        turned.Rotate(0, 0, z);
        Angle(expected, turned.eulerAngles.Z);

        // Angle treats 360 and 0 as equal, so it would let a reading of 360 pass. The range check
        // is what holds the readings below 360.
        foreach (var a in new[] { t.localEulerAngles.Z, child.eulerAngles.Z, child.localEulerAngles.Z, turned.eulerAngles.Z })
            Assert.InRange(a, 0f, 359.9999f);
    }

    /// <summary>Two angles in degrees within a small tolerance; one a hair under 360 matches 0.</summary>
    static void Angle(float expected, float actual)
    {
        // The modulo drops whole turns, and the smaller of d and 360 - d is the short way round: 0
        // against 359.999 gives d = 359.999 and a distance of 0.001, which passes.
        float d = Math.Abs(expected - actual) % 360f;
        Assert.True(Math.Min(d, 360f - d) < 0.002f, $"expected {expected} degrees, got {actual}");
    }
    /// <summary>
    /// A root moved again and again after its map was read keeps exactly the map a transform put
    /// there at once works out, and its children follow it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 3f, -2f, 0.5f)]
    [InlineData(33f, 2f, -1.5f, 0.1f, 7f, -3f)]
    [InlineData(-90f, -1f, 1f, -0f, -0f, -0f)]
    [InlineData(180f, 0.25f, 4f, 1e6f, -1e-6f, 2f)]
    public void ARootMovedAfterItsMapWasReadHasTheMapWorkedOutAfresh(float z, float sx, float sy, float x, float y, float depth)
    {
        using var w = new TestWorld();
        var moved = Make("Moved", new Vector3(9, 9, 9), z, new Vector2(sx, sy));
        var child = Make("Child", new Vector3(1, 2, 0), parent: moved);
        // The last position comes twice, so a move to the place the root already holds is covered
        // as well.
        foreach (var step in new[] { new Vector3(-4, 5, 1), new Vector3(x, y, depth), new Vector3(x, y, depth) })
        {
            // Both maps are read before the move, so that a result kept from this read would show
            // up as stale in the comparison below.
            _ = moved.localToWorldMatrix;
            _ = child.localToWorldMatrix;
            moved.position = step;
        }

        var fresh = Make("Fresh", new Vector3(x, y, depth), z, new Vector2(sx, sy));
        var freshChild = Make("FreshChild", new Vector3(1, 2, 0), parent: fresh);
        Assert.Equal(Bits(fresh.localToWorldMatrix), Bits(moved.localToWorldMatrix));
        Assert.Equal(Bits(freshChild.localToWorldMatrix), Bits(child.localToWorldMatrix));
    }

    /// <summary>
    /// Raw bits make the comparison exact: -0 and 0 differ here, though they are equal as floats,
    /// and a difference in the last digit counts too.
    /// </summary>
    static int[] Bits(Matrix4x4 m) => new[]
    {
        m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44,
    }.Select(BitConverter.SingleToInt32Bits).ToArray();
}
