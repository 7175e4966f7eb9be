/*
 * Turns a radius and offset into one library circle, or its enclosing box, with the centre mapped
 * by m. Reshape is not overridden, so a changed map means building the circle again.
 */
using System.Numerics;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using ACircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;

namespace Quorvane.Platform;

/// <summary>A circle of the given radius around the offset; a scaled object scales it by its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; Changed(); } }
    }

    internal override void AddShapes(in Matrix3x2 m, List<AShape> into)
    {
        // A negative radius counts by its size; the check below drops tiny, NaN and infinite
        // results.
        float r = MathF.Abs(_radius) * ShapeMath.MaxScale(m);
        if (!(r > 1e-4f) || !float.IsFinite(r)) return;
        into.Add(new ACircle(r, 1f) { Position = ShapeMath.A(Vector2.Transform(offset, m)) });
    }

    internal override void Extent(in Matrix3x2 m, ref Vector2 min, ref Vector2 max)
    {
        float r = MathF.Abs(_radius) * ShapeMath.MaxScale(m);
        var c = Vector2.Transform(offset, m);
        // Two opposite corners of the enclosing square are enough to grow both axes.
        Grow(c - new Vector2(r), ref min, ref max);
        Grow(c + new Vector2(r), ref min, ref max);
    }
}
