using Quorvane.Foundation.Messaging;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.Placement;

/// <summary>A one-filling wrapper of the spring-roll holder: its piece record has the one distance and the one place twice.</summary>
public class WrapperOneTimeWithRank : ScoopWrapper
{
    public WrapperOneTimeWithRank() => strScoop = "PutTogetherJiaoZiScoopOne";

    protected override int FillIndex { get => GameData.FillIndex; set => GameData.FillIndex = value; }
    protected override bool IsTips => GameData.IsTips;

    protected override void Finish(float lastDistance)
    {
        PieceRecord.Write(PieceIndex, lastDistance, ingrediant1, ingrediant1);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_GameProgress.UI_GameProgress_UpdateLevel));
    }
}
