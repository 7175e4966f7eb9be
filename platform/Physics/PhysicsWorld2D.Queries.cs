/*
 * Answers point, shape and ray queries against the colliders of the 2D physics world. A query
 * first calls Prepare, so transforms moved by code count at once, then Filter, which stores its
 * layer, depth and ignore rules in the _q fields. The library's broadphase or ray cast then calls
 * back PointCandidate, ShapeCandidate or RayCandidate, which pass the fixture through Accept, test
 * it and add to the caller's list; sorting comes last. The _q fields are shared, so one query must
 * end before the next starts.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Quorvane.Platform;

internal sealed partial class PhysicsWorld2D
{
    /// <summary>Rays longer than this are cut to it.</summary>
    const float LongestRay = 100_000f;

    /// <summary>
    /// Bound once in the constructor, so a query creates no delegate.
    /// </summary>
    readonly BroadPhaseQueryCallback _pointQuery, _shapeQuery;
    readonly RayCastReportFixtureDelegate _rayQuery;

    // the current query's filter and results
    int _qMask;
    float _qMinZ, _qMaxZ;
    Transform? _qIgnore;
    AVec _qPoint;
    AShape? _qShape;
    AXf _qXf;
    List<Collider2D>? _qColliders;
    List<RaycastHit2D>? _qHits;
    bool _qClosest;
    float _qLength;

    /// <summary>
    /// Must run before candidates arrive, as Accept reads what it stores. A NaN depth bound counts
    /// as open, and a dead ignore object as none.
    /// </summary>
    void Filter(int mask, float minZ, float maxZ, GameObject? ignore)
    {
        _qMask = mask;
        _qMinZ = float.IsNaN(minZ) ? float.NegativeInfinity : minZ;
        _qMaxZ = float.IsNaN(maxZ) ? float.PositiveInfinity : maxZ;
        _qIgnore = ignore is null || !ignore.IsAlive ? null : ignore.transform;
    }

    bool Accept(Fixture f, out Collider2D c)
    {
        // On a false result c stays null despite its type, so callers check the result first.
        c = null!;
        if (f.Tag is not Collider2D col || !col.registered || col._go is not { } go) return false;
        // An object on layer 3 passes only when the mask contains 1 << 3, which is 8.
        if ((_qMask & (1 << go.layer)) == 0) return false;
        if (col.isTrigger && !queriesHitTriggers) return false;
        // With both bounds open the transform's position is not read at all; the bounds themselves
        // are inclusive.
        if (_qMinZ > float.NegativeInfinity || _qMaxZ < float.PositiveInfinity)
        {
            float z = col.transform.position.Z;
            if (z < _qMinZ || z > _qMaxZ) return false;
        }
        if (_qIgnore is not null && col.transform.IsChildOf(_qIgnore)) return false;
        c = col;
        return true;
    }

    /// <summary>Nearest the camera first (lowest z); at equal z the collider made later first, as it usually lies on top.</summary>
    static void SortByDepth(List<Collider2D> list)
    {
        if (list.Count < 2) return;
        var keyed = new (float z, int id, Collider2D c)[list.Count];
        for (int i = 0; i < keyed.Length; i++) keyed[i] = (list[i].transform.position.Z, list[i].id, list[i]);
        // Array.Sort is not stable, so ids settle ties: (z 0, id 3), (z 0, id 7), (z -1, id 2)
        // come out as ids 2, 7, 3.
        Array.Sort(keyed, static (x, y) => x.z != y.z ? x.z.CompareTo(y.z) : y.id.CompareTo(x.id));
        for (int i = 0; i < keyed.Length; i++) list[i] = keyed[i].c;
    }

    // ---- points ----

    /// <summary>The colliders containing the world point, nearest the camera first. Edges have no inside and never appear.</summary>
    internal void OverlapPoint(Vector2 point, int mask, float minZ, float maxZ, List<Collider2D> into)
    {
        Prepare();
        Filter(mask, minZ, maxZ, null);
        CollectAtPoint(point, into);
        SortByDepth(into);
    }

    /// <summary>
    /// Relies on the caller for Prepare and Filter before it, and for sorting after it.
    /// </summary>
    void CollectAtPoint(Vector2 point, List<Collider2D> into)
    {
        _qPoint = ShapeMath.A(point);
        _qColliders = into;
        // The small box only gathers candidates from the tree; PointCandidate makes the exact
        // test.
        var e = new AVec(1e-4f, 1e-4f);
        var box = new AABB(_qPoint - e, _qPoint + e);
        _broadPhase.Query(_pointQuery, ref box);
        _qColliders = null;
    }

    /// <summary>
    /// Returning true keeps the query going, after a rejection too. A collider can have several
    /// fixtures, so the Contains check stops it being added twice.
    /// </summary>
    bool PointCandidate(int proxyId)
    {
        var f = _broadPhase.GetProxy(proxyId).Fixture;
        if (!Accept(f, out var c) || _qColliders!.Contains(c)) return true;
        f.Body.GetTransform(out var xf);
        if (f.Shape.TestPoint(ref xf, ref _qPoint)) _qColliders.Add(c);
        return true;
    }

    internal bool ColliderOverlapsPoint(Collider2D c, Vector2 point)
    {
        if (!c.registered || !c.isActiveAndEnabled) return false;
        Prepare();
        // Read after Prepare, which may have given the collider another body or new fixtures.
        if (c.link is not { alive: true } link || !link.body.Enabled) return false;
        var p = ShapeMath.A(point);
        link.body.GetTransform(out var xf);
        foreach (var f in c.fixtures)
            if (f.Shape.TestPoint(ref xf, ref p)) return true;
        return false;
    }

    // ---- areas ----

    /// <summary>The colliders overlapping a shape placed at a pose, nearest the camera first.</summary>
    internal void OverlapShape(AShape shape, AXf xf, int mask, float minZ, float maxZ, List<Collider2D> into)
    {
        Prepare();
        Filter(mask, minZ, maxZ, null);
        _qShape = shape;
        _qXf = xf;
        _qColliders = into;
        // The box and the overlap test both use child 0, so the shape passed in must have a single
        // child.
        shape.ComputeAABB(out var box, ref _qXf, 0);
        _broadPhase.Query(_shapeQuery, ref box);
        _qColliders = null;
        _qShape = null;
        SortByDepth(into);
    }

    bool ShapeCandidate(int proxyId)
    {
        var proxy = _broadPhase.GetProxy(proxyId);
        var f = proxy.Fixture;
        if (!Accept(f, out var c) || _qColliders!.Contains(c)) return true;
        f.Body.GetTransform(out var xf);
        // A fixture with many children, such as a chain, has a proxy for each, so only the child
        // whose box was met is tested.
        if (ACollision.TestOverlap(_qShape!, 0, f.Shape, proxy.ChildIndex, ref _qXf, ref xf)) _qColliders.Add(c);
        return true;
    }

    // ---- rays ----

    /// <summary>
    /// Hits along a ray, nearest first, one per collider. A ray with no direction is a point query
    /// (nearest the camera first). Colliders the ray starts in are hit at distance 0 when
    /// queriesStartInColliders is on; colliders of <paramref name="ignore"/> and its children are skipped.
    /// </summary>
    internal void Raycast(Vector2 origin, Vector2 direction, float distance, int mask, float minZ, float maxZ,
                          GameObject? ignore, bool closestOnly, List<RaycastHit2D> into)
    {
        Prepare();
        Filter(mask, minZ, maxZ, ignore);
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return;
        var found = new List<Collider2D>();
        // Written as a negated comparison so that a NaN direction also becomes a point query.
        if (!(direction.LengthSquared() > 1e-12f))
        {
            CollectAtPoint(origin, found);
            SortByDepth(found);
            foreach (var c in found)
            {
                into.Add(new RaycastHit2D { collider = c, point = origin });
                if (closestOnly) break;
            }
            return;
        }
        var dir = Vector2.Normalize(direction);
        // Infinity becomes 100,000, while a negative or NaN distance becomes 0 and leaves only the
        // colliders at the origin.
        float length = float.IsNaN(distance) ? 0 : Math.Clamp(distance, 0, LongestRay);
        _qHits = into;
        _qClosest = closestOnly;
        _qLength = length;
        if (queriesStartInColliders)
        {
            CollectAtPoint(origin, found);
            SortByDepth(found);
            // These keep fraction 0, so a later report of the same collider cannot replace them.
            foreach (var c in found) into.Add(new RaycastHit2D { collider = c, point = origin, normal = -dir });
        }
        if (length > 0)
            world.RayCast(_rayQuery, ShapeMath.A(origin), ShapeMath.A(origin + dir * length));
        _qHits = null;
        // nearest first; at equal distance nearest the camera
        var keyed = into.Select((h, i) => (h, i, z: h.collider!.transform.position.Z)).ToList();
        // List.Sort is not stable either; the index as last key keeps the depth order of the
        // colliders found at the origin.
        keyed.Sort(static (x, y) =>
            x.h.fraction != y.h.fraction ? x.h.fraction.CompareTo(y.h.fraction)
            : x.z != y.z ? x.z.CompareTo(y.z)
            : x.i.CompareTo(y.i));
        into.Clear();
        foreach (var k in keyed)
        {
            into.Add(k.h);
            // The cast can report a far hit before a nearer one, so several may be left even when
            // only the closest is wanted.
            if (closestOnly) break;
        }
    }

    /// <summary>
    /// The return value steers the cast: -1 skips this fixture, 1 goes on at full length, and a
    /// fraction cuts the ray there.
    /// </summary>
    float RayCandidate(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (!Accept(f, out var c)) return -1f;
        var hits = _qHits!;
        for (int i = 0; i < hits.Count; i++)
        {
            if (!ReferenceEquals(hits[i].collider, c)) continue;
            // Keeps the nearest of a collider's fixtures: reports at 0.6 and then 0.3 leave one
            // hit at 0.3, which on a ray of length 10 is distance 3.
            if (fraction < hits[i].fraction)
            {
                var h = hits[i];
                h.fraction = fraction;
                h.distance = fraction * _qLength;
                h.point = ShapeMath.N(point);
                h.normal = ShapeMath.N(normal);
                hits[i] = h;
            }
            // For a collider the ray starts in this gives 0, which ends the cast, as nothing can
            // be nearer.
            return _qClosest ? Math.Min(fraction, hits[i].fraction) : 1f;
        }
        hits.Add(new RaycastHit2D
        {
            collider = c,
            point = ShapeMath.N(point),
            normal = ShapeMath.N(normal),
            fraction = fraction,
            distance = fraction * _qLength,
        });
        // clipping the ray to this hit keeps only nearer ones coming
        return _qClosest ? fraction : 1f;
    }
}
