using Quorvane.Foundation.State;
using Xunit.Abstractions;

namespace Quorvane.Kitchens.Western.Tests.ChildPlay;

/// <summary>
/// Every Western order played by a child who has never played before and only follows the
/// screen: from the street to the coins in the purse and back on the street, in under three
/// minutes of game time.
/// </summary>
public class FirstTimeOrderTests
{
    readonly ITestOutputHelper _out;

    public FirstTimeOrderTests(ITestOutputHelper output) => _out = output;

    /// <summary>Opens the shop for a child whose purse has not bought it yet.</summary>
    static void Unlock(string shop)
    {
        switch (shop)
        {
            case "BBQ": GameDataPizza.SetBBQLock("n"); break;
            case "Donut": GameDataPizza.SetDonutLock("n"); break;
            case "SanwichShop": GameDataPizza.SetSandwichLock("n"); break;
        }
    }

    [Theory]
    [InlineData("Pizza", "OrderPizza", "Beef", "UI_PizzaBeefNext", "EatPizza")]
    [InlineData("Pizza", "OrderPizza", "Sausage", "UI_PizzaSausageNext", "EatPizza")]
    [InlineData("Pizza", "OrderPizza", "Seafood", "UI_PizzaSeafoodNext", "EatPizza")]
    [InlineData("BurgerShop", "OrderBurger", "BeefBurger", null, "EatBurger")]
    [InlineData("BurgerShop", "OrderBurger", "SteakBurger", null, "EatBurger")]
    [InlineData("SanwichShop", "OrderSandwich", "BeefSandwich", "Sandwich1Next", "EatSandwich")]
    [InlineData("SanwichShop", "OrderSandwich", "SteakSandwich", "Sandwich2Next", "EatSandwich")]
    public void AFirstTimeChildFollowingTheScreenGetsTheCoinsWithinThreeMinutes(string shop, string order, string dish, string? cook, string eat)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        Unlock(shop);
        int purse = GameDataPizza.GetCoins(), locked = RoadPlay.Locked();
        w.Load("Home");

        // what a child taps unbidden: its shop on the street, the dish it wants and the cook
        // button on the menu, the coins on the table
        var child = new HintFollower(w) { StreetShop = shop }.Offer("Home", shop);
        if (cook != null) child.Offer(order, cook);
        child.Offer(order, dish);
        child.Offer(eat, Enumerable.Range(1, 5).Select(i => $"RewardCoin{i}(Clone)").ToArray());

        bool ate = false;
        float atTable = 0;
        int paid = 0;
        try
        {
            child.PlayUntil(() =>
            {
                if (!ate && RoadPlay.Scene == eat) (ate, atTable) = (true, child.Seconds);
                // the count goes down as the coins are taken
                if (RoadPlay.Scene == eat) paid = Math.Max(paid, GameDataPizza.Coins);
                return ate && RoadPlay.Scene == "Home";
            });
        }
        finally
        {
            foreach (var line in child.Diary) _out.WriteLine(line);
        }
        _out.WriteLine($"{dish}: at the table after {atTable:0.0} s, back on the street after {child.Seconds:0.0} s of game time");
        _out.WriteLine(string.Join(", ", child.Scenes.Select(s => $"{s.Scene} {s.Seconds:0.0} s")));
        Assert.InRange(child.Seconds, 0f, 180f);
        // every coin paid went into the purse
        Assert.InRange(paid, 1, 5);
        RoadPlay.AssertPurse(w, purse, locked, paid);
    }
}
