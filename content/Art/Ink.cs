using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// The drawing habits every drawn shape shares, so they sit with the emoji: rounded shapes with a
/// soft darker outline and a light highlight along the top.
/// </summary>
internal static class Ink
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Darker(SKColor c, float f = 0.72f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    public static SKColor Lighter(SKColor c, float t = 0.45f)
        => new((byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255, 0, 255));

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>The outline width that suits a shape of this size.</summary>
    public static float LineFor(SKRect r) => Math.Max(1.2f, Math.Min(r.Width, r.Height) * 0.04f);

    /// <summary>A rounded box: fill, a light band over its top, a darker outline inside its edge.</summary>
    public static void Box(SKCanvas c, SKRect r, float radius, SKColor fill, float line = -1, bool highlight = true, SKColor? outline = null)
    {
        if (line < 0) line = LineFor(r);
        radius = Math.Min(radius, Math.Min(r.Width, r.Height) / 2);
        using (var p = Fill(fill)) c.DrawRoundRect(r, radius, radius, p);
        if (highlight)
        {
            c.Save();
            c.ClipRoundRect(new SKRoundRect(r, radius, radius), SKClipOperation.Intersect, true);
            var band = new SKRect(r.Left + line * 1.5f, r.Top + line * 1.2f, r.Right - line * 1.5f, r.Top + line * 1.2f + Math.Max(line, r.Height * 0.22f));
            float br = Math.Min(radius * 0.8f, band.Height / 2);
            using (var p = Fill(Alpha(SKColors.White, 0.35f))) c.DrawRoundRect(band, br, br, p);
            c.Restore();
        }
        if (line > 0)
        {
            var inset = new SKRect(r.Left + line / 2, r.Top + line / 2, r.Right - line / 2, r.Bottom - line / 2);
            float ir = Math.Max(0, radius - line / 2);
            using var p = Stroke(outline ?? Darker(fill), line);
            c.DrawRoundRect(inset, ir, ir, p);
        }
    }

    /// <summary>A disc with the same outline and a highlight crescent at its upper left.</summary>
    public static void Disc(SKCanvas c, float cx, float cy, float radius, SKColor fill, float line = -1, bool highlight = true, SKColor? outline = null)
    {
        if (line < 0) line = Math.Max(1.2f, radius * 0.08f);
        using (var p = Fill(fill)) c.DrawCircle(cx, cy, radius, p);
        if (highlight)
        {
            using var p = Stroke(Alpha(SKColors.White, 0.4f), Math.Max(1, radius * 0.1f));
            var arc = new SKRect(cx - radius * 0.72f, cy - radius * 0.72f, cx + radius * 0.72f, cy + radius * 0.72f);
            c.DrawArc(arc, 200, 70, false, p);
        }
        if (line > 0)
        {
            using var p = Stroke(outline ?? Darker(fill), line);
            c.DrawCircle(cx, cy, radius - line / 2, p);
        }
    }

    /// <summary>Fills a rectangle with a top-to-bottom gradient through the given colours.</summary>
    public static void Gradient(SKCanvas c, SKRect r, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), colors, null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(r, p);
    }

    /// <summary>A soft shadow under something.</summary>
    public static void Shadow(SKCanvas c, SKRect oval, float alpha = 0.2f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, oval.Height * 0.18f));
        using var p = new SKPaint { Color = Alpha(SKColors.Black, alpha), IsAntialias = true, MaskFilter = blur };
        c.DrawOval(oval, p);
    }

    /// <summary>Erases (to transparent) a disc: the hole of a ring or a board.</summary>
    public static void Hole(SKCanvas c, float cx, float cy, float radius)
    {
        using var p = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawCircle(cx, cy, radius, p);
    }

    /// <summary>A smooth blob around a centre: a sauce spot, a lump of dough. The seed shapes it.</summary>
    public static SKPath Blob(float cx, float cy, float radius, int seed, float wobble = 0.18f, int lobes = 9)
    {
        var rng = new Random(seed);
        var pts = new SKPoint[lobes];
        for (int i = 0; i < lobes; i++)
        {
            double a = i * 2 * Math.PI / lobes;
            float rr = radius * (1 - wobble + 2 * wobble * (float)rng.NextDouble());
            pts[i] = new SKPoint(cx + rr * (float)Math.Cos(a), cy + rr * (float)Math.Sin(a));
        }
        using var path = new SKPathBuilder();
        // a closed curve through the midpoints, with the points as controls
        SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        path.MoveTo(Mid(pts[^1], pts[0]));
        for (int i = 0; i < lobes; i++) path.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % lobes]));
        path.Close();
        return path.Detach();
    }

    public static void FillPath(SKCanvas c, SKPathBuilder shape, SKColor fill, float line = 0, SKColor? outline = null)
    {
        using var path = shape.Snapshot();
        FillPath(c, path, fill, line, outline);
    }

    public static void DrawPath(this SKCanvas c, SKPathBuilder shape, SKPaint paint)
    {
        using var path = shape.Snapshot();
        c.DrawPath(path, paint);
    }

    public static void ClipPath(this SKCanvas c, SKPathBuilder shape)
    {
        using var path = shape.Snapshot();
        c.ClipPath(path, SKClipOperation.Intersect, true);
    }

    public static void FillPath(SKCanvas c, SKPath path, SKColor fill, float line = 0, SKColor? outline = null)
    {
        using (var p = Fill(fill)) c.DrawPath(path, p);
        if (line > 0)
        {
            using var p = Stroke(outline ?? Darker(fill), line);
            c.DrawPath(path, p);
        }
    }

    /// <summary>A question mark drawn as strokes (no font needed), for the stand-in tile.</summary>
    public static void QuestionMark(SKCanvas c, SKRect r, SKColor color)
    {
        float w = r.Width, h = r.Height, cx = r.MidX;
        using var p = Stroke(color, w * 0.13f);
        using var path = new SKPathBuilder();
        path.MoveTo(cx - w * 0.17f, r.Top + h * 0.34f);
        path.CubicTo(cx - w * 0.17f, r.Top + h * 0.12f, cx + w * 0.2f, r.Top + h * 0.12f, cx + w * 0.2f, r.Top + h * 0.33f);
        path.CubicTo(cx + w * 0.2f, r.Top + h * 0.47f, cx, r.Top + h * 0.48f, cx, r.Top + h * 0.62f);
        c.DrawPath(path, p);
        using var dot = Fill(color);
        c.DrawCircle(cx, r.Top + h * 0.8f, w * 0.075f, dot);
    }
}
