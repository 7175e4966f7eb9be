/*
 * Defines the grill's sizes and picture names and paints its pictures. GrillArt adds the charcoal
 * rack and then a recipe for each kind of food at each degree of doneness, named through
 * GrillLayout.Roasted, so callers should build names with it too. RoastedPiece makes the degrees
 * by drawing an emoji and darkening it in code, with no separate artwork per degree.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>The grill's sizes, shared by its pictures and the scene.</summary>
internal static class GrillLayout
{
    /// <summary>The charcoal bed seen from above, with its grate.</summary>
    public const float RackWidth = 11.6f, RackHeight = 6.6f;
    public const float PieceUnits = 1.35f;
    /// <summary>The kinds a stick can carry, by their emoji, and the degrees of doneness drawn for each.</summary>
    public static readonly string[] Kinds = { "cut_of_meat", "bell_pepper", "onion", "shrimp" };
    /// <summary>
    /// Degrees count from 1, so GrillArt makes 4 kinds times 5, or 20 pictures. RoastedPiece's
    /// browning would reach its cap of 0.7 at a sixth degree.
    /// </summary>
    public const int Degrees = 5;

    /// <summary>
    /// Roasted("onion", 3) gives "grill_onion_3". The degree is not checked, so one outside 1 to
    /// Degrees gives a name GrillArt never registers.
    /// </summary>
    public static string Roasted(string kindArt, int degree) => $"grill_{kindArt}_{degree}";
}

internal static partial class DrawnArt
{
    static readonly SKColor GrillCoal = Ink.Hex("#2F2A2B"), GrillEmber = Ink.Hex("#FF8A3D"), GrillChar = Ink.Hex("#4A2A16"), GrillBrown = Ink.Hex("#8A4B1E");

    static partial void GrillArt(List<ArtRecipe> list)
    {
        list.Add(Drawn("grill_rack", GrillLayout.RackWidth, GrillLayout.RackHeight, GrillRackArt));
        foreach (var kind in GrillLayout.Kinds)
            for (int d = 1; d <= GrillLayout.Degrees; d++)
            {
                // The emoji is looked up with hyphens, while the picture's name keeps the
                // underscores: "bell_pepper" becomes "bell-pepper".
                string icon = kind.Replace('_', '-');
                // A for loop has a single d that its lambdas would share; painting later, they
                // would all see its final value, 6. The copy gives each lambda its own degree.
                int degree = d;
                list.Add(Drawn(GrillLayout.Roasted(kind, d), ArtBook.EmojiUnits, ArtBook.EmojiUnits, (c, r) => RoastedPiece(c, r, icon, degree)));
            }
    }

    /// <summary>The piece browned by its degree (1 raw), with grill marks from degree 2 on.</summary>
    static void RoastedPiece(SKCanvas c, SKRect r, string icon, int degree)
    {
        // SrcATop paints only where the target already has pixels. The separate layer holds just
        // the emoji, so tint and marks follow its outline; drawn straight onto a filled canvas
        // they would colour the whole rectangle.
        c.SaveLayer();
        EmojiSet.Shared.Draw(c, icon, r);
        // Degree 1 gives 0 and skips the tint, 2 gives 0.16 and 5 gives 0.64.
        float brown = Math.Clamp((degree - 1) * 0.16f, 0f, 0.7f);
        if (brown > 0)
            using (var tint = new SKPaint { Color = Ink.Alpha(GrillBrown, brown), BlendMode = SKBlendMode.SrcATop, IsAntialias = true })
                c.DrawRect(r, tint);
        if (degree >= 2)
        {
            float w = r.Width * (0.05f + 0.012f * degree);
            // Opacity is 0.69 at degree 2 and 0.81 at 3, then stops at 0.9, so degrees 4 and 5
            // differ in stroke width and browning.
            using var mark = new SKPaint { Color = Ink.Alpha(GrillChar, Math.Min(0.9f, 0.45f + 0.12f * degree)), BlendMode = SKBlendMode.SrcATop,
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = SKStrokeCap.Round };
            for (int i = 0; i < 3; i++)
            {
                float x = X(r, 0.2f + 0.28f * i);
                c.DrawLine(x - r.Width * 0.2f, Y(r, 0.15f), x + r.Width * 0.2f, Y(r, 0.85f), mark);
            }
        }
        c.Restore();
    }

    static void GrillRackArt(SKCanvas c, SKRect r)
    {
        float u = r.Height;
        Ink.Shadow(c, Sub(r, 0.02f, 0.9f, 0.98f, 1f));
        // the iron tray with its charcoal
        var tray = Sub(r, 0, 0, 1, 0.95f);
        Ink.Box(c, tray, u * 0.08f, Iron);
        var bed = Sub(r, 0.03f, 0.05f, 0.97f, 0.9f);
        Ink.Box(c, bed, u * 0.06f, GrillCoal, highlight: false);
        var rng = new Random(7);
        for (int i = 0; i < 90; i++)
        {
            // The fixed seed keeps the coals in the same places each time. The size is drawn after
            // x and y, so changing the order of these calls rearranges the bed.
            float x = X(bed, 0.02f + 0.96f * (float)rng.NextDouble()), y = Y(bed, 0.05f + 0.9f * (float)rng.NextDouble());
            // One coal in three glows, 30 of the 90, and only those get a highlight.
            bool hot = i % 3 == 0;
            Ink.Disc(c, x, y, u * (0.03f + 0.025f * (float)rng.NextDouble()), hot ? GrillEmber : Ink.Hex("#514647"), highlight: hot);
        }
        // the grate: long bars the sticks lie across
        using var bar = Ink.Stroke(Steel, u * 0.018f);
        for (int i = 0; i <= 10; i++)
        {
            // Eleven bars spread evenly from 0.04 to 0.96 of the bed's height.
            float y = Y(bed, 0.04f + 0.92f * i / 10f);
            c.DrawLine(bed.Left + u * 0.02f, y, bed.Right - u * 0.02f, y, bar);
        }
        using var rail = Ink.Stroke(Ink.Darker(Steel, 0.8f), u * 0.03f);
        c.DrawLine(bed.Left + u * 0.04f, bed.Top, bed.Left + u * 0.04f, bed.Bottom, rail);
        c.DrawLine(bed.Right - u * 0.04f, bed.Top, bed.Right - u * 0.04f, bed.Bottom, rail);
    }
}
