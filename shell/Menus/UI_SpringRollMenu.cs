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

    // the spring-roll kitchen keeps its own scores and timers: only the order and its stage are set
    protected override void WriteOrder(int orderID)
    {
        GameData.CurrentOrderID = orderID;
        GameData.RestaurantIndex = 0;
        GameData.CurrentStageIndex = 1;
        GameData.CurrentProgressIndex = 0;
        GameData.FillIndex = 1;
    }
}
