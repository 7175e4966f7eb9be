using System.Numerics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Quorvane.Platform;

/// <summary>
/// Keeps a point of this object's Rigidbody2D at a fixed distance from a point of the connected
/// body, or from a world point when there is none. Switching it off lets the bodies go; switching
/// it on pulls them back to the distance. With <see cref="maxDistanceOnly"/> it is a rope: the
/// bodies may come closer but not go further apart.
/// </summary>
public sealed class DistanceJoint2D : Behaviour
{
    [SerializeField] Rigidbody2D? _connectedBody;
    [SerializeField] Vector2 _anchor;
    [SerializeField] Vector2 _connectedAnchor;
    [SerializeField] float _distance = 1f;
    [SerializeField] bool _autoConfigureDistance = true;
    [SerializeField] bool _maxDistanceOnly;
    [SerializeField] bool _enableCollision;

    // the simulation's side, owned by the physics world
    internal AJoint? joint;
    internal BodyLink? builtA, builtB;
    internal int version = 1, builtVersion;
    internal int registeredIndex = -1;
    internal bool warned;

    /// <summary>The other body; none ties the joint to <see cref="connectedAnchor"/> as a world point.</summary>
    public Rigidbody2D? connectedBody
    {
        get => _connectedBody;
        set { if (!ReferenceEquals(_connectedBody, value)) { _connectedBody = value; version++; } }
    }

    /// <summary>The joint's point on this body, in this object's local units.</summary>
    public Vector2 anchor
    {
        get => _anchor;
        set { if (_anchor != value) { _anchor = value; version++; } }
    }

    /// <summary>The point on the connected body in its local units, or a world point when there is no connected body.</summary>
    public Vector2 connectedAnchor
    {
        get => _connectedAnchor;
        set { if (_connectedAnchor != value) { _connectedAnchor = value; version++; } }
    }

    /// <summary>The distance kept between the two points. Setting it turns <see cref="autoConfigureDistance"/> off.</summary>
    public float distance
    {
        get => _distance;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _distance = Math.Max(0.005f, value);
            _autoConfigureDistance = false;
            version++;
        }
    }

    /// <summary>When the joint is first made, take the distance the two points are apart then.</summary>
    public bool autoConfigureDistance
    {
        get => _autoConfigureDistance;
        set { if (_autoConfigureDistance != value) { _autoConfigureDistance = value; version++; } }
    }

    public bool maxDistanceOnly
    {
        get => _maxDistanceOnly;
        set { if (_maxDistanceOnly != value) { _maxDistanceOnly = value; version++; } }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => _enableCollision;
        set { if (_enableCollision != value) { _enableCollision = value; version++; } }
    }

    /// <summary>The Rigidbody2D on this object that the joint holds.</summary>
    public Rigidbody2D? attachedRigidbody => _go is null ? null : GetComponent<Rigidbody2D>();

    /// <summary>The force the joint applied in the last step.</summary>
    public Vector2 reactionForce
    {
        get
        {
            var dt = Time.fixedDeltaTime;
            return joint is null || dt <= 0 ? Vector2.Zero : ShapeMath.N(joint.GetReactionForce(1f / dt));
        }
    }

    internal void TakeDistance(float d) => _distance = Math.Max(0.005f, d);

    protected sealed override void OnEnable() => PhysicsWorld2D.Of(world!).AddJoint(this);
    protected sealed override void OnDisable() => PhysicsWorld2D.Of(world!).RemoveJoint(this);
}
