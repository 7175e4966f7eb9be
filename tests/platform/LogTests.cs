/*
 * Exercises the static Log both as an in-memory capture, read through a TestWorld, and as a file
 * opened and closed with OpenFile and CloseFile. Tests write lines at the three levels and then
 * check the captured level, text and frame, or read the file back from disk. Log state is shared
 * by the whole process, so the tests that open a file close it in a finally block, and the one
 * that runs a bare Engine also restores the console switch. Opening a log moves the file already
 * there to the "previous" name, which is why the order of open, write and close matters.
 */
using System.Reflection;
using System.Text;

namespace Quorvane.Platform.Tests;

/// <summary>
/// The engine log: every line keeps its level and its text exactly (many lines are Chinese), tests
/// read them from memory, and a run's lines go to a UTF-8 file with the run before kept beside it.
/// </summary>
public class LogTests
{
    /// <summary>
    /// The rows hold text that careless handling would change: outer spaces that trimming would
    /// lose, a line break that splitting would cut in two, and an emoji that takes two UTF-16
    /// units.
    /// </summary>
    public static TheoryData<LogLevel, string> Lines => new()
    {
        { LogLevel.Info, "Scene Home loaded" },
        { LogLevel.Info, "欢迎来到厨房" },
        { LogLevel.Warning, "金币不足：还差 3 个" },
        { LogLevel.Error, "订单出错了！披萨没有烤好。" },
        { LogLevel.Info, "mixed 中文 and English, 🍕 emoji too" },
        { LogLevel.Warning, "two\nlines" },
        { LogLevel.Info, "" },
        { LogLevel.Error, "  leading and trailing spaces  " },
    };

    [Theory, MemberData(nameof(Lines))]
    public void CapturedLinesKeepTheirLevelAndTextVerbatim(LogLevel level, string text)
    {
        using var w = new TestWorld();
        switch (level)
        {
            case LogLevel.Info: Log.Info(text); break;
            case LogLevel.Warning: Log.Warning(text); break;
            default: Log.Error(text); break;
        }
        // The same text goes through the level's own method and through the general Write, so two
        // equal lines are expected and the two routes cannot drift apart.
        Log.Write(level, text);

        Assert.Equal(2, w.LogLines.Count);
        foreach (var line in w.LogLines)
        {
            Assert.Equal(level, line.Level);
            Assert.Equal(text, line.Text);
        }
        Assert.True(text.Length == 0 || w.Logged(text));
    }

    [Fact]
    public void LinesKeepTheirOrderAndTheFrameTheyWereWrittenIn()
    {
        using var w = new TestWorld();
        Log.Info("开始");
        w.Step(3);
        Log.Warning("第三帧");
        w.Step();
        Log.Error("第四帧");

        Assert.Equal(new[] { "开始", "第三帧", "第四帧" }, w.LogLines.Select(l => l.Text));
        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error }, w.LogLines.Select(l => l.Level));
        // No scene is loaded here, so the count starts at 0: a line before any step has frame 0,
        // after three steps 3, and after one more 4.
        Assert.Equal(new[] { 0, 3, 4 }, w.LogLines.Select(l => l.Frame));
    }

    [Fact]
    public void ANullLineIsWrittenAsNull()
    {
        using var w = new TestWorld();
        Log.Write(LogLevel.Info, null);
        // A null text is neither dropped nor turned into an empty line; it becomes the word
        // "Null".
        Assert.Equal("Null", Assert.Single(w.LogLines).Text);
    }

    [Fact]
    public void AnExceptionIsAnErrorWithItsContextAndTheRealCause()
    {
        using var w = new TestWorld();
        // Reflection wraps whatever the called method throws in a TargetInvocationException. The
        // log must show the inner exception, so the line begins with the context, a colon, and the
        // cause's type and message, and the wrapper's name appears nowhere.
        var wrapped = new TargetInvocationException(new InvalidOperationException("锅太热了"));
        Log.Exception(wrapped, "Cook.Fry on 'Pan'");

        var line = Assert.Single(w.LogLines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Cook.Fry on 'Pan': System.InvalidOperationException: 锅太热了", line.Text);
        Assert.DoesNotContain(nameof(TargetInvocationException), line.Text);
    }

    [Fact]
    public void ClearingTheCaptureForgetsEarlierLinesOnly()
    {
        using var w = new TestWorld();
        Log.Info("before");
        Log.ClearCaptured();
        Log.Info("after");
        Assert.Equal("after", Assert.Single(w.LogLines).Text);
    }

    [Fact]
    public void AfterTheTestWorldNothingIsCaptured()
    {
        using (var w = new TestWorld()) Log.Info("inside");
        Log.Info("outside");
        // Disposing the world both ends the capture and empties it: neither the line written
        // inside nor the one written after may remain.
        Assert.Empty(Log.Captured);
    }

    // ---- the log file ----

    [Fact]
    public void TheFileIsPlainUtf8WithTheLevelsMarked()
    {
        using var w = new TestWorld();
        // Nothing here creates the "logs" folder, so OpenFile has to.
        var path = Path.Combine(w.DataPath, "logs", "game.log");
        try
        {
            Log.OpenFile(path);
            Assert.Equal(path, Log.FilePath);
            Log.Info("欢迎来到厨房");
            Log.Warning("金币不足");
            Log.Error("披萨烤焦了 🍕");

            // lines are on disk as they are written, and the file can be read while it is open
            var whileOpen = File.ReadAllText(path, Encoding.UTF8);
            Assert.Contains("欢迎来到厨房", whileOpen);
        }
        finally
        {
            // Closing in finally keeps a failed assertion from leaving the shared log attached to
            // this test's file.
            Log.CloseFile();
        }
        Assert.Null(Log.FilePath);

        var bytes = File.ReadAllBytes(path);
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "no byte-order mark");
        // This decoder throws on malformed bytes, where the default one would replace them quietly
        // and hide the damage.
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
        // Splitting on the line feed and trimming the carriage return accepts the line endings of
        // either platform style.
        var lines = strict.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
        Assert.Equal(new[] { "欢迎来到厨房", "[warn] 金币不足", "[error] 披萨烤焦了 🍕" }, lines);
        // The text is also searched for as raw bytes, so Chinese written in some escaped form
        // would not pass.
        Assert.True(bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes("欢迎来到厨房")) >= 0);

        // the capture saw the same lines, without the file's level marks
        Assert.Equal(new[] { "欢迎来到厨房", "金币不足", "披萨烤焦了 🍕" }, w.LogLines.Select(l => l.Text));
    }

    [Fact]
    public void ThePreviousRunsFileIsKeptAsPreviousLog()
    {
        using var w = new TestWorld();
        var path = Path.Combine(w.DataPath, "game.log");
        var previous = Path.Combine(w.DataPath, "game.previous.log");
        try
        {
            Log.OpenFile(path);
            Log.Info("第一次运行");
            Log.CloseFile();
            Assert.False(File.Exists(previous), "the first run has no run before it");

            // Opening again moves run one to the previous file and starts a new one. The third
            // opening moves run two there and run one is lost, so at most one earlier run is kept
            // and the folder ends with exactly two log files.
            Log.OpenFile(path);
            Log.Info("第二次运行");
            Log.CloseFile();
            Assert.Contains("第一次运行", File.ReadAllText(previous, Encoding.UTF8));
            Assert.DoesNotContain("第二次运行", File.ReadAllText(previous, Encoding.UTF8));
            Assert.Contains("第二次运行", File.ReadAllText(path, Encoding.UTF8));
            Assert.DoesNotContain("第一次运行", File.ReadAllText(path, Encoding.UTF8));

            Log.OpenFile(path);
            Log.Info("第三次运行");
            Log.CloseFile();
            var kept = File.ReadAllText(previous, Encoding.UTF8);
            Assert.Contains("第二次运行", kept);
            Assert.DoesNotContain("第一次运行", kept);
            // The file system promises no order for the names, so they are sorted before the
            // comparison.
            Assert.Equal(new[] { "game.log", "game.previous.log" },
                Directory.GetFiles(w.DataPath, "*.log").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally
        {
            // After a normal run the file is already closed here, so CloseFile must accept being
            // called with nothing open.
            Log.CloseFile();
        }
    }

    [Fact]
    public void NothingGoesToTheFileAfterItIsClosed()
    {
        using var w = new TestWorld();
        var path = Path.Combine(w.DataPath, "game.log");
        try
        {
            Log.OpenFile(path);
            Log.Info("kept");
        }
        finally
        {
            Log.CloseFile();
        }
        Log.Info("not in the file");
        var text = File.ReadAllText(path);
        Assert.Contains("kept", text);
        Assert.DoesNotContain("not in the file", text);
    }

    [Fact]
    public void ALogFileThatCannotBeMadeDoesNotStopTheGame()
    {
        using var w = new TestWorld();
        // A plain file takes the place of the folder, so the log's path cannot be created.
        // OpenFile must not throw, FilePath must stay null, and lines must still reach the
        // capture.
        var blocker = Path.Combine(w.DataPath, "not-a-folder");
        File.WriteAllText(blocker, "a file where the log's folder should be");
        try
        {
            Log.OpenFile(Path.Combine(blocker, "game.log"));
            Assert.Null(Log.FilePath);
            Log.Info("still logging");
            Assert.True(w.Logged("still logging"));
        }
        finally
        {
            Log.CloseFile();
        }
    }

    [Fact]
    public void AnEngineWritesItsLogIntoItsDataFolder()
    {
        // There is no TestWorld to supply a folder, so a random name keeps runs from meeting each
        // other's files.
        var dir = Path.Combine(Path.GetTempPath(), "quorvane-log-" + Guid.NewGuid().ToString("N"));
        bool console = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            // Creating the engine opens game.log in its data folder and disposing it closes the
            // file. The second engine uses the same folder, so the first run's line must move to
            // the previous file.
            using (var e = Engine.Create(new EngineOptions { DataPath = dir, Backend = new NullBackend(), Seed = 1 }))
            {
                Assert.Equal(Path.Combine(dir, "game.log"), Log.FilePath);
                Log.Warning("厨房开门了");
                e.Frame(1 / 60f);
            }
            Assert.Null(Log.FilePath);
            Assert.Contains("[warn] 厨房开门了", File.ReadAllText(Path.Combine(dir, "game.log"), Encoding.UTF8));

            using (Engine.Create(new EngineOptions { DataPath = dir, Backend = new NullBackend(), Seed = 1 }))
                Log.Info("second run");
            Assert.Contains("厨房开门了", File.ReadAllText(Path.Combine(dir, "game.previous.log"), Encoding.UTF8));
            Assert.DoesNotContain("厨房开门了", File.ReadAllText(Path.Combine(dir, "game.log"), Encoding.UTF8));
        }
        finally
        {
            Log.CloseFile();
            Log.ToConsole = console;
            // A folder that is still in use is left behind rather than failing a test whose checks
            // have passed.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
