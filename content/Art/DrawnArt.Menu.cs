/*
 * Adds the recipes for the pictures that menu orders use (a bun, two hot-pot broths, raw foods and
 * two skewers) and holds the methods that paint them. MenuArt pairs a name and a size with a paint
 * method, which takes a canvas and the rectangle to fill. Shapes are placed by fractions of that
 * rectangle, or of a radius taken from it, so a picture keeps its look at other sizes. Within a
 * painter the order of calls matters: it works from back to front, and later shapes cover earlier
 * ones.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    /// <summary>
    /// These are computed from Ink alone, which matters because C# fixes no order for static
    /// initialisers spread over the files of a partial class; a colour built from a field in
    /// another file could read it before it is set.
    /// </summary>
    static readonly SKColor BunWhite = Ink.Hex("#FFF9F0"), BunShade = Ink.Hex("#EADFCF"), SpicyBroth = Ink.Hex("#E8553F"), MildBroth = Ink.Hex("#F6E3B4");

    /// <summary>
    /// Only appends to the list it is given; the paint methods are handed over as delegates and not
    /// run here. A lambda is used where a painter needs more than canvas and rectangle, so that one
    /// method can serve several recipes.
    /// </summary>
    static partial void MenuArt(List<ArtRecipe> list)
    {
        // the steamed bun: no emoji shows one, and the dumpling emoji already stands for the dumpling shop
        list.Add(Drawn("menu_baozi", 2, 1.7f, Baozi));
        // the hot-pot broths of the order bubble, seen from above
        list.Add(Drawn("menu_broth_spicy", 2, 2, (c, r) => Broth(c, r, SpicyBroth, true)));
        list.Add(Drawn("menu_broth_mild", 2, 2, (c, r) => Broth(c, r, MildBroth, false)));
        // the raw foods a hot-pot order names (its MaterialSheng), so the bubble can show what to cook
        list.Add(Drawn("baicaisheng", 2, 2, Cabbage));
        list.Add(Drawn("meetballsheng", 2, 2, Meatballs));
        // The two meats share one shape and differ only in the meat and fat colours bound here.
        list.Add(Drawn("niurousheng", 2, 2, (c, r) => MeatSlices(c, r, Ink.Hex("#D9423A"), Ink.Hex("#FFE1DA"))));
        list.Add(Drawn("jirou", 2, 2, (c, r) => MeatSlices(c, r, Ink.Hex("#F7B9A4"), Ink.Hex("#FFF1E8"))));
        list.Add(Drawn("yupiansheng", 2, 2, FishSlices));
        list.Add(Drawn("zhusun1sheng", 2, 2, BambooShoot));
        list.Add(Drawn("doufusheng", 2, 2, Tofu));
        // the BBQ flavours: a skewer threaded with what each order asks for, beef or prawns between pepper and onion
        list.Add(Drawn("menu_skewer_beef", 2, 2, (c, r) => MenuSkewer(c, r, "cut-of-meat")));
        list.Add(Drawn("menu_skewer_seafood", 2, 2, (c, r) => MenuSkewer(c, r, "shrimp")));
    }

    /// <summary>A bamboo skewer lying slanted, its point top right, threaded with the main piece, a pepper, the main piece again and an onion.</summary>
    static void MenuSkewer(SKCanvas c, SKRect r, string main)
    {
        float line = Ink.LineFor(r);
        var tip = new SKPoint(X(r, 0.94f), Y(r, 0.06f));
        var end = new SKPoint(X(r, 0.1f), Y(r, 0.9f));
        // The dark stroke goes first and is wider by one line width, so the lighter stroke on top
        // leaves half a line showing along each side as an outline.
        using (var shaft = Ink.Stroke(SkewerBambooDark, r.Width * 0.055f + line)) c.DrawLine(end, tip, shaft);
        using (var shaft = Ink.Stroke(SkewerBamboo, r.Width * 0.055f)) c.DrawLine(end, tip, shaft);
        // the red grip at the lower end
        using (var grip = Ink.Stroke(Tomato, r.Width * 0.09f)) c.DrawLine(end, Along(end, tip, 0.14f), grip);
        var pieces = new[] { main, "bell-pepper", main, "onion" };
        // Neighbouring pieces sit 0.19 of the shaft apart, about 0.16 of the width in x and in y,
        // so at 0.34 they overlap and look tightly threaded, the later piece on top.
        float size = r.Width * 0.34f;
        for (int i = 0; i < pieces.Length; i++)
        {
            // The centres fall at 0.25, 0.44, 0.63 and 0.82 of the way up, which clears the grip
            // that ends at 0.14 and leaves the point bare. A fifth piece would land at 1.01, past
            // the tip.
            var at = Along(end, tip, 0.25f + 0.19f * i);
            EmojiSet.Shared.Draw(c, pieces[i], new SKRect(at.X - size / 2, at.Y - size / 2, at.X + size / 2, at.Y + size / 2));
        }
    }

    /// <summary>
    /// Goes in a straight line from a (f = 0) to b (f = 1); f is not clamped, so values outside
    /// that range give points beyond the ends.
    /// </summary>
    static SKPoint Along(SKPoint a, SKPoint b, float f) => new(a.X + (b.X - a.X) * f, a.Y + (b.Y - a.Y) * f);

    static void Cabbage(SKCanvas c, SKRect r)
    {
        // a napa leaf: pale stalk, green frilly top
        var leaf = Ink.Hex("#8FD17A");
        using var top = Ink.Blob(X(r, 0.5f), Y(r, 0.36f), r.Width * 0.34f, 11, 0.16f, 11);
        Ink.FillPath(c, top, leaf, Ink.LineFor(r), Ink.Darker(leaf, 0.7f));
        // The stalk comes after the leafy top because it has to cover the lower part of it; its
        // upper edge bows up to about 0.36 of the height.
        using var stalk = new SKPathBuilder();
        stalk.MoveTo(X(r, 0.36f), Y(r, 0.42f));
        stalk.QuadTo(X(r, 0.5f), Y(r, 0.3f), X(r, 0.64f), Y(r, 0.42f));
        stalk.LineTo(X(r, 0.58f), Y(r, 0.94f));
        stalk.QuadTo(X(r, 0.5f), Y(r, 0.98f), X(r, 0.42f), Y(r, 0.94f));
        stalk.Close();
        Ink.FillPath(c, stalk, Ink.Hex("#F4F8E6"), Ink.LineFor(r), Ink.Hex("#B9C99A"));
        using var vein = Ink.Stroke(Ink.Hex("#CFE0AE"), Ink.LineFor(r) * 0.8f);
        c.DrawLine(X(r, 0.5f), Y(r, 0.4f), X(r, 0.5f), Y(r, 0.9f), vein);
    }

    static void Meatballs(SKCanvas c, SKRect r)
    {
        var ball = Ink.Hex("#B9774A");
        // The upper ball is last in the list so that it lies over the two below. With centres 0.36
        // apart and radii of 0.2, the lower two overlap slightly as well.
        foreach (var (fx, fy, fr) in new[] { (0.32f, 0.62f, 0.2f), (0.68f, 0.62f, 0.2f), (0.5f, 0.34f, 0.2f) })
        {
            Ink.Disc(c, X(r, fx), Y(r, fy), r.Width * fr, ball, -1, true, Ink.Darker(ball, 0.7f));
            Ink.Disc(c, X(r, fx + 0.05f), Y(r, fy + 0.04f), r.Width * 0.025f, Ink.Darker(ball, 0.8f), 0, false);
        }
    }

    static void MeatSlices(SKCanvas c, SKRect r, SKColor meat, SKColor fat)
    {
        for (int i = 0; i < 3; i++)
        {
            // Steps each slice down and to the right: the first spans 0.02 to 0.74 across and the
            // last 0.26 to 0.98, so the pile just stays inside the picture. Larger steps would
            // push it over the edge.
            float dx = (i - 1) * 0.12f, dy = (i - 1) * 0.14f;
            var slice = Sub(r, 0.14f + dx, 0.32f + dy, 0.86f + dx, 0.62f + dy);
            Ink.Box(c, slice, slice.Height * 0.45f, meat, -1, true, Ink.Darker(meat, 0.72f));
            using var streak = Ink.Stroke(fat, slice.Height * 0.12f);
            c.DrawLine(slice.Left + slice.Width * 0.2f, slice.MidY, slice.Right - slice.Width * 0.25f, slice.MidY - slice.Height * 0.12f, streak);
        }
    }

    static void FishSlices(SKCanvas c, SKRect r)
    {
        var flesh = Ink.Hex("#FFE9E0");
        for (int i = 0; i < 3; i++)
        {
            // The ovals are 0.28 wide but only 0.2 apart, so each covers 0.08 of the one before.
            // Fill, outline and stripes are finished per oval to keep that layering right.
            float dx = (i - 1) * 0.2f;
            var oval = Sub(r, 0.26f + dx, 0.22f, 0.54f + dx, 0.82f);
            using (var p = Ink.Fill(flesh)) c.DrawOval(oval, p);
            using (var p = Ink.Stroke(Ink.Hex("#E3A99A"), Ink.LineFor(r))) c.DrawOval(oval, p);
            using var stripe = Ink.Stroke(Ink.Hex("#F6C4B4"), Ink.LineFor(r) * 0.8f);
            c.DrawLine(oval.MidX - oval.Width * 0.2f, oval.Top + oval.Height * 0.25f, oval.MidX + oval.Width * 0.2f, oval.Top + oval.Height * 0.35f, stripe);
            c.DrawLine(oval.MidX - oval.Width * 0.2f, oval.Top + oval.Height * 0.55f, oval.MidX + oval.Width * 0.2f, oval.Top + oval.Height * 0.65f, stripe);
        }
    }

    static void BambooShoot(SKCanvas c, SKRect r)
    {
        var husk = Ink.Hex("#E8D27A");
        using var cone = new SKPathBuilder();
        cone.MoveTo(X(r, 0.5f), Y(r, 0.08f));
        cone.QuadTo(X(r, 0.84f), Y(r, 0.6f), X(r, 0.74f), Y(r, 0.92f));
        cone.LineTo(X(r, 0.26f), Y(r, 0.92f));
        cone.QuadTo(X(r, 0.16f), Y(r, 0.6f), X(r, 0.5f), Y(r, 0.08f));
        cone.Close();
        Ink.FillPath(c, cone, husk, Ink.LineFor(r), Ink.Darker(husk, 0.7f));
        using var ring = Ink.Stroke(Ink.Darker(husk, 0.78f), Ink.LineFor(r));
        // The half-width of a ring is 0.3 of its height fraction, 0.12 at 0.4 and 0.228 at 0.76,
        // so the rings widen with the cone. The right end is 0.05 higher to give them a slant.
        foreach (var fy in new[] { 0.4f, 0.58f, 0.76f })
            c.DrawLine(X(r, 0.5f - fy * 0.3f), Y(r, fy), X(r, 0.5f + fy * 0.3f), Y(r, fy - 0.05f), ring);
    }

    static void Tofu(SKCanvas c, SKRect r)
    {
        var white = Ink.Hex("#FFFBEF");
        // The two lower blocks come first; the third starts at 0.14, ends at 0.48 and so overlaps
        // their tops at 0.46 by a sliver, which makes it look stacked on them.
        foreach (var (fx, fy) in new[] { (0.14f, 0.46f), (0.52f, 0.46f), (0.33f, 0.14f) })
            Ink.Box(c, Sub(r, fx, fy, fx + 0.34f, fy + 0.34f), r.Width * 0.05f, white, -1, true, Ink.Hex("#D8CBAE"));
    }

    static void Baozi(SKCanvas c, SKRect r)
    {
        Ink.Shadow(c, Sub(r, 0.1f, 0.84f, 0.9f, 1f), 0.22f);
        float line = Ink.LineFor(r) * 1.1f;
        var edge = Ink.Darker(BunShade, 0.78f);
        // a soft dome, flat underneath
        using var dome = new SKPathBuilder();
        dome.MoveTo(X(r, 0.06f), Y(r, 0.86f));
        dome.CubicTo(X(r, 0.0f), Y(r, 0.42f), X(r, 0.3f), Y(r, 0.16f), X(r, 0.5f), Y(r, 0.14f));
        dome.CubicTo(X(r, 0.7f), Y(r, 0.16f), X(r, 1.0f), Y(r, 0.42f), X(r, 0.94f), Y(r, 0.86f));
        // The underside sags a little, to about 0.91 of the height in the middle, so the shade
        // drawn next, which ends at 0.9, stays within the dome without a clip.
        dome.CubicTo(X(r, 0.7f), Y(r, 0.93f), X(r, 0.3f), Y(r, 0.93f), X(r, 0.06f), Y(r, 0.86f));
        dome.Close();
        Ink.FillPath(c, dome, BunWhite, line, edge);
        // shade along the bottom
        using (var shade = Ink.Fill(Ink.Alpha(BunShade, 0.8f)))
            c.DrawOval(new SKRect(X(r, 0.14f), Y(r, 0.7f), X(r, 0.86f), Y(r, 0.9f)), shade);
        // the pleats meeting in a twist at the top
        using var pleat = Ink.Stroke(edge, line * 0.8f);
        var top = new SKPoint(X(r, 0.5f), Y(r, 0.2f));
        foreach (var (fx, fy) in new[] { (0.22f, 0.5f), (0.34f, 0.56f), (0.5f, 0.58f), (0.66f, 0.56f), (0.78f, 0.5f) })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(top);
            // The control point is the midpoint between twist and pleat end, moved 0.04 left. For
            // the middle pleat that is 0.46 across instead of 0.5, so even this one curves, and
            // all five bend the same way like a twisted top.
            b.QuadTo(X(r, (fx + 0.5f) / 2 - 0.04f), Y(r, (fy + 0.2f) / 2), X(r, fx), Y(r, fy));
            c.DrawPath(b, pleat);
        }
        // Drawn after the pleats to cover the point where their ends meet.
        Ink.Disc(c, top.X, top.Y + r.Height * 0.02f, r.Width * 0.045f, BunShade, line * 0.6f, false, edge);
        // a light shine on the left of the dome
        using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.9f), line * 1.2f);
        // Skia measures angles clockwise from the right, so 200 plus a sweep of 45 runs over the
        // upper left of the oval.
        c.DrawArc(new SKRect(X(r, 0.14f), Y(r, 0.26f), X(r, 0.6f), Y(r, 0.8f)), 200, 45, false, shine);
    }

    static void Broth(SKCanvas c, SKRect r, SKColor soup, bool spicy)
    {
        // The smaller side sets the radius, so the pot stays round and inside the picture even in
        // a rectangle that is not square.
        float cx = r.MidX, cy = r.MidY, rad = Math.Min(r.Width, r.Height) * 0.47f;
        Ink.Disc(c, cx, cy, rad, Steel, -1, true, Iron);
        // The soup fills 0.8 of the pot radius and leaves a metal rim. Topping offsets below are
        // in pot radii from the centre and must keep offset plus size under 0.8; the farthest now
        // reach about 0.56.
        Ink.Disc(c, cx, cy, rad * 0.8f, soup, Math.Max(1, rad * 0.04f), false, Ink.Darker(soup, 0.8f));
        if (spicy)
        {
            // chilli rings and oil drops on the red broth
            foreach (var (fx, fy) in new[] { (-0.35f, -0.2f), (0.3f, -0.32f), (0.05f, 0.35f), (0.38f, 0.22f) })
                Ink.Disc(c, cx + fx * rad, cy + fy * rad, rad * 0.12f, Ink.Hex("#B3261E"), rad * 0.04f, false, Ink.Hex("#7A1A14"));
            foreach (var (fx, fy) in new[] { (-0.1f, -0.45f), (-0.45f, 0.2f), (0.15f, 0.05f) })
                Ink.Disc(c, cx + fx * rad, cy + fy * rad, rad * 0.07f, Sunflower, 0, false);
        }
        else
        {
            // green leaves and a mushroom slice on the clear broth
            foreach (var (fx, fy) in new[] { (-0.32f, -0.22f), (0.28f, 0.3f), (0.3f, -0.3f) })
                Ink.Disc(c, cx + fx * rad, cy + fy * rad, rad * 0.13f, Leaf, rad * 0.03f, false, Ink.Darker(Leaf));
            Ink.Disc(c, cx - 0.15f * rad, cy + 0.35f * rad, rad * 0.15f, Ink.Hex("#C69C6D"), rad * 0.03f, false, WoodDark);
        }
        // steam
        using var steam = Ink.Stroke(Ink.Alpha(SKColors.White, 0.8f), rad * 0.06f);
        // Three wisps at -0.3, 0 and 0.3 radii from the centre. They come last so that they float
        // over the toppings, and each needs its own path builder, or the earlier wisps would be
        // stroked again.
        for (int i = -1; i <= 1; i++)
        {
            using var b = new SKPathBuilder();
            float x = cx + i * rad * 0.3f;
            b.MoveTo(x, cy - rad * 0.05f);
            b.QuadTo(x - rad * 0.12f, cy - rad * 0.25f, x, cy - rad * 0.45f);
            c.DrawPath(b, steam);
        }
    }
}
