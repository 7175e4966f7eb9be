namespace Quorvane.Shell.Dialogs;

/// <summary>Turns pointer events on a UI object into plain callbacks that receive the object.</summary>
public class EventTriggerListener : EventTrigger
{
    public delegate void VoidDelegate(GameObject go);

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    /// <summary>Kept for scenes that set it; the UI toolkit sends no update-select events.</summary>
    public VoidDelegate? onUpdateSelect;

    /// <summary>The listener on the object, added first when it has none.</summary>
    public static EventTriggerListener Get(GameObject go)
        => go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    public override void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(gameObject);
    public override void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(gameObject);
    public override void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(gameObject);
    public override void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(gameObject);
    public override void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(gameObject);
    public override void OnSelect(BaseEventData eventData) => onSelect?.Invoke(gameObject);
}
