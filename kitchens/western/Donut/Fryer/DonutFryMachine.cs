using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// The fryer: switched on, it bubbles and sizzles while the bar fills and the donuts turn golden
/// over <see cref="TimeCount"/> seconds; half way it points at the switch again. Switched off (or
/// when it stops itself at full time) it celebrates, and two seconds later scores the frying by
/// the moment it was stopped and opens the decoration kitchen. It ends once: a tap on the switch
/// after it stopped itself changes nothing.
/// </summary>
public class DonutFryMachine : Behaviour
{
    public const string NextScene = RestaurantRoads.Donut.Decorate;
    public const float SecondsBeforeNext = 2f;
    static readonly Vector3 TipOffset = new(0, -1, 0);

    public AudioClip? ClipFry;
    /// <summary>The frying bubbles.</summary>
    public List<ParticleSystem> ParticleSystems = new();
    /// <summary>The tap hint put under the switch.</summary>
    public GameObject? TipsTurnItOn;
    /// <summary>The switch; the hint goes one unit below it.</summary>
    public GameObject? TfButton;
    public GameObject? ParticleRight;
    public AudioClip? ClipWin;
    /// <summary>Seconds from the start to fully fried.</summary>
    public float TimeCount = 5f;
    /// <summary>The golden look, faded in as the donuts fry.</summary>
    public SpriteRenderer? Sprite1;
    public SpriteRenderer? Sprite2;
    public Image? ImagePercentage;
    public Canvas? CvsTime;
    /// <summary>Seconds fried.</summary>
    public float timePass;
    public bool StartCount;
    /// <summary>The half-way hint has been shown.</summary>
    public bool Warned;
    // the end runs once, whether the switch or the full time brings it
    bool _ended;

    /// <summary>Share of the frying done, 0 to 1; a fryer set to no time at all is done at once rather than never.</summary>
    public float Progress => TimeCount > 0f ? Math.Clamp(timePass / TimeCount, 0f, 1f) : 1f;

    /// <summary>The frying score for the share fried when the fryer was stopped: golden is best, pale or stopped by itself is poor.</summary>
    public static int ScoreFor(float p)
    {
        if (p < 0.5f) return 3;
        if (p <= 0.9f) return 5;
        if (p < 1f) return 4;
        return 3;
    }

    protected override void Start()
    {
        ShowTip();
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, DonutMachineButton.StartName);
        hub.AddObserver(this, DonutMachineButton.EndName);
    }

    public void DonutFryMachine_Start()
    {
        if (CvsTime != null) CvsTime!.enabled = true;
        StartCount = true;
        foreach (var ps in ParticleSystems)
            if (ps != null) ps.Play();
        if (ClipFry is not null) SoundManager.Current?.PlayLongEffect(ClipFry);
    }

    protected override void Update()
    {
        if (!StartCount) return;
        timePass += Time.deltaTime;
        float p = Progress;
        if (ImagePercentage != null) ImagePercentage!.fillAmount = p;
        var golden = new Color(1f, 1f, 1f, p);
        if (Sprite1 != null) Sprite1!.color = golden;
        if (Sprite2 != null) Sprite2!.color = golden;
        if (p >= 1f) DonutFryMachine_End();
        else if (p >= 0.5f && !Warned)
        {
            Warned = true;
            ShowTip();
        }
    }

    public void DonutFryMachine_End()
    {
        if (_ended) return;
        _ended = true;
        if (CvsTime != null) CvsTime!.enabled = false;
        foreach (var ps in ParticleSystems)
            if (ps != null) ps.Stop();
        SoundManager.Current?.StopLongEffect();
        StartCount = false;
        StartCoroutine(GoToNext());
    }

    public IEnumerator GoToNext()
    {
        if (ParticleRight != null) Instantiate(ParticleRight, transform.position, Quaternion.Identity);
        SoundManager.Current?.PlaySingle(ClipWin);
        yield return new WaitForSeconds(SecondsBeforeNext);
        GameDataPizza.PizzaStep1Score = ScoreFor(Progress);
        SceneManager.LoadScene(NextScene);
    }

    void ShowTip()
    {
        if (TipsTurnItOn == null) return;
        var at = (TfButton != null ? TfButton!.transform.position : transform.position) + TipOffset;
        Instantiate(TipsTurnItOn, at, Quaternion.Identity);
    }
}
