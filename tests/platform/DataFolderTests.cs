/*
 * Takes the data folder lock and provokes failing writes on temporary paths, to check what is
 * refused and what the player gets to see. The lock tests call DataFolderLock and DataFolder
 * directly. The notice tests run a TestWorld, where a preference that cannot be saved has to bring
 * up the StorageNotice object. Tests that make a path of their own delete it in a finally block,
 * after their world has been disposed.
 */
namespace Quorvane.Platform.Tests;

/// <summary>One copy of the game to a data folder, and a game that plays on when its folder cannot be written.</summary>
public class DataFolderTests
{
    /// <summary>
    /// The GUID keeps tests from meeting on one path. Nothing is created here: the lock test relies
    /// on TryTake to make the folder, and the others put a file at the path.
    /// </summary>
    static string NewFolder() => Path.Combine(Path.GetTempPath(), "quorvane-folder-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void TheLockIsRefusedToASecondHolderUntilTheFirstLetsGo()
    {
        var dir = NewFolder();
        try
        {
            Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(dir, out var first, out _));
            Assert.Equal(DataFolderLock.Outcome.InUse, DataFolderLock.TryTake(dir, out var second, out var why));
            Assert.Null(second);
            Assert.Contains(dir, why);

            first!.Dispose();
            // The file's existence does not mark the folder as in use, since the next take
            // succeeds with the file still there.
            Assert.True(File.Exists(Path.Combine(dir, DataFolderLock.FileName)), "the lock file stays behind, as after a crash");
            Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(dir, out var third, out _));
            third!.Dispose();
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AFolderThatIsAFileCannotBeWrittenAndHoldsNoLock()
    {
        var file = NewFolder();
        File.WriteAllText(file, "a file where the folder should be");
        try
        {
            Assert.Equal(DataFolderLock.Outcome.CannotWrite, DataFolderLock.TryTake(file, out var l, out var why));
            Assert.Null(l);
            Assert.NotEmpty(why);
            Assert.NotNull(DataFolder.WriteProblem(file));
            // Nothing exists at this path, but no folder can be made beneath a regular file, so a
            // problem must be reported here too.
            Assert.NotNull(DataFolder.WriteProblem(Path.Combine(file, "under")));
            Assert.Null(DataFolder.WriteProblem(Path.GetTempPath()));
        }
        finally
        {
            File.Delete(file);
        }
    }

    static GameObject? Notice() => GameObject.Find(StorageNotice.RootName);

    [Theory]
    [InlineData("a file")]
    [InlineData("under a file")]
    public void AFolderThatCannotBeWrittenPlaysOnAndSaysSoOnScreen(string where)
    {
        var file = NewFolder();
        File.WriteAllText(file, "in the way");
        var dir = where == "a file" ? file : Path.Combine(file, "data");
        try
        {
            using var w = new TestWorld(dataPath: dir);
            var scene = Unique.Scene(() => Build.Probe("Here"));
            w.Load(scene);

            // No file can hold this value, so the read that follows has to be answered from
            // memory.
            Prefs.SetInt("Coins", 5);
            Assert.Equal(5, Prefs.GetInt("Coins"));
            w.Step();

            Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains(dir) && l.Text.Contains("cannot be written"));
            var notice = Notice();
            Assert.NotNull(notice);
            var texts = notice!.GetComponentsInChildren<Text>().Select(t => t.text).ToArray();
            Assert.Contains(StorageNotice.Title, texts);
            Assert.Contains(texts, t => t.Contains(dir));
            Assert.False(notice.GetComponentsInChildren<Graphic>().Any(g => g.raycastTarget), "the notice takes no presses");

            // it fades after a while, and comes back with the next scene
            w.StepSeconds(StorageNotice.ShowSeconds + StorageNotice.FadeSeconds + 0.1f);
            // The extra tenth of a second carries the run past the end of the fade. The object
            // must be gone by then, not just transparent, or Find would still return it.
            Assert.Null(Notice());
            w.Load(scene);
            w.Step();
            Assert.NotNull(Notice());
            // The file in the way must keep its text: the game may not clear the path to make room
            // for its folder.
            Assert.Equal("in the way", File.ReadAllText(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void ANoticeForFailingSavesGoesOnceASaveSucceeds()
    {
        using var w = new TestWorld();
        var scene = Unique.Scene(() => Build.Probe("Here"));
        w.Load(scene);
        Assert.Null(Notice());

        // Saves fail just before the rename for as long as this block lasts, so the Step that
        // attempts the save has to be inside it.
        using (WriteStepHook.At(AtomicFile.Step.BeforeRename, () => new IOException("no space left on the device")))
        {
            Prefs.SetInt("Coins", 5);
            w.Step();
            Assert.NotNull(Notice());
        }
        Prefs.SetInt("Coins", 6);
        w.Step(2);
        Assert.Null(Notice());
        // A new store on the same path reads what reached the disk, which the running engine's own
        // copy in memory could not prove.
        Assert.Equal(6, new PreferenceStore(w.Engine.Prefs.FilePath).GetInt("Coins"));
    }
}
