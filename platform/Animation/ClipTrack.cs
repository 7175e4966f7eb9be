using System.Numerics;

namespace Quorvane.Platform;

/// <summary>One animated property of one object of a clip, found by a path of child names from the animated object.</summary>
internal abstract class ClipTrack
{
    public readonly string path;
    protected ClipTrack(string path) { this.path = path ?? ""; }

    public abstract float LastTime { get; }

    /// <summary>What the track writes to under that object (a transform, a renderer...), or null if it has nothing to write to.</summary>
    public abstract object? Bind(Transform t);

    public abstract void Sample(object bound, float time);

    /// <summary>The segment of sorted key times that holds t: index of the key at or before it, and the fraction to the next.</summary>
    protected static (int i, float f) Locate(float[] times, float t)
    {
        int n = times.Length;
        if (n == 1 || t <= times[0]) return (0, 0f);
        if (t >= times[n - 1]) return (n - 1, 0f);
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= t) lo = mid; else hi = mid;
        }
        float span = times[hi] - times[lo];
        return (lo, span > 0 ? (t - times[lo]) / span : 1f);
    }

    protected static float Shape(KeyInterpolation mode, float f) => mode switch
    {
        KeyInterpolation.Stepped => 0f,
        KeyInterpolation.Smooth => f * f * (3f - 2f * f),
        _ => f,
    };
}

/// <summary>A track of keyed values of one type, sorted by time.</summary>
internal abstract class KeyTrack<T> : ClipTrack
{
    protected readonly float[] times;
    protected readonly T[] values;
    protected readonly KeyInterpolation mode;

    protected KeyTrack(string path, KeyInterpolation mode, (float time, T value)[] keys) : base(path)
    {
        if (keys is null || keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        var sorted = keys.Select((k, i) => (k, i)).OrderBy(x => x.k.time).ThenBy(x => x.i).Select(x => x.k).ToArray();
        times = sorted.Select(k => float.IsFinite(k.time) ? Math.Max(0f, k.time) : 0f).ToArray();
        values = sorted.Select(k => k.value).ToArray();
        this.mode = mode;
    }

    public override float LastTime => times[^1];

    protected abstract T Lerp(T a, T b, float f);

    protected T ValueAt(float t)
    {
        var (i, f) = Locate(times, t);
        if (f <= 0f || i >= values.Length - 1 || mode == KeyInterpolation.Stepped) return values[i];
        return Lerp(values[i], values[i + 1], Shape(mode, f));
    }
}

internal enum VectorTarget { LocalPosition, LocalScale, LocalEuler }

internal sealed class Vector3Track : KeyTrack<Vector3>
{
    readonly VectorTarget _target;

    public Vector3Track(string path, VectorTarget target, KeyInterpolation mode, (float, Vector3)[] keys) : base(path, mode, keys) { _target = target; }

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float f) => a + (b - a) * f;

    public override object? Bind(Transform t) => t;

    public override void Sample(object bound, float time)
    {
        var t = (Transform)bound;
        var v = ValueAt(time);
        switch (_target)
        {
            case VectorTarget.LocalPosition: t.localPosition = v; break;
            case VectorTarget.LocalScale: t.localScale = v; break;
            default: t.localEulerAngles = v; break;
        }
    }
}

/// <summary>One axis of the local position, scale or rotation; the others are left alone.</summary>
internal sealed class AxisTrack : KeyTrack<float>
{
    readonly VectorTarget _target;
    readonly int _axis;

    public AxisTrack(string path, VectorTarget target, int axis, KeyInterpolation mode, (float, float)[] keys) : base(path, mode, keys)
    {
        _target = target;
        _axis = axis;
    }

    protected override float Lerp(float a, float b, float f) => a + (b - a) * f;

    public override object? Bind(Transform t) => t;

    public override void Sample(object bound, float time)
    {
        var t = (Transform)bound;
        float x = ValueAt(time);
        Vector3 v = _target switch
        {
            VectorTarget.LocalPosition => t.localPosition,
            VectorTarget.LocalScale => t.localScale,
            _ => t.localEulerAngles,
        };
        if (_axis == 0) v.X = x; else if (_axis == 1) v.Y = x; else v.Z = x;
        switch (_target)
        {
            case VectorTarget.LocalPosition: t.localPosition = v; break;
            case VectorTarget.LocalScale: t.localScale = v; break;
            default: t.localEulerAngles = v; break;
        }
    }
}

internal sealed class AnchoredPositionTrack : KeyTrack<Vector2>
{
    public AnchoredPositionTrack(string path, KeyInterpolation mode, (float, Vector2)[] keys) : base(path, mode, keys) { }

    protected override Vector2 Lerp(Vector2 a, Vector2 b, float f) => a + (b - a) * f;

    public override object? Bind(Transform t) => t.GetComponent<RectTransform>();

    public override void Sample(object bound, float time) => ((RectTransform)bound).anchoredPosition = ValueAt(time);
}

/// <summary>The colour of a sprite renderer, or else of an image or text.</summary>
internal sealed class ColorTrack : KeyTrack<Color>
{
    public ColorTrack(string path, KeyInterpolation mode, (float, Color)[] keys) : base(path, mode, keys) { }

    protected override Color Lerp(Color a, Color b, float f)
        => new(a.R + (b.R - a.R) * f, a.G + (b.G - a.G) * f, a.B + (b.B - a.B) * f, a.A + (b.A - a.A) * f);

    public override object? Bind(Transform t) => (object?)t.GetComponent<SpriteRenderer>() ?? t.GetComponent<Graphic>();

    public override void Sample(object bound, float time)
    {
        var c = ValueAt(time);
        if (bound is SpriteRenderer r) r.color = c;
        else ((Graphic)bound).color = c;
    }
}

/// <summary>The alpha of a sprite renderer, or else of an image or text, or else of a canvas group.</summary>
internal sealed class AlphaTrack : KeyTrack<float>
{
    public AlphaTrack(string path, KeyInterpolation mode, (float, float)[] keys) : base(path, mode, keys) { }

    protected override float Lerp(float a, float b, float f) => a + (b - a) * f;

    public override object? Bind(Transform t)
        => (object?)t.GetComponent<SpriteRenderer>() ?? (object?)t.GetComponent<Graphic>() ?? t.GetComponent<CanvasGroup>();

    public override void Sample(object bound, float time)
    {
        float a = ValueAt(time);
        switch (bound)
        {
            case SpriteRenderer r: r.color = r.color.WithAlpha(a); break;
            case Graphic g: g.color = g.color.WithAlpha(a); break;
            case CanvasGroup cg: cg.alpha = a; break;
        }
    }
}

/// <summary>Sprite frames of a sprite renderer, or else of an image; always stepped.</summary>
internal sealed class SpriteTrack : KeyTrack<Sprite?>
{
    public SpriteTrack(string path, (float, Sprite?)[] keys) : base(path, KeyInterpolation.Stepped, keys) { }

    protected override Sprite? Lerp(Sprite? a, Sprite? b, float f) => a;

    public override object? Bind(Transform t) => (object?)t.GetComponent<SpriteRenderer>() ?? t.GetComponent<Image>();

    public override void Sample(object bound, float time)
    {
        var s = ValueAt(time);
        if (bound is SpriteRenderer r) { if (!ReferenceEquals(r.sprite, s)) r.sprite = s; }
        else if (bound is Image i && !ReferenceEquals(i.sprite, s)) i.sprite = s;
    }
}

/// <summary>The active flag of an object; always stepped, and only written when it changes.</summary>
internal sealed class ActiveTrack : KeyTrack<bool>
{
    public ActiveTrack(string path, (float, bool)[] keys) : base(path, KeyInterpolation.Stepped, keys) { }

    protected override bool Lerp(bool a, bool b, float f) => a;

    public override object? Bind(Transform t) => t.gameObject;

    public override void Sample(object bound, float time)
    {
        var go = (GameObject)bound;
        bool v = ValueAt(time);
        if (go.activeSelf != v) go.SetActive(v);
    }
}

/// <summary>A number handed to a setter of your own (an image's fill, a light's strength...).</summary>
internal sealed class FloatTrack : KeyTrack<float>
{
    readonly Action<Transform, float> _apply;

    public FloatTrack(string path, Action<Transform, float> apply, KeyInterpolation mode, (float, float)[] keys) : base(path, mode, keys)
    {
        _apply = apply ?? throw new ArgumentNullException(nameof(apply));
    }

    protected override float Lerp(float a, float b, float f) => a + (b - a) * f;

    public override object? Bind(Transform t) => t;

    public override void Sample(object bound, float time) => _apply((Transform)bound, ValueAt(time));
}
