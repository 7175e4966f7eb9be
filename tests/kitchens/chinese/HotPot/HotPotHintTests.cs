using Quorvane.Foundation.Hints;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.HotPot;

namespace Quorvane.Kitchens.Chinese.Tests.HotPot;

/// <summary>
/// The hot pot shows each step's move while it is the step to do, and takes it away once it is
/// done: the hand from the ordered food to its pot, the tap circle on the boil button in its good
/// moment, the hand from the cooked food to a bowl and then to the mouth, the circle on the coins.
/// </summary>
public class HotPotHintTests
{
    static SpriteRenderer Hand() => GameObject.Find("DragTips")!.GetComponent<SpriteRenderer>()!;
    static SpriteRenderer Circle() => GameObject.Find("ClickTips")!.GetComponent<SpriteRenderer>()!;
    static DragTips HandTips() => GameObject.Find("DragTips")!.GetComponent<DragTips>()!;

    static void Near(Vector2 expected, Vector3 actual, float within = 0.3f)
        => Assert.True(Vector2.Distance(expected, actual.XY()) <= within, $"expected near {expected}, was {actual}");

    [Fact]
    public void EachStepShowsItsMoveUntilItIsDone()
    {
        using var w = new TestWorld();
        HotPotPlay.Open(w);
        HotPotPlay.WaitForPlates(w);

        // the ordered food into the pot of its broth
        Assert.True(w.StepUntil(() => Hand().enabled, 60 * 5), "no hand for the pot");
        Near(HotPotPlay.At(HotPotPlay.Piece(HotPotPlay.Order)), HandTips().startPos);
        Near(HotPotPlay.PotOf(HotPotPlay.RightSide), HandTips().destPos);
        HotPotPlay.IntoPot(w, HotPotPlay.RightSide);
        Assert.False(Hand().enabled, "the pot's hand stayed after the food went in");
        Assert.False(w.StepUntil(() => Hand().enabled || Circle().enabled, 60 * 2), "a hint showed while the pot boils on its own");

        // the boil button, once it pulses
        Assert.True(w.StepUntil(() => Circle().enabled, 60 * 12), "no circle on the boil button");
        Assert.True(HotPotPlay.Ratio >= 0.58f, "the circle came before the good moment");
        Near(GameObject.Find("ButtonBoil")!.transform.position.XY(), Circle().transform.position);
        Assert.True(w.StepUntil(() => HotPotPlay.Ratio >= 0.65f, 60 * 3));
        w.Driver.TapOn("ButtonBoil");
        w.Step();
        Assert.False(Circle().enabled, "the boil's circle stayed after the tap");
        Assert.Equal(3, HotPotScores.BoilScore);

        // the cooked food into a bowl
        var food = HotPotPlay.WaitForFood(w);
        Assert.True(w.StepUntil(() => Hand().enabled, 60 * 5), "no hand for the sauce");
        Near(food.transform.position.XY(), HandTips().startPos);
        Near(HotPotPlay.At("SoySaurce"), HandTips().destPos);
        var eat = food.GetComponent<BaiCaiEatable>()!;
        w.Driver.PressOn(food.name);
        w.Step();
        Assert.False(Hand().enabled, "the hand stayed under the finger");
        w.Driver.DragTo(HotPotPlay.At("SoySaurce"), 12);
        Assert.True(w.StepUntil(() => eat.phase == BaiCaiEatable.ReadyToEat, 60), "the food was never coated");
        w.Driver.DragTo(HotPotPlay.At("SoySaurce") + new Vector2(0, 2.2f), 8);
        w.Driver.Release();
        w.Step();

        // then to the mouth
        Assert.True(w.StepUntil(() => Hand().enabled, 60 * 5), "no hand for the mouth");
        Near(HotPotPlay.At("mouth"), HandTips().destPos);
        w.Driver.PressOn(food.name);
        w.Step();
        w.Driver.DragTo(HotPotPlay.At("mouth"), 12);
        w.Driver.Release();
        w.Step();
        Assert.True(w.StepUntil(() => GameObject.Find(food.name) == null, 60), "the food was not eaten");
        Assert.False(Hand().enabled, "the mouth's hand stayed after the meal");

        // the coins, one by one
        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 60 * 8), "no coins fell");
        Assert.True(w.StepUntil(() => Circle().enabled, 60 * 5), "no circle on the coins");
        var coin = EngineObject.FindObjectsOfType<Foundation.Rewards.RewardCoin>().OrderBy(c => c.gameObject.name, StringComparer.Ordinal).First();
        Near(coin.transform.position.XY(), Circle().transform.position, 0.6f);
        int coins = HotPotPlay.CollectAndLeave(w);
        Assert.True(coins >= 1);
    }

    [Fact]
    public void TheHintsKeepStillWhileTheHintSwitchIsOff()
    {
        using var w = new TestWorld();
        HotPotPlay.Open(w);
        GameData2.IsTips = false;
        HotPotPlay.WaitForPlates(w);
        Assert.False(w.StepUntil(() => Hand().enabled || Circle().enabled, 60 * 6), "a hint showed with the switch off");
    }
}
