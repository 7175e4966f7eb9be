using Quorvane.Foundation.Database;

namespace Quorvane.Foundation.State;

public partial class GameData2
{
    const string BaoZiSelect = "select ID as OrderID,OrderName,Step1,Step2,Step3,Step4,Step5,Material,IsLock,Stars,FinalSprite from tb_baozi order by ID";
    const string JiaoZiSelect = "select ID as OrderID,OrderName,Step1,Step2,Step3,Step4,Step5,Material,IsLock,Stars,FinalSprite from tb_jiaozi order by ID";
    const string HotPotSelect = "select ID as OrderID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,IsSpicy,FoodEatable,Stars from tb_hotpot  order by ID";

    /// <summary>Loads the steamed-bun orders into <see cref="CookingInfoList"/> (a new list every time).</summary>
    public static void InitBaoZiCookingInfoList()
    {
        var list = new List<BaseData.CookingInfo>();
        CookingInfoList = list;
        OrderDatabase.ReadCookingInfo(BaoZiSelect, list);
    }

    /// <summary>Loads the dumpling orders into <see cref="CookingInfoList"/> (a new list every time).</summary>
    public static void InitJiaoZiCookingInfoList()
    {
        var list = new List<BaseData.CookingInfo>();
        CookingInfoList = list;
        OrderDatabase.ReadCookingInfo(JiaoZiSelect, list);
    }

    /// <summary>Loads the hot-pot dishes into <see cref="HotPotList"/>.</summary>
    public static void InitHotPotList()
    {
        var list = new List<BaseData.HotPotInfo>();
        HotPotList = list;
        OrderDatabase.ReadHotPot(HotPotSelect, list);
    }

    /// <summary>The lock of a loaded bun or dumpling order; an order that is not loaded counts as locked (logged).</summary>
    public static bool CheckLock(int orderID) => OrderStages.CheckLock(CookingInfoList, orderID);

    /// <summary>Fills <see cref="CookingObjectList"/> with the template objects of one stage; empty when the order is finished there.</summary>
    public static void InitCookingObjectList(int orderID, int stage)
        => CookingObjectList = OrderStages.Expand(CookingInfoList, orderID, stage);

    /// <summary>
    /// The hot-pot customer's order: a dish drawn from the table (loaded on first use) and a dish of
    /// another key word as the wrong choice. When there is nothing to draw both stay as they were.
    /// </summary>
    public static void PickAFood()
    {
        if (HotPotList is null || HotPotList.Count == 0) InitHotPotList();
        var dishes = HotPotList;
        if (dishes is null || dishes.Count == 0)
        {
            Log.Warning("PickAFood: there are no hot-pot dishes to choose from; the order stays as it was.");
            return;
        }
        var pick = dishes[Rng.Range(0, dishes.Count)];
        var others = dishes.Where(d => d.KeyWord != pick.KeyWord).ToList();
        if (others.Count == 0)
        {
            Log.Warning($"PickAFood: no dish has a key word other than \"{pick.KeyWord}\"; the order stays as it was.");
            return;
        }
        CurrentHotPot = pick;
        CurrentWrong = others[Rng.Range(0, others.Count)];
    }
}
