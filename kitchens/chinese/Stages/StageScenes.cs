namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>The scenes of the steamed-bun, dumpling and spring-roll roads, in the order they are played.</summary>
public static class StageScenes
{
    public const string OrderBaoZi = "OrderBaoZi", OrderJiaoZi = "OrderJiaoZi", OrderSpringRoll = "OrderSpringRoll";
    public const string BaoZiKitchen = "BaoZiKitchen", JiaoZiKitchen = "JiaoZiKitchen", SpringRollKitchen = "SpringRollKitchen";
    /// <summary>The steamer the bun and dumpling kitchens lead to; it serves whichever order is being cooked.</summary>
    public const string Steamer = "BaoZiJiaoZiSteamer";
    public const string SpringRollFried = "SpringRollFried";
    public const string EatBaoZi = "EatBaoZi", EatJiaoZi = "EatJiaoZi", EatSpringRoll = "EatSpringRoll";
    public const string Home = "Home";

    public static readonly string[] BaoZiRoad = { OrderBaoZi, BaoZiKitchen, Steamer, EatBaoZi, Home };
    public static readonly string[] JiaoZiRoad = { OrderJiaoZi, JiaoZiKitchen, Steamer, EatJiaoZi, Home };
    public static readonly string[] SpringRollRoad = { OrderSpringRoll, SpringRollKitchen, SpringRollFried, EatSpringRoll, Home };

    public static string MenuOf(StageKitchen k) => k switch { StageKitchen.BaoZi => OrderBaoZi, StageKitchen.JiaoZi => OrderJiaoZi, _ => OrderSpringRoll };
    public static string KitchenOf(StageKitchen k) => k switch { StageKitchen.BaoZi => BaoZiKitchen, StageKitchen.JiaoZi => JiaoZiKitchen, _ => SpringRollKitchen };
    public static string CookingOf(StageKitchen k) => k == StageKitchen.SpringRoll ? SpringRollFried : Steamer;
    public static string EatingOf(StageKitchen k) => k switch { StageKitchen.BaoZi => EatBaoZi, StageKitchen.JiaoZi => EatJiaoZi, _ => EatSpringRoll };
}
