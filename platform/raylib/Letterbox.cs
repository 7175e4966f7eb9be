using System.Numerics;

namespace Quorvane.Platform.Raylib;

/// <summary>
/// The game view inside the window: the largest area of the view's aspect (16:9) that fits,
/// centred, with bars on the two sides that are left over. The view's pixels are window pixels
/// (no scaling), with y up from the view's bottom edge; the window's have y down from its top.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, int ViewWidth, int ViewHeight, int OffsetX, int OffsetY)
{
    public const float DefaultAspect = 16f / 9f;

    /// <summary>The view for a window of that size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect = DefaultAspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int vw, vh;
        if (windowWidth >= windowHeight * aspect)
        {
            vh = windowHeight;
            vw = Math.Clamp((int)MathF.Floor(vh * aspect + 0.5f), 1, windowWidth);
        }
        else
        {
            vw = windowWidth;
            vh = Math.Clamp((int)MathF.Floor(vw / aspect + 0.5f), 1, windowHeight);
        }
        return new Letterbox(windowWidth, windowHeight, vw, vh, (windowWidth - vw) / 2, (windowHeight - vh) / 2);
    }

    /// <summary>A window point (y down) as a view point (y up). Points in the bars fall outside 0..size.</summary>
    public Vector2 WindowToView(Vector2 window) => new(window.X - OffsetX, OffsetY + ViewHeight - window.Y);

    /// <summary>A view point (y up) as a window point (y down).</summary>
    public Vector2 ViewToWindow(Vector2 view) => new(view.X + OffsetX, OffsetY + ViewHeight - view.Y);

    /// <summary>A view rectangle (y up) as a window rectangle (x, y of its top-left corner, y down).</summary>
    public Rect ViewToWindow(Rect view) => new(view.X + OffsetX, OffsetY + ViewHeight - view.YMax, view.Width, view.Height);

    /// <summary>The view's own area in window pixels.</summary>
    public Rect ViewArea => new(OffsetX, OffsetY, ViewWidth, ViewHeight);

    /// <summary>True when the window point lies on the view rather than a bar.</summary>
    public bool Contains(Vector2 window)
        => window.X >= OffsetX && window.X < OffsetX + ViewWidth && window.Y >= OffsetY && window.Y < OffsetY + ViewHeight;
}
