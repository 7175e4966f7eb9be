using Quorvane.Content.Art;
using Quorvane.Foundation.Hints;

namespace Quorvane.Content;

/// <summary>
/// The two hints, hidden until asked for, at depth −8 in front of the work surface: "DragTips", a
/// pointing hand that slides the way a piece should go, its fingertip on the way, and "ClickTips", a pulsing tap circle. A
/// scene that uses both links them (each hides the other) and places them before its pieces.
/// </summary>
public static class HintTemplates
{
    public const string DragHint = "DragTips";
    public const string TapHint = "ClickTips";
    public const float Depth = -8f;

    /// <summary>Where the pointing hand's fingertip is on its picture (a fraction of it, y up): the hint's point.</summary>
    public static readonly Vector2 Fingertip = new(0.41f, 0.95f);

    [Template(DragHint)]
    static GameObject Drag()
    {
        var root = GameObject.Create(DragHint, new Vector3(0, 0, Depth));
        var sr = root.AddComponent<SpriteRenderer>();
        // the fingertip is on the point the hand shows, as a finger would press there
        var hand = ArtCatalog.ForWorldSize("backhand-index-pointing-up", 1.3f);
        sr.sprite = Sprite.Create(hand.texture, hand.rect, Fingertip, hand.pixelsPerUnit, hand.name);
        sr.sortingOrder = 80;
        sr.enabled = false;
        root.AddComponent<DragTips>();
        root.AddComponent<HintGivesWay>();
        return root;
    }

    [Template(TapHint)]
    static GameObject Tap()
    {
        var root = GameObject.Create(TapHint, new Vector3(0, 0, Depth));
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("tap_circle", 1.5f);
        sr.sortingOrder = 80;
        sr.enabled = false;
        root.AddComponent<ClickTips>();
        return root;
    }

    /// <summary>Places both hints in a scene under their own names, each set to hide the other.</summary>
    public static (DragTips drag, ClickTips tap) Place()
    {
        var drag = Templates.Instantiate(DragHint)!;
        drag.name = DragHint;
        var tap = Templates.Instantiate(TapHint)!;
        tap.name = TapHint;
        var dragTips = drag.GetComponent<DragTips>()!;
        var clickTips = tap.GetComponent<ClickTips>()!;
        dragTips.clickTips = tap;
        clickTips.dragTips = drag;
        return (dragTips, clickTips);
    }
}
