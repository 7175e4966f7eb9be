using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Quorvane.Platform.Raylib;

/// <summary>
/// Plays clips on raylib sounds. A clip becomes a sound the first time it is played (from a WAV
/// built of its samples); voices of the same clip at once play on aliases of it. A clip whose
/// samples are still being made starts at the first update after they are there. Looping voices
/// are started again when they end. Without a sound device (under a virtual screen, say) every
/// call is accepted and does nothing; the game keeps its own time for clips either way.
/// </summary>
public sealed class RaylibAudio : IAudioSink, IDisposable
{
    /// <summary>Voices of one clip that may sound together; a further one takes the oldest's place.</summary>
    public const int MaxVoicesPerClip = 8;

    sealed class ClipSounds
    {
        public readonly RaylibAudio Owner;
        public readonly List<Sound> Instances = new(); // [0] the sound, then its aliases
        public readonly bool Valid;
        public ClipSounds(RaylibAudio owner, Sound sound, bool valid) { Owner = owner; Valid = valid; if (valid) Instances.Add(sound); }
    }

    sealed class Voice
    {
        public required ClipSounds Clip;
        public int Instance;
        public bool Loop, Paused;
        public long Started;
    }

    readonly Dictionary<int, Voice> _voices = new();
    readonly List<ClipSounds> _clips = new();
    readonly List<int> _finished = new();
    int _next;
    long _plays;
    bool _disposed;

    /// <summary>Opens the sound device when asked; no device means silence.</summary>
    public RaylibAudio(bool openDevice = true)
    {
        if (!openDevice) return;
        Rl.InitAudioDevice();
        HasDevice = Rl.IsAudioDeviceReady();
        if (!HasDevice) Log.Info("There is no sound device: the game plays silently.");
    }

    public bool HasDevice { get; }

    /// <summary>Voices sounding or paused (those waiting for their clip included).</summary>
    public int ActiveVoices => _voices.Count + _waiting.Count;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = ++_next;
        if (!HasDevice || _disposed || clip is null) return id;
        // a clip still being made starts as soon as it is there, without holding up the frame
        if (!clip.IsReady) _waiting[id] = new Waiting { Clip = clip, Volume = volume, Pitch = pitch, Loop = loop };
        else Start(id, clip, volume, pitch, loop);
        return id;
    }

    sealed class Waiting
    {
        public required AudioClip Clip;
        public float Volume, Pitch;
        public bool Loop, Paused;
    }

    readonly Dictionary<int, Waiting> _waiting = new();
    readonly List<int> _ready = new();

    void Start(int id, AudioClip clip, float volume, float pitch, bool loop)
    {
        var cs = SoundsOf(clip);
        if (!cs.Valid) return;
        int instance = FreeInstance(cs);
        // a voice that ended on this instance since the last update is over now
        _finished.Clear();
        foreach (var (vid, v) in _voices)
            if (ReferenceEquals(v.Clip, cs) && v.Instance == instance) _finished.Add(vid);
        foreach (var vid in _finished) _voices.Remove(vid);
        var s = cs.Instances[instance];
        Rl.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        Rl.SetSoundPitch(s, pitch > 0 && float.IsFinite(pitch) ? pitch : 1f);
        Rl.PlaySound(s);
        _voices[id] = new Voice { Clip = cs, Instance = instance, Loop = loop, Started = ++_plays };
    }

    public void Stop(int voice)
    {
        if (_waiting.Remove(voice)) return;
        if (!_voices.Remove(voice, out var v)) return;
        Rl.StopSound(v.Clip.Instances[v.Instance]);
    }

    public void Pause(int voice)
    {
        if (_waiting.TryGetValue(voice, out var w)) { w.Paused = true; return; }
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        Rl.PauseSound(v.Clip.Instances[v.Instance]);
    }

    public void Resume(int voice)
    {
        if (_waiting.TryGetValue(voice, out var w)) { w.Paused = false; return; }
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        Rl.ResumeSound(v.Clip.Instances[v.Instance]);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_waiting.TryGetValue(voice, out var w)) w.Volume = volume;
        if (_voices.TryGetValue(voice, out var v)) Rl.SetSoundVolume(v.Clip.Instances[v.Instance], Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Once a frame: restarts looping voices that ran out and forgets finished ones.</summary>
    public void Update()
    {
        if (!HasDevice) return;
        if (_waiting.Count > 0) StartReady();
        if (_voices.Count == 0) return;
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            var s = v.Clip.Instances[v.Instance];
            if (Rl.IsSoundPlaying(s)) continue;
            if (v.Loop) Rl.PlaySound(s);
            else _finished.Add(id);
        }
        foreach (var id in _finished) _voices.Remove(id);
    }

    void StartReady()
    {
        _ready.Clear();
        foreach (var (id, w) in _waiting)
            if (w.Clip.IsReady && !w.Paused) _ready.Add(id);
        foreach (var id in _ready)
        {
            var w = _waiting[id];
            _waiting.Remove(id);
            Start(id, w.Clip, w.Volume, w.Pitch, w.Loop);
        }
    }

    ClipSounds SoundsOf(AudioClip clip)
    {
        if (clip.BackendHandle is ClipSounds known && ReferenceEquals(known.Owner, this)) return known;
        Sound sound = default;
        bool ok = false;
        try
        {
            var wave = Rl.LoadWaveFromMemory(".wav", WavFile.Build(clip));
            if (Rl.IsWaveValid(wave))
            {
                sound = Rl.LoadSoundFromWave(wave);
                ok = Rl.IsSoundValid(sound);
                Rl.UnloadWave(wave);
            }
        }
        catch (Exception ex) when (ex is ArgumentException or OverflowException)
        {
            Log.Warning($"The sound {clip.name} cannot be made: {ex.Message}");
        }
        if (!ok) Log.Warning($"The sound {clip.name} could not be loaded; it stays silent");
        var cs = new ClipSounds(this, sound, ok);
        clip.BackendHandle = cs;
        _clips.Add(cs);
        return cs;
    }

    int FreeInstance(ClipSounds cs)
    {
        for (int i = 0; i < cs.Instances.Count; i++)
            if (!InUse(cs, i)) return i;
        if (cs.Instances.Count < MaxVoicesPerClip)
        {
            var alias = Rl.LoadSoundAlias(cs.Instances[0]);
            if (Rl.IsSoundValid(alias))
            {
                cs.Instances.Add(alias);
                return cs.Instances.Count - 1;
            }
        }
        // every voice of the clip is busy: the oldest makes way
        int oldestId = -1;
        long oldest = long.MaxValue;
        foreach (var (id, v) in _voices)
            if (ReferenceEquals(v.Clip, cs) && v.Started < oldest) { oldest = v.Started; oldestId = id; }
        if (oldestId < 0) return 0;
        int instance = _voices[oldestId].Instance;
        Stop(oldestId);
        return instance;
    }

    bool InUse(ClipSounds cs, int instance)
    {
        foreach (var v in _voices.Values)
            if (ReferenceEquals(v.Clip, cs) && v.Instance == instance)
                return v.Paused || v.Loop || Rl.IsSoundPlaying(cs.Instances[instance]);
        return false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!HasDevice) return;
        foreach (var v in _voices.Values) Rl.StopSound(v.Clip.Instances[v.Instance]);
        _voices.Clear();
        _waiting.Clear();
        foreach (var cs in _clips)
        {
            for (int i = cs.Instances.Count - 1; i >= 1; i--) Rl.UnloadSoundAlias(cs.Instances[i]);
            if (cs.Instances.Count > 0) Rl.UnloadSound(cs.Instances[0]);
            cs.Instances.Clear();
        }
        _clips.Clear();
        Rl.CloseAudioDevice();
    }
}
