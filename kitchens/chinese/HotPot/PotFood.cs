using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>
/// The food in one of the two pots: it takes on the ordered raw food, boils (the pot bubbles, the
/// heat bar runs) until the boil button or <see cref="BoilTime"/> stops it, floats up, and at the end
/// of its float turns into the cooked food that the child carries on. The two pots differ only in the
/// notification that stops their boil.
/// </summary>
public abstract class PotFood : Behaviour
{
    public const float BoilStartWait = 0.5f;

    public Animator? animator;
    /// <summary>The pot whose child particle effects show the boiling.</summary>
    public string Pot1 = "Pot1";
    public float BoilTime = 10f;
    public bool Interupt1;
    public AudioClip? ClipBoil;
    public GameObject? pot1;

    /// <summary>The notification by which the boil button stops this pot.</summary>
    protected abstract string InteruptName { get; }

    static NotificationCenter Hub => NotificationCenter.DefaultCenter();

    protected override void Awake() => Hub.AddObserver(this, InteruptName);

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        pot1 = GameObject.Find(Pot1);
        if (pot1 == null) Log.Warning($"{GetType().Name}: no pot \"{Pot1}\"");
    }

    void Trigger(string name)
    {
        if (animator != null) animator!.SetTrigger(name);
    }

    void Bubbles(bool on)
    {
        if (pot1 == null) return;
        foreach (var ps in pot1!.GetComponentsInChildren<ParticleSystem>())
        {
            if (on) ps.Play();
            else ps.Stop();
        }
    }

    public void StartBoil()
    {
        var order = GameData2.CurrentHotPot;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && order is not null && !string.IsNullOrEmpty(order.MaterialSheng))
            sr!.sprite = Resources.Load<Sprite>("Sprite/" + order.MaterialSheng);
        Bubbles(true);
        Trigger("Boil");
        Hub.PostNotification(this, nameof(ButtonBoil.ButtonBoil_TurnItOn));
        Hub.PostNotification(this, nameof(UI_HotPotPercentage.UI_HotPotPercentage_Init));
        Hub.PostNotification(this, nameof(UI_HotPotPercentage.UI_HotPotPercentage_Show));
        StartCoroutine(StartCountDown(BoilTime));
    }

    public IEnumerator StartCountDown(float time)
    {
        yield return new WaitForSeconds(BoilStartWait);
        var sm = SoundManager.Current;
        if (sm != null && ClipBoil is not null) sm!.PlaySingle(ClipBoil);
        float elapsed = 0f;
        while (elapsed <= time)
        {
            elapsed += Time.deltaTime;
            if (Interupt1) break;
            yield return null;
        }
        StopBoil();
    }

    public void StopBoil()
    {
        Trigger("Floating");
        Bubbles(false);
        Hub.PostNotification(this, nameof(ButtonBoil.ButtonBoil_TurnItOff));
    }

    /// <summary>The end of the float: the raw food goes, the cooked food takes its place.</summary>
    public void FloatFinish()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = false;
        string? name = GameData2.CurrentHotPot?.FoodEatable;
        var food = string.IsNullOrEmpty(name) ? null : Templates.Instantiate(name!);
        if (food == null) Log.Warning($"{GetType().Name}: no cooked food template \"{name}\"");
        else
        {
            food!.name = name!;
            food.transform.position = transform.position;
            food.transform.rotation = transform.rotation;
            food.transform.localScale = transform.localScale;
        }
        Interupt1 = false;
        Trigger("Default");
    }
}
