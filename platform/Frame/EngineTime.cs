namespace Quorvane.Platform;

/// <summary>The clocks of one engine. Read through <see cref="Time"/>.</summary>
public sealed class EngineTime
{
    /// <summary>Frames longer than this are cut to it, so a stall does not become a jump.</summary>
    public const float MaxFrameDelta = 0.25f;

    internal double timeD, unscaledD, fixedTimeD, levelLoadTime;
    internal float delta, unscaledDelta;
    internal bool inFixedStep;
    float _scale = 1f, _fixedDelta = 0.02f;

    public float DeltaTime => inFixedStep ? _fixedDelta : delta;
    public float UnscaledDeltaTime => unscaledDelta;
    public double TimeAsDouble => inFixedStep ? fixedTimeD : timeD;
    public float Time => (float)TimeAsDouble;
    public float UnscaledTime => (float)unscaledD;
    public float FixedTime => (float)fixedTimeD;
    public float TimeSinceLevelLoad => (float)(timeD - levelLoadTime);
    public int FrameCount { get; internal set; }

    /// <summary>Seconds of real time since the engine started: the sum of the unscaled frame times.</summary>
    public double RealtimeSinceStartup => unscaledD;

    /// <summary>The local wall clock; tests may replace it.</summary>
    public Func<DateTime> LocalClock { get; set; } = () => DateTime.Now;

    public float TimeScale
    {
        get => _scale;
        set => _scale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "the time scale is a finite number >= 0");
    }

    public float FixedDeltaTime
    {
        get => _fixedDelta;
        set => _fixedDelta = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "the fixed step is > 0");
    }

    internal double fixedAccumulator;

    internal void BeginFrame(float unscaled)
    {
        if (!float.IsFinite(unscaled) || unscaled < 0) unscaled = 0;
        unscaled = Math.Min(unscaled, MaxFrameDelta);
        FrameCount++;
        unscaledDelta = unscaled;
        unscaledD += unscaled;
        delta = unscaled * _scale;
        timeD += delta;
        fixedAccumulator += delta;
    }
}
