using System.Reflection;

namespace Quorvane.Shell.Street;

/// <summary>
/// Every restaurant's road, declared once. A road is a nested class whose string constants are its
/// scene names in the order an order passes them: the loading scene (<c>Loading</c>) first, then the
/// order scene (<c>Order</c>), then each kitchen, and the eating scene (<c>Eat</c>) last. To add a
/// restaurant, add its class below; shops, menus, kitchens and scene builders name their scenes
/// through these constants, and the road test checks that every name is a registered scene and that
/// each road loads in order. A road whose scenes are not all built yet carries
/// <see cref="UnfinishedAttribute"/> until they are; a road whose order is cooked and eaten in its
/// order scene itself ends there and carries <see cref="OneSceneAttribute"/>.
/// </summary>
public static class RestaurantRoads
{
    public static class Pizza
    {
        public const string Loading = "LoadingToOrderPizza", Order = "OrderPizza";
        public const string Cut = "KitchenCutPizza", Add = "KitchenAddPizza", Stove = "KitchenStovePizza";
        public const string Eat = "EatPizza";
    }

    public static class BBQ
    {
        public const string Loading = "LoadingToOrderBBQ", Order = "OrderBBQ";
        public const string Cut = "KitchenCutBBQ", Add = "KitchenAddBBQ", Roast = "KitchenRoastBBQ";
        public const string Eat = "EatBBQ";
    }

    public static class Donut
    {
        public const string Loading = "LoadingToDonut", Order = "OrderDonut";
        public const string Batter = "Donut1", Fry = "Donut2", Decorate = "Donut3Decoration";
        public const string Eat = "DonutRestaurant";
    }

    public static class Sandwich
    {
        public const string Loading = "LoadingToOrderSandwich", Order = "OrderSandwich";
        public const string Cut = "KitchenCutSandwich", Cook = "KitchenCookSandwich", Decorate = "KitchenDecorateSandwich";
        public const string Eat = "EatSandwich";
    }

    /// <summary>The burger shop: no cutting, the stove, then the decorating board.</summary>
    public static class Burger
    {
        public const string Loading = "LoadingToBurger", Order = "OrderBurger";
        public const string Cook = "KitchenCookBurger", Decorate = "KitchenDecorateBurger";
        public const string Eat = "EatBurger";
    }

    /// <summary>The customer orders, the child cooks and the customer eats and pays, all at the one hot-pot table.</summary>
    [OneScene]
    public static class HotPot
    {
        public const string Loading = "LoadingToHotPot", Order = "OrderHotPot";
    }

    /// <summary>The kitchen builds the bun stage by stage from the order's row; buns and dumplings share the steamer.</summary>
    public static class BaoZi
    {
        public const string Loading = "LoadingToBaoZi", Order = "OrderBaoZi";
        public const string Kitchen = "BaoZiKitchen", Steam = "BaoZiJiaoZiSteamer";
        public const string Eat = "EatBaoZi";
    }

    public static class JiaoZi
    {
        public const string Loading = "LoadingToJiaoZi", Order = "OrderJiaoZi";
        public const string Kitchen = "JiaoZiKitchen", Steam = BaoZi.Steam;
        public const string Eat = "EatJiaoZi";
    }

    public static class SpringRoll
    {
        public const string Loading = "LoadingToSpringRoll", Order = "OrderSpringRoll";
        public const string Kitchen = "SpringRollKitchen", Fry = "SpringRollFried";
        public const string Eat = "EatSpringRoll";
    }

    /// <summary>The duck roasts in the oven, is sliced in the air and wrapped in pancakes; the customer eats the wraps.</summary>
    public static class KaoYa
    {
        public const string Loading = "LoadingToKaoYa", Order = "OrderKaoYa";
        public const string Stove = "KaoYaStove", Slice = "KaoYaSlice", Wrap = "KaoYaWrap";
        public const string Eat = "EatKaoYa";
    }

    /// <summary>Marks a road still being built: the road test checks only the scenes it already has.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class UnfinishedAttribute : Attribute { }

    /// <summary>Marks a road whose order scene is also its kitchen and its dining room: it has no further scenes.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class OneSceneAttribute : Attribute { }

    /// <summary>One road as read from its class: the restaurant, its steps (the constants' names) and their scenes, in order.</summary>
    public sealed record Road(string Restaurant, IReadOnlyList<string> Steps, IReadOnlyList<string> Scenes, bool Unfinished, bool OneScene = false)
    {
        public string Loading => Scenes[0];
        public string Order => Scenes[1];
    }

    /// <summary>Every road, in the order the classes stand above.</summary>
    public static IReadOnlyList<Road> All { get; } = Read();

    static IReadOnlyList<Road> Read()
    {
        // metadata order is declaration order, for nested classes and for their constants alike
        var roads = new List<Road>();
        foreach (var t in typeof(RestaurantRoads).GetNestedTypes().Where(t => t.IsAbstract && t.IsSealed).OrderBy(t => t.MetadataToken))
        {
            var fields = t.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string)).OrderBy(f => f.MetadataToken).ToList();
            roads.Add(new Road(t.Name, fields.Select(f => f.Name).ToList(), fields.Select(f => (string)f.GetRawConstantValue()!).ToList(),
                t.IsDefined(typeof(UnfinishedAttribute), false), t.IsDefined(typeof(OneSceneAttribute), false)));
        }
        return roads;
    }
}
