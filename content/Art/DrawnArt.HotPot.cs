/*
 * Draws the hot-pot scene: two pots with a separate front, the boil button, sauce bowls, the
 * table, a puff of steam and the pictures made from each food. HotPotLook holds the sizes and
 * builds the picture names, and HotPotArt registers everything under them. For each food, RawFood
 * picks a drawing method, which is then handed to CookedFood and SauceCoat. Those two draw the
 * food into a layer of its own and recolour it there, so one raw drawing yields four pictures.
 * Random details use fixed seeds and come out the same on every redraw.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>Sizes of the hot-pot pictures in world units; the scene and the pictures both read them.</summary>
internal static class HotPotLook
{
    /// <summary>
    /// The pot and its front share the width 3.4, because both draw the rim from 0.05 to 0.95 of
    /// it. Change one width and the two rims no longer meet.
    /// </summary>
    public static readonly Vector2 PotSize = new(3.4f, 2.6f);
    public static readonly Vector2 PotFrontSize = new(3.4f, 1.2f);
    public static readonly Vector2 BowlSize = new(1.9f, 1.45f);
    public static readonly Vector2 TableSize = new(17.78f, 4.1f);
    public const float ButtonSize = 1.6f, FoodSize = 1.5f;

    /// <summary>The food kinds of the hot-pot table, as its key words name them, and the sauces.</summary>
    public static readonly string[] Foods = { "BaiCai", "MeetBall", "Beef", "Chicken", "BambooShoots", "Fish", "Tofu" };
    /// <summary>
    /// HotPotArt spells these names out instead of looping over the list, so a new sauce also needs
    /// its own bowl and coat entries there.
    /// </summary>
    public static readonly string[] Sauces = { "chilli", "soy", "sesame" };

    /// <summary>
    /// Cooked("MeetBall") gives "hotpot_cooked_meetball". The invariant lower case keeps names the
    /// same whatever the machine's language; a null food throws.
    /// </summary>
    public static string Cooked(string food) => "hotpot_cooked_" + food.ToLowerInvariant();
    /// <summary>
    /// Only the food is put in lower case; the sauce goes in as given and must already match the
    /// registered name. Coat("soy", "BaiCai") gives "hotpot_coat_soy_baicai".
    /// </summary>
    public static string Coat(string sauce, string food) => $"hotpot_coat_{sauce}_{food.ToLowerInvariant()}";
}

internal static partial class DrawnArt
{
    static readonly SKColor PotRed = Ink.Hex("#D9443A"), PotGold = Ink.Hex("#F2B84B");
    static readonly SKColor ChilliSauceColor = Ink.Hex("#E0301E"), SoySauceColor = Ink.Hex("#5A2E14"), SesameSauceColor = Ink.Hex("#E6C489");

    static partial void HotPotArt(List<ArtRecipe> list)
    {
        list.Add(Drawn("hotpot_pot_spicy", HotPotLook.PotSize.X, HotPotLook.PotSize.Y, (c, r) => HotPotBack(c, r, SpicyBroth, true)));
        list.Add(Drawn("hotpot_pot_mild", HotPotLook.PotSize.X, HotPotLook.PotSize.Y, (c, r) => HotPotBack(c, r, MildBroth, false)));
        list.Add(Drawn("hotpot_pot_front", HotPotLook.PotFrontSize.X, HotPotLook.PotFrontSize.Y, HotPotFront));
        list.Add(Drawn("hotpot_button_on", HotPotLook.ButtonSize, HotPotLook.ButtonSize, (c, r) => BoilButton(c, r, true)));
        list.Add(Drawn("hotpot_button_off", HotPotLook.ButtonSize, HotPotLook.ButtonSize, (c, r) => BoilButton(c, r, false)));
        list.Add(Drawn("hotpot_bowl_chilli", HotPotLook.BowlSize.X, HotPotLook.BowlSize.Y, (c, r) => SauceBowl(c, r, ChilliSauceColor, "hot-pepper")));
        list.Add(Drawn("hotpot_bowl_soy", HotPotLook.BowlSize.X, HotPotLook.BowlSize.Y, (c, r) => SauceBowl(c, r, SoySauceColor, null)));
        list.Add(Drawn("hotpot_bowl_sesame", HotPotLook.BowlSize.X, HotPotLook.BowlSize.Y, (c, r) => SauceBowl(c, r, SesameSauceColor, null, seeds: true)));
        list.Add(Drawn("hotpot_table", HotPotLook.TableSize.X, HotPotLook.TableSize.Y, HotPotTable));
        list.Add(Drawn("hotpot_puff", 0.6f, 0.6f, (c, r) => Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.45f, SKColors.White, 0, false)));

        // Seven foods with one cooked picture and three coats each make 28 recipes. A food added
        // to the list also needs a case in RawFood, which matches the exact spelling and otherwise
        // falls back to tofu.
        foreach (var food in HotPotLook.Foods)
        {
            // Declared inside the loop, so each lambda holds its own food's drawing even when it
            // runs after the loop has ended.
            var raw = RawFood(food);
            list.Add(Drawn(HotPotLook.Cooked(food), HotPotLook.FoodSize, HotPotLook.FoodSize, (c, r) => CookedFood(c, r, raw)));
            list.Add(Drawn(HotPotLook.Coat("chilli", food), HotPotLook.FoodSize, HotPotLook.FoodSize, (c, r) => SauceCoat(c, r, raw, ChilliSauceColor, Ink.Hex("#8E1208"))));
            list.Add(Drawn(HotPotLook.Coat("soy", food), HotPotLook.FoodSize, HotPotLook.FoodSize, (c, r) => SauceCoat(c, r, raw, SoySauceColor, null)));
            list.Add(Drawn(HotPotLook.Coat("sesame", food), HotPotLook.FoodSize, HotPotLook.FoodSize, (c, r) => SauceCoat(c, r, raw, SesameSauceColor, SKColors.White)));
        }
    }

    /// <summary>The raw food's own drawing (the order bubble shows the same).</summary>
    static Action<SKCanvas, SKRect> RawFood(string food) => food switch
    {
        "BaiCai" => Cabbage,
        "MeetBall" => Meatballs,
        "Beef" => (c, r) => MeatSlices(c, r, Ink.Hex("#D9423A"), Ink.Hex("#FFE1DA")),
        "Chicken" => (c, r) => MeatSlices(c, r, Ink.Hex("#F7B9A4"), Ink.Hex("#FFF1E8")),
        "BambooShoots" => BambooShoot,
        "Fish" => FishSlices,
        _ => Tofu,
    };

    /// <summary>The food out of the pot: warmer and glossy, with a wisp of steam.</summary>
    static void CookedFood(SKCanvas c, SKRect r, Action<SKCanvas, SKRect> raw)
    {
        // The food is pushed down and in a little to leave room for the steam. SauceCoat uses the
        // same inset, which makes a coat line up with the cooked food beneath it; change both
        // together.
        var inner = Sub(r, 0.06f, 0.12f, 0.94f, 1f);
        // The layer starts out transparent and holds the food alone. Without it, the tint would
        // also colour whatever the canvas already showed inside the rectangle.
        c.SaveLayer();
        raw(c, inner);
        // SrcATop mixes the tint in only where the layer has paint and leaves its transparency as
        // it was. At 0.32, pure white turns to about (238, 212, 188), and the empty surroundings
        // stay empty.
        using (var warm = new SKPaint { Color = Ink.Alpha(Ink.Hex("#C9782F"), 0.32f), BlendMode = SKBlendMode.SrcATop, IsAntialias = true })
            c.DrawRect(r, warm);
        c.Restore();
        using var steam = Ink.Stroke(Ink.Alpha(SKColors.White, 0.9f), r.Width * 0.035f);
        // Stepping by 2 from -1 gives just -1 and 1: one wisp on each side of the middle. They
        // come after Restore, so they are neither tinted nor cut to the food's shape.
        for (int i = -1; i <= 1; i += 2)
        {
            using var b = new SKPathBuilder();
            float x = r.MidX + i * r.Width * 0.16f;
            b.MoveTo(x, Y(r, 0.26f));
            b.QuadTo(x - r.Width * 0.07f, Y(r, 0.15f), x, Y(r, 0.03f));
            c.DrawPath(b, steam);
        }
    }

    /// <summary>A sauce over the food's own shape, with flakes or seeds on top.</summary>
    static void SauceCoat(SKCanvas c, SKRect r, Action<SKCanvas, SKRect> raw, SKColor sauce, SKColor? bits)
    {
        var inner = Sub(r, 0.06f, 0.12f, 0.94f, 1f);
        c.SaveLayer();
        raw(c, inner);
        // SrcIn throws away the food's colours and keeps only its shape, filled with sauce. A
        // solid pixel ends at 0.62 opacity and a half-covered edge pixel at 0.31, so the result is
        // a see-through film to lay over the food.
        using (var coat = new SKPaint { Color = Ink.Alpha(sauce, 0.62f), BlendMode = SKBlendMode.SrcIn, IsAntialias = true })
            c.DrawRect(r, coat);
        // Null means a smooth sauce with no bits, as for soy.
        if (bits is { } dot)
        {
            // The seed depends on the sauce alone, so the bits fall in the same places on each
            // food. SrcATop then drops those that miss the food's shape.
            var rng = new Random(sauce.GetHashCode());
            using var p = new SKPaint { Color = dot, BlendMode = SKBlendMode.SrcATop, IsAntialias = true };
            for (int i = 0; i < 26; i++)
                c.DrawOval(X(inner, (float)rng.NextDouble()), Y(inner, (float)rng.NextDouble()), r.Width * 0.022f, r.Width * 0.013f, p);
        }
        using (var shine = new SKPaint { Color = Ink.Alpha(SKColors.White, 0.35f), BlendMode = SKBlendMode.SrcATop, IsAntialias = true })
            c.DrawOval(X(r, 0.38f), Y(r, 0.4f), r.Width * 0.16f, r.Height * 0.07f, shine);
        c.Restore();
    }

    /// <summary>The pot from the front and a little above: gold rim, the broth, a red body with two handles.</summary>
    static void HotPotBack(SKCanvas c, SKRect r, SKColor soup, bool spicy)
    {
        // Painted from back to front: the handles reach in to 0.12 while the body starts at 0.07,
        // so the body hides their inner ends, and the rim then covers the body's straight top
        // edge.
        float line = Ink.LineFor(r) * 0.6f;
        Ink.Shadow(c, Sub(r, 0.08f, 0.88f, 0.92f, 1f), 0.25f);
        // handles
        Ink.Box(c, Sub(r, 0f, 0.4f, 0.12f, 0.56f), r.Height * 0.05f, PotGold, line, false, Ink.Darker(PotGold));
        Ink.Box(c, Sub(r, 0.88f, 0.4f, 1f, 0.56f), r.Height * 0.05f, PotGold, line, false, Ink.Darker(PotGold));
        // body
        using (var body = new SKPathBuilder())
        {
            body.MoveTo(X(r, 0.07f), Y(r, 0.36f));
            body.LineTo(X(r, 0.93f), Y(r, 0.36f));
            body.CubicTo(X(r, 0.93f), Y(r, 0.8f), X(r, 0.8f), Y(r, 0.94f), X(r, 0.5f), Y(r, 0.94f));
            body.CubicTo(X(r, 0.2f), Y(r, 0.94f), X(r, 0.07f), Y(r, 0.8f), X(r, 0.07f), Y(r, 0.36f));
            body.Close();
            Ink.FillPath(c, body, PotRed, line * 1.4f, Ink.Darker(PotRed, 0.65f));
        }
        // rim and broth
        var rim = Sub(r, 0.05f, 0.14f, 0.95f, 0.56f);
        using (var p = Ink.Fill(PotGold)) c.DrawOval(rim, p);
        using (var p = Ink.Stroke(Ink.Darker(PotGold, 0.7f), line * 1.4f)) c.DrawOval(rim, p);
        // This oval has the same centre as the rim, at 0.5 and 0.35, and is smaller, so an even
        // gold ring stays visible around the broth.
        var broth = Sub(r, 0.1f, 0.18f, 0.9f, 0.52f);
        using (var p = Ink.Fill(soup)) c.DrawOval(broth, p);
        using (var p = Ink.Stroke(Ink.Darker(soup, 0.78f), line)) c.DrawOval(broth, p);
        // One fixed seed for each broth gives the two pots different but steady patterns.
        var rng = new Random(spicy ? 5 : 9);
        for (int i = 0; i < 9; i++)
        {
            // These ranges keep each bit's centre within the broth oval, whose half sizes are 0.4
            // and 0.17. Even the corner (0.2, 0.24) passes: (0.3 / 0.4)² + (0.11 / 0.17)² is about
            // 0.98, below 1.
            float fx = 0.2f + 0.6f * (float)rng.NextDouble(), fy = 0.24f + 0.22f * (float)rng.NextDouble();
            var bit = spicy ? (i % 3 == 0 ? Sunflower : Ink.Hex("#9E1F16")) : (i % 3 == 0 ? Ink.Hex("#C69C6D") : Leaf);
            using var p = Ink.Fill(bit);
            c.DrawOval(X(r, fx), Y(r, fy), r.Width * 0.026f, r.Height * 0.018f, p);
        }
        // a light stripe across the body
        using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.3f), r.Height * 0.035f);
        // From 150 degrees the arc sweeps 60 through 180, which puts the highlight on the left
        // side.
        c.DrawArc(Sub(r, 0.14f, 0.3f, 0.86f, 0.86f), 150, 60, false, shine);
    }

    /// <summary>The pot's near rim, drawn over the food so that it sits in the broth.</summary>
    static void HotPotFront(SKCanvas c, SKRect r)
    {
        float line = Ink.LineFor(r) * 0.4f;
        using var lip = new SKPathBuilder();
        lip.MoveTo(X(r, 0.05f), Y(r, 0.12f));
        lip.CubicTo(X(r, 0.2f), Y(r, 0.62f), X(r, 0.8f), Y(r, 0.62f), X(r, 0.95f), Y(r, 0.12f));
        lip.LineTo(X(r, 0.93f), Y(r, 0.5f));
        lip.CubicTo(X(r, 0.8f), Y(r, 0.98f), X(r, 0.2f), Y(r, 0.98f), X(r, 0.07f), Y(r, 0.5f));
        lip.Close();
        Ink.FillPath(c, lip, PotRed, line * 1.6f, Ink.Darker(PotRed, 0.65f));
        using var gold = Ink.Stroke(PotGold, r.Height * 0.1f);
        using var edge = new SKPathBuilder();
        // Repeats the lip's upper curve as an open path, so the gold follows only that edge and
        // covers the red outline there. Keep both sets of points equal.
        edge.MoveTo(X(r, 0.05f), Y(r, 0.12f));
        edge.CubicTo(X(r, 0.2f), Y(r, 0.62f), X(r, 0.8f), Y(r, 0.62f), X(r, 0.95f), Y(r, 0.12f));
        c.DrawPath(edge, gold);
    }

    /// <summary>A big round button with a flame: bright red while a pot boils, grey otherwise.</summary>
    static void BoilButton(SKCanvas c, SKRect r, bool on)
    {
        float cx = r.MidX, cy = r.MidY, rad = r.Width * 0.46f;
        Ink.Shadow(c, new SKRect(cx - rad, cy + rad * 0.7f, cx + rad, cy + rad * 1.05f), 0.25f);
        var face = on ? Tomato : Ink.Hex("#B9B4AE");
        // The dark disc is the button's side. The face is smaller and raised, so 0.16 of the
        // radius shows below it but only 0.04 above, which makes it look thick.
        Ink.Disc(c, cx, cy, rad, Ink.Darker(face, 0.75f), 0, false);
        Ink.Disc(c, cx, cy - rad * 0.06f, rad * 0.9f, face, Ink.LineFor(r) * 0.6f, true, Ink.Darker(face, 0.6f));
        // A square of 1.1 radii, centred 0.07 above the middle to follow the raised face.
        var icon = new SKRect(cx - rad * 0.55f, cy - rad * 0.62f, cx + rad * 0.55f, cy + rad * 0.48f);
        if (on) EmojiSet.Shared.Draw(c, "fire", icon);
        else
        {
            using var pale = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Ink.Alpha(SKColors.White, 0.55f), SKBlendMode.SrcATop) };
            // The filter acts when Restore puts the layer back, blending the finished flame 55 per
            // cent towards white. Its transparent parts stay transparent, so no pale square
            // appears.
            c.SaveLayer(pale);
            EmojiSet.Shared.Draw(c, "fire", icon);
            c.Restore();
        }
    }

    /// <summary>A little dipping bowl from the side with its sauce showing, and what the sauce is made of.</summary>
    static void SauceBowl(SKCanvas c, SKRect r, SKColor sauce, string? icon, bool seeds = false)
    {
        float line = Ink.LineFor(r) * 0.7f;
        Ink.Shadow(c, Sub(r, 0.1f, 0.86f, 0.9f, 1f), 0.22f);
        using (var bowl = new SKPathBuilder())
        {
            bowl.MoveTo(X(r, 0.04f), Y(r, 0.36f));
            bowl.LineTo(X(r, 0.96f), Y(r, 0.36f));
            bowl.CubicTo(X(r, 0.94f), Y(r, 0.8f), X(r, 0.75f), Y(r, 0.92f), X(r, 0.5f), Y(r, 0.92f));
            bowl.CubicTo(X(r, 0.25f), Y(r, 0.92f), X(r, 0.06f), Y(r, 0.8f), X(r, 0.04f), Y(r, 0.36f));
            bowl.Close();
            Ink.FillPath(c, bowl, SKColors.White, line, Ink.Hex("#AFC3D1"));
        }
        // The oval's centre, at 0.36, is the height of the bowl's flat top edge, which it hides.
        // Its outline is stroked after the sauce is filled, so the sauce cannot paint over it.
        var top = Sub(r, 0.04f, 0.26f, 0.96f, 0.46f);
        using (var p = Ink.Fill(Ink.Hex("#F4F8FB"))) c.DrawOval(top, p);
        var surface = Sub(r, 0.1f, 0.29f, 0.9f, 0.44f);
        using (var p = Ink.Fill(sauce)) c.DrawOval(surface, p);
        using (var p = Ink.Stroke(Ink.Hex("#AFC3D1"), line)) c.DrawOval(top, p);
        if (seeds)
        {
            var rng = new Random(17);
            using var p = Ink.Fill(Ink.Hex("#FFFDF5"));
            for (int i = 0; i < 12; i++)
                c.DrawOval(X(surface, (float)rng.NextDouble()), Y(surface, 0.2f + 0.6f * (float)rng.NextDouble()), r.Width * 0.018f, r.Height * 0.012f, p);
        }
        // a blue band round the bowl
        using (var band = Ink.Stroke(SkyBlue, r.Height * 0.05f))
            c.DrawArc(Sub(r, 0.12f, 0.2f, 0.88f, 0.8f), 25, 130, false, band);
        // what the sauce is made of, leaning on the bowl
        if (icon is not null) EmojiSet.Shared.Draw(c, icon, Sub(r, 0.58f, 0.42f, 1f, 0.98f));
    }

    /// <summary>The long wooden table the pots stand on, seen from a little above, with its front edge.</summary>
    static void HotPotTable(SKCanvas c, SKRect r)
    {
        var top = Sub(r, 0, 0.04f, 1, 0.86f);
        Ink.Box(c, top, r.Height * 0.06f, WoodLight, -1, true, WoodDark);
        // The seams divide the top, which runs from 0.04 to 0.86, into five boards: they lie at
        // 0.204, 0.368, 0.532 and 0.696.
        using (var p = Ink.Stroke(Ink.Alpha(WoodDark, 0.3f), Ink.LineFor(r) * 0.25f))
            for (int i = 1; i < 5; i++) c.DrawLine(X(r, 0.01f), Y(r, 0.04f + 0.82f * i / 5f), X(r, 0.99f), Y(r, 0.04f + 0.82f * i / 5f), p);
        // The front edge starts at 0.82, overlapping the top by 0.04, so the rounded corners leave
        // no gap between them.
        Ink.Box(c, Sub(r, 0, 0.82f, 1, 1), r.Height * 0.04f, WoodDark, -1, false);
    }
}
