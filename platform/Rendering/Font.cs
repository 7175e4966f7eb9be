namespace Quorvane.Platform;

/// <summary>
/// A typeface by name. Content registers the files; the backend loads them with every character the
/// game shows (see <see cref="Glyphs"/>).
/// </summary>
public sealed class Font
{
    static readonly Dictionary<string, Font> ByName = new(StringComparer.Ordinal);

    Font(string name, string? file, bool cjk) { this.name = name; File = file; IsCjk = cjk; }

    public string name { get; }
    /// <summary>The TTF file, or null for the backend's built-in font.</summary>
    public string? File { get; }
    /// <summary>Covers Chinese as well as Latin.</summary>
    public bool IsCjk { get; }

    /// <summary>The rounded Latin display font (titles, numbers, buttons).</summary>
    public static Font Display => Get("Display");
    /// <summary>The font for every text with Chinese in it.</summary>
    public static Font Cjk => Get("Cjk");

    public static Font Register(string name, string? file, bool cjk)
    {
        lock (ByName)
        {
            var f = new Font(name, file, cjk);
            ByName[name] = f;
            return f;
        }
    }

    /// <summary>The font of that name; unknown names get a stand-in without a file.</summary>
    public static Font Get(string name)
    {
        lock (ByName)
        {
            if (!ByName.TryGetValue(name, out var f)) ByName[name] = f = new Font(name, null, name == "Cjk");
            return f;
        }
    }

    /// <summary>The font a text should use: the CJK one when it has a character the Latin one lacks.</summary>
    public static Font For(string text, Font preferred)
    {
        if (preferred.IsCjk) return preferred;
        foreach (var ch in text)
            if (ch > 0x2FF) return Cjk;
        return preferred;
    }

    public override string ToString() => $"Font {name}";
}
