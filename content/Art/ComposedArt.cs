using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>Pictures put together from others: customers with a face for each feeling, pizzas with toppings, shop fronts, greyed and locked versions.</summary>
internal static class ComposedArt
{
    static readonly SKColor WoodLight = Ink.Hex(Palette.WoodLightHex), WoodDark = Ink.Hex(Palette.WoodDarkHex), Cocoa = Ink.Hex(Palette.CocoaHex);

    /// <summary>A customer: who they are (their head emoji, whether a smiley face can stand in for theirs, their shirt).</summary>
    public sealed record Character(string Head, bool Human, string Shirt, Dictionary<string, string>? OwnFaces = null);

    public static readonly Dictionary<string, Character> Characters = new(StringComparer.Ordinal)
    {
        ["girl"] = new("girl", true, Palette.TomatoHex),
        ["boy"] = new("boy", true, Palette.SkyBlueHex),
        ["child"] = new("child", true, Palette.LeafHex),
        ["woman"] = new("woman", true, "#FF8FB1"),
        ["man"] = new("man", true, "#A78BFA"),
        ["cat"] = new("cat-face", false, Palette.SunflowerHex, new(StringComparer.Ordinal)
        {
            ["normal"] = "cat-face", ["open"] = "grinning-cat", ["eat"] = "kissing-cat", ["happy"] = "grinning-cat-with-smiling-eyes",
            ["good"] = "smiling-cat-with-heart-eyes", ["wow"] = "smiling-cat-with-heart-eyes", ["bad"] = "weary-cat",
            ["gloomy"] = "crying-cat", ["angry"] = "pouting-cat", ["cry"] = "crying-cat", ["laugh"] = "cat-with-tears-of-joy",
        }),
        ["frog"] = new("frog", false, Palette.LeafHex),
        ["honeybee"] = new("honeybee", false, Palette.SunflowerHex),
        ["panda"] = new("panda", false, "#B8B8C0"),
        ["bear"] = new("bear", false, Palette.WoodDarkHex),
        ["rabbit"] = new("rabbit-face", false, "#FF8FB1"),
        ["fox"] = new("fox", false, "#FF9F43"),
        ["dog"] = new("dog-face", false, Palette.WoodLightHex),
        ["monkey"] = new("monkey-face", false, Palette.WoodDarkHex),
        ["pig"] = new("pig-face", false, "#FF8FB1"),
        ["tiger"] = new("tiger-face", false, "#FF9F43"),
        ["koala"] = new("koala", false, "#B8B8C0"),
        ["penguin"] = new("penguin", false, Palette.SkyBlueHex),
        ["chick"] = new("front-facing-baby-chick", false, Palette.SunflowerHex),
    };

    /// <summary>Other names of the characters; the order timer's customers 0, 1, 2 are the frog, the cat and the bee.</summary>
    public static readonly Dictionary<string, string> CharacterAliases = new(StringComparer.Ordinal)
    {
        ["0"] = "frog", ["1"] = "cat", ["2"] = "honeybee", ["bee"] = "honeybee", ["rabbit_face"] = "rabbit", ["bunny"] = "rabbit",
        ["kid"] = "child", ["puppy"] = "dog", ["kitty"] = "cat",
    };

    /// <summary>The face for each feeling.</summary>
    public static readonly Dictionary<string, string> Expressions = new(StringComparer.Ordinal)
    {
        ["normal"] = "slightly-smiling-face", ["open"] = "face-with-open-mouth", ["eat"] = "face-savoring-food",
        ["happy"] = "grinning-face-with-smiling-eyes", ["good"] = "smiling-face-with-heart-eyes", ["wow"] = "star-struck",
        ["bad"] = "confounded-face", ["gloomy"] = "pensive-face", ["angry"] = "angry-face",
        ["cry"] = "crying-face", ["laugh"] = "face-with-tears-of-joy", ["think"] = "thinking-face", ["sleep"] = "sleeping-face",
        ["wait"] = "neutral-face", ["surprised"] = "astonished-face",
    };

    public static readonly Dictionary<string, string> ExpressionAliases = new(StringComparer.Ordinal)
    {
        ["smile"] = "normal", ["idle"] = "normal", ["default"] = "normal", ["openmouth"] = "open", ["open_mouth"] = "open", ["order"] = "open",
        ["eating"] = "eat", ["yummy"] = "eat", ["tastegood"] = "good", ["taste_good"] = "good", ["love"] = "good", ["star"] = "wow",
        ["tastebad"] = "bad", ["taste_bad"] = "bad", ["yuck"] = "bad", ["sad"] = "gloomy", ["mad"] = "angry", ["crying"] = "cry",
        ["laughing"] = "laugh", ["thinking"] = "think", ["sleepy"] = "sleep", ["waiting"] = "wait", ["surprise"] = "surprised",
    };

    static string? CharacterName(string who) => Characters.ContainsKey(who) ? who : CharacterAliases.GetValueOrDefault(who);
    static string? ExpressionName(string e) => Expressions.ContainsKey(e) ? e : ExpressionAliases.GetValueOrDefault(e);

    /// <summary>"girl", "girl_happy", "cat_taste_good": the character and the feeling, or null.</summary>
    public static (string Who, string Feeling)? ParseCustomer(string rest)
    {
        var who = CharacterName(rest);
        if (who is not null) return (who, "normal");
        // the character may have an underscore in its name, so try every split
        for (int i = rest.IndexOf('_'); i > 0; i = rest.IndexOf('_', i + 1))
        {
            var w = CharacterName(rest[..i]);
            var e = ExpressionName(rest[(i + 1)..]);
            if (w is not null && e is not null) return (w, e);
        }
        return null;
    }

    /// <summary>The emoji a head is drawn from, and the smiley drawn over a human head for a feeling (null: the head as it is).</summary>
    static (string Head, string? Over, string? Badge) FaceParts(string who, string feeling)
    {
        var ch = Characters[who];
        if (ch.OwnFaces is not null && ch.OwnFaces.TryGetValue(feeling, out var own)) return (own, null, null);
        if (feeling == "normal") return (ch.Head, null, null);
        var face = Expressions[feeling];
        return ch.Human ? (ch.Head, face, null) : (ch.Head, null, face);
    }

    /// <summary>A head: the character's emoji; for a feeling, a smiley over a human face (their hair around it) or a bubble beside an animal.</summary>
    public static void PaintHead(SKCanvas c, SKRect r, EmojiSet emoji, string who, string feeling)
    {
        var (head, over, badge) = FaceParts(who, feeling);
        emoji.Draw(c, head, r);
        if (over is not null)
        {
            float s = r.Width * 0.66f;
            float cx = r.MidX, cy = r.Top + r.Height * (19.5f / 32f);
            emoji.Draw(c, over, new SKRect(cx - s / 2, cy - s / 2, cx + s / 2, cy + s / 2));
        }
        if (badge is not null)
        {
            float br = r.Width * 0.2f, bx = r.Right - br * 0.9f, by = r.Top + br * 1.0f;
            Ink.Disc(c, bx, by, br, SKColors.White, -1, false, Ink.Hex("#C9D6E0"));
            float s = br * 1.5f;
            emoji.Draw(c, badge, new SKRect(bx - s / 2, by - s / 2, bx + s / 2, by + s / 2));
        }
    }

    public static IEnumerable<string> EmojiOfFace(string who, string feeling)
    {
        var (head, over, badge) = FaceParts(who, feeling);
        yield return head;
        if (over is not null) yield return over;
        if (badge is not null) yield return badge;
    }

    /// <summary>A whole customer: a rounded body in their shirt colour, the head on top.</summary>
    public static void PaintCustomer(SKCanvas c, SKRect r, EmojiSet emoji, string who, string feeling)
    {
        var shirt = Ink.Hex(Characters[who].Shirt);
        float w = r.Width, h = r.Height;
        Ink.Shadow(c, new SKRect(r.Left + w * 0.12f, r.Top + h * 0.93f, r.Right - w * 0.12f, r.Bottom), 0.18f);
        var body = new SKRect(r.Left + w * 0.14f, r.Top + h * 0.5f, r.Right - w * 0.14f, r.Top + h * 0.96f);
        Ink.Box(c, body, w * 0.3f, shirt);
        // arms at the sides and a collar under the chin
        Ink.Box(c, new SKRect(r.Left + w * 0.05f, r.Top + h * 0.6f, r.Left + w * 0.22f, r.Top + h * 0.86f), w * 0.08f, Ink.Darker(shirt, 0.88f));
        Ink.Box(c, new SKRect(r.Right - w * 0.22f, r.Top + h * 0.6f, r.Right - w * 0.05f, r.Top + h * 0.86f), w * 0.08f, Ink.Darker(shirt, 0.88f));
        using (var p = Ink.Fill(Ink.Lighter(shirt, 0.55f))) c.DrawOval(new SKRect(r.MidX - w * 0.16f, r.Top + h * 0.5f, r.MidX + w * 0.16f, r.Top + h * 0.6f), p);
        float hs = w * 0.84f;
        PaintHead(c, new SKRect(r.MidX - hs / 2, r.Top + h * 0.01f, r.MidX + hs / 2, r.Top + h * 0.01f + hs), emoji, who, feeling);
    }

    /// <summary>A pizza with sauce and cheese and the toppings spread over it (each kind in its own places).</summary>
    public static void PaintPizza(SKCanvas c, SKRect r, EmojiSet emoji, ArtRecipe cheeseBase, IReadOnlyList<string> toppings)
    {
        cheeseBase.Paint(c, r);
        float cx = r.MidX, cy = r.MidY, w = r.Width, s = w * 0.19f;
        var spots = new List<SKPoint> { new(cx, cy) };
        for (int i = 0; i < 7; i++)
        {
            double a = i * Math.PI * 2 / 7 - Math.PI / 2;
            spots.Add(new SKPoint(cx + (float)Math.Cos(a) * w * 0.25f, cy + (float)Math.Sin(a) * w * 0.25f));
        }
        for (int i = 0; i < spots.Count; i++)
        {
            var t = toppings[i % toppings.Count];
            var p = spots[i];
            c.Save();
            c.RotateDegrees(i * 47 % 360, p.X, p.Y);
            emoji.Draw(c, t, new SKRect(p.X - s / 2, p.Y - s / 2, p.X + s / 2, p.Y + s / 2));
            c.Restore();
        }
    }

    /// <summary>A shop front: a wall in a pastel, a striped awning, a door and windows, and a sign with what the shop sells.</summary>
    public static void PaintShop(SKCanvas c, SKRect r, EmojiSet emoji, string signEmoji, int colourSeed)
    {
        string[] walls = { Palette.CreamHex, Palette.BlushHex, Palette.MintHex, Palette.SkyHex };
        string[] awnings = { Palette.TomatoHex, Palette.LeafHex, Palette.SkyBlueHex, Palette.SunflowerHex };
        var wall = Ink.Hex(walls[colourSeed % walls.Length]);
        var stripe = Ink.Hex(awnings[(colourSeed / 4 + colourSeed) % awnings.Length]);
        float w = r.Width, h = r.Height;
        SKRect R(float x0, float y0, float x1, float y1) => new(r.Left + x0 * w, r.Top + y0 * h, r.Left + x1 * w, r.Top + y1 * h);

        Ink.Box(c, R(0.04f, 0.28f, 0.96f, 0.99f), w * 0.04f, wall, -1, true, WoodDark);
        // awning: stripes with a scalloped edge
        var awning = R(0.0f, 0.25f, 1f, 0.4f);
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRect(new SKRect(awning.Left, awning.Top, awning.Right, awning.Bottom - awning.Height * 0.3f), SKPathDirection.Clockwise);
            const int n = 8;
            for (int i = 0; i < n; i++)
            {
                float x0 = awning.Left + i * awning.Width / n;
                clip.AddOval(new SKRect(x0, awning.Bottom - awning.Height * 0.6f, x0 + awning.Width / n, awning.Bottom), SKPathDirection.Clockwise);
            }
            c.ClipPath(clip);
            for (int i = 0; i < n; i++)
            {
                using var p = Ink.Fill(i % 2 == 0 ? stripe : SKColors.White);
                c.DrawRect(new SKRect(awning.Left + i * awning.Width / n, awning.Top, awning.Left + (i + 1) * awning.Width / n, awning.Bottom), p);
            }
        }
        c.Restore();
        // door and windows
        Ink.Box(c, R(0.38f, 0.56f, 0.62f, 0.99f), w * 0.03f, WoodDark);
        Ink.Disc(c, r.Left + 0.57f * w, r.Top + 0.78f * h, w * 0.02f, Ink.Hex(Palette.SunflowerHex), -1, false);
        foreach (var x in new[] { 0.08f, 0.68f })
        {
            var pane = R(x, 0.47f, x + 0.24f, 0.75f);
            Ink.Box(c, pane, w * 0.03f, Ink.Hex(Palette.SkyHex), -1, true, WoodDark);
            // what the shop sells, in the window
            float ws = pane.Width * 0.8f;
            emoji.Draw(c, signEmoji, new SKRect(pane.MidX - ws / 2, pane.MidY - ws / 2, pane.MidX + ws / 2, pane.MidY + ws / 2));
        }
        // the sign on the roof, its picture large enough to read from across the street
        var sign = R(0.12f, 0.07f, 0.88f, 0.27f);
        Ink.Box(c, sign, sign.Height * 0.3f, WoodLight, -1, true, WoodDark);
        float s = h * 0.26f;
        emoji.Draw(c, signEmoji, new SKRect(sign.MidX - s / 2, sign.MidY - s / 2, sign.MidX + s / 2, sign.MidY + s / 2));
    }

    /// <summary>Paints a picture without its colour and a little lighter: empty stars, locked things.</summary>
    public static void PaintGrey(SKCanvas c, SKRect r, ArtRecipe inner)
    {
        float[] m =
        {
            0.21f * 0.75f, 0.72f * 0.75f, 0.07f * 0.75f, 0, 0.25f,
            0.21f * 0.75f, 0.72f * 0.75f, 0.07f * 0.75f, 0, 0.25f,
            0.21f * 0.75f, 0.72f * 0.75f, 0.07f * 0.75f, 0, 0.25f,
            0, 0, 0, 1, 0,
        };
        using var filter = SKColorFilter.CreateColorMatrix(m);
        using var p = new SKPaint { ColorFilter = filter };
        c.SaveLayer(p);
        inner.Paint(c, r);
        c.Restore();
    }

    public static void PaintLocked(SKCanvas c, SKRect r, EmojiSet emoji, ArtRecipe inner)
    {
        PaintGrey(c, r, inner);
        float s = Math.Min(r.Width, r.Height) * 0.45f;
        emoji.Draw(c, "locked", new SKRect(r.MidX - s / 2, r.MidY - s / 2, r.MidX + s / 2, r.MidY + s / 2));
    }

    /// <summary>The stand-in for a name without a picture: a blush tile with a cocoa question mark.</summary>
    public static void PaintStandIn(SKCanvas c, SKRect r)
    {
        Ink.Box(c, new SKRect(r.Left + r.Width * 0.04f, r.Top + r.Height * 0.04f, r.Right - r.Width * 0.04f, r.Bottom - r.Height * 0.04f), r.Width * 0.18f, Ink.Hex(Palette.BlushHex), -1, true, Ink.Hex(Palette.TomatoHex));
        Ink.QuestionMark(c, r, Cocoa);
    }
}
