using System.Reflection;

namespace Quorvane.Platform;

/// <summary>
/// Delayed calls by method name, in game time: at time scale 0 none comes due, not even one with no
/// delay. They keep running while the behaviour is disabled or its object inactive.
/// </summary>
internal sealed class InvokeScheduler
{
    const double Epsilon = 1e-6;
    readonly Engine _e;
    List<Entry> _entries = new();
    static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public double Due;
        /// <summary>Game time of the request; nothing fires until game time has moved on from it.</summary>
        public double Since;
        public float Rate;
        public int NotBeforeFrame;
        public bool Cancelled;
    }

    public InvokeScheduler(Engine e) { _e = e; }

    public int Count => _entries.Count;

    // the calls that came due this frame (the list is kept from frame to frame)
    readonly List<Entry> _due = new();

    static MethodInfo? Resolve(Type t, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((t, name), out var m)) return m;
            const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            m = null;
            for (var type = t; type is not null && m is null; type = type.BaseType)
                m = type.GetMethod(name, f | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            Methods[(t, name)] = m;
            return m;
        }
    }

    public void Add(Behaviour owner, string name, float delay, float rate)
    {
        if (owner.destroyed) return;
        var m = Resolve(owner.GetType(), name ?? "");
        if (m is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{name} couldn't be called.");
            return;
        }
        if (rate < 0 || !float.IsFinite(rate))
        {
            Log.Warning($"InvokeRepeating of {owner.GetType().Name}.{name} with the rate {rate}: called once.");
            rate = 0;
        }
        var t = _e.Time;
        _entries.Add(new Entry
        {
            Owner = owner, Name = name!, Method = m,
            Due = t.timeD + Math.Max(0f, delay), Since = t.timeD, Rate = rate, NotBeforeFrame = t.FrameCount + 1,
        });
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var en in _entries)
            if (ReferenceEquals(en.Owner, owner) && (name is null || en.Name == name)) en.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var en in _entries)
            if (!en.Cancelled && ReferenceEquals(en.Owner, owner) && !owner.destroyed && (name is null || en.Name == name)) return true;
        return false;
    }

    /// <summary>Step 7, after the routines: every call that came due, earliest first.</summary>
    public void Run()
    {
        if (_entries.Count == 0) return;
        var t = _e.Time;
        var due = _due;
        due.Clear();
        foreach (var en in _entries)
            if (!en.Cancelled && !en.Owner.destroyed && t.FrameCount >= en.NotBeforeFrame && t.timeD > en.Since && t.timeD + Epsilon >= en.Due)
                due.Add(en);
        if (due.Count > 0)
        {
            due.Sort(static (a, b) => a.Due.CompareTo(b.Due));
            foreach (var en in due)
            {
                if (en.Cancelled || en.Owner.destroyed) continue;
                if (en.Rate > 0) en.Due += en.Rate;
                else en.Cancelled = true;
                try { en.Method.Invoke(en.Owner, null); }
                catch (Exception ex) { Log.Exception(ex, $"Invoke {en.Owner.GetType().Name}.{en.Name} on '{en.Owner.name}'"); }
            }
        }
        due.Clear();
        _entries.RemoveAll(static en => en.Cancelled || en.Owner.destroyed);
    }
}
