using System.Numerics;

namespace Quorvane.Platform;

/// <summary>The four corners of a drawn picture in view pixels, named after the corner of the source they show.</summary>
public readonly record struct QuadCorners(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    public Vector2 Center => (BottomLeft + BottomRight + TopRight + TopLeft) * 0.25f;

    /// <summary>The smallest upright rectangle holding all four corners.</summary>
    public Rect Bounds
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(BottomLeft.X, BottomRight.X), MathF.Min(TopRight.X, TopLeft.X));
            float x1 = MathF.Max(MathF.Max(BottomLeft.X, BottomRight.X), MathF.Max(TopRight.X, TopLeft.X));
            float y0 = MathF.Min(MathF.Min(BottomLeft.Y, BottomRight.Y), MathF.Min(TopRight.Y, TopLeft.Y));
            float y1 = MathF.Max(MathF.Max(BottomLeft.Y, BottomRight.Y), MathF.Max(TopRight.Y, TopLeft.Y));
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>Twice the signed area: positive when the corners run counter-clockwise (y up), negative when mirrored, zero edge-on.</summary>
    public float SignedArea2
    {
        get
        {
            static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
            return Cross(BottomLeft, BottomRight) + Cross(BottomRight, TopRight) + Cross(TopRight, TopLeft) + Cross(TopLeft, BottomLeft);
        }
    }
}
