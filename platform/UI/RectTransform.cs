using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// The rectangle of a UI element inside its parent's: anchors (fractions of the parent), a pivot
/// (a fraction of its own rect), a size beyond the anchors and a position of the pivot from them.
/// It sits beside the object's Transform, whose parent decides the parent rectangle. The Transform's
/// scale and rotation turn the element about its pivot, and its local position is added to the
/// anchored position (so a move of the Transform shifts the element from where its anchors put it).
/// An object under a canvas that has no RectTransform fills its parent's rectangle.
/// </summary>
public class RectTransform : Component
{
    public enum Axis { Horizontal, Vertical }
    public enum Edge { Left, Right, Top, Bottom }

    [SerializeField] Vector2 _anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMin { get => _anchorMin; set => UiChanges.Set(ref _anchorMin, value); }
    [SerializeField] Vector2 _anchorMax = new(0.5f, 0.5f);
    public Vector2 anchorMax { get => _anchorMax; set => UiChanges.Set(ref _anchorMax, value); }
    [SerializeField] Vector2 _pivot = new(0.5f, 0.5f);
    public Vector2 pivot { get => _pivot; set => UiChanges.Set(ref _pivot, value); }
    [SerializeField] Vector2 _anchoredPosition;
    public Vector2 anchoredPosition { get => _anchoredPosition; set => UiChanges.Set(ref _anchoredPosition, value); }
    [SerializeField] Vector2 _sizeDelta = new(100, 100);
    public Vector2 sizeDelta { get => _sizeDelta; set => UiChanges.Set(ref _sizeDelta, value); }

    /// <summary>The rectangle in the element's own space: the pivot is at (0, 0), canvas units.</summary>
    public Rect rect => UiGeometry.FrameOf(gameObject).Local;

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - offsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - offsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
        }
    }

    /// <summary>The parent's rectangle in its own space (the view for an element outside any canvas).</summary>
    public Rect parentRect
    {
        get
        {
            var p = transform.parent;
            if (p is null) return UiGeometry.ViewFrame().Local;
            return UiGeometry.FrameOf(p.gameObject).Local;
        }
    }

    /// <summary>Makes the element that wide or tall, whatever its anchors span.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var pr = parentRect;
        if (axis == Axis.Horizontal) sizeDelta = new Vector2(size - pr.Width * (anchorMax.X - anchorMin.X), sizeDelta.Y);
        else sizeDelta = new Vector2(sizeDelta.X, size - pr.Height * (anchorMax.Y - anchorMin.Y));
    }

    /// <summary>Stretches the element over its whole parent (anchors 0 to 1, no offsets).</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>The corners in view pixels: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        if (fourCorners is null || fourCorners.Length < 4) throw new ArgumentException("four corners are needed", nameof(fourCorners));
        Span<Vector2> c = stackalloc Vector2[4];
        UiGeometry.FrameOf(gameObject).Corners(c);
        for (int i = 0; i < 4; i++) fourCorners[i] = new Vector3(c[i], 0);
    }

    /// <summary>The corners in the element's own space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Vector3[] fourCorners)
    {
        if (fourCorners is null || fourCorners.Length < 4) throw new ArgumentException("four corners are needed", nameof(fourCorners));
        var r = rect;
        fourCorners[0] = new Vector3(r.X, r.Y, 0);
        fourCorners[1] = new Vector3(r.X, r.YMax, 0);
        fourCorners[2] = new Vector3(r.XMax, r.YMax, 0);
        fourCorners[3] = new Vector3(r.XMax, r.Y, 0);
    }

    /// <summary>The box around the element in view pixels (y up, origin bottom left).</summary>
    public Rect viewRect => UiGeometry.FrameOf(gameObject).ViewBounds;

    /// <summary>The centre of the element's rectangle in view pixels: where a finger taps it.</summary>
    public Vector2 viewCenter
    {
        get
        {
            var f = UiGeometry.FrameOf(gameObject);
            return f.ToViewPoint(f.Local.Center);
        }
    }

    /// <summary>The box around the element in units of its root canvas, from the canvas's bottom left.</summary>
    public Rect canvasRect
    {
        get
        {
            var v = viewRect;
            var root = UiGeometry.RootCanvasOf(gameObject);
            float s = root is null ? 1f : UiGeometry.ScaleFor(root);
            return new Rect(v.X / s, v.Y / s, v.Width / s, v.Height / s);
        }
    }

    /// <summary>Whether a point in view pixels lies on the element (its rotation and scale included).</summary>
    public bool ContainsViewPoint(Vector2 viewPoint) => UiGeometry.FrameOf(gameObject).Contains(viewPoint);

    /// <summary>A point in view pixels in the element's own space; false when the element has no area.</summary>
    public bool ViewToLocalPoint(Vector2 viewPoint, out Vector2 local) => UiGeometry.FrameOf(gameObject).TryToLocal(viewPoint, out local);

    /// <summary>A point of the element's own space in view pixels.</summary>
    public Vector2 LocalToViewPoint(Vector2 local) => UiGeometry.FrameOf(gameObject).ToViewPoint(local);

    /// <summary>Nothing to do: rectangles are computed when asked. Kept for code that calls it.</summary>
    public void ForceUpdateRectTransforms() { }
}
