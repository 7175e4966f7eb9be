using System.Text;

namespace Quorvane.Platform;

/// <summary>
/// The one engine log. Lines are written verbatim (many are Chinese) as UTF-8 to the console
/// and to a file in the data folder; tests capture them in memory.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? _file;
    static List<LogEntry>? _captured;

    /// <summary>Write lines to standard error as well (on unless switched off).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>The file being written, if any.</summary>
    public static string? FilePath { get; private set; }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An exception with its stack trace, as an error line.</summary>
    public static void Exception(Exception ex, string? context = null)
    {
        var e = ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : ex;
        Write(LogLevel.Error, (context is null ? "" : context + ": ") + e);
    }

    public static void Write(LogLevel level, string? text)
    {
        text ??= "Null";
        int frame = Engine.CurrentOrNull?.Time.FrameCount ?? 0;
        lock (Gate)
        {
            _captured?.Add(new LogEntry(level, text, frame));
            var line = level switch
            {
                LogLevel.Warning => "[warn] " + text,
                LogLevel.Error => "[error] " + text,
                _ => text,
            };
            if (ToConsole)
            {
                try { Console.Error.WriteLine(line); } catch (IOException) { }
            }
            if (_file is not null)
            {
                try { _file.WriteLine(line); } catch (IOException) { _file = null; }
            }
        }
    }

    /// <summary>Start writing to a file (the previous run's file is kept as "*.previous.log").</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (File.Exists(path))
                    File.Copy(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
                { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _file = null;
                FilePath = null;
                if (ToConsole) Console.Error.WriteLine($"[warn] cannot write the log file {path}: {ex.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    static void CloseFileLocked()
    {
        _file?.Dispose();
        _file = null;
        FilePath = null;
    }

    /// <summary>Keep every following line in memory (tests read them).</summary>
    public static void StartCapture()
    {
        lock (Gate) _captured = new List<LogEntry>();
    }

    public static void StopCapture()
    {
        lock (Gate) _captured = null;
    }

    /// <summary>The lines captured so far (a copy).</summary>
    public static IReadOnlyList<LogEntry> Captured
    {
        get { lock (Gate) return _captured is null ? Array.Empty<LogEntry>() : _captured.ToArray(); }
    }

    public static void ClearCaptured()
    {
        lock (Gate) _captured?.Clear();
    }
}
