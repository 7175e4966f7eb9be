/*
 * Holds the sizes and picture names of the roast-duck kitchen and paints its pictures: the duck,
 * its oven, the tools, the cut pieces, and the pancake with its sauce and fillings. RoastDuckArt
 * pairs names and sizes with paint methods and adds them to the list it is given. Some methods
 * serve several pictures through an extra argument, such as a colour index, a rolling stage or a
 * number of hearts. Painters place shapes by fractions of the rectangle they receive and work from
 * back to front. Two pictures, the brush's sauce and the pancake's sauce, hold only the top layer
 * and share the size of the picture they belong on.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>The roast-duck kitchen's sizes, shared by its pictures and its scenes.</summary>
internal static class RoastDuckLayout
{
    /// <summary>The whole duck on its hook, and how many colours it browns through.</summary>
    public const float DuckWidth = 4.4f, DuckHeight = 3.6f;
    /// <summary>
    /// Must not exceed the number of entries in DuckSkins, because RoastDuckArt indexes that array
    /// with it; a fifth colour needs a fifth skin there, or registration throws.
    /// </summary>
    public const int DuckColours = 4;
    public const float OvenWidth = 9.4f, OvenHeight = 8.2f;
    public const float BrushWidth = 1.3f, BrushHeight = 3.4f;
    public const float ForkWidth = 1.2f, ForkHeight = 3.8f;
    public const float PancakeSize = 3.6f;
    public const float PieceSize = 2.4f;

    /// <summary>
    /// These three build the names under which RoastDuckArt registers the numbered pictures, so
    /// both sides must go through them. Nothing checks the range: pictures exist for Duck 0 to 3,
    /// Roll 1 to 3 and Hearts 1 to 3. The flat pancake has its own name, not Roll(0).
    /// </summary>
    public static string Duck(int colour) => "kaoya_duck_" + colour;
    public static string Roll(int stage) => "kaoya_roll_" + stage;
    public static string Hearts(int n) => "kaoya_hearts_" + n;
}

internal static partial class DrawnArt
{
    /// <summary>
    /// Ordered from raw to fully roasted. The last entry also colours the skin of the cut pieces,
    /// the slices, the duck sticks and the filling in the rolled pancake, so changing or moving it
    /// changes those too.
    /// </summary>
    static readonly SKColor[] DuckSkins = { Ink.Hex("#F8E6CC"), Ink.Hex("#F0BE7E"), Ink.Hex("#DD8C42"), Ink.Hex("#A9522A") };
    static readonly SKColor DuckMeat = Ink.Hex("#FBE9DA"), DuckClay = Ink.Hex("#C9774A"), DuckClayDark = Ink.Hex("#8E4A2C"), DuckSoot = Ink.Hex("#3B2A26");
    static readonly SKColor Hoisin = Ink.Hex("#5A2A1A"), PancakeCream = Ink.Hex("#FFF1D2"), CucumberGreen = Ink.Hex("#5BC06B"), Bristle = Ink.Hex("#F4D58D");

    static partial void RoastDuckArt(List<ArtRecipe> list)
    {
        for (int i = 0; i < RoastDuckLayout.DuckColours; i++)
        {
            var skin = DuckSkins[i];
            // Copied because a for loop has a single variable that its lambdas share: a painter
            // run after the loop would see i as 4 in all the recipes. Locals declared in the body,
            // like this one and skin, are new in each round.
            int colour = i;
            // The index goes along with the skin because it also sets the shine: none at 0, then
            // an opacity of 0.37, 0.49 and 0.61 for 1 to 3.
            list.Add(Drawn(RoastDuckLayout.Duck(i), RoastDuckLayout.DuckWidth, RoastDuckLayout.DuckHeight, (c, r) => WholeDuck(c, r, skin, colour)));
        }
        list.Add(Drawn("kaoya_oven", RoastDuckLayout.OvenWidth, RoastDuckLayout.OvenHeight, DuckOven));
        list.Add(Drawn("kaoya_oil_spot", 0.85f, 0.85f, (c, r) => Drop(c, r, Ink.Hex("#FFC93C"))));
        list.Add(Drawn("kaoya_sauce_spot", 0.85f, 0.85f, (c, r) => Drop(c, r, Ink.Alpha(Hoisin, 0.9f))));
        list.Add(Drawn("kaoya_brush", RoastDuckLayout.BrushWidth, RoastDuckLayout.BrushHeight, (c, r) => PastryBrush(c, r, null)));
        // Same size as the plain brush, but PastryBrush paints only the wet bristle ends when it
        // gets a sauce, so this picture fits over the other one when both share a position.
        list.Add(Drawn("kaoya_brush_sauce", RoastDuckLayout.BrushWidth, RoastDuckLayout.BrushHeight, (c, r) => PastryBrush(c, r, Hoisin)));
        list.Add(Drawn("kaoya_fork", RoastDuckLayout.ForkWidth, RoastDuckLayout.ForkHeight, RoastFork));
        list.Add(Drawn("kaoya_piece_breast", RoastDuckLayout.PieceSize, RoastDuckLayout.PieceSize * 0.7f, (c, r) => DuckPiece(c, r, 0)));
        list.Add(Drawn("kaoya_piece_back", RoastDuckLayout.PieceSize, RoastDuckLayout.PieceSize * 0.7f, (c, r) => DuckPiece(c, r, 1)));
        list.Add(Drawn("kaoya_slice", 0.9f, 0.5f, DuckSlice));
        // The last argument is the seed, which gives the two stains different outlines and
        // droplets.
        list.Add(Drawn("kaoya_grease", 1.6f, 1.6f, (c, r) => Splat(c, r, Ink.Alpha(Ink.Hex("#B5702F"), 0.7f), 3)));
        list.Add(Drawn("kaoya_grease2", 1.3f, 1.3f, (c, r) => Splat(c, r, Ink.Alpha(Ink.Hex("#8A4B1E"), 0.6f), 11)));
        list.Add(Drawn("kaoya_slash", 2.4f, 0.5f, Slash));
        list.Add(Drawn("kaoya_sauce_bowl", 2.2f, 1.5f, SauceBowl));
        list.Add(Drawn("kaoya_pancake", RoastDuckLayout.PancakeSize, RoastDuckLayout.PancakeSize, (c, r) => Pancake(c, r, 0)));
        // Only the sauce strokes, without a pancake under them; it has the pancake's size so that
        // the two line up.
        list.Add(Drawn("kaoya_pancake_sauce", RoastDuckLayout.PancakeSize, RoastDuckLayout.PancakeSize, PancakeSauce));
        for (int s = 1; s <= 3; s++)
        {
            // A copy per round, for the same reason as the duck colour: the shared loop variable
            // ends at 4.
            int stage = s;
            list.Add(Drawn(RoastDuckLayout.Roll(s), RoastDuckLayout.PancakeSize, RoastDuckLayout.PancakeSize, (c, r) => Pancake(c, r, stage)));
        }
        list.Add(Drawn("kaoya_cucumber_sticks", 1.6f, 1.0f, (c, r) => Sticks(c, r, CucumberGreen, Ink.Hex("#DFF5C8"))));
        list.Add(Drawn("kaoya_duck_sticks", 1.6f, 1.0f, (c, r) => Sticks(c, r, DuckSkins[3], DuckMeat)));
        list.Add(Drawn("kaoya_anchor", 1.2f, 1.2f, Anchor));
        for (int n = 1; n <= 3; n++)
        {
            int hearts = n;
            list.Add(Drawn(RoastDuckLayout.Hearts(n), 1.6f, 1.6f, (c, r) => HeartRing(c, r, hearts)));
        }
    }

    /// <summary>The whole duck hanging head down by its feet, as it roasts in the oven, browner with each colour.</summary>
    static void WholeDuck(SKCanvas c, SKRect r, SKColor skin, int colour)
    {
        float line = Ink.LineFor(r) * 0.7f;
        var outline = Ink.Darker(skin, 0.7f);
        // the body: a plump teardrop lying across
        using (var body = new SKPathBuilder())
        {
            // The body lies across the picture, with the neck and head to the left and the
            // drumsticks at the upper right. The last curve ends on this starting point, so Close
            // adds no visible edge.
            body.MoveTo(X(r, 0.2f), Y(r, 0.5f));
            body.CubicTo(X(r, 0.22f), Y(r, 0.12f), X(r, 0.78f), Y(r, 0.08f), X(r, 0.9f), Y(r, 0.42f));
            body.CubicTo(X(r, 0.97f), Y(r, 0.62f), X(r, 0.82f), Y(r, 0.9f), X(r, 0.55f), Y(r, 0.9f));
            body.CubicTo(X(r, 0.32f), Y(r, 0.9f), X(r, 0.19f), Y(r, 0.75f), X(r, 0.2f), Y(r, 0.5f));
            body.Close();
            Ink.FillPath(c, body, skin, line, outline);
        }
        // the neck and the head on the left
        using (var neck = Ink.Stroke(skin, r.Height * 0.13f)) c.DrawLine(X(r, 0.24f), Y(r, 0.52f), X(r, 0.08f), Y(r, 0.32f), neck);
        // The head covers the upper end of the neck stroke. That stroke has no outline and starts
        // inside the body, so it hides the body's outline where the two join.
        Ink.Disc(c, X(r, 0.08f), Y(r, 0.28f), r.Height * 0.1f, skin, line, true, outline);
        using (var bill = new SKPathBuilder())
        {
            bill.MoveTo(X(r, 0.02f), Y(r, 0.24f));
            bill.LineTo(X(r, -0.0f), Y(r, 0.36f));
            bill.LineTo(X(r, 0.07f), Y(r, 0.33f));
            bill.Close();
            Ink.FillPath(c, bill, Ink.Hex("#FFB23E"), line * 0.6f);
        }
        // the wing and the drumsticks
        using (var wing = new SKPathBuilder())
        {
            // The wing lies wholly on the body, so it takes a slightly darker skin and its own
            // outline to stand out.
            wing.MoveTo(X(r, 0.42f), Y(r, 0.38f));
            wing.CubicTo(X(r, 0.55f), Y(r, 0.28f), X(r, 0.72f), Y(r, 0.34f), X(r, 0.74f), Y(r, 0.5f));
            wing.CubicTo(X(r, 0.64f), Y(r, 0.6f), X(r, 0.5f), Y(r, 0.58f), X(r, 0.42f), Y(r, 0.38f));
            wing.Close();
            Ink.FillPath(c, wing, Ink.Darker(skin, 0.9f), line * 0.8f, outline);
        }
        // The nearer drumstick is second so that it covers part of the first. Each bone is placed
        // relative to its drumstick and points up and right; the first runs from (0.81, 0.14) to
        // (0.85, 0.05).
        foreach (var (x, y) in new[] { (0.78f, 0.2f), (0.88f, 0.3f) })
        {
            Ink.Disc(c, X(r, x), Y(r, y), r.Height * 0.09f, Ink.Darker(skin, 0.93f), line * 0.8f, true, outline);
            using var bone = Ink.Stroke(Ink.Hex("#FFF6E5"), r.Height * 0.05f);
            c.DrawLine(X(r, x + 0.03f), Y(r, y - 0.06f), X(r, x + 0.07f), Y(r, y - 0.15f), bone);
        }
        // a roast duck glistens: a shine that grows with the colour
        if (colour > 0)
            using (var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.25f + 0.12f * colour), r.Height * 0.04f))
                c.DrawArc(Sub(r, 0.3f, 0.2f, 0.8f, 0.8f), 200, 70, false, shine);
    }

    /// <summary>The clay roasting oven seen from the front: an arched mouth, dark inside, with the hook bar across it.</summary>
    static void DuckOven(SKCanvas c, SKRect r)
    {
        Ink.Shadow(c, Sub(r, 0.05f, 0.93f, 0.95f, 1f));
        using (var dome = new SKPathBuilder())
        {
            dome.MoveTo(X(r, 0.02f), Y(r, 0.96f));
            dome.LineTo(X(r, 0.02f), Y(r, 0.4f));
            // The control points lie above the picture, but a cubic only goes three quarters of
            // the way towards them here: the dome tops out at about 0.06 of the height and is not
            // cut off.
            dome.CubicTo(X(r, 0.02f), Y(r, -0.05f), X(r, 0.98f), Y(r, -0.05f), X(r, 0.98f), Y(r, 0.4f));
            dome.LineTo(X(r, 0.98f), Y(r, 0.96f));
            dome.Close();
            Ink.FillPath(c, dome, DuckClay, Ink.LineFor(r) * 0.5f, DuckClayDark);
        }
        // bricks
        using (var brick = Ink.Stroke(Ink.Alpha(DuckClayDark, 0.45f), r.Height * 0.008f))
            for (int row = 0; row < 6; row++)
            {
                // Rows are 0.085 of the height apart, the same as the length of the upright
                // joints, so each joint ends on the next row's line. Change both together.
                float y = Y(r, 0.45f + row * 0.085f);
                c.DrawLine(X(r, 0.04f), y, X(r, 0.96f), y, brick);
                for (int k = 0; k < 7; k++)
                {
                    // Odd rows shift by 0.07, half the 0.14 brick width, to give the staggered
                    // bond of a wall.
                    float x = X(r, 0.06f + k * 0.14f + (row % 2) * 0.07f);
                    c.DrawLine(x, y, x, y + r.Height * 0.085f, brick);
                }
            }
        // the mouth
        using (var mouth = new SKPathBuilder())
        {
            // Painted over the bricks, so the courses need no gap for the opening and remain
            // visible only around it.
            mouth.MoveTo(X(r, 0.14f), Y(r, 0.9f));
            mouth.LineTo(X(r, 0.14f), Y(r, 0.42f));
            mouth.CubicTo(X(r, 0.14f), Y(r, 0.08f), X(r, 0.86f), Y(r, 0.08f), X(r, 0.86f), Y(r, 0.42f));
            mouth.LineTo(X(r, 0.86f), Y(r, 0.9f));
            mouth.Close();
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, Y(r, 0.15f)), new SKPoint(r.MidX, Y(r, 0.9f)),
                    new[] { DuckSoot, Ink.Hex("#5A2F22"), Ink.Hex("#B4502A") }, null, SKShaderTileMode.Clamp),
            };
            // With null positions the three gradient colours are spread evenly, from soot at the
            // top of the mouth to ember red at the bottom.
            c.DrawPath(mouth, glow);
            using var rim = Ink.Stroke(DuckClayDark, r.Height * 0.02f);
            c.DrawPath(mouth, rim);
        }
        // the hook bar the duck hangs from
        using (var bar = Ink.Stroke(Steel, r.Height * 0.018f)) c.DrawLine(X(r, 0.2f), Y(r, 0.24f), X(r, 0.8f), Y(r, 0.24f), bar);
        // The hook hangs from the middle of the bar. The bar's own ends, at 0.2 and 0.8, reach
        // just past the arch, which is about 0.24 to 0.76 wide at that height, so it seems to rest
        // in the clay.
        using (var hook = Ink.Stroke(Steel, r.Height * 0.012f))
        {
            c.DrawLine(r.MidX, Y(r, 0.24f), r.MidX, Y(r, 0.31f), hook);
        }
        // the hearth step under the mouth
        Ink.Box(c, Sub(r, 0.08f, 0.88f, 0.92f, 0.97f), r.Height * 0.02f, DuckClayDark);
    }

    /// <summary>A glossy drop, for oil on the duck and sauce on the pancake.</summary>
    static void Drop(SKCanvas c, SKRect r, SKColor colour)
    {
        // The blob's settings are constants, so oil and sauce spots get the same outline and
        // differ only in colour.
        using var blob = Ink.Blob(r.MidX, r.MidY, r.Width * 0.4f, 5, 0.15f, 7);
        using (var p = Ink.Fill(colour)) c.DrawPath(blob, p);
        using (var edge = Ink.Stroke(Ink.Darker(colour, 0.8f), r.Width * 0.05f)) c.DrawPath(blob, edge);
        Ink.Disc(c, X(r, 0.38f), Y(r, 0.38f), r.Width * 0.1f, Ink.Alpha(SKColors.White, 0.8f), 0, false);
    }

    /// <summary>A pastry brush standing up: wooden handle above, soft bristles below (with sauce on them when given).</summary>
    static void PastryBrush(SKCanvas c, SKRect r, SKColor? sauce)
    {
        float line = Ink.LineFor(r) * 0.5f;
        // The handle and the metal band belong to the dry brush only; leaving them out when a
        // sauce is given is what makes that picture a layer.
        if (sauce is null)
        {
            Ink.Box(c, Sub(r, 0.36f, 0.02f, 0.64f, 0.62f), r.Width * 0.12f, WoodLight, line, true, WoodDark);
            Ink.Disc(c, r.MidX, Y(r, 0.07f), r.Width * 0.06f, WoodDark, 0, false);
            Ink.Box(c, Sub(r, 0.26f, 0.58f, 0.74f, 0.68f), r.Width * 0.05f, Steel, line);
        }
        // Both versions use this one outline, so the wet part fits the dry bristles exactly. It
        // starts at 0.67, just above the band's lower end at 0.68, so no gap shows.
        using var tuft = new SKPathBuilder();
        tuft.MoveTo(X(r, 0.26f), Y(r, 0.67f));
        tuft.LineTo(X(r, 0.74f), Y(r, 0.67f));
        tuft.CubicTo(X(r, 0.9f), Y(r, 0.85f), X(r, 0.8f), Y(r, 0.99f), r.MidX, Y(r, 0.99f));
        tuft.CubicTo(X(r, 0.2f), Y(r, 0.99f), X(r, 0.1f), Y(r, 0.85f), X(r, 0.26f), Y(r, 0.67f));
        tuft.Close();
        if (sauce is SKColor s)
        {
            // only the lower bristles are wet
            c.Save();
            // Keeps the sauce to the part below 0.78 of the height. The Save and Restore around it
            // matter, because otherwise the clip would still apply to whatever is drawn on this
            // canvas next.
            c.ClipRect(Sub(r, 0, 0.78f, 1, 1));
            Ink.FillPath(c, tuft, Ink.Alpha(s, 0.92f));
            c.Restore();
            return;
        }
        Ink.FillPath(c, tuft, Bristle, line, Ink.Darker(Bristle, 0.75f));
        using var strand = Ink.Stroke(Ink.Darker(Bristle, 0.8f), line * 0.6f);
        for (int k = 0; k < 4; k++)
        {
            float x = X(r, 0.36f + k * 0.09f);
            // Fans the strands out: the lower ends move by -0.045, -0.015, 0.015 and 0.045 of the
            // width, so the outer ones lean most.
            c.DrawLine(x, Y(r, 0.72f), x + (k - 1.5f) * r.Width * 0.03f, Y(r, 0.94f), strand);
        }
    }

    /// <summary>The long roasting fork: a wooden handle below, two steel prongs above.</summary>
    static void RoastFork(SKCanvas c, SKRect r)
    {
        float line = Ink.LineFor(r) * 0.5f;
        // A wide dark stroke first and a narrower steel one over the same lines leave a dark rim
        // of 0.03 of the width on each side. The end points in both blocks must stay equal.
        using (var prong = Ink.Stroke(Ink.Darker(Steel, 0.8f), r.Width * 0.16f))
        {
            c.DrawLine(X(r, 0.28f), Y(r, 0.05f), X(r, 0.3f), Y(r, 0.32f), prong);
            c.DrawLine(X(r, 0.72f), Y(r, 0.05f), X(r, 0.7f), Y(r, 0.32f), prong);
        }
        using (var prong = Ink.Stroke(Steel, r.Width * 0.1f))
        {
            c.DrawLine(X(r, 0.28f), Y(r, 0.05f), X(r, 0.3f), Y(r, 0.32f), prong);
            c.DrawLine(X(r, 0.72f), Y(r, 0.05f), X(r, 0.7f), Y(r, 0.32f), prong);
        }
        // From here down each part starts a little above the end of the one before (prongs end at
        // 0.32 and this bar starts at 0.3), so no gaps show between them.
        Ink.Box(c, Sub(r, 0.2f, 0.3f, 0.8f, 0.38f), r.Width * 0.08f, Steel, line);
        Ink.Box(c, Sub(r, 0.42f, 0.36f, 0.58f, 0.5f), r.Width * 0.04f, Steel, line);
        Ink.Box(c, Sub(r, 0.32f, 0.48f, 0.68f, 0.99f), r.Width * 0.16f, Tomato, line);
    }

    /// <summary>A piece of roast duck: crisp brown skin over pale meat (0 the breast, 1 the back with a bone).</summary>
    static void DuckPiece(SKCanvas c, SKRect r, int kind)
    {
        float line = Ink.LineFor(r) * 0.6f;
        Ink.Shadow(c, Sub(r, 0.08f, 0.85f, 0.92f, 1f), 0.15f);
        using (var meat = new SKPathBuilder())
        {
            meat.MoveTo(X(r, 0.06f), Y(r, 0.55f));
            meat.CubicTo(X(r, 0.1f), Y(r, 0.15f), X(r, 0.9f), Y(r, 0.1f), X(r, 0.95f), Y(r, 0.5f));
            meat.CubicTo(X(r, 0.96f), Y(r, 0.85f), X(r, 0.1f), Y(r, 0.92f), X(r, 0.06f), Y(r, 0.55f));
            meat.Close();
            Ink.FillPath(c, meat, DuckMeat, line, Ink.Hex("#D9B79C"));
        }
        using (var skin = new SKPathBuilder())
        {
            // The skin's upper edge repeats the first point and curve of the meat, so the two
            // share a rim; move them together. A flatter curve then leads back and leaves the pale
            // meat visible below.
            skin.MoveTo(X(r, 0.06f), Y(r, 0.55f));
            skin.CubicTo(X(r, 0.1f), Y(r, 0.15f), X(r, 0.9f), Y(r, 0.1f), X(r, 0.95f), Y(r, 0.5f));
            skin.CubicTo(X(r, 0.7f), Y(r, 0.36f), X(r, 0.3f), Y(r, 0.38f), X(r, 0.06f), Y(r, 0.55f));
            skin.Close();
            Ink.FillPath(c, skin, DuckSkins[3], line, Ink.Darker(DuckSkins[3], 0.7f));
        }
        using (var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.5f), r.Height * 0.05f))
            c.DrawLine(X(r, 0.3f), Y(r, 0.3f), X(r, 0.55f), Y(r, 0.24f), shine);
        // Only 1 adds the bone; other values give the plain piece.
        if (kind == 1)
        {
            using var bone = Ink.Stroke(Ink.Hex("#FFF6E5"), r.Height * 0.1f);
            c.DrawLine(X(r, 0.55f), Y(r, 0.62f), X(r, 0.98f), Y(r, 0.78f), bone);
            Ink.Disc(c, X(r, 0.97f), Y(r, 0.78f), r.Height * 0.08f, Ink.Hex("#FFF6E5"), line);
        }
    }

    /// <summary>One thin slice as it flies off the board.</summary>
    static void DuckSlice(SKCanvas c, SKRect r)
    {
        float line = Ink.LineFor(r) * 0.4f;
        using var slice = new SKPathBuilder();
        slice.MoveTo(X(r, 0.04f), Y(r, 0.6f));
        slice.CubicTo(X(r, 0.2f), Y(r, 0.05f), X(r, 0.8f), Y(r, 0.05f), X(r, 0.96f), Y(r, 0.6f));
        slice.CubicTo(X(r, 0.7f), Y(r, 0.95f), X(r, 0.3f), Y(r, 0.95f), X(r, 0.04f), Y(r, 0.6f));
        slice.Close();
        Ink.FillPath(c, slice, DuckMeat, line, Ink.Hex("#D9B79C"));
        using var skin = Ink.Stroke(DuckSkins[3], r.Height * 0.16f);
        // Runs from 200 to 340 degrees, over the top of the oval, so the skin lies on the upper
        // edge only. The oval itself extends below the picture, but that part is not drawn.
        c.DrawArc(Sub(r, 0.08f, 0.12f, 0.92f, 1.05f), 200, 140, false, skin);
    }

    /// <summary>
    /// Paints a grease stain: an uneven blob with five droplets around it, with the seed deciding
    /// the shape of both.
    /// </summary>
    static void Splat(SKCanvas c, SKRect r, SKColor colour, int seed)
    {
        using var blob = Ink.Blob(r.MidX, r.MidY, r.Width * 0.32f, seed, 0.35f, 11);
        using (var p = Ink.Fill(colour)) c.DrawPath(blob, p);
        // Seeded so that painting again gives the same droplets. Angle and distance come from one
        // sequence, so swapping or adding draws changes the existing stains.
        var rng = new Random(seed);
        for (int k = 0; k < 5; k++)
        {
            double a = rng.NextDouble() * Math.Tau;
            // Between 0.36 and 0.46 of the width from the centre, beyond the blob's base radius of
            // 0.32, so the droplets look thrown off.
            float d = r.Width * (0.36f + 0.1f * (float)rng.NextDouble());
            Ink.Disc(c, r.MidX + d * (float)Math.Cos(a), r.MidY + d * (float)Math.Sin(a), r.Width * 0.05f, colour, 0, false);
        }
    }

    /// <summary>The white streak a slash leaves.</summary>
    static void Slash(SKCanvas c, SKRect r)
    {
        using var streak = new SKPathBuilder();
        streak.MoveTo(r.Left, r.MidY);
        // A quadratic curve gets only halfway to its control point, so the lens is half the
        // picture's height at its thickest and runs to a point at both sides.
        streak.QuadTo(r.MidX, r.Top, r.Right, r.MidY);
        streak.QuadTo(r.MidX, r.Bottom, r.Left, r.MidY);
        streak.Close();
        Ink.FillPath(c, streak, Ink.Alpha(SKColors.White, 0.9f));
    }

    /// <summary>A small bowl of dark sweet sauce.</summary>
    static void SauceBowl(SKCanvas c, SKRect r)
    {
        float line = Ink.LineFor(r) * 0.5f;
        Ink.Shadow(c, Sub(r, 0.1f, 0.85f, 0.9f, 1f));
        using (var bowl = new SKPathBuilder())
        {
            bowl.MoveTo(X(r, 0.04f), Y(r, 0.35f));
            bowl.LineTo(X(r, 0.96f), Y(r, 0.35f));
            bowl.CubicTo(X(r, 0.94f), Y(r, 0.85f), X(r, 0.7f), Y(r, 0.95f), r.MidX, Y(r, 0.95f));
            bowl.CubicTo(X(r, 0.3f), Y(r, 0.95f), X(r, 0.06f), Y(r, 0.85f), X(r, 0.04f), Y(r, 0.35f));
            bowl.Close();
            Ink.FillPath(c, bowl, SKColors.White, line, Ink.Hex("#9FB6D6"));
        }
        using (var band = Ink.Stroke(SkyBlue, r.Height * 0.05f)) c.DrawLine(X(r, 0.14f), Y(r, 0.6f), X(r, 0.86f), Y(r, 0.6f), band);
        // The oval is centred on 0.35 of the height, where the bowl's straight top edge lies, so
        // it covers that edge and reads as a round opening seen at an angle.
        using (var top = new SKPaint { Color = Hoisin, IsAntialias = true }) c.DrawOval(Sub(r, 0.06f, 0.22f, 0.94f, 0.48f), top);
        Ink.Disc(c, X(r, 0.35f), Y(r, 0.32f), r.Height * 0.05f, Ink.Alpha(SKColors.White, 0.5f), 0, false);
    }

    /// <summary>The pancake flat (stage 0) or rolled a little more with each tap (1 to 3).</summary>
    static void Pancake(SKCanvas c, SKRect r, int stage)
    {
        float line = Ink.LineFor(r) * 0.5f;
        var edge = Ink.Hex("#E7C98F");
        if (stage == 0)
        {
            Ink.Shadow(c, Sub(r, 0.08f, 0.8f, 0.92f, 0.96f), 0.15f);
            Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.46f, PancakeCream, line, true, edge);
            // A fixed seed keeps the specks in place each time. They fall within 0.2 to 0.8 in
            // both directions, so even a corner one, about 0.42 from the centre, stays on the disc
            // of radius 0.46.
            var rng = new Random(4);
            for (int k = 0; k < 14; k++)
                Ink.Disc(c, X(r, 0.2f + 0.6f * (float)rng.NextDouble()), Y(r, 0.2f + 0.6f * (float)rng.NextDouble()), r.Width * 0.02f, Ink.Alpha(edge, 0.6f), 0, false);
            return;
        }
        // rolled: a cylinder that gets thinner and longer with each stage, the open flap shrinking
        float thick = 0.62f - 0.12f * stage;
        // Thickness is 0.50, 0.38 and 0.26 of the height for stages 1 to 3, centred on the middle;
        // the ends stay at 0.06 and 0.94.
        var roll = Sub(r, 0.06f, 0.5f - thick / 2, 0.94f, 0.5f + thick / 2);
        Ink.Shadow(c, Sub(r, 0.08f, 0.5f + thick / 2 - 0.04f, 0.92f, 0.5f + thick / 2 + 0.08f), 0.15f);
        if (stage < 3)
        {
            // Starts 0.1 above the roll's lower edge and is drawn before the roll, which hides
            // that part. What hangs out is 0.16 of the height at stage 1 and 0.10 at stage 2; at
            // stage 3 the pancake counts as closed and has no flap.
            var flap = Sub(r, 0.1f, 0.5f + thick / 2 - 0.1f, 0.9f, 0.5f + thick / 2 + 0.22f - 0.06f * stage);
            Ink.Box(c, flap, flap.Height * 0.5f, PancakeCream, line, false, edge);
        }
        Ink.Box(c, roll, roll.Height * 0.5f, PancakeCream, line, true, edge);
        // the fillings peeping out of the ends
        Ink.Disc(c, X(r, 0.08f), r.MidY, roll.Height * 0.28f, CucumberGreen, line * 0.6f);
        // The filling's radius follows the roll's height, so it shrinks as the pancake is rolled
        // tighter.
        Ink.Disc(c, X(r, 0.92f), r.MidY, roll.Height * 0.28f, DuckSkins[3], line * 0.6f);
        using var fold = Ink.Stroke(edge, line);
        // Lies halfway between the middle and the lower edge of the roll at each stage, because it
        // is derived from the thickness.
        c.DrawLine(X(r, 0.2f), Y(r, 0.5f + thick / 4), X(r, 0.8f), Y(r, 0.5f + thick / 4), fold);
    }

    /// <summary>The sauce brushed over the pancake.</summary>
    static void PancakeSauce(SKCanvas c, SKRect r)
    {
        using var stroke = Ink.Stroke(Ink.Alpha(Hoisin, 0.85f), r.Height * 0.1f);
        using var swirl = new SKPathBuilder();
        // One unbroken stroke that swings right, left, right and left again down the pancake, so
        // the half-transparent sauce does not darken at the turns as separate strokes would.
        swirl.MoveTo(X(r, 0.25f), Y(r, 0.3f));
        swirl.QuadTo(X(r, 0.5f), Y(r, 0.18f), X(r, 0.75f), Y(r, 0.32f));
        swirl.QuadTo(X(r, 0.5f), Y(r, 0.45f), X(r, 0.26f), Y(r, 0.52f));
        swirl.QuadTo(X(r, 0.5f), Y(r, 0.62f), X(r, 0.74f), Y(r, 0.58f));
        swirl.QuadTo(X(r, 0.55f), Y(r, 0.78f), X(r, 0.3f), Y(r, 0.74f));
        c.DrawPath(swirl, stroke);
    }

    /// <summary>A little bundle of sticks (cucumber, or roast duck) for the pancake.</summary>
    static void Sticks(SKCanvas c, SKRect r, SKColor skin, SKColor inside)
    {
        float line = Ink.LineFor(r) * 0.5f;
        for (int k = 0; k < 3; k++)
        {
            // Each stick is 0.24 high and starts 0.26 below the last, which leaves a gap of 0.02;
            // lower ones are also 0.03 shorter at each end, so the bundle tapers.
            var stick = Sub(r, 0.04f + 0.03f * k, 0.12f + 0.26f * k, 0.96f - 0.03f * k, 0.36f + 0.26f * k);
            Ink.Box(c, stick, stick.Height * 0.4f, skin, line, true, Ink.Darker(skin, 0.7f));
            // Placed within the stick, not the whole picture, so the inner strip moves with it and
            // leaves the skin visible above and around.
            Ink.Box(c, Sub(stick, 0.08f, 0.45f, 0.92f, 0.85f), stick.Height * 0.2f, inside, 0, false);
        }
    }

    /// <summary>The dashed ring that marks where the next filling goes.</summary>
    static void Anchor(SKCanvas c, SKRect r)
    {
        using var ring = Ink.Stroke(Ink.Alpha(SkyBlue, 0.9f), r.Width * 0.07f);
        // The dash and gap lengths are taken from the width, like the ring itself, so the pattern
        // looks the same at any picture size.
        ring.PathEffect = SKPathEffect.CreateDash(new[] { r.Width * 0.14f, r.Width * 0.09f }, 0);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.42f, ring);
    }

    /// <summary>The circle over the target that shows one, two or three hearts.</summary>
    static void HeartRing(SKCanvas c, SKRect r, int hearts)
    {
        using (var fill = Ink.Fill(Ink.Alpha(SKColors.White, 0.55f))) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.46f, fill);
        using (var ring = Ink.Stroke(Tomato, r.Width * 0.05f)) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.46f, ring);
        float s = r.Width * 0.3f;
        for (int k = 0; k < hearts; k++)
        {
            // Centres the row: one heart has offset 0, two have about -0.14 and 0.14 of the width,
            // three have -0.285, 0 and 0.285. The 2f matters, as whole-number division would push
            // a pair off centre. Three hearts reach 0.435 from the middle, just within the ring at
            // 0.46, so a fourth would not fit.
            float x = r.MidX + (k - (hearts - 1) / 2f) * s * 0.95f;
            EmojiSet.Shared.Draw(c, "red-heart", new SKRect(x - s / 2, r.MidY - s / 2, x + s / 2, r.MidY + s / 2));
        }
    }
}
