namespace Quorvane.Platform;

/// <summary>Sends UI events to the handler components of an object, or of the nearest parent that has one.</summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    static PointerEventData P(BaseEventData e) => e as PointerEventData
        ?? throw new ArgumentException("a pointer event needs pointer event data", nameof(e));

    public static EventFunction<IPointerDownHandler> pointerDownHandler { get; } = (h, e) => h.OnPointerDown(P(e));
    public static EventFunction<IPointerUpHandler> pointerUpHandler { get; } = (h, e) => h.OnPointerUp(P(e));
    public static EventFunction<IPointerClickHandler> pointerClickHandler { get; } = (h, e) => h.OnPointerClick(P(e));
    public static EventFunction<IPointerEnterHandler> pointerEnterHandler { get; } = (h, e) => h.OnPointerEnter(P(e));
    public static EventFunction<IPointerExitHandler> pointerExitHandler { get; } = (h, e) => h.OnPointerExit(P(e));
    public static EventFunction<IInitializePotentialDragHandler> initializePotentialDrag { get; } = (h, e) => h.OnInitializePotentialDrag(P(e));
    public static EventFunction<IBeginDragHandler> beginDragHandler { get; } = (h, e) => h.OnBeginDrag(P(e));
    public static EventFunction<IDragHandler> dragHandler { get; } = (h, e) => h.OnDrag(P(e));
    public static EventFunction<IEndDragHandler> endDragHandler { get; } = (h, e) => h.OnEndDrag(P(e));
    public static EventFunction<IDropHandler> dropHandler { get; } = (h, e) => h.OnDrop(P(e));
    public static EventFunction<ISelectHandler> selectHandler { get; } = (h, e) => h.OnSelect(e);
    public static EventFunction<IDeselectHandler> deselectHandler { get; } = (h, e) => h.OnDeselect(e);

    /// <summary>A component that takes events now: enabled on an active object, not destroyed.</summary>
    static bool Live(Component c) => !c.destroyed && (c is Behaviour b ? b.isActiveAndEnabled : c.gameObject.activeInHierarchy);

    /// <summary>Whether the object has a live component for that event.</summary>
    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go is null || !go.IsAlive) return false;
        foreach (var c in go.components)
            if (c is T && Live(c)) return true;
        return false;
    }

    /// <summary>The object itself or its nearest parent that handles the event.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root is null || !root.IsAlive) return null;
        for (var t = root.transform; t is not null; t = t.parent)
            if (CanHandleEvent<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Sends the event to every live handler on the object; true if there was one. A handler that throws is logged.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        if (target is null || !target.IsAlive) return false;
        List<T>? handlers = null;
        foreach (var c in target.components)
            if (c is T h && Live(c)) (handlers ??= new List<T>(2)).Add(h);
        if (handlers is null) return false;
        foreach (var h in handlers)
        {
            if (h is Component c && !Live(c)) continue; // switched off by an earlier handler
            try { functor(h, eventData); }
            catch (Exception ex) { Log.Exception(ex, $"{typeof(T).Name} on '{target.name}'"); }
        }
        return true;
    }

    /// <summary>Sends the event to the nearest object at or above the root that handles it; that object, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        var h = GetEventHandler<T>(root);
        if (h is null) return null;
        Execute(h, eventData, functor);
        return h;
    }
}
