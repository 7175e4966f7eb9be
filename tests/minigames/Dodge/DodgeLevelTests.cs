/*
 * Plays the robot, bomb and target levels through their wins and losses, starting from the level
 * list. The winning tests survive the timer in the way their kind demands and then hand over to
 * WinAndLeave, which checks the stored key and the newly opened button. The losing tests fail on
 * purpose and follow either the continue offer or, with _watchVideoContinue off, the direct route
 * to the lose panel. DodgePlay supplies the pointer moves, and the checks read the state of the
 * game's UI object.
 */
using Quorvane.Content;
using Quorvane.MiniGames.Dodge;

namespace Quorvane.MiniGames.Tests.Dodge;

/// <summary>Each level kind played from the level list to its win and to its loss, with the pointer alone.</summary>
public class DodgeLevelTests
{
    /// <summary>
    /// Expects a running level that the ninja will survive. The level counts from 1 but nextButton
    /// is an index from 0: winning level 1 opens index 3, the button named Level4 directly below
    /// it.
    /// </summary>
    static void WinAndLeave(TestWorld w, int level, int nextButton, string key, int keyValue)
    {
        var ui = DodgePlay.Ui;
        Assert.True(w.StepUntil(() => DodgePlay.PanelShown(ui._nextUI), 60 * 50), $"level {level} was not won");
        Assert.Equal("0.0", ui._timeUI!.text);
        Assert.Equal(keyValue, Prefs.GetInt(key, 0));
        // however many enemies exploded, the level is won once
        w.Step(90);
        // The 90 extra frames leave room for a late second win, which would add another log line
        // with exactly this text.
        Assert.Equal(1, DodgePlay.Count(w, "胜利"));

        w.Step(30);
        w.Driver.TapOn("NextUIButton");
        Assert.True(w.StepUntil(() => ui._levelbtns[0]!.gameObject.activeInHierarchy, 120));
        Assert.False(DodgePlay.PanelShown(ui._nextUI));
        Assert.Null(GameObject.Find("Player"));
        var opened = ui._levelbtns[nextButton]!;
        Assert.True(opened.interactable);
        Assert.False(opened.transform.GetChild(0).gameObject.activeSelf);
        Assert.NotNull(EngineObject.FindObjectOfType<DodgeSparklePop>());
    }

    [Fact]
    public void TheRobotLevelIsWonByKeepingAwayFromTheRobots()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, 1);
        w.Step();
        // The level lasts ten seconds and a frame takes a sixtieth: 10 - 0.0167 shows as 9.98, and
        // one frame later 9.967 shows as 9.97.
        Assert.Equal("9.98", DodgePlay.Ui._timeUI!.text);
        w.Step();
        Assert.Equal("9.97", DodgePlay.Ui._timeUI!.text);
        DodgePlay.DodgeRobots(w, 60 * 11);
        WinAndLeave(w, 1, 3, DodgeGameUI.KeyColumn0, 1);
    }

    [Fact]
    public void TheBombLevelIsWonBetweenTheLanes()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, 2);
        // The ninja is never moved, because its starting place already lies between the lanes. The
        // failure test has to drag it to y = -0.4 to be hit.
        WinAndLeave(w, 2, 4, DodgeGameUI.KeyColumn1, 4);
    }

    [Fact]
    public void TheTargetLevelIsWonByShootingTheTargetsBeforeTheyStrike()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, 3);
        var enemys = GameObject.Find("Enemys")!;
        Assert.True(w.StepUntil(() => enemys.transform.childCount == 4, 200));
        // The shots follow the order of TargetPoints, five frames apart, so all four are fired
        // within about a third of a second, before a target can strike.
        for (int i = 0; i < 4; i++)
        {
            DodgePlay.ShootAt(w, DodgeTemplates.TargetPoints[i]);
            w.Step(5);
        }
        // A hit target first plays its animation and is removed afterwards, so the child count
        // reaches zero only after this wait.
        w.Step(40);
        Assert.Equal(0, enemys.transform.childCount);
        WinAndLeave(w, 3, 5, DodgeGameUI.KeyColumn2, 5);
        Assert.False(DodgePlay.Dialog.OfferOpen);
    }

    /// <summary>Ways to fail each level kind: stand in a robot's path, in a bomb lane, or let the targets strike.</summary>
    public static TheoryData<int, float?> Failures() => new()
    {
        { 1, null },
        { 2, -0.4f },
        { 3, null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFirstFailureOffersTheContinueAndARefusalShowsTheLosePanelWhoseButtonLeadsBackToTheList(int level, float? laneY)
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, level);
        // Only the bomb level carries a lane. For the other two kinds the value is null and
        // standing still is enough to fail.
        if (laneY is float y) DodgePlay.DragPlayerTo(w, new Vector2(0, y));
        var ui = DodgePlay.Ui;
        Assert.True(w.StepUntil(() => DodgePlay.Dialog.OfferOpen, 60 * 12), "no failure came");
        Assert.False(ui._isStart);
        Assert.False(DodgePlay.PanelShown(ui._againUI));
        float left = ui._time;
        w.Step(70);
        // Compared without a tolerance: the clock must not move at all behind the offer.
        Assert.Equal(left, ui._time);

        w.Driver.TapOn("NoButton");
        w.Step(40);
        Assert.True(DodgePlay.PanelShown(ui._againUI));
        Assert.False(DodgePlay.PanelShown(DodgePlay.Dialog._continueUI));
        Assert.Equal(2, ui._watchvideocontinue);

        w.Driver.TapOn("AgainUIButton");
        Assert.True(w.StepUntil(() => ui._levelbtns[0]!.gameObject.activeInHierarchy, 120));
        Assert.False(DodgePlay.PanelShown(ui._againUI));
        Assert.Equal(1f, Time.timeScale);
        // a new level starts with no failure counted
        DodgePlay.Start(w, level);
        Assert.Equal(0, ui._watchvideocontinue);
    }

    [Fact]
    public void WithoutTheContinueFlagTheFirstFailureShowsTheLosePanelAtOnce()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        // Has to be switched off before the failure, which is when the game chooses between the
        // offer and the lose panel.
        DodgePlay.Ui._watchVideoContinue = false;
        DodgePlay.Start(w, 1);
        Assert.True(w.StepUntil(() => DodgePlay.PanelShown(DodgePlay.Ui._againUI), 60 * 12));
        Assert.False(DodgePlay.Dialog.OfferOpen);
        Assert.Equal(2, DodgePlay.Ui._watchvideocontinue);
    }

    [Fact]
    public void ATargetLevelWithoutTheDialogCostsALifePerStrikeAndFreezesTheGameBehindItsLosePanel()
    {
        using var w = new TestWorld();
        // An 8 in the third column's key opens index 8, the button Level9, which is otherwise
        // locked.
        Prefs.SetInt(DodgeGameUI.KeyColumn2, 8);
        DodgePlay.Open(w);
        var ui = DodgePlay.Ui;
        ui._watchVideoContinue = false;
        // the 40-second target level: enough waves to strike three times
        DodgePlay.Start(w, 9);
        Assert.True(w.StepUntil(() => ui.levelhp == 2, 60 * 12));
        // the other three targets struck within the same second: one life
        w.Step(30);
        Assert.Equal(2, ui.levelhp);
        // Two lives are left after the first strike, so later waves must strike twice more before
        // the panel appears.
        Assert.True(w.StepUntil(() => DodgePlay.PanelShown(ui._againUI), 60 * 30));
        Assert.Equal(0, ui.levelhp);
        w.Step(40);
        Assert.Equal(0f, Time.timeScale);
        w.Driver.TapOn("AgainUIButton");
        // Checked with no frame in between: the tap itself must set time running again, or the way
        // back to the list would stay frozen.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(w.StepUntil(() => ui._levelbtns[0]!.gameObject.activeInHierarchy, 120));
        // the next target level has the scene's lives again
        DodgePlay.Start(w, 9);
        Assert.Equal(3, ui.levelhp);
    }
}
