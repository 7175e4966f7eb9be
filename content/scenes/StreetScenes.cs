namespace Quorvane.Content;

/// <summary>
/// The names of the scenes on the road from the street into a restaurant: each shop's loading scene
/// and the order scene it leads to. The order scenes are built with the restaurants.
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
        new Restaurant("Pizza", "LoadingToOrderPizza", "OrderPizza", "shop_front_pizza", "Pizza", -2.6f),
        new Restaurant("BBQ", "LoadingToOrderBBQ", "OrderBBQ", "shop_front_bbq", "BBQ", -7.4f),
        new Restaurant("Donut", "LoadingToDonut", "OrderDonut", "shop_front_donut", "Donuts", 7.3f),
        new Restaurant("SanwichShop", "LoadingToOrderSandwich", "OrderSandwich", "shop_front_sandwich", "Sandwiches", 20f),
    };

    /// <summary>
    /// The Chinese restaurants, each a shop front that sends a walker straight to its loading scene;
    /// the roast-duck shop (restaurant index 1) waits for its lock.
    /// </summary>
    public static readonly IReadOnlyList<(Restaurant Shop, int RestaurantIndex)> Chinese = new[]
    {
        (new Restaurant("HotPotShop", "LoadingToHotPot", "OrderHotPot", "shop_front_hotpot", "Hot Pot", -16.6f), 2),
        (new Restaurant("BaoZiShop", "LoadingToBaoZi", "OrderBaoZi", "shop_front_baozi", "Buns", -12f), 3),
        (new Restaurant("JiaoZiShop", "LoadingToJiaoZi", "OrderJiaoZi", "shop_front_jiaozi", "Dumplings", 2.3f), 4),
        (new Restaurant("SpringRollShop", "LoadingToSpringRoll", "OrderSpringRoll", "shop_front_springroll", "Spring Rolls", 11.6f), 5),
        (new Restaurant("KaoYaShop", "LoadingToKaoYa", "OrderKaoYa", "shop_front_roastduck", "Roast Duck", -21.2f), 1),
    };

    /// <summary>The IQ test room's front.</summary>
    public const string IQRoom = "IQRoom";
    public const float IQRoomX = 15.8f;
}
