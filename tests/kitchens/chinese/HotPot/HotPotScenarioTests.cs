using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.HotPot;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.Tests.HotPot;

/// <summary>
/// The hot pot played with the pointer alone from a fresh data folder: the order from the bubble,
/// the food into a pot, the boil stopped at some point of the heat bar, a sauce chosen by holding
/// the food over its bowl, the meal, every coin into the purse and the walk home.
/// </summary>
public class HotPotScenarioTests
{
    static float HeartFill(int i) => GameObject.Find($"Heart{i}Content")!.GetComponent<Image>()!.fillAmount;

    public static TheoryData<bool, float?, int, string, bool> Orders => new()
    {
        // right pot, boil stopped early: 1
        { true, 0.2f, 1, "ChilliSauce", false },
        // right pot, boil stopped in the best band: 3; the pizza holder still holds a finished sandwich order
        { true, 0.67f, 3, "SoySaurce", true },
        // right pot, left alone: the pot stops itself at about 0.75, a little late: 2
        { true, null, 2, "SeasomeSauce", false },
        // the other broth: 1 for the pot
        { false, 0.67f, 3, "SoySaurce", false },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void AnOrderIsCookedDippedEatenAndPaidAndTheCustomerWalksHome(bool rightPot, float? stopAt, int boilScore, string bowl, bool westernLeftovers)
    {
        using var w = new TestWorld();
        if (westernLeftovers)
        {
            GameDataPizza.AppName = "Pizza";
            GameDataPizza.CurrentRestaurantIndex = 4;
            GameDataPizza.PizzaStep1Score = GameDataPizza.PizzaStep2Score = GameDataPizza.PizzaStep3Score = 1;
        }
        HotPotPlay.Open(w);
        var ear = HotPotPlay.Ear.Listen();
        HotPotPlay.WaitForPlates(w);

        string side = rightPot ? HotPotPlay.RightSide : HotPotPlay.RightSide == "left" ? "right" : "left";
        HotPotPlay.IntoPot(w, side);
        int potScore = rightPot ? 2 : 1;
        Assert.Equal(potScore, GameData2.Piece1Score);
        Assert.Equal(rightPot ? 1 : 0, ear.Count("happy"));
        Assert.Equal(rightPot ? 0 : 1, ear.Count("gloomy"));
        Assert.True(w.StepUntil(() => GameObject.Find(HotPotPlay.Order.FoodOnPlate!) == null && GameObject.Find(HotPotPlay.Wrong.FoodOnPlate!) == null, 60), "the plates never left");
        Assert.InRange(HeartFill(1), potScore / 3f - 0.05f, potScore / 3f);

        HotPotPlay.Boil(w, stopAt);
        Assert.Equal(boilScore, HotPotScores.BoilScore);
        Assert.Equal(potScore + boilScore, GameData2.Piece1Score);
        Assert.Equal(potScore + boilScore, GameData2.Score);
        w.Step(30);
        Assert.InRange(HeartFill(2), boilScore / 3f - 0.05f, boilScore / 3f);
        Assert.False(GameObject.Find("UI_HotPotPercentage")!.GetComponent<Canvas>()!.enabled);

        HotPotPlay.WaitForFood(w);
        HotPotPlay.DipAndFeed(w, bowl);
        var food = HotPotPlay.Order.FoodEatable!;
        Assert.Equal(1, ear.Count("open"));
        Assert.True(w.StepUntil(() => GameObject.Find(food) == null, 30), "the food was not eaten");
        // the chosen bowl goes with the food, the others went when the sauce was chosen
        w.Step();
        foreach (var b in new[] { "ChilliSauce", "SoySaurce", "SeasomeSauce" }) Assert.Null(GameObject.Find(b));

        // the customer tastes the hot pot's own scores: the right broth and the best boil are good
        int total = potScore + boilScore;
        Assert.True(w.StepUntil(() => w.Logged("scores"), 120), "the customer never tasted");
        Assert.True(w.Logged("scores" + (total == 5 ? 3 : 2)));
        Assert.Equal(1, ear.Count("reward"));

        int coins = HotPotPlay.CollectAndLeave(w);
        Assert.Equal(total == 5 ? 2 : 1, coins);
        Assert.Equal(coins, GameData2.GetCoins());
        Assert.False(w.Logged("Notify list not found"));
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheStreetsHotPotShopLeadsThroughItsLoadingScreenIntoTheHotPotAndBackToTheStreet()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.SetFirstTimeEnter("n");
        w.Load("Home");
        Assert.True(w.StepUntil(() => GameObject.FindGameObjectsWithTag("Player").Length > 0, 900), "no walker came");
        Camera.main!.transform.position = new Vector3(-14.5f, 0, -10);
        w.Step();
        w.Driver.TapOn("HotPotShop");
        Assert.True(w.StepUntil(() => HotPotPlay.Active == "LoadingToHotPot", 120), "the walker never went in");
        Assert.True(w.StepUntil(() => HotPotPlay.Active == HotPotPlay.Scene, 300), "the loading screen never ended");

        HotPotPlay.WaitForPlates(w);
        HotPotPlay.IntoPot(w, HotPotPlay.RightSide);
        HotPotPlay.Boil(w, 0.67f);
        HotPotPlay.WaitForFood(w);
        HotPotPlay.DipAndFeed(w, "ChilliSauce");
        Assert.Equal(2, HotPotPlay.CollectAndLeave(w));
        Assert.Equal(2, GameData2.GetCoins());
        Assert.Equal(1, Prefs.GetInt("GamePlayTimes", 0));
    }
}
