using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Rewards;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.Placement;

/// <summary>
/// The bun and dumpling wrapper: one filling, scored at once by its distance (0 to 3) into the
/// order's step scores, with a rising number. A drop within reach that scores nothing shows no
/// number and the order goes on.
/// </summary>
public class WrapperOneTimeWithRank2 : ScoopWrapper
{
    public const string ScorePopup = "AddScore";

    public WrapperOneTimeWithRank2() => strScoop = "PutTogetherJiaoZiScoopOne";

    protected override int FillIndex { get => GameData2.FillIndex; set => GameData2.FillIndex = value; }
    protected override bool IsTips => GameData2.IsTips;

    /// <summary>The score of the last drop.</summary>
    public int score;

    protected override void Finish(float lastDistance)
    {
        score = GameData2.CalculateScoreByDistance(lastDistance, PieceIndex);
        if (score > 0)
        {
            var popup = Templates.Instantiate(ScorePopup, new Vector3(transform.position.X, transform.position.Y, -9f), Quaternion.Identity);
            var add = popup == null ? null : popup!.GetComponent<AddScore>();
            if (add != null) add!.SetScore(score);
        }
        GameData2.Score += score;
        if (PieceIndex == 1) GameData2.Piece1Score += score;
        else if (PieceIndex == 2) GameData2.Piece2Score += score;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_GameProgress.UI_GameProgress_UpdateLevel));
    }
}
