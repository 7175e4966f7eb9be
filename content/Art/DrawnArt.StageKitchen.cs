/*
 * Fills a recipe list with the pictures of these cooking stages and holds the methods that paint
 * them. StageKitchenArt pairs a name and a size with a painter that takes a canvas and a
 * rectangle, and each painter measures from that rectangle, so proportions follow its size. Shapes
 * are laid down back to front, which makes the order of calls part of the look. The fold painters
 * also take a step from 0 to 3, which sets how far the wrapper has closed.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// The steamed-bun, dumpling and spring-roll kitchens: the blender, the mash of chopped food (white,
/// tinted by the scene to the food's colour), the soy-sauce bottle, the seasoning on the meat, the
/// scoop, the wrappers in four pictures each from flat to closed, the heart tips of the placement and
/// the stop button of the steamer and the fryer.
/// </summary>
internal static partial class DrawnArt
{
    /// <summary>
    /// The dough pair colours all three kinds of wrapper, so a change here recolours buns,
    /// dumplings and spring rolls together.
    /// </summary>
    static readonly SKColor StageWrapperDough = Ink.Hex("#FFF3DC"), StageWrapperEdge = Ink.Hex("#E6C89A"), StageGlass = Ink.Hex("#DDF1FA");

    static partial void StageKitchenArt(List<ArtRecipe> list)
    {
        list.Add(Drawn("stage_blender", 2.4f, 3.4f, StageBlender));
        // The radius follows the height because that is the shorter side: 0.45 * 1.1 = 0.495,
        // against a half-width of 0.8.
        list.Add(Drawn("stage_mash", 1.6f, 1.1f, (c, r) => Ink.FillPath(c, Ink.Blob(r.MidX, r.MidY, r.Height * 0.45f, 11, 0.14f, 11), SKColors.White, Ink.LineFor(r), Ink.Hex("#D8D8D8"))));
        list.Add(Drawn("stage_soy_bottle", 1.2f, 2.6f, StageSoyBottle));
        list.Add(Drawn("stage_salt_on_meat", 2.2f, 1.6f, (c, r) => StageSpeckles(c, r, SKColors.White, 40)));
        list.Add(Drawn("stage_sauce_on_meat", 2.2f, 1.6f, (c, r) => Ink.FillPath(c, Ink.Blob(r.MidX, r.MidY, r.Height * 0.4f, 5, 0.2f, 10), Ink.Alpha(Ink.Hex("#7A3B12"), 0.7f))));
        list.Add(Drawn("stage_scoop", 3.0f, 1.2f, StageScoop));
        for (int i = 0; i < 4; i++)
        {
            // The lambdas keep the variable, not its value, and a for loop has one i for all
            // passes. Without this copy every fold would see i as 4 once the loop has ended.
            int k = i;
            list.Add(Drawn("stage_baozi_" + k, 2.4f, 2.4f, (c, r) => StageBaoZiFold(c, r, k)));
            list.Add(Drawn("stage_jiaozi_" + k, 2.6f, 2.2f, (c, r) => StageJiaoZiFold(c, r, k)));
            list.Add(Drawn("stage_springroll_" + k, 3.2f, 2.4f, (c, r) => StageSpringRollFold(c, r, k)));
        }
        for (int h = 1; h <= 3; h++)
        {
            // Copied for the same reason as k; the number goes into both the name and the count of
            // hearts, so circle2heart shows two.
            int n = h;
            list.Add(Drawn($"circle{n}heart", 1.6f, 1.6f, (c, r) => StageHeartTip(c, r, n)));
        }
        list.Add(Drawn("stage_anchor", 1.0f, 1.0f, StageAnchor));
        list.Add(Drawn("stage_stop_button", 1.8f, 1.8f, (c, r) => StageStopButton(c, r, Tomato)));
        list.Add(Drawn("stage_stop_button_off", 1.8f, 1.8f, (c, r) => StageStopButton(c, r, Ink.Hex("#B8B8C0"))));
        list.Add(Drawn("stage_steamer_lid", 3.2f, 3.2f, StageSteamerLid));
    }

    /// <summary>
    /// The lid goes over the jar's top edge and the blade over the glass, so both must follow the
    /// jar. The base starts at 0.72, just where the jar ends.
    /// </summary>
    static void StageBlender(SKCanvas c, SKRect r)
    {
        // the jar, then its lid and the motor base
        var jar = Sub(r, 0.14f, 0.1f, 0.86f, 0.72f);
        Ink.Box(c, jar, r.Width * 0.12f, Ink.Alpha(StageGlass, 0.9f), -1, true, Ink.Hex("#9CC7DA"));
        Ink.Box(c, Sub(r, 0.1f, 0.03f, 0.9f, 0.13f), r.Width * 0.06f, SkyBlue, -1, true);
        using (var blade = Ink.Stroke(Steel, Ink.LineFor(r)))
        {
            c.DrawLine(X(r, 0.32f), Y(r, 0.62f), X(r, 0.68f), Y(r, 0.58f), blade);
            c.DrawLine(X(r, 0.5f), Y(r, 0.6f), X(r, 0.5f), Y(r, 0.7f), blade);
        }
        Ink.Box(c, Sub(r, 0.06f, 0.72f, 0.94f, 0.98f), r.Width * 0.1f, Tomato, -1, true);
        Ink.Disc(c, X(r, 0.5f), Y(r, 0.85f), r.Width * 0.08f, SKColors.White, -1, false);
    }

    /// <summary>
    /// Cap, neck and body overlap a little, each later box hiding the lower end of the one before,
    /// so no gap shows between them. The red disc sits at 0.64, midway down the label (0.5 to
    /// 0.78).
    /// </summary>
    static void StageSoyBottle(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0.38f, 0.02f, 0.62f, 0.12f), r.Width * 0.06f, Tomato, -1, true);
        Ink.Box(c, Sub(r, 0.32f, 0.1f, 0.68f, 0.3f), r.Width * 0.1f, Ink.Hex("#5A2E12"), -1, true);
        Ink.Box(c, Sub(r, 0.12f, 0.26f, 0.88f, 0.98f), r.Width * 0.2f, Ink.Hex("#5A2E12"), -1, true, Ink.Hex("#3A1C08"));
        Ink.Box(c, Sub(r, 0.18f, 0.5f, 0.82f, 0.78f), r.Width * 0.08f, Ink.Hex("#FFF1D6"), -1, false);
        Ink.Disc(c, X(r, 0.5f), Y(r, 0.64f), r.Width * 0.16f, Tomato, -1, false);
    }

    static void StageSpeckles(SKCanvas c, SKRect r, SKColor colour, int count)
    {
        // A fixed seed puts the specks in the same places at each drawing; an extra draw from it
        // would move all that follow.
        var rng = new Random(3);
        using var p = Ink.Fill(colour);
        using var edge = Ink.Stroke(Ink.Hex("#CFCFCF"), r.Width * 0.006f);
        for (int i = 0; i < count; i++)
        {
            // The square root spreads the specks evenly over the area instead of crowding the
            // middle: a draw of 0.25 gives d = 0.5, and the circle of half the radius holds a
            // quarter of the area.
            double a = rng.NextDouble() * Math.PI * 2, d = Math.Sqrt(rng.NextDouble());
            float x = r.MidX + (float)(Math.Cos(a) * d) * r.Width * 0.38f, y = r.MidY + (float)(Math.Sin(a) * d) * r.Height * 0.36f;
            c.DrawCircle(x, y, r.Width * 0.022f, p);
            c.DrawCircle(x, y, r.Width * 0.022f, edge);
        }
    }

    /// <summary>
    /// The bowl's centre follows the width but its radius the height. At 3.0 by 1.2 its right edge
    /// falls at 0.444 of the width, close to the handle's start at 0.45; other proportions would
    /// part or overlap them.
    /// </summary>
    static void StageScoop(SKCanvas c, SKRect r)
    {
        Ink.Box(c, Sub(r, 0.45f, 0.4f, 0.99f, 0.6f), r.Height * 0.1f, WoodLight, -1, true, WoodDark);
        Ink.Disc(c, X(r, 0.26f), r.MidY, r.Height * 0.46f, Steel, -1, true, Ink.Hex("#9AA1AB"));
        Ink.Disc(c, X(r, 0.26f), r.MidY, r.Height * 0.34f, Ink.Hex("#E6E9EE"), -1, false);
    }

    /// <summary>A round of dough gathered into a bun: flat, pleats rising, nearly shut, closed with a twist.</summary>
    static void StageBaoZiFold(SKCanvas c, SKRect r, int step)
    {
        // The bun shrinks as it closes: the radius goes 0.46, 0.41, 0.36, 0.31 of the width, while
        // the pleats number 0, 6, 8, 10.
        float cx = r.MidX, cy = r.MidY, rad = r.Width * (0.46f - 0.05f * step);
        Ink.Disc(c, cx, cy, rad, StageWrapperDough, -1, true, StageWrapperEdge);
        using var pleat = Ink.Stroke(StageWrapperEdge, Ink.LineFor(r) * 0.8f);
        int pleats = step == 0 ? 0 : 4 + 2 * step;
        for (int i = 0; i < pleats; i++)
        {
            double a = i * Math.PI * 2 / pleats;
            float inner = rad * (0.55f - 0.15f * step);
            // The outer end is turned 0.3 radians past the inner one, which gives the pleats their
            // twist. The inner ends close in from 0.4 to 0.1 of the radius over steps 1 to 3.
            c.DrawLine(cx + (float)Math.Cos(a) * inner, cy + (float)Math.Sin(a) * inner, cx + (float)Math.Cos(a + 0.3) * rad * 0.92f, cy + (float)Math.Sin(a + 0.3) * rad * 0.92f, pleat);
        }
        // The knot's radius of 0.16 covers the pleats' inner ends at 0.1, so it has to be drawn
        // after them.
        if (step == 3) Ink.Disc(c, cx, cy, rad * 0.16f, Ink.Darker(StageWrapperDough, 0.93f), -1, false, StageWrapperEdge);
    }

    /// <summary>A round wrapper folded into a half moon with crimps.</summary>
    static void StageJiaoZiFold(SKCanvas c, SKRect r, int step)
    {
        float cx = r.MidX, cy = r.MidY;
        if (step == 0)
        {
            Ink.Disc(c, cx, cy, r.Height * 0.46f, StageWrapperDough, -1, true, StageWrapperEdge);
            return;
        }
        using var moon = new SKPathBuilder();
        // Half-width and height scale of the half moon, both smaller at each step: 0.46 and 0.40
        // at step 1, 0.42 and 0.32 at step 3.
        float w = r.Width * (0.48f - 0.02f * step), h = r.Height * (0.44f - 0.04f * step);
        moon.MoveTo(cx - w, cy + h * 0.35f);
        moon.CubicTo(cx - w * 0.7f, cy - h * 1.3f, cx + w * 0.7f, cy - h * 1.3f, cx + w, cy + h * 0.35f);
        moon.QuadTo(cx, cy + h * 0.75f, cx - w, cy + h * 0.35f);
        moon.Close();
        Ink.FillPath(c, moon, StageWrapperDough, Ink.LineFor(r), StageWrapperEdge);
        using var crimp = Ink.Stroke(StageWrapperEdge, Ink.LineFor(r) * 0.7f);
        for (int i = 1; i <= step * 2; i++)
        {
            // Dividing by one more than the number of crimps keeps t off 0 and 1, so none lands on
            // a corner. Step 1 gives 1/3 and 2/3.
            float t = i / (step * 2f + 1f);
            float x = cx - w * 0.8f + t * w * 1.6f;
            // A parabola that roughly follows the curved edge: a full h above the centre at t =
            // 0.5, about 0.59 h at t = 1/7.
            float top = cy - h * (1.0f - 1.6f * (t - 0.5f) * (t - 0.5f) * 2f);
            c.DrawLine(x, top, x + w * 0.06f, top + h * 0.3f, crimp);
        }
    }

    /// <summary>A square wrapper rolled up from the bottom, a little more each step.</summary>
    static void StageSpringRollFold(SKCanvas c, SKRect r, int step)
    {
        float shrink = 0.24f * step;
        // The sheet's top edge comes down as it is rolled up, at 0.06, 0.30 and 0.54 for steps 0
        // to 2, while its bottom stays put.
        var sheet = Sub(r, 0.06f, 0.06f + shrink, 0.94f, 0.94f);
        if (step < 3)
        {
            Ink.Box(c, sheet, r.Height * 0.08f, StageWrapperDough, -1, true, StageWrapperEdge);
            if (step > 0)
            {
                var roll = Sub(r, 0.04f, 0.74f, 0.96f, 0.96f);
                Ink.Box(c, roll, roll.Height / 2, Ink.Darker(StageWrapperDough, 0.96f), -1, true, StageWrapperEdge);
            }
            return;
        }
        // The finished roll replaces the sheet and is thicker than the partial one, 0.38 of the
        // height against 0.22. A corner radius of half its height rounds the ends fully.
        var done = Sub(r, 0.04f, 0.58f, 0.96f, 0.96f);
        Ink.Box(c, done, done.Height / 2, Ink.Darker(StageWrapperDough, 0.96f), -1, true, StageWrapperEdge);
        using var seam = Ink.Stroke(StageWrapperEdge, Ink.LineFor(r) * 0.7f);
        c.DrawLine(X(r, 0.2f), done.MidY, X(r, 0.8f), done.MidY, seam);
    }

    /// <summary>The placement tip: a white ring over the target with one to three hearts in it.</summary>
    static void StageHeartTip(SKCanvas c, SKRect r, int hearts)
    {
        using (var ring = Ink.Stroke(Ink.Alpha(SKColors.White, 0.95f), r.Width * 0.07f)) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.44f, ring);
        // The ring's stroke covers 0.405 to 0.475 of the width, so a disc of 0.41 reaches just
        // under it and leaves no gap.
        using (var shade = Ink.Fill(Ink.Alpha(SKColors.White, 0.35f))) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.41f, shade);
        float size = r.Width * 0.22f;
        for (int i = 0; i < hearts; i++)
        {
            // Centres the row: two hearts sit at -0.5 and +0.5 steps, three at -1, 0 and +1. The
            // 2f matters, as whole-number division would push a pair off centre.
            float x = r.MidX + (i - (hearts - 1) / 2f) * size * 1.15f;
            StageHeart(c, x, r.MidY, size, Tomato);
        }
    }

    static void StageHeart(SKCanvas c, float cx, float cy, float size, SKColor fill)
    {
        using var p = new SKPathBuilder();
        // Starts at the bottom point, climbs the left lobe to the notch and comes down the right
        // one; the control points are mirrored, so change both curves together.
        p.MoveTo(cx, cy + size * 0.45f);
        p.CubicTo(cx - size * 0.9f, cy - size * 0.1f, cx - size * 0.45f, cy - size * 0.75f, cx, cy - size * 0.3f);
        p.CubicTo(cx + size * 0.45f, cy - size * 0.75f, cx + size * 0.9f, cy - size * 0.1f, cx, cy + size * 0.45f);
        p.Close();
        Ink.FillPath(c, p, fill, size * 0.06f, Ink.Darker(fill));
    }

    static void StageAnchor(SKCanvas c, SKRect r)
    {
        using var ring = Ink.Stroke(Ink.Alpha(Leaf, 0.9f), r.Width * 0.08f);
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.4f, ring);
        c.DrawLine(r.MidX, Y(r, 0.22f), r.MidX, Y(r, 0.78f), ring);
        c.DrawLine(X(r, 0.22f), r.MidY, X(r, 0.78f), r.MidY, ring);
    }

    static void StageStopButton(SKCanvas c, SKRect r, SKColor fill)
    {
        // The darker disc is larger and lower than the face, so it shows as a lip of about 0.09 of
        // the width along the bottom.
        Ink.Disc(c, r.MidX, r.MidY + r.Height * 0.03f, r.Width * 0.46f, Ink.Darker(fill), -1, false);
        Ink.Disc(c, r.MidX, r.MidY - r.Height * 0.02f, r.Width * 0.42f, fill, -1, true);
        Ink.Box(c, Sub(r, 0.36f, 0.33f, 0.64f, 0.61f), r.Width * 0.05f, SKColors.White, -1, false);
    }

    static void StageSteamerLid(SKCanvas c, SKRect r)
    {
        float rad = r.Width * 0.47f;
        Ink.Disc(c, r.MidX, r.MidY, rad, Ink.Hex("#E9C98A"), -1, true, Ink.Hex("#B98A4A"));
        using (var p = Ink.Stroke(Ink.Alpha(Ink.Hex("#B98A4A"), 0.6f), rad * 0.05f))
            for (int i = 1; i <= 3; i++) c.DrawCircle(r.MidX, r.MidY, rad * i / 4f, p);
        Ink.Disc(c, r.MidX, r.MidY, rad * 0.14f, Ink.Hex("#B98A4A"), -1, true);
    }
}
