using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// The flat emoji set as the package ships it: one JSON file of SVG bodies on a 32x32 view box,
/// indexed on first use: the file is read once into memory that is given back at once, keeping
/// where each icon's SVG text lies; that text is read from the file when the icon is first drawn
/// (the whole set in memory would weigh more than the rest of a scene). Each icon is turned into a
/// Skia picture once and drawn at any size.
/// </summary>
internal sealed class EmojiSet
{
    public const string PackagePath = "art/fluent-emoji-flat.json";

    readonly SafeFileHandle? _file;
    readonly Dictionary<string, (Range Body, float W, float H)> _icons = new(StringComparer.Ordinal);
    readonly Dictionary<string, (string Parent, bool HFlip, bool VFlip)> _aliases = new(StringComparer.Ordinal);
    // each icon is read once; pictures painted side by side read different icons at once
    readonly Dictionary<string, Lazy<Parsed>> _pictures = new(StringComparer.Ordinal);

    /// <summary>
    /// An icon turned into a picture. Its own class, so the set's tables name no type of the SVG
    /// library: a start that paints nothing (its pictures cached) never loads it.
    /// </summary>
    sealed class Parsed(Svg.Skia.SKSvg? svg)
    {
        public SKPicture? Picture => svg?.Picture;
    }

    public bool Available { get; }
    public int Count => _icons.Count;

    unsafe EmojiSet(SafeFileHandle? file)
    {
        if (file is null) return;
        long length = RandomAccess.GetLength(file);
        if (length > int.MaxValue) { Log.Error($"the emoji set {PackagePath} is too large to read"); return; }
        byte* buffer = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
        try
        {
            var json = new Span<byte>(buffer, (int)length);
            for (int read = 0; read < json.Length;)
            {
                int n = RandomAccess.Read(file, json[read..], read);
                if (n <= 0) throw new IOException("the file ends too soon");
                read += n;
            }
            var r = new Utf8JsonReader(json);
            Expect(ref r, JsonTokenType.StartObject);
            float dw = 16, dh = 16;
            var icons = new List<(string Name, Range Body, float? W, float? H)>();
            while (Next(ref r) == JsonTokenType.PropertyName)
            {
                var property = r.GetString();
                r.Read();
                switch (property)
                {
                    case "width": dw = r.GetSingle(); break;
                    case "height": dh = r.GetSingle(); break;
                    case "icons": ReadIcons(ref r, icons); break;
                    case "aliases": ReadAliases(ref r); break;
                    default: r.Skip(); break;
                }
            }
            foreach (var (name, body, w, h) in icons) _icons[name] = (body, w ?? dw, h ?? dh);
            _file = file;
            Available = _icons.Count > 0;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or IOException)
        {
            Log.Error($"the emoji set {PackagePath} cannot be read: {ex.Message}");
            _icons.Clear();
            _aliases.Clear();
            file.Dispose();
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    static JsonTokenType Next(ref Utf8JsonReader r) => r.Read() ? r.TokenType : throw new JsonException("the file ends too soon");

    static void Expect(ref Utf8JsonReader r, JsonTokenType type)
    {
        if (Next(ref r) != type) throw new JsonException($"{type} expected at byte {r.TokenStartIndex}");
    }

    /// <summary>Each icon's size and where its SVG text lies in the file (the string token, quotes included).</summary>
    static void ReadIcons(ref Utf8JsonReader r, List<(string, Range, float?, float?)> into)
    {
        if (r.TokenType != JsonTokenType.StartObject) throw new JsonException("\"icons\" is not an object");
        while (Next(ref r) == JsonTokenType.PropertyName)
        {
            var name = r.GetString()!;
            Expect(ref r, JsonTokenType.StartObject);
            Range? body = null;
            float? w = null, h = null;
            while (Next(ref r) == JsonTokenType.PropertyName)
            {
                var property = r.GetString();
                r.Read();
                switch (property)
                {
                    case "body" when r.TokenType == JsonTokenType.String:
                        int start = (int)r.TokenStartIndex;
                        body = new Range(start, (int)r.BytesConsumed);
                        break;
                    case "width": w = r.GetSingle(); break;
                    case "height": h = r.GetSingle(); break;
                    default: r.Skip(); break;
                }
            }
            if (body is null) throw new JsonException($"the icon {name} has no SVG body");
            into.Add((name, body.Value, w, h));
        }
    }

    void ReadAliases(ref Utf8JsonReader r)
    {
        if (r.TokenType != JsonTokenType.StartObject) throw new JsonException("\"aliases\" is not an object");
        while (Next(ref r) == JsonTokenType.PropertyName)
        {
            var name = r.GetString()!;
            Expect(ref r, JsonTokenType.StartObject);
            string parent = "";
            bool hf = false, vf = false;
            while (Next(ref r) == JsonTokenType.PropertyName)
            {
                var property = r.GetString();
                r.Read();
                switch (property)
                {
                    case "parent": parent = r.GetString() ?? ""; break;
                    case "hFlip": hf = r.GetBoolean(); break;
                    case "vFlip": vf = r.GetBoolean(); break;
                    default: r.Skip(); break;
                }
            }
            _aliases[name] = (parent, hf, vf);
        }
    }

    /// <summary>An icon's SVG text, read from the file (the string token as written, quotes included).</summary>
    string BodyOf(Range body)
    {
        var (offset, length) = body.GetOffsetAndLength(int.MaxValue);
        var token = new byte[length];
        try
        {
            if (_file is null || RandomAccess.Read(_file, token, offset) != length) return "";
            var r = new Utf8JsonReader(token);
            r.Read();
            return r.GetString() ?? "";
        }
        catch (Exception ex) when (ex is IOException or JsonException or InvalidOperationException)
        {
            Log.Error($"the emoji set {PackagePath} cannot be read: {ex.Message}");
            return "";
        }
    }

    static EmojiSet? _shared;
    static readonly object Gate = new();

    /// <summary>The set from the package (read once per run); empty, with a log line, when the file is missing.</summary>
    public static EmojiSet Shared
    {
        get
        {
            lock (Gate)
            {
                if (_shared is not null) return _shared;
                SafeFileHandle? file = null;
                if (!PackageFiles.Exists(PackagePath)) Log.Warning($"the emoji set is missing ({PackageFiles.PathOf(PackagePath)}): pictures fall back to stand-ins");
                else
                {
                    try { file = File.OpenHandle(PackageFiles.PathOf(PackagePath)!, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.RandomAccess); }
                    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                    {
                        Log.Error($"package file \"{PackagePath}\" cannot be read: {ex.Message}");
                    }
                }
                _shared = new EmojiSet(file);
                return _shared;
            }
        }
    }

    /// <summary>True for an icon or alias name of the set ("pizza", "red-heart").</summary>
    public bool Contains(string name) => _icons.ContainsKey(name) || _aliases.ContainsKey(name);

    public IEnumerable<string> Names => _icons.Keys;

    /// <summary>Draws an icon fitted (aspect kept, centred) into a rectangle of the canvas.</summary>
    public bool Draw(SKCanvas canvas, string name, SKRect into, bool flipX = false)
    {
        bool hf = flipX, vf = false;
        string icon = name;
        for (int hops = 0; hops < 4 && !_icons.ContainsKey(icon) && _aliases.TryGetValue(icon, out var al); hops++)
        {
            icon = al.Parent;
            hf ^= al.HFlip;
            vf ^= al.VFlip;
        }
        if (!_icons.TryGetValue(icon, out var info)) return false;
        var pic = Picture(icon, info).Picture;
        if (pic is null) return false;

        float scale = Math.Min(into.Width / info.W, into.Height / info.H);
        float dx = into.Left + (into.Width - info.W * scale) / 2, dy = into.Top + (into.Height - info.H * scale) / 2;
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.Scale(scale);
        if (hf) { canvas.Translate(info.W, 0); canvas.Scale(-1, 1); }
        if (vf) { canvas.Translate(0, info.H); canvas.Scale(1, -1); }
        canvas.DrawPicture(pic);
        canvas.Restore();
        return true;
    }

    Parsed Picture(string icon, (Range Body, float W, float H) info)
    {
        Lazy<Parsed>? svg;
        lock (_pictures)
        {
            if (!_pictures.TryGetValue(icon, out svg))
                _pictures[icon] = svg = new Lazy<Parsed>(() => new Parsed(Read(icon, info)), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return svg.Value;
    }

    Svg.Skia.SKSvg? Read(string icon, (Range Body, float W, float H) info)
    {
        try
        {
            var ci = System.Globalization.CultureInfo.InvariantCulture;
            string w = info.W.ToString(ci), h = info.H.ToString(ci);
            var text = $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 {w} {h}\" width=\"{w}\" height=\"{h}\">{BodyOf(info.Body)}</svg>";
            return Svg.Skia.SKSvg.CreateFromSvg(text);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"reading the emoji \"{icon}\"");
            return null;
        }
    }
}
