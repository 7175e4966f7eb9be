namespace Quorvane.Platform;

/// <summary>
/// Plain shapes for UI made in code, white so an image's colour tints them: a rounded rectangle
/// (nine-sliced, so it stretches to any size with round corners) with a soft darker rim and a light
/// band along the top, a circle with the same rim, and a soft dot for sparkles. Made once and shared.
/// </summary>
public static class UiShapes
{
    /// <summary>The corner radius of <see cref="RoundedRect"/> in its own pixels (its slice border).</summary>
    public const int CornerPixels = 32;

    static readonly object Gate = new();
    static Sprite? _rounded, _circle, _dot;

    /// <summary>A rounded rectangle for sliced images; its corners are <see cref="CornerPixels"/> canvas units at a multiplier of 1.</summary>
    public static Sprite RoundedRect
    {
        get { lock (Gate) return _rounded ??= MakeRounded(CornerPixels * 3, CornerPixels, 4f); }
    }

    /// <summary>A disc with a soft rim, 128 pixels across.</summary>
    public static Sprite Circle
    {
        get { lock (Gate) return _circle ??= MakeRounded(128, 64, 6f, sliced: false); }
    }

    /// <summary>A round dot that fades to nothing at its edge (for sparkles).</summary>
    public static Sprite Dot
    {
        get { lock (Gate) return _dot ??= Sprite.Whole(ParticleSystem.DefaultParticleTexture, 100f, "ui-dot"); }
    }

    static Sprite MakeRounded(int size, int radius, float rim, bool sliced = true)
    {
        var px = new byte[size * size * 4];
        float half = size / 2f, inner = half - radius;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // signed distance to the rounded square's outline (negative inside)
                float qx = MathF.Abs(x + 0.5f - half) - inner, qy = MathF.Abs(y + 0.5f - half) - inner;
                float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
                float d = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
                float a = Math.Clamp(0.5f - d, 0f, 1f);
                // the rim darkens towards the edge; a light band sits just inside the top
                float rimMix = Math.Clamp((d + rim + 1f) / 1.5f, 0f, 1f);
                float shade = 0.95f + (0.74f - 0.95f) * rimMix;
                float fromTop = y + 0.5f;
                if (rimMix <= 0f && fromTop > rim + 2 && fromTop < radius * 0.55f + rim) shade = 1f;
                byte v = (byte)MathF.Round(shade * 255);
                int i = (y * size + x) * 4;
                px[i] = v; px[i + 1] = v; px[i + 2] = v; px[i + 3] = (byte)MathF.Round(a * 255);
            }
        var tex = new Texture2D(size, size, px, sliced ? "ui-rounded" : "ui-circle");
        return new Sprite(tex, new Rect(0, 0, size, size), new System.Numerics.Vector2(0.5f, 0.5f), 100f, tex.name)
        {
            border = sliced ? new System.Numerics.Vector4(radius, radius, radius, radius) : System.Numerics.Vector4.Zero,
        };
    }
}
