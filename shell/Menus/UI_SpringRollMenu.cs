using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>The spring-roll menu: three orders from tb_springroll; an open one starts "SpringRollKitchen".</summary>
public class UI_SpringRollMenu : ChineseOrderMenu
{
    protected override void LoadOrders() => GameData.InitSpringRollCookingInfoList();
    protected override List<BaseData.CookingInfo>? Orders => GameData.CookingInfoList;
    protected override int ReadCoins() => GameData.GetCoins();
    protected override bool IsLocked(int orderID) => GameData.CheckLock(orderID);
    protected override string Kitchen => "SpringRollKitchen";

    protected override void Start() => InitSpringRollMenu();

    public void InitSpringRollMenu() => ShowOrders();

    public void OnClick(GameObject go) => TakeOrder(go);

    // the spring roll's order sits in GameData, but its frying, its clock and its scores are counted in
    // GameData2 as the buns' are: a new order starts them at zero, with no piece of the last roll placed
    protected override void WriteOrder(int orderID)
    {
        GameData.CurrentOrderID = orderID;
        GameData.RestaurantIndex = 0;
        GameData.CurrentStageIndex = 1;
        GameData.CurrentProgressIndex = 0;
        GameData.FillIndex = 1;
        GameData.Piece1Distance = GameData.Piece2Distance = 0f;
        GameData2.FriedTimePass = 0f;
        GameData2.SecondsPassed = 0f;
        GameData2.Score = 0;
        GameData2.Piece1Score = GameData2.Piece2Score = GameData2.Piece3Score = 0;
    }
}
