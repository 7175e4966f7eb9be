/*
 * Checks the audio player: how it finds and caches clips, reuses pooled sources for effects and
 * voices, keeps a single music source, and ties its mute switches to the stored volumes. The
 * constructor installs a loader that answers from Package and notes each path asked for in _loads.
 * Audio makes the player on first use if there is none, and the stored volumes are taken up then,
 * so a test that stores a volume must do so before touching Audio. Sounds run out only as the
 * world is stepped.
 */
using Quorvane.Foundation.Singletons;
using Quorvane.Foundation.Sound;

namespace Quorvane.Foundation.Tests.Sound;

/// <summary>The packaged sound folders, as these tests see them: a few clips and a count of loads.</summary>
public sealed class AudioManagerTests
{
    /// <summary>
    /// Keyed by the full path, folder and name, matched case for case. The lengths matter: tests
    /// step just past 0.5 s for ding or 0.6 s for hello to have an entry freed. The clips are
    /// shared by the tests and compared by reference.
    /// </summary>
    static readonly Dictionary<string, AudioClip> Package = new(StringComparer.Ordinal)
    {
        ["Audio/Effect/ding"] = Kit.Clip("ding", 0.5f),
        ["Audio/Effect/pop"] = Kit.Clip("pop", 0.2f),
        ["Audio/Effect/sizzle"] = Kit.Clip("sizzle", 1f),
        ["Audio/BGM/theme"] = Kit.Clip("theme", 4f),
        ["Audio/BGM/street"] = Kit.Clip("street", 4f),
        ["Audio/Voice/hello"] = Kit.Clip("hello", 0.6f),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    readonly List<string> _loads = new();

    public AudioManagerTests()
    {
        // the loader is process-wide: each test puts this one back
        Resources.RegisterLoader<AudioClip>(path =>
        {
            // Noted before the lookup, so a request for a missing clip is counted too.
            _loads.Add(path);
            return Package.TryGetValue(path, out var c) ? c : null;
        });
    }

    static AudioManager Audio => Singleton<AudioManager>.Instance;

    /// <summary>
    /// The calls cover a second sound while the first is playing and a third after both have ended;
    /// the cache is keyed by the bare name, and one load serves all three.
    /// </summary>
    [Fact]
    public void AClipIsLoadedOnceByItsNameAndServedFromTheCacheAfterwards()
    {
        using var w = new TestWorld();
        Audio.PlayEffect("ding", false);
        Audio.PlayEffect("ding", false);
        w.StepSeconds(1f);
        Audio.PlayEffect("ding", false);

        Assert.Equal(new[] { "Audio/Effect/ding" }, _loads);
        Assert.Same(Package["Audio/Effect/ding"], Audio.dicAudio["ding"]);
    }

    [Theory]
    [InlineData("effect", "nothing", "Audio/Effect/nothing")]
    [InlineData("music", "nothing", "Audio/BGM/nothing")]
    [InlineData("voice", "nothing", "Audio/Voice/nothing")]
    [InlineData("voice", "", null)] // no path to ask the package for
    public void AMissingClipIsLoggedWithItsNameAndPlaysNothing(string kind, string name, string? path)
    {
        using var w = new TestWorld();
        var src = kind switch
        {
            "effect" => Audio.PlayEffect(name, false),
            "music" => Audio.PlayBGM(name),
            _ => Audio.PlayVoice(name),
        };

        Assert.Null(src);
        // A null path in the data means the loader must not be called at all; the missing clip is
        // logged even so.
        Assert.Equal(path is null ? Array.Empty<string>() : new[] { path }, _loads);
        Assert.Single(w.LogLines, l => l.Text == "找不到音频文件" + name);
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
        Assert.Empty(Audio.listEffectPool);
        Assert.Empty(Audio.listVoicePool);
    }

    [Fact]
    public void AnEffectWithNoNamePlaysNothingAndSaysNothing()
    {
        using var w = new TestWorld();
        // Makes the player first, so that anything logged while it is made is cleared and the
        // empty log below speaks for PlayEffect alone.
        _ = Audio;
        Log.ClearCaptured();
        Assert.Null(Audio.PlayEffect("", false));
        Assert.Empty(_loads);
        Assert.Empty(w.LogLines);
    }

    /// <summary>
    /// An entry is busy while its object is active. Both 0.5 s dings are over at 0.55 s, their
    /// objects are switched off, and the next effect takes the first free entry and renames it
    /// instead of adding a third.
    /// </summary>
    [Fact]
    public void TwoAtOnceTakeTwoEntriesAndWhenBothEndTheFirstIsTakenAgain()
    {
        using var w = new TestWorld();
        var a = Audio.PlayEffect("ding", false);
        var b = Audio.PlayEffect("ding", false);
        Assert.NotSame(a, b);
        Assert.Equal(2, Audio.listEffectPool.Count);
        Assert.All(Audio.listEffectPool, e => Assert.True(e.obj.activeSelf));
        Assert.All(Audio.listEffectPool, e => Assert.Equal("ding", e.obj.name));
        Assert.All(Audio.listEffectPool, e => Assert.True(e.obj.isKeptAcrossLoads));

        w.StepSeconds(0.55f);
        Assert.All(Audio.listEffectPool, e => Assert.False(e.obj.activeSelf));

        var c = Audio.PlayEffect("pop", false);
        Assert.Same(Audio.listEffectPool[0].audio, c);
        Assert.Equal("pop", Audio.listEffectPool[0].obj.name);
        Assert.Equal(2, Audio.listEffectPool.Count);
    }

    [Fact]
    public void AReleaseTimerLeavesAnEntryAloneThatWasFreedAndStartedAgain()
    {
        using var w = new TestWorld();
        Audio.PlayEffect("ding", false);          // its timer comes due at 0.5 s
        w.StepSeconds(0.2f);
        Audio.StopAllEffectAndVoice();
        var loop = Audio.PlayEffect("sizzle", true); // the same entry, looping, with no timer of its own
        Assert.Same(Audio.listEffectPool[0].audio, loop);

        // Runs to 1.7 s, past both the old timer at 0.5 s and the one-second length of the sizzle,
        // so only looping keeps it playing.
        w.StepSeconds(1.5f);

        Assert.Single(Audio.listEffectPool);
        Assert.True(Audio.listEffectPool[0].obj.activeSelf, "the old timer must not free the looping sizzle");
        Assert.True(loop!.isPlaying);
        Assert.True(Audio.StopEffect("sizzle"));
        Assert.False(loop.isPlaying);
    }

    /// <summary>
    /// A freed entry keeps its name, so it still matches. Busy ones are preferred; otherwise the
    /// second call would settle on the free entry 0 and leave entry 1 sounding.
    /// </summary>
    [Fact]
    public void StopEffectTakesABusyEntryOfThatNameBeforeAFreeOne()
    {
        using var w = new TestWorld();
        Audio.PlayEffect("sizzle", true);
        Audio.PlayEffect("sizzle", true);
        var pool = Audio.listEffectPool;

        Assert.True(Audio.StopEffect("sizzle"));
        Assert.False(pool[0].obj.activeSelf);
        Assert.True(pool[1].obj.activeSelf);

        Assert.True(Audio.StopEffect("sizzle"));  // the busy second one, not the free first one
        Assert.False(pool[1].obj.activeSelf);
        Assert.False(pool[1].audio.isPlaying);

        Assert.True(Audio.StopEffect("sizzle"));  // only free ones are left: still found
        Assert.False(Audio.StopEffect("Audio/Effect/sizzle"));
        Assert.False(Audio.StopEffect("hello"));
    }

    [Fact]
    public void VoicesHaveTheirOwnPoolAndAreNotStoppedByName()
    {
        using var w = new TestWorld();
        var v = Audio.PlayVoice("hello");
        Assert.NotNull(v);
        Assert.Single(Audio.listVoicePool);
        Assert.Empty(Audio.listEffectPool);
        // The voice is playing at this moment, yet StopEffect reports false because it does not
        // search the voice pool; StopAllEffectAndVoice is what ends it.
        Assert.False(Audio.StopEffect("hello"));

        Audio.PlayEffect("sizzle", true);
        Audio.StopAllEffectAndVoice();
        Assert.False(v!.isPlaying);
        Assert.All(Audio.listEffectPool.Concat(Audio.listVoicePool), e => Assert.False(e.obj.activeSelf));
    }

    [Fact]
    public void OneMusicObjectPlaysLoopingAndAnotherTuneReplacesTheClip()
    {
        using var w = new TestWorld();
        var first = Audio.PlayBGM("theme");
        var second = Audio.PlayBGM("street");

        Assert.Same(first, second);
        Assert.True(second!.loop);
        Assert.True(second.isPlaying);
        Assert.Equal("street", second.clip!.name);
        Assert.Equal("street", Audio.objBGM!.name);
        Assert.True(Audio.objBGM.isKeptAcrossLoads);
        Assert.Equal(0.4f, second.volume);
        // Changing tunes must not leave a second source behind: the one found is the music object
        // with its clip swapped.
        Assert.Single(EngineObject.FindObjectsOfType<AudioSource>());
    }

    /// <summary>
    /// One cache serves music and effects alike, and its key has no folder. Package holds no effect
    /// called theme, so without the cached music clip the call would return null.
    /// </summary>
    [Fact]
    public void ANameCachedAsMusicPlaysTheMusicClipAsAnEffect()
    {
        using var w = new TestWorld();
        Audio.PlayBGM("theme");
        var fx = Audio.PlayEffect("theme", false);

        Assert.Same(Package["Audio/BGM/theme"], fx!.clip);
        Assert.DoesNotContain("Audio/Effect/theme", _loads);
    }

    /// <summary>
    /// Making the player writes the default for a key that has nothing stored: 0.4 for music, 1 for
    /// effects and voices. A stored 0 starts that kind muted.
    /// </summary>
    public static TheoryData<string, float?, bool, float> StoredAtStart => new()
    {
        // key, stored before the player is made (null: nothing), muted?, stored afterwards
        { "BGMVolume", null, false, 0.4f },
        { "BGMVolume", 0f, true, 0f },
        { "EffectVolume", null, false, 1f },
        { "EffectVolume", 0f, true, 0f },
        { "EffectVolume", 0.5f, true, 0.5f },   // not written by the game: muted, yet still the volume of new sounds
        { "VoiceVolume", null, false, 1f },
        { "VoiceVolume", 0f, true, 0f },
    };

    [Theory]
    [MemberData(nameof(StoredAtStart))]
    public void TheStoredVolumesSetTheMuteSwitchesWhenThePlayerIsMade(string key, float? stored, bool muted, float after)
    {
        using var w = new TestWorld();
        if (stored is { } v) Prefs.SetFloat(key, v);

        var a = Audio;
        bool flag = key switch { "BGMVolume" => a.IsMuteBGM(), "EffectVolume" => a.IsMuteEffect(), _ => a.IsMuteVoice() };

        Assert.Equal(muted, flag);
        // The fallback of -1 is a value no volume here takes, so a missing key cannot pass for a
        // stored 0.
        Assert.Equal(after, Prefs.GetFloat(key, -1f));
        var src = key switch { "BGMVolume" => a.PlayBGM("theme"), "EffectVolume" => a.PlayEffect("ding", false), _ => a.PlayVoice("hello") };
        Assert.Equal(after, src!.volume);
    }

    [Theory]
    [InlineData("BGM", 0.4f)]
    [InlineData("Effect", 1f)]
    [InlineData("Voice", 1f)]
    public void EachToggleMutesAndRecoversEverySourceOfItsKindAndTheStore(string kind, float defaultVolume)
    {
        using var w = new TestWorld();
        var a = Audio;
        var sources = kind switch
        {
            "BGM" => new[] { a.PlayBGM("theme")! },
            "Effect" => new[] { a.PlayEffect("ding", false)!, a.PlayEffect("sizzle", true)! },
            _ => new[] { a.PlayVoice("hello")! },
        };
        w.StepSeconds(0.7f); // the ding (or the hello) has ended: its entry is free, and is muted too
        Action toggle = kind switch { "BGM" => a.OnClickBGM, "Effect" => a.OnClickEffect, _ => a.OnClickVoice };
        Func<bool> muted = kind switch { "BGM" => a.IsMuteBGM, "Effect" => a.IsMuteEffect, _ => a.IsMuteVoice };
        string key = kind + "Volume";

        toggle();
        Assert.True(muted());
        Assert.All(sources, s => Assert.Equal(0f, s.volume));
        Assert.Equal(0f, Prefs.GetFloat(key, -1f));

        toggle();
        Assert.False(muted());
        Assert.All(sources, s => Assert.Equal(defaultVolume, s.volume));
        Assert.Equal(defaultVolume, Prefs.GetFloat(key, -1f));
    }

    [Fact]
    public void EffectsStoredMutedPlaySilentlyUntilTheToggleSetsEveryEntryAndTheStore()
    {
        using var w = new TestWorld();
        Prefs.SetFloat("EffectVolume", 0f);
        var a = Audio;
        Assert.True(a.IsMuteEffect());
        var s1 = a.PlayEffect("ding", false)!;
        var s2 = a.PlayEffect("pop", false)!;
        Assert.Equal(0f, s1.volume);
        Assert.Equal(0f, s2.volume);

        // There is no earlier volume to go back to, as the store held 0 from the start, so the
        // toggle sets the default of 1 on both entries.
        a.OnClickEffect();

        Assert.Equal(1f, s1.volume);
        Assert.Equal(1f, s2.volume);
        Assert.Equal(1f, Prefs.GetFloat("EffectVolume"));
        // the other kinds are left as they were
        Assert.False(a.IsMuteBGM());
        Assert.Equal(0.4f, Prefs.GetFloat("BGMVolume"));
    }

    [Fact]
    public void VoicesMutedForeverStayMutedThroughTheToggle()
    {
        const string scene = "FoundationTest_AudioVoicesMutedForever";
        Kit.Scene(scene, () => new GameObject("Audio").AddComponent<AudioManager>().muteVoiceForever = true);
        using var w = new TestWorld();
        w.Load(scene);
        var a = Audio;
        // Shows that the player placed by the scene, with its switch set, is the one in use and
        // not one made on demand.
        Assert.Equal("Audio", a.gameObject.name);
        Assert.True(a.IsMuteVoice());
        Assert.Equal(0f, Prefs.GetFloat("VoiceVolume", -1f));

        a.OnClickVoice();
        a.OnClickVoice();

        Assert.True(a.IsMuteVoice());
        Assert.Equal(0f, Prefs.GetFloat("VoiceVolume", -1f));
        // A muted voice is still played and its source returned; only the volume is 0.
        Assert.Equal(0f, a.PlayVoice("hello")!.volume);
    }

    [Fact]
    public void APlayerIsKeptForTheRunAndASecondCopyRemovesItself()
    {
        const string scene = "FoundationTest_AudioSecondCopy";
        Kit.Scene(scene, () => new GameObject("Second Audio").AddComponent<AudioManager>());
        using var w = new TestWorld();
        var first = Audio;
        Assert.True(first.gameObject.isKeptAcrossLoads);

        // The first player is already kept when this load brings in the second copy; the step
        // after it gives the copy's removal time to finish before the count.
        w.Load(scene);
        w.Step();

        Assert.Same(first, Audio);
        Assert.Null(GameObject.Find("Second Audio"));
        Assert.Single(EngineObject.FindObjectsOfType<AudioManager>());
    }
}
