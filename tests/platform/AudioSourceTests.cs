/*
 * Checks how long an AudioSource plays, what position it reports and which calls it makes on the
 * sound device. The timing tests build silent clips of a known length with Clip, start them in a
 * TestWorld and count frames of 1/60 s, so 0.5 s of sound is 30 frames. The last test runs the
 * engine itself on a DeviceBackend, whose RecordingAudio writes down the sink calls as text, and
 * compares the whole sequence.
 */
namespace Quorvane.Platform.Tests;

public class AudioSourceTests
{
    const int Rate = 44100;

    /// <summary>
    /// The length is what matters, so the samples are left at zero. Rounding keeps a product just
    /// under a whole number from losing a sample: 0.5 s gives 22050.
    /// </summary>
    static AudioClip Clip(float seconds, string name = "tone") => new(name, new short[(int)Math.Round(seconds * Rate)], Rate);

    static AudioSource NewSource(AudioClip? clip = null)
    {
        var src = new GameObject("Speaker").AddComponent<AudioSource>();
        src.clip = clip;
        return src;
    }

    /// <summary>Frames run until the source stops playing (it must be playing at the start).</summary>
    static int FramesPlaying(TestWorld w, AudioSource src, int limit = 1000)
    {
        // The limit turns a source that never stops into a wrong count instead of an endless loop;
        // a source that is not playing gives 0.
        int n = 0;
        while (src.isPlaying && n < limit) { w.Step(); n++; }
        return n;
    }

    /// <summary>
    /// The expected count is seconds / pitch x 60, with the time scale left out: 0.5 s at pitch 0.5
    /// takes 60 frames. Once the clip has ended, time reads 0 again.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 30)]
    [InlineData(1.0f, 1f, 1f, 60)]
    [InlineData(0.5f, 0f, 1f, 30)]   // the time scale does not touch sound
    [InlineData(0.5f, 0.25f, 1f, 30)]
    [InlineData(1.0f, 1f, 2f, 30)]   // twice as fast: half the time
    [InlineData(0.5f, 1f, 0.5f, 60)]
    public void IsPlayingLastsTheClipLengthInRealTime(float seconds, float timeScale, float pitch, int frames)
    {
        using var w = new TestWorld();
        w.Step(3);
        Time.timeScale = timeScale;
        var src = NewSource(Clip(seconds));
        src.pitch = pitch;
        src.Play();
        Assert.True(src.isPlaying);
        Assert.Equal(frames, FramesPlaying(w, src));
        Assert.Equal(0f, src.time);
    }

    [Fact]
    public void TimeRunsThroughTheClipAndPauseHoldsIt()
    {
        using var w = new TestWorld();
        var src = NewSource(Clip(1f));
        src.Play();
        w.Step(15);
        Assert.Equal(0.25f, src.time, 3);

        src.Pause();
        Assert.False(src.isPlaying);
        // Far longer than the clip, so a pause that let time run on would show. Afterwards 0.75 s
        // are left, which is 45 frames.
        w.Step(200);
        Assert.Equal(0.25f, src.time, 3);

        src.UnPause();
        Assert.True(src.isPlaying);
        Assert.Equal(45, FramesPlaying(w, src));
    }

    [Fact]
    public void SettingTimeJumpsAndPlayRestarts()
    {
        using var w = new TestWorld();
        var src = NewSource(Clip(1f));
        src.Play();
        src.time = 0.75f;
        Assert.Equal(15, FramesPlaying(w, src));

        src.Play();
        w.Step(30);
        src.Play(); // from the start again
        Assert.Equal(60, FramesPlaying(w, src));
    }

    [Fact]
    public void ALoopPlaysUntilStoppedAndEndsItsCycleWhenLoopIsSwitchedOff()
    {
        using var w = new TestWorld();
        var src = NewSource(Clip(0.5f));
        src.loop = true;
        src.Play();
        w.Step(100); // 1 2/3 s: the third cycle, 10 frames in
        Assert.True(src.isPlaying);
        Assert.Equal(10f / 60f, src.time, 3);

        src.Stop();
        Assert.False(src.isPlaying);
        Assert.Equal(0f, src.time);

        src.Play();
        w.Step(40);
        // Clearing loop does not cut the sound: at frame 40 the second cycle is 10 frames old and
        // plays its other 20.
        src.loop = false;
        Assert.Equal(20, FramesPlaying(w, src)); // to the end of the second cycle
    }

    [Fact]
    public void AOneShotPlaysOverTheClipWithoutReplacingIt()
    {
        using var w = new TestWorld();
        var main = Clip(0.5f, "main");
        var src = NewSource(main);
        src.Play();
        src.PlayOneShot(Clip(1f, "shot"), 0.5f);
        Assert.Same(main, src.clip);
        Assert.Equal(60, FramesPlaying(w, src)); // the longer one decides

        // The main clip has ended by now, so isPlaying rests on the one-shots alone, and Stop has
        // to end both.
        src.PlayOneShot(Clip(1f, "shot"));
        src.PlayOneShot(Clip(0.5f, "short"));
        w.Step(10);
        src.Stop(); // stops the one-shots too
        Assert.False(src.isPlaying);

        src.PlayOneShot(null);
        Assert.False(src.isPlaying);
        Assert.True(w.Logged("PlayOneShot was given no clip"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void PlayClipAtPointMakesAnObjectThatRemovesItselfWhenTheClipEnds(float timeScale)
    {
        using var w = new TestWorld();
        Time.timeScale = timeScale;
        var src = AudioSource.PlayClipAtPoint(Clip(0.5f), new Vector3(2, 3, 0), 0.7f);
        Assert.NotNull(src);
        var go = GameObject.Find("One shot audio");
        Assert.NotNull(go);
        Assert.Equal(new Vector3(2, 3, 0), go!.transform.position);
        Assert.Equal(0.7f, src!.volume);

        // One frame short of the clip's 30, to show that the object lives until the very end, also
        // at time scale 0.
        w.Step(29);
        Assert.True(src.isPlaying);
        Assert.True(go.IsAlive);
        w.Step(); // it ends in frame 30 and is removed at the end of that frame's update loop
        Assert.False(go.IsAlive);
        Assert.Null(GameObject.Find("One shot audio"));

        Assert.Null(AudioSource.PlayClipAtPoint(null, Vector3.Zero));
        Assert.Null(GameObject.Find("One shot audio"));
    }

    [Fact]
    public void PlayOnAwakePlaysWhenEnabledOnAnActiveObjectAndDisablingStops()
    {
        const string scene = "AudioSourceTests_PlayOnAwake";
        // The builder runs during w.Load, and its sources wake after it has finished. So clip,
        // loop and playOnAwake can be set after AddComponent and still count at waking.
        SceneRegistry.Register(scene, () =>
        {
            var a = new GameObject("Music").AddComponent<AudioSource>();
            a.clip = Clip(1f, "music");
            a.loop = true;
            var b = new GameObject("Quiet").AddComponent<AudioSource>();
            b.clip = Clip(1f, "quiet");
            b.playOnAwake = false;
            var c = new GameObject("Later").AddComponent<AudioSource>();
            c.clip = Clip(1f, "later");
            c.playOnAwake = false;
            c.Play(); // asked while the scene is built: plays once it wakes
        });
        using var w = new TestWorld();
        w.Load(scene);
        var music = GameObject.Find("Music")!.GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying);
        Assert.False(GameObject.Find("Quiet")!.GetComponent<AudioSource>()!.isPlaying);
        Assert.True(GameObject.Find("Later")!.GetComponent<AudioSource>()!.isPlaying);

        music.gameObject.SetActive(false);
        Assert.False(music.isPlaying);
        // Activating the object again triggers playOnAwake once more, so the music starts without
        // a call to Play.
        music.gameObject.SetActive(true);
        Assert.True(music.isPlaying);
        music.enabled = false;
        Assert.False(music.isPlaying);

        music.Play(); // a disabled source does not play
        Assert.False(music.isPlaying);
        Assert.True(w.Logged("cannot play"));
    }

    /// <summary>
    /// Play accepts a missing clip silently, unlike a null one-shot or a disabled source, which are
    /// logged.
    /// </summary>
    [Fact]
    public void NoClipPlaysNothingAndSaysNothing()
    {
        using var w = new TestWorld();
        var src = NewSource();
        src.Play();
        Assert.False(src.isPlaying);
        Assert.Empty(w.LogLines);
    }

    // ---- what reaches the sound device ----

    sealed class RecordingAudio : IAudioSink
    {
        public readonly List<string> Calls = new();
        int _next;
        public bool HasDevice => true;
        /// <summary>
        /// The number is raised while the text is built, before the return, so the voice handed
        /// back is the one in the list and later calls can be matched to it. The first voice is 1.
        /// </summary>
        public int Play(AudioClip clip, float volume, float pitch, bool loop) { Calls.Add($"play {clip.name} v{volume:0.##} p{pitch:0.##}{(loop ? " loop" : "")} #{++_next}"); return _next; }
        public void Stop(int voice) => Calls.Add($"stop #{voice}");
        public void Pause(int voice) => Calls.Add($"pause #{voice}");
        public void Resume(int voice) => Calls.Add($"resume #{voice}");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume #{voice} {volume:0.##}");
        public void SetPitch(int voice, float pitch) => Calls.Add($"pitch #{voice} {pitch:0.##}");
    }

    /// <summary>
    /// Input and presenting do nothing and no frame time is measured, so time moves by what the
    /// test passes to Frame. The sound calls are what this backend keeps.
    /// </summary>
    sealed class DeviceBackend : IBackend
    {
        public readonly RecordingAudio Recorder = new();
        readonly NullDrawSink _draw = new();
        public bool IsHeadless => true;
        public int ViewWidth => 1280;
        public int ViewHeight => 720;
        public bool CloseRequested => false;
        public void PollInput(InputState input) { }
        public void Present(Engine engine) { }
        public IDrawSink Draw => _draw;
        public IAudioSink Audio => Recorder;
        public float? MeasuredFrameTime => null;
        public void Dispose() { }
    }

    [Fact]
    public void TheSinkHearsPlaysLevelChangesAndEveryEnd()
    {
        var data = Path.Combine(Path.GetTempPath(), "quorvane-audio-" + Guid.NewGuid().ToString("N"));
        var backend = new DeviceBackend();
        Log.StartCapture();
        try
        {
            using (var e = Engine.Create(new EngineOptions { Backend = backend, DataPath = data, Seed = 1, LogToFile = false }))
            {
                var src = new GameObject("Speaker").AddComponent<AudioSource>();
                src.clip = Clip(0.5f, "a");
                src.volume = 0.8f;
                src.Play();
                // A one-shot's volume is multiplied by the source's: 0.5 x 0.8 gives the 0.4 in
                // the expected list.
                src.PlayOneShot(Clip(0.25f, "b"), 0.5f);
                e.Frame(1 / 60f);
                src.mute = true;
                e.Frame(1 / 60f);
                // Three changes before one frame reach the sink as one volume and one pitch call
                // per voice, so the unmuted 0.8 is never sent.
                src.mute = false;
                src.volume = 0.5f;
                src.pitch = 2f;
                e.Frame(1 / 60f);
                // At pitch 2 these 30 frames cover 1 s of sound, enough to end both voices. A
                // sound that ends by itself is reported as a stop too.
                for (int i = 0; i < 30; i++) e.Frame(1 / 60f);
                // No frame runs from here on, so these calls must reach the sink without waiting
                // for one.
                src.loop = true;
                src.Play();
                src.Pause();
                src.UnPause();
                src.gameObject.SetActive(false);
            }
            Assert.Equal(new[]
            {
                "play a v0.8 p1 #1", "play b v0.4 p1 #2",
                "volume #1 0", "volume #2 0",
                "volume #1 0.5", "volume #2 0.25", "pitch #1 2", "pitch #2 2",
                "stop #2", "stop #1", // b had 0.2 s left at double speed, a 0.45 s
                "play a v0.5 p2 loop #3", "pause #3", "resume #3", "stop #3",
            }, backend.Recorder.Calls);
        }
        finally
        {
            Log.StopCapture();
            // A folder that is missing or still in use raises an IOException, which must not hide
            // the test's own result.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
