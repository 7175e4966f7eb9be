namespace Quorvane.Platform;

/// <summary>Checks paths into the package and the data folder: relative, no "..", no odd characters.</summary>
public static class ContentPath
{
    /// <summary>True for a relative path made of plain segments ("Config/SpreadUIConfig", "Audio/Effect/Ding").</summary>
    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (path.Contains('\0') || path.Contains('\\') || path.Contains(':')) return false;
        if (path.StartsWith('/') || path.StartsWith('~') || Path.IsPathRooted(path)) return false;
        foreach (var seg in path.Split('/'))
            if (seg is ".." or "." || seg.Length == 0) return false;
        return true;
    }

    /// <summary>The path, or null with a log line when it is not safe.</summary>
    public static string? Checked(string? path, string what)
    {
        if (IsSafe(path)) return path;
        Log.Error($"{what}: the path \"{path}\" was refused (it must be relative, without \"..\").");
        return null;
    }
}
