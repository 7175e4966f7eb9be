/*
 * Covers the second half of a hot pot, from the cooked food to the coins. The sauce tests start
 * from CookedFood, pick the food up with Hold and then drag it, so the pointer stays down until a
 * test releases it. The food first gains a chosenFlavor by hovering at a bowl, is coated in the
 * AddSauce phase while held, and ends in ReadyToEat, which the mouth test waits for. The reward
 * test skips the cooking and posts the reward request itself.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.HotPot;

namespace Quorvane.Kitchens.Chinese.Tests.HotPot;

/// <summary>The sauce chosen by holding the food over a bowl, the coating, the mouth, and the reward's coins.</summary>
public class HotPotSauceAndRewardTests
{
    /// <summary>A hot pot played up to the cooked food lying in its pot, the bowls in their places.</summary>
    static BaiCaiEatable CookedFood(TestWorld w)
    {
        HotPotPlay.Open(w);
        HotPotPlay.WaitForPlates(w);
        HotPotPlay.IntoPot(w, HotPotPlay.RightSide);
        // The order of these calls matters, as each waits for the state the next one needs.
        // Stopping at 0.67 falls in the best band of the boil.
        HotPotPlay.Boil(w, 0.67f);
        return HotPotPlay.WaitForFood(w).GetComponent<BaiCaiEatable>()!;
    }

    /// <summary>
    /// Presses without releasing, so later DragTo calls carry the food; the extra frame lets it
    /// take the press first.
    /// </summary>
    static void Hold(TestWorld w, BaiCaiEatable food)
    {
        w.Driver.PressOn(food.gameObject.name);
        w.Step();
    }

    [Theory]
    [InlineData("SoySaurce", "ChilliSauce", "SoySaurce")]
    [InlineData("ChilliSauce", "SeasomeSauce", "ChilliSauce")]
    public void FoodWithinReachOfTwoBowlsTakesTheSauceThatComesFirst(string first, string second, string chosen)
    {
        using var w = new TestWorld();
        var food = CookedFood(w);
        // the two bowls side by side, close enough for the food to reach both
        var a = GameObject.Find(first)!.transform;
        var b = GameObject.Find(second)!.transform;
        b.position = a.position + new Vector3(0.4f, 0, 0);
        Hold(w, food);
        // The bowls are 0.4 apart and the food stops 0.2 from each, so at rest neither is nearer
        // and distance cannot decide the choice.
        w.Driver.DragTo(a.position.XY() + new Vector2(0.2f, 0), 10);
        Assert.True(w.StepUntil(() => food.chosenFlavor is not null, 30));
        Assert.Equal(chosen, food.chosenFlavor);
        // One more frame for the bowls that were not chosen to disappear.
        w.Step();
        var left = new[] { "ChilliSauce", "SoySaurce", "SeasomeSauce" }.Where(n => GameObject.Find(n) != null).ToArray();
        Assert.Equal(new[] { chosen }, left);
    }

    [Fact]
    public void HoveringBrokenOffTooSoonStartsAgainFromNothing()
    {
        using var w = new TestWorld();
        var food = CookedFood(w);
        var soy = HotPotPlay.At("SoySaurce");
        Hold(w, food);
        w.Driver.DragTo(soy, 8);
        // at the bowl for less than the 0.2 s it takes
        food.chosenFlavorCacheTime = 0f;
        w.Step(8);
        Assert.Null(food.chosenFlavor);
        // Moves out of reach in a single step, which must clear the time gathered so far.
        w.Driver.DragTo(soy + new Vector2(0, 1.5f), 1);
        Assert.Equal(0f, food.chosenFlavorCacheTime);
        w.Driver.DragTo(soy, 1);
        // Had the first 8 frames been kept, these 8 would make 16 and pass 0.2 s at 60 frames a
        // second. Alone they are about 0.13 s, and the 6 below bring them to about 0.23 s.
        w.Step(8);
        Assert.Null(food.chosenFlavor);
        w.Step(6);
        Assert.Equal("SoySaurce", food.chosenFlavor);
    }

    [Fact]
    public void TheSauceCoatsOnlyWhileTheFoodIsHeld()
    {
        using var w = new TestWorld();
        var food = CookedFood(w);
        Hold(w, food);
        w.Driver.DragTo(HotPotPlay.At("SeasomeSauce"), 8);
        Assert.True(w.StepUntil(() => food.chosenFlavor is not null, 30));
        w.Driver.Release();
        float coat = food.chosenFlavorTimeCount;
        // The food was let go as soon as the sauce was chosen, so the coat must be begun but
        // unfinished; at either end of the range the pause below would prove nothing.
        Assert.InRange(coat, 0.01f, food.TimeRequire - 0.01f);
        w.Step(30);
        Assert.Equal(coat, food.chosenFlavorTimeCount);
        Assert.Equal(BaiCaiEatable.AddSauce, food.phase);
        var overlay = food.SeasomSauceOnFood!.GetComponent<SpriteRenderer>()!;
        // The overlay's alpha shows the same half-done state, and reaches 1 only once the food has
        // been held again to the end.
        Assert.InRange(overlay.color.A, 0.01f, 0.99f);

        Hold(w, food);
        Assert.True(w.StepUntil(() => food.phase == BaiCaiEatable.ReadyToEat, 30));
        Assert.Equal(1f, overlay.color.A, 3);
        Assert.Equal(0f, food.ChilliSauceOnFood!.GetComponent<SpriteRenderer>()!.color.A);
    }

    [Fact]
    public void CarryingTheCoatedFoodInAndOutOfReachOfTheMouthTellsEachCrossingOnce()
    {
        using var w = new TestWorld();
        var food = CookedFood(w);
        var ear = HotPotPlay.Ear.Listen();
        Hold(w, food);
        w.Driver.DragTo(HotPotPlay.At("ChilliSauce"), 8);
        Assert.True(w.StepUntil(() => food.phase == BaiCaiEatable.ReadyToEat, 60));
        var mouth = HotPotPlay.At("mouth");
        // Two round trips. Each should post "open" on the way in and "normal" on the way out, and
        // the 5 frames spent at both ends would reveal a post repeated while the food stays put.
        for (int i = 0; i < 2; i++)
        {
            w.Driver.DragTo(mouth, 8);
            w.Step(5);
            w.Driver.DragTo(mouth + new Vector2(0, -3f), 8);
            w.Step(5);
        }
        Assert.Equal(2, ear.Count("open"));
        Assert.Equal(2, ear.Count("normal"));
        // let go away from the mouth: it waits where it lies
        w.Driver.Release();
        var at = food.transform.position;
        w.Step(60);
        Assert.NotNull(GameObject.Find(food.gameObject.name));
        Assert.Equal(at, food.transform.position);
        Assert.Equal(0, ear.Count("reward"));
    }

    /// <summary>
    /// Each row holds the app name that selects the payout rule, the first piece's score, and the
    /// coins that should fall.
    /// </summary>
    public static TheoryData<string, int, int> Payouts => new()
    {
        { "Quorvane3", 8, 4 },
        { "Quorvane3", 5, 2 },
        // a rule that gives no coins: one is paid all the same
        { "Quorvane9", 5, 1 },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void TheRewardDropsTheCoinsOfTheScoresAndEachTappedCoinAddsOneToThePurse(string app, int piece1, int expected)
    {
        using var w = new TestWorld();
        GameData2.SetCoins(10);
        HotPotPlay.Open(w);
        // The scene runs two frames before the values are set, so that its start-up comes before
        // them and not after.
        w.Step(2);
        GameData2.AppName = app;
        GameData2.Piece1Score = piece1;
        GameData2.Score = piece1;
        NotificationCenter.DefaultCenter().PostNotification(null, "HotPotManager_Reward");
        w.StepSeconds(3.2f);
        Assert.False(GameObject.Find("UI_Heart")!.GetComponent<Canvas>()!.enabled);
        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 30));
        Assert.True(GameObject.Find("UI_Coins")!.GetComponent<Canvas>()!.enabled);
        // Looks at five names whatever the payout, to catch extra coins too: with 4 expected,
        // coins 1 to 4 exist and coin 5 does not.
        for (int i = 1; i <= 5; i++) Assert.Equal(i <= expected, GameObject.Find($"RewardCoin{i}(Clone)") != null);

        // a second request while paying changes nothing
        NotificationCenter.DefaultCenter().PostNotification(null, "HotPotManager_Reward");
        w.Step(60);
        for (int i = 1; i <= expected; i++)
        {
            w.Driver.TapOn($"RewardCoin{i}(Clone)");
            Assert.True(w.StepUntil(() => GameObject.Find($"RewardCoin{i}(Clone)") == null, 120));
            Assert.Equal(10 + i, GameData2.GetCoins());
            // The customer stays while a coin is left and is gone once the last is taken, so with
            // 2 coins the count reads 1 and then 0.
            Assert.Equal(i == expected ? 0 : 1, GameObject.FindGameObjectsWithTag("Charactor").Length);
        }
        Assert.Equal(10 + expected, GameData2.GetCoins());
        // the street opens a shop for five of them on arrival
        Assert.True(w.StepUntil(() => HotPotPlay.Active == "Home", 60 * 20));
    }
}
