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
    static string Scene => SceneManager.GetActiveScene().name;

    static bool CanvasOn(string name) => GameObject.Find(name)?.GetComponent<Canvas>() is { } c && c.enabled;

    [Theory]
    [InlineData(1, "Beef", "UI_PizzaBeef")]
    [InlineData(2, "Sausage", "UI_PizzaSausage")]
    [InlineData(3, "Seafood", "UI_PizzaSeafood")]
    public void APizzaOrderRunsFromTheStreetBackToTheStreetAndPaysItsCoins(int flavour, string dish, string panel)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.SetFirstTimeEnter("n");
        int purse = GameDataPizza.GetCoins();
        int played = Prefs.GetInt("GamePlayTimes", 0);
        int lockedBefore = Locked();

        // the street: a passer-by goes into the pizza shop
        w.Load("Home");
        Assert.True(w.StepUntil(() => GameObject.FindGameObjectsWithTag("Player").Length > 0, 900), "no walker came");
        w.Driver.TapOn("Pizza");
        Assert.True(w.StepUntil(() => Scene == "LoadingToOrderPizza", 120));
        Assert.True(w.StepUntil(() => Scene == "OrderPizza", 300));

        // the order: the customer sits, the menu opens, the flavour is chosen
        Assert.True(w.StepUntil(() => CanvasOn("UI_MenuPizza"), 600), "the menu never opened");
        w.Driver.TapOn(dish);
        w.Step();
        Assert.True(CanvasOn(panel));
        w.Driver.TapOn(panel + "Next");
        Assert.True(w.StepUntil(() => Scene == "KitchenCutPizza", 10));
        Assert.Equal(flavour, GameDataPizza.FlavorID);

        // the kitchens
        Assert.True(CutPlay.PlayCutting(w), "the cutting never ended");
        Assert.True(w.StepUntil(() => Scene == "KitchenAddPizza", 10));
        ToppingPlay.PlayTopping(w, careful: true);
        Assert.True(w.StepUntil(() => Scene == "KitchenStovePizza", 10));
        OvenPlay.PlayOven(w, clicks: 6);
        Assert.Equal("EatPizza", Scene);
        Assert.Equal(flavour, GameDataPizza.FlavorID);
        int s1 = GameDataPizza.PizzaStep1Score, s2 = GameDataPizza.PizzaStep2Score, s3 = GameDataPizza.PizzaStep3Score;
        Assert.Equal(5, s3); // 3:00 on the oven
        Assert.InRange(s1, 1, 5);
        Assert.InRange(s2, 1, 5);

        // the meal: both pieces to the mouth
        w.Step(2);
        var mouth = w.Driver.WorldPositionOf("Mouth");
        foreach (var piece in new[] { "Piece1", "Piece2" })
        {
            Assert.True(w.StepUntil(() => GameObject.Find(piece)?.GetComponent<Quorvane.Foundation.DragDrop.MovingObject3>() is { enabled: true }, 600));
            w.Step(90); // the customer is done reacting to the last one
            w.Driver.DragObjectTo(piece, mouth);
            Assert.True(w.StepUntil(() => GameObject.Find(piece) == null, 60), piece + " was not eaten");
        }

        // the payout: every coin tapped into the purse
        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 60 * 12), "no coins fell");
        w.Step(60);
        int coins = GameDataPizza.Coins;
        Assert.Equal(ExpectedCoins(s1 + s2 + s3), coins);
        for (int i = 1; i <= coins; i++)
        {
            string coin = $"RewardCoin{i}(Clone)";
            w.Driver.TapOn(coin);
            Assert.True(w.StepUntil(() => GameObject.Find(coin) == null, 120));
        }
        Assert.Equal(purse + coins, GameDataPizza.GetCoins());
        Assert.True(w.StepUntil(() => Scene == "Home", 60 * 20), "the customer never walked home");
        Assert.Equal(played + 1, Prefs.GetInt("GamePlayTimes", 0));
        // back on the street a purse of five opens the next shop at once
        w.Step(2);
        int opened = lockedBefore - Locked();
        Assert.Equal(purse + coins >= 5 && lockedBefore > 0 ? 1 : 0, opened);
        Assert.Equal(purse + coins - 5 * opened, GameDataPizza.GetCoins());
    }

    static int Locked() => new[] { GameDataPizza.GetBBQLock(), GameDataPizza.GetDonutLock(), GameDataPizza.GetSandwichLock() }.Count(l => l == "y");

    /// <summary>The coins a score sum pays: 6-7 one, 8-9 two, 10-11 three, 12-13 four, 14-15 five, else one.</summary>
    static int ExpectedCoins(int sum) => sum switch { 6 or 7 => 1, 8 or 9 => 2, 10 or 11 => 3, 12 or 13 => 4, 14 or 15 => 5, _ => 1 };
}
