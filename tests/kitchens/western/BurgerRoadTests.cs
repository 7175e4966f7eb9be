using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Tests.CookLine;
using Quorvane.Kitchens.Western.Tests.Decorating;
using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>The burger order played whole with the pointer, from the street back to the street.</summary>
public class BurgerRoadTests
{
    static bool MenuOpen() => GameObject.Find("UI_Menu")?.GetComponent<Canvas>() is { enabled: true };

    [Theory]
    // the stove fries the burger's meat (the beef, or the steak), whatever the sandwich menu last chose
    [InlineData(1, "BeefBurger", 2, true)]
    [InlineData(2, "SteakBurger", 1, false)]
    public void ABurgerIsOrderedFriedStackedEatenAndPaidByItsOwnScores(int flavour, string button, int sandwich, bool careful)
    {
        using var w = new TestWorld();
        // whatever an earlier order left in the pizza holder does not pay this burger
        (GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score, GameDataPizza.PizzaStep3Score) = (1, 1, 1);
        GameDataPizza.FlavorID = sandwich;
        int purse = GameDataPizza.GetCoins(), locked = RoadPlay.Locked();
        RoadPlay.OpenStreet(w);

        // the burger shop stands open at the right end of the street: drag the street along the sky until it shows
        var cam = Camera.main!;
        for (int swipe = 0; swipe < 3; swipe++)
        {
            var sky = new Vector2(cam.transform.position.X + 4.5f, 4.6f);
            w.Driver.Press(sky);
            w.Driver.DragToView(w.Driver.ToScreen(sky) + new Vector2(-800f, 0), 20);
            w.Driver.Release();
            w.Step(5);
        }
        var shop = GameObject.Find(StreetShop)!.transform.position;
        Assert.True(MathF.Abs(shop.X - cam.transform.position.X) < 7f, $"the burger shop at {shop.X} is not in the view at {cam.transform.position.X}");
        w.Driver.TapOn(StreetShop);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == RestaurantRoads.Burger.Loading, 120), "the walker never went in");
        Assert.True(w.StepUntil(() => RoadPlay.Scene == RestaurantRoads.Burger.Order, 300), "the loading screen never ended");
        Assert.True(w.StepUntil(MenuOpen, 600), "the burger menu never opened");
        w.Driver.TapOn(button);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == RestaurantRoads.Burger.Cook, 10), "the stove never opened");
        Assert.Equal(flavour, GameDataBurger.FlavorID);

        w.Step(2);
        CookPlay.PlayCookBurger(w, wellTimed: careful);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == RestaurantRoads.Burger.Decorate, 10));
        // the stove fried the burger's own meat and kept its score for the burger
        Assert.Equal(careful ? 5 : 4, GameDataBurger.Step1Score);

        DecoratingPlay.PlayBurger(w, careful);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == RestaurantRoads.Burger.Eat, 10));
        // the placing: two scored layers (the cheese earns no stars), halved; the layers all as ordered
        Assert.Equal(careful ? 5 : 3, GameDataBurger.Step2Score);
        Assert.Equal(5, GameDataBurger.Step3Score);
        int sum = GameDataBurger.Step1Score + GameDataBurger.Step2Score + GameDataBurger.Step3Score;

        int coins = RoadPlay.FeedAndCollect(w, "Piece1");
        Assert.Equal(RoadPlay.ExpectedCoins(sum), coins);
        RoadPlay.AssertPurse(w, purse, locked, coins);
        // the customer tasted the burger's scores: a mean above two is a good taste
        Assert.True(w.Logged("scores" + (int)Math.Round(sum / 3.0, MidpointRounding.ToEven)));
    }

    const string StreetShop = "BurgerShop";
}
