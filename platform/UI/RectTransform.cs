using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// The rectangle of a UI element inside its parent's: anchors (fractions of the parent), a pivot
/// (a fraction of its own rect), a size beyond the anchors and a position of the pivot from them.
/// It sits beside the object's Transform, whose parent decides the parent rectangle.
/// </summary>
public class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
}
