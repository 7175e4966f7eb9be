namespace Quorvane.Platform;

/// <summary>
/// A sound in memory: 16-bit PCM samples, interleaved by channel. The samples may still be in the
/// making (read from a cache or synthesised off the main thread): its length is known from the
/// start, and <see cref="Samples"/> waits for them; a backend that must not wait asks <see cref="IsReady"/>.
/// </summary>
public sealed class AudioClip
{
    short[]? _samples;
    readonly Task<short[]>? _making;
    readonly int _frames;

    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
        : this(name, sampleRate, channels)
    {
        _samples = samples;
        _frames = samples.Length / channels;
    }

    /// <summary>A clip of <paramref name="frames"/> frames whose samples come when <paramref name="making"/> ends (fitted to that length).</summary>
    public AudioClip(string name, int frames, Task<short[]> making, int sampleRate, int channels = 1)
        : this(name, sampleRate, channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        _frames = frames;
        _making = making;
    }

    AudioClip(string name, int sampleRate, int channels)
    {
        if (sampleRate <= 0 || channels <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.name = name;
        frequency = sampleRate;
        this.channels = channels;
    }

    public string name { get; }

    /// <summary>The samples (waiting for them if they are still being made).</summary>
    public short[] Samples => _samples ??= Fit(_making!.GetAwaiter().GetResult());

    /// <summary>True once the samples are there, so reading <see cref="Samples"/> does not wait.</summary>
    public bool IsReady => _samples is not null || _making!.IsCompleted;

    public int frequency { get; }
    public int channels { get; }
    /// <summary>Frames per channel.</summary>
    public int samples => _frames;
    /// <summary>Seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>What the backend keeps for this clip.</summary>
    public object? BackendHandle { get; set; }

    short[] Fit(short[] made)
    {
        int want = _frames * channels;
        if (made.Length == want) return made;
        var fitted = new short[want];
        Array.Copy(made, fitted, Math.Min(want, made.Length));
        return fitted;
    }

    public override string ToString() => $"AudioClip {name} {length:0.###}s";
}
