namespace Quorvane.Platform;

/// <summary>Tweens with no object behind them: a delayed call, a number that runs from one value to another.</summary>
public static class VirtualTweens
{
    /// <summary>
    /// Calls back after a delay; by default the wait ignores the time scale (pass false to follow it).
    /// The call is the tween's step callback, so OnComplete stays free.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var s = Tweens.Sequence().AppendInterval(delay);
        s.onStepComplete = callback;
        s.unscaled = ignoreTimeScale;
        return s;
    }

    /// <summary>Runs a number from one value to another, handing each value to the callback.</summary>
    public static Tweener Float(float from, float to, float duration, Action<float> onVirtualUpdate)
    {
        ArgumentNullException.ThrowIfNull(onVirtualUpdate);
        float v = from;
        return Tweens.To(() => v, x => { v = x; onVirtualUpdate(x); }, to, duration);
    }

    /// <summary>An eased value at a time fraction, without a tween.</summary>
    public static float EasedValue(float from, float to, float lifetimePercentage, Ease ease)
        => from + (to - from) * Easing.Evaluate(ease, lifetimePercentage);
}
