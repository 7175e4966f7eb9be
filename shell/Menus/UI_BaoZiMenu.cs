using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>The steamed-bun menu: three orders from tb_baozi; an open one starts "BaoZiKitchen" afresh.</summary>
public class UI_BaoZiMenu : GameData2OrderMenu
{
    protected override void LoadOrders() => GameData2.InitBaoZiCookingInfoList();
    protected override string Kitchen => "BaoZiKitchen";
    protected override int RestaurantIndex => 1;

    protected override void Start() => InitBaoZiMenu();

    public void InitBaoZiMenu() => ShowOrders();

    public void OnClick(GameObject go) => TakeOrder(go);
}
