namespace Quorvane.Platform;

/// <summary>
/// The drawable UI elements of the loaded world in drawing order (the last one on top): canvases by
/// sort order, then hierarchy order, each element with its frame, what its canvas groups allow and
/// the clip its masks give. Presses test the same list from the top down, so what is seen on top is
/// what is hit.
/// </summary>
internal sealed class UiTree
{
    internal struct Node
    {
        public Graphic Graphic;
        public UiFrame Frame;
        public Canvas Canvas;
        public float Alpha;
        public bool Blocks, Interactable, Raycastable, Visible;
        public bool Clipped;
        public Rect Clip;
        public int SortingOrder;
    }

    sealed class Unit
    {
        public Canvas Canvas = null!;
        public Transform Root = null!;
        public int Order, Key;
        public bool Raycastable;
        public GroupState Groups;
        public readonly List<Node> Nodes = new();
    }

    readonly List<Unit> _units = new();
    // every unit made so far, handed out in the same order at each build: a canvas keeps the unit
    // (and the node list's room) it had, so building an unchanged UI again makes no garbage
    readonly List<Unit> _made = new();
    readonly List<Node> _nodes = new();
    readonly List<Unit> _sorted = new();
    int _key;

    public List<Node> Nodes => _nodes;
    public int BuiltFrame { get; private set; } = -1;

    static readonly Comparison<Unit> ByOrder = (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Key.CompareTo(b.Key);

    public void Build(Engine e)
    {
        for (int i = 0; i < _units.Count; i++) _units[i].Nodes.Clear();
        _units.Clear();
        _nodes.Clear();
        _key = 0;
        _stamp = UiChanges.NextStamp();
        var roots = e.Hierarchy.roots;
        for (int i = 0; i < roots.Count; i++) Scan(roots[i]);
        _sorted.Clear();
        _sorted.AddRange(_units);
        _sorted.Sort(ByOrder);
        for (int i = 0; i < _sorted.Count; i++) _nodes.AddRange(_sorted[i].Nodes);
        BuiltFrame = e.Time.FrameCount;
        Builds++;
    }

    int _stamp;

    /// <summary>How many times the list was built (the UI at rest builds it no more).</summary>
    public int Builds { get; private set; }

    static bool Walkable(GameObject go) => go.state == GameObject.State.Live && !go.destroyed && go.activeSelfFlag;

    static Canvas? CanvasOn(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas cv && !cv.destroyed) return cv;
        return null;
    }

    /// <summary>Finds the root canvases below an object outside any canvas.</summary>
    void Scan(Transform t)
    {
        var go = t.gameObject;
        if (!Walkable(go)) return;
        var canvas = CanvasOn(go);
        if (canvas is not null)
        {
            var u = NewUnit(canvas, t, GroupState.Open);
            WalkUnit(u);
            return;
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Scan(children[i]);
    }

    Unit NewUnit(Canvas canvas, Transform root, GroupState groups)
    {
        Unit u;
        if (_units.Count < _made.Count) u = _made[_units.Count];
        else _made.Add(u = new Unit());
        u.Canvas = canvas;
        u.Root = root;
        u.Order = canvas.sortingOrder;
        u.Key = _key++;
        u.Groups = groups;
        var ray = root.gameObject.GetComponent<GraphicRaycaster>();
        u.Raycastable = ray is null || ray.enabled;
        _units.Add(u);
        return u;
    }

    void WalkUnit(Unit u)
    {
        if (!u.Canvas.enabled) return;
        Visit(u, u.Root, UiGeometry.CanvasFrame(u.Canvas), u.Groups, false, default, true);
    }

    void Visit(Unit u, Transform t, UiFrame frame, GroupState groups, bool clipped, Rect clip, bool isUnitRoot)
    {
        var go = t.gameObject;
        _key++;
        t.uiStamp = _stamp;
        if (!isUnitRoot)
        {
            var canvas = CanvasOn(go);
            if (canvas is not null)
            {
                if (!canvas.enabled) return;
                if (canvas.overrideSorting)
                {
                    var nu = NewUnit(canvas, t, groups);
                    var ray = go.GetComponent<GraphicRaycaster>();
                    nu.Raycastable = ray is null ? u.Raycastable : ray.enabled;
                    Visit(nu, t, frame, groups, false, default, true);
                    return;
                }
            }
        }
        groups = groups.Apply(go);

        bool maskHidesGraphic = false;
        bool masks = false;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            if (c is RectMask2D rm && rm.enabled) masks = true;
            else if (c is Mask m && m.enabled) { masks = true; if (!m.showMaskGraphic) maskHidesGraphic = true; }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || g.destroyed || !g.enabled) continue;
            u.Nodes.Add(new Node
            {
                Graphic = g,
                Frame = frame,
                Canvas = u.Canvas,
                Alpha = groups.Alpha,
                Blocks = groups.Blocks,
                Interactable = groups.Interactable,
                Raycastable = u.Raycastable,
                Visible = !maskHidesGraphic,
                Clipped = clipped,
                Clip = clip,
                SortingOrder = u.Order,
            });
        }

        if (masks)
        {
            var b = frame.ViewBounds;
            clip = clipped ? Rect.Intersect(clip, b) : b;
            clipped = true;
        }

        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var cgo = child.gameObject;
            if (!Walkable(cgo)) continue;
            Visit(u, child, UiGeometry.Child(frame, cgo), groups, clipped, clip, false);
        }
    }

    /// <summary>The topmost elements under a view point that take presses, top first.</summary>
    public void RaycastAll(System.Numerics.Vector2 p, List<RaycastResult> into)
    {
        for (int i = _nodes.Count - 1; i >= 0; i--)
        {
            var n = _nodes[i];
            if (!n.Raycastable || !n.Blocks) continue;
            var g = n.Graphic;
            if (!g.raycastTarget || g.destroyed || !g.isActiveAndEnabled) continue;
            if (n.Clipped && !n.Clip.Contains(p)) continue;
            if (!n.Frame.TryToLocal(p, out var local)) continue;
            bool hit;
            try { hit = g.Raycast(local, n.Frame.Local); }
            catch (Exception ex) { Log.Exception(ex, $"{g.GetType().Name}.Raycast on '{g.name}'"); hit = false; }
            if (!hit) continue;
            into.Add(new RaycastResult { gameObject = g.gameObject, graphic = g, sortingOrder = n.SortingOrder, index = into.Count, screenPosition = p });
        }
    }
}
