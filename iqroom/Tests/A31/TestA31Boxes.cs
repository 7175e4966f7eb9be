namespace Quorvane.IqRoom.Tests.A31;

/// <summary>
/// The counting boxes: started by the right pick (or by the answer item), their animation counts
/// aloud step by step and ends with a cheer; the end wins the test, unless the answer item was used.
/// </summary>
public class TestA31Boxes : Behaviour
{
    public AudioClip[] Clips = Array.Empty<AudioClip>();
    public AudioClip? ClipCelebrate;
    public AudioClip? ClipCount;
    public bool Peeked;

    bool _counting, _won;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(TestA31Boxes_StartCount));
        hub.AddObserver(this, nameof(GameManagerA11_LookAtAnswer));
    }

    public void TestA31Boxes_StartCount()
    {
        if (_counting) return;
        _counting = true;
        var animator = GetComponent<Animator>();
        if (animator != null) animator!.SetTrigger("StartCount");
        SoundManager.Current?.PlayChannel2(ClipCount);
    }

    public void GameManagerA11_LookAtAnswer()
    {
        Peeked = true;
        TestA31Boxes_StartCount();
    }

    public void PlaySound(int index)
    {
        if (Clips.Length == 0) return;
        if (index >= 0 && index < Clips.Length) SoundManager.Current?.PlayChannel2(Clips[index]);
        Log.Info("index:" + index);
    }

    public void Finish()
    {
        if (!Peeked && !_won)
        {
            _won = true;
            NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");
        }
        SoundManager.Current?.PlayChannel2(ClipCelebrate);
    }
}
