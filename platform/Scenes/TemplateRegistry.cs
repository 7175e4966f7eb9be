namespace Quorvane.Platform;

/// <summary>
/// Template builders by template name. A builder makes one object tree and returns its root; each
/// engine builds a template once, on first use, as a dormant original that copies are made from.
/// </summary>
public static class TemplateRegistry
{
    static readonly BuilderTable<Func<GameObject>> Builders = new();

    public static void Register(string name, Func<GameObject> build) => Builders.Register(name, build);

    /// <summary>A builder of the package itself (see <see cref="BuilderScan"/>): the name's own, which a test world puts back.</summary>
    internal static void RegisterPackage(string name, Func<GameObject> build) => Builders.RegisterPackage(name, build);

    public static bool Contains(string? name) => Builders.Contains(name);

    public static IReadOnlyList<string> Names => Builders.Names;

    internal static Func<GameObject>? Get(string name) => Builders.Get(name);

    // a test world puts back the templates its test replaced
    internal static void BeginTest() => Builders.BeginTest();
    internal static void EndTest() => Builders.EndTest();
}
