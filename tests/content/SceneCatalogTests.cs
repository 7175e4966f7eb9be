/*
 * Loads each registered scene by name, runs it for 120 frames and expects no error in the log and
 * a main camera at the end. Separate tests cover the start scene and the placeholder's moving
 * marker.
 */
using Quorvane.Content;

namespace Quorvane.Content.Tests;

public class SceneCatalogTests
{
    public static TheoryData<string> Scenes()
    {
        // The theory's cases are gathered before a test body runs, so the names must be registered
        // here.
        ContentCatalog.Register();
        var d = new TheoryData<string>();
        foreach (var n in SceneRegistry.Names) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneLoadsAndRunsWithoutErrors(string scene)
    {
        using var w = new TestWorld();
        w.Load(scene);
        w.Step(120);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
        Assert.NotNull(Camera.main);
    }

    [Fact]
    public void StartSceneIsRegistered()
    {
        ContentCatalog.Register();
        Assert.True(SceneRegistry.Contains(ContentCatalog.StartScene));
    }

    [Fact]
    public void PlaceholderMarkerBobsWithGameTime()
    {
        using var w = new TestWorld();
        w.Load(PlaceholderScene.Name);
        var marker = GameObject.Find("Marker")!.GetComponent<PlaceholderMarker>()!;
        w.StepSeconds(0.5f); // a quarter period: at the top
        Assert.Equal(marker.amplitude, marker.transform.position.Y, 2);
        // With time stopped the marker must hold its exact height through 30 frames, which shows
        // that it follows game time and not the frame count.
        Time.timeScale = 0;
        var y = marker.transform.position.Y;
        w.Step(30);
        Assert.Equal(y, marker.transform.position.Y);
        Assert.True(w.Logged("Placeholder scene running"));
    }
}
