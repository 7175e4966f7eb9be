using Quorvane.IqRoom.Puzzles.Common;

namespace Quorvane.IqRoom.Puzzles.Scale;

/// <summary>
/// "How many oranges weigh one pineapple?": two small scales show the rule one after the other,
/// then the big scale and a heap of oranges come. Each orange put on the pan shows in the next
/// place of the pan's board; the confirm button weighs. Eight level the scale and win; fewer tip it
/// to the pineapple's side and play goes on; more tip it to the oranges' side and the test starts
/// over. A full board takes no more oranges.
/// </summary>
public class TestA33GameManager : Behaviour
{
    public const string SceneName = "Test_A_3_3";
    public const int Right = 8;
    public const float FirstScaleAfter = 2f, StartOverAfter = 1.5f;

    public GameObject? Balance1;
    public GameObject? Balance2;
    public GameObject? Balance;
    public GameObject? Orange;
    public GameObject[] OrangesOnBoard = Array.Empty<GameObject>();
    public AudioClip? ClipVoiceWrong;
    public AudioClip? ClipVoiceWrongKeeptrying;
    public GameObject[] ObjectsPeekAnswer = Array.Empty<GameObject>();
    public int count;

    /// <summary>Whether the board has a free place for one more orange.</summary>
    public bool HasRoom => count < OrangesOnBoard.Length;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "TestA33GameManager_FinishStep1");
        hub.AddObserver(this, "TestA33GameManager_FinishStep2");
        hub.AddObserver(this, "TestA33GameManager_AddOrange");
        hub.AddObserver(this, "TestA33GameManager_CheckBalance");
        hub.AddObserver(this, "GameManagerA11_LookAtAnswer");
        StartCoroutine(ShowFirstScale());
    }

    IEnumerator ShowFirstScale()
    {
        yield return new WaitForSeconds(FirstScaleAfter);
        if (Balance1 != null) Balance1!.SetActive(true);
    }

    public void TestA33GameManager_FinishStep1()
    {
        if (Balance2 != null) Balance2!.SetActive(true);
    }

    public void TestA33GameManager_FinishStep2()
    {
        if (Balance != null) Balance!.SetActive(true);
        if (Orange != null) Orange!.SetActive(true);
    }

    /// <summary>An orange let go on the pan: it shows in the next free place. With every place taken the orange is refused.</summary>
    public void TestA33GameManager_AddOrange(Notification noti)
    {
        if (!HasRoom)
        {
            Log.Warning($"TestA33: the pan's board is full ({OrangesOnBoard.Length} places); the orange {noti.sender?.name} is not taken");
            if (noti.sender is TestA33Orange orange) orange.Refuse();
            return;
        }
        SetPicture(OrangesOnBoard[count], true);
        count++;
    }

    public void TestA33GameManager_CheckBalance()
    {
        if (count == Right)
        {
            Fire("Middle");
            Log.Info("对的声音");
            NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
        }
        else if (count < Right)
        {
            Fire("Left");
            IQVoice.Play(ClipVoiceWrong);
            Log.Info("错的声音");
        }
        else
        {
            Fire("Right");
            IQVoice.Play(ClipVoiceWrongKeeptrying);
            Log.Info("错的声音");
            StartCoroutine(StartOver());
        }
    }

    IEnumerator StartOver()
    {
        yield return new WaitForSeconds(StartOverAfter);
        SceneManager.LoadScene(SceneName);
    }

    public void GameManagerA11_LookAtAnswer()
    {
        foreach (var go in ObjectsPeekAnswer) SetPicture(go, true);
        Fire("Middle");
    }

    void Fire(string trigger)
    {
        var animator = Balance != null ? Balance!.GetComponent<Animator>() : null;
        if (animator != null) animator!.SetTrigger(trigger);
    }

    static void SetPicture(GameObject? go, bool shown)
    {
        var sr = go != null ? go!.GetComponent<SpriteRenderer>() : null;
        if (sr != null) sr!.enabled = shown;
    }
}
