using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// The primary pointer as UI handlers see it: where it is and was pressed (view pixels, y up), how
/// far it moved this frame, and the objects involved: the one pressed, the one under the
/// pointer, the one being dragged.
/// </summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton { Left, Right, Middle }

    public int pointerId;
    public InputButton button;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;

    /// <summary>The object that took the press (the nearest with a down handler, else with a click handler).</summary>
    public GameObject? pointerPress;
    /// <summary>The object actually under the pointer at the press.</summary>
    public GameObject? rawPointerPress;
    /// <summary>The object pressed before this press.</summary>
    public GameObject? lastPress;
    /// <summary>The object under the pointer now.</summary>
    public GameObject? pointerEnter;
    /// <summary>The object that gets the drag events of this press.</summary>
    public GameObject? pointerDrag;

    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    /// <summary>The objects the pointer is over: the one under it and its parents.</summary>
    public List<GameObject> hovered = new();

    /// <summary>A click may still come from this press (a drag that took it away clears this).</summary>
    public bool eligibleForClick;
    public bool dragging;
    /// <summary>Set false in OnInitializePotentialDrag to start dragging at the first movement.</summary>
    public bool useDragThreshold = true;
    /// <summary>Clicks in a row on the same object, each within a short time of the last.</summary>
    public int clickCount;
    /// <summary>Real seconds since start of the last press.</summary>
    public float clickTime;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString()
        => $"pointer at {position} (delta {delta}) press {pointerPress?.name ?? "-"} enter {pointerEnter?.name ?? "-"} drag {pointerDrag?.name ?? "-"}{(dragging ? " dragging" : "")}";
}
