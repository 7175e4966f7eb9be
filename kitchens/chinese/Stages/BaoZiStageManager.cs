
/*
 * Connects the bun order to StageManager's loop by forwarding its order, stage index, rows and
 * object list to GameData2, whose order and stage fields the dumpling kitchen uses too.
 */
namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>The steamed-bun kitchen's stages, from tb_baozi, kept in <see cref="GameData2"/>.</summary>
public class BaoZiStageManager : StageManager
{
    public override StageKitchen Kitchen => StageKitchen.BaoZi;
    protected override int CurrentOrderID => GameData2.CurrentOrderID;
    protected override int CurrentStageIndex { get => GameData2.CurrentStageIndex; set => GameData2.CurrentStageIndex = value; }
    protected override void LoadRows() => GameData2.InitBaoZiCookingInfoList();
    protected override List<BaseData.CookingInfo>? Rows => GameData2.CookingInfoList;
    protected override List<BaseData.CookingObject>? InitCookingObjectList(int orderID, int stage)
    {
        // The call's result comes back through the holder, so the list is read right after it.
        GameData2.InitCookingObjectList(orderID, stage);
        return GameData2.CookingObjectList;
    }
}
