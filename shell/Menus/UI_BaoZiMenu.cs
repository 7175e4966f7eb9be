using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>The steamed-bun menu: three orders from tb_baozi; an open one starts "BaoZiKitchen" afresh.</summary>
public class UI_BaoZiMenu : ChineseOrderMenu
{
    protected override void LoadOrders() => GameData2.InitBaoZiCookingInfoList();
    protected override List<BaseData.CookingInfo>? Orders => GameData2.CookingInfoList;
    protected override int ReadCoins() => GameData2.GetCoins();
    protected override bool IsLocked(int orderID) => GameData2.CheckLock(orderID);
    protected override string Kitchen => "BaoZiKitchen";

    protected override void Start() => InitBaoZiMenu();

    public void InitBaoZiMenu() => ShowOrders();

    public void OnClick(GameObject go) => TakeOrder(go);

    protected override void WriteOrder(int orderID)
    {
        GameData2.CurrentOrderID = orderID;
        GameData2.RestaurantIndex = 1;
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
