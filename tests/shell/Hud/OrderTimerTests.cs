/*
 * Tests the countdown ring, which turns GameData2.SecondsPassed over SecondsThisRound into a fill,
 * a colour, a face and a pulse strength. The tests set those static values before the widget is
 * placed, then let frames run the clock across a limit. Hide and show posts stop and resume the
 * clock. At time up the timer hides itself, and half a second later the frame's UI_WinTimesUp
 * panel appears and sets the time scale to 0.
 */
using Quorvane.Content;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Shell.Tests.Hud;

/// <summary>The order timer: its colour bands, faces and pulse, pausing, and time up under the frame's panel.</summary>
public class OrderTimerTests
{
    static UI_CountDown Timer() => HudStage.Obj("UI_CountDown").GetComponent<UI_CountDown>()!;

    static float Strength() => HudStage.Obj("UI_CountDown").GetComponent<ZoomInOut>()!.floatStrength;

    /// <summary>
    /// The canvas sits on an object of its own, apart from the UI_CountDown object that carries the
    /// timer and the pulse.
    /// </summary>
    static bool TimerShown() => HudStage.Obj("UI_CountDownCanvas").GetComponent<Canvas>()!.enabled;

    public static TheoryData<float, int, float> Bands => new()
    {
        // seconds at which the band begins, the band, the pulse strength from then on
        { 50f, 1, 0f },
        { 70f, 2, 0.2f },
        { 90f, 3, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void TheRingChangesColourAndFaceAtFiftySeventyAndNinetySeconds(float at, int band, float pulse)
    {
        using var w = new TestWorld();
        GameData2.CurrentCharactorIndex = 0;
        GameData2.SecondsThisRound = 100f;
        GameData2.SecondsPassed = at - 0.5f;
        HudStage.Load(w, () => HudTemplates.Place("UI_CountDown"));
        w.Step(3);
        var timer = Timer();
        // the band below, before the line is crossed
        Assert.Equal(band == 3 ? 0.2f : 0f, Strength());
        Assert.Equal(timer.colors[band - 1], timer.maskImage!.color);
        Assert.Same(timer.spritesFrog[band - 1], timer.characterImage!.sprite);

        Assert.True(w.StepUntil(() => GameData2.SecondsPassed >= at, 60));
        // Compared exactly, so the ring must have been filled from the clock value of this same
        // frame.
        Assert.Equal(GameData2.SecondsPassed / 100f, timer.maskImage.fillAmount);
        Assert.Equal(timer.colors[band], timer.maskImage.color);
        Assert.Same(timer.spritesFrog[band], timer.characterImage.sprite);
        Assert.Equal(pulse, Strength());
    }

    [Fact]
    public void AFullOrderRunsThroughEveryBandAndPulsesHarderAtTheEnd()
    {
        using var w = new TestWorld();
        GameData2.SecondsThisRound = 100f;
        GameData2.SecondsPassed = 0f;
        HudStage.Load(w, () => HudTemplates.Place("UI_CountDown"));
        w.Step();
        var timer = Timer();
        // Keyed by the whole second, and later frames overwrite earlier ones, so key 69 holds the
        // last strength before the limit at 70.
        var strengths = new SortedDictionary<int, float>();
        // Stops just short of 100, before time up can hide the timer.
        while (GameData2.SecondsPassed < 99.9f)
        {
            w.Step();
            strengths[(int)GameData2.SecondsPassed] = Strength();
        }
        Assert.Equal(0f, strengths[69]);
        Assert.Equal(0.2f, strengths[71]);
        Assert.Equal(0.2f, strengths[89]);
        Assert.Equal(0.4f, strengths[91]);
        Assert.Equal(timer.colors[3], timer.maskImage!.color);
        // pulsing grows the ring about its middle from the size it had
        Assert.True(HudStage.Obj("UI_CountDown").transform.localScale.X > 1f);
    }

    [Theory]
    [InlineData(0, "frog")]
    [InlineData(1, "cat")]
    [InlineData(2, "honeybee")]
    [InlineData(3, "frog")]
    [InlineData(-1, "frog")]
    public void TheFacesAreTheCustomersAndAnUnknownCustomerWearsTheFirstOnes(int customer, string faces)
    {
        using var w = new TestWorld();
        GameData2.CurrentCharactorIndex = customer;
        HudStage.Load(w, () => HudTemplates.Place("UI_CountDown"));
        w.Step();
        var timer = Timer();
        var expected = faces switch { "frog" => timer.spritesFrog, "cat" => timer.spritesCat, _ => timer.spritesBee };
        Assert.Same(expected, timer.currentSprites);
        Assert.Same(expected[0], timer.characterImage!.sprite);
        // One face for each of the bands 0 to 3, since the band is the index into the set.
        Assert.Equal(4, expected.Length);
        Assert.All(expected, s => Assert.NotNull(s));
    }

    [Fact]
    public void HideStopsTheClockAndShowRunsItAgain()
    {
        using var w = new TestWorld();
        HudStage.Load(w, () => HudTemplates.Place("UI_CountDown"));
        w.StepSeconds(1f);
        HudStage.Post("UI_CountDown_Hide");
        Assert.False(TimerShown());
        float stopped = GameData2.SecondsPassed;
        w.StepSeconds(2f);
        Assert.Equal(stopped, GameData2.SecondsPassed);
        HudStage.Post("UI_CountDown_Show");
        Assert.True(TimerShown());
        w.StepSeconds(1f);
        // The two hidden seconds must not be made up: only the one second after the show is added.
        Assert.InRange(GameData2.SecondsPassed, stopped + 0.95f, stopped + 1.05f);
    }

    [Fact]
    public void AtTimeUpTheRingIsFullAndHalfASecondLaterThePanelStopsTheGame()
    {
        using var w = new TestWorld();
        GameData2.SecondsThisRound = 100f;
        GameData2.SecondsPassed = 99f;
        GameData2.CurrentCharactorIndex = 2;
        HudStage.Load(w, () =>
        {
            HudTemplates.Place("UI_CountDown");
            HudTemplates.PlaceKitchenFrame(HudStage.Next, HudStage.Replay);
        });
        Assert.True(w.StepUntil(() => GameData2.SecondsPassed >= 100f, 120));
        Assert.True(Timer().maskImage!.fillAmount >= 1f);
        // On the frame that reaches 100 the full ring is still visible; the timer hides on the
        // next one.
        Assert.True(TimerShown());
        w.Step();
        Assert.False(TimerShown());
        Assert.True(Timer().pauseCountDown);
        float upAt = Time.time;

        Assert.False(HudStage.Shown("UI_WinTimesUp"));
        Assert.True(w.StepUntil(() => HudStage.Shown("UI_WinTimesUp"), 60));
        // The start is taken one frame after time up, and the panel is seen only on whole frames,
        // hence a window around the half second.
        Assert.InRange(Time.time - upAt, 0.49f, 0.55f);
        Assert.Equal(0f, Time.timeScale);
        // the panel shows the customer who waited
        var face = HudStage.Obj("Charactor").GetComponent<Image>()!.sprite;
        Assert.Same(HudStage.Obj("UI_WinTimesUp").GetComponent<Quorvane.Shell.Startup.UI_WinTimesUp>()!.spr[2], face);
        // With the time scale at 0, thirty frames may not move game time at all.
        float frozen = Time.time;
        w.Step(30);
        Assert.Equal(frozen, Time.time);

        w.Driver.TapOn("TimesUpReplayButton");
        w.Step();
        Assert.Equal(HudStage.Replay, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheTimeUpPanelCanAlsoTakeTheChildHome()
    {
        using var w = new TestWorld();
        // The clock starts at its end, so only the half-second delay remains and 60 frames are
        // enough. The round length is not set here: the test needs it to be about 100 seconds or
        // less. The frame is also placed before the timer, the reverse of the test above.
        GameData2.SecondsPassed = 100f;
        HudStage.Load(w, () =>
        {
            HudTemplates.PlaceKitchenFrame(HudStage.Next, HudStage.Replay);
            HudTemplates.Place("UI_CountDown");
        });
        Assert.True(w.StepUntil(() => HudStage.Shown("UI_WinTimesUp"), 60));
        w.Driver.TapOn("TimesUpHomeButton");
        w.Step();
        Assert.Equal("Entry", SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }
}
