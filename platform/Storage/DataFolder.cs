namespace Quorvane.Platform;

/// <summary>Where the game keeps what it writes: preferences, the working database, results, the log.</summary>
public static class DataFolder
{
    public const string GameFolderName = "quorvane";

    /// <summary>
    /// The folder given on the command line, else $XDG_DATA_HOME/quorvane, else ~/.local/share/quorvane.
    /// </summary>
    public static string Resolve(string? overrideDir = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, GameFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", GameFolderName);
    }

    /// <summary>Why nothing can be written in the folder, or null when a file can be made there.</summary>
    public static string? WriteProblem(string folder)
    {
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    /// <summary>A path inside the data folder for a relative name, or null (logged) when the name is refused.</summary>
    public static string? PathIn(string folder, string relative)
    {
        var r = ContentPath.Checked(relative.TrimStart('/'), "data file");
        return r is null ? null : Path.Combine(folder, r);
    }
}
