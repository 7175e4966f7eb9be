using System.Diagnostics;
using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Quorvane.App;

/// <summary>
/// Which build of the game is running, read from its own files: Debug or Release (whether the
/// compiler kept the code unoptimised), and whether the game's assemblies were precompiled to
/// machine code (ReadyToRun, as the player's build is published) or are compiled as they start.
/// The start-up figures depend on both, so the benchmark prints it beside them.
/// </summary>
public static class BuildKind
{
    /// <summary>The game's own assemblies: the app's and every Quorvane assembly beside it.</summary>
    const string OwnPrefix = "Quorvane", CompositeSuffix = ".r2r.dll";

    /// <summary>True for a Debug build (its optimiser turned off), read from the assembly's attributes.</summary>
    public static bool IsDebug(Assembly assembly) =>
        assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true;

    /// <summary>
    /// True when the file holds precompiled machine code beside its IL (a ReadyToRun image), false
    /// for IL alone, null for a file that cannot be read or is no .NET assembly.
    /// </summary>
    public static bool? IsPrecompiled(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var pe = new PEReader(stream);
            var cor = pe.PEHeaders.CorHeader;
            if (cor is null) return null;
            return cor.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException) { return null; }
    }

    /// <summary>A line telling the build, e.g. "Release, ReadyToRun (10 of 10 assemblies precompiled)".</summary>
    public static string Describe(Assembly app)
    {
        string config = IsDebug(app) ? "Debug" : "Release";
        var folder = Path.GetDirectoryName(app.Location);
        if (string.IsNullOrEmpty(folder)) return $"{config}, precompilation unknown";
        // a composite publish keeps the machine code of all assemblies (and the runtime's) in one
        // image beside them; it is no assembly of the game's
        var files = Directory.EnumerateFiles(folder, OwnPrefix + "*.dll")
            .Where(f => !f.EndsWith(CompositeSuffix, StringComparison.OrdinalIgnoreCase)).ToArray();
        bool composite = File.Exists(Path.Combine(folder, OwnPrefix + CompositeSuffix));
        int known = 0, precompiled = 0;
        foreach (var f in files)
        {
            if (IsPrecompiled(f) is not { } p) continue;
            known++;
            if (p) precompiled++;
        }
        if (known == 0) return $"{config}, precompilation unknown";
        string kind = precompiled == known ? (composite ? "ReadyToRun composite" : "ReadyToRun") : precompiled == 0 ? "compiled as it runs" : "partly ReadyToRun";
        return $"{config}, {kind} ({precompiled} of {known} assemblies precompiled)";
    }

    /// <summary>The running game's build.</summary>
    public static string Current => Describe(typeof(BuildKind).Assembly);
}
