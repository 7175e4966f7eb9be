using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane.Content.Sound;

/// <summary>
/// Synthesised sounds kept as files in the data folder's cache, so a sound is made once and read
/// back at later launches. A file holds the stamp of what made it (a changed recipe writes under
/// another stamp, and its old file is made again), the sample count and the samples compressed
/// with a checksum; a damaged file is made again with a log line. Files are written whole under a
/// temporary name, then renamed.
/// </summary>
internal sealed class SoundCache
{
    /// <summary>Bumped when the file layout changes.</summary>
    public const int FormatVersion = 1;
    static readonly byte[] Magic = "QSND"u8.ToArray();
    /// <summary>Ten minutes of sound: more in a header means a damaged file.</summary>
    const int MaxSamples = 10 * 60 * Synth.Rate;

    public SoundCache(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The file a sound's key is kept in.</summary>
    public string FileOf(string key)
    {
        var slug = new string(key.Select(ch => char.IsAsciiLetterOrDigit(ch) ? ch : '_').ToArray());
        if (slug.Length > 48) slug = slug[..48];
        return Path.Combine(Folder, $"{slug}-{Art.ArtBook.StableHash(key):x8}.pcm");
    }

    /// <summary>
    /// The samples kept for a key made under <paramref name="stamp"/>, or null: no file, a file
    /// from another stamp, or a damaged one (logged).
    /// </summary>
    public short[]? Read(string key, string stamp)
    {
        var file = FileOf(key);
        if (!File.Exists(file)) return null;
        string why;
        try
        {
            using var fs = File.OpenRead(file);
            using var r = new BinaryReader(fs, Encoding.UTF8);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) why = "not a sound file";
            else if (r.ReadInt32() != FormatVersion || r.ReadString() != stamp) return null; // made by other code: made again
            else
            {
                int count = r.ReadInt32();
                if (count < 0 || count > MaxSamples) why = $"{count} samples";
                else
                {
                    // the compressed stream carries a checksum, so a changed byte is found as well as a missing one
                    var samples = new short[count];
                    using var z = new ZLibStream(fs, CompressionMode.Decompress);
                    z.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                    // reading on to the end checks the sum
                    Span<byte> more = stackalloc byte[1];
                    if (z.Read(more) == 0) return samples;
                    why = "longer than its header says";
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            why = ex is EndOfStreamException ? "cut short" : ex.Message;
        }
        Log.Warning($"the cached sound \"{key}\" is damaged ({why}): it is made again");
        return null;
    }

    /// <summary>Keeps the samples of a key (best effort: the cache only saves time).</summary>
    public void Write(string key, string stamp, short[] samples)
    {
        var file = FileOf(key);
        var tmp = $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var fs = File.Create(tmp))
            {
                using (var w = new BinaryWriter(fs, Encoding.UTF8, leaveOpen: true))
                {
                    w.Write(Magic);
                    w.Write(FormatVersion);
                    w.Write(stamp);
                    w.Write(samples.Length);
                }
                using var z = new ZLibStream(fs, CompressionLevel.Fastest);
                z.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
            }
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"the sound cache cannot be written ({file}): {ex.Message}");
            try { File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
