/*
 * Steps the movement and visual effect components through simulated time and checks position,
 * scale, colour, posts and spawned objects along the way. Kit.NewEar listens for the names the
 * components post and keeps the frame of each, which lets a test tie a post to the frame of a
 * landing. PuffTemplate supplies the particle object and Spawned looks for its clone. Bounds on
 * time and position leave room for whole frames, because a movement can end only on a step.
 */
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Foundation.Tests.Motion;

public class MotionTests
{
    const string Puff = "FoundationTest_Puff";

    /// <summary>
    /// Registers the template before fetching it. It has to be called inside an open TestWorld, as
    /// the tests here do.
    /// </summary>
    static GameObject PuffTemplate()
    {
        TemplateRegistry.Register(Puff, () => new GameObject(Puff));
        return Templates.Get(Puff)!;
    }

    /// <summary>
    /// Clones carry the template's name with "(Clone)" added, so the template itself is not
    /// mistaken for a spawned one.
    /// </summary>
    static GameObject? Spawned() => GameObject.Find(Puff + "(Clone)");

    [Theory]
    [InlineData("Arrived", true)]
    [InlineData("Arrived", false)] // no sparkle set: the landing is still announced
    [InlineData("", true)]
    public void MoveToPosRisesJumpsAcrossAndDropsOntoItsEndThenPostsItsName(string method, bool particles)
    {
        using var w = new TestWorld();
        var ear = Kit.NewEar("Arrived");
        var go = GameObject.Create("Dumpling", new Vector3(-3, 0, 0));
        var m = go.AddComponent<MoveToPos>();
        m.startPos = new Vector3(-3, 0, 0);
        m.endPos = new Vector3(4, 1, 0);
        m.methodName = method;
        if (particles) m.goParticles = PuffTemplate();

        // The object must still be at its start after three quarters of a second; the movement
        // falls in the 120 steps below.
        w.StepSeconds(0.75f);
        Assert.Equal(new Vector3(-3, 0, 0), go.transform.localPosition);
        float top = 0;
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            top = MathF.Max(top, go.transform.localPosition.Y);
            // Close to the top, x may be the start's -3 or the end's 4 and nothing between, which
            // rules out a slide across.
            if (go.transform.localPosition.Y > 7.99f) Assert.True(go.transform.localPosition.X is -3f or 4f, "it rises and drops straight, jumping across at the top");
        }

        // The top is hit exactly, so the rise stops at 8 without passing it, even between two
        // frames' worth of movement.
        Assert.Equal(8f, top);
        Assert.Equal(new Vector3(4, 1, 0), go.transform.localPosition);
        Assert.Equal(method == "" ? 0 : 1, ear.Count("Arrived"));
        // The particles hang on the name as well as on the template: with an empty name nothing is
        // posted and nothing is spawned.
        Assert.Equal(method != "" && particles, Spawned() != null);
        if (Spawned() is { } p) Assert.Equal(new Vector3(4, 1, 0), p.transform.position);
    }

    [Fact]
    public void MoveToPosWhoseEndIsAtTheTopLandsInTheFrameOfTheJump()
    {
        using var w = new TestWorld();
        var ear = Kit.NewEar("Arrived");
        var go = GameObject.Create("Bun", Vector3.Zero);
        var m = go.AddComponent<MoveToPos>();
        // Here y is already the top height of 8, so no drop is left after the jump.
        m.endPos = new Vector3(5, 8, -1);
        m.methodName = "Arrived";

        // Stops in the very frame in which x changes, so the post counted next must have been made
        // in that frame too.
        Assert.True(w.StepUntil(() => go.transform.localPosition.X == 5f, 200));

        Assert.Equal(1, ear.Count("Arrived"));
        Assert.Equal(Time.frameCount, ear.Heard[0].frame);
    }

    [Theory]
    [InlineData("Gone", true, true)]
    [InlineData("Gone", false, false)]
    [InlineData("", true, false)]
    public void MoveToRightSendsTheBodyOffAt40AndPostsWhenItStarts(string method, bool particles, bool spawns)
    {
        using var w = new TestWorld();
        var ear = Kit.NewEar("Gone");
        var go = GameObject.Create("Plate", new Vector3(-8, 0, 0));
        // Without gravity the velocity compared below stays purely horizontal.
        go.AddComponent<Rigidbody2D>().gravityScale = 0;
        var m = go.AddComponent<MoveToRight>();
        m.methodName = method;
        if (particles) m.goParticles = PuffTemplate();

        w.Step();
        Assert.Equal(new Vector2(40, 0), go.GetComponent<Rigidbody2D>()!.velocity);
        Assert.Equal(method == "" ? 0 : 1, ear.Count("Gone"));
        Assert.Equal(spawns, Spawned() != null);

        w.StepSeconds(0.2f);
        // From -8, 0.2 seconds at 40 units a second cover 8 units and end near 0; one unit either
        // way allows for whole frames.
        Assert.InRange(go.transform.position.X, -1f, 1f);
    }

    [Fact]
    public void EnterExitSlidesInOverItsTimeAndPostsTheFrameAfterItArrives()
    {
        using var w = new TestWorld();
        var ear = Kit.NewEar("FoodDrag_EnableDrag");
        var go = GameObject.Create("Hot pot plate", new Vector3(-8, -2, 0));
        var ee = go.AddComponent<EnterExit>();
        ee.EnterPos = new Vector3(0, -2, 0);
        w.Step();

        // the first of the slide's steps runs inside the call, one a frame after it
        ee.EnterExit_Enter();
        // The -1 marks that the slide has not arrived, so the loop notes only the first frame at
        // the goal.
        int called = Time.frameCount, arrived = -1;
        for (int i = 0; i < 60 && ear.Count("FoodDrag_EnableDrag") == 0; i++)
        {
            w.Step();
            if (arrived < 0 && go.transform.position == ee.EnterPos) arrived = Time.frameCount;
        }

        // Both ends count, since the first step ran in the frame of the call: called in frame 10
        // and arrived in frame 40 makes 31 steps.
        int steps = arrived - called + 1;
        // The steps must fill the half second and may overrun it by one frame at most; 1e-4
        // absorbs rounding.
        Assert.InRange(steps * TestWorld.FrameTime, 0.5f - 1e-4f, 0.5f + TestWorld.FrameTime + 1e-4f);
        Assert.Equal(1, ear.Count("FoodDrag_EnableDrag"));
        Assert.Equal(arrived + 1, ear.Heard[0].frame);
    }

    [Fact]
    public void TwoEntersWithinTheTimeSlideTogetherAndPostTwice()
    {
        using var w = new TestWorld();
        var ear = Kit.NewEar("FoodDrag_EnableDrag");
        var go = GameObject.Create("Plate", new Vector3(-8, 0, 0));
        var ee = go.AddComponent<EnterExit>();
        ee.EnterPos = new Vector3(2, 0, 0);
        w.Step();
        ee.EnterExit_Enter();
        w.StepSeconds(0.2f);
        // The second enter comes by message while the first slide is still under way. Neither
        // cancels the other, so each posts at its own end and two posts are expected.
        NotificationCenter.DefaultCenter().PostNotification(null, "EnterExit_Enter");
        w.StepSeconds(1f);

        Assert.Equal(ee.EnterPos, go.transform.position);
        Assert.Equal(2, ear.Count("FoodDrag_EnableDrag"));
    }

    [Theory]
    [InlineData("FoodDrag_EnableDrag", true)]
    [InlineData("", false)]
    public void EnterExitRaisesDustAndTheWhipOnlyWithANameToPost(string name, bool dust)
    {
        using var w = new TestWorld();
        var sm = SoundManager.Place();
        var go = GameObject.Create("Bowl", new Vector3(-8, 1, 0));
        var ee = go.AddComponent<EnterExit>();
        ee.EnterPos = new Vector3(1, 1, 0);
        ee.EnterMethodName = name;
        ee.ParticleDust = PuffTemplate();
        ee.clipWhip = Kit.Clip("whip", 1f);
        w.Step();

        NotificationCenter.DefaultCenter().PostNotification(null, "EnterExit_Enter");
        // Longer than the default half second, so the slide is over and the dust and sound, if
        // any, have begun.
        w.StepSeconds(0.6f);

        Assert.Equal(dust, Spawned() != null);
        Assert.Equal(dust, sm.efxSource!.isPlaying);
        if (Spawned() is { } d)
        {
            // Against an EnterPos of (1, 1, 0) the dust has the same height, an x lower by 2 and a
            // z lower by 9.
            Assert.Equal(new Vector3(-1, 1, -9), d.transform.position);
            Assert.Equal(270f, d.transform.eulerAngles.Y, 2);
        }
    }

    [Fact]
    public void EnterExitSlidesBackOutAndIsDestroyed()
    {
        using var w = new TestWorld();
        var go = GameObject.Create("Plate", new Vector3(-8, 0, 0));
        var ee = go.AddComponent<EnterExit>();
        ee.EnterPos = new Vector3(0, 0, 0);
        ee.MoveTime = 0.3f;
        w.Step();
        ee.EnterExit_Enter();
        // The slide takes 0.3 seconds here, so it is finished before the exit is posted.
        w.StepSeconds(0.4f);
        Assert.Equal(ee.EnterPos, go.transform.position);

        NotificationCenter.DefaultCenter().PostNotification(null, "EnterExit_Exit");
        w.StepSeconds(0.2f);
        // Two thirds of the way through the exit time the object must be between the two places.
        // The wide range proves that it slides without fixing its pace.
        Assert.InRange(go.transform.position.X, -7f, -1f);
        w.StepSeconds(0.2f);

        Assert.True(go == null);
    }

    [Fact]
    public void ZoomInOutSwingsTheScaleFromItsSizeToATenthMore()
    {
        using var w = new TestWorld();
        var go = new GameObject("Timer");
        go.transform.localScale = new Vector3(2, 2, 3);
        go.AddComponent<ZoomInOut>();
        // Starts from the opposite extremes, so the first sample replaces both.
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 150; i++)
        {
            w.Step();
            var s = go.transform.localScale;
            Assert.Equal(s.X, s.Y);
            Assert.Equal(3f, s.Z);
            lo = MathF.Min(lo, s.X);
            hi = MathF.Max(hi, s.X);
        }
        Assert.InRange(lo, 2f, 2.005f);
        // The swing adds 0.1 to the scale itself, not ten per cent of it: from 2 it peaks at 2.1,
        // where ten per cent would give 2.2.
        Assert.InRange(hi, 2.095f, 2.1f + 1e-5f);
    }

    [Fact]
    public void BlinkReplacesTheTintWithWhiteOfPulsingAlpha()
    {
        using var w = new TestWorld();
        var go = new GameObject("Outline");
        var sr = go.AddComponent<SpriteRenderer>();
        // Starts as pure red, so green and blue at 1 below can come only from the tint being
        // overwritten.
        sr.color = new Color(1, 0, 0, 1);
        go.AddComponent<Blink>();

        w.Step(20);

        Assert.Equal(1f, sr.color.R);
        Assert.Equal(1f, sr.color.G);
        Assert.Equal(1f, sr.color.B);
        // Alpha follows the world's time and not the component's age: at 0.1 seconds it is the
        // sine of 0.5, about 0.48. The absolute value keeps it from going negative.
        Assert.Equal(MathF.Abs(MathF.Sin(Time.time * 5f)), sr.color.A, 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void FadeOutFadesOverItsTimeThenDestroysAndWithNoTimeAtOnce(float seconds)
    {
        using var w = new TestWorld();
        var go = new GameObject("Smoke");
        var sr = go.AddComponent<SpriteRenderer>();
        go.AddComponent<FadeOut>().FadeOutTime = seconds;

        w.Step();
        // A time of zero has no fade to sample: the object goes in its first frame, and without an
        // error in the log.
        if (seconds == 0f)
        {
            Assert.True(go == null, "gone at the end of the frame it started in");
            Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
            return;
        }
        w.StepSeconds(0.5f);
        // Half of the one second has passed, plus the first step, so alpha sits at or a little
        // below one half.
        Assert.InRange(sr.color.A, 0.45f, 0.52f);
        w.StepSeconds(0.45f);
        Assert.True(go != null);
        Assert.InRange(sr.color.A, 0f, 0.07f);
        // Brings the total to 1.05 seconds, just past the end of the fade, where the object itself
        // must go.
        w.StepSeconds(0.1f);
        Assert.True(go == null);
    }
}
