namespace Quorvane.Platform;

/// <summary>
/// A picture in memory: RGBA bytes, 4 per pixel, straight (not premultiplied) alpha, rows from the
/// top. A backend uploads it on first draw and again when <see cref="Version"/> changes.
/// A texture made with a source of its pixels (a cached file, say) lets them go once the backend
/// holds its copy, and reads them again from the source when they are next wanted.
/// </summary>
public sealed class Texture2D
{
    byte[]? _pixels;
    readonly Func<byte[]>? _source;
    bool _changedInPlace;

    public Texture2D(int width, int height, byte[] rgba, string name = "")
        : this(width, height, name)
    {
        _pixels = Checked(rgba);
    }

    /// <summary>
    /// A texture whose pixels <paramref name="source"/> gives, when first wanted and again after the
    /// backend let them go; <paramref name="rgba"/>, when given, are the first ones.
    /// </summary>
    public Texture2D(int width, int height, Func<byte[]> source, string name = "", byte[]? rgba = null)
        : this(width, height, name)
    {
        _source = source;
        if (rgba is not null) _pixels = Checked(rgba);
    }

    Texture2D(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has at least one pixel");
        this.width = width;
        this.height = height;
        this.name = name;
    }

    byte[] Checked(byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} needs {width * height * 4} bytes, not {rgba.Length}");
        return rgba;
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(int width, int height, Color c, string name = "")
    {
        var px = new byte[width * height * 4];
        byte r = (byte)Math.Round(Math.Clamp(c.R, 0, 1) * 255), g = (byte)Math.Round(Math.Clamp(c.G, 0, 1) * 255),
             b = (byte)Math.Round(Math.Clamp(c.B, 0, 1) * 255), a = (byte)Math.Round(Math.Clamp(c.A, 0, 1) * 255);
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        return new Texture2D(width, height, px, name);
    }

    public string name { get; set; }
    public int width { get; }
    public int height { get; }

    /// <summary>The pixels (read from the source if they were let go); after changing them in place call <see cref="Apply"/>.</summary>
    public byte[] Pixels => _pixels ??= Checked(_source!());

    /// <summary>True while the pixels are in memory (false once let go after upload, until next wanted).</summary>
    public bool HasPixelsInMemory => _pixels is not null;

    /// <summary>
    /// Told by the backend once it holds its own copy: pixels the source can give again are let go.
    /// Pixels changed in place (see <see cref="Apply"/>) are kept, as only this texture has them.
    /// </summary>
    public void Uploaded()
    {
        if (_source is not null && !_changedInPlace) _pixels = null;
    }

    /// <summary>Bumped by <see cref="Apply"/> so the backend uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>What the backend keeps for this texture (its GPU copy).</summary>
    public object? BackendHandle { get; set; }
    public int BackendVersion { get; set; } = -1;

    public void Apply()
    {
        Version++;
        _changedInPlace = true;
    }

    /// <summary>The colour at (x, y), y counted from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= width || (uint)y >= height) return Color.Clear;
        int i = (y * width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public override string ToString() => $"Texture2D {name} {width}x{height}";
}
