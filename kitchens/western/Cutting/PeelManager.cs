using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>Counts the peels that come off; when enough are off it ends the step and takes away the hint.</summary>
public class PeelManager : Behaviour
{
    public int PeelCount = 2;
    public string DestroyName = "";
    public GameObject? PeelTips;
    public AudioClip? ClipPeelVoice;
    public int count;
    bool _ended;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "PeelManager_AddCount");

    protected override void Start()
    {
        if (PeelTips != null) Instantiate(PeelTips!);
        SoundManager.Current?.PlayChannel2(ClipPeelVoice);
    }

    public void PeelManager_AddCount()
    {
        count++;
        // the step ends once: peels that come off afterwards must not skip the next step
        if (count < PeelCount || _ended) return;
        _ended = true;
        NotificationCenter.DefaultCenter().PostNotification(this, "PizzaCutManager_CreateNext");
        var done = string.IsNullOrEmpty(DestroyName) ? null : GameObject.Find(DestroyName);
        if (done != null) Destroy(done);
    }
}
