namespace Quorvane.Platform;

/// <summary>A tween whose value is worked out by a function of progress: punches, shakes, jumps.</summary>
internal sealed class CustomTweener : Tweener
{
    readonly Action _startup;
    readonly Action<float, float> _apply;

    /// <param name="startup">Reads the start values when the tween first plays.</param>
    /// <param name="apply">Sets the value from the eased and the plain progress.</param>
    public CustomTweener(float seconds, Action startup, Action<float, float> apply) : base(seconds)
    {
        _startup = startup;
        _apply = apply;
    }

    internal override void CaptureStart() => _startup();

    internal override void ApplyValue(float eased, float linear) => _apply(eased, linear);
}
