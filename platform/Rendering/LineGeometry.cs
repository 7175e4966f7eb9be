using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Turns a polyline into triangles: each point gets a left and a right vertex half its width out
/// along the corner's bisector (mitred, the mitre capped at twice the half width), and each segment
/// two triangles. Points closer than a hundredth of a pixel to the previous one are dropped.
/// </summary>
public static class LineGeometry
{
    const float MinSegment = 0.01f;
    /// <summary>The mitre is never longer than this many half widths.</summary>
    public const float MitreLimit = 2f;

    /// <summary>
    /// Fills <paramref name="vertices"/> (three per triangle) and <paramref name="colors"/> (one per
    /// vertex) for the polyline; widths and colours are per point. Returns the number of points used.
    /// </summary>
    public static int BuildStrip(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors,
        bool loop, List<Vector2> vertices, List<Color> colors2)
    {
        vertices.Clear();
        colors2.Clear();
        int n = points.Length;
        if (n < 2) return 0;

        // the points that make segments of some length
        Span<int> keep = n <= 256 ? stackalloc int[n] : new int[n];
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            if (m > 0 && Vector2.DistanceSquared(points[keep[m - 1]], points[i]) < MinSegment * MinSegment) continue;
            keep[m++] = i;
        }
        if (loop && m > 2 && Vector2.DistanceSquared(points[keep[m - 1]], points[keep[0]]) < MinSegment * MinSegment) m--;
        if (m < 2) return 0;
        if (m < 3) loop = false;

        Span<Vector2> left = m <= 256 ? stackalloc Vector2[m] : new Vector2[m];
        Span<Vector2> right = m <= 256 ? stackalloc Vector2[m] : new Vector2[m];
        for (int k = 0; k < m; k++)
        {
            var p = points[keep[k]];
            bool hasIn = k > 0 || loop, hasOut = k < m - 1 || loop;
            Vector2 dIn = hasIn ? Vector2.Normalize(p - points[keep[k > 0 ? k - 1 : m - 1]]) : default;
            Vector2 dOut = hasOut ? Vector2.Normalize(points[keep[k < m - 1 ? k + 1 : 0]] - p) : default;
            if (!hasIn) dIn = dOut;
            if (!hasOut) dOut = dIn;

            var tangent = dIn + dOut;
            tangent = tangent.LengthSquared() < 1e-8f ? dIn : Vector2.Normalize(tangent);
            var normal = new Vector2(-tangent.Y, tangent.X);
            float half = MathF.Max(0f, Width(widths, keep[k])) * 0.5f;
            // how much the bisector leans against the segment's own normal
            float cos = Vector2.Dot(normal, new Vector2(-dIn.Y, dIn.X));
            float mitre = half / MathF.Max(cos, 1f / MitreLimit);
            left[k] = p + normal * mitre;
            right[k] = p - normal * mitre;
        }

        int segments = loop ? m : m - 1;
        for (int s = 0; s < segments; s++)
        {
            int a = s, b = s + 1 < m ? s + 1 : 0;
            var ca = ColorAt(colors, keep[a]);
            var cb = ColorAt(colors, keep[b]);
            vertices.Add(left[a]); colors2.Add(ca);
            vertices.Add(right[a]); colors2.Add(ca);
            vertices.Add(right[b]); colors2.Add(cb);
            vertices.Add(left[a]); colors2.Add(ca);
            vertices.Add(right[b]); colors2.Add(cb);
            vertices.Add(left[b]); colors2.Add(cb);
        }
        return m;
    }

    static float Width(ReadOnlySpan<float> widths, int i) => widths.Length == 0 ? 1f : widths[Math.Min(i, widths.Length - 1)];
    static Color ColorAt(ReadOnlySpan<Color> colors, int i) => colors.Length == 0 ? Color.White : colors[Math.Min(i, colors.Length - 1)];

    /// <summary>Where each point lies along the polyline, from 0 at the first to 1 at the last, by length.</summary>
    public static void Fractions(ReadOnlySpan<Vector3> points, Span<float> result)
    {
        if (points.Length == 0) return;
        float total = 0;
        result[0] = 0;
        for (int i = 1; i < points.Length; i++)
        {
            total += Vector3.Distance(points[i - 1], points[i]);
            result[i] = total;
        }
        for (int i = 0; i < points.Length; i++)
            result[i] = total > 0 ? result[i] / total : points.Length > 1 ? i / (float)(points.Length - 1) : 0f;
    }
}
