namespace Quorvane.Content.Tests;

/// <summary>
/// A scene left alone makes no garbage: its frames (the engine's loop, the layouts, the UI list, the
/// world's drawing, the routines, the texts) reuse what they made in the first frames. A scene at
/// rest still has its life, and the game's own code may allocate when something happens: a customer
/// is sent along the street, a hint hand shows the knife's way. Those are a few frames in four
/// seconds; a cost of every frame would show in all of them. The Gallery keeps its sparkles, its
/// wave, its circling star and its filling ring moving, and none of its frames allocates. The
/// kitchens' tools and hints look every frame, a pulsing button changes its collider's size every
/// step, a bar posts to its button every frame: none of that makes garbage either.
/// </summary>
public class RestAllocationTests
{
    const int Frames = 240;

    [Theory]
    [InlineData("Home", 3)]
    [InlineData("KitchenCutPizza", 3)]
    [InlineData("OrderPizza", 3)]
    [InlineData(GalleryScene.Name, 0)]
    // the fryer: its bar tells the stop button every frame, the button pulses, its hint comes back
    [InlineData("SpringRollFried", 16)]
    // a Chinese kitchen's step, whose hints look for the next move every frame
    [InlineData("BaoZiKitchen", 3)]
    [InlineData(HotPotScene.Name, 3)]
    // an IQ test's clock, written every frame
    [InlineData("Test_A_2_2", 8)]
    // the roast duck's fork pulses while it waits to be held
    [InlineData("KaoYaStove", 3)]
    // the batter's tools wait for a press every frame
    [InlineData("Donut1", 3)]
    // a mini-game's menu
    [InlineData("DodgeGame", 0)]
    // the title's play button pulses, its label with it
    [InlineData("Entry", 0)]
    public void AFrameOfASceneAtRestAllocatesNothing(string scene, int eventFramesAtMost)
    {
        // a background collection moves the thread's counter with nothing made (see tests/Directory.Build.props)
        Assert.False(System.Runtime.GCSettings.LatencyMode is System.Runtime.GCLatencyMode.Interactive, "the tests run with background collections");
        ContentCatalog.Register();
        using var w = new TestWorld();
        w.Load(scene);
        // the first frames make the pictures, the sounds and the lists they keep
        w.Step(300);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);

        var allocating = new List<string>();
        for (int i = 0; i < Frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (made != 0) allocating.Add($"frame {i}: {made} bytes");
        }

        Assert.True(allocating.Count <= eventFramesAtMost, $"{allocating.Count} of {Frames} frames allocated: {string.Join(", ", allocating)}");
    }
}
