using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// A 2D body that the simulation moves, with the colliders of its object and of children that have
/// no body of their own. Its pose and the transform's are kept in step both ways: the simulation
/// writes the transform after each fixed step, and a transform moved by code moves the body.
/// Angles are in degrees and angular velocity in degrees a second. A disabled Rigidbody2D acts as
/// if it were not there.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    [SerializeField] RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] bool _simulated = true;
    [SerializeField] float _mass = 1f;
    [SerializeField] float _gravityScale = 1f;
    [SerializeField] float _drag;
    [SerializeField] float _angularDrag = 0.05f;
    [SerializeField] RigidbodyConstraints2D _constraints;
    [SerializeField] CollisionDetectionMode2D _detection;
    [SerializeField] RigidbodySleepMode2D _sleepMode = RigidbodySleepMode2D.StartAwake;

    // the simulation's side, owned by the physics world
    internal BodyLink? link;
    internal int registeredIndex = -1;
    internal bool massDirty = true;
    internal Vector2 pendingForce;
    internal float pendingTorque;
    internal Vector2? movePosition;
    internal float? moveRotation;
    internal Vector2 velocityBeforeStep;
    // the step that wrote velocityBeforeStep: in a step that passed the body over it slept, still
    internal int velocityStamp;
    internal bool startAsleep;
    // waiting to be looked at in the next update
    internal bool queued;
    Vector2 _velocity;        // kept while there is no body
    float _angularVelocity;   // degrees a second, kept while there is no body

    internal bool HasBody => link is { alive: true };
    PhysicsWorld2D World => PhysicsWorld2D.Of(world!);

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (HasBody) World.BodyTypeChanged(this);
        }
    }

    /// <summary>Kinematic when true, dynamic when false.</summary>
    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>When false the body and its colliders take no part in the simulation, contacts or queries.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (HasBody) World.SimulatedChanged(this);
        }
    }

    /// <summary>The body's mass, spread over its colliders by area.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "a mass is a finite number above 0");
            if (_mass == value) return;
            _mass = value;
            massDirty = true;
            if (HasBody) World.ApplyMass(this);
        }
    }

    /// <summary>How strongly gravity pulls this body (0: not at all, negative: upward).</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set => _gravityScale = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Linear damping: the share of the velocity lost each second, roughly.</summary>
    public float drag
    {
        get => _drag;
        set { _drag = Math.Max(0, value); if (HasBody) link!.body.LinearDamping = _drag; }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0, value); if (HasBody) link!.body.AngularDamping = _angularDrag; }
    }

    public float linearDamping { get => drag; set => drag = value; }
    public float angularDamping { get => angularDrag; set => angularDrag = value; }

    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (HasBody)
            {
                link!.body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
                World.ApplyMass(this);
            }
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => _detection;
        set { _detection = value; if (HasBody) link!.body.IsBullet = value == CollisionDetectionMode2D.Continuous; }
    }

    /// <summary>A body that never sleeps is never skipped by the simulation (useful for one moved by code every frame).</summary>
    public RigidbodySleepMode2D sleepMode
    {
        get => _sleepMode;
        set { _sleepMode = value; if (HasBody) link!.body.SleepingAllowed = value != RigidbodySleepMode2D.NeverSleep; }
    }

    /// <summary>World units a second. A static body has none; setting it on one does nothing.</summary>
    public Vector2 velocity
    {
        get
        {
            if (_bodyType == RigidbodyType2D.Static) return Vector2.Zero;
            return HasBody ? ShapeMath.N(link!.body.LinearVelocity) : _velocity;
        }
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value));
            if (_bodyType == RigidbodyType2D.Static) return;
            _velocity = value;
            if (HasBody) link!.body.LinearVelocity = ShapeMath.A(value);
        }
    }

    public Vector2 linearVelocity { get => velocity; set => velocity = value; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get
        {
            if (_bodyType == RigidbodyType2D.Static) return 0f;
            return HasBody ? link!.body.AngularVelocity * ShapeMath.Rad2Deg : _angularVelocity;
        }
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value));
            if (_bodyType == RigidbodyType2D.Static) return;
            _angularVelocity = value;
            if (HasBody) link!.body.AngularVelocity = value * ShapeMath.Deg2Rad;
        }
    }

    /// <summary>The body's position in the world; setting it moves the body and the transform at once.</summary>
    public Vector2 position
    {
        get => HasBody ? ShapeMath.N(link!.body.Position) : (_go is null ? Vector2.Zero : transform.position.XY());
        set { if (HasBody) World.Teleport(this, value, link!.body.Rotation); else transform.position = new Vector3(value, transform.position.Z); }
    }

    /// <summary>The body's angle in degrees; setting it turns the body and the transform at once.</summary>
    public float rotation
    {
        get => HasBody ? link!.body.Rotation * ShapeMath.Rad2Deg : (_go is null ? 0f : transform.eulerAngles.Z);
        set { if (HasBody) World.Teleport(this, ShapeMath.N(link!.body.Position), value * ShapeMath.Deg2Rad); else transform.eulerAngles = new Vector3(0, 0, value); }
    }

    /// <summary>Resistance to turning about the centre of mass.</summary>
    public float inertia
    {
        get
        {
            if (!HasBody) return 0f;
            World.Prepare();
            var b = link!.body;
            var c = b.LocalCenter;
            return Math.Max(0f, b.Inertia - b.Mass * (c.X * c.X + c.Y * c.Y));
        }
    }

    /// <summary>The centre of mass in the body's local frame, and in the world.</summary>
    public Vector2 centerOfMass { get { if (!HasBody) return Vector2.Zero; World.Prepare(); return ShapeMath.N(link!.body.LocalCenter); } }
    public Vector2 worldCenterOfMass { get { if (!HasBody) return position; World.Prepare(); return ShapeMath.N(link!.body.WorldCenter); } }

    /// <summary>How many enabled colliders ride on this body.</summary>
    public int attachedColliderCount => HasBody ? World.AttachedColliderCount(this) : 0;

    /// <summary>
    /// A force goes on over the next fixed step (forces add up until then); an impulse changes the
    /// velocity at once. Only a dynamic body responds.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic || !float.IsFinite(force.X) || !float.IsFinite(force.Y)) return;
        if (mode == ForceMode2D.Force) { pendingForce += force; Pend(); return; }
        if (!HasBody) { _velocity += force / _mass; return; }
        World.Prepare();
        link!.body.ApplyLinearImpulse(ShapeMath.A(force));
    }

    /// <summary>A force (or impulse) at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic || !HasBody) { AddForce(force, mode); return; }
        World.Prepare();
        var arm = position - ShapeMath.N(link!.body.WorldCenter);
        float torque = arm.X * force.Y - arm.Y * force.X;
        if (mode == ForceMode2D.Force) { pendingForce += force; pendingTorque += torque; Pend(); }
        else link.body.ApplyLinearImpulse(ShapeMath.A(force), link.body.WorldCenter + ShapeMath.A(arm));
    }

    /// <summary>A torque (counter-clockwise, in newton-metres) over the next step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic || !float.IsFinite(torque)) return;
        if (mode == ForceMode2D.Force) { pendingTorque += torque; Pend(); return; }
        if (!HasBody) return;
        World.Prepare();
        link!.body.ApplyAngularImpulse(torque);
    }

    /// <summary>Moves the body to the world point during the next fixed step, sweeping it there (for kinematic pieces moved by code).</summary>
    public void MovePosition(Vector2 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y)) return;
        movePosition = target;
        Pend();
    }

    /// <summary>Turns the body to the angle (degrees) during the next fixed step.</summary>
    public void MoveRotation(float angle)
    {
        if (!float.IsFinite(angle)) return;
        moveRotation = angle;
        Pend();
    }

    /// <summary>Tells the world the next step has something for this body.</summary>
    void Pend()
    {
        if (registeredIndex >= 0) World.Pend(this);
    }

    /// <summary>The velocity the body had before the given step (none when that step found it asleep).</summary>
    internal Vector2 VelocityBefore(int step) => velocityStamp == step ? velocityBeforeStep : Vector2.Zero;

    public bool IsSleeping() => HasBody && _bodyType != RigidbodyType2D.Static && !link!.body.Awake;
    public bool IsAwake() => HasBody && link!.body.Awake;
    public void WakeUp() { if (HasBody && _bodyType != RigidbodyType2D.Static) link!.body.Awake = true; }
    public void Sleep() { if (HasBody && _bodyType != RigidbodyType2D.Static) link!.body.Awake = false; }

    /// <summary>True when the last fixed step found one of this body's colliders touching the collider.</summary>
    public bool IsTouching(Collider2D other) => HasBody && other is not null && World.BodyIsTouching(this, other);

    internal Vector2 StoredVelocity => _velocity;
    internal float StoredAngularVelocity => _angularVelocity;

    protected sealed override void OnEnable() => World.AddBody(this);
    protected sealed override void OnDisable()
    {
        if (HasBody)
        {
            // keep the motion for when the body comes back
            _velocity = _bodyType == RigidbodyType2D.Static ? Vector2.Zero : ShapeMath.N(link!.body.LinearVelocity);
            _angularVelocity = _bodyType == RigidbodyType2D.Static ? 0 : link!.body.AngularVelocity * ShapeMath.Rad2Deg;
        }
        World.RemoveBody(this);
    }
}
