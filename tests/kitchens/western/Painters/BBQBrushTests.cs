/*
 * Rubs the basting brush over the two skewers of the PainterDemo scene and counts the oil spots it
 * leaves. Demo loads the scene and sets a PainterEar to hear the post that ends each stick; Rub
 * then presses, drags and releases through the driver. Progress is read from the brush's own
 * counters, the spot clones in the scene and the posts heard. The sticks also depend on the static
 * GameDataPizza stage, which one test changes.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Painters;

namespace Quorvane.Kitchens.Western.Tests.Painters;

/// <summary>The basting brush on the demo's two skewers: spots under the finger, thirty a stick, the posts, the end.</summary>
public class BBQBrushTests
{
    /// <summary>
    /// Presses and position checks are made at the bristles, this far below the brush's pivot, so
    /// the pivot itself lies 0.95 above the finger.
    /// </summary>
    const float BristlesBelow = -0.95f;
    static readonly Vector2[] Wiggle = { new(-1.2f, 0.1f), new(-0.4f, -0.1f), new(0.4f, 0.1f), new(1.2f, -0.1f) };

    /// <summary>
    /// The world is handed over undisposed, so each caller must take it into a using of its own.
    /// </summary>
    static (TestWorld w, BBQBrush brush, PainterEar ear) Demo()
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("PainterDemo");
        var ear = new GameObject("Ear").AddComponent<PainterEar>().Listen("BBQStick1Ingrediant_Next", "BBQStick2Ingrediant_Next");
        w.Step(2);
        return (w, GameObject.Find("BBQBrush")!.GetComponent<BBQBrush>()!, ear);
    }

    static Vector2 Bristles(BBQBrush brush) => brush.transform.position.XY() + new Vector2(0, BristlesBelow);

    /// <summary>Presses the bristles, carries them onto the stick and rubs along it for some frames.</summary>
    static void Rub(TestWorld w, BBQBrush brush, string stick, int frames, Func<bool>? until = null)
    {
        w.Driver.Press(Bristles(brush));
        var along = w.Driver.WorldPositionOf(stick);
        w.Driver.DragTo(along, 15);
        // Each wiggle point is held for six frames: frame 13 uses the third point, and frame 24
        // wraps round to the first. The stop condition is asked before each move, so rubbing ends
        // as soon as it holds.
        for (int f = 0; f < frames && !(until?.Invoke() ?? false); f++) w.Driver.DragTo(along + Wiggle[(f / 6) % Wiggle.Length], 1);
        w.Driver.Release();
    }

    static int OilSpots() => PainterFixtures.Spots("OilPoint");

    [Fact]
    public void EachStickTakesThirtySpotsThenItsNextIsPostedAndWithBothDoneTheBrushGoesHomeAndRests()
    {
        var (w, brush, ear) = Demo();
        using var _ = w;
        var home = brush.transform.position;

        Rub(w, brush, "BBQStick1", 900, () => ear.Count("BBQStick1Ingrediant_Next") > 0);
        Assert.Equal(1, ear.Count("BBQStick1Ingrediant_Next"));
        Assert.Equal(30, brush.Stick1BrushTimes);
        Assert.Equal(0, brush.Stick2BrushTimes);
        // the oil stays on the stick, laid where the finger was
        Assert.Equal(30, OilSpots());
        // The height band is 0.7 either side of -0.2. The tag matters because a finished glaze
        // bottle clears away objects tagged "Particles", and oil must not go with them.
        Assert.All(GameObject.FindObjectsOfType<Transform>().Where(t => t.gameObject.name == "OilPoint(Clone)"), t =>
        {
            Assert.Equal(-3f, t.position.Z, 3);
            Assert.InRange(t.position.Y, -0.2f - 0.7f, -0.2f + 0.7f);
            Assert.NotEqual("Particles", t.gameObject.tag);
        });
        Assert.True(brush.enabled);

        // a basted stick takes no more
        Rub(w, brush, "BBQStick1", 120);
        // No stop condition was given, so all 120 frames were rubbed without a new spot or a
        // second post.
        Assert.Equal(30, OilSpots());
        Assert.Equal(1, ear.Count("BBQStick1Ingrediant_Next"));

        Rub(w, brush, "BBQStick2", 900, () => ear.Count("BBQStick2Ingrediant_Next") > 0);
        Assert.Equal(1, ear.Count("BBQStick2Ingrediant_Next"));
        // The first stick's 30 spots are still there beside the second's 30.
        Assert.Equal(60, OilSpots());
        Assert.False(brush.enabled);
        Assert.Equal(home, brush.transform.position);

        // resting, it no longer follows the finger
        w.Driver.Press(Bristles(brush));
        w.Driver.DragTo(new Vector2(0, 0), 20);
        w.Driver.Release();
        Assert.Equal(home, brush.transform.position);
    }

    [Fact]
    public void AStickThatIsNotAtItsBastingStageGetsNoOil()
    {
        var (w, brush, ear) = Demo();
        using var _ = w;
        // Set after the scene has loaded and stepped, so the brush has to respect the stage as it
        // stands while rubbing.
        GameDataPizza.Stick1Stage = 2;
        Rub(w, brush, "BBQStick1", 240);
        Assert.Equal(0, OilSpots());
        Assert.Equal(0, brush.Stick1BrushTimes);
        Assert.Empty(ear.Heard);
    }

    [Fact]
    public void OffTheSticksTheBrushLaysNothingButFollowsTheFinger()
    {
        var (w, brush, _) = Demo();
        using var __ = w;
        var grip = Bristles(brush);
        w.Driver.Press(grip);
        w.Driver.DragTo(new Vector2(0, 3), 30);
        w.Step(60);
        Assert.Equal(0, OilSpots());
        // The finger is still down after 60 idle frames, and the bristles must be under it, not
        // the pivot.
        Assert.True(Vector2.Distance(new Vector2(0, 3), Bristles(brush)) < 1e-3f);
    }
}
