namespace Quorvane.Platform;

/// <summary>
/// The fluent settings of a tween; each returns the tween itself so they chain:
/// <c>transform.TweenScale(1.2f, 0.3f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo).OnComplete(Done)</c>.
/// Callbacks replace the one set before. Settings made after the tween has started apply from then on.
/// </summary>
public static class TweenSettingsExtensions
{
    /// <summary>Waits that many seconds before playing (start values are read after the wait).</summary>
    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        t.delay = float.IsFinite(delay) && delay > 0 ? delay : 0f;
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1 endless); the loop type says what happens between cycles.</summary>
    public static T SetLoops<T>(this T t, int loops) where T : Tween
    {
        if (t.started) { Log.Warning("SetLoops after a tween started playing is ignored."); return t; }
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        if (t.loops < 0 && t.sequenceParent is not null) t.loops = 1;
        return t;
    }

    public static T SetLoops<T>(this T t, int loops, LoopType loopType) where T : Tween
    {
        t.SetLoops(loops);
        if (!t.started) t.loopType = loopType;
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.ease = ease;
        t.customEase = null;
        t.easeOvershoot = float.NaN;
        t.easePeriod = 0f;
        return t;
    }

    /// <summary>Back eases: how far past the end (1.70158 by default). Elastic eases: the amplitude.</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshoot) where T : Tween
    {
        t.SetEase(ease);
        t.easeOvershoot = overshoot;
        return t;
    }

    /// <summary>Elastic eases with an amplitude (at least 1) and a period as a fraction of the duration.</summary>
    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : Tween
    {
        t.SetEase(ease);
        t.easeOvershoot = amplitude;
        t.easePeriod = period;
        return t;
    }

    /// <summary>An ease of your own: time fraction 0..1 in, progress out.</summary>
    public static T SetEase<T>(this T t, Func<float, float> ease) where T : Tween
    {
        t.customEase = ease;
        return t;
    }

    /// <summary>True: the tween runs on real time, so it plays on at time scale 0 (a pause menu).</summary>
    public static T SetUpdate<T>(this T t, bool isIndependentUpdate) where T : Tween
    {
        t.unscaled = isIndependentUpdate;
        return t;
    }

    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.id = id;
        return t;
    }

    /// <summary>The object the tween belongs to: TweenKill on it kills the tween, and its destruction does.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.target = target;
        return t;
    }

    /// <summary>False keeps a finished tween (paused at its end), so it can be played again or backwards.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKillOnCompletion = true) where T : Tween
    {
        t.autoKill = autoKillOnCompletion;
        return t;
    }

    /// <summary>The end value is an amount added to the start value.</summary>
    public static T SetRelative<T>(this T t, bool isRelative = true) where T : Tweener
    {
        if (t.started) { Log.Warning("SetRelative after a tween started playing is ignored."); return t; }
        t.relative = isRelative;
        return t;
    }

    /// <summary>
    /// Plays from the given value to the current one: the value jumps to the given one now.
    /// With <paramref name="isRelative"/> the given value is an offset from the current one.
    /// </summary>
    public static T From<T>(this T t, bool isRelative = false) where T : Tweener
    {
        if (!t.MakeFrom(isRelative)) Log.Warning("From() needs a value tween that has not started; ignored.");
        return t;
    }

    // ---- callbacks ----

    /// <summary>When the tween first plays, after its delay.</summary>
    public static T OnStart<T>(this T t, Action callback) where T : Tween { t.onStart = callback; return t; }

    /// <summary>When a paused tween plays again.</summary>
    public static T OnPlay<T>(this T t, Action callback) where T : Tween { t.onPlay = callback; return t; }

    public static T OnPause<T>(this T t, Action callback) where T : Tween { t.onPause = callback; return t; }

    /// <summary>Every frame the tween changes its value.</summary>
    public static T OnUpdate<T>(this T t, Action callback) where T : Tween { t.onUpdate = callback; return t; }

    /// <summary>At the end of each cycle.</summary>
    public static T OnStepComplete<T>(this T t, Action callback) where T : Tween { t.onStepComplete = callback; return t; }

    /// <summary>Once, when the last cycle ends (not when killed early).</summary>
    public static T OnComplete<T>(this T t, Action callback) where T : Tween { t.onComplete = callback; return t; }

    /// <summary>When the tween is killed: at its end, by Kill, or because its target was destroyed.</summary>
    public static T OnKill<T>(this T t, Action callback) where T : Tween { t.onKill = callback; return t; }

    /// <summary>When backwards play reaches the start.</summary>
    public static T OnRewind<T>(this T t, Action callback) where T : Tween { t.onRewind = callback; return t; }

    // ---- control that keeps the type for chaining ----

    public static T Pause<T>(this T t) where T : Tween { t.PauseCore(); return t; }

    public static T Play<T>(this T t) where T : Tween { t.PlayCore(); return t; }
}
