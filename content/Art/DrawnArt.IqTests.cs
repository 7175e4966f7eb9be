using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    static partial void IqTestsArt(List<ArtRecipe> list)
    {
        // a plain triangle, point up, filling its box, for the shapes to link
        list.Add(Drawn("iq_triangle", 1, TriangleHeight, Triangle));
        // a crayon, white to take its colour, lying from bottom left to top right
        list.Add(Drawn("iq_crayon", 1, 1, Crayon));
    }

    static void Triangle(SKCanvas c, SKRect r)
    {
        float line = Math.Max(2f, r.Width * 0.035f), inset = line * 1.6f;
        using var b = new SKPathBuilder();
        b.MoveTo(r.MidX, r.Top + inset);
        b.LineTo(r.Right - inset, r.Bottom - inset * 0.6f);
        b.LineTo(r.Left + inset, r.Bottom - inset * 0.6f);
        b.Close();
        using var path = b.Detach();
        var fill = Ink.Hex(Palette.TomatoHex);
        Ink.FillPath(c, path, fill, line, Ink.Darker(fill));
        // a light streak along the upper left side
        using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.45f), line * 1.4f);
        c.DrawLine(r.MidX - r.Width * 0.08f, r.Top + r.Height * 0.3f, r.Left + r.Width * 0.3f, r.Top + r.Height * 0.62f, shine);
    }

    static void Crayon(SKCanvas c, SKRect r)
    {
        float w = r.Width, line = Math.Max(2f, w * 0.035f);
        c.Save();
        c.RotateDegrees(-45, r.MidX, r.MidY);
        // the body (a rounded bar), the sharpened tip above it and the wrapper's two bands
        float bodyW = w * 0.26f, left = r.MidX - bodyW / 2, top = r.Top + w * 0.3f, bottom = r.Bottom - w * 0.06f;
        var outline = Ink.Hex("#7A7A86");
        using (var tip = new SKPathBuilder())
        {
            tip.MoveTo(left + bodyW * 0.1f, top + line);
            tip.LineTo(r.MidX, r.Top + w * 0.06f);
            tip.LineTo(left + bodyW * 0.9f, top + line);
            tip.Close();
            using var path = tip.Detach();
            Ink.FillPath(c, path, SKColors.White, line, outline);
        }
        Ink.Box(c, new SKRect(left, top, left + bodyW, bottom), bodyW * 0.18f, SKColors.White, line, true, outline);
        using var band = Ink.Stroke(Ink.Hex("#C9C9D3"), line);
        foreach (float y in new[] { top + (bottom - top) * 0.18f, top + (bottom - top) * 0.82f })
            c.DrawLine(left + line, y, left + bodyW - line, y, band);
        c.Restore();
    }
}
