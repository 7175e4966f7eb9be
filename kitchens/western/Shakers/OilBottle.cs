using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Kitchens.Western.CookLine;

namespace Quorvane.Kitchens.Western.Shakers;

/// <summary>
/// A bottle poured once into the pan: dragged over the pan's drop area and let go, it jumps to
/// <see cref="destPos"/>, tips, pours, posts its two names after <see cref="WaitForSeconds"/> and
/// is gone 2.5 s after the pour began, or right after its posts when its wait is longer: the pan
/// is always told, whatever the two times.
/// </summary>
public class OilBottle : PressDragPiece
{
    public const float Life = 2.5f;

    public Vector3 destPos;
    public AudioClip? ClipPour;
    public GameObject? ParticlePour;
    public float WaitForSeconds = 3f;
    public string? ChangeSpriteMethodName;
    public float zIndexReleased;
    public Vector3 originalPos;
    public Vector3 originalPosition;
    public bool isCollided;
    /// <summary>Poured already: a bottle pours once.</summary>
    public bool IsTrigger;
    public string? AfterRotateMethodName;

    protected override void Start()
    {
        originalPos = transform.position;
        originalPosition = transform.position;
        zIndexReleased = transform.position.Z;
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "Enter");
        hub.AddObserver(this, "Leave");
    }

    public void Enter() => isCollided = true;

    public void Leave() => isCollided = false;

    protected override void Drop()
    {
        if (!isCollided)
        {
            if (transform.position != originalPosition) transform.position = originalPosition;
            return;
        }
        if (IsTrigger) return;
        Log.Info("碰到了");
        transform.position = destPos;
        IsTrigger = true;
        ShakerPour.Tilt(this, AfterRotate);
    }

    /// <summary>Called by the tilt animation when the oil starts to run.</summary>
    public void AfterRotate()
    {
        SoundManager.Current?.PlaySingle(ClipPour);
        StartCoroutine(DelayOperation());
        ShakerPour.Effect(ParticlePour)?.Play();
        // a bottle that waits longer than its life stays until it has posted
        if (WaitForSeconds < Life) Destroy(gameObject, Life);
    }

    public IEnumerator DelayOperation()
    {
        float wait = WaitForSeconds;
        yield return new WaitForSeconds(wait);
        var hub = NotificationCenter.DefaultCenter();
        if (!string.IsNullOrEmpty(AfterRotateMethodName)) hub.PostNotification(this, AfterRotateMethodName);
        if (!string.IsNullOrEmpty(ChangeSpriteMethodName)) hub.PostNotification(this, ChangeSpriteMethodName);
        if (wait >= Life) Destroy(gameObject);
    }
}
