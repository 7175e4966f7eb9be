/*
 * Runs the analytics client inside a test world and reads back the file it writes, one JSON object
 * to a line, along with the log. The client is static, so its key, channel and started state are
 * shared by all callers, and a new TestWorld is what returns it to the unstarted state with a data
 * folder of its own. Start is expected before the level events, but events sent earlier are still
 * written, and a failed write is logged without stopping the game.
 */
using System.Text;
using System.Text.Json;

namespace Quorvane.Platform.Tests;

/// <summary>
/// The analytics client: each event is one JSON line in the data folder, in order, and the
/// application key never appears in the file or the log, only a short hash of it.
/// </summary>
public class AnalyticsTests
{
    const string Key = "5f3c9a7e12b4d6e8f0a1b2c3";

    /// <summary>
    /// Parses line by line, so a record that is broken or spread over two lines fails the test.
    /// Clone detaches an element from the document it was parsed from.
    /// </summary>
    static List<JsonElement> Lines(TestWorld w)
    {
        var path = Path.Combine(w.DataPath, AnalyticsClient.FileName);
        return File.ReadAllLines(path, Encoding.UTF8).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    [Fact]
    public void StartAndLevelEventsAreAppendedAsJsonLinesInOrder()
    {
        using var w = new TestWorld();
        // 30 frames put the start event at 0.5 s of real time; the 60 frames further down put the
        // finish event at 1.5 s.
        w.Step(30);

        AnalyticsClient.Start(Key, "desktop-test", logEnabled: false);
        AnalyticsClient.LevelStart("Level_DodgeGame_3");
        w.Step(60);
        AnalyticsClient.LevelFinish("Level_DodgeGame_3");
        AnalyticsClient.LevelStart("关卡 二");

        Assert.Equal(Path.Combine(w.DataPath, "analytics.jsonl"), AnalyticsClient.FilePath);
        var lines = Lines(w);
        Assert.Equal(new[] { "start", "level_start", "level_finish", "level_start" }, lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal(new[] { "Level_DodgeGame_3", "Level_DodgeGame_3", "关卡 二" }, lines.Skip(1).Select(l => l.GetProperty("level").GetString()));
        Assert.All(lines, l => Assert.Equal("desktop-test", l.GetProperty("channel").GetString()));
        // The world's calendar clock stands still while frames are stepped, so all four events
        // share one time and realtime alone tells them apart.
        Assert.All(lines, l => Assert.StartsWith("2026-06-01T10:00:00.000", l.GetProperty("time").GetString()));
        Assert.Equal(0.5, lines[0].GetProperty("realtime").GetDouble(), 3);
        Assert.Equal(1.5, lines[2].GetProperty("realtime").GetDouble(), 3);
        // The start event leaves the level property out altogether; it is not written as empty.
        Assert.False(lines[0].TryGetProperty("level", out _));
        Assert.Contains("关卡 二", File.ReadAllText(AnalyticsClient.FilePath, Encoding.UTF8)); // written as it is, not escaped
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheKeyIsNeverWrittenOrLoggedOnlyItsShortHash(bool logEnabled)
    {
        using var w = new TestWorld();
        AnalyticsClient.Start(Key, "desktop", logEnabled);
        AnalyticsClient.LevelStart("L1");
        AnalyticsClient.LevelFinish("L1");

        var text = File.ReadAllText(AnalyticsClient.FilePath);
        Assert.DoesNotContain(Key, text);
        // Also looks for the first eight characters, so that a shortened key would be caught as
        // well as the whole one.
        Assert.DoesNotContain(Key[..8], text);
        Assert.DoesNotContain(w.LogLines, l => l.Text.Contains(Key[..8]));
        var hash = Lines(w)[0].GetProperty("key").GetString();
        Assert.Equal(AnalyticsClient.KeyHash(Key), hash);
        Assert.Matches("^[0-9a-f]{8}$", hash);
        // With logging on, the start and the two level events give one line each; with it off
        // there are none.
        Assert.Equal(logEnabled ? 3 : 0, w.LogLines.Count(l => l.Text.StartsWith("analytics:", StringComparison.Ordinal)));
        if (logEnabled) Assert.True(w.Logged($"key #{hash}"));
    }

    [Fact]
    public void TheLogSwitchCanBeTurnedLater()
    {
        using var w = new TestWorld();
        AnalyticsClient.Start(Key, "desktop", logEnabled: false);
        // Takes effect for the next event, without a second Start.
        AnalyticsClient.SetLogEnabled(true);
        AnalyticsClient.LevelStart("L2");

        Assert.True(AnalyticsClient.LogEnabled);
        Assert.True(w.Logged("analytics: level_start L2"));
    }

    [Theory]
    [InlineData("a", "b")]
    [InlineData("key", "Key")]
    [InlineData("5f3c9a7e12b4d6e8f0a1b2c3", "5f628f738ace1ae8f89d1674")]
    public void KeyHashesAreStableAndTellKeysApart(string a, string b)
    {
        // The pairs include keys that differ only in case or only in the last character, and a key
        // must give the same hash on repeated calls.
        Assert.Equal(AnalyticsClient.KeyHash(a), AnalyticsClient.KeyHash(a));
        Assert.NotEqual(AnalyticsClient.KeyHash(a), AnalyticsClient.KeyHash(b));
        Assert.Equal(8, AnalyticsClient.KeyHash(a).Length);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void NoKeyHasNoHash(string? key)
    {
        using var w = new TestWorld();
        Assert.Equal("", AnalyticsClient.KeyHash(key));
        // A missing channel is written as empty text too, so both properties are present in the
        // line.
        AnalyticsClient.Start(key, null, false);
        var line = Assert.Single(Lines(w));
        Assert.Equal("", line.GetProperty("key").GetString());
        Assert.Equal("", line.GetProperty("channel").GetString());
    }

    [Fact]
    public void EachRunStartsUnstartedAndWritesInItsOwnDataFolder()
    {
        string firstFolder;
        // The first world must be disposed before the second is made, because the client's state
        // is static and the reset between runs is what is tested.
        using (var w = new TestWorld())
        {
            AnalyticsClient.Start(Key, "one", false);
            Assert.True(AnalyticsClient.IsStarted);
            firstFolder = w.DataPath;
        }
        using var w2 = new TestWorld();
        Assert.False(AnalyticsClient.IsStarted);
        Assert.Null(AnalyticsClient.Channel);

        // Both events reach the file with an empty channel, but the warning about the missing
        // start is logged once, not once per event.
        AnalyticsClient.LevelStart("Early");
        AnalyticsClient.LevelStart("Early again");

        var lines = Lines(w2);
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Equal("", l.GetProperty("channel").GetString()));
        Assert.Single(w2.LogLines, l => l.Text.Contains("before the client was started"));
        Assert.NotEqual(firstFolder, w2.DataPath);
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedAndTheGameGoesOn()
    {
        using var w = new TestWorld();
        // A directory of that name makes the write fail without any change to access rights.
        Directory.CreateDirectory(Path.Combine(w.DataPath, AnalyticsClient.FileName)); // a folder where the file should be

        AnalyticsClient.Start(Key, "desktop", true);
        AnalyticsClient.LevelFinish("L");
        w.Step();

        // Two events give two errors: the client tries again for the second event after the first
        // write has failed. The error text must not give the key away either.
        Assert.Equal(2, w.LogLines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("analytics: cannot write", StringComparison.Ordinal)));
        Assert.DoesNotContain(w.LogLines, l => l.Text.Contains(Key));
    }
}
