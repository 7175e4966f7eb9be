
/*
 * Runs the dumpling order through StageManager's loop on the same GameData2 fields as the bun
 * kitchen, differing only in its kitchen value and row loader.
 */
namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>The dumpling kitchen's stages, from tb_jiaozi, kept in <see cref="GameData2"/>.</summary>
public class JiaoZiStageManager : StageManager
{
    public override StageKitchen Kitchen => StageKitchen.JiaoZi;
    protected override int CurrentOrderID => GameData2.CurrentOrderID;
    protected override int CurrentStageIndex { get => GameData2.CurrentStageIndex; set => GameData2.CurrentStageIndex = value; }
    /// <summary>
    /// Must run before the first stage is built, because HasRow then searches Rows for the current
    /// order.
    /// </summary>
    protected override void LoadRows() => GameData2.InitJiaoZiCookingInfoList();
    protected override List<BaseData.CookingInfo>? Rows => GameData2.CookingInfoList;
    protected override List<BaseData.CookingObject>? InitCookingObjectList(int orderID, int stage)
    {
        GameData2.InitCookingObjectList(orderID, stage);
        return GameData2.CookingObjectList;
    }
}
