namespace Quorvane.Platform;

/// <summary>
/// Switches presses off and on for a canvas or a part of the UI. A canvas that sorts on its own
/// (a root canvas, or one overriding the sorting) is switched by its graphic raycaster; anything
/// else, or a canvas that has a canvas group, by the group (its buttons stop responding and presses
/// pass through it). The missing component is added.
/// </summary>
public static class UiInput
{
    /// <summary>What the object's input switches were before a change, to put back later.</summary>
    public readonly record struct Saved(bool HasRaycaster, bool RaycasterOn, bool HasGroup, bool Interactable, bool Blocks);

    /// <summary>Whether the object takes presses as far as its own switches go.</summary>
    public static bool IsOn(GameObject? go)
    {
        if (go == null) return false;
        var g = go.GetComponent<CanvasGroup>();
        if (g is not null && g.enabled && (!g.interactable || !g.blocksRaycasts)) return false;
        var r = go.GetComponent<GraphicRaycaster>();
        if (r is not null && SortsOnItsOwn(go) && !r.enabled) return false;
        return true;
    }

    /// <summary>Switches the object's input; returns what it was, for <see cref="Restore"/>.</summary>
    public static Saved Set(GameObject? go, bool on)
    {
        if (go == null) return default;
        var saved = Read(go);
        var g = go.GetComponent<CanvasGroup>();
        var r = go.GetComponent<GraphicRaycaster>();
        bool own = SortsOnItsOwn(go);
        if (r is not null && own) r.enabled = on;
        if (g is not null)
        {
            g.interactable = on;
            g.blocksRaycasts = on;
        }
        if (g is null && !(r is not null && own) && !on)
        {
            if (own) go.AddComponent<GraphicRaycaster>().enabled = false;
            else
            {
                var ng = go.AddComponent<CanvasGroup>();
                ng.interactable = false;
                ng.blocksRaycasts = false;
            }
        }
        return saved;
    }

    /// <summary>Puts the switches back as they were read.</summary>
    public static void Restore(GameObject? go, Saved saved)
    {
        if (go == null) return;
        var r = go.GetComponent<GraphicRaycaster>();
        if (r is not null) r.enabled = !saved.HasRaycaster || saved.RaycasterOn;
        var g = go.GetComponent<CanvasGroup>();
        if (g is not null)
        {
            g.interactable = !saved.HasGroup || saved.Interactable;
            g.blocksRaycasts = !saved.HasGroup || saved.Blocks;
        }
    }

    static Saved Read(GameObject go)
    {
        var r = go.GetComponent<GraphicRaycaster>();
        var g = go.GetComponent<CanvasGroup>();
        return new Saved(r is not null, r?.enabled ?? true, g is not null, g?.interactable ?? true, g?.blocksRaycasts ?? true);
    }

    static bool SortsOnItsOwn(GameObject go)
        => go.GetComponent<Canvas>() is { } c && (c.isRootCanvas || c.overrideSorting);
}
