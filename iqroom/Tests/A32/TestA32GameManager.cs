namespace Quorvane.IqRoom.Tests.A32;

/// <summary>
/// The slot pad: when eight pieces are locked on their slots the pieces are put away and the
/// finishing animation plays; its end wins the test. The answer item puts pad and pieces away and
/// plays the same animation.
/// </summary>
public class TestA32GameManager : Behaviour
{
    public const int Pieces = 8;

    public GameObject? Conparitioinssss;
    public GameObject? ConparitionPad;
    public GameObject? ConparitionAnimation;
    public int Count;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(TestA32GameManager_Check));
        hub.AddObserver(this, nameof(GameManagerA11_LookAtAnswer));
    }

    public void TestA32GameManager_Check()
    {
        Count++;
        Log.Info("Count:" + Count);
        if (Count < Pieces) return;
        Log.Info("通过");
        if (Conparitioinssss != null) Conparitioinssss!.SetActive(false);
        if (ConparitionAnimation != null) ConparitionAnimation!.SetActive(true);
    }

    public void GameManagerA11_LookAtAnswer()
    {
        if (Conparitioinssss != null) Conparitioinssss!.SetActive(false);
        if (ConparitionPad != null) ConparitionPad!.SetActive(false);
        if (ConparitionAnimation != null) ConparitionAnimation!.SetActive(true);
    }
}
