/*
 * Registers and paints the pictures for glazing donuts and for the sauces and basting brush.
 * DecorationArt adds named recipes to the list, pairing a width and height with a painter that
 * takes the canvas and the target rectangle. Lambdas bind a colour, label or seed, so one painter
 * serves several recipes. Painters place shapes by fractions of the rectangle and work from back
 * to front, so later shapes hide the joins of earlier ones; swapping calls changes the picture.
 * The glaze is sized to lie over the fried donut, so those two painters must change together.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    static readonly SKColor DecoFriedDough = Ink.Hex("#E9A75B"), DecoFriedEdge = Ink.Hex("#B8733A");
    /// <summary>
    /// Used for the glaze ring, its drops and its bottle alike, so the three match when a shade
    /// changes.
    /// </summary>
    static readonly SKColor DecoGlazePink = Ink.Hex("#FF8FB1"), DecoGlazeChoco = Ink.Hex("#7B4A2E");
    static readonly SKColor DecoKetchupRed = Ink.Hex("#E5483A"), DecoMustardYellow = Ink.Hex("#FFC93C"), DecoOilGold = Ink.Hex("#F2B33D");

    static partial void DecorationArt(List<ArtRecipe> list)
    {
        // the donut as it comes out of the fryer, and the glaze it gets
        list.Add(Drawn("deco_donut", 3.6f, 3.6f, DecoFriedDonut));
        // Same 3.6 square as deco_donut and also centred, so the two pictures line up when laid on
        // the same spot.
        list.Add(Drawn("deco_glaze_pink", 3.6f, 3.6f, (c, r) => DecoGlaze(c, r, DecoGlazePink)));
        list.Add(Drawn("deco_glaze_choco", 3.6f, 3.6f, (c, r) => DecoGlaze(c, r, DecoGlazeChoco)));
        list.Add(Drawn("deco_spot_pink", 0.9f, 0.9f, (c, r) => DecoSpot(c, r, DecoGlazePink, 4)));
        list.Add(Drawn("deco_spot_choco", 0.9f, 0.9f, (c, r) => DecoSpot(c, r, DecoGlazeChoco, 6)));
        list.Add(Drawn("deco_glaze_bottle_pink", 1.3f, 2.8f, (c, r) => DecoSqueezeBottle(c, r, DecoGlazePink, SKColors.White)));
        list.Add(Drawn("deco_glaze_bottle_choco", 1.3f, 2.8f, (c, r) => DecoSqueezeBottle(c, r, DecoGlazeChoco, Ink.Hex("#FBE3B0"))));
        list.Add(Drawn("deco_rack", 5.2f, 1.4f, DecoRack));

        // the sauces of the decorating board and the grill's basting brush
        list.Add(Drawn("deco_ketchup_bottle", 1.3f, 2.8f, (c, r) => DecoSqueezeBottle(c, r, DecoKetchupRed, SKColors.White)));
        list.Add(Drawn("deco_mustard_bottle", 1.3f, 2.8f, (c, r) => DecoSqueezeBottle(c, r, DecoMustardYellow, Ink.Hex("#5BC06B"))));
        // The inner lambda draws the upright bottle into the same canvas and rectangle; the
        // turning is done purely by the canvas transform around it.
        list.Add(Drawn("deco_ketchup_bottle_down", 1.3f, 2.8f, (c, r) => DecoUpsideDown(c, r, () => DecoSqueezeBottle(c, r, DecoKetchupRed, SKColors.White))));
        list.Add(Drawn("deco_mustard_bottle_down", 1.3f, 2.8f, (c, r) => DecoUpsideDown(c, r, () => DecoSqueezeBottle(c, r, DecoMustardYellow, Ink.Hex("#5BC06B")))));
        list.Add(Drawn("deco_spot_red", 0.5f, 0.5f, (c, r) => DecoSpot(c, r, DecoKetchupRed, 8)));
        list.Add(Drawn("deco_spot_yellow", 0.5f, 0.5f, (c, r) => DecoSpot(c, r, DecoMustardYellow, 9)));
        // The alpha applies to the drop's body; its white shine keeps its own 0.4.
        list.Add(Drawn("deco_spot_oil", 0.45f, 0.45f, (c, r) => DecoSpot(c, r, Ink.Alpha(DecoOilGold, 0.85f), 12)));
        list.Add(Drawn("deco_zigzag_red", 2.6f, 1.2f, (c, r) => DecoZigzag(c, r, DecoKetchupRed)));
        list.Add(Drawn("deco_zigzag_yellow", 2.6f, 1.2f, (c, r) => DecoZigzag(c, r, DecoMustardYellow)));
        list.Add(Drawn("deco_bbq_brush", 0.9f, 2.8f, DecoBastingBrush));
    }

    static void DecoFriedDonut(SKCanvas c, SKRect r)
    {
        // kept clear of the picture's edge, where a blurred shadow would be cut straight
        Ink.Shadow(c, Sub(r, 0.14f, 0.7f, 0.86f, 0.9f), 0.2f);
        Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.46f, DecoFriedDough, -1, true, DecoFriedEdge);
        // A pale band at radius 0.3, about midway between the hole's edge (0.15) and the outer
        // edge (0.46), makes the dough look rounded.
        using (var ring = Ink.Stroke(Ink.Alpha(SKColors.White, 0.35f), r.Width * 0.05f))
            c.DrawCircle(r.MidX, r.MidY, r.Width * 0.3f, ring);
        using (var edge = Ink.Stroke(DecoFriedEdge, Ink.LineFor(r)))
            c.DrawCircle(r.MidX, r.MidY, r.Width * 0.15f, edge);
        // Cut after the outline at 0.15, so any part of that stroke reaching inside 0.14 is
        // cleared as well.
        Ink.Hole(c, r.MidX, r.MidY, r.Width * 0.14f);
    }

    /// <summary>A wavy ring of glaze, the hole left open.</summary>
    static void DecoGlaze(SKCanvas c, SKRect r, SKColor colour)
    {
        // Radius 0.42 against the donut's 0.46 leaves a strip of fried dough showing around the
        // glaze.
        using var blob = Ink.Blob(r.MidX, r.MidY, r.Width * 0.42f, 17, 0.06f, 14);
        Ink.FillPath(c, blob, colour, Ink.LineFor(r) * 0.8f, Ink.Darker(colour, 0.85f));
        // Skia measures angles clockwise from the right, so 200 plus a sweep of 70 runs from the
        // left side to the very top.
        using (var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.45f), r.Width * 0.035f))
            c.DrawArc(Sub(r, 0.2f, 0.2f, 0.8f, 0.8f), 200, 70, false, shine);
        using (var rim = Ink.Stroke(Ink.Darker(colour, 0.85f), Ink.LineFor(r)))
            c.DrawCircle(r.MidX, r.MidY, r.Width * 0.19f, rim);
        // Wider than the donut's own 0.14 hole, so a strip of dough 0.04 of the width, about 0.14
        // units at 3.6, shows inside the glaze.
        Ink.Hole(c, r.MidX, r.MidY, r.Width * 0.18f);
    }

    /// <summary>
    /// Radii come from the width alone, so the rectangle should be square, as it is in the recipes
    /// above. The seed is handed to the blob, and the drops differ in it as well as in colour.
    /// </summary>
    static void DecoSpot(SKCanvas c, SKRect r, SKColor colour, int seed)
    {
        using var blob = Ink.Blob(r.MidX, r.MidY, r.Width * 0.44f, seed, 0.2f, 7);
        Ink.FillPath(c, blob, colour);
        using var shine = Ink.Fill(Ink.Alpha(SKColors.White, 0.4f));
        c.DrawCircle(X(r, 0.38f), Y(r, 0.36f), r.Width * 0.1f, shine);
    }

    /// <summary>A squeeze bottle standing up, nozzle at the top.</summary>
    static void DecoSqueezeBottle(SKCanvas c, SKRect r, SKColor body, SKColor label)
    {
        // Painted first because the collar, which starts at 0.13, has to cover the nozzle's base
        // at 0.16.
        using (var tip = new SKPathBuilder())
        {
            tip.MoveTo(X(r, 0.44f), Y(r, 0.16f));
            tip.LineTo(X(r, 0.47f), Y(r, 0.01f));
            tip.LineTo(X(r, 0.53f), Y(r, 0.01f));
            tip.LineTo(X(r, 0.56f), Y(r, 0.16f));
            tip.Close();
            Ink.FillPath(c, tip, SKColors.White, Ink.LineFor(r) * 0.6f, Ink.Hex("#C9CED6"));
        }
        Ink.Box(c, Sub(r, 0.26f, 0.13f, 0.74f, 0.25f), r.Width * 0.08f, SKColors.White, -1, true, Ink.Hex("#C9CED6"));
        // Starts at 0.22, above the collar's lower edge at 0.25, so no gap shows between them.
        Ink.Box(c, Sub(r, 0.08f, 0.22f, 0.92f, 0.98f), r.Width * 0.3f, body);
        Ink.Box(c, Sub(r, 0.18f, 0.46f, 0.82f, 0.74f), r.Width * 0.1f, label, -1, false);
        // Centred at 0.6, the middle of the label's 0.46 to 0.74, and in the body colour so the
        // label tells which sauce is inside.
        Ink.Disc(c, r.MidX, Y(r, 0.6f), r.Width * 0.14f, body, -1, false);
    }

    /// <summary>The same picture turned over, for a bottle held nozzle down.</summary>
    static void DecoUpsideDown(SKCanvas c, SKRect r, Action paint)
    {
        c.Save();
        // Mirrors about the middle of r, so a nozzle tip 0.01 below the top lands 0.01 above the
        // bottom. Without the pivot the picture would flip about the canvas origin and leave r.
        // Save and Restore keep the flip from reaching later drawing.
        c.Scale(1, -1, r.MidX, r.MidY);
        paint();
        c.Restore();
    }

    static void DecoRack(SKCanvas c, SKRect r)
    {
        Ink.Shadow(c, Sub(r, 0.04f, 0.78f, 0.96f, 1f), 0.2f);
        // The legs begin at 0.3, behind the board that reaches down to 0.42 and is painted after
        // them.
        Ink.Box(c, Sub(r, 0.08f, 0.3f, 0.14f, 0.95f), r.Width * 0.01f, WoodDark);
        Ink.Box(c, Sub(r, 0.86f, 0.3f, 0.92f, 0.95f), r.Width * 0.01f, WoodDark);
        Ink.Box(c, Sub(r, 0.0f, 0.05f, 1f, 0.42f), r.Height * 0.12f, WoodLight, -1, true, WoodDark);
    }

    static void DecoZigzag(SKCanvas c, SKRect r, SKColor colour)
    {
        using var line = Ink.Stroke(colour, r.Height * 0.14f);
        using var path = new SKPathBuilder();
        path.MoveTo(X(r, 0.06f), Y(r, 0.5f));
        // Odd steps go up to 0.2 and even ones down to 0.8. Step 1 is at x 0.17 and step 8 at 0.06
        // + 0.88 = 0.94, which mirrors the 0.06 start; a different number of steps needs a
        // different 0.11.
        for (int i = 1; i <= 8; i++) path.LineTo(X(r, 0.06f + i * 0.11f), Y(r, i % 2 == 1 ? 0.2f : 0.8f));
        c.DrawPath(path, line);
    }

    /// <summary>A basting brush, bristles at the bottom.</summary>
    static void DecoBastingBrush(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0.36f, 0.0f, 0.64f, 0.62f), r.Width * 0.14f, WoodLight, -1, true, WoodDark);
        // The metal band covers the handle's end at 0.62, and the bristles, painted last, overlap
        // the band's lower edge from 0.68.
        Ink.Box(c, Sub(r, 0.22f, 0.58f, 0.78f, 0.7f), r.Width * 0.06f, Steel);
        using var bristles = new SKPathBuilder();
        bristles.MoveTo(X(r, 0.2f), Y(r, 0.68f));
        bristles.LineTo(X(r, 0.8f), Y(r, 0.68f));
        bristles.LineTo(X(r, 0.9f), Y(r, 1f));
        bristles.LineTo(X(r, 0.1f), Y(r, 1f));
        bristles.Close();
        Ink.FillPath(c, bristles, Ink.Hex("#F5D28A"), Ink.LineFor(r) * 0.6f, Ink.Hex("#C99A45"));
    }
}
