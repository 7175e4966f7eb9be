namespace Quorvane.IqRoom.Puzzles.FindAndPick;

/// <summary>
/// "Find the differences": four things differ between two pictures; each found one sets its flag
/// by the word its name contains, and the fourth wins the test. The pictures hide for a moment at
/// the start; the answer item leaves only the things that differ.
/// </summary>
public class TestA61GameManager : Behaviour
{
    public bool AppleFound, ToyCarFound, FlowerFound, BellFound;
    public string TargetName1 = "", TargetName2 = "", TargetName3 = "", TargetName4 = "";

    bool _won;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(GameManagerA11_Right));
        hub.AddObserver(this, nameof(GameManagerA11_LookAtAnswer));
    }

    protected override void Start() => StartCoroutine(Blink());

    static IEnumerable<GameObject> Things() => GameObject.FindGameObjectsWithTag(TestA61Item.InteractTag).Where(g => g != null)!;

    IEnumerator Blink()
    {
        var things = Things().ToArray();
        foreach (var g in things) SetShown(g, false);
        yield return new WaitForSeconds(2f);
        foreach (var g in things) if (g != null) SetShown(g, true);
    }

    static void SetShown(GameObject g, bool on)
    {
        var sr = g.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = on;
    }

    public void GameManagerA11_Right(Notification n)
    {
        var name = (n.data as string ?? "").ToLowerInvariant();
        if (Has(name, TargetName1)) AppleFound = true;
        else if (Has(name, TargetName2)) ToyCarFound = true;
        if (Has(name, TargetName3)) FlowerFound = true;
        if (Has(name, TargetName4)) BellFound = true;
        if (AppleFound && ToyCarFound && FlowerFound && BellFound && !_won)
        {
            _won = true;
            NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
        }
    }

    static bool Has(string name, string target) => target.Length > 0 && name.Contains(target, StringComparison.Ordinal);

    public void GameManagerA11_LookAtAnswer()
    {
        foreach (var g in Things())
        {
            var item = g.GetComponent<TestA61Item>();
            SetShown(g, item != null && item!.IsAnswer);
        }
    }
}
