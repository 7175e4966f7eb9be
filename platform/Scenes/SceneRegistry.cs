namespace Quorvane.Platform;

/// <summary>Scene builders by exact scene name. Content fills it once; a builder makes the scene's objects and sets their fields.</summary>
public static class SceneRegistry
{
    static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action build)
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

    internal static Action? Get(string name)
    {
        lock (Builders) return Builders.TryGetValue(name, out var b) ? b : null;
    }

    /// <summary>The builders as they stand, for a test world to put back what its test replaced.</summary>
    internal static Dictionary<string, Action> Snapshot()
    {
        lock (Builders) return new Dictionary<string, Action>(Builders, StringComparer.Ordinal);
    }

    /// <summary>Puts back every builder of the snapshot that was replaced since; names added since stay.</summary>
    internal static void RestoreReplaced(Dictionary<string, Action> snapshot)
    {
        lock (Builders)
            foreach (var (name, build) in snapshot)
                if (!Builders.TryGetValue(name, out var now) || !ReferenceEquals(now, build)) Builders[name] = build;
    }
}
