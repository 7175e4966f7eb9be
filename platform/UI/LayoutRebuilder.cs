namespace Quorvane.Platform;

/// <summary>
/// Runs the layouts: size fitters from the leaves up (so a parent measures settled children), then
/// layout groups from the top down. The event system does this before routing the pointer and
/// before drawing; call <see cref="ForceRebuildLayoutImmediate"/> to read positions at once.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out an element and everything under it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot == null) return;
        Rebuild(layoutRoot.transform);
    }

    /// <summary>Nothing is cached: layouts run every frame anyway. Kept for code that calls it.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }

    /// <summary>Every canvas of the loaded world.</summary>
    internal static void RebuildAll()
    {
        var e = Engine.CurrentOrNull;
        if (e is null) return;
        foreach (var root in e.Hierarchy.roots.ToArray()) Rebuild(root);
    }

    static void Rebuild(Transform root)
    {
        var fitters = new List<ContentSizeFitter>();
        var groups = new List<LayoutGroup>();
        Collect(root, fitters, groups);
        foreach (var f in fitters) Guard(f.SetLayout, f);
        foreach (var g in groups) Guard(g.SetLayout, g);
    }

    static void Guard(Action a, Behaviour b)
    {
        try { a(); }
        catch (Exception ex) { Log.Exception(ex, $"layout of {b.GetType().Name} on '{b.name}'"); }
    }

    /// <summary>Fitters children first; groups parents first.</summary>
    static void Collect(Transform t, List<ContentSizeFitter> fitters, List<LayoutGroup> groups)
    {
        var go = t.gameObject;
        if (go.destroyed || go.state != GameObject.State.Live || !go.activeSelfFlag) return;
        foreach (var c in go.components)
            if (c is LayoutGroup g && !g.destroyed && g.enabled) groups.Add(g);
        foreach (var child in t.children) Collect(child, fitters, groups);
        foreach (var c in go.components)
            if (c is ContentSizeFitter f && !f.destroyed && f.enabled) fitters.Add(f);
    }
}
