namespace Quorvane.Platform;

/// <summary>Files shipped with the game (the "package"), read-only: the database as shipped, configuration, built-in texts.</summary>
public static class PackageFiles
{
    static string? _root;

    /// <summary>The folder the package's files are copied to at build time ("package" beside the program) unless set.</summary>
    public static string Root
    {
        get => _root ?? Path.Combine(AppContext.BaseDirectory, "package");
        set => _root = value;
    }

    /// <summary>The full path of a packaged file, or null when the path is refused.</summary>
    public static string? PathOf(string relative)
    {
        var p = ContentPath.Checked(relative, "package file");
        return p is null ? null : Path.Combine(Root, p);
    }

    public static bool Exists(string relative)
    {
        var p = ContentPath.IsSafe(relative) ? Path.Combine(Root, relative) : null;
        return p is not null && File.Exists(p);
    }

    /// <summary>The bytes of a packaged file, or null (logged) when it is missing or refused.</summary>
    public static byte[]? ReadAllBytes(string relative)
    {
        var p = PathOf(relative);
        if (p is null) return null;
        try { return File.ReadAllBytes(p); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"package file \"{relative}\" cannot be read: {ex.Message}");
            return null;
        }
    }
}
