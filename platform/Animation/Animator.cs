using System.Collections.Concurrent;

namespace Quorvane.Platform;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object in the animation step of each frame:
/// plays the current state's clip on the object's tree, sends the clip's events to the object
/// (by method name, once each time the clip passes them), and follows the transitions the
/// parameters and the clip's end allow, one per frame. Disabled, it holds still; enabled again
/// (or its object activated again) it starts over in the default state with the parameters at
/// their defaults unless <see cref="keepAnimatorStateOnDisable"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    sealed class Param
    {
        public AnimatorControllerParameterType type;
        public float f;
        public int i;
        public bool b;
    }

    static readonly ConcurrentDictionary<int, string> HashedNames = new();

    /// <summary>State names may be written after the one layer's name, "Base Layer.Idle".</summary>
    internal const string LayerPrefix = "Base Layer.";

    internal static string ShortName(string? stateName)
        => stateName is not null && stateName.StartsWith(LayerPrefix, StringComparison.Ordinal) ? stateName[LayerPrefix.Length..] : stateName ?? "";

    internal static bool SameState(string state, string? asked) => state == ShortName(asked);

    /// <summary>The state machine, shared with other animators; changing it starts the new one in its default state.</summary>
    public AnimatorController? runtimeAnimatorController;

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>Keeps the state, its time and the parameters through a disable.</summary>
    public bool keepAnimatorStateOnDisable;

    AnimatorController? _runFor;
    AnimatorState? _state;
    double _time;
    bool _fresh;
    int _entries;
    readonly Dictionary<string, Param> _params = new(StringComparer.Ordinal);
    readonly Dictionary<AnimationClip, object?[]> _bound = new();
    HashSet<AnimationEvent>? _warned;
    HashSet<string>? _warnedParams;

    // ---- the frame ----

    protected override void OnEnable()
    {
        if (!keepAnimatorStateOnDisable || _runFor is null || !ReferenceEquals(_runFor, runtimeAnimatorController)) Initialise();
        AnimatorSystem.For(world!).Add(this);
    }

    protected override void OnDisable() => AnimatorSystem.For(world!).Remove(this);

    void Initialise()
    {
        _runFor = runtimeAnimatorController;
        _state = null;
        _time = 0;
        _params.Clear();
        _bound.Clear();
        var c = _runFor;
        if (c is null) return;
        c.CheckOnce();
        foreach (var p in c.parameters)
            _params[p.name] = new Param { type = p.type, f = p.defaultFloat, i = p.defaultInt, b = p.defaultBool };
        var first = c.FindState(c.defaultState);
        if (first is not null) Enter(first, 0f);
    }

    /// <summary>Puts the animator back in its default state with the parameters at their defaults.</summary>
    public void Rebind() => Initialise();

    void Enter(AnimatorState s, float normalizedOffset)
    {
        _state = s;
        _entries++;
        _fresh = true;
        float len = s.Length;
        _time = float.IsFinite(normalizedOffset) && normalizedOffset > 0 ? normalizedOffset * len : 0;
        if (s.motion is { } clip)
        {
            // bind again on entry, so objects created since are found
            var b = clip.Bind(transform);
            _bound[clip] = b;
            clip.Sample(b, clip.ClipTime(_time));
        }
    }

    /// <summary>Advances by one frame's time (the animation step calls this).</summary>
    internal void Step(float dt, float unscaledDt)
    {
        if (!ReferenceEquals(_runFor, runtimeAnimatorController)) Initialise();
        var s = _state;
        if (s is null) return;
        float rate = speed * s.speed;
        double step = (updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDt : dt) * (float.IsFinite(rate) && rate > 0 ? rate : 0f);
        double prev = _time;
        bool fresh = _fresh;
        _fresh = false;
        _time += step;
        int entry = _entries;

        var clip = s.motion;
        if (clip is not null)
        {
            if (!_bound.TryGetValue(clip, out var b)) _bound[clip] = b = clip.Bind(transform);
            clip.Sample(b, clip.ClipTime(_time));
            FireEvents(clip, fresh ? double.NegativeInfinity : prev, _time, entry);
            if (entry != _entries || !isActiveAndEnabled) return; // an event moved the animator on
        }
        TryTransitions(s, fresh ? -1 : Normalized(s, prev), Normalized(s, _time));
    }

    static double Normalized(AnimatorState s, double time)
    {
        float len = s.Length;
        return len > 0 ? time / len : (time > 0 ? 1 : 0);
    }

    void FireEvents(AnimationClip clip, double from, double to, int entry)
    {
        var evs = clip.events;
        if (evs.Count == 0 || to <= from && !double.IsNegativeInfinity(from)) return;
        float len = clip.length;
        if (!clip.loop || len <= 0)
        {
            // by index, up to the count at the start: an event's method may add events to the clip
            for (int i = 0, n = evs.Count; i < n && i < evs.Count; i++)
            {
                var e = evs[i];
                if (e.time > from && e.time <= to) Send(e);
                if (entry != _entries || !isActiveAndEnabled) return;
            }
            return;
        }
        // a looping clip passes its events once per cycle
        double start = double.IsNegativeInfinity(from) ? 0 : from;
        long first = (long)Math.Floor(start / len), last = (long)Math.Floor(to / len);
        if (last - first > 100) first = last - 100; // a very long frame: the last hundred cycles are plenty
        for (long k = first; k <= last; k++)
        {
            for (int i = 0, n = evs.Count; i < n && i < evs.Count; i++)
            {
                var e = evs[i];
                double at = k * len + e.time;
                bool inside = double.IsNegativeInfinity(from) ? at >= 0 && at <= to : at > from && at <= to;
                if (!inside) continue;
                Send(e);
                if (entry != _entries || !isActiveAndEnabled) return;
            }
        }
    }

    void Send(AnimationEvent e)
    {
        var go = gameObject;
        if (!Messenger.HasReceiver(go, e.functionName))
        {
            _warned ??= new HashSet<AnimationEvent>(ReferenceEqualityComparer.Instance);
            if (_warned.Add(e)) Log.Warning($"AnimationEvent '{e.functionName}' on '{go.name}' has no receiver.");
            return;
        }
        Messenger.Send(go, e.functionName, e.parameter);
    }

    void TryTransitions(AnimatorState s, double prevNorm, double norm)
    {
        var c = _runFor!;
        // by index: a loop over the read-only lists would box an enumerator every frame
        var any = c.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && t.destinationState == s.name) continue;
            if (Take(t, s, prevNorm, norm)) return;
        }
        var own = s.transitions;
        for (int i = 0; i < own.Count; i++)
            if (Take(own[i], s, prevNorm, norm)) return;
    }

    bool Take(AnimatorStateTransition t, AnimatorState s, double prevNorm, double norm)
    {
        if (t.hasExitTime && !ExitReached(t.exitTime, s.Loops, prevNorm, norm)) return false;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        var to = _runFor!.FindState(t.destinationState);
        if (to is null) return false;
        for (int i = 0; i < conditions.Count; i++)
            if (_params.TryGetValue(conditions[i].parameter, out var p) && p.type == AnimatorControllerParameterType.Trigger) p.b = false;
        Enter(to, t.offset);
        return true;
    }

    /// <summary>A looping clip passes the exit time once per cycle; a clip that plays once has reached it from then on.</summary>
    static bool ExitReached(float exit, bool loops, double prev, double now)
    {
        if (!loops) return now >= exit;
        double k = Math.Max(0, Math.Floor(prev - exit) + 1);
        return exit + k <= now;
    }

    bool Holds(AnimatorCondition c)
    {
        if (!_params.TryGetValue(c.parameter, out var p)) return false;
        switch (p.type)
        {
            case AnimatorControllerParameterType.Trigger:
            case AnimatorControllerParameterType.Bool:
                return c.mode switch
                {
                    AnimatorConditionMode.If => p.b,
                    AnimatorConditionMode.IfNot => !p.b,
                    _ => false,
                };
            case AnimatorControllerParameterType.Int:
                return c.mode switch
                {
                    AnimatorConditionMode.Greater => p.i > c.threshold,
                    AnimatorConditionMode.Less => p.i < c.threshold,
                    AnimatorConditionMode.Equals => p.i == (int)MathF.Round(c.threshold),
                    AnimatorConditionMode.NotEqual => p.i != (int)MathF.Round(c.threshold),
                    _ => false,
                };
            default:
                return c.mode switch
                {
                    AnimatorConditionMode.Greater => p.f > c.threshold,
                    AnimatorConditionMode.Less => p.f < c.threshold,
                    _ => false,
                };
        }
    }

    // ---- playing states directly ----

    /// <summary>
    /// Switches to a state now. With no time given a state already playing goes on; a time (a
    /// fraction of the clip) starts it there, even when it is the current one.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!ReferenceEquals(_runFor, runtimeAnimatorController)) Initialise();
        var s = _runFor?.FindState(ShortName(stateName));
        if (s is null)
        {
            Log.Warning($"Animator.Play on '{name}': there is no state '{stateName}'.");
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (ReferenceEquals(s, _state)) return;
            normalizedTime = 0;
        }
        Enter(s, normalizedTime);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(NameOf(stateNameHash), layer, normalizedTime);

    /// <summary>Transitions are instant here, so this is <see cref="Play(string, int, float)"/>.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(stateName, layer, normalizedTime);

    public bool HasState(int layer, int stateNameHash) => runtimeAnimatorController?.FindState(ShortName(NameOf(stateNameHash))) is not null;

    public bool HasState(string stateName) => runtimeAnimatorController?.FindState(ShortName(stateName)) is not null;

    // ---- where it is ----

    /// <summary>The current state's name, or "" with none.</summary>
    public string GetCurrentStateName() => _state?.name ?? "";

    /// <summary>Whether the current state has that name.</summary>
    public bool IsName(string stateName) => _state is not null && SameState(_state.name, stateName);

    /// <summary>Plays of the current clip so far (see <see cref="AnimatorStateInfo.normalizedTime"/>).</summary>
    public float normalizedTime => _state is null ? 0f : (float)Normalized(_state, _time);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        var s = _state;
        if (s is null) return new AnimatorStateInfo("", "", 0, 0, 0, false);
        return new AnimatorStateInfo(s.name, s.tag, normalizedTime, s.Length, s.speed, s.Loops);
    }

    /// <summary>A transition is never in progress (they are instant).</summary>
    public bool IsInTransition(int layerIndex = 0) => false;

    // ---- parameters ----

    /// <summary>The id of a name, for the overloads that take one.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char ch in name ?? "") { h ^= ch; h *= 16777619; }
            int id = (int)h;
            HashedNames.TryAdd(id, name ?? "");
            return id;
        }
    }

    static string NameOf(int hash) => HashedNames.TryGetValue(hash, out var n) ? n : $"#{hash}";

    Param? Get(string name, AnimatorControllerParameterType type)
    {
        if (!ReferenceEquals(_runFor, runtimeAnimatorController)) Initialise();
        if (_params.TryGetValue(name ?? "", out var p))
        {
            bool fits = p.type == type || (type == AnimatorControllerParameterType.Bool && p.type == AnimatorControllerParameterType.Trigger);
            if (fits) return p;
            WarnParam($"Parameter '{name}' is a {p.type}, not a {type}.", name!);
            return null;
        }
        WarnParam($"Parameter '{name}' does not exist.", name ?? "");
        return null;
    }

    void WarnParam(string text, string key)
    {
        _warnedParams ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warnedParams.Add(key)) Log.Warning($"Animator on '{name}': {text}");
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name)
    {
        var p = Get(name, AnimatorControllerParameterType.Trigger);
        if (p is not null) p.b = true;
    }

    public void ResetTrigger(string name)
    {
        var p = Get(name, AnimatorControllerParameterType.Trigger);
        if (p is not null) p.b = false;
    }

    public void SetBool(string name, bool value)
    {
        var p = Get(name, AnimatorControllerParameterType.Bool);
        if (p is not null) p.b = value;
    }

    public bool GetBool(string name) => Get(name, AnimatorControllerParameterType.Bool)?.b ?? false;

    public void SetInteger(string name, int value)
    {
        var p = Get(name, AnimatorControllerParameterType.Int);
        if (p is not null) p.i = value;
    }

    public int GetInteger(string name) => Get(name, AnimatorControllerParameterType.Int)?.i ?? 0;

    public void SetFloat(string name, float value)
    {
        var p = Get(name, AnimatorControllerParameterType.Float);
        if (p is not null) p.f = value;
    }

    public float GetFloat(string name) => Get(name, AnimatorControllerParameterType.Float)?.f ?? 0f;

    public void SetTrigger(int id) => SetTrigger(NameOf(id));
    public void ResetTrigger(int id) => ResetTrigger(NameOf(id));
    public void SetBool(int id, bool value) => SetBool(NameOf(id), value);
    public bool GetBool(int id) => GetBool(NameOf(id));
    public void SetInteger(int id, int value) => SetInteger(NameOf(id), value);
    public int GetInteger(int id) => GetInteger(NameOf(id));
    public void SetFloat(int id, float value) => SetFloat(NameOf(id), value);
    public float GetFloat(int id) => GetFloat(NameOf(id));

    /// <summary>Whether the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => runtimeAnimatorController?.FindParameter(name) is not null;
}
