/*
 * Keeps the trees of scene objects and templates, and serves both the frame's passes, which need
 * behaviours in order, and searches by name, tag or component. Code that alters a tree calls
 * Changed, which raises a version; EnsureFlat compares versions and rebuilds the flat lists only
 * when they are stale. Call EnsureFlat before reading a flat list, and check the flags of its
 * behaviours, since inactive and disabled ones are listed too. Searches go down the tree itself,
 * parents before children, and do not need the flat lists.
 */
namespace Quorvane.Platform;

/// <summary>The roots of the loaded world and a flat, hierarchy-ordered list of its behaviours, rebuilt when the tree changes.</summary>
internal sealed class Hierarchy
{
    internal readonly List<Transform> roots = new();
    /// <summary>
    /// The flat lists and the searches start from roots alone, so templates get no frame callbacks
    /// and are not found.
    /// </summary>
    internal readonly List<Transform> templateRoots = new();
    /// <summary>
    /// The unequal start values make the first EnsureFlat build the lists.
    /// </summary>
    int _version = 1, _flatVersion;

    internal List<Behaviour> flatAll = new(), flatFixed = new(), flatUpdate = new(), flatLate = new();

    /// <summary>
    /// Unborn objects share the list with live ones; state checks in the walks hide them until
    /// their build ends.
    /// </summary>
    public List<Transform> ListFor(GameObject go) => go.state == GameObject.State.Template ? templateRoots : roots;

    /// <summary>Goes up with every change of the tree.</summary>
    public int Version => _version;

    /// <summary>The tree changed: components, parents or sibling order.</summary>
    public void Changed()
    {
        _version++;
        UiChanges.Mark();
    }

    public void EnsureFlat()
    {
        // Many changes between two calls cost one rebuild. Switching an object's active flag needs
        // none, because inactive objects stay listed.
        if (_flatVersion == _version) return;
        // Fills new lists instead of clearing the old ones, so a frame loop still stepping through
        // a previous list is not disturbed when a callback causes a rebuild. The old counts only
        // size the capacity.
        var all = new List<Behaviour>(flatAll.Count + 16);
        var fix = new List<Behaviour>(flatFixed.Count + 4);
        var upd = new List<Behaviour>(flatUpdate.Count + 8);
        var late = new List<Behaviour>(flatLate.Count + 4);
        foreach (var r in roots) Collect(r, all, fix, upd, late);
        flatAll = all; flatFixed = fix; flatUpdate = upd; flatLate = late;
        _flatVersion = _version;
    }

    static void Collect(Transform t, List<Behaviour> all, List<Behaviour> fix, List<Behaviour> upd, List<Behaviour> late)
    {
        var go = t.gameObject;
        if (go.state != GameObject.State.Live || go.destroyed) return;
        foreach (var c in go.components)
        {
            if (c is not Behaviour b || b.destroyed) continue;
            // Position in flatAll, by which Lifecycle.RunStarts puts Start calls in hierarchy
            // order.
            b.flatIndex = all.Count;
            all.Add(b);
            if (b.kind.HasFixedUpdate) fix.Add(b);
            if (b.kind.HasUpdate) upd.Add(b);
            if (b.kind.HasLateUpdate) late.Add(b);
        }
        foreach (var child in t.children) Collect(child, all, fix, upd, late);
    }

    /// <summary>Every live object in hierarchy order, optionally skipping inactive subtrees.</summary>
    public IEnumerable<GameObject> Walk(bool includeInactive)
    {
        // Holds, for each level above, the sibling list and the index to go on from. With roots A
        // (child B) and C: A is yielded, (roots, 1) is pushed, B is yielded, and the pop resumes
        // at C.
        var stack = new Stack<(List<Transform> list, int i)>();
        var list = roots;
        int i = 0;
        while (true)
        {
            if (i >= list.Count)
            {
                if (stack.Count == 0) yield break;
                (list, i) = stack.Pop();
                continue;
            }
            var t = list[i++];
            var go = t.gameObject;
            if (go.destroyed || go.state != GameObject.State.Live) continue;
            // The object's own flag is enough: an inactive ancestor has already cut off the walk
            // above it.
            if (!includeInactive && !go.activeSelfFlag) continue;
            yield return go;
            if (t.children.Count > 0)
            {
                stack.Push((list, i));
                list = t.children;
                i = 0;
            }
        }
    }

    /// <summary>
    /// A plain name gives the first active match. A path is matched against direct parents:
    /// "Canvas/Panel" finds a Panel right under a Canvas at any depth, while "/Canvas/Panel" also
    /// needs that Canvas to be a root. Empty parts are dropped, so "/" alone gives null.
    /// </summary>
    public GameObject? FindByName(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!name.Contains('/')) return FirstNamed(roots, name);
        bool fromRoot = name.StartsWith('/');
        var parts = name.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var go in Walk(false))
        {
            if (go.name != parts[^1]) continue;
            var t = go.transform;
            bool ok = true;
            // Climbs from the candidate, comparing parts from right to left; afterwards t is the
            // object that matched the first part.
            for (int k = parts.Length - 2; k >= 0; k--)
            {
                t = t.parentT;
                if (t is null || t.gameObject.name != parts[k]) { ok = false; break; }
            }
            if (ok && fromRoot && t!.parentT is not null) ok = false;
            if (ok) return go;
        }
        return null;
    }

    public GameObject? FindByTag(string tag) => FirstTagged(roots, tag);

    // the walks that game code runs every frame (a find by name or tag, the first component of a
    // type) go down the tree in the same order as Walk, without an iterator or a stack to make

    static bool Walked(GameObject go, bool includeInactive)
        => !go.destroyed && go.state == GameObject.State.Live && (includeInactive || go.activeSelfFlag);

    /// <summary>
    /// Tries an object, then its whole subtree, then its next sibling, so the first match in
    /// hierarchy order wins.
    /// </summary>
    static GameObject? FirstNamed(List<Transform> list, string name)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i].gameObject;
            if (!Walked(go, false)) continue;
            if (go.name == name) return go;
            var found = FirstNamed(list[i].children, name);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? FirstTagged(List<Transform> list, string tag)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i].gameObject;
            if (!Walked(go, false)) continue;
            if (go.tag == tag) return go;
            var found = FirstTagged(list[i].children, tag);
            if (found is not null) return found;
        }
        return null;
    }

    static T? FirstComponent<T>(List<Transform> list, bool includeInactive) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i].gameObject;
            if (!Walked(go, includeInactive)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
            var found = FirstComponent<T>(list[i].children, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        AllTagged(roots, tag, list);
        return list;
    }

    static void AllTagged(List<Transform> list, string tag, List<GameObject> into)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i].gameObject;
            if (!Walked(go, false)) continue;
            if (go.tag == tag) into.Add(go);
            AllTagged(list[i].children, tag, into);
        }
    }

    public T? FindComponent<T>(bool includeInactive) where T : class => FirstComponent<T>(roots, includeInactive);

    public List<T> FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        AllComponents(roots, includeInactive, list);
        return list;
    }

    /// <summary>
    /// Appends without clearing, so a caller reusing a list must empty it first.
    /// </summary>
    public void FindComponents<T>(bool includeInactive, List<T> into) where T : class => AllComponents(roots, includeInactive, into);

    static void AllComponents<T>(List<Transform> list, bool includeInactive, List<T> into) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i].gameObject;
            if (!Walked(go, includeInactive)) continue;
            var components = go.components;
            // An object adds each matching component, in component order; T may also be an
            // interface.
            for (int k = 0; k < components.Count; k++)
                if (components[k] is T t && !components[k].destroyed) into.Add(t);
            AllComponents(list[i].children, includeInactive, into);
        }
    }
}
