using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>
/// The menus whose kitchens keep their order in <see cref="GameData2"/> (steamed buns, dumplings):
/// the same purse, locks and fresh start of an order, at their own restaurant index.
/// </summary>
public abstract class GameData2OrderMenu : ChineseOrderMenu
{
    protected abstract int RestaurantIndex { get; }

    protected override List<BaseData.CookingInfo>? Orders => GameData2.CookingInfoList;
    protected override int ReadCoins() => GameData2.GetCoins();
    protected override bool IsLocked(int orderID) => GameData2.CheckLock(orderID);

    protected override void WriteOrder(int orderID)
    {
        GameData2.CurrentOrderID = orderID;
        GameData2.RestaurantIndex = RestaurantIndex;
        GameData2.CurrentStageIndex = 1;
        GameData2.CurrentProgressIndex = 0;
        GameData2.FillIndex = 1;
        GameData2.FriedTimePass = 0f;
        GameData2.SecondsPassed = 0f;
        GameData2.Score = 0;
        GameData2.Piece1Score = 0;
        GameData2.Piece2Score = 0;
        GameData2.Piece3Score = 0;
    }
}
