/*
 * Turns the oven knob through pointer taps and checks that the stored seconds, the display, the
 * knob's angle and the start button keep in step. Each test makes its own TestWorld first, then an
 * OvenFixture that loads the scene into it and steps once. Taps go through the driver to the
 * scene, and results are read back from the components and from the static
 * GameDataPizza.OvenSeconds. The later tests cover presses that must not count as taps.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Oven;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>Setting the time: what each knob tap does to the time, the display, the knob and the start button.</summary>
public class OvenKnobTests
{
    [Theory]
    [InlineData(1, 30f, "00:30", false)]
    [InlineData(2, 60f, "01:00", false)]
    [InlineData(4, 120f, "02:00", false)]
    [InlineData(6, 180f, "03:00", true)]
    [InlineData(7, 210f, "03:30", false)]
    [InlineData(10, 300f, "05:00", false)]
    public void EachTapAddsHalfAMinuteAndAQuarterTurn(int taps, float seconds, string shown, bool red)
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w);
        f.TapKnob(taps);

        Assert.Equal(seconds, GameDataPizza.OvenSeconds);
        Assert.Equal(shown, f.Display.text);
        Assert.Equal(red ? Color.Red : Color.White, f.Display.color);
        Assert.Equal(-90f * taps, f.Knob.knobAngle);
        // A rotation shows angles within one turn, so the comparison is by turn: six taps give
        // -540, which is the same turn as 180.
        Assert.True(OvenFixture.SameTurn(f.KnobDegrees, -90f * taps), $"knob at {f.KnobDegrees}");
    }

    [Fact]
    public void TapsAfterTheTenthChangeNothing()
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w);
        f.TapKnob(13);

        // The click counter runs on to 13, while time and angle stop at the tenth tap: 10 x 30 =
        // 300 seconds and 10 x -90 = -900 degrees.
        Assert.Equal(13, f.Knob.clickTimes);
        Assert.Equal(300f, GameDataPizza.OvenSeconds);
        Assert.Equal("05:00", f.Display.text);
        Assert.Equal(-900f, f.Knob.knobAngle);
        Assert.True(OvenFixture.SameTurn(f.KnobDegrees, -900f));
    }

    [Fact]
    public void TheStartButtonWaitsForTheFirstTap()
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w);
        f.WaitForDoor();
        Assert.False(f.Button.enabled);

        // a press on the button before any time is set starts nothing
        f.TapStart();
        w.Step(30);
        // Ticks counts "SecondsSet " log lines, so zero here means the countdown never logged a
        // second.
        Assert.Equal(0, f.Ticks);
        Assert.False(f.Oven.CountdownStarted);
        Assert.Equal("00:00", f.Display.text);

        f.TapKnob(1);
        Assert.True(f.Button.enabled);
    }

    [Fact]
    public void APressThatStartsBesideTheKnobIsNoTap()
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w);
        var knob = w.Driver.WorldPositionOf("OvenKnob");
        // pressed on the empty wall, released over the knob
        w.Driver.Press(new Vector2(7.5f, 2f));
        w.Driver.DragTo(knob);
        w.Driver.Release();
        Assert.Equal(0, f.Knob.clickTimes);
        Assert.Equal(0f, GameDataPizza.OvenSeconds);
    }

    [Fact]
    public void APressOnAPanelOverTheOvenDoesNotTurnTheKnob()
    {
        using var w = new TestWorld();
        var f = new OvenFixture(w);
        // a full-screen panel, as the pause panel lies over the kitchen
        var canvasGo = new GameObject("Cover");
        canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>().sortingOrder = 50;
        canvasGo.AddComponent<GraphicRaycaster>();
        var sheet = new GameObject("Sheet");
        sheet.transform.SetParent(canvasGo.transform, false);
        var rt = sheet.AddComponent<RectTransform>();
        // Anchors from zero to one with no extra size stretch the sheet over the whole canvas, so
        // it covers the knob wherever that lies.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        sheet.AddComponent<Image>().raycastTarget = true;
        w.Step();

        f.TapKnob(2);
        Assert.Equal(0, f.Knob.clickTimes);
        Assert.Equal(0f, GameDataPizza.OvenSeconds);

        canvasGo.SetActive(false);
        w.Step();
        f.TapKnob(1);
        // One, not three: the two covered taps were dropped, not saved up.
        Assert.Equal(1, f.Knob.clickTimes);
    }
}
