using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.CookLine;

namespace Quorvane.Kitchens.Western.Shakers;

/// <summary>
/// A seasoning bottle of the grill: dragged over a skewer that is at its stage and not seasoned by
/// it yet, it tips and pours there for <see cref="WaitForSeconds"/>, goes home, and a second later
/// tells that skewer to go on. Once both skewers are seasoned it is done. It pours on the skewer it
/// is over when it is let go, never on one it merely brushed past: let go between the two, it
/// takes the nearer of those that want it.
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

    // the skewers the bottle is over now, by name, as their zones report them
    readonly List<string> _over = new();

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
        if (!_over.Contains(skewer)) _over.Add(skewer);
        isCollided = WantedUnder() != null;
    }

    protected void Left(Notification notification)
    {
        // a leave that names no skewer is taken as leaving them all
        if (notification.data is string skewer && skewer.Length > 0) _over.Remove(skewer);
        else _over.Clear();
        isCollided = WantedUnder() != null;
    }

    /// <summary>Whether skewer 1 or 2 wants this seasoning now.</summary>
    public bool Wants(int stick) => stick == 1
        ? !isStick1Added && GameDataPizza.Stick1Stage == Stage
        : stick == 2 && !isStick2Added && GameDataPizza.Stick2Stage == Stage;

    static int StickNumber(string name) => name.Contains("BBQStick1", StringComparison.Ordinal) ? 1 : name.Contains("BBQStick2", StringComparison.Ordinal) ? 2 : 0;

    /// <summary>The skewer under the bottle that wants it now, the nearest when it is over both; null when none.</summary>
    string? WantedUnder()
    {
        string? best = null;
        float bestDistance = float.MaxValue;
        foreach (var name in _over)
        {
            if (!Wants(StickNumber(name))) continue;
            var go = GameObject.Find(name);
            float d = go == null ? float.MaxValue / 2 : Vector2.Distance(go.transform.position.XY(), transform.position.XY());
            if (best == null || d < bestDistance)
            {
                best = name;
                bestDistance = d;
            }
        }
        return best;
    }

    protected override void Drop()
    {
        if (IsTrigger)
        {
            // picked up while it pours and let go off the skewers: it waits at home for the pour to end
            if (_over.Count == 0 && transform.position != originalPosition) transform.position = originalPosition;
            return;
        }
        // the stages may have moved on since the zones reported: judge the skewer under it now
        var target = WantedUnder();
        isCollided = target != null;
        if (target == null)
        {
            if (transform.position != originalPosition) transform.position = originalPosition;
            return;
        }
        Log.Info("碰到了");
        if (StickNumber(target) == 1)
        {
            transform.position = stick1DestPos;
            isStick1Added = true;
            nextMethod = "BBQStick1Ingrediant_Next";
        }
        else
        {
            transform.position = stick2DestPos;
            isStick2Added = true;
            nextMethod = "BBQStick2Ingrediant_Next";
        }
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
