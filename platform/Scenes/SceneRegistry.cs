namespace Quorvane.Platform;

/// <summary>Scene builders by exact scene name. Content fills it once; a builder makes the scene's objects and sets their fields.</summary>
public static class SceneRegistry
{
    static readonly BuilderTable<Action> Builders = new();

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action build) => Builders.Register(name, build);

    /// <summary>A builder of the package itself (see <see cref="BuilderScan"/>): the name's own, which a test world puts back.</summary>
    internal static void RegisterPackage(string name, Action build) => Builders.RegisterPackage(name, build);

    /// <summary>Forgets a scene (a test that must stop at a scene's door; its world puts it back after).</summary>
    public static void Unregister(string name) => Builders.Unregister(name);

    public static bool Contains(string? name) => Builders.Contains(name);

    public static IReadOnlyList<string> Names => Builders.Names;

    internal static Action? Get(string name) => Builders.Get(name);

    // a test world puts back the scenes its test replaced or removed
    internal static void BeginTest() => Builders.BeginTest();
    internal static void EndTest() => Builders.EndTest();
}
