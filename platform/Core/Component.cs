/*
 * Lets an attached part reach its GameObject, which carries out the lookups and messages. Those
 * calls go through gameObject, which throws while nothing is attached, whereas name, tag and
 * CompareTag read _go directly and fall back to an empty string, no effect or false. The name and
 * tag belong to the object, so setting them through one component changes them for its siblings.
 */
namespace Quorvane.Platform;

/// <summary>Something attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Null while unattached. The tests here use ??, ?. and is, which bypass the overloaded == of
    /// EngineObject, so a destroyed object still counts as attached.
    /// </summary>
    internal GameObject? _go;

    public GameObject gameObject => _go ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;

    /// <summary>The object's name.</summary>
    public override string name
    {
        get => _go?.name ?? "";
        set { if (_go is not null) _go.name = value; }
    }

    public string tag
    {
        get => _go?.tag ?? "";
        set { if (_go is not null) _go.tag = value; }
    }

    public bool CompareTag(string t) => _go is not null && _go.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T? component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    /// <summary>
    /// The search starts at this object; an inactive one is skipped, but the climb goes on to its
    /// parent.
    /// </summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
        => gameObject.SendMessage(methodName, value, options);

    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
        => gameObject.BroadcastMessage(methodName, value, options);

    /// <summary>
    /// Sends to this object first, then to each parent up to the root; a receiver lower down does
    /// not end the climb.
    /// </summary>
    public void SendMessageUpwards(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
        => gameObject.SendMessageUpwards(methodName, value, options);
}
