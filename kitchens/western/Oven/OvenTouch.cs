using Quorvane.Foundation.DragDrop;

namespace Quorvane.Kitchens.Western.Oven;

/// <summary>
/// The press the oven's controls share: the piece under the touch, as the kitchen touch convention
/// picks it, unless the touch lands on the heads-up display (a pause panel over the oven must not
/// turn the knob or start the oven behind it).
/// </summary>
public static class OvenTouch
{
    public static GameObject? PressedPiece() => PressTracker.OverHud ? null : TouchPick.PieceUnderTouch();

    /// <summary>
    /// Follows a press on one of the controls: a press remembers the piece under it; true on the
    /// frame a press that began on <paramref name="self"/> is let go.
    /// </summary>
    public static bool ReleasedOn(string self, ref bool isMouseDown, ref string? whowasclicked)
    {
        PressTracker.Pressed(ref isMouseDown, ref whowasclicked, PressedPiece);
        if (whowasclicked != self || !Input.GetMouseButtonUp(0) || !isMouseDown) return false;
        isMouseDown = false;
        return true;
    }
}
