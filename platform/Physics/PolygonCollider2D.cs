/*
 * Keeps outlines in local space and turns them into convex physics polygons on demand. Edits to
 * the outlines replace entries in the path array and then call Changed; nothing is cut at that
 * point. AddShapes asks Pieces for the convex pieces, which Split makes from each outline and
 * which are reused until shapeVersion moves on. Offset and matrix are applied after that cache, so
 * the stored pieces depend on the outlines alone.
 */
using System.Numerics;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using APolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;
using ATriangulate = nkast.Aether.Physics2D.Common.Decomposition.Triangulate;
using AAlgorithm = nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm;
using ASettings = nkast.Aether.Physics2D.Settings;

namespace Quorvane.Platform;

/// <summary>
/// One or more closed outlines (local units, around the offset). Concave outlines are split into
/// convex pieces; an outline that crosses itself or has no area is logged and left out.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField] Vector2[][] _paths =
    {
        new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) },
    };

    // convex pieces of every path in local space (offset not applied), made when the paths change
    List<Vector2[]>? _pieces;
    /// <summary>
    /// The shapeVersion for which _pieces was built; a different value makes Pieces cut everything
    /// again.
    /// </summary>
    int _piecesVersion = -1;

    /// <summary>The first outline (a copy); setting it replaces that outline.</summary>
    public Vector2[] points
    {
        get => _paths.Length > 0 ? (Vector2[])_paths[0].Clone() : Array.Empty<Vector2>();
        set => SetPath(0, value);
    }

    public int pathCount
    {
        get => _paths.Length;
        set
        {
            value = Math.Max(0, value);
            if (value == _paths.Length) return;
            var p = new Vector2[value][];
            // Growing pads with empty outlines and shrinking drops the last ones. SetPath(3, ...)
            // on a collider with one path therefore leaves paths 1 and 2 empty, and Split passes
            // over those without a warning.
            for (int i = 0; i < value; i++) p[i] = i < _paths.Length ? _paths[i] : Array.Empty<Vector2>();
            _paths = p;
            Changed();
        }
    }

    public Vector2[] GetPath(int index)
    {
        // The unsigned cast turns a negative index into a huge number, so one comparison rejects
        // both ends of the range.
        if ((uint)index >= (uint)_paths.Length) throw new ArgumentOutOfRangeException(nameof(index), $"the collider has {_paths.Length} paths");
        return (Vector2[])_paths[index].Clone();
    }

    /// <summary>Sets one outline, adding paths up to that index when needed.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        if (index >= _paths.Length) pathCount = index + 1;
        _paths[index] = path.ToArray();
        Changed();
    }

    public int GetTotalPointCount() => _paths.Sum(p => p.Length);

    /// <summary>Makes the collider one regular polygon with that many sides (3 or more), scaled and moved.</summary>
    public void CreatePrimitive(int sides, Vector2 scale, Vector2 offsetOfPoints = default)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "a polygon has 3 sides or more");
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            // Starts at the top and goes counter-clockwise. With 4 sides the angles are 90, 180,
            // 270 and 360 degrees, giving a diamond whose corners lie half the scale from the
            // centre.
            float a = MathF.PI * 2f * i / sides + MathF.PI / 2f;
            pts[i] = offsetOfPoints + new Vector2(MathF.Cos(a) * 0.5f * scale.X, MathF.Sin(a) * 0.5f * scale.Y);
        }
        _paths = new[] { pts };
        Changed();
    }

    /// <summary>
    /// Returns the cached list itself, not a copy, so callers must only read it.
    /// </summary>
    List<Vector2[]> Pieces()
    {
        if (_pieces is not null && _piecesVersion == shapeVersion) return _pieces;
        var pieces = new List<Vector2[]>();
        for (int i = 0; i < _paths.Length; i++) Split(_paths[i] ?? Array.Empty<Vector2>(), i, pieces);
        _pieces = pieces;
        _piecesVersion = shapeVersion;
        return pieces;
    }

    /// <summary>
    /// Adds the outline to the list as counter-clockwise convex pieces, each within the engine's
    /// vertex limit, or logs a warning and adds nothing.
    /// </summary>
    void Split(Vector2[] path, int index, List<Vector2[]> into)
    {
        var pts = ShapeMath.Clean(path, 1e-4f, closed: true);
        if (pts.Count < 3) { if (path.Length > 0) Log.Warning($"{Where(index)} has fewer than 3 distinct points; it is left out."); return; }
        float area2 = ShapeMath.SignedArea2(pts);
        if (MathF.Abs(area2) < 1e-6f) { Log.Warning($"{Where(index)} has no area; it is left out."); return; }
        if (area2 < 0) pts.Reverse();
        // The cheap way out: a convex outline is used whole. One with too many vertices still goes
        // on to be cut, even though it is convex.
        if (ShapeMath.IsConvexCcw(pts) && pts.Count <= ASettings.MaxPolygonVertices) { into.Add(pts.ToArray()); return; }
        var verts = new AVertices(pts.Select(ShapeMath.A));
        if (!verts.IsSimple()) { Log.Warning($"{Where(index)} crosses itself; it is left out."); return; }
        foreach (var algorithm in new[] { AAlgorithm.Bayazit, AAlgorithm.Earclip })
        {
            try
            {
                var pieces = ATriangulate.ConvexPartition(verts, algorithm, true, 0.001f, false);
                // Pieces are gathered apart from the result, so an attempt that fails halfway
                // leaves nothing behind before the next algorithm runs.
                var ok = new List<Vector2[]>();
                foreach (var piece in pieces)
                {
                    var pp = ShapeMath.Clean(piece.Select(ShapeMath.N), 1e-4f, closed: true);
                    // One unusable piece rejects the whole attempt, as dropping it alone would
                    // leave a hole; slivers with almost no area are merely skipped below.
                    if (pp.Count < 3 || pp.Count > ASettings.MaxPolygonVertices) { ok = null; break; }
                    float a = ShapeMath.SignedArea2(pp);
                    if (MathF.Abs(a) < 1e-7f) continue;
                    if (a < 0) pp.Reverse();
                    ok.Add(pp.ToArray());
                }
                if (ok is { Count: > 0 }) { into.AddRange(ok); return; }
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // try the next way of cutting it
            }
        }
        Log.Warning($"{Where(index)} could not be split into convex pieces; it is left out.");
    }

    string Where(int index) => $"The outline {index} of the polygon collider on '{name}'";

    internal override void AddShapes(in Matrix3x2 m, List<AShape> into)
    {
        float det = ShapeMath.Det(m);
        // Written as a negated comparison so that a NaN determinant is refused along with a
        // flattening matrix.
        if (!(MathF.Abs(det) > 1e-10f)) return;
        var off = offset;
        foreach (var piece in Pieces())
        {
            var mapped = new List<Vector2>(piece.Length);
            foreach (var p in piece) mapped.Add(Vector2.Transform(p + off, m));
            // A mirroring matrix, such as scale (-1, 1) with determinant -1, turns the winding
            // clockwise; reversing restores it before the area test below, which accepts only
            // positive areas.
            if (det < 0) mapped.Reverse();
            // Cleaned again because a small scale can bring points that were distinct in local
            // space too close together.
            mapped = ShapeMath.Clean(mapped, 2e-3f, closed: true);
            if (mapped.Count < 3 || !(ShapeMath.SignedArea2(mapped) > 1e-6f)) continue;
            into.Add(new APolygon(new AVertices(mapped.Select(ShapeMath.A)), 1f));
        }
    }

    /// <summary>
    /// Works from the raw outlines rather than the pieces, so it needs no cutting and also counts
    /// the points of outlines that Split leaves out.
    /// </summary>
    internal override void Extent(in Matrix3x2 m, ref Vector2 min, ref Vector2 max)
    {
        var off = offset;
        foreach (var path in _paths)
            foreach (var p in path ?? Array.Empty<Vector2>())
                Grow(Vector2.Transform(p + off, m), ref min, ref max);
    }
}
