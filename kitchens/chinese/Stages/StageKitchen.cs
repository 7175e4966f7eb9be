namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>The three stage kitchens, numbered as their restaurant index (the table the result board unlocks in).</summary>
public enum StageKitchen
{
    SpringRoll = 0,
    BaoZi = 1,
    JiaoZi = 2,
}
