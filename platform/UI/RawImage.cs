namespace Quorvane.Platform;

/// <summary>A texture (or a rectangle of it, in 0..1 coordinates from the bottom left) in a UI rectangle; solid without one.</summary>
public class RawImage : Graphic
{
    public Texture2D? texture;
    public Rect uvRect = new(0, 0, 1, 1);

    public override float preferredWidth => texture is null ? 0 : texture.width * uvRect.Width;
    public override float preferredHeight => texture is null ? 0 : texture.height * uvRect.Height;

    public override void SetNativeSize()
    {
        if (texture is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new System.Numerics.Vector2(preferredWidth, preferredHeight);
    }

    protected internal override void OnDraw(GraphicDrawContext ctx)
    {
        Rect src = default;
        if (texture is not null)
            src = new Rect(uvRect.X * texture.width, (1 - uvRect.YMax) * texture.height, uvRect.Width * texture.width, uvRect.Height * texture.height);
        ctx.Quad(texture, src, ctx.rect, ctx.color);
    }
}
