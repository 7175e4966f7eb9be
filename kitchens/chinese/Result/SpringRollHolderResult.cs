using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Chinese.Result;

/// <summary>
/// The board's fallback when a scene names no order: the spring-roll holder's time, stars and
/// order, and the kitchen of its restaurant index to replay.
/// </summary>
public sealed class SpringRollHolderResult : IOrderResultSource
{
    public OrderResult Read() => new(new[] { GameData.StarsTotal }, 3, GameData.SecondsPassed, GameData.SecondsThisRound,
        GameData.RestaurantIndex, GameData.CurrentOrderID, KitchenOf(GameData.RestaurantIndex));

    /// <summary>The kitchen of a restaurant index: 0 spring rolls, 1 steamed buns, 2 dumplings; "Home" for any other.</summary>
    public static string KitchenOf(int restaurantIndex) => restaurantIndex switch
    {
        0 => "SpringRollKitchen",
        1 => "BaoZiKitchen",
        2 => "JiaoZiKitchen",
        _ => "Home",
    };
}
