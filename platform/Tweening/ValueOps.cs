/*
 * Supplies the arithmetic that lets one generic ValueTweener<T> animate floats, ints, vectors and
 * colours. Tweens passes in the matching instance; the tweener calls Add to resolve a relative
 * value once, then Lerp for each value it sets. The instances hold no state, so tweens can share
 * them.
 */
using System.Numerics;

namespace Quorvane.Platform;

/// <summary>Arithmetic a value tween needs for one type of value.</summary>
internal interface IValueOps<T>
{
    /// <summary>a + (b - a) * t, t not clamped (overshooting eases and incremental loops go past b).</summary>
    T Lerp(T a, T b, float t);
    T Add(T a, T b);
}

internal sealed class FloatOps : IValueOps<float>
{
    public static readonly FloatOps I = new();
    public float Lerp(float a, float b, float t) => a + (b - a) * t;
    public float Add(float a, float b) => a + b;
}

internal sealed class IntOps : IValueOps<int>
{
    public static readonly IntOps I = new();
    /// <summary>
    /// Computed in float, with halves rounded to even: 0 to 5 at t 0.5 gives 2.5, so 2. Beyond
    /// 16,777,216 float cannot hold every int, so the end may be missed slightly.
    /// </summary>
    public int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);
    public int Add(int a, int b) => a + b;
}

internal sealed class Vector2Ops : IValueOps<Vector2>
{
    public static readonly Vector2Ops I = new();
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal sealed class Vector3Ops : IValueOps<Vector3>
{
    public static readonly Vector3Ops I = new();
    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal sealed class ColorOps : IValueOps<Color>
{
    public static readonly ColorOps I = new();
    /// <summary>
    /// Alpha overshoots like the other channels: 0 to 1 at t 1.1 passes 1.1 on.
    /// </summary>
    public Color Lerp(Color a, Color b, float t)
        => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
