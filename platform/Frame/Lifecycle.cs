/*
 * Takes objects and behaviours from registration through waking, enabling and Start to disabling
 * and destruction. An object made outside a build goes live at once; inside one it stays unborn
 * until EndBuild wakes the new trees from their tops. Enabling queues a Start, which RunStarts
 * delivers in step 3 of a frame; RequestDestroy queues objects for ProcessDestroys in step 10,
 * while DestroyNow acts immediately. Callbacks may re-enter these methods, so the awoken, running
 * and started flags are set before the matching call, and lists are copied or swapped before
 * callbacks run.
 */
namespace Quorvane.Platform;

/// <summary>
/// Creation, activation, enabling and destruction of objects and components, with their callbacks
/// in the engine's order.
/// </summary>
internal sealed class Lifecycle
{
    readonly Engine _e;
    /// <summary>
    /// Nesting counts, raised and lowered in pairs. When both are above zero, Register makes a
    /// template.
    /// </summary>
    internal int buildDepth, templateDepth;
    List<GameObject> _unborn = new();
    /// <summary>
    /// Number of the last finished build. Register stamps objects with the number the open build
    /// will get: while this is 4 they carry 5, and EndBuild then takes 5 as its id.
    /// </summary>
    int _batch;
    List<Behaviour> _pendingStart = new();
    List<EngineObject> _pendingDestroy = new();

    public Lifecycle(Engine e) { _e = e; }

    enum Cb { Awake, OnEnable, Start, OnDisable, OnDestroy }

    /// <summary>
    /// An exception is logged and goes no further, so the rest of the walk still gets its
    /// callbacks. The caller's flags stay set, so an Awake or Start that threw is not tried again.
    /// </summary>
    static void Call(Behaviour b, Cb cb)
    {
        try
        {
            switch (cb)
            {
                case Cb.Awake: if (b.kind.HasAwake) b.DoAwake(); break;
                case Cb.OnEnable: if (b.kind.HasOnEnable) b.DoOnEnable(); break;
                case Cb.Start: if (b.kind.HasStart) b.DoStart(); break;
                case Cb.OnDisable: if (b.kind.HasOnDisable) b.DoOnDisable(); break;
                case Cb.OnDestroy: if (b.kind.HasOnDestroy) b.DoOnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{b.GetType().Name}.{cb} on '{b.name}'");
        }
    }

    // ---- creation ----

    public void Register(GameObject go)
    {
        if (templateDepth > 0) go.state = GameObject.State.Template;
        else if (buildDepth > 0)
        {
            go.state = GameObject.State.Unborn;
            go.birthBatch = _batch + 1;
            _unborn.Add(go);
        }
        else go.state = GameObject.State.Live;
        // The state must be settled before this, since ListFor picks the list by it. The object
        // joins as the last root.
        _e.Hierarchy.ListFor(go).Add(go.transform);
        _e.Hierarchy.Changed();
    }

    /// <summary>Objects made between this and <see cref="EndBuild"/> get their callbacks only at the end, in hierarchy order.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        // Inner builds only lower the count; the outermost one wakes everything.
        if (--buildDepth > 0) return;
        var batch = _unborn;
        // Swapped before any callback, so a build begun inside an Awake collects its objects in a
        // list and batch of its own.
        _unborn = new List<GameObject>();
        int id = ++_batch;
        // Must come before the walk below, because Walk passes over objects that are not live.
        foreach (var go in batch)
            if (go.state == GameObject.State.Unborn) go.state = GameObject.State.Live;
        _e.Hierarchy.Changed();
        // the tops of the new trees, woken in hierarchy order (a builder may have moved siblings)
        var tops = new List<GameObject>();
        // A top has no parent, or a parent from outside this batch. For a new A with a new child B
        // only A is kept, as ActivateTree reaches B through it; a new C put under an older object
        // is a top as well.
        foreach (var go in batch)
        {
            if (go.destroyed) continue;
            var p = go.transform.parentT;
            if (p is null || p.gameObject.birthBatch != id) tops.Add(go);
        }
        if (tops.Count > 1)
        {
            // one walk of the tree puts them in hierarchy order
            var set = new HashSet<GameObject>(tops, ReferenceEqualityComparer.Instance);
            tops.Clear();
            foreach (var go in _e.Hierarchy.Walk(includeInactive: true))
                if (set.Contains(go)) tops.Add(go);
        }
        // Checked again for each tree, since callbacks of an earlier one may have destroyed or
        // deactivated it.
        foreach (var go in tops)
            if (!go.destroyed && go.activeInHierarchy) ActivateTree(go);
    }

    /// <summary>
    /// Objects registered until the matching EndTemplate go to templateRoots, and requests to
    /// destroy them are refused.
    /// </summary>
    public void BeginTemplate() => templateDepth++;
    public void EndTemplate() => templateDepth--;

    /// <summary>
    /// On an active object Awake, and OnEnable if the behaviour is enabled, run before this
    /// returns; otherwise they wait for activation. The object and world links are set first so
    /// that those callbacks can use them.
    /// </summary>
    public Component AddComponent(GameObject go, Component c)
    {
        if (go.destroyed) throw new InvalidOperationException($"cannot add a component to the destroyed object '{go.name}'");
        c._go = go;
        c.world = _e;
        go.components.Add(c);
        _e.Hierarchy.Changed();
        if (c is Behaviour b && go.activeInHierarchy) Awaken(b);
        return c;
    }

    /// <summary>
    /// Awake runs once, even for a disabled behaviour; OnEnable and the queued Start also need it
    /// enabled.
    /// </summary>
    void Awaken(Behaviour b)
    {
        var go = b._go!;
        if (!b.awoken)
        {
            b.awoken = true;
            Call(b, Cb.Awake);
        }
        // Read after Awake, which may have disabled, destroyed or deactivated the behaviour. If
        // Awake led to EnabledChanged turning it on, running is already set and OnEnable is not
        // repeated.
        if (b.enabled && !b.running && !b.destroyed && go.activeInHierarchy)
        {
            b.running = true;
            Call(b, Cb.OnEnable);
            QueueStart(b);
        }
    }

    void QueueStart(Behaviour b)
    {
        // Disabling does not reset started, so Start comes once in a lifetime. startQueued keeps a
        // single entry when a behaviour is switched off and on before the next RunStarts.
        if (b.started || b.startQueued) return;
        b.startQueued = true;
        _pendingStart.Add(b);
    }

    // ---- activation ----

    void ActivateTree(GameObject go)
    {
        var comps = go.components.ToArray();
        foreach (var c in comps)
        {
            // An earlier callback may have switched the object off; the rest of its components
            // then wait for the next activation.
            if (!go.activeInHierarchy) return;
            if (c is Behaviour b && !b.destroyed) Awaken(b);
        }
        foreach (var child in go.transform.children.ToArray())
            if (child.gameObject.activeInHierarchy) ActivateTree(child.gameObject);
    }

    /// <summary>
    /// Works from the object down to its children, the reverse of destruction. Routines are killed
    /// for disabled behaviours too, because EnabledChanged leaves them alone.
    /// </summary>
    void DeactivateTree(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || b.destroyed) continue;
            _e.Routines.KillAll(b);
            if (b.running)
            {
                b.running = false;
                Call(b, Cb.OnDisable);
            }
        }
        foreach (var child in go.transform.children.ToArray())
            if (child.gameObject.activeSelfFlag) DeactivateTree(child.gameObject);
    }

    /// <summary>
    /// Needs the parent's activeChain to be current, hence the top-down order. A root counts as
    /// having an active parent; a child whose own flag is on still gets false under an inactive
    /// parent.
    /// </summary>
    internal static void RecomputeChain(Transform t)
    {
        var go = t.gameObject;
        go.activeChain = go.activeSelfFlag && (t.parentT?.gameObject.activeChain ?? true);
        foreach (var c in t.children) RecomputeChain(c);
    }

    public void SetActive(GameObject go, bool value)
    {
        if (go.destroyed || go.activeSelfFlag == value) return;
        // Callbacks follow the effective state, not the flag: switching an object on under an
        // inactive parent only records the flag.
        bool was = go.activeInHierarchy;
        go.activeSelfFlag = value;
        UiChanges.Mark();
        RecomputeChain(go.transform);
        bool now = go.activeInHierarchy;
        if (!was && now) ActivateTree(go);
        else if (was && !now) DeactivateTree(go);
    }

    public void SetParent(Transform t, Transform? newParent, bool worldPositionStays)
    {
        if (t.destroyed || ReferenceEquals(t.parentT, newParent)) return;
        if (newParent is not null)
        {
            if (newParent.IsChildOf(t))
            {
                Log.Error($"Cannot parent '{t.name}' under its own descendant '{newParent.name}'.");
                return;
            }
            if (newParent.destroyed) return;
            // Only template against non-template is refused; an unborn object may be put under a
            // live one.
            if ((newParent.gameObject.state == GameObject.State.Template) != (t.gameObject.state == GameObject.State.Template))
            {
                Log.Error($"Cannot parent '{t.name}' under '{newParent.name}': a template and a scene object do not mix.");
                return;
            }
        }
        var go = t.gameObject;
        bool was = go.activeInHierarchy;
        t.SetParentRaw(newParent, worldPositionStays);
        _e.Hierarchy.Changed();
        // Comes before the callbacks, so that the subtree's active state already reflects the new
        // parent.
        RecomputeChain(t);
        bool now = go.activeInHierarchy;
        if (!was && now) ActivateTree(go);
        else if (was && !now) DeactivateTree(go);
    }

    public void EnabledChanged(Behaviour b)
    {
        UiChanges.Mark();
        var go = b._go!;
        // On an inactive object nothing runs now; ActivateTree reads enabled later.
        if (b.destroyed || !go.activeInHierarchy) return;
        if (b.enabled)
        {
            if (!b.awoken) { Awaken(b); return; }
            if (!b.running)
            {
                b.running = true;
                Call(b, Cb.OnEnable);
                QueueStart(b);
            }
        }
        else if (b.running)
        {
            b.running = false;
            Call(b, Cb.OnDisable);
        }
    }

    // ---- the frame's passes ----

    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var list = _pendingStart;
        // A Start queued while this pass runs lands in the new list and waits for the next frame.
        _pendingStart = new List<Behaviour>();
        _e.Hierarchy.EnsureFlat();
        list.Sort(static (a, b) => a.flatIndex.CompareTo(b.flatIndex));
        foreach (var b in list)
        {
            b.startQueued = false;
            // One disabled since it was queued is dropped here; enabling it again queues it anew,
            // as startQueued was just cleared.
            if (b.destroyed || !b.running || b.started) continue;
            b.started = true;
            Call(b, Cb.Start);
        }
    }

    // ---- destruction ----

    public void RequestDestroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.destroyed) return;
        if (obj is GameObject { state: GameObject.State.Template } || obj is Component { _go.state: GameObject.State.Template })
        {
            Log.Error($"Destroying the template '{obj.name}' is not allowed; destroy its copies.");
            return;
        }
        var t = _e.Time;
        double due = delay > 0 ? t.timeD + delay : t.timeD;
        // A delayed destroy waits at least one frame, even when the delay is smaller than the time
        // tolerance in ProcessDestroys.
        int notBefore = delay > 0 ? t.FrameCount + 1 : t.FrameCount;
        // The earliest request wins. At time 10 a delay of 2 gives 12; a later call without delay
        // brings it to 10, and one with delay 5 (15) changes nothing.
        if (due < obj.destroyAt)
        {
            obj.destroyAt = due;
            obj.destroyNotBeforeFrame = notBefore;
        }
        if (!obj.destroyQueued)
        {
            obj.destroyQueued = true;
            _pendingDestroy.Add(obj);
        }
    }

    public bool HasPendingDestroy => _pendingDestroy.Count > 0;

    /// <summary>
    /// Delays are measured on timeD, the scaled clock, so at a time scale of 0 a delayed destroy
    /// keeps waiting.
    /// </summary>
    public void ProcessDestroys()
    {
        var t = _e.Time;
        // Callbacks may request more destroys; further passes handle those in the same frame. The
        // limit stops an endless chain, leaving the remainder queued for the next frame.
        for (int pass = 0; pass < 64 && _pendingDestroy.Count > 0; pass++)
        {
            List<EngineObject>? due = null;
            var keep = new List<EngineObject>(_pendingDestroy.Count);
            foreach (var o in _pendingDestroy)
            {
                // Already gone, for example along with its parent.
                if (o.destroyed) { o.destroyQueued = false; continue; }
                if (t.FrameCount >= o.destroyNotBeforeFrame && t.timeD + 1e-6 >= o.destroyAt) (due ??= new()).Add(o);
                else keep.Add(o);
            }
            // Replaced before the callbacks, so new requests do not alter a list being walked.
            _pendingDestroy = keep;
            if (due is null) return;
            foreach (var o in due)
            {
                o.destroyQueued = false;
                DestroyNow(o);
            }
        }
    }

    public void DestroyNow(EngineObject? obj)
    {
        switch (obj)
        {
            case null: return;
            case { destroyed: true }: return;
            case GameObject go: DestroyObject(go); break;
            case Transform tr:
                Log.Error($"Cannot destroy the Transform of '{tr.name}'; destroy the object instead.");
                break;
            case Component c: DestroyComponent(c); break;
        }
    }

    /// <summary>
    /// Runs OnDisable over the whole subtree, then OnDestroy over it, and only then marks anything
    /// destroyed, so callbacks still find the objects around them intact.
    /// </summary>
    void DestroyObject(GameObject top)
    {
        if (top.state == GameObject.State.Template)
        {
            Log.Error($"Destroying the template '{top.name}' is not allowed; destroy its copies.");
            return;
        }
        var order = new List<GameObject>();
        // Children come before their parent, so a parent's callbacks run after those of its
        // descendants.
        PostOrder(top.transform, order);
        foreach (var go in order)
            foreach (var c in go.components.ToArray())
                if (c is Behaviour { running: true } b && !b.destroyed)
                {
                    b.running = false;
                    Call(b, Cb.OnDisable);
                }
        // A behaviour that was never woken gets no OnDestroy.
        foreach (var go in order)
            foreach (var c in go.components.ToArray())
                if (c is Behaviour { awoken: true } b && !b.destroyed)
                    Call(b, Cb.OnDestroy);
        // A callback may have destroyed this object directly, in which case the unlinking below is
        // already done.
        if (top.destroyed) return;
        // Only the top is unlinked; its descendants stay attached to it and are marked destroyed.
        var p = top.transform.parentT;
        (p is null ? _e.Hierarchy.ListFor(top) : p.children).Remove(top.transform);
        foreach (var go in order)
        {
            foreach (var c in go.components)
            {
                if (c is Behaviour b) _e.Routines.KillAll(b);
                c.destroyed = true;
            }
            go.destroyed = true;
        }
        _e.Hierarchy.Changed();
    }

    static void PostOrder(Transform t, List<GameObject> into)
    {
        foreach (var c in t.children) PostOrder(c, into);
        into.Add(t.gameObject);
    }

    void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.running)
            {
                b.running = false;
                Call(b, Cb.OnDisable);
            }
            if (b.awoken && !b.destroyed) Call(b, Cb.OnDestroy);
            _e.Routines.KillAll(b);
        }
        // Checked after the callbacks, since one of them may have destroyed this component
        // already.
        if (c.destroyed) return;
        c.destroyed = true;
        c._go?.components.Remove(c);
        _e.Hierarchy.Changed();
    }

    /// <summary>A scene load: every object not kept across loads goes, with its callbacks.</summary>
    public void DestroyAllButKept()
    {
        // Copied because destroying a root removes it from the list. Only a root's kept flag
        // counts: a child goes or stays with its root. Templates are in their own list and stay.
        foreach (var t in _e.Hierarchy.roots.ToArray())
            if (!t.gameObject.kept && !t.destroyed) DestroyNow(t.gameObject);
    }

    /// <summary>The engine is going away: everything is marked gone without callbacks.</summary>
    public void Abandon()
    {
        void Mark(Transform t)
        {
            foreach (var c in t.children) Mark(c);
            foreach (var c in t.gameObject.components) c.destroyed = true;
            t.gameObject.destroyed = true;
        }
        foreach (var t in _e.Hierarchy.roots) Mark(t);
        foreach (var t in _e.Hierarchy.templateRoots) Mark(t);
        _pendingStart.Clear();
        _pendingDestroy.Clear();
    }

    /// <summary>Calls a callback on every live behaviour in hierarchy order (for application pause and quit).</summary>
    public void Broadcast(Action<Behaviour> call, string what)
    {
        // Inactive and disabled behaviours are skipped, and an exception in one does not keep the
        // call from the others.
        _e.Hierarchy.EnsureFlat();
        foreach (var b in _e.Hierarchy.flatAll.ToArray())
        {
            if (b.destroyed || !b.running) continue;
            try { call(b); }
            catch (Exception ex) { Log.Exception(ex, $"{b.GetType().Name}.{what} on '{b.name}'"); }
        }
    }
}
