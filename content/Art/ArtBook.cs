/*
 * Turns a sprite name into an ArtRecipe, which holds an id, a size and a callback that paints the
 * picture later. Resolve normalises the name and hands it to Try, which goes through its rules in
 * a fixed order and calls itself on shorter or aliased names; the first rule that yields a recipe
 * wins. Composed pictures check that the emoji they need are in the given EmojiSet, and otherwise
 * the name falls through to the later rules. The tables are filled once and shared by all lookups,
 * and Showcase uses them to list names for a gallery.
 */
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// Resolves a sprite name to a recipe. Names are matched in lower case with spaces and dashes
/// read as underscores, in this order: a drawn shape ("table", "panel_mint"); a greyed or locked
/// version ("star_grey", "shop_front_pizza_locked"); a composition ("customer_girl_happy",
/// "face_cat_angry", "shop_front_burger", "pizza_mushroom_olive"); a game name for an emoji
/// ("burger", "sausage", "heart"); an emoji by its own name ("red_heart", "hot-dog"); and last the
/// name without trailing digits ("coin2") or a decorative suffix ("pizza_icon").
/// </summary>
internal static class ArtBook
{
    /// <summary>
    /// The width and height of a recipe for a single emoji, and of a face, so the two are
    /// interchangeable in size.
    /// </summary>
    public const float EmojiUnits = 1.5f;

    /// <summary>
    /// Static fields are initialised in the order they are written, so this one is filled while
    /// Aliases and ShopSigns are still null. DrawnByName must not read them.
    /// </summary>
    static readonly Dictionary<string, ArtRecipe> Drawn = DrawnByName();

    /// <summary>The drawn pictures by name; a name drawn twice keeps its first drawing and says so.</summary>
    static Dictionary<string, ArtRecipe> DrawnByName()
    {
        var d = new Dictionary<string, ArtRecipe>(StringComparer.Ordinal);
        // Each id has to start with "drawn:", since the prefix is cut off by length and not
        // checked: "drawn:table" becomes "table". What is left must already be in the form Normal
        // gives, because Try looks it up by exact match.
        foreach (var r in DrawnArt.All())
            if (!d.TryAdd(r.Id["drawn:".Length..], r)) Log.Warning($"art: \"{r.Id}\" is drawn twice; the first drawing stands");
        return d;
    }

    /// <summary>The game's names for things an emoji shows (or another picture of the catalog).</summary>
    public static readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal)
    {
        // dishes
        ["burger"] = "hamburger", ["bbq"] = "oden", ["skewers"] = "oden", ["kebab"] = "oden", ["donut"] = "doughnut",
        ["hotpot"] = "pot-of-food", ["hot_pot"] = "pot-of-food", ["bun"] = "dumpling", ["buns"] = "dumpling", ["baozi"] = "dumpling",
        ["steamed_bun"] = "dumpling", ["jiaozi"] = "dumpling", ["spring_roll"] = "stuffed-flatbread", ["springroll"] = "stuffed-flatbread",
        ["roast_duck"] = "poultry-leg", ["roastduck"] = "poultry-leg", ["kaoya"] = "poultry-leg", ["noodles"] = "steaming-bowl",
        ["soup"] = "pot-of-food", ["rice"] = "cooked-rice", ["cake"] = "shortcake", ["icecream"] = "soft-ice-cream", ["fries"] = "french-fries",
        ["salad"] = "green-salad", ["toast"] = "bread", ["cookie"] = "cookie",
        // ingredients
        ["sausage"] = "hot-dog", ["cheese"] = "cheese-wedge", ["pepper"] = "bell-pepper", ["green_pepper"] = "bell-pepper",
        ["chili"] = "hot-pepper", ["corn"] = "ear-of-corn", ["lettuce"] = "leafy-green", ["vegetable"] = "leafy-green", ["cabbage"] = "leafy-green",
        ["greens"] = "leafy-green", ["meat"] = "cut-of-meat", ["beef"] = "cut-of-meat", ["pork"] = "cut-of-meat", ["steak"] = "cut-of-meat",
        ["lamb"] = "meat-on-bone", ["chicken"] = "poultry-leg", ["seafood"] = "shrimp", ["prawn"] = "shrimp", ["flour"] = "sheaf-of-rice",
        ["wheat"] = "sheaf-of-rice", ["oil"] = "olive", ["sauce"] = "canned-food", ["ketchup"] = "canned-food", ["honey"] = "honey-pot",
        ["apple"] = "red-apple", ["orange"] = "tangerine", ["mushrooms"] = "mushroom", ["tomatoes"] = "tomato", ["eggs"] = "egg",
        ["fish"] = "fish", ["milk"] = "glass-of-milk", ["juice"] = "beverage-box", ["drink"] = "cup-with-straw", ["tea"] = "teacup-without-handle",
        ["sugar"] = "salt", ["seasoning"] = "salt", ["butter"] = "butter", ["chocolate"] = "chocolate-bar", ["candy"] = "candy",
        // tools and things
        ["knife"] = "kitchen-knife", ["frying_pan"] = "cooking", ["bowl"] = "bowl-with-spoon", ["fork"] = "fork-and-knife",
        ["cutlery"] = "fork-and-knife-with-plate", ["steam"] = "dashing-away", ["smoke"] = "dashing-away", ["flame"] = "fire",
        ["timer"] = "timer-clock", ["clock"] = "alarm-clock", ["hourglass"] = "hourglass-not-done", ["heart"] = "red-heart",
        ["hearts"] = "red-heart", ["life"] = "red-heart", ["stars"] = "star", ["big_star"] = "glowing-star", ["sparkle"] = "sparkles",
        ["money"] = "money-bag", ["coins"] = "coin", ["gold"] = "coin", ["gem"] = "gem-stone", ["diamond"] = "gem-stone",
        ["party"] = "party-popper", ["confetti"] = "confetti-ball", ["cup"] = "trophy", ["medal"] = "1st-place-medal",
        ["lock"] = "locked", ["unlock"] = "unlocked", ["video"] = "television", ["tv"] = "television", ["ad"] = "television",
        ["iq"] = "brain", ["scale"] = "balance-scale", ["ball"] = "basketball", ["bow"] = "bow-and-arrow", ["bubble"] = "bubbles",
        ["present"] = "wrapped-gift", ["gift"] = "wrapped-gift", ["idea"] = "light-bulb", ["key"] = "key", ["door"] = "door",
        ["game"] = "video-game", ["games"] = "video-game", ["puzzle"] = "puzzle-piece", ["music"] = "musical-notes",
        ["sound"] = "speaker-high-volume", ["sound_on"] = "speaker-high-volume", ["sound_off"] = "muted-speaker", ["mute"] = "muted-speaker",
        ["settings"] = "gear", ["home"] = "house", ["house"] = "house", ["shop"] = "convenience-store", ["store"] = "convenience-store",
        ["play"] = "play-button", ["pause"] = "pause-button", ["replay"] = "counterclockwise-arrows-button", ["again"] = "counterclockwise-arrows-button",
        ["retry"] = "counterclockwise-arrows-button", ["next"] = "right-arrow", ["back"] = "left-arrow", ["arrow_left"] = "left-arrow",
        ["arrow_right"] = "right-arrow", ["arrow_up"] = "up-arrow", ["arrow_down"] = "down-arrow", ["close"] = "cross-mark",
        ["wrong"] = "cross-mark", ["no"] = "cross-mark", ["ok"] = "check-mark-button", ["right"] = "check-mark-button",
        ["yes"] = "check-mark-button", ["check"] = "check-mark-button", ["hand"] = "backhand-index-pointing-up",
        ["drag_hand"] = "backhand-index-pointing-up", ["tap_hand"] = "index-pointing-up", ["pointer"] = "backhand-index-pointing-up",
        ["question"] = "red-question-mark", ["help"] = "red-question-mark", ["sun"] = "sun", ["cloud"] = "cloud", ["water"] = "droplet",
        ["drop"] = "droplet", ["target"] = "bullseye", ["arrow"] = "bow-and-arrow",
        // walkers on the street
        ["walker"] = "person-walking", ["walker_man"] = "man-walking-facing-right", ["walker_woman"] = "woman-walking-facing-right",
        ["walker_person"] = "person-walking-facing-right",
    };

    /// <summary>What a shop sells, for the picture on its sign.</summary>
    public static readonly Dictionary<string, string> ShopSigns = new(StringComparer.Ordinal)
    {
        ["pizza"] = "pizza", ["burger"] = "hamburger", ["hamburger"] = "hamburger", ["sandwich"] = "sandwich", ["bbq"] = "oden",
        ["donut"] = "doughnut", ["doughnut"] = "doughnut", ["hotpot"] = "pot-of-food", ["baozi"] = "dumpling", ["jiaozi"] = "dumpling",
        ["dumpling"] = "dumpling", ["springroll"] = "stuffed-flatbread", ["spring_roll"] = "stuffed-flatbread", ["roastduck"] = "poultry-leg",
        ["roast_duck"] = "poultry-leg", ["kaoya"] = "poultry-leg", ["iq"] = "brain", ["iqroom"] = "brain", ["games"] = "video-game",
        ["minigame"] = "video-game", ["minigames"] = "video-game", ["icecream"] = "soft-ice-cream", ["cake"] = "shortcake",
        ["noodles"] = "steaming-bowl", ["sushi"] = "sushi", ["fruit"] = "red-apple", ["juice"] = "beverage-box", ["tea"] = "teacup-without-handle",
        [""] = "convenience-store",
    };

    /// <summary>
    /// Try removes one of these only when no other rule has matched, so a real picture whose name
    /// ends this way is still found first.
    /// </summary>
    static readonly string[] DecorativeSuffixes = { "_icon", "_sprite", "_img", "_image", "_pic", "_picture", "_tex" };

    /// <summary>A sprite name as the book matches it.</summary>
    public static string Normal(string name)
    {
        // The invariant lower case keeps names the same under every system language. "Star  -
        // Grey_" first becomes "star____grey_", the loop then halves the run of underscores until
        // one is left, and the trim gives "star_grey".
        var n = name.Trim().ToLowerInvariant().Replace(' ', '_').Replace('-', '_');
        while (n.Contains("__", StringComparison.Ordinal)) n = n.Replace("__", "_", StringComparison.Ordinal);
        return n.Trim('_');
    }

    public static IEnumerable<string> DrawnNames => Drawn.Keys;

    /// <summary>The recipe of a name, or null when nothing shows it.</summary>
    public static ArtRecipe? Resolve(string name, EmojiSet emoji) => Try(Normal(name), emoji, 0);

    /// <summary>
    /// Expects a name already put through Normal. Each nested call adds one to depth, and the limit
    /// ends names that lead back to themselves: "cookie" is its own alias, so with no such drawing
    /// or emoji it would otherwise recurse forever.
    /// </summary>
    static ArtRecipe? Try(string n, EmojiSet emoji, int depth)
    {
        if (n.Length == 0 || depth > 6) return null;
        // Drawings come before every other rule, which is what lets a drawn name such as
        // "pizza_base_cheese" escape being read as a pizza with toppings.
        if (Drawn.TryGetValue(n, out var drawn)) return drawn;

        // The rest of the name is resolved first, and the grey version takes its size and extends
        // its id. All five endings give the same id for the same picture, so "star_off" and
        // "star_grey" share one. When the rest shows nothing, the whole name goes on to the rules
        // below.
        foreach (var grey in new[] { "_grey", "_gray", "_empty", "_off", "_disabled" })
            if (n.EndsWith(grey, StringComparison.Ordinal) && Try(n[..^grey.Length], emoji, depth + 1) is { } inner)
                return new ArtRecipe("grey:" + inner.Id, inner.Width, inner.Height, ArtKind.Composed, (c, r) => ComposedArt.PaintGrey(c, r, inner));
        // Needs the "locked" emoji as well as the picture beneath, because the padlock is painted
        // from the set.
        if (n.EndsWith("_locked", StringComparison.Ordinal) && Try(n[..^"_locked".Length], emoji, depth + 1) is { } locked && emoji.Contains("locked"))
            return new ArtRecipe("locked:" + locked.Id, locked.Width, locked.Height, ArtKind.Composed, (c, r) => ComposedArt.PaintLocked(c, r, emoji, locked));

        // All the emoji of the character and feeling are checked here, before the recipe is made,
        // so that painting does not meet a missing one.
        if (n.StartsWith("customer_", StringComparison.Ordinal) && ComposedArt.ParseCustomer(n["customer_".Length..]) is { } body
            && ComposedArt.EmojiOfFace(body.Who, body.Feeling).All(emoji.Contains))
            return new ArtRecipe($"customer:{body.Who}:{body.Feeling}", 2.4f, 3.4f, ArtKind.Composed, (c, r) => ComposedArt.PaintCustomer(c, r, emoji, body.Who, body.Feeling));
        // The same parsing as for a customer, but only the head is painted, at the size of an
        // emoji.
        if (n.StartsWith("face_", StringComparison.Ordinal) && ComposedArt.ParseCustomer(n["face_".Length..]) is { } face
            && ComposedArt.EmojiOfFace(face.Who, face.Feeling).All(emoji.Contains))
            return new ArtRecipe($"face:{face.Who}:{face.Feeling}", EmojiUnits, EmojiUnits, ArtKind.Composed, (c, r) => ComposedArt.PaintHead(c, r, emoji, face.Who, face.Feeling));

        if (n == "shop_front" || n.StartsWith("shop_front_", StringComparison.Ordinal))
        {
            var kind = n.Length > "shop_front_".Length ? n["shop_front_".Length..] : "";
            // The sign table decides first, and EmojiName serves only kinds it does not list, such
            // as "shop_front_tomatoes", which gets the tomato. A listed sign that the set lacks is
            // not replaced; the name moves on to the later rules.
            var sign = ShopSigns.GetValueOrDefault(kind) ?? EmojiName(kind, emoji);
            if (sign is not null && emoji.Contains(sign))
            {
                // The seed runs from 0 to 15 and comes from the kind and not from the sign, so a
                // shop looks the same in every run, while "burger" and "hamburger" may differ
                // although they share a sign.
                int seed = (int)(StableHash(kind) % 16);
                return new ArtRecipe("shop:" + kind, 4.5f, 5, ArtKind.Composed, (c, r) => ComposedArt.PaintShop(c, r, emoji, sign, seed));
            }
        }

        // A word that is no topping makes the list null, and the name carries on. That is how
        // "pizza_icon" gets past this rule and loses its suffix further down.
        if (n.StartsWith("pizza_", StringComparison.Ordinal) && Toppings(n["pizza_".Length..], emoji) is { Count: > 0 } tops)
        {
            // The drawings must include this name, as the indexer throws when it is missing.
            var cheese = Drawn["pizza_base_cheese"];
            // The id is built from the emoji found and not from the words, so "pizza_beef" and
            // "pizza_pork" are one picture. The order counts: the same toppings in another order
            // give another id.
            return new ArtRecipe("pizza:" + string.Join("+", tops), 3, 3, ArtKind.Composed, (c, r) => ComposedArt.PaintPizza(c, r, emoji, cheese, tops));
        }

        // An alias normally names an emoji. If the set lacks it, the alias is tried as a name in
        // its own right, put through Normal because the table writes dashes where the drawings'
        // names have underscores.
        if (Aliases.TryGetValue(n, out var alias))
        {
            if (emoji.Contains(alias)) return EmojiRecipe(alias, emoji);
            if (Try(Normal(alias), emoji, depth + 1) is { } aliased) return aliased;
        }

        // The emoji set spells its names with dashes, so "red_heart" is looked up as "red-heart".
        var own = n.Replace('_', '-');
        if (emoji.Contains(own)) return EmojiRecipe(own, emoji);

        // The second trim removes the underscore left by names like "coin_2". The result of the
        // shorter name is final, but that call goes through all the rules again, so "pizza_icon2"
        // becomes "pizza_icon" and then "pizza". A name made only of digits is not shortened.
        var noDigits = n.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9').TrimEnd('_');
        if (noDigits.Length > 0 && noDigits != n) return Try(noDigits, emoji, depth + 1);
        // The length check keeps a name that is nothing but the suffix from being cut down to
        // nothing.
        foreach (var suffix in DecorativeSuffixes)
            if (n.EndsWith(suffix, StringComparison.Ordinal) && n.Length > suffix.Length)
                return Try(n[..^suffix.Length], emoji, depth + 1);
        return null;
    }

    /// <summary>A hash that stays the same from run to run (string hashes do not).</summary>
    public static uint StableHash(string s)
    {
        // This is 32-bit FNV-1a taken over whole chars instead of bytes. It counts on the
        // multiplication wrapping round, and a change to either constant would give the shops
        // other seeds.
        uint h = 2166136261;
        foreach (char ch in s) { h ^= ch; h *= 16777619; }
        return h;
    }

    /// <summary>
    /// The callers check that the set contains the icon before they come here; this method does not
    /// check again.
    /// </summary>
    static ArtRecipe EmojiRecipe(string icon, EmojiSet emoji)
        => new("emoji:" + icon, EmojiUnits, EmojiUnits, ArtKind.Emoji, (c, r) => emoji.Draw(c, icon, r));

    /// <summary>The emoji a plain game name stands for ("sausage" → "hot-dog"), or null.</summary>
    public static string? EmojiName(string n, EmojiSet emoji)
    {
        // An alias counts only if the set has its emoji; otherwise the name itself is tried.
        // Unlike Try, this never returns a drawing, because signs and toppings are painted from
        // the emoji set.
        if (Aliases.TryGetValue(n, out var a) && emoji.Contains(a)) return a;
        var own = n.Replace('_', '-');
        if (emoji.Contains(own)) return own;
        // TrimEnd takes off every closing "s", so "onions" gives "onion" but "glass" gives "gla".
        // That is why the full name is tried first.
        var single = n.TrimEnd('s');
        if (single != n && single.Length > 0)
        {
            if (Aliases.TryGetValue(single, out a) && emoji.Contains(a)) return a;
            if (emoji.Contains(single.Replace('_', '-'))) return single.Replace('_', '-');
        }
        return null;
    }

    /// <summary>"mushroom_bell_pepper_olive" → the emoji of each topping (names of up to three words), or null when one is unknown.</summary>
    static List<string>? Toppings(string rest, EmojiSet emoji)
    {
        var words = rest.Split('_', StringSplitOptions.RemoveEmptyEntries);
        var list = new List<string>();
        for (int i = 0; i < words.Length;)
        {
            string? found = null;
            int used = 0;
            // The longest group of words is tried first, so that "bell_pepper" is not split. For
            // "mushroom_bell_pepper_olive" the groups of three and two starting at "mushroom" fail
            // and the single word matches; next "bell_pepper" matches with k = 2, and "olive" is
            // left for the last round.
            for (int k = Math.Min(3, words.Length - i); k >= 1 && found is null; k--)
            {
                found = EmojiName(string.Join("_", words, i, k), emoji);
                if (found is not null) used = k;
            }
            // One unknown word rejects the whole list, so a pizza is never shown with a topping
            // silently missing.
            if (found is null) return null;
            // Different words can stand for one emoji: "beef_pork" adds the cut of meat once. The
            // index still moves past both words, and used is at least 1 here, so the loop always
            // advances.
            if (!list.Contains(found)) list.Add(found);
            i += used;
        }
        return list;
    }

    /// <summary>A selection that shows every kind of picture the book makes, for the gallery.</summary>
    public static IReadOnlyList<string> Showcase(EmojiSet emoji)
    {
        var list = new List<string>();
        var drawn = new List<string>();
        foreach (var d in Drawn.Keys)
        {
            // of the colour variants, only a few
            var parts = d.Split('_');
            bool variant = parts[0] is "panel" or "button" or "bar" or "background";
            // A name is skipped only when it starts with one of the four variant kinds and ends in
            // a known colour outside the chosen four. "panel_mint" stays, as does a panel whose
            // last word is not a colour.
            if (variant && DrawnArt.Colours.ContainsKey(parts[^1]) && parts[^1] is not ("mint" or "red" or "blue" or "green")) continue;
            drawn.Add(d);
        }
        foreach (var who in ComposedArt.Characters.Keys) list.Add("customer_" + who);
        foreach (var feeling in ComposedArt.Expressions.Keys) { list.Add("customer_girl_" + feeling); list.Add("face_cat_" + feeling); }
        foreach (var f in new[] { "happy", "angry", "eat" }) { list.Add("customer_boy_" + f); list.Add("customer_frog_" + f); list.Add("face_honeybee_" + f); }
        list.AddRange(new[] { "pizza_mushroom", "pizza_sausage_pepper", "pizza_seafood", "pizza_beef_onion_olive", "pizza_tomato_cheese_corn" });
        foreach (var kind in new[] { "pizza", "burger", "sandwich", "bbq", "donut", "hotpot", "baozi", "jiaozi", "springroll", "roastduck", "iq", "games" })
            list.Add("shop_front_" + kind);
        list.AddRange(new[] { "shop_front_sushi_locked", "star_grey", "red_heart_grey", "coin_locked" });
        foreach (var a in Aliases.Keys) list.Add(a);
        list.AddRange(drawn);
        // The lists above overlap, so repeated names are dropped, though two names for one
        // picture, such as "bun" and "buns", both stay. Names that this emoji set cannot show are
        // left out, which makes the result depend on the set.
        return list.Distinct().Where(n => Resolve(n, emoji) is not null).ToArray();
    }
}
