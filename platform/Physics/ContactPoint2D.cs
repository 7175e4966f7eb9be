using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// One point where two colliders touch, as seen by one of them: the normal points from the other
/// collider toward this one (a ball resting on the floor gets (0, 1)).
/// </summary>
public struct ContactPoint2D
{
    public Vector2 point;
    public Vector2 normal;
    /// <summary>The impulse the solver applied along the normal at this point in the last step.</summary>
    public float normalImpulse;
    public float tangentImpulse;
    /// <summary>The other collider.</summary>
    public Collider2D collider;
    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider;
    public Vector2 relativeVelocity;

    public readonly Rigidbody2D? rigidbody => collider is null ? null : collider.attachedRigidbody;
    public readonly Rigidbody2D? otherRigidbody => otherCollider is null ? null : otherCollider.attachedRigidbody;
}
