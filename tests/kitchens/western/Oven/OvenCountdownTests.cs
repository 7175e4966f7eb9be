/*
 * Bakes in the oven scene through OvenFixture, which taps the knob and the start button and keeps
 * count of ticks, heart updates and the load of the meal. The order is fixed: the knob sets the
 * time, start locks the knob and begins the count, and at zero the bell, the score and the heart
 * update come together. The meal follows after MicrowaveOven.LoadDelay. The first entry in
 * hearts.times marks the end of the count, and the tests wait for it.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Oven;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>Baking: the countdown after the start press, its end (bell, score, heart, meal) and what may not disturb it.</summary>
public class OvenCountdownTests
{
    /// <summary>
    /// The count runs faster than the set time: the 180 s of six taps must pass within these 480
    /// frames, or 8 s.
    /// </summary>
    static void RunToEnd(OvenFixture f) => Assert.True(f.w.StepUntil(() => f.hearts.times.Count > 0, 60 * 8), "the time never ran out");

    [Fact]
    public void StartCountsDownFromOneSecondBelowTheSetTimeAndLocksTheKnob()
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w);
        f.WaitForDoor();
        f.TapKnob(2);
        f.TapStart();
        Assert.False(f.Knob.enabled);

        var shown = new List<string>();
        while (f.hearts.times.Count == 0 && shown.Count < 200)
        {
            w.Step();
            // Keeps a text only when it changes. Two taps set 60 s, so 00:59 down to 00:00 gives
            // 60 entries, and two ticks in one frame would skip a text and leave fewer.
            if (shown.Count == 0 || shown[^1] != f.Display.text) shown.Add(f.Display.text);
        }
        Assert.Equal("00:59", shown[0]);
        Assert.Equal("00:00", shown[^1]);
        Assert.Equal(60, shown.Count);
        Assert.Equal(60, f.Ticks);
        Assert.Equal("SecondsSet 60", w.LogLines.First(l => l.Text.StartsWith("SecondsSet", StringComparison.Ordinal)).Text);

        // the knob is off: taps during the count change nothing
        f.TapKnob(2);
        Assert.Equal(2, f.Knob.clickTimes);
        Assert.Equal(60f, GameDataPizza.OvenSeconds);
        Assert.Equal("00:00", f.Display.text);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    [InlineData(7, 4)]
    [InlineData(9, 2)]
    [InlineData(10, 1)]
    [InlineData(12, 1)]
    public void TheEndRingsScoresTheSetTimeFillsHeartThreeAndServesTheMeal(int taps, int score)
    {
        using var w = new TestWorld();
        // Set to another value before the fixture is built, so that the 3 found afterwards must
        // come from the oven's start.
        GameDataPizza.PizzaHeartStep = 1;
        var f = new OvenFixture(w);
        Assert.Equal(3, GameDataPizza.PizzaHeartStep);
        f.TapKnob(taps);
        f.TapStart();
        RunToEnd(f);

        Assert.Same(f.Oven.ClipDing, f.Effect.clip);
        // Six taps, 180 s, earn the five hearts. Shorter and longer times earn less, down to one.
        Assert.Equal(score, GameDataPizza.PizzaStep3Score);
        Assert.Equal(3, GameDataPizza.PizzaHeartStep);
        Assert.Single(f.hearts.times);

        float end = f.hearts.times[0];
        Assert.True(w.StepUntil(() => f.eatLoadedAt != null, 60 * 5), "the meal never came");
        float gap = f.eatLoadedAt!.Value - end;
        // The meal may not come early, but may be up to three frames late.
        Assert.InRange(gap, MicrowaveOven.LoadDelay, MicrowaveOven.LoadDelay + 3 * TestWorld.FrameTime);
        Assert.Equal(OvenPlay.EatScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ASecondPressOfStartIsIgnored()
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w);
        f.TapKnob(6);
        f.TapStart();
        // Puts the second press in the middle of the count; the third one, further down, comes
        // after its end.
        w.Step(20);
        f.TapStart();
        RunToEnd(f);
        f.TapStart();
        w.Step(60 * 5);

        // Six taps of 30 s give 180 ticks. A press that started the count anew would add to them.
        Assert.Equal(180, f.Ticks);
        Assert.Single(f.hearts.times);
        Assert.Equal(5, GameDataPizza.PizzaStep3Score);
        Assert.Equal(OvenPlay.EatScene, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(10)]
    public void TheKnobTurnsBackToZeroInEvenStepsFromWhereTheTapsLeftIt(int taps)
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w);
        f.TapKnob(taps);
        // Each tap is a quarter turn and 30 s. Past four taps the knob has gone more than full
        // circle: five start at -450 degrees and must unwind all of it, not the short way from
        // -90.
        float start = -90f * taps, seconds = 30f * taps;
        Assert.True(OvenFixture.SameTurn(f.KnobDegrees, start));
        f.TapStart();

        while (f.hearts.times.Count == 0)
        {
            w.Step();
            int k = f.Ticks;
            // Works out at 3 degrees a tick. With three taps the knob starts at -270 for 90 s, and
            // after 30 ticks it should stand at -180.
            float expected = start - k * start / seconds;
            Assert.True(OvenFixture.SameTurn(f.KnobDegrees, expected), $"tick {k}: knob at {f.KnobDegrees}, expected {expected}");
        }
        Assert.Equal((int)seconds, f.Ticks);
        Assert.True(OvenFixture.SameTurn(f.KnobDegrees, 0f));
    }

    [Fact]
    public void ACountdownWithNoTimeSetEndsAtOnceWithTheLowestScore()
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w);
        // Posted directly, with no tap on the knob before it, so the count starts from zero
        // seconds.
        NotificationCenter.DefaultCenter().PostNotification(null, OvenButton.StartName);
        w.Step();

        Assert.Single(f.hearts.times);
        // The end comes before any tick, so the display stays at 00:00 and does not run below it.
        Assert.Equal(0, f.Ticks);
        Assert.Equal(1, GameDataPizza.PizzaStep3Score);
        Assert.Same(f.Oven.ClipDing, f.Effect.clip);
        Assert.Equal("00:00", f.Display.text);
    }
}
