using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The roast duck's hearts: the oven, the slicing and the wrapping each score one piece of
/// <see cref="GameData2"/>, and the piece being cooked is the heart to fill.
/// </summary>
public sealed class RoastDuckHeartScores : IHeartScores
{
    public static readonly RoastDuckHeartScores Instance = new();

    /// <summary>A full heart is a top score of 5.</summary>
    public const float FullHeart = 5f;

    public int HeartStep => Math.Clamp(GameData2.PieceNumber, 1, 3);

    public int ScoreOf(int step) => step switch
    {
        1 => GameData2.Piece1Score,
        2 => GameData2.Piece2Score,
        _ => GameData2.Piece3Score,
    };

    public float Total => FullHeart;

    /// <summary>The slicing and the wrapping show the hearts earned in the scenes before them.</summary>
    public bool ShowOnStart => true;
}
