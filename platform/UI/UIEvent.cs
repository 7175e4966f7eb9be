namespace Quorvane.Platform;

/// <summary>An event with no value, as a button's click: listeners from code and listeners bound by name.</summary>
public class UIEvent : UIEventBase
{
    List<Action>? _listeners;

    /// <summary>Listeners added by code.</summary>
    public int listenerCount => _listeners?.Count ?? 0;

    public void AddListener(Action call)
    {
        if (call is null) throw new ArgumentNullException(nameof(call));
        (_listeners ??= new List<Action>()).Add(call);
    }

    /// <summary>Removes one registration of the listener (the last one added).</summary>
    public void RemoveListener(Action call)
    {
        if (_listeners is null || call is null) return;
        int i = _listeners.LastIndexOf(call);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    /// <summary>Removes the listeners added by code; those bound by name stay.</summary>
    public void RemoveAllListeners() => _listeners?.Clear();

    /// <summary>Calls the public method of that name (no parameter) on the object, or on each of its components that has it.</summary>
    public void AddListener(EngineObject target, string methodName) => Bind(target, methodName, null, false, false);
    public void AddListener(EngineObject target, string methodName, int argument) => Bind(target, methodName, argument, true, false);
    public void AddListener(EngineObject target, string methodName, float argument) => Bind(target, methodName, argument, true, false);
    public void AddListener(EngineObject target, string methodName, bool argument) => Bind(target, methodName, argument, true, false);
    public void AddListener(EngineObject target, string methodName, string argument) => Bind(target, methodName, argument, true, false);
    public void AddListener(EngineObject target, string methodName, object? argument) => Bind(target, methodName, argument, true, false);
    /// <summary>An engine object as the argument: without this, C# would pick the bool overload (engine objects convert to bool) and pass true.</summary>
    public void AddListener(EngineObject target, string methodName, EngineObject? argument) => Bind(target, methodName, argument, true, false);

    public void Invoke()
    {
        InvokeBound(null, false);
        Run(_listeners, a => a());
    }

    private protected override void CopyListeners(Func<Delegate, Delegate> remap)
        => _listeners = _listeners?.Select(a => (Action)remap(a)).ToList();
}
