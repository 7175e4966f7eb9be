using Quorvane.Foundation.DragDrop;

namespace Quorvane.Kitchens.Western.Oven;

/// <summary>
/// The press the oven's controls share: the piece under the touch, as the kitchen touch convention
/// picks it, unless the touch lands on the heads-up display (a pause panel over the oven must not
/// turn the knob or start the oven behind it).
/// </summary>
public static class OvenTouch
{
    public static GameObject? PressedPiece()
    {
        if (EventSystem.IsPointerOverGameObject()) return null;
        return TouchPick.PieceUnderTouch();
    }
}
