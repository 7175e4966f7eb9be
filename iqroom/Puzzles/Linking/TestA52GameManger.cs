namespace Quorvane.IqRoom.Puzzles.Linking;

/// <summary>
/// Linking the shapes: when the board reports every pair joined, the board's two halves and its
/// lines go away and the demonstration plays, one step every 2.5 s; then the test is won. The
/// board reports before it draws the last pair's line, so the lines are swept once more when the
/// frame's updates are done.
/// </summary>
public class TestA52GameManger : Behaviour
{
    public const float StepSeconds = 2.5f;

    public GameObject[] GoDemonstrates = Array.Empty<GameObject>();
    public GameObject? PanelLeftGroup;
    public GameObject? PanelRightGroup;

    bool _started;
    bool _sweepAgain;

    protected override void Start()
        => NotificationCenter.DefaultCenter().AddObserver(this, nameof(TestA52GameManger_Demonstrate));

    /// <summary>The board is complete; a later completion (after the board was cleared) plays nothing more.</summary>
    public void TestA52GameManger_Demonstrate()
    {
        if (_started) return;
        _started = true;
        StartCoroutine(Demonstrate());
    }

    IEnumerator Demonstrate()
    {
        if (PanelLeftGroup != null) PanelLeftGroup!.SetActive(false);
        if (PanelRightGroup != null) PanelRightGroup!.SetActive(false);
        LinkingLines.HideAll();
        _sweepAgain = true;
        foreach (var step in GoDemonstrates)
        {
            if (step != null) step.SetActive(true);
            yield return new WaitForSeconds(StepSeconds);
        }
        NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
    }

    protected override void LateUpdate()
    {
        if (!_sweepAgain) return;
        _sweepAgain = false;
        LinkingLines.HideAll();
    }
}
