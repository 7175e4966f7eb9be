using System.Numerics;
using ACircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using APolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Quorvane.Platform;

/// <summary>
/// The current engine's 2D physics: gravity, queries and collision rules. Queries see the scene as
/// it is at the moment of the call (transforms moved by code included). Layer masks are bit masks
/// of <see cref="GameObject.layer"/>. Depth limits filter by the collider object's z.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    /// <summary>Layer 2 is left out of ray casts and pointer callbacks by default.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    static PhysicsWorld2D W => PhysicsWorld2D.Current;

    /// <summary>World units a second squared; (0, -9.81) in a new engine.</summary>
    public static Vector2 gravity
    {
        get => W.gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value));
            W.gravity = value;
        }
    }

    /// <summary>Whether queries (and pointer callbacks) find triggers; on by default.</summary>
    public static bool queriesHitTriggers { get => W.queriesHitTriggers; set => W.queriesHitTriggers = value; }

    /// <summary>Whether a ray that starts inside a collider hits it at distance 0; on by default. Turn it off to cast from inside one's own collider.</summary>
    public static bool queriesStartInColliders { get => W.queriesStartInColliders; set => W.queriesStartInColliders = value; }

    /// <summary>Brings the simulation up to date with the transforms now (queries do this themselves).</summary>
    public static void SyncTransforms() => W.Prepare();

    // ---- rays ----

    /// <summary>
    /// The nearest collider along the ray, within the distance, on the layers. A zero direction makes
    /// it a point query: the collider at the origin nearest the camera (lowest z; triggers included
    /// unless <see cref="queriesHitTriggers"/> is off; edge colliders never).
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
                                       int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
        => First(origin, direction, distance, layerMask, minDepth, maxDepth, null);

    /// <summary>As <see cref="Raycast(Vector2, Vector2, float, int, float, float)"/>, skipping the colliders of the caster's object and its children.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, GameObject ignoreCollidersOf)
        => First(origin, direction, distance, layerMask, float.NegativeInfinity, float.PositiveInfinity, ignoreCollidersOf);

    /// <summary>Every collider along the ray, nearest first (for a zero direction: nearest the camera first), one hit each.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
                                            int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var hits = new List<RaycastHit2D>();
        W.Raycast(origin, direction, distance, layerMask, minDepth, maxDepth, null, false, hits);
        return hits.ToArray();
    }

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, GameObject ignoreCollidersOf)
    {
        var hits = new List<RaycastHit2D>();
        W.Raycast(origin, direction, distance, layerMask, float.NegativeInfinity, float.PositiveInfinity, ignoreCollidersOf, false, hits);
        return hits.ToArray();
    }

    /// <summary>The nearest collider on the segment from start to end.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
    {
        var d = end - start;
        float len = d.Length();
        if (len <= 0) return default;
        return First(start, d, len, layerMask, float.NegativeInfinity, float.PositiveInfinity, null);
    }

    static RaycastHit2D First(Vector2 origin, Vector2 direction, float distance, int layerMask, float minDepth, float maxDepth, GameObject? ignore)
    {
        var hits = new List<RaycastHit2D>(1);
        W.Raycast(origin, direction, distance, layerMask, minDepth, maxDepth, ignore, true, hits);
        return hits.Count > 0 ? hits[0] : default;
    }

    // ---- points ----

    /// <summary>The collider containing the point nearest the camera (lowest z first), or none. Edge colliders are never found.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers,
                                           float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var list = new List<Collider2D>();
        W.OverlapPoint(point, layerMask, minDepth, maxDepth, list);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Every collider containing the point, nearest the camera first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers,
                                               float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var list = new List<Collider2D>();
        W.OverlapPoint(point, layerMask, minDepth, maxDepth, list);
        return list.ToArray();
    }

    // ---- areas ----

    /// <summary>A collider overlapping the circle, nearest the camera first, or none.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers,
                                            float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var all = OverlapCircleAll(point, radius, layerMask, minDepth, maxDepth);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Every collider overlapping the circle, nearest the camera first.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers,
                                                float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        if (!float.IsFinite(radius) || radius < 0) throw new ArgumentOutOfRangeException(nameof(radius), "a radius is a finite number >= 0");
        if (radius < 1e-4f) return OverlapPointAll(point, layerMask, minDepth, maxDepth);
        var list = new List<Collider2D>();
        var shape = new ACircle(radius, 1f);
        W.OverlapShape(shape, new AXf(ShapeMath.A(point), 0f), layerMask, minDepth, maxDepth, list);
        return list.ToArray();
    }

    /// <summary>A collider overlapping the box (size in world units, turned by the angle in degrees), or none.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers,
                                         float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var all = OverlapBoxAll(point, size, angle, layerMask, minDepth, maxDepth);
        return all.Length > 0 ? all[0] : null;
    }

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers,
                                             float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        float hx = MathF.Abs(size.X) * 0.5f, hy = MathF.Abs(size.Y) * 0.5f;
        if (!float.IsFinite(hx) || !float.IsFinite(hy)) throw new ArgumentOutOfRangeException(nameof(size));
        if (hx < 1e-4f || hy < 1e-4f) return OverlapPointAll(point, layerMask, minDepth, maxDepth);
        var v = new AVertices(4) { new AVec(-hx, -hy), new AVec(hx, -hy), new AVec(hx, hy), new AVec(-hx, hy) };
        var list = new List<Collider2D>();
        W.OverlapShape(new APolygon(v, 1f), new AXf(ShapeMath.A(point), angle * ShapeMath.Deg2Rad), layerMask, minDepth, maxDepth, list);
        return list.ToArray();
    }

    /// <summary>Colliders overlapping the axis-aligned rectangle between two corners.</summary>
    public static Collider2D[] OverlapAreaAll(Vector2 pointA, Vector2 pointB, int layerMask = DefaultRaycastLayers)
        => OverlapBoxAll((pointA + pointB) * 0.5f, Vector2.Abs(pointB - pointA), 0f, layerMask);

    public static Collider2D? OverlapArea(Vector2 pointA, Vector2 pointB, int layerMask = DefaultRaycastLayers)
    {
        var all = OverlapAreaAll(pointA, pointB, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    // ---- collision rules ----

    /// <summary>Colliders on the two layers pass through each other and report nothing to each other (triggers included).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => W.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => W.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>These two colliders pass through each other and report nothing to each other.</summary>
    public static void IgnoreCollision(Collider2D collider1, Collider2D collider2, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(collider1);
        ArgumentNullException.ThrowIfNull(collider2);
        W.IgnoreCollision(collider1, collider2, ignore);
    }

    public static bool GetIgnoreCollision(Collider2D collider1, Collider2D collider2)
        => collider1 is not null && collider2 is not null && W.GetIgnoreCollision(collider1, collider2);

    /// <summary>True when the last fixed step found the two colliders touching or overlapping.</summary>
    public static bool IsTouching(Collider2D collider1, Collider2D collider2)
        => collider1 is not null && collider2 is not null && W.IsTouching(collider1, collider2);
}
