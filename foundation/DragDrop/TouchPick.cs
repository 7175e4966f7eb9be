namespace Quorvane.Foundation.DragDrop;

/// <summary>
/// The kitchen touch convention: the primary touch's screen point as a world point through the main
/// camera, and the collider under it by a point query (a ray of zero direction).
/// </summary>
public static class TouchPick
{
    /// <summary>The touch's world point with z = 0; (0, 0, 0) when the scene has no main camera.</summary>
    public static Vector3 WorldPoint()
    {
        var cam = Camera.main;
        if (cam == null) return Vector3.Zero;
        var p = cam!.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>The collider under the touch (nearest the camera first), or null.</summary>
    public static Collider2D? HitUnderTouch()
    {
        var p = WorldPoint();
        var hit = Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.Zero);
        return hit ? hit.collider : null;
    }

    /// <summary>The object under the touch when its tag contains "Ingrediant", as pieces are picked; else null.</summary>
    public static GameObject? PieceUnderTouch()
    {
        var c = HitUnderTouch();
        if (c == null) return null;
        return c!.gameObject.tag.Contains(MovingObject.PieceTag, StringComparison.Ordinal) ? c.gameObject : null;
    }
}
