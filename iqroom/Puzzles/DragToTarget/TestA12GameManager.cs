namespace Quorvane.IqRoom.Puzzles.DragToTarget;

/// <summary>
/// "Go shopping for mum": after a moment mum comes in and shows what to buy; when she is done the
/// shelf board slides in. Each right thing dropped into the cart counts once, and the fourth wins.
/// </summary>
public class TestA12GameManager : Behaviour
{
    public const int Needed = 4;
    public const float WaitSeconds = 2f;

    public GameObject? StageBoard;
    public GameObject? Charactor;
    public int Count;

    bool _won;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "TestA12GameManager_Count");
        hub.AddObserver(this, "TestA12GameManager_Stage2");
        hub.AddObserver(this, "GameManagerA11_LookAtAnswer");
        StartCoroutine(ShowCharactor());
    }

    IEnumerator ShowCharactor()
    {
        yield return new WaitForSeconds(WaitSeconds);
        if (Charactor != null) Charactor!.SetActive(true);
    }

    public void TestA12GameManager_Stage2()
    {
        var animator = StageBoard != null ? StageBoard!.GetComponent<Animator>() : null;
        if (animator != null) animator!.SetTrigger("Stage2");
    }

    public void TestA12GameManager_Count()
    {
        Count++;
        if (Count < Needed || _won) return;
        _won = true;
        NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
    }

    /// <summary>The answer: every thing that is not on the list disappears.</summary>
    public void GameManagerA11_LookAtAnswer()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(TestA12Item.ItemTag))
        {
            var item = go.GetComponent<TestA12Item>();
            if (item == null || item!.IsAnswer) continue;
            var sr = go.GetComponent<SpriteRenderer>();
            if (sr != null) sr!.enabled = false;
        }
    }
}
