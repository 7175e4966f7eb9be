namespace Quorvane.Platform;

/// <summary>
/// Every character the game can show. Content registers its texts; anything drawn that is not yet
/// known is added too, and <see cref="Version"/> tells the backend to extend its font atlases.
/// Drawing a text whose characters are all known takes no lock: the characters of the basic plane
/// are also kept in a bit set, and those beyond it (emoji) in a set that is replaced, never changed,
/// when one is added; both are read without a lock, which is taken only for a character not yet known.
/// </summary>
public static class Glyphs
{
    static readonly HashSet<int> Known = new();
    // one bit for each character of the basic plane, set (under the lock) once it is known
    static readonly int[] KnownBmp = new int[0x10000 / 32];
    static HashSet<int> _knownWide = new();
    static int _version;
    static int _locks;

    static Glyphs()
    {
        for (int c = 0x20; c < 0x7F; c++) AddLocked(c);
        foreach (var c in "·—–“”‘’…×÷°¥€£：，。！？、（）《》【】「」—～") AddLocked(c);
    }

    /// <summary>Goes up whenever a character is added; read without a lock.</summary>
    public static int Version => Volatile.Read(ref _version);

    /// <summary>How many times the lock was taken (drawing known texts never takes it).</summary>
    internal static int LocksTaken => Volatile.Read(ref _locks);

    static bool KnownFast(int cp) => cp < 0x10000
        ? (Volatile.Read(ref KnownBmp[cp >> 5]) & (1 << (cp & 31))) != 0
        : Volatile.Read(ref _knownWide).Contains(cp);

    static bool AddLocked(int cp)
    {
        if (!Known.Add(cp)) return false;
        if (cp < 0x10000) KnownBmp[cp >> 5] |= 1 << (cp & 31);
        else Volatile.Write(ref _knownWide, new HashSet<int>(_knownWide) { cp });
        return true;
    }

    /// <summary>Adds the characters of a text; true when any was new.</summary>
    public static bool Add(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        // the usual case: every character is known already
        int i = 0;
        for (; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch < 0x20) continue;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (!KnownFast(char.ConvertToUtf32(ch, text[i + 1]))) break;
                i++;
            }
            else if (!KnownFast(ch)) break;
        }
        if (i == text.Length) return false;

        bool added = false;
        lock (Known)
        {
            Interlocked.Increment(ref _locks);
            for (; i < text.Length; i++)
            {
                int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
                if (cp >= 0x20 && AddLocked(cp)) added = true;
            }
            if (added) Volatile.Write(ref _version, _version + 1);
        }
        return added;
    }

    public static bool Contains(int codePoint)
    {
        if (KnownFast(codePoint)) return true;
        lock (Known) return Known.Contains(codePoint);
    }

    public static int[] All() { lock (Known) return Known.OrderBy(c => c).ToArray(); }
}
