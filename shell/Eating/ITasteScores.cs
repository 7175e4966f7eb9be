using Quorvane.Foundation.State;
using Quorvane.Shell.Payout;

namespace Quorvane.Shell.Eating;

/// <summary>
/// How the seated customer judges what it eats and when its meal is over. The Western restaurants
/// judge by the pizza holder's step scores (the default); a kitchen that keeps its scores elsewhere
/// gives <see cref="charactorEat.Taste"/> its own source.
/// </summary>
public interface ITasteScores
{
    /// <summary>The customer tastes each piece it eats; when false it eats and shows nothing more.</summary>
    bool Tastes { get; }
    /// <summary>Each tasted piece counts toward the two pieces of the meal.</summary>
    bool CountsPieces { get; }
    /// <summary>The meal is over with the first reaction: the payout starts and the feeding drags stay off.</summary>
    bool EndsAfterOnePiece { get; }
    /// <summary>The order's step scores as one rounded mark of 1 to 3 (above 2 tastes good).</summary>
    int MeanScore();
    /// <summary>The notification that starts the payout when the meal is over; empty when the scene starts it itself.</summary>
    string RewardName { get; }
}

/// <summary>The Western restaurants' customer: the pizza holder's three step scores, restaurant and edition.</summary>
public sealed class PizzaTasteScores : ITasteScores
{
    public static readonly PizzaTasteScores Instance = new();

    static bool IsPizza => GameDataPizza.AppName == "Pizza";
    static int Restaurant => GameDataPizza.CurrentRestaurantIndex;

    public bool Tastes => IsPizza && Restaurant is >= 1 and <= 4;
    public bool CountsPieces => IsPizza && Restaurant is 1 or 2;
    public bool EndsAfterOnePiece => Restaurant == 4 || (IsPizza && Restaurant == 3);

    /// <summary>The rounded mean of the three step scores.</summary>
    public int MeanScore() =>
        (int)Math.Round((GameDataPizza.PizzaStep1Score + GameDataPizza.PizzaStep2Score + GameDataPizza.PizzaStep3Score) / 3.0, MidpointRounding.ToEven);

    public string RewardName => nameof(DumplingRestaurantManager.DumplingRestaurantManager_Reward);
}
