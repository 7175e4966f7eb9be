using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Plays clips. It keeps time itself (real time, as sound does not follow the time scale), so
/// "is playing" lasts the clip's length with or without a sound device: the backend's audio sink
/// only makes the sound heard.
/// </summary>
/// <remarks>
/// A source plays one clip at a time (<see cref="Play"/>) plus any number of one-shots over it
/// (<see cref="PlayOneShot"/>). <see cref="playOnAwake"/> plays <see cref="clip"/> each time the
/// source is enabled on an active object; disabling it or deactivating its object stops it.
/// Volume, mute and pitch may be changed while playing. Switching <see cref="loop"/> off while a
/// clip loops lets it end with the cycle under way; switching it on counts from the next Play.
/// </remarks>
public class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    /// <summary>0 to 1.</summary>
    public float volume = 1f;
    /// <summary>Silent, but still playing and keeping time.</summary>
    public bool mute;
    /// <summary>Play <see cref="clip"/> whenever the source is enabled on an active object.</summary>
    public bool playOnAwake = true;
    /// <summary>Playback speed: 2 plays twice as fast (and an octave higher).</summary>
    public float pitch = 1f;

    /// <summary>Below this the pitch counts as this, so a clip always ends.</summary>
    public const float MinPitch = 0.01f;
    // clocks are sums of float frame times; this absorbs their rounding at a clip's end
    const double EndSlack = 1e-6;

    Voice? _main;
    List<Voice>? _shots;
    bool _paused;
    bool _playWhenLive;
    bool _removeWhenDone;
    float _sentVolume = -1f;
    bool _sentMute;
    float _sentPitch = float.NaN;

    /// <summary>One sound under way: where it is in its clip, measured on the real clock.</summary>
    sealed class Voice
    {
        public required AudioClip Clip;
        public bool Loop;
        /// <summary>Clip seconds (not wrapped) at which a voice that does not loop ends.</summary>
        public double End;
        public float VolumeScale = 1f;
        public int SinkId;
        public bool HasSink;
        public double SegmentStart;   // real time when the current stretch began
        public double SegmentOffset;  // clip seconds played before it (not wrapped)
        public float SegmentPitch = 1f;

        public double Position(double now, bool paused) => paused ? SegmentOffset : SegmentOffset + (now - SegmentStart) * SegmentPitch;

        public bool Finished(double now, bool paused) => !Loop && Position(now, paused) >= End - EndSlack;
    }

    // ---- what the game reads ----

    /// <summary>True while the clip or a one-shot plays (not while paused). Without a device too.</summary>
    public bool isPlaying
    {
        get
        {
            Advance();
            return !_paused && (_main is not null || (_shots is not null && _shots.Count > 0));
        }
    }

    /// <summary>Seconds into the playing clip (0 when stopped); setting it jumps there.</summary>
    public float time
    {
        get
        {
            Advance();
            if (_main is null) return 0f;
            double p = _main.Position(Now, _paused), len = _main.Clip.length;
            if (len <= 0) return 0f;
            return (float)(p < len ? p : _main.Loop || _main.End > len ? p % len : len);
        }
        set
        {
            Advance();
            if (_main is null || !float.IsFinite(value)) return;
            float len = _main.Clip.length;
            float t = Math.Clamp(value, 0f, len);
            _main.SegmentOffset = t;
            if (!_main.Loop) _main.End = len;
            _main.SegmentStart = Now;
            if (_main.HasSink) SinkCall(s => s.Seek(_main.SinkId, t), "seeking");
        }
    }

    // ---- what the game calls ----

    /// <summary>Plays <see cref="clip"/> from the start (restarting it if it plays). No clip: nothing happens.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        var c = clip;
        if (c is null) return;
        StopVoice(ref _main);
        _paused = false;
        _main = StartVoice(c, loop, 1f);
    }

    /// <summary>Plays a clip once over whatever plays, at a share of the volume; it does not change <see cref="clip"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning($"AudioSource on '{name}': PlayOneShot was given no clip");
            return;
        }
        if (!CanPlay()) return;
        _shots ??= new List<Voice>();
        var v = StartVoice(oneShot, false, Math.Clamp(float.IsFinite(volumeScale) ? volumeScale : 1f, 0f, 1f));
        _shots.Add(v);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _playWhenLive = false;
        StopVoice(ref _main);
        if (_shots is not null)
        {
            foreach (var v in _shots) StopSink(v);
            _shots.Clear();
        }
        _paused = false;
    }

    /// <summary>Holds everything where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        Advance();
        if (_paused) return;
        double now = Now;
        foreach (var v in Voices())
        {
            v.SegmentOffset = v.Position(now, false);
            v.SegmentStart = now;
            if (v.HasSink) { var id = v.SinkId; SinkCall(s => s.Pause(id), "pausing"); }
        }
        _paused = true;
    }

    public void UnPause()
    {
        if (!_paused) return;
        double now = Now;
        foreach (var v in Voices())
        {
            v.SegmentStart = now;
            if (v.HasSink) { var id = v.SinkId; SinkCall(s => s.Resume(id), "resuming"); }
        }
        _paused = false;
    }

    /// <summary>
    /// Plays a clip once at a point in the world on a temporary object ("One shot audio") that
    /// removes itself when the clip has ended. Returns that source, or null for no clip.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            Log.Warning("PlayClipAtPoint was given no clip");
            return null;
        }
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var src = go.AddComponent<AudioSource>();
        src.playOnAwake = false;
        src.clip = clip;
        src.volume = Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f);
        src._removeWhenDone = true;
        src.Play();
        return src;
    }

    // ---- engine callbacks ----

    protected override void OnEnable()
    {
        if (_playWhenLive || (playOnAwake && clip is not null))
        {
            _playWhenLive = false;
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        Advance();
        SyncLevels();
        if (_removeWhenDone && !_paused && _main is null && (_shots is null || _shots.Count == 0))
        {
            _removeWhenDone = false;
            Destroy(gameObject);
        }
    }

    // ---- the workings ----

    double Now => (world ?? Engine.Current).Time.RealtimeSinceStartup;

    IAudioSink? Sink => (world ?? Engine.CurrentOrNull)?.Backend.Audio;

    float EffectivePitch => float.IsFinite(pitch) ? Math.Max(Math.Abs(pitch), MinPitch) : 1f;

    float EffectiveVolume(Voice v) => mute ? 0f : Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f) * v.VolumeScale;

    IEnumerable<Voice> Voices()
    {
        if (_main is not null) yield return _main;
        if (_shots is not null) foreach (var v in _shots) yield return v;
    }

    /// <summary>Playing needs an enabled source on an active object; while the scene is still being built the play waits for it.</summary>
    bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        if (_go is not null && _go.state == GameObject.State.Unborn && enabled && !destroyed)
        {
            _playWhenLive = true;
            return false;
        }
        if (_go is not null && _go.state == GameObject.State.Template) return false;
        Log.Warning($"AudioSource on '{name}' cannot play: it is disabled or its object is inactive");
        return false;
    }

    Voice StartVoice(AudioClip c, bool looping, float volumeScale)
    {
        float p = EffectivePitch;
        var v = new Voice { Clip = c, Loop = looping, End = c.length, VolumeScale = volumeScale, SegmentStart = Now, SegmentPitch = p };
        var sink = Sink;
        if (sink is not null)
        {
            try
            {
                v.SinkId = sink.Play(c, EffectiveVolume(v), p, looping);
                v.HasSink = true;
            }
            catch (Exception ex) { Log.Exception(ex, $"playing '{c.name}'"); }
        }
        _sentVolume = volume;
        _sentMute = mute;
        _sentPitch = pitch;
        return v;
    }

    void StopVoice(ref Voice? v)
    {
        if (v is null) return;
        StopSink(v);
        v = null;
    }

    void StopSink(Voice v)
    {
        if (!v.HasSink) return;
        v.HasSink = false;
        var id = v.SinkId;
        SinkCall(s => s.Stop(id), "stopping");
    }

    void SinkCall(Action<IAudioSink> call, string what)
    {
        var sink = Sink;
        if (sink is null) return;
        try { call(sink); }
        catch (Exception ex) { Log.Exception(ex, $"AudioSource on '{name}': {what}"); }
    }

    /// <summary>Drops what has ended (a looping clip that was switched to not looping ends with its cycle).</summary>
    void Advance()
    {
        if (_paused || (_main is null && (_shots is null || _shots.Count == 0))) return;
        double now = Now;
        if (_main is not null)
        {
            if (_main.Loop && !loop)
            {
                // the cycle under way is played to its end
                double len = _main.Clip.length, pos = _main.Position(now, false);
                _main.Loop = false;
                _main.End = len > 0 ? Math.Ceiling(pos / len - EndSlack) * len : 0;
            }
            if (_main.Finished(now, false)) StopVoice(ref _main);
        }
        if (_shots is not null)
        {
            for (int i = _shots.Count - 1; i >= 0; i--)
                if (_shots[i].Finished(now, false))
                {
                    StopSink(_shots[i]);
                    _shots.RemoveAt(i);
                }
        }
    }

    /// <summary>Hands volume, mute and pitch changes to the sink and re-times the voices for a new pitch.</summary>
    void SyncLevels()
    {
        if (_main is null && (_shots is null || _shots.Count == 0)) return;
        if (volume != _sentVolume || mute != _sentMute)
        {
            _sentVolume = volume;
            _sentMute = mute;
            foreach (var v in Voices())
                if (v.HasSink) { var id = v.SinkId; var vol = EffectiveVolume(v); SinkCall(s => s.SetVolume(id, vol), "setting the volume"); }
        }
        if (!pitch.Equals(_sentPitch))
        {
            _sentPitch = pitch;
            float p = EffectivePitch;
            double now = Now;
            foreach (var v in Voices())
            {
                v.SegmentOffset = v.Position(now, _paused);
                v.SegmentStart = now;
                v.SegmentPitch = p;
                if (v.HasSink) { var id = v.SinkId; SinkCall(s => s.SetPitch(id, p), "setting the pitch"); }
            }
        }
    }
}
