namespace Quorvane.Platform;

/// <summary>A state of a controller: the clip it plays, at what speed, and its ways out.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorStateTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        this.name = name;
        motion = clip;
    }

    public string name { get; }

    /// <summary>The clip; a state with none animates nothing and counts as one second long.</summary>
    public AnimationClip? motion { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>A free label that <see cref="AnimatorStateInfo.IsTag"/> tests.</summary>
    public string tag { get; set; } = "";

    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;

    /// <summary>Seconds of one play of the clip (1 with no clip).</summary>
    internal float Length => motion is { } c && c.length > 0 ? c.length : (motion is null ? 1f : 0f);

    internal bool Loops => motion?.loop ?? false;

    /// <summary>A new way out to the state of that name; transitions are tried in the order added.</summary>
    public AnimatorStateTransition AddTransition(string destinationState)
    {
        ArgumentException.ThrowIfNullOrEmpty(destinationState);
        var t = new AnimatorStateTransition(destinationState);
        _transitions.Add(t);
        return t;
    }

    public AnimatorStateTransition AddTransition(AnimatorState destination) => AddTransition(destination.name);

    public AnimatorState WithSpeed(float s) { speed = s; return this; }

    public AnimatorState WithTag(string t) { tag = t ?? ""; return this; }

    public override string ToString() => $"AnimatorState {name}";
}
