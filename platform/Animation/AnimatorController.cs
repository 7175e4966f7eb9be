/*
 * Builds a graph of named states, any-state transitions and typed parameters, and hands it out
 * through read-only views and lookups by name. Transitions hold their destination and parameters
 * as strings, so states may be linked before the ones they lead to are added. The Add methods
 * reject empty names, and duplicate states or parameters, by throwing. Names that lead nowhere are
 * only logged, by CheckOnce, which walks the finished graph. Adding a state, a parameter or an
 * any-state transition here makes the next CheckOnce look again.
 */
namespace Quorvane.Platform;

/// <summary>
/// The state machine an <see cref="Animator"/> runs, made in code and shared by every animator
/// that uses it: states with clips, parameters with defaults, and transitions between states.
/// The first state added is the default one unless <see cref="defaultState"/> says otherwise.
/// <code>
/// var c = new AnimatorController("Chef").AddTrigger("Cheer").AddBool("Walking");
/// var idle = c.AddState("Idle", idleClip);
/// var cheer = c.AddState("Cheer", cheerClip);
/// idle.AddTransition("Cheer").When("Cheer");
/// cheer.AddTransition("Idle").AtEnd();
/// </code>
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> _states = new();
    /// <summary>
    /// Indexes the same objects as _states, which keeps the order of adding; AddState must write to
    /// both. Ordinal keys make "Idle" and "idle" two states.
    /// </summary>
    readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    readonly List<AnimatorControllerParameter> _parameters = new();
    readonly List<AnimatorStateTransition> _anyState = new();
    string? _default;
    /// <summary>
    /// True once the current graph has been checked, so that repeated calls of CheckOnce don't log
    /// the same warnings again.
    /// </summary>
    bool _checked;

    public AnimatorController(string name = "") { this.name = name ?? ""; }

    public string name { get; }

    /// <summary>
    /// A live view of the list, not a copy: states added later show up in it.
    /// </summary>
    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;

    /// <summary>Transitions tried from every state before the state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyState;

    /// <summary>The state an animator starts in.</summary>
    public string? defaultState
    {
        // With states "Idle" and "Cheer" added in that order this gives "Idle" until a name is
        // set; setting null returns to that, and with no states the result is null.
        get => _default ?? (_states.Count > 0 ? _states[0].name : null);
        set => _default = value;
    }

    /// <summary>Every clip of the states.</summary>
    public AnimationClip[] animationClips => _states.Where(s => s.motion is not null).Select(s => s.motion!).Distinct().ToArray();

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Throws before either collection is touched, so a rejected name leaves the controller as
        // it was.
        if (_byName.ContainsKey(name)) throw new ArgumentException($"the controller already has a state '{name}'", nameof(name));
        var s = new AnimatorState(name, clip);
        _states.Add(s);
        _byName[name] = s;
        _checked = false;
        return s;
    }

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key.
    /// </summary>
    public AnimatorState? FindState(string? name) => name is not null && _byName.TryGetValue(name, out var s) ? s : null;

    public AnimatorStateTransition AddAnyStateTransition(string destinationState)
    {
        ArgumentException.ThrowIfNullOrEmpty(destinationState);
        var t = new AnimatorStateTransition(destinationState);
        _anyState.Add(t);
        _checked = false;
        return t;
    }

    public AnimatorController AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindParameter(name) is not null) throw new ArgumentException($"the controller already has a parameter '{name}'", nameof(name));
        _parameters.Add(new AnimatorControllerParameter(name, type));
        _checked = false;
        return this;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger);

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        AddParameter(name, AnimatorControllerParameterType.Bool);
        // AddParameter has just appended the new parameter, so the last one is it; on a duplicate
        // name it threw, and no existing default is overwritten.
        _parameters[^1].defaultBool = defaultValue;
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0)
    {
        AddParameter(name, AnimatorControllerParameterType.Int);
        _parameters[^1].defaultInt = defaultValue;
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f)
    {
        AddParameter(name, AnimatorControllerParameterType.Float);
        _parameters[^1].defaultFloat = defaultValue;
        return this;
    }

    public AnimatorControllerParameter? FindParameter(string name)
    {
        foreach (var p in _parameters)
            if (p.name == name) return p;
        return null;
    }

    /// <summary>Logs, once, transitions that lead nowhere and conditions on parameters it does not have.</summary>
    internal void CheckOnce()
    {
        if (_checked) return;
        // Set before the walk, so a graph with problems is also reported just once.
        _checked = true;
        // Only a name set explicitly can be missing, since the fallback comes from the state list
        // itself.
        if (_default is not null && !_byName.ContainsKey(_default))
            Log.Warning($"Animator controller '{name}': the default state '{_default}' does not exist.");
        // Tests the destination and each condition separately, so one transition can log several
        // warnings.
        void Check(string from, AnimatorStateTransition t)
        {
            if (!_byName.ContainsKey(t.destinationState))
                Log.Warning($"Animator controller '{name}': a transition from {from} leads to the missing state '{t.destinationState}'.");
            foreach (var c in t.conditions)
                if (FindParameter(c.parameter) is null)
                    Log.Warning($"Animator controller '{name}': a transition from {from} tests the missing parameter '{c.parameter}'.");
        }
        foreach (var t in _anyState) Check("any state", t);
        foreach (var s in _states)
            foreach (var t in s.transitions) Check($"'{s.name}'", t);
    }

    public override string ToString() => $"AnimatorController {name} ({_states.Count} states)";
}
