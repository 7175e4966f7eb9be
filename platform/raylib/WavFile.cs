/*
 * Writes a fixed header and then the samples, little-endian, into one newly allocated array. The
 * clip overload only unpacks its fields; the span overload checks the arguments and does the
 * writing, keeping no state between calls.
 */
using System.Buffers.Binary;

namespace Quorvane.Platform.Raylib;

/// <summary>A clip's samples as the bytes of a 16-bit PCM WAV file, which raylib reads from memory.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Build(AudioClip clip) => Build(clip.Samples, clip.frequency, clip.channels);

    public static byte[] Build(ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        // Also keeps the frame division below from dividing by zero.
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        // Integer division drops a trailing partial frame: 7 samples in 2 channels give 3 frames,
        // so 12 data bytes. Empty input gives a bare header.
        int frames = samples.Length / channels;
        int dataBytes = frames * channels * 2;
        var b = new byte[HeaderSize + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts what follows this field: the 44 header bytes less the first 8, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);           // size of the format block
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);            // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2); // bytes a second
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));    // bytes a frame
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);           // bits a sample
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        var data = s[HeaderSize..];
        // Bounded by whole frames, not samples.Length, since a leftover sample would have no room
        // in the array.
        for (int i = 0; i < frames * channels; i++) BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
        return b;
    }
}
