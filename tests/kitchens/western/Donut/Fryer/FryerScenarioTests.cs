/*
 * Plays the shaping and frying scene mostly through a simulated pointer and checks what appears on
 * screen and how the frying is scored. Each test takes a new world from Open and advances it frame
 * by frame, either by hand or through FryerPlay. The order is fixed: four full rings clear the
 * table and bring the fryer, one tap on its switch starts the frying, and a second tap ends it and
 * leads to the decoration scene. The score is read from the static GameDataPizza.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Kitchens.Western.Tests.Donut.Fryer;

/// <summary>The shaping and frying kitchen as the package builds it, played with the pointer alone.</summary>
public class FryerScenarioTests
{
    static TestWorld Open()
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // Static state outlives a world, so it is set before the scene loads; a 5 left by an
        // earlier test could otherwise pass for this one's result.
        GameDataPizza.PizzaStep1Score = 0;
        GameDataPizza.PizzaHeartStep = 1;
        w.Load(FryerPlay.Scene);
        return w;
    }

    /// <summary>
    /// Matches the exact name, so copies made from a template are looked up with their "(Clone)"
    /// suffix.
    /// </summary>
    static bool Shown(string name) => GameObject.Find(name) != null;

    [Fact]
    public void TheRingsPuffUpTheFryerComesAndTheDonutsFryWithNoHeartToFill()
    {
        using var w = Open();
        w.Step(2);
        // the donut kitchen scores without hearts: none are shown to stay empty
        Assert.Null(GameObject.Find("UI_Heart"));
        // the shaping stage, with the drag hint leading from the needle to the first ring
        Assert.True(Shown("Needle") && Shown("DoughTray"));
        Assert.False(Shown("DonutFryMachine"));
        // The references are kept because the fourth ring is later checked through IsAlive, once a
        // lookup by name could no longer return it.
        var rings = Enumerable.Range(1, 4).Select(i => GameObject.Find("DoughRing" + i)!).ToArray();
        Assert.All(rings, r => Assert.Equal(0.5f, FryerPlay.RingSize(r)));
        var hand = GameObject.Find("DragTips")!.GetComponent<SpriteRenderer>()!;
        Assert.True(w.StepUntil(() => hand.enabled, 120), "no hint to drag the needle");

        w.Driver.PressOn("Needle");
        w.Step();
        // Stops at three, since filling the fourth ring would clear the table before the release
        // and the second hint can be checked.
        for (int i = 0; i < 3; i++)
        {
            var ring = rings[i];
            w.Driver.DragTo(ring.transform.position.XY(), 12);
            Assert.True(w.StepUntil(() => FryerPlay.RingSize(ring) >= 1f, 120));
        }
        // let go in the third ring: home it goes, and the hint points at the fourth
        w.Driver.Release();
        w.Step(30);
        Assert.Equal(3, GameObject.Find("Needle")!.GetComponent<Needle>()!.FinishInjectCount);
        Assert.True(w.StepUntil(() => hand.enabled, 300));
        Assert.True(Vector2.Distance(hand.transform.position.XY(), GameObject.Find("Needle")!.transform.position.XY()) < 3f);

        w.Driver.PressOn("Needle");
        w.Step();
        w.Driver.DragTo(rings[3].transform.position.XY(), 12);
        Assert.True(w.StepUntil(() => !rings[3].IsAlive, 120));
        w.Driver.Release();
        // the table is cleared with a burst; the fryer follows a second later
        Assert.False(Shown("Needle"));
        Assert.False(Shown("DoughTray"));
        Assert.True(Shown("DonutShapeSparkles(Clone)"));
        // At 60 frames a second, 40 steps are about 0.67 s, too early for the fryer; the next 40
        // take the wait past the full second.
        w.Step(40);
        Assert.False(Shown("DonutFryMachine"));
        Assert.True(w.StepUntil(() => Shown("DonutMachineButton"), 40));
        Assert.True(GameObject.Find("CVSPercentage")!.GetComponent<Canvas>()!.enabled);
        // the fryer puts its hint under the switch when it starts, the frame after it is shown
        w.Step();
        Assert.True(Shown("DonutFryTips(Clone)"));

        w.Step(30);
        w.Driver.TapOn("DonutMachineButton");
        w.Step();
        Assert.False(Shown("DonutFryTips(Clone)"));
        Assert.True(GameObject.Find("CvsTime")!.GetComponent<Canvas>()!.enabled);
        var fryer = GameObject.Find("DonutFryMachine")!.GetComponent<DonutFryMachine>()!;
        Assert.True(w.StepUntil(() => fryer.Warned, 300));
        Assert.True(w.StepUntil(() => Shown("DonutFryTips(Clone)"), 2));
        var golden = GameObject.Find("DonutsFried1")!.GetComponent<SpriteRenderer>()!;
        Assert.True(golden.color.A >= 0.5f);
        Assert.True(w.StepUntil(() => fryer.Progress >= 0.7f, 200));

        w.Driver.TapOn("DonutMachineButton");
        w.Step();
        Assert.False(Shown("DonutFryTips(Clone)"));
        Assert.True(Shown("DonutFrySuccess(Clone)"));
        Assert.True(w.StepUntil(() => FryerPlay.Asked(w), 120));
        Assert.Equal(5, GameDataPizza.PizzaStep1Score);
    }

    [Fact]
    public void TheDefaultPlayEndsInTheDecorationKitchenWithFullMarks()
    {
        using var w = Open();
        FryerPlay.PlayFryer(w);
        Assert.Equal(5, GameDataPizza.PizzaStep1Score);
    }

    /// <summary>
    /// The middle share earns full marks, switching off early at 0.3 costs two points and late at
    /// 0.93 costs one. The tap lands slightly past the given share, because PlayFryer first waits
    /// for Progress to reach it.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(0.7f, 5)]
    [InlineData(0.93f, 4)]
    public void PlayedThroughTheKitchenScoresTheFrying(float switchOffAt, int score)
    {
        using var w = Open();
        FryerPlay.PlayFryer(w, switchOffAt);
        Assert.Equal(score, GameDataPizza.PizzaStep1Score);
    }

    [Fact]
    public void WhileThePauseMenuIsOpenTheSwitchIgnoresTaps()
    {
        using var w = Open();
        w.Step(2);
        // hurry through the shaping
        foreach (var ring in Enumerable.Range(1, 4).Select(i => GameObject.Find("DoughRing" + i)!))
            ring.GetComponentInChildren<SpriteRenderer>()!.transform.localScale = new Vector3(0.9999f, 0.9999f, 0.9999f);
        w.Driver.PressOn("Needle");
        w.Step();
        for (int i = 1; i <= 4; i++)
        {
            var ring = GameObject.Find("DoughRing" + i);
            // The table goes once the fourth ring is full, so each ring is looked up afresh and
            // the loop ends when none is found.
            if (ring == null) break;
            w.Driver.DragTo(ring!.transform.position.XY(), 12);
            w.Step(3);
        }
        w.Driver.Release();
        Assert.True(w.StepUntil(() => Shown("DonutMachineButton"), 120));
        w.Step(30);

        w.Driver.TapOn("PauseButton");
        w.Step(2);
        // Proves the menu is really open; without this, a tap that merely missed would look like
        // an ignored one.
        Assert.True(GameObject.Find("UI_Pause")!.GetComponent<Canvas>()!.enabled);
        w.Driver.TapOn("DonutMachineButton");
        var button = GameObject.Find("DonutMachineButton")!.GetComponent<DonutMachineButton>()!;
        Assert.False(button.IamOn);
        w.Driver.TapOn("PauseBackButton");
        w.Step(2);
        // The same tap now works, which shows that the pause held the switch back and not a switch
        // that was unready.
        w.Driver.TapOn("DonutMachineButton");
        Assert.True(button.IamOn);
    }
}
