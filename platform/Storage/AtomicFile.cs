namespace Quorvane.Platform;

/// <summary>Writes a whole file so that a crash leaves either the old file or the new one, never half of one.</summary>
public static class AtomicFile
{
    /// <summary>The points of a write where tests simulate a crash.</summary>
    internal enum Step
    {
        /// <summary>Half of the bytes are in the temporary file.</summary>
        HalfWritten,
        /// <summary>The temporary file is complete and flushed; the rename is next.</summary>
        BeforeRename,
        /// <summary>The new file has taken the old one's place.</summary>
        Renamed,
    }

    /// <summary>Called between the flushed temporary file and the rename (tests simulate a crash there).</summary>
    internal static Action<string>? BeforeRename;

    /// <summary>Called at each step of a write with the target path (tests simulate a crash there).</summary>
    internal static Action<string, Step>? AtStep;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            int half = bytes.Length / 2;
            fs.Write(bytes[..half]);
            if (AtStep is not null)
            {
                fs.Flush();
                AtStep(path, Step.HalfWritten);
            }
            fs.Write(bytes[half..]);
            fs.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke(path);
        AtStep?.Invoke(path, Step.BeforeRename);
        File.Move(tmp, path, overwrite: true);
        AtStep?.Invoke(path, Step.Renamed);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));
}
