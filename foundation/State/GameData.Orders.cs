using Quorvane.Foundation.Database;

namespace Quorvane.Foundation.State;

public partial class GameData
{
    const string SpringRollSelect = "select ID as OrderID,OrderName,Step1,Step2,Step3,Step4,Step5,Material,IsLock,Stars,FinalSprite from tb_springroll  order by ID";

    /// <summary>Loads the spring-roll orders into <see cref="CookingInfoList"/> (a new list every time).</summary>
    public static void InitSpringRollCookingInfoList()
    {
        var list = new List<BaseData.CookingInfo>();
        CookingInfoList = list;
        OrderDatabase.ReadCookingInfo(SpringRollSelect, list);
    }

    /// <summary>The lock of a loaded spring-roll order; an order that is not loaded counts as locked (logged).</summary>
    public static bool CheckLock(int orderID) => OrderStages.CheckLock(CookingInfoList, orderID);

    /// <summary>Fills <see cref="CookingObjectList"/> with the template objects of one stage; empty when the order is finished there.</summary>
    public static void InitCookingObjectList(int orderID, int stage)
        => CookingObjectList = OrderStages.Expand(CookingInfoList, orderID, stage);

    /// <summary>
    /// A finished order: its stars are stored on its own row and the next order of the same table is
    /// unlocked. The table follows the restaurant index (0 spring rolls, 1 buns, 2 dumplings); order 3,
    /// the last, unlocks nothing.
    /// </summary>
    public static void UnlockNextLevel(int RestaurantIndex, int OrderID, int Stars)
    {
        if (OrderID > 2) return;
        string? table = RestaurantIndex switch
        {
            0 => "tb_springroll",
            1 => "tb_baozi",
            2 => "tb_jiaozi",
            _ => null,
        };
        if (table is null)
        {
            Log.Warning($"UnlockNextLevel: restaurant index {RestaurantIndex} has no order table; nothing is unlocked.");
            return;
        }
        var db = OrderDatabase.Open();
        // the stars and the next order's lock are one change: a crash keeps both or neither
        OrderDatabase.Run(db, d =>
        {
            d.ExecuteQuery("begin immediate");
            d.ExecuteQuery($"update {table} set Stars=$stars where ID=$id", ("$stars", Stars), ("$id", OrderID));
            d.ExecuteQuery($"update {table} set IsLock=0 where ID=$next", ("$next", OrderID + 1));
            d.ExecuteQuery("commit");
        });
    }
}
