
namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>
/// The order being cooked in the stage kitchens, across their scenes: which kitchen took it (the
/// steamer, the fryer and the eating scene follow it) and whether any stage kitchen has run since
/// start-up (a kitchen opened straight, without its menu, starts its order from the first stage).
/// </summary>
public static class StageOrder
{
    /// <summary>The kitchen whose order is on the way; the last one that ran, or buns before any.</summary>
    public static StageKitchen Current;
    /// <summary>A stage kitchen has shown a stage since start-up.</summary>
    public static bool Started;

    static StageOrder()
    {
        Reset();
        StaticState.Register(Reset);
    }

    static void Reset()
    {
        Current = StageKitchen.BaoZi;
        Started = false;
    }

    /// <summary>The ID of the order being cooked, from the holder of its kitchen.</summary>
    public static int OrderID => OrderIDOf(Current);

    public static int OrderIDOf(StageKitchen k) => k == StageKitchen.SpringRoll ? GameData.CurrentOrderID : GameData2.CurrentOrderID;

    /// <summary>
    /// Puts an order back at its start, as its menu does when it is taken: the first stage, an empty
    /// scoop, no cooking time, no scores, no seconds used.
    /// </summary>
    public static void Restart(StageKitchen k)
    {
        if (k == StageKitchen.SpringRoll)
        {
            GameData.RestaurantIndex = 0;
            GameData.CurrentStageIndex = 1;
            GameData.CurrentProgressIndex = 0;
            GameData.FillIndex = 1;
            GameData.Piece1Distance = GameData.Piece2Distance = 0f;
        }
        else
        {
            GameData2.RestaurantIndex = (int)k;
            GameData2.CurrentStageIndex = 1;
            GameData2.FillIndex = 1;
            if (k == StageKitchen.JiaoZi) GameData2.PieceNumber = 1;
        }
        GameData2.CurrentProgressIndex = 0;
        GameData2.FriedTimePass = 0f;
        GameData2.SecondsPassed = 0f;
        GameData2.Score = 0;
        GameData2.Piece1Score = GameData2.Piece2Score = GameData2.Piece3Score = 0;
    }
}
