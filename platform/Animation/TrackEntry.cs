namespace Quorvane.Platform;

/// <summary>An animation playing, or waiting to play, on one track of a <see cref="SkeletonAnimation"/>.</summary>
public sealed class TrackEntry
{
    readonly List<Action<string>> _complete = new(1);

    internal TrackEntry(int track, string animation, float length, bool loop, SkeletonMotion motion, string[] parts)
    {
        trackIndex = track;
        animationName = animation;
        animationEnd = length;
        this.loop = loop;
        this.motion = motion;
        this.parts = parts;
    }

    public int trackIndex { get; }
    public string animationName { get; }

    /// <summary>Seconds of one play.</summary>
    public float animationEnd { get; }

    public bool loop { get; set; }

    /// <summary>Multiplies the skeleton's time for this entry.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>How the parts move; set it to override the animation's own motion.</summary>
    public SkeletonMotion motion { get; set; }

    internal readonly string[] parts;

    /// <summary>Seconds played so far (below 0 while a queued entry waits for its delay).</summary>
    public float trackTime { get; internal set; }

    /// <summary>The wait before it plays, for an entry queued with a delay.</summary>
    public float delay { get; internal set; }

    /// <summary>Times it has reached its end: each cycle of a loop counts.</summary>
    public int completedLoops { get; internal set; }

    /// <summary>Played to its end (for a loop: at least one cycle).</summary>
    public bool IsComplete => completedLoops > 0;

    /// <summary>The entry queued after this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>When the entry queued behind this one takes over, on this entry's clock.</summary>
    internal float switchAt;

    /// <summary>Called with the animation's name each time it reaches its end (every cycle of a loop). A listener is kept once.</summary>
    public event Action<string> Complete
    {
        add { if (value is not null && !_complete.Contains(value)) _complete.Add(value); }
        remove { _complete.Remove(value); }
    }

    internal void FireComplete()
    {
        if (_complete.Count == 0) return;
        foreach (var l in _complete.ToArray())
        {
            try { l(animationName); }
            catch (Exception ex) { Log.Exception(ex, $"completion listener of animation '{animationName}'"); }
        }
    }

    public override string ToString() => $"{animationName} on track {trackIndex}{(loop ? " (loop)" : "")} at {trackTime:0.##} s";
}
