/*
 * Plays drags and taps on a scroll view and checks how far its content moves, how it behaves at
 * its edges and after release, and which clicks and change events come out. ScrollView builds the
 * tree and runs a frame so that the pointer meets a settled layout, and DragBy performs the
 * gesture. Content positions are in canvas units but the pointer moves in view pixels, with Px
 * converting between them.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

public class UiScrollTests
{
    /// <summary>A 400x400 view at the canvas centre over a 400x1200 list hanging from its top; vertical scrolling only.</summary>
    static (ScrollRect scroll, RectTransform content, Button button) ScrollView(TestWorld w, ScrollRect.MovementType movement)
    {
        var c = UiKit.Canvas();
        var view = UiKit.Image("View", c, Vector2.Zero, new Vector2(400, 400));
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiKit.Box("Content", view, Vector2.Zero, new Vector2(400, 1200));
        // With anchors and pivot both at the top left, anchoredPosition.Y is 0 at the top of the
        // list and grows as it scrolls, up to 1200 - 400 = 800 at the end.
        content.anchorMin = content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 1);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        var button = UiKit.Image("Item", content, Vector2.Zero, new Vector2(300, 100)).gameObject.AddComponent<Button>();
        button.rectTransform.anchorMin = button.rectTransform.anchorMax = new Vector2(0.5f, 1);
        // The button's centre lies 100 below the list's top, inside the visible 400, so it can be
        // tapped without scrolling.
        button.rectTransform.anchoredPosition = new Vector2(0, -100);
        w.Step();
        return (scroll, content, button);
    }

    const float Px = 2f / 3f; // view pixels per canvas unit at 1280x720

    /// <summary>Presses at the view's centre, crosses the drag threshold, then drags by that many canvas units.</summary>
    static void DragBy(TestWorld w, Vector2 units, int frames = 6, bool release = true)
    {
        var start = new Vector2(640, 360);
        w.PressAt(start);
        // The tests expect the content to move by the given units exactly, so the 12 pixels that
        // start the drag come first and are not part of the distance. A zero vector has no
        // direction and would give NaN here.
        var past = start + Vector2.Normalize(units) * 12f;
        w.MoveTo(past);
        w.MoveTo(past + units * Px, frames);
        if (release) w.Lift();
    }

    [Fact]
    public void DraggingMovesTheContentWithTheFingerOnTheAllowedAxisOnly()
    {
        using var w = new TestWorld();
        var (scroll, content, _) = ScrollView(w, ScrollRect.MovementType.Clamped);
        // Without inertia the content rests where the finger left it, so the distance can be
        // checked after the release.
        scroll.inertia = false;
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        DragBy(w, new Vector2(150, 100));

        Assert.Equal(0f, content.anchoredPosition.X, 3);
        Assert.Equal(100f, content.anchoredPosition.Y, 1);
        // The normalized position runs from 1 at the top to 0 at the end: 1 - 100 / 800 = 0.875.
        Assert.Equal(0.875f, scroll.verticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Clamped)]
    [InlineData(ScrollRect.MovementType.Elastic)]
    [InlineData(ScrollRect.MovementType.Unrestricted)]
    public void PastTheEdgeClampedContentStopsElasticContentStretchesAndSpringsBack(ScrollRect.MovementType movement)
    {
        using var w = new TestWorld();
        var (scroll, content, _) = ScrollView(w, movement);
        scroll.inertia = false;

        // Pulling down from the top opens a gap above the list, which shows as a negative Y. The
        // finger stays down so that the stretch can be read before any spring back.
        DragBy(w, new Vector2(0, -200), release: false);
        float held = content.anchoredPosition.Y;
        w.Lift();
        w.Step(60);
        float after = content.anchoredPosition.Y;

        switch (movement)
        {
            case ScrollRect.MovementType.Clamped:
                Assert.Equal(0f, held, 2);
                break;
            case ScrollRect.MovementType.Elastic:
                Assert.InRange(held, -199f, -20f); // pulled, but less than the finger moved
                Assert.Equal(0f, after, 1);
                break;
            default:
                Assert.Equal(-200f, held, 1);
                // Unrestricted content has no edge to return to, so it stays at -200 through the
                // 60 frames.
                Assert.Equal(-200f, after, 1);
                break;
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ContentLetGoWithSpeedGlidesOnSlowsAndStopsEvenAtTimeScaleZero(float timeScale)
    {
        using var w = new TestWorld();
        var (scroll, content, _) = ScrollView(w, ScrollRect.MovementType.Clamped);
        // At zero the scaled frame time is zero too, so the glide can only pass if it runs on
        // unscaled time.
        Time.timeScale = timeScale;

        DragBy(w, new Vector2(0, 200), frames: 3);
        float released = content.anchoredPosition.Y;
        w.Step(10);
        float gliding = content.anchoredPosition.Y;
        w.Step(600);

        Assert.True(gliding > released + 10, $"still moving after the release: {released} then {gliding}");
        // Equality is exact, so a velocity that only shrinks towards zero would fail; it has to be
        // set to zero in the end.
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.InRange(content.anchoredPosition.Y, gliding, 800.01f); // never past the end
    }

    [Fact]
    public void TheNormalizedPositionMovesTheContentAndReportsChanges()
    {
        using var w = new TestWorld();
        var (scroll, content, _) = ScrollView(w, ScrollRect.MovementType.Elastic);
        var seen = new List<float>();
        scroll.onValueChanged.AddListener(v => seen.Add(v.Y));

        scroll.verticalNormalizedPosition = 0f;
        // The content moves on assignment, before any frame runs.
        Assert.Equal(800f, content.anchoredPosition.Y, 2);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(400f, content.anchoredPosition.Y, 2);
        w.Step(3);

        // Two assignments give one report with the last value, so changes are gathered per frame
        // and not raised by the setter.
        Assert.Equal(new[] { 0.5f }, seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void AButtonInTheListClicksWhenTappedButNotWhenTheListIsDragged()
    {
        using var w = new TestWorld();
        var (scroll, content, button) = ScrollView(w, ScrollRect.MovementType.Clamped);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var at = button.rectTransform.viewCenter;

        w.TapAt(at);
        Assert.Equal(1, clicks);

        w.PressAt(at);
        // Each step is 15 pixels, more than the 12 that DragBy uses to start a drag. The list
        // follows the finger, which therefore lifts over the button still, so the missing click
        // comes from the drag and not from leaving the button.
        w.MoveTo(at + new Vector2(0, 60), frames: 4);
        w.Lift();
        Assert.Equal(1, clicks);
        Assert.True(content.anchoredPosition.Y > 30);
    }
}
