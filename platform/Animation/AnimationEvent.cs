namespace Quorvane.Platform;

/// <summary>
/// A call by method name at a time of a clip: the animated object receives it as a message
/// (every component with a public method of that name, taking nothing or the parameter).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? parameter = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        this.time = float.IsFinite(time) ? Math.Max(0f, time) : 0f;
        this.functionName = functionName;
        this.parameter = parameter;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float time { get; }
    public string functionName { get; }
    public object? parameter { get; }

    public override string ToString() => $"{functionName} at {time:0.###} s";
}
