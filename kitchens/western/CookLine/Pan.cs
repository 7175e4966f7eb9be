using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// The pan on the stove: fills with oil when poured into ("Pan_AddOil"), burns while the stove is
/// on ("Pan_StartFire" / "Pan_StopFire") and smokes and sizzles while the meat fries ("Pan_StartCook").
/// </summary>
public class Pan : Behaviour
{
    public const float PourDelay = 0.2f;

    /// <summary>The oil layer, whose opacity grows as it fills.</summary>
    public GameObject? OilInSprirte;
    /// <summary>Holds the burning oil's effects (on it and below it).</summary>
    public GameObject? OilInPan;
    public GameObject? Halo;
    public GameObject? Smoke;
    public AudioClip? ClipFry;
    public float OilPourTime = 3f;
    /// <summary>Time poured so far; a second pour finds the pan already full.</summary>
    public float OilNowTime;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "Pan_AddOil");
        hub.AddObserver(this, "Pan_StartFire");
        hub.AddObserver(this, "Pan_StartCook");
        hub.AddObserver(this, "Pan_StopFire");
    }

    public void Pan_AddOil() => StartCoroutine(Start_Pan_AddOil());

    public IEnumerator Start_Pan_AddOil()
    {
        yield return new WaitForSeconds(PourDelay);
        var oil = OilInSprirte != null ? OilInSprirte.GetComponent<SpriteRenderer>() : null;
        while (OilNowTime <= OilPourTime)
        {
            OilNowTime += Time.deltaTime;
            if (oil != null) oil.color = new Color(1f, 1f, 1f, OilNowTime / OilPourTime);
            yield return null;
        }
        NotificationCenter.DefaultCenter().PostNotification(this, "CookManger_Step2");
    }

    public void Pan_StartFire()
    {
        foreach (var ps in BurningOil()) ps.Play(false);
        ShowHalo(true);
    }

    public void Pan_StartCook()
    {
        var edge = GetComponent<EdgeCollider2D>();
        if (edge != null) edge.enabled = true;
        SmokeEffect()?.Play();
        SoundManager.Current?.PlayLongEffect(ClipFry);
    }

    public void Pan_StopFire()
    {
        foreach (var ps in BurningOil()) ps.Stop(false);
        SmokeEffect()?.Stop();
        SoundManager.Current?.StopLongEffect();
        ShowHalo(false);
    }

    IEnumerable<ParticleSystem> BurningOil()
        => OilInPan != null ? OilInPan.GetComponentsInChildren<ParticleSystem>() : Array.Empty<ParticleSystem>();

    ParticleSystem? SmokeEffect() => Smoke != null ? Smoke.GetComponent<ParticleSystem>() : null;

    void ShowHalo(bool shown)
    {
        var sr = Halo != null ? Halo.GetComponent<SpriteRenderer>() : null;
        if (sr != null) sr.enabled = shown;
    }
}
