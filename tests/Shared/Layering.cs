using System.Reflection;

namespace Quorvane.Tests.Shared;

/// <summary>Calls go from a later subsystem to an earlier one: an assembly may reference only those before it.</summary>
public static class Layering
{
    public static void AssertReferencesOnly(string assembly, params string[] allowed)
    {
        var asm = Assembly.Load(new AssemblyName(assembly));
        var ours = asm.GetReferencedAssemblies()
            .Select(a => a.Name!)
            .Where(n => n.StartsWith("Quorvane.", StringComparison.Ordinal))
            .ToArray();
        var wrong = ours.Except(allowed).ToArray();
        Assert.True(wrong.Length == 0, $"{assembly} must not reference {string.Join(", ", wrong)}");
    }
}
