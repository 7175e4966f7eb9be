namespace Quorvane.Platform;

/// <summary>The UI events an <see cref="EventTrigger"/> entry can answer.</summary>
public enum EventTriggerType
{
    PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick,
    Drag, Drop, Scroll, UpdateSelected, Select, Deselect, Move,
    InitializePotentialDrag, BeginDrag, EndDrag, Submit, Cancel,
}
