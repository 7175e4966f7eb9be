namespace Quorvane.Platform;

/// <summary>
/// A tween of one value from where it is when the tween starts (after its delay) to an end value,
/// or the other way with <c>From()</c>, or by an amount with <c>SetRelative()</c>.
/// </summary>
public abstract class Tweener : Tween
{
    internal double duration;
    internal bool relative;

    internal Tweener(float seconds)
    {
        duration = float.IsFinite(seconds) && seconds > 0 ? seconds : 0;
    }

    internal override double CycleDuration => duration;

    /// <summary>Makes the tween start at its end value (set at once) and go to the current one. False where the tween cannot.</summary>
    internal virtual bool MakeFrom(bool isRelative) => false;

    internal override void Apply(int loop, double local, int fromLoop, double fromLocal, bool forward, bool jumpBack)
    {
        float u = duration > 0 ? (float)(local / duration) : 1f;
        bool back = loopType == LoopType.Yoyo && (loop & 1) == 1;
        float eased = EaseAt(back ? 1f - u : u);
        float linear = back ? 1f - u : u;
        if (loopType == LoopType.Incremental) { eased += loop; linear += loop; }
        try { ApplyValue(eased, linear); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"tween{DescribeTarget()}");
            if (sequenceParent is null) KillNow(); else killed = true;
        }
    }

    /// <summary>Sets the value at an eased progress (0 start, 1 end; more with overshoot or incremental loops).</summary>
    internal abstract void ApplyValue(float eased, float linear);

    internal override void Startup()
    {
        try { CaptureStart(); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"tween start{DescribeTarget()}");
            if (sequenceParent is null) KillNow(); else killed = true;
        }
    }

    /// <summary>Reads the start value (and makes a relative end absolute).</summary>
    internal virtual void CaptureStart() { }
}
