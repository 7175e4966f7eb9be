
/*
 * Feeds StageManager's loop from GameData, so the spring-roll order and stage index are held apart
 * from those the bun and dumpling kitchens share.
 */
namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>The spring-roll kitchen's stages, from tb_springroll, kept in <see cref="GameData"/>.</summary>
public class SpringRollStageManager : StageManager
{
    public override StageKitchen Kitchen => StageKitchen.SpringRoll;
    protected override int CurrentOrderID => GameData.CurrentOrderID;
    /// <summary>
    /// StageOrder.Restart sets this to 1 and the base class adds 1 after each sweep, so the second
    /// stage is built with 2.
    /// </summary>
    protected override int CurrentStageIndex { get => GameData.CurrentStageIndex; set => GameData.CurrentStageIndex = value; }
    protected override void LoadRows() => GameData.InitSpringRollCookingInfoList();
    protected override List<BaseData.CookingInfo>? Rows => GameData.CookingInfoList;
    protected override List<BaseData.CookingObject>? InitCookingObjectList(int orderID, int stage)
    {
        GameData.InitCookingObjectList(orderID, stage);
        return GameData.CookingObjectList;
    }
}
