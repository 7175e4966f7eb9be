namespace Quorvane.App;

/// <summary>Small pictures drawn in code (round blobs, rounded cards, an arrow) for the renderer check and the benchmark.</summary>
public static class ShapeTextures
{
    /// <summary>A shaded disc with a darker rim and a highlight, on a transparent ground.</summary>
    public static Texture2D Ball(int size, Color color, string name = "ball")
    {
        var px = new byte[size * size * 4];
        float c = size * 0.5f, r = size * 0.5f - 1f;
        var rim = color * new Color(0.7f, 0.7f, 0.7f, 1f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float cover = Math.Clamp(r - d + 0.5f, 0f, 1f);
                if (cover <= 0) continue;
                // light from the top left
                float hx = dx + r * 0.35f, hy = dy + r * 0.35f;
                float shine = Math.Clamp(1f - MathF.Sqrt(hx * hx + hy * hy) / (r * 0.55f), 0f, 1f);
                var col = d > r * 0.9f ? rim : Color.Lerp(color, Color.White, shine * 0.6f);
                Put(px, size, x, y, col, cover);
            }
        return new Texture2D(size, size, px, name);
    }

    /// <summary>A rounded rectangle with a soft outline and a light band along the top.</summary>
    public static Texture2D Card(int width, int height, float radius, Color color, string name = "card")
    {
        var px = new byte[width * height * 4];
        var edge = color * new Color(0.72f, 0.72f, 0.72f, 1f);
        float border = MathF.Max(2f, MathF.Min(width, height) * 0.05f);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float d = RoundedDistance(x + 0.5f, y + 0.5f, width, height, radius);
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0) continue;
                var col = -d < border ? edge : y < height * 0.3f ? Color.Lerp(color, Color.White, 0.35f) : color;
                Put(px, width, x, y, col, cover);
            }
        return new Texture2D(width, height, px, name);
    }

    /// <summary>An arrow pointing right with a dot in its top left corner, so turns and flips show.</summary>
    public static Texture2D Arrow(int size, Color color, string name = "arrow")
    {
        var px = new byte[size * size * 4];
        float s = size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float fx = (x + 0.5f) / s, fy = (y + 0.5f) / s; // fy from the top
                bool stem = fx >= 0.1f && fx <= 0.6f && fy >= 0.4f && fy <= 0.6f;
                bool head = fx >= 0.55f && fx <= 0.95f && MathF.Abs(fy - 0.5f) <= (0.95f - fx) * 0.9f;
                bool dot = (fx - 0.2f) * (fx - 0.2f) + (fy - 0.2f) * (fy - 0.2f) < 0.01f;
                if (stem || head) Put(px, size, x, y, color, 1f);
                else if (dot) Put(px, size, x, y, Color.FromHex("#4A3428"), 1f);
            }
        return new Texture2D(size, size, px, name);
    }

    static float RoundedDistance(float x, float y, float w, float h, float r)
    {
        float qx = MathF.Abs(x - w / 2) - (w / 2 - r), qy = MathF.Abs(y - h / 2) - (h / 2 - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    static void Put(byte[] px, int width, int x, int y, Color c, float cover)
    {
        int i = (y * width + x) * 4;
        px[i] = (byte)(Math.Clamp(c.R, 0, 1) * 255);
        px[i + 1] = (byte)(Math.Clamp(c.G, 0, 1) * 255);
        px[i + 2] = (byte)(Math.Clamp(c.B, 0, 1) * 255);
        px[i + 3] = (byte)(Math.Clamp(c.A * cover, 0, 1) * 255);
    }
}
