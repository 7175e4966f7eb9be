using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using GameFont = Quorvane.Platform.Font;
using RlFont = Raylib_cs.Font;

namespace Quorvane.Platform.Raylib;

/// <summary>
/// The loaded typefaces. A font file is loaded on first use with every character the game knows
/// (<see cref="Glyphs"/>; a Latin font only those below U+0300, as texts with anything beyond go
/// to the CJK font), and loaded again when new characters of its range are registered, so no
/// character is missing from its atlas. A font without a file, or whose file cannot be read,
/// falls back to raylib's built-in font (and says so once).
/// </summary>
internal sealed class GpuFonts : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; drawn sizes scale from it.</summary>
    public const int LatinSize = 96;
    public const int CjkSize = 64;
    /// <summary>With this many glyphs or more a CJK atlas is rasterised smaller to stay within 4096².</summary>
    public const int LargeSetGlyphs = 1500;
    public const int LargeSetSize = 48;

    internal sealed class Loaded
    {
        public RlFont Font;
        public bool IsBuiltIn;
        public float AscentFraction;
        public int CodePointCount;
        public int GlyphsVersion;
        public string Key = "";
        public bool Cjk;
    }

    // by file and range (a file serves as a Latin and as a CJK font); a pair, so a look-up makes no string
    readonly Dictionary<(string File, bool Cjk), Loaded> _fonts = new();
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    Loaded? _builtIn;

    /// <summary>Called before an atlas is replaced, so the batch that uses it is drawn first.</summary>
    public Action? BeforeReplace;

    public int Loads { get; private set; }
    public double LastLoadMs { get; private set; }

    public Loaded BuiltIn => _builtIn ??= new Loaded
    {
        Font = Rl.GetFontDefault(), IsBuiltIn = true, AscentFraction = 0.8f, Key = "",
    };

    // a font is asked for at every text drawn: the replacing, whose unloading is a closure, has a
    // method of its own, so the asking makes no garbage
    Loaded Replace(GameFont font, (string File, bool Cjk) key, Loaded f, int[] cps)
    {
        // the old atlas goes before the new one is made, so the two are never held at once
        bool unloaded = false;
        var again = Load(font, cps, () =>
        {
            BeforeReplace?.Invoke();
            Rl.UnloadFont(f.Font);
            unloaded = true;
        });
        if (again is null)
        {
            if (!unloaded) return f;
            again = BuiltIn;
        }
        _fonts[key] = again;
        return again;
    }

    public Loaded Get(GameFont font)
    {
        if (string.IsNullOrEmpty(font.File)) return BuiltIn;
        var key = (font.File, font.IsCjk);
        if (_fonts.TryGetValue(key, out var f))
        {
            if (f.IsBuiltIn || f.GlyphsVersion == Glyphs.Version) return f;
            f.GlyphsVersion = Glyphs.Version;
            var cps = CodePointsFor(font.IsCjk);
            if (cps.Length == f.CodePointCount) return f;
            return Replace(font, key, f, cps);
        }
        f = Load(font, CodePointsFor(font.IsCjk)) ?? BuiltIn;
        _fonts[key] = f;
        return f;
    }

    static int[] CodePointsFor(bool cjk)
    {
        var all = Glyphs.All();
        return cjk ? all : all.Where(c => c < 0x300).ToArray();
    }

    /// <summary>
    /// Loads a font file with these characters; <paramref name="beforeMaking"/> runs once the file is
    /// read, just before the atlas is made (a file that cannot be read leaves it unrun).
    /// </summary>
    unsafe Loaded? Load(GameFont font, int[] codePoints, Action? beforeMaking = null)
    {
        var path = font.File!;
        // read afresh for each load into memory given back at once (a CJK font weighs megabytes; loads are rare)
        byte* data = null;
        int length;
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long size = RandomAccess.GetLength(file);
            if (size > int.MaxValue) throw new IOException("the file is too large");
            length = (int)size;
            data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
            var span = new Span<byte>(data, length);
            for (int read = 0; read < length;)
            {
                int n = RandomAccess.Read(file, span[read..], read);
                if (n <= 0) throw new IOException("the file ends too soon");
                read += n;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            NativeMemory.Free(data);
            if (_warned.Add(path)) Log.Warning($"The font {font.name} ({path}) cannot be read ({ex.Message}); the built-in font stands in");
            return null;
        }
        RlFont f;
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            beforeMaking?.Invoke();
            int px = font.IsCjk ? (codePoints.Length >= LargeSetGlyphs ? LargeSetSize : CjkSize) : LatinSize;
            // raylib tells the format by the file's ending, given as a C string
            ReadOnlySpan<byte> type = Path.GetExtension(path).Equals(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf\0"u8 : ".ttf\0"u8;
            fixed (byte* t = type)
            fixed (int* cps = codePoints)
                f = Rl.LoadFontFromMemory((sbyte*)t, data, length, px, cps, codePoints.Length);
        }
        finally { NativeMemory.Free(data); }
        if (f.Texture.Id == 0 || f.Texture.Id == Rl.GetFontDefault().Texture.Id || f.GlyphCount == 0)
        {
            if (_warned.Add(path)) Log.Warning($"The font {font.name} ({path}) did not load; the built-in font stands in");
            return null;
        }
        // no mipmaps: building them costs more than the atlas itself, and texts are drawn near its size
        Rl.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        // each glyph's own picture is in the atlas now; they serve only to draw into images, which the game never does
        for (int i = 0; i < f.GlyphCount; i++)
        {
            Rl.UnloadImage(f.Glyphs[i].Image);
            f.Glyphs[i].Image = default;
        }
        Rl.SetTextureWrap(f.Texture, TextureWrap.Clamp);
        LastLoadMs = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Loads++;
        return new Loaded
        {
            Font = f, AscentFraction = AscentOf(f), CodePointCount = codePoints.Length, GlyphsVersion = Glyphs.Version,
            Key = path, Cjk = font.IsCjk,
        };
    }

    /// <summary>Where the baseline lies as a fraction of the line: the foot of a capital H (or of an x), from the top.</summary>
    static unsafe float AscentOf(RlFont f)
    {
        foreach (int probe in new[] { 'H', 'x', 0x53E3 /* 口 */ })
        {
            int i = Rl.GetGlyphIndex(f, probe);
            if (i < 0 || i >= f.GlyphCount || f.Glyphs[i].Value != probe) continue;
            float foot = f.Glyphs[i].OffsetY + f.Recs[i].Height;
            if (foot > 0 && f.BaseSize > 0) return Math.Clamp(foot / f.BaseSize, 0.5f, 1f);
        }
        return 0.8f;
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values)
            if (!f.IsBuiltIn) Rl.UnloadFont(f.Font);
        _fonts.Clear();
    }
}
