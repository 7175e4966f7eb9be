using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>The scenes of the steamed-bun, dumpling and spring-roll roads as the stage kitchens go along them (the road table's names).</summary>
public static class StageScenes
{
    public const string OrderBaoZi = RestaurantRoads.BaoZi.Order, OrderJiaoZi = RestaurantRoads.JiaoZi.Order, OrderSpringRoll = RestaurantRoads.SpringRoll.Order;
    public const string BaoZiKitchen = RestaurantRoads.BaoZi.Kitchen, JiaoZiKitchen = RestaurantRoads.JiaoZi.Kitchen, SpringRollKitchen = RestaurantRoads.SpringRoll.Kitchen;
    /// <summary>The steamer the bun and dumpling kitchens lead to; it serves whichever order is being cooked.</summary>
    public const string Steamer = RestaurantRoads.BaoZi.Steam;
    public const string SpringRollFried = RestaurantRoads.SpringRoll.Fry;
    public const string EatBaoZi = RestaurantRoads.BaoZi.Eat, EatJiaoZi = RestaurantRoads.JiaoZi.Eat, EatSpringRoll = RestaurantRoads.SpringRoll.Eat;
    public const string Home = "Home";

    public static string MenuOf(StageKitchen k) => k switch { StageKitchen.BaoZi => OrderBaoZi, StageKitchen.JiaoZi => OrderJiaoZi, _ => OrderSpringRoll };
    public static string KitchenOf(StageKitchen k) => k switch { StageKitchen.BaoZi => BaoZiKitchen, StageKitchen.JiaoZi => JiaoZiKitchen, _ => SpringRollKitchen };
    public static string CookingOf(StageKitchen k) => k == StageKitchen.SpringRoll ? SpringRollFried : Steamer;
    public static string EatingOf(StageKitchen k) => k switch { StageKitchen.BaoZi => EatBaoZi, StageKitchen.JiaoZi => EatJiaoZi, _ => EatSpringRoll };
}
