/*
 * Maps the four corners of a sized rectangle through m into one library polygon. AddShapes builds
 * that polygon, Reshape rewrites its corners and normals in place, and Extent only measures the
 * corners. The first two must agree on winding and smallest area, or a reshaped box would differ
 * from a rebuilt one.
 */
using System.Numerics;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using APolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Quorvane.Platform;

/// <summary>A rectangle of the given size (local units, scaled with the object) around the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] Vector2 _size = Vector2.One;

    public Vector2 size
    {
        get => _size;
        set { if (_size != value) { _size = value; Changed(); } }
    }

    Vector2 Corner(int i)
    {
        var h = _size * 0.5f;
        return offset + i switch
        {
            0 => new Vector2(-h.X, -h.Y),
            1 => new Vector2(h.X, -h.Y),
            2 => new Vector2(h.X, h.Y),
            _ => new Vector2(-h.X, h.Y),
        };
    }

    internal override void AddShapes(in Matrix3x2 m, List<AShape> into)
    {
        // The negated test below also refuses a NaN area, so a flat or undefined box adds no
        // shape.
        float area = MathF.Abs(_size.X * _size.Y * ShapeMath.Det(m));
        if (!(area > 1e-6f)) return;
        var v = new AVertices(4);
        // A mirroring map or one negative size turns the corners clockwise; taking them as 3, 2,
        // 1, 0 restores counter-clockwise order. Size (2, 1) with determinant -1 gives -2, so
        // mirrored.
        bool mirrored = ShapeMath.Det(m) * _size.X * _size.Y < 0;
        for (int i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(Corner(mirrored ? 3 - i : i), m);
            v.Add(ShapeMath.A(p));
        }
        into.Add(new APolygon(v, 1f));
    }

    internal override bool Reshape(in Matrix3x2 m)
    {
        if (fixtures.Count != 1 || fixtures[0].Shape is not APolygon polygon || polygon.Vertices.Count != 4 || polygon.Normals.Count != 4) return false;
        float det = ShapeMath.Det(m);
        if (!(MathF.Abs(_size.X * _size.Y * det) > 1e-6f)) return false;
        bool mirrored = det * _size.X * _size.Y < 0;
        var v = polygon.Vertices;
        for (int i = 0; i < 4; i++) v[i] = ShapeMath.A(Vector2.Transform(Corner(mirrored ? 3 - i : i), m));
        // the outward normal of each edge, counter-clockwise as the corners go
        for (int i = 0; i < 4; i++)
        {
            // A bottom edge (1, 0) gives (0, -1), which points outward only because the corners
            // run counter-clockwise.
            var edge = ShapeMath.N(v[(i + 1) % 4]) - ShapeMath.N(v[i]);
            polygon.Normals[i] = ShapeMath.A(Vector2.Normalize(new Vector2(edge.Y, -edge.X)));
        }
        return true;
    }

    internal override void Extent(in Matrix3x2 m, ref Vector2 min, ref Vector2 max)
    {
        for (int i = 0; i < 4; i++) Grow(Vector2.Transform(Corner(i), m), ref min, ref max);
    }
}
