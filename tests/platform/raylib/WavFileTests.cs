/*
 * Builds WAV files in memory with WavFile.Build and reads them back field by field at fixed
 * little-endian offsets. One theory covers the header and sample data for several rates and
 * channel counts; the other test covers the limits of 16-bit samples and refused formats.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorvane.Platform.Raylib.Tests;

/// <summary>The WAV a clip becomes: a 44-byte PCM header that describes the samples, then the samples.</summary>
public class WavFileTests
{
    /// <summary>
    /// In the third row 7 samples over 2 channels make 3 whole frames, so the data is 3 * 2 * 2 =
    /// 12 bytes and the file 56. No samples at all still give a complete header.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 5, 5)]
    [InlineData(44100, 2, 6, 3)]
    [InlineData(8000, 2, 7, 3)]  // a half frame at the end is left out
    [InlineData(48000, 1, 0, 0)]
    public void TheHeaderDescribesTheSamples(int rate, int channels, int sampleCount, int frames)
    {
        // The ramp starts at -3000 and climbs by 1000, so negative and positive values are both
        // covered when there are enough samples.
        var samples = Enumerable.Range(0, sampleCount).Select(i => (short)(i * 1000 - 3000)).ToArray();
        var wav = WavFile.Build(new AudioClip("beep", samples, rate, channels));
        var s = wav.AsSpan();
        int data = frames * channels * 2;
        Assert.Equal(WavFile.HeaderSize + data, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own 8 leading bytes: 44 + data - 8.
        Assert.Equal(36 + data, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));           // PCM
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Bytes per second, for example 44100 * 2 * 2 = 176400 for stereo.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(s[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(data, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
        for (int i = 0; i < frames * channels; i++)
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(s[(44 + i * 2)..]));
    }

    [Fact]
    public void ExtremeSamplesSurviveAndBadFormatsAreRefused()
    {
        var wav = WavFile.Build(new short[] { short.MinValue, short.MaxValue, -1 }, 11025, 1);
        Assert.Equal(short.MinValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
        // A zero rate or a zero channel count throws instead of producing a header.
        Assert.Throws<ArgumentOutOfRangeException>(() => WavFile.Build(new short[2], 0, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => WavFile.Build(new short[2], 8000, 0));
    }
}
