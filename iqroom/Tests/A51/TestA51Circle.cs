namespace Quorvane.IqRoom.Tests.A51;

/// <summary>
/// The circle judges the option dropped in its middle. The right one wins the test at once and the
/// circle celebrates (its success animation, the wrong options gone); a wrong one is taken out of
/// play with the wrong voice, its picture left in the middle until the next try.
/// </summary>
public class TestA51Circle : Behaviour
{
    public const string OptionTag = "Shop";

    public AudioClip[] ClipVoices = Array.Empty<AudioClip>();
    public AudioClip? ClipWrong;

    bool _won;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(TestA51Circle_Answer));
        hub.AddObserver(this, nameof(GameManagerA11_LookAtAnswer));
    }

    public void TestA51Circle_Answer(Notification noti)
    {
        Log.Info("TestA51Circle_Answer(Notification noti)");
        if (noti.data is not GameObject option || option == null) return;
        var choice = option.GetComponent<InnerCircleOption>();
        if (choice != null && choice!.IsAnswer)
        {
            Celebrate();
            // the test is solved now: the clock stops here, the celebration is only for show
            if (_won) return;
            _won = true;
            NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
            return;
        }
        Destroy(option);
        SoundManager.Current?.PlayChannel2(ClipWrong);
        Log.Info("错误");
    }

    public void GameManagerA11_LookAtAnswer()
    {
        Log.Info("GameManagerA11_LookAtAnswer()");
        Celebrate();
    }

    void Celebrate()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator!.SetTrigger("Right");
        foreach (var go in GameObject.FindGameObjectsWithTag(OptionTag))
        {
            var other = go.GetComponent<InnerCircleOption>();
            if (other != null && !other!.IsAnswer) go.SetActive(false);
        }
    }

    public void PlaySound(int Index)
    {
        if (Index >= 0 && Index < ClipVoices.Length) SoundManager.Current?.PlayChannel2(ClipVoices[Index]);
    }

    public void Finish() => Log.Info("完成Finish()");
}
