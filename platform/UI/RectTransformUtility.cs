using System.Numerics;

namespace Quorvane.Platform;

/// <summary>Screen-point questions about UI rectangles. Screen points are view pixels, y up.</summary>
public static class RectTransformUtility
{
    /// <summary>Whether the point lies on the rectangle. The camera is unused: canvases cover the screen.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
        => rect != null && rect.ContainsViewPoint(screenPoint);

    /// <summary>The point in the rectangle's own space (pivot at the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        return rect != null && rect.ViewToLocalPoint(screenPoint, out localPoint);
    }

    /// <summary>Where a UI object's centre is on the screen; for an object with no rectangle of its own, its parent's.</summary>
    public static Vector2 ViewCenterOf(GameObject go)
    {
        var f = UiGeometry.FrameOf(go);
        return f.ToViewPoint(f.Local.Center);
    }
}
