/*
 * Builds a Donut2Manager by hand, with one object for each stage list and a canvas, and steps it
 * through its stages. The lists and the canvas are filled after AddComponent but before the first
 * Step, by the end of which the shaping stage must be showing.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Kitchens.Western.Tests.Donut.Fryer;

/// <summary>The two stages of the kitchen, shown in turn.</summary>
public class Donut2ManagerTests
{
    [Fact]
    public void TheShapingShowsAtOnceAndTheFryingASecondAfterItIsAskedFor()
    {
        using var w = new TestWorld();
        var shaping = new GameObject("Shaping");
        var frying = new GameObject("Frying");
        shaping.SetActive(false);
        frying.SetActive(false);
        var cgo = new GameObject("Percentage");
        cgo.AddComponent<RectTransform>();
        var canvas = cgo.AddComponent<Canvas>();
        canvas.enabled = false;
        var manager = new GameObject("Donut2Manager").AddComponent<Donut2Manager>();
        manager.Donut2ObjectsStage1 = new List<GameObject> { shaping };
        manager.Donut2ObjectsStage2 = new List<GameObject> { frying };
        manager.CVSPercentage = canvas;

        w.Step();
        Assert.True(shaping.activeSelf);
        Assert.False(frying.activeSelf);
        Assert.Equal(1, manager.CurrentStage);

        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(manager, Donut2Manager.LoadStageName);
        // 55 frames fall short of the one-second delay at 60 a second; the 10 after them make 65
        // and pass it.
        w.Step(55);
        Assert.False(frying.activeSelf);
        Assert.False(canvas.enabled);
        w.Step(10);
        Assert.True(frying.activeSelf);
        Assert.True(canvas.enabled);

        // later requests do nothing
        frying.SetActive(false);
        // Both are switched off by hand so that a second showing would be seen; the 90 frames
        // outlast the delay.
        canvas.enabled = false;
        hub.PostNotification(manager, Donut2Manager.LoadStageName);
        w.Step(90);
        Assert.False(frying.activeSelf);
        Assert.False(canvas.enabled);
        Assert.Equal(3, manager.CurrentStage);
    }
}
