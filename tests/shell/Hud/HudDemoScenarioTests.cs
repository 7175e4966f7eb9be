/*
 * Plays the demo scene as a whole, driving it with taps and reading the widgets and the GameData2
 * clock. The first test closes the welcome, waits for the director to bring up the next button,
 * checks what the run left behind and follows the button to the next scene. The second skips the
 * welcome through the stored first-visit flag and checks that pausing holds the clock.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Tests.Hud;

/// <summary>The heads-up demo kitchen from its welcome to the next scene, with the pointer alone.</summary>
public class HudDemoScenarioTests
{
    [Fact]
    public void TheDemoShowsEveryWidgetAtWorkAndEndsOnTheNextButton()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        w.Load(HudDemoScene.Name);
        w.Step();
        Assert.True(HudStage.Shown("FirstVisit"));
        w.StepSeconds(2f);
        // nothing runs behind the welcome
        Assert.Equal(0f, GameData2.SecondsPassed);
        Assert.Equal(0f, HudStage.Fill("Heart1Content"));

        w.Driver.TapOn("RadarChartClose");
        Assert.False(HudStage.Shown("FirstVisit"));
        w.StepSeconds(3f);
        Assert.True(HudStage.Shown("RadarRow3"));
        Assert.True(HudStage.Shown("UI_Stars"));
        Assert.True(HudStage.Shown("UI_HotPotPercentage"));
        Assert.True(GameData2.SecondsPassed > 2.5f);

        // Waits at most 1200 frames, and stops on the first one that shows the next button.
        Assert.True(w.StepUntil(() => HudStage.Shown("UI_Next"), 60 * 20));
        // These are the resting fills of climbs in steps of 0.04: 0.6 for a score of 3, 0.96 for 5
        // and 0.76 for 4.
        Assert.Equal(0.6f, HudStage.Fill("Heart1Content"), 4);
        Assert.Equal(0.96f, HudStage.Fill("Heart2Content"), 4);
        Assert.Equal(0.76f, HudStage.Fill("Heart3Content"), 4);
        Assert.False(HudStage.Shown("UI_Stars"));
        Assert.Equal(4, GameData2.CurrentProgressIndex);
        // The director is matched by the name of its type and its counters are read by reflection.
        // GetField without flags finds public fields only, so renaming or hiding one makes this
        // fail on null.
        var director = GameObject.Find("HudDemoDirector")!.GetComponents<Behaviour>().Single(b => b.GetType().Name == "HudDemoDirector");
        Assert.Equal(1, (int)director.GetType().GetField("reminders")!.GetValue(director)!);
        Assert.InRange((int)director.GetType().GetField("sizzleFrames")!.GetValue(director)!, 110, 130);
        // the full pan ended the order's timer before time ran out
        Assert.False(HudStage.Shown("UI_CountDownCanvas"));
        Assert.False(HudStage.Shown("UI_WinTimesUp"));
        Assert.True(GameData2.SecondsPassed < HudDemoScene.OrderSeconds);
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);

        w.Driver.TapOn("NextButton");
        w.Step();
        Assert.Equal(HudDemoScene.NextScene, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void PausingTheDemoStopsItsClockUntilBack()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        Prefs.SetString("FirstTimeEnter", "n");
        w.Load(HudDemoScene.Name);
        w.StepSeconds(2f);
        w.Driver.TapOn("PauseButton");
        float held = GameData2.SecondsPassed;
        Assert.True(held > 1.5f);
        w.StepSeconds(2f);
        // Exact equality: not even one frame's worth of time may be added while paused.
        Assert.Equal(held, GameData2.SecondsPassed);
        w.Driver.TapOn("PauseBackButton");
        w.StepSeconds(1f);
        Assert.True(GameData2.SecondsPassed > held + 0.9f);
    }
}
