using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>
/// The front of house of a whole order, played with the pointer: into a shop from the street, the
/// order menu, and at the end the meal, the coins and the walk home. The kitchens in between are
/// each kitchen's own play helpers.
/// </summary>
public static class RoadPlay
{
    public static string Scene => SceneManager.GetActiveScene().name;

    static bool CanvasOn(string name) => GameObject.Find(name)?.GetComponent<Canvas>() is { } c && c.enabled;

    /// <summary>A fresh street with a returning player's flags: the first-visit sweep already seen.</summary>
    public static void OpenStreet(TestWorld w)
    {
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.SetFirstTimeEnter("n");
        w.Load("Home");
        Assert.True(w.StepUntil(() => GameObject.FindGameObjectsWithTag("Player").Length > 0, 900), "no walker came");
    }

    /// <summary>Taps the shop, follows the walker in, and waits for the customer to open the menu.</summary>
    public static void Order(TestWorld w, string shop, string loading, string order, string menu, string dish, string panel, string kitchen)
    {
        w.Driver.TapOn(shop);
        Assert.True(w.StepUntil(() => Scene == loading, 120), "the walker never went in");
        Assert.True(w.StepUntil(() => Scene == order, 300), "the loading screen never ended");
        Assert.True(w.StepUntil(() => CanvasOn(menu), 600), "the menu never opened");
        w.Driver.TapOn(dish);
        w.Step();
        Assert.True(CanvasOn(panel), panel + " is not shown");
        w.Driver.TapOn(panel + "Next");
        Assert.True(w.StepUntil(() => Scene == kitchen, 10), kitchen + " never opened");
    }

    /// <summary>Feeds each piece to the customer, taps every coin into the purse and waits for the street; the coins paid.</summary>
    public static int FeedAndCollect(TestWorld w, params string[] pieces)
    {
        w.Step(2);
        var mouth = w.Driver.WorldPositionOf("Mouth");
        foreach (var piece in pieces)
        {
            Assert.True(w.StepUntil(() => GameObject.Find(piece)?.GetComponent<MovingObject3>() is { enabled: true }, 600), piece + " cannot be picked");
            w.Step(90); // the customer is done reacting to the last one
            w.Driver.DragObjectTo(piece, mouth);
            Assert.True(w.StepUntil(() => GameObject.Find(piece) == null, 60), piece + " was not eaten");
        }
        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 60 * 12), "no coins fell");
        w.Step(60);
        int coins = GameDataPizza.Coins;
        for (int i = 1; i <= coins; i++)
        {
            string coin = $"RewardCoin{i}(Clone)";
            w.Driver.TapOn(coin);
            Assert.True(w.StepUntil(() => GameObject.Find(coin) == null, 120), coin + " was not taken");
        }
        Assert.True(w.StepUntil(() => Scene == "Home", 60 * 20), "the customer never walked home");
        return coins;
    }

    /// <summary>The shops still locked (BBQ, donut, sandwich).</summary>
    public static int Locked() => new[] { GameDataPizza.GetBBQLock(), GameDataPizza.GetDonutLock(), GameDataPizza.GetSandwichLock() }.Count(l => l == "y");

    /// <summary>
    /// Back on the street the purse holds the coins paid, less five for the shop that a purse of
    /// five opens at once.
    /// </summary>
    public static void AssertPurse(TestWorld w, int purseBefore, int lockedBefore, int coins)
    {
        w.Step(2);
        int opened = lockedBefore - Locked();
        Assert.Equal(purseBefore + coins >= 5 && lockedBefore > 0 ? 1 : 0, opened);
        Assert.Equal(purseBefore + coins - 5 * opened, GameDataPizza.GetCoins());
    }

    /// <summary>The coins a score sum pays: 6-7 one, 8-9 two, 10-11 three, 12-13 four, 14-15 five, else one.</summary>
    public static int ExpectedCoins(int sum) => sum switch { 6 or 7 => 1, 8 or 9 => 2, 10 or 11 => 3, 12 or 13 => 4, 14 or 15 => 5, _ => 1 };

    public static int StepScoreSum => GameDataPizza.PizzaStep1Score + GameDataPizza.PizzaStep2Score + GameDataPizza.PizzaStep3Score;
}
