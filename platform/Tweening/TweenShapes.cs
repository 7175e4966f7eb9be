using System.Numerics;

namespace Quorvane.Platform;

/// <summary>The offset curves of punches and shakes.</summary>
internal static class TweenShapes
{
    /// <summary>
    /// A punch: 0 at the start and the end, first swinging out to +1, then back and forth
    /// <paramref name="vibrato"/> times while dying down. <paramref name="elasticity"/> 0..1 is how far
    /// the back swings go (0: never past the start, 1: as far as the forward ones).
    /// </summary>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        int n = Math.Max(1, vibrato);
        float s = MathF.Sin(MathF.PI * n * t) * (1f - t);
        if (s < 0f) s *= Math.Clamp(elasticity, 0f, 1f);
        return s;
    }

    /// <summary>
    /// The points a shake passes through: the first and last are zero, the ones between random
    /// within the strength, turning round roughly opposite each time in the x-y plane (within
    /// <paramref name="randomness"/> degrees) and swinging from side to side in z, shrinking to the
    /// end with <paramref name="fadeOut"/>.
    /// </summary>
    public static Vector3[] ShakePoints(Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int n = Math.Max(2, vibrato);
        var pts = new Vector3[n + 1];
        float angle = Rng.Range(0f, 360f);
        float spread = Math.Clamp(randomness, 0f, 180f);
        float side = Rng.Range(0, 2) == 0 ? -1f : 1f;
        for (int k = 1; k < n; k++)
        {
            float decay = fadeOut ? 1f - (float)k / n : 1f;
            if (k > 1) angle += 180f + Rng.Range(-spread, spread);
            float rad = angle * MathF.PI / 180f;
            float z = strength.Z == 0 ? 0 : side * strength.Z * Rng.Range(0.6f, 1f);
            side = -side;
            pts[k] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, z) * decay;
        }
        return pts;
    }

    /// <summary>The point at a fraction 0..1 along the shake's points.</summary>
    public static Vector3 Along(Vector3[] pts, float t)
    {
        if (pts.Length < 2 || t <= 0f || t >= 1f) return Vector3.Zero;
        float x = t * (pts.Length - 1);
        int i = Math.Min((int)x, pts.Length - 2);
        return Vector3.Lerp(pts[i], pts[i + 1], x - i);
    }

    /// <summary>The end angles that reach the given ones the short way round from the start (each axis).</summary>
    public static Vector3 ShortWay(Vector3 start, Vector3 end)
        => new(start.X + Quat.DeltaAngle(start.X, end.X), start.Y + Quat.DeltaAngle(start.Y, end.Y), start.Z + Quat.DeltaAngle(start.Z, end.Z));
}
