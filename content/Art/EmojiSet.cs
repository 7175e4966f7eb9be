using System.Text.Json;
using SkiaSharp;

namespace Quorvane.Content.Art;

/// <summary>
/// The flat emoji set as the package ships it: one JSON file of SVG bodies on a 32x32 view box,
/// read on first use. Each icon is turned into a Skia picture once and drawn at any size.
/// </summary>
internal sealed class EmojiSet
{
    public const string PackagePath = "art/fluent-emoji-flat.json";

    readonly Dictionary<string, (string Body, float W, float H)> _icons = new(StringComparer.Ordinal);
    readonly Dictionary<string, (string Parent, bool HFlip, bool VFlip)> _aliases = new(StringComparer.Ordinal);
    readonly Dictionary<string, Svg.Skia.SKSvg?> _pictures = new(StringComparer.Ordinal);

    public bool Available { get; }
    public int Count => _icons.Count;

    EmojiSet(byte[]? json)
    {
        if (json is null) return;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            float dw = root.TryGetProperty("width", out var w) ? w.GetSingle() : 16, dh = root.TryGetProperty("height", out var h) ? h.GetSingle() : 16;
            foreach (var p in root.GetProperty("icons").EnumerateObject())
            {
                var body = p.Value.GetProperty("body").GetString() ?? "";
                float iw = p.Value.TryGetProperty("width", out var x) ? x.GetSingle() : dw;
                float ih = p.Value.TryGetProperty("height", out var y) ? y.GetSingle() : dh;
                _icons[p.Name] = (body, iw, ih);
            }
            if (root.TryGetProperty("aliases", out var aliases))
                foreach (var p in aliases.EnumerateObject())
                {
                    var parent = p.Value.GetProperty("parent").GetString() ?? "";
                    bool hf = p.Value.TryGetProperty("hFlip", out var hv) && hv.GetBoolean();
                    bool vf = p.Value.TryGetProperty("vFlip", out var vv) && vv.GetBoolean();
                    _aliases[p.Name] = (parent, hf, vf);
                }
            Available = _icons.Count > 0;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Log.Error($"the emoji set {PackagePath} cannot be read: {ex.Message}");
            _icons.Clear();
            _aliases.Clear();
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
                byte[]? json = null;
                if (PackageFiles.Exists(PackagePath)) json = PackageFiles.ReadAllBytes(PackagePath);
                else Log.Warning($"the emoji set is missing ({PackageFiles.PathOf(PackagePath)}): pictures fall back to stand-ins");
                _shared = new EmojiSet(json);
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
        var svg = Picture(icon, info);
        var pic = svg?.Picture;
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

    Svg.Skia.SKSvg? Picture(string icon, (string Body, float W, float H) info)
    {
        lock (_pictures)
        {
            if (_pictures.TryGetValue(icon, out var svg)) return svg;
            try
            {
                var ci = System.Globalization.CultureInfo.InvariantCulture;
                string w = info.W.ToString(ci), h = info.H.ToString(ci);
                var text = $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 {w} {h}\" width=\"{w}\" height=\"{h}\">{info.Body}</svg>";
                svg = Svg.Skia.SKSvg.CreateFromSvg(text);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"reading the emoji \"{icon}\"");
                svg = null;
            }
            _pictures[icon] = svg;
            return svg;
        }
    }
}
