using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorvane.Platform;

/// <summary>What a renderer draws with in one frame: the sink, the camera's mapping and reusable buffers.</summary>
internal sealed class RenderContext
{
    public IDrawSink Sink = null!;
    public ViewMapping View;
    public Rect ViewRect;
    /// <summary>Scaled game time of the frame.</summary>
    public float Time;

    // strips of lines and trails, in view pixels
    public readonly List<Vector2> Points = new();
    public readonly List<float> Widths = new();
    public readonly List<Color> Colors = new();
    public readonly List<Vector2> Vertices = new();
    public readonly List<Color> VertexColors = new();

    /// <summary>Builds the strip from <see cref="Points"/>, <see cref="Widths"/> and <see cref="Colors"/> and draws it.</summary>
    public bool DrawStrip(bool loop)
    {
        LineGeometry.BuildStrip(CollectionsMarshal.AsSpan(Points), CollectionsMarshal.AsSpan(Widths), CollectionsMarshal.AsSpan(Colors),
            loop, Vertices, VertexColors);
        if (Vertices.Count == 0) return false;
        var bounds = BoundsOf(CollectionsMarshal.AsSpan(Vertices));
        if (!bounds.Overlaps(ViewRect)) return false;
        Sink.Triangles(CollectionsMarshal.AsSpan(Vertices), CollectionsMarshal.AsSpan(VertexColors));
        return true;
    }

    public void ClearStrip()
    {
        Points.Clear();
        Widths.Clear();
        Colors.Clear();
    }

    static Rect BoundsOf(ReadOnlySpan<Vector2> v)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v)
        {
            if (p.X < x0) x0 = p.X;
            if (p.X > x1) x1 = p.X;
            if (p.Y < y0) y0 = p.Y;
            if (p.Y > y1) y1 = p.Y;
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
