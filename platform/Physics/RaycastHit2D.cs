using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// What a ray or point query found. Converts to false when nothing was hit. For a point query
/// (a ray with no direction) the point is the query point, the normal zero and the distance 0.
/// </summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    /// <summary>Where the ray met the collider's surface, in world units.</summary>
    public Vector2 point;
    /// <summary>The surface normal there, pointing out of the collider.</summary>
    public Vector2 normal;
    /// <summary>From the ray's origin to the point.</summary>
    public float distance;
    /// <summary>The distance as a share of the ray's length (0 at the origin, 1 at its end).</summary>
    public float fraction;

    public readonly Vector2 centroid => point;
    public readonly Rigidbody2D? rigidbody => collider is null ? null : collider.attachedRigidbody;
    public readonly Transform? transform => collider is null ? null : collider.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null && hit.collider.IsAlive;

    public override readonly string ToString() => collider is null ? "(no hit)" : $"({collider.name} at {point}, distance {distance:0.###})";
}
