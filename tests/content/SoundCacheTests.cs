/*
 * Imitates several launches of the game over one data folder to test the sound cache on disk.
 * Launch() clears the catalog's memory, opens a world on the folder, asks for one recipe and
 * reports whether it was made or read. The catalog's memory, counters and stamp are static, so
 * each test cleans up in a finally block.
 */
using Quorvane.Content.Sound;

namespace Quorvane.Content.Tests;

/// <summary>Sounds are synthesised once and read back from the data folder's cache at later launches.</summary>
public class SoundCacheTests
{
    const string Recipe = "coin";

    /// <summary>
    /// The random part gives each test an empty folder, so its first launch has nothing to read.
    /// </summary>
    static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "quorvane-sound-" + Guid.NewGuid().ToString("N"));

    /// <summary>The samples of the recipe as a fresh launch with this data folder gets them.</summary>
    static short[] Launch(string data, out (int Made, int FromDisk) counted, out bool damageLogged)
    {
        // Without this the samples would come from memory and neither counter would move.
        SoundCatalog.ForgetMemory();
        using var w = new TestWorld(dataPath: data);
        // The counters keep running across launches, so the difference gives this launch's share:
        // (1, 0) for a sound made, (0, 1) for one read from disk.
        var before = SoundCatalog.Counts;
        var samples = SoundCatalog.Effect(Recipe).Samples;
        var after = SoundCatalog.Counts;
        counted = (after.Made - before.Made, after.FromDisk - before.FromDisk);
        damageLogged = w.Logged($"the cached sound \"{Recipe}\" is damaged");
        return samples;
    }

    [Fact]
    public void ASoundMadeOnceIsReadBackFromTheCacheWithTheSameSamples()
    {
        var data = NewDataFolder();
        try
        {
            var first = Launch(data, out var made, out _);
            Assert.Equal((1, 0), made);
            var again = Launch(data, out var read, out bool damaged);
            Assert.Equal((0, 1), read);
            Assert.False(damaged);
            Assert.Equal(first, again);
        }
        finally
        {
            SoundCatalog.ForgetMemory();
            // A folder that can't be deleted, or was never created, raises an IOException;
            // swallowing it keeps the cleanup from hiding the test's own result.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    public static TheoryData<string> Damages() => new() { "cut in half", "one byte changed", "not a sound file", "empty" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCacheFileIsMadeAgainWithALogLine(string damage)
    {
        var data = NewDataFolder();
        try
        {
            var first = Launch(data, out _, out _);
            // Single demands exactly one cached file for the recipe, and the hyphen in the pattern
            // keeps out recipes whose names merely begin with "coin".
            var file = Directory.GetFiles(Path.Combine(data, "cache"), "coin-*.pcm", SearchOption.AllDirectories).Single();
            var bytes = File.ReadAllBytes(file);
            switch (damage)
            {
                case "cut in half": bytes = bytes[..(bytes.Length / 2)]; break;
                // XOR with a nonzero value always changes the byte, while the file keeps its
                // length, so a check of size alone would miss this damage.
                case "one byte changed": bytes[bytes.Length * 2 / 3] ^= 0x5A; break;
                case "not a sound file": bytes = "RIFF and nothing after"u8.ToArray(); break;
                default: bytes = Array.Empty<byte>(); break;
            }
            File.WriteAllBytes(file, bytes);

            var remade = Launch(data, out var made, out bool logged);
            Assert.True(logged, "the damage is not in the log");
            Assert.Equal((1, 0), made);
            Assert.Equal(first, remade);
            // and the file made again is whole
            Launch(data, out var read, out bool stillDamaged);
            Assert.Equal((0, 1), read);
            Assert.False(stillDamaged);
        }
        finally
        {
            SoundCatalog.ForgetMemory();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void ASoundCachedByOtherCodeIsMadeAgain()
    {
        var data = NewDataFolder();
        var stamp = SoundCatalog.CacheStamp;
        try
        {
            Launch(data, out _, out _);
            // a changed recipe comes with another build, which stamps its sounds otherwise
            SoundCatalog.CacheStamp = "another build";
            Launch(data, out var made, out bool logged);
            Assert.Equal((1, 0), made);
            // A file with another stamp counts as out of date, not as damaged, so the sound is
            // made anew without the log line.
            Assert.False(logged);
            Launch(data, out var read, out _);
            Assert.Equal((0, 1), read);
        }
        finally
        {
            // The stamp is shared by the whole process; left changed, it would reach the tests
            // that run afterwards.
            SoundCatalog.CacheStamp = stamp;
            SoundCatalog.ForgetMemory();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
