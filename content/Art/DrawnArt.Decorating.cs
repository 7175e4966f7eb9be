/*
 * Lists and paints the layers that build up a sandwich or burger, plus a dashed target ring.
 * DecoratingArt pairs each name and size with a painter, and variants such as white and brown
 * bread share one painter that differs by colour and a flag. The painters work in shares of the
 * rectangle they are given, with y growing downwards, and keep no state between calls; the colour
 * fields are only read. Within a painter the base shape comes first and its details cover it, so
 * the order of calls matters.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    /// <summary>
    /// Some of these colours serve more than one picture: DkCrust edges the white bread, fills the
    /// bread top and, darkened, edges the brown bread.
    /// </summary>
    static readonly SKColor DkCrust = Ink.Hex("#C98A45"), DkCrumbWhite = Ink.Hex("#FBE7C0"), DkCrumbBrown = Ink.Hex("#B9783F");
    static readonly SKColor DkBeef = Ink.Hex("#7A4326"), DkSteak = Ink.Hex("#A0523A"), DkChicken = Ink.Hex("#E0A458");
    /// <summary>
    /// DkTomato and DkCheese also colour the red and yellow sauces, so a change here alters those
    /// drizzles too.
    /// </summary>
    static readonly SKColor DkLettuce = Ink.Hex("#6CC24A"), DkTomato = Ink.Hex("#E5483A"), DkCheese = Ink.Hex("#FFC93C"), DkSwiss = Ink.Hex("#FFE9A0");
    static readonly SKColor DkBun = Ink.Hex("#E6A04E");

    /// <summary>
    /// The body of a partial method: if it were removed, C# would drop the calls and the pictures
    /// would go missing without an error.
    /// </summary>
    static partial void DecoratingArt(List<ArtRecipe> list)
    {
        // the layers of the sandwich and the burger, seen from the side, stacked on the board
        list.Add(Drawn("decor_bread_white", 3.4f, 0.7f, (c, r) => DkSlab(c, r, DkCrumbWhite, DkCrust, false)));
        list.Add(Drawn("decor_bread_brown", 3.4f, 0.7f, (c, r) => DkSlab(c, r, DkCrumbBrown, Ink.Darker(DkCrust), true)));
        // Shares its painter with the burger's bun top; only the colour, the size and the sesame
        // flag differ.
        list.Add(Drawn("decor_bread_top", 3.4f, 0.9f, (c, r) => DkDome(c, r, DkCrust, false)));
        list.Add(Drawn("decor_beef_patty", 3.0f, 0.85f, (c, r) => DkPatty(c, r, DkBeef)));
        list.Add(Drawn("decor_steak_slices", 3.0f, 0.5f, (c, r) => DkSteakSlices(c, r)));
        list.Add(Drawn("decor_chicken_patty", 3.0f, 0.85f, (c, r) => DkPatty(c, r, DkChicken)));
        list.Add(Drawn("decor_lettuce", 3.5f, 0.55f, DkLettuceLeaf));
        list.Add(Drawn("decor_tomato_slices", 3.2f, 0.5f, DkTomatoSlices));
        list.Add(Drawn("decor_cheese_slice", 3.4f, 0.55f, (c, r) => DkCheeseSlice(c, r, DkCheese, false)));
        list.Add(Drawn("decor_cheese_swiss", 3.4f, 0.55f, (c, r) => DkCheeseSlice(c, r, DkSwiss, true)));
        list.Add(Drawn("decor_sauce_red", 3.1f, 0.35f, (c, r) => DkDrizzle(c, r, DkTomato)));
        list.Add(Drawn("decor_sauce_yellow", 3.1f, 0.35f, (c, r) => DkDrizzle(c, r, DkCheese)));
        list.Add(Drawn("decor_bun_bottom", 3.4f, 0.95f, (c, r) => DkBunHeel(c, r, DkBun)));
        list.Add(Drawn("decor_bun_top", 3.5f, 1.3f, (c, r) => DkDome(c, r, DkBun, true)));
        list.Add(Drawn("decor_target", 1.2f, 1.2f, DkTarget));
    }

    static void DkSlab(SKCanvas c, SKRect r, SKColor crumb, SKColor crust, bool seeds)
    {
        Ink.Box(c, Sub(r, 0.02f, 0.08f, 0.98f, 0.95f), r.Height * 0.35f, crust);
        // The crumb is inset from the crust box, by 0.04 of the width at each side, and what stays
        // uncovered reads as the crust.
        Ink.Box(c, Sub(r, 0.06f, 0.22f, 0.94f, 0.8f), r.Height * 0.25f, crumb, -1, false);
        if (!seeds) return;
        // Nine seeds run from 0.12 to 0.88 of the width in two alternating rows, all within the
        // crumb. Their radius comes from the height, so they stay round on the long slab.
        for (int i = 0; i < 9; i++) Ink.Disc(c, X(r, 0.12f + 0.095f * i), Y(r, i % 2 == 0 ? 0.42f : 0.6f), r.Height * 0.06f, Ink.Hex("#F3D9A4"), -1, false);
    }

    static void DkDome(SKCanvas c, SKRect r, SKColor fill, bool sesame)
    {
        using (var p = new SKPathBuilder())
        {
            p.MoveTo(X(r, 0.03f), Y(r, 0.92f));
            // A curve does not reach its control points: with ends at 0.92 and controls at 0.05
            // the crown peaks at 0.25 * 0.92 + 0.75 * 0.05 = 0.27 of the height. In the 1.3 unit
            // bun top that leaves about 0.35 units empty above it, which counts when layers are
            // stacked.
            p.CubicTo(X(r, 0.03f), Y(r, 0.05f), X(r, 0.97f), Y(r, 0.05f), X(r, 0.97f), Y(r, 0.92f));
            p.Close();
            Ink.FillPath(c, p, fill, Ink.LineFor(r), Ink.Darker(fill));
        }
        using (var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.4f), r.Height * 0.07f))
            c.DrawArc(Sub(r, 0.15f, 0.2f, 0.6f, 1.2f), 200, 60, false, shine);
        if (!sesame) return;
        for (int i = 0; i < 7; i++)
        {
            float x = X(r, 0.22f + 0.09f * i), y = Y(r, i % 2 == 0 ? 0.35f : 0.5f);
            using var seed = Ink.Fill(Ink.Hex("#FFF3D6"));
            c.DrawOval(x, y, r.Width * 0.018f, r.Height * 0.05f, seed);
        }
    }

    /// <summary>
    /// A thick round patty seen from the side: bulging, lumpy edges and rounded ends, a browned top
    /// with a shine and a few crumbs of char, so it reads as meat and not as a plank.
    /// </summary>
    static void DkPatty(SKCanvas c, SKRect r, SKColor meat)
    {
        using (var p = new SKPathBuilder())
        {
            // Smaller y is higher, so subtracting from top raises a bump and adding to bottom
            // lowers one.
            float top = Y(r, 0.12f), bottom = Y(r, 0.9f);
            p.MoveTo(X(r, 0.08f), top + r.Height * 0.08f);
            // a lumpy top edge, left to right
            for (int i = 0; i < 6; i++)
            {
                float x0 = 0.08f + 0.14f * i;
                // Six steps of 0.14 go from 0.08 to 0.92. Even steps bulge more than odd ones, and
                // the last ends 0.08 of the height below top, where the right end's curve takes
                // over.
                p.QuadTo(X(r, x0 + 0.07f), top - r.Height * (i % 2 == 0 ? 0.1f : 0.04f), X(r, x0 + 0.14f), top + r.Height * (i % 2 == 0 ? 0.04f : 0.08f));
            }
            // the round right end, the lumpy underside back, the round left end
            p.CubicTo(X(r, 1.0f), top, X(r, 1.0f), bottom, X(r, 0.92f), bottom - r.Height * 0.05f);
            // The same six steps run backwards, so the outline goes round in one direction and
            // arrives under its starting point.
            for (int i = 0; i < 6; i++)
            {
                float x0 = 0.92f - 0.14f * i;
                p.QuadTo(X(r, x0 - 0.07f), bottom + r.Height * (i % 2 == 0 ? 0.08f : 0.03f), X(r, x0 - 0.14f), bottom - r.Height * (i % 2 == 0 ? 0.02f : 0.05f));
            }
            // Ends exactly on the first point, so closing the path adds no visible edge. Like the
            // right end, it stops short of its controls and bulges only to 0.02 of the width; keep
            // the numbers of the two ends mirrored.
            p.CubicTo(X(r, 0.0f), bottom, X(r, 0.0f), top, X(r, 0.08f), top + r.Height * 0.08f);
            p.Close();
            Ink.FillPath(c, p, meat, Ink.LineFor(r), Ink.Darker(meat, 0.6f));
        }
        using (var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.3f), r.Height * 0.08f))
            c.DrawLine(X(r, 0.2f), Y(r, 0.3f), X(r, 0.55f), Y(r, 0.28f), shine);
        // The specks of char alternate just below and just above this line, so they don't form a
        // straight row.
        float mid = Y(r, 0.5f);
        for (int i = 0; i < 7; i++)
            Ink.Disc(c, X(r, 0.14f + 0.12f * i), i % 2 == 0 ? mid + r.Height * 0.08f : mid - r.Height * 0.02f, r.Height * 0.06f, Ink.Darker(meat, 0.55f), -1, false);
    }

    /// <summary>The bottom half of a bun: a flat cut face of pale crumb on top, a round golden heel below.</summary>
    static void DkBunHeel(SKCanvas c, SKRect r, SKColor bun)
    {
        using (var p = new SKPathBuilder())
        {
            p.MoveTo(X(r, 0.02f), Y(r, 0.18f));
            p.LineTo(X(r, 0.98f), Y(r, 0.18f));
            // The two curves mirror each other and meet at the bottom middle, both running level
            // there, so the heel has no corner. A change to one needs the mirrored change in the
            // other.
            p.CubicTo(X(r, 0.99f), Y(r, 0.75f), X(r, 0.85f), Y(r, 0.96f), X(r, 0.5f), Y(r, 0.96f));
            p.CubicTo(X(r, 0.15f), Y(r, 0.96f), X(r, 0.01f), Y(r, 0.75f), X(r, 0.02f), Y(r, 0.18f));
            p.Close();
            Ink.FillPath(c, p, bun, Ink.LineFor(r), Ink.Darker(bun));
        }
        // the cut face, soft and pale, a little inside the crust
        Ink.Box(c, Sub(r, 0.04f, 0.1f, 0.96f, 0.34f), r.Height * 0.12f, Ink.Hex("#FBE3B8"), -1, false);
        // The shine is part of an oval that starts above the picture at -0.2; only 40 degrees of
        // it are stroked, down the left flank from about 0.23 to 0.59 of the height.
        using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.35f), r.Height * 0.06f);
        c.DrawArc(Sub(r, 0.1f, -0.2f, 0.9f, 0.85f), 150, 40, false, shine);
    }

    /// <summary>The fried steak laid flat: one seared slab with a pale rim of fat and dark grill stripes, not a row of sausage rounds.</summary>
    static void DkSteakSlices(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0.02f, 0.06f, 0.98f, 0.96f), r.Height * 0.45f, Ink.Hex("#F2D7B0"));
        // Set low in the fat, leaving a rim of 0.14 of the height above but only 0.04 below. The
        // grill stripes are measured from this box, so they follow if it moves.
        var meat = Sub(r, 0.05f, 0.2f, 0.95f, 0.92f);
        Ink.Box(c, meat, r.Height * 0.35f, Ink.Darker(DkSteak, 0.8f), -1, false);
        using var marks = Ink.Stroke(Ink.Hex("#4A2416"), r.Height * 0.09f);
        for (int i = 0; i < 5; i++)
        {
            // Five stripes start at 0.14 to 0.86 of the meat's width and lean 0.07 to the right,
            // so the last ends at 0.93, still on the meat.
            float x = meat.Left + meat.Width * (0.14f + 0.18f * i);
            c.DrawLine(x, meat.Top + meat.Height * 0.25f, x + meat.Width * 0.07f, meat.Bottom - meat.Height * 0.25f, marks);
        }
    }

    static void DkLettuceLeaf(SKCanvas c, SKRect r)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(X(r, 0.01f), Y(r, 0.6f));
        // Eight waves of 0.1225 span 0.98 of the width, from 0.01 to 0.99. High and low controls
        // alternate for an uneven frill; a control at 0.02 between ends at 0.5 lifts the edge to
        // about 0.26.
        for (int i = 0; i < 8; i++)
        {
            float x0 = X(r, 0.01f + 0.1225f * i), x1 = X(r, 0.01f + 0.1225f * (i + 1));
            p.QuadTo((x0 + x1) / 2, Y(r, i % 2 == 0 ? 0.02f : 0.25f), x1, Y(r, 0.5f));
        }
        p.LineTo(X(r, 0.97f), Y(r, 0.85f));
        // Counts down so that the underside is traced from right to left. Counting up would make
        // the outline jump back across the leaf and cross itself.
        for (int i = 7; i >= 0; i--)
        {
            float x0 = X(r, 0.01f + 0.1225f * (i + 1)), x1 = X(r, 0.01f + 0.1225f * i);
            p.QuadTo((x0 + x1) / 2, Y(r, 1f), x1, Y(r, 0.82f));
        }
        p.Close();
        Ink.FillPath(c, p, DkLettuce, Ink.LineFor(r), Ink.Darker(DkLettuce));
    }

    static void DkTomatoSlices(SKCanvas c, SKRect r)
    {
        for (int i = 0; i < 4; i++)
        {
            // Each slice begins where the one before ends, so four of them fill 0.02 to 0.98; only
            // their rounded ends leave notches between them.
            var s = Sub(r, 0.02f + 0.24f * i, 0.08f, 0.26f + 0.24f * i, 0.92f);
            Ink.Box(c, s, s.Height * 0.5f, DkTomato);
            using var seeds = Ink.Fill(Ink.Hex("#FFD27A"));
            c.DrawOval(s.MidX - s.Width * 0.18f, s.MidY, s.Width * 0.07f, s.Height * 0.12f, seeds);
            c.DrawOval(s.MidX + s.Width * 0.18f, s.MidY, s.Width * 0.07f, s.Height * 0.12f, seeds);
        }
    }

    static void DkCheeseSlice(SKCanvas c, SKRect r, SKColor fill, bool holes)
    {
        using (var p = new SKPathBuilder())
        {
            // A flat band from 0.1 to 0.5 of the height, with two drips below it. Their controls
            // near 1 pull the tips down to about 0.75, so the lower quarter stays empty.
            p.MoveTo(X(r, 0.01f), Y(r, 0.1f));
            p.LineTo(X(r, 0.99f), Y(r, 0.1f));
            p.LineTo(X(r, 0.99f), Y(r, 0.5f));
            // drips over the edge
            p.QuadTo(X(r, 0.85f), Y(r, 1f), X(r, 0.78f), Y(r, 0.5f));
            p.LineTo(X(r, 0.45f), Y(r, 0.5f));
            p.QuadTo(X(r, 0.35f), Y(r, 0.98f), X(r, 0.25f), Y(r, 0.5f));
            p.LineTo(X(r, 0.01f), Y(r, 0.5f));
            p.Close();
            Ink.FillPath(c, p, fill, Ink.LineFor(r), Ink.Darker(fill));
        }
        if (!holes) return;
        // The holes sit on the band's middle line, 0.3, clear of its edges.
        foreach (var x in new[] { 0.15f, 0.55f, 0.9f }) Ink.Hole(c, X(r, x), Y(r, 0.3f), r.Height * 0.1f);
    }

    static void DkDrizzle(SKCanvas c, SKRect r, SKColor sauce)
    {
        using var line = Ink.Stroke(sauce, r.Height * 0.3f);
        using var p = new SKPathBuilder();
        p.MoveTo(X(r, 0.04f), Y(r, 0.5f));
        // Each curve starts and ends on the middle line, with controls swapping between 0.1 and
        // 0.9, so neighbours meet at the same slope and read as one wave. Its centre swings
        // between 0.3 and 0.7, and half the stroke adds 0.15, so the sauce stays inside the
        // rectangle.
        for (int i = 0; i < 6; i++)
        {
            float x0 = X(r, 0.04f + 0.153f * i), x1 = X(r, 0.04f + 0.153f * (i + 1));
            p.QuadTo((x0 + x1) / 2, Y(r, i % 2 == 0 ? 0.1f : 0.9f), x1, Y(r, 0.5f));
        }
        c.DrawPath(p, line);
    }

    static void DkTarget(SKCanvas c, SKRect r)
    {
        using var ring = Ink.Stroke(Ink.Alpha(SKColors.White, 0.9f), r.Width * 0.08f);
        // Dash and gap are shares of the width, so the ring shows about 13 dashes at any size. The
        // effect belongs to the paint and must be set before the circle is drawn.
        ring.PathEffect = SKPathEffect.CreateDash(new[] { r.Width * 0.12f, r.Width * 0.08f }, 0);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.42f, ring);
        Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.1f, Ink.Hex("#FF8A3D"), -1, false);
    }
}
