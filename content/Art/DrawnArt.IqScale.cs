/*
 * Draws a balance scale as three separate pictures, so that beam, stand and pan can be placed and
 * moved independently. IqScaleArt registers them with their sizes, and each method derives its
 * measures from the rectangle it gets. The beam's hooks and the pan's top knob are the points
 * where the pictures meet.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    /// <summary>Where a pan hangs on the beam: this share of the beam's half length from its middle.</summary>
    public const float ScaleHookShare = 0.92f;

    static readonly SKColor Brass = Ink.Hex("#F2B53C"), BrassDark = Ink.Hex("#B9781E");

    static partial void IqScaleArt(List<ArtRecipe> list)
    {
        // the beam of a balance scale, its pivot in the middle and a hook at each end
        list.Add(Drawn("iq_scale_beam", 6, 0.6f, ScaleBeam));
        // the post under the beam, with its foot
        list.Add(Drawn("iq_scale_stand", 2, 3, ScaleStand));
        // a pan on three strings, hung from the top middle
        list.Add(Drawn("iq_scale_pan", 3, 1.8f, ScalePan));
    }

    static void ScaleBeam(SKCanvas c, SKRect r)
    {
        float h = r.Height, line = Math.Max(1.5f, h * 0.07f);
        var bar = new SKRect(r.Left + h * 0.25f, r.MidY - h * 0.2f, r.Right - h * 0.25f, r.MidY + h * 0.2f);
        Ink.Box(c, bar, bar.Height / 2, Brass, line, true, BrassDark);
        // On the beam of width 6 this is 3 * 0.92 = 2.76 from the middle. Anything that hangs a
        // pan must use the same share, or the strings miss the hook.
        float hook = r.Width / 2 * ScaleHookShare;
        foreach (float x in new[] { r.MidX - hook, r.MidX + hook })
            Ink.Disc(c, x, r.MidY, h * 0.22f, BrassDark, line, false, Ink.Darker(BrassDark));
        Ink.Disc(c, r.MidX, r.MidY, h * 0.46f, Tomato, line, true, Ink.Darker(Tomato));
    }

    static void ScaleStand(SKCanvas c, SKRect r)
    {
        float w = r.Width, line = Math.Max(1.5f, w * 0.03f);
        var post = new SKRect(r.MidX - w * 0.09f, r.Top + w * 0.1f, r.MidX + w * 0.09f, r.Bottom - w * 0.2f);
        Ink.Box(c, post, post.Width / 2, WoodLight, line, true, WoodDark);
        // The foot's top is 0.1 of the width above the post's lower end, and it is drawn second,
        // so it hides the post's rounded bottom.
        var foot = new SKRect(r.Left + w * 0.06f, r.Bottom - w * 0.3f, r.Right - w * 0.06f, r.Bottom - w * 0.04f);
        Ink.Box(c, foot, foot.Height / 2, WoodDark, line, true, Ink.Darker(WoodDark));
    }

    static void ScalePan(SKCanvas c, SKRect r)
    {
        float w = r.Width, h = r.Height, line = Math.Max(1.5f, h * 0.035f);
        // Set two line widths down, so the knob of radius 1.6 lines fits below the top edge.
        var apex = new SKPoint(r.MidX, r.Top + line * 2);
        float dishTop = r.Bottom - h * 0.3f;
        // The strings come first, because the dish and its rim then cover their lower ends.
        using (var s = Ink.Stroke(BrassDark, line * 1.1f))
        {
            c.DrawLine(apex, new SKPoint(r.Left + w * 0.08f, dishTop), s);
            c.DrawLine(apex, new SKPoint(r.MidX, dishTop), s);
            c.DrawLine(apex, new SKPoint(r.Right - w * 0.08f, dishTop), s);
        }
        using var b = new SKPathBuilder();
        b.MoveTo(r.Left + line, dishTop);
        b.LineTo(r.Right - line, dishTop);
        b.QuadTo(r.Right - w * 0.12f, r.Bottom - line, r.MidX, r.Bottom - line);
        b.QuadTo(r.Left + w * 0.12f, r.Bottom - line, r.Left + line, dishTop);
        b.Close();
        using var path = b.Detach();
        Ink.FillPath(c, path, Brass, line, BrassDark);
        // The rim straddles the dish's top edge, 0.04 of the height above and 0.06 below, and
        // hides the join.
        var rim = new SKRect(r.Left + line, dishTop - h * 0.04f, r.Right - line, dishTop + h * 0.06f);
        Ink.Box(c, rim, rim.Height / 2, Ink.Lighter(Brass, 0.3f), line * 0.8f, false, BrassDark);
        Ink.Disc(c, apex.X, apex.Y, line * 1.6f, BrassDark, 0, false);
    }
}
