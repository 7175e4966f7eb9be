using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Shakers;
using Quorvane.Shell.Street;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>
/// The grill rack: switches on the brush, the pepper and the salt when the first stick asks for
/// them, times the whole grill, and when both sticks are done scores the time, fills heart 3 and
/// leaves for the meal.
/// </summary>
public class WoodenRack : Behaviour
{
    public const string EatScene = RestaurantRoads.BBQ.Eat;
    public const float LeaveSeconds = 2f;
    public const string EnterTrigger = "WoodenRackEnter", ExitTrigger = "WoodenRackExit";

    public GameObject? Brush;
    public GameObject? SaltBottle;
    public GameObject? PepperBottle;
    public AudioClip? ClipRoast;
    public GameObject? StoveFire;
    public AudioClip? ClipAddOil, ClipAddSalt, ClipAddPepper;
    public bool Stick1Finished, Stick2Finished;
    public float TimeCount;
    public bool Pause;
    public AudioClip? ClipWin;
    public Animator? animator;

    // a third "done" after both must not score and leave a second time
    bool finishing;
    // the long channel is shared by every scene: its loop is lent to the sizzle and given back
    AudioSource? lentLoop;
    bool loopBefore;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "WoodenRack_EnableBrush");
        hub.AddObserver(this, "WoodenRack_EnableSalt");
        hub.AddObserver(this, "WoodenRack_EnablePepper");
        hub.AddObserver(this, "WoodenRack_Finish");
    }

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        GameDataPizza.PizzaHeartStep = 3;
        var sm = SoundManager.Current;
        if (sm == null || ClipRoast is null) return;
        // the sizzle lasts as long as the grill, however long the child takes
        if (sm!.efxSourceLong != null)
        {
            lentLoop = sm.efxSourceLong;
            loopBefore = lentLoop!.loop;
            lentLoop.loop = true;
        }
        sm.PlayLongEffect(ClipRoast);
    }

    protected override void Update()
    {
        if (!Pause) TimeCount += Time.deltaTime;
    }

    protected override void OnDestroy() => GiveLoopBack();

    void GiveLoopBack()
    {
        if (lentLoop == null) return;
        lentLoop!.loop = loopBefore;
        lentLoop = null;
    }

    public void WoodenRack_EnableBrush()
    {
        SoundManager.Current?.PlayChannel2(ClipAddOil);
        SwitchOn<BBQBrush>(Brush);
    }

    public void WoodenRack_EnablePepper()
    {
        SoundManager.Current?.PlayChannel2(ClipAddPepper);
        SwitchOn<BBQPepperBottle>(PepperBottle);
    }

    public void WoodenRack_EnableSalt()
    {
        SoundManager.Current?.PlayChannel2(ClipAddSalt);
        SwitchOn<BBQSaltBottle>(SaltBottle);
    }

    static void SwitchOn<T>(GameObject? tool) where T : Behaviour
    {
        if (tool == null) return;
        var c = tool!.GetComponent<T>();
        if (c != null) c!.enabled = true;
    }

    public void WoodenRack_Finish(Notification noti)
    {
        var who = noti.data as string ?? "";
        if (who.Contains("BBQStick1", StringComparison.Ordinal)) Stick1Finished = true;
        else if (who.Contains("BBQStick2", StringComparison.Ordinal)) Stick2Finished = true;
        if (Stick1Finished && Stick2Finished && !finishing)
        {
            finishing = true;
            StartCoroutine(StartFinishBBQ());
        }
    }

    public IEnumerator StartFinishBBQ()
    {
        if (StoveFire != null) StoveFire!.GetComponent<ParticleSystem>()?.Stop();
        var sm = SoundManager.Current;
        sm?.StopLongEffect();
        GiveLoopBack();
        sm?.PlaySingle(ClipWin);
        Pause = true;
        Log.Info("TimeCount:" + TimeCount);
        GameDataPizza.CaculateBBQStep3Score(TimeCount);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Heart.UI_Heart_UpdateHeart));
        yield return new WaitForSeconds(LeaveSeconds);
        SceneManager.LoadScene(EatScene);
    }

    public void WoodenRack_Enter() { if (animator != null) animator!.SetTrigger(EnterTrigger); }

    public void WoodenRack_Exit() { if (animator != null) animator!.SetTrigger(ExitTrigger); }
}
