namespace Quorvane.Platform;

/// <summary>The current engine's clocks.</summary>
public static class Time
{
    static EngineTime T => Engine.Current.Time;

    /// <summary>Seconds of game time of this frame (the fixed step inside FixedUpdate); 0 at time scale 0.</summary>
    public static float deltaTime => T.DeltaTime;
    public static float unscaledDeltaTime => T.UnscaledDeltaTime;
    /// <summary>Game seconds since start (follows the time scale).</summary>
    public static float time => T.Time;
    public static double timeAsDouble => T.TimeAsDouble;
    public static float unscaledTime => T.UnscaledTime;
    public static float fixedTime => T.FixedTime;
    public static float timeSinceLevelLoad => T.TimeSinceLevelLoad;
    public static float realtimeSinceStartup => (float)T.RealtimeSinceStartup;
    public static int frameCount => T.FrameCount;

    /// <summary>Global; survives scene loads.</summary>
    public static float timeScale { get => T.TimeScale; set => T.TimeScale = value; }
    public static float fixedDeltaTime { get => T.FixedDeltaTime; set => T.FixedDeltaTime = value; }

    /// <summary>The local date and time.</summary>
    public static DateTime localNow => T.LocalClock();
}
