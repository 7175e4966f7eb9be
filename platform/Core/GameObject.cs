namespace Quorvane.Platform;

/// <summary>A scene object: name, tag, layer, active flag, a transform and its components in the order added.</summary>
public sealed class GameObject : EngineObject
{
    internal enum State { Template, Unborn, Live }

    string _name;
    internal State state;
    internal bool kept;
    internal bool activeSelfFlag = true;
    /// <summary>activeSelf of this object and every parent (the object may still be a template or unborn).</summary>
    internal bool activeChain = true;
    internal readonly List<Component> components = new(2);
    internal int birthBatch;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";

    int _layer;
    /// <summary>The layer, 0 to 31.</summary>
    public int layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), "a layer is 0 to 31");
    }

    public GameObject() : this("New Game Object") { }

    public GameObject(string name)
    {
        _name = name ?? "";
        var w = Engine.Current;
        world = w;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        w.Lifecycle.Register(this);
    }

    /// <summary>A new object with these components added in order.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public override string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself and through every parent, in a loaded scene.</summary>
    public bool activeInHierarchy => activeChain && state == State.Live && !destroyed;

    /// <summary>True for a template (a dormant original that copies are made from).</summary>
    public bool isTemplate => state == State.Template;

    /// <summary>Marked to survive scene loads.</summary>
    public bool isKeptAcrossLoads => transform.root.gameObject.kept;

    public void SetActive(bool value) => world!.Lifecycle.SetActive(this, value);

    public bool CompareTag(string t) => tag == t;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)world!.Lifecycle.AddComponent(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type");
        if (type == typeof(Transform))
            throw new ArgumentException("an object has exactly one Transform");
        return world!.Lifecycle.AddComponent(this, (Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The same into a list the caller keeps (cleared first), for code that asks every frame.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    /// <summary>On this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && state == State.Live) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelfFlag) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The same into a list the caller keeps (cleared first), for code that asks every frame.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelfFlag) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>On this object or its nearest parent that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeSelfFlag) continue;
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
            if (includeInactive || t.gameObject.activeSelfFlag)
                list.AddRange(t.gameObject.GetComponents<T>());
        return list.ToArray();
    }

    // ---- messages by name ----

    /// <summary>Calls the public method of that name on every component of this object (disabled ones too). An inactive object receives nothing.</summary>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
        => Messenger.Send(this, methodName, value, options);

    /// <summary>As <see cref="SendMessage"/>, on this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
        => Messenger.Broadcast(this, methodName, value, options);

    /// <summary>As <see cref="SendMessage"/>, on this object and each of its parents.</summary>
    public void SendMessageUpwards(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
    {
        for (var t = transform; t is not null; t = t.parent)
            Messenger.Send(t.gameObject, methodName, value, options);
    }

    // ---- finding ----

    /// <summary>The first active object of that name in hierarchy order; "A/B" finds B whose parent is A; "/A/B" starts at a root.</summary>
    public static GameObject? Find(string name) => Engine.Current.Hierarchy.FindByName(name);

    /// <summary>The first active object with the tag, in hierarchy order.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Current.Hierarchy.FindByTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object with the tag, in hierarchy order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Current.Hierarchy.FindAllByTag(tag).ToArray();

    /// <summary>A new object at a local position under an optional parent, a convenience for code that builds scenes.</summary>
    public static GameObject Create(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        return go;
    }
}

public enum SendMessageOptions { RequireReceiver, DontRequireReceiver }
