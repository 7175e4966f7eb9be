using Quorvane.Content.Art;
using Quorvane.Foundation.Database;
using Quorvane.Shell.Startup;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The loading screens between the street and each restaurant: the restaurant's dish turning over
/// a "Loading" line while the order scene is prepared; 2.2 s later the order scene opens. The
/// Chinese kitchens' screens also make sure their order tables are in the database.
/// </summary>
public static class LoadingScenes
{
    [Scene(RestaurantRoads.Pizza.Loading)] public static void Pizza() => Build(StreetScenes.Western[0], "pizza", null);
    [Scene(RestaurantRoads.BBQ.Loading)] public static void BBQ() => Build(StreetScenes.Western[1], "oden", null);
    [Scene(RestaurantRoads.Donut.Loading)] public static void Donut() => Build(StreetScenes.Western[2], "doughnut", null);
    [Scene(RestaurantRoads.Sandwich.Loading)] public static void Sandwich() => Build(StreetScenes.Western[3], "sandwich", null);
    [Scene(RestaurantRoads.Burger.Loading)] public static void Burger() => Build(StreetScenes.Burger, "hamburger", null);
    [Scene(RestaurantRoads.HotPot.Loading)] public static void HotPot() => Build(StreetScenes.Chinese[0].Shop, "pot-of-food", typeof(DataBaseHotPot));
    [Scene(RestaurantRoads.BaoZi.Loading)] public static void BaoZi() => Build(StreetScenes.Chinese[1].Shop, "dumpling", typeof(DataBaseBaoZi));
    [Scene(RestaurantRoads.JiaoZi.Loading)] public static void JiaoZi() => Build(StreetScenes.Chinese[2].Shop, "dumpling", typeof(DataBaseJiaoZi));
    [Scene(RestaurantRoads.SpringRoll.Loading)] public static void SpringRoll() => Build(StreetScenes.Chinese[3].Shop, "stuffed-flatbread", typeof(DataBaseSpringRoll));
    [Scene(RestaurantRoads.KaoYa.Loading)] public static void KaoYa() => Build(StreetScenes.Chinese[4].Shop, "poultry-leg", typeof(DataBaseKaoYa));

    static void Build(StreetScenes.Restaurant restaurant, string dish, Type? seeder)
    {
        SceneKit.MainCamera(Palette.Blush);
        SceneKit.Sound();
        SceneKit.Picture("Room", "restaurant_background", Vector3.Zero, 10f, order: -10).color = new Color(1, 1, 1, 0.55f);
        var food = SceneKit.Picture("Dish", dish, new Vector3(0, 0.7f, 0), 3.2f);
        food.transform.TweenRotate(new Vector3(0, 0, -360), 2.2f, RotateMode.FastBeyond360).SetLoops(-1);
        SceneKit.WorldText("Shop name", restaurant.Sign, new Vector3(0, 3.3f, 0), 0.1f, Palette.Tomato).fontSize = 64;
        SceneKit.WorldText("Loading", "Loading...", new Vector3(0, -1.9f, 0), 0.075f, Palette.Cocoa).fontSize = 64;
        // three dots that hop one after another
        for (int i = 0; i < 3; i++)
        {
            var dot = SceneKit.Picture("Dot" + i, "circle", new Vector3(-0.7f + i * 0.7f, -3f, 0), 0.35f);
            dot.color = Palette.Sunflower;
            dot.transform.TweenMove(new Vector3(-0.7f + i * 0.7f, -2.7f, 0), 0.3f).SetDelay(i * 0.15f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
        }

        var loading = new GameObject("UI_Loading").AddComponent<UI_Loading>();
        loading.nextScene = restaurant.Order;
        // our loading screens have nobody listening for an interstitial: post nothing
        loading.SendLoadMethodName = "";
        if (seeder is not null) new GameObject(seeder.Name).AddComponent(seeder);
    }
}
