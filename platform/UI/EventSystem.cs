using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Routes the primary pointer to UI elements and draws the canvases; one is made for every engine.
/// In the pointer step (5) a press goes to the topmost element that takes presses (canvases by sort
/// order, then hierarchy order, later siblings on top; canvas groups that do not block let presses
/// through), bubbling up to the nearest parent with a handler. The release goes to the pressed
/// object, the click too when the pointer is released over it. Moving the held pointer past
/// <see cref="pixelDragThreshold"/> pixels starts a drag of the nearest object with a drag
/// handler; if that is not the pressed one, the press is let go and no click follows. Enter and
/// exit follow the finger as on a touch screen: only while it is down. Everything runs on real
/// input and real time, so it works at time scale 0. In the drawing step (order 200, after the
/// world) the canvases are drawn in the same order presses are tested in.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    /// <summary>Presses this close together (real seconds) on one object count as a double click.</summary>
    const float MultiClickTime = 0.3f;

    static EventSystem? _cached;

    readonly Engine _engine;
    readonly UiTree _tree = new();
    readonly GraphicDrawContext _ctx = new();
    readonly List<Graphic> _fading = new();
    readonly List<Selectable> _selectables = new();
    readonly List<Selectable> _selectablesNow = new();
    readonly List<RaycastResult> _hits = new();
    readonly HashSet<Graphic> _failed = new(ReferenceEqualityComparer.Instance);
    readonly PointerEventData _pointer = new();
    bool _pressed;
    Vector2 _lastPosition;
    GameObject? _selected;
    bool _selecting;

    internal EventSystem(Engine engine) { _engine = engine; }


    /// <summary>The current engine's event system.</summary>
    public static EventSystem? current
    {
        get
        {
            var e = Engine.CurrentOrNull;
            if (e is null) return null;
            var c = _cached;
            if (c is not null && ReferenceEquals(c._engine, e)) return c;
            return e.SystemOf<EventSystem>() is { } es ? _cached = es : null;
        }
    }


    /// <summary>How far (view pixels) a held pointer moves before a drag starts.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>False stops all pointer routing (drawing goes on).</summary>
    public bool sendPointerEvents { get; set; } = true;

    /// <summary>The pointer's data while it is down (null when it is up).</summary>
    public PointerEventData? pressedPointer => _pressed ? _pointer : null;

    public GameObject? currentSelectedGameObject => _selected != null ? _selected : null;
    public bool alreadySelecting => _selecting;

    /// <summary>Whether the pointer is over a UI element that takes presses (game code that polls input asks this).</summary>
    public static bool IsPointerOverGameObject() => current?.PointerOverUi() ?? false;

    /// <summary>The same for a pointer by id: there is one pointer.</summary>
    public static bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    bool PointerOverUi()
    {
        EnsureTree();
        return Top(_engine.Input.PointerPosition).isValid;
    }

    /// <summary>The UI elements that take presses at a view point, topmost first.</summary>
    public void RaycastAll(Vector2 viewPoint, List<RaycastResult> results)
    {
        EnsureTree();
        _tree.RaycastAll(viewPoint, results);
    }

    public void RaycastAll(PointerEventData data, List<RaycastResult> results) => RaycastAll(data.position, results);

    /// <summary>The topmost UI object that takes presses at a view point.</summary>
    public GameObject? ObjectUnder(Vector2 viewPoint)
    {
        EnsureTree();
        var r = Top(viewPoint);
        return r.gameObject;
    }

    int _builtVersion = -1, _builtWidth, _builtHeight;

    /// <summary>
    /// Runs the layouts and builds the list of drawn elements again when anything under a canvas
    /// has changed since they were last built (or the view has another size).
    /// </summary>
    void EnsureTree()
    {
        int w = Screen.width, h = Screen.height;
        if (_builtVersion == UiChanges.Version && w == _builtWidth && h == _builtHeight) return;
        // what the layouts change themselves counts for the next build, which finds them settled
        _builtVersion = UiChanges.Version;
        _builtWidth = w;
        _builtHeight = h;
        LayoutRebuilder.RebuildAll();
        _tree.Build(_engine);
    }

    /// <summary>How many times the UI was laid out and listed again (it is not while nothing changes).</summary>
    internal int TreeBuilds => _tree.Builds;

    /// <summary>The list the pointer and the drawing use now.</summary>
    internal UiTree Tree => _tree;

    RaycastResult Top(Vector2 p)
    {
        _hits.Clear();
        _tree.RaycastAll(p, _hits);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    /// <summary>Makes an object the selected one, telling the old one it lost the selection.</summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData? eventData = null)
    {
        if (_selecting)
        {
            Log.Error($"Selecting '{selected?.name}' while a selection is in progress");
            return;
        }
        if (selected == _selected) return;
        _selecting = true;
        try
        {
            var data = eventData ?? new BaseEventData();
            var previous = _selected;
            _selected = selected;
            ExecuteEvents.Execute(previous, data, ExecuteEvents.deselectHandler);
            ExecuteEvents.Execute(selected, data, ExecuteEvents.selectHandler);
        }
        finally { _selecting = false; }
    }

    internal void TrackFade(Graphic g) => _fading.Add(g);
    internal void Register(Selectable s) { if (!_selectables.Contains(s)) _selectables.Add(s); }
    internal void Unregister(Selectable s) => _selectables.Remove(s);

    // ---- step 5 ----

    public void Pointer()
    {
        var input = _engine.Input;
        var pos = input.PointerPosition;
        bool down = input.GetButtonDown(0), up = input.GetButtonUp(0);
        if (!sendPointerEvents || (!down && !_pressed))
        {
            _lastPosition = pos;
            return;
        }
        // what was built earlier may miss objects made since
        EnsureTree();
        var hit = Top(pos);
        var d = _pointer;
        d.delta = down ? Vector2.Zero : pos - _lastPosition;
        d.position = pos;
        d.pointerCurrentRaycast = hit;
        _lastPosition = pos;
        if (down) Press(d, hit);
        else Move(d, hit);
        if (up && _pressed) Release(d, hit);
    }

    void Press(PointerEventData d, RaycastResult hit)
    {
        d.Reset();
        d.button = PointerEventData.InputButton.Left;
        d.eligibleForClick = true;
        d.dragging = false;
        d.useDragThreshold = true;
        d.pressPosition = d.position;
        d.pointerPressRaycast = hit;
        _pressed = true;
        var go = hit.gameObject;

        HoverTo(d, go);

        // a press away from the selected object takes the selection from it
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(go);
        if (selectable != _selected) SetSelectedGameObject(null, d);

        var pressed = ExecuteEvents.ExecuteHierarchy(go, d, ExecuteEvents.pointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(go);
        float now = (float)_engine.Time.RealtimeSinceStartup;
        if (pressed is not null && pressed == d.lastPress && now - d.clickTime < MultiClickTime) d.clickCount++;
        else d.clickCount = 1;
        d.clickTime = now;
        d.pointerPress = pressed;
        d.rawPointerPress = go;

        d.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(go);
        if (d.pointerDrag is not null) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.initializePotentialDrag);
    }

    void Move(PointerEventData d, RaycastResult hit)
    {
        HoverTo(d, hit.gameObject);
        var drag = d.pointerDrag;
        if (drag == null) { d.dragging = false; return; }
        if (!d.IsPointerMoving()) return;
        if (!d.dragging)
        {
            float t = pixelDragThreshold;
            if (d.useDragThreshold && (d.position - d.pressPosition).LengthSquared() < t * t) return;
            ExecuteEvents.Execute(drag, d, ExecuteEvents.beginDragHandler);
            d.dragging = true;
        }
        // the drag takes the press away from anything else
        if (d.pointerPress != null && d.pointerPress != drag)
        {
            ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
            d.eligibleForClick = false;
            d.pointerPress = null;
            d.rawPointerPress = null;
        }
        ExecuteEvents.Execute(drag, d, ExecuteEvents.dragHandler);
    }

    void Release(PointerEventData d, RaycastResult hit)
    {
        var go = hit.gameObject;
        var pressed = d.pointerPress;
        if (pressed != null) ExecuteEvents.Execute(pressed, d, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(go);
        if (pressed != null && pressed == clickHandler && d.eligibleForClick)
            ExecuteEvents.Execute(pressed, d, ExecuteEvents.pointerClickHandler);
        else if (d.dragging && d.pointerDrag != null)
            ExecuteEvents.ExecuteHierarchy(go, d, ExecuteEvents.dropHandler);
        if (d.dragging && d.pointerDrag != null)
            ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.endDragHandler);

        d.eligibleForClick = false;
        d.lastPress = pressed;
        d.pointerPress = null;
        d.rawPointerPress = null;
        d.pointerDrag = null;
        d.dragging = false;
        HoverTo(d, null);
        _pressed = false;
    }

    /// <summary>Exit for the objects the pointer left, enter for those it came over (the object and its parents).</summary>
    static void HoverTo(PointerEventData d, GameObject? target)
    {
        if (target != null && target == d.pointerEnter) return;
        var chain = new List<GameObject>();
        if (target != null)
            for (var t = target.transform; t is not null; t = t.parent) chain.Add(t.gameObject);
        var old = d.hovered.ToArray();
        d.hovered = chain;
        d.pointerEnter = target;
        foreach (var o in old)
            if (!chain.Contains(o)) ExecuteEvents.Execute(o, d, ExecuteEvents.pointerExitHandler);
        foreach (var o in chain)
            if (Array.IndexOf(old, o) < 0) ExecuteEvents.Execute(o, d, ExecuteEvents.pointerEnterHandler);
    }

    public void SceneLoaded(Scene scene)
    {
        // the pressed objects are gone; the next press starts afresh
        _pressed = false;
        _pointer.pointerPress = _pointer.rawPointerPress = _pointer.pointerDrag = _pointer.pointerEnter = _pointer.lastPress = null;
        _pointer.hovered.Clear();
        _pointer.dragging = false;
        _selected = null;
    }

    // ---- step 8 ----

    public void Animate(float dt, float unscaledDt)
    {
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var g = _fading[i];
            if (g.destroyed || !g.StepFade(dt, unscaledDt)) _fading.RemoveAt(i);
        }
        if (_selectables.Count == 0) return;
        // a state change may add or remove selectables: walk a copy
        _selectablesNow.Clear();
        _selectablesNow.AddRange(_selectables);
        foreach (var s in _selectablesNow)
        {
            if (s.destroyed) { _selectables.Remove(s); continue; }
            try { s.RefreshState(false); }
            catch (Exception ex) { Log.Exception(ex, $"{s.GetType().Name} state on '{s.name}'"); }
        }
    }

    // ---- step 11 ----

    /// <summary>UI elements drawn in the last frame.</summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw()
    {
        EnsureTree();
        var sink = _engine.Backend.Draw;
        bool clipOn = false;
        Rect clip = default;
        int drawn = 0;
        foreach (var n in _tree.Nodes)
        {
            if (!n.Visible) continue;
            var g = n.Graphic;
            if (g.destroyed || !g.enabled) continue;
            var c = g.color * g.tint;
            c.A *= n.Alpha;
            if (!(c.A > 0f)) continue;
            if (n.Clipped && (n.Clip.Width <= 0 || n.Clip.Height <= 0)) continue;
            // what a mask or scroll view hides wholly is not drawn at all: the clip would throw every pixel away
            if (n.Clipped && !n.Frame.ViewBoundsOf(g.DrawArea(n.Frame.Local, n.Frame.Scale)).Overlaps(n.Clip)) continue;
            if (n.Clipped != clipOn || (n.Clipped && n.Clip != clip))
            {
                if (clipOn) sink.PopClip();
                clipOn = n.Clipped;
                clip = n.Clip;
                if (clipOn) sink.PushClip(clip);
            }
            _ctx.Set(sink, n.Frame, c, n.Canvas);
            try { g.OnDraw(_ctx); drawn++; }
            catch (Exception ex)
            {
                if (_failed.Add(g)) Log.Exception(ex, $"drawing {g.GetType().Name} on '{g.name}'");
            }
        }
        if (clipOn) sink.PopClip();
        DrawnLastFrame = drawn;
    }
}
