namespace Quorvane.Platform;

/// <summary>An event with a value (a toggle's state, a scroll position): code listeners get the value; listeners bound by name get it too, or a fixed argument.</summary>
public class UIEvent<T> : UIEventBase
{
    List<Action<T>>? _listeners;

    public int listenerCount => _listeners?.Count ?? 0;

    public void AddListener(Action<T> call)
    {
        if (call is null) throw new ArgumentNullException(nameof(call));
        (_listeners ??= new List<Action<T>>()).Add(call);
    }

    public void RemoveListener(Action<T> call)
    {
        if (_listeners is null || call is null) return;
        int i = _listeners.LastIndexOf(call);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    /// <summary>Removes the listeners added by code; those bound by name stay.</summary>
    public void RemoveAllListeners() => _listeners?.Clear();

    /// <summary>Calls the public method of that name with the event's value (or with none, if it takes none).</summary>
    public void AddListener(EngineObject target, string methodName) => Bind(target, methodName, null, false, true);
    public void AddListener(EngineObject target, string methodName, int argument) => Bind(target, methodName, argument, true, false);
    public void AddListener(EngineObject target, string methodName, float argument) => Bind(target, methodName, argument, true, false);
    public void AddListener(EngineObject target, string methodName, bool argument) => Bind(target, methodName, argument, true, false);
    public void AddListener(EngineObject target, string methodName, string argument) => Bind(target, methodName, argument, true, false);
    public void AddListener(EngineObject target, string methodName, object? argument) => Bind(target, methodName, argument, true, false);
    /// <summary>An engine object as the argument: without this, C# would pick the bool overload (engine objects convert to bool) and pass true.</summary>
    public void AddListener(EngineObject target, string methodName, EngineObject? argument) => Bind(target, methodName, argument, true, false);

    public void Invoke(T value)
    {
        InvokeBound(value, true);
        Run(_listeners, a => a(value));
    }

    private protected override void CopyListeners(Func<Delegate, Delegate> remap)
        => _listeners = _listeners?.Select(a => (Action<T>)remap(a)).ToList();
}
