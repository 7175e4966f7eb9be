namespace Quorvane.Platform;

/// <summary>
/// Keeps a damaged file aside for a person to look at, as "NAME.corrupt", then "NAME.corrupt.2" and so
/// on: a copy kept earlier is never overwritten.
/// </summary>
public static class DamagedFile
{
    /// <summary>How many kept copies of one file there may be; past that the file is not kept again.</summary>
    public const int MaxCopies = 50;

    /// <summary>The first free name for a kept copy of the file, or null when every name is taken.</summary>
    public static string? FreeName(string path)
    {
        for (int i = 1; i <= MaxCopies; i++)
        {
            var name = i == 1 ? path + ".corrupt" : $"{path}.corrupt.{i}";
            if (!File.Exists(name) && !Directory.Exists(name)) return name;
        }
        return null;
    }

    /// <summary>
    /// Moves (or, with <paramref name="copy"/>, copies) the file to its first free kept name; returns
    /// that name, or null when it could not be kept (the reason is logged).
    /// </summary>
    public static string? KeepAside(string path, bool copy = false)
    {
        var to = FreeName(path);
        if (to is null)
        {
            Log.Error($"{path} is not kept aside: {MaxCopies} damaged copies of it are kept already.");
            return null;
        }
        try
        {
            if (copy) File.Copy(path, to, overwrite: false);
            else File.Move(path, to, overwrite: false);
            return to;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be kept aside as {to}: {ex.Message}");
            return null;
        }
    }
}
