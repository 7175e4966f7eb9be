using System.Collections;
using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Position, rotation (Euler degrees, z mostly) and scale of an object, local to its parent,
/// with the world pose computed through the parents. Scales may be negative (flips).
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    Vector3 _localPosition;
    Vector3 _localEuler;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    internal Transform? parentT;
    internal readonly List<Transform> children = new();

    Matrix4x4 _world = Matrix4x4.Identity;
    bool _worldDirty = true;
    int _changes;

    /// <summary>The physics world of the colliders and bodies on this object, and how many there are: a pose change queues them.</summary>
    internal PhysicsWorld2D? physics;
    internal int physicsUsers;

    /// <summary>The UI build that last walked this transform (see <see cref="UiChanges"/>).</summary>
    internal int uiStamp;

    /// <summary>A pose change of a transform the UI was built from: the UI must be built again.</summary>
    void PoseChanged()
    {
        if (uiStamp == UiChanges.Stamp) UiChanges.Mark();
    }

    internal void Attach(GameObject go) { _go = go; world = go.world; }

    // ---- local pose ----

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (value != _localPosition) PoseChanged();
            _localPosition = value;
            if (parentT is null && !_worldDirty && float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
            {
                // a root's map ends in its position: the known map takes the new one as working it
                // out again would (which adds it to a zero, so a -0 comes out as 0)
                _world.M41 = 0f + value.X;
                _world.M42 = 0f + value.Y;
                _world.M43 = 0f + value.Z;
                Changed();
                return;
            }
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles, each in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set
        {
            var e = Quat.Normalize(value);
            if (e != _localEuler) PoseChanged();
            _localEuler = e;
            _localRotation = Quat.Euler(_localEuler);
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            var r = Quaternion.Normalize(value);
            if (r != _localRotation) PoseChanged();
            _localRotation = r;
            _localEuler = Quat.ToEuler(_localRotation);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (value != _localScale) PoseChanged();
            _localScale = value;
            MarkDirty();
        }
    }

    bool PureZ => _localEuler.X == 0f && _localEuler.Y == 0f;

    bool ChainPureZ
    {
        get
        {
            for (var t = this; t is not null; t = t.parentT)
                if (!t.PureZ) return false;
            return true;
        }
    }

    // ---- world pose ----

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = parentT is null ? local : local * parentT.localToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 position
    {
        get { var m = localToWorldMatrix; return new Vector3(m.M41, m.M42, m.M43); }
        set { localPosition = parentT is null ? value : parentT.InverseTransformPoint(value); }
    }

    public Quaternion rotation
    {
        get => parentT is null ? _localRotation : parentT.rotation * _localRotation;
        set
        {
            if (parentT is null) localRotation = value;
            else localRotation = Quaternion.Inverse(parentT.rotation) * value;
        }
    }

    /// <summary>World Euler angles, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get
        {
            if (ChainPureZ)
            {
                float z = 0;
                for (var t = this; t is not null; t = t.parentT) z += t._localEuler.Z;
                return new Vector3(0, 0, Quat.Normalize(z));
            }
            return Quat.ToEuler(rotation);
        }
        set
        {
            if (parentT is null) { localEulerAngles = value; return; }
            if (value.X == 0 && value.Y == 0 && parentT.ChainPureZ)
            {
                localEulerAngles = new Vector3(0, 0, value.Z - parentT.eulerAngles.Z);
                return;
            }
            rotation = Quat.Euler(value);
        }
    }

    /// <summary>The world scale as the product of the scales up the chain (rotation not taken into account).</summary>
    public Vector3 lossyScale => parentT is null ? _localScale : Vec.Scale(parentT.lossyScale, _localScale);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        if (Matrix4x4.Invert(localToWorldMatrix, out var inv)) return Vector3.Transform(p, inv);
        // a zero scale somewhere: undo what can be undone
        var s = lossyScale;
        var d = Vector3.Transform(p - position, Quaternion.Inverse(rotation));
        return new Vector3(s.X != 0 ? d.X / s.X : 0, s.Y != 0 ? d.Y / s.Y : 0, s.Z != 0 ? d.Z / s.Z : 0);
    }

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
        => position += relativeTo == Space.Self ? TransformDirection(delta) : delta;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 euler, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self)
        {
            if (euler.X == 0 && euler.Y == 0 && PureZ) localEulerAngles = new Vector3(0, 0, _localEuler.Z + euler.Z);
            else localRotation = _localRotation * Quat.Euler(euler);
        }
        else
        {
            if (euler.X == 0 && euler.Y == 0 && ChainPureZ) localEulerAngles = new Vector3(0, 0, _localEuler.Z + euler.Z);
            else rotation = Quat.Euler(euler) * rotation;
        }
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Sets local position and rotation in one go.</summary>
    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r)
    {
        if (p != _localPosition) PoseChanged();
        _localPosition = p;
        localRotation = r;
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r) { position = p; rotation = r; }

    /// <summary>
    /// Changes whenever the world pose may have changed: by any change of this transform's position,
    /// rotation, scale or parent, or of its parents'. Equal to a value read earlier only when
    /// nothing moved since, so a follower of the pose (the physics) looks again only at what moved.
    /// </summary>
    public int changeCount
    {
        get
        {
            // counted when the pose goes from known to changed: reading makes it known
            if (_worldDirty) _ = localToWorldMatrix;
            return _changes;
        }
    }

    void MarkDirty()
    {
        // a dirty transform's descendants are dirty already, and counted since last read
        if (_worldDirty) return;
        _worldDirty = true;
        Changed();
    }

    /// <summary>The pose changed from a known one: counted, told to the physics, and the children's maps are to be worked out again.</summary>
    void Changed()
    {
        _changes++;
        physics?.Moved(this);
        foreach (var c in children) c.MarkDirty();
    }

    // ---- hierarchy ----

    public Transform? parent
    {
        get => parentT;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentT is not null) t = t.parentT;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index)
    {
        if (index < 0 || index >= children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{name} has {children.Count} children");
        return children[index];
    }

    /// <summary>A child by name, or a path "A/B" of children; inactive children are found too.</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part && !c.destroyed) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>A direct or deeper descendant of that name, depth first.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.destroyed) continue;
            if (c.gameObject.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d is not null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentT)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
        => world!.Lifecycle.SetParent(this, newParent, worldPositionStays);

    internal void SetParentRaw(Transform? newParent, bool worldPositionStays)
    {
        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        Vector3 we = default;
        bool pureZ = false;
        if (worldPositionStays)
        {
            wp = position; wr = rotation; ws = lossyScale; pureZ = ChainPureZ; we = eulerAngles;
        }
        var list = parentT is null ? world!.Hierarchy.ListFor(gameObject) : parentT.children;
        list.Remove(this);
        parentT = newParent;
        if (newParent is null) world!.Hierarchy.ListFor(gameObject).Add(this);
        else newParent.children.Add(this);
        MarkDirty();
        if (worldPositionStays)
        {
            if (pureZ && (newParent is null || newParent.ChainPureZ))
                localEulerAngles = new Vector3(0, 0, we.Z - (newParent?.eulerAngles.Z ?? 0));
            else
                rotation = wr;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(ps.X != 0 ? ws.X / ps.X : ws.X, ps.Y != 0 ? ws.Y / ps.Y : ws.Y, ps.Z != 0 ? ws.Z / ps.Z : ws.Z);
            position = wp;
        }
    }

    public int GetSiblingIndex()
    {
        var list = parentT is null ? world!.Hierarchy.ListFor(gameObject) : parentT.children;
        return list.IndexOf(this);
    }

    public void SetSiblingIndex(int index)
    {
        var list = parentT is null ? world!.Hierarchy.ListFor(gameObject) : parentT.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        world!.Hierarchy.Changed();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves every child to the root, keeping its world pose.</summary>
    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    /// <summary>The children at this moment (a copy, so the loop may reparent or destroy them).</summary>
    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)children.ToArray()).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void CopyLocalPose(Transform src)
    {
        _localPosition = src._localPosition;
        _localEuler = src._localEuler;
        _localRotation = src._localRotation;
        _localScale = src._localScale;
        PoseChanged();
        MarkDirty();
    }
}
