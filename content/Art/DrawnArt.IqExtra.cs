using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    /// <summary>How tall an equal-sided triangle is for its side.</summary>
    public const float TriangleHeight = 0.8660254f;
    /// <summary>How tall a star's point is for its base.</summary>
    public const float SpikeHeight = 1.4f;

    static partial void IqExtraArt(List<ArtRecipe> list)
    {
        // a point of the star puzzle: a tall triangle, apex up, white to take a tint
        list.Add(Drawn("iq_star_point", 1, SpikeHeight, StarPoint));
        // the middle of the star: a six-sided plate, flat sides at top and bottom
        list.Add(Drawn("iq_hexagon", 2, 2 * TriangleHeight, Hexagon));
    }

    static void StarPoint(SKCanvas c, SKRect r)
    {
        float inset = r.Width * 0.04f;
        using var b = new SKPathBuilder();
        b.MoveTo(r.MidX, r.Top + inset * 1.6f);
        b.LineTo(r.Right - inset * 1.4f, r.Bottom - inset);
        b.LineTo(r.Left + inset * 1.4f, r.Bottom - inset);
        b.Close();
        using var path = b.Detach();
        Ink.FillPath(c, path, SKColors.White, Math.Max(2f, r.Width * 0.035f), Ink.Hex("#B9B9C6"));
    }

    static void Hexagon(SKCanvas c, SKRect r)
    {
        float inset = r.Width * 0.02f, rad = r.Width / 2 - inset;
        using var b = new SKPathBuilder();
        for (int i = 0; i < 6; i++)
        {
            double a = i * Math.PI / 3;
            var p = new SKPoint(r.MidX + rad * (float)Math.Cos(a), r.MidY + rad * (float)Math.Sin(a));
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        b.Close();
        using var path = b.Detach();
        Ink.FillPath(c, path, Ink.Hex("#FFF4D6"), Math.Max(2f, r.Width * 0.02f), Ink.Hex("#E0C98F"));
    }
}
