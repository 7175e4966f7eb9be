namespace Quorvane.Platform;

/// <summary>
/// Runs the layouts: size fitters from the leaves up (so a parent measures settled children), then
/// layout groups from the top down. The event system does this before routing the pointer and
/// before drawing, when something under a canvas has changed since (see <see cref="UiChanges"/>);
/// call <see cref="ForceRebuildLayoutImmediate"/> to read positions at once.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out an element and everything under it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot == null) return;
        Rebuild(layoutRoot.transform);
    }

    /// <summary>Asks for the layouts to run again before the next press or drawing.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => UiChanges.Mark();

    /// <summary>Every canvas of the loaded world.</summary>
    internal static void RebuildAll()
    {
        var e = Engine.CurrentOrNull;
        if (e is null) return;
        var roots = e.Hierarchy.roots;
        var (fitters, groups) = TakeBuffers();
        try
        {
            for (int i = 0; i < roots.Count; i++) Collect(roots[i], fitters, groups);
            Run(fitters, groups);
        }
        finally { GiveBack(fitters, groups); }
    }

    static void Rebuild(Transform root)
    {
        var (fitters, groups) = TakeBuffers();
        try
        {
            Collect(root, fitters, groups);
            Run(fitters, groups);
        }
        finally { GiveBack(fitters, groups); }
    }

    static void Run(List<ContentSizeFitter> fitters, List<LayoutGroup> groups)
    {
        for (int i = 0; i < fitters.Count; i++)
        {
            var f = fitters[i];
            try { f.SetLayout(); }
            catch (Exception ex) { Log.Exception(ex, $"layout of {f.GetType().Name} on '{f.name}'"); }
        }
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            try { g.SetLayout(); }
            catch (Exception ex) { Log.Exception(ex, $"layout of {g.GetType().Name} on '{g.name}'"); }
        }
    }

    // the lists are kept from run to run; a layout that asks for another inside its own gets a second pair
    static readonly Stack<(List<ContentSizeFitter>, List<LayoutGroup>)> Spare = new();

    static (List<ContentSizeFitter>, List<LayoutGroup>) TakeBuffers()
        => Spare.Count > 0 ? Spare.Pop() : (new List<ContentSizeFitter>(), new List<LayoutGroup>());

    static void GiveBack(List<ContentSizeFitter> fitters, List<LayoutGroup> groups)
    {
        fitters.Clear();
        groups.Clear();
        Spare.Push((fitters, groups));
    }

    /// <summary>Fitters children first; groups parents first.</summary>
    static void Collect(Transform t, List<ContentSizeFitter> fitters, List<LayoutGroup> groups)
    {
        var go = t.gameObject;
        if (go.destroyed || go.state != GameObject.State.Live || !go.activeSelfFlag) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup g && !g.destroyed && g.enabled) groups.Add(g);
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], fitters, groups);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter f && !f.destroyed && f.enabled) fitters.Add(f);
    }
}
