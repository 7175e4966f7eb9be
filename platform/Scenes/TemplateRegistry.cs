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
        lock (Builders) Builders[name] = build;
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

    /// <summary>The builders as they stand, for a test world to put back what its test replaced.</summary>
    internal static Dictionary<string, Func<GameObject>> Snapshot()
    {
        lock (Builders) return new Dictionary<string, Func<GameObject>>(Builders, StringComparer.Ordinal);
    }

    /// <summary>Puts back every builder of the snapshot that was replaced since; names added since stay.</summary>
    internal static void RestoreReplaced(Dictionary<string, Func<GameObject>> snapshot)
    {
        lock (Builders)
            foreach (var (name, build) in snapshot)
                if (!Builders.TryGetValue(name, out var now) || !ReferenceEquals(now, build)) Builders[name] = build;
    }
}
