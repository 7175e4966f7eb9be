using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// What a UI element draws with: its rectangle in its own space (pivot at the origin, canvas units),
/// the colour it ends up with (its colour, tint and canvas group alpha) and calls that take points
/// of its own space and hand them to the draw sink in view pixels.
/// </summary>
public sealed class GraphicDrawContext
{
    Vector2[] _buffer = new Vector2[64];
    Matrix3x2 _toView;

    internal GraphicDrawContext() { }

    internal void Set(IDrawSink sink, in UiFrame frame, Color color, Canvas? canvas)
    {
        Sink = sink;
        _toView = frame.ToView;
        rect = frame.Local;
        this.color = color;
        scale = frame.Scale;
        rotation = frame.RotationDegrees;
        this.canvas = canvas;
    }

    public IDrawSink Sink { get; private set; } = null!;
    /// <summary>The element's rectangle in its own space.</summary>
    public Rect rect { get; private set; }
    /// <summary>The final colour: the element's colour times its tint, alpha times the canvas groups' alpha.</summary>
    public Color color { get; private set; }
    /// <summary>View pixels per unit of the element's space.</summary>
    public float scale { get; private set; }
    /// <summary>The element's turn on the view in degrees, counter-clockwise.</summary>
    public float rotation { get; private set; }
    /// <summary>The canvas the element is drawn on.</summary>
    public Canvas? canvas { get; private set; }

    public Vector2 ToView(Vector2 local) => Vector2.Transform(local, _toView);

    /// <summary>A textured (or, without a texture, solid) rectangle of the element's space; source in texture pixels from the top left.</summary>
    public void Quad(Texture2D? texture, Rect source, Rect local, Color tint)
        => Quad(texture, source, new Vector2(local.X, local.Y), new Vector2(local.XMax, local.Y),
                new Vector2(local.XMax, local.YMax), new Vector2(local.X, local.YMax), tint);

    /// <summary>A quad by its corners in the element's space: bottom left, bottom right, top right, top left of the source.</summary>
    public void Quad(Texture2D? texture, Rect source, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint)
    {
        if (tint.A <= 0f) return;
        Sink.Quad(texture, source, ToView(bl), ToView(br), ToView(tr), ToView(tl), tint);
    }

    /// <summary>Solid triangles, three points of the element's space each.</summary>
    public void Triangles(ReadOnlySpan<Vector2> local, Color tint)
    {
        if (tint.A <= 0f || local.Length < 3) return;
        if (_buffer.Length < local.Length) _buffer = new Vector2[Math.Max(local.Length, _buffer.Length * 2)];
        for (int i = 0; i < local.Length; i++) _buffer[i] = ToView(local[i]);
        Sink.Triangles(_buffer.AsSpan(0, local.Length), tint);
    }

    /// <summary>One line of text; size in units of the element's space, the baseline's start a point of it.</summary>
    public void Text(string text, Font font, float size, Vector2 baselineLeft, Color tint)
    {
        if (tint.A <= 0f || string.IsNullOrEmpty(text)) return;
        Glyphs.Add(text);
        Sink.Text(text, font, size * scale, ToView(baselineLeft), rotation, tint);
    }
}
