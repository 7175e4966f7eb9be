/*
 * Checks the buttons around a kitchen: pause, back, replay, home and next. PlaceFrame builds the
 * stage with the frame and steps once so that its parts have started; the tests then tap buttons
 * and read canvases, the active scene and Time.timeScale. Pausing sets the time scale to 0, so
 * each way out has to set it back to 1, or the scene that follows would stand still.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Tests.Hud;

/// <summary>The frame of every kitchen, played with the pointer: pause and its three ways out, and the next button.</summary>
public class KitchenFrameTests
{
    /// <summary>
    /// The defaults lead to the two empty stage scenes; passing null asks for a frame without that
    /// button.
    /// </summary>
    static void PlaceFrame(TestWorld w, string? next = HudStage.Next, string? replay = HudStage.Replay)
    {
        HudStage.Load(w, () => HudTemplates.PlaceKitchenFrame(next, replay));
        w.Step();
    }

    [Fact]
    public void PauseFreezesTheKitchenAndBackResumesIt()
    {
        using var w = new TestWorld();
        PlaceFrame(w);
        Assert.False(HudStage.Shown("UI_Pause"));
        w.Driver.TapOn("PauseButton");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(HudStage.Shown("UI_Pause"));
        Assert.False(HudStage.Shown("UI_Common"));
        // the veil keeps presses off the kitchen while paused
        w.Driver.PressAtView(w.Driver.ToScreen(new Vector2(-5, -3)));
        Assert.True(EventSystem.IsPointerOverGameObject());
        w.Driver.Release();

        w.Driver.TapOn("PauseBackButton");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(HudStage.Shown("UI_Pause"));
        Assert.True(HudStage.Shown("UI_Common"));
        Assert.Equal(HudStage.Scene, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData("PauseReplayButton", HudStage.Replay)]
    [InlineData("PauseHomeButton", "Entry")]
    public void FromThePausePanelTheChildCanCookAgainOrGoHomeAtNormalSpeed(string button, string scene)
    {
        using var w = new TestWorld();
        PlaceFrame(w);
        w.Driver.TapOn("PauseButton");
        w.Driver.TapOn(button);
        w.Step();
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheNextButtonWaitsForItsNameAndThenLeadsOn()
    {
        using var w = new TestWorld();
        PlaceFrame(w);
        Assert.False(HudStage.Shown("UI_Next"));
        // hidden, it takes no press
        w.Driver.TapOn("NextButton");
        w.Step();
        Assert.Equal(HudStage.Scene, SceneManager.GetActiveScene().name);

        HudStage.Post("UI_Next_Show");
        Assert.True(HudStage.Shown("UI_Next"));
        w.Driver.TapOn("NextButton");
        w.Step();
        Assert.Equal(HudStage.Next, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void NextPressedWhilePausedStillOpensTheNextKitchenAtNormalSpeed()
    {
        using var w = new TestWorld();
        PlaceFrame(w);
        HudStage.Post("UI_Next_Show");
        // Stopping time directly leaves the pause panel hidden, so its veil does not lie over the
        // next button.
        Time.timeScale = 0f;
        w.Driver.TapOn("NextButton");
        w.Step();
        Assert.Equal(HudStage.Next, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void WithoutNextOrReplayScenesTheFrameLeavesOutTheirButtons()
    {
        using var w = new TestWorld();
        // A missing replay scene takes the button out of two panels, pause and time up, while the
        // home buttons remain because they need no scene from the caller.
        PlaceFrame(w, next: null, replay: null);
        Assert.Null(GameObject.Find("UI_Next"));
        Assert.Null(GameObject.Find("PauseReplayButton"));
        Assert.Null(GameObject.Find("TimesUpReplayButton"));
        Assert.NotNull(GameObject.Find("PauseHomeButton"));
        Assert.NotNull(GameObject.Find("TimesUpHomeButton"));
        // The name may still be posted in a kitchen without a next button, and that must pass
        // without an error.
        HudStage.Post("UI_Next_Show");
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }
}
