using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Keyframed changes over time, made in code: tracks of local position, scale and rotation,
/// colour and alpha of a sprite renderer or UI graphic, sprite frames, active flags and numbers of
/// your own, each on an object found by a path of child names from the animated object ("" is
/// the object itself, "Arm/Hand" a grandchild), plus events that call a method by name.
/// <code>
/// var wave = new AnimationClip("Wave", 1f, loop: true)
///     .Rotation("Arm", (0f, 0f), (0.5f, 30f), (1f, 0f))
///     .Event(0.5f, "OnWaveTop");
/// </code>
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> _tracks = new();
    readonly List<AnimationEvent> _events = new();
    float _length;

    /// <param name="length">Seconds; 0 takes the time of the last key or event.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        this.name = name ?? "";
        this.length = length;
        this.loop = loop;
    }

    public string name { get; set; }

    /// <summary>Plays round and round; otherwise it holds its last pose at the end.</summary>
    public bool loop { get; set; }

    /// <summary>Seconds from start to end.</summary>
    public float length
    {
        get
        {
            if (_length > 0) return _length;
            float last = 0;
            foreach (var t in _tracks) last = Math.Max(last, t.LastTime);
            foreach (var e in _events) last = Math.Max(last, e.time);
            return last;
        }
        set => _length = float.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    public int trackCount => _tracks.Count;

    internal IReadOnlyList<ClipTrack> tracks => _tracks;

    AnimationClip Add(ClipTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    // ---- the transform ----

    /// <summary>Local position keys.</summary>
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) => Position(path, KeyInterpolation.Linear, keys);

    public AnimationClip Position(string path, KeyInterpolation mode, params (float time, Vector3 value)[] keys)
        => Add(new Vector3Track(path, VectorTarget.LocalPosition, mode, keys));

    /// <summary>Keys of the local x only.</summary>
    public AnimationClip PositionX(string path, params (float time, float value)[] keys) => Axis(path, VectorTarget.LocalPosition, 0, KeyInterpolation.Linear, keys);

    /// <summary>Keys of the local y only.</summary>
    public AnimationClip PositionY(string path, params (float time, float value)[] keys) => Axis(path, VectorTarget.LocalPosition, 1, KeyInterpolation.Linear, keys);

    public AnimationClip PositionY(string path, KeyInterpolation mode, params (float time, float value)[] keys) => Axis(path, VectorTarget.LocalPosition, 1, mode, keys);

    /// <summary>Local scale keys.</summary>
    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) => Scale(path, KeyInterpolation.Linear, keys);

    public AnimationClip Scale(string path, KeyInterpolation mode, params (float time, Vector3 value)[] keys)
        => Add(new Vector3Track(path, VectorTarget.LocalScale, mode, keys));

    /// <summary>Even local scale keys (the same on all three axes).</summary>
    public AnimationClip Scale(string path, params (float time, float value)[] keys) => Scale(path, KeyInterpolation.Linear, keys);

    public AnimationClip Scale(string path, KeyInterpolation mode, params (float time, float value)[] keys)
        => Add(new Vector3Track(path, VectorTarget.LocalScale, mode, keys.Select(k => (k.time, new Vector3(k.value))).ToArray()));

    public AnimationClip ScaleX(string path, params (float time, float value)[] keys) => Axis(path, VectorTarget.LocalScale, 0, KeyInterpolation.Linear, keys);

    public AnimationClip ScaleY(string path, params (float time, float value)[] keys) => Axis(path, VectorTarget.LocalScale, 1, KeyInterpolation.Linear, keys);

    /// <summary>Keys of the local z angle in degrees (only z changes; values past 360 make whole turns).</summary>
    public AnimationClip Rotation(string path, params (float time, float degrees)[] keys) => Rotation(path, KeyInterpolation.Linear, keys);

    public AnimationClip Rotation(string path, KeyInterpolation mode, params (float time, float degrees)[] keys)
        => Axis(path, VectorTarget.LocalEuler, 2, mode, keys);

    /// <summary>Keys of all three local Euler angles.</summary>
    public AnimationClip Euler(string path, params (float time, Vector3 degrees)[] keys) => Euler(path, KeyInterpolation.Linear, keys);

    public AnimationClip Euler(string path, KeyInterpolation mode, params (float time, Vector3 degrees)[] keys)
        => Add(new Vector3Track(path, VectorTarget.LocalEuler, mode, keys));

    AnimationClip Axis(string path, VectorTarget target, int axis, KeyInterpolation mode, (float, float)[] keys)
        => Add(new AxisTrack(path, target, axis, mode, keys));

    /// <summary>Anchored position keys of a UI element's rect transform.</summary>
    public AnimationClip AnchoredPosition(string path, params (float time, Vector2 value)[] keys) => AnchoredPosition(path, KeyInterpolation.Linear, keys);

    public AnimationClip AnchoredPosition(string path, KeyInterpolation mode, params (float time, Vector2 value)[] keys)
        => Add(new AnchoredPositionTrack(path, mode, keys));

    // ---- what is drawn ----

    /// <summary>Colour keys of the object's sprite renderer, or else its image or text.</summary>
    public AnimationClip Tint(string path, params (float time, Color value)[] keys) => Tint(path, KeyInterpolation.Linear, keys);

    public AnimationClip Tint(string path, KeyInterpolation mode, params (float time, Color value)[] keys)
        => Add(new ColorTrack(path, mode, keys));

    /// <summary>Alpha keys of the object's sprite renderer, or else its image or text, or else its canvas group.</summary>
    public AnimationClip Alpha(string path, params (float time, float value)[] keys) => Alpha(path, KeyInterpolation.Linear, keys);

    public AnimationClip Alpha(string path, KeyInterpolation mode, params (float time, float value)[] keys)
        => Add(new AlphaTrack(path, mode, keys));

    /// <summary>Sprite frames of the object's sprite renderer (or image), each shown from its time on.</summary>
    public AnimationClip Sprites(string path, params (float time, Sprite? sprite)[] keys) => Add(new SpriteTrack(path, keys));

    /// <summary>Sprite frames one after another, each shown for <paramref name="frameTime"/> seconds.</summary>
    public AnimationClip Sprites(string path, float frameTime, params Sprite?[] frames)
    {
        if (frames is null || frames.Length == 0) throw new ArgumentException("no frames", nameof(frames));
        float step = float.IsFinite(frameTime) && frameTime > 0 ? frameTime : 1f / 12f;
        var clip = Add(new SpriteTrack(path, frames.Select((f, i) => (i * step, f)).ToArray()));
        if (_length <= 0) _length = step * frames.Length;
        return clip;
    }

    /// <summary>Active flags of the object, each from its time on.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys) => Add(new ActiveTrack(path, keys));

    /// <summary>Number keys handed to a setter of your own with the object's transform.</summary>
    public AnimationClip Float(string path, Action<Transform, float> apply, params (float time, float value)[] keys)
        => Float(path, apply, KeyInterpolation.Linear, keys);

    public AnimationClip Float(string path, Action<Transform, float> apply, KeyInterpolation mode, params (float time, float value)[] keys)
        => Add(new FloatTrack(path, apply, mode, keys));

    // ---- events ----

    /// <summary>At that time the animated object receives the message (once each time the clip passes it).</summary>
    public AnimationClip Event(float time, string functionName, object? parameter = null) => AddEvent(new AnimationEvent(time, functionName, parameter));

    public AnimationClip AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].time > e.time) i--;
        _events.Insert(i, e);
        return this;
    }

    // ---- sampling ----

    /// <summary>Sets the object's tree to the clip's pose at a time (no events).</summary>
    public void SampleAnimation(GameObject go, float time)
    {
        ArgumentNullException.ThrowIfNull(go);
        var bound = Bind(go.transform);
        Sample(bound, ClipTime(time));
    }

    /// <summary>The time inside the clip for a time since it began: round and round if it loops, held at the end if not.</summary>
    internal float ClipTime(double time)
    {
        float len = length;
        if (time <= 0 || len <= 0) return time <= 0 ? 0f : len;
        if (!loop) return (float)Math.Min(time, len);
        double r = time % len;
        return (float)r;
    }

    internal object?[] Bind(Transform root)
    {
        var bound = new object?[_tracks.Count];
        for (int i = 0; i < _tracks.Count; i++)
        {
            var tr = _tracks[i];
            var t = tr.path.Length == 0 ? root : root.Find(tr.path);
            bound[i] = t is null ? null : tr.Bind(t);
        }
        return bound;
    }

    internal void Sample(object?[] bound, float time)
    {
        for (int i = 0; i < _tracks.Count && i < bound.Length; i++)
        {
            var b = bound[i];
            if (b is null) continue;
            if (b is EngineObject e && !e.IsAlive) { bound[i] = null; continue; }
            try { _tracks[i].Sample(b, time); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"clip '{name}' track '{_tracks[i].path}'");
                bound[i] = null;
            }
        }
    }

    public override string ToString() => $"AnimationClip {name} ({length:0.###} s{(loop ? ", loop" : "")})";
}
