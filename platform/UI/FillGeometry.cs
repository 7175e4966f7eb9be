using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// The share of an image a fill shows, as convex polygons of the unit square (u to the right, v up,
/// counter-clockwise), and the drawing of such polygons solid or textured.
/// Radial fills sweep their angle in the unit square, so half a 90° fill reaches the far corner
/// whatever the rectangle's shape.
/// </summary>
internal static class FillGeometry
{
    const float Eps = 1e-5f;
    /// <summary>Textured polygons are cut into strips at most this wide (of the square).</summary>
    const float StripWidth = 1f / 24f;

    /// <summary>A convex polygon: <see cref="Count"/> points of the list it was made into, from <see cref="Start"/>.</summary>
    public readonly record struct Piece(int Start, int Count, bool Steep);

    /// <summary>The pieces of a fill, made into lists the caller keeps (both are cleared first).</summary>
    public static void Polygons(FillMethod method, float amount, int origin, bool clockwise, List<Piece> list, List<Vector2> points)
    {
        list.Clear();
        points.Clear();
        if (!(amount > 0)) return;
        amount = MathF.Min(amount, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float u0 = origin == 1 ? 1 - amount : 0, u1 = origin == 1 ? 1 : amount;
                Quad(list, points, new Vector2(u0, 0), new Vector2(u1, 0), new Vector2(u1, 1), new Vector2(u0, 1));
                break;
            }
            case FillMethod.Vertical:
            {
                float v0 = origin == 1 ? 1 - amount : 0, v1 = origin == 1 ? 1 : amount;
                Quad(list, points, new Vector2(0, v0), new Vector2(1, v0), new Vector2(1, v1), new Vector2(0, v1));
                break;
            }
            case FillMethod.Radial90:
            {
                int k = ((origin % 4) + 4) % 4;
                var pivot = k switch { 0 => new Vector2(0, 0), 1 => new Vector2(0, 1), 2 => new Vector2(1, 1), _ => new Vector2(1, 0) };
                float start = clockwise ? 90 - 90 * k : -90 * k;
                Radial(list, points, pivot, start, 90 * amount, clockwise);
                break;
            }
            case FillMethod.Radial180:
            {
                int k = ((origin % 4) + 4) % 4;
                var pivot = k switch { 0 => new Vector2(0.5f, 0), 1 => new Vector2(0, 0.5f), 2 => new Vector2(0.5f, 1), _ => new Vector2(1, 0.5f) };
                float start = clockwise ? 180 - 90 * k : -90 * k;
                Radial(list, points, pivot, start, 180 * amount, clockwise);
                break;
            }
            default:
            {
                int k = ((origin % 4) + 4) % 4;
                Radial(list, points, new Vector2(0.5f, 0.5f), -90 + 90 * k, 360 * amount, clockwise);
                break;
            }
        }
    }

    /// <summary>The pieces of a fill, each with an array of its own.</summary>
    public static List<(Vector2[] Points, bool Steep)> Polygons(FillMethod method, float amount, int origin, bool clockwise)
    {
        var pieces = new List<Piece>();
        var points = new List<Vector2>();
        Polygons(method, amount, origin, clockwise, pieces, points);
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        var list = new List<(Vector2[], bool)>(pieces.Count);
        foreach (var p in pieces) list.Add((all.Slice(p.Start, p.Count).ToArray(), p.Steep));
        return list;
    }

    static void Quad(List<Piece> list, List<Vector2> points, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        list.Add(new Piece(points.Count, 4, false));
        points.Add(a); points.Add(b); points.Add(c); points.Add(d);
    }

    /// <summary>The sector from the pivot between two angles, cut into pieces at every multiple of 45°.</summary>
    static void Radial(List<Piece> list, List<Vector2> points, Vector2 pivot, float start, float sweep, bool clockwise)
    {
        float a = clockwise ? start - sweep : start, b = clockwise ? start : start + sweep;
        float c0 = a;
        Span<Vector2> pts = stackalloc Vector2[8];
        for (float k = MathF.Floor(a / 45f) * 45f + 45f; ; k += 45f)
        {
            float c1 = MathF.Min(k, b);
            if (c1 - c0 > 1e-3f)
            {
                int n = Sector(pivot, c0, c1, pts);
                if (n >= 3)
                {
                    float mid = (c0 + c1) * 0.5f * (MathF.PI / 180f);
                    list.Add(new Piece(points.Count, n, MathF.Abs(MathF.Sin(mid)) > MathF.Abs(MathF.Cos(mid))));
                    for (int i = 0; i < n; i++) points.Add(pts[i]);
                }
            }
            c0 = c1;
            if (c1 >= b) break;
        }
    }

    static Vector2 Dir(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        if (MathF.Abs(r) < 1e-4f || MathF.Abs(r - 360f) < 1e-4f) return new Vector2(1, 0);
        if (MathF.Abs(r - 90f) < 1e-4f) return new Vector2(0, 1);
        if (MathF.Abs(r - 180f) < 1e-4f) return new Vector2(-1, 0);
        if (MathF.Abs(r - 270f) < 1e-4f) return new Vector2(0, -1);
        float rad = r * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(rad), MathF.Sin(rad));
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the unit square leaves it.</summary>
    static Vector2 RayToEdge(Vector2 p, float degrees)
    {
        var d = Dir(degrees);
        float t = float.PositiveInfinity;
        if (d.X > Eps) t = MathF.Min(t, (1 - p.X) / d.X);
        else if (d.X < -Eps) t = MathF.Min(t, -p.X / d.X);
        if (d.Y > Eps) t = MathF.Min(t, (1 - p.Y) / d.Y);
        else if (d.Y < -Eps) t = MathF.Min(t, -p.Y / d.Y);
        if (!float.IsFinite(t) || t < 0) t = 0;
        var q = p + d * t;
        return new Vector2(Math.Clamp(q.X, 0, 1), Math.Clamp(q.Y, 0, 1));
    }

    static readonly Vector2[] SquareCorners = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    /// <summary>The sector's points into <paramref name="into"/> (room for eight); returns how many.</summary>
    static int Sector(Vector2 pivot, float a, float b, Span<Vector2> into)
    {
        Span<Vector2> pts = stackalloc Vector2[8];
        int n = 0;
        pts[n++] = pivot;
        pts[n++] = RayToEdge(pivot, a);
        // the corners the sweep passes, by angle
        Span<float> angles = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int m = 0;
        foreach (var c in SquareCorners)
        {
            var d = c - pivot;
            if (d.LengthSquared() < Eps) continue;
            float ang = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            while (ang < a) ang += 360f;
            while (ang >= a + 360f) ang -= 360f;
            if (ang > a + 1e-3f && ang < b - 1e-3f) { angles[m] = ang; corners[m] = c; m++; }
        }
        angles[..m].Sort(corners[..m]);
        for (int i = 0; i < m; i++) pts[n++] = corners[i];
        pts[n++] = RayToEdge(pivot, b);
        // drop repeated points (a ray that ends on a corner)
        int k = 0;
        for (int i = 0; i < n; i++)
            if (k == 0 || Vector2.DistanceSquared(into[k - 1], pts[i]) > 1e-10f) into[k++] = pts[i];
        if (k > 1 && Vector2.DistanceSquared(into[0], into[k - 1]) <= 1e-10f) k--;
        return k;
    }

    /// <summary>Twice the signed area (positive for counter-clockwise).</summary>
    public static float Area(ReadOnlySpan<Vector2> poly)
    {
        float s = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            s += p.X * q.Y - q.X * p.Y;
        }
        return s * 0.5f;
    }

    static Vector2 ToRect(Vector2 uv, Rect r) => new(r.X + uv.X * r.Width, r.Y + uv.Y * r.Height);

    /// <summary>A polygon of the square in one colour, as a fan of triangles over the destination rectangle.</summary>
    public static void DrawSolid(GraphicDrawContext ctx, Rect dst, ReadOnlySpan<Vector2> poly, Color c)
    {
        if (poly.Length < 3) return;
        Span<Vector2> tris = stackalloc Vector2[(poly.Length - 2) * 3];
        var p0 = ToRect(poly[0], dst);
        for (int i = 1; i < poly.Length - 1; i++)
        {
            tris[(i - 1) * 3] = p0;
            tris[(i - 1) * 3 + 1] = ToRect(poly[i], dst);
            tris[(i - 1) * 3 + 2] = ToRect(poly[i + 1], dst);
        }
        ctx.Triangles(tris, c);
    }

    /// <summary>
    /// A polygon of the square textured with a sprite rectangle, as thin quads: across the polygon's
    /// flat edges for a flat piece, up them for a steep one. The outline is exact; the picture inside
    /// a strip is stretched by at most half a strip.
    /// </summary>
    public static void DrawTextured(GraphicDrawContext ctx, Texture2D tex, Rect src, Rect dst, ReadOnlySpan<Vector2> poly, bool steep, Color c)
    {
        if (poly.Length < 3) return;
        int ax = steep ? 1 : 0;
        float s0 = float.MaxValue, s1 = float.MinValue;
        // the polygon's own points and a cut every strip width between them (the square is one wide)
        Span<float> room = stackalloc float[poly.Length + (int)(1f / StripWidth) + 2];
        int n = 0;
        foreach (var p in poly)
        {
            float s = ax == 0 ? p.X : p.Y;
            s0 = MathF.Min(s0, s); s1 = MathF.Max(s1, s);
            room[n++] = s;
        }
        for (float s = s0 + StripWidth; s < s1 && n < room.Length; s += StripWidth) room[n++] = s;
        var cuts = room[..n];
        cuts.Sort();
        float prev = float.NaN;
        foreach (var x1 in cuts)
        {
            if (float.IsNaN(prev)) { prev = x1; continue; }
            float x0 = prev;
            if (x1 - x0 < 1e-5f) continue;
            prev = x1;
            if (!Extent(poly, ax, x0, out float lo0, out float hi0) || !Extent(poly, ax, x1, out float lo1, out float hi1)) continue;
            if (hi0 - lo0 < 1e-6f && hi1 - lo1 < 1e-6f) continue;
            float lo = (lo0 + lo1) * 0.5f, hi = (hi0 + hi1) * 0.5f;
            Vector2 bl, br, tr, tl;
            float u0, u1, v0, v1;
            if (ax == 0)
            {
                bl = new(x0, lo0); br = new(x1, lo1); tr = new(x1, hi1); tl = new(x0, hi0);
                u0 = x0; u1 = x1; v0 = lo; v1 = hi;
            }
            else
            {
                bl = new(lo0, x0); br = new(hi0, x0); tr = new(hi1, x1); tl = new(lo1, x1);
                u0 = lo; u1 = hi; v0 = x0; v1 = x1;
            }
            var source = new Rect(src.X + u0 * src.Width, src.Y + (1 - v1) * src.Height, (u1 - u0) * src.Width, (v1 - v0) * src.Height);
            ctx.Quad(tex, source, ToRect(bl, dst), ToRect(br, dst), ToRect(tr, dst), ToRect(tl, dst), c);
        }
    }

    /// <summary>Where the line (x or y, by axis) = s crosses a convex polygon: the lowest and highest other coordinate.</summary>
    static bool Extent(ReadOnlySpan<Vector2> poly, int ax, float s, out float lo, out float hi)
    {
        lo = float.MaxValue; hi = float.MinValue;
        for (int i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            float ps = ax == 0 ? p.X : p.Y, qs = ax == 0 ? q.X : q.Y;
            float po = ax == 0 ? p.Y : p.X, qo = ax == 0 ? q.Y : q.X;
            if (MathF.Abs(ps - s) < 1e-6f) { lo = MathF.Min(lo, po); hi = MathF.Max(hi, po); }
            if ((ps - s) * (qs - s) < 0)
            {
                float t = (s - ps) / (qs - ps);
                float o = po + (qo - po) * t;
                lo = MathF.Min(lo, o); hi = MathF.Max(hi, o);
            }
        }
        return lo <= hi;
    }
}
