using System.Numerics;

namespace Quorvane.Platform;

/// <summary>A UI element under a point: the object, its graphic, its canvas order, and its place from the top (0 the topmost).</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public int sortingOrder;
    /// <summary>0 for the topmost element, counting down.</summary>
    public int index;
    /// <summary>The point in view pixels.</summary>
    public Vector2 screenPosition;

    public bool isValid => gameObject != null;

    public override string ToString() => isValid ? $"{gameObject!.name} (order {sortingOrder}, #{index})" : "nothing";
}
