namespace Quorvane.Platform;

/// <summary>
/// A way out of a state (or out of any state) to another one, taken when all its conditions hold
/// and, with an exit time, once the state's clip has played that far. Transitions are instant.
/// <code>
/// idle.AddTransition("Cheer").When("Cheer");          // a trigger
/// walk.AddTransition("Idle").WhenBool("Walking", false);
/// cheer.AddTransition("Idle").AtEnd();               // when the clip has played once
/// </code>
/// </summary>
public sealed class AnimatorStateTransition
{
    readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorStateTransition(string destination) { destinationState = destination; }

    /// <summary>The name of the state it leads to.</summary>
    public string destinationState { get; }

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    /// <summary>Waits for the clip to reach <see cref="exitTime"/> (as a fraction of its length).</summary>
    public bool hasExitTime { get; set; }

    /// <summary>A fraction of the clip: 1 is its end. Looping clips pass it once each cycle.</summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    /// <summary>Where the new state starts, as a fraction of its clip.</summary>
    public float offset { get; set; }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>A trigger is set or a bool is true.</summary>
    public AnimatorStateTransition When(string parameter) => AddCondition(AnimatorConditionMode.If, 0, parameter);

    public AnimatorStateTransition WhenBool(string parameter, bool value)
        => AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0, parameter);

    public AnimatorStateTransition When(string parameter, AnimatorConditionMode mode, float threshold)
        => AddCondition(mode, threshold, parameter);

    /// <summary>Once the clip has played that fraction of its length (1: its end).</summary>
    public AnimatorStateTransition AtExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 1f;
        return this;
    }

    /// <summary>When the clip has played to its end (each cycle's end for a looping clip).</summary>
    public AnimatorStateTransition AtEnd() => AtExitTime(1f);

    public AnimatorStateTransition AllowSelf(bool allow = true)
    {
        canTransitionToSelf = allow;
        return this;
    }

    public override string ToString()
        => $"-> {destinationState}{(hasExitTime ? $" at {exitTime:0.##}" : "")}" +
           string.Concat(_conditions.Select(c => $" [{c.parameter} {c.mode} {c.threshold:0.##}]"));
}
