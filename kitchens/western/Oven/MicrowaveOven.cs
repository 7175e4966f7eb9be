using System.Collections;
using System.Globalization;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Shell.Street;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Western.Oven;

/// <summary>
/// The pizza oven: it closes its door when the scene starts (the door animation calls back for
/// the sounds and the hints), and on "MicrowaveOven_StartCountDown" counts the set time down
/// quickly while the knob turns back to 0; then the bell, the third step score, heart 3, and the
/// eating scene 3.5 s later. The countdown runs once: later start requests are ignored, since a
/// second run would ring, score and load again.
/// </summary>
public class MicrowaveOven : Behaviour
{
    public const string CloseTrigger = "OvenClose";
    public const string HeartName = nameof(UI_Heart.UI_Heart_UpdateHeart);
    public const string EatScene = RestaurantRoads.Pizza.Eat;
    public const float ClickSoundDelay = 0.8f;
    public const float TickSeconds = 0.01f;
    public const float LoadDelay = 3.5f;
    public static readonly Vector3 TipClickPosition = new(3, -3, 3);

    public GameObject? TimeText;
    public GameObject? OvenKnob;
    public AudioClip? ClipClose;
    public AudioClip? ClipClickHnot;
    public AudioClip? ClipStoveWork;
    public AudioClip? ClipDing;
    public GameObject? TipTime;
    public GameObject? TipClick;
    public Animator? animator;

    bool _countdownStarted;

    /// <summary>Whether the countdown has begun (it begins once).</summary>
    public bool CountdownStarted => _countdownStarted;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, OvenButton.StartName);

    protected override void Start()
    {
        GameDataPizza.PizzaHeartStep = 3;
        animator = GetComponent<Animator>();
        if (animator == null)
        {
            Log.Warning($"MicrowaveOven {gameObject.name}: no animation controller, the door does not close");
            return;
        }
        animator!.SetTrigger(CloseTrigger);
    }

    // ---- door animation events ----

    public void PlayCloseStoveSound() => StartCoroutine(Start_PlayCloseStoveSound());

    public IEnumerator Start_PlayCloseStoveSound()
    {
        SoundManager.Current?.PlaySingle(ClipClose);
        yield return new WaitForSeconds(ClickSoundDelay);
        SoundManager.Current?.PlaySingle(ClipClickHnot);
    }

    public void AfterOvenClose()
    {
        if (TipTime != null) Instantiate(TipTime!);
        if (TipClick != null) Instantiate(TipClick!, TipClickPosition, Quaternion.Identity);
    }

    // ---- the countdown ----

    public void MicrowaveOven_StartCountDown()
    {
        if (_countdownStarted) return;
        _countdownStarted = true;
        StartCoroutine(Start_MicrowaveOven_StartCountDown());
    }

    public IEnumerator Start_MicrowaveOven_StartCountDown()
    {
        float seconds = GameDataPizza.OvenSeconds;
        float start = StartAngle(seconds);
        float count = seconds;
        SoundManager.Current?.PlaySingle2(ClipStoveWork);
        int tick = 0;
        while (count > 0f)
        {
            count -= 1f;
            yield return new WaitForSeconds(TickSeconds);
            tick++;
            OvenTime.Show(TimeText, count);
            Log.Info("SecondsSet " + GameDataPizza.OvenSeconds.ToString(CultureInfo.InvariantCulture));
            // back to 0 in even steps, reaching it with the last tick
            SetKnob(count > 0f ? start - tick * start / seconds : 0f);
        }
        var sound = SoundManager.Current;
        sound?.StopLongEffect();
        sound?.PlaySingle(ClipDing);
        GameDataPizza.CaculatePizzaStep3Score();
        NotificationCenter.DefaultCenter().PostNotification(this, HeartName);
        yield return new WaitForSeconds(LoadDelay);
        SceneManager.LoadScene(EatScene);
    }

    /// <summary>
    /// Where the knob turns back from: the turn its taps set, not the angle read back from its
    /// rotation, which loses whole turns (four taps read as none, five as one).
    /// </summary>
    float StartAngle(float seconds)
    {
        var knob = OvenKnob == null ? null : OvenKnob!.GetComponent<OvenKnob>();
        if (knob != null) return knob!.knobAngle;
        return seconds / Western.Oven.OvenKnob.SecondsPerClick * Western.Oven.OvenKnob.DegreesPerClick;
    }

    void SetKnob(float degrees)
    {
        if (OvenKnob == null) return;
        OvenKnob!.transform.rotation = Quat.Euler(0, 0, degrees);
    }
}
