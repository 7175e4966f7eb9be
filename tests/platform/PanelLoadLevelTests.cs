/*
 * Checks UiAnimations.LoadLevel, which sends the elements out and holds the scene name in
 * pendingLevel until the delay is over. The scenes are small builders registered by name, and each
 * test starts by loading From, which has three elements to hide. The delay is counted in real-time
 * frames, and the new scene is active one frame after it ends.
 */
namespace Quorvane.Platform.Tests;

/// <summary>The delayed scene load: every element hides at once, the scene comes after the delay in real time.</summary>
public class PanelLoadLevelTests
{
    const string From = "PanelLoadTest.From", To = "PanelLoadTest.To", Other = "PanelLoadTest.Other";

    /// <summary>
    /// Runs once, before the first test of this class, so the names are registered when a test
    /// loads them.
    /// </summary>
    static PanelLoadLevelTests()
    {
        SceneRegistry.Register(From, () =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            for (int i = 0; i < 3; i++) PanelKit.Element("Part" + i);
        });
        SceneRegistry.Register(To, () => new GameObject("Arrived"));
        SceneRegistry.Register(Other, () => new GameObject("Elsewhere"));
    }

    /// <summary>
    /// waitFrames is the delay times 60: 0.5 s is 30 and 1.25 s is 75. A negative delay counts as
    /// none, so -3 behaves like 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.5f, 0f, 30)]
    [InlineData(1.25f, 1f, 75)]
    [InlineData(0f, 1f, 0)]
    [InlineData(-3f, 1f, 0)]
    public void EveryElementHidesAndTheSceneComesAfterTheDelay(float delay, float timeScale, int waitFrames)
    {
        using var w = new TestWorld();
        UiAnimations.autoAnimation = false;
        w.Load(From);
        var parts = EngineObject.FindObjectsOfType<UiAnimatedElement>();
        // The elements must be shown first, or there would be nothing to move out.
        foreach (var p in parts) p.ShowAtOnce();
        w.Step();
        Time.timeScale = timeScale;

        UiAnimations.LoadLevel(To, delay);

        Assert.All(parts, p => Assert.Equal(UiElementState.MovingOut, p.state));
        if (waitFrames > 0) Assert.Equal(To, UiAnimations.pendingLevel);
        w.Step(waitFrames);
        Assert.Equal(From, SceneManager.GetActiveScene().name);
        w.Step(); // the load is applied at the start of the next frame
        Assert.Equal(To, SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("Arrived"));
        Assert.Null(UiAnimations.pendingLevel);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedAndNothingHides()
    {
        using var w = new TestWorld();
        UiAnimations.autoAnimation = false;
        w.Load(From);
        var parts = EngineObject.FindObjectsOfType<UiAnimatedElement>();
        foreach (var p in parts) p.ShowAtOnce();

        UiAnimations.LoadLevel("PanelLoadTest.Nowhere", 0.2f);
        // 30 frames is well past the 12 that 0.2 s would take, so a load that was only late would
        // show.
        w.Step(30);

        Assert.All(parts, p => Assert.Equal(UiElementState.Shown, p.state));
        Assert.Equal(From, SceneManager.GetActiveScene().name);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("PanelLoadTest.Nowhere"));
    }

    [Fact]
    public void ASceneLoadedFirstDropsTheWaitingLoadAndALaterCallReplacesIt()
    {
        using var w = new TestWorld();
        w.Load(From);
        UiAnimations.LoadLevel(To, 1f);
        UiAnimations.LoadLevel(Other, 1f); // the later call wins
        // 60 frames for the delay and one for the load.
        w.Step(61);
        Assert.Equal(Other, SceneManager.GetActiveScene().name);

        UiAnimations.LoadLevel(To, 1f);
        w.Load(From); // something else loads a scene first
        // Twice the delay: a load still waiting would have replaced From by now.
        w.Step(120);
        Assert.Equal(From, SceneManager.GetActiveScene().name);
        Assert.Null(UiAnimations.pendingLevel);
    }
}
