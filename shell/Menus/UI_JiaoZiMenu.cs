using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>The dumpling menu: three orders from tb_jiaozi; an open one starts "JiaoZiKitchen" at its first piece.</summary>
public class UI_JiaoZiMenu : GameData2OrderMenu
{
    protected override void LoadOrders() => GameData2.InitJiaoZiCookingInfoList();
    protected override string Kitchen => "JiaoZiKitchen";
    protected override int RestaurantIndex => 2;

    protected override void Start() => InitBaoZiMenu();

    public void InitBaoZiMenu() => ShowOrders();

    public void OnClick(GameObject go) => TakeOrder(go);

    protected override void WriteOrder(int orderID)
    {
        base.WriteOrder(orderID);
        GameData2.CurrnetSushiPiece = 0;
        GameData2.PieceNumber = 1;
    }
}
