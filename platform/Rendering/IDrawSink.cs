using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// What the renderers draw onto, in the game view's pixels with y up and (0, 0) at the bottom left.
/// The world is drawn first, in sorted order, then the UI canvases; the backend maps the view into
/// the window (letterboxed) and draws in the order the calls come.
/// </summary>
public interface IDrawSink
{
    /// <summary>Starts a frame on a cleared view.</summary>
    void Begin(Color background);

    /// <summary>A textured (or, without a texture, solid) quad. Corners in view pixels: bottom left,
    /// bottom right, top right, top left of the source; source in texture pixels from the top left.</summary>
    void Quad(Texture2D? texture, Rect source, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Color tint);

    /// <summary>Solid triangles, three vertices each, in view pixels.</summary>
    void Triangles(ReadOnlySpan<Vector2> vertices, Color color);

    /// <summary>One line of text; <paramref name="baselineLeft"/> is where the first glyph's baseline starts.</summary>
    void Text(string text, Font font, float sizePx, Vector2 baselineLeft, float rotationDegrees, Color color);

    /// <summary>Width and height (ascent plus descent) of one line of text in pixels.</summary>
    Vector2 MeasureText(string text, Font font, float sizePx);

    /// <summary>How far a line's baseline lies below its top, in pixels: the ascent of the font at that size.</summary>
    float Ascent(Font font, float sizePx) => sizePx * 0.8f;

    /// <summary>Solid triangles with a colour for every vertex (gradients). A sink that cannot blend
    /// vertex colours draws them in their average colour.</summary>
    void Triangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (vertices.Length == 0) return;
        if (colors.Length != vertices.Length) { Triangles(vertices, colors.Length > 0 ? colors[0] : Color.White); return; }
        float r = 0, g = 0, b = 0, a = 0;
        foreach (var c in colors) { r += c.R; g += c.G; b += c.B; a += c.A; }
        float n = colors.Length;
        Triangles(vertices, new Color(r / n, g / n, b / n, a / n));
    }

    /// <summary>Only what falls inside the rectangle is drawn until the matching pop.</summary>
    void PushClip(Rect viewRect);
    void PopClip();

    /// <summary>The frame is complete.</summary>
    void End();
}
