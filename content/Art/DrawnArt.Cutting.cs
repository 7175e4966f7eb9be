using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// Where the knife cuts a food of the cutting board: the food is a square picture of
/// <see cref="FoodUnits"/>, cut <see cref="Cuts"/> times from its right side, so it falls into
/// <see cref="Cuts"/> + 1 pieces. Shared by the pictures and the templates, so that each piece
/// sits exactly where it was part of the whole.
/// </summary>
internal static class CutShapes
{
    public const float FoodUnits = 3f;
    public const int Cuts = 3;
    // the part of the picture the food itself covers, as shares of its width
    const float Left = 0.1f, Right = 0.9f;

    /// <summary>The cut line k (0 = first, rightmost) as a share of the food's width from its left.</summary>
    public static float Line(int k) => Right - (k + 1) * (Right - Left) / (Cuts + 1);

    /// <summary>Piece k (0 = the first cut off, at the right; <see cref="Cuts"/> = the left end) as shares of the width.</summary>
    public static (float Lo, float Hi) Piece(int k) => (k >= Cuts ? 0f : Line(k), k == 0 ? 1f : Line(k - 1));

    /// <summary>The x of piece k's middle from the food's middle, in world units.</summary>
    public static float PieceCentre(int k)
    {
        var (lo, hi) = Piece(k);
        return ((lo + hi) / 2 - 0.5f) * FoodUnits;
    }

    public static float PieceWidth(int k)
    {
        var (lo, hi) = Piece(k);
        return (hi - lo) * FoodUnits;
    }

    /// <summary>The x of cut line k from the food's middle, in world units.</summary>
    public static float LineX(int k) => (Line(k) - 0.5f) * FoodUnits;

    /// <summary>The foods of the cutting board: the picture they are made from and the colour of their cut face.</summary>
    public static readonly (string Name, string? Emoji, string Inside)[] Foods =
    {
        ("tomato", "tomato", "#FF9A86"),
        ("mushroom", "mushroom", "#F7EBDA"),
        ("beef", "cut-of-meat", "#F39A9A"),
        ("pepper", "bell-pepper", "#E6F6C9"),
        ("sausage", null, "#F5B795"),
        ("onion", "onion", "#F8F1FB"),
        ("prawn", "shrimp", "#FFD9CB"),
    };

    public static string Whole(string food) => "cut_" + food;
    /// <summary>The food after cut i; after the last cut nothing of it is left on the spot.</summary>
    public static string Stage(string food, int i) => $"cut_{food}_{i}";
    public static string PieceArt(string food, int k) => $"cut_{food}_piece_{k}";
}

internal static partial class DrawnArt
{
    static readonly SKColor Blade = Ink.Hex("#DCE2EA"), BladeEdge = Ink.Hex("#F7F9FC"), Handle = Ink.Hex("#B97A45");

    static partial void CuttingArt(List<ArtRecipe> list)
    {
        list.Add(Drawn("knife_rest", 1.1f, 3.8f, (c, r) => CutKnife(c, r, false)));
        list.Add(Drawn("knife_cut", 1.1f, 3.8f, (c, r) => CutKnife(c, r, true)));
        list.Add(Drawn("prawn_shell", 1.1f, 0.9f, PrawnShell));
        list.Add(Drawn("swipe_arrow", 1.2f, 0.7f, SwipeArrow));
        list.Add(Drawn("sausage_whole", 3f, 3f, Sausage));
        list.Add(Drawn("cut_board", 5f, 3.2f, PlasticBoard));

        float u = CutShapes.FoodUnits;
        foreach (var (name, emoji, inside) in CutShapes.Foods)
        {
            Action<SKCanvas, SKRect> food = emoji is null ? Sausage : (c, r) => EmojiSet.Shared.Draw(c, emoji, r);
            var face = Ink.Hex(inside);
            list.Add(Drawn(CutShapes.Whole(name), u, u, food));
            for (int i = 0; i < CutShapes.Cuts - 1; i++)
            {
                float line = CutShapes.Line(i);
                list.Add(Drawn(CutShapes.Stage(name, i), u, u, (c, r) => Part(c, r, r, food, face, 0f, line)));
            }
            for (int k = 0; k <= CutShapes.Cuts; k++)
            {
                var (lo, hi) = CutShapes.Piece(k);
                list.Add(Drawn(CutShapes.PieceArt(name, k), (hi - lo) * u, u, (c, r) =>
                {
                    // the whole food, placed so that this strip of it falls in the rectangle
                    float whole = r.Height;
                    var full = new SKRect(r.Left - lo * whole, r.Top, r.Left - lo * whole + whole, r.Bottom);
                    Part(c, r, full, food, face, lo, hi);
                }));
            }
        }
    }

    /// <summary>The strip lo..hi of a food painted into <paramref name="full"/>, clipped to <paramref name="into"/>, with its cut faces showing.</summary>
    static void Part(SKCanvas c, SKRect into, SKRect full, Action<SKCanvas, SKRect> food, SKColor face, float lo, float hi)
    {
        c.SaveLayer();
        var clip = new SKRect(full.Left + lo * full.Width, into.Top, full.Left + hi * full.Width, into.Bottom);
        c.ClipRect(clip, SKClipOperation.Intersect, true);
        food(c, full);
        float band = full.Width * 0.045f;
        using (var p = new SKPaint { Color = face, IsAntialias = true, BlendMode = SKBlendMode.SrcATop })
        {
            if (lo > 0) c.DrawRect(new SKRect(clip.Left, clip.Top, clip.Left + band, clip.Bottom), p);
            if (hi < 1) c.DrawRect(new SKRect(clip.Right - band, clip.Top, clip.Right, clip.Bottom), p);
        }
        using (var p = new SKPaint { Color = Ink.Alpha(SKColors.White, 0.55f), IsAntialias = true, BlendMode = SKBlendMode.SrcATop })
        {
            if (lo > 0) c.DrawRect(new SKRect(clip.Left + band * 0.25f, clip.Top, clip.Left + band * 0.5f, clip.Bottom), p);
            if (hi < 1) c.DrawRect(new SKRect(clip.Right - band * 0.5f, clip.Top, clip.Right - band * 0.25f, clip.Bottom), p);
        }
        c.Restore();
    }

    /// <summary>A chef's knife standing on its point: the wooden handle up, the steel blade down, the edge on the left.</summary>
    static void CutKnife(SKCanvas c, SKRect r, bool cutting)
    {
        var line = Ink.LineFor(r) * 0.8f;
        using (var blade = new SKPathBuilder())
        {
            blade.MoveTo(X(r, 0.14f), Y(r, 0.355f));
            blade.LineTo(X(r, 0.86f), Y(r, 0.355f));
            blade.LineTo(X(r, 0.86f), Y(r, 0.80f));
            blade.CubicTo(X(r, 0.86f), Y(r, 0.92f), X(r, 0.55f), Y(r, 0.985f), X(r, 0.2f), Y(r, 0.995f));
            blade.CubicTo(X(r, 0.15f), Y(r, 0.9f), X(r, 0.14f), Y(r, 0.7f), X(r, 0.14f), Y(r, 0.355f));
            blade.Close();
            Ink.FillPath(c, blade, Blade, line, Ink.Hex("#8E98A6"));
        }
        // the sharpened edge along the left, and a shine down the flat
        using (var p = Ink.Stroke(BladeEdge, r.Width * 0.07f))
            c.DrawLine(X(r, 0.22f), Y(r, 0.38f), X(r, 0.22f), Y(r, 0.88f), p);
        using (var p = Ink.Stroke(Ink.Alpha(SKColors.White, 0.6f), r.Width * 0.06f))
            c.DrawLine(X(r, 0.62f), Y(r, 0.42f), X(r, 0.62f), Y(r, 0.7f), p);
        Ink.Box(c, Sub(r, 0.1f, 0.325f, 0.9f, 0.37f), r.Width * 0.05f, Ink.Hex("#8E98A6"), line * 0.6f, false);
        Ink.Box(c, Sub(r, 0.24f, 0.01f, 0.76f, 0.335f), r.Width * 0.2f, Handle, line, true, WoodDark);
        for (int i = 0; i < 3; i++) Ink.Disc(c, r.MidX, Y(r, 0.07f + i * 0.09f), r.Width * 0.06f, Ink.Hex("#F1E4D3"), line * 0.5f, false, WoodDark);
        if (!cutting) return;
        // sparkles on the blade when the knife is ready to cut
        foreach (var (fx, fy, s) in new[] { (0.7f, 0.5f, 0.16f), (0.38f, 0.66f, 0.11f), (0.72f, 0.8f, 0.09f) })
            Twinkle(c, X(r, fx), Y(r, fy), r.Width * s);
    }

    static void Twinkle(SKCanvas c, float cx, float cy, float size)
    {
        using var star = new SKPathBuilder();
        star.MoveTo(cx, cy - size);
        star.QuadTo(cx, cy, cx + size, cy);
        star.QuadTo(cx, cy, cx, cy + size);
        star.QuadTo(cx, cy, cx - size, cy);
        star.QuadTo(cx, cy, cx, cy - size);
        star.Close();
        Ink.FillPath(c, star, Ink.Hex("#FFF6C8"), size * 0.12f, Ink.Hex("#FFC93C"));
    }

    /// <summary>A piece of prawn shell: a sandy plate with darker ribs, plain against the prawn's red.</summary>
    static void PrawnShell(SKCanvas c, SKRect r)
    {
        var shell = Ink.Hex("#EBCFA6");
        var body = Sub(r, 0.04f, 0.06f, 0.96f, 0.94f);
        using (var path = new SKPathBuilder())
        {
            path.AddRoundRect(new SKRoundRect(body, body.Height * 0.5f, body.Height * 0.5f));
            c.Save();
            Ink.FillPath(c, path, shell, Ink.LineFor(r), Ink.Hex("#A8794A"));
            c.ClipPath(path);
            using var rib = Ink.Stroke(Ink.Alpha(Ink.Hex("#B98A5A"), 0.85f), r.Width * 0.05f);
            for (int i = 1; i <= 3; i++)
            {
                float x = X(r, 0.04f + 0.92f * i / 4f);
                c.DrawArc(new SKRect(x - r.Width * 0.12f, Y(r, 0.02f), x + r.Width * 0.12f, Y(r, 0.98f)), 300, 120, false, rib);
            }
            using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.45f), r.Height * 0.09f);
            c.DrawLine(X(r, 0.22f), Y(r, 0.28f), X(r, 0.7f), Y(r, 0.28f), shine);
            c.Restore();
        }
    }

    /// <summary>A fat white arrow pointing right, outlined in cocoa: the way to swipe.</summary>
    static void SwipeArrow(SKCanvas c, SKRect r)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(X(r, 0.04f), Y(r, 0.34f));
        path.LineTo(X(r, 0.58f), Y(r, 0.34f));
        path.LineTo(X(r, 0.58f), Y(r, 0.08f));
        path.LineTo(X(r, 0.97f), Y(r, 0.5f));
        path.LineTo(X(r, 0.58f), Y(r, 0.92f));
        path.LineTo(X(r, 0.58f), Y(r, 0.66f));
        path.LineTo(X(r, 0.04f), Y(r, 0.66f));
        path.Close();
        Ink.FillPath(c, path, SKColors.White, Ink.LineFor(r) * 1.4f, Cocoa);
    }

    /// <summary>A pale mint plastic board with a handle hole: every food, pale onion included, stands out on it.</summary>
    static void PlasticBoard(SKCanvas c, SKRect r)
    {
        Ink.Shadow(c, Sub(r, 0.03f, 0.86f, 0.97f, 1f), 0.18f);
        var board = Sub(r, 0, 0.02f, 1, 0.95f);
        Ink.Box(c, board, r.Height * 0.2f, Ink.Hex("#E4F6E6"), -1, true, Ink.Hex("#8CC79A"));
        // a few faint knife marks, so it reads as a board that is used
        using (var p = Ink.Stroke(Ink.Alpha(Ink.Hex("#8CC79A"), 0.35f), Ink.LineFor(r) * 0.35f))
            foreach (var (x0, y0, x1, y1) in new[] { (0.2f, 0.7f, 0.32f, 0.62f), (0.62f, 0.3f, 0.7f, 0.24f), (0.5f, 0.78f, 0.6f, 0.72f) })
                c.DrawLine(X(r, x0), Y(r, y0), X(r, x1), Y(r, y1), p);
        Ink.Hole(c, X(r, 0.93f), Y(r, 0.485f), r.Height * 0.06f);
        using var edge = Ink.Stroke(Ink.Hex("#8CC79A"), Ink.LineFor(r) * 0.6f);
        c.DrawCircle(X(r, 0.93f), Y(r, 0.485f), r.Height * 0.06f, edge);
    }

    /// <summary>A plump sausage lying across the board, tied at both ends.</summary>
    static void Sausage(SKCanvas c, SKRect r)
    {
        var skin = Ink.Hex("#C8553D");
        var body = Sub(r, 0.1f, 0.33f, 0.9f, 0.67f);
        Ink.Box(c, body, body.Height / 2, skin, Ink.LineFor(r), true, Ink.Hex("#8E3324"));
        using (var p = Ink.Stroke(Ink.Alpha(SKColors.White, 0.35f), r.Height * 0.035f))
            c.DrawLine(X(r, 0.22f), Y(r, 0.42f), X(r, 0.78f), Y(r, 0.42f), p);
        foreach (var x in new[] { 0.07f, 0.93f })
            Ink.Disc(c, X(r, x), r.MidY, r.Width * 0.035f, Ink.Hex("#8E3324"), -1, false);
    }
}
