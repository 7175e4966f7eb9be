namespace Quorvane.Platform;

/// <summary>
/// A picture in memory: RGBA bytes, 4 per pixel, straight (not premultiplied) alpha, rows from the
/// top. A backend uploads it on first draw and again when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, byte[] rgba, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has at least one pixel");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} needs {width * height * 4} bytes, not {rgba.Length}");
        this.width = width;
        this.height = height;
        Pixels = rgba;
        this.name = name;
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

    /// <summary>The pixels; after changing them in place call <see cref="Apply"/>.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/> so the backend uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>What the backend keeps for this texture (its GPU copy).</summary>
    public object? BackendHandle { get; set; }
    public int BackendVersion { get; set; } = -1;

    public void Apply() => Version++;

    /// <summary>The colour at (x, y), y counted from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= width || (uint)y >= height) return Color.Clear;
        int i = (y * width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public override string ToString() => $"Texture2D {name} {width}x{height}";
}
