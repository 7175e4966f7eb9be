/*
 * Adds the pictures for mixing batter to the art list: the bowl, its contents at each stage, the
 * egg, the flour and a hand mixer. BatterArt only registers recipes; the painting happens later,
 * when a recipe's Paint calls the matching BatterShapes method with a canvas and a target
 * rectangle. The methods keep no state between calls and share only colours and bowl proportions.
 * The bowl is split into a back and a front so that contents can be painted between them, and the
 * front then covers whatever lies under its near rim. The mixer's body and beaters are split in
 * the same way and meet only because both use the same picture size.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

internal static partial class DrawnArt
{
    static partial void BatterArt(List<ArtRecipe> list)
    {
        // The back, the front and the four contents must keep one size: each is laid out as shares
        // of its rectangle, so a different size for one would shift it against the rim.
        list.Add(Drawn("mixing_bowl_back", BatterShapes.BowlW, BatterShapes.BowlH, BatterShapes.BowlBack));
        list.Add(Drawn("mixing_bowl_front", BatterShapes.BowlW, BatterShapes.BowlH, BatterShapes.BowlFront));
        list.Add(Drawn("batter_egg", BatterShapes.BowlW, BatterShapes.BowlH, BatterShapes.BatterEgg));
        list.Add(Drawn("batter_flour", BatterShapes.BowlW, BatterShapes.BowlH, BatterShapes.BatterFlour));
        list.Add(Drawn("batter_powder", BatterShapes.BowlW, BatterShapes.BowlH, BatterShapes.BatterPowder));
        list.Add(Drawn("batter_smooth", BatterShapes.BowlW, BatterShapes.BowlH, BatterShapes.BatterSmooth));
        // Both halves use one method and one size; only the flag differs, so the two pictures
        // placed at the same point close into a whole egg.
        list.Add(Drawn("egg_half_left", 1.1f, 1.4f, (c, r) => BatterShapes.EggHalf(c, r, left: true)));
        list.Add(Drawn("egg_half_right", 1.1f, 1.4f, (c, r) => BatterShapes.EggHalf(c, r, left: false)));
        list.Add(Drawn("egg_yolk_drop", 0.8f, 0.8f, BatterShapes.YolkDrop));
        list.Add(Drawn("flour_bag", 1.7f, 2.2f, BatterShapes.FlourBag));
        list.Add(Drawn("flour_dust", 0.3f, 0.3f, (c, r) => Ink.Disc(c, r.MidX, r.MidY, r.Width * 0.4f, Ink.Hex("#FFFDF6"), r.Width * 0.07f, false, Ink.Hex("#D9CDB8"))));
        list.Add(Drawn("hand_mixer_body", 3.2f, 1.3f, BatterShapes.MixerBodyArt));
        // The two beater pictures differ only in the phase, 0 for wide loops and 1 for narrow
        // ones, so swapping them makes the wires seem to turn.
        list.Add(Drawn("mixer_beaters", 3.2f, 1.3f, (c, r) => BatterShapes.Beaters(c, r, 0f)));
        list.Add(Drawn("mixer_beaters_spin", 3.2f, 1.3f, (c, r) => BatterShapes.Beaters(c, r, 1f)));
    }


    /// <summary>The batter table's shapes, kept apart from the other tables' helpers.</summary>
    static class BatterShapes
    {
        static readonly SKColor BowlBlue = Ink.Hex("#8EC9F2"), BowlInner = Ink.Hex("#D8EEFB"), BowlEdge = Ink.Hex("#4F8FC0");
        static readonly SKColor EggShell = Ink.Hex("#F3D7AE"), EggEdge = Ink.Hex("#C9A77E"), Yolk = Ink.Hex("#FFC02E");
        static readonly SKColor Paper = Ink.Hex("#F1DDB8"), PaperEdge = Ink.Hex("#B8925E"), BatterCream = Ink.Hex("#F7D98B");
        static readonly SKColor MixerBody = Ink.Hex("#FF8FB1"), MixerEdge = Ink.Hex("#C25A7D");

        // every layer of the bowl shares one canvas, so they line up when placed at the same point
        internal const float BowlW = 4.4f, BowlH = 3f, RimY = 0.28f, RimRx = 0.47f, RimRy = 0.15f;

        /// <summary>
        /// The inset counts fully across but by half downward, which keeps the smaller oval looking
        /// flat. Without an inset it spans 0.03 to 0.97 across and 0.13 to 0.43 down; with 0.04 it
        /// spans 0.07 to 0.93 and 0.15 to 0.41.
        /// </summary>
        internal static SKRect RimOval(SKRect r, float inset = 0f)
            => new(X(r, 0.5f - RimRx + inset), Y(r, RimY - RimRy + inset * 0.5f), X(r, 0.5f + RimRx - inset), Y(r, RimY + RimRy - inset * 0.5f));

        /// <summary>The inside of the bowl: its back wall seen through the opening.</summary>
        internal static void BowlBack(SKCanvas c, SKRect r)
        {
            using (var p = Ink.Fill(BowlInner)) c.DrawOval(RimOval(r), p);
            // Replacing the bottom squashes the oval to 0.15 to 0.30 down, so the shade falls on
            // the far wall and leaves the near part of the opening light.
            using (var shade = Ink.Fill(Ink.Alpha(BowlEdge, 0.18f))) c.DrawOval(RimOval(r, 0.04f) with { Bottom = Y(r, RimY + 0.02f) }, shade);
            using var rim = Ink.Stroke(BowlEdge, r.Height * 0.025f);
            c.DrawOval(RimOval(r), rim);
        }

        /// <summary>The outside of the bowl below the rim, with the rim's near half and a foot.</summary>
        internal static void BowlFront(SKCanvas c, SKRect r)
        {
            Ink.Shadow(c, Sub(r, 0.18f, 0.9f, 0.82f, 1.0f), 0.22f);
            // The foot goes in before the wall: it starts at 0.86 and the wall reaches down to
            // 0.9, so the wall hides the joint.
            Ink.Box(c, Sub(r, 0.34f, 0.86f, 0.66f, 0.98f), r.Height * 0.04f, Ink.Darker(BowlBlue, 0.9f), -1, false, BowlEdge);
            var oval = RimOval(r);
            using var wall = new SKPathBuilder();
            // The outline starts at the rim's leftmost point, runs down to the bottom centre at
            // 0.9 and climbs to the rim's rightmost point. RimY is the oval's centre line, which
            // is why both ends land exactly on the oval.
            wall.MoveTo(oval.Left, Y(r, RimY));
            wall.CubicTo(X(r, 0.06f), Y(r, 0.72f), X(r, 0.3f), Y(r, 0.9f), X(r, 0.5f), Y(r, 0.9f));
            wall.CubicTo(X(r, 0.7f), Y(r, 0.9f), X(r, 0.94f), Y(r, 0.72f), oval.Right, Y(r, RimY));
            // Angles run clockwise from the right because y points down, so 0 to 180 follows the
            // near, lower half of the rim back to the left. The wall's top edge therefore dips to
            // 0.43 in the middle and leaves the opening free for the contents.
            wall.ArcTo(oval, 0, 180, false);
            wall.Close();
            Ink.FillPath(c, wall, BowlBlue, Ink.LineFor(r) * 0.6f, BowlEdge);
            // a light band along the wall and a row of dots, as on a kitchen bowl
            using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.45f), r.Height * 0.035f);
            c.DrawArc(new SKRect(X(r, 0.12f), Y(r, 0.2f), X(r, 0.88f), Y(r, 0.82f)), 150, 50, false, shine);
            using var dots = Ink.Fill(Ink.Alpha(SKColors.White, 0.75f));
            // The square term lifts the outer dots to follow the bowl's curve: the middle dot (i =
            // 3) sits at 0.62, the end dots (i = 0 and 6) at 0.57.
            for (int i = 0; i < 7; i++) c.DrawCircle(X(r, 0.26f + i * 0.08f), Y(r, 0.62f + (float)Math.Pow((i - 3) / 3f, 2) * -0.05f), r.Height * 0.025f, dots);
            using var rim = Ink.Stroke(BowlEdge, r.Height * 0.03f);
            // Only the near half is stroked here; the full rim in BowlBack supplies the far half,
            // which has to stay behind the contents.
            c.DrawArc(oval, 0, 180, false, rim);
        }

        /// <summary>The contents sit in the opening, a little below the rim line.</summary>
        static SKRect Contents(SKRect r, float grow = 0f)
            => new(X(r, 0.14f - grow), Y(r, RimY - 0.06f - grow * 0.4f), X(r, 0.86f + grow), Y(r, RimY + 0.12f + grow * 0.2f));

        internal static void BatterEgg(SKCanvas c, SKRect r)
        {
            // Contents without growth spans 0.22 to 0.40 down, inside the rim's 0.13 to 0.43, so
            // the egg stays within the opening.
            var bed = Contents(r);
            using (var white = Ink.Fill(Ink.Alpha(SKColors.White, 0.92f)))
                c.DrawOval(new SKRect(X(r, 0.34f), bed.Top + bed.Height * 0.1f, X(r, 0.66f), bed.Bottom - bed.Height * 0.05f), white);
            Ink.Disc(c, r.MidX, bed.MidY, r.Height * 0.055f, Yolk);
        }

        internal static void BatterFlour(SKCanvas c, SKRect r)
        {
            var bed = Contents(r);
            using var heap = new SKPathBuilder();
            // a bed of flour with a soft round heap on it
            using (var bedPaint = Ink.Fill(Ink.Hex("#FBF6EC"))) c.DrawOval(Inset(bed, 0.08f), bedPaint);
            heap.MoveTo(X(r, 0.27f), bed.MidY + bed.Height * 0.15f);
            // The control points at 0.07 pull the curve up without being reached. The ends lie at
            // about 0.337, so the top comes to 0.25 * 0.337 + 0.75 * 0.07, about 0.137, just
            // inside the far rim at 0.13.
            heap.CubicTo(X(r, 0.3f), Y(r, 0.07f), X(r, 0.7f), Y(r, 0.07f), X(r, 0.73f), bed.MidY + bed.Height * 0.15f);
            heap.CubicTo(X(r, 0.6f), bed.MidY + bed.Height * 0.3f, X(r, 0.4f), bed.MidY + bed.Height * 0.3f, X(r, 0.27f), bed.MidY + bed.Height * 0.15f);
            heap.Close();
            Ink.FillPath(c, heap, Ink.Hex("#FFFDF7"), Ink.LineFor(r) * 0.4f, Ink.Hex("#E5DCCB"));
            using var fold = Ink.Stroke(Ink.Hex("#EAE1D0"), r.Height * 0.012f);
            c.DrawArc(new SKRect(X(r, 0.4f), Y(r, 0.12f), X(r, 0.6f), Y(r, 0.3f)), 200, 100, false, fold);
        }

        internal static void BatterPowder(SKCanvas c, SKRect r)
        {
            // The fixed seed gives the same specks at each painting, so a repainted picture does
            // not flicker or change. The loop draws x, y and size in that order; another draw in
            // between would move the specks that follow.
            var rng = new Random(17);
            using var dust = Ink.Fill(Ink.Hex("#F4F0FF"));
            using var edge = Ink.Stroke(Ink.Hex("#C8C0E0"), r.Height * 0.004f);
            // Only specks are painted, with no bed under them, so the layer below stays visible
            // between them.
            for (int i = 0; i < 60; i++)
            {
                float x = X(r, 0.3f + 0.4f * (float)rng.NextDouble()), y = Y(r, 0.1f + 0.22f * (float)rng.NextDouble());
                float d = r.Height * (0.008f + 0.01f * (float)rng.NextDouble());
                c.DrawCircle(x, y, d, dust);
                c.DrawCircle(x, y, d, edge);
            }
        }

        internal static void BatterSmooth(SKCanvas c, SKRect r)
        {
            // The growth of 0.03 widens the batter to 0.11 to 0.89 across, fuller than the egg or
            // flour but still inside the rim.
            var bed = Contents(r, 0.03f);
            Ink.FillPath(c, OvalPath(bed), BatterCream, Ink.LineFor(r) * 0.4f, Ink.Darker(BatterCream, 0.85f));
            using var swirl = Ink.Stroke(Ink.Alpha(SKColors.White, 0.6f), r.Height * 0.014f);
            c.DrawArc(Inset(bed, 0.2f), 200, 220, false, swirl);
            c.DrawArc(Inset(bed, 0.38f), 20, 200, false, swirl);
        }

        static SKPath OvalPath(SKRect oval)
        {
            // Detach hands the finished path to the caller, so it stays usable after the builder
            // is disposed here.
            using var b = new SKPathBuilder();
            b.AddOval(oval, SKPathDirection.Clockwise);
            return b.Detach();
        }

        /// <summary>
        /// The share f is what the oval loses in total, half on each side: 0.2 takes 10% off each
        /// edge and leaves 80% of the width and height. The centre stays put.
        /// </summary>
        static SKRect Inset(SKRect o, float f) => new(o.Left + o.Width * f / 2, o.Top + o.Height * f / 2, o.Right - o.Width * f / 2, o.Bottom - o.Height * f / 2);

        /// <summary>One half of a whole egg, split down the middle by a zigzag crack.</summary>
        internal static void EggHalf(SKCanvas c, SKRect r, bool left)
        {
            var egg = Sub(r, 0.06f, 0.03f, 0.94f, 0.97f);
            // The clip covers everything on one side of the crack. Its teeth depend only on the
            // rectangle, not on the flag, so the left and right halves interlock without a gap.
            using var crack = new SKPathBuilder();
            float mid = r.MidX, zig = r.Width * 0.06f;
            int n = 7;
            if (left) crack.MoveTo(r.Left, r.Top); else crack.MoveTo(r.Right, r.Top);
            crack.LineTo(mid, r.Top);
            // Seven teeth stand at eighths of the height, odd ones to the right of the middle and
            // even ones to the left, by 6% of the width.
            for (int i = 1; i <= n; i++) crack.LineTo(mid + (i % 2 == 0 ? -zig : zig), r.Top + r.Height * i / (n + 1f));
            crack.LineTo(mid, r.Bottom);
            if (left) crack.LineTo(r.Left, r.Bottom); else crack.LineTo(r.Right, r.Bottom);
            crack.Close();
            c.Save();
            // The whole egg is drawn in both cases and the clip keeps one half, so outline and
            // shell match across the crack.
            c.ClipPath(crack);
            using var shape = new SKPathBuilder();
            shape.MoveTo(egg.MidX, egg.Top);
            // The curve stays well inside its control points: the egg comes out about 0.77 of the
            // egg rectangle's width, though it fills its full height.
            shape.CubicTo(egg.Right + egg.Width * 0.02f, egg.Top, egg.Right, egg.Bottom, egg.MidX, egg.Bottom);
            shape.CubicTo(egg.Left, egg.Bottom, egg.Left - egg.Width * 0.02f, egg.Top, egg.MidX, egg.Top);
            shape.Close();
            Ink.FillPath(c, shape, EggShell, Ink.LineFor(r), EggEdge);
            using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.6f), r.Width * 0.05f);
            if (left) c.DrawArc(Sub(r, 0.2f, 0.18f, 0.6f, 0.6f), 190, 60, false, shine);
            c.Restore();
            // a faint crack line: the egg looks whole until it breaks
            using var line = Ink.Stroke(Ink.Alpha(EggEdge, 0.35f), r.Width * 0.012f);
            // Drawn after Restore, because the line runs along the clip's edge and would otherwise
            // lose half its thickness.
            using var edge = new SKPathBuilder();
            edge.MoveTo(mid, egg.Top + egg.Height * 0.3f);
            // Reuses teeth 3 to 5 of the cut, at 0.375, 0.5 and 0.625 of the height. The start
            // near 0.312 in the middle is where the cut crosses from tooth 2 to tooth 3, so
            // changes to the teeth above must be repeated here.
            for (int i = 3; i <= n - 2; i++) edge.LineTo(mid + (i % 2 == 0 ? -zig : zig), r.Top + r.Height * i / (n + 1f));
            c.DrawPath(edge, line);
        }

        internal static void YolkDrop(SKCanvas c, SKRect r)
        {
            using (var white = Ink.Fill(Ink.Alpha(SKColors.White, 0.92f))) c.DrawOval(Sub(r, 0.05f, 0.15f, 0.95f, 0.9f), white);
            Ink.Disc(c, r.MidX, Y(r, 0.52f), r.Width * 0.24f, Yolk);
        }

        /// <summary>A paper sack of flour with a folded top and a wheat sign.</summary>
        internal static void FlourBag(SKCanvas c, SKRect r)
        {
            Ink.Box(c, Sub(r, 0.08f, 0.12f, 0.92f, 0.98f), r.Width * 0.12f, Paper, -1, true, PaperEdge);
            // Painted after the sack so that the fold, ending at 0.2, covers the sack's top edge
            // at 0.12.
            Ink.Box(c, Sub(r, 0.14f, 0.02f, 0.86f, 0.2f), r.Width * 0.06f, Ink.Lighter(Paper, 0.3f), -1, false, PaperEdge);
            Ink.Box(c, Sub(r, 0.2f, 0.36f, 0.8f, 0.82f), r.Width * 0.1f, SKColors.White, -1, false, Ink.Hex("#D9C39A"));
            // a sheaf of wheat: a stalk and kernels on each side
            using var stalk = Ink.Stroke(Ink.Hex("#D9A441"), r.Width * 0.035f);
            c.DrawLine(r.MidX, Y(r, 0.76f), r.MidX, Y(r, 0.44f), stalk);
            using var kernel = Ink.Fill(Ink.Hex("#E8B94E"));
            for (int i = 0; i < 4; i++)
            {
                float y = Y(r, 0.47f + i * 0.065f);
                // Kernels start 0.02 of the width from the middle, just clear of the stalk, whose
                // half thickness is 0.0175.
                c.DrawOval(new SKRect(r.MidX - r.Width * 0.13f, y - r.Height * 0.018f, r.MidX - r.Width * 0.02f, y + r.Height * 0.018f), kernel);
                c.DrawOval(new SKRect(r.MidX + r.Width * 0.02f, y - r.Height * 0.018f, r.MidX + r.Width * 0.13f, y + r.Height * 0.018f), kernel);
            }
            using var flour = Ink.Fill(Ink.Alpha(SKColors.White, 0.85f));
            c.DrawCircle(X(r, 0.3f), Y(r, 0.2f), r.Width * 0.04f, flour);
            c.DrawCircle(X(r, 0.62f), Y(r, 0.17f), r.Width * 0.03f, flour);
        }

        /// <summary>The hand mixer lying on its side: handle and motor on the right, the beaters' stems to the left.</summary>
        internal static void MixerBodyArt(SKCanvas c, SKRect r)
        {
            // the body: a rounded motor housing with a handle loop above it
            var body = Sub(r, 0.5f, 0.3f, 0.98f, 0.92f);
            using var handle = Ink.Stroke(MixerEdge, r.Height * 0.16f);
            // The same upper half oval is stroked twice, first thick in the edge colour and then
            // thinner in pink, which leaves a border of 0.03 of the height on both sides. Its ends
            // at 0.4 disappear behind the housing, which is painted next and begins at 0.3.
            c.DrawArc(Sub(r, 0.58f, 0.05f, 0.94f, 0.75f), 180, 180, false, handle);
            using var handleIn = Ink.Stroke(MixerBody, r.Height * 0.1f);
            c.DrawArc(Sub(r, 0.58f, 0.05f, 0.94f, 0.75f), 180, 180, false, handleIn);
            Ink.Box(c, body, r.Height * 0.28f, MixerBody, -1, true, MixerEdge);
            Ink.Box(c, Sub(r, 0.44f, 0.48f, 0.54f, 0.74f), r.Height * 0.06f, Steel, -1, false, Iron);
            Ink.Disc(c, X(r, 0.82f), Y(r, 0.62f), r.Height * 0.1f, SKColors.White, -1, false, MixerEdge);
        }

        /// <summary>Two wire beaters on their stems; <paramref name="phase"/> turns the wires a quarter.</summary>
        internal static void Beaters(SKCanvas c, SKRect r, float phase)
        {
            using var stem = Ink.Stroke(Iron, r.Height * 0.06f);
            using var wire = Ink.Stroke(Ink.Hex("#B9C0CA"), r.Height * 0.045f);
            using var wireDark = Ink.Stroke(Ink.Hex("#7E8794"), r.Height * 0.03f);
            foreach (float y in new[] { 0.52f, 0.7f })
            {
                // The stem starts at 0.44, the left edge of the collar in MixerBodyArt, and ends
                // at 0.3, just inside the loop's right end at 0.32. Moving either picture's
                // numbers alone would part them.
                c.DrawLine(X(r, 0.44f), Y(r, y), X(r, 0.3f), Y(r, y), stem);
                // The phase acts as a switch, not a smooth turn: above 0.5 the loop's half height
                // is 0.06, otherwise 0.13.
                float w = phase > 0.5f ? 0.06f : 0.13f;
                var loop = new SKRect(X(r, 0.02f), Y(r, y - w), X(r, 0.32f), Y(r, y + w));
                c.DrawOval(loop, wire);
                c.DrawLine(loop.Left, Y(r, y), loop.Right, Y(r, y), wireDark);
            }
        }
    }
}
