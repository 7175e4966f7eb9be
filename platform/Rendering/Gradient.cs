namespace Quorvane.Platform;

/// <summary>
/// Colour over a span from 0 to 1: colour keys and alpha keys, each blended linearly between its
/// neighbours and held flat before the first key and after the last. White and opaque by default.
/// </summary>
public sealed class Gradient
{
    GradientColorKey[] _colorKeys = { new(Color.White, 0f), new(Color.White, 1f) };
    GradientAlphaKey[] _alphaKeys = { new(1f, 0f), new(1f, 1f) };

    public Gradient() { }

    /// <summary>From one colour to another, alpha included.</summary>
    public Gradient(Color from, Color to)
    {
        SetKeys(new[] { new GradientColorKey(from, 0f), new GradientColorKey(to, 1f) },
                new[] { new GradientAlphaKey(from.A, 0f), new GradientAlphaKey(to.A, 1f) });
    }

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = Sorted(value, static k => k.time) ?? _colorKeys;
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = Sorted(value, static k => k.time) ?? _alphaKeys;
    }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = colors;
        alphaKeys = alphas;
    }

    static T[]? Sorted<T>(T[]? keys, Func<T, float> time)
    {
        if (keys is null || keys.Length == 0) return null;
        var copy = (T[])keys.Clone();
        Array.Sort(copy, (a, b) => time(a).CompareTo(time(b)));
        return copy;
    }

    /// <summary>The colour at t (clamped to 0..1).</summary>
    public Color Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var c = _colorKeys;
        Color rgb;
        if (t <= c[0].time) rgb = c[0].color;
        else if (t >= c[^1].time) rgb = c[^1].color;
        else
        {
            int i = 1;
            while (c[i].time < t) i++;
            float span = c[i].time - c[i - 1].time;
            rgb = Color.Lerp(c[i - 1].color, c[i].color, span > 0 ? (t - c[i - 1].time) / span : 1f);
        }
        var a = _alphaKeys;
        float alpha;
        if (t <= a[0].time) alpha = a[0].alpha;
        else if (t >= a[^1].time) alpha = a[^1].alpha;
        else
        {
            int i = 1;
            while (a[i].time < t) i++;
            float span = a[i].time - a[i - 1].time;
            float f = span > 0 ? (t - a[i - 1].time) / span : 1f;
            alpha = a[i - 1].alpha + (a[i].alpha - a[i - 1].alpha) * f;
        }
        return new Color(rgb.R, rgb.G, rgb.B, alpha);
    }
}
