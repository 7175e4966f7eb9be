using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Eating;

/// <summary>
/// The order bubble over the hot-pot customer: on "floatingDialog_ShowOrder" it floats in, picks the
/// order and shows it piece by piece (the raw food, a plus, the broth), then hides and tells the
/// kitchen through <see cref="MethodName"/>. Its float animation calls <see cref="StartShowOrder"/>.
/// </summary>
public class floatingDialog : Behaviour
{
    public GameObject? FloatingOrder;
    public GameObject? FloatingFlavor;
    public GameObject? FloatingPlus;
    /// <summary>The broth: entry 0 for a spicy order, entry 1 otherwise.</summary>
    public Sprite?[] Sprites = Array.Empty<Sprite?>();
    public string MethodName = "";
    public float DelaySeconds = 0.3f;

    Animator? _anim;
    Coroutine? _showing;

    protected override void Awake()
    {
        _anim = GetComponent<Animator>();
        NotificationCenter.DefaultCenter().AddObserver(this, "floatingDialog_ShowOrder");
    }

    public void floatingDialog_ShowOrder()
    {
        // the bubble itself was hidden at the end of the last order: it comes back as it floats in
        Show(gameObject, true);
        if (_anim != null) _anim!.SetTrigger("StartFloat");
        else StartShowOrder(); // nothing would ever call it back without the animation
    }

    /// <summary>Runs the bubble's order; a new one cuts off the one still showing.</summary>
    public void StartShowOrder()
    {
        if (_showing != null) StopCoroutine(_showing!);
        _showing = StartCoroutine(ShowOrder());
    }

    IEnumerator ShowOrder()
    {
        GameData2.PickAFood();
        var order = GameData2.CurrentHotPot;
        yield return new WaitForSeconds(DelaySeconds);

        if (order is null)
        {
            // no dish to ask for: the bubble goes away without sending the kitchen to cook nothing
            Log.Warning("floatingDialog: there is no hot-pot order to show.");
            HideAll();
            Trigger("Normal");
            _showing = null;
            yield break;
        }

        SetSprite(FloatingOrder, LoadFood(order.MaterialSheng));
        Show(FloatingOrder, true);
        yield return new WaitForSeconds(DelaySeconds);

        Show(FloatingPlus, true);
        yield return new WaitForSeconds(DelaySeconds);

        int flavour = order.IsSpicy ? 0 : 1;
        SetSprite(FloatingFlavor, flavour < Sprites.Length ? Sprites[flavour] : null);
        Show(FloatingFlavor, true);
        yield return new WaitForSeconds(1f);

        HideAll();
        if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter().PostNotification(this, MethodName);
        Trigger("Normal");
        _showing = null;
    }

    void HideAll()
    {
        Show(FloatingFlavor, false);
        Show(FloatingPlus, false);
        Show(FloatingOrder, false);
        Show(gameObject, false);
    }

    void Trigger(string name)
    {
        if (_anim != null) _anim!.SetTrigger(name);
    }

    /// <summary>The raw food's picture; a bare name is looked for among the packaged sprites.</summary>
    static Sprite? LoadFood(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        return Resources.Load<Sprite>(path!.Contains('/') ? path : "Sprite/" + path);
    }

    static void Show(GameObject? go, bool on)
    {
        if (go == null) return;
        var sr = go!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = on;
    }

    static void SetSprite(GameObject? go, Sprite? sprite)
    {
        if (go == null) return;
        var sr = go!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.sprite = sprite;
    }
}
