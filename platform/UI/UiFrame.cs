using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Where a UI element sits: its rectangle in its own space (origin at the pivot, canvas units) and
/// the mapping of that space into view pixels (y up).
/// </summary>
internal readonly struct UiFrame
{
    public readonly Matrix3x2 ToView;
    public readonly Rect Local;

    public UiFrame(Matrix3x2 toView, Rect local) { ToView = toView; Local = local; }

    public Vector2 ToViewPoint(Vector2 local) => Vector2.Transform(local, ToView);

    public bool TryToLocal(Vector2 view, out Vector2 local)
    {
        if (Matrix3x2.Invert(ToView, out var inv)) { local = Vector2.Transform(view, inv); return true; }
        local = default;
        return false;
    }

    /// <summary>Corners in view pixels: bottom left, top left, top right, bottom right.</summary>
    public void Corners(Span<Vector2> four)
    {
        four[0] = ToViewPoint(new Vector2(Local.X, Local.Y));
        four[1] = ToViewPoint(new Vector2(Local.X, Local.YMax));
        four[2] = ToViewPoint(new Vector2(Local.XMax, Local.YMax));
        four[3] = ToViewPoint(new Vector2(Local.XMax, Local.Y));
    }

    /// <summary>The axis-aligned box around the element in view pixels.</summary>
    public Rect ViewBounds => ViewBoundsOf(Local);

    /// <summary>The axis-aligned box in view pixels around a rectangle of the element's own space.</summary>
    public Rect ViewBoundsOf(Rect local)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = ToViewPoint(new Vector2(local.X, local.Y));
        c[1] = ToViewPoint(new Vector2(local.X, local.YMax));
        c[2] = ToViewPoint(new Vector2(local.XMax, local.YMax));
        c[3] = ToViewPoint(new Vector2(local.XMax, local.Y));
        float x0 = c[0].X, y0 = c[0].Y, x1 = x0, y1 = y0;
        for (int i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
            y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>View pixels per local unit (the square root of the area scale).</summary>
    public float Scale => MathF.Sqrt(MathF.Abs(ToView.GetDeterminant()));

    /// <summary>The turn of the local x axis in view space, degrees counter-clockwise.</summary>
    public float RotationDegrees => MathF.Atan2(ToView.M12, ToView.M11) * (180f / MathF.PI);

    public bool Contains(Vector2 view) => TryToLocal(view, out var p) && Local.Contains(p);
}

/// <summary>The rules that place UI rectangles inside their parents and canvases on the view.</summary>
internal static class UiGeometry
{
    /// <summary>How many view pixels one canvas unit of a root canvas takes.</summary>
    public static float ScaleFor(Canvas root)
    {
        var r = root.referenceResolution;
        if (!(r.X > 0) || !(r.Y > 0)) return 1f;
        float lw = MathF.Log2(Screen.width / r.X), lh = MathF.Log2(Screen.height / r.Y);
        float m = Math.Clamp(root.matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, lw + (lh - lw) * m);
    }

    /// <summary>The whole view as a frame of one pixel per unit, origin at its centre.</summary>
    public static UiFrame ViewFrame()
    {
        float w = Screen.width, h = Screen.height;
        return new UiFrame(Matrix3x2.CreateTranslation(w / 2, h / 2), new Rect(-w / 2, -h / 2, w, h));
    }

    /// <summary>A root canvas covers the view; its units are scaled from the reference resolution.</summary>
    public static UiFrame CanvasFrame(Canvas root)
    {
        float s = ScaleFor(root);
        float vw = Screen.width, vh = Screen.height, w = vw / s, h = vh / s;
        return new UiFrame(Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(vw / 2, vh / 2), new Rect(-w / 2, -h / 2, w, h));
    }

    /// <summary>
    /// An element inside its parent: anchors pick a share of the parent's rectangle, the size delta
    /// grows it, the anchored position moves the pivot from where the anchors put it. The object's
    /// Transform adds its local position as an offset, and its scale and rotation turn the element
    /// about its pivot. An object without a RectTransform fills its parent.
    /// </summary>
    public static UiFrame Child(in UiFrame parent, GameObject go)
    {
        var t = go.transform;
        var rt = go.GetComponent<RectTransform>();
        Vector2 pivotPos;
        Rect local;
        if (rt is not null)
        {
            var p = parent.Local;
            var aMin = new Vector2(p.X + rt.anchorMin.X * p.Width, p.Y + rt.anchorMin.Y * p.Height);
            var aMax = new Vector2(p.X + rt.anchorMax.X * p.Width, p.Y + rt.anchorMax.Y * p.Height);
            var size = aMax - aMin + rt.sizeDelta;
            pivotPos = aMin + (aMax - aMin) * rt.pivot + rt.anchoredPosition;
            local = new Rect(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, size.X, size.Y);
        }
        else
        {
            pivotPos = Vector2.Zero;
            local = parent.Local;
        }
        var lp = t.localPosition;
        pivotPos += new Vector2(lp.X, lp.Y);
        var s = t.localScale;
        // the 3D rotation seen straight on: a turn about y narrows the element, as a card flip does
        var r = Matrix4x4.CreateFromQuaternion(t.localRotation);
        var m = new Matrix3x2(s.X * r.M11, s.X * r.M12, s.Y * r.M21, s.Y * r.M22, pivotPos.X, pivotPos.Y);
        return new UiFrame(m * parent.ToView, local);
    }

    /// <summary>The topmost canvas at or above the object, or null.</summary>
    public static Canvas? RootCanvasOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.transform; t is not null; t = t.parentT)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null) found = c;
        }
        return found;
    }

    /// <summary>The frame of any object, computed through its parents.</summary>
    public static UiFrame FrameOf(GameObject go)
    {
        Transform? root = null;
        for (var t = go.transform; t is not null; t = t.parentT)
            if (t.gameObject.GetComponent<Canvas>() is not null) root = t;
        return root is null
            ? Down(go.transform, null, ViewFrame())
            : Down(go.transform, root, CanvasFrame(root.gameObject.GetComponent<Canvas>()!));
    }

    /// <summary>From the top frame (the root canvas's, or the view's above the world's roots) down to the object.</summary>
    static UiFrame Down(Transform t, Transform? root, in UiFrame top)
    {
        if (ReferenceEquals(t, root)) return top;
        var parent = t.parentT;
        var pf = parent is null ? top : Down(parent, root, top);
        return Child(pf, t.gameObject);
    }
}
