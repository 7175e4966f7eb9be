namespace Quorvane.IqRoom.Puzzles.FindAndPick;

/// <summary>
/// "Pick the right one": the choices wait in <see cref="GoChoose"/>; the right one swaps them for
/// the answer show <see cref="GoRights"/>, whose end wins the test (unless the answer item showed it).
/// </summary>
public class TestA23Manager : Behaviour
{
    public GameObject? GoChoose;
    public GameObject? GoRights;
    /// <summary>Set when the answer item showed the solution: the show then wins nothing.</summary>
    public bool Peeked;

    bool _won;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(GameManagerA11_LookAtAnswer));
        hub.AddObserver(this, nameof(TestA23Manager_Right));
        hub.AddObserver(this, nameof(TestA23Manager_Finish));
    }

    public void TestA23Manager_Right() => StartCoroutine(ShowRight());

    IEnumerator ShowRight()
    {
        yield return new WaitForSeconds(0.5f);
        Swap();
    }

    void Swap()
    {
        if (GoChoose != null) GoChoose!.SetActive(false);
        if (GoRights != null) GoRights!.SetActive(true);
    }

    public void TestA23Manager_Finish()
    {
        if (Peeked || _won) return;
        _won = true;
        NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
    }

    public void GameManagerA11_LookAtAnswer()
    {
        Peeked = true;
        Swap();
    }
}
