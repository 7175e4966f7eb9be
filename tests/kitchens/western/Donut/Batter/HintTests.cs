/*
 * Watches the hint hand through its sprite's enabled flag and its position while the batter scene
 * is left idle or played. One test runs the egg's hint with hints on and off; the other plays on
 * to the shaker and the mixer and checks that the hand's movement changes with the tool. Movement
 * is judged by comparing positions a few frames apart, not by exact paths.
 */
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Tests.Donut.Batter;

/// <summary>The pointing hand of the batter table: when it comes, and where it points.</summary>
public class HintTests
{
    /// <summary>
    /// The hand's object must be found even while hidden, as the tests read enabled to tell whether
    /// it shows.
    /// </summary>
    static SpriteRenderer Hand() => GameObject.Find("DragTips")!.GetComponent<SpriteRenderer>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIdleTableShowsTheHandSlidingFromTheEggToTheBowlUnlessHintsAreOff(bool tips)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // Set before the scene loads, so the table starts with the choice already made.
        GameData2.IsTips = tips;
        w.Load(BatterPlay.Scene);
        w.Step();
        var egg = BatterPlay.Await<Quorvane.Kitchens.Western.Donut.Egg>(w, BatterPlay.Egg);
        // StepUntil returns false when the 120 frames run out, so with hints off this waits the
        // whole time and expects no hand.
        bool shown = w.StepUntil(() => Hand().enabled, 120);
        Assert.Equal(tips, shown);
        if (!tips) return;
        var start = Hand().transform.position.XY();
        Assert.True(Vector2.Distance(start, egg.transform.position.XY()) < 0.3f);
        w.Step(10);
        Assert.True(Vector2.Distance(Hand().transform.position.XY(), egg.TargetPos.XY()) < Vector2.Distance(start, egg.TargetPos.XY()));
        // a child at work is not interrupted
        Assert.True(w.StepUntil(() => !Hand().enabled, 120));
        w.Driver.PressOn(BatterPlay.Egg);
        w.Step(300);
        Assert.False(Hand().enabled);
        w.Driver.Release();
    }

    [Fact]
    public void TheHandShakesAtTheShakerAndCarriesTheMixerIntoTheBowl()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(BatterPlay.Scene);
        w.Step();
        BatterPlay.BreakEgg(w);
        BatterPlay.PourFlour(w);

        // the shaker: the hand takes it and goes up and down over it, starting upwards
        var shaker = BatterPlay.Await<Quorvane.Kitchens.Western.Sprinkle.BakingPowder>(w, BatterPlay.Shaker);
        Assert.True(w.StepUntil(() => Hand().enabled, 120));
        var at = Hand().transform.position.XY();
        Assert.True(Vector2.Distance(shaker.transform.position.XY(), at) < 0.2f);
        w.Step(5);
        Assert.True(Hand().transform.position.Y > at.Y);
        Assert.Equal(shaker.transform.position.X, Hand().transform.position.X, 3);

        BatterPlay.ShakePowder(w);
        var mixer = BatterPlay.Await<Quorvane.Kitchens.Western.Donut.Blender>(w, BatterPlay.Mixer);
        // Being visible is not enough here: the hand must also be within 0.3 of the mixer, which
        // rules out a hand still over the shaker's place.
        Assert.True(w.StepUntil(() => Hand().enabled && Vector2.Distance(Hand().transform.position.XY(), mixer.transform.position.XY()) < 0.3f, 240));
        var bowl = GameObject.Find(BatterPlay.Bowl)!.transform.position.XY();
        float from = Vector2.Distance(Hand().transform.position.XY(), bowl);
        w.Step(10);
        // It must come more than half a unit nearer in 10 frames, so a hand merely trembling in
        // place fails.
        Assert.True(Vector2.Distance(Hand().transform.position.XY(), bowl) < from - 0.5f);
    }
}
