using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Shell.Eating;

/// <summary>
/// The burger order's three step scores, kept in its own holder: the frying, the placing of the
/// layers and the layers chosen. The burger's customer tastes them (one burger, then the payout)
/// and the payout counts its coins from them, as the other Western orders do from theirs.
/// </summary>
public sealed class BurgerScores : IHeartScores, ITasteScores
{
    public static readonly BurgerScores Instance = new();

    public int HeartStep => Math.Clamp(GameDataBurger.StepNumber, 1, 3);
    public int ScoreOf(int step) => step switch
    {
        1 => GameDataBurger.Step1Score,
        2 => GameDataBurger.Step2Score,
        _ => GameDataBurger.Step3Score,
    };
    public float Total => 5f;
    public bool ShowOnStart => false;

    public bool Tastes => true;
    public bool CountsPieces => false;
    public bool EndsAfterOnePiece => true;
    public int MeanScore() => (int)Math.Round((ScoreOf(1) + ScoreOf(2) + ScoreOf(3)) / 3.0, MidpointRounding.ToEven);
    public string RewardName => "DumplingRestaurantManager_Reward";
}
