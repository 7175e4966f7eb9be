using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Where the world lands in the view: an orthographic camera's position and size mapped onto the
/// view's pixels (y up, origin bottom left). The camera's orthographic size is half the view's
/// height in world units, so one unit is <see cref="PixelsPerUnit"/> pixels on both axes.
/// </summary>
public readonly struct ViewMapping
{
    public ViewMapping(Vector2 cameraPosition, float orthographicSize, int viewWidth, int viewHeight)
    {
        CameraPosition = cameraPosition;
        OrthographicSize = orthographicSize > 1e-6f ? orthographicSize : 1e-6f;
        ViewWidth = Math.Max(1, viewWidth);
        ViewHeight = Math.Max(1, viewHeight);
        PixelsPerUnit = ViewHeight / (2f * OrthographicSize);
    }

    /// <summary>The mapping of a camera onto a view of that size.</summary>
    public static ViewMapping For(Camera camera, int viewWidth, int viewHeight)
    {
        var p = camera.transform.position;
        return new ViewMapping(new Vector2(p.X, p.Y), camera.orthographicSize, viewWidth, viewHeight);
    }

    public Vector2 CameraPosition { get; }
    public float OrthographicSize { get; }
    public int ViewWidth { get; }
    public int ViewHeight { get; }
    /// <summary>View pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>A world point in view pixels (z is dropped: the camera is orthographic).</summary>
    public Vector2 WorldToView(Vector3 world)
        => new((world.X - CameraPosition.X) * PixelsPerUnit + ViewWidth * 0.5f,
               (world.Y - CameraPosition.Y) * PixelsPerUnit + ViewHeight * 0.5f);

    public Vector2 WorldToView(Vector2 world) => WorldToView(new Vector3(world, 0));

    /// <summary>A view pixel as a world point on the plane z = 0.</summary>
    public Vector2 ViewToWorld(Vector2 view)
        => new((view.X - ViewWidth * 0.5f) / PixelsPerUnit + CameraPosition.X,
               (view.Y - ViewHeight * 0.5f) / PixelsPerUnit + CameraPosition.Y);

    /// <summary>The view itself in its own pixels.</summary>
    public Rect ViewRect => new(0, 0, ViewWidth, ViewHeight);

    /// <summary>The part of the world the camera sees.</summary>
    public Rect VisibleWorld
    {
        get
        {
            float hw = ViewWidth * 0.5f / PixelsPerUnit, hh = OrthographicSize;
            return Rect.MinMax(CameraPosition.X - hw, CameraPosition.Y - hh, CameraPosition.X + hw, CameraPosition.Y + hh);
        }
    }
}
