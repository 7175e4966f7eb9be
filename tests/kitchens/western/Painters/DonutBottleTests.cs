/*
 * Tests the glaze bottle on the small table that PainterFixtures builds, without loading a scene.
 * GlazeFrames holds the bottle and moves it one frame per item, while the tests read spotCount,
 * the bottle's transform and the posts that PainterEar records. A full glaze runs from the first
 * spot through the thirtieth to the end, when the bottle destroys itself, so loops must check that
 * it still exists. Other tests cover which choices a first pick removes, and the times when the
 * bottle refuses the finger.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Painters;

namespace Quorvane.Kitchens.Western.Tests.Painters;

/// <summary>The glaze bottle: where and how often it lays spots, how the glaze ends, the choice of bottle, the glide home.</summary>
public class DonutBottleTests
{
    /// <summary>
    /// These are nozzle positions, all well inside the donut's box of 1.5 either side of the
    /// origin.
    /// </summary>
    static readonly Vector2[] Wiggle = { new(-0.6f, 0.4f), new(0.5f, 0.6f), new(0.6f, -0.5f), new(-0.4f, -0.6f) };

    /// <summary>Holds the bottle and moves the finger so its tipped nozzle circles over the donut, a frame at a time.</summary>
    static IEnumerable<int> GlazeFrames(TestWorld w, DonutBottle bottle, int frames)
    {
        // Being an iterator, the method presses when the first item is asked for and steps one
        // frame per item after that. It never releases the pointer.
        w.Driver.PressOn(bottle.gameObject.name);
        for (int f = 0; f < frames && bottle; f++)
        {
            // The nozzle of a tipped bottle lies at about (-0.24, -1.38) from the pivot, so the
            // finger goes the opposite way: for a nozzle at (-0.6, 0.4) it aims at about (-0.36,
            // 1.78).
            var aim = Wiggle[(f / 6) % Wiggle.Length] - PainterFixtures.TippedNozzle;
            w.Driver.DragTo(aim, 1);
            yield return f;
        }
    }

    [Fact]
    public void SpotsComeOnlyOverTheDonutAtMostEveryThirdOfASecondAndTheThirtyFirstEndsTheGlaze()
    {
        using var w = new TestWorld();
        // Starts at 2 so that the 5 checked at the end must come from the finished glaze.
        GameDataPizza.PizzaStep2Score = 2;
        var (bottle, donut, ear) = PainterFixtures.GlazeTable(w);
        // Not laid by this bottle, but it carries the shared tag, so it shows that the final
        // clearing goes by tag.
        var stray = GameObject.Create("OtherToolsSpot", new Vector3(-6, 3, 0));
        stray.tag = "Particles";

        // held beside the donut: tipped, but no glaze
        w.Driver.PressOn("GlazeBottleA");
        w.Driver.DragTo(new Vector2(6, 3), 30);
        Assert.Equal(170f, bottle.transform.eulerAngles.Z, 1);
        Assert.Equal(0, bottle.spotCount);
        Assert.DoesNotContain(w.LogLines, l => l.Text == "CreateSpot");
        w.Driver.Release();
        w.Step(30);

        var counts = new List<(int frame, int count)>();
        int thirtieth = -1;
        foreach (var _ in GlazeFrames(w, bottle, 900))
        {
            // The bottle may be destroyed during the frame just stepped, and must not be read
            // after that.
            if (!bottle) break;
            counts.Add((Time.frameCount, bottle.spotCount));
            if (bottle.spotCount == 30 && thirtieth < 0) thirtieth = Time.frameCount;
        }
        Assert.False(bottle, "the glaze never ended");
        // Pairs each sample with the next and keeps the later frame where the count rose: counts
        // 0, 0, 1 give one entry, the frame of the 1. Thirty entries therefore also require the
        // first sample to be 0.
        var laid = counts.Zip(counts.Skip(1)).Where(p => p.Second.count > p.First.count).Select(p => p.Second.frame).ToList();
        Assert.Equal(30, laid.Count);
        // Thirty spots leave 29 gaps, measured in frames.
        Assert.All(laid.Zip(laid.Skip(1)), p => Assert.InRange(p.Second - p.First, 18, 40));
        // the end comes on the very next spot position, without the third-of-a-second wait
        Assert.Equal(thirtieth + 1, ear.Heard.Single().frame);

        Assert.Equal(5, GameDataPizza.PizzaStep2Score);
        Assert.True(donut.transform.Find("Finish")!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(0, PainterFixtures.Spots(PainterFixtures.Spot));
        Assert.Null(GameObject.Find("OtherToolsSpot"));
        // The effect outlives the bottle that made it, and must be gone by itself within the 130
        // frames stepped next.
        Assert.Equal(1, PainterFixtures.Spots(PainterFixtures.Effect));
        w.Step(130);
        Assert.Equal(0, PainterFixtures.Spots(PainterFixtures.Effect));
        Assert.Single(ear.Heard);
    }

    [Fact]
    public void ASpotThatMissesTheDonutsBoxIsTakenAwayButStillCounts()
    {
        using var w = new TestWorld();
        var (bottle, _, _) = PainterFixtures.GlazeTable(w, PainterFixtures.SpotOffDonut);
        // The body is empty because walking the iterator is what moves the bottle; without the
        // loop nothing would be pressed.
        foreach (var _ in GlazeFrames(w, bottle, 120)) { }
        // With gaps of at least 18 frames, 120 frames have room for seven spots at most: one, then
        // six more within the 119 frames left.
        Assert.InRange(bottle.spotCount, 4, 7);
        Assert.Equal(0, PainterFixtures.Spots(PainterFixtures.SpotOffDonut));
    }

    /// <summary>
    /// The second point is about 0.007 from the origin and is refused, while 0.02 is accepted, so
    /// the limit lies between them. All cases wait the same 30 frames, so the spot timing is not
    /// what refuses the first two.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.005f, 0.005f, false)]
    [InlineData(0.02f, 0f, true)]
    public void TheFirstSpotMustLieClearOfTheOrigin(float x, float y, bool laid)
    {
        using var w = new TestWorld();
        var (bottle, _, _) = PainterFixtures.GlazeTable(w);
        w.Step(30);
        Assert.Equal(laid, bottle.CreateSpot(new Vector3(x, y, 0)) != null);
        Assert.Equal(laid ? 1 : 0, bottle.spotCount);
    }

    /// <summary>
    /// Objects without the choice tag stay in every case. Pressing WaterBottle still removes all
    /// the tagged ones, although it is set up like Spoon except for name and place, and Spoon
    /// removes nothing.
    /// </summary>
    [Theory]
    [InlineData("GlazeBottleA", new[] { "GlazeBottleA", "Spoon" }, new[] { "GlazeBottleB", "Sprinkles" })]
    [InlineData("WaterBottle", new[] { "WaterBottle", "Spoon" }, new[] { "GlazeBottleA", "GlazeBottleB", "Sprinkles" })]
    [InlineData("Spoon", new[] { "GlazeBottleA", "GlazeBottleB", "Spoon", "Sprinkles", "WaterBottle" }, new string[0])]
    public void TheFirstPickOfAnyBottlePutsTheOtherChoicesAway(string pressed, string[] left, string[] gone)
    {
        using var w = new TestWorld();
        PainterFixtures.Camera();
        var donut = PainterFixtures.Donut();
        PainterFixtures.Bottle("GlazeBottleA", new Vector3(4, 0, -1), donut);
        PainterFixtures.Bottle("GlazeBottleB", new Vector3(6, 0, -1), donut);
        // a bottle that is no glaze bottle, another choice, and a tool that is none
        foreach (var (name, x, choice) in new[] { ("WaterBottle", -4f, false), ("Sprinkles", -6f, true), ("Spoon", -2f, false) })
        {
            var go = GameObject.Create(name, new Vector3(x, 3, -1));
            go.AddComponent<BoxCollider2D>().size = Vector2.One;
            if (choice) go.tag = DonutBottle.ChoiceTag;
        }
        w.Step(2);
        w.Driver.TapOn(pressed);
        w.Step();
        Assert.All(left, n => Assert.NotNull(GameObject.Find(n)));
        Assert.All(gone, n => Assert.Null(GameObject.Find(n)));
        if (pressed != "Spoon") Assert.True(w.Logged(pressed));
    }

    [Fact]
    public void LetGoItStandsUpAndGlidesHomeAndIgnoresTheFingerUntilPickedAgain()
    {
        using var w = new TestWorld();
        var (bottle, _, _) = PainterFixtures.GlazeTable(w);
        var home = bottle.transform.position;
        w.Driver.PressOn("GlazeBottleA");
        w.Driver.DragTo(new Vector2(2, 3), 20);
        Assert.True(Vector3.Distance(home, bottle.transform.position) > 2f);
        w.Driver.Release();
        // The bottle is upright as soon as it is released, while the way home takes further
        // frames, during which dontTouchMe stays true.
        Assert.Equal(0f, bottle.transform.eulerAngles.Z, 1);
        Assert.True(bottle.dontTouchMe);

        // pressed again during the glide: no follow, and the glide still lands at home
        w.Step(5);
        w.Driver.PressOn("GlazeBottleA");
        w.Driver.DragTo(new Vector2(-3, -3), 8);
        Assert.True(w.StepUntil(() => !bottle.dontTouchMe, 30));
        Assert.True(Vector3.Distance(home, bottle.transform.position) < 1e-3f);
        Assert.True(w.Logged("移动结束GlazeBottleA"));
        // The name of the picked bottle is cleared on arrival, so a finger that is still down has
        // no hold on it and a fresh press is needed.
        Assert.Equal("", bottle.whowasclicked);
        // the finger still down from before the glide's end moves it no more
        w.Driver.DragTo(new Vector2(-4, 2), 20);
        Assert.True(Vector3.Distance(home, bottle.transform.position) < 1e-3f);
        w.Driver.Release();

        w.Driver.PressOn("GlazeBottleA");
        w.Driver.DragTo(new Vector2(1, 1), 20);
        Assert.True(Vector3.Distance(home, bottle.transform.position) > 2f);
    }

    [Fact]
    public void TheSquashOnArrivalKeepsTheBottleUntouchableUntilItIsBackInShape()
    {
        using var w = new TestWorld();
        PainterFixtures.Camera();
        var donut = PainterFixtures.Donut();
        var bottle = PainterFixtures.Bottle("GlazeBottleA", new Vector3(5, 0, -1), donut);
        // Set before the first step, so the bottle already has it when it starts up.
        bottle.HasStartAnimation = true;
        w.Step(2);
        var shape = bottle.GetComponent<PolygonCollider2D>()!;
        Assert.False(shape.enabled);
        // squashed wide and low at about 0.6 s, then back, untouchable all along
        float widest = 0f, lowest = 2f;
        for (int f = 0; f < 60; f++)
        {
            w.Step();
            Assert.False(shape.enabled);
            // The peak lasts briefly, so the extremes are gathered frame by frame. A sample may
            // fall just short of the full 1.2 and 0.8, hence the narrow ranges.
            widest = Math.Max(widest, bottle.transform.localScale.X);
            lowest = Math.Min(lowest, bottle.transform.localScale.Y);
        }
        Assert.InRange(widest, 1.19f, 1.2f);
        Assert.InRange(lowest, 0.8f, 0.81f);
        // The collider coming back on is the sign that the squash is over, so the scale is checked
        // right after it.
        Assert.True(w.StepUntil(() => shape.enabled, 60));
        Assert.Equal(1f, bottle.transform.localScale.X, 3);
        Assert.Equal(1f, bottle.transform.localScale.Y, 3);
    }
}
