using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// A character made of parts (child objects with sprite renderers, found by name) that plays
/// named animations from its <see cref="skeletonData"/> on numbered tracks: once or looping
/// (<see cref="SetAnimation"/>), queued one after another (<see cref="AddAnimation"/>), reporting
/// each completion by the animation's name to its listeners. It draws each animation as a motion
/// of its parts (a bob, a squash, a wave, a spin...), chosen by the animation's name or set in the
/// data, around the pose the parts had when it first found them. It moves only the parts, never
/// its own transform, so game code and tweens can move the whole character.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    sealed class Part
    {
        public Transform t = null!;
        public SpriteRenderer r = null!;
        public Vector3 restPos, restScale, restEuler;
        public Vector3 pos, scale, euler;
        public bool top;
        public int index;
    }

    /// <summary>The animations it can play.</summary>
    public SkeletonData? skeletonData;

    /// <summary>Played on track 0 on the first frame, if nothing else was set by then.</summary>
    public string startingAnimation = "";

    /// <summary>Whether the starting animation (and one set through <see cref="AnimationName"/>) loops.</summary>
    public bool startingLoop = true;

    /// <summary>Multiplies the time of every track; 0 holds it still.</summary>
    public float timeScale = 1f;

    /// <summary>Plays on real time (on at time scale 0).</summary>
    public bool unscaledTime;

    /// <summary>How strong the procedural motion is (1 normal, 0 none).</summary>
    public float motionAmount = 1f;

    readonly List<TrackEntry?> _tracks = new();
    readonly List<Action<string>> _listeners = new();
    readonly List<Part> _parts = new();
    readonly HashSet<string> _missingWarned = new(StringComparer.Ordinal);
    bool _partsFound, _began;
    float _height = 1f;

    // ---- the frame ----

    protected override void OnEnable() => SkeletonSystem.For(world!).Add(this);

    protected override void OnDisable()
    {
        SkeletonSystem.For(world!).Remove(this);
        RestorePose();
    }

    internal void Step(float dt, float unscaledDt)
    {
        if (!_began)
        {
            _began = true;
            if (GetCurrent(0) is null && !string.IsNullOrEmpty(startingAnimation)) SetAnimation(0, startingAnimation, startingLoop);
        }
        float ts = float.IsFinite(timeScale) && timeScale > 0 ? timeScale : 0f;
        float d = (unscaledTime ? unscaledDt : dt) * ts;
        for (int i = 0; i < _tracks.Count; i++)
        {
            Advance(i, d);
            if (!IsAlive || !isActiveAndEnabled) return;
        }
        Pose();
    }

    void Advance(int track, float d)
    {
        var e = _tracks[track];
        if (e is null) return;
        float es = float.IsFinite(e.timeScale) && e.timeScale > 0 ? e.timeScale : 0f;
        e.trackTime += d * es;
        for (int guard = 0; guard < 64; guard++)
        {
            if (e.trackTime >= 0)
            {
                float len = e.animationEnd;
                if (e.loop && len > 0)
                {
                    int cycles = (int)Math.Min(int.MaxValue - 1, Math.Floor(e.trackTime / len));
                    // very long frames report a few cycles, not thousands
                    if (cycles - e.completedLoops > 8) e.completedLoops = cycles - 8;
                    while (e.completedLoops < cycles)
                    {
                        e.completedLoops++;
                        FireComplete(e);
                        if (!ReferenceEquals(_tracks[track], e)) return;
                    }
                }
                else if (e.completedLoops == 0 && e.trackTime >= len)
                {
                    e.completedLoops = 1;
                    FireComplete(e);
                    if (!ReferenceEquals(_tracks[track], e)) return;
                }
            }
            var next = e.Next;
            if (next is null || e.trackTime < next.switchAt) return;
            float over = e.trackTime - next.switchAt;
            e.Next = null;
            _tracks[track] = next;
            next.trackTime = over;
            e = next;
        }
    }

    void FireComplete(TrackEntry e)
    {
        e.FireComplete();
        foreach (var l in _listeners.ToArray())
        {
            if (!IsAlive) return;
            try { l(e.animationName); }
            catch (Exception ex) { Log.Exception(ex, $"completion listener of '{e.animationName}' on '{name}'"); }
        }
    }

    // ---- tracks ----

    /// <summary>Plays an animation on a track now, in place of what it played and had queued. Null (and logged) for an unknown name.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var e = NewEntry(trackIndex, animationName, loop);
        if (e is null) return null;
        Track(trackIndex);
        _tracks[trackIndex] = e;
        _began = true;
        return e;
    }

    /// <summary>
    /// Queues an animation after the last one on the track: it starts when that one ends (a
    /// looping one: at the end of its cycle) plus <paramref name="delay"/> seconds. On an empty
    /// track it starts after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay = 0f)
    {
        var e = NewEntry(trackIndex, animationName, loop);
        if (e is null) return null;
        Track(trackIndex);
        float wait = float.IsFinite(delay) ? delay : 0f;
        e.delay = Math.Max(0f, wait);
        var last = _tracks[trackIndex];
        _began = true;
        if (last is null)
        {
            e.trackTime = -e.delay;
            _tracks[trackIndex] = e;
            return e;
        }
        bool current = true;
        while (last.Next is not null) { last = last.Next; current = false; }
        float len = last.animationEnd;
        float now = current ? Math.Max(0f, last.trackTime) : 0f;
        float end;
        if (last.loop && len > 0) end = len * (MathF.Floor(now / len) + 1f);
        else end = Math.Max(len, now);
        e.switchAt = Math.Max(now, end + wait);
        last.Next = e;
        return e;
    }

    /// <summary>Stops a track (its entries are dropped without completing).</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex >= 0 && trackIndex < _tracks.Count) _tracks[trackIndex] = null;
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) _tracks[i] = null;
    }

    /// <summary>What a track plays now (an entry still waiting for its delay included), or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>The name of what track 0 plays; setting a new name plays it (looping as <see cref="startingLoop"/>), null or "" clears the track.</summary>
    public string? AnimationName
    {
        get => GetCurrent(0)?.animationName;
        set
        {
            if (string.IsNullOrEmpty(value)) { ClearTrack(0); return; }
            if (GetCurrent(0)?.animationName == value) return;
            SetAnimation(0, value, startingLoop);
        }
    }

    public bool HasAnimation(string animationName) => skeletonData?.HasAnimation(animationName) ?? false;

    /// <summary>Seconds of one play of an animation, 0 if unknown.</summary>
    public float GetAnimationLength(string animationName) => skeletonData?.GetLength(animationName) ?? 0f;

    TrackEntry? NewEntry(int track, string animationName, bool loop)
    {
        if (track < 0 || track > 32)
        {
            Log.Error($"Skeleton '{name}': track {track} is out of range (0 to 32).");
            return null;
        }
        var a = skeletonData?.Find(animationName);
        if (a is null)
        {
            Log.Error($"Skeleton '{name}': there is no animation '{animationName}'.");
            return null;
        }
        return new TrackEntry(track, a.name, a.length, loop, a.motion, a.parts);
    }

    void Track(int index)
    {
        while (_tracks.Count <= index) _tracks.Add(null);
    }

    // ---- completion listeners ----

    /// <summary>Called with the animation's name each time an animation on any track reaches its end. Adding the same listener again keeps one.</summary>
    public void AddCompleteListener(Action<string> listener)
    {
        if (listener is not null && !_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveCompleteListener(Action<string> listener) => _listeners.Remove(listener);

    /// <summary>As <see cref="AddCompleteListener"/>.</summary>
    public event Action<string> Complete
    {
        add => AddCompleteListener(value);
        remove => RemoveCompleteListener(value);
    }

    // ---- parts ----

    /// <summary>The names of the parts (children with sprite renderers), in hierarchy order.</summary>
    public string[] PartNames
    {
        get { EnsureParts(); return _parts.Select(p => p.t.gameObject.name).ToArray(); }
    }

    /// <summary>The renderer of the part of that name, or null.</summary>
    public SpriteRenderer? FindPart(string partName)
    {
        EnsureParts();
        foreach (var p in _parts)
            if (p.t.gameObject.name == partName && p.r.IsAlive) return p.r;
        return null;
    }

    /// <summary>Tints a part; false (logged once) if there is no part of that name.</summary>
    public bool SetPartColor(string partName, Color color)
    {
        var r = FindPartOrWarn(partName);
        if (r is null) return false;
        r.color = color;
        return true;
    }

    /// <summary>Sets a part's alpha, keeping its colour.</summary>
    public bool SetPartAlpha(string partName, float alpha)
    {
        var r = FindPartOrWarn(partName);
        if (r is null) return false;
        r.color = r.color.WithAlpha(alpha);
        return true;
    }

    public Color GetPartColor(string partName) => FindPart(partName)?.color ?? Color.White;

    /// <summary>Tints every part (and the object's own sprite renderer, if it has one).</summary>
    public void SetColor(Color color)
    {
        EnsureParts();
        foreach (var p in _parts) if (p.r.IsAlive) p.r.color = color;
        var own = GetComponent<SpriteRenderer>();
        if (own is not null) own.color = color;
    }

    /// <summary>Sets the alpha of every part, keeping their colours.</summary>
    public void SetAlpha(float alpha)
    {
        EnsureParts();
        foreach (var p in _parts) if (p.r.IsAlive) p.r.color = p.r.color.WithAlpha(alpha);
        var own = GetComponent<SpriteRenderer>();
        if (own is not null) own.color = own.color.WithAlpha(alpha);
    }

    SpriteRenderer? FindPartOrWarn(string partName)
    {
        var r = FindPart(partName);
        if (r is null && _missingWarned.Add(partName ?? "")) Log.Warning($"Skeleton '{name}' has no part '{partName}'.");
        return r;
    }

    /// <summary>Finds the parts again (after children were added or removed); the old parts go back to their rest pose first.</summary>
    public void RefreshParts()
    {
        RestorePose();
        _parts.Clear();
        _partsFound = false;
        EnsureParts();
    }

    void EnsureParts()
    {
        if (_partsFound) return;
        _partsFound = true;
        var root = transform;
        var mine = new HashSet<Transform>(ReferenceEqualityComparer.Instance);
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            var t = r.transform;
            if (ReferenceEquals(t, root) || !mine.Add(t)) continue;
            _parts.Add(new Part
            {
                t = t, r = r, index = _parts.Count,
                restPos = t.localPosition, restScale = t.localScale, restEuler = t.localEulerAngles,
            });
        }
        foreach (var p in _parts)
        {
            p.top = true;
            for (var a = p.t.parent; a is not null && !ReferenceEquals(a, root); a = a.parent)
                if (mine.Contains(a)) { p.top = false; break; }
        }
        // how tall the character is, for the size of the motions
        float h = 0f;
        var rs = root.lossyScale;
        foreach (var p in _parts)
        {
            float y = MathF.Abs(root.InverseTransformPoint(p.t.position).Y);
            float sy = p.r.sprite?.size.Y ?? 0f;
            float scale = rs.Y != 0 ? MathF.Abs(p.t.lossyScale.Y / rs.Y) : 1f;
            h = Math.Max(h, y + sy * scale / 2f);
        }
        _height = h > 0.05f ? h : 1f;
    }

    void RestorePose()
    {
        foreach (var p in _parts)
        {
            if (!p.t.IsAlive) continue;
            p.t.localPosition = p.restPos;
            p.t.localScale = p.restScale;
            p.t.localEulerAngles = p.restEuler;
        }
    }

    // ---- drawing by motion ----

    void Pose()
    {
        EnsureParts();
        if (_parts.Count == 0) return;
        foreach (var p in _parts) { p.pos = p.restPos; p.scale = p.restScale; p.euler = p.restEuler; }
        foreach (var e in _tracks)
        {
            if (e is null || e.trackTime < 0) continue;
            var motion = e.motion == SkeletonMotion.Auto ? SkeletonData.MotionFor(e.animationName) : e.motion;
            if (motion == SkeletonMotion.None) continue;
            float len = e.animationEnd;
            float phase = len <= 0 ? 1f : e.loop ? Frac(e.trackTime / len) : Math.Clamp(e.trackTime / len, 0f, 1f);
            ApplyMotion(e, motion, phase, len);
        }
        foreach (var p in _parts)
        {
            if (!p.t.IsAlive) continue;
            p.t.localPosition = p.pos;
            p.t.localScale = p.scale;
            p.t.localEulerAngles = p.euler;
        }
    }

    static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>Whole cycles of a motion in one play, about one per <paramref name="period"/> seconds, at least one.</summary>
    static int Cycles(float length, float period) => Math.Max(1, (int)MathF.Round(length / period));

    bool Moves(TrackEntry e, Part p, bool wholeBody)
    {
        if (e.parts.Length == 0) return !wholeBody || p.top;
        return Array.IndexOf(e.parts, p.t.gameObject.name) >= 0;
    }

    void ApplyMotion(TrackEntry e, SkeletonMotion motion, float phase, float len)
    {
        float h = _height * (float.IsFinite(motionAmount) ? motionAmount : 1f);
        float amt = float.IsFinite(motionAmount) ? Math.Max(0f, motionAmount) : 1f;
        const float Tau = MathF.Tau;
        switch (motion)
        {
            case SkeletonMotion.Bob:
            {
                float s = 0.5f - 0.5f * MathF.Cos(Tau * Cycles(len, 1f) * phase);
                foreach (var p in _parts) if (Moves(e, p, true)) p.pos.Y += h * 0.05f * s;
                break;
            }
            case SkeletonMotion.Squash:
            {
                float s = (0.5f - 0.5f * MathF.Cos(Tau * Cycles(len, 0.5f) * phase)) * amt;
                var k = new Vector3(1f + 0.10f * s, 1f - 0.12f * s, 1f);
                foreach (var p in _parts) if (Moves(e, p, true)) { p.scale *= k; p.pos *= k; }
                break;
            }
            case SkeletonMotion.Wave:
            {
                int c = Cycles(len, 0.8f);
                foreach (var p in _parts)
                    if (Moves(e, p, false)) p.euler.Z += 15f * amt * MathF.Sin(Tau * c * phase + p.index * 1.1f) * MathF.Sin(MathF.PI * phase);
                break;
            }
            case SkeletonMotion.Spin:
            {
                float angle = 360f * Cycles(len, 1f) * phase;
                foreach (var p in _parts) if (Moves(e, p, true)) TurnAboutOrigin(p, angle);
                break;
            }
            case SkeletonMotion.Jump:
            {
                float q = Frac(Cycles(len, 0.7f) * phase);
                if (phase >= 1f) q = 0f;
                float up = MathF.Sin(MathF.PI * q);
                var k = new Vector3(1f - 0.04f * up * amt, 1f + 0.06f * up * amt, 1f);
                foreach (var p in _parts) if (Moves(e, p, true)) { p.scale *= k; p.pos *= k; p.pos.Y += h * 0.25f * up; }
                break;
            }
            case SkeletonMotion.Shake:
            {
                float x = h * 0.04f * MathF.Sin(Tau * Cycles(len, 0.12f) * phase);
                foreach (var p in _parts) if (Moves(e, p, true)) p.pos.X += x;
                break;
            }
            case SkeletonMotion.Pulse:
            {
                float s = 1f + 0.08f * amt * (0.5f - 0.5f * MathF.Cos(Tau * Cycles(len, 0.5f) * phase));
                foreach (var p in _parts) if (Moves(e, p, true)) { p.scale *= s; p.pos *= s; }
                break;
            }
            case SkeletonMotion.Sway:
            {
                float angle = 6f * amt * MathF.Sin(Tau * Cycles(len, 1.2f) * phase);
                foreach (var p in _parts) if (Moves(e, p, true)) TurnAboutOrigin(p, angle);
                break;
            }
        }
    }

    static void TurnAboutOrigin(Part p, float degrees)
    {
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        p.pos = new Vector3(p.pos.X * c - p.pos.Y * s, p.pos.X * s + p.pos.Y * c, p.pos.Z);
        p.euler.Z += degrees;
    }
}
