using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Draws nothing. It measures text roughly (Latin half the size wide, CJK the full size) and, when
/// asked, records what was drawn so tests can read the order.
/// </summary>
public sealed class NullDrawSink : IDrawSink
{
    public readonly record struct Command(string Kind, Texture2D? Texture, Vector2 Center, Color Color, string? Text);

    /// <summary>Keep the commands of the last frame in <see cref="Commands"/>.</summary>
    public bool Record { get; set; }
    public List<Command> Commands { get; } = new();
    List<Command> _building = new();

    public void Begin(Color background) => _building.Clear();

    public void Quad(Texture2D? texture, Rect source, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint)
    {
        if (Record) _building.Add(new Command("quad", texture, (bl + br + tr + tl) / 4, tint, null));
    }

    public void Triangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        if (!Record || vertices.Length == 0) return;
        var c = Vector2.Zero;
        foreach (var v in vertices) c += v;
        _building.Add(new Command("triangles", null, c / vertices.Length, color, null));
    }

    public void Text(string text, Font font, float sizePx, Vector2 baselineLeft, float rotationDegrees, Color color)
    {
        if (Record) _building.Add(new Command("text", null, baselineLeft, color, text));
    }

    public Vector2 MeasureText(string text, Font font, float sizePx)
    {
        float w = 0;
        foreach (var ch in text) w += ch > 0x2FF ? sizePx : sizePx * 0.5f;
        return new Vector2(w, sizePx * 1.2f);
    }

    public void PushClip(Rect viewRect) { if (Record) _building.Add(new Command("clip", null, viewRect.Center, Color.Clear, null)); }
    public void PopClip() { if (Record) _building.Add(new Command("unclip", null, Vector2.Zero, Color.Clear, null)); }

    public void End()
    {
        if (!Record) return;
        Commands.Clear();
        Commands.AddRange(_building);
        _building.Clear();
    }
}
