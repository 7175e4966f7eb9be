/*
 * Drives the mustard and ketchup bottles over their targets and checks the spots laid, the finish
 * picture and where the chosen sauce is recorded. Most tests run in the PainterDemo scene from
 * Demo; the last builds a lone ketchup bottle so that its settings can be changed before it
 * starts. Squeeze does the shared work for both bottles, holding the nozzle near the target until
 * the bottle destroys itself. Results land in static game data, which the tests set up first where
 * the starting value matters.
 */
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Painters;

namespace Quorvane.Kitchens.Western.Tests.Painters;

/// <summary>The mustard and ketchup bottles in the painter demo: relative drag, spots at the target, the recorded choice.</summary>
public class SaucePainterTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose of it.
    /// </summary>
    static TestWorld Demo()
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("PainterDemo");
        w.Step(2);
        return w;
    }

    /// <summary>
    /// No offset is longer than 0.25, so the nozzle stays well within the 0.5 that spots may lie
    /// from the target.
    /// </summary>
    static readonly Vector2[] Wiggle = { new(-0.2f, 0.1f), new(0.2f, 0.15f), new(0.15f, -0.2f), new(-0.15f, -0.1f) };

    /// <summary>Grips the bottle in its middle and keeps its nozzle within reach of the target until it has finished.</summary>
    static List<int> Squeeze(TestWorld w, Behaviour bottle, string target, float spotDepth)
    {
        var counts = new List<int>();
        var nozzle = bottle.transform.Find(bottle.gameObject.name + "Nozzle")!;
        w.Driver.PressOn(bottle.gameObject.name);
        var grip = w.Driver.WorldPositionOf(bottle.gameObject.name);
        // The nozzle keeps its distance from the finger, so the finger must stop short by that
        // much: with the nozzle 1 above the grip and the target at (3, 2), it goes to (3, 1).
        var reach = nozzle.position.XY() - grip;
        var aim = w.Driver.WorldPositionOf(target) - reach;
        w.Driver.DragTo(aim, 15);
        // moved with the finger: the gripped point stayed under it
        Assert.True(Vector2.Distance(aim, bottle.transform.position.XY()) < 1e-3f);
        // The bottle turns false once destroyed, which ends the loop; 1200 frames is the limit for
        // one that never finishes, and the caller then fails on its own check.
        for (int f = 0; f < 1200 && bottle; f++)
        {
            w.Driver.DragTo(aim + Wiggle[(f / 5) % Wiggle.Length], 1);
            var spots = GameObject.FindGameObjectsWithTag("Particles");
            // One count per frame is kept because the spots are cleared at the end, so the caller
            // can see the full thirty only as the highest value.
            counts.Add(spots.Length);
            Assert.All(spots, s => Assert.Equal(spotDepth, s.transform.position.Z, 3));
            Assert.All(spots, s => Assert.True(Vector2.Distance(s.transform.position.XY(), w.Driver.WorldPositionOf(target)) <= 0.5f + 1e-3f));
        }
        w.Driver.Release();
        return counts;
    }

    /// <summary>
    /// The sauce is recorded as 2: for restaurant 2 in Step3Choice, for 4 and 1 in Step4Choice. The
    /// other field must stay at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(4, 1, 2)]
    [InlineData(1, 1, 2)]
    public void TheMustardLaysThirtySpotsAtItsTargetAndRecordsTheSauceForItsRestaurant(int restaurant, int step3, int step4)
    {
        using var w = Demo();
        GameDataPizza.CurrentRestaurantIndex = restaurant;
        var bottle = GameObject.Find("MustardBottle")!.GetComponent<SauseBottle>()!;
        var upright = bottle.GetComponent<SpriteRenderer>()!.sprite;

        w.Driver.PressOn("MustardBottle");
        Assert.Same(bottle.DraggingBottleSprite, bottle.GetComponent<SpriteRenderer>()!.sprite);
        w.Driver.Release();
        Assert.Same(upright, bottle.GetComponent<SpriteRenderer>()!.sprite);
        // let go it stays where it was
        var rest = bottle.transform.position;
        // Unlike the glaze bottle, this one does not glide home when released.
        w.Step(30);
        Assert.Equal(rest, bottle.transform.position);

        var counts = Squeeze(w, bottle, "MustardTarget", SauseBottle.SpotDepth);
        Assert.False(bottle);
        Assert.Equal(30, counts.Max());
        Assert.Empty(GameObject.FindGameObjectsWithTag("Particles"));
        Assert.True(GameObject.Find("MustardDone")!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(step3, GameDataPizza.Step3Choice);
        Assert.Equal(step4, GameDataPizza.Step4Choice);
        // the other sauce is untouched
        Assert.False(GameObject.Find("KetchupDone")!.GetComponent<SpriteRenderer>()!.enabled);
    }

    [Fact]
    public void AwayFromItsTargetTheBottleLaysNothing()
    {
        using var w = Demo();
        w.Driver.PressOn("MustardBottle");
        w.Driver.DragTo(new Vector2(0, 0), 20);
        w.Step(120);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Particles"));
        // The count is read from the bottle itself, so spots that were laid and then removed would
        // show up too.
        Assert.Equal(0, GameObject.Find("MustardBottle")!.GetComponent<SauseBottle>()!.spotCount);
    }

    [Theory]
    // the burger line: its third layer, in the burger holder
    [InlineData(2, 2, 1)]
    // the sandwich (and any other): the fourth choice, in the holder the sandwich board scores
    [InlineData(4, 1, 2)]
    [InlineData(1, 1, 2)]
    public void TheKetchupSlidesInThenRecordsItsSauceForTheOrderBeingMade(int restaurant, int burgerStep3, int sandwichStep4)
    {
        using var w = Demo();
        // The ketchup goes by the burger data's restaurant index, even when the sauce ends up in
        // the pizza data.
        GameDataBurger.CurrentRestaurantIndex = restaurant;
        // All three possible places start at 1, so a 2 afterwards shows which one was written.
        GameDataBurger.Step3Choice = 1;
        GameDataBurger.Step4Choice = 1;
        GameDataPizza.Step4Choice = 1;
        var bottle = GameObject.Find("KetchupBottle")!.GetComponent<KetchupBottle>()!;
        var start = bottle.transform.position;
        // The slide does not begin at once: the bottle still stands at its start after 40 frames,
        // then has 60 more to arrive.
        w.Step(40);
        Assert.Equal(start, bottle.transform.position);
        Assert.True(w.StepUntil(() => bottle.transform.localPosition == bottle.DestPos, 60));
        // the arrival is heard on the frame after it stands
        w.Step(2);
        Assert.NotNull(SoundManager.instance!.efxSourceChannel2!.clip);
        Assert.Same(GameObject.Find("KetchupDone"), bottle.KetchupFinish);
        w.Step(60);

        var counts = Squeeze(w, bottle, "KetchupTarget", KetchupBottle.SpotDepth);
        Assert.False(bottle);
        Assert.Equal(30, counts.Max());
        Assert.True(GameObject.Find("KetchupDone")!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(burgerStep3, GameDataBurger.Step3Choice);
        // For restaurants 4 and 1 the 2 lands here, and the burger's third choice keeps its 1; for
        // restaurant 2 it is the other way round.
        Assert.Equal(sandwichStep4, GameDataPizza.Step4Choice);
        // the sauce is kept in one place only
        Assert.Equal(1, GameDataBurger.Step4Choice);
    }

    [Fact]
    public void AKetchupThatDoesNotSlideStandsAtItsPlaceAtOnceWithoutASound()
    {
        using var w = new TestWorld();
        PainterFixtures.Camera();
        // No scene is loaded in this test, so the sound manager has to be placed by hand before
        // its channel can be read.
        SoundManager.Place();
        var go = GameObject.Create("KetchupBottle", new Vector3(-6, 0, 0));
        go.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(-0.5f, -1f), new Vector2(0.5f, -1f), new Vector2(0.5f, 1f), new Vector2(-0.5f, 1f) };
        var k = go.AddComponent<KetchupBottle>();
        // Set with the values below before the first step, so the bottle starts up with them.
        k.IsMoveIntoScenes = false;
        k.DestPos = new Vector3(1, 1, 0);
        // A real clip of a tenth of a second (4410 samples at 44100) is supplied, so an empty
        // channel later means that it was not played, not that there was none.
        k.ClipEffect = new AudioClip("arrive", new short[4410], 44100);
        k.StrTargetPoint = "Nowhere";
        w.Step(2);
        Assert.Equal(new Vector3(1, 1, 0), go.transform.localPosition);
        w.Step(90);
        Assert.Null(SoundManager.instance!.efxSourceChannel2!.clip);
        // a target name that matches nothing is reported, and the bottle lays nothing
        Assert.True(w.Logged("no target point \"Nowhere\""));
        w.Driver.PressOn("KetchupBottle");
        w.Driver.DragTo(new Vector2(2, 2), 60);
        // Sixty frames of dragging give time for spots, so zero comes from the missing target.
        Assert.Equal(0, k.spotCount);
    }
}
