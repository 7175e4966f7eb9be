using Quorvane.Kitchens.Chinese.Stages;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.Result;

/// <summary>
/// The step scores of a stage-kitchen order, for its hearts and its result board. Each of the two
/// pieces scores its placement (0 to 3) and its steaming or frying (1 or 2), so a heart is full at
/// 5 and the order at 10; the third heart has no step here. The buns and dumplings keep both in
/// <see cref="GameData2"/>'s piece scores; a spring roll's placement is rated from the piece's mean
/// drop distance in <see cref="GameData"/>.
/// </summary>
public sealed class StageScores : IHeartScores, IOrderResultSource
{
    public const int PlacementMark = 3, CookingMark = 2, PieceMark = PlacementMark + CookingMark, Pieces = 2;

    public StageKitchen Kitchen { get; }

    public StageScores(StageKitchen kitchen) => Kitchen = kitchen;

    public int HeartStep => 1;
    public float Total => PieceMark;
    public bool ShowOnStart => true;

    public int ScoreOf(int step) => step switch
    {
        1 => Kitchen == StageKitchen.SpringRoll ? Placed(GameData.Piece1Distance) + GameData2.Piece1Score : GameData2.Piece1Score,
        2 => Kitchen == StageKitchen.SpringRoll ? Placed(GameData.Piece2Distance) + GameData2.Piece2Score : GameData2.Piece2Score,
        _ => 0,
    };

    static int Placed(float meanDistance) => GameData2.CalculateScoreByDistance(meanDistance, 0);

    public OrderResult Read() => new(new[] { ScoreOf(1), ScoreOf(2) }, PieceMark * Pieces, GameData2.SecondsPassed, GameData2.SecondsThisRound,
        (int)Kitchen, StageOrder.OrderIDOf(Kitchen), StageScenes.KitchenOf(Kitchen));

    public void BeforeReplay() => StageOrder.Restart(Kitchen);
}
