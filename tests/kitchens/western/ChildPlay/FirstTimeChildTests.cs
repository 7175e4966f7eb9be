using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Tests.Skewer;
using Xunit.Abstractions;

namespace Quorvane.Kitchens.Western.Tests.ChildPlay;

/// <summary>
/// The pizza, burger and sandwich orders played by a child who has never played before and only
/// follows the screen: each order from the street to the coins in the purse and back on the
/// street in under three minutes of game time, and each kitchen and dining room on its own, for
/// every flavour, within the time a child can give it.
/// </summary>
public class FirstTimeChildTests
{
    readonly ITestOutputHelper _out;

    public FirstTimeChildTests(ITestOutputHelper output) => _out = output;

    /// <summary>The payout's coins, which a child taps unbidden.</summary>
    static readonly string[] Coins = Enumerable.Range(1, 5).Select(i => $"RewardCoin{i}(Clone)").ToArray();

    /// <summary>How soon after the skewer's circle shows the child taps: the slow end of a child's answer to a light.</summary>
    public const float SkewerReactionSeconds = 0.5f;

    /// <summary>Plays until done, then writes what the child did, and when, to the test's output.</summary>
    void Play(HintFollower child, Func<bool> done)
    {
        try
        {
            child.PlayUntil(done);
        }
        finally
        {
            foreach (var line in child.Diary) _out.WriteLine(line);
        }
    }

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
    [InlineData("BBQ", "OrderBBQ", "Beef", "UI_BBQBeefNext", "EatBBQ")]
    [InlineData("BBQ", "OrderBBQ", "Seafood", "UI_BBQSeafoodNext", "EatBBQ")]
    [InlineData("Donut", "OrderDonut", "Donut", "UI_DonutNext", "DonutRestaurant")]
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
        child.Offer(eat, Coins);
        child.Offer(SkewerPlay.Scene, SkewerScenes.GotItButton);
        child.QuickReactions[SkewerPlay.Scene] = SkewerReactionSeconds;

        bool ate = false;
        float atTable = 0;
        int paid = 0;
        Play(child, () =>
        {
            if (!ate && RoadPlay.Scene == eat) (ate, atTable) = (true, child.Seconds);
            // the count goes down as the coins are taken
            if (RoadPlay.Scene == eat) paid = Math.Max(paid, GameDataPizza.Coins);
            return ate && RoadPlay.Scene == "Home";
        });
        _out.WriteLine($"{dish}: at the table after {atTable:0.0} s, back on the street after {child.Seconds:0.0} s of game time");
        _out.WriteLine(string.Join(", ", child.Scenes.Select(s => $"{s.Scene} {s.Seconds:0.0} s")));
        Assert.InRange(child.Seconds, 0f, 180f);
        // every coin paid went into the purse
        Assert.InRange(paid, 1, 5);
        RoadPlay.AssertPurse(w, purse, locked, paid);
    }

    [Theory]
    [InlineData("KitchenCutPizza", 1, "KitchenAddPizza", 45)]
    [InlineData("KitchenCutPizza", 3, "KitchenAddPizza", 45)]
    // nine pieces on circles that lie close to the other steps' circles
    [InlineData("KitchenAddPizza", 1, "KitchenStovePizza", 75)]
    [InlineData("KitchenAddPizza", 2, "KitchenStovePizza", 75)]
    [InlineData("KitchenAddPizza", 3, "KitchenStovePizza", 75)]
    [InlineData("KitchenStovePizza", 1, "EatPizza", 20)]
    [InlineData("KitchenCutSandwich", 1, "KitchenCookSandwich", 20)]
    // the oil, the meat, three rounds of flipping, the salt, the pepper and the fire out
    [InlineData("KitchenCookSandwich", 1, "KitchenDecorateSandwich", 75)]
    [InlineData("KitchenCookSandwich", 2, "KitchenDecorateSandwich", 75)]
    // three layers, then the sauce rubbed on until it is done
    [InlineData("KitchenDecorateSandwich", 1, "EatSandwich", 45)]
    [InlineData("KitchenDecorateSandwich", 2, "EatSandwich", 45)]
    [InlineData("KitchenCookBurger", 2, "KitchenDecorateBurger", 75)]
    [InlineData("KitchenDecorateBurger", 1, "EatBurger", 30)]
    [InlineData("KitchenDecorateBurger", 2, "EatBurger", 30)]
    // the food to the mouth, piece by piece, then the coins
    // the egg, the flour, the powder shaken, the mixer held in the bowl
    [InlineData("Donut1", 1, "Donut2", 45)]
    // the needle held in each ring in turn, the fryer on and off
    [InlineData("Donut2", 1, "Donut3Decoration", 30)]
    [InlineData("Donut3Decoration", 1, "DonutRestaurant", 45)]
    [InlineData("EatPizza", 1, "Home", 35)]
    [InlineData("EatSandwich", 1, "Home", 35)]
    [InlineData("EatBurger", 1, "Home", 35)]
    // three pieces, three cuts each
    [InlineData("KitchenCutBBQ", 1, "KitchenAddBBQ", 45)]
    [InlineData("KitchenCutBBQ", 2, "KitchenAddBBQ", 45)]
    // the card, then eight catches, one throw every two seconds
    [InlineData("KitchenAddBBQ", 1, "KitchenRoastBBQ", 40)]
    [InlineData("KitchenAddBBQ", 2, "KitchenRoastBBQ", 40)]
    [InlineData("EatBBQ", 1, "Home", 35)]
    // two bastings, each shown and then done for ten seconds, four shakes and three roasts
    [InlineData("KitchenRoastBBQ", 1, "EatBBQ", 80)]
    [InlineData("KitchenRoastBBQ", 2, "EatBBQ", 80)]
    public void AChildFollowingOnlyTheHintsGetsThroughTheKitchen(string scene, int flavour, string next, float seconds)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        GameDataBurger.FlavorID = flavour;
        w.Load(scene);
        var child = new HintFollower(w) { BudgetSeconds = seconds }
            .Offer(scene, Coins)
            .Offer(scene, SkewerScenes.GotItButton);
        child.QuickReactions[SkewerPlay.Scene] = SkewerReactionSeconds;
        Play(child, () => RoadPlay.Scene == next);
        _out.WriteLine($"{scene}: {child.Seconds:0.0} s");
    }
}
