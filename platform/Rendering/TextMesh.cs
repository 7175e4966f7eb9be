using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Text in the world at its object's position. One em is <see cref="characterSize"/> ×
/// <see cref="fontSize"/> / 10 world units (a font size of 0 counts as 10), times the object's
/// vertical scale. <see cref="anchor"/> puts the block of lines around the object's position,
/// <see cref="alignment"/> lines them up; the block turns with the object's rotation about z.
/// </summary>
public class TextMesh : Renderer
{
    public string text = "";
    /// <summary>Null uses the display font; a text with Chinese in it uses the CJK font.</summary>
    public Font? font;
    public int fontSize;
    public float characterSize = 1f;
    /// <summary>Distance between baselines in lines.</summary>
    public float lineSpacing = 1f;
    public TextAnchor anchor = TextAnchor.UpperLeft;
    public TextAlignment alignment = TextAlignment.Left;
    public Color color = Color.White;
    /// <summary>Moves the text towards the camera for sorting.</summary>
    public float offsetZ;

    internal override float SortDepth => transform.position.Z + offsetZ;

    /// <summary>The em size in world units before the object's scale.</summary>
    public float emSize => characterSize * (fontSize > 0 ? fontSize : 10) / 10f;

    internal override bool Render(RenderContext ctx)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var sink = ctx.Sink;
        var f = Font.For(text, font ?? Font.Display);
        float sizePx = emSize * MathF.Abs(transform.lossyScale.Y) * ctx.View.PixelsPerUnit;
        if (!(sizePx >= 0.5f)) return false;

        var lines = text.Replace("\r", "").Split('\n');
        Span<float> widths = lines.Length <= 64 ? stackalloc float[lines.Length] : new float[lines.Length];
        float blockW = 0, lineH = sizePx;
        for (int i = 0; i < lines.Length; i++)
        {
            var size = sink.MeasureText(lines[i], f, sizePx);
            widths[i] = size.X;
            blockW = MathF.Max(blockW, size.X);
            if (lines[i].Length > 0) lineH = MathF.Max(lineH, size.Y);
        }
        float step = lineH * lineSpacing;
        float blockH = lineH + step * (lines.Length - 1);
        float ascent = sink.Ascent(f, sizePx);

        var (fx, fy) = AnchorFractions(anchor);
        float left = -fx * blockW;
        float top = fy * blockH;

        var origin = ctx.View.WorldToView(transform.position);
        float rot = transform.eulerAngles.Z;
        float rad = rot * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        bool any = false;
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            float x = left + alignment switch
            {
                TextAlignment.Center => (blockW - widths[i]) * 0.5f,
                TextAlignment.Right => blockW - widths[i],
                _ => 0f,
            };
            float y = top - ascent - step * i;
            var p = origin + new Vector2(x * c - y * s, x * s + y * c);
            sink.Text(lines[i], f, sizePx, p, rot, color);
            any = true;
        }
        // visible when the block's centre is within a block's size of the view
        float reach = MathF.Max(blockW, blockH);
        var r = ctx.ViewRect;
        return any && origin.X > r.X - reach && origin.X < r.XMax + reach && origin.Y > r.Y - reach && origin.Y < r.YMax + reach;
    }

    /// <summary>How far the anchor lies into the block: from its left edge as a fraction of its width,
    /// and from its top as a fraction of its height (so 0 for upper, 1 for lower anchors).</summary>
    internal static (float x, float y) AnchorFractions(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
