/*
 * Draws the earned and unearned level stars and the wall behind the IQ room. Both stars come from
 * BigStar, which differs only in colours and shine, and the wall scatters small stars and bubbles
 * over a gradient. StarPath supplies every star outline, and the code here disposes of each path
 * after filling it.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    static partial void IqRoomArt(List<ArtRecipe> list)
    {
        // the stars of a level: gold when earned, silver while still to earn
        list.Add(Drawn("iq_star_gold", 1, 1, (c, r) => BigStar(c, r, Sunflower, Ink.Darker(Sunflower, 0.75f), true)));
        list.Add(Drawn("iq_star_silver", 1, 1, (c, r) => BigStar(c, r, Ink.Hex("#DCDCE4"), Ink.Hex("#A4A4B2"), false)));
        // the room's wall: a soft lilac-to-sky gradient with faint stars and bubbles, as in a playroom
        list.Add(Drawn("iq_room_background", 17.78f, 10, IqRoomWall));
    }

    static void BigStar(SKCanvas c, SKRect r, SKColor fill, SKColor edge, bool shine)
    {
        float outer = Math.Min(r.Width, r.Height) * 0.47f;
        // A star reaches a full radius up but only 0.81 of it down, so the centre is lowered
        // slightly to look balanced.
        using var star = StarPath(r.MidX, r.MidY + outer * 0.05f, outer, outer * 0.5f);
        Ink.FillPath(c, star, fill, Math.Max(2f, outer * 0.09f), edge);
        if (!shine) return;
        using var p = Ink.Stroke(Ink.Alpha(SKColors.White, 0.6f), Math.Max(2f, outer * 0.1f));
        c.DrawLine(r.MidX - outer * 0.3f, r.MidY - outer * 0.05f, r.MidX - outer * 0.1f, r.MidY - outer * 0.35f, p);
    }

    static void IqRoomWall(SKCanvas c, SKRect r)
    {
        Ink.Gradient(c, r, Ink.Hex("#EFE6FF"), Ink.Hex("#DCEBFF"), Sky);
        // The fixed seed keeps the wall the same on every redraw. Each turn takes four numbers in
        // order: x, y, size, opacity. An extra draw would shift everything after it.
        var rng = new Random(21);
        for (int i = 0; i < 18; i++)
        {
            float x = X(r, (float)rng.NextDouble()), y = Y(r, (float)rng.NextDouble());
            float size = r.Height * (0.02f + 0.05f * (float)rng.NextDouble());
            var tint = Ink.Alpha(SKColors.White, 0.3f + 0.25f * (float)rng.NextDouble());
            if (i % 3 == 0)
            {
                using var s = StarPath(x, y, size, size * 0.5f);
                Ink.FillPath(c, s, tint);
            }
            else
            {
                using var p = Ink.Fill(tint);
                c.DrawCircle(x, y, size, p);
            }
        }
        // a floor band at the bottom
        var floor = Sub(r, 0, 0.86f, 1, 1);
        using var fp = Ink.Fill(Ink.Alpha(WoodLight, 0.55f));
        c.DrawRect(floor, fp);
    }
}
