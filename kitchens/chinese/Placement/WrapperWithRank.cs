using Quorvane.Foundation.Messaging;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.Placement;

/// <summary>The spring-roll wrapper: two fillings, one after the other; it keeps the piece's mean distance and the two places.</summary>
public class WrapperWithRank : ScoopWrapper
{
    protected override int FillIndex { get => GameData.FillIndex; set => GameData.FillIndex = value; }
    protected override bool IsTips => GameData.IsTips;
    protected override bool TwoFillings => true;

    protected override void Finish(float lastDistance)
    {
        PieceRecord.Write(PieceIndex, (distance1Doop + distance2Doop) * 0.5f, ingrediant1, ingrediant2);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_GameProgress.UI_GameProgress_UpdateLevel));
    }
}
