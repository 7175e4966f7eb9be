namespace Quorvane.Platform;

/// <summary>A sound in memory: 16-bit PCM samples, interleaved by channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0 || channels <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.name = name;
        Samples = samples;
        frequency = sampleRate;
        this.channels = channels;
    }

    public string name { get; }
    public short[] Samples { get; }
    public int frequency { get; }
    public int channels { get; }
    /// <summary>Frames per channel.</summary>
    public int samples => Samples.Length / channels;
    /// <summary>Seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>What the backend keeps for this clip.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"AudioClip {name} {length:0.###}s";
}
