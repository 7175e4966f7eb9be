using Quorvane.Foundation.State;

namespace Quorvane.Shell.Hud;

/// <summary>
/// Where the three hearts read their scores: the step being scored, the score of each step and the
/// full mark. The Western kitchens keep theirs in <see cref="GameDataPizza"/> (the default); a
/// kitchen that scores into another holder gives <see cref="UI_Heart.Scores"/> its own source.
/// </summary>
public interface IHeartScores
{
    /// <summary>The step whose heart the next "UI_Heart_UpdateHeart" fills (1, 2 or 3).</summary>
    int HeartStep { get; }
    /// <summary>The score of step 1, 2 or 3.</summary>
    int ScoreOf(int step);
    /// <summary>The score that fills a heart.</summary>
    float Total { get; }
    /// <summary>Whether the hearts show the scores so far when the scene starts.</summary>
    bool ShowOnStart { get; }
}

/// <summary>The Western orders' hearts: the pizza holder's step scores.</summary>
public sealed class PizzaHeartScores : IHeartScores
{
    public static readonly PizzaHeartScores Instance = new();
    public int HeartStep => GameDataPizza.PizzaHeartStep;
    public int ScoreOf(int step) => step switch
    {
        1 => GameDataPizza.PizzaStep1Score,
        2 => GameDataPizza.PizzaStep2Score,
        _ => GameDataPizza.PizzaStep3Score,
    };
    public float Total => GameDataPizza.TotalScore;
    public bool ShowOnStart => GameDataPizza.AppName == "Pizza";
}
