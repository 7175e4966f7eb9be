namespace Quorvane.IqRoom.Tests.A53;

/// <summary>
/// The star puzzle: counts the pieces that are both placed and turned right; the sixth wins the
/// test, once. The answer item swaps board and pieces for the finished star.
/// </summary>
public class TestA53GameManager : Behaviour
{
    public const int Pieces = 6;

    public GameObject? GoPlayPad;
    public GameObject? GoAnswer;
    public GameObject? GoPieces;
    public int count;

    bool _won;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(TestA53GameManager_Check));
        hub.AddObserver(this, nameof(GameManagerA11_LookAtAnswer));
    }

    public void TestA53GameManager_Check(Notification noti)
    {
        Log.Info("TestA53GameManager_Check");
        if (noti.data is GameObject piece && piece != null)
        {
            var placed = piece.GetComponent<TestA53T>();
            var turned = piece.GetComponent<TestA53TRotation>();
            if (placed != null && turned != null && placed!.Condition1Meeted && turned!.Condition2Meeted) count++;
        }
        Log.Info("count:" + count);
        if (count < Pieces || _won) return;
        _won = true;
        Log.Info("完成 拼图");
        NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
    }

    public void GameManagerA11_LookAtAnswer()
    {
        if (GoPlayPad != null) GoPlayPad!.SetActive(false);
        if (GoAnswer != null) GoAnswer!.SetActive(true);
        if (GoPieces != null) GoPieces!.SetActive(false);
    }
}
