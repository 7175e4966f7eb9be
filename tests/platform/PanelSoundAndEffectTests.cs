/*
 * Drives the interface sound player and the burst player inside a TestWorld whose frames each test
 * steps by hand. Sound tests that count lookups first call FakeClips, which sends clip requests to
 * an in-memory loader and leaves the requested paths in the shared Asked list. Burst tests compare
 * the pieces alive with the count that Resolve gives for the effect, then step past its lifetime.
 * Some tests set Time.timeScale to 0, so sounds and bursts can only end there if they run on real
 * time.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>The interface sound player and the interface bursts: names resolve, one player each, real time.</summary>
public class PanelSoundAndEffectTests
{
    /// <summary>
    /// Paths the loader was asked for, in order. It is static and so outlives a test; FakeClips has
    /// to empty it before entries are counted.
    /// </summary>
    static readonly List<string> Asked = new();

    /// <summary>Clips for "Audio/Effect/..." (0.2 s of silence each), as the game's sound catalog would give; none for "missing".</summary>
    static void FakeClips()
    {
        lock (Asked) Asked.Clear();
        Resources.RegisterLoader<AudioClip>(p =>
        {
            // The path is noted before the lookup is decided, so a missing clip leaves an entry
            // too. The clip is named by what follows the last slash, and 8820 samples at 44100 Hz
            // give the 0.2 s.
            lock (Asked) Asked.Add(p);
            return p.EndsWith("/missing", StringComparison.Ordinal) ? null : new AudioClip(p[(p.LastIndexOf('/') + 1)..], new short[8820], 44100);
        });
    }

    /// <summary>
    /// Pairs each sound name with the parameterless method that should play it; nameof makes the
    /// compiler catch a renamed method, which a plain string for SendMessage would not.
    /// </summary>
    public static TheoryData<string, string> Sounds() => new()
    {
        { UiSoundPlayer.Click, nameof(UiSoundPlayer.PlayClick) },
        { UiSoundPlayer.Back, nameof(UiSoundPlayer.PlayBack) },
        { UiSoundPlayer.Disable, nameof(UiSoundPlayer.PlayDisable) },
        { UiSoundPlayer.No, nameof(UiSoundPlayer.PlayNo) },
        { UiSoundPlayer.Play, nameof(UiSoundPlayer.PlayPlay) },
        { UiSoundPlayer.Pause, nameof(UiSoundPlayer.PlayPause) },
    };

    [Theory, MemberData(nameof(Sounds))]
    public void EachNamedSoundIsTheEffectClipOfThatNamePlayedOnce(string sound, string method)
    {
        using var w = new TestWorld();
        FakeClips();
        var player = UiSoundPlayer.instance;
        player.SendMessage(method); // as a button bound by name would call it

        Assert.Equal(sound, player.lastPlayed);
        Assert.Equal(1, player.playedCount);
        // Compares the whole list, so a second lookup or another path fails as well.
        Assert.Equal(new[] { "Audio/Effect/" + sound }, Asked);
        Assert.Equal(sound, player.ClipOf(sound)!.name);
        var source = player.GetComponent<AudioSource>()!;
        Assert.True(source.isPlaying);
        // With scaled time stopped, the 0.2 s clip can only finish within the 0.25 s step if the
        // source follows real time.
        Time.timeScale = 0f;
        w.StepSeconds(0.25f); // one-shots keep real time
        Assert.False(source.isPlaying);

        player.SendMessage(method);
        Assert.Single(Asked); // the clip is loaded once
    }

    [Fact]
    public void SoundOffKeepsThePlayerQuietAndAMissingClipIsReportedOnce()
    {
        using var w = new TestWorld();
        FakeClips();
        var player = UiSoundPlayer.instance;
        UiSettings.soundOn = false;
        Assert.False(player.PlaySound(UiSoundPlayer.Click));
        Assert.False(player.GetComponent<AudioSource>()!.isPlaying);
        // Sound has to be on again before the missing clip is tried, or the false result would
        // only repeat what the setting does.
        UiSettings.soundOn = true;
        Assert.True(player.PlaySound(UiSoundPlayer.Click));

        Assert.False(player.PlaySound("missing"));
        Assert.False(player.PlaySound("missing"));
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("Audio/Effect/missing"));
        // Only the one click that sounded is counted: neither the call made with sound off nor the
        // two missing clips add to it.
        Assert.Equal(1, player.playedCount);
    }

    [Fact]
    public void ThereIsOneSoundPlayerAndItOutlivesSceneLoads()
    {
        using var w = new TestWorld();
        SceneRegistry.Register("PanelSoundTest.Next", () => new GameObject("Next"));
        var player = UiSoundPlayer.instance;
        Assert.Same(player, UiSoundPlayer.instance);
        var second = new GameObject("Another").AddComponent<UiSoundPlayer>();
        w.Step();
        // The reference itself was never cleared; comparing equal to null is how a destroyed
        // component shows. The extra player is gone after a single step.
        Assert.True(second == null);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("second interface sound player"));

        w.Load("PanelSoundTest.Next");
        Assert.True(player.IsAlive);
        Assert.Same(player, UiSoundPlayer.instance);
        Assert.True(player.gameObject.isKeptAcrossLoads);
    }

    [Theory]
    [InlineData("use-item", "use-item")]
    [InlineData("full-fill", "full-fill")]
    [InlineData("button", "button")]
    [InlineData("default", "default")]
    [InlineData("sparkle-storm", "default")]
    [InlineData("", "default")]
    [InlineData(null, "default")]
    public void EffectNamesResolveAndOthersGetTheDefault(string? asked, string resolved)
    {
        var e = UiParticlePlayer.Resolve(asked);
        Assert.Equal(resolved, e.Name);
        // Holds for the fallback too, so an unknown name still gives a visible burst that ends.
        Assert.True(e.Count > 0 && e.Lifetime > 0 && e.Size > 0);
    }

    [Theory]
    [InlineData("use-item", 1f)]
    [InlineData("full-fill", 0f)]
    [InlineData("button", 0f)]
    public void AUiBurstFliesOverEverythingLetsPressesThroughAndEndsOnRealTime(string effect, float timeScale)
    {
        using var w = new TestWorld();
        var canvas = UiKit.Canvas("Game", 100);
        var clicks = PanelKit.CountingButton("Target", canvas, new Vector2(-200, 0), new Vector2(300, 200));
        w.Step();
        Time.timeScale = timeScale;

        var player = UiParticlePlayer.instance;
        int n = player.PlayAt(effect, GameObject.Find("Target"));
        Assert.Equal(UiParticlePlayer.Resolve(effect).Count, n);
        Assert.Equal(n, player.liveUiPieces);
        // The burst sorts above the button's canvas at 100, so the tap that follows lands where
        // pieces lie over the target.
        Assert.True(player.GetComponent<Canvas>()!.sortingOrder > canvas.sortingOrder);
        w.TapUi("Target");
        Assert.Equal(1, clicks()); // the pieces take no presses

        var centre = UiKit.CenterOf("Target");
        var sparks = player.GetComponentsInChildren<Image>();
        Assert.Equal(n, sparks.Length);
        Assert.All(sparks, s => Assert.True(Vector2.Distance(s.rectTransform.viewCenter, centre) < 400, "pieces fly out from the element"));
        // A quarter more than the lifetime leaves a margin for the last frame: a lifetime of 0.8 s
        // would be stepped for 1 s. At time scale 0 this passes only on unscaled time.
        w.StepSeconds(UiParticlePlayer.Resolve(effect).Lifetime * 1.25f);
        Assert.Equal(0, player.liveUiPieces);
        // The counter alone would not show whether the piece images had left the hierarchy.
        Assert.Empty(player.GetComponentsInChildren<Image>());
    }

    [Fact]
    public void AWorldBurstIsAParticleSystemThatRemovesItselfAtTimeScaleZero()
    {
        using var w = new TestWorld();
        // Set before the burst starts, so that emission, ageing and removal all have to happen
        // without scaled time.
        Time.timeScale = 0f;
        var ps = UiParticlePlayer.instance.PlayAtWorld(UiParticlePlayer.UseItem, new Vector3(2, 1, 0));
        w.Step(2);
        Assert.True(ps.particleCount > 0);
        Assert.Equal(new Vector3(2, 1, 0), ps.transform.position);
        w.StepSeconds(1.5f);
        Assert.True(ps == null, "the burst removes itself once its particles are gone");
    }
}
