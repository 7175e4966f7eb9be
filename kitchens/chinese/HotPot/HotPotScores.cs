using Quorvane.Foundation.State;
using Quorvane.Shell.Eating;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>
/// The hot pot's two scored acts, for the hearts and for the customer's taste: heart 1 is the broth
/// (2 for the ordered one, 1 for the other), heart 2 the boil (1 to 3). The order's total stays in
/// <see cref="GameData2"/>; the customer finds the food good when that total, brought to the
/// three-heart mark, rounds to 3 (the right broth and the best boil).
/// </summary>
public sealed class HotPotScores : IHeartScores, ITasteScores
{
    public const int BestPot = 2, BestBoil = 3;
    public static readonly HotPotScores Instance = new();

    /// <summary>The broth's score and the boil's, as each was given; 0 until then.</summary>
    public static int PotScore, BoilScore;

    static HotPotScores() => StaticState.Register(Reset);

    public static void Reset() => PotScore = BoilScore = 0;

    public int HeartStep => BoilScore > 0 ? 2 : 1;
    public int ScoreOf(int step) => step switch { 1 => PotScore, 2 => BoilScore, _ => 0 };
    /// <summary>A heart is full at the best boil.</summary>
    public float Total => BestBoil;
    public bool ShowOnStart => false;

    public bool Tastes => true;
    public bool CountsPieces => false;
    public bool EndsAfterOnePiece => true;
    public int MeanScore() => (int)Math.Round(3.0 * GameData2.Score / (BestPot + BestBoil), MidpointRounding.ToEven);
    /// <summary>The hot-pot scene starts its payout itself once the food is eaten.</summary>
    public string RewardName => "";
}
