namespace Quorvane.IqRoom.Puzzles.ShelfMemory;

/// <summary>
/// "Put the toys back": the shelf shows its boxes for 30 s, then the boxes empty one by one and the
/// toys appear one by one. After six drops the test decides: six right ones win; otherwise the
/// right shelf is shown, an error voice plays and the test starts over.
/// </summary>
public class TestA42GameManager : Behaviour
{
    public const string SceneName = "Test_A_4_2";
    public const string BoxTag = "Finish", ToyTag = "Player";
    public const float MemoriseSeconds = 30f, HideEach = 0.4f, ShowEach = 0.1f, StartOverAfter = 2f;
    public const int Drops = 6;

    public GameObject? RightShelf;
    public AudioClip? ClipVoiceError;
    public int Count;
    public int RightCount;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "TestA42GameManager_Right");
        hub.AddObserver(this, "GameManagerA11_LookAtAnswer");
        StartCoroutine(MemoriseAndReveal());
    }

    IEnumerator MemoriseAndReveal()
    {
        yield return new WaitForSeconds(MemoriseSeconds);
        foreach (var box in GameObject.FindGameObjectsWithTag(BoxTag))
        {
            yield return new WaitForSeconds(HideEach);
            SetPicture(box, false);
        }
        foreach (var toy in GameObject.FindGameObjectsWithTag(ToyTag))
        {
            yield return new WaitForSeconds(ShowEach);
            SetPicture(toy, true);
        }
    }

    internal static void SetPicture(GameObject? go, bool shown)
    {
        var sr = go != null ? go!.GetComponent<SpriteRenderer>() : null;
        if (sr != null) sr!.enabled = shown;
    }

    public void TestA42GameManager_Right(Notification noti)
    {
        Count++;
        if (noti.data is true)
        {
            RightCount++;
            Log.Info("Count" + Count.ToString(CultureInfo.InvariantCulture));
            Log.Info("RightCount" + RightCount.ToString(CultureInfo.InvariantCulture));
        }
        if (Count < Drops) return;
        if (RightCount >= Drops)
        {
            Log.Info("正确");
            NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
            return;
        }
        Log.Info("错误");
        if (RightShelf != null) RightShelf!.SetActive(true);
        StartCoroutine(StartOver());
    }

    IEnumerator StartOver()
    {
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlayChannel2(ClipVoiceError);
        yield return new WaitForSeconds(StartOverAfter);
        SceneManager.LoadScene(SceneName);
    }

    public void GameManagerA11_LookAtAnswer()
    {
        if (RightShelf != null) RightShelf!.SetActive(true);
    }
}
