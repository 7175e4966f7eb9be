/*
 * Checks how the rack ends the grill, without grilling. Done posts the finish message in a stick's
 * place, and the tests write TimeCount themselves to reach a chosen grill time. When both stick
 * names have been heard, the rack stops its clock, scores the time, posts the heart update and
 * asks for the meal two seconds later. The GrillEar counts the posts, which shows that none of
 * this happens twice.
 */
using System.Globalization;
using Quorvane.Content;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Grill;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Shakers;

namespace Quorvane.Kitchens.Western.Tests.Grill;

/// <summary>The rack on the real grill: its clock, the ends of the sticks, the score, heart 3 and the meal.</summary>
public class WoodenRackTests
{
    static (TestWorld w, GrillEar ear, WoodenRack rack) Grill()
    {
        var w = new TestWorld();
        ContentCatalog.Register();
        w.Load(GrillPlay.Scene);
        var ear = GrillEar.Place();
        w.Step();
        return (w, ear, GameObject.Find("WoodenRack")!.GetComponent<WoodenRack>()!);
    }

    /// <summary>
    /// The name travels as the post's data. Only BBQStick1 and BBQStick2 set a flag; other names
    /// are ignored.
    /// </summary>
    static void Done(string stick) => NotificationCenter.DefaultCenter().PostNotification(null, "WoodenRack_Finish", stick);

    [Fact]
    public void BothSticksAskForTheBrushInTheSameFrameAndTheRackSetsHeartThree()
    {
        var (w, ear, _) = Grill();
        using var _w = w;
        Assert.Equal(3, GameDataPizza.PizzaHeartStep);
        // the tools sleep until a stick asks
        var brush = GameObject.Find(GrillScenes.BrushName)!.GetComponent<BBQBrush>()!;
        Assert.False(brush.enabled);
        Assert.False(GameObject.Find(GrillScenes.PepperName)!.GetComponent<BBQPepperBottle>()!.enabled);
        Assert.False(GameObject.Find(GrillScenes.SaltName)!.GetComponent<BBQSaltBottle>()!.enabled);
        Assert.True(w.StepUntil(() => ear.Count("WoodenRack_EnableBrush") == 2, 60 * 4));
        Assert.True(brush.enabled);
        // One distinct frame number among the two requests proves that they came in the same
        // frame.
        Assert.Single(ear.Heard.Where(h => h.name == "WoodenRack_EnableBrush").Select(h => h.frame).Distinct());
        Assert.Equal(0, ear.Count("WoodenRack_EnablePepper"));
    }

    [Theory]
    [InlineData(20f, 5)]
    [InlineData(35f, 5)]
    [InlineData(38.4f, 4)]
    [InlineData(41f, 3)]
    [InlineData(45f, 2)]
    [InlineData(60f, 1)]
    public void WhenBothSticksAreDoneTheTimeIsFrozenScoredShownAsHeartThreeAndTheMealFollowsTwoSecondsLater(float seconds, int score)
    {
        var (w, ear, rack) = Grill();
        using var _w = w;
        // the clock counts from the rack's start
        w.Step(60);
        Assert.InRange(rack.TimeCount, 0.99f, 1.05f);
        rack.TimeCount = seconds - 1f / 60f;

        // the same stick twice does not end the grill
        Done("BBQStick1");
        Done("BBQStick1");
        // Over 3 s, longer than the 2 s delay before the meal, so an end begun too early would
        // show.
        w.Step(200);
        Assert.False(rack.Pause);
        Assert.Equal(0, ear.Count("UI_Heart_UpdateHeart"));

        // The clock ran on during the wait, so it is set again, one frame short. The next step
        // adds 1/60 s: for 20 that is 19.983 + 0.017. The frame after Done must add nothing, or
        // the logged time would miss the three decimals checked below.
        rack.TimeCount = seconds - 1f / 60f;
        w.Step();
        Done("BBQStick2");
        w.Step();
        Assert.True(rack.Pause);
        Assert.Equal(score, GameDataPizza.PizzaStep3Score);
        Assert.Equal(1, ear.Count("UI_Heart_UpdateHeart"));
        var line = w.LogLines.Single(l => l.Text.StartsWith("TimeCount:", StringComparison.Ordinal)).Text;
        Assert.Equal(seconds, float.Parse(line["TimeCount:".Length..], CultureInfo.InvariantCulture), 3);
        Assert.False(GameObject.Find("StoveFire")!.GetComponent<ParticleSystem>()!.isEmitting);

        // a late third "done" starts nothing again
        Done("BBQStick1");
        float frozen = rack.TimeCount;
        float from = Time.time;
        Assert.True(w.StepUntil(() => GrillPlay.Asked(w), 60 * 3));
        // Two seconds after the end, with a few frames of tolerance. The late finish must neither
        // restart this delay nor cut it short.
        Assert.InRange(Time.time - from, 1.98f, 2.05f);
        Assert.Equal(1, ear.Count("UI_Heart_UpdateHeart"));
        Assert.Equal(frozen, rack.TimeCount);
        Assert.Single(w.LogLines, l => l.Text.StartsWith("TimeCount:", StringComparison.Ordinal));
        w.Step(2);
        Assert.Equal(GrillPlay.EatScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void AFinishFromAnObjectThatIsNeitherStickSetsNoFlag()
    {
        var (w, _, rack) = Grill();
        using var _w = w;
        Done("Sausage");
        Done("BBQStick1");
        w.Step(200);
        Assert.Equal((true, false), (rack.Stick1Finished, rack.Stick2Finished));
        Assert.False(rack.Pause);
    }
}
