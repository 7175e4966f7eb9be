namespace Quorvane.Platform;

/// <summary>Scene builders by exact scene name. Content fills it once; a builder makes the scene's objects and sets their fields.</summary>
public static class SceneRegistry
{
    static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Builders)
        {
            Remember(name);
            Builders[name] = build;
        }
    }

    /// <summary>Forgets a scene (a test that must stop at a scene's door; its world puts it back after).</summary>
    public static void Unregister(string name)
    {
        lock (Builders)
        {
            // a removal is always the test's doing: the world puts the builder back
            if (_replaced is not null && Builders.TryGetValue(name, out var old)) _replaced.TryAdd(name, old);
            Builders.Remove(name);
        }
    }

    public static bool Contains(string? name)
    {
        if (name is null) return false;
        lock (Builders) return Builders.ContainsKey(name);
    }

    public static IReadOnlyList<string> Names
    {
        get { lock (Builders) return Builders.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray(); }
    }

    internal static Action? Get(string name)
    {
        lock (Builders) return Builders.TryGetValue(name, out var b) ? b : null;
    }

    // While a test world is open, the first builder each replaced or removed name had is kept, so
    // the world can put the package's own back when it ends; names newly added stay.
    static Dictionary<string, Action>? _replaced;
    static HashSet<string>? _added;

    internal static void BeginTest()
    {
        lock (Builders)
        {
            _replaced = new Dictionary<string, Action>(StringComparer.Ordinal);
            _added = new HashSet<string>(StringComparer.Ordinal);
        }
    }

    internal static void EndTest()
    {
        lock (Builders)
        {
            if (_replaced is null) return;
            foreach (var (name, build) in _replaced) Builders[name] = build;
            _replaced = null;
            _added = null;
        }
    }

    static void Remember(string name)
    {
        if (_replaced is null || _added is null) return;
        if (!Builders.TryGetValue(name, out var old)) _added.Add(name);
        // a name first given during the test is the test's own: whatever replaces it later stays
        else if (!_added.Contains(name)) _replaced.TryAdd(name, old);
    }
}
