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
    [Fact]
    public void ADonutOrderRunsFromTheStreetBackToTheStreetAndPaysItsCoins()
    {
        using var w = new TestWorld();
        GameDataPizza.SetDonutLock("n");
        int purse = GameDataPizza.GetCoins(), locked = RoadPlay.Locked();
        int played = Prefs.GetInt("GamePlayTimes", 0);
        RoadPlay.OpenStreet(w);
        RoadPlay.Order(w, "Donut", "LoadingToDonut", "OrderDonut", "UI_MenuDonut", "Donut", "UI_Donut", "Donut1");

        BatterPlay.PlayBatter(w);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "Donut2", 10));
        FryerPlay.PlayFryer(w);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "Donut3Decoration", 10));
        DecorationPlay.PlayDecoration(w);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == "DonutRestaurant", 10));
        int sum = RoadPlay.StepScoreSum;

        // the decorated donut came along and is what the customer eats
        w.Step(2);
        Assert.NotNull(GameObject.Find("PlateDonut"));
        int coins = RoadPlay.FeedAndCollect(w, "PlateDonut");
        Assert.Equal(RoadPlay.ExpectedCoins(sum), coins);
        Assert.Equal(played + 1, Prefs.GetInt("GamePlayTimes", 0));
        RoadPlay.AssertPurse(w, purse, locked, coins);
        // nothing of the order is left on the street
        Assert.Null(GameObject.Find("PlateDonut"));
    }
}
