using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Tests.Cutting;
using Quorvane.Kitchens.Western.Tests.Topping;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>
/// A whole pizza order with the pointer alone, from a fresh data folder: the street, the loading
/// screen, the order, the three kitchens, the meal and the payout, and back to the street.
/// </summary>
public class PizzaRoadTests
{
    [Theory]
    [InlineData(1, "Beef", "UI_PizzaBeef")]
    [InlineData(2, "Sausage", "UI_PizzaSausage")]
    [InlineData(3, "Seafood", "UI_PizzaSeafood")]
    public void APizzaOrderRunsFromTheStreetBackToTheStreetAndPaysItsCoins(int flavour, string dish, string panel)
    {
        using var w = new TestWorld();
        int purse = GameDataPizza.GetCoins(), locked = RoadPlay.Locked();
        int played = Prefs.GetInt("GamePlayTimes", 0);
        RoadPlay.OpenStreet(w);
        RoadPlay.Order(w, "Pizza", "LoadingToOrderPizza", "OrderPizza", "UI_MenuPizza", dish, panel, "KitchenCutPizza");
        Assert.Equal(flavour, GameDataPizza.FlavorID);

        Assert.True(CutPlay.PlayCutting(w), "the cutting never ended");
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "KitchenAddPizza", 10));
        ToppingPlay.PlayTopping(w, careful: true);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "KitchenStovePizza", 10));
        OvenPlay.PlayOven(w, clicks: 6);
        Assert.Equal("EatPizza", RoadPlay.Scene);
        Assert.Equal(flavour, GameDataPizza.FlavorID);
        Assert.Equal(5, GameDataPizza.PizzaStep3Score); // 3:00 on the oven
        Assert.InRange(GameDataPizza.PizzaStep1Score, 1, 5);
        Assert.InRange(GameDataPizza.PizzaStep2Score, 1, 5);
        int sum = RoadPlay.StepScoreSum;

        int coins = RoadPlay.FeedAndCollect(w, "Piece1", "Piece2");
        Assert.Equal(RoadPlay.ExpectedCoins(sum), coins);
        Assert.Equal(played + 1, Prefs.GetInt("GamePlayTimes", 0));
        RoadPlay.AssertPurse(w, purse, locked, coins);
    }
}
