namespace Quorvane.Platform;

/// <summary>
/// When one part of a UI animation (the move, the fade or the scale) plays: after a delay, over a
/// duration, along an ease. Seconds of real time before the panel animations' global speed.
/// </summary>
[Serializable]
public sealed class UiTiming
{
    public bool enabled = true;
    public float delay;
    public float duration = 0.5f;
    public Ease ease = Ease.OutQuad;

    public UiTiming() { }

    public UiTiming(bool enabled, float delay, float duration, Ease ease)
    {
        this.enabled = enabled;
        this.delay = delay;
        this.duration = duration;
        this.ease = ease;
    }

    /// <summary>Seconds from the start to this part's end (0 when it is off).</summary>
    public float End => enabled ? Clean(delay) + Clean(duration) : 0f;

    /// <summary>The eased progress at a time from the animation's start (0 before the delay, 1 after the end).</summary>
    public float EasedAt(float t)
    {
        float d = Clean(delay), len = Clean(duration);
        if (t < d) return 0f;
        if (len <= 0f || t >= d + len) return 1f;
        return Easing.Evaluate(ease, (t - d) / len);
    }

    static float Clean(float v) => float.IsFinite(v) && v > 0 ? v : 0f;
}
