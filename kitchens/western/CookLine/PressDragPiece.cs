using Quorvane.Foundation.DragDrop;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// The press-and-drag the cook line's pieces share (the meat, the flipper, the bottles): a press on
/// a collider whose tag contains "Ingrediant" is recorded by name in every piece, only the piece of
/// that name follows the finger, at <see cref="zIndexClicked"/>, by the finger's movement since the
/// previous frame (the first held frame only records the point). While the piece is picked and not
/// held, its own drop rule runs every frame.
/// </summary>
public abstract class PressDragPiece : Behaviour
{
    public const string PieceTag = "Ingrediant";

    public float zIndexClicked = -8f;
    public bool isMouseDown;
    /// <summary>The touch's world point in the previous held frame; (0, 0, 0) when there is none.</summary>
    public Vector3 lastMousePosition;
    public string? whowasclicked;

    protected override void Update()
    {
        // a press on the pause button or a panel is not a press on the kitchen
        var hit = PressTracker.Pressed(ref isMouseDown, ref whowasclicked, PieceUnderTouch, hudBlocks: true);
        if (hit != null) Picked(hit!);
        if (whowasclicked != gameObject.name) return;

        if (PressTracker.LetGo(ref isMouseDown, ref lastMousePosition)) Released();

        if (isMouseDown)
        {
            if (PressTracker.Follow(ref lastMousePosition, out _) is Vector3 step)
            {
                var held = GameObject.Find(whowasclicked);
                if (held != null)
                {
                    var moved = held.transform.position + step;
                    held.transform.position = new Vector3(moved.X, moved.Y, zIndexClicked);
                }
            }
            return;
        }

        Drop();
    }

    /// <summary>Called in every piece on each press that picks a tagged object (this one or another).</summary>
    protected virtual void Picked(GameObject hit) { }

    /// <summary>Called on the frame this piece is let go.</summary>
    protected virtual void Released() { }

    /// <summary>The piece's rule while it is the picked one and not held.</summary>
    protected abstract void Drop();

    /// <summary>The touch point in the world, z = 0.</summary>
    public static Vector3 WorldPoint() => PressTracker.Pointer;

    /// <summary>The object under the touch when its tag contains "Ingrediant"; null otherwise.</summary>
    public static GameObject? PieceUnderTouch() => TouchPick.PieceUnderTouch();
}
