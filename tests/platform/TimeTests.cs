/*
 * Checks how the game clocks, fixed steps and timed waits answer to the time scale, to the fixed
 * step length and to a scene load. A test opens a TestWorld, sets values on Time, steps a known
 * number of frames and compares the result with arithmetic on TestWorld.FrameTime, which is 1/60
 * s. Clockwork is the component being watched: the frame loop and the invoke timers fill its
 * public counters and lists, and the test reads them once the stepping is done.
 */
using System.Collections;

namespace Quorvane.Platform.Tests;

public class TimeTests
{
    public sealed class Clockwork : Behaviour
    {
        public readonly List<float> deltas = new(), unscaledDeltas = new();
        public int fixedSteps;
        /// <summary>
        /// Holds two comparisons per fixed step as text. They have to be taken inside FixedUpdate,
        /// because outside it Time.deltaTime reads the frame's delta instead of the fixed one.
        /// </summary>
        public readonly List<string> fixedClock = new();
        public int pings, zeroPings, repeats;

        protected override void Update() { deltas.Add(Time.deltaTime); unscaledDeltas.Add(Time.unscaledDeltaTime); }
        protected override void FixedUpdate()
        {
            fixedSteps++;
            fixedClock.Add($"{Time.deltaTime == Time.fixedDeltaTime} {Time.time == Time.fixedTime}");
        }
        public void Ping() => pings++;
        public void ZeroPing() => zeroPings++;
        public void Repeat() => repeats++;
    }

    /// <summary>
    /// Everything that waits on game time, started after frame 1 at the time scale, over the next
    /// 30 frames (0.5 s of real time). Resume frames count from the start; -1 is never.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 6, 1, 6, 1, 1, 1, 11, 25)]
    [InlineData(0f, 30, -1, -1, 6, -1, 0, 0, 0, 0)]
    public void AtTimeScaleZeroOnlyFrameAndRealTimeWaitsMoveWhileUpdateGoesOnWithDeltaZero(float scale,
        int frameYields, int scaledWaitFrame, int zeroWaitFrame, int realtimeWaitFrame, int fixedWaitFrame,
        int pings, int zeroPings, int repeats, int fixedSteps)
    {
        using var w = new TestWorld();
        var c = new GameObject("Clock").AddComponent<Clockwork>();
        // Frame 1 runs at the normal scale, so the delta lists are cleared below. fixedSteps needs
        // no reset: 1/60 s is too short for a fixed step, as the expected 0 in the second row
        // confirms.
        w.Step();
        var resumed = new Dictionary<string, int>();
        int yields = 0;
        IEnumerator Every() { while (true) { yield return null; yields++; } }
        // frameCount is 1 when the waits begin, so taking 1 off gives frames since the start; a
        // 0.1 s wait ends in frame 6.
        IEnumerator After(string key, object wait) { yield return wait; resumed[key] = Time.frameCount - 1; }

        Time.timeScale = scale;
        c.deltas.Clear();
        c.unscaledDeltas.Clear();
        c.StartCoroutine(Every());
        c.StartCoroutine(After("scaled", new WaitForSeconds(0.1f)));
        c.StartCoroutine(After("zero", new WaitForSeconds(0f)));
        c.StartCoroutine(After("realtime", new WaitForSecondsRealtime(0.1f)));
        c.StartCoroutine(After("fixed", new WaitForFixedUpdate()));
        c.Invoke("Ping", 0.1f);
        c.Invoke("ZeroPing", 0f);
        // Calls fall at 0, 0.05 and so on up to 0.5 s, which makes 11 at scale 1. At scale 0 even
        // the call due at once does not come.
        c.InvokeRepeating("Repeat", 0f, 0.05f);
        w.Step(30);

        int When(string key) => resumed.TryGetValue(key, out var f) ? f : -1;
        Assert.Equal(frameYields, yields);
        Assert.Equal(scaledWaitFrame, When("scaled"));
        Assert.Equal(zeroWaitFrame, When("zero"));
        Assert.Equal(realtimeWaitFrame, When("realtime"));
        Assert.Equal(fixedWaitFrame, When("fixed"));
        Assert.Equal(pings, c.pings);
        Assert.Equal(zeroPings, c.zeroPings);
        Assert.Equal(repeats, c.repeats);
        Assert.Equal(fixedSteps, c.fixedSteps);
        Assert.Equal(30, c.deltas.Count);
        Assert.All(c.deltas, d => Assert.Equal(scale * TestWorld.FrameTime, d, 6));
        Assert.All(c.unscaledDeltas, d => Assert.Equal(TestWorld.FrameTime, d, 6));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(0f)]
    public void TheClocksFollowTheTimeScaleExceptTheRealOnes(float scale)
    {
        using var w = new TestWorld();
        w.Step();

        Time.timeScale = scale;
        w.Step(12);

        const float f = TestWorld.FrameTime;
        Assert.Equal(13, Time.frameCount);
        Assert.Equal(scale * f, Time.deltaTime, 6);
        Assert.Equal(f, Time.unscaledDeltaTime, 6);
        // One frame ran at scale 1 and twelve at the new scale. At 0.5 that is 1 + 6 = 7 frame
        // times of game time, against 13 of real time.
        Assert.Equal(f + 12 * scale * f, Time.time, 5);
        Assert.Equal(13 * f, Time.unscaledTime, 5);
        Assert.Equal(13 * f, Time.realtimeSinceStartup, 5);
        // Fixed time moves in whole steps, so it may trail game time by up to one step but not run
        // ahead of it.
        Assert.InRange(Time.time - Time.fixedTime, 0f, Time.fixedDeltaTime);
        Assert.Equal(scale, Time.timeScale);
    }

    [Theory]
    [InlineData(0.02f, 25)]
    [InlineData(1f / 60f, 30)]
    [InlineData(1f / 120f, 60)]
    [InlineData(0.05f, 10)]
    public void FixedStepsComeAsOftenAsTheFixedDeltaAsksAndSeeTheFixedClock(float fixedDelta, int steps)
    {
        using var w = new TestWorld();
        Time.fixedDeltaTime = fixedDelta;
        var c = new GameObject("Clock").AddComponent<Clockwork>();

        // 30 frames are 0.5 s: steps of 0.05 s give 10, fewer than the frames, and steps of 1/120
        // s give 60, two a frame.
        w.Step(30);

        Assert.Equal(steps, c.fixedSteps);
        Assert.All(c.fixedClock, s => Assert.Equal("True True", s));
    }

    [Fact]
    public void TheTimeScaleOutlivesASceneLoadAndTheLevelClockStartsAgain()
    {
        using var w = new TestWorld();
        var a = Unique.Scene(() => new GameObject("A"));
        var b = Unique.Scene(() => new GameObject("B"));
        w.Load(a);
        Time.timeScale = 0.5f;
        w.Step(10);
        // Ten frames at half speed are 0.0833 s, counted from the load and not from the start of
        // the world.
        Assert.Equal(10 * 0.5f * TestWorld.FrameTime, Time.timeSinceLevelLoad, 5);

        w.Load(b);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal(0f, Time.timeSinceLevelLoad, 6);
        w.Step(6);
        Assert.Equal(6 * 0.5f * TestWorld.FrameTime, Time.timeSinceLevelLoad, 5);
    }
}
