/*
 * Follows a level's result from the win panel into the star file, the stored open level and the
 * level select, and checks the pause, restart and next buttons around it. Records builds the exact
 * text a star file should hold and Read returns the text on disk, so the tests compare whole
 * files. A stored result is the number of stars plus 2: 5 is three stars, 2 is a win without stars
 * and 0 is a level not yet won. Prefs keys and damaged files have to be in place before
 * HarvestPlay.Open, because the game reads them as it opens.
 */
using System.Text;
using Quorvane.MiniGames.Harvest;

namespace Quorvane.MiniGames.Tests.Harvest;

/// <summary>Stars by arrows left, the star file, the level unlocks across a restart, a damaged star file and the restart of a level.</summary>
public class HarvestScreensTests
{
    static string StarFile(TestWorld w) => Path.Combine(w.DataPath, HarvestingFruitJsonConfig.FileName);

    /// <summary>
    /// Builds fifteen compact records with zero-based levels; levels past the given stars get 0.
    /// Records(5, 4) therefore holds 5, 4 and thirteen zeros. The spacing and property order are
    /// part of the comparison.
    /// </summary>
    static string Records(params int[] stars) =>
        "{\"HarvestingFruitjson\":[" + string.Join(",", Enumerable.Range(0, 15).Select(i => $"{{\"Level\":{i},\"Star\":{(i < stars.Length ? stars[i] : 0)}}}")) + "]}";

    /// <summary>
    /// Insists on the UTF-8 byte order mark that the game writes, then drops it so that the text
    /// can be compared with Records.
    /// </summary>
    static string Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        return Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
    }


    [Fact]
    public void TheFirstVisitMakesTheStarFileAndOpensOnlyTheFirstLevel()
    {
        using var w = new TestWorld();
        HarvestPlay.Open(w);
        // Opening the game is enough to write the file; no level has been played yet.
        Assert.Equal(Records(), Read(StarFile(w)));
        var ui = HarvestPlay.Ui;
        // 45 is fifteen levels at three stars each.
        Assert.Equal("0/45", ui._starmaxUI!.text);
        Assert.True(ui._LevelBtn!.transform.GetChild(0).GetComponent<Button>()!.interactable);
        for (int i = 1; i < 15; i++)
        {
            var b = ui._LevelBtn.transform.GetChild(i);
            Assert.False(b.GetComponent<Button>()!.interactable);
            Assert.True(b.Find(HarvestingFruitUI.LockName)!.gameObject.activeSelf);
        }
    }

    /// <summary>The first level has 5 arrows and a threshold of 3: every shot that leaves 3 or fewer costs a star.</summary>
    [Theory]
    [InlineData(0, 5, 3)]
    [InlineData(1, 4, 2)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 2, 0)]
    public void TheStarsOfAWinGoByTheArrowsLeft(int wasted, int stored, int stars)
    {
        // Traced for two wasted arrows: the three shots leave 4, 3 and 2 arrows, the last two of
        // these cost a star each, so 5 falls to 3 and one star is shown.
        using var w = new TestWorld();
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 1);
        for (int i = 0; i < wasted; i++) { HarvestPlay.Waste(w); w.Step(20); }
        HarvestPlay.Shoot(w, 44.5f, 14.8f);
        Assert.True(w.StepUntil(() => HarvestPlay.WinShown, 240));
        // Gives the win panel's stars time to finish appearing, since they are counted by their
        // full opacity below.
        w.Step(150);
        var ui = HarvestPlay.Ui;
        Assert.Equal(stored, ui._star);
        // the arrow panel keeps as many star icons as the win gives (children 2 to 4)
        var panel = ui._ArrowUI!.transform.parent!;
        Assert.Equal(stars, Enumerable.Range(2, 3).Count(i => panel.GetChild(i).gameObject.activeSelf));
        Assert.Equal(stars, ui._NextStars.Count(s => s!.color.A > 0.99f));
        // _ps is set for a three-star win and stays null for fewer stars.
        Assert.Equal(stars == 3, HarvestPlay.Ui._ps != null);
        Assert.Equal(Records(stored), Read(StarFile(w)));
        // The second level opens even after a win without stars.
        Assert.Equal(1, Prefs.GetInt(HarvestingFruitUI.OpenKey));
    }

    [Fact]
    public void AWinIsKeptAcrossARestartWithTheNextLevelOpenAndTheStarsShown()
    {
        // The folder is made outside the worlds so that it outlives the first one; two worlds on
        // the same folder, one after the other, play the part of a restart.
        var data = Directory.CreateTempSubdirectory("harvest").FullName;
        try
        {
            using (var w = new TestWorld(dataPath: data))
            {
                HarvestPlay.Open(w);
                HarvestPlay.Start(w, 1);
                HarvestPlay.Shoot(w, 44.5f, 14.8f);
                Assert.True(w.StepUntil(() => HarvestPlay.WinShown, 240));
                w.Step(60);
            }
            using (var w = new TestWorld(dataPath: data))
            {
                HarvestPlay.Open(w);
                var select = HarvestPlay.Ui._LevelBtn!.transform;
                var first = select.GetChild(0);
                // Children 1 to 3 of a level button are its star icons.
                Assert.True(Enumerable.Range(1, 3).All(i => first.GetChild(i).gameObject.activeSelf));
                var second = select.GetChild(1);
                Assert.True(second.GetComponent<Button>()!.interactable);
                Assert.False(second.Find(HarvestingFruitUI.LockName)!.gameObject.activeSelf);
                Assert.False(select.GetChild(2).GetComponent<Button>()!.interactable);
                Assert.Equal("3/45", HarvestPlay.Ui._starmaxUI!.text);
                Assert.Equal(3, Prefs.GetInt(HarvestingFruitUI.StarTotalKey));
                // and the second level plays
                HarvestPlay.Start(w, 2);
                Assert.Equal(2, HarvestPlay.Manager._fruitcount);
                Assert.Equal("2", HarvestPlay.Ui._LevelUI!.text);
            }
        }
        finally { Directory.Delete(data, true); }
    }

    [Theory]
    [InlineData(4, 3, 4)]
    [InlineData(4, 4, 4)]
    [InlineData(4, 5, 5)]
    [InlineData(0, 2, 2)]
    public void TheStarFileKeepsEachLevelsBestResult(int stored, int won, int kept)
    {
        using var w = new TestWorld();
        // Written with the byte order mark because Read demands it, even where the stored result
        // is the better one and saving need not change the file.
        File.WriteAllText(StarFile(w), Records(0, 0, stored), new UTF8Encoding(true));
        // The component works on its own here, without the game scene being loaded.
        var config = new GameObject("Config").AddComponent<HarvestingFruitJsonConfig>();
        config.SetJson(2, won);
        Assert.Equal(Records(0, 0, kept), Read(StarFile(w)));
        // No temporary file may be left beside the star file after a save.
        Assert.False(File.Exists(StarFile(w) + ".tmp"));
    }

    /// <summary>
    /// Each row holds a label, the damaged text and the text expected after the repair. Whatever
    /// can be read survives: three records are filled up to fifteen, and a 9, which is no possible
    /// result, becomes 0 while its neighbours keep their stars.
    /// </summary>
    public static readonly TheoryData<string, string, string> DamagedFiles = new()
    {
        { "not json", "{\"HarvestingFruitjson\":[{\"Level\":0,", Records() },
        { "three records", "{\"HarvestingFruitjson\":[{\"Level\":0,\"Star\":5},{\"Level\":1,\"Star\":4},{\"Level\":2,\"Star\":3}]}", Records(5, 4, 3) },
        { "a star that is no result", Records(5, 9, 4), Records(5, 0, 4) },
        { "no records", "{}", Records() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedStarFileIsRebuiltWithTheStarsThatCanBeRead(string what, string text, string rebuilt)
    {
        using var w = new TestWorld();
        File.WriteAllText(StarFile(w), text);
        Prefs.SetInt(HarvestingFruitUI.OpenKey, 40);
        HarvestPlay.Open(w);
        // The row's label is passed as the message, so a failed check tells which damage it was.
        Assert.True(w.Logged("the star file"), what);
        Assert.True(w.Logged("was damaged"), what);
        Assert.Equal(rebuilt, Read(StarFile(w)));
        // the stored open level is clamped to the last level: all fifteen open, no more
        Assert.Equal(14, HarvestPlay.Ui._Levelindex);
        Assert.True(HarvestPlay.Ui._LevelBtn!.transform.GetChild(14).GetComponent<Button>()!.interactable);
        HarvestPlay.Start(w, 15);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void RestartingALevelFromThePausePanelPlaysThatLevelAgain(int level)
    {
        using var w = new TestWorld();
        Prefs.SetInt(HarvestingFruitUI.OpenKey, 14);
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, level);
        HarvestPlay.Waste(w);
        w.Step(10);
        w.Driver.TapOn("PauseButton");
        // The pause panel slides in first; the time scale is checked once that is over.
        w.Step(20);
        Assert.Equal(0f, Time.timeScale);
        w.Driver.TapOn("RestartButton");
        w.Step(3);
        Assert.Equal(1f, Time.timeScale);
        var manager = HarvestPlay.Manager;
        Assert.Equal(level - 1, manager._index);
        Assert.True(manager._Levels[level - 1]!.activeSelf);
        // A restart goes straight into the level and must not stop at the level select.
        Assert.False(HarvestPlay.Ui._LevelBtn!.activeSelf);
        Assert.Equal(level.ToString(), HarvestPlay.Ui._LevelUI!.text);
        Assert.Equal(manager._Levels[level - 1]!.GetComponent<HarvestingFruitLevel>()!._arrow, manager._arrow);
        // The restart request has to be used up, or the next opening of the game would start a
        // level again instead of showing the level select.
        Assert.Equal(0, Prefs.GetInt(HarvestingFruitManager.AgainKey));
    }

    [Fact]
    public void AStoredRestartLevelBeyondTheLastStartsTheLastWithALogLine()
    {
        using var w = new TestWorld();
        Prefs.SetInt(HarvestingFruitManager.AgainKey, 40);
        HarvestPlay.Open(w);
        Assert.Equal(14, HarvestPlay.Manager._index);
        Assert.True(w.Logged("the stored restart level 40 is not a level"));
    }

    [Fact]
    public void TheNextButtonPlaysTheNextLevel()
    {
        using var w = new TestWorld();
        Prefs.SetInt(HarvestingFruitUI.OpenKey, 14);
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 1);
        HarvestPlay.Shoot(w, 44.5f, 14.8f);
        Assert.True(w.StepUntil(() => HarvestPlay.WinShown, 240));
        w.Step(30);
        w.Driver.TapOn("NextButton");
        w.Step(3);
        Assert.Equal(1, HarvestPlay.Manager._index);
        Assert.Equal("2", HarvestPlay.Ui._LevelUI!.text);
        // The next level has the full 5 to lose from; shots past its threshold would lower it.
        Assert.Equal(5, HarvestPlay.Ui._star);
        Assert.False(HarvestPlay.WinShown);
    }

    [Fact]
    public void WinningTheLastLevelKeepsTheOpenLevelAndItsNextButtonOpensTheLevelSelect()
    {
        using var w = new TestWorld();
        Prefs.SetInt(HarvestingFruitUI.OpenKey, 14);
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 15);
        // A theory row is an array of objects: the level number comes first and its shots second,
        // which is why both need a cast.
        var shots = (((float, float)[])HarvestLevelsTests.Solutions.Single(row => (int)row[0] == 15)[1]);
        HarvestPlay.Play(w, shots);
        Assert.True(w.StepUntil(() => HarvestPlay.WinShown, 240));
        // There is no sixteenth level to open, so the index must not move on to 15.
        Assert.Equal(14, Prefs.GetInt(HarvestingFruitUI.OpenKey));
        // Even a win without stars stores 2, so 0 would mean that the result was not saved.
        Assert.NotEqual(0, HarvestingFruitLevelsStar(w));
        w.Step(30);
        w.Driver.TapOn("NextButton");
        w.Step(3);
        Assert.True(HarvestPlay.Ui._LevelBtn!.activeSelf);
        Assert.All(HarvestPlay.Manager._Levels, l => Assert.False(l!.activeSelf));
    }

    /// <summary>
    /// Reads the last level's record from disk through a separate component, so the check does not
    /// depend on what the running game holds in memory.
    /// </summary>
    static int HarvestingFruitLevelsStar(TestWorld w) =>
        new GameObject("Reader").AddComponent<HarvestingFruitJsonConfig>().LoadJson()!.HarvestingFruitjson[14].Star;

    [Fact]
    public void ThePauseStopsTheGameASecondPressDuringItsSlideIsIgnoredAndPlayGoesOn()
    {
        using var w = new TestWorld();
        HarvestPlay.Open(w);
        HarvestPlay.Start(w, 1);
        var ui = HarvestPlay.Ui;
        var timer = HarvestPlay.Manager._Levels[0]!.GetComponentInChildren<HarvestingFruitNormalProgress>()!;
        w.Driver.TapOn("PauseButton");
        // If this second press counted, it would undo the first and the time scale below would not
        // be 0.
        w.Driver.TapOn("PauseButton");
        w.Step(20);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(ui._IsPauseBtn);
        Assert.True(HarvestPlay.Shown(ui._PauseBtn[1]!.transform.parent!.gameObject));
        float left = timer.curTime;
        // a paused bow does not pull
        HarvestPlay.Shoot(w, 45f, 12f, wait: false);
        w.Step(30);
        Assert.Equal(left, timer.curTime);
        Assert.Empty(HarvestPlay.Arrows);
        w.Driver.TapOn("PlayButton");
        w.Step(20);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(HarvestPlay.Shown(ui._PauseBtn[1]!.transform.parent!.gameObject));
        // Time runs again after the panel has gone, so the timer must have fallen below the value
        // it kept during the pause.
        Assert.True(timer.curTime < left);
    }
}
