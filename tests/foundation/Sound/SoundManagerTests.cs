/*
 * Exercises SoundManager by playing clips in a TestWorld and reading the state of its audio
 * sources. Each test opens the world first, then places the manager directly or loads a scene that
 * holds it, and steps the world to let components start and playheads move. The main theory turns
 * a row's strings into a call through Run and into a source through ChannelOf. The remaining tests
 * cover the two switches, the one surviving instance, and PlaySound as a caller with and without a
 * manager.
 */
using Quorvane.Foundation.Sound;

namespace Quorvane.Foundation.Tests.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// Two seconds is long enough that neither clip runs out during a row's ten steps, which last
    /// about a sixth of a second. The names matter: the theory tells the clips apart by them.
    /// </summary>
    static readonly AudioClip Old = Kit.Clip("old", 2f);
    static readonly AudioClip New = Kit.Clip("new", 2f);

    /// <summary>
    /// An unknown channel name throws, so a mistyped row fails at once instead of checking the
    /// wrong source.
    /// </summary>
    static AudioSource ChannelOf(SoundManager sm, string channel) => channel switch
    {
        "single" => sm.efxSource!,
        "long" => sm.efxSourceLong!,
        "channel2" => sm.efxSourceChannel2!,
        _ => throw new ArgumentOutOfRangeException(nameof(channel)),
    };

    /// <summary>
    /// Rows carry the operation as a string because attribute arguments must be constants. A new
    /// operation needs a case here as well as its rows, since an unmatched name calls nothing.
    /// </summary>
    static void Run(SoundManager sm, string op)
    {
        switch (op)
        {
            case "PlaySingle": sm.PlaySingle(New); break;
            case "PlaySingle2": sm.PlaySingle2(New); break;
            case "PlayLongEffect": sm.PlayLongEffect(New); break;
            case "PlayChannel2": sm.PlayChannel2(New); break;
            case "StopSingle": sm.StopSingle(); break;
            case "StopLongEffect": sm.StopLongEffect(); break;
            case "StopChannel2": sm.StopChannel2(); break;
        }
    }

    // what the channel plays afterwards: a clip name, or "" for silence
    [Theory]
    [InlineData("PlaySingle", "single", true, false, "new")]
    [InlineData("PlaySingle", "single", true, true, "new")]        // restarts with the new clip
    [InlineData("PlaySingle", "single", false, false, "")]
    [InlineData("PlaySingle2", "single", true, false, "new")]
    [InlineData("PlaySingle2", "single", true, true, "old")]       // dropped while the channel plays
    [InlineData("PlaySingle2", "single", false, false, "")]
    [InlineData("PlayLongEffect", "long", true, false, "new")]
    [InlineData("PlayLongEffect", "long", false, true, "old")]
    [InlineData("PlayChannel2", "channel2", true, true, "new")]
    [InlineData("PlayChannel2", "channel2", false, false, "")]
    [InlineData("StopSingle", "single", true, true, "")]
    [InlineData("StopSingle", "single", false, true, "old")]       // a sound started before the switch plays on
    [InlineData("StopLongEffect", "long", true, true, "")]
    [InlineData("StopLongEffect", "long", false, true, "old")]
    [InlineData("StopChannel2", "channel2", true, true, "")]
    [InlineData("StopChannel2", "channel2", false, true, "old")]
    public void EachChannelFollowsItsRuleAndTheEffectsSwitch(string op, string channel, bool effects, bool busy, string expected)
    {
        using var w = new TestWorld();
        var sm = SoundManager.Place();
        w.Step();
        var src = ChannelOf(sm, channel);
        // Old is started on the source itself, not through the manager, so the setup depends on
        // neither the switch nor the method being tested.
        if (busy)
        {
            src.clip = Old;
            src.Play();
        }
        // Moves Old's playhead well past 0.01 s. Without this, the last assertion could not tell a
        // restarted source from one that only had its clip swapped.
        w.Step(10);
        // Set only after Old is playing, so a row such as StopSingle with effects off shows how
        // the call treats a sound that is already running.
        sm.EffectEnable = effects;

        Run(sm, op);

        // An empty expected name asks for silence only; the clip left on the source is then not
        // examined.
        Assert.Equal(expected != "", src.isPlaying);
        if (expected != "") Assert.Equal(expected, src.clip!.name);
        if (expected == "new") Assert.True(src.time < 0.01f, "a new clip plays from its start");
    }

    /// <summary>
    /// The voice starts before the switch goes off, because an idle channel stays silent when asked
    /// to play with effects off. The 0.5 s clip is then over after 0.6 s, which turns the answer to
    /// false.
    /// </summary>
    [Fact]
    public void Channel2AnswersWhetherItPlaysWhateverTheSwitch()
    {
        using var w = new TestWorld();
        var sm = SoundManager.Place();
        w.Step();
        sm.PlayChannel2(Kit.Clip("voice", 0.5f));
        sm.EffectEnable = false;

        Assert.True(sm.Channel2IsPlaying());
        w.StepSeconds(0.6f);
        Assert.False(sm.Channel2IsPlaying());
    }

    [Fact]
    public void TheMusicSwitchRestartsOrStopsTheMusicAndIsRemembered()
    {
        using var w = new TestWorld();
        var sm = SoundManager.Place(music: Kit.Clip("tune", 3f));
        w.Step(60);
        Assert.True(sm.musicSource!.isPlaying);
        // Sixty steps are about one second, so the playhead is far enough along for the restart
        // below to show as a drop to nearly zero.
        Assert.InRange(sm.musicSource.time, 0.9f, 1.1f);

        sm.MusicEnable = true;
        Assert.True(sm.musicSource.time < 0.01f, "switching the music on while it plays starts it again");
        sm.MusicEnable = false;
        Assert.False(sm.musicSource.isPlaying);
        Assert.False(sm.MusicEnable);

        // the effects switch is a flag only: nothing playing stops
        sm.PlaySingle(Kit.Clip("pop", 1f));
        sm.EffectEnable = false;
        Assert.True(sm.efxSource!.isPlaying);
    }

    [Fact]
    public void TheFirstPlayerStaysForTheRunAndALaterCopyGoesAway()
    {
        const string scene = "FoundationTest_SoundManagerScene";
        Kit.Scene(scene, () => { Kit.MainCamera(); SoundManager.Place(); });
        using var w = new TestWorld();
        w.Load(scene);
        var first = SoundManager.instance;
        Assert.NotNull(first);
        Assert.True(first!.gameObject.isKeptAcrossLoads);

        // The second load brings in another manager; the step gives that copy time to go before
        // the instances are counted.
        w.Load(scene);
        w.Step();

        Assert.Same(first, SoundManager.instance);
        Assert.True(first == SoundManager.instance);
        Assert.Single(EngineObject.FindObjectsOfType<SoundManager>());
    }

    /// <summary>
    /// Two callers are needed to prove the warning is given once and not once per caller: Single
    /// fails on two matches as well as on none.
    /// </summary>
    [Fact]
    public void WithNoPlayerInTheSceneCallersGoOnSilentlyAfterOneWarning()
    {
        using var w = new TestWorld();
        var a = new GameObject("Voice A").AddComponent<PlaySound>();
        a.ClipNeedToPlay = Kit.Clip("hello", 1f);
        var b = new GameObject("Voice B").AddComponent<PlaySound>();
        b.ClipNeedToPlay = Kit.Clip("hello", 1f);

        w.Step(3);

        Assert.Single(w.LogLines, l => l.Text.Contains("no SoundManager", StringComparison.Ordinal) && l.Level == LogLevel.Warning);
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void PlaySoundPlaysItsClipOnChannel2WhenItStarts()
    {
        using var w = new TestWorld();
        var sm = SoundManager.Place();
        var ps = new GameObject("Prompt").AddComponent<PlaySound>();
        ps.ClipNeedToPlay = Kit.Clip("prompt", 1f);
        // Still silent here, which shows that adding the component plays nothing. The clip can
        // therefore be assigned after AddComponent and is picked up in the next step.
        Assert.False(sm.Channel2IsPlaying());

        w.Step();

        Assert.True(sm.Channel2IsPlaying());
        Assert.Equal("prompt", sm.efxSourceChannel2!.clip!.name);
    }
}
