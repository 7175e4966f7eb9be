namespace Quorvane.Platform;

/// <summary>
/// The enabled components of one kind in one engine, stepped in the animation step in the order they
/// were enabled. A component disabled during the step leaves a hole that is swept up after it, so the
/// step never skips or repeats one.
/// </summary>
internal abstract class SteppedComponents<TSelf, T> : IEngineSystem
    where TSelf : SteppedComponents<TSelf, T>
    where T : Behaviour
{
    static TSelf? _last;

    readonly Engine _engine;
    readonly List<T?> _items = new();
    bool _dirty;

    protected SteppedComponents(Engine engine) { _engine = engine; }

    /// <summary>Advances one component by the frame's scaled and real time.</summary>
    protected abstract void Step(T item, float dt, float unscaledDt);

    public static TSelf For(Engine e)
    {
        var last = _last;
        if (last is not null && ReferenceEquals(last._engine, e)) return last;
        if (e.SystemOf<TSelf>() is { } found) return _last = found;
        throw new InvalidOperationException($"This engine has no {typeof(TSelf).Name}.");
    }

    public void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    public void Remove(T item)
    {
        int i = _items.IndexOf(item);
        if (i < 0) return;
        _items[i] = null;
        _dirty = true;
    }

    public void Animate(float dt, float unscaledDt)
    {
        int n = _items.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _items[i];
            if (a is null || !a.IsAlive || !a.isActiveAndEnabled) continue;
            try { Step(a, dt, unscaledDt); }
            catch (Exception ex) { Log.Exception(ex, $"{typeof(T).Name} on '{a.name}'"); }
        }
        if (_dirty)
        {
            _items.RemoveAll(static a => a is null);
            _dirty = false;
        }
    }

    public void Shutdown()
    {
        _items.Clear();
        if (ReferenceEquals(_last, this)) _last = null;
    }
}
