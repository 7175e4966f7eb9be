using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Tests.CookLine;
using Quorvane.Kitchens.Western.Tests.Decorating;
using Quorvane.Kitchens.Western.Tests.Grill;
using Quorvane.Kitchens.Western.Tests.Skewer;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>The BBQ and sandwich orders played whole with the pointer, from the street back to the street.</summary>
public class WesternRoadTests
{
    [Theory]
    [InlineData(1, "Beef", "UI_BBQBeef")]
    [InlineData(2, "Seafood", "UI_BBQSeafood")]
    public void ABBQOrderIsCutSkeweredGrilledEatenAndPaid(int flavour, string dish, string panel)
    {
        using var w = new TestWorld();
        int purse = GameDataPizza.GetCoins(), locked = RoadPlay.Locked();
        RoadPlay.OpenStreet(w);
        RoadPlay.Order(w, "BBQ", "LoadingToOrderBBQ", "OrderBBQ", "UI_MenuBBQ", dish, panel, "KitchenCutBBQ");
        Assert.Equal(flavour, GameDataPizza.FlavorID);

        Assert.True(Cutting.CutPlay.PlayCutting(w), "the cutting never ended");
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "KitchenAddBBQ", 10));
        SkewerPlay.PlaySkewer(w, accurate: true);
        Assert.Equal("KitchenRoastBBQ", RoadPlay.Scene);
        GrillPlay.PlayGrill(w);
        Assert.Equal("EatBBQ", RoadPlay.Scene);
        int sum = RoadPlay.StepScoreSum;

        int coins = RoadPlay.FeedAndCollect(w, "Piece1", "Piece2");
        Assert.Equal(RoadPlay.ExpectedCoins(sum), coins);
        RoadPlay.AssertPurse(w, purse, locked, coins);
    }

    [Theory]
    [InlineData(1, "BeefSandwich", "Sandwich1")]
    [InlineData(2, "SteakSandwich", "Sandwich2")]
    public void ASandwichOrderIsCutCookedStackedEatenAndPaid(int flavour, string dish, string panel)
    {
        using var w = new TestWorld();
        GameDataPizza.SetSandwichLock("n");
        int purse = GameDataPizza.GetCoins(), locked = RoadPlay.Locked();
        RoadPlay.OpenStreet(w);
        RoadPlay.Order(w, "SanwichShop", "LoadingToOrderSandwich", "OrderSandwich", "UI_Menu2", dish, panel, "KitchenCutSandwich");
        Assert.Equal(flavour, GameDataPizza.FlavorID);

        CookPlay.PlayCutSandwich(w);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "KitchenCookSandwich", 10));
        CookPlay.PlayCook(w, wellTimed: true);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "KitchenDecorateSandwich", 10));
        DecoratingPlay.PlayDecorating(w, careful: true);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "EatSandwich", 10));
        int sum = RoadPlay.StepScoreSum;

        int coins = RoadPlay.FeedAndCollect(w, "Piece1");
        Assert.Equal(RoadPlay.ExpectedCoins(sum), coins);
        RoadPlay.AssertPurse(w, purse, locked, coins);
    }
}
