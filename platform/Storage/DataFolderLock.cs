namespace Quorvane.Platform;

/// <summary>
/// One copy of the game to a data folder: the copy that runs holds an exclusive lock on
/// "game.lock" in the folder. The operating system lets go of the lock when the process ends, a
/// crash or a kill included, so a lock file left behind never blocks a start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    public enum Outcome
    {
        /// <summary>The lock is held by this copy.</summary>
        Taken,
        /// <summary>Another running copy holds it.</summary>
        InUse,
        /// <summary>The folder cannot be written: there is nothing to guard (the game saves nothing).</summary>
        CannotWrite,
    }

    // EAGAIN / EWOULDBLOCK: the lock is held elsewhere
    const int WouldBlock = 11;

    FileStream? _file;

    DataFolderLock(string folder, FileStream file)
    {
        Folder = folder;
        _file = file;
    }

    public string Folder { get; }

    /// <summary>Tries to take the folder's lock; <paramref name="problem"/> says why when it is not taken.</summary>
    public static Outcome TryTake(string folder, out DataFolderLock? taken, out string problem)
    {
        taken = null;
        problem = "";
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            taken = new DataFolderLock(folder, file);
            taken.WriteOwner();
            return Outcome.Taken;
        }
        catch (IOException ex) when (ex.HResult == WouldBlock)
        {
            problem = $"another copy of the game is using {folder}";
            return Outcome.InUse;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return Outcome.CannotWrite;
        }
    }

    /// <summary>The holder's process number, for a person who looks at the file.</summary>
    void WriteOwner()
    {
        try
        {
            _file!.SetLength(0);
            var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            _file.Write(text);
            _file.Flush();
        }
        catch (IOException) { }
    }

    /// <summary>Lets go of the lock (the file stays: removing it could let two copies lock two different files).</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
