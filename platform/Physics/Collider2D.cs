using System.Numerics;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Quorvane.Platform;

/// <summary>
/// A 2D shape on an object. It rides on the Rigidbody2D of its own object or of the nearest parent
/// that has one; without any it is a static collider that follows its transform. Every setting may
/// change at run time. A trigger reports overlaps (OnTriggerEnter2D/Stay2D/Exit2D) and is passed
/// through; a solid collider collides (OnCollisionEnter2D/Stay2D/Exit2D) when a dynamic body is
/// involved. A disabled collider, or one on an inactive object, takes no part in anything.
/// </summary>
public abstract class Collider2D : Behaviour
{
    [SerializeField] bool _isTrigger;
    [SerializeField] Vector2 _offset;
    [SerializeField] PhysicsMaterial2D? _material;

    // the simulation's side, owned by the physics world
    internal int id;
    internal bool registered;
    internal int registeredIndex = -1;
    internal int shapeVersion = 1;
    internal BodyLink? link;
    internal BodyLink? ownLink;
    internal readonly List<Fixture> fixtures = new(1);
    internal int builtVersion;
    internal Matrix3x2 builtLocal;
    internal bool builtTrigger;
    internal float builtFriction = float.NaN, builtBounciness = float.NaN;
    // the world maps of the collider's object and of its body's frame when its shape was last checked
    internal Matrix3x2 checkedWorld, checkedFrame;
    // the object's change count and the world's body count when those maps and the body were last found
    internal int checkedChanges = -1, checkedBodies = -1;
    // some behaviour on its object or its body's hears its contacts (as last sorted)
    internal bool listens;
    // the library's contacts with one of its shapes that touch now, kept from the library's begin
    // and end of each touch
    internal readonly PhysicsWorld2D.TouchList touching = new();
    // those behaviours, and the body's object when it is not the collider's own
    internal readonly List<Behaviour> hearers = new(0);
    internal GameObject? hearersBody;
    // waiting to be looked at in the next update; on the world's list of colliders with a material
    internal bool queued, withMaterial;

    /// <summary>Passed through by bodies and reported as overlaps instead of collisions.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Changed(); } }
    }

    /// <summary>The shape's centre relative to the object, in its local units.</summary>
    public Vector2 offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; Changed(); } }
    }

    /// <summary>Friction and bounciness; none means friction 0.4 and no bounce. Changes to the material are seen at the next step.</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => _material;
        set { if (!ReferenceEquals(_material, value)) { _material = value; Changed(); } }
    }

    public float friction => _material?.friction ?? 0.4f;
    public float bounciness => _material?.bounciness ?? 0f;

    /// <summary>The body this collider rides on: its own object's Rigidbody2D or the nearest parent's; none for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => _go is null || destroyed ? null : PhysicsWorld2D.ResolveBody(this);

    /// <summary>The world box around the shape as the transform has it now; flat, at the object's z.</summary>
    public Bounds bounds
    {
        get
        {
            if (_go is null) return default;
            var m = ShapeMath.Affine(transform);
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            Extent(m, ref min, ref max);
            float z = transform.position.Z;
            if (min.X > max.X) { var p = new Vector3(m.M31, m.M32, z); return new Bounds(p, Vector3.Zero); }
            return Bounds.MinMax(new Vector3(min, z), new Vector3(max, z));
        }
    }

    /// <summary>True when the world point is inside the shape (never for an edge collider, nor when disabled).</summary>
    public bool OverlapPoint(Vector2 point) => PhysicsWorld2D.Of(world!).ColliderOverlapsPoint(this, point);

    /// <summary>True when the last fixed step found this collider touching or overlapping the other.</summary>
    public bool IsTouching(Collider2D other) => other is not null && PhysicsWorld2D.Of(world!).IsTouching(this, other);

    /// <summary>True when the last fixed step found this collider touching or overlapping one on those layers.</summary>
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => PhysicsWorld2D.Of(world!).IsTouchingLayers(this, layerMask);

    /// <summary>The shape changed: it is rebuilt before the next step or query.</summary>
    protected void Changed()
    {
        shapeVersion++;
        if (registered) PhysicsWorld2D.Of(world!).QueueCollider(this);
    }

    /// <summary>Adds the simulation shapes of this collider, mapped by m from the object's local space into its body's frame.</summary>
    internal abstract void AddShapes(in Matrix3x2 m, List<AShape> into);

    /// <summary>
    /// Moves the corners of the shapes the collider has to the map m, when the shape itself is as it
    /// was built (only its scale or turn changed); false when it must be built again.
    /// </summary>
    internal virtual bool Reshape(in Matrix3x2 m) => false;

    /// <summary>Grows min and max to take in the shape mapped by m.</summary>
    internal abstract void Extent(in Matrix3x2 m, ref Vector2 min, ref Vector2 max);

    protected static void Grow(Vector2 p, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    protected sealed override void OnEnable() => PhysicsWorld2D.Of(world!).AddCollider(this);
    protected sealed override void OnDisable() => PhysicsWorld2D.Of(world!).RemoveCollider(this);
}
