namespace Quorvane.Platform;

/// <summary>
/// Template builders by template name. A builder makes one object tree and returns its root; each
/// engine builds a template once, on first use, as a dormant original that copies are made from.
/// </summary>
public static class TemplateRegistry
{
    static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);

    public static void Register(string name, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Builders)
        {
            Remember(name);
            Builders[name] = build;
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

    internal static Func<GameObject>? Get(string name)
    {
        lock (Builders) return Builders.TryGetValue(name, out var b) ? b : null;
    }

    // While a test world is open, the first builder each replaced or removed name had is kept, so
    // the world can put the package's own back when it ends; names newly added stay.
    static Dictionary<string, Func<GameObject>>? _replaced;
    static HashSet<string>? _added;

    internal static void BeginTest()
    {
        lock (Builders)
        {
            _replaced = new Dictionary<string, Func<GameObject>>(StringComparer.Ordinal);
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
