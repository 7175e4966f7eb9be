/*
 * Covers two widgets: the stage bar, which runs to the level belonging to
 * GameData2.CurrentProgressIndex, and the welcome panel with the row of three that follows it. The
 * bar reads the index when it starts and moves it on when an update is posted, so the tests set it
 * before placing the widget. The welcome depends on the stored FirstTimeEnter flag: a first visit
 * waits for the close button, a later one goes straight to the row.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Tests.Hud;

/// <summary>The stage bar of the Chinese orders and the kitchen's welcome panel with its row.</summary>
public class ProgressAndWelcomeTests
{
    static void PlaceBar(TestWorld w) => HudStage.Load(w, () => HudTemplates.Place("UI_GameProgress"));

    /// <summary>
    /// Counts the warnings by the widget's name at the start of the line, so other warnings do not
    /// disturb the tests.
    /// </summary>
    static int Warnings(TestWorld w) => w.LogLines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("UI_GameProgress", StringComparison.Ordinal));

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.32f)]
    [InlineData(4, 1f)]
    public void TheBarStartsAtTheLevelOfTheCurrentStage(int index, float fill)
    {
        using var w = new TestWorld();
        GameData2.CurrentProgressIndex = index;
        PlaceBar(w);
        w.Step();
        Assert.Equal(fill, HudStage.Fill("progressBarTop"));
        Assert.Equal(0, Warnings(w));
    }

    [Fact]
    public void AnUpdateAtStageOneRunsTheBarToHalfAtPointThreeASecond()
    {
        using var w = new TestWorld();
        GameData2.CurrentProgressIndex = 1;
        PlaceBar(w);
        w.Step();
        HudStage.Post("UI_GameProgress_UpdateLevel");
        // The index moves on during the post, before the bar has begun to run.
        Assert.Equal(2, GameData2.CurrentProgressIndex);
        float t0 = Time.time;
        w.StepSeconds(0.3f);
        // 0.3 s at 0.3 a second: 0.09 above where it was, give or take a frame's step
        Assert.InRange(HudStage.Fill("progressBarTop"), 0.32f + 0.09f - 0.006f, 0.32f + 0.09f + 0.006f);
        Assert.True(w.StepUntil(() => HudStage.Fill("progressBarTop") >= 0.5f, 60));
        // From 0.32 to 0.5 is 0.18, which takes 0.6 s at 0.3 a second; the window leaves about a
        // frame or two on either side.
        Assert.InRange(Time.time - t0, 0.58f, 0.64f);
        w.Step(30);
        // The bar stops on the first frame at or past its level, so it may overshoot by one step,
        // 0.3 / 60 = 0.005.
        Assert.InRange(HudStage.Fill("progressBarTop"), 0.5f, 0.5f + 0.3f / 60f + 1e-4f);
    }

    [Fact]
    public void AFifthUpdateOfAnOrderKeepsTheBarFullWithOneWarning()
    {
        using var w = new TestWorld();
        GameData2.CurrentProgressIndex = 0;
        PlaceBar(w);
        w.Step();
        // Four updates take the index from 0 to 4. Even the whole bar needs only about 3.4 s at
        // this speed, so 4 s let each run finish before the next.
        for (int i = 0; i < 4; i++) { HudStage.Post("UI_GameProgress_UpdateLevel"); w.StepSeconds(4f); }
        Assert.Equal(4, GameData2.CurrentProgressIndex);
        Assert.Equal(0, Warnings(w));
        // The last step may carry the fill past 1, so the value is kept and compared with itself
        // later.
        float full = HudStage.Fill("progressBarTop");
        Assert.True(full >= 1f);

        HudStage.Post("UI_GameProgress_UpdateLevel");
        w.Step(30);
        Assert.Equal(4, GameData2.CurrentProgressIndex);
        Assert.Equal(full, HudStage.Fill("progressBarTop"));
        Assert.Equal(1, Warnings(w));
    }

    [Fact]
    public void AStageIndexPastTheTableAtTheStartIsClampedToo()
    {
        using var w = new TestWorld();
        GameData2.CurrentProgressIndex = 7;
        PlaceBar(w);
        w.Step();
        Assert.Equal(1f, HudStage.Fill("progressBarTop"));
        Assert.Equal(1, Warnings(w));
    }

    static bool[] Row() => Enumerable.Range(1, 3).Select(i => HudStage.Shown("RadarRow" + i)).ToArray();

    /// <summary>
    /// The row logs this line once when it starts, so the count tells whether it was started and
    /// how often.
    /// </summary>
    static int RowLines(TestWorld w) => w.LogLines.Count(l => l.Text == "Start_ShowOneByOne");

    [Fact]
    public void OnAFirstVisitTheWelcomeWaitsForItsButtonAndThenTheRowComesOneByOne()
    {
        using var w = new TestWorld();
        Assert.Equal("y", GameDataPizza.GetFirstTimeEnter());
        HudStage.Load(w, () => HudTemplates.Place("UI_RadarChart"));
        w.Step();
        Assert.True(HudStage.Shown("FirstVisit"));
        w.StepSeconds(3f);
        Assert.True(HudStage.Shown("FirstVisit"));
        Assert.Equal(new[] { false, false, false }, Row());
        Assert.Equal(0, RowLines(w));

        w.Driver.TapOn("RadarChartClose");
        Assert.False(HudStage.Shown("FirstVisit"));
        Assert.Equal(1, RowLines(w));
        var seen = new List<bool[]>();
        // Samples at 0, 0.3, 0.6 and 0.9 s after the tap: none shown at first, then one more each
        // time.
        for (int i = 0; i < 4; i++)
        {
            seen.Add(Row());
            w.StepSeconds(0.3f);
        }
        Assert.Equal(new[] { false, false, false }, seen[0]);
        Assert.Equal(new[] { true, false, false }, seen[1]);
        Assert.Equal(new[] { true, true, false }, seen[2]);
        Assert.Equal(new[] { true, true, true }, seen[3]);
    }

    [Fact]
    public void OnLaterVisitsOnlyTheRowIsShown()
    {
        using var w = new TestWorld();
        Prefs.SetString("FirstTimeEnter", "n");
        HudStage.Load(w, () => HudTemplates.Place("UI_RadarChart"));
        w.Step();
        Assert.False(HudStage.Shown("FirstVisit"));
        Assert.Equal(1, RowLines(w));
        w.StepSeconds(1f);
        Assert.Equal(new[] { true, true, true }, Row());
        Assert.False(HudStage.Shown("FirstVisit"));
    }
}
