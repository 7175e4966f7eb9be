/*
 * Builds the two unlock sparkles as UI images that differ only in name, size and tint. Make adds a
 * DodgeSparklePop to each, which animates the image from Start and then destroys the object, so
 * whoever spawns one need not clean up.
 */
using Quorvane.Content.Art;

namespace Quorvane.Content;

/// <summary>The sparkles that burst on a level button of the dodge game when it opens.</summary>
public static class DodgeUiTemplates
{
    public const string Sparkle = "DodgeUnlockSparkle", BigSparkle = "DodgeUnlockSparkle2";

    [Template(Sparkle)]
    static GameObject Small() => Make(Sparkle, 260, Color.White);

    [Template(BigSparkle)]
    static GameObject Big() => Make(BigSparkle, 340, Palette.Sunflower);

    static GameObject Make(string name, float size, Color tint)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(size, size);
        var img = go.AddComponent<Image>();
        img.sprite = ArtCatalog.Get("sparkles", 256);
        img.color = tint;
        // Lets clicks through to the button underneath.
        img.raycastTarget = false;
        img.preserveAspect = true;
        go.AddComponent<DodgeSparklePop>();
        return go;
    }
}

/// <summary>Grows, spins a little and fades out, then goes.</summary>
public sealed class DodgeSparklePop : Behaviour
{
    protected override void Start()
    {
        transform.localScale = new Vector3(0.3f, 0.3f, 1);
        // OutBack overshoots 1.4 a little before settling.
        transform.TweenScale(1.4f, 0.9f).SetEase(Ease.OutBack);
        transform.TweenLocalRotate(new Vector3(0, 0, 25), 0.9f);
        var img = GetComponent<Image>();
        // The fade runs from 0.6 s to 1.5 s, so it is over before the object goes at 1.6 s.
        if (img != null) img!.TweenFade(0f, 0.9f).SetDelay(0.6f);
        Destroy(gameObject, 1.6f);
    }
}
