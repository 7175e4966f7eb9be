/*
 * Draws three kinds of on-screen control art: the star rows of the drag preview, the next arrow
 * and the pause sign. HudArt registers them, with one star row for each possible count. StarRow
 * gets its outlines from StarPath, which the larger stars of the IQ room use too, so a change to
 * that shape shows in both.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    /// <summary>How many stars the drag preview row holds.</summary>
    public const int HudStarCount = 5;

    static partial void HudArt(List<ArtRecipe> list)
    {
        // the drag preview: five stars, the first k golden ("hud_stars_0" … "hud_stars_5")
        for (int k = 0; k <= HudStarCount; k++)
        {
            // A for loop has one k for all its lambdas, and it ends at 6. Without this copy, rows
            // drawn after the loop would all be fully golden.
            int lit = k;
            list.Add(Drawn("hud_stars_" + k, 5, 1, (c, r) => StarRow(c, r, lit)));
        }
        // the next button's arrow: a fat white arrow with a cocoa edge, readable on any accent
        list.Add(Drawn("hud_arrow_next", 1.2f, 1.2f, NextArrow));
        // the pause sign on its round button
        list.Add(Drawn("hud_pause_sign", 1.2f, 1.2f, PauseSign));
    }

    static void StarRow(SKCanvas c, SKRect r, int lit)
    {
        float cell = r.Width / HudStarCount;
        for (int i = 0; i < HudStarCount; i++)
        {
            float cx = r.Left + cell * (i + 0.5f), cy = r.MidY;
            // The smaller side of the cell sets the size, so a star never spills into its
            // neighbour's cell when the rectangle is stretched.
            float outer = Math.Min(cell, r.Height) * 0.46f;
            var fill = i < lit ? Sunflower : Ink.Hex("#E4DCD2");
            var edge = i < lit ? Ink.Darker(Sunflower, 0.78f) : Ink.Hex("#BFB3A6");
            using var star = StarPath(cx, cy, outer, outer * 0.48f);
            Ink.FillPath(c, star, fill, Math.Max(1.5f, outer * 0.1f), edge);
            if (i < lit)
            {
                using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.55f), Math.Max(1, outer * 0.09f));
                c.DrawLine(cx - outer * 0.28f, cy - outer * 0.12f, cx - outer * 0.08f, cy - outer * 0.36f, shine);
            }
        }
    }

    /// <summary>
    /// The caller owns the returned path and must dispose of it.
    /// </summary>
    static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        using var b = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, start at -90, which is straight up since y grows
            // downwards. Even corners use the outer radius and odd ones the inner, so i = 0 is the
            // top point.
            double a = -Math.PI / 2 + i * Math.PI / 5;
            float rad = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(cx + rad * (float)Math.Cos(a), cy + rad * (float)Math.Sin(a));
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        b.Close();
        return b.Detach();
    }

    static void NextArrow(SKCanvas c, SKRect r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(X(r, 0.14f), Y(r, 0.38f));
        b.LineTo(X(r, 0.52f), Y(r, 0.38f));
        b.LineTo(X(r, 0.52f), Y(r, 0.16f));
        b.LineTo(X(r, 0.88f), Y(r, 0.5f));
        b.LineTo(X(r, 0.52f), Y(r, 0.84f));
        b.LineTo(X(r, 0.52f), Y(r, 0.62f));
        b.LineTo(X(r, 0.14f), Y(r, 0.62f));
        b.Close();
        using var path = b.Detach();
        // The stroke goes first and the white fill hides its inner half, leaving 0.045 of the
        // width as a border.
        using (var edge = Ink.Stroke(Ink.Alpha(Cocoa, 0.55f), r.Width * 0.09f)) c.DrawPath(path, edge);
        using (var fill = Ink.Fill(SKColors.White)) c.DrawPath(path, fill);
    }

    static void PauseSign(SKCanvas c, SKRect r)
    {
        // The bars cover 0.26 to 0.42 and 0.58 to 0.74, so the gap equals a bar's width and the
        // sign is centred.
        foreach (var x0 in new[] { 0.26f, 0.58f })
        {
            var bar = Sub(r, x0, 0.2f, x0 + 0.16f, 0.8f);
            Ink.Box(c, bar, bar.Width * 0.4f, Cocoa, 0, false);
        }
    }
}
