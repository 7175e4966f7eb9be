/*
 * Fixes the frying scene's measurements in one set of world positions and sizes, and lists a
 * painter for each of its pictures. CookLineArt hands every recipe a name, a size in world units
 * and a painter, which later draws into the rectangle it is given. The painters place their shapes
 * as shares of that rectangle, so they hold no scale of their own. Later shapes cover earlier
 * ones, so the order of the drawing calls is part of each design. The meat painters also take a
 * doneness from 0 to 3, which picks the shade and the grill marks.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// Where the frying scene's parts sit in the world (camera size 5 at the origin): the pan on its
/// burner, the switch at the stove's front, the plate and the tools at the right, the bottles at
/// the left. The pictures and the scene both read these, so they always agree.
/// </summary>
internal static class CookLayout
{
    public static readonly Vector2 PanCentre = new(-1.3f, -1.1f);
    /// <summary>
    /// A little more than the drawn rim, which CookPan paints at 0.46 of the height: 4.8 * 0.46 =
    /// 2.21 units. PourSpot lies 2.02 units from PanCentre, so it falls inside this radius; check
    /// that distance again when moving either one.
    /// </summary>
    public const float PanRadius = 2.35f;
    /// <summary>The pan's picture: the round pan at its left third, the handle to the right.</summary>
    public const float PanWidth = 7.2f, PanHeight = 4.8f;
    /// <summary>
    /// The picture's middle is not the pan's middle, because the handle widens it to the right. The
    /// shift is 3.6 - 2.4 = 1.2, so the picture goes to (-0.1, -1.1) and its round part lands on
    /// PanCentre. CookPan must keep the pan half a height from its left edge for this to hold.
    /// </summary>
    public static Vector2 PanPicture => PanCentre + new Vector2(PanWidth / 2 - PanHeight / 2, 0);
    /// <summary>
    /// OilLayer paints to 0.48 of the doubled radius, or 1.92 units, which just covers the pan's
    /// 1.90 unit floor and stays inside the 2.21 unit rim.
    /// </summary>
    public const float OilRadius = 2.0f;

    public static readonly Vector2 StoveCentre = new(0.2f, -2.1f);
    public const float StoveWidth = 10.6f, StoveHeight = 5.2f;
    /// <summary>
    /// World y grows upwards, picture y downwards. The stove's top edge is at -2.1 + 2.6 = 0.5, so
    /// the front panel that CookStove paints from 0.78 to 0.98 runs from -3.56 to -4.60, and the
    /// switch's centre sits on it. Move the switch along with the stove.
    /// </summary>
    public static readonly Vector2 Switch = new(3.9f, -3.85f);
    public const float SwitchSize = 1.45f;

    public static readonly Vector2 Plate = new(6.3f, -1.2f);
    public const float PlateSize = 3.3f, MeatSize = 2.4f;
    /// <summary>Where the tools of the flipping steps wait: beside the pan, where the plate was.</summary>
    public static readonly Vector2 ToolSpot = new(6.1f, -1.4f);
    public static readonly Vector2 OilBottle = new(-6.9f, -0.9f);
    public const float BottleHeight = 2.8f, ShakerHeight = 1.9f;
    /// <summary>The bottle tips over the pan from its upper left, still inside the pan's drop area (or it would go home mid-pour).</summary>
    public static readonly Vector2 PourSpot = new(-2.4f, 0.6f);

    public const float SpatulaLength = 3.4f;
}

internal static partial class DrawnArt
{
    /// <summary>
    /// The body of a partial method: without it C# drops the calls, and these pictures would be
    /// missing with no build error.
    /// </summary>
    static partial void CookLineArt(List<ArtRecipe> list)
    {
        list.Add(Drawn("cook_stove", CookLayout.StoveWidth, CookLayout.StoveHeight, CookStove));
        list.Add(Drawn("cook_pan", CookLayout.PanWidth, CookLayout.PanHeight, CookPan));
        list.Add(Drawn("oil_layer", CookLayout.OilRadius * 2, CookLayout.OilRadius * 2, OilLayer));
        list.Add(Drawn("stove_switch_off", CookLayout.SwitchSize, CookLayout.SwitchSize, (c, r) => StoveSwitch(c, r, false)));
        list.Add(Drawn("stove_switch_on", CookLayout.SwitchSize, CookLayout.SwitchSize, (c, r) => StoveSwitch(c, r, true)));
        list.Add(Drawn("oil_bottle", 1.1f, CookLayout.BottleHeight, OilBottleArt));
        list.Add(Drawn("salt_shaker", 1f, CookLayout.ShakerHeight, (c, r) => Shaker(c, r, SKColors.White, Ink.Hex("#7FB8F0"))));
        list.Add(Drawn("pepper_shaker", 1f, CookLayout.ShakerHeight, (c, r) => Shaker(c, r, Ink.Hex("#5A4A42"), Ink.Hex("#C9A27E"))));
        list.Add(Drawn("spatula", CookLayout.SpatulaLength, 1.1f, Spatula));
        for (int i = 0; i < 4; i++)
        {
            // A for loop has one i for all its rounds, so a painter run after the loop would see 4
            // and index past MeatShade. The copy gives each painter its own stage; the names may
            // use i because they are built at once.
            int done = i;
            list.Add(Drawn("cook_beef_" + i, CookLayout.MeatSize, CookLayout.MeatSize, (c, r) => Patty(c, r, done)));
            list.Add(Drawn("cook_steak_" + i, CookLayout.MeatSize, CookLayout.MeatSize * 0.78f, (c, r) => Steak(c, r, done)));
        }
        list.Add(Drawn("oil_drop", 0.4f, 0.4f, (c, r) => Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.42f, Ink.Hex("#FFD23F"), -1, true, Ink.Hex("#E0A800"))));
        list.Add(Drawn("smoke_puff", 1f, 1f, (c, r) => { using var p = Ink.Fill(Ink.Alpha(SKColors.White, 0.7f)); c.DrawOval(r.MidX, r.MidY, r.Width * 0.45f, r.Height * 0.45f, p); }));
    }

    /// <summary>Shades of the meat from raw to done.</summary>
    static readonly SKColor[] MeatShade = { Ink.Hex("#F28C96"), Ink.Hex("#D98A62"), Ink.Hex("#B7653A"), Ink.Hex("#8E4A26") };

    static void CookStove(SKCanvas c, SKRect r)
    {
        // the steel top the pan stands on, with its front panel
        Ink.Box(c, Sub(r, 0.01f, 0.04f, 0.99f, 0.98f), r.Height * 0.1f, Ink.Hex("#DCE1E8"), -1, true, Ink.Hex("#8F98A6"));
        Ink.Box(c, Sub(r, 0.01f, 0.78f, 0.99f, 0.98f), r.Height * 0.08f, Ink.Hex("#B9C1CC"), -1, false, Ink.Hex("#8F98A6"));
        // the burner itself sits under the pan and never shows
    }

    static void CookPan(SKCanvas c, SKRect r)
    {
        // The centre is measured from the height, not the width, to keep the round part at the
        // left: in a 7.2 by 4.8 rectangle cx is 2.4 from the left edge.
        float rad = r.Height * 0.46f, cx = r.Left + r.Height / 2, cy = r.MidY;
        // The handle starts inside the rim, at 0.85 of the radius, and is painted first so that
        // the disc hides its end.
        Ink.Box(c, new SKRect(cx + rad * 0.85f, cy - r.Height * 0.07f, r.Right - r.Width * 0.01f, cy + r.Height * 0.07f), r.Height * 0.07f, WoodDark);
        Ink.Disc(c, cx, cy, rad, Ink.Hex("#3A3A42"), -1, false);
        float inner = rad * 0.86f;
        using (var p = Ink.Fill(Ink.Hex("#55555F"))) c.DrawCircle(cx, cy, inner, p);
        // The lighter patch is moved up and left, yet its far edge reaches only 0.17 + 0.7 = 0.87
        // of the inner radius, so it stays on the pan's floor.
        using (var p = Ink.Fill(Ink.Hex("#60606B"))) c.DrawCircle(cx - inner * 0.12f, cy - inner * 0.12f, inner * 0.7f, p);
        using var hl = Ink.Stroke(Ink.Alpha(SKColors.White, 0.2f), rad * 0.05f);
        // Skia counts angles clockwise from the right, so 195 plus 60 degrees puts the shine at
        // the upper left, as in OilLayer.
        c.DrawArc(new SKRect(cx - inner * 0.8f, cy - inner * 0.8f, cx + inner * 0.8f, cy + inner * 0.8f), 195, 60, false, hl);
    }

    static void OilLayer(SKCanvas c, SKRect r)
    {
        // See-through, so the pan's floor still shows under the oil.
        using (var p = Ink.Fill(Ink.Alpha(Ink.Hex("#F2B705"), 0.78f))) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.48f, p);
        using (var p = Ink.Fill(Ink.Alpha(Ink.Hex("#FFE680"), 0.5f))) c.DrawCircle(r.MidX - r.Width * 0.06f, r.MidY - r.Height * 0.06f, r.Width * 0.34f, p);
        using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.55f), r.Width * 0.03f);
        c.DrawArc(Sub(r, 0.2f, 0.2f, 0.8f, 0.8f), 200, 50, false, shine);
    }

    /// <summary>
    /// Both states share the same knob and flame geometry, so swapping one picture for the other
    /// moves nothing but the grip. The glow is painted first and reaches past the knob, which
    /// covers 0.86 of its radius and leaves a ring of light.
    /// </summary>
    static void StoveSwitch(SKCanvas c, SKRect r, bool on)
    {
        float rad = r.Width * 0.46f;
        if (on)
        {
            using var glow = Ink.Fill(Ink.Alpha(Ink.Hex("#FF8A3D"), 0.45f));
            c.DrawCircle(r.MidX, r.MidY, rad, glow);
        }
        Ink.Disc(c, r.MidX, r.MidY, rad * 0.86f, on ? Tomato : Ink.Hex("#9AA3AF"), -1, true, on ? Ink.Darker(Tomato) : Ink.Hex("#6B7380"));
        // the grip turns a quarter when the fire is lit
        c.Save();
        c.RotateDegrees(on ? 90 : 0, r.MidX, r.MidY);
        Ink.Box(c, new SKRect(r.MidX - rad * 0.2f, r.MidY - rad * 0.72f, r.MidX + rad * 0.2f, r.MidY + rad * 0.72f), rad * 0.2f, SKColors.White, -1, false, Ink.Hex("#C9CED6"));
        c.Restore();
        // Painted after the canvas is restored, or the flame would lie on its side whenever the
        // switch is on.
        using var flame = Ink.Fill(on ? Sunflower : Ink.Hex("#D7DCE3"));
        using var path = new SKPathBuilder();
        float fx = r.MidX, fy = r.MidY - rad * 0.05f, s = rad * 0.3f;
        // Two mirrored curves form a drop with its point up, from s above fy to 0.6 s below it,
        // and end where they began.
        path.MoveTo(fx, fy - s);
        path.QuadTo(fx + s * 0.8f, fy, fx, fy + s * 0.6f);
        path.QuadTo(fx - s * 0.8f, fy, fx, fy - s);
        c.DrawPath(path, flame);
    }

    static void OilBottleArt(SKCanvas c, SKRect r)
    {
        var amber = Ink.Hex("#F5C542");
        Ink.Box(c, Sub(r, 0.36f, 0.0f, 0.64f, 0.1f), r.Width * 0.08f, Leaf);
        // Each part overlaps the one before: the neck starts at 0.08 under a cap ending at 0.1,
        // and the body at 0.26 covers the neck's end at 0.3, so no gap shows.
        Ink.Box(c, Sub(r, 0.38f, 0.08f, 0.62f, 0.3f), r.Width * 0.08f, Ink.Alpha(amber, 0.9f), -1, false, Ink.Darker(amber));
        Ink.Box(c, Sub(r, 0.08f, 0.26f, 0.92f, 0.99f), r.Width * 0.3f, amber, -1, true, Ink.Darker(amber));
        Ink.Box(c, Sub(r, 0.16f, 0.5f, 0.84f, 0.78f), r.Width * 0.08f, Ink.Hex("#FFF6E5"), -1, false, Ink.Hex("#E0C080"));
        // an olive on the label says what is inside
        Ink.Disc(c, r.MidX, Y(r, 0.64f), r.Width * 0.14f, Leaf, -1, true);
    }

    /// <summary>
    /// The cap goes first and the body covers its lower edge from 0.26 down. The holes take a
    /// darker tone of the cap, so they follow whatever cap colour is passed.
    /// </summary>
    static void Shaker(SKCanvas c, SKRect r, SKColor body, SKColor cap)
    {
        Ink.Box(c, Sub(r, 0.14f, 0.02f, 0.86f, 0.3f), r.Width * 0.3f, cap, -1, true);
        using (var holes = Ink.Fill(Ink.Darker(cap, 0.55f)))
            for (int i = 0; i < 3; i++) c.DrawCircle(X(r, 0.32f + i * 0.18f), Y(r, 0.13f), r.Width * 0.05f, holes);
        Ink.Box(c, Sub(r, 0.08f, 0.26f, 0.92f, 0.99f), r.Width * 0.22f, body, -1, true, Ink.Darker(body, 0.8f));
    }

    static void Spatula(SKCanvas c, SKRect r)
    {
        // handle at the right, blade at the left
        Ink.Box(c, Sub(r, 0.5f, 0.4f, 0.99f, 0.6f), r.Height * 0.1f, WoodDark);
        // The neck bridges the gap between blade and handle, overlapping each by 0.02; the blade
        // is painted last and hides the joint.
        Ink.Box(c, Sub(r, 0.38f, 0.44f, 0.52f, 0.56f), r.Height * 0.05f, Steel, -1, false);
        Ink.Box(c, Sub(r, 0.01f, 0.06f, 0.4f, 0.94f), r.Height * 0.16f, Steel, -1, true, Ink.Hex("#8F98A6"));
        using var slot = Ink.Stroke(Ink.Hex("#8F98A6"), r.Height * 0.06f);
        for (int i = 0; i < 3; i++) c.DrawLine(X(r, 0.1f + i * 0.09f), Y(r, 0.28f), X(r, 0.1f + i * 0.09f), Y(r, 0.72f), slot);
    }

    /// <summary>
    /// Call this after the meat is painted, or the meat covers the stripes. Stages 0 and 1 get
    /// none, stage 2 gets faint ones and stage 3 strong ones.
    /// </summary>
    static void GrillMarks(SKCanvas c, SKRect r, int done)
    {
        if (done < 2) return;
        using var p = Ink.Stroke(Ink.Alpha(Ink.Hex("#4A2412"), done == 3 ? 0.75f : 0.45f), r.Height * 0.06f);
        for (int i = 0; i < 3; i++)
            c.DrawLine(X(r, 0.25f + i * 0.2f), Y(r, 0.25f), X(r, 0.15f + i * 0.2f), Y(r, 0.75f), p);
    }

    static void Patty(SKCanvas c, SKRect r, int done)
    {
        // The stage must be 0 to 3, as there are four shades; anything else throws.
        var shade = MeatShade[done];
        Ink.FillPath(c, Ink.Blob(r.MidX, r.MidY, r.Width * 0.44f, 17, 0.06f, 12), shade, Ink.LineFor(r), Ink.Darker(shade, 0.75f));
        using (var dots = Ink.Fill(Ink.Alpha(done == 0 ? SKColors.White : Ink.Darker(shade, 0.7f), 0.5f)))
        {
            // The fixed seed repeats the same positions on every call, so the specks stay put from
            // stage to stage and only their colour changes. They keep to the middle half, whose
            // corners are 0.35 of the width from the centre, short of the patty's 0.44.
            var rng = new Random(5);
            for (int i = 0; i < 14; i++)
                c.DrawCircle(X(r, 0.25f + 0.5f * (float)rng.NextDouble()), Y(r, 0.25f + 0.5f * (float)rng.NextDouble()), r.Width * 0.02f, dots);
        }
        GrillMarks(c, r, done);
    }

    static void Steak(SKCanvas c, SKRect r, int done)
    {
        var shade = MeatShade[done];
        var fat = done == 0 ? SKColors.White : Ink.Hex("#F4D7A8");
        using (var p = Ink.Fill(fat)) c.DrawOval(r.MidX, r.MidY, r.Width * 0.47f, r.Height * 0.46f, p);
        // The meat is smaller than the fat and set off to the left, so the rim is 0.10 of the
        // width at the right but 0.04 at the left.
        using (var p = Ink.Fill(shade)) c.DrawOval(r.MidX - r.Width * 0.03f, r.MidY + r.Height * 0.02f, r.Width * 0.4f, r.Height * 0.36f, p);
        // The outline repeats the fat's oval and comes after both fills, so neither covers it.
        using (var p = Ink.Stroke(Ink.Darker(shade, 0.75f), Ink.LineFor(r)))
            c.DrawOval(r.MidX, r.MidY, r.Width * 0.47f, r.Height * 0.46f, p);
        GrillMarks(c, r, done);
    }
}
