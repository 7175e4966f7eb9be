namespace Quorvane.Platform;

/// <summary>
/// A rewarded video on screen. It runs on real time (so it plays while the game is paused at time
/// scale 0), ends by itself after <see cref="Length"/> seconds, or earlier when the viewer closes it.
/// A presenter shows it and feeds it time; whoever asked for it hears once how it ended.
/// </summary>
public sealed class RewardedVideo
{
    const double Epsilon = 1e-4;
    readonly Action<RewardedVideo>? _ended;
    double _elapsed;

    public RewardedVideo(string method, float length, float? closeAfter = null, Action<RewardedVideo>? ended = null)
    {
        Method = method;
        Length = float.IsFinite(length) && length > 0 ? length : 0f;
        CloseAfter = closeAfter is float c && float.IsFinite(c) ? Math.Max(0f, c) : null;
        _ended = ended;
    }

    /// <summary>The host method that asked for it.</summary>
    public string Method { get; }

    /// <summary>Seconds of real time it lasts when watched to the end.</summary>
    public float Length { get; }

    /// <summary>When set, the viewer closes it after that many seconds (the "abandon" outcome).</summary>
    public float? CloseAfter { get; }

    public float Elapsed => (float)_elapsed;

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Progress => Length <= 0 ? 1f : (float)Math.Clamp(_elapsed / Length, 0, 1);

    public float Remaining => (float)Math.Max(0, Length - _elapsed);

    public bool IsOver { get; private set; }

    /// <summary>True when watched to the end, false when closed early, null while it plays.</summary>
    public bool? Watched { get; private set; }

    /// <summary>Lets real time pass; ends the video when its close or its end comes due.</summary>
    public void Advance(float realSeconds)
    {
        if (IsOver) return;
        if (float.IsFinite(realSeconds) && realSeconds > 0) _elapsed += realSeconds;
        if (CloseAfter is float c && c < Length && _elapsed + Epsilon >= c) End(false);
        else if (_elapsed + Epsilon >= Length) End(true);
    }

    /// <summary>The viewer closes the video before its end (no reward). Does nothing once it is over.</summary>
    public void Close() => End(false);

    void End(bool watched)
    {
        if (IsOver) return;
        IsOver = true;
        Watched = watched;
        try { _ended?.Invoke(this); }
        catch (Exception ex) { Log.Exception(ex, $"ending the video of {Method}"); }
    }
}
