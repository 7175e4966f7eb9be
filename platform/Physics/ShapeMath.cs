using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Quorvane.Platform;

/// <summary>Small conversions between the engine's poses and the simulation's.</summary>
internal static class ShapeMath
{
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;

    public static AVec A(Vector2 v) => new(v.X, v.Y);
    public static Vector2 N(AVec v) => new(v.X, v.Y);

    /// <summary>The x-y part of an object's world matrix: where its local x and y axes and origin land.</summary>
    public static Matrix3x2 Affine(Transform t)
    {
        var m = t.localToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>Position and angle (radians) of an object in the x-y plane; a mirror is left to the shapes.</summary>
    public static void Pose(Transform t, out Vector2 position, out float angle)
    {
        var m = t.localToWorldMatrix;
        position = new Vector2(m.M41, m.M42);
        angle = MathF.Atan2(m.M12, m.M11);
    }

    /// <summary>The map from an object's local space into a body frame (position and angle only).</summary>
    public static Matrix3x2 ToFrame(Transform t, Transform frame) => ToFrame(Affine(t), Affine(frame));

    /// <summary>The same from the two world maps: the frame keeps only its position and angle.</summary>
    public static Matrix3x2 ToFrame(in Matrix3x2 a, in Matrix3x2 frame)
    {
        float angle = MathF.Atan2(frame.M12, frame.M11);
        return a * Matrix3x2.CreateTranslation(-frame.M31, -frame.M32) * Matrix3x2.CreateRotation(-angle);
    }

    public static float Det(in Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21;

    /// <summary>How much a map stretches a circle at most.</summary>
    public static float MaxScale(in Matrix3x2 m)
        => MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>Equal within a small relative tolerance, so float noise from the transform chain does not rebuild shapes.</summary>
    public static bool Near(in Matrix3x2 a, in Matrix3x2 b)
        => Near(a.M11, b.M11) && Near(a.M12, b.M12) && Near(a.M21, b.M21) && Near(a.M22, b.M22)
        && Near(a.M31, b.M31) && Near(a.M32, b.M32);

    static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-5f * (1f + MathF.Abs(a) + MathF.Abs(b));

    /// <summary>Twice the signed area of a closed outline (positive when counter-clockwise).</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> pts)
    {
        float s = 0;
        for (int i = 0, n = pts.Count; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            s += a.X * b.Y - b.X * a.Y;
        }
        return s;
    }

    /// <summary>The points without repeats closer than the tolerance to the one before (and, when closed, the last to the first).</summary>
    public static List<Vector2> Clean(IEnumerable<Vector2> pts, float tolerance, bool closed)
    {
        var list = new List<Vector2>();
        float t2 = tolerance * tolerance;
        foreach (var p in pts)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            if (list.Count > 0 && Vector2.DistanceSquared(list[^1], p) <= t2) continue;
            list.Add(p);
        }
        if (closed)
            while (list.Count > 1 && Vector2.DistanceSquared(list[^1], list[0]) <= t2) list.RemoveAt(list.Count - 1);
        return list;
    }

    /// <summary>True when every turn of the closed outline goes the same way (counter-clockwise expected).</summary>
    public static bool IsConvexCcw(IReadOnlyList<Vector2> pts)
    {
        int n = pts.Count;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            var c = pts[(i + 2) % n];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (cross <= 0) return false;
        }
        return true;
    }
}
