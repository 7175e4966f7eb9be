namespace Quorvane.IqRoom.Tests.A22;

/// <summary>
/// The two-step choice: after a short wait the first panel shows; each right pick, a moment later,
/// swaps it for the second panel, and the second right pick wins. The win is announced once, however
/// many right picks a panel holds.
/// </summary>
public class TestA22GameManager : Behaviour
{
    public int Count;
    public Canvas? CvsPhase1;
    public Canvas? CvsPhase2;

    bool _won;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter().AddObserver(this, nameof(TestA22GameManager_Next));
        Show(CvsPhase1, false);
        Show(CvsPhase2, false);
        StartCoroutine(FirstPanel());
    }

    IEnumerator FirstPanel()
    {
        yield return new WaitForSeconds(3f);
        if (Count == 0) Show(CvsPhase1, true);
    }

    static void Show(Canvas? c, bool on)
    {
        if (c != null) c!.enabled = on;
    }

    public void TestA22GameManager_Next() => StartCoroutine(Next());

    IEnumerator Next()
    {
        yield return new WaitForSeconds(1.5f);
        Count++;
        if (Count == 1)
        {
            Show(CvsPhase1, false);
            Show(CvsPhase2, true);
        }
        else if (Count >= 2 && !_won)
        {
            _won = true;
            Show(CvsPhase1, false);
            Show(CvsPhase2, false);
            NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
        }
    }
}
