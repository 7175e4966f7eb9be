/*
 * Checks refused starts by their exit code, their error text and what they leave in the data
 * folder. One test calls GameHost in this process; the others launch the built game with Start and
 * collect its result with Finish. Where a folder must be in use, the test either takes
 * DataFolderLock itself or keeps a first game running. Each test has its own new folder, deleted
 * in its finally block once the lock or process holding it is gone.
 */
using System.Diagnostics;

namespace Quorvane.App.Tests;

/// <summary>Starts that cannot go well end at once with one clear line: a data folder another copy holds, a display that does not open.</summary>
public class StartRefusalTests
{
    static string NewFolder() => Path.Combine(Path.GetTempPath(), "quorvane-start-" + Guid.NewGuid().ToString("N"));

    /// <summary>The game as its own process, from the test's output folder.</summary>
    static Process Start(string data, IDictionary<string, string?>? env = null, params string[] args)
    {
        var psi = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Quorvane"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as one argument, so a folder path with spaces needs no
        // quoting.
        foreach (var a in args.Concat(new[] { "--data", data })) psi.ArgumentList.Add(a);
        if (env is not null) foreach (var (k, v) in env) psi.Environment[k] = v;
        return Process.Start(psi)!;
    }

    static (int code, string err) Finish(Process p)
    {
        // Both pipes are drained at the same time. Reading one to its end first could leave the
        // game blocked on the other once that pipe is full, and neither side would finish.
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the game did not end");
        return (p.ExitCode, err.Result);
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsRefusedAndWritesNothingThere()
    {
        var data = NewFolder();
        // The test plays the running copy: it holds the lock through held until the finally block,
        // so the run below finds the folder taken.
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(data, out var held, out _));
        Log.ToConsole = false;
        var err = new StringWriter();
        var previous = Console.Error;
        // Console.Error is shared by the whole process, so the previous writer is kept and put
        // back in the finally block.
        Console.SetError(err);
        try
        {
            var o = AppOptions.Parse(new[] { "--headless", "--frames", "5", "--data", data }, out _)!;
            using var backend = new NullBackend();
            Assert.Equal(GameHost.DataFolderInUse, GameHost.Run(o, backend));
            Assert.Contains($"Another copy of the game is already running with the data folder {data}", err.ToString());
            // Finding the lock file alone shows that the refused run did not even create a
            // game.log.
            Assert.Equal(new[] { DataFolderLock.FileName }, Directory.GetFiles(data).Select(Path.GetFileName));
        }
        finally
        {
            Console.SetError(previous);
            held!.Dispose();
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void ASecondCopyInAWindowIsRefusedBeforeItOpensOneAndLeavesTheRunningCopysStartUpProfileAlone()
    {
        var data = NewFolder();
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(data, out var held, out _));
        try
        {
            // the running copy's profile, as its start wrote it
            var profile = Path.Combine(StartupProfile.FolderIn(data), StartupProfile.FileName("Home"));
            Directory.CreateDirectory(Path.GetDirectoryName(profile)!);
            // The cast keeps the low byte, so values wrap: i = 37 gives 259, stored as 3. The
            // pattern makes a changed or shortened profile show up in the comparison.
            var bytes = Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray();
            File.WriteAllBytes(profile, bytes);
            // With a fixed write time, even a rewrite with identical bytes is noticed.
            var written = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
            File.SetLastWriteTimeUtc(profile, written);

            // a display that does not open: the refusal comes before any window is tried
            var (code, err) = Finish(Start(data, new Dictionary<string, string?> { ["DISPLAY"] = ":250" }, "--scene", "Home", "--frames", "5"));

            Assert.Equal(GameHost.DataFolderInUse, code);
            Assert.Contains($"Another copy of the game is already running with the data folder {data}", err);
            // The display could not open either, so the absence of this message shows that the
            // folder check came first.
            Assert.DoesNotContain("No window can be opened", err);
            Assert.Equal(bytes, File.ReadAllBytes(profile));
            Assert.Equal(written, File.GetLastWriteTimeUtc(profile));
            Assert.Equal(new[] { profile }, Directory.GetFiles(StartupProfile.FolderIn(data)));
            Assert.Equal(new[] { DataFolderLock.FileName }, Directory.GetFiles(data).Select(Path.GetFileName));
        }
        finally
        {
            held!.Dispose();
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void TwoGamesOnOneDataFolderOneRunsAndALockLeftByAKilledGameNeverBlocksAStart()
    {
        var data = NewFolder();
        // No --frames here: this copy has to stay alive, holding the folder, until the test kills
        // it.
        var first = Start(data, null, "--headless");
        try
        {
            // the first copy is up once its log names its first scene
            var log = Path.Combine(data, "game.log");
            // Polls every 50 ms and gives up after 30 s.
            var clock = Stopwatch.StartNew();
            while (!(File.Exists(log) && ReadShared(log).Contains("scene: ")) && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
            Assert.False(first.HasExited, "the first copy ended early");

            var (code, err) = Finish(Start(data, null, "--headless", "--frames", "5"));
            Assert.Equal(GameHost.DataFolderInUse, code);
            Assert.Contains("Another copy of the game is already running", err);

            first.Kill(); // as a kill -9 would: no time to let go of anything
            // Kill only asks for the end; waiting ensures the process is gone before the next
            // start tries the folder.
            first.WaitForExit();
            var (again, _) = Finish(Start(data, null, "--headless", "--frames", "5"));
            // Exit code 0 shows that what the killed game left in the folder does not count as a
            // held lock.
            Assert.Equal(0, again);
        }
        finally
        {
            // Reached with the game still running when an assertion above failed; it must end
            // before its folder is deleted.
            if (!first.HasExited) first.Kill();
            first.Dispose();
            Directory.Delete(data, true);
        }
    }

    static string ReadShared(string path)
    {
        // Sharing for read and write lets the log be opened while the running game still has it
        // open for writing.
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(f).ReadToEnd();
    }

    [Fact]
    public void ADisplayThatCannotBeOpenedEndsTheGameWithOneLineAndAnErrorCode()
    {
        var data = NewFolder();
        try
        {
            var (code, err) = Finish(Start(data, new Dictionary<string, string?> { ["DISPLAY"] = ":250" }, "--frames", "5"));
            Assert.Equal(1, code);
            // Empty entries are dropped, so the newline that ends the message does not count as a
            // second line.
            var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("\":250\" cannot be opened", line);
        }
        finally
        {
            // The game may end before it creates the folder, and deleting a missing one would
            // throw.
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
