using System.Numerics;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AChain = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Quorvane.Platform;

/// <summary>
/// An open chain of line segments through the points (local units, around the offset): floors,
/// walls and ramps. It has no inside, so a point query never returns it; rays and bodies meet it.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    [SerializeField] Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The chain's points (a copy); at least two distinct ones make a segment.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _points = (Vector2[])value.Clone();
            Changed();
        }
    }

    public int pointCount => _points.Length;
    public int edgeCount => Math.Max(0, _points.Length - 1);

    internal override void AddShapes(in Matrix3x2 m, List<AShape> into)
    {
        var off = offset;
        var mapped = new List<Vector2>(_points.Length);
        foreach (var p in _points) mapped.Add(Vector2.Transform(p + off, m));
        mapped = ShapeMath.Clean(mapped, 5e-3f, closed: false);
        if (mapped.Count < 2) return;
        into.Add(new AChain(new AVertices(mapped.Select(ShapeMath.A)), false));
    }

    internal override void Extent(in Matrix3x2 m, ref Vector2 min, ref Vector2 max)
    {
        var off = offset;
        foreach (var p in _points) Grow(Vector2.Transform(p + off, m), ref min, ref max);
    }
}
