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

    // the last layout (lines, their widths, the line height and the ascent), kept until the text,
    // the font or the size in pixels changes: measuring every line again each frame is most of a text's cost
    string? _laidText;
    Font? _laidFont;
    float _laidSize;
    IDrawSink? _laidSink;
    string[] _lines = Array.Empty<string>();
    float[] _widths = Array.Empty<float>();
    float _blockW, _lineH, _ascent;

    /// <summary>How many times the lines were measured (once for each new text, font or size).</summary>
    internal int LayoutBuilds { get; private set; }

    void Lay(string text, Font f, float sizePx, IDrawSink sink)
    {
        if (ReferenceEquals(_laidSink, sink) && ReferenceEquals(_laidFont, f) && _laidSize == sizePx && string.Equals(_laidText, text, StringComparison.Ordinal))
            return;
        var lines = text.Replace("\r", "").Split('\n');
        var widths = new float[lines.Length];
        float blockW = 0, lineH = sizePx;
        for (int i = 0; i < lines.Length; i++)
        {
            var size = sink.MeasureText(lines[i], f, sizePx);
            widths[i] = size.X;
            blockW = MathF.Max(blockW, size.X);
            if (lines[i].Length > 0) lineH = MathF.Max(lineH, size.Y);
        }
        _lines = lines;
        _widths = widths;
        _blockW = blockW;
        _lineH = lineH;
        _ascent = sink.Ascent(f, sizePx);
        _laidText = text;
        _laidFont = f;
        _laidSize = sizePx;
        _laidSink = sink;
        LayoutBuilds++;
    }

    internal override bool Render(RenderContext ctx)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var sink = ctx.Sink;
        var f = Font.For(text, font ?? Font.Display);
        float sizePx = emSize * MathF.Abs(transform.lossyScale.Y) * ctx.View.PixelsPerUnit;
        if (!(sizePx >= 0.5f)) return false;

        Lay(text, f, sizePx, sink);
        var lines = _lines;
        var widths = _widths;
        float blockW = _blockW, lineH = _lineH;
        float step = lineH * lineSpacing;
        float blockH = lineH + step * (lines.Length - 1);
        float ascent = _ascent;

        var (fx, fy) = AnchorFractions(anchor);
        float left = -fx * blockW;
        float top = fy * blockH;

        var origin = ctx.View.WorldToView(transform.position);
        // visible when the block's centre is within a block's size of the view; nothing is sent for a text out of sight
        float reach = MathF.Max(blockW, blockH);
        var r = ctx.ViewRect;
        if (!(origin.X > r.X - reach && origin.X < r.XMax + reach && origin.Y > r.Y - reach && origin.Y < r.YMax + reach)) return false;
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
        return any;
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
