namespace Quorvane.Platform;

/// <summary>
/// Every character the game can show. Content registers its texts; anything drawn that is not yet
/// known is added too, and <see cref="Version"/> tells the backend to extend its font atlases.
/// </summary>
public static class Glyphs
{
    static readonly HashSet<int> Known = new();
    static int _version;

    static Glyphs()
    {
        for (int c = 0x20; c < 0x7F; c++) Known.Add(c);
        foreach (var c in "·—–“”‘’…×÷°¥€£：，。！？、（）《》【】「」—～") Known.Add(c);
    }

    public static int Version { get { lock (Known) return _version; } }

    /// <summary>Adds the characters of a text; true when any was new.</summary>
    public static bool Add(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        bool added = false;
        lock (Known)
        {
            for (int i = 0; i < text.Length; i++)
            {
                int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
                if (cp >= 0x20 && Known.Add(cp)) added = true;
            }
            if (added) _version++;
        }
        return added;
    }

    public static bool Contains(int codePoint) { lock (Known) return Known.Contains(codePoint); }

    public static int[] All() { lock (Known) return Known.OrderBy(c => c).ToArray(); }
}
