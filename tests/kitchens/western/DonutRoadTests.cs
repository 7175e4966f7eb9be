using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Tests.Donut;
using Quorvane.Kitchens.Western.Tests.Donut.Batter;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>
/// A whole donut order with the pointer alone: the street, the order, the batter, the fryer, the
/// decoration, the donut carried into the restaurant and fed, the coins, and back to the street.
/// </summary>
public class DonutRoadTests
{
    static string Scene => SceneManager.GetActiveScene().name;

    static bool CanvasOn(string name) => GameObject.Find(name)?.GetComponent<Canvas>() is { } c && c.enabled;

    [Fact]
    public void ADonutOrderRunsFromTheStreetBackToTheStreetAndPaysItsCoins()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.SetFirstTimeEnter("n");
        GameDataPizza.SetDonutLock("n");
        int purse = GameDataPizza.GetCoins();
        int played = Prefs.GetInt("GamePlayTimes", 0);

        w.Load("Home");
        Assert.True(w.StepUntil(() => GameObject.FindGameObjectsWithTag("Player").Length > 0, 900), "no walker came");
        w.Driver.TapOn("Donut");
        Assert.True(w.StepUntil(() => Scene == "LoadingToDonut", 120));
        Assert.True(w.StepUntil(() => Scene == "OrderDonut", 300));
        Assert.True(w.StepUntil(() => CanvasOn("UI_MenuDonut"), 600), "the menu never opened");
        w.Driver.TapOn("Donut");
        w.Step();
        w.Driver.TapOn("UI_DonutNext");
        Assert.True(w.StepUntil(() => Scene == "Donut1", 10));

        BatterPlay.PlayBatter(w);
        Assert.True(w.StepUntil(() => Scene == "Donut2", 10));
        FryerPlay.PlayFryer(w);
        Assert.True(w.StepUntil(() => Scene == "Donut3Decoration", 10));
        DecorationPlay.PlayDecoration(w);
        Assert.True(w.StepUntil(() => Scene == "DonutRestaurant", 10));
        int s1 = GameDataPizza.PizzaStep1Score, s2 = GameDataPizza.PizzaStep2Score, s3 = GameDataPizza.PizzaStep3Score;

        // the decorated donut came along and is what the customer eats
        w.Step(2);
        Assert.NotNull(GameObject.Find("PlateDonut"));
        Assert.True(w.StepUntil(() => GameObject.Find("PlateDonut")?.GetComponent<Quorvane.Foundation.DragDrop.MovingObject3>() is { enabled: true }, 600));
        w.Driver.DragObjectTo("PlateDonut", w.Driver.WorldPositionOf("Mouth"));
        Assert.True(w.StepUntil(() => GameObject.Find("PlateDonut") == null, 60), "the donut was not eaten");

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
        // nothing of the order is left on the street
        w.Step(2);
        Assert.Null(GameObject.Find("PlateDonut"));
    }

    /// <summary>The coins a score sum pays: 6-7 one, 8-9 two, 10-11 three, 12-13 four, 14-15 five, else one.</summary>
    static int ExpectedCoins(int sum) => sum switch { 6 or 7 => 1, 8 or 9 => 2, 10 or 11 => 3, 12 or 13 => 4, 14 or 15 => 5, _ => 1 };
}
