using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using ADistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using ARopeJoint = nkast.Aether.Physics2D.Dynamics.Joints.RopeJoint;
using ASettings = nkast.Aether.Physics2D.Settings;

namespace Quorvane.Platform;

/// <summary>
/// The 2D physics of one engine, on Aether.Physics2D. Before each fixed step (and before each query)
/// it brings the simulation up to date with the scene: bodies for new Rigidbody2Ds, shapes for
/// colliders (rebuilt when their size, offset, scale or parent body changed), and body poses for
/// transforms moved by code. After the step it writes the bodies' poses back to the transforms,
/// reads the library's contacts (it makes them only where a dynamic body is involved), finds the
/// trigger overlaps between static and kinematic sides with its own pass, and sends the enter,
/// stay and exit callbacks.
/// </summary>
internal sealed partial class PhysicsWorld2D : IEngineSystem
{
    static PhysicsWorld2D? _last;


    readonly Engine _engine;
    internal AWorld world;
    IBroadPhase<FixtureProxy> _broadPhase;
    readonly List<Rigidbody2D> _bodies = new();
    readonly List<Collider2D> _colliders = new();
    readonly List<DistanceJoint2D> _joints = new();
    readonly List<AShape> _shapeBuffer = new();
    ABody? _ground;
    int _nextColliderId;

    public Vector2 gravity = new(0f, -9.81f);
    public bool queriesHitTriggers = true;
    public bool queriesStartInColliders = true;

    internal PhysicsWorld2D(Engine engine)
    {
        _engine = engine;
        world = new AWorld(new AVec(0f, 0f));
        _broadPhase = (IBroadPhase<FixtureProxy>)world.ContactManager.BroadPhase;
        world.ContactManager.BeginContact = TouchBegins;
        world.ContactManager.EndContact = TouchEnds;
        _pointQuery = PointCandidate;
        _shapeQuery = ShapeCandidate;
        _rayQuery = RayCandidate;
        _last = this;
    }

    internal static PhysicsWorld2D Of(Engine engine)
    {
        var last = _last;
        if (last is not null && ReferenceEquals(last._engine, engine)) return last;
        if (engine.SystemOf<PhysicsWorld2D>() is { } p) { _last = p; return p; }
        throw new InvalidOperationException("this engine runs no 2D physics");
    }

    internal static PhysicsWorld2D Current => Of(Engine.Current);

    // ---- the library's world ----

    /// <summary>A body left the library's world since it was made: its pools and tree are no longer fresh.</summary>
    bool _worn;

    /// <summary>
    /// A body for the simulation. When every body has gone (a scene was unloaded), the next one
    /// starts a fresh library world: one that bodies came to and left keeps its contacts and tree
    /// nodes in pools scattered through memory, and steps the next scene slower for it.
    /// </summary>
    ABody CreateBody(Vector2 position, float angle, BodyType type)
    {
        if (_worn && world.BodyList.Count == (_ground is null ? 0 : 1) && !world.IsLocked) Renew();
        return world.CreateBody(ShapeMath.A(position), angle, type);
    }

    void Renew()
    {
        var old = world;
        world = new AWorld(old.Gravity);
        _broadPhase = (IBroadPhase<FixtureProxy>)world.ContactManager.BroadPhase;
        world.ContactManager.PreSolve = old.ContactManager.PreSolve;
        world.ContactManager.BeginContact = old.ContactManager.BeginContact;
        world.ContactManager.EndContact = old.ContactManager.EndContact;
        _ground = null;
        _worn = false;
    }


    // ---- membership ----

    internal void AddCollider(Collider2D c)
    {
        if (c.registered) return;
        if (c.id == 0) c.id = ++_nextColliderId;
        c.registered = true;
        c.registeredIndex = _colliders.Count;
        _colliders.Add(c);
        _membership++;
        Watch(c.transform);
        QueueCollider(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!c.registered) return;
        DetachFixtures(c);
        if (c.ownLink is not null) { DestroyLink(c.ownLink); c.ownLink = null; }
        c.link = null;
        c.registered = false;
        c.listens = false;
        c.hearers.Clear();
        _membership++;
        Unwatch(c.transform);
        if (c.withMaterial) { c.withMaterial = false; _withMaterial.Remove(c); }
        RemoveAt(_colliders, c.registeredIndex, static (x, i) => x.registeredIndex = i);
        c.registeredIndex = -1;
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.HasBody) return;
        _bodiesChanged++;
        _membership++;
        ShapeMath.Pose(rb.transform, out var p, out var angle);
        var body = CreateBody(p, angle, ToAether(rb.bodyType));
        body.Tag = rb;
        body.IgnoreGravity = true;
        body.LinearDamping = rb.drag;
        body.AngularDamping = rb.angularDrag;
        body.FixedRotation = rb.freezeRotation;
        body.IsBullet = rb.collisionDetectionMode == CollisionDetectionMode2D.Continuous;
        body.Enabled = rb.simulated;
        body.SleepingAllowed = rb.sleepMode != RigidbodySleepMode2D.NeverSleep;
        var link = new BodyLink(body, rb, null, rb.transform) { bodyPos = p, bodyAngle = angle };
        link.Saw(rb.transform.localToWorldMatrix);
        rb.link = link;
        rb.massDirty = true;
        ApplyMass(rb);
        if (rb.bodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = ShapeMath.A(rb.StoredVelocity);
            body.AngularVelocity = rb.StoredAngularVelocity * ShapeMath.Deg2Rad;
        }
        rb.startAsleep = rb.sleepMode == RigidbodySleepMode2D.StartAsleep;
        rb.registeredIndex = _bodies.Count;
        _bodies.Add(rb);
        if (_stepBodies.Length < _bodies.Count)
        {
            Array.Resize(ref _stepBodies, Math.Max(16, _stepBodies.Length * 2));
            Array.Resize(ref _stepFlags, _stepBodies.Length);
        }
        _stepBodies[rb.registeredIndex] = body;
        // a new body is looked at in its first step, whatever it waits for
        _stepFlags[rb.registeredIndex] = Waiting;
        Watch(rb.transform);
        QueueBody(rb);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        _bodiesChanged++;
        _membership++;
        if (rb.link is { } link)
        {
            DestroyLink(link);
            rb.link = null;
        }
        if (rb.registeredIndex >= 0)
        {
            Unwatch(rb.transform);
            int at = rb.registeredIndex, last = _bodies.Count - 1;
            _stepBodies[at] = _stepBodies[last];
            _stepFlags[at] = _stepFlags[last];
            _stepBodies[last] = null;
            _stepFlags[last] = 0;
            RemoveAt(_bodies, rb.registeredIndex, static (x, i) => x.registeredIndex = i);
            rb.registeredIndex = -1;
        }
        rb.movePosition = null;
        rb.moveRotation = null;
        rb.pendingForce = Vector2.Zero;
        rb.pendingTorque = 0;
    }

    internal void AddJoint(DistanceJoint2D j)
    {
        if (j.registeredIndex >= 0) return;
        j.registeredIndex = _joints.Count;
        _joints.Add(j);
    }

    internal void RemoveJoint(DistanceJoint2D j)
    {
        DropJoint(j);
        if (j.registeredIndex < 0) return;
        RemoveAt(_joints, j.registeredIndex, static (x, i) => x.registeredIndex = i);
        j.registeredIndex = -1;
    }

    /// <summary>Removes by moving the last item into the gap (the index of the moved one is updated).</summary>
    static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        if ((uint)index >= (uint)list.Count) return;
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    void DestroyLink(BodyLink link)
    {
        if (!link.alive) return;
        link.alive = false;
        _membership++;
        // a body that leaves lets go of whatever it was touching
        WakeTouching(link.body);
        world.Remove(link.body);
        _worn = true;
    }

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Static => BodyType.Static,
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        _ => BodyType.Dynamic,
    };

    // ---- settings that reach into the body ----

    internal void BodyTypeChanged(Rigidbody2D rb)
    {
        var body = rb.link!.body;
        body.BodyType = ToAether(rb.bodyType);
        _membership++;
        ApplyMass(rb);
        if (rb.bodyType != RigidbodyType2D.Static) body.Awake = true;
        WakeTouching(body);
    }

    internal void SimulatedChanged(Rigidbody2D rb)
    {
        _stillVersion++;
        var body = rb.link!.body;
        if (!rb.simulated) WakeTouching(body);
        body.Enabled = rb.simulated;
        if (rb.simulated && rb.bodyType != RigidbodyType2D.Static) body.Awake = true;
    }

    /// <summary>Spreads the Rigidbody2D's mass over its shapes by area, so the body weighs what it says and turns as its shapes do.</summary>
    internal void ApplyMass(Rigidbody2D rb)
    {
        rb.massDirty = false;
        var body = rb.link!.body;
        float area = 0;
        foreach (var f in body.FixtureList) area += f.Shape.MassData.Area;
        if (area > 1e-9f)
        {
            float density = rb.mass / area;
            foreach (var f in body.FixtureList)
                if (f.Shape.Density != density) f.Shape.Density = density;
            body.ResetMassData();
        }
        else
        {
            body.ResetMassData();
            if (body.BodyType == BodyType.Dynamic) body.Mass = rb.mass;
        }
    }

    internal void Teleport(Rigidbody2D rb, Vector2 position, float angle)
    {
        var link = rb.link!;
        link.body.SetTransform(ShapeMath.A(position), angle);
        _stillVersion++;
        Wake(link.body);
        WriteTransform(link, position, angle);
    }

    internal int AttachedColliderCount(Rigidbody2D rb)
    {
        Prepare();
        int n = 0;
        foreach (var c in _colliders)
            if (ReferenceEquals(c.link, rb.link)) n++;
        return n;
    }

    // ---- bringing the simulation up to date with the scene ----

    /// <summary>
    /// Shapes, attachments and body poses as the scene has them now. Runs before every step and
    /// every query, so code that moves or changes things sees the result at once. It looks only at
    /// the colliders and bodies queued since the last time (moved, changed or new), in the order
    /// they were added to the world, and at all of them when a body came or went.
    /// </summary>
    internal void Prepare()
    {
        if (world.IsLocked) return;
        for (int i = 0; i < _withMaterial.Count; i++)
        {
            var c = _withMaterial[i];
            if (c.builtFriction != c.friction || c.builtBounciness != c.bounciness) QueueCollider(c);
        }
        if (_walkedBodies != _bodiesChanged)
        {
            _walkedBodies = _bodiesChanged;
            _stillVersion++;
            foreach (var c in _dirtyColliders) c.queued = false;
            _dirtyColliders.Clear();
            for (int i = 0; i < _colliders.Count; i++) Refresh(_colliders[i]);
            foreach (var rb in _dirtyBodies) rb.queued = false;
            _dirtyBodies.Clear();
            for (int i = 0; i < _bodies.Count; i++) PrepareBody(_bodies[i]);
            for (int i = 0; i < _colliders.Count; i++)
                if (_colliders[i].ownLink is { alive: true } own) PullPose(own);
        }
        else if (_dirtyColliders.Count > 0 || _dirtyBodies.Count > 0)
        {
            _stillVersion++;
            // a long queue is taken in a walk of the whole list, a short one sorted
            var colliders = _dirtyColliders;
            bool walk = colliders.Count * 4 > _colliders.Count;
            if (walk)
            {
                for (int i = 0; i < _colliders.Count; i++)
                    if (_colliders[i].queued) Refresh(_colliders[i]);
            }
            else
            {
                if (colliders.Count > 1) colliders.Sort(ByIndex.Instance);
                for (int i = 0; i < colliders.Count; i++)
                    if (colliders[i].registered) Refresh(colliders[i]);
            }
            // shapes made again above may have queued their bodies
            var bodies = _dirtyBodies;
            if (bodies.Count * 4 > _bodies.Count)
            {
                for (int i = 0; i < _bodies.Count; i++)
                    if (_bodies[i].queued) PrepareBody(_bodies[i]);
            }
            else
            {
                if (bodies.Count > 1) bodies.Sort(ByIndex.Instance);
                for (int i = 0; i < bodies.Count; i++)
                    if (bodies[i].registeredIndex >= 0) PrepareBody(bodies[i]);
            }
            foreach (var rb in bodies) rb.queued = false;
            bodies.Clear();
            if (walk)
            {
                for (int i = 0; i < _colliders.Count; i++)
                    if (_colliders[i].queued && _colliders[i].ownLink is { alive: true } own) PullPose(own);
            }
            else
            {
                for (int i = 0; i < colliders.Count; i++)
                    if (colliders[i].registered && colliders[i].ownLink is { alive: true } own) PullPose(own);
            }
            foreach (var c in colliders) c.queued = false;
            colliders.Clear();
        }
        for (int i = 0; i < _joints.Count; i++) RefreshJoint(_joints[i]);
        if (!SortedNow) SortAll();
    }

    void PrepareBody(Rigidbody2D rb)
    {
        if (rb.massDirty && rb.HasBody) ApplyMass(rb);
        if (rb.link is { alive: true } l)
        {
            PullPose(l);
            // once its shapes are on, a body that starts asleep goes to sleep
            if (rb.startAsleep && rb.bodyType != RigidbodyType2D.Static) l.body.Awake = false;
            rb.startAsleep = false;
        }
    }

    // ---- what to look at in the next update ----

    // colliders and bodies moved, changed or new since the last update
    readonly List<Collider2D> _dirtyColliders = new();
    readonly List<Rigidbody2D> _dirtyBodies = new();
    // colliders with a material, whose friction and bounciness may change without a word
    readonly List<Collider2D> _withMaterial = new();
    // the body count when every collider and body was last looked at
    int _walkedBodies = -1;
    // the frame the simulation is writing: its own colliders and body need no new look for that
    Transform? _writing;

    internal void QueueCollider(Collider2D c)
    {
        if (c.queued || !c.registered) return;
        c.queued = true;
        _dirtyColliders.Add(c);
    }

    void QueueBody(Rigidbody2D rb)
    {
        if (rb.queued || rb.registeredIndex < 0) return;
        rb.queued = true;
        _dirtyBodies.Add(rb);
    }

    /// <summary>The transform carries a collider or a body of this world: its moves queue them.</summary>
    void Watch(Transform t)
    {
        t.physicsUsers++;
        t.physics = this;
    }

    void Unwatch(Transform t)
    {
        if (--t.physicsUsers <= 0) { t.physicsUsers = 0; t.physics = null; }
    }

    /// <summary>A watched transform's pose changed (it, or a parent): the colliders and bodies on its object are looked at again.</summary>
    internal void Moved(Transform t)
    {
        if (ReferenceEquals(t, _writing)) return;
        var comps = t.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider2D c) QueueCollider(c);
            else if (comps[i] is Rigidbody2D rb) QueueBody(rb);
        }
    }

    /// <summary>Orders by the place in the world's lists, so queued work runs in the order a full walk would take.</summary>
    sealed class ByIndex : IComparer<Collider2D>, IComparer<Rigidbody2D>
    {
        public static readonly ByIndex Instance = new();
        public int Compare(Collider2D? a, Collider2D? b) => a!.registeredIndex.CompareTo(b!.registeredIndex);
        public int Compare(Rigidbody2D? a, Rigidbody2D? b) => a!.registeredIndex.CompareTo(b!.registeredIndex);
    }

    /// <summary>The nearest Rigidbody2D up the chain from the collider's object (its own first) that has a body.</summary>
    internal static Rigidbody2D? ResolveBody(Collider2D c)
    {
        for (var t = c.transform; t is not null; t = t.parentT)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && rb.HasBody && !rb.destroyed) return rb;
        }
        return null;
    }

    /// <summary>Bumped whenever a body comes or goes, so the colliders look again for the body they ride on.</summary>
    int _bodiesChanged;

    void Refresh(Collider2D c)
    {
        // a collider whose object has not moved (nor its parents) since the last look, or was only
        // moved by the simulation along with its body, with no body come or gone, keeps its body
        // and its shape's map into it
        if (!c.withMaterial && c.sharedMaterial is not null) { c.withMaterial = true; _withMaterial.Add(c); }
        int changes = c.transform.changeCount;
        if (changes != c.checkedChanges && c.link is { alive: true } carried && ReferenceEquals(carried.frame, c.transform)
            && carried.OnlyWrittenSince(c.checkedChanges, changes))
            c.checkedChanges = changes;
        if (changes == c.checkedChanges && _bodiesChanged == c.checkedBodies && c.link is { alive: true } kept
            && (kept.rb is not null || ReferenceEquals(kept, c.ownLink)))
        {
            if (c.builtVersion != c.shapeVersion || c.builtTrigger != c.isTrigger || c.builtFriction != c.friction || c.builtBounciness != c.bounciness)
                Rebuild(c, c.builtLocal);
            return;
        }
        var rb = ResolveBody(c);
        BodyLink link;
        if (rb is not null)
        {
            link = rb.link!;
            if (c.ownLink is not null)
            {
                if (ReferenceEquals(c.link, c.ownLink)) { c.fixtures.Clear(); c.link = null; }
                DestroyLink(c.ownLink);
                c.ownLink = null;
            }
        }
        else
        {
            if (c.ownLink is not { alive: true })
            {
                ShapeMath.Pose(c.transform, out var p, out var angle);
                var body = CreateBody(p, angle, BodyType.Static);
                c.ownLink = new BodyLink(body, null, c, c.transform) { bodyPos = p, bodyAngle = angle };
                c.ownLink.Saw(c.transform.localToWorldMatrix);
            }
            link = c.ownLink;
        }
        bool rebuild = false;
        if (!ReferenceEquals(link, c.link))
        {
            DetachFixtures(c);
            c.link = link;
            rebuild = true;
            _membership++;
        }
        // the shape's map into the body frame, worked out again only when either transform changed
        var worldMap = ShapeMath.Affine(c.transform);
        bool own = ReferenceEquals(c.transform, link.frame);
        var frameMap = own ? worldMap : ShapeMath.Affine(link.frame);
        var local = c.builtLocal;
        bool moved = rebuild || worldMap != c.checkedWorld || frameMap != c.checkedFrame;
        if (moved)
        {
            local = own ? SelfLocal(worldMap) : ShapeMath.ToFrame(worldMap, frameMap);
            c.checkedWorld = worldMap;
            c.checkedFrame = frameMap;
        }
        if (rebuild || c.builtVersion != c.shapeVersion || c.builtTrigger != c.isTrigger
            || c.builtFriction != c.friction || c.builtBounciness != c.bounciness)
            Rebuild(c, local);
        else if (moved && !ShapeMath.Near(local, c.builtLocal) && !Reshape(c, link, local))
            Rebuild(c, local);
        c.checkedChanges = c.transform.changeCount;
        c.checkedBodies = _bodiesChanged;
    }

    // ---- the lists the contact passes walk, kept until what they depend on changes ----

    /// <summary>Bumped when a collider or body comes or goes, a collider changes body or trigger flag, or a body its kind.</summary>
    int _membership;
    int _sortedMembership = -1, _sortedHierarchy = -1;
    // how many times the lists were sorted: what a touch found under one sorting holds until the next
    int _sortings;

    /// <summary>The lists below are as the scene is now (components on the objects included).</summary>
    bool SortedNow => _sortedMembership == _membership && _sortedHierarchy == _engine.Hierarchy.Version;

    /// <summary>Files every collider again: those with callbacks, those on still bodies.</summary>
    void SortAll()
    {
        _sortings++;
        _nonDynamicTriggers = 0;
        _stillColliders.Clear();
        _listeners.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.listens = Listens(c);
            if (c.listens) _listeners.Add(c);
            if (c.link is { } link && link.Kind != RigidbodyType2D.Dynamic)
            {
                _stillColliders.Add(c);
                if (c.isTrigger) _nonDynamicTriggers++;
            }
        }
        _sortedMembership = _membership;
        _sortedHierarchy = _engine.Hierarchy.Version;
        _stillVersion++;
    }

    /// <summary>The map from an object's local space into its own body frame: its scale (and any mirror), without position or turn.</summary>
    static Matrix3x2 SelfLocal(Transform t) => SelfLocal(ShapeMath.Affine(t));

    static Matrix3x2 SelfLocal(Matrix3x2 a)
    {
        float angle = MathF.Atan2(a.M12, a.M11);
        a.M31 = 0; a.M32 = 0;
        return a * Matrix3x2.CreateRotation(-angle);
    }

    /// <summary>
    /// A still collider of its own (no body) whose scale or turn changed, as a pulsing button's:
    /// the corners of its shapes move where they are, and the broadphase takes their new boxes,
    /// instead of new shapes every step.
    /// </summary>
    static bool Reshape(Collider2D c, BodyLink link, in Matrix3x2 local)
    {
        if (link.rb is not null || !ReferenceEquals(link, c.ownLink) || !link.alive || c.fixtures.Count == 0 || !c.Reshape(local)) return false;
        c.builtLocal = local;
        WakeTouching(link.body);
        link.body.SetTransform(link.body.Position, link.body.Rotation);
        return true;
    }

    void Rebuild(Collider2D c, in Matrix3x2 local)
    {
        DetachFixtures(c);
        var link = c.link!;
        if (c.builtTrigger != c.isTrigger) _membership++;
        c.builtLocal = local;
        c.builtVersion = c.shapeVersion;
        c.builtTrigger = c.isTrigger;
        c.builtFriction = c.friction;
        c.builtBounciness = c.bounciness;
        _shapeBuffer.Clear();
        try { c.AddShapes(local, _shapeBuffer); }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Exception(ex, $"building the shape of {c.GetType().Name} on '{c.name}'");
            _shapeBuffer.Clear();
        }
        foreach (var shape in _shapeBuffer)
        {
            Fixture f;
            try { f = link.body.CreateFixture(shape); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Log.Exception(ex, $"adding the shape of {c.GetType().Name} on '{c.name}'");
                continue;
            }
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            f.Friction = c.friction;
            f.Restitution = c.bounciness;
            c.fixtures.Add(f);
        }
        _shapeBuffer.Clear();
        if (link.rb is not null) { link.rb.massDirty = true; QueueBody(link.rb); }
        Wake(link.body);
    }

    void DetachFixtures(Collider2D c)
    {
        var link = c.link;
        if (link is { alive: true } && c.fixtures.Count > 0)
        {
            WakeTouching(link.body);
            foreach (var f in c.fixtures) link.body.Remove(f);
            if (link.rb is not null) { link.rb.massDirty = true; QueueBody(link.rb); }
        }
        c.fixtures.Clear();
    }

    /// <summary>A transform moved by code (or under a moving parent) moves its body there.</summary>
    void PullPose(BodyLink link)
    {
        if (link.seen && link.frame.changeCount == link.seenChanges) return;
        var m = link.frame.localToWorldMatrix;
        if (link.seen && m.M41 == link.seenM41 && m.M42 == link.seenM42 && m.M11 == link.seenM11 && m.M12 == link.seenM12) return;
        var p = new Vector2(m.M41, m.M42);
        float angle = MathF.Atan2(m.M12, m.M11);
        link.Saw(m);
        link.bodyPos = p;
        link.bodyAngle = angle;
        link.body.SetTransform(ShapeMath.A(p), angle);
        // a sleeping body would not notice the move
        Wake(link.body);
        WakeTouching(link.body);
    }

    /// <summary>Writes the body's pose to its transform, keeping z (and any tilt out of the plane).</summary>
    void WriteTransform(BodyLink link, Vector2 position, float angle)
    {
        var t = link.frame;
        int before = t.changeCount;
        var m = t.localToWorldMatrix;
        _writing = t;
        float turn = angle - link.bodyAngle;
        bool turned = false, keepsShape = true;
        float sign = 1;
        if (turn != 0)
        {
            // turning the object's own z turns its picture the other way under a mirrored parent
            // (the turn itself leaves the sign of the map alone, so it is read before the write)
            var s = t.localScale;
            sign = MathF.Sign(m.M11 * m.M22 - m.M12 * m.M21) * MathF.Sign(s.X * s.Y);
            if (sign == 0) sign = 1;
            turned = true;
        }
        if (m.M41 != position.X || m.M42 != position.Y) t.position = new Vector3(position, m.M43);
        if (turned)
        {
            var e = t.localEulerAngles;
            if (e.X == 0 && e.Y == 0)
            {
                t.localEulerAngles = new Vector3(0, 0, e.Z + sign * turn * ShapeMath.Rad2Deg);
                keepsShape = t.parentT is null || IsSimilarity(ShapeMath.Affine(t.parentT));
            }
            else
            {
                t.localRotation = t.localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sign * turn);
                keepsShape = false;
            }
        }
        _writing = null;
        link.bodyPos = position;
        link.bodyAngle = angle;
        link.Saw(t.localToWorldMatrix);
        link.Wrote(before, keepsShape);
        // a turn that changed the frame's shape changes its colliders' shapes
        if (!keepsShape) Moved(t);
    }

    /// <summary>A map that only turns, scales evenly and perhaps mirrors: turning an object under it keeps the object's shape.</summary>
    static bool IsSimilarity(in Matrix3x2 m)
    {
        float tol = 1e-6f * (MathF.Abs(m.M11) + MathF.Abs(m.M12) + MathF.Abs(m.M21) + MathF.Abs(m.M22));
        return (MathF.Abs(m.M11 - m.M22) <= tol && MathF.Abs(m.M12 + m.M21) <= tol)
            || (MathF.Abs(m.M11 + m.M22) <= tol && MathF.Abs(m.M12 - m.M21) <= tol);
    }

    static void Wake(ABody body)
    {
        if (body.BodyType != BodyType.Static && body.Enabled) body.Awake = true;
    }

    static void WakeTouching(ABody body)
    {
        for (var e = body.ContactList; e is not null; e = e.Next)
            if (e.Other is { } o && o.BodyType != BodyType.Static) o.Awake = true;
    }

    // ---- joints ----

    void RefreshJoint(DistanceJoint2D j)
    {
        var rb = j.attachedRigidbody;
        if (rb is null || !rb.HasBody)
        {
            DropJoint(j);
            if (!j.warned) { j.warned = true; Log.Warning($"The distance joint on '{j.name}' needs a Rigidbody2D on the same object."); }
            return;
        }
        j.warned = false;
        var other = j.connectedBody;
        BodyLink? linkB = null;
        if (other is not null)
        {
            if (other == null || !other.HasBody || ReferenceEquals(other, rb)) { DropJoint(j); return; }
            linkB = other.link;
        }
        if (j.joint is not null && ReferenceEquals(j.builtA, rb.link) && ReferenceEquals(j.builtB, linkB)
            && j.builtVersion == j.version && (linkB?.alive ?? true) && rb.link!.alive)
            return;
        DropJoint(j);
        var bodyA = rb.link!.body;
        var bodyB = linkB?.body ?? (_ground ??= CreateBody(Vector2.Zero, 0, BodyType.Static));
        var localA = ShapeMath.A(Vector2.Transform(j.anchor, SelfLocal(rb.transform)));
        var localB = linkB is null ? ShapeMath.A(j.connectedAnchor) : ShapeMath.A(Vector2.Transform(j.connectedAnchor, SelfLocal(linkB.frame)));
        if (j.autoConfigureDistance && j.builtVersion == 0)
        {
            var wa = bodyA.GetWorldPoint(localA);
            var wb = bodyB.GetWorldPoint(localB);
            j.TakeDistance((wa - wb).Length());
        }
        if (j.maxDistanceOnly)
        {
            var rope = new ARopeJoint(bodyA, bodyB, localA, localB, false) { MaxLength = j.distance };
            j.joint = rope;
        }
        else
        {
            j.joint = new ADistanceJoint(bodyA, bodyB, localA, localB, false) { Length = j.distance, Frequency = 0f, DampingRatio = 0f };
        }
        j.joint.CollideConnected = j.enableCollision;
        j.joint.Tag = j;
        world.Add(j.joint);
        j.builtA = rb.link;
        j.builtB = linkB;
        j.builtVersion = j.version;
        Wake(bodyA);
        Wake(bodyB);
    }

    void DropJoint(DistanceJoint2D j)
    {
        if (j.joint is null) return;
        // a body that was removed took its joints with it
        if (j.joint.World is not null)
        {
            Wake(j.joint.BodyA);
            Wake(j.joint.BodyB);
            world.Remove(j.joint);
        }
        j.joint = null;
        j.builtA = null;
        j.builtB = null;
    }

    // ---- the fixed step ----

    // by each Rigidbody2D's place in _bodies: its library body, and what the step must do with it
    ABody?[] _stepBodies = Array.Empty<ABody?>();
    byte[] _stepFlags = Array.Empty<byte>();
    // a force, torque or move waits for the next step (or the body is new)
    const byte Waiting = 1;
    // looked at before this step: its pose may change in it
    const byte Stepped = 2;

    /// <summary>The body has a force, torque or move for the next step: that step looks at it even while it sleeps.</summary>
    internal void Pend(Rigidbody2D rb)
    {
        if ((uint)rb.registeredIndex < (uint)_bodies.Count) _stepFlags[rb.registeredIndex] |= Waiting;
    }

    public void FixedStep(float dt)
    {
        if (!(dt > 0)) return;
        // a new round: what touches is found afresh
        _stamp++;
        Prepare();
        BeforeStep(dt);
        world.Step(dt);
        AfterStep();
        FindLibraryContacts();
        FindOwnTriggers();
        SendContactCallbacks();
    }

    /// <summary>
    /// Forces, gravity, constraints and moves for the step. A body that sleeps (or is static) with
    /// nothing waiting is passed over: the library leaves it where it is with no velocity, and
    /// the step after it is passed over too unless the library wakes it.
    /// </summary>
    void BeforeStep(float dt)
    {
        var g = gravity;
        var stepBodies = _stepBodies;
        var flags = _stepFlags;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var sb = stepBodies[i];
            if (sb is not null && (flags[i] & Waiting) == 0 && (!sb.Awake || sb.BodyType == BodyType.Static))
            {
                flags[i] = 0;
                continue;
            }
            flags[i] = Stepped;
            var rb = _bodies[i];
            var link = rb.link;
            if (link is not { alive: true } || !rb.simulated)
            {
                rb.pendingForce = Vector2.Zero;
                rb.pendingTorque = 0;
                rb.movePosition = null;
                rb.moveRotation = null;
                continue;
            }
            var body = link.body;
            rb.velocityBeforeStep = rb.bodyType == RigidbodyType2D.Static ? Vector2.Zero : ShapeMath.N(body.LinearVelocity);
            rb.velocityStamp = _stamp;
            if (rb.bodyType == RigidbodyType2D.Dynamic)
            {
                if (rb.pendingForce != Vector2.Zero) body.ApplyForce(ShapeMath.A(rb.pendingForce));
                if (rb.pendingTorque != 0) body.ApplyTorque(rb.pendingTorque);
                // the library has no gravity scale: each body gets its own share as a force
                if (body.Awake && rb.gravityScale != 0 && g != Vector2.Zero)
                    body.ApplyForce(ShapeMath.A(g * (rb.gravityScale * body.Mass)));
            }
            rb.pendingForce = Vector2.Zero;
            rb.pendingTorque = 0;
            var cons = rb.constraints;
            if ((cons & RigidbodyConstraints2D.FreezePosition) != 0 && rb.bodyType != RigidbodyType2D.Static)
            {
                var v = body.LinearVelocity;
                if ((cons & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                if ((cons & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                body.LinearVelocity = v;
            }
            if (rb.movePosition is not null || rb.moveRotation is not null)
                StartMove(rb, dt);
        }
    }

    // bodies swept to a target this step, with the velocities to give back afterwards
    readonly List<(Rigidbody2D rb, AVec velocity, float angular)> _movesThisStep = new();

    void StartMove(Rigidbody2D rb, float dt)
    {
        var body = rb.link!.body;
        var target = rb.movePosition ?? ShapeMath.N(body.Position);
        float targetAngle = rb.moveRotation is { } deg ? deg * ShapeMath.Deg2Rad : body.Rotation;
        rb.movePosition = null;
        rb.moveRotation = null;
        var delta = target - ShapeMath.N(body.Position);
        float turn = targetAngle - body.Rotation;
        if (rb.bodyType == RigidbodyType2D.Static || delta.Length() > ASettings.MaxTranslation * 0.95f || MathF.Abs(turn) > ASettings.MaxRotation * 0.95f)
        {
            // too far to sweep in one step (or nothing to sweep): put it there
            body.SetTransform(ShapeMath.A(target), targetAngle);
            _stillVersion++;
            Wake(body);
            return;
        }
        _movesThisStep.Add((rb, body.LinearVelocity, body.AngularVelocity));
        body.LinearVelocity = ShapeMath.A(delta / dt);
        body.AngularVelocity = turn / dt;
        body.Awake = true;
    }

    void AfterStep()
    {
        foreach (var (rb, v, w) in _movesThisStep)
        {
            if (!rb.HasBody) continue;
            rb.link!.body.LinearVelocity = v;
            rb.link.body.AngularVelocity = w;
        }
        _movesThisStep.Clear();
        var stepBodies = _stepBodies;
        var flags = _stepFlags;
        for (int i = 0; i < _bodies.Count; i++)
        {
            // asleep before the step and after it: the library did not move it
            var sb = stepBodies[i];
            if (sb is not null && (flags[i] & Stepped) == 0 && !sb.Awake) continue;
            var rb = _bodies[i];
            var link = rb.link;
            if (link is not { alive: true } || !rb.simulated || rb.bodyType == RigidbodyType2D.Static) continue;
            var body = link.body;
            var p = ShapeMath.N(body.Position);
            float angle = body.Rotation;
            var cons = rb.constraints;
            if ((cons & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var fixedP = p;
                if ((cons & RigidbodyConstraints2D.FreezePositionX) != 0) fixedP.X = link.bodyPos.X;
                if ((cons & RigidbodyConstraints2D.FreezePositionY) != 0) fixedP.Y = link.bodyPos.Y;
                if (fixedP != p)
                {
                    var fp = ShapeMath.A(fixedP);
                    body.SetTransformIgnoreContacts(ref fp, angle);
                    p = fixedP;
                }
                var v = body.LinearVelocity;
                if ((cons & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                if ((cons & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                body.LinearVelocity = v;
            }
            if (p == link.bodyPos && angle == link.bodyAngle) continue;
            WriteTransform(link, p, angle);
        }
    }

    public void Shutdown()
    {
        _bodies.Clear();
        Array.Clear(_stepBodies);
        Array.Clear(_stepFlags);
        _colliders.Clear();
        _joints.Clear();
        _triggerPairs.Clear();
        _collisionPairs.Clear();
        _listeners.Clear();
        _stillColliders.Clear();
        _dirtyColliders.Clear();
        _dirtyBodies.Clear();
        _withMaterial.Clear();
        _membership++;
        _pressed = null;
        try { world.Clear(); }
        catch (Exception ex) when (ex is not OutOfMemoryException) { Log.Exception(ex, "clearing the 2D physics"); }
        if (ReferenceEquals(_last, this)) _last = null;
    }

    // ---- layer and pair rules ----

    readonly uint[] _layerIgnores = new uint[32];
    readonly HashSet<long> _pairIgnores = new();
    bool _anyIgnores;

    internal void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if ((uint)a > 31 || (uint)b > 31) throw new ArgumentOutOfRangeException(a > 31 || a < 0 ? nameof(a) : nameof(b), "a layer is 0 to 31");
        if (ignore) { _layerIgnores[a] |= 1u << b; _layerIgnores[b] |= 1u << a; }
        else { _layerIgnores[a] &= ~(1u << b); _layerIgnores[b] &= ~(1u << a); }
        RulesChanged();
    }

    internal bool GetIgnoreLayerCollision(int a, int b)
        => (uint)a <= 31 && (uint)b <= 31 && (_layerIgnores[a] & (1u << b)) != 0;

    internal void IgnoreCollision(Collider2D a, Collider2D b, bool ignore)
    {
        if (a.id == 0) a.id = ++_nextColliderId;
        if (b.id == 0) b.id = ++_nextColliderId;
        if (ignore) _pairIgnores.Add(PairKey(a, b)); else _pairIgnores.Remove(PairKey(a, b));
        RulesChanged();
    }

    internal bool GetIgnoreCollision(Collider2D a, Collider2D b) => a.id != 0 && b.id != 0 && _pairIgnores.Contains(PairKey(a, b));

    void RulesChanged()
    {
        bool any = _pairIgnores.Count > 0;
        foreach (var m in _layerIgnores) any |= m != 0;
        _anyIgnores = any;
        // checked on every touching contact, so a layer change is seen at the next step
        world.ContactManager.PreSolve = any ? PreSolve : null;
    }

    void PreSolve(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b && Ignored(a, b))
            contact.Enabled = false;
    }

    bool Ignored(Collider2D a, Collider2D b)
    {
        if (!_anyIgnores) return false;
        if ((_layerIgnores[a.gameObject.layer] & (1u << b.gameObject.layer)) != 0) return true;
        return _pairIgnores.Count > 0 && _pairIgnores.Contains(PairKey(a, b));
    }

    static long PairKey(Collider2D a, Collider2D b)
    {
        int lo = Math.Min(a.id, b.id), hi = Math.Max(a.id, b.id);
        return ((long)lo << 32) | (uint)hi;
    }
}
