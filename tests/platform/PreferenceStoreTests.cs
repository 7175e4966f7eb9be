/*
 * Exercises PreferenceStore on real files: a test writes with one store and reads with another on
 * the same path, usually through Reopen, so that values in memory cannot hide a failed write. The
 * crash tests throw from the static AtomicFile.BeforeRename hook, which runs after the .tmp file
 * is written and before it replaces the main file. The damage tests plant broken files before
 * opening a store and look for the .corrupt copy and the logged error. Tests that change the hook,
 * environment variables or their own temporary folders undo this in a finally block.
 */
using System.Text;
using System.Text.Json;

namespace Quorvane.Platform.Tests;

/// <summary>
/// The preference store: what goes in comes back out of a fresh store on the same file, every change
/// is on disk at once, and no crash or damaged file ever loses the last good state or stops the game.
/// </summary>
public class PreferenceStoreTests
{
    /// <summary>
    /// A subfolder of the world's data folder, which keeps this file apart from the prefs.json that
    /// the engine's own store has directly in DataPath.
    /// </summary>
    static string StorePath(TestWorld w) => Path.Combine(w.DataPath, "store", "prefs.json");

    /// <summary>
    /// A new store knows nothing but what it loads from the file. The older store stays usable,
    /// with its own copy in memory.
    /// </summary>
    static PreferenceStore Reopen(string path) => new(path);

    // ---- round trips ----

    public static TheoryData<string, int> Ints => new()
    {
        { "Coin", 0 },
        { "Coin", 1 },
        { "Coin", -1 },
        { "Max", int.MaxValue },
        { "Min", int.MinValue },
        { "关卡", 42 },
        { "", 7 },
        { "with space and \"quotes\"", 3 },
    };

    [Theory, MemberData(nameof(Ints))]
    public void IntsRoundTripThroughAFreshStore(string key, int value)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        new PreferenceStore(path).SetInt(key, value);

        var again = Reopen(path);
        Assert.True(again.HasKey(key));
        // The default, 12345, is none of the test values, so a key that failed to load cannot pass
        // for a correct read.
        Assert.Equal(value, again.GetInt(key, 12345));
        Assert.Equal(1, again.Count);
    }

    /// <summary>
    /// Includes the smallest subnormal, both extremes, NaN and the infinities. JSON has no number
    /// literal for the last three, so they need a form of their own in the file.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, 1f, -1f, 0.1f, -2.5f, 3.14159274f, 1e-7f, 123456.789f,
        float.Epsilon, float.MaxValue, float.MinValue,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory, MemberData(nameof(Floats))]
    public void FloatsRoundTripBitForBit(float value)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        new PreferenceStore(path).SetFloat("Volume", value);

        var got = Reopen(path).GetFloat("Volume", 99f);
        // Comparing bits rules out any rounding on the way through text, and avoids asking whether
        // NaN equals NaN.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(got));
    }

    /// <summary>
    /// The awkward cases are characters JSON must escape (quotes, backslash, line breaks, control
    /// characters), emoji that take two UTF-16 units each, an empty value that must not read as
    /// missing, and a long text that is still within the size limit.
    /// </summary>
    public static TheoryData<string, string> Strings => new()
    {
        { "Name", "" },
        { "Name", "Tom" },
        { "Name", "小明" },
        { "Greeting", "你好，世界！欢迎来到厨房。" },
        { "菜单", "番茄炒蛋、宫保鸡丁、麻婆豆腐" },
        { "Pizza", "厨房：披萨 🍕 and 🥟" },
        { "Escapes", "a \"quoted\" word, a back\\slash, a /slash" },
        { "Lines", "line one\nline two\r\n\ttabbed" },
        { "Control", "nul\u0000bell\u0007end" },
        { "Long", new string('长', 5000) },
    };

    [Theory, MemberData(nameof(Strings))]
    public void StringsRoundTripThroughAFreshStore(string key, string value)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        new PreferenceStore(path).SetString(key, value);

        Assert.Equal(value, Reopen(path).GetString(key, "missing"));
    }

    /// <summary>
    /// A file a person can read and edit. System.Text.Json escapes Chinese unless told otherwise,
    /// so a writer left on its default encoder would fail here.
    /// </summary>
    [Fact]
    public void ChineseIsWrittenAsPlainUtf8NotEscaped()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.SetString("玩家", "小明的厨房");
        s.SetInt("金币", 30);

        var bytes = File.ReadAllBytes(path);
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "no byte-order mark");
        var text = Encoding.UTF8.GetString(bytes);
        Assert.Contains("小明的厨房", text);
        Assert.Contains("玩家", text);
        Assert.Contains("金币", text);
        // The C# literal is a backslash followed by u, the start of a JSON escape; finding none
        // means that keys and values are both written as they are.
        Assert.DoesNotContain("\\u", text);
        using var doc = JsonDocument.Parse(bytes); // and it is one well-formed JSON document
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
    }

    [Fact]
    public void ManyKeysOfEveryKindComeBackTogether()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        for (int i = 0; i < 50; i++)
        {
            s.SetInt($"int{i}", i * 7 - 100);
            s.SetFloat($"float{i}", i / 3f);
            s.SetString($"string{i}", $"第{i}关");
        }

        var again = Reopen(path);
        // 50 rounds of three keys each. The prefixes keep the kinds apart, so no key replaces
        // another.
        Assert.Equal(150, again.Count);
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(i * 7 - 100, again.GetInt($"int{i}"));
            // Exact equality is fair here: i / 3f is computed the same way on both sides, and
            // floats come back bit for bit.
            Assert.Equal(i / 3f, again.GetFloat($"float{i}"));
            Assert.Equal($"第{i}关", again.GetString($"string{i}"));
        }
    }

    /// <summary>
    /// Null does not delete the key or leave it unset: the key exists, and the default passed to
    /// GetString is not used.
    /// </summary>
    [Fact]
    public void ANullStringIsStoredAsEmpty()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        new PreferenceStore(path).SetString("Name", null);

        var again = Reopen(path);
        Assert.True(again.HasKey("Name"));
        Assert.Equal("", again.GetString("Name", "default"));
    }

    [Fact]
    public void AStringCutInTheMiddleOfAnEmojiDoesNotStopTheStoreFromSaving()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        // The two Chinese characters take one UTF-16 unit each and the emoji two, so three units
        // keep the first half of the emoji. Half a pair has no UTF-8 form.
        var cut = "小明😀".Substring(0, 3); // ends in half of a surrogate pair, as a name cut to length would

        s.SetString("Name", cut);
        // A second change after the broken string, to show that the bad value does not block later
        // writes.
        s.SetInt("Coin", 5);

        var again = Reopen(path);
        Assert.Equal(5, again.GetInt("Coin"));
        Assert.Equal("小明\uFFFD", again.GetString("Name")); // the broken half comes back as a replacement mark
    }

    // ---- types are strict ----

    [Theory]
    [InlineData("int", false)]
    [InlineData("int", true)]
    [InlineData("float", false)]
    [InlineData("float", true)]
    [InlineData("string", false)]
    [InlineData("string", true)]
    public void AGetOfTheWrongTypeGivesTheDefault(string storedAs, bool afterReopen)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        switch (storedAs)
        {
            case "int": s.SetInt("Key", 5); break;
            case "float": s.SetFloat("Key", 5f); break;
            default: s.SetString("Key", "5"); break;
        }
        if (afterReopen) s = Reopen(path);

        // The key counts as present whatever its type, so HasKey alone does not promise that a
        // typed read will find a value.
        Assert.True(s.HasKey("Key"));
        Assert.Equal(storedAs == "int" ? 5 : -1, s.GetInt("Key", -1));
        Assert.Equal(storedAs == "float" ? 5f : -1f, s.GetFloat("Key", -1f));
        Assert.Equal(storedAs == "string" ? "5" : "none", s.GetString("Key", "none"));
    }

    [Fact]
    public void AMissingKeyGivesTheDefaultOfEachType()
    {
        using var w = new TestWorld();
        var s = new PreferenceStore(StorePath(w));

        Assert.False(s.HasKey("Nothing"));
        Assert.Equal(0, s.GetInt("Nothing"));
        Assert.Equal(0f, s.GetFloat("Nothing"));
        Assert.Equal("", s.GetString("Nothing"));
        Assert.Equal(8, s.GetInt("Nothing", 8));
        Assert.Equal(0.5f, s.GetFloat("Nothing", 0.5f));
        Assert.Equal("默认", s.GetString("Nothing", "默认"));
        Assert.False(s.HasKey("Nothing"), "reading does not create the key");
    }

    /// <summary>
    /// A key has one value of one type. Setting the string removes the int instead of storing it
    /// beside it, hence a count of 1 and the int default of 0.
    /// </summary>
    [Fact]
    public void SettingAnotherTypeReplacesTheKeyAndItsType()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.SetInt("Key", 1);
        s.SetString("Key", "one");

        var again = Reopen(path);
        Assert.Equal(1, again.Count);
        Assert.Equal(0, again.GetInt("Key"));
        Assert.Equal("one", again.GetString("Key"));
    }

    // ---- has, delete, delete all ----

    [Fact]
    public void HasDeleteAndDeleteAllArePersisted()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.SetInt("Coin", 10);
        s.SetFloat("Volume", 0.75f);
        s.SetString("Name", "小红");

        // b, c and d are separate openings, each showing the file as it was at that moment; b does
        // not follow the later deletions made through s.
        var b = Reopen(path);
        Assert.True(b.HasKey("Coin") && b.HasKey("Volume") && b.HasKey("Name"));

        s.DeleteKey("Coin");
        Assert.False(s.HasKey("Coin"));
        var c = Reopen(path);
        Assert.False(c.HasKey("Coin"));
        Assert.Equal(0, c.GetInt("Coin"));
        Assert.Equal(0.75f, c.GetFloat("Volume"));
        Assert.Equal("小红", c.GetString("Name"));

        s.DeleteKey("NeverThere"); // a no-op, not an error
        // Volume and Name remain.
        Assert.Equal(2, Reopen(path).Count);

        s.DeleteAll();
        Assert.Equal(0, s.Count);
        var d = Reopen(path);
        Assert.Equal(0, d.Count);
        Assert.False(d.HasKey("Volume") || d.HasKey("Name"));

        // and the store goes on working after a delete all
        s.SetInt("Coin", 1);
        Assert.Equal(1, Reopen(path).GetInt("Coin"));
    }

    /// <summary>
    /// "coin" and "Coin" are two entries, and a third spelling finds neither.
    /// </summary>
    [Fact]
    public void KeysAreCaseSensitive()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.SetInt("coin", 1);
        s.SetInt("Coin", 2);

        var again = Reopen(path);
        Assert.Equal(1, again.GetInt("coin"));
        Assert.Equal(2, again.GetInt("Coin"));
        Assert.False(again.HasKey("COIN"));
    }

    // ---- written through ----

    [Theory]
    [InlineData("SetInt")]
    [InlineData("SetFloat")]
    [InlineData("SetString")]
    [InlineData("Overwrite")]
    [InlineData("DeleteKey")]
    [InlineData("DeleteAll")]
    public void EveryChangeIsOnDiskWithoutSave(string change)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var writer = new PreferenceStore(path);
        // Gives Overwrite, DeleteKey and DeleteAll something on disk to change; without it the
        // deletions would pass on a store that never wrote.
        writer.SetInt("Seed", 1);
        Assert.Equal(1, Reopen(path).GetInt("Seed"));

        switch (change)
        {
            case "SetInt": writer.SetInt("New", 3); break;
            case "SetFloat": writer.SetFloat("New", 3.5f); break;
            case "SetString": writer.SetString("New", "三"); break;
            case "Overwrite": writer.SetInt("Seed", 2); break;
            case "DeleteKey": writer.DeleteKey("Seed"); break;
            case "DeleteAll": writer.DeleteAll(); break;
        }

        // no Save: a second store on the same file sees it already
        var reader = Reopen(path);
        switch (change)
        {
            case "SetInt": Assert.Equal(3, reader.GetInt("New")); break;
            case "SetFloat": Assert.Equal(3.5f, reader.GetFloat("New")); break;
            case "SetString": Assert.Equal("三", reader.GetString("New")); break;
            case "Overwrite": Assert.Equal(2, reader.GetInt("Seed")); break;
            case "DeleteKey": Assert.False(reader.HasKey("Seed")); break;
            case "DeleteAll": Assert.Equal(0, reader.Count); break;
        }
        Assert.False(File.Exists(path + ".tmp"), "no temporary file is left behind by a good write");
    }

    /// <summary>
    /// Changes are already on disk, so Save has nothing to add; the file must stay the same to the
    /// byte.
    /// </summary>
    [Fact]
    public void SaveIsHarmlessAndChangesNothing()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.SetInt("Coin", 4);
        var before = File.ReadAllBytes(path);
        s.Save();
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(4, Reopen(path).GetInt("Coin"));
    }

    /// <summary>
    /// Three worlds share one folder, one after another, as three runs of the game would. Each is
    /// disposed before the next starts, because Prefs is static and serves the engine that is
    /// running.
    /// </summary>
    [Fact]
    public void TheGamesPrefsSurviveARestartOfTheEngine()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvane-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new TestWorld(dataPath: dir))
            {
                Prefs.SetInt("Coin", 120);
                Prefs.SetFloat("Music", 0.25f);
                Prefs.SetString("Player", "小明");
            }
            Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
            using (var w = new TestWorld(dataPath: dir))
            {
                Assert.Equal(120, Prefs.GetInt("Coin"));
                Assert.Equal(0.25f, Prefs.GetFloat("Music"));
                Assert.Equal("小明", Prefs.GetString("Player"));
                Assert.Equal(Path.Combine(dir, "prefs.json"), w.Engine.Prefs.FilePath);
                Prefs.DeleteAll();
            }
            // The deletion has to outlive a restart just as the values did.
            using (new TestWorld(dataPath: dir))
                Assert.False(Prefs.HasKey("Coin"));
        }
        finally
        {
            // A folder that cannot be removed is tolerated, since an exception thrown here would
            // replace the test's own result.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    // ---- a crash in the middle of a write ----

    sealed class SimulatedCrash : Exception
    {
        public SimulatedCrash() : base("the power went out") { }
    }

    /// <summary>
    /// With crashAsIoError false the exception ends the call like a dead process; with true the
    /// store catches it, logs it and goes on. The disk must look the same in both: old main file
    /// untouched, new content only in the .tmp file.
    /// </summary>
    [Theory]
    [InlineData("SetInt", false)]
    [InlineData("SetString", false)]
    [InlineData("DeleteKey", false)]
    [InlineData("DeleteAll", false)]
    [InlineData("SetInt", true)]
    [InlineData("DeleteAll", true)]
    public void ACrashBeforeTheRenameKeepsThePreviousValues(string change, bool crashAsIoError)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var s = new PreferenceStore(path);
        s.SetInt("Coin", 10);
        s.SetString("Name", "小明");
        var good = File.ReadAllBytes(path);

        // The hook is static and shared by all stores, so it is kept here and put back in the
        // finally block; left in place, it would break the later writes through AtomicFile. It is
        // installed after the two seed writes so that they succeed.
        var previousHook = AtomicFile.BeforeRename;
        string? crashedOn = null;
        AtomicFile.BeforeRename = p =>
        {
            // Recorded before throwing, to prove that the hook really ran. It is handed the final
            // path, not that of the temporary file.
            crashedOn = p;
            throw crashAsIoError ? new IOException("the disk went away") : new SimulatedCrash();
        };
        try
        {
            Action act = change switch
            {
                "SetInt" => () => s.SetInt("Coin", 99),
                "SetString" => () => s.SetString("Name", "小红"),
                "DeleteKey" => () => s.DeleteKey("Coin"),
                _ => () => s.DeleteAll(),
            };
            if (crashAsIoError)
            {
                act(); // the store reports a failed write in the log and carries on
                Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains(path));
            }
            else Assert.Throws<SimulatedCrash>(act);
        }
        finally
        {
            AtomicFile.BeforeRename = previousHook;
        }

        Assert.Equal(path, crashedOn);
        Assert.True(File.Exists(path + ".tmp"), "the crash came after the temporary file was written");
        // Compared as bytes, before any reopening could repair the file.
        Assert.Equal(good, File.ReadAllBytes(path));

        var next = Reopen(path);
        Assert.Equal(10, next.GetInt("Coin"));
        Assert.Equal("小明", next.GetString("Name"));
        // Both original keys are there and nothing else. The main file was good, so the newer
        // content of the .tmp file was thrown away rather than merged.
        Assert.Equal(2, next.Count);
        Assert.False(File.Exists(path + ".tmp"), "the stale temporary file is cleaned up");

        next.SetInt("Coin", 11);
        Assert.Equal(11, Reopen(path).GetInt("Coin"));
    }

    /// <summary>
    /// The opposite of a crash with a good main file: here the .tmp file is the sole copy, and it
    /// is complete because the hook runs after it is written. Opening the store promotes it to the
    /// main file instead of deleting it.
    /// </summary>
    [Fact]
    public void ACrashOnTheVeryFirstWriteIsRecoveredFromTheTemporaryFile()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var previousHook = AtomicFile.BeforeRename;
        AtomicFile.BeforeRename = _ => throw new SimulatedCrash();
        try
        {
            Assert.Throws<SimulatedCrash>(() => new PreferenceStore(path).SetInt("Coin", 5));
        }
        finally
        {
            AtomicFile.BeforeRename = previousHook;
        }
        Assert.False(File.Exists(path));

        Assert.Equal(5, Reopen(path).GetInt("Coin"));
        Assert.True(File.Exists(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void ACompleteTemporaryFileWithNoMainFileIsRecovered()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        // A real store writes the content, so the planted file is in the true format without
        // spelling it out here. Its path lies outside the store folder to keep the two from
        // mixing.
        var elsewhere = Path.Combine(w.DataPath, "elsewhere.json");
        var source = new PreferenceStore(elsewhere);
        source.SetInt("Coin", 77);
        source.SetFloat("Volume", 0.5f);
        source.SetString("Name", "小明");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(elsewhere, path + ".tmp");

        var s = Reopen(path);
        Assert.Equal(77, s.GetInt("Coin"));
        Assert.Equal(0.5f, s.GetFloat("Volume"));
        Assert.Equal("小明", s.GetString("Name"));
        Assert.True(File.Exists(path), "the recovered file takes the main file's place");
        Assert.False(File.Exists(path + ".tmp"));

        // Reads once more from the promoted main file, then changes it, to show that a recovered
        // store is an ordinary one.
        var later = Reopen(path);
        Assert.Equal(77, later.GetInt("Coin"));
        later.SetInt("Coin", 78);
        Assert.Equal(78, Reopen(path).GetInt("Coin"));
    }

    /// <summary>
    /// The text stops in the middle of an entry, as a write cut short would. With no main file to
    /// fall back on the store starts empty, and the fragment is removed so that it is not met again
    /// at the next start.
    /// </summary>
    [Fact]
    public void AnIncompleteTemporaryFileWithNoMainFileIsDroppedAndTheStoreStartsEmpty()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path + ".tmp", "{\"format\": 1, \"entries\": {\"Coin\": {\"int\"");

        var s = Reopen(path);
        Assert.Equal(0, s.Count);
        Assert.False(File.Exists(path + ".tmp"));
        s.SetInt("Coin", 1);
        Assert.Equal(1, Reopen(path).GetInt("Coin"));
    }

    /// <summary>
    /// The values differ, 1 in the main file and 2 in the leftover, so the number read tells which
    /// file was used.
    /// </summary>
    [Fact]
    public void AGoodMainFileWinsOverALeftoverTemporaryFile()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        new PreferenceStore(path).SetInt("Coin", 1);
        var other = Path.Combine(w.DataPath, "other.json");
        new PreferenceStore(other).SetInt("Coin", 2);
        File.Copy(other, path + ".tmp");

        Assert.Equal(1, Reopen(path).GetInt("Coin"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    // ---- damaged files ----

    static readonly Dictionary<string, byte[]> Damaged = new()
    {
        ["garbage"] = Encoding.UTF8.GetBytes("this is not a preferences file {{{"),
        ["binary"] = new byte[] { 0xFF, 0xFE, 0x00, 0x01, 0x80, 0xC3 },
        ["empty"] = Array.Empty<byte>(),
        ["whitespace"] = Encoding.UTF8.GetBytes("  \n\t "),
        ["truncated"] = Encoding.UTF8.GetBytes("{\n  \"format\": 1,\n  \"entries\": {\n    \"Coin\": {\n      \"int\": 1"),
        ["array root"] = Encoding.UTF8.GetBytes("[1, 2, 3]"),
        ["number root"] = Encoding.UTF8.GetBytes("42"),
        ["null root"] = Encoding.UTF8.GetBytes("null"),
        ["string root"] = Encoding.UTF8.GetBytes("\"金币\""),
        ["no entries"] = Encoding.UTF8.GetBytes("{\"format\": 1}"),
        ["entries an array"] = Encoding.UTF8.GetBytes("{\"format\": 1, \"entries\": []}"),
        ["nested too deep"] = Encoding.UTF8.GetBytes(new string('[', 200) + new string(']', 200)),
    };

    public static TheoryData<string> DamagedCases
    {
        get
        {
            var d = new TheoryData<string>();
            foreach (var k in Damaged.Keys) d.Add(k);
            return d;
        }
    }

    [Theory, MemberData(nameof(DamagedCases))]
    public void ADamagedFileIsLoggedKeptAsideAndTheStoreStartsEmpty(string damage)
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = Damaged[damage];
        File.WriteAllBytes(path, bytes);

        var s = Reopen(path);

        Assert.Equal(0, s.Count);
        // The message has to name the file and its .corrupt copy, so that whoever reads the log
        // can find the data.
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains(path) && l.Text.Contains(".corrupt"));
        Assert.True(File.Exists(path + ".corrupt"));
        Assert.Equal(bytes, File.ReadAllBytes(path + ".corrupt"));

        // the store works from then on, and the damaged copy stays where it was put
        s.SetInt("Coin", 3);
        s.SetString("Name", "小明");
        var next = Reopen(path);
        Assert.Equal(3, next.GetInt("Coin"));
        Assert.Equal("小明", next.GetString("Name"));
        Assert.Equal(bytes, File.ReadAllBytes(path + ".corrupt"));
        // Still one error after two writes and another opening: the damage is reported when it is
        // found and not again.
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Cuts the file at each length from 0 to one byte short of full, including cuts inside a
    /// Chinese character. This relies on the file ending with its closing brace: with a newline
    /// after it, the longest cut would still be a complete document and would load.
    /// </summary>
    [Fact]
    public void EveryTruncationOfARealFileIsTreatedAsDamagedNeverHalfLoaded()
    {
        using var w = new TestWorld();
        var source = Path.Combine(w.DataPath, "source.json");
        var s = new PreferenceStore(source);
        s.SetInt("Coin", 10);
        s.SetFloat("Volume", 0.5f);
        s.SetString("Name", "小明的厨房");
        var full = File.ReadAllBytes(source);

        var path = StorePath(w);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        for (int len = 0; len < full.Length; len++)
        {
            // Removes the copy from the previous round; otherwise the next one would be numbered
            // .corrupt.2 and the check for .corrupt would pass on the old file.
            File.Delete(path + ".corrupt");
            File.WriteAllBytes(path, full[..len]);
            var cut = Reopen(path);
            Assert.True(cut.Count == 0, $"a file cut to {len} of {full.Length} bytes loaded {cut.Count} keys");
            Assert.True(File.Exists(path + ".corrupt"), $"a file cut to {len} bytes was not kept aside");
            // The damaged file was moved aside, and an empty store writes nothing in its place
            // until something changes.
            Assert.False(File.Exists(path));
        }
    }

    /// <summary>
    /// Recovery from the .tmp file also applies when a main file exists but is unreadable. The
    /// broken file is still kept as .corrupt, and the last line shows that the recovered value has
    /// reached the main file.
    /// </summary>
    [Fact]
    public void ADamagedMainFileGivesWayToACompleteTemporaryFile()
    {
        using var w = new TestWorld();
        var path = StorePath(w);
        var other = Path.Combine(w.DataPath, "other.json");
        new PreferenceStore(other).SetInt("Coin", 9);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{ broken");
        File.Copy(other, path + ".tmp");

        var s = Reopen(path);
        Assert.Equal(9, s.GetInt("Coin"));
        Assert.True(File.Exists(path + ".corrupt"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Equal(9, Reopen(path).GetInt("Coin"));
    }

    [Fact]
    public void AWriteThatCannotHappenIsLoggedAndDoesNotStopTheGame()
    {
        using var w = new TestWorld();
        // the store's file path is taken by a folder, so no file can be renamed onto it
        var path = StorePath(w);
        Directory.CreateDirectory(path);

        // Neither opening the store nor setting a value may throw here. The value lives in memory
        // for the rest of the run, and the log names the path.
        var s = Reopen(path);
        s.SetInt("Coin", 1);
        Assert.Equal(1, s.GetInt("Coin"));
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains(path));
    }

    // ---- where the data folder is ----

    // "{home}" stands for a made-up home folder (it has to exist to count as the user's home)
    [Theory]
    [InlineData("/srv/games/data", null, "/srv/games/data")]
    [InlineData("/srv/games/data", "/xdg/data", "/srv/games/data")]
    [InlineData("/srv/games/../games/data", null, "/srv/games/data")]
    [InlineData(null, "/xdg/data", "/xdg/data/quorvane")]
    [InlineData("", "/xdg/data", "/xdg/data/quorvane")]
    [InlineData("   ", "/xdg/data", "/xdg/data/quorvane")]
    [InlineData(null, null, "{home}/.local/share/quorvane")]
    [InlineData(null, "", "{home}/.local/share/quorvane")]
    [InlineData(null, "relative/data", "{home}/.local/share/quorvane")]
    public void TheDataFolderIsTheOverrideElseXdgElseTheHomeFolder(string? overrideDir, string? xdg, string expected)
    {
        var home = Path.Combine(Path.GetTempPath(), "quorvane-home-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        // Environment variables belong to the whole process, so the old values are kept and put
        // back whatever the outcome.
        var oldXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var oldHome = Environment.GetEnvironmentVariable("HOME");
        try
        {
            // Null removes the variable, which gives the cases without an XDG folder even on a
            // machine that has it set.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            Environment.SetEnvironmentVariable("HOME", home);
            Assert.Equal(expected.Replace("{home}", home), DataFolder.Resolve(overrideDir));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
            Environment.SetEnvironmentVariable("HOME", oldHome);
            Directory.Delete(home, true);
        }
        // Checks the clean-up itself, because a leaked value would mislead tests that run later.
        Assert.Equal(oldXdg, Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        Assert.Equal(oldHome, Environment.GetEnvironmentVariable("HOME"));
    }

    /// <summary>
    /// The path is taken relative to the current directory at the time of the call.
    /// </summary>
    [Fact]
    public void ARelativeOverrideIsMadeAbsolute()
    {
        var got = DataFolder.Resolve("saves/slot1");
        Assert.True(Path.IsPathRooted(got));
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "slot1"), got);
    }

    [Fact]
    public void TheEngineKeepsItsPreferencesInTheDataFolderItWasGiven()
    {
        // Two levels that do not exist yet, so the missing parents have to be created as well.
        var dir = Path.Combine(Path.GetTempPath(), "quorvane-data-" + Guid.NewGuid().ToString("N"), "nested", "deeper");
        try
        {
            using var w = new TestWorld(dataPath: dir);
            Assert.Equal(dir, w.Engine.DataPath);
            Assert.Equal(dir, Application.persistentDataPath);
            Prefs.SetInt("Coin", 1);
            Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
        }
        finally
        {
            // Two steps up from "deeper" is the folder with the unique name, which takes the
            // nested ones with it. A third step would be the system's temporary folder itself, so
            // keep the number of steps matched to the path built above.
            try { Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(dir))!, true); } catch (IOException) { }
        }
    }
}
