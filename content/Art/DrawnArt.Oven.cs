using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// Where the parts of the pizza oven sit in the world (camera size 5 at the origin). The body's
/// picture paints its window, dial and display at these points, and the scene puts the door,
/// knob, button and time text on them, so the two always agree.
/// </summary>
internal static class OvenLayout
{
    public static readonly Vector2 BodyCentre = new(-0.1f, -0.4f);
    public static readonly Vector2 BodySize = new(10.2f, 7.6f);
    /// <summary>The opening the door covers, with the pizza inside.</summary>
    public static readonly Vector2 CavityCentre = new(-1.75f, -0.55f);
    public static readonly Vector2 CavitySize = new(5.9f, 5.3f);
    public static readonly Vector2 DoorSize = new(6.2f, 5.6f);
    /// <summary>The door turns about its bottom edge, just under the opening.</summary>
    public static float HingeY => CavityCentre.Y - CavitySize.Y / 2 - 0.15f;
    /// <summary>The open door lies folded down in front of the oven: its height as a share of the closed one, upside down.</summary>
    public const float OpenDoorScale = -0.18f;

    public static readonly Vector2 Display = new(3.0f, 1.9f);
    public static readonly Vector2 DisplaySize = new(2.5f, 1.05f);
    public static readonly Vector2 Knob = new(3.0f, -0.35f);
    public const float KnobSize = 1.55f;
    public const float DialRadius = 1.12f;
    /// <summary>The start button, where the start hint points.</summary>
    public static readonly Vector2 Button = new(3.0f, -3.0f);
    public const float ButtonSize = 1.45f;

    public static readonly Vector2 PizzaInside = new(-1.75f, -0.75f);
    public const float PizzaSize = 3.5f;
    /// <summary>The wooden tray beside the oven the pizza waits on.</summary>
    public static readonly Vector2 PizzaOutside = new(-6.95f, -1.1f);
}

internal static partial class DrawnArt
{
    static readonly SKColor OvenRed = Ink.Hex("#E85A4A"), OvenRedDark = Ink.Hex("#B83E33"), Screen = Ink.Hex("#2E2A30"), Glass = Ink.Hex("#BFE6FF");

    static partial void OvenArt(List<ArtRecipe> list)
    {
        var body = OvenLayout.BodySize;
        list.Add(Drawn("oven_body", body.X, body.Y, OvenBody));
        list.Add(Drawn("oven_door", OvenLayout.DoorSize.X, OvenLayout.DoorSize.Y, OvenDoor));
        list.Add(Drawn("oven_glow", OvenLayout.CavitySize.X, OvenLayout.CavitySize.Y, OvenGlow));
        list.Add(Drawn("oven_knob", OvenLayout.KnobSize, OvenLayout.KnobSize, OvenKnob));
        list.Add(Drawn("oven_dial", OvenLayout.DialRadius * 2.2f, OvenLayout.DialRadius * 2.2f, OvenDial));
        list.Add(Drawn("oven_start", OvenLayout.ButtonSize, OvenLayout.ButtonSize, OvenStart));
    }

    /// <summary>Maps world points onto the body's picture.</summary>
    readonly struct BodyMap
    {
        readonly SKRect _r;
        public BodyMap(SKRect r) { _r = r; }
        public float Unit => _r.Width / OvenLayout.BodySize.X;
        public SKPoint At(Vector2 world)
        {
            var c = OvenLayout.BodyCentre;
            var s = OvenLayout.BodySize;
            return new SKPoint(_r.Left + (world.X - (c.X - s.X / 2)) * Unit, _r.Top + ((c.Y + s.Y / 2) - world.Y) * Unit);
        }
        public SKRect Box(Vector2 centre, Vector2 size)
        {
            var p = At(centre);
            return new SKRect(p.X - size.X / 2 * Unit, p.Y - size.Y / 2 * Unit, p.X + size.X / 2 * Unit, p.Y + size.Y / 2 * Unit);
        }
    }

    static void OvenBody(SKCanvas c, SKRect r)
    {
        var m = new BodyMap(r);
        float u = m.Unit;
        // feet and a shadow on the floor
        Ink.Shadow(c, Sub(r, 0.02f, 0.93f, 0.98f, 1f), 0.25f);
        Ink.Box(c, Sub(r, 0.08f, 0.9f, 0.16f, 0.99f), u * 0.12f, Cocoa);
        Ink.Box(c, Sub(r, 0.84f, 0.9f, 0.92f, 0.99f), u * 0.12f, Cocoa);
        // the red body, a cream band on top with vents
        var shell = Sub(r, 0.01f, 0.01f, 0.99f, 0.94f);
        Ink.Box(c, shell, u * 0.6f, OvenRed, -1, true, OvenRedDark);
        var band = Sub(r, 0.04f, 0.04f, 0.96f, 0.12f);
        Ink.Box(c, band, u * 0.25f, Cream, -1, false, WoodLight);
        for (int i = 0; i < 7; i++)
        {
            float x = X(band, 0.08f + i * 0.065f);
            Ink.Box(c, new SKRect(x, Y(band, 0.3f), x + u * 0.28f, Y(band, 0.7f)), u * 0.08f, Ink.Hex("#E9D6BE"), -1, false);
        }
        Ink.Disc(c, X(band, 0.93f), band.MidY, band.Height * 0.28f, Leaf, -1, false);

        // the opening: a dark warm inside with heating bars and a rack
        var frame = m.Box(OvenLayout.CavityCentre, OvenLayout.CavitySize + new Vector2(0.5f, 0.5f));
        Ink.Box(c, frame, u * 0.45f, OvenRedDark, -1, false);
        var cavity = m.Box(OvenLayout.CavityCentre, OvenLayout.CavitySize);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(cavity, u * 0.3f, u * 0.3f), SKClipOperation.Intersect, true);
        Ink.Gradient(c, cavity, Ink.Hex("#6B3A2A"), Ink.Hex("#4A2A20"), Ink.Hex("#3A211A"));
        using (var heat = Ink.Stroke(Ink.Hex("#FF8A4C"), u * 0.12f))
        {
            for (int i = 0; i < 2; i++)
            {
                float y = cavity.Top + u * (0.35f + i * 0.22f);
                using var wave = new SKPathBuilder();
                wave.MoveTo(cavity.Left + u * 0.3f, y);
                for (float x = cavity.Left + u * 0.3f; x < cavity.Right - u * 0.3f; x += u * 0.5f)
                    wave.QuadTo(x + u * 0.25f, y + (i == 0 ? -1 : 1) * u * 0.1f, x + u * 0.5f, y);
                c.DrawPath(wave, heat);
            }
        }
        using (var rack = Ink.Stroke(Ink.Hex("#9AA0A8"), u * 0.08f))
        {
            float y = m.At(OvenLayout.PizzaInside).Y + u * 0.9f;
            c.DrawLine(cavity.Left, y, cavity.Right, y, rack);
            for (float x = cavity.Left + u * 0.4f; x < cavity.Right; x += u * 0.55f)
                c.DrawLine(x, y - u * 0.25f, x, y + u * 0.12f, rack);
        }
        c.Restore();

        // the control panel: the display, the dial around the knob, the button's seat
        var panel = new SKRect(frame.Right + u * 0.3f, band.Bottom + u * 0.35f, shell.Right - u * 0.3f, shell.Bottom - u * 0.35f);
        Ink.Box(c, panel, u * 0.35f, Cream, -1, true, WoodLight);
        var display = m.Box(OvenLayout.Display, OvenLayout.DisplaySize + new Vector2(0.3f, 0.3f));
        Ink.Box(c, display, u * 0.25f, Cocoa, -1, false);
        Ink.Box(c, m.Box(OvenLayout.Display, OvenLayout.DisplaySize), u * 0.18f, Screen, -1, false);
        var seat = m.At(OvenLayout.Button);
        Ink.Disc(c, seat.X, seat.Y, OvenLayout.ButtonSize * 0.56f * u, Ink.Hex("#EAD9C2"), -1, false);
    }

    /// <summary>The dial around the knob: a ring with a mark at each quarter turn, the top one bold.</summary>
    static void OvenDial(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, rad = r.Width / 2.2f;
        Ink.Disc(c, cx, cy, rad * 1.02f, Ink.Hex("#F3E3CC"), -1, false, WoodLight);
        using var ring = Ink.Stroke(WoodDark, rad * 0.05f);
        c.DrawCircle(cx, cy, rad * 0.93f, ring);
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI / 6;
            bool quarter = i % 3 == 0;
            float r0 = rad * (quarter ? 0.74f : 0.8f), r1 = rad * 0.9f;
            using var tick = Ink.Stroke(i == 0 ? Tomato : Cocoa, rad * (quarter ? 0.09f : 0.05f));
            c.DrawLine(cx + (float)Math.Sin(a) * r0, cy - (float)Math.Cos(a) * r0, cx + (float)Math.Sin(a) * r1, cy - (float)Math.Cos(a) * r1, tick);
        }
    }

    /// <summary>The knob: a white disc with a grip and a bold pointer at the top.</summary>
    static void OvenKnob(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, rad = r.Width * 0.47f;
        Ink.Disc(c, cx, cy + rad * 0.06f, rad, Ink.Hex("#BFB3A6"), -1, false);
        Ink.Disc(c, cx, cy, rad * 0.97f, SKColors.White, -1, true, Ink.Hex("#9C8F82"));
        var grip = new SKRect(cx - rad * 0.22f, cy - rad * 0.86f, cx + rad * 0.22f, cy + rad * 0.86f);
        Ink.Box(c, grip, rad * 0.2f, Ink.Hex("#EFE7DD"), -1, false, Ink.Hex("#B5A898"));
        Ink.Box(c, new SKRect(cx - rad * 0.1f, cy - rad * 0.84f, cx + rad * 0.1f, cy - rad * 0.25f), rad * 0.1f, Tomato, -1, false);
    }

    /// <summary>The start button: round and green with a white play sign.</summary>
    static void OvenStart(SKCanvas c, SKRect r)
    {
        RoundButton(c, r, Leaf);
        float cx = r.MidX, cy = Y(r, 0.48f), s = r.Width * 0.2f;
        using var tri = new SKPathBuilder();
        tri.MoveTo(cx - s * 0.7f, cy - s);
        tri.LineTo(cx + s * 1.05f, cy);
        tri.LineTo(cx - s * 0.7f, cy + s);
        tri.Close();
        using var p = Ink.Fill(SKColors.White);
        using var path = tri.Snapshot();
        c.DrawPath(path, p);
        using var edge = Ink.Stroke(SKColors.White, s * 0.3f);
        c.DrawPath(path, edge);
    }

    /// <summary>The door: a red frame with a handle along the top around a window of light glass.</summary>
    static void OvenDoor(SKCanvas c, SKRect r)
    {
        float u = r.Width / OvenLayout.DoorSize.X;
        var frame = Sub(r, 0.005f, 0.07f, 0.995f, 0.995f);
        var glass = new SKRect(frame.Left + u * 0.55f, frame.Top + u * 0.5f, frame.Right - u * 0.55f, frame.Bottom - u * 0.5f);
        // the frame is a ring: the glass in the middle stays see-through
        c.Save();
        c.ClipRoundRect(new SKRoundRect(glass, u * 0.3f, u * 0.3f), SKClipOperation.Difference, true);
        Ink.Box(c, frame, u * 0.5f, OvenRed, -1, true, OvenRedDark);
        c.Restore();
        using (var edge = Ink.Stroke(OvenRedDark, u * 0.1f)) c.DrawRoundRect(glass, u * 0.3f, u * 0.3f, edge);
        using (var p = Ink.Fill(Ink.Alpha(Glass, 0.22f))) c.DrawRoundRect(glass, u * 0.3f, u * 0.3f, p);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(glass, u * 0.3f, u * 0.3f), SKClipOperation.Intersect, true);
        using (var shine = Ink.Fill(Ink.Alpha(SKColors.White, 0.35f)))
        {
            foreach (var (x0, w) in new[] { (0.12f, 0.1f), (0.27f, 0.04f) })
            {
                using var path = new SKPathBuilder();
                path.MoveTo(X(glass, x0), glass.Bottom); path.LineTo(X(glass, x0 + 0.28f), glass.Top);
                path.LineTo(X(glass, x0 + 0.28f + w), glass.Top); path.LineTo(X(glass, x0 + w), glass.Bottom); path.Close();
                c.DrawPath(path, shine);
            }
        }
        c.Restore();
        // the handle: a cream bar held by two posts
        var bar = Sub(r, 0.2f, 0.0f, 0.8f, 0.075f);
        Ink.Box(c, new SKRect(X(r, 0.24f), bar.MidY, X(r, 0.28f), frame.Top + u * 0.2f), u * 0.05f, Steel, -1, false);
        Ink.Box(c, new SKRect(X(r, 0.72f), bar.MidY, X(r, 0.76f), frame.Top + u * 0.2f), u * 0.05f, Steel, -1, false);
        Ink.Box(c, bar, bar.Height / 2, Cream, -1, true, WoodDark);
    }

    /// <summary>The heat inside while it bakes: an orange glow, strongest in the middle.</summary>
    static void OvenGlow(SKCanvas c, SKRect r)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), Math.Max(r.Width, r.Height) * 0.6f,
            new[] { Ink.Alpha(Ink.Hex("#FFD84A"), 0.35f), Ink.Alpha(Ink.Hex("#FFA22C"), 0.8f), Ink.Alpha(Ink.Hex("#FF6A1C"), 0.95f) },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRoundRect(r, r.Width * 0.05f, r.Width * 0.05f, p);
    }
}
