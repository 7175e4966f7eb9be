/*
 * Fills a recipe list with the pizza and candy toppings, their bottles and their placement marks,
 * and holds the methods that paint them. ToppingArt ties each name and size to a painter, a named
 * method or a short lambda, which works out its shapes as fractions of the rectangle it receives.
 * Painters layer from back to front, and those that scatter dots make their own seeded Random, so
 * one picture's pattern does not depend on another having been drawn first.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    /// <summary>
    /// The dough pair is shared by the lump and the flat disc, so the two stages match; the red
    /// serves both the spread sauce and the mark on its bottle.
    /// </summary>
    static readonly SKColor DoughLight = Ink.Hex("#FBE8C8"), DoughEdge = Ink.Hex("#E3C08E"), SauceRed = Ink.Hex("#E5483A");

    static partial void ToppingArt(List<ArtRecipe> list)
    {
        // the dough as the taps flatten it: a kneaded lump, a rough disc, then the base with its rim
        list.Add(Drawn("dough_lump", 3, 3, DoughLump));
        list.Add(Drawn("dough_flat", 3, 3, DoughFlat));
        list.Add(Drawn("pizza_peel", 7, 7.6f, PizzaPeel));
        // Slightly see-through, so a trace of the dough beneath still shows.
        list.Add(Drawn("sauce_layer", 3, 3, (c, r) => Ink.FillPath(c, Ink.Blob(r.MidX, r.MidY, r.Width * 0.47f, 21, 0.05f, 14), Ink.Alpha(SauceRed, 0.92f))));
        list.Add(Drawn("sauce_bottle", 1.4f, 2.6f, SauceBottle));
        list.Add(Drawn("cheese_shred", 0.7f, 0.35f, CheeseShred));
        list.Add(Drawn("topping_circle", 1.4f, 1.4f, ToppingCircle));
        list.Add(Drawn("spray_target", 3, 3, SprayTarget));
        list.Add(Drawn("mushroom_slice", 1.3f, 1.3f, MushroomSlice));
        list.Add(Drawn("pepper_ring", 1.3f, 1.3f, PepperRing));
        list.Add(Drawn("sausage_slice", 1.3f, 1.3f, SausageSlice));
        list.Add(Drawn("onion_ring", 1.3f, 1.3f, OnionRing));
        list.Add(Drawn("candy_bottle", 1.4f, 2.6f, CandyBottle));
        list.Add(Drawn("powder_shaker", 1.3f, 2.2f, PowderShaker));
        // The same four colours are listed again in CandyBottle; change both to keep the loose
        // balls like those in the bottle.
        foreach (var (name, hex) in new[] { ("candy_ball_pink", "#FF8FB1"), ("candy_ball_blue", "#4FA3F7"), ("candy_ball_yellow", "#FFC93C"), ("candy_ball_green", "#5BC06B") })
        {
            // Declared inside the loop, so each lambda keeps its own colour.
            var col = Ink.Hex(hex);
            list.Add(Drawn(name, 0.35f, 0.35f, (c, r) => Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.46f, col)));
        }
    }

    static void DoughLump(SKCanvas c, SKRect r)
    {
        Ink.Shadow(c, Sub(r, 0.15f, 0.62f, 0.85f, 0.9f), 0.18f);
        Ink.FillPath(c, Ink.Blob(r.MidX, r.MidY, r.Width * 0.4f, 5, 0.12f, 7), DoughLight, Ink.LineFor(r), DoughEdge);
        using var fold = Ink.Stroke(Ink.Alpha(DoughEdge, 0.8f), r.Width * 0.025f);
        // Angles are in degrees, clockwise from the right: this fold runs from 200 to 310, over
        // the top, and the next from 20 to 120, along the bottom. Passing false draws the curve
        // alone, without lines to the centre.
        c.DrawArc(Sub(r, 0.3f, 0.3f, 0.62f, 0.6f), 200, 110, false, fold);
        c.DrawArc(Sub(r, 0.42f, 0.45f, 0.74f, 0.72f), 20, 100, false, fold);
        using var flour = Ink.Fill(Ink.Alpha(SKColors.White, 0.7f));
        var rng = new Random(3);
        // Flour stays within the middle 0.3 to 0.7 of each side, so even a corner dot, about 0.28
        // from the centre, is inside the lump's 0.4 radius.
        for (int i = 0; i < 9; i++) c.DrawCircle(X(r, 0.3f + 0.4f * (float)rng.NextDouble()), Y(r, 0.3f + 0.4f * (float)rng.NextDouble()), r.Width * 0.012f, flour);
    }

    static void DoughFlat(SKCanvas c, SKRect r)
    {
        // Wider than the lump, 0.46 of the width against 0.4, so the dough seems to spread when
        // one picture replaces the other.
        Ink.FillPath(c, Ink.Blob(r.MidX, r.MidY, r.Width * 0.46f, 8, 0.05f, 11), DoughLight, Ink.LineFor(r), DoughEdge);
        using var dent = Ink.Fill(Ink.Alpha(DoughEdge, 0.25f));
        var rng = new Random(5);
        for (int i = 0; i < 7; i++) c.DrawCircle(X(r, 0.25f + 0.5f * (float)rng.NextDouble()), Y(r, 0.25f + 0.5f * (float)rng.NextDouble()), r.Width * 0.03f, dent);
    }

    /// <summary>A round wooden board with its handle pointing down.</summary>
    static void PizzaPeel(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, radius = r.Width * 0.48f, cy = r.Top + radius + r.Width * 0.01f;
        // The handle starts inside the disc, at 0.8 of its radius, and is drawn first so that the
        // disc hides the joint.
        Ink.Box(c, new SKRect(cx - r.Width * 0.08f, cy + radius * 0.8f, cx + r.Width * 0.08f, r.Bottom - r.Width * 0.01f), r.Width * 0.05f, WoodDark);
        Ink.Disc(c, cx, cy, radius, WoodLight, -1, true, WoodDark);
        using var grain = Ink.Stroke(Ink.Alpha(WoodDark, 0.3f), r.Width * 0.006f);
        using var clip = new SKPathBuilder();
        clip.AddCircle(cx, cy, radius * 0.9f, SKPathDirection.Clockwise);
        // Save and Restore keep the clip to the grain lines; without them it would also cut
        // whatever is drawn on this canvas next.
        c.Save();
        c.ClipPath(clip);
        // Seven slightly slanted lines. The outer ones, 0.66 of the radius from the centre, are
        // longer than the circle is wide there, so the clip trims their ends.
        for (int i = -3; i <= 3; i++) c.DrawLine(cx - radius * 0.85f, cy + i * radius * 0.22f, cx + radius * 0.85f, cy + i * radius * 0.22f + radius * 0.05f, grain);
        c.Restore();
    }

    static void SauceBottle(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0.42f, 0.0f, 0.58f, 0.16f), r.Width * 0.06f, SKColors.White);
        Ink.Box(c, Sub(r, 0.28f, 0.12f, 0.72f, 0.26f), r.Width * 0.08f, Ink.Hex("#FFFDF5"));
        Ink.Box(c, Sub(r, 0.08f, 0.22f, 0.92f, 0.98f), r.Width * 0.28f, Tomato);
        Ink.Box(c, Sub(r, 0.16f, 0.46f, 0.84f, 0.76f), r.Width * 0.1f, Cream, -1, false);
        // Centred on the label, which runs from 0.46 to 0.76; the leaf comes after it because it
        // overlaps the disc's top.
        Ink.Disc(c, r.MidX, Y(r, 0.61f), r.Width * 0.15f, SauceRed);
        using var leaf = Ink.Fill(Leaf);
        c.DrawOval(new SKRect(r.MidX - r.Width * 0.08f, Y(r, 0.5f), r.MidX + r.Width * 0.08f, Y(r, 0.54f)), leaf);
    }

    /// <summary>
    /// The box is 0.7 of the height tall, so a corner radius of 0.35 makes its ends fully round.
    /// </summary>
    static void CheeseShred(SKCanvas c, SKRect r) => Ink.Box(c, Sub(r, 0.05f, 0.15f, 0.95f, 0.85f), r.Height * 0.35f, Ink.Hex("#FFD866"), -1, true, Ink.Hex("#E0B23A"));

    static void ToppingCircle(SKCanvas c, SKRect r)
    {
        using (var p = Ink.Fill(Ink.Alpha(SKColors.White, 0.35f))) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.46f, p);
        using var dash = Ink.Stroke(Cocoa, r.Width * 0.06f);
        // Dash and gap lengths, which must come in pairs. Both are taken from the width, so the
        // number of dashes stays the same at any size.
        dash.PathEffect = SKPathEffect.CreateDash(new[] { r.Width * 0.12f, r.Width * 0.08f }, 0);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.43f, dash);
    }

    static void SprayTarget(SKCanvas c, SKRect r)
    {
        using (var p = Ink.Fill(Ink.Alpha(Sunflower, 0.25f))) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.47f, p);
        // Finer fractions than in ToppingCircle suit the larger picture: 0.03 of 3 is 0.09, close
        // to 0.06 of 1.4, so the two rings look about equally thick.
        using var dash = Ink.Stroke(Ink.Darker(Sunflower, 0.85f), r.Width * 0.03f);
        dash.PathEffect = SKPathEffect.CreateDash(new[] { r.Width * 0.07f, r.Width * 0.05f }, 0);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.45f, dash);
    }

    static void MushroomSlice(SKCanvas c, SKRect r)
    {
        // a thick slice lies on its round cut face
        Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.46f, Ink.Hex("#E9D6BC"), -1, false, Ink.Hex("#C4A07A"));
        using var cap = new SKPathBuilder();
        cap.MoveTo(X(r, 0.08f), Y(r, 0.55f));
        // The curve only leans towards its control points: with them at 0.05 the cap's top comes
        // to about 0.175 of the height.
        cap.CubicTo(X(r, 0.08f), Y(r, 0.05f), X(r, 0.92f), Y(r, 0.05f), X(r, 0.92f), Y(r, 0.55f));
        cap.Close();
        Ink.FillPath(c, cap, Ink.Hex("#F2E2CC"), Ink.LineFor(r), Ink.Hex("#A9815C"));
        // The stem starts at 0.5, above the cap's flat edge at 0.55, and covers that line where
        // they join.
        Ink.Box(c, Sub(r, 0.36f, 0.5f, 0.64f, 0.92f), r.Width * 0.1f, Ink.Hex("#F7EBDA"), -1, false, Ink.Hex("#A9815C"));
    }

    static void PepperRing(SKCanvas c, SKRect r)
    {
        using var ring = Ink.Stroke(Leaf, r.Width * 0.14f);
        // One blob is stroked twice, so the thin dark line follows the middle of the green band
        // exactly. Nothing is filled, which leaves the hole open.
        using var path = Ink.Blob(r.MidX, r.MidY, r.Width * 0.36f, 12, 0.08f, 4);
        c.DrawPath(path, ring);
        using var edge = Ink.Stroke(Ink.Darker(Leaf), r.Width * 0.03f);
        c.DrawPath(path, edge);
    }

    static void SausageSlice(SKCanvas c, SKRect r)
    {
        Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.44f, Ink.Hex("#C8412F"));
        using var fat = Ink.Fill(Ink.Hex("#F5B795"));
        var rng = new Random(7);
        for (int i = 0; i < 7; i++)
        {
            // The distance is drawn evenly, without a square root, so the flecks gather towards
            // the middle; the farthest reaches 0.325 of the width, inside the 0.44 disc.
            double a = rng.NextDouble() * Math.PI * 2, d = rng.NextDouble() * r.Width * 0.28;
            c.DrawCircle(r.MidX + (float)(Math.Cos(a) * d), r.MidY + (float)(Math.Sin(a) * d), r.Width * 0.045f, fat);
        }
    }

    static void OnionRing(SKCanvas c, SKRect r)
    {
        // The bands cover 0.30 to 0.42 and 0.18 to 0.26 of the width, leaving the space between
        // them and the centre unpainted.
        using var outer = Ink.Stroke(Ink.Hex("#D9B8E8"), r.Width * 0.12f);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.36f, outer);
        using var inner = Ink.Stroke(Ink.Hex("#F3E6F8"), r.Width * 0.08f);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.22f, inner);
        using var edge = Ink.Stroke(Ink.Hex("#9C6FB0"), r.Width * 0.025f);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.43f, edge);
    }

    static void CandyBottle(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0.3f, 0.0f, 0.7f, 0.16f), r.Width * 0.06f, Ink.Hex("#FF8FB1"));
        Ink.Box(c, Sub(r, 0.1f, 0.14f, 0.9f, 0.98f), r.Width * 0.25f, Ink.Alpha(Sky, 0.95f), -1, true, SkyBlue);
        var rng = new Random(11);
        var cols = new[] { "#FF8FB1", "#4FA3F7", "#FFC93C", "#5BC06B" };
        // Sixteen balls taking the colours in turn give four of each. They keep to 0.45 to 0.90 of
        // the height, so the bottle looks part full.
        for (int i = 0; i < 16; i++)
            Ink.Disc(c, X(r, 0.22f + 0.56f * (float)rng.NextDouble()), Y(r, 0.45f + 0.45f * (float)rng.NextDouble()), r.Width * 0.07f, Ink.Hex(cols[i % 4]), -1, false);
    }

    static void PowderShaker(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0.15f, 0.0f, 0.85f, 0.2f), r.Width * 0.12f, Steel);
        using var holes = Ink.Fill(Iron);
        // Holes at 0.30, 0.43, 0.56 and 0.69, a row centred to within 0.005 of the width.
        for (int i = 0; i < 4; i++) c.DrawCircle(X(r, 0.3f + i * 0.13f), Y(r, 0.1f), r.Width * 0.03f, holes);
        Ink.Box(c, Sub(r, 0.08f, 0.18f, 0.92f, 0.98f), r.Width * 0.2f, SKColors.White, -1, true, Ink.Hex("#C9CED6"));
        Ink.Box(c, Sub(r, 0.16f, 0.45f, 0.84f, 0.75f), r.Width * 0.08f, SkyBlue, -1, false);
    }
}
