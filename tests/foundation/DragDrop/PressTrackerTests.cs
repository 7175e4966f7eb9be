/*
 * Tests PressTracker through PressProbe, a component that calls it in each update and adds up
 * releases, held frames and distance. The probe owns the press fields and passes them by
 * reference, so what the tracker remembers about a tool lives in the tool. Open builds probe A at
 * x -3 and probe B at x 3, with a display panel over A if asked, and the tests drive the finger
 * and read the probes.
 */
using Quorvane.Foundation.DragDrop;

namespace Quorvane.Foundation.Tests.DragDrop;

/// <summary>A tool with the kitchen tools' press fields, asking the tracker every frame.</summary>
public sealed class PressProbe : Behaviour
{
    public bool isMouseDown;
    public string? whowasclicked;
    public Vector3 lastMousePosition;
    public bool hudBlocks;
    public int releases, heldFrames;
    public Vector3 travelled;

    protected override void Update()
    {
        if (!PressTracker.Track(gameObject, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out bool released, hudBlocks: hudBlocks)) return;
        // Counted before the held check, so that a release is not lost in a frame where the button
        // is no longer down.
        if (released) releases++;
        if (!isMouseDown) return;
        heldFrames++;
        // Follow gives no movement when it has no earlier point to measure from, so the first held
        // frame adds nothing.
        if (PressTracker.Follow(ref lastMousePosition, out _) is Vector3 moved) travelled += moved;
    }
}

public class PressTrackerTests
{
    static (PressProbe A, PressProbe B) Open(TestWorld w, bool hudOverA = false, bool hudBlocks = false)
    {
        w.Load(Kit.Scene("FoundationTest_PressTracker" + (hudOverA ? "Hud" : ""), () =>
        {
            Kit.MainCamera();
            foreach (var (name, x) in new[] { ("A", -3f), ("B", 3f) })
            {
                var go = GameObject.Create(name, new Vector3(x, 0, 0));
                go.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
                go.AddComponent<PressProbe>();
            }
            if (hudOverA)
            {
                var canvas = new GameObject("Hud");
                canvas.AddComponent<RectTransform>();
                canvas.AddComponent<Canvas>();
                new GameObject("EventSystem");
                var panel = new GameObject("Panel");
                panel.transform.SetParent(canvas.transform, false);
                var rt = panel.AddComponent<RectTransform>();
                // The anchors run from 0 to 0.5 across and from 0 to 1 up, so with no extra size
                // the panel covers the left half of the view: A is under it, B is not.
                rt.anchorMin = new Vector2(0, 0);
                rt.anchorMax = new Vector2(0.5f, 1);
                rt.sizeDelta = Vector2.Zero;
                panel.AddComponent<Image>();
            }
        }));
        w.Step();
        var a = GameObject.Find("A")!.GetComponent<PressProbe>()!;
        var b = GameObject.Find("B")!.GetComponent<PressProbe>()!;
        // Set after the load, so both blocking cases can use the same scene.
        a.hudBlocks = b.hudBlocks = hudBlocks;
        return (a, b);
    }

    [Fact]
    public void APressPicksTheColliderUnderItForEveryToolAndOnlyThatToolFollowsAndIsLetGo()
    {
        using var w = new TestWorld();
        var (a, b) = Open(w);
        w.Driver.Press(new Vector2(-3, 0));
        Assert.Equal("A", a.whowasclicked);
        Assert.Equal("A", b.whowasclicked);
        Assert.True(a.isMouseDown);

        w.Driver.DragTo(new Vector2(1, 1), 8);
        // the first held frame only takes the finger's point; the rest add up to the whole drag
        Assert.Equal(4f, a.travelled.X, 2);
        Assert.Equal(1f, a.travelled.Y, 2);
        // The finger is now over B, yet the release goes to A: the pick made at the press holds
        // whatever lies under the finger later.
        w.Driver.DragTo(new Vector2(3, 0), 4);
        w.Driver.Release();
        Assert.Equal(1, a.releases);
        Assert.False(a.isMouseDown);
        Assert.Equal(Vector3.Zero, a.lastMousePosition);
        Assert.Equal(0, b.releases);
        Assert.Equal(0, b.heldFrames);

        // a press on nothing picks nothing and leaves the last pick as it was
        w.Driver.Tap(new Vector2(0, 4));
        Assert.Equal("A", b.whowasclicked);
        Assert.False(a.isMouseDown);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "A")]
    public void APressOverTheHeadsUpDisplayPicksNothingForToolsTheDisplayBlocks(bool hudBlocks, string? picked)
    {
        using var w = new TestWorld();
        var (a, _) = Open(w, hudOverA: true, hudBlocks: hudBlocks);
        // With blocking on, the panel stops this press and no name is set; with it off, the same
        // press goes through to A.
        w.Driver.Press(new Vector2(-3, 0));
        Assert.Equal(picked, a.whowasclicked);
        Assert.Equal(picked is not null, a.isMouseDown);
    }
}
