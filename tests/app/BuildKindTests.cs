namespace Quorvane.App.Tests;

public class BuildKindTests
{
    [Fact]
    public void TellsPrecompiledCodeFromIlAlone()
    {
        // the shared framework ships precompiled; the game's assemblies built for the tests are IL alone
        Assert.True(BuildKind.IsPrecompiled(typeof(object).Assembly.Location));
        Assert.False(BuildKind.IsPrecompiled(typeof(BuildKind).Assembly.Location));
    }

    [Fact]
    public void AFileThatIsNoAssemblyIsUnknownNotAFailure()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvane-buildkind-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var text = Path.Combine(dir, "notes.dll");
            File.WriteAllText(text, "not a program");
            var empty = Path.Combine(dir, "empty.dll");
            File.WriteAllBytes(empty, Array.Empty<byte>());
            Assert.Null(BuildKind.IsPrecompiled(text));
            Assert.Null(BuildKind.IsPrecompiled(empty));
            Assert.Null(BuildKind.IsPrecompiled(Path.Combine(dir, "missing.dll")));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void DescribesTheBuildTheTestsRunOn()
    {
        var line = BuildKind.Describe(typeof(BuildKind).Assembly);
#if DEBUG
        Assert.StartsWith("Debug, ", line);
#else
        Assert.StartsWith("Release, ", line);
#endif
        Assert.Contains("compiled as it runs (0 of ", line);
    }
}
