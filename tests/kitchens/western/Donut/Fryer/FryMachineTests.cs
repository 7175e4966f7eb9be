using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Kitchens.Western.Tests.Donut.Fryer;

/// <summary>The fryer and its switch on a hand-built bench: the two taps, the bar, the hints, the score and the way on.</summary>
public class FryMachineTests
{
    static readonly float Frame = TestWorld.FrameTime;

    [Theory]
    [InlineData(0f, 3)]
    [InlineData(0.49f, 3)]
    [InlineData(0.5f, 5)]
    [InlineData(0.75f, 5)]
    [InlineData(0.9f, 5)]
    [InlineData(0.90001f, 4)]
    [InlineData(0.95f, 4)]
    [InlineData(0.999f, 4)]
    [InlineData(1f, 3)]
    public void TheScoreRuleFavoursGoldenOverPaleAndOverdone(float p, int score) => Assert.Equal(score, DonutFryMachine.ScoreFor(p));

    [Theory]
    [InlineData(60, 3)]   // a fifth of the way: pale
    [InlineData(149, 3)]  // just short of half
    [InlineData(152, 5)]  // just past half
    [InlineData(240, 5)]
    [InlineData(272, 4)]  // past nine tenths
    [InlineData(290, 4)]
    public void SwitchingOffAfterSomeFramesScoresByTheShareFried(int framesFried, int score)
    {
        using var w = new TestWorld();
        GameDataPizza.PizzaStep1Score = 0;
        var b = new FryBench(w);
        // the tap's own two frames fry too
        b.TapSwitch();
        w.Step(framesFried - 2);
        b.TapSwitch();
        Assert.Equal(framesFried * Frame, b.machine.timePass, 3);
        Assert.False(b.machine.StartCount);

        // the score comes two seconds after the end, then the decoration kitchen is asked for
        w.Step(110);
        Assert.Equal(0, GameDataPizza.PizzaStep1Score);
        Assert.False(FryBench.AskedForDecoration(w));
        Assert.True(w.StepUntil(() => FryBench.AskedForDecoration(w), 20));
        Assert.Equal(score, GameDataPizza.PizzaStep1Score);
    }

    [Theory]
    [InlineData(2.5f, 5)]   // exactly half time
    [InlineData(4.5f, 5)]   // exactly nine tenths
    [InlineData(4.75f, 4)]  // 0.95 of the time
    [InlineData(2.4f, 3)]
    public void SwitchingOffAtAnExactMomentScoresByTheTable(float seconds, int score)
    {
        using var w = new TestWorld();
        var b = new FryBench(w);
        b.TapSwitch();
        w.Step(5);
        b.machine.timePass = seconds;
        // the switch comes before the fryer: the end arrives before the fryer counts the frame
        b.TapSwitch();
        Assert.Equal(seconds, b.machine.timePass);
        Assert.True(w.StepUntil(() => FryBench.AskedForDecoration(w), 150));
        Assert.Equal(score, GameDataPizza.PizzaStep1Score);
    }

    [Fact]
    public void TheTwoTapsTurnTheFryerOnAndOffAndTheSwitchIsThenDone()
    {
        using var w = new TestWorld();
        var b = new FryBench(w);
        var authored = b.SwitchSprite;
        Assert.Equal(1, b.Tips);
        Assert.Equal(new Vector2(FryBench.SwitchAt.X, FryBench.SwitchAt.Y - 1), EngineObject.FindObjectsOfType<TipMark>()[0].transform.position.XY());
        Assert.False(b.canvas.enabled);
        w.Step(30);
        Assert.Equal(0f, b.machine.timePass);

        b.TapSwitch();
        Assert.Equal(1, b.probe.Starts);
        Assert.True(b.button.IamOn);
        Assert.Same(b.button.SpriteYellow, b.SwitchSprite);
        Assert.NotSame(authored, b.SwitchSprite);
        Assert.True(b.canvas.enabled);
        Assert.True(b.bubbles.isPlaying);
        Assert.Same(b.machine.ClipFry, b.sound.efxSourceLong!.clip);
        Assert.True(b.sound.efxSourceLong.isPlaying);

        // the bar and the golden look follow the share fried
        w.Step(58);
        float p = b.machine.timePass / b.machine.TimeCount;
        Assert.Equal(0.2f, p, 3);
        Assert.Equal(p, b.bar.fillAmount, 5);
        Assert.Equal(p, b.look1.color.A, 5);
        Assert.Equal(p, b.look2.color.A, 5);
        Assert.Equal(1f, b.look1.color.R);

        b.TapSwitch();
        Assert.Equal(1, b.probe.Ends);
        Assert.False(b.button.IamOn);
        Assert.False(b.button.enabled);
        Assert.Same(b.button.SpriteGreen, b.SwitchSprite);
        Assert.False(b.canvas.enabled);
        Assert.False(b.bubbles.isPlaying);
        Assert.False(b.sound.efxSourceLong.isPlaying);
        Assert.Equal(1, b.Wins);
        Assert.Same(b.machine.ClipWin, b.sound.efxSource!.clip);
        // switched off before half: the hint came only once
        Assert.Equal(1, b.Tips);

        // the switch is done: more taps change nothing
        float fried = b.machine.timePass;
        b.TapSwitch();
        b.TapSwitch();
        Assert.Equal(1, b.probe.Starts);
        Assert.Equal(1, b.probe.Ends);
        Assert.Equal(fried, b.machine.timePass);
        Assert.Equal(1, b.Wins);
    }

    [Fact]
    public void HalfWayTheFryerPointsAtTheSwitchAgainOnce()
    {
        using var w = new TestWorld();
        var b = new FryBench(w);
        b.TapSwitch();
        Assert.True(w.StepUntil(() => b.machine.Warned, 200));
        Assert.Equal(0.5f, b.machine.Progress, 2);
        Assert.Equal(2, b.Tips);
        w.Step(60);
        Assert.Equal(2, b.Tips);
    }

    [Fact]
    public void LeftToRunTheFryerStopsItselfScoresThreeAndATapAfterwardsDoesNotEndItAgain()
    {
        using var w = new TestWorld();
        var b = new FryBench(w);
        b.TapSwitch();
        Assert.True(w.StepUntil(() => !b.machine.StartCount, 320));
        Assert.Equal(1f, b.machine.Progress);
        Assert.Equal(1f, b.bar.fillAmount);
        Assert.Equal(1, b.Wins);
        Assert.Equal(0, b.probe.Ends);
        // the switch never heard of it: it still shows the running colour
        Assert.True(b.button.IamOn);
        Assert.Same(b.button.SpriteYellow, b.SwitchSprite);

        // a tap now turns the switch off, but the fryer has ended already: no second burst or chime
        w.Step(30);
        b.TapSwitch();
        Assert.Equal(1, b.probe.Ends);
        Assert.Equal(1, b.Wins);
        Assert.True(w.StepUntil(() => FryBench.AskedForDecoration(w), 150));
        Assert.Equal(3, GameDataPizza.PizzaStep1Score);
        w.Step(200);
        Assert.Equal(3, GameDataPizza.PizzaStep1Score);
    }

    [Fact]
    public void TheFryerFillsNoHeart()
    {
        using var w = new TestWorld();
        GameDataPizza.PizzaHeartStep = 3;
        var b = new FryBench(w);
        b.TapSwitch();
        w.Step(200);
        b.TapSwitch();
        Assert.True(w.StepUntil(() => FryBench.AskedForDecoration(w), 150));
        Assert.Equal(0, b.probe.Hearts);
        Assert.Equal(3, GameDataPizza.PizzaHeartStep);
        Assert.Equal(5, GameDataPizza.PizzaStep1Score);
    }

    [Fact]
    public void AFryerSetToNoTimeIsDoneAtOnceInsteadOfRunningForever()
    {
        using var w = new TestWorld();
        var b = new FryBench(w);
        b.machine.TimeCount = 0f;
        b.TapSwitch();
        Assert.False(b.machine.StartCount);
        Assert.Equal(1f, b.bar.fillAmount);
        Assert.True(w.StepUntil(() => FryBench.AskedForDecoration(w), 150));
        Assert.Equal(3, GameDataPizza.PizzaStep1Score);
    }

    [Fact]
    public void ATapOnAPanelOverTheSwitchDoesNotReachIt()
    {
        using var w = new TestWorld();
        var b = new FryBench(w);
        // a screen-wide panel that takes presses, as the pause menu's veil does
        var cgo = new GameObject("Veil");
        cgo.AddComponent<RectTransform>();
        var canvas = cgo.AddComponent<Canvas>();
        cgo.AddComponent<GraphicRaycaster>();
        var veil = new GameObject("VeilImage");
        veil.transform.SetParent(cgo.transform, false);
        var rt = veil.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        veil.AddComponent<Image>().raycastTarget = true;
        w.Step();
        b.TapSwitch();
        Assert.Equal(0, b.probe.Starts);
        Assert.False(b.button.IamOn);

        canvas.enabled = false;
        w.Step();
        b.TapSwitch();
        Assert.Equal(1, b.probe.Starts);
    }
}
