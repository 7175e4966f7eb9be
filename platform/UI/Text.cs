using System.Numerics;

namespace Quorvane.Platform;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text in a UI rectangle: wrapped to its width (at spaces, or between Chinese characters),
/// placed by the alignment, lines apart by line spacing times the font's line height. Best fit
/// picks the largest size between the limits at which the text fits the rectangle. Text that
/// does not fit runs over the edges rather than being cut. A text with Chinese in it uses the CJK font.
/// </summary>
public class Text : Graphic
{
    [SerializeField] string _text = "";
    public string text { get => _text; set => UiChanges.Set(ref _text, value); }
    [SerializeField] Font? _font;
    public Font? font { get => _font; set => UiChanges.Set(ref _font, value); }
    [SerializeField] int _fontSize = 36;
    public int fontSize { get => _fontSize; set => UiChanges.Set(ref _fontSize, value); }
    [SerializeField] TextAnchor _alignment = TextAnchor.MiddleCenter;
    public TextAnchor alignment { get => _alignment; set => UiChanges.Set(ref _alignment, value); }
    [SerializeField] bool _wrap = true;
    public bool wrap { get => _wrap; set => UiChanges.Set(ref _wrap, value); }
    /// <summary>Distance between baselines in lines.</summary>
    [SerializeField] float _lineSpacing = 1f;
    public float lineSpacing { get => _lineSpacing; set => UiChanges.Set(ref _lineSpacing, value); }
    [SerializeField] bool _resizeTextForBestFit;
    public bool resizeTextForBestFit { get => _resizeTextForBestFit; set => UiChanges.Set(ref _resizeTextForBestFit, value); }
    [SerializeField] int _resizeTextMinSize = 10;
    public int resizeTextMinSize { get => _resizeTextMinSize; set => UiChanges.Set(ref _resizeTextMinSize, value); }
    [SerializeField] int _resizeTextMaxSize = 40;
    public int resizeTextMaxSize { get => _resizeTextMaxSize; set => UiChanges.Set(ref _resizeTextMaxSize, value); }

    /// <summary>The font the text is drawn in (the CJK one when it has Chinese).</summary>
    public Font resolvedFont => Font.For(text ?? "", font ?? Font.Display);

    internal readonly struct Block
    {
        public readonly List<string> Lines;
        public readonly float[] Widths;
        public readonly int Size;
        public readonly float LineHeight, Step, Ascent, Width, Height;

        public Block(List<string> lines, float[] widths, int size, float lineHeight, float step, float ascent)
        {
            Lines = lines; Widths = widths; Size = size; LineHeight = lineHeight; Step = step; Ascent = ascent;
            Width = widths.Length == 0 ? 0 : widths.Max();
            Height = lines.Count == 0 ? 0 : lineHeight + step * (lines.Count - 1);
        }
    }

    readonly record struct LayoutKey(string Text, Font Font, int FontSize, float Width, float Height, float Scale, bool Wrap,
                                     float LineSpacing, bool BestFit, int Min, int Max, IDrawSink Sink);

    // the last two layouts, reused while nothing they depend on changes (texts are laid out every
    // frame): a text sized by its own measure is asked for the measure and then drawn in its
    // rectangle, two layouts that would otherwise push each other out at every layout run
    LayoutKey _lastKey, _prevKey;
    Block _last, _prev;
    bool _hasLast, _hasPrev;

    /// <summary>The lines and their measures in a rectangle of that width and height; scale is view pixels per unit.</summary>
    internal Block Layout(float width, float height, float scale)
    {
        if (!(scale > 0) || !float.IsFinite(scale)) scale = 1f;
        var f = resolvedFont;
        var sink = Engine.Current.Backend.Draw;
        var key = new LayoutKey(text ?? "", f, fontSize, width, height, scale, wrap, lineSpacing, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize, sink);
        if (_hasLast && key == _lastKey) return _last;
        if (_hasPrev && key == _prevKey)
        {
            (_last, _prev) = (_prev, _last);
            (_lastKey, _prevKey) = (_prevKey, _lastKey);
            return _last;
        }
        Block made;
        if (_hasLast && key with { Scale = _lastKey.Scale } == _lastKey && Rescaled(width, scale, f, sink, out var rescaled))
            made = rescaled;
        else
            made = LayoutFresh(width, height, scale, f, sink);
        // the layout let go leaves its widths for the next change of scale (there is a spare only once one was let go)
        _spareWidths = _hasPrev ? _prev.Widths : Array.Empty<float>();
        (_prev, _prevKey, _hasPrev) = (_last, _lastKey, _hasLast);
        (_last, _lastKey, _hasLast) = (made, key, true);
        return _last;
    }

    // the widths of a layout let go, kept for the next change of scale
    float[] _spareWidths = Array.Empty<float>();

    /// <summary>
    /// The last layout at another scale (a text in a pulsing button), without a new breaking when
    /// none can change: each paragraph was one line and still fits. Only the measures are taken
    /// again, into the widths kept from the layout before.
    /// </summary>
    bool Rescaled(float width, float scale, Font f, IDrawSink sink, out Block block)
    {
        block = default;
        var lines = _last.Lines;
        if (resizeTextForBestFit || lines.Count != Paragraphs(text ?? "")) return false;
        bool limited = wrap && width > 0 && float.IsFinite(width);
        int size = Math.Max(1, fontSize);
        float px = size * scale;
        var widths = _spareWidths.Length == lines.Count ? _spareWidths : new float[lines.Count];
        for (int i = 0; i < lines.Count; i++)
        {
            widths[i] = lines[i].Length == 0 ? 0 : sink.MeasureText(lines[i], f, px).X / scale;
            // as the breaking has it: a line exactly as wide as the rectangle fits, rounding aside
            if (limited && widths[i] > width + 0.01f) return false;
        }
        float lineH = sink.MeasureText("Ag", f, px).Y / scale;
        float ascent = sink.Ascent(f, px) / scale;
        block = new Block(lines, widths, size, lineH, lineH * lineSpacing, ascent);
        return true;
    }

    /// <summary>How many paragraphs the breaking sees: lines apart by "\r\n", "\n" or "\r".</summary>
    static int Paragraphs(string s)
    {
        int n = 1;
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] == '\n') n++;
            else if (s[i] == '\r' && (i + 1 >= s.Length || s[i + 1] != '\n')) n++;
        }
        return n;
    }

    Block LayoutFresh(float width, float height, float scale, Font f, IDrawSink sink)
    {
        if (!resizeTextForBestFit) return LayoutAt(Math.Max(1, fontSize), width, f, sink, scale);
        int lo = Math.Max(1, Math.Min(resizeTextMinSize, resizeTextMaxSize)), hi = Math.Max(lo, resizeTextMaxSize);
        var best = LayoutAt(lo, width, f, sink, scale);
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            var b = LayoutAt(mid, width, f, sink, scale);
            if (b.Height <= height + 0.01f && b.Width <= width + 0.01f) { best = b; lo = mid; }
            else hi = mid - 1;
        }
        return best;
    }

    Block LayoutAt(int size, float width, Font f, IDrawSink sink, float scale)
    {
        float px = size * scale;
        float Measure(string s) => s.Length == 0 ? 0 : sink.MeasureText(s, f, px).X / scale;
        var lines = TextLayout.Lines(text ?? "", Measure, wrap ? width : float.PositiveInfinity, wrap);
        var widths = new float[lines.Count];
        for (int i = 0; i < lines.Count; i++) widths[i] = Measure(lines[i]);
        float lineH = sink.MeasureText("Ag", f, px).Y / scale;
        float ascent = sink.Ascent(f, px) / scale;
        return new Block(lines, widths, size, lineH, lineH * lineSpacing, ascent);
    }

    float MeasureScale()
    {
        var root = UiGeometry.RootCanvasOf(gameObject);
        return root is null ? 1f : UiGeometry.ScaleFor(root);
    }

    /// <summary>The widest line with no wrapping, in canvas units.</summary>
    public override float preferredWidth => Layout(float.PositiveInfinity, float.PositiveInfinity, MeasureScale()).Width;

    /// <summary>The height of all lines wrapped to the current width, in canvas units.</summary>
    public override float preferredHeight
    {
        get
        {
            var r = rectTransform.rect;
            return Layout(r.Width, float.PositiveInfinity, MeasureScale()).Height;
        }
    }

    /// <summary>The lines as drawn in the current rectangle.</summary>
    public IReadOnlyList<string> GetLines()
    {
        var f = UiGeometry.FrameOf(gameObject);
        return Layout(f.Local.Width, f.Local.Height, f.Scale).Lines;
    }

    /// <summary>Lines may run past the rectangle (an unbroken word, a short box): the area holds them too, with a little to spare for the glyphs' overhang.</summary>
    internal override Rect DrawArea(Rect rect, float scale)
    {
        if (string.IsNullOrEmpty(text)) return rect;
        var b = Layout(rect.Width, rect.Height, scale);
        float pad = 0.25f * b.Size;
        float dx = Math.Max(0, b.Width - rect.Width) + pad, dy = Math.Max(0, b.Height - rect.Height) + pad;
        return new Rect(rect.X - dx, rect.Y - dy, rect.Width + 2 * dx, rect.Height + 2 * dy);
    }

    protected internal override void OnDraw(GraphicDrawContext ctx)
    {
        if (string.IsNullOrEmpty(text)) return;
        var r = ctx.rect;
        var b = Layout(r.Width, r.Height, ctx.scale);
        var f = resolvedFont;
        int a = (int)alignment;
        int col = a % 3, row = a / 3;
        float top = row switch
        {
            0 => r.YMax,
            1 => r.Center.Y + b.Height / 2,
            _ => r.Y + b.Height,
        };
        for (int i = 0; i < b.Lines.Count; i++)
        {
            var line = b.Lines[i];
            if (line.Length == 0) continue;
            float x = col switch
            {
                0 => r.X,
                1 => r.Center.X - b.Widths[i] / 2,
                _ => r.XMax - b.Widths[i],
            };
            float y = top - b.Ascent - b.Step * i;
            ctx.Text(line, f, b.Size, new Vector2(x, y), ctx.color);
        }
    }
}
