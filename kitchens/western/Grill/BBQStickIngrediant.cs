using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Shakers;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>
/// One stick on the grill and its seven stages: roast, wait for the brush, wait for the pepper,
/// roast, wait for the salt, roast, done. A roast cross-fades the four pieces to the next degree of
/// doneness; the tools move the stick on by posting its "Next". The two sticks are twins that
/// differ only in their number.
/// </summary>
public abstract class BBQStickIngrediant : Behaviour
{
    public const string ToolTag = "Ingrediant";
    public const int MaxDegree = 5;

    /// <summary>For kind 1 to 9, its picture at each degree of doneness (index = degree).</summary>
    public Sprite?[] SpriteIngrediants1 = Array.Empty<Sprite?>();
    public Sprite?[] SpriteIngrediants2 = Array.Empty<Sprite?>();
    public Sprite?[] SpriteIngrediants3 = Array.Empty<Sprite?>();
    public Sprite?[] SpriteIngrediants4 = Array.Empty<Sprite?>();
    public Sprite?[] SpriteIngrediants5 = Array.Empty<Sprite?>();
    public Sprite?[] SpriteIngrediants6 = Array.Empty<Sprite?>();
    public Sprite?[] SpriteIngrediants7 = Array.Empty<Sprite?>();
    public Sprite?[] SpriteIngrediants8 = Array.Empty<Sprite?>();
    public Sprite?[] SpriteIngrediants9 = Array.Empty<Sprite?>();
    /// <summary>The visible pieces, entries 1 to 4 (entry 0 unused).</summary>
    public GameObject?[] StickIngrediantsOld = Array.Empty<GameObject?>();
    /// <summary>The layer faded in over them during a roast, entries 1 to 4.</summary>
    public GameObject?[] StickIngrediantsNew = Array.Empty<GameObject?>();
    public float TimeInterval = 3f;
    public AudioClip? ClipEffect1;
    public int StepIndex = 1;

    /// <summary>1 or 2.</summary>
    public abstract int Number { get; }

    /// <summary>This stick's stage in the shared state.</summary>
    protected abstract int Stage { get; set; }

    /// <summary>The kinds of the four pieces, slot 1 to 4, as the skewering caught them.</summary>
    protected abstract int KindAt(int slot);

    string NextName => $"BBQStick{Number}Ingrediant_Next";

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, NextName);

    protected override void Start()
    {
        BBQInitSprites();
        StageHandler();
    }

    public void BBQInitSprites()
    {
        for (int slot = 1; slot <= 4; slot++) SetSprite(StickIngrediantsOld, slot, GetSprite(KindAt(slot), StepIndex));
    }

    /// <summary>The stage each tool serves: the brush bastes at 3, the pepper at 4, the salt at 6.</summary>
    public static int ToolStage(object? tool) => tool switch
    {
        BBQBrush => 3,
        BBQPepperBottle => 4,
        BBQSaltBottle => 6,
        _ => 0,
    };

    /// <summary>
    /// A tool says it is done with this stick. The stick takes it only while it waits for that tool
    /// (a tool it does not know may serve any of its waits): a "Next" in the middle of a roast, or
    /// from the pepper while it still waits for the brush, would skip a stage that nothing can
    /// serve afterwards, and the grill would never end.
    /// </summary>
    protected void ToolDone(Notification noti)
    {
        int wanted = ToolStage(noti.sender);
        bool waiting = Stage is 3 or 4 or 6;
        if (!waiting || (wanted != 0 && wanted != Stage))
        {
            Log.Warning($"{NextName}: stick {Number} at stage {Stage} does not take {noti.sender?.GetType().Name ?? "that tool"} now");
            return;
        }
        StageHandler();
    }

    /// <summary>The stage handler: act on the stage, count it up, refresh the stage picture.</summary>
    protected void StageHandler()
    {
        var hub = NotificationCenter.DefaultCenter();
        Log.Info($"{NextName}:{Stage}");
        switch (Stage)
        {
            case 1:
            case 4:
            case 6:
                StartCoroutine(StartRoast());
                break;
            case 2:
                PlayEffect();
                hub.PostNotification(this, "WoodenRack_EnableBrush");
                break;
            case 3:
                PlayEffect();
                hub.PostNotification(this, "WoodenRack_EnablePepper");
                break;
            case 5:
                PlayEffect();
                hub.PostNotification(this, "WoodenRack_EnableSalt");
                break;
            case 7:
                hub.PostNotification(this, "WoodenRack_Finish", gameObject.name);
                break;
        }
        Stage++;
        hub.PostNotification(this, $"Tips{Number}Stick_Refresh");
    }

    void PlayEffect()
    {
        var sm = SoundManager.Current;
        if (sm != null && ClipEffect1 is not null) sm!.PlaySingle(ClipEffect1);
    }

    public IEnumerator StartRoast()
    {
        float elapsed = 0f;
        while (elapsed <= TimeInterval)
        {
            elapsed += Time.deltaTime;
            float a = Math.Clamp(elapsed / TimeInterval, 0f, 1f);
            for (int slot = 1; slot <= 4; slot++) SetAlpha(StickIngrediantsNew, slot, a);
            yield return null;
        }
        if (StepIndex <= MaxDegree - 1)
        {
            StepIndex++;
            for (int slot = 1; slot <= 4; slot++)
            {
                SetAlpha(StickIngrediantsNew, slot, 0f);
                SetSprite(StickIngrediantsNew, slot, GetSprite(KindAt(slot), StepIndex));
                SetSprite(StickIngrediantsOld, slot, GetSprite(KindAt(slot), StepIndex - 1));
            }
            StageHandler();
        }
    }

    /// <summary>A kind's picture at a degree; kinds outside 1 to 9 are drawn as kind 1.</summary>
    public Sprite? GetSprite(int ingrediantIndex, int stepIndex)
    {
        var pictures = ingrediantIndex switch
        {
            2 => SpriteIngrediants2,
            3 => SpriteIngrediants3,
            4 => SpriteIngrediants4,
            5 => SpriteIngrediants5,
            6 => SpriteIngrediants6,
            7 => SpriteIngrediants7,
            8 => SpriteIngrediants8,
            9 => SpriteIngrediants9,
            _ => SpriteIngrediants1,
        };
        if (pictures != null && stepIndex >= 0 && stepIndex < pictures.Length) return pictures[stepIndex];
        Log.Warning($"{GetType().Name}: no picture of kind {ingrediantIndex} at degree {stepIndex}");
        return null;
    }

    static SpriteRenderer? RendererAt(GameObject?[] layer, int slot)
    {
        if (layer == null || slot >= layer.Length || layer[slot] == null) return null;
        return layer[slot]!.GetComponent<SpriteRenderer>();
    }

    // a missing picture keeps the one shown rather than leave a hole in the stick
    static void SetSprite(GameObject?[] layer, int slot, Sprite? sprite)
    {
        var sr = RendererAt(layer, slot);
        if (sr != null && sprite is not null) sr!.sprite = sprite;
    }

    static void SetAlpha(GameObject?[] layer, int slot, float alpha)
    {
        var sr = RendererAt(layer, slot);
        if (sr != null) sr!.color = new Color(1f, 1f, 1f, alpha);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Report(other, "Enter");

    protected override void OnTriggerExit2D(Collider2D other) => Report(other, "Leave");

    void Report(Collider2D other, string what)
    {
        var go = other.gameObject;
        if (go.tag != ToolTag) return;
        string? tool = null;
        if (go.name.Contains("BBQBrush", StringComparison.Ordinal)) tool = "BBQBrush";
        else if (go.name.Contains("PepperBottle", StringComparison.Ordinal)) tool = "BBQPepperBottle";
        else if (go.name.Contains("SaltBottle", StringComparison.Ordinal)) tool = "BBQSaltBottle";
        if (tool is null) return;
        NotificationCenter.DefaultCenter().PostNotification(this, $"{tool}_{what}", gameObject.name);
    }
}
