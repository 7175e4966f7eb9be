/*
 * Steps animated elements frame by frame and checks their state, place, alpha and scale at exact
 * moments. Element builds one on its own canvas with half-second moves, and a setup callback
 * changes it before its first frame. The first step starts the element: it goes to its waiting
 * place, or begins moving in when UiAnimations.autoAnimation is on. After that, seconds times 60
 * gives the frames a move needs, so tests often stop one frame short, check that it still moves,
 * then take the last step. PanelKit at the end shares the builders with the other panel tests.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>
/// Animated UI elements: where they wait and where they end, how long they take on real time (at
/// time scale 0 too), the global speed and the switch that lets them move in by themselves.
/// </summary>
public class PanelElementTests
{
    /// <summary>
    /// Home is off the centre, so an element that ends at zero is not taken for one that came home.
    /// </summary>
    static readonly Vector2 Home = new(100, 50), Size = new(400, 300);

    /// <summary>A canvas with one element at <see cref="Home"/>; the element has not started yet.</summary>
    internal static UiAnimatedElement Element(string name = "Card", Action<UiAnimatedElement>? setup = null)
    {
        var canvas = UiKit.Canvas(name + "Canvas");
        var rt = UiKit.Box(name, canvas, Home, Size);
        rt.gameObject.AddComponent<Image>();
        var e = rt.gameObject.AddComponent<UiAnimatedElement>();
        e.moveIn = new UiTiming(true, 0f, 0.5f, Ease.OutBack);
        e.moveOut = new UiTiming(true, 0f, 0.5f, Ease.InQuad);
        // Runs after the defaults, so a test can replace any of them, and before the first step,
        // when the element starts.
        setup?.Invoke(e);
        return e;
    }

    static Rect ViewBox(UiAnimatedElement e) => e.GetComponent<RectTransform>()!.viewRect;

    /// <summary>
    /// True only when the whole box is past the edge, with Y counted upwards from the bottom.
    /// Offset and None have no edge to pass and throw, so callers handle Offset first.
    /// </summary>
    static bool Offscreen(Rect r, UiEdge edge) => edge switch
    {
        UiEdge.Left => r.XMax < 0,
        UiEdge.Right => r.X > Screen.width,
        UiEdge.Top => r.Y > Screen.height,
        UiEdge.Bottom => r.YMax < 0,
        _ => throw new ArgumentOutOfRangeException(nameof(edge)),
    };

    /// <summary>
    /// Five places at two time scales make ten cases; at scale 0 only an element that runs on real
    /// time can finish.
    /// </summary>
    public static TheoryData<UiEdge, float> EdgesAndScales()
    {
        var d = new TheoryData<UiEdge, float>();
        foreach (var edge in new[] { UiEdge.Left, UiEdge.Right, UiEdge.Top, UiEdge.Bottom, UiEdge.Offset })
            foreach (var scale in new[] { 1f, 0f })
                d.Add(edge, scale);
        return d;
    }

    [Theory, MemberData(nameof(EdgesAndScales))]
    public void AnElementWaitsPastItsEdgeThenMovesInAndOutOnRealTime(UiEdge edge, float timeScale)
    {
        using var w = new TestWorld();
        UiAnimations.autoAnimation = false;
        var offset = new Vector2(-300, 120);
        var e = Element(setup: x => { x.moveInFrom = x.moveOutTo = edge; x.moveInOffset = x.moveOutOffset = offset; });
        int shown = 0, hidden = 0;
        e.onShown.AddListener(() => shown++);
        e.onHidden.AddListener(() => hidden++);
        // Set before the first step, so at scale 0 the game clock never leaves zero and the last
        // check can ask for exactly 0.
        Time.timeScale = timeScale;
        var rt = e.GetComponent<RectTransform>()!;
        w.Step(); // Start: away, waiting to be told

        Assert.Equal(UiElementState.Hidden, e.state);
        if (edge == UiEdge.Offset) Assert.Equal(Home + offset, rt.anchoredPosition);
        else Assert.True(Offscreen(ViewBox(e), edge), $"waits at {ViewBox(e)}");
        w.Step(20);
        Assert.Equal(UiElementState.Hidden, e.state); // nobody told it

        e.Show();
        // The move takes 0.5 s, or 30 frames: after 29 it is still on its way, and the next frame
        // ends it exactly at Home.
        w.Step(29);
        Assert.Equal(UiElementState.MovingIn, e.state);
        Assert.NotEqual(Home, rt.anchoredPosition);
        w.Step();
        Assert.Equal(UiElementState.Shown, e.state);
        Assert.Equal(Home, rt.anchoredPosition);
        // Each event fires once and only at the end of its own move, so onHidden has not fired
        // yet, not even for the wait at the start.
        Assert.Equal((1, 0), (shown, hidden));

        e.Hide();
        w.Step(29);
        Assert.Equal(UiElementState.MovingOut, e.state);
        w.Step();
        Assert.Equal(UiElementState.Hidden, e.state);
        if (edge == UiEdge.Offset) Assert.Equal(Home + offset, rt.anchoredPosition);
        else Assert.True(Offscreen(ViewBox(e), edge), $"ends at {ViewBox(e)}");
        Assert.Equal((1, 1), (shown, hidden));
        if (timeScale == 0f) Assert.Equal(0f, Time.time); // the game's clock stood still throughout
    }

    /// <summary>
    /// Delay and move together are 0.75 s, or 45 frames. Divided by the speed and rounded up to
    /// whole frames, that is 22.5 to 23 at speed 2 and 11.25 to 12 at speed 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 45)]
    [InlineData(2f, 23)]
    [InlineData(4f, 12)]
    public void TheGlobalSpeedDividesEveryDelayAndDuration(float speed, int frames)
    {
        using var w = new TestWorld();
        UiAnimations.autoAnimation = false;
        UiAnimations.speed = speed;
        var e = Element(setup: x => x.moveIn = new UiTiming(true, 0.25f, 0.5f, Ease.Linear));
        var rt = e.GetComponent<RectTransform>()!;
        w.Step();
        var start = rt.anchoredPosition;
        Assert.Equal(0.75f / speed, e.showSeconds, 4);

        e.Show();
        // One frame short of the scaled delay, cut to whole frames: 15 - 1 = 14, 7 - 1 = 6 and 3 -
        // 1 = 2 for the three speeds.
        int delayFrames = (int)(0.25f * 60 / speed) - 1;
        w.Step(delayFrames);
        Assert.Equal(start, rt.anchoredPosition); // still in its delay
        // Brings the total since Show to frames - 1, whatever the delay was: 44, 22 or 11.
        w.Step(frames - 1 - delayFrames);
        Assert.Equal(UiElementState.MovingIn, e.state);
        w.Step();
        Assert.Equal(UiElementState.Shown, e.state);
        Assert.Equal(Home, rt.anchoredPosition);
    }

    [Fact]
    public void TheSpeedRefusesNothingAndNegatives()
    {
        using var w = new TestWorld();
        // A valid value goes in first, because each refused one must leave it standing and log one
        // warning.
        UiAnimations.speed = 4f;
        UiAnimations.speed = 0f;
        UiAnimations.speed = float.NaN;
        UiAnimations.speed = -2f;
        Assert.Equal(4f, UiAnimations.speed);
        Assert.Equal(3, w.LogLines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("speed")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithAutomaticAnimationElementsMoveInByThemselves(bool auto)
    {
        using var w = new TestWorld();
        UiAnimations.autoAnimation = auto;
        var e = Element(setup: x => x.moveInFrom = UiEdge.Bottom);
        w.Step(31); // the starting frame does not count, then 0.5 s
        Assert.Equal(auto ? UiElementState.Shown : UiElementState.Hidden, e.state);
        Assert.Equal(auto, e.GetComponent<RectTransform>()!.anchoredPosition == Home);
    }

    [Fact]
    public void FadeAndScaleFollowTheirOwnTimingsThroughAnAddedCanvasGroup()
    {
        using var w = new TestWorld();
        UiAnimations.autoAnimation = false;
        var e = Element(setup: x =>
        {
            // With no edge to come from the element stays at Home, so only the fade and the scale
            // change.
            x.moveInFrom = UiEdge.None;
            x.fadeIn = new UiTiming(true, 0f, 0.5f, Ease.Linear);
            x.scaleIn = new UiTiming(true, 0.25f, 0.25f, Ease.Linear);
            x.hiddenScale = 0.5f;
        });
        w.Step();
        var g = e.GetComponent<CanvasGroup>();
        Assert.NotNull(g);
        Assert.Equal(0f, g!.alpha);
        Assert.Equal(new Vector2(0.5f, 0.5f), new Vector2(e.transform.localScale.X, e.transform.localScale.Y));

        e.Show();
        w.Step(15);
        // 15 of 30 frames gives alpha 0.5, while the scale only now reaches the end of its 0.25 s
        // delay.
        Assert.Equal(0.5f, g.alpha, 2);
        Assert.Equal(0.5f, e.transform.localScale.X, 3); // its delay is not over
        w.Step(8);
        // 23 frames are 8 into the 15 of the scaling: 0.5 + 0.5 * 8 / 15 is about 0.77.
        Assert.InRange(e.transform.localScale.X, 0.6f, 0.9f);
        w.Step(7);
        Assert.Equal(UiElementState.Shown, e.state);
        Assert.Equal(1f, g.alpha);
        Assert.Equal(Vector3.One, e.transform.localScale);
        Assert.Equal(Home, e.GetComponent<RectTransform>()!.anchoredPosition); // it never moved
    }

    [Fact]
    public void ShowingWhileItMovesOutTurnsItRoundFromWhereItIs()
    {
        using var w = new TestWorld();
        UiAnimations.autoAnimation = false;
        var e = Element(setup: x => { x.moveInFrom = x.moveOutTo = UiEdge.Right; x.moveIn.ease = x.moveOut.ease = Ease.Linear; });
        var rt = e.GetComponent<RectTransform>()!;
        // Called before the first step, so starting must leave the element shown rather than send
        // it to its waiting place.
        e.ShowAtOnce();
        w.Step();
        e.Hide();
        w.Step(15);
        var halfway = rt.anchoredPosition;
        Assert.True(halfway.X > Home.X);

        e.Show();
        w.Step();
        // A restart from the edge would put it beyond halfway, and a jump would put it at Home;
        // both fail here.
        Assert.True(rt.anchoredPosition.X < halfway.X && rt.anchoredPosition.X > Home.X, "it heads back from where it was");
        w.Step(29);
        Assert.Equal(UiElementState.Shown, e.state);
        Assert.Equal(Home, rt.anchoredPosition);
        e.Show(); // shown already: nothing to do
        Assert.Equal(UiElementState.Shown, e.state);
    }

    [Fact]
    public void MoveInAndOutReachEveryElementUnderAnObjectAndSwitchItOn()
    {
        using var w = new TestWorld();
        UiAnimations.autoAnimation = false;
        var canvas = UiKit.Canvas("Menu");
        var panel = UiKit.Box("Panel", canvas, Vector2.Zero, new Vector2(800, 600));
        // The panel is an element too, so with its three children the calls below must count 4.
        var parts = new List<UiAnimatedElement> { panel.gameObject.AddComponent<UiAnimatedElement>() };
        for (int i = 0; i < 3; i++)
        {
            var child = UiKit.Box("Part" + i, panel, new Vector2(0, i * 100 - 100), new Vector2(300, 80));
            var e = child.gameObject.AddComponent<UiAnimatedElement>();
            e.moveIn = new UiTiming(true, 0.1f * i, 0.3f, Ease.OutQuad);
            parts.Add(e);
        }
        // Stands on its own canvas outside the panel, to show that MoveIn leaves other elements
        // alone.
        var elsewhere = PanelKit.Element("Elsewhere");
        // Switched off before anything has started, so MoveIn has to find elements under an
        // inactive object and wake them.
        panel.gameObject.SetActive(false);
        w.Step();

        Assert.Equal(4, UiAnimations.MoveIn(panel.gameObject));
        Assert.True(panel.gameObject.activeSelf);
        Assert.True(UiAnimations.IsAnimating(panel.gameObject));
        w.Step(30); // the longest: 0.2 s delay and 0.3 s
        Assert.All(parts, p => Assert.Equal(UiElementState.Shown, p.state));
        Assert.False(UiAnimations.IsAnimating(panel.gameObject));
        Assert.Equal(UiElementState.Hidden, elsewhere.state);

        Assert.Equal(4, UiAnimations.MoveOut(panel.gameObject));
        Assert.All(parts, p => Assert.Equal(UiElementState.MovingOut, p.state));
        // A null object is accepted and counts no elements.
        Assert.Equal(0, UiAnimations.MoveIn(null));
    }
}

/// <summary>Small UI pieces the panel tests share.</summary>
internal static class PanelKit
{
    public static UiAnimatedElement Element(string name, Action<UiAnimatedElement>? setup = null) => PanelElementTests.Element(name, setup);

    /// <summary>A button filling a box that counts its clicks.</summary>
    public static Func<int> CountingButton(string name, Component parent, Vector2 pos, Vector2 size)
    {
        var img = UiKit.Image(name, parent, pos, size);
        var b = img.gameObject.AddComponent<Button>();
        // The counter is captured by the listener and by the returned function, so every button
        // has its own count and the caller reads the current value.
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        return () => clicks;
    }
}
