using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// The card that shows the order's pieces before the first throw. The grill stands still while it
/// is up; its button ("got it") sets time going again and posts <see cref="GotItName"/>, by
/// default the name on which the card's own <see cref="TipsBoardBeef"/> removes it.
/// </summary>
public class SkewerTipsCard : Behaviour
{
    public string GotItName = TipsBoardBeef.DestroyName;
    public AudioClip? ClipClick;

    bool _done;

    protected override void Start() => Time.timeScale = 0f;

    public void GotIt()
    {
        if (_done) return;
        _done = true;
        SoundManager.Current?.PlaySingle(ClipClick);
        Time.timeScale = 1f;
        if (!string.IsNullOrEmpty(GotItName)) NotificationCenter.DefaultCenter().PostNotification(this, GotItName);
    }

    // a card taken away some other way must not leave the grill frozen
    protected override void OnDestroy()
    {
        if (!_done) Time.timeScale = 1f;
    }
}
