namespace Quorvane.Platform;

/// <summary>
/// Fades, and switches input off for, a UI element and everything under it. Alphas multiply down the
/// tree; interactable (buttons and toggles respond) and blocksRaycasts (presses stop here instead
/// of passing through) hold only while every group above allows them, up to a group that ignores
/// its parents. A disabled group has no effect.
/// </summary>
public class CanvasGroup : Behaviour
{
    [SerializeField] float _alpha = 1f;
    public float alpha { get => _alpha; set => UiChanges.Set(ref _alpha, value); }
    [SerializeField] bool _interactable = true;
    public bool interactable { get => _interactable; set => UiChanges.Set(ref _interactable, value); }
    [SerializeField] bool _blocksRaycasts = true;
    public bool blocksRaycasts { get => _blocksRaycasts; set => UiChanges.Set(ref _blocksRaycasts, value); }
    [SerializeField] bool _ignoreParentGroups;
    public bool ignoreParentGroups { get => _ignoreParentGroups; set => UiChanges.Set(ref _ignoreParentGroups, value); }

    /// <summary>Whether the groups at and above an object let its buttons respond.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            bool stop = false;
            foreach (var c in t.gameObject.components)
            {
                if (c is not CanvasGroup g || g.destroyed || !g.enabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) stop = true;
            }
            if (stop) break;
        }
        return true;
    }

    /// <summary>The alpha the groups at and above an object give it.</summary>
    public static float EffectiveAlpha(GameObject go)
    {
        float a = 1f;
        for (var t = go.transform; t is not null; t = t.parent)
        {
            bool stop = false;
            foreach (var c in t.gameObject.components)
            {
                if (c is not CanvasGroup g || g.destroyed || !g.enabled) continue;
                a *= g.alpha;
                if (g.ignoreParentGroups) stop = true;
            }
            if (stop) break;
        }
        return a;
    }
}

/// <summary>What the canvas groups above an element allow, carried down the tree.</summary>
internal readonly struct GroupState
{
    public readonly float Alpha;
    public readonly bool Interactable, Blocks;

    public GroupState(float alpha, bool interactable, bool blocks) { Alpha = alpha; Interactable = interactable; Blocks = blocks; }

    public static GroupState Open => new(1f, true, true);

    public GroupState Apply(GameObject go)
    {
        var s = this;
        foreach (var c in go.components)
        {
            if (c is not CanvasGroup g || g.destroyed || !g.enabled) continue;
            float a = Math.Clamp(g.alpha, 0f, 1f);
            s = g.ignoreParentGroups
                ? new GroupState(a, g.interactable, g.blocksRaycasts)
                : new GroupState(s.Alpha * a, s.Interactable && g.interactable, s.Blocks && g.blocksRaycasts);
        }
        return s;
    }
}
