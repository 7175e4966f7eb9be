namespace Quorvane.IqRoom.Tests.A43;

/// <summary>
/// The formula slot test: the formula shows after the spoken introduction; the first figure placed
/// decides. In the slot "TestA43Answer1" it wins; in any other the wrong voice plays and the test
/// starts over 2 s later.
/// </summary>
public class TestA43GameManager : Behaviour
{
    public const string SceneName = "Test_A_4_3", RightSlot = "TestA43Answer1";

    public GameObject? GoFomular;
    public GameObject? Test43BG;
    public GameObject? AnswerBG;
    public AudioClip? ClipIntro;
    public AudioClip? ClipWrong;

    bool _decided;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(TestA43GameManager_Finish));
        hub.AddObserver(this, nameof(GameManagerA11_LookAtAnswer));
        SoundManager.Current?.PlayChannel2(ClipIntro);
        if (GoFomular != null) GoFomular!.SetActive(false);
        StartCoroutine(ShowFormula());
    }

    IEnumerator ShowFormula()
    {
        yield return new WaitForSeconds(2f);
        if (GoFomular != null) GoFomular!.SetActive(true);
    }

    public void TestA43GameManager_Finish(Notification noti)
    {
        Log.Info("TestA43GameManager_Finish");
        if (_decided) return;
        _decided = true;
        if (noti.data is GameObject slot && slot != null && slot.name == RightSlot)
        {
            NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
            return;
        }
        Log.Info("错误");
        SoundManager.Current?.PlayChannel2(ClipWrong);
        StartCoroutine(StartOver());
    }

    IEnumerator StartOver()
    {
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(SceneName);
    }

    public void GameManagerA11_LookAtAnswer()
    {
        if (Test43BG != null) Test43BG!.SetActive(false);
        if (AnswerBG != null) AnswerBG!.SetActive(true);
    }
}
