/*
 * Paints the pictures of the harvest game and lists them under names that begin with "harvest_".
 * HarvestArt adds one recipe per picture: a name, a width, a height, and a method or lambda that
 * draws into a given rectangle. The drawing code takes its sizes from that rectangle, so a picture
 * scales with it, and it keeps no state between calls. Order inside a method matters, because
 * later shapes cover earlier ones.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    /// <summary>
    /// C# does not fix the order in which separate declarations of a partial class set up their
    /// static fields, so these colours are built from literals and not from a colour field declared
    /// elsewhere.
    /// </summary>
    static readonly SKColor OrchardSky = Ink.Hex("#BFE8FF"), OrchardHill = Ink.Hex("#8FD16F"), OrchardHillFar = Ink.Hex("#B6E39A"), OrchardGrass = Ink.Hex("#5FB547");
    static readonly SKColor BowWood = Ink.Hex("#A0612F"), ArrowShaft = Ink.Hex("#8B5A2B"), ArrowTip = Ink.Hex("#9AA5B1"), Feather = Ink.Hex("#FF6B5B");
    static readonly SKColor PlankWood = Ink.Hex("#D9A066"), StoneGrey = Ink.Hex("#A7B0BA"), BranchBrown = Ink.Hex("#8A5A34"), LeafGreen = Ink.Hex("#5BC06B");

    static partial void HarvestArt(List<ArtRecipe> list)
    {
        // 17.78 by 10 is a 16:9 picture (17.78 / 10 = 1.778); the branch below has the same width,
        // so it spans the whole scene.
        list.Add(Drawn("harvest_orchard", 17.78f, 10, Orchard));
        list.Add(Drawn("harvest_bow", 2, 1, HarvestBow));
        list.Add(Drawn("harvest_arrow", 1.3f, 0.3f, HarvestArrowLook));
        // The bar is 0.1 smaller than its back in both directions, so centring one on the other
        // leaves a border of 0.05 all round.
        list.Add(Drawn("harvest_timebar", 1.2f, 0.2f, (c, r) => Ink.Box(c, r, r.Height * 0.5f, Ink.Hex("#7BD35B"), -1, true)));
        list.Add(Drawn("harvest_timebar_back", 1.3f, 0.3f, (c, r) => Ink.Box(c, r, r.Height * 0.5f, Ink.Hex("#FFF6E5"), r.Height * 0.12f, false, Ink.Hex("#4A3428"))));
        list.Add(Drawn("harvest_bubble", 1, 1, HarvestBubble));
        list.Add(Drawn("harvest_plank", 1, 1, Plank));
        list.Add(Drawn("harvest_stone", 1, 1, (c, r) => Ink.Box(c, r, Math.Min(r.Width, r.Height) * 0.12f, StoneGrey, Ink.LineFor(r), true, Ink.Hex("#5E6670"))));
        list.Add(Drawn("harvest_branch", 17.78f, 0.6f, Branch));
        list.Add(Drawn("harvest_rotten", 1, 1, RottenFruit));
        list.Add(Drawn("harvest_aim", 0.2f, 1, AimDots));
        list.Add(Drawn("harvest_knot", 0.4f, 0.4f, (c, r) => Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.42f, LeafGreen, r.Width * 0.08f, false, Ink.Darker(LeafGreen))));
    }

    /// <summary>A sunny orchard: sky, two rows of hills and the grass the basket stands on.</summary>
    static void Orchard(SKCanvas c, SKRect r)
    {
        // Painted from far to near. Each hill shape is closed along the bottom of the rectangle,
        // so the next layer overlaps it and no sky shows through between them.
        Ink.Gradient(c, r, Ink.Lighter(OrchardSky, 0.3f), OrchardSky);
        Ink.Disc(c, X(r, 0.74f), Y(r, 0.2f), r.Height * 0.07f, Ink.Hex("#FFE07A"), -1, false);
        using (var far = new SKPathBuilder())
        {
            far.MoveTo(r.Left, Y(r, 0.78f));
            far.CubicTo(X(r, 0.2f), Y(r, 0.6f), X(r, 0.35f), Y(r, 0.66f), X(r, 0.5f), Y(r, 0.72f));
            far.CubicTo(X(r, 0.7f), Y(r, 0.6f), X(r, 0.85f), Y(r, 0.64f), r.Right, Y(r, 0.74f));
            far.LineTo(r.Right, r.Bottom);
            far.LineTo(r.Left, r.Bottom);
            far.Close();
            Ink.FillPath(c, far, OrchardHillFar);
        }
        using (var near = new SKPathBuilder())
        {
            near.MoveTo(r.Left, Y(r, 0.86f));
            near.CubicTo(X(r, 0.3f), Y(r, 0.76f), X(r, 0.6f), Y(r, 0.8f), r.Right, Y(r, 0.84f));
            near.LineTo(r.Right, r.Bottom);
            near.LineTo(r.Left, r.Bottom);
            near.Close();
            Ink.FillPath(c, near, OrchardHill);
        }
        using (var grass = Ink.Fill(OrchardGrass)) c.DrawRect(Sub(r, 0, 0.92f, 1, 1), grass);
    }

    /// <summary>A wooden bow bending down, its two tips up at the corners where the string is tied.</summary>
    static void HarvestBow(SKCanvas c, SKRect r)
    {
        float w = r.Width * 0.09f;
        using var wood = Ink.Stroke(BowWood, w);
        using var arc = new SKPathBuilder();
        arc.MoveTo(X(r, 0.06f), Y(r, 0.12f));
        arc.CubicTo(X(r, 0.1f), Y(r, 0.95f), X(r, 0.9f), Y(r, 0.95f), X(r, 0.94f), Y(r, 0.12f));
        c.DrawPath(arc, wood);
        // The grip sits where the curve is lowest: halfway along, its height is 0.25 * 0.12 + 0.75
        // * 0.95 = 0.74. Move it along with the curve's points.
        using var grip = Ink.Stroke(Ink.Hex("#FFC93C"), w * 1.2f);
        c.DrawLine(X(r, 0.45f), Y(r, 0.74f), X(r, 0.55f), Y(r, 0.74f), grip);
    }

    /// <summary>An arrow pointing right: a grey tip, a brown shaft and red feathers.</summary>
    static void HarvestArrowLook(SKCanvas c, SKRect r)
    {
        float mid = r.MidY;
        // The shaft runs to 0.8, past the tip's base at 0.76, and starts at 0.12, under the
        // feathers. Both are drawn later and hide its blunt ends.
        using (var shaft = Ink.Stroke(ArrowShaft, r.Height * 0.22f)) c.DrawLine(X(r, 0.12f), mid, X(r, 0.8f), mid, shaft);
        using (var tip = new SKPathBuilder())
        {
            tip.MoveTo(r.Right, mid);
            tip.LineTo(X(r, 0.76f), r.Top + r.Height * 0.08f);
            tip.LineTo(X(r, 0.76f), r.Bottom - r.Height * 0.08f);
            tip.Close();
            Ink.FillPath(c, tip, ArrowTip, r.Height * 0.06f, Ink.Darker(ArrowTip));
        }
        using (var feathers = new SKPathBuilder())
        {
            // The third point, at 0.1 on the middle line, cuts a notch into the tail; without it
            // the feathers would be a plain triangle.
            feathers.MoveTo(X(r, 0.2f), mid);
            feathers.LineTo(r.Left, r.Top);
            feathers.LineTo(X(r, 0.1f), mid);
            feathers.LineTo(r.Left, r.Bottom);
            feathers.Close();
            Ink.FillPath(c, feathers, Feather);
        }
    }

    /// <summary>A soap bubble with a shine.</summary>
    static void HarvestBubble(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, rad = r.Width * 0.46f;
        using (var fill = Ink.Fill(Ink.Alpha(Ink.Hex("#9ED8FF"), 0.35f))) c.DrawCircle(cx, cy, rad, fill);
        using (var rim = Ink.Stroke(Ink.Alpha(Ink.Hex("#4FA3F7"), 0.9f), r.Width * 0.04f)) c.DrawCircle(cx, cy, rad, rim);
        using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.9f), r.Width * 0.06f);
        // Skia measures angles clockwise from the right, so 200 to 255 degrees lies at the upper
        // left. The arc has 0.7 of the bubble's radius, which keeps it clear of the rim.
        c.DrawArc(new SKRect(cx - rad * 0.7f, cy - rad * 0.7f, cx + rad * 0.7f, cy + rad * 0.7f), 200, 55, false, shine);
    }

    /// <summary>A wooden plank with grain lines.</summary>
    static void Plank(SKCanvas c, SKRect r)
    {
        Ink.Box(c, r, Math.Min(r.Width, r.Height) * 0.1f, PlankWood, Ink.LineFor(r), true, Ink.Darker(PlankWood, 0.6f));
        using var grain = Ink.Stroke(Ink.Darker(PlankWood, 0.8f), Ink.LineFor(r) * 0.6f);
        // Grain lines fall at 0.25, 0.5 and 0.75. The float divisor matters: with whole numbers i
        // / 4 would be 0 for all three.
        for (int i = 1; i < 4; i++) c.DrawLine(X(r, i / 4f), Y(r, 0.12f), X(r, i / 4f), Y(r, 0.88f), grain);
    }

    /// <summary>A long leafy branch the fruits hang from.</summary>
    static void Branch(SKCanvas c, SKRect r)
    {
        using (var wood = Ink.Stroke(BranchBrown, r.Height * 0.35f)) c.DrawLine(r.Left, Y(r, 0.45f), r.Right, Y(r, 0.5f), wood);
        for (int i = 0; i < 24; i++)
        {
            // The half step centres each leaf in its own 24th of the branch, from 0.02 to 0.98.
            // Height alternates with i % 2 and the lighter green comes with i % 3, so the pattern
            // repeats after six leaves.
            float x = X(r, (i + 0.5f) / 24f), y = Y(r, i % 2 == 0 ? 0.25f : 0.7f);
            Ink.Disc(c, x, y, r.Height * 0.22f, i % 3 == 0 ? Ink.Lighter(LeafGreen, 0.2f) : LeafGreen, -1, false);
        }
    }

    /// <summary>A brown, wrinkled fruit gone bad.</summary>
    static void RottenFruit(SKCanvas c, SKRect r)
    {
        using var blob = Ink.Blob(r.MidX, r.MidY + r.Height * 0.04f, r.Width * 0.4f, 7, 0.12f, 7);
        Ink.FillPath(c, blob, Ink.Hex("#8A6A3A"), r.Width * 0.04f, Ink.Hex("#5A4226"));
        Ink.Disc(c, X(r, 0.38f), Y(r, 0.45f), r.Width * 0.07f, Ink.Hex("#5A4226"), -1, false);
        Ink.Disc(c, X(r, 0.62f), Y(r, 0.6f), r.Width * 0.09f, Ink.Hex("#6B8E23"), -1, false);
        using var stem = Ink.Stroke(Ink.Hex("#5A4226"), r.Width * 0.06f);
        c.DrawLine(r.MidX, Y(r, 0.2f), r.MidX + r.Width * 0.05f, Y(r, 0.08f), stem);
    }

    /// <summary>A column of white dots with a dark edge: where the arrow will go.</summary>
    static void AimDots(SKCanvas c, SKRect r)
    {
        // Dots sit at 0.1, 0.3, 0.5, 0.7 and 0.9. The half gap at each end means that columns
        // stacked end to end keep an even spacing of 0.2.
        for (int i = 0; i < 5; i++)
            Ink.Disc(c, r.MidX, Y(r, (i + 0.5f) / 5f), r.Width * 0.32f, SKColors.White, r.Width * 0.08f, false, Ink.Hex("#4A3428"));
    }
}
