/*
 * Pins down when coroutines run, what they can wait on and what ends them. Routine bodies write to
 * the Journal as they run, and the tests step a TestWorld and compare the lines, their count or
 * their frame with what is expected. Journal.Begin hands out the journal a test reads, so its
 * place in the test decides what is counted; the names given to it are engine events to show
 * beside the bodies' own lines. Where a scene is loaded first, w.Load uses up frame 1, so the next
 * step is frame 2.
 */
using System.Collections;

namespace Quorvane.Platform.Tests;

public class RoutineTests
{
    static string Join(IEnumerable<string> lines) => string.Join(" ", lines);

    /// <summary>A behaviour with routines that can be started by name.</summary>
    public sealed class Ticker : Behaviour
    {
        /// <summary>
        /// It has no end of its own, so only a stop, its object or the world ends it. It is
        /// private, so starting it by name relies on a lookup that reaches private methods.
        /// </summary>
        IEnumerator Tick() { while (true) { Journal.Say("tick"); yield return null; } }
        public IEnumerator Tock() { while (true) { Journal.Say("tock"); yield return null; } }
        /// <summary>
        /// Endless too; from is filled by the argument that goes with the name in StartCoroutine.
        /// </summary>
        public IEnumerator Count(int from) { for (int i = from; ; i++) { Journal.Say($"count {i}"); yield return null; } }
    }

    [Fact]
    public void TheFirstSegmentRunsInsideStartCoroutine()
    {
        using var w = new TestWorld();
        var b = new GameObject("R").AddComponent<Ticker>();
        var j = Journal.Begin();

        IEnumerator Body()
        {
            Journal.Say("first segment");
            yield return null;
            Journal.Say("second segment");
        }
        IEnumerator NoWait() { Journal.Say("all at once"); yield break; }

        Journal.Say("before");
        // The body runs up to its first yield before the call returns, which puts "first segment"
        // ahead of "after".
        var r = b.StartCoroutine(Body());
        Journal.Say("after");
        // With no yield to wait on, the body is over before the handle is returned, so the handle
        // is never seen running.
        var done = b.StartCoroutine(NoWait());

        Assert.Equal("before first segment after all at once", Join(j.Lines));
        Assert.True(r.isRunning);
        Assert.False(done.isRunning);
        // One step takes Body past its only yield to its end, and the handle stops running in that
        // same step.
        w.Step();
        Assert.Equal("second segment", j.Lines[^1]);
        Assert.False(r.isRunning);
    }

    /// <summary>
    /// A routine started in the Update of frame 2 yields once; where it resumes: frames after 2,
    /// and the place in that frame among the Update, the animation step and drawing.
    /// </summary>
    [Theory]
    [InlineData("next frame", 1, "S.Update resumed [animate] [draw]")]
    [InlineData("0 s", 1, "S.Update resumed [animate] [draw]")]
    [InlineData("0.001 s, shorter than a frame", 1, "S.Update resumed [animate] [draw]")]
    [InlineData("3 frames of game time", 3, "S.Update resumed [animate] [draw]")]
    [InlineData("a hair over 3 frames of game time", 4, "S.Update resumed [animate] [draw]")]
    [InlineData("3 frames of real time", 3, "S.Update resumed [animate] [draw]")]
    [InlineData("until the flag set in frame 5", 3, "S.Update resumed [animate] [draw]")]
    [InlineData("end of frame", 0, "S.Update started [animate] [draw] resumed")]
    public void AWaitResumesOnTheFirstFrameAtOrAfterItsEndAndNeverInTheFrameItBegan(string wait, int framesLater, string resumeFrame)
    {
        using var w = new TestWorld();
        bool flag = false;
        IEnumerator Body()
        {
            Journal.Say("started");
            // The wait is made in frame 2 and counts from there: 3/60 s is over in frame 5, while
            // 0.051 s is not and takes until frame 6. A label with no case throws inside the
            // routine, so "resumed" never appears and the test fails.
            yield return wait switch
            {
                "next frame" => null,
                "0 s" => new WaitForSeconds(0f),
                "0.001 s, shorter than a frame" => new WaitForSeconds(0.001f),
                "3 frames of game time" => new WaitForSeconds(3 / 60f),
                "a hair over 3 frames of game time" => new WaitForSeconds(3 / 60f + 0.001f),
                "3 frames of real time" => new WaitForSecondsRealtime(3 / 60f),
                "until the flag set in frame 5" => new WaitUntil(() => flag),
                "end of frame" => new WaitForEndOfFrame(),
                _ => throw new ArgumentException(wait),
            };
            Journal.Say("resumed");
        }
        // Conditions are looked at after Update, so the flag set in frame 5's Update lets the
        // routine go on within frame 5, three frames after it began.
        var scene = Unique.Scene(() =>
            Build.Probe("S").InUpdateOf(2, p => p.StartCoroutine(Body())).InUpdateOf(5, _ => flag = true));
        w.Load(scene);
        var j = Journal.Begin("Update", "[animate]", "[draw]");

        // Covers frames 2 to 7, one more than the latest expected resume in frame 6.
        w.Step(6);

        // Comparing the whole list also shows that the routine resumed just once.
        Assert.Equal(new[] { 2 + framesLater }, j.FramesOf("resumed"));
        // For the end-of-frame wait this is frame 2 itself, which is why "started" stands in that
        // expected line and in no other.
        Assert.Equal(resumeFrame, Join(j.InFrame(2 + framesLater)));
    }

    [Fact]
    public void AFixedStepWaitResumesAfterTheNextFixedStepsFixedUpdateAndBeforeUpdate()
    {
        using var w = new TestWorld();
        IEnumerator Body()
        {
            // The wait begins in frame 2's Update, when that frame's fixed step is already past,
            // so the step in frame 3 is the first that can end it.
            yield return new WaitForFixedUpdate();
            Journal.Say("resumed");
        }
        var scene = Unique.Scene(() => Build.Probe("S").InUpdateOf(2, p => p.StartCoroutine(Body())));
        w.Load(scene);
        var j = Journal.Begin("FixedUpdate", "Update", "[fixed]");

        w.Step(3);

        // 1/60 s frames against 0.02 s fixed steps: frames 2 and 3 both have one
        Assert.Equal("S.FixedUpdate [fixed] S.Update", Join(j.InFrame(2)));
        Assert.Equal("S.FixedUpdate [fixed] resumed S.Update", Join(j.InFrame(3)));
    }

    /// <summary>An outer routine waits on an inner one that lasts some frames; it goes on in the frame the inner one ends, right after it.</summary>
    [Theory]
    [InlineData("yielded iterator", 2, "2:outer begins 2:inner begins 3:inner 1 4:inner 2 4:inner ends 4:outer goes on")]
    [InlineData("yielded handle", 2, "2:outer begins 2:inner begins 3:inner 1 4:inner 2 4:inner ends 4:outer goes on")]
    [InlineData("yielded iterator", 0, "2:outer begins 2:inner begins 2:inner ends 2:outer goes on")]
    [InlineData("handle of a finished routine", 0, "2:inner begins 2:inner ends 2:outer begins 2:outer goes on")]
    [InlineData("handle started earlier", 2, "2:inner begins 2:outer begins 3:inner 1 4:inner 2 4:inner ends 4:outer goes on")]
    public void ANestedRoutineRunsToItsEndBeforeTheOuterOneGoesOn(string how, int innerFrames, string expected)
    {
        using var w = new TestWorld();
        IEnumerator Inner()
        {
            Journal.Say("inner begins");
            // With innerFrames 0 the loop is skipped and Inner ends in its first segment without
            // yielding. With 2 it begins in frame 2 and ends in frame 4.
            for (int i = 1; i <= innerFrames; i++)
            {
                yield return null;
                Journal.Say($"inner {i}");
            }
            Journal.Say("inner ends");
        }
        IEnumerator Outer(Behaviour b)
        {
            // Starting it here runs Inner's first segment at once, so "inner begins" comes before
            // "outer begins" in these two cases.
            Coroutine? early = how is "handle of a finished routine" or "handle started earlier" ? b.StartCoroutine(Inner()) : null;
            Journal.Say("outer begins");
            // A bare iterator is started by the yield, while StartCoroutine runs the first segment
            // before the yield; the journal must read the same either way. Waiting on a routine
            // that is already over costs no frame, so the outer one goes on in frame 2.
            if (how == "yielded iterator") yield return Inner();
            else if (how == "yielded handle") yield return b.StartCoroutine(Inner());
            else yield return early;
            Journal.Say("outer goes on");
        }
        var scene = Unique.Scene(() => Build.Stage().InUpdateOf(2, p => p.StartCoroutine(Outer(p))));
        w.Load(scene);
        var j = Journal.Begin();

        w.Step(5);

        // Timed puts the frame number before each line, so the frame and the order within it are
        // checked together.
        Assert.Equal(expected, Join(j.Timed));
    }

    /// <summary>Two routines tick every frame; after frame 3 one of the stop calls is made.</summary>
    [Theory]
    [InlineData("handle of tick", false, true)]
    [InlineData("name Tick", false, true)]
    [InlineData("iterator of tock", true, false)]
    [InlineData("name Tock (started from an iterator, not by name)", true, true)]
    [InlineData("all", false, false)]
    public void StoppingEndsJustTheRoutinesAskedFor(string stop, bool tickGoesOn, bool tockGoesOn)
    {
        using var w = new TestWorld();
        var b = new GameObject("R").AddComponent<Ticker>();
        var tick = b.StartCoroutine("Tick");
        // The iterator is kept because stopping by iterator needs the very object that was
        // started; another call to Tock would give a different one.
        var tockBody = b.Tock();
        var tock = b.StartCoroutine(tockBody);
        w.Step(3);
        // Begins after the first three steps, so the ticks before the stop are not counted.
        var j = Journal.Begin();

        switch (stop)
        {
            case "handle of tick": b.StopCoroutine(tick); break;
            case "name Tick": b.StopCoroutine("Tick"); break;
            case "iterator of tock": b.StopCoroutine(tockBody); break;
            // A name matches only routines started by that name, so this call stops nothing and
            // both go on.
            case "name Tock (started from an iterator, not by name)": b.StopCoroutine("Tock"); break;
            case "all": b.StopAllCoroutines(); break;
        }
        w.Step(3);

        // A running routine ticks once a step, so three steps give 3 and a stopped routine gives
        // 0.
        Assert.Equal(tickGoesOn ? 3 : 0, j.Count("tick"));
        Assert.Equal(tockGoesOn ? 3 : 0, j.Count("tock"));
        Assert.Equal(tickGoesOn, tick.isRunning);
        Assert.Equal(tockGoesOn, tock.isRunning);
    }

    [Fact]
    public void ARoutineStartedByNameGetsItsArgument()
    {
        using var w = new TestWorld();
        var b = new GameObject("R").AddComponent<Ticker>();
        var j = Journal.Begin();

        b.StartCoroutine("Count", 7);
        // The first line comes from inside StartCoroutine and each step adds one, hence three
        // lines for two steps.
        w.Step(2);

        Assert.Equal("count 7 count 8 count 9", Join(j.Lines));
    }

    /// <summary>
    /// What happens to the owner after frame 2, and how often the routine ticks in the four frames
    /// after (a destroy lands at the end of the next frame, so that frame's tick still comes).
    /// </summary>
    [Theory]
    [InlineData("disable the behaviour", 4)]
    [InlineData("disable and enable the behaviour", 4)]
    [InlineData("deactivate the object", 0)]
    [InlineData("deactivate the parent", 0)]
    [InlineData("deactivate, then activate the object", 0)]
    [InlineData("destroy the object", 1)]
    [InlineData("destroy the behaviour", 1)]
    public void ARoutineStopsWithItsObjectButNotWithItsBehavioursEnabledFlag(string change, int ticks)
    {
        using var w = new TestWorld();
        var parent = new GameObject("P");
        var go = new GameObject("R");
        // The routine's object hangs under a parent so that one case can switch it off from above,
        // without touching the object itself.
        go.transform.SetParent(parent.transform, false);
        var b = go.AddComponent<Ticker>();
        var r = b.StartCoroutine("Tick");
        w.Step(2);
        var j = Journal.Begin();

        switch (change)
        {
            case "disable the behaviour": b.enabled = false; break;
            // The step in between runs with the behaviour disabled, so the flag really is off for
            // a whole frame.
            case "disable and enable the behaviour": b.enabled = false; w.Step(); b.enabled = true; break;
            case "deactivate the object": go.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            // The routine ends when the object goes inactive; activating it again a frame later
            // does not bring it back.
            case "deactivate, then activate the object": go.SetActive(false); w.Step(); go.SetActive(true); break;
            case "destroy the object": EngineObject.Destroy(go); break;
            case "destroy the behaviour": EngineObject.Destroy(b); break;
        }
        // Read after the switch, because two of the cases step a frame inside it and a tick from
        // that frame must not count.
        int before = j.Count("tick");
        w.Step(4);

        Assert.Equal(ticks, j.Count("tick") - before);
        // Only a routine that ticked in all four frames may still be running; the destroyed ones
        // ticked once and then ended.
        Assert.Equal(ticks == 4, r.isRunning);
    }

    [Fact]
    public void AWaitingRoutineOnADeactivatedObjectDoesNotResumeAfterItsWaitEnds()
    {
        using var w = new TestWorld();
        var go = new GameObject("R");
        var b = go.AddComponent<Ticker>();
        var j = Journal.Begin();
        IEnumerator Body() { yield return new WaitForSeconds(0.05f); Journal.Say("resumed"); }

        // The wait lasts three frames at 60 a second, so the routine is still waiting when its
        // object is switched off.
        b.StartCoroutine(Body());
        go.SetActive(false);
        w.Step();
        go.SetActive(true);
        // Ten active frames go far past the wait's end, so a routine that was merely paused would
        // have resumed by now.
        w.Step(10);

        Assert.Empty(j.Lines);
        // The routine is dropped from the engine's count, not left there waiting for good.
        Assert.Equal(0, w.Engine.PendingRoutineCount);
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectLogsAndRunsNothing()
    {
        using var w = new TestWorld();
        var go = new GameObject("Sleeper");
        var b = go.AddComponent<Ticker>();
        go.SetActive(false);
        var j = Journal.Begin();

        // A handle comes back even though nothing was started, so callers can ask isRunning
        // without a null check.
        var r = b.StartCoroutine("Tick");
        w.Step(2);

        Assert.False(r.isRunning);
        Assert.Empty(j.Lines);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("'Sleeper' is inactive"));
    }

    [Fact]
    public void AnExceptionInARoutineIsLoggedAndEndsOnlyThatRoutine()
    {
        using var w = new TestWorld();
        var b = new GameObject("R").AddComponent<Ticker>();
        // Yields once before throwing, so the exception comes out while the world is stepping and
        // not inside StartCoroutine.
        IEnumerator Faulty() { yield return null; throw new InvalidOperationException("routine broke"); }
        var j = Journal.Begin();

        var bad = b.StartCoroutine(Faulty());
        var good = b.StartCoroutine("Tick");
        w.Step(3);

        Assert.False(bad.isRunning);
        Assert.True(good.isRunning);
        // One tick at the start and one for each of the three steps: the other routine lost no
        // frame, not even the one with the exception.
        Assert.Equal(4, j.Count("tick"));
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("routine broke"));
    }
}
