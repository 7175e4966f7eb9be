using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Tests;

/// <summary>The coin payout of a Western dining room: how many coins fall, and what each tap does.</summary>
public class PayoutTests
{
    public static TheoryData<string, int, int, bool, int, int> Payouts => new()
    {
        // rules, the count left over from before, the step scores' sum (5 + 5 + s), a second reward asked for meanwhile, coins tapped, coins that fall
        { "Pizza", 0, 5, false, 3, 5 },
        { "Pizza", 0, 5, false, 5, 5 },
        { "Pizza", 0, 2, true, 4, 4 },
        { "Pizza", 0, 0, true, 1, 3 },
        // rules that do not pay a Western order leave the count as it was: outside 1 to 5 one coin falls
        { "Quorvane3", 0, 5, false, 1, 1 },
        { "Quorvane3", 9, 5, false, 1, 1 },
        { "Quorvane3", -2, 5, true, 1, 1 },
        // a count from before that lies in 1 to 5 is what falls
        { "Quorvane3", 2, 5, false, 1, 2 },
    };

    static int Coins() => Enumerable.Range(1, 6).Count(i => GameObject.Find($"RewardCoin{i}(Clone)") != null);

    [Theory]
    [MemberData(nameof(Payouts))]
    public void ThePayoutDropsOneToFiveCoinsAndEachTapGoesIntoThePurse(string rules, int before, int third, bool secondReward, int taps, int falls)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("EatPizza");
        w.Step(2);
        GameDataPizza.AppName = rules;
        GameDataPizza.Coins = before;
        (GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score, GameDataPizza.PizzaStep3Score) = (5, 5, third);
        int seat = Math.Min(GameDataPizza.CurrentCharactorIndex, 4);
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(null, "DumplingRestaurantManager_Reward");
        if (secondReward)
        {
            w.StepSeconds(3.5f);
            hub.PostNotification(null, "DumplingRestaurantManager_Reward");
        }
        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 60 * 10), "no coin fell");
        // a second show would drop its coins 5.8 s after it was asked for
        w.StepSeconds(6f);
        Assert.Equal(falls, Coins());
        Assert.Equal(falls, GameDataPizza.Coins);

        int purse = GameDataPizza.GetCoins();
        for (int i = 1; i <= taps; i++)
        {
            string coin = $"RewardCoin{i}(Clone)";
            w.Driver.TapOn(coin);
            Assert.True(w.StepUntil(() => GameObject.Find(coin) == null, 120), coin + " was not taken");
            w.Step();
            Assert.Equal(purse + i, GameDataPizza.GetCoins());
        }
        Assert.Equal(falls - taps, GameDataPizza.Coins);
        bool left = taps == falls;
        // the customer stays seated until the last coin is taken, then walks out
        Assert.Equal(!left, GameObject.Find($"CustomerEat{seat}(Clone)") != null);
        Assert.Equal(left, GameObject.Find($"CustomerOut{seat}(Clone)") != null);
        w.Step(60);
        Assert.Equal(purse + taps, GameDataPizza.GetCoins());
        Assert.Equal(falls - taps, Coins());
    }

    public static TheoryData<string, int, float, float, float> TapsOnFallingCoins => new()
    {
        // dining room, coin, when the child looks after the coins come (s), how long its tap takes
        // to land (s), how far above the middle of the coin the finger lands
        { "EatPizza", 3, 0.45f, 0f, 0f },
        { "EatPizza", 3, 0.3f, 0.25f, 0f },
        { "EatPizza", 1, 0.4f, 0.25f, 0f },
        { "EatPizza", 5, 0f, 0.25f, 0f },
        { "EatPizza", 2, 1.5f, 0f, 0f },
        // a landed coin in the middle of the table, tapped near its top, just under the customer's mouth
        { "EatPizza", 3, 1.5f, 0f, 0.35f },
        // the burger pays its one coin in the middle of the table, in front of the customer's face
        { "EatBurger", 1, 0.5f, 0f, 0f },
        { "EatBurger", 1, 0.2f, 0.25f, 0f },
        { "EatBurger", 1, 1.5f, 0f, 0.35f },
    };

    /// <summary>
    /// A child taps a coin where it saw it, a moment after it saw it: the coin it aimed at, still
    /// falling or just landed, is the one taken, and the purse grows by one.
    /// </summary>
    [Theory]
    [MemberData(nameof(TapsOnFallingCoins))]
    public void ACoinTappedWhereTheChildSawItFallingGoesIntoThePurse(string scene, int coin, float looks, float lag, float above)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(scene);
        w.Step(2);
        GameDataPizza.AppName = "Pizza";
        (GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score, GameDataPizza.PizzaStep3Score) = (5, 5, 5);
        // the customer has eaten what was served before the reward comes
        for (int i = 1; GameObject.Find("Piece" + i) is { } piece; i++) EngineObject.Destroy(piece);
        w.Step();
        NotificationCenter.DefaultCenter().PostNotification(null, "DumplingRestaurantManager_Reward");
        string name = $"RewardCoin{coin}(Clone)";
        Assert.True(w.StepUntil(() => GameObject.Find(name) != null, 60 * 10), "no coin fell");
        int purse = GameDataPizza.GetCoins();
        int due = GameDataPizza.Coins;

        w.StepSeconds(looks);
        var seen = w.Driver.WorldPositionOf(name) + new Vector2(0f, above);
        w.StepSeconds(lag);
        w.Driver.Tap(seen);

        Assert.True(w.StepUntil(() => GameObject.Find(name) == null, 120), $"{name} seen at {seen} was not taken");
        w.Step();
        Assert.Equal(purse + 1, GameDataPizza.GetCoins());
        Assert.Equal(due - 1, GameDataPizza.Coins);
    }
}
