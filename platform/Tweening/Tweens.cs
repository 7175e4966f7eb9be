using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Tweens of any value (through a getter and a setter), sequences, and control of the running
/// tweens by target or id, for the current engine. The shortcut methods on transforms, renderers
/// and UI (<see cref="ShortcutExtensions"/>) are built on these.
/// </summary>
public static class Tweens
{
    static TweenSystem Sys => TweenSystem.Current;

    /// <summary>The ease of tweens that set none (OutQuad at start; sequences are always linear by default).</summary>
    public static Ease defaultEaseType { get => Sys.defaultEase; set => Sys.defaultEase = value == Ease.Unset ? Ease.OutQuad : value; }

    /// <summary>Whether finished tweens are killed (true at start).</summary>
    public static bool defaultAutoKill { get => Sys.defaultAutoKill; set => Sys.defaultAutoKill = value; }

    public static LoopType defaultLoopType { get => Sys.defaultLoopType; set => Sys.defaultLoopType = value; }

    // ---- value tweens ----

    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Make(getter, setter, endValue, duration, FloatOps.I);

    /// <summary>An int tween (rounded), for counters on screen.</summary>
    public static Tweener To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => Make(getter, setter, endValue, duration, IntOps.I);

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Make(getter, setter, endValue, duration, Vector2Ops.I);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Make(getter, setter, endValue, duration, Vector3Ops.I);

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Make(getter, setter, endValue, duration, ColorOps.I);

    /// <summary>Tweens only the alpha of a colour.</summary>
    public static Tweener ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Make(() => getter().A, a => setter(getter().WithAlpha(a)), endAlpha, duration, FloatOps.I);
    }

    static Tweener Make<T>(Func<T> getter, Action<T> setter, T end, float duration, IValueOps<T> ops)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Sys.Add(new ValueTweener<T>(getter, setter, end, duration, ops));
    }

    internal static Tweener Value<T>(object target, Func<T> getter, Action<T> setter, T end, float duration, IValueOps<T> ops,
        Func<T, T, T>? adjustEnd = null)
    {
        var t = Sys.Add(new ValueTweener<T>(getter, setter, end, duration, ops, adjustEnd));
        t.target = target;
        return t;
    }

    internal static Tweener Custom(object target, float duration, Action startup, Action<float, float> apply, Ease ease)
    {
        var t = Sys.Add(new CustomTweener(duration, startup, apply));
        t.target = target;
        t.ease = ease;
        return t;
    }

    /// <summary>An empty sequence, playing at once (fill it before the next frame).</summary>
    public static Sequence Sequence() => Sys.Add(new Sequence());

    // ---- control ----

    /// <summary>Kills the tweens with that target or id (and tweens of that target inside sequences); returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        if (targetOrId is null) return 0;
        var sys = Sys;
        var list = sys.Matching(targetOrId);
        foreach (var t in list) t.Kill(complete);
        sys.KillNested(targetOrId);
        return list.Count;
    }

    public static int KillAll(bool complete = false)
    {
        var list = Sys.Live().ToList();
        foreach (var t in list) t.Kill(complete);
        return list.Count;
    }

    /// <summary>Jumps the tweens with that target or id to their end.</summary>
    public static int Complete(object targetOrId, bool withCallbacks = false)
    {
        if (targetOrId is null) return 0;
        var list = Sys.Matching(targetOrId);
        foreach (var t in list) t.Complete(withCallbacks);
        return list.Count;
    }

    public static int CompleteAll(bool withCallbacks = false)
    {
        var list = Sys.Live().ToList();
        foreach (var t in list) t.Complete(withCallbacks);
        return list.Count;
    }

    public static int Pause(object targetOrId)
    {
        if (targetOrId is null) return 0;
        var list = Sys.Matching(targetOrId);
        foreach (var t in list) t.PauseCore();
        return list.Count;
    }

    public static int Play(object targetOrId)
    {
        if (targetOrId is null) return 0;
        var list = Sys.Matching(targetOrId);
        foreach (var t in list) t.PlayCore();
        return list.Count;
    }

    public static int Restart(object targetOrId, bool includeDelay = true)
    {
        if (targetOrId is null) return 0;
        var list = Sys.Matching(targetOrId);
        foreach (var t in list) t.Restart(includeDelay);
        return list.Count;
    }

    public static int PauseAll()
    {
        var list = Sys.Live().ToList();
        foreach (var t in list) t.PauseCore();
        return list.Count;
    }

    public static int PlayAll()
    {
        var list = Sys.Live().ToList();
        foreach (var t in list) t.PlayCore();
        return list.Count;
    }

    /// <summary>Whether a tween with that target or id is active (with <paramref name="alsoCheckIfIsPlaying"/>, also playing).</summary>
    public static bool IsTweening(object targetOrId, bool alsoCheckIfIsPlaying = false)
    {
        if (targetOrId is null) return false;
        foreach (var t in Sys.Matching(targetOrId))
            if (!alsoCheckIfIsPlaying || t.IsPlaying()) return true;
        return false;
    }

    /// <summary>Tweens alive (playing or paused), not counting those inside sequences.</summary>
    public static int TotalActiveTweens() => Sys.Live().Count();

    public static int TotalPlayingTweens() => Sys.Live().Count(t => t.IsPlaying());
}
