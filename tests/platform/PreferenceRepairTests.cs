/*
 * Plants damaged files or makes writes fail part way, then reads the outcome through a second
 * PreferenceStore on the same path, so that the disk is judged apart from the first store's
 * memory. FileWith surrounds a bad entry with known good ones, WriteStepHook throws from inside a
 * write at a chosen step, and Unlock is the two-part change that the group tests interrupt. Hooks
 * live in a using block and are gone before the final reopening. Log lines are results too:
 * several tests demand exactly one, or none.
 */
using System.Text;

namespace Quorvane.Platform.Tests;

/// <summary>
/// What survives a damaged preferences file, a failing disk and a crash in the middle of a grouped
/// change: every readable entry, every committed change, and all or nothing of a group.
/// </summary>
public class PreferenceRepairTests
{
    /// <summary>
    /// The folder is not created here. A test that plants a file by hand has to create it first,
    /// while a store creates it when it writes.
    /// </summary>
    static string StorePath(TestWorld w) => Path.Combine(w.DataPath, "store", "prefs.json");

    /// <summary>A file the game wrote: coins, a shop's lock and a volume, with one more entry spliced in.</summary>
    static string FileWith(string extraEntry, bool withCoins = true) =>
        "{\n  \"format\": 1,\n  \"entries\": {\n" +
        "    \"BBQLock\": {\"string\": \"n\"},\n" +
        (extraEntry.Length > 0 ? "    " + extraEntry + ",\n" : "") +
        (withCoins ? "    \"Coins\": {\"int\": 42},\n" : "") +
        "    \"Volume\": {\"float\": 0.5}\n  }\n}";

    // the damaged entry, the key it is under
    public static TheoryData<string, string> DamagedEntries => new()
    {
        { "\"Stars\": {\"int\": 42.5}", "Stars" },
        { "\"Stars\": {\"int\": 99999999999}", "Stars" },
        { "\"Stars\": {\"int\": \"many\"}", "Stars" },
        { "\"Stars\": {\"bool\": true}", "Stars" },
        { "\"Stars\": 5", "Stars" },
        { "\"Stars\": {}", "Stars" },
        { "\"Stars\": {\"int\": 1, \"string\": \"one\"}", "Stars" },
        { "\"Music\": {\"float\": \"loud\"}", "Music" },
        { "\"Music\": {\"float\": 1e50}", "Music" },
        { "\"Name\": {\"string\": 5}", "Name" },
        { "\"Name\": {\"string\": null}", "Name" },
        { "\"Name\": {\"string\": \"" + new string('x', PreferenceStore.MaxEntryChars + 1) + "\"}", "Name" },
        // the purse itself damaged: it goes, the rest stays
        { "\"Coins\": {\"int\": 42.5}", "Coins" },
    };

    [Theory, MemberData(nameof(DamagedEntries))]
    public void ADamagedEntryIsDroppedAloneAndEveryReadableEntryIsKept(string entry, string key)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = Encoding.UTF8.GetBytes(FileWith(entry, withCoins: key != "Coins"));
        File.WriteAllBytes(path, bytes);

        var s = new PreferenceStore(path);

        Assert.False(s.HasKey(key));
        Assert.Equal("n", s.GetString("BBQLock", "y"));
        Assert.Equal(0.5f, s.GetFloat("Volume"));
        if (key != "Coins") Assert.Equal(42, s.GetInt("Coins"));
        // One bad entry gives one error line, which names both the key and the file so that the
        // loss can be traced.
        var dropped = Assert.Single(w.LogLines, l => l.Level == LogLevel.Error);
        Assert.Contains($"'{key}'", dropped.Text);
        Assert.Contains(path, dropped.Text);
        // the file as found is kept for a person to look at; the readable rest is written in its place
        Assert.Equal(bytes, File.ReadAllBytes(path + ".corrupt"));
        // Clearing the log first makes the check below mean that the second opening was quiet,
        // which shows that the file had really been repaired on disk.
        Log.ClearCaptured();
        var again = new PreferenceStore(path);
        Assert.Equal(s.Count, again.Count);
        Assert.Equal("n", again.GetString("BBQLock", "y"));
        Assert.Empty(Log.Captured);
    }

    [Fact]
    public void AByteOrderMarkIsAccepted()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.UTF8.GetBytes(FileWith("\"Name\": {\"string\": \"小明\"}"))).ToArray());

        var s = new PreferenceStore(path);

        // The four are BBQLock, Name, Coins and Volume. A mark at the start is not damage, so
        // nothing is logged or set aside.
        Assert.Equal(4, s.Count);
        Assert.Equal(42, s.GetInt("Coins"));
        Assert.Equal("小明", s.GetString("Name"));
        Assert.Empty(w.LogLines);
        Assert.False(File.Exists(path + ".corrupt"));
    }

    /// <summary>
    /// The copies are numbered .corrupt, .corrupt.2, .corrupt.3. The first two files are unreadable
    /// as a whole and leave an empty store; the third has one bad entry, so its 42 coins survive,
    /// yet the file as found is still kept.
    /// </summary>
    [Fact]
    public void ASecondDamagedFileNeverOverwritesTheFirstKeptCopy()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var first = Encoding.UTF8.GetBytes("first damage {{{");
        var second = Encoding.UTF8.GetBytes("second damage ]]]");
        var third = Encoding.UTF8.GetBytes(FileWith("\"Stars\": {\"int\": \"many\"}"));

        File.WriteAllBytes(path, first);
        new PreferenceStore(path).SetInt("Coins", 1);
        File.WriteAllBytes(path, second);
        Assert.Equal(0, new PreferenceStore(path).Count);
        File.WriteAllBytes(path, third);
        Assert.Equal(42, new PreferenceStore(path).GetInt("Coins"));

        Assert.Equal(first, File.ReadAllBytes(path + ".corrupt"));
        Assert.Equal(second, File.ReadAllBytes(path + ".corrupt.2"));
        Assert.Equal(third, File.ReadAllBytes(path + ".corrupt.3"));
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains(path + ".corrupt.2"));
    }

    /// <summary>
    /// The stored entry is valid, just not a string, so this is a warning and not damage. The
    /// default comes back on both reads, but the second read adds no line.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": 0}")]
    [InlineData("{\"float\": 1.0}")]
    public void ALockStoredAsAnotherTypeIsLoggedOnceNotReadSilently(string stored)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, FileWith("\"DonutLock\": " + stored));

        var s = new PreferenceStore(path);
        Assert.Equal("y", s.GetString("DonutLock", "y"));
        Assert.Equal("y", s.GetString("DonutLock", "y"));

        var line = Assert.Single(w.LogLines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("'DonutLock'", line.Text);
        // once the game stores it right, it reads quietly
        s.SetString("DonutLock", "n");
        Assert.Equal("n", s.GetString("DonutLock", "y"));
        Assert.Single(w.LogLines);
    }

    // ---- writes that fail ----

    [Fact]
    public void AnEntryOverTheSizeLimitIsRefusedAndTheOtherChangesAreStillSaved()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.SetString("Name", "小明");

        // The refusal throws nothing and leaves the old name in place. Had the long value entered
        // memory, it would have been part of the next write, the one that saves the coins.
        s.SetString("Name", new string('长', PreferenceStore.MaxEntryChars + 1));
        s.SetInt("Coins", 7);

        Assert.Equal("小明", s.GetString("Name"));
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("'Name'"));
        var again = new PreferenceStore(path);
        Assert.Equal(7, again.GetInt("Coins"));
        Assert.Equal("小明", again.GetString("Name"));
    }

    [Theory]
    [InlineData("io")]
    [InlineData("denied")]
    [InlineData("argument")]
    public void AFailedWriteIsLoggedOnceKeptInMemoryAndWrittenWithTheNextChange(string failure)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.SetInt("Coins", 1);
        // Enough for the three attempts below: SetInt, SetString and Save. The counter goes down
        // only at BeforeRename, because the || stops early at other steps; at 0 the check lets the
        // write through, so SetInt("Coins", 3) succeeds with the hook still installed.
        int failures = 3;
        using (WriteStepHook.Each(step =>
        {
            if (step != AtomicFile.Step.BeforeRename || failures-- <= 0) return;
            throw failure switch
            {
                "io" => new IOException("no space left on the device"),
                "denied" => new UnauthorizedAccessException("read-only"),
                _ => new ArgumentException("too large"),
            };
        }))
        {
            s.SetInt("Coins", 2);
            s.SetString("DonutLock", "n");
            s.Save();
            Assert.NotNull(s.WriteProblem);
            // A fresh store reads the last committed value, 1, while s already holds 2 in memory.
            Assert.Equal(1, new PreferenceStore(path).GetInt("Coins"));
            Assert.Single(w.LogLines, l => l.Level == LogLevel.Error);

            s.SetInt("Coins", 3);
        }

        // The successful write clears the problem and carries the lock from the failed attempts
        // with it; the count of one error line shows that the repeated failures were not logged
        // again.
        Assert.Null(s.WriteProblem);
        var again = new PreferenceStore(path);
        Assert.Equal(3, again.GetInt("Coins"));
        Assert.Equal("n", again.GetString("DonutLock"));
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Error);
    }

    // ---- grouped changes ----

    sealed class Kill : Exception
    {
        public Kill() : base("the process was killed") { }
    }

    /// <summary>A shop unlock: its lock opens and its price leaves the purse.</summary>
    static void Unlock(PreferenceStore s, Action? between = null)
    {
        s.Group(() =>
        {
            s.SetString("DonutLock", "n");
            between?.Invoke();
            s.SetInt("Coins", s.GetInt("Coins") - 5);
        });
    }

    /// <summary>
    /// A crash up to BeforeRename leaves the old state; once Renamed is reached the new file is in
    /// place and the group counts as committed. "between the changes" matches no step name, so
    /// there the hook stays idle and the callback throws instead.
    /// </summary>
    [Theory]
    [InlineData("between the changes", false)]
    [InlineData("HalfWritten", false)]
    [InlineData("BeforeRename", false)]
    [InlineData("Renamed", true)]
    public void AGroupInterruptedAtAnyStepIsOnDiskWhollyOrNotAtAll(string crashAt, bool committed)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.Group(() =>
        {
            s.SetInt("Coins", 12);
            s.SetString("DonutLock", "y");
        });
        using (WriteStepHook.Each(step => { if (step.ToString() == crashAt) throw new Kill(); }))
            Assert.Throws<Kill>(() => Unlock(s, crashAt == "between the changes" ? () => throw new Kill() : null));

        // the next start finds the state before the unlock or after it, never the shop open with its price unpaid
        var next = new PreferenceStore(path);
        Assert.Equal(committed ? ("n", 7) : ("y", 12), (next.GetString("DonutLock"), next.GetInt("Coins")));
        // Opening the store has cleared away whatever temporary file the crash left, and without
        // logging an error: an interrupted write is an expected state.
        Assert.False(File.Exists(path + ".tmp"));
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AGroupWritesOnceAtItsOutermostEnd()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.SetInt("Coins", 12);
        int writes = s.WriteCount;

        s.Group(() =>
        {
            // Unlock opens a group inside this one. Its end must not write, which the checks below
            // prove while the outer group is still open: the disk says 12 and the write count has
            // not moved.
            Unlock(s);
            s.SetString("Name", "小明");
            Assert.Equal(12, new PreferenceStore(path).GetInt("Coins"));
            Assert.Equal(writes, s.WriteCount);
        });

        Assert.Equal(writes + 1, s.WriteCount);
        var again = new PreferenceStore(path);
        Assert.Equal(("n", 7, "小明"), (again.GetString("DonutLock"), again.GetInt("Coins"), again.GetString("Name")));
        // A group without changes costs no write.
        s.Group(() => { });
        Assert.Equal(writes + 1, s.WriteCount);
    }

    [Fact]
    public void AGroupThatThrowsIsUndoneInMemoryToo()
    {
        using var w = new TestWorld();
        var s = new PreferenceStore(StorePath(w));
        s.SetInt("Coins", 12);
        s.SetString("DonutLock", "y");

        // The lock is already "n" in memory when the callback throws. Group has to put back "y"
        // and still let the exception reach the caller.
        Assert.Throws<InvalidOperationException>(() => Unlock(s, () => throw new InvalidOperationException("a bug halfway")));

        Assert.Equal(("y", 12), (s.GetString("DonutLock"), s.GetInt("Coins")));
        Assert.Equal(("y", 12), (new PreferenceStore(StorePath(w)).GetString("DonutLock"), new PreferenceStore(StorePath(w)).GetInt("Coins")));
    }
}
