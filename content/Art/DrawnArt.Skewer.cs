using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>The skewering grill's sizes, shared by its pictures and the scene.</summary>
internal static class SkewerLayout
{
    /// <summary>The wooden skewer standing upright, its point at the top.</summary>
    public const float StickWidth = 0.42f, StickLength = 5.9f;
    /// <summary>The charcoal grill along the bottom of the view.</summary>
    public const float GrillWidth = 13.5f, GrillHeight = 2.6f;
    /// <summary>The small board of wanted pieces, top right.</summary>
    public const float BoardWidth = 5.2f, BoardHeight = 1.95f;
}

internal static partial class DrawnArt
{
    static readonly SKColor SkewerBamboo = Ink.Hex("#EBCB8B"), SkewerBambooDark = Ink.Hex("#C79A52"), SkewerCoal = Ink.Hex("#3B3536"), SkewerEmber = Ink.Hex("#FF7A3C");

    static partial void SkewerArt(List<ArtRecipe> list)
    {
        list.Add(Drawn("bbq_skewer", SkewerLayout.StickWidth, SkewerLayout.StickLength, SkewerStickArt));
        list.Add(Drawn("bbq_grill", SkewerLayout.GrillWidth, SkewerLayout.GrillHeight, SkewerGrillArt));
        list.Add(Drawn("bbq_tips_board", SkewerLayout.BoardWidth, SkewerLayout.BoardHeight, SkewerBoardArt));
        list.Add(Drawn("bbq_tips_cell", 1.3f, 1.3f, SkewerCellArt));
    }

    static void SkewerStickArt(SKCanvas c, SKRect r)
    {
        float w = r.Width, line = Math.Max(1.5f, w * 0.08f);
        using var shaft = new SKPathBuilder();
        // a sharp point, then the round shaft down to the grip
        shaft.MoveTo(X(r, 0.5f), r.Top + 1);
        shaft.LineTo(X(r, 0.78f), r.Top + w * 1.1f);
        shaft.LineTo(X(r, 0.78f), Y(r, 0.86f));
        shaft.LineTo(X(r, 0.22f), Y(r, 0.86f));
        shaft.LineTo(X(r, 0.22f), r.Top + w * 1.1f);
        shaft.Close();
        Ink.FillPath(c, shaft, SkewerBamboo, line, SkewerBambooDark);
        using (var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.55f), w * 0.1f))
            c.DrawLine(X(r, 0.38f), r.Top + w * 1.4f, X(r, 0.38f), Y(r, 0.84f), shine);
        // the grip: a red wrapped handle
        var grip = Sub(r, 0.04f, 0.85f, 0.96f, 1f);
        Ink.Box(c, grip, w * 0.25f, Tomato);
        using var band = Ink.Stroke(Ink.Darker(Tomato), line);
        for (int i = 1; i < 4; i++) c.DrawLine(grip.Left + 2, grip.Top + i * grip.Height / 4, grip.Right - 2, grip.Top + i * grip.Height / 4, band);
    }

    static void SkewerGrillArt(SKCanvas c, SKRect r)
    {
        float u = r.Height;
        // the black box with its legs hidden under the view's edge
        var box = Sub(r, 0.01f, 0.22f, 0.99f, 1.02f);
        Ink.Box(c, box, u * 0.12f, Iron);
        // glowing coals along the top
        var bed = Sub(r, 0.04f, 0.12f, 0.96f, 0.4f);
        Ink.Box(c, bed, u * 0.1f, SkewerCoal, highlight: false);
        var rng = new Random(11);
        for (int i = 0; i < 34; i++)
        {
            float x = X(bed, 0.03f + 0.94f * (i / 33f)), y = Y(bed, 0.35f + 0.4f * (float)rng.NextDouble());
            Ink.Disc(c, x, y, u * (0.06f + 0.03f * (float)rng.NextDouble()), i % 3 == 0 ? SkewerEmber : Ink.Hex("#5A4F50"), highlight: i % 3 == 0);
        }
        // the grate over them
        using var bar = Ink.Stroke(Steel, u * 0.035f);
        c.DrawLine(bed.Left, Y(r, 0.14f), bed.Right, Y(r, 0.14f), bar);
        for (int i = 0; i <= 28; i++)
        {
            float x = X(bed, i / 28f);
            c.DrawLine(x, Y(r, 0.1f), x, Y(r, 0.26f), bar);
        }
        // a warm band on the front
        Ink.Box(c, Sub(r, 0.06f, 0.55f, 0.94f, 0.7f), u * 0.05f, Ink.Darker(Iron, 0.8f), highlight: false);
    }

    static void SkewerBoardArt(SKCanvas c, SKRect r)
    {
        Ink.Shadow(c, Sub(r, 0.03f, 0.9f, 0.97f, 1f));
        Ink.Box(c, Sub(r, 0, 0, 1, 0.94f), r.Height * 0.16f, WoodDark);
        Ink.Box(c, Sub(r, 0.035f, 0.08f, 0.965f, 0.86f), r.Height * 0.12f, Cream, highlight: false);
    }

    static void SkewerCellArt(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0.03f, 0.03f, 0.97f, 0.97f), r.Width * 0.2f, Ink.Hex("#FFFDF8"), outline: Ink.Lighter(WoodDark, 0.3f));
    }
}
