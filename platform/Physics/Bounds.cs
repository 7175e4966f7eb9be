using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// An axis-aligned box: a centre and half-sizes. A flat box (no depth, as every 2D collider's is)
/// spans every z, so 2D code may test world points and other boxes whatever their z.
/// </summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size) { Center = center; Extents = size * 0.5f; }

    public static Bounds MinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>No depth: matches points and boxes at any z.</summary>
    public readonly bool IsFlat => Extents.Z == 0f;

    /// <summary>Edges included.</summary>
    public readonly bool Contains(Vector2 p)
        => p.X >= Center.X - Extents.X && p.X <= Center.X + Extents.X
        && p.Y >= Center.Y - Extents.Y && p.Y <= Center.Y + Extents.Y;

    /// <summary>Edges included; z is only tested when the box has depth.</summary>
    public readonly bool Contains(Vector3 p)
        => Contains(new Vector2(p.X, p.Y)) && (IsFlat || (p.Z >= Center.Z - Extents.Z && p.Z <= Center.Z + Extents.Z));

    /// <summary>True when the boxes overlap or touch; z is only tested when both have depth.</summary>
    public readonly bool Intersects(Bounds o)
    {
        Vector3 a0 = Min, a1 = Max, b0 = o.Min, b1 = o.Max;
        if (a0.X > b1.X || b0.X > a1.X || a0.Y > b1.Y || b0.Y > a1.Y) return false;
        return IsFlat || o.IsFlat || (a0.Z <= b1.Z && b0.Z <= a1.Z);
    }

    /// <summary>Grows the box to take in a point.</summary>
    public void Encapsulate(Vector3 p)
    {
        var min = Vector3.Min(Min, p);
        var max = Vector3.Max(Max, p);
        Center = (min + max) * 0.5f;
        Extents = (max - min) * 0.5f;
    }

    public void Encapsulate(Bounds b)
    {
        Encapsulate(b.Min);
        Encapsulate(b.Max);
    }

    /// <summary>The point of the box nearest to p (p itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        var c = Vector3.Clamp(p, Min, Max);
        if (IsFlat) c.Z = p.Z;
        return c;
    }

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public readonly bool Equals(Bounds o) => Center == o.Center && Extents == o.Extents;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);
    public override readonly string ToString() => $"(center {Center}, size {Size})";
}
