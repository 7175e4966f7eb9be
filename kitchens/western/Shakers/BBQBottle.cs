using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.CookLine;

namespace Quorvane.Kitchens.Western.Shakers;

/// <summary>
/// A seasoning bottle of the grill: dragged over a skewer that is at its stage and not seasoned by
/// it yet, it tips and pours there for <see cref="WaitForSeconds"/>, goes home, and a second later
/// tells that skewer to go on. Once both skewers are seasoned it is done.
/// </summary>
public abstract class BBQBottle : PressDragPiece
{
    public const float ReturnPause = 1f;

    public Vector3 stick1DestPos;
    public Vector3 stick2DestPos;
    public AudioClip? ClipPour;
    public GameObject? ParticlePour;
    public float WaitForSeconds = 2f;
    public bool isStick1Added;
    public bool isStick2Added;
    /// <summary>The skewer that reported the bottle last, accepted or not.</summary>
    public string? whoDidITouch;
    public GameObject? ParticleTips;
    public Vector3 originalPos;
    public float zIndexReleased;
    public Vector3 originalPosition;
    public bool isCollided;
    /// <summary>A pour is running: no other starts.</summary>
    public bool IsTrigger;
    public string? nextMethod;

    /// <summary>The skewer's grill stage this seasoning belongs to.</summary>
    protected abstract int Stage { get; }
    /// <summary>The names the skewers report this bottle with.</summary>
    protected abstract string EnterName { get; }
    protected abstract string LeaveName { get; }

    protected override void Start()
    {
        originalPos = transform.position;
        originalPosition = transform.position;
        zIndexReleased = transform.position.Z;
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, EnterName);
        hub.AddObserver(this, LeaveName);
        if (ParticleTips != null) Instantiate(ParticleTips, transform.position + new Vector3(0, 0, -1), Quaternion.Identity);
    }

    protected void Entered(Notification notification)
    {
        if (notification.data is not string skewer)
        {
            Log.Warning($"{GetType().Name}: \"{EnterName}\" came without the skewer's name");
            return;
        }
        whoDidITouch = skewer;
        if ((skewer.Contains("BBQStick1") && !isStick1Added && GameDataPizza.Stick1Stage == Stage)
            || (skewer.Contains("BBQStick2") && !isStick2Added && GameDataPizza.Stick2Stage == Stage))
            isCollided = true;
    }

    protected void Left() => isCollided = false;

    protected override void Drop()
    {
        if (!isCollided)
        {
            if (transform.position != originalPosition) transform.position = originalPosition;
            return;
        }
        if (IsTrigger) return;
        Log.Info("碰到了");
        var target = Vector3.Zero;
        string who = whoDidITouch ?? "";
        if (who.Contains("BBQStick1"))
        {
            target = stick1DestPos;
            isStick1Added = true;
            nextMethod = "BBQStick1Ingrediant_Next";
        }
        else if (who.Contains("BBQStick2"))
        {
            target = stick2DestPos;
            isStick2Added = true;
            nextMethod = "BBQStick2Ingrediant_Next";
        }
        transform.position = target;
        IsTrigger = true;
        ShakerPour.Tilt(this, AfterRotate);
    }

    /// <summary>Called by the tilt animation when the seasoning starts to fall.</summary>
    public void AfterRotate()
    {
        SoundManager.Current?.PlaySingle(ClipPour);
        StartCoroutine(DelayOperation());
        ShakerPour.Effect(ParticlePour)?.Play();
    }

    public IEnumerator DelayOperation()
    {
        yield return new WaitForSeconds(WaitForSeconds);
        ShakerPour.Effect(ParticlePour)?.Stop();
        transform.position = originalPos;
        yield return new WaitForSeconds(ReturnPause);
        IsTrigger = false;
        if (!string.IsNullOrEmpty(nextMethod)) NotificationCenter.DefaultCenter().PostNotification(this, nextMethod);
        if (isStick1Added && isStick2Added) enabled = false;
    }
}
