/*
 * Registers and paints the dodge game's pictures: the dojo backdrop, a paper door, a shield
 * bubble, and the eye, cat ears and burst. DodgeArt pairs names and sizes with painters, which
 * share nothing but colours and scale their shapes from the rectangle they are given. Within a
 * painter the order of calls is the stacking order, from background to detail. The backdrop's wall
 * and floor meet at a common height that several of its numbers repeat.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    static readonly SKColor DojoWall = Ink.Hex("#FFF1D6"), DojoBeam = Ink.Hex("#B97A45"), Tatami = Ink.Hex("#D9E7A8"), TatamiEdge = Ink.Hex("#5F8F3E");
    static readonly SKColor ShojiPaper = Ink.Hex("#FFFBF0"), ShojiWood = Ink.Hex("#9C6236");

    static partial void DodgeArt(List<ArtRecipe> list)
    {
        // The arena and the door are both 10 high, so at equal scale the door is as tall as the
        // backdrop.
        list.Add(Drawn("dodge_arena", 17.78f, 10, DodgeArena));
        list.Add(Drawn("dodge_door", 7, 10, ShojiDoor));
        list.Add(Drawn("dodge_shield", 2, 2, DodgeShield));
        list.Add(Drawn("dodge_eye", 0.5f, 0.5f, DodgeEye));
        list.Add(Drawn("dodge_cat_ears", 1.6f, 0.7f, CatEars));
        list.Add(Drawn("dodge_burst", 3, 3, DodgeBurst));
    }

    /// <summary>A dojo: a cream wall with dark beams above a green mat floor.</summary>
    static void DodgeArena(SKCanvas c, SKRect r)
    {
        // The wall ends at 0.42, where the lower beam ends and the floor begins; move these
        // together or a gap or overlap appears.
        var wall = Sub(r, 0, 0, 1, 0.42f);
        Ink.Gradient(c, wall, Ink.Lighter(DojoWall, 0.3f), DojoWall);
        using (var beam = Ink.Fill(DojoBeam))
        {
            c.DrawRect(Sub(r, 0, 0.02f, 1, 0.06f), beam);
            c.DrawRect(Sub(r, 0, 0.38f, 1, 0.42f), beam);
            // Seven posts stand at sixths of the width and fill the space between the beams. The
            // first and last are centred on the side edges, so half of each falls outside r. The
            // middle one, at 3/6, runs behind the window painted next.
            for (int i = 0; i <= 6; i++) c.DrawRect(Sub(r, i / 6f - 0.008f, 0.06f, i / 6f + 0.008f, 0.38f), beam);
        }
        // a round window with a mountain in the middle of the wall
        float cx = r.MidX, cy = Y(r, 0.22f), rad = r.Height * 0.13f;
        // Centre 0.22 and radius 0.13 put the window between 0.09 and 0.35 of the height, clear of
        // the beams at 0.06 and 0.38.
        Ink.Disc(c, cx, cy, rad, Ink.Hex("#CFEFFF"), r.Height * 0.012f, false, DojoBeam);
        using (var mountain = new SKPathBuilder())
        {
            // The foot corners lie at sqrt(0.8² + 0.55²), about 0.97 of the radius, so they stay
            // just within the circle; a wider or lower mountain would stick out of the window.
            mountain.MoveTo(cx - rad * 0.8f, cy + rad * 0.55f);
            mountain.LineTo(cx, cy - rad * 0.45f);
            mountain.LineTo(cx + rad * 0.8f, cy + rad * 0.55f);
            mountain.Close();
            Ink.FillPath(c, mountain, Ink.Hex("#8FB3D9"));
        }
        // the mat floor, in tiles
        var floor = Sub(r, 0, 0.42f, 1, 1);
        Ink.Gradient(c, floor, Ink.Lighter(Tatami, 0.25f), Tatami);
        using var edge = Ink.Stroke(TatamiEdge, r.Height * 0.008f);
        for (int i = 1; i < 4; i++) c.DrawLine(r.Left, Y(floor, i / 4f), r.Right, Y(floor, i / 4f), edge);
        for (int i = 1; i < 8; i++)
        {
            float x = X(r, i / 8f);
            int row = i % 2;
            // Staggers the joints like brickwork: odd columns get a line in rows 1 and 3, even
            // ones in rows 0 and 2. For i = 1 the line at 1/8 of the width runs from 0.25 to 0.5
            // and from 0.75 to 1 of the floor; for i = 2 it runs from 0 to 0.25 and from 0.5 to
            // 0.75.
            for (int j = row; j < 4; j += 2) c.DrawLine(x, Y(floor, j / 4f), x, Y(floor, (j + 1) / 4f), edge);
        }
    }

    /// <summary>A sliding paper door in a wooden frame.</summary>
    static void ShojiDoor(SKCanvas c, SKRect r)
    {
        Ink.Box(c, r, r.Width * 0.04f, ShojiWood, r.Width * 0.015f, false);
        var paper = Sub(r, 0.07f, 0.04f, 0.93f, 0.96f);
        using (var p = Ink.Fill(ShojiPaper)) c.DrawRect(paper, p);
        using var bar = Ink.Stroke(ShojiWood, r.Width * 0.025f);
        // Two upright and five level bars split the paper into 3 by 6 panes. They are placed by
        // the paper's rectangle, not the door's, so they follow it if the frame gets thicker.
        for (int i = 1; i < 3; i++) c.DrawLine(X(paper, i / 3f), paper.Top, X(paper, i / 3f), paper.Bottom, bar);
        for (int j = 1; j < 6; j++) c.DrawLine(paper.Left, Y(paper, j / 6f), paper.Right, Y(paper, j / 6f), bar);
        // a round handle
        Ink.Disc(c, X(r, 0.5f), Y(r, 0.5f), r.Width * 0.06f, Ink.Hex("#6E4424"), -1, false);
    }

    /// <summary>A soft blue bubble around the ninja.</summary>
    static void DodgeShield(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, rad = r.Width * 0.47f;
        using (var fill = Ink.Fill(Ink.Alpha(Ink.Hex("#4FA3F7"), 0.22f))) c.DrawCircle(cx, cy, rad, fill);
        // The stroke is centred at 0.44 of the width and is 0.05 wide, so it ends at 0.465, inside
        // the fill's 0.47.
        using (var rim = Ink.Stroke(Ink.Alpha(Ink.Hex("#4FA3F7"), 0.85f), r.Width * 0.05f)) c.DrawCircle(cx, cy, rad - r.Width * 0.03f, rim);
        using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.8f), r.Width * 0.05f);
        c.DrawArc(new SKRect(cx - rad * 0.7f, cy - rad * 0.7f, cx + rad * 0.7f, cy + rad * 0.7f), 200, 60, false, shine);
    }

    /// <summary>A round white eye with a dark pupil looking down.</summary>
    static void DodgeEye(SKCanvas c, SKRect r)
    {
        Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.46f, SKColors.White, r.Width * 0.08f, false, Cocoa);
        // Painted over the white, with its centre at 0.6 of the height instead of 0.5; that shift
        // is what makes the eye look down.
        Ink.Disc(c, r.MidX, Y(r, 0.6f), r.Width * 0.2f, Cocoa, 0, false);
    }

    /// <summary>Two pointed cat ears for the robots.</summary>
    static void CatEars(SKCanvas c, SKRect r)
    {
        foreach (float side in new[] { 0.18f, 0.82f })
        {
            using var ear = new SKPathBuilder();
            ear.MoveTo(X(r, side - 0.16f), r.Bottom);
            // The tip leans outward, away from the other ear: 0.18 goes to 0.14 and 0.82 to 0.86.
            ear.LineTo(X(r, side + (side < 0.5f ? -0.04f : 0.04f)), r.Top + r.Height * 0.05f);
            ear.LineTo(X(r, side + 0.16f), r.Bottom);
            ear.Close();
            Ink.FillPath(c, ear, Ink.Hex("#B8C4CF"), Ink.LineFor(r), Ink.Hex("#6F7C88"));
            using var inner = new SKPathBuilder();
            inner.MoveTo(X(r, side - 0.08f), r.Bottom);
            inner.LineTo(X(r, side + (side < 0.5f ? -0.03f : 0.03f)), Y(r, 0.35f));
            inner.LineTo(X(r, side + 0.08f), r.Bottom);
            inner.Close();
            Ink.FillPath(c, inner, Ink.Hex("#FF9EC4"));
        }
    }

    /// <summary>A spiky comic burst behind the "VS".</summary>
    static void DodgeBurst(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, outer = r.Width * 0.48f, inner = r.Width * 0.33f;
        using var star = new SKPathBuilder();
        const int spikes = 12;
        for (int i = 0; i < spikes * 2; i++)
        {
            // Steps of 15 degrees, alternating outer and inner radius: 24 points make one full
            // turn. Even points are the spikes, and Close joins the last inner point to the first
            // spike. Doubling the spike count keeps the number of points even, without which two
            // outer points would meet.
            float a = MathF.PI * i / spikes, rad = i % 2 == 0 ? outer : inner;
            float x = cx + rad * MathF.Cos(a), y = cy + rad * MathF.Sin(a);
            if (i == 0) star.MoveTo(x, y); else star.LineTo(x, y);
        }
        star.Close();
        Ink.FillPath(c, star, Sunflower, Ink.LineFor(r), Ink.Hex("#E0A000"));
    }
}
