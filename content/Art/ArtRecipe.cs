using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>What a picture is made of (an emoji, a drawn shape, a composition).</summary>
internal enum ArtKind { Emoji, Drawn, Composed }

/// <summary>
/// How to paint one picture: a stable id (the key of the caches), its natural size in world
/// units, and the code that paints it into a rectangle of a canvas (y down).
/// </summary>
internal sealed record ArtRecipe(string Id, float Width, float Height, ArtKind Kind, Action<SKCanvas, SKRect> Paint)
{
    /// <summary>For UI shapes that stretch: the border kept unstretched (nine-slice), as a share of the shorter side.</summary>
    public float Slice { get; init; }

    public float LongSide => Math.Max(Width, Height);

    /// <summary>Paints this picture fitted (aspect kept, centred) into a rectangle.</summary>
    public void PaintFitted(SKCanvas c, SKRect into)
    {
        float s = Math.Min(into.Width / Width, into.Height / Height);
        float w = Width * s, h = Height * s;
        var r = SKRect.Create(into.Left + (into.Width - w) / 2, into.Top + (into.Height - h) / 2, w, h);
        Paint(c, r);
    }
}
