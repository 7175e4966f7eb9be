/*
 * Covers what surrounds a level: which buttons the list opens, how the pause stops and resumes
 * play, and how the player gets out. Progress lives in three Prefs keys, one for each column of
 * the three-by-three list, which a win writes and the list reads when it is set up. Tests that
 * need certain progress therefore store the keys before DodgePlay.Open. The pause works through
 * Time.timeScale, so those tests check that it returns to 1 on the way out.
 */
using Quorvane.MiniGames.Dodge;

namespace Quorvane.MiniGames.Tests.Dodge;

/// <summary>The level list's unlock keys, the pause, and the ways out of the dodge game.</summary>
public class DodgeScreensTests
{
    /// <summary>
    /// A button counts as open only if it can be pressed and its first child, shown while the
    /// button is locked, is hidden. Checking both catches a button whose look and behaviour
    /// disagree.
    /// </summary>
    static bool[] Open(DodgeGameUI ui) => ui._levelbtns.Select(b => b!.interactable && !b.transform.GetChild(0).gameObject.activeSelf).ToArray();

    /// <summary>Stored keys (column 0, 1, 2) and the buttons they open; values beyond the list open no more than it has.</summary>
    public static TheoryData<int, int, int, int[]> Keys() => new()
    {
        { 0, 0, 0, new[] { 0, 1, 2 } },
        { 1, 0, 0, new[] { 0, 1, 2, 3 } },
        { 2, 4, 5, new[] { 0, 1, 2, 3, 4, 5, 6 } },
        { 0, 7, 0, new[] { 0, 1, 2, 4, 7 } },
        { 0, 0, 8, new[] { 0, 1, 2, 5, 8 } },
        { 0, 6, 6, new[] { 0, 1, 2, 4, 5 } },
        { 99, 1000, int.MaxValue, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 } },
        { -4, -1, 3, new[] { 0, 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void TheStoredKeysOpenTheButtonsTheyName(int column0, int column1, int column2, int[] open)
    {
        // The columns read their keys differently. In column 0 a 1 opens index 3 and a 2 also
        // opens index 6. The others compare with button indices: column 1 opens index 4 from a
        // value of 4 and index 7 from 7, so a 6 there opens only index 4. Column 2 does the same
        // with 5 and 8.
        using var w = new TestWorld();
        Prefs.SetInt(DodgeGameUI.KeyColumn0, column0);
        Prefs.SetInt(DodgeGameUI.KeyColumn1, column1);
        Prefs.SetInt(DodgeGameUI.KeyColumn2, column2);
        DodgePlay.Open(w);
        var expected = Enumerable.Range(0, 9).Select(open.Contains).ToArray();
        Assert.Equal(expected, Open(DodgePlay.Ui));
        // Negative and huge keys must also pass without an error in the log, not just give the
        // right buttons.
        Assert.DoesNotContain(w.LogLines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void ALockedButtonStartsNothing()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        w.Driver.TapOn("Level4");
        w.Step(200);
        Assert.False(DodgePlay.Ui._isStart);
        Assert.Null(GameObject.Find("Player"));
        Assert.True(DodgePlay.Ui._levelbtns[3]!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AWinOpensTheButtonBelowAndTheKeyKeepsItOpenAfterARestart()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, 2);
        // Level 2 is won without touching the ninja, which starts between the bomb lanes.
        Assert.True(w.StepUntil(() => DodgePlay.PanelShown(DodgePlay.Ui._nextUI), 60 * 14));
        w.Step(30);
        w.Driver.TapOn("NextUIButton");
        w.Step(40);
        Assert.True(DodgePlay.Ui._levelbtns[4]!.interactable);

        // into the newly opened level, and out again through the pause panel's restart
        DodgePlay.Start(w, 5);
        w.Driver.TapOn("PauseButton");
        w.Step(20);
        w.Driver.TapOn("RestartButton");
        w.Step(3);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(DodgePlay.Ui._isStart);
        // Index 4 is open although the scene was restarted, because the list is rebuilt from the
        // stored key, checked on the next line.
        Assert.Equal(new[] { true, true, true, false, true, false, false, false, false }, Open(DodgePlay.Ui));
        Assert.Equal(4, Prefs.GetInt(DodgeGameUI.KeyColumn1, 0));
    }

    /// <summary>A win writes its slot's key, except that a row-one win leaves a column already open to row three as it is.</summary>
    [Theory]
    [InlineData(2, 0, 4)]
    [InlineData(2, 7, 7)]
    [InlineData(2, 5, 4)]
    [InlineData(5, 4, 7)]
    public void AWinWritesItsColumnsKey(int level, int stored, int written)
    {
        // The rule is not simply to keep the larger number: winning level 2 replaces a stored 5
        // with 4 and leaves only the 7 alone. The case for level 5 stores a 4 because that button
        // would otherwise be locked.
        using var w = new TestWorld();
        Prefs.SetInt(DodgeGameUI.KeyColumn1, stored);
        DodgePlay.Open(w);
        DodgePlay.Start(w, level);
        // the bomb levels of the middle column are won between the lanes
        Assert.True(w.StepUntil(() => DodgePlay.Ui._time <= 0, 60 * 25));
        Assert.Equal(written, Prefs.GetInt(DodgeGameUI.KeyColumn1, 0));
    }

    public static TheoryData<int> FrozenLevels() => new() { 1, 2 };

    [Theory]
    [MemberData(nameof(FrozenLevels))]
    public void ThePauseFreezesTheEnemiesTheBombsAndTheTimerUntilItCloses(int level)
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, level);
        var enemys = GameObject.Find("Enemys")!;
        // the bombs are rolling by now, the robots hopping
        w.Step(60 * 4 + 20);
        Assert.NotEqual(0, enemys.transform.childCount);
        w.Driver.TapOn("PauseButton");
        // Time stops only once the panel has finished opening, so these frames have to pass before
        // the scale is 0.
        w.Step(12);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(DodgePlay.PanelShown(DodgePlay.Ui._pauseUI));
        Vector3[] Where() => Enumerable.Range(0, enemys.transform.childCount).Select(i => enemys.transform.GetChild(i).position).ToArray();
        var before = Where();
        float time = DodgePlay.Ui._time;
        string text = DodgePlay.Ui._timeUI!.text;
        w.Step(120);
        // Positions are compared exactly and in child order, so an enemy that moved, appeared or
        // vanished would fail the check.
        Assert.Equal(before, Where());
        Assert.Equal(time, DodgePlay.Ui._time);
        Assert.Equal(text, DodgePlay.Ui._timeUI.text);
        // A pause leaves the level running in the game's own state. Only time stands still.
        Assert.True(DodgePlay.Ui._isStart);

        w.Driver.TapOn("PlayButton");
        Assert.Equal(1f, Time.timeScale);
        w.Step(30);
        Assert.False(DodgePlay.PanelShown(DodgePlay.Ui._pauseUI));
        Assert.True(DodgePlay.Ui._time < time);
        Assert.NotEqual(before, Where());
    }

    [Fact]
    public void ASecondPressWhileThePausePanelOpensIsIgnored()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, 2);
        var toggle = DodgePlay.Ui._pauseBtn[0]!;
        w.Driver.TapOn("PauseButton");
        // still opening: the press does nothing
        toggle.onClick.Invoke();
        w.Step(12);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(DodgePlay.Ui._IsPauseBtn);
        w.Driver.TapOn("PauseButton");
        // Once the panel is open the same button closes it, and time resumes at once while the
        // panel takes a few more frames to go.
        Assert.Equal(1f, Time.timeScale);
        w.Step(20);
        Assert.False(DodgePlay.PanelShown(DodgePlay.Ui._pauseUI));
    }

    [Fact]
    public void TheHomeButtonLeadsBackToTheStreet()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        w.Driver.TapOn("ReturnButton");
        w.Step(2);
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }
}
