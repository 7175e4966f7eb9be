/*
 * Builds the catalogue of pictures painted by code: All lazily yields a recipe for each name,
 * holding a size and a delegate that paints onto a canvas inside a given rectangle. All itself
 * draws nothing; the painting happens when a caller runs a recipe's delegate. The painters here
 * place their parts as fractions of that rectangle through Sub, X and Y, and leave most filling,
 * outlining and shading to Ink. Parts go down from back to front, so the order of the calls inside
 * a painter is part of the picture. Painters with scattered details make their own Random from a
 * fixed seed, so no state passes from one painter to the next. Pictures from the other areas
 * arrive last, through partial methods that fill a shared list.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// The pictures no emoji shows, drawn in the palette: furniture and tools seen from the front or
/// from above, UI shapes, food parts for building dishes, and backgrounds.
/// </summary>
internal static partial class DrawnArt
{
    /// <summary>
    /// These come from the same palette constants as the entries in Colours, so a fill looked up
    /// there can equal one of these fields. Panel depends on that when it compares its fill with
    /// Cream.
    /// </summary>
    static readonly SKColor Cream = Ink.Hex(Palette.CreamHex), Sky = Ink.Hex(Palette.SkyHex), Mint = Ink.Hex(Palette.MintHex), Blush = Ink.Hex(Palette.BlushHex);
    static readonly SKColor WoodLight = Ink.Hex(Palette.WoodLightHex), WoodDark = Ink.Hex(Palette.WoodDarkHex);
    static readonly SKColor Tomato = Ink.Hex(Palette.TomatoHex), Sunflower = Ink.Hex(Palette.SunflowerHex), Leaf = Ink.Hex(Palette.LeafHex), SkyBlue = Ink.Hex(Palette.SkyBlueHex);
    static readonly SKColor Cocoa = Ink.Hex(Palette.CocoaHex);
    /// <summary>
    /// Shades used by the painters that are written here as hex values instead of being taken from
    /// the palette.
    /// </summary>
    static readonly SKColor Steel = Ink.Hex("#C9CED6"), Iron = Ink.Hex("#4C4C55"), Crust = Ink.Hex("#E9B872"), Dough = Ink.Hex("#FBE3B0"), Bun = Ink.Hex("#F3AD61");

    /// <summary>The colours UI shapes come in ("panel_mint", "button_red"...).</summary>
    public static readonly Dictionary<string, string> Colours = new(StringComparer.Ordinal)
    {
        ["cream"] = Palette.CreamHex, ["sky"] = Palette.SkyHex, ["mint"] = Palette.MintHex, ["blush"] = Palette.BlushHex,
        ["wood"] = Palette.WoodLightHex, ["white"] = "#FFFFFF",
        ["red"] = Palette.TomatoHex, ["yellow"] = Palette.SunflowerHex, ["green"] = Palette.LeafHex, ["blue"] = Palette.SkyBlueHex,
        ["orange"] = "#FF9F43", ["pink"] = "#FF8FB1", ["purple"] = "#A78BFA", ["grey"] = "#B8B8C0",
    };

    /// <summary>
    /// Cuts a rectangle out of r by fractions of its width and height. With r 600 wide and starting
    /// at 0, x0 = 0.12 and x1 = 0.2 give 72 to 120. Fractions are not clamped, so values below 0 or
    /// above 1 reach outside r.
    /// </summary>
    static SKRect Sub(SKRect r, float x0, float y0, float x1, float y1)
        => new(r.Left + x0 * r.Width, r.Top + y0 * r.Height, r.Left + x1 * r.Width, r.Top + y1 * r.Height);

    /// <summary>
    /// Turns a fraction of the width into a canvas position, with 0 at the left edge and 1 at the
    /// right. Lengths such as radii need r.Width or r.Height instead, because this result includes
    /// r.Left.
    /// </summary>
    static float X(SKRect r, float f) => r.Left + f * r.Width;
    static float Y(SKRect r, float f) => r.Top + f * r.Height;

    /// <summary>Every drawn picture by name, with its size in world units.</summary>
    public static IEnumerable<ArtRecipe> All()
    {
        // Adds the "drawn:" prefix, so "table" is published as "drawn:table". Callers that look a
        // picture up by recipe name need the full form.
        ArtRecipe D(string name, float w, float h, Action<SKCanvas, SKRect> paint) => new("drawn:" + name, w, h, ArtKind.Drawn, paint);

        // ---- furniture and tools ----
        yield return D("table", 6, 3.2f, Table);
        yield return D("table_top", 6, 4, TableTop);
        // This width and the height of 10 used for the backgrounds go together: the counter is
        // exactly as wide as a background picture.
        yield return D("counter", 17.78f, 3.2f, Counter);
        yield return D("oven", 4, 4, Oven);
        yield return D("pan", 4.2f, 2.8f, (c, r) => Pan(c, r, Iron, false));
        // Same painter as the pan, but the last argument adds a second handle and a wider rim.
        yield return D("wok", 4.4f, 2.8f, (c, r) => Pan(c, r, Ink.Hex("#3A3A40"), true));
        yield return D("pot", 3.4f, 3, Pot);
        yield return D("plate", 2.6f, 2.6f, Plate);
        yield return D("bowl_top", 2.6f, 2.6f, BowlTop);
        yield return D("board", 5, 3.2f, Board);
        // Shares its painter and size with "board", so a change to Board shows under both names.
        yield return D("cutting_board", 5, 3.2f, Board);
        // Slice is set on a copy of the recipe through with. Its 0.2 is larger than the 0.14 of
        // the height that Tray uses for its corner radius; look at both numbers when changing
        // either.
        yield return D("tray", 5, 3, Tray) with { Slice = 0.2f };
        yield return D("grill", 5, 3.2f, Grill);
        yield return D("steamer", 3.2f, 3.2f, Steamer);
        yield return D("skewer", 4, 0.3f, Skewer);
        yield return D("menu_board", 5, 4, MenuBoard) with { Slice = 0.14f };
        yield return D("sign_board", 4, 1.4f, SignBoard) with { Slice = 0.35f };

        // ---- UI shapes ----
        foreach (var (colour, hex) in Colours)
        {
            // Declared inside the loop body, so each lambda below captures its own colour. Moved
            // outside the loop, the one variable would be shared, and painters run later would use
            // its last value.
            var fill = Ink.Hex(hex);
            // Each entry in Colours yields five recipes here, so the 14 colours make 70. A new
            // entry there adds five more names without any change in this method.
            yield return D("panel_" + colour, 8, 5, (c, r) => Panel(c, r, fill)) with { Slice = 0.13f };
            yield return D("button_" + colour, 3, 1.2f, (c, r) => Button(c, r, fill)) with { Slice = 0.49f };
            yield return D("button_round_" + colour, 1.5f, 1.5f, (c, r) => RoundButton(c, r, fill));
            yield return D("bar_fill_" + colour, 6, 0.6f, (c, r) => Ink.Box(c, r, r.Height / 2, fill)) with { Slice = 0.49f };
            // The gradient runs from a version of the colour lightened by 0.5 to the colour
            // itself.
            yield return D("background_" + colour, 17.78f, 10, (c, r) => Ink.Gradient(c, r, Ink.Lighter(fill, 0.5f), fill));
        }
        // The names without a colour are defaults: "panel" paints as "panel_cream" does, "button"
        // as "button_yellow" and "bar_fill" as "bar_fill_green". They are separate recipes, so a
        // change to the coloured ones in the loop does not reach them.
        yield return D("panel", 8, 5, (c, r) => Panel(c, r, Cream)) with { Slice = 0.13f };
        yield return D("button", 3, 1.2f, (c, r) => Button(c, r, Sunflower)) with { Slice = 0.49f };
        yield return D("button_round", 1.5f, 1.5f, (c, r) => RoundButton(c, r, Sunflower));
        yield return D("bar", 6, 0.6f, (c, r) => Ink.Box(c, r, r.Height / 2, Ink.Hex("#EADBC8"), -1, false, WoodDark)) with { Slice = 0.49f };
        yield return D("bar_fill", 6, 0.6f, (c, r) => Ink.Box(c, r, r.Height / 2, Leaf)) with { Slice = 0.49f };
        yield return D("ring", 2, 2, (c, r) => Ring(c, r, SKColors.White, 0.14f));
        // Paints exactly what "ring" does; the two names differ only in how callers ask for them.
        yield return D("timer_ring", 2, 2, (c, r) => Ring(c, r, SKColors.White, 0.14f));
        yield return D("circle", 1, 1, (c, r) => { using var p = Ink.Fill(SKColors.White); c.DrawOval(r, p); });
        yield return D("square", 1, 1, (c, r) => { using var p = new SKPaint { Color = SKColors.White }; c.DrawRect(r, p); });
        yield return D("rounded_rect", 2, 1, (c, r) => { using var p = Ink.Fill(SKColors.White); c.DrawRoundRect(r, r.Height * 0.25f, r.Height * 0.25f, p); }) with { Slice = 0.3f };
        yield return D("shadow", 2, 0.8f, (c, r) => Ink.Shadow(c, Sub(r, 0.08f, 0.15f, 0.92f, 0.85f), 0.32f));
        yield return D("glow", 2, 2, Glow);
        yield return D("tap_circle", 1.6f, 1.6f, TapCircle);
        yield return D("speech_bubble", 3.2f, 2.6f, SpeechBubble);
        yield return D("order_bubble", 3.2f, 2.6f, SpeechBubble);
        yield return D("banner", 6, 1.6f, Banner);

        // ---- food parts ----
        yield return D("pizza_base", 3, 3, (c, r) => PizzaBase(c, r, 0));
        yield return D("pizza_base_sauce", 3, 3, (c, r) => PizzaBase(c, r, 1));
        yield return D("pizza_base_cheese", 3, 3, (c, r) => PizzaBase(c, r, 2));
        yield return D("bun_top", 3, 1.5f, BunTop);
        yield return D("bun_bottom", 3, 0.8f, BunBottom);
        yield return D("patty", 3, 0.7f, Patty);
        yield return D("cheese_slice", 3, 0.6f, CheeseSlice);
        yield return D("lettuce_leaf", 3, 0.6f, LettuceLeaf);
        yield return D("tomato_slice", 1.6f, 1.6f, TomatoSlice);
        yield return D("bread_slice", 2.6f, 2.6f, BreadSlice);
        // The blob is sized from the height, the shorter side of this 2.6 by 2 picture, so it
        // stays inside with room at the left and right.
        yield return D("dough", 2.6f, 2, (c, r) => Ink.FillPath(c, Ink.Blob(r.MidX, r.MidY, r.Height * 0.44f, 5, 0.1f, 11), Ink.Hex("#FBE8C8"), Ink.LineFor(r), Ink.Hex("#E3C08E")));
        yield return D("wrapper", 2.4f, 2.4f, (c, r) => Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.47f, Ink.Hex("#FFF3DC"), -1, true, Ink.Hex("#EAD2A8")));
        // The last argument of Spot is the seed of the blob's outline. Each of these five spots
        // has its own seed, and keeping it keeps the shape the same on each drawing.
        yield return D("sauce_spot", 0.8f, 0.8f, (c, r) => Spot(c, r, Ink.Hex("#E5483A"), 3));
        yield return D("oil_spot", 0.8f, 0.8f, (c, r) => Spot(c, r, Ink.Alpha(Ink.Hex("#FFD866"), 0.75f), 4));
        yield return D("cream_spot", 0.8f, 0.8f, (c, r) => Spot(c, r, Ink.Hex("#FFFDF5"), 6));
        yield return D("chocolate_spot", 0.8f, 0.8f, (c, r) => Spot(c, r, Ink.Hex("#7A4A2A"), 7));
        yield return D("spot", 0.8f, 0.8f, (c, r) => Spot(c, r, SKColors.White, 8));
        // The donut, the icings and the sprinkles share one size, 2.6 by 2.6, and centre on the
        // same point, so they line up when stacked. Their radii are fractions of the width and
        // have to be changed together.
        yield return D("donut_base", 2.6f, 2.6f, DonutBase);
        yield return D("icing_pink", 2.6f, 2.6f, (c, r) => Icing(c, r, Ink.Hex("#FF9EC4")));
        yield return D("icing_chocolate", 2.6f, 2.6f, (c, r) => Icing(c, r, Ink.Hex("#7A4A2A")));
        yield return D("icing_white", 2.6f, 2.6f, (c, r) => Icing(c, r, Ink.Hex("#FFFBF2")));
        yield return D("sprinkles", 2.6f, 2.6f, Sprinkles);

        // ---- backgrounds ----
        yield return D("street_background", 17.78f, 10, Street);
        yield return D("kitchen_background", 17.78f, 10, Kitchen);
        yield return D("restaurant_background", 17.78f, 10, Restaurant);
        yield return D("room_background", 17.78f, 10, Room);
        yield return D("game_background", 17.78f, 10, GameField);

        // ---- pictures that each kitchen and screen keeps in its own file ----
        var more = new List<ArtRecipe>();
        // The area methods return void and append to the list, because a partial method that may
        // lack a body cannot return a value. Calls to one without a body are dropped by the
        // compiler. A new area needs its declaration below as well as a call here; with the
        // declaration alone its body compiles but never runs.
        HudArt(more);
        MenuArt(more);
        CuttingArt(more);
        ToppingArt(more);
        OvenArt(more);
        BatterArt(more);
        FryerArt(more);
        DecorationArt(more);
        SkewerArt(more);
        CookLineArt(more);
        GrillArt(more);
        DecoratingArt(more);
        StageKitchenArt(more);
        HotPotArt(more);
        RoastDuckArt(more);
        IqRoomArt(more);
        IqTestsArt(more);
        IqExtraArt(more);
        IqScaleArt(more);
        DodgeArt(more);
        BasketballArt(more);
        HarvestArt(more);
        CardMatchArt(more);
        FruitSortArt(more);
        BurgerArt(more);
        // Area pictures come after the ones above, in the order of the calls. The list is rebuilt
        // on each enumeration of All, and not at all if the caller stops before reaching this
        // point.
        foreach (var r in more) yield return r;
    }

    /// <summary>Shorthand for a drawn recipe, for the area files.</summary>
    static ArtRecipe Drawn(string name, float w, float h, Action<SKCanvas, SKRect> paint) => new("drawn:" + name, w, h, ArtKind.Drawn, paint);

    // Each area adds its pictures in its own file (DrawnArt.<Area>.cs); an area without one adds nothing.
    static partial void HudArt(List<ArtRecipe> list);
    /// <summary>
    /// Each body must match its declaration here, since an implementing part without a defining one
    /// does not compile.
    /// </summary>
    static partial void MenuArt(List<ArtRecipe> list);
    static partial void CuttingArt(List<ArtRecipe> list);
    static partial void ToppingArt(List<ArtRecipe> list);
    static partial void OvenArt(List<ArtRecipe> list);
    static partial void BatterArt(List<ArtRecipe> list);
    static partial void FryerArt(List<ArtRecipe> list);
    static partial void DecorationArt(List<ArtRecipe> list);
    static partial void SkewerArt(List<ArtRecipe> list);
    static partial void CookLineArt(List<ArtRecipe> list);
    static partial void GrillArt(List<ArtRecipe> list);
    static partial void DecoratingArt(List<ArtRecipe> list);
    static partial void StageKitchenArt(List<ArtRecipe> list);
    static partial void HotPotArt(List<ArtRecipe> list);
    static partial void RoastDuckArt(List<ArtRecipe> list);
    static partial void IqRoomArt(List<ArtRecipe> list);
    static partial void IqTestsArt(List<ArtRecipe> list);
    static partial void IqExtraArt(List<ArtRecipe> list);
    static partial void IqScaleArt(List<ArtRecipe> list);
    static partial void DodgeArt(List<ArtRecipe> list);
    static partial void BasketballArt(List<ArtRecipe> list);
    static partial void HarvestArt(List<ArtRecipe> list);
    static partial void CardMatchArt(List<ArtRecipe> list);
    static partial void FruitSortArt(List<ArtRecipe> list);
    static partial void BurgerArt(List<ArtRecipe> list);

    // ---- furniture and tools ----

    static void Table(SKCanvas c, SKRect r)
    {
        // Painted from back to front: shadow, legs, apron, then the top. The legs start at 0.15
        // and the top reaches down to 0.2, so their upper ends stay hidden under it.
        Ink.Shadow(c, Sub(r, 0.08f, 0.9f, 0.92f, 1f));
        Ink.Box(c, Sub(r, 0.12f, 0.15f, 0.2f, 0.96f), r.Width * 0.02f, WoodDark);
        Ink.Box(c, Sub(r, 0.8f, 0.15f, 0.88f, 0.96f), r.Width * 0.02f, WoodDark);
        Ink.Box(c, Sub(r, 0.05f, 0.16f, 0.95f, 0.32f), r.Height * 0.04f, Ink.Hex("#D39A62"));
        Ink.Box(c, Sub(r, 0, 0.02f, 1, 0.2f), r.Height * 0.08f, WoodLight);
    }

    static void TableTop(SKCanvas c, SKRect r)
    {
        var top = Sub(r, 0.01f, 0.01f, 0.99f, 0.99f);
        Ink.Box(c, top, r.Height * 0.1f, WoodLight);
        using var p = Ink.Stroke(Ink.Alpha(WoodDark, 0.35f), Ink.LineFor(r) * 0.6f);
        // Dividing by 4f keeps this in floating point; with an integer 4 each line would land at
        // 0. The three lines fall at 0.25, 0.5 and 0.75 and split the top into four planks.
        for (int i = 1; i < 4; i++) c.DrawLine(X(r, 0.05f), Y(r, i / 4f), X(r, 0.95f), Y(r, i / 4f), p);
    }

    static void Counter(SKCanvas c, SKRect r)
    {
        // The body starts at 0.16 but the worktop, drawn last, reaches down to 0.2, so no gap can
        // show between them.
        var body = Sub(r, 0.005f, 0.16f, 0.995f, 1f);
        Ink.Box(c, body, r.Height * 0.06f, Ink.Hex("#C98B55"));
        const int panels = 6;
        for (int i = 0; i < panels; i++)
        {
            // Each panel gets a slot of 0.96 / 6 = 0.16 and gives up 0.015 of it as a gap. The
            // first runs from 0.02 to 0.165 and the last from 0.82 to 0.965.
            float x0 = 0.02f + i * (0.96f / panels), x1 = x0 + 0.96f / panels - 0.015f;
            Ink.Box(c, Sub(r, x0, 0.32f, x1, 0.9f), r.Height * 0.06f, WoodLight);
        }
        Ink.Box(c, Sub(r, 0, 0, 1, 0.2f), r.Height * 0.08f, Ink.Hex("#F3C99A"));
    }

    static void Oven(SKCanvas c, SKRect r)
    {
        Ink.Shadow(c, Sub(r, 0.05f, 0.92f, 0.95f, 1f));
        // The feet start at 0.88 and the body, drawn next, ends at 0.92, so only their lower part
        // shows.
        Ink.Box(c, Sub(r, 0.14f, 0.88f, 0.26f, 0.98f), r.Width * 0.02f, Cocoa);
        Ink.Box(c, Sub(r, 0.74f, 0.88f, 0.86f, 0.98f), r.Width * 0.02f, Cocoa);
        Ink.Box(c, Sub(r, 0.04f, 0.03f, 0.96f, 0.92f), r.Width * 0.08f, Tomato);
        Ink.Box(c, Sub(r, 0.1f, 0.08f, 0.9f, 0.24f), r.Width * 0.04f, Cream);
        for (int i = 0; i < 3; i++) Ink.Disc(c, X(r, 0.3f + i * 0.2f), Y(r, 0.16f), r.Width * 0.045f, Cocoa);
        var window = Sub(r, 0.14f, 0.33f, 0.86f, 0.84f);
        Ink.Box(c, window, r.Width * 0.06f, Cocoa);
        // The glass sits 0.05 inside the window on each side, which leaves the dark window box
        // visible as a frame.
        var glass = Sub(r, 0.19f, 0.38f, 0.81f, 0.79f);
        c.Save();
        // Keeps the glow and the slanted reflection inside the rounded corners of the glass. The
        // clip lasts until Restore, which has to come before the handle: the handle ends at 0.31,
        // above the glass at 0.38, and would be cut away entirely.
        c.ClipRoundRect(new SKRoundRect(glass, r.Width * 0.04f, r.Width * 0.04f), SKClipOperation.Intersect, true);
        Ink.Gradient(c, glass, Ink.Hex("#FFE08A"), Sunflower, Ink.Hex("#FF8A4C"));
        using (var p = Ink.Fill(Ink.Alpha(SKColors.White, 0.3f)))
        {
            using var path = new SKPathBuilder();
            path.MoveTo(X(r, 0.22f), Y(r, 0.79f)); path.LineTo(X(r, 0.42f), Y(r, 0.38f)); path.LineTo(X(r, 0.52f), Y(r, 0.38f)); path.LineTo(X(r, 0.32f), Y(r, 0.79f)); path.Close();
            c.DrawPath(path, p);
        }
        c.Restore();
        Ink.Box(c, Sub(r, 0.22f, 0.27f, 0.78f, 0.31f), r.Width * 0.02f, Sunflower);
    }

    static void Pan(SKCanvas c, SKRect r, SKColor metal, bool wok)
    {
        // The centre sits a third of the way across to leave room for the handle. For the 4.2 by
        // 2.8 pan, cx is 1.4 and rad is 1.344, so the disc begins 0.056 from the left edge.
        float cx = X(r, 1.4f / 4.2f), cy = r.MidY, rad = r.Height * 0.48f;
        // Starts at 0.8 of the radius, inside the disc, and is drawn before it, so the disc covers
        // the joint. In the 4.2 wide pan the handle runs from about 2.48 to 4.16.
        Ink.Box(c, new SKRect(cx + rad * 0.8f, cy - r.Height * 0.065f, r.Right - r.Width * 0.01f, cy + r.Height * 0.065f), r.Height * 0.065f, WoodDark);
        // The short second handle goes on the left and tucks under the disc in the same way. In
        // the 4.4 wide wok it runs from 0.022 to about 0.257 while the disc starts near 0.123, so
        // about 0.1 stays visible.
        if (wok) Ink.Box(c, new SKRect(r.Left + r.Width * 0.005f, cy - r.Height * 0.05f, cx - rad * 0.9f, cy + r.Height * 0.05f), r.Height * 0.05f, WoodDark, -1, false);
        Ink.Disc(c, cx, cy, rad, Ink.Darker(metal, 0.85f), -1, false);
        // The darker disc beneath shows as the rim: 18 percent of the radius for a wok, 14 percent
        // for a pan.
        float inner = rad * (wok ? 0.82f : 0.86f);
        // The light centre is moved up and left by a quarter of the inner radius, the same side as
        // the highlight arc below.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - inner * 0.25f, cy - inner * 0.25f), inner * 1.2f, new[] { Ink.Lighter(metal, 0.22f), metal }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawCircle(cx, cy, inner, p);
        using var hl = Ink.Stroke(Ink.Alpha(SKColors.White, 0.22f), rad * 0.06f);
        // Skia measures angles clockwise from the right, so 195 with a sweep of 60 covers the
        // upper left. False leaves the arc open instead of joining it to the centre.
        c.DrawArc(new SKRect(cx - inner * 0.8f, cy - inner * 0.8f, cx + inner * 0.8f, cy + inner * 0.8f), 195, 60, false, hl);
    }

    static void Pot(SKCanvas c, SKRect r)
    {
        float cy = r.MidY, rad = r.Height * 0.46f;
        // The handles go under the disc. In the 3.4 by 3 picture the disc spans 0.32 to 3.08 and
        // the left handle 0.068 to 0.68, so about a quarter of a unit sticks out on each side.
        Ink.Box(c, Sub(r, 0.02f, 0.42f, 0.2f, 0.58f), r.Height * 0.05f, Iron);
        Ink.Box(c, Sub(r, 0.8f, 0.42f, 0.98f, 0.58f), r.Height * 0.05f, Iron);
        Ink.Disc(c, r.MidX, cy, rad, Steel, -1, false);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, cy), rad * 0.85f, new[] { Ink.Hex("#8C95A1"), Ink.Hex("#A9B1BC") }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(r.MidX, cy, rad * 0.84f, p);
    }

    static void Plate(SKCanvas c, SKRect r)
    {
        Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.47f, SKColors.White, -1, true, Ink.Hex("#C9D6E0"));
        using (var p = Ink.Fill(Ink.Hex("#F2F6FA"))) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.33f, p);
        // The ring uses the radius of the circle just filled, so the stroke straddles its edge and
        // covers it.
        using var ring = Ink.Stroke(Ink.Hex("#DCE6EE"), r.Width * 0.015f);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.33f, ring);
    }

    static void BowlTop(SKCanvas c, SKRect r)
    {
        Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.47f, SKColors.White, -1, true, Ink.Hex("#C9D6E0"));
        // White in the middle and greyer towards the edge, which makes the inside look hollow
        // where Plate has a flat centre.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width * 0.38f, new[] { Ink.Hex("#FFFFFF"), Ink.Hex("#E2EAF1") }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.37f, p);
    }

    static void Board(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0, 0.02f, 1, 0.98f), r.Height * 0.16f, WoodLight, -1, true, WoodDark);
        using (var p = Ink.Stroke(Ink.Alpha(WoodDark, 0.3f), Ink.LineFor(r) * 0.5f))
            for (int i = 0; i < 3; i++)
            {
                using var path = new SKPathBuilder();
                // The grain lines sit at 0.3, 0.5 and 0.7 of the height. The control points pull
                // up first and then down, which bends each line into a shallow S. They stop at 0.8
                // of the width, short of the hole, whose left side is near 0.865 in a 5 by 3.2
                // board.
                float y = Y(r, 0.3f + i * 0.2f);
                path.MoveTo(X(r, 0.08f), y);
                path.CubicTo(X(r, 0.3f), y - r.Height * 0.06f, X(r, 0.55f), y + r.Height * 0.06f, X(r, 0.8f), y);
                c.DrawPath(path, p);
            }
        Ink.Hole(c, X(r, 0.91f), r.MidY, r.Height * 0.07f);
        // Drawn after the hole, with the same centre and radius, to outline its rim. The three
        // places that set this circle have to move together.
        using var edge = Ink.Stroke(WoodDark, Ink.LineFor(r) * 0.6f);
        c.DrawCircle(X(r, 0.91f), r.MidY, r.Height * 0.07f, edge);
    }

    static void Tray(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0, 0, 1, 1), r.Height * 0.14f, Ink.Hex("#DDE3EA"));
        Ink.Box(c, Sub(r, 0.06f, 0.1f, 0.94f, 0.9f), r.Height * 0.1f, Ink.Hex("#EEF2F6"), -1, false, Ink.Hex("#CBD3DC"));
    }

    static void Grill(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0, 0, 1, 1), r.Height * 0.12f, Iron);
        var inner = Sub(r, 0.05f, 0.08f, 0.95f, 0.92f);
        Ink.Box(c, inner, r.Height * 0.08f, Ink.Hex("#3A2A22"), -1, false);
        // The fixed seed makes the embers land in the same places on each drawing. Each one takes
        // three numbers in turn, x, y and radius, so an extra call to NextDouble would move the
        // later ones.
        var rng = new Random(12);
        for (int i = 0; i < 40; i++)
        {
            float x = X(r, 0.08f + 0.84f * (float)rng.NextDouble()), y = Y(r, 0.14f + 0.72f * (float)rng.NextDouble());
            // Every third ember, counting from 0, is yellow: 14 of the 40, with 26 red.
            using var p = Ink.Fill(Ink.Alpha(i % 3 == 0 ? Sunflower : Tomato, 0.8f));
            c.DrawCircle(x, y, r.Height * (0.03f + 0.03f * (float)rng.NextDouble()), p);
        }
        // The bars come after the embers so that the glow shows between them. Nine bars stand at
        // 0.1 to 0.9 of the width.
        using var bar = Ink.Stroke(Steel, r.Height * 0.04f);
        for (int i = 0; i < 9; i++)
        {
            float x = X(r, 0.1f + i * 0.1f);
            c.DrawLine(x, Y(r, 0.1f), x, Y(r, 0.9f), bar);
        }
    }

    static void Steamer(SKCanvas c, SKRect r)
    {
        float rad = r.Width * 0.47f;
        Ink.Disc(c, r.MidX, r.MidY, rad, Ink.Hex("#E9C98A"), -1, true, Ink.Hex("#B98A4A"));
        c.Save();
        // Limits the weave to a circle of 0.8 of the radius, since the lines below are drawn
        // across the full square around it.
        using (var clip = new SKPathBuilder()) { clip.AddCircle(r.MidX, r.MidY, rad * 0.8f, SKPathDirection.Clockwise); c.ClipPath(clip); }
        using (var p = Ink.Stroke(Ink.Alpha(Ink.Hex("#B98A4A"), 0.35f), rad * 0.03f))
            for (float d = -rad; d <= rad; d += rad * 0.16f)
            {
                c.DrawLine(r.MidX + d, r.MidY - rad, r.MidX + d, r.MidY + rad, p);
                c.DrawLine(r.MidX - rad, r.MidY + d, r.MidX + rad, r.MidY + d, p);
            }
        c.Restore();
        // At radius 0.82 and stroke 0.06 this ring covers 0.79 to 0.85, which hides the edge of
        // the clip at 0.8.
        using var ring = Ink.Stroke(Ink.Hex("#C9A162"), rad * 0.06f);
        c.DrawCircle(r.MidX, r.MidY, rad * 0.82f, ring);
    }

    static void Skewer(SKCanvas c, SKRect r)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(r.Left, Y(r, 0.3f));
        path.LineTo(X(r, 0.92f), Y(r, 0.3f));
        path.LineTo(r.Right, r.MidY);
        path.LineTo(X(r, 0.92f), Y(r, 0.7f));
        path.LineTo(r.Left, Y(r, 0.7f));
        path.Close();
        // The picture is only 0.3 units high, so the outline is held to at least 1 canvas unit and
        // does not fade out at small sizes.
        Ink.FillPath(c, path, Ink.Hex("#E3C08E"), Math.Max(1, r.Height * 0.08f), WoodDark);
    }

    static void MenuBoard(SKCanvas c, SKRect r)
    {
        Ink.Box(c, r, r.Height * 0.08f, WoodDark);
        // The inset of 0.06 across a width of 5 and 0.075 down a height of 4 both come to 0.3
        // units, so the wooden frame is equally thick on all four sides.
        Ink.Box(c, Sub(r, 0.06f, 0.075f, 0.94f, 0.925f), r.Height * 0.05f, Ink.Hex("#3F6B57"), -1, false, Ink.Hex("#2F5243"));
    }

    static void SignBoard(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0, 0.05f, 1, 0.95f), r.Height * 0.2f, WoodLight, -1, true, WoodDark);
        foreach (var x in new[] { 0.05f, 0.95f })
            Ink.Disc(c, X(r, x), r.MidY, r.Height * 0.06f, WoodDark, -1, false);
    }

    // ---- UI shapes ----

    static void Panel(SKCanvas c, SKRect r, SKColor fill)
    {
        float line = Ink.LineFor(r) * 0.6f;
        // The corner radius follows the shorter side, so it stays sensible for wide and tall
        // panels alike. Cream gets a wood edge, and other fills a darker shade of themselves. The
        // test compares colour values, so "panel_cream" takes the wood edge too.
        Ink.Box(c, Sub(r, 0.005f, 0.01f, 0.995f, 0.99f), Math.Min(r.Width, r.Height) * 0.1f, fill, line, true, fill == Cream ? WoodLight : Ink.Darker(fill, 0.8f));
    }

    static void Button(SKCanvas c, SKRect r, SKColor fill)
    {
        // Face and depth are the same size, with the depth 0.1 lower. Only its strip from 0.88
        // down to 0.98 shows below the face, which gives the button its thickness.
        var face = Sub(r, 0.01f, 0.02f, 0.99f, 0.88f);
        var depth = Sub(r, 0.01f, 0.12f, 0.99f, 0.98f);
        Ink.Box(c, depth, depth.Height / 2, Ink.Darker(fill, 0.75f), -1, false);
        Ink.Box(c, face, face.Height / 2, fill);
    }

    static void RoundButton(SKCanvas c, SKRect r, SKColor fill)
    {
        float rad = r.Width * 0.45f;
        // The same raised effect as Button, made with two equal discs set 0.06 of the height
        // apart. The lower one goes first so that the face covers it.
        Ink.Disc(c, r.MidX, Y(r, 0.54f), rad, Ink.Darker(fill, 0.75f), -1, false);
        Ink.Disc(c, r.MidX, Y(r, 0.48f), rad, fill);
    }

    static void Ring(SKCanvas c, SKRect r, SKColor color, float thickness)
    {
        float t = r.Width * thickness;
        using var p = Ink.Stroke(color, t);
        // A stroke is centred on its radius, so half the thickness is taken off to keep the ring
        // inside r, and 1 more leaves a margin. With a width of 200 and thickness 0.14, t is 28
        // and the radius 85, so the ring spans 71 to 99. Only the width is used, so r should be
        // square.
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2 - t / 2 - 1, p);
    }

    static void Glow(SKCanvas c, SKRect r)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2,
            new[] { SKColors.White, Ink.Alpha(SKColors.White, 0.5f), Ink.Alpha(SKColors.White, 0) }, new[] { 0, 0.45f, 1 }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawOval(r, p);
    }

    static void TapCircle(SKCanvas c, SKRect r)
    {
        // The disc reaches 0.4 of the width. The ring below, at thickness 0.1, has its inner edge
        // 1 canvas unit inside that, so no gap appears between them.
        using (var p = Ink.Fill(Ink.Alpha(SKColors.White, 0.45f))) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.4f, p);
        Ring(c, r, SkyBlue, 0.1f);
    }

    static void SpeechBubble(SKCanvas c, SKRect r)
    {
        var body = Sub(r, 0.02f, 0.02f, 0.98f, 0.8f);
        float line = Ink.LineFor(r) * 0.7f;
        var outline = Ink.Hex("#C9D6E0");
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRoundRect(body, body.Height * 0.3f, body.Height * 0.3f), SKPathDirection.Clockwise);
        using var tail = new SKPathBuilder();
        // The tail starts at 0.76, above the bottom of the body at 0.8. The overlap is needed for
        // the two shapes to merge into one.
        tail.MoveTo(X(r, 0.22f), Y(r, 0.76f));
        tail.LineTo(X(r, 0.14f), Y(r, 0.98f));
        tail.LineTo(X(r, 0.4f), Y(r, 0.76f));
        tail.Close();
        using var bodyPath = path.Detach();
        using var tailPath = tail.Detach();
        // Merging the shapes first gives a single outline, with no line across the place where the
        // tail meets the body. If the union fails and returns null, the next line paints the body
        // without its tail.
        using var whole = bodyPath.Op(tailPath, SKPathOp.Union);
        Ink.FillPath(c, whole ?? bodyPath, SKColors.White, line, outline);
    }

    static void Banner(SKCanvas c, SKRect r)
    {
        var fold = Ink.Darker(Sunflower, 0.8f);
        foreach (var (x0, x1) in new[] { (0f, 0.2f), (0.8f, 1f) })
        {
            using var end = new SKPathBuilder();
            end.MoveTo(X(r, x0), Y(r, 0.3f));
            end.LineTo(X(r, x1), Y(r, 0.3f));
            end.LineTo(X(r, x1), Y(r, 0.95f));
            end.LineTo(X(r, x0), Y(r, 0.95f));
            end.LineTo(X(r, x0 == 0 ? 0.07f : 0.93f), Y(r, 0.62f));
            end.Close();
            Ink.FillPath(c, end, fold, Ink.LineFor(r) * 0.6f);
        }
        Ink.Box(c, Sub(r, 0.12f, 0.05f, 0.88f, 0.78f), r.Height * 0.12f, Sunflower);
    }

    // ---- food parts ----

    static void PizzaBase(SKCanvas c, SKRect r, int layers)
    {
        float cx = r.MidX, cy = r.MidY, w = r.Width;
        // Each value of layers includes the ones below it: 0 is plain dough, 1 adds sauce, and 2
        // adds sauce and cheese. The radii shrink from 0.48 for the crust to 0.4 for the dough and
        // 0.38 for the sauce, so each leaves a border of the one beneath.
        Ink.Disc(c, cx, cy, w * 0.48f, Crust, -1, true, WoodDark);
        using (var p = Ink.Fill(Dough)) c.DrawCircle(cx, cy, w * 0.4f, p);
        if (layers >= 1)
        {
            Ink.FillPath(c, Ink.Blob(cx, cy, w * 0.38f, 21, 0.04f, 14), Ink.Hex("#E5483A"));
            // Sauce and cheese have separate generators, so the sauce is identical with and
            // without cheese, and a change to one layer does not shift the other.
            var rng = new Random(4);
            for (int i = 0; i < 7; i++)
            {
                double a = rng.NextDouble() * Math.PI * 2, d = rng.NextDouble() * w * 0.26;
                using var p = Ink.Fill(Ink.Alpha(Ink.Hex("#F2705F"), 0.8f));
                c.DrawCircle(cx + (float)(Math.Cos(a) * d), cy + (float)(Math.Sin(a) * d), w * 0.04f, p);
            }
        }
        if (layers >= 2)
        {
            var rng = new Random(9);
            for (int i = 0; i < 14; i++)
            {
                // Fourteen pieces are spread round the circle, each turned by up to 0.3 radians
                // more. Even pieces lie on an outer ring from 0.22 of the width and odd ones on an
                // inner ring from 0.1, both pushed out by up to 0.05. Piece 3, for example, lies
                // between 0.1 and 0.15.
                double a = i * Math.PI * 2 / 14 + rng.NextDouble() * 0.3, d = (i % 2 == 0 ? 0.22 : 0.1) * w + rng.NextDouble() * w * 0.05;
                // Adding i to the seed gives each piece its own outline, and one that repeats on
                // each drawing.
                var blob = Ink.Blob(cx + (float)(Math.Cos(a) * d), cy + (float)(Math.Sin(a) * d), w * 0.1f, 30 + i, 0.25f, 7);
                Ink.FillPath(c, blob, Ink.Hex("#FFD866"));
                blob.Dispose();
            }
        }
    }

    static void BunTop(SKCanvas c, SKRect r)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(X(r, 0.02f), Y(r, 0.9f));
        // A cubic does not reach its control points. With ends at 0.9 and controls at 0.05, the
        // top of the dome comes to about 0.26 of the height.
        path.CubicTo(X(r, 0.02f), Y(r, 0.05f), X(r, 0.98f), Y(r, 0.05f), X(r, 0.98f), Y(r, 0.9f));
        path.QuadTo(X(r, 0.98f), Y(r, 0.98f), X(r, 0.9f), Y(r, 0.98f));
        path.LineTo(X(r, 0.1f), Y(r, 0.98f));
        path.QuadTo(X(r, 0.02f), Y(r, 0.98f), X(r, 0.02f), Y(r, 0.9f));
        path.Close();
        Ink.FillPath(c, path, Bun, Ink.LineFor(r) * 0.7f, WoodDark);
        var rng = new Random(2);
        using var seed = Ink.Fill(Ink.Hex("#FFF3D6"));
        for (int i = 0; i < 11; i++)
        {
            float x = X(r, 0.2f + 0.6f * (float)rng.NextDouble()), y = Y(r, 0.28f + 0.35f * (float)rng.NextDouble());
            c.Save();
            // Turns the canvas about the seed's own centre, so the seed tilts without moving. Save
            // and Restore around it stop the turns from adding up from one seed to the next.
            c.RotateDegrees((float)(rng.NextDouble() * 180), x, y);
            c.DrawOval(new SKRect(x - r.Width * 0.018f, y - r.Width * 0.008f, x + r.Width * 0.018f, y + r.Width * 0.008f), seed);
            c.Restore();
        }
        using var hl = Ink.Stroke(Ink.Alpha(SKColors.White, 0.35f), r.Height * 0.06f);
        c.DrawArc(Sub(r, 0.15f, 0.15f, 0.85f, 1.3f), 200, 50, false, hl);
    }

    static void BunBottom(SKCanvas c, SKRect r) => Ink.Box(c, Sub(r, 0.02f, 0.05f, 0.98f, 0.95f), r.Height * 0.35f, Bun, -1, true, WoodDark);

    static void Patty(SKCanvas c, SKRect r)
    {
        var b = Sub(r, 0.01f, 0.05f, 0.99f, 0.95f);
        Ink.Box(c, b, b.Height * 0.45f, Ink.Hex("#7A4A2A"), -1, true, Ink.Hex("#4F2E18"));
        using var p = Ink.Stroke(Ink.Alpha(Ink.Hex("#A8704A"), 0.8f), r.Height * 0.08f);
        // Four slanted sear marks, 0.2 of the width apart. Each leans right by 0.08, so the last
        // one ends at 0.86.
        for (int i = 0; i < 4; i++) c.DrawLine(X(r, 0.18f + i * 0.2f), Y(r, 0.3f), X(r, 0.26f + i * 0.2f), Y(r, 0.7f), p);
    }

    static void CheeseSlice(SKCanvas c, SKRect r)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(X(r, 0.02f), Y(r, 0.05f));
        path.LineTo(X(r, 0.98f), Y(r, 0.05f));
        // The path goes clockwise. From here it follows the lower edge at 0.45 from right to left,
        // dropping to two melted points, at 0.95 and at 0.85.
        path.LineTo(X(r, 0.98f), Y(r, 0.45f));
        path.LineTo(X(r, 0.8f), Y(r, 0.45f));
        path.LineTo(X(r, 0.7f), Y(r, 0.95f));
        path.LineTo(X(r, 0.6f), Y(r, 0.45f));
        path.LineTo(X(r, 0.35f), Y(r, 0.45f));
        path.LineTo(X(r, 0.25f), Y(r, 0.85f));
        path.LineTo(X(r, 0.15f), Y(r, 0.45f));
        path.LineTo(X(r, 0.02f), Y(r, 0.45f));
        path.Close();
        Ink.FillPath(c, path, Ink.Hex("#FFD43B"), Ink.LineFor(r) * 0.8f, Ink.Hex("#E0A800"));
    }

    static void LettuceLeaf(SKCanvas c, SKRect r)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(X(r, 0.02f), Y(r, 0.35f));
        const int waves = 7;
        for (int i = 0; i < waves; i++)
        {
            float x0 = 0.02f + i * 0.96f / waves, x1 = x0 + 0.96f / waves;
            // A quadratic curve goes only halfway to its control point. From 0.35, the controls at
            // 0.02 and 0.5 give a crest at 0.185 and a dip at 0.425, in turn.
            path.QuadTo(X(r, (x0 + x1) / 2), Y(r, i % 2 == 0 ? 0.02f : 0.5f), X(r, x1), Y(r, 0.35f));
        }
        // Comes back from right to left, so both edges form one closed outline. Here x1 is the
        // left end of a wave and x0 its right end. The first curve starts where the top edge
        // stopped, at 0.98 across and 0.35 down, and so also draws the right side; Close draws the
        // left.
        for (int i = waves - 1; i >= 0; i--)
        {
            float x1 = 0.02f + i * 0.96f / waves, x0 = x1 + 0.96f / waves;
            path.QuadTo(X(r, (x0 + x1) / 2), Y(r, i % 2 == 0 ? 0.98f : 0.62f), X(r, x1), Y(r, 0.75f));
        }
        path.Close();
        Ink.FillPath(c, path, Ink.Hex("#7ED36B"), Ink.LineFor(r) * 0.7f, Ink.Hex("#4B9F45"));
    }

    static void TomatoSlice(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, rad = r.Width * 0.47f;
        Ink.Disc(c, cx, cy, rad, Ink.Hex("#FF5A4A"), -1, false, Ink.Hex("#C9372B"));
        using (var p = Ink.Fill(Ink.Hex("#FF8A7A"))) c.DrawCircle(cx, cy, rad * 0.8f, p);
        using var seed = Ink.Fill(Ink.Hex("#FFE1A8"));
        for (int i = 0; i < 6; i++)
        {
            // Six seeds stand 60 degrees apart, and the added 0.5 radians turns the whole set by
            // about 29 degrees. The ovals themselves stay upright.
            double a = i * Math.PI / 3 + 0.5;
            float x = cx + (float)Math.Cos(a) * rad * 0.48f, y = cy + (float)Math.Sin(a) * rad * 0.48f;
            c.DrawOval(new SKRect(x - rad * 0.09f, y - rad * 0.14f, x + rad * 0.09f, y + rad * 0.14f), seed);
        }
        using (var p = Ink.Fill(Ink.Hex("#FF5A4A"))) c.DrawCircle(cx, cy, rad * 0.16f, p);
    }

    static void BreadSlice(SKCanvas c, SKRect r)
    {
        // Builds the loaf outline drawn in by inset, and hands the builder to the caller to
        // dispose. The left and right halves mirror each other about 0.5.
        SKPathBuilder Shape(float inset)
        {
            var path = new SKPathBuilder();
            path.MoveTo(X(r, 0.12f + inset), Y(r, 0.96f - inset));
            path.LineTo(X(r, 0.12f + inset), Y(r, 0.38f));
            // The outer control points move by twice the inset, so the bulging shoulders narrow
            // along with the straight sides. With 0.07 the control moves from -0.02 to 0.12, while
            // the side moves from 0.12 to 0.19.
            path.CubicTo(X(r, -0.02f + inset * 2), Y(r, 0.3f), X(r, 0.02f + inset), Y(r, 0.03f + inset), X(r, 0.5f), Y(r, 0.03f + inset));
            path.CubicTo(X(r, 0.98f - inset), Y(r, 0.03f + inset), X(r, 1.02f - inset * 2), Y(r, 0.3f), X(r, 0.88f - inset), Y(r, 0.38f));
            path.LineTo(X(r, 0.88f - inset), Y(r, 0.96f - inset));
            path.Close();
            return path;
        }
        using var crust = Shape(0);
        Ink.FillPath(c, crust, Ink.Hex("#D9934F"), Ink.LineFor(r) * 0.6f, WoodDark);
        // Drawn over the crust and 0.07 smaller at the sides, top and bottom, which leaves the
        // crust as a band around it.
        using var crumb = Shape(0.07f);
        Ink.FillPath(c, crumb, Ink.Hex("#FBE3B0"));
    }

    static void Spot(SKCanvas c, SKRect r, SKColor color, int seed)
        => Ink.FillPath(c, Ink.Blob(r.MidX, r.MidY, r.Width * 0.44f, seed, 0.16f, 8), color);

    static void DonutBase(SKCanvas c, SKRect r)
    {
        Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.47f, WoodLight, -1, true, WoodDark);
        // The hole is 0.16 of the width, smaller than the 0.2 that Icing uses, so a ring of dough
        // shows around the hole once the donut is iced.
        Ink.Hole(c, r.MidX, r.MidY, r.Width * 0.16f);
        using var edge = Ink.Stroke(WoodDark, Ink.LineFor(r) * 0.8f);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.16f, edge);
    }

    static void Icing(SKCanvas c, SKRect r, SKColor color)
    {
        // At about 0.41 of the width the wavy edge stays inside the donut's 0.47, so the dough
        // shows around it. The seed is fixed, so the icings share one outline and differ only in
        // colour.
        using var outer = Ink.Blob(r.MidX, r.MidY, r.Width * 0.41f, 17, 0.07f, 16);
        Ink.FillPath(c, outer, color, Ink.LineFor(r) * 0.5f, Ink.Darker(color, 0.85f));
        Ink.Hole(c, r.MidX, r.MidY, r.Width * 0.2f);
        using var hl = Ink.Stroke(Ink.Alpha(SKColors.White, 0.35f), r.Width * 0.035f);
        c.DrawArc(Sub(r, 0.2f, 0.2f, 0.8f, 0.8f), 200, 60, false, hl);
    }

    static void Sprinkles(SKCanvas c, SKRect r)
    {
        var rng = new Random(31);
        SKColor[] colours = { Tomato, Sunflower, Leaf, SkyBlue, Ink.Hex("#FFFFFF"), Ink.Hex("#A78BFA") };
        for (int i = 0; i < 26; i++)
        {
            // The distance from the centre runs from 0.24 to 0.4 of the width, between the hole in
            // the icing at 0.2 and its edge at 0.41. A change to either radius in Icing calls for
            // a change here.
            double a = rng.NextDouble() * Math.PI * 2, d = (0.24 + rng.NextDouble() * 0.16) * r.Width;
            float x = r.MidX + (float)(Math.Cos(a) * d), y = r.MidY + (float)(Math.Sin(a) * d);
            // The remainder walks through the six colours in order, so they are used almost
            // equally often whatever the random numbers are.
            using var p = Ink.Stroke(colours[i % colours.Length], r.Width * 0.03f);
            float dx = (float)Math.Cos(rng.NextDouble() * Math.PI) * r.Width * 0.03f, dy = (float)Math.Sin(rng.NextDouble() * Math.PI) * r.Width * 0.03f;
            c.DrawLine(x - dx, y - dy, x + dx, y + dy, p);
        }
    }

    // ---- backgrounds ----

    static void Clouds(SKCanvas c, SKRect r, int seed, int count)
    {
        var rng = new Random(seed);
        using var p = Ink.Fill(Ink.Alpha(SKColors.White, 0.9f));
        for (int i = 0; i < count; i++)
        {
            // Each cloud gets an equal share of the width and moves by up to 0.05 either way, so
            // they cannot bunch up. With count 5 the first lies between 0.05 and 0.15. The size s
            // is 0.04 to 0.07 of the height and scales the parts below.
            float x = X(r, (i + 0.5f) / count + (float)(rng.NextDouble() - 0.5) * 0.1f), y = Y(r, 0.1f + (float)rng.NextDouble() * 0.2f), s = r.Height * (0.04f + (float)rng.NextDouble() * 0.03f);
            c.DrawCircle(x, y, s * 1.3f, p);
            c.DrawCircle(x - s * 1.4f, y + s * 0.4f, s, p);
            c.DrawCircle(x + s * 1.4f, y + s * 0.4f, s, p);
            // The rounded bar fills the space under the three circles and gives the cloud its flat
            // base.
            c.DrawRoundRect(new SKRect(x - s * 2.2f, y + s * 0.2f, x + s * 2.2f, y + s * 1.3f), s * 0.5f, s * 0.5f, p);
        }
    }

    static void Street(SKCanvas c, SKRect r)
    {
        // The sky runs on to 0.7, past the top of the pavement at 0.64, so no gap opens behind the
        // hills.
        Ink.Gradient(c, Sub(r, 0, 0, 1, 0.7f), Ink.Hex("#9ED8FF"), Sky, Ink.Lighter(Sky, 0.4f));
        Clouds(c, r, 3, 5);
        using (var p = Ink.Fill(Ink.Hex("#BFE8C4")))
            for (int i = 0; i < 5; i++) c.DrawOval(new SKRect(X(r, i * 0.24f - 0.1f), Y(r, 0.5f), X(r, i * 0.24f + 0.22f), Y(r, 0.85f)), p);
        Ink.Gradient(c, Sub(r, 0, 0.64f, 1, 0.82f), Ink.Hex("#F6E7D0"), Ink.Hex("#EBD5B5"));
        using (var p = Ink.Stroke(Ink.Alpha(WoodDark, 0.25f), Math.Max(1, r.Height * 0.003f)))
            for (int i = 0; i <= 20; i++) c.DrawLine(X(r, i / 20f), Y(r, 0.64f), X(r, i / 20f - 0.01f), Y(r, 0.82f), p);
        Ink.Gradient(c, Sub(r, 0, 0.82f, 1, 1), Ink.Hex("#9C958F"), Ink.Hex("#8A837D"));
        // The curb covers the seam between pavement and road at 0.82, so it has to come after
        // both.
        using (var curb = Ink.Fill(Ink.Hex("#D9CBB8"))) c.DrawRect(Sub(r, 0, 0.815f, 1, 0.835f), curb);
        using var dash = Ink.Fill(Ink.Hex("#F4EFE6"));
        for (int i = 0; i < 10; i++) c.DrawRoundRect(Sub(r, i * 0.1f + 0.02f, 0.905f, i * 0.1f + 0.08f, 0.92f), r.Height * 0.005f, r.Height * 0.005f, dash);
    }

    static void Kitchen(SKCanvas c, SKRect r)
    {
        Ink.Gradient(c, Sub(r, 0, 0, 1, 0.78f), Cream, Ink.Hex("#FFE9C7"));
        using (var p = Ink.Stroke(Ink.Alpha(WoodLight, 0.35f), Math.Max(1, r.Height * 0.002f)))
        {
            // The 18 columns and the rows of 0.1 make tiles of about 0.99 by 1 units on a 17.78 by
            // 10 picture, close to square.
            for (int i = 1; i < 18; i++) c.DrawLine(X(r, i / 18f), Y(r, 0.05f), X(r, i / 18f), Y(r, 0.55f), p);
            for (int j = 0; j <= 5; j++) c.DrawLine(r.Left, Y(r, 0.05f + j * 0.1f), r.Right, Y(r, 0.05f + j * 0.1f), p);
        }
        // The window is painted over the tiles, so none show through the pane. The bars below
        // cross at its middle, 0.13 across and 0.22 down, and have to move with it.
        Ink.Box(c, Sub(r, 0.04f, 0.08f, 0.22f, 0.36f), r.Height * 0.02f, Sky, -1, true, WoodDark);
        using (var p = Ink.Stroke(WoodDark, r.Height * 0.008f))
        {
            c.DrawLine(X(r, 0.13f), Y(r, 0.085f), X(r, 0.13f), Y(r, 0.355f), p);
            c.DrawLine(X(r, 0.045f), Y(r, 0.22f), X(r, 0.215f), Y(r, 0.22f), p);
        }
        Ink.Box(c, Sub(r, 0.6f, 0.2f, 0.95f, 0.235f), r.Height * 0.01f, WoodDark);
        Ink.Gradient(c, Sub(r, 0, 0.78f, 1, 1), WoodLight, Ink.Hex("#D89E66"));
        using var plank = Ink.Stroke(Ink.Alpha(WoodDark, 0.35f), Math.Max(1, r.Height * 0.003f));
        // Three plank lines at 0.85, 0.92 and 0.99 divide the floor, which starts at 0.78.
        for (int j = 0; j < 3; j++) c.DrawLine(r.Left, Y(r, 0.85f + j * 0.07f), r.Right, Y(r, 0.85f + j * 0.07f), plank);
    }

    static void Restaurant(SKCanvas c, SKRect r)
    {
        Ink.Gradient(c, Sub(r, 0, 0, 1, 0.62f), Blush, Ink.Hex("#FFD6D6"));
        using (var p = Ink.Fill(Ink.Alpha(SKColors.White, 0.35f)))
            for (int i = 0; i < 12; i++) c.DrawRect(Sub(r, i / 12f + 0.01f, 0, i / 12f + 0.045f, 0.62f), p);
        // Starts at 0.6, a little above the foot of the wall at 0.62, which hides that edge. It
        // ends at 0.78, exactly where the floor begins.
        Ink.Box(c, Sub(r, 0, 0.6f, 1, 0.78f), 0, WoodLight, -1, true, WoodDark);
        Ink.Gradient(c, Sub(r, 0, 0.78f, 1, 1), Ink.Hex("#D89E66"), WoodDark);
    }

    static void Room(SKCanvas c, SKRect r)
    {
        Ink.Gradient(c, r, Ink.Lighter(Sky, 0.5f), Sky);
        var rng = new Random(8);
        for (int i = 0; i < 14; i++)
        {
            // Each dot takes its numbers in a fixed order: opacity from 0.25 to 0.45, then x, y
            // and a radius of 0.03 to 0.11 of the height. Changing the order changes the whole
            // pattern. Dots near the border can reach outside r.
            using var p = Ink.Fill(Ink.Alpha(SKColors.White, 0.25f + 0.2f * (float)rng.NextDouble()));
            c.DrawCircle(X(r, (float)rng.NextDouble()), Y(r, (float)rng.NextDouble()), r.Height * (0.03f + 0.08f * (float)rng.NextDouble()), p);
        }
    }

    static void GameField(SKCanvas c, SKRect r)
    {
        Ink.Gradient(c, r, Ink.Lighter(Mint, 0.4f), Mint, Ink.Hex("#BFE8C4"));
        using var p = Ink.Fill(Ink.Alpha(SKColors.White, 0.35f));
        for (int i = 0; i < 16; i++)
            for (int j = 0; j < 9; j++)
                if ((i + j) % 2 == 0) c.DrawCircle(X(r, (i + 0.5f) / 16), Y(r, (j + 0.5f) / 9), r.Height * 0.012f, p);
    }
}
