namespace Quorvane.Platform;

/// <summary>
/// Draws a sprite at its object's transform: around the sprite's pivot, at its pixels per unit,
/// through the world position, rotation (a turn about x or y narrows it like a card) and scale,
/// tinted by <see cref="color"/> (alpha included), mirrored about the pivot by the flips.
/// </summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;

    /// <summary>The sprite's corners in view pixels for a mapping (null without a sprite).</summary>
    public QuadCorners? CornersIn(in ViewMapping view)
        => sprite is null ? null : SpriteGeometry.ViewCorners(sprite, transform.localToWorldMatrix, flipX, flipY, view);

    internal override bool Render(RenderContext ctx)
    {
        var s = sprite;
        if (s is null) return false;
        var q = SpriteGeometry.ViewCorners(s, transform.localToWorldMatrix, flipX, flipY, ctx.View);
        if (!q.Bounds.Overlaps(ctx.ViewRect)) return false;
        if (color.A > 0f) ctx.Sink.Quad(s.texture, s.rect, q.BottomLeft, q.BottomRight, q.TopRight, q.TopLeft, color);
        return true;
    }
}
