namespace Quorvane.Platform;

/// <summary>What a backend plays sounds with. Without a device every call is accepted and nothing is heard.</summary>
public interface IAudioSink
{
    bool HasDevice { get; }
    /// <summary>Starts a voice; the id is for the calls below.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Playback speed of a voice (1 normal); a sink that cannot change it ignores the call.</summary>
    void SetPitch(int voice, float pitch) { }
    /// <summary>Moves a voice to a point of its clip in seconds; a sink that cannot seek ignores the call.</summary>
    void Seek(int voice, float seconds) { }
}

/// <summary>No sound device: voices are numbered and forgotten.</summary>
public sealed class SilentAudio : IAudioSink
{
    int _next;
    public bool HasDevice => false;
    public int Play(AudioClip clip, float volume, float pitch, bool loop) => ++_next;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
}
