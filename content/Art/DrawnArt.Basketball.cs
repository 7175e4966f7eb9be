using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    static readonly SKColor CourtSky = Ink.Hex("#CFEFFF"), CourtFloor = Ink.Hex("#F2A65A"), CourtLine = Ink.Hex("#FFF6E5");
    static readonly SKColor Brick = Ink.Hex("#D9825B"), Mortar = Ink.Hex("#F3D2B8"), RimOrange = Ink.Hex("#FF6B2C");

    static partial void BasketballArt(List<ArtRecipe> list)
    {
        list.Add(Drawn("shot_court", 17.78f, 10, ShotCourt));
        list.Add(Drawn("shot_pillar", 3.6f, 10, ShotPillar));
        list.Add(Drawn("shot_backboard", 0.34f, 2.3f, ShotBackboard));
        list.Add(Drawn("shot_ring", 1.6f, 1.1f, ShotRing));
        list.Add(Drawn("shot_clock_bar", 0.6f, 6f, ShotClockBar));
        list.Add(Drawn("shot_clock_track", 0.8f, 6.2f, ShotClockTrack));
    }

    /// <summary>An outdoor court: sky, a row of houses, a road, a green fence and the orange floor.</summary>
    static void ShotCourt(SKCanvas c, SKRect r)
    {
        Ink.Gradient(c, Sub(r, 0, 0, 1, 0.3f), Ink.Lighter(CourtSky, 0.4f), CourtSky);
        // houses along the far side of the road
        var houses = new[] { "#FFE3E3", "#DFF5E1", "#FFF1C2", "#E3E8FF", "#FFE3E3", "#DFF5E1", "#FFF1C2" };
        for (int i = 0; i < houses.Length; i++)
        {
            float x0 = i / 7f + 0.01f, x1 = (i + 1) / 7f - 0.01f, top = 0.08f + 0.05f * (i % 3);
            var wall = Sub(r, x0, top, x1, 0.26f);
            Ink.Box(c, wall, r.Height * 0.01f, Ink.Hex(houses[i]), r.Height * 0.004f, false);
            for (int k = 0; k < 2; k++)
            {
                var win = Sub(r, x0 + 0.025f + k * 0.06f, top + 0.04f, x0 + 0.06f + k * 0.06f, top + 0.08f);
                Ink.Box(c, win, r.Height * 0.005f, Ink.Hex("#9FD4F5"), r.Height * 0.003f, false);
            }
        }
        // the road the car drives along
        using (var road = Ink.Fill(Ink.Hex("#8C8C96"))) c.DrawRect(Sub(r, 0, 0.26f, 1, 0.36f), road);
        using (var dash = Ink.Stroke(Ink.Hex("#FFF6E5"), r.Height * 0.006f))
            for (int i = 0; i < 12; i++) c.DrawLine(X(r, i / 12f + 0.01f), Y(r, 0.31f), X(r, i / 12f + 0.05f), Y(r, 0.31f), dash);
        // a green fence in front of a light wall
        var fence = Sub(r, 0, 0.36f, 1, 0.89f);
        Ink.Gradient(c, fence, Ink.Hex("#DFF5E1"), Ink.Hex("#C4E8C9"));
        using (var wire = Ink.Stroke(Ink.Alpha(Ink.Hex("#5BC06B"), 0.45f), r.Height * 0.004f))
        {
            float step = r.Height * 0.05f;
            for (float x = r.Left - r.Height; x < r.Right; x += step)
            {
                c.DrawLine(x, fence.Top, x + fence.Height, fence.Bottom, wire);
                c.DrawLine(x + fence.Height, fence.Top, x, fence.Bottom, wire);
            }
        }
        using (var post = Ink.Fill(Ink.Hex("#3F8F4E")))
        {
            c.DrawRect(Sub(r, 0, 0.355f, 1, 0.375f), post);
            for (int i = 0; i <= 8; i++) c.DrawRect(Sub(r, i / 8f - 0.004f, 0.36f, i / 8f + 0.004f, 0.89f), post);
        }
        // the floor, with its lines
        var floor = Sub(r, 0, 0.89f, 1, 1);
        Ink.Gradient(c, floor, Ink.Lighter(CourtFloor, 0.25f), CourtFloor);
        using var line = Ink.Stroke(CourtLine, r.Height * 0.008f);
        c.DrawLine(r.Left, Y(r, 0.9f), r.Right, Y(r, 0.9f), line);
        c.DrawLine(r.MidX, floor.Top, r.MidX, floor.Bottom, line);
    }

    /// <summary>A brick pillar at a side of the court: the ball goes behind it and comes out at the other side.</summary>
    static void ShotPillar(SKCanvas c, SKRect r)
    {
        Ink.Box(c, r, r.Width * 0.06f, Brick, r.Width * 0.02f, false);
        using var mortar = Ink.Stroke(Mortar, r.Height * 0.004f);
        int rows = 28;
        for (int i = 1; i < rows; i++)
        {
            float y = Y(r, i / (float)rows);
            c.DrawLine(r.Left + r.Width * 0.03f, y, r.Right - r.Width * 0.03f, y, mortar);
            for (int k = 0; k < 3; k++)
            {
                float x = X(r, (k + (i % 2 == 0 ? 0.5f : 0f)) / 3f + 0.1f);
                if (x < r.Right - r.Width * 0.05f) c.DrawLine(x, y, x, Y(r, (i + 1) / (float)rows), mortar);
            }
        }
        // a light cap on top
        Ink.Box(c, Sub(r, -0.02f, 0, 1.02f, 0.03f), r.Width * 0.03f, Mortar, r.Width * 0.015f, true);
    }

    /// <summary>A backboard seen from the side: a white board with a red edge.</summary>
    static void ShotBackboard(SKCanvas c, SKRect r)
    {
        Ink.Box(c, r, r.Width * 0.35f, Ink.Hex("#FFFFFF"), r.Width * 0.18f, true, Ink.Hex("#FF6B5B"));
        using var mark = Ink.Fill(Ink.Hex("#FF6B5B"));
        c.DrawRect(Sub(r, 0.3f, 0.55f, 0.7f, 0.7f), mark);
    }

    /// <summary>The ring from the side, with its net hanging below; the board is to the right.</summary>
    static void ShotRing(SKCanvas c, SKRect r)
    {
        // the net: white cords narrowing downward
        float top = Y(r, 0.26f), bottom = Y(r, 0.95f);
        float l0 = X(r, 0.05f), r0 = X(r, 0.95f), l1 = X(r, 0.24f), r1 = X(r, 0.76f);
        using (var cord = Ink.Stroke(Ink.Alpha(SKColors.White, 0.95f), r.Height * 0.035f))
        {
            for (int i = 0; i <= 5; i++)
            {
                float t = i / 5f;
                c.DrawLine(l0 + (r0 - l0) * t, top, l1 + (r1 - l1) * (1 - t), bottom, cord);
            }
            for (int k = 1; k <= 3; k++)
            {
                float f = k / 3.5f, y = top + (bottom - top) * f;
                c.DrawLine(l0 + (l1 - l0) * f, y, r0 + (r1 - r0) * f, y, cord);
            }
        }
        // the rim: an orange bar with a rounded tip
        var rim = Sub(r, 0.0f, 0.16f, 1.0f, 0.3f);
        Ink.Box(c, rim, rim.Height * 0.5f, RimOrange, rim.Height * 0.18f, true);
    }

    /// <summary>The shot clock's bar: sunflower at the top, tomato at the bottom.</summary>
    static void ShotClockBar(SKCanvas c, SKRect r)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
            new[] { Ink.Hex("#5BC06B"), Ink.Hex("#FFC93C"), Ink.Hex("#FF6B5B") }, null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRoundRect(r, r.Width * 0.45f, r.Width * 0.45f, p);
        using var shine = Ink.Fill(Ink.Alpha(SKColors.White, 0.35f));
        c.DrawRoundRect(Sub(r, 0.18f, 0.01f, 0.38f, 0.99f), r.Width * 0.1f, r.Width * 0.1f, shine);
    }

    /// <summary>The groove the shot clock's bar stands in.</summary>
    static void ShotClockTrack(SKCanvas c, SKRect r)
        => Ink.Box(c, r, r.Width * 0.45f, Ink.Hex("#FFFFFF"), r.Width * 0.07f, false, Ink.Hex("#B97A45"));
}
