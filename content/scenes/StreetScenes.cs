using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The street's shops: each shop's front, sign and place, and the first two scenes of its road
/// (its loading scene and the order scene it leads to), read from <see cref="RestaurantRoads"/>.
/// </summary>
public static class StreetScenes
{
    public const string Logo = "Logo";
    public const string Entry = "Entry";
    public const string Home = "Home";

    /// <summary>One restaurant of the street: its shop front, loading scene and order scene.</summary>
    public sealed record Restaurant(string Shop, string Loading, string Order, string Art, string Sign, float X);

    /// <summary>The four restaurants of the street's own tap table, in the order of their restaurant index (1 to 4).</summary>
    public static readonly IReadOnlyList<Restaurant> Western = new[]
    {
        new Restaurant("Pizza", RestaurantRoads.Pizza.Loading, RestaurantRoads.Pizza.Order, "shop_front_pizza", "Pizza", -2.6f),
        new Restaurant("BBQ", RestaurantRoads.BBQ.Loading, RestaurantRoads.BBQ.Order, "shop_front_bbq", "BBQ", -7.4f),
        new Restaurant("Donut", RestaurantRoads.Donut.Loading, RestaurantRoads.Donut.Order, "shop_front_donut", "Donuts", 7.3f),
        new Restaurant("SanwichShop", RestaurantRoads.Sandwich.Loading, RestaurantRoads.Sandwich.Order, "shop_front_sandwich", "Sandwiches", 20f),
    };

    /// <summary>
    /// The Chinese restaurants, each a shop front that sends a walker straight to its loading scene;
    /// the roast-duck shop (restaurant index 1) waits for its lock.
    /// </summary>
    public static readonly IReadOnlyList<(Restaurant Shop, int RestaurantIndex)> Chinese = new[]
    {
        (new Restaurant("HotPotShop", RestaurantRoads.HotPot.Loading, RestaurantRoads.HotPot.Order, "shop_front_hotpot", "Hot Pot", -16.6f), 2),
        (new Restaurant("BaoZiShop", RestaurantRoads.BaoZi.Loading, RestaurantRoads.BaoZi.Order, "shop_front_baozi", "Buns", -12f), 3),
        (new Restaurant("JiaoZiShop", RestaurantRoads.JiaoZi.Loading, RestaurantRoads.JiaoZi.Order, "shop_front_jiaozi", "Dumplings", 2.3f), 4),
        (new Restaurant("SpringRollShop", RestaurantRoads.SpringRoll.Loading, RestaurantRoads.SpringRoll.Order, "shop_front_springroll", "Spring Rolls", 11.6f), 5),
        (new Restaurant("KaoYaShop", RestaurantRoads.KaoYa.Loading, RestaurantRoads.KaoYa.Order, "shop_front_roastduck", "Roast Duck", -21.2f), 1),
    };

    /// <summary>The burger shop, at the street's right end beyond the sandwiches: open from the start, its walker goes straight to its loading scene.</summary>
    public static readonly Restaurant Burger = new("BurgerShop", RestaurantRoads.Burger.Loading, RestaurantRoads.Burger.Order, "shop_front_burger", "Burgers", 24.4f);

    /// <summary>The IQ test room's front.</summary>
    public const string IQRoom = "IQRoom";
    public const float IQRoomX = 15.8f;
}
