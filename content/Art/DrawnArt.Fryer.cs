/*
 * Holds the layout of the donut shaping table and the fryer, and paints the pictures that go with
 * it. FryerLayout gives positions and sizes in world units with y pointing up; FryerArt takes most
 * of its recipe sizes from there, so a picture keeps the proportions the scene expects. FryerPot
 * goes further and converts the oil's world position into its own pixels, which keeps the painted
 * oil under the donuts placed by the same numbers. Raw and fried versions share a painter and
 * differ in colours, and for the single ring also in seed.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// Where the shaping table and the fryer sit (camera size 5 at the origin). The pictures and the
/// scene both read these, so the oil, the donuts in it and the switch always agree.
/// </summary>
internal static class FryerLayout
{
    // ---- shaping ----
    public static readonly Vector2 Tray = new(-1.2f, -1.5f);
    /// <summary>
    /// Around its centre the tray spans x -6.5 to 4.1 and y -3.7 to 0.7. The rings below span x
    /// -5.65 to 3.25 and are centred on the same -1.2, so moving the tray means moving them too.
    /// </summary>
    public static readonly Vector2 TraySize = new(10.6f, 4.4f);
    /// <summary>The four dough rings in a row on the tray, each with a full-size hit box.</summary>
    public static readonly Vector2[] Rings = { new(-4.65f, -1.5f), new(-2.35f, -1.5f), new(-0.05f, -1.5f), new(2.25f, -1.5f) };
    /// <summary>
    /// The rings stand 2.3 apart, so this size leaves 0.3 between neighbours; above 2.3 they would
    /// overlap.
    /// </summary>
    public const float RingSize = 2.0f;
    /// <summary>The needle waits on the right; its position is its tip's, the body rises above it.</summary>
    public static readonly Vector2 NeedleHome = new(6.3f, -2.2f);
    /// <summary>
    /// With the tip at y -2.2 the body reaches up to 2.0, and it spans x 5.65 to 6.95, to the right
    /// of the tray's edge at 4.1.
    /// </summary>
    public static readonly Vector2 NeedleSize = new(1.3f, 4.2f);
    public const float NeedleTipDepth = 0.25f;

    // ---- frying ----
    public static readonly Vector2 Fryer = new(-1.0f, -1.55f);
    /// <summary>
    /// Also the scale reference in FryerPot, which divides its pixel width by this X.
    /// </summary>
    public static readonly Vector2 FryerSize = new(11.0f, 5.4f);
    /// <summary>The oil's surface, seen from a little above, in world units.</summary>
    public static readonly Vector2 Oil = new(-1.0f, -0.75f);
    /// <summary>
    /// Leaves 0.9 units on either side of the fryer picture, which FryerPot fills with the rim and
    /// the handles.
    /// </summary>
    public static readonly Vector2 OilSize = new(9.2f, 2.9f);
    /// <summary>
    /// Centred on the oil's x of -1.0. The pairs are 4.3 apart and 4.2 wide, leaving 0.1 between
    /// their pictures, and together they span -5.25 to 3.25, within the oil's -5.6 to 3.6.
    /// </summary>
    public static readonly Vector2[] DonutPairs = { new(-3.15f, -0.7f), new(1.15f, -0.7f) };
    public static readonly Vector2 PairSize = new(4.2f, 1.9f);
    public static readonly Vector2 Switch = new(6.6f, -0.9f);
    /// <summary>
    /// The switch spans x 5.75 to 7.45, clear of the fryer's right edge at 4.5.
    /// </summary>
    public const float SwitchSize = 1.7f;
}

internal static partial class DrawnArt
{
    static readonly SKColor RawDough = Ink.Hex("#FBE6BE"), RawDoughEdge = Ink.Hex("#E2BF86");
    /// <summary>
    /// The parts of a partial class share one set of names, so these need names different from
    /// DecoFriedDough and DecoFriedEdge, whose shades are not the same.
    /// </summary>
    static readonly SKColor FriedDough = Ink.Hex("#E39B45"), FriedEdge = Ink.Hex("#A8612A");
    /// <summary>
    /// Inside DrawnArt a bare Oil is this colour; the oil's position has to be written
    /// FryerLayout.Oil.
    /// </summary>
    static readonly SKColor Oil = Ink.Hex("#F4C542"), OilDeep = Ink.Hex("#D99A1E");

    static partial void FryerArt(List<ArtRecipe> list)
    {
        list.Add(Drawn("dough_ring", FryerLayout.RingSize, FryerLayout.RingSize, (c, r) => DoughRing(c, r, RawDough, RawDoughEdge, 3)));
        list.Add(Drawn("donut_fried", FryerLayout.RingSize, FryerLayout.RingSize, (c, r) => DoughRing(c, r, FriedDough, FriedEdge, 4)));
        list.Add(Drawn("dough_tray", FryerLayout.TraySize.X, FryerLayout.TraySize.Y, DoughTray));
        list.Add(Drawn("donut_needle", FryerLayout.NeedleSize.X, FryerLayout.NeedleSize.Y, DonutNeedle));
        list.Add(Drawn("fryer", FryerLayout.FryerSize.X, FryerLayout.FryerSize.Y, FryerPot));
        list.Add(Drawn("donut_pair_raw", FryerLayout.PairSize.X, FryerLayout.PairSize.Y, (c, r) => DonutPair(c, r, RawDough, RawDoughEdge)));
        list.Add(Drawn("donut_pair_fried", FryerLayout.PairSize.X, FryerLayout.PairSize.Y, (c, r) => DonutPair(c, r, FriedDough, FriedEdge)));
        list.Add(Drawn("fry_switch_red", FryerLayout.SwitchSize, FryerLayout.SwitchSize, (c, r) => FrySwitch(c, r, Tomato)));
        list.Add(Drawn("fry_switch_yellow", FryerLayout.SwitchSize, FryerLayout.SwitchSize, (c, r) => FrySwitch(c, r, Sunflower)));
        list.Add(Drawn("fry_switch_green", FryerLayout.SwitchSize, FryerLayout.SwitchSize, (c, r) => FrySwitch(c, r, Leaf)));
        list.Add(Drawn("oil_bubble", 0.4f, 0.4f, OilBubble));
        // A corner radius of half the height gives fully round ends. The with expression yields a
        // copy of the recipe with Slice set, which no other recipe in this method does.
        list.Add(Drawn("fry_zone", 6, 0.6f, (c, r) => Ink.Box(c, r, r.Height / 2, Leaf, -1, false)) with { Slice = 0.49f });
    }

    /// <summary>A soft ring of dough seen from above, its hole cut through.</summary>
    static void DoughRing(SKCanvas c, SKRect r, SKColor fill, SKColor edge, int seed)
    {
        // For a ring 2.0 wide this is 0.92 units, and the hole at 0.36 of it is about 0.33.
        float cx = r.MidX, cy = r.MidY, rad = r.Width * 0.46f;
        using var outer = Ink.Blob(cx, cy, rad, seed, 0.05f, 12);
        Ink.FillPath(c, outer, fill, Ink.LineFor(r) * 0.9f, edge);
        // a lighter puff on the upper left, as dough catches the light
        using (var p = Ink.Stroke(Ink.Alpha(SKColors.White, 0.45f), rad * 0.14f))
            c.DrawArc(new SKRect(cx - rad * 0.68f, cy - rad * 0.68f, cx + rad * 0.68f, cy + rad * 0.68f), 190, 80, false, p);
        // The hole is cut before its rim is drawn, because the rim is centred on the hole's edge
        // and cutting afterwards would erase its inner half.
        Ink.Hole(c, cx, cy, rad * 0.36f);
        using var rim = Ink.Stroke(edge, Ink.LineFor(r) * 0.8f);
        c.DrawCircle(cx, cy, rad * 0.36f, rim);
    }

    static void DoughTray(SKCanvas c, SKRect r)
    {
        // The shadow reaches the bottom of r while the tray stops at 0.96, so a strip of it shows
        // below.
        Ink.Shadow(c, Sub(r, 0.02f, 0.86f, 0.98f, 1f), 0.22f);
        Ink.Box(c, Sub(r, 0, 0, 1, 0.96f), r.Height * 0.12f, Ink.Hex("#C9D1DA"), -1, true, Ink.Hex("#9AA5B1"));
        var inner = Sub(r, 0.025f, 0.06f, 0.975f, 0.9f);
        Ink.Box(c, inner, r.Height * 0.09f, Ink.Hex("#EEF1F4"), -1, false, Ink.Hex("#B8C1CB"));
        // a dusting of flour
        var rng = new Random(31);
        // The generator's fixed seed repeats the same pattern on every painting. Each speck takes
        // three numbers in the order x, y, size, so an extra draw in the loop would rearrange the
        // specks after it. Radii run from 0.006 to 0.016 of the height; a speck centred on the
        // inner edge can spill onto the tray's rim but not past it.
        using var dust = Ink.Fill(Ink.Alpha(SKColors.White, 0.85f));
        for (int i = 0; i < 70; i++)
            c.DrawCircle(X(inner, (float)rng.NextDouble()), Y(inner, (float)rng.NextDouble()), r.Height * (0.006f + 0.01f * (float)rng.NextDouble()), dust);
    }

    /// <summary>The cream injector, upright: plunger on top, a clear barrel of batter, the nozzle at the bottom.</summary>
    static void DonutNeedle(SKCanvas c, SKRect r)
    {
        float w = r.Width, h = r.Height, cx = r.MidX;
        // plunger handle and rod
        Ink.Box(c, new SKRect(cx - w * 0.42f, r.Top, cx + w * 0.42f, Y(r, 0.07f)), h * 0.03f, SkyBlue);
        // The rod starts inside the handle (0.06 against 0.07) and ends inside the barrel (0.2
        // against 0.18), so both joins are hidden.
        Ink.Box(c, new SKRect(cx - w * 0.07f, Y(r, 0.06f), cx + w * 0.07f, Y(r, 0.2f)), w * 0.05f, Steel, -1, false);
        // barrel with batter inside
        var barrel = new SKRect(cx - w * 0.3f, Y(r, 0.18f), cx + w * 0.3f, Y(r, 0.8f));
        // Almost opaque, so the rod's end barely shows through; the batter has to be painted after
        // it to be seen.
        Ink.Box(c, barrel, w * 0.12f, Ink.Alpha(Ink.Hex("#E8F6FF"), 0.95f), -1, false, Ink.Hex("#7FB6D9"));
        Ink.Box(c, new SKRect(barrel.Left + w * 0.06f, Y(r, 0.34f), barrel.Right - w * 0.06f, barrel.Bottom - w * 0.05f), w * 0.09f, RawDough, -1, false, RawDoughEdge);
        // finger grips and marks
        Ink.Box(c, new SKRect(cx - w * 0.5f, Y(r, 0.2f), cx + w * 0.5f, Y(r, 0.245f)), h * 0.02f, SkyBlue);
        using (var mark = Ink.Stroke(Ink.Alpha(Ink.Hex("#4F7FA3"), 0.7f), w * 0.035f))
            for (int i = 0; i < 4; i++)
            {
                // Marks at 0.4, 0.49, 0.58 and 0.67 of the height, all beside the batter, which
                // begins at 0.34.
                float y = Y(r, 0.4f + i * 0.09f);
                c.DrawLine(barrel.Left + w * 0.02f, y, barrel.Left + w * 0.16f, y, mark);
            }
        // the nozzle narrowing to the tip
        using var nozzle = new SKPathBuilder();
        nozzle.MoveTo(cx - w * 0.2f, Y(r, 0.79f));
        nozzle.LineTo(cx + w * 0.2f, Y(r, 0.79f));
        // The tip is centred and ends just above the bottom of r, about 0.02 units at a height of
        // 4.2. NeedleHome relies on this, since it gives the tip's position.
        nozzle.LineTo(cx + w * 0.05f, r.Bottom - h * 0.005f);
        nozzle.LineTo(cx - w * 0.05f, r.Bottom - h * 0.005f);
        nozzle.Close();
        Ink.FillPath(c, nozzle, Steel, Ink.LineFor(r) * 0.7f, Ink.Hex("#8C95A1"));
    }

    /// <summary>The deep fryer from the front and a little above: a steel tub, golden oil, two handles.</summary>
    static void FryerPot(SKCanvas c, SKRect r)
    {
        // Pixels per world unit. It is taken from the width but used for heights as well, so r
        // must have the proportions of FryerSize.
        float u = r.Width / FryerLayout.FryerSize.X;
        var centre = FryerLayout.Fryer;
        // World y points up and picture y down, hence the minus. The oil lies 0.8 units above the
        // fryer's centre, so its middle comes out 0.8 * u above the middle of r.
        SKPoint At(Vector2 world) => new(r.MidX + (world.X - centre.X) * u, r.MidY - (world.Y - centre.Y) * u);
        var oilMid = At(FryerLayout.Oil);
        float ow = FryerLayout.OilSize.X * u, oh = FryerLayout.OilSize.Y * u;
        var oil = new SKRect(oilMid.X - ow / 2, oilMid.Y - oh / 2, oilMid.X + ow / 2, oilMid.Y + oh / 2);

        Ink.Shadow(c, Sub(r, 0.04f, 0.88f, 0.96f, 1f), 0.25f);
        // handles
        Ink.Box(c, new SKRect(r.Left, oil.MidY - u * 0.25f, oil.Left + u * 0.2f, oil.MidY + u * 0.35f), u * 0.25f, Iron);
        // Each handle runs 0.2 units in past the oil's edge; the tub and rim painted later cover
        // that end, so the handles seem to come from behind.
        Ink.Box(c, new SKRect(oil.Right - u * 0.2f, oil.MidY - u * 0.25f, r.Right, oil.MidY + u * 0.35f), u * 0.25f, Iron);
        // the tub: a rim ellipse over a rounded body
        var body = new SKRect(oil.Left - u * 0.25f, oil.MidY, oil.Right + u * 0.25f, r.Bottom - u * 0.35f);
        // The body starts at the oil's middle height so that the rim ellipse, painted over it,
        // hides its flat top.
        Ink.Box(c, body, u * 0.8f, Steel, -1, true, Ink.Hex("#8C95A1"));
        using (var band = Ink.Fill(Ink.Alpha(Ink.Hex("#8C95A1"), 0.35f)))
            c.DrawRect(new SKRect(body.Left + u * 0.1f, body.Bottom - u * 1.0f, body.Right - u * 0.1f, body.Bottom - u * 0.75f), band);
        // Slightly larger than the oil, so a steel ring remains around it. Its top is 2.25 + 0.22
        // = 2.47 units above the middle of r, within the 2.7 available; raising the oil in the
        // layout uses up that room.
        var rim = new SKRect(oil.Left - u * 0.25f, oil.Top - u * 0.22f, oil.Right + u * 0.25f, oil.Bottom + u * 0.22f);
        using (var p = Ink.Fill(Ink.Hex("#DDE2E8"))) c.DrawOval(rim, p);
        using (var p = Ink.Stroke(Ink.Hex("#8C95A1"), Ink.LineFor(r) * 0.25f)) c.DrawOval(rim, p);
        // the oil, deeper at its far edge
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, oil.Top), new SKPoint(0, oil.Bottom), new[] { OilDeep, Oil }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawOval(oil, p);
        using (var p = Ink.Stroke(Ink.Alpha(SKColors.White, 0.45f), u * 0.08f))
            c.DrawArc(new SKRect(oil.Left + ow * 0.08f, oil.Top + oh * 0.12f, oil.Right - ow * 0.08f, oil.Bottom - oh * 0.12f), 200, 50, false, p);
        // little feet
        Ink.Box(c, new SKRect(body.Left + u * 0.6f, body.Bottom - u * 0.1f, body.Left + u * 1.3f, r.Bottom - u * 0.05f), u * 0.12f, Iron);
        // The feet start 0.1 units inside the tub and end 0.05 above the bottom of r, in the 0.35
        // left free below the body.
        Ink.Box(c, new SKRect(body.Right - u * 1.3f, body.Bottom - u * 0.1f, body.Right - u * 0.6f, r.Bottom - u * 0.05f), u * 0.12f, Iron);
    }

    /// <summary>Two donuts floating side by side, seen from a little above.</summary>
    static void DonutPair(SKCanvas c, SKRect r, SKColor fill, SKColor edge)
    {
        // Half-widths of 0.235 around centres at 0.25 and 0.75 leave a gap of 0.03 of the width,
        // about 0.13 units at 4.2. In units the radii are 0.99 by 0.76, and this flattening gives
        // the slanted view.
        float rw = r.Width * 0.235f, rh = r.Height * 0.4f;
        foreach (float fx in new[] { 0.25f, 0.75f })
        {
            float cx = X(r, fx), cy = r.MidY;
            var outer = new SKRect(cx - rw, cy - rh, cx + rw, cy + rh);
            using (var p = Ink.Fill(fill)) c.DrawOval(outer, p);
            using (var p = Ink.Stroke(Ink.Alpha(SKColors.White, 0.4f), rh * 0.16f))
                c.DrawArc(new SKRect(cx - rw * 0.7f, cy - rh * 0.7f, cx + rw * 0.7f, cy + rh * 0.7f), 195, 75, false, p);
            using (var p = Ink.Stroke(edge, Ink.LineFor(r) * 0.45f)) c.DrawOval(outer, p);
            var hole = new SKRect(cx - rw * 0.34f, cy - rh * 0.34f, cx + rw * 0.34f, cy + rh * 0.34f);
            // The hole is painted in the oil's dark shade, not cut out as in DoughRing, so this
            // picture looks right over oil and not over other backgrounds.
            using (var p = Ink.Fill(Ink.Alpha(OilDeep, 0.95f))) c.DrawOval(hole, p);
            using (var p = Ink.Stroke(edge, Ink.LineFor(r) * 0.35f)) c.DrawOval(hole, p);
        }
    }

    /// <summary>A big round switch with the power sign.</summary>
    static void FrySwitch(SKCanvas c, SKRect r, SKColor colour)
    {
        float cx = r.MidX, cy = r.MidY, rad = r.Width * 0.47f;
        Ink.Disc(c, cx, cy, rad, Ink.Hex("#5B5F66"), -1, false);
        // Smaller than the dark housing and shifted up a little, which leaves a thicker dark edge
        // below and makes the button look raised.
        Ink.Disc(c, cx, cy - rad * 0.04f, rad * 0.8f, colour);
        using var sign = Ink.Stroke(SKColors.White, rad * 0.14f);
        // From -60 a sweep of 300 ends at 240, leaving a 60 degree gap centred on the top, where
        // the upright line goes.
        c.DrawArc(new SKRect(cx - rad * 0.38f, cy - rad * 0.4f, cx + rad * 0.38f, cy + rad * 0.36f), -60, 300, false, sign);
        c.DrawLine(cx, cy - rad * 0.5f, cx, cy - rad * 0.08f, sign);
    }

    static void OilBubble(SKCanvas c, SKRect r)
    {
        using (var p = Ink.Fill(Ink.Alpha(Ink.Hex("#FFF4C4"), 0.55f))) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.42f, p);
        // Centred at 0.38 and 0.08 wide, so its outer edge meets the fill's radius of 0.42.
        using (var p = Ink.Stroke(Ink.Alpha(SKColors.White, 0.9f), r.Width * 0.08f)) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.38f, p);
    }
}
