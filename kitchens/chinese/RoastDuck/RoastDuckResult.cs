using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.Result;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The roast-duck order as the result board rates it: the oven's, the slicing's and the wrapping's
/// scores out of 15, the holder's seconds (the duck has no order clock of its own, so the time part
/// pays in full), no table of orders to open, and the oven to cook it again.
/// </summary>
public sealed class RoastDuckResult : IOrderResultSource
{
    public const int FullMark = 15;

    readonly string _replayScene;

    public RoastDuckResult(string replayScene) => _replayScene = replayScene;

    public OrderResult Read() => new(new[] { GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score }, FullMark,
        GameData2.SecondsPassed, GameData2.SecondsThisRound, -1, GameData2.CurrentOrderID, _replayScene);

    /// <summary>A replayed duck starts as a new order.</summary>
    public void BeforeReplay() => KaoYaOrder.StartOrder();
}
