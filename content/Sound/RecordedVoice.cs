using System.Buffers.Binary;

namespace Quorvane.Content.Sound;

/// <summary>
/// Voice clips recorded once and shipped with the game as 16-bit PCM WAV files under
/// "Resources/Audio/Voice/" (the IQ room's spoken questions; how they were made is in the README).
/// A missing or unreadable file gives a log line and no clip.
/// </summary>
public static class RecordedVoice
{
    static readonly object Gate = new();
    static readonly Dictionary<string, AudioClip?> Loaded = new(StringComparer.Ordinal);

    /// <summary>The packaged path of a recorded voice.</summary>
    public static string PathOf(string name) => "Resources/Audio/Voice/" + name + ".wav";

    /// <summary>The clip of a recorded voice (read once), or null.</summary>
    public static AudioClip? Get(string name)
    {
        lock (Gate)
        {
            if (Loaded.TryGetValue(name, out var clip)) return clip;
            var bytes = PackageFiles.Exists(PathOf(name)) ? PackageFiles.ReadAllBytes(PathOf(name)) : null;
            if (bytes is null) Log.Warning($"recorded voice \"{name}\": no file {PackageFiles.PathOf(PathOf(name))}");
            clip = bytes is null ? null : FromWav(name, bytes);
            Loaded[name] = clip;
            return clip;
        }
    }

    /// <summary>A clip from the bytes of a 16-bit PCM WAV file; null (logged) when they are anything else.</summary>
    public static AudioClip? FromWav(string name, ReadOnlySpan<byte> b)
    {
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b.Slice(8, 4).SequenceEqual("WAVE"u8))
            return Bad(name, "not a WAV file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        int at = 12;
        while (at + 8 <= b.Length)
        {
            var id = b.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.Slice(at + 4, 4));
            int body = at + 8;
            if (size < 0 || body + size > b.Length) size = b.Length - body;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(b.Slice(body, 2));
                channels = BinaryPrimitives.ReadInt16LittleEndian(b.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(b.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(b.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format != 1 || bits != 16 || channels <= 0 || rate <= 0)
                    return Bad(name, $"only 16-bit PCM is read (format {format}, {bits} bits, {channels} channels, {rate} Hz)");
                var samples = new short[size / 2 / channels * channels];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b.Slice(body + i * 2, 2));
                return new AudioClip(name, samples, rate, channels);
            }
            at = body + size + (size & 1);
        }
        return Bad(name, "no sound data");
    }

    static AudioClip? Bad(string name, string why)
    {
        Log.Error($"recorded voice \"{name}\": {why}");
        return null;
    }
}
