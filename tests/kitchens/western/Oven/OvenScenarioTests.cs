/*
 * Plays the whole bake through pointer input, checking sound, hints, door, glow and score on the
 * way to the eating scene. The first test follows the order of the scene step by step, and its
 * checks depend on that order, because the effect source holds just its current clip. The second
 * takes the shorter path through OvenPlay.PlayOven and compares scores. Both set the flavour
 * before the scene loads.
 */
using Quorvane.Content.Art;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Oven;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>The oven scene played with the pointer alone, from the open door to the meal.</summary>
public class OvenScenarioTests
{
    /// <summary>
    /// A hint counts as hidden when its object is missing or when any of its sprite renderers is
    /// off, so a hint that exists but is not yet due gives false.
    /// </summary>
    static bool Shown(string hint)
    {
        var go = GameObject.Find(hint);
        return go != null && go!.GetComponentsInChildren<SpriteRenderer>().All(r => r.enabled);
    }

    [Fact]
    public void ThePizzaGoesInTheHintsLeadAndTheMealFollows()
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w, flavour: 3);
        var hinge = GameObject.Find("DoorHinge")!.transform;
        var pizza = GameObject.Find("Pizza")!.transform;

        // the door is open and the pizza waits outside
        Assert.True(hinge.localScale.Y < 0);
        Assert.True(pizza.position.X < -5f);
        Assert.False(ArtCatalog.IsStandIn(pizza.GetComponent<SpriteRenderer>()!.sprite));

        // the door shuts with its sound, then the call to set the time
        var clips = new List<AudioClip?>();
        // The clip is sampled on every check and kept when it changes, because the closing sound
        // may already be replaced by the next clip when the hint appears.
        Assert.True(w.StepUntil(() =>
        {
            var c = f.Effect.clip;
            if (clips.Count == 0 || !ReferenceEquals(clips[^1], c)) clips.Add(c);
            return GameObject.Find("OvenTipTime(Clone)") != null;
        }, 300));
        w.Step(60);
        Assert.Equal(1f, hinge.localScale.Y, 3);
        Assert.True(Vector2.Distance(pizza.position.XY(), GameObject.Find("OvenDoor")!.transform.position.XY()) < 1f);
        Assert.Contains(f.Oven.ClipClose, clips);
        Assert.Same(f.Oven.ClipClickHnot, f.Effect.clip);

        // first the knob's hint, then the start button's
        Assert.True(Shown("OvenTipTime(Clone)"));
        Assert.False(Shown("OvenTipClick(Clone)"));
        // The second hint already stands at its place while hidden, which is why Shown looks at
        // renderers and not at existence alone.
        Assert.Equal(new Vector2(3, -3), GameObject.Find("OvenTipClick(Clone)")!.transform.position.XY());
        w.Driver.TapOn("OvenKnob");
        // the knob clicks under the finger
        Assert.Same(GameObject.Find("OvenKnob")!.GetComponent<OvenPressFeel>()!.ClipPress, SoundManager.instance!.efxSourceChannel2!.clip);
        Assert.False(Shown("OvenTipTime(Clone)"));
        Assert.True(Shown("OvenTipClick(Clone)"));

        // Together with the tap above this makes six, or 180 seconds, the one tested time that
        // turns the display red.
        f.TapKnob(5);
        Assert.Equal("03:00", f.Display.text);
        Assert.Equal(Color.Red, f.Display.color);

        f.TapStart();
        w.Step();
        Assert.False(Shown("OvenTipClick(Clone)"));
        Assert.Same(f.Oven.ClipStoveWork, f.Effect.clip);
        w.Step(30);
        Assert.True(GameObject.Find("OvenGlow")!.GetComponent<SpriteRenderer>()!.color.A > 0.25f);

        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == OvenPlay.EatScene, 60 * 10));
        Assert.Equal(5, GameDataPizza.PizzaStep3Score);
        Assert.Single(f.hearts.times);
    }

    /// <summary>
    /// Two, four and six taps (60, 120 and 180 seconds) score 2, 4 and 5. The longer test bakes
    /// flavour 3 with six taps and also gets 5.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 5)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 4, 4)]
    public void EachFlavourBakesToTheMeal(int flavour, int clicks, int score)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        w.Load(OvenPlay.Scene);
        Assert.False(ArtCatalog.IsStandIn(GameObject.Find("Pizza")!.GetComponent<SpriteRenderer>()!.sprite));

        OvenPlay.PlayOven(w, clicks);

        Assert.Equal(30f * clicks, GameDataPizza.OvenSeconds);
        Assert.Equal(score, GameDataPizza.PizzaStep3Score);
    }
}
