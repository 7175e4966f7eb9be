using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Tests.CookLine;
using Quorvane.Kitchens.Western.Tests.Decorating;
using Quorvane.Kitchens.Western.Tests.Grill;
using Quorvane.Kitchens.Western.Tests.Skewer;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>The BBQ and sandwich orders played whole with the pointer, from the street back to the street.</summary>
public class WesternRoadTests
{
    /// <summary>Skewering: hits per tap, 0.7 and up five hearts, 0.5 four, 0.4 three, 0.3 two, less (or no tap) one.</summary>
    static int AccuracyScore(int hits, int tries)
    {
        if (tries == 0) return 1;
        float x = (float)hits / tries;
        return x >= 0.7f ? 5 : x >= 0.5f ? 4 : x >= 0.4f ? 3 : x >= 0.3f ? 2 : 1;
    }

    /// <summary>Skewering: wanted pieces caught, 7 or 8 five hearts, 4 to 6 four, 3 three, 2 two, else one.</summary>
    static int ChoiceScore(int correct) => correct switch { 7 or 8 => 5, 4 or 5 or 6 => 4, 3 => 3, 2 => 2, _ => 1 };

    [Theory]
    [InlineData(1, "Beef", "UI_BBQBeef", true)]
    [InlineData(2, "Seafood", "UI_BBQSeafood", true)]
    [InlineData(1, "Beef", "UI_BBQBeef", false)]
    public void ABBQOrderIsCutSkeweredGrilledEatenAndPaid(int flavour, string dish, string panel, bool careful)
    {
        using var w = new TestWorld();
        int purse = GameDataPizza.GetCoins(), locked = RoadPlay.Locked();
        RoadPlay.OpenStreet(w);
        RoadPlay.Order(w, "BBQ", "LoadingToOrderBBQ", "OrderBBQ", "UI_MenuBBQ", dish, panel, "KitchenCutBBQ");
        Assert.Equal(flavour, GameDataPizza.FlavorID);

        Assert.True(Cutting.CutPlay.PlayCutting(w), "the cutting never ended");
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "KitchenAddBBQ", 10));
        SkewerPlay.PlaySkewer(w, accurate: careful);
        Assert.Equal("KitchenRoastBBQ", RoadPlay.Scene);
        // the skewering's two scores are those its hits, taps and wanted catches earn
        Assert.Equal(AccuracyScore(GameDataPizza.StabTimes, GameDataPizza.StabTrailTimes), GameDataPizza.PizzaStep1Score);
        Assert.Equal(ChoiceScore(GameDataPizza.StabCorrectTimes), GameDataPizza.PizzaStep2Score);
        // a dawdling child looks around for a while before each tool
        GrillPlay.PlayGrill(w, dawdleSeconds: careful ? 0f : 4f);
        Assert.Equal("EatBBQ", RoadPlay.Scene);
        Assert.Equal(GrillPlay.ScoreForGrillTime(GrillPlay.GrillTime(w)), GameDataPizza.PizzaStep3Score);
        // the careful child hits with nearly every tap; the careless one stabs the air and grills slowly
        if (careful) Assert.Equal(5, GameDataPizza.PizzaStep1Score);
        else Assert.Equal((true, 1), (GameDataPizza.PizzaStep1Score < 5, GameDataPizza.PizzaStep3Score));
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
