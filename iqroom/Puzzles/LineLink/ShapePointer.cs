namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>
/// Gives the board's shapes their pointer events as a touch screen does: a press on a shape
/// enters and presses it; while the finger is down, moving onto a shape enters it and moving off
/// leaves it; the release goes to the shape the press began on, then the shape under the finger is
/// left. A press on the display's buttons or panels is not a press on the board.
/// </summary>
public class ShapePointer : Behaviour
{
    Shape? _pressed;
    Shape? _over;
    bool _held;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject())
        {
            _held = true;
            var shape = ShapeUnderPointer();
            if (shape != null)
            {
                MoveOver(shape);
                _pressed = shape;
                shape!.OnShapeClickDownEvent(shape);
            }
        }
        if (!_held) return;
        if (Input.GetMouseButton(0)) MoveOver(ShapeUnderPointer());
        if (!Input.GetMouseButtonUp(0) && Input.GetMouseButton(0)) return;
        _held = false;
        var pressed = _pressed;
        _pressed = null;
        if (pressed != null) pressed!.OnShapeClickUpEvent(pressed);
        MoveOver(null);
    }

    void MoveOver(Shape? shape)
    {
        if (shape == _over) return;
        var left = _over;
        _over = shape;
        if (left != null) left!.OnShapeClickExitEvent(left);
        if (shape != null) shape!.OnShapeClickEnterEvent(shape);
    }

    static Shape? ShapeUnderPointer()
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var hit = Physics2D.Raycast(cam!.ScreenToWorldPoint(Input.mousePosition).XY(), Vector2.Zero);
        return hit.collider != null ? hit.collider!.GetComponentInParent<Shape>() : null;
    }
}
