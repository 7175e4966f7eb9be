/*
 * Links a card to its loose object purely through notifications carrying ObjectName, so neither
 * holds a reference to the other. Trigger contacts are passed on to the objects as Enter or Leave;
 * when an object answers with Complete, the matching card shows its solved state and posts Correct
 * for the manager to count.
 */
using Quorvane.Foundation.Messaging;

namespace Quorvane.MiniGames.CardMatch;

/// <summary>A picture card: it knows when its own object lies on it, and colours in and names itself once matched.</summary>
public class MatchCard : Behaviour
{
    /// <summary>
    /// The text equals the handler's method name, and AddObserver is given no delegate, so rename
    /// both together.
    /// </summary>
    public const string Complete = "MatchCard_Complete";

    public GameObject? MatchCardText, MatchCardPic;
    public Sprite? SpriteColored;
    public string ObjectName = "";
    public AudioClip? ClipObjectName;
    public GameObject? ParticleComplete;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, Complete);

    protected override void OnTriggerEnter2D(Collider2D other) => Report(other, MatchObject.Enter);

    protected override void OnTriggerExit2D(Collider2D other) => Report(other, MatchObject.Leave);

    void Report(Collider2D? other, string notification)
    {
        var piece = other == null ? null : other!.GetComponent<MatchObject>();
        // A foreign object posts nothing here, so its isCollided stays false and letting go sends
        // it back.
        if (piece == null || piece!.ObjectName != ObjectName) return;
        NotificationCenter.DefaultCenter().PostNotification(this, notification, ObjectName);
    }

    public void MatchCard_Complete(Notification noti)
    {
        if (noti.data as string != ObjectName) return;
        if (MatchCardText != null) MatchCardText!.SetActive(true);
        var pic = MatchCardPic == null ? null : MatchCardPic!.GetComponent<SpriteRenderer>();
        if (pic != null && SpriteColored != null) pic!.sprite = SpriteColored;
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlayLongEffect(ClipObjectName);
        if (ParticleComplete != null) Instantiate(ParticleComplete!, transform.position + new Vector3(0, 0, -5f), Quaternion.Identity);
        // Posted even if text, picture or sound is missing, so the deal can still be completed.
        NotificationCenter.DefaultCenter().PostNotification(this, MatchCardManager.Correct);
    }
}
