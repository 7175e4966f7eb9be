/*
 * Checks single tweens from creation to kill: timing, loops, delays, pausing, callbacks, time
 * scale, destroyed targets and the shortcut for each kind of property. A test makes a tween in a
 * fresh TestWorld, steps whole frames of 1/60 s, and compares the target's value and the callback
 * counts with what that much time should give. A tween advances in its own step of the frame,
 * after Update and the coroutines, so one made in Update moves in the same frame, and a routine
 * waiting on one resumes a frame later. Eases are set to linear where a value partway matters.
 */
using System.Collections;

namespace Quorvane.Platform.Tests;

public class TweenTests
{
    /// <summary>
    /// An absolute tolerance: as a float it selects a different Assert.Equal overload from the int
    /// arguments used elsewhere, which give decimal places.
    /// </summary>
    const float Tol = 1e-3f;

    static Transform Thing(string name = "Thing", float x = 0f) => GameObject.Create(name, new Vector3(x, 0, 0)).transform;

    [Fact]
    public void AMoveReachesItsTargetOnTheFrameItsTimeIsUpAndFiresEachCallbackOnce()
    {
        using var w = new TestWorld();
        var t = Thing();
        int starts = 0, updates = 0, completes = 0, kills = 0, completeFrame = -1;
        var tw = t.TweenMove(new Vector3(6, 3, 0), 0.5f).SetEase(Ease.Linear)
            .OnStart(() => starts++).OnUpdate(() => updates++)
            .OnComplete(() => { completes++; completeFrame = Time.frameCount; }).OnKill(() => kills++);
        int frame0 = Time.frameCount;

        // Half of the 30 frames that 0.5 s takes, so both axes are halfway.
        w.Step(15);
        Assert.Equal(3f, t.position.X, Tol);
        Assert.Equal(1.5f, t.position.Y, Tol);
        Assert.True(tw.IsPlaying());

        // Goes 5 frames past the end, so a callback that fired again, or an update after
        // completion, would show in the counts.
        w.Step(20);
        Assert.Equal(new Vector3(6, 3, 0), t.position);
        // OnUpdate runs on each of the 30 frames, the last one included. OnKill runs as well,
        // because a finished tween is killed by default.
        Assert.Equal((1, 30, 1, 1), (starts, updates, completes, kills));
        Assert.Equal(frame0 + 30, completeFrame);
        Assert.False(tw.IsActive());
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Theory]
    // loops, type, frames played (1/60 s each) of a 0.5 s linear tween of x from 0 to 10, x then
    [InlineData(1, LoopType.Restart, 40, 10f)]
    [InlineData(3, LoopType.Restart, 40, 3.3333f)]   // a third into the second cycle
    [InlineData(3, LoopType.Restart, 200, 10f)]
    [InlineData(2, LoopType.Yoyo, 40, 6.6667f)]      // a third of the way back
    [InlineData(2, LoopType.Yoyo, 200, 0f)]          // an even count of yoyo cycles ends at the start
    [InlineData(3, LoopType.Yoyo, 200, 10f)]
    [InlineData(3, LoopType.Incremental, 40, 13.3333f)]
    [InlineData(3, LoopType.Incremental, 200, 30f)]
    public void LoopsEndWhereTheirTypeSays(int loops, LoopType type, int frames, float expectedX)
    {
        using var w = new TestWorld();
        var t = Thing();
        int steps = 0;
        var tw = t.TweenMoveX(10, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnStepComplete(() => steps++);
        w.Step(frames);
        Assert.Equal(expectedX, t.position.X, 3);
        // 200 frames are 3.33 s, longer than three cycles of 0.5 s, while 40 frames are 0.667 s
        // and finish a single cycle only.
        bool done = frames / 60f >= 0.5f * loops;
        Assert.Equal(done, !tw.IsActive());
        // An unfinished tween has stepped once per 30 whole frames, so 40 frames give 1. A
        // finished one has stepped once per loop, the last included.
        Assert.Equal(done ? loops : (int)(frames / 30f), steps);
    }

    [Fact]
    public void AnEndlessLoopNeverCompletesAndCompleteLeavesItRunning()
    {
        using var w = new TestWorld();
        var t = Thing();
        bool completed = false;
        var tw = t.TweenScale(2f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        float min = float.MaxValue, max = float.MinValue;
        // 600 frames are 10 s, or 40 cycles of 0.25 s, which is the loop count expected below.
        for (int i = 0; i < 600; i++)
        {
            w.Step();
            min = Math.Min(min, t.localScale.X);
            max = Math.Max(max, t.localScale.X);
        }
        // An endless loop has no end to jump to, so Complete changes nothing and the tween is
        // still playing a frame later.
        tw.Complete();
        w.Step();
        Assert.True(tw.IsPlaying());
        Assert.False(completed);
        Assert.Equal(1f, min, 2);
        Assert.Equal(2f, max, 2);
        Assert.Equal(40, tw.CompletedLoops());
        // Kill without completing leaves the scale wherever the loop had brought it.
        tw.Kill();
        float held = t.localScale.X;
        w.Step(10);
        Assert.Equal(held, t.localScale.X);
    }

    [Fact]
    public void ADelayHoldsTheTweenAndItsStartValueIsReadWhenTheDelayEnds()
    {
        using var w = new TestWorld();
        var t = Thing();
        int startFrame = -1, completeFrame = -1;
        int frame0 = Time.frameCount;
        // 0.26 s is 15.6 frames, so the delay runs out inside frame 16, and what is left of that
        // frame already counts towards the move.
        t.TweenMoveX(10, 1f).SetEase(Ease.Linear).SetDelay(0.26f)
            .OnStart(() => startFrame = Time.frameCount).OnComplete(() => completeFrame = Time.frameCount);

        w.Step(10);
        t.position = new Vector3(4, 0, 0); // moved by something else while the tween waits
        w.Step(5);
        Assert.Equal(4f, t.position.X);
        Assert.Equal(-1, startFrame);

        w.Step(); // 16 frames = 0.2667 s: 0.0067 s into the tween, which starts from x = 4
        Assert.Equal(frame0 + 16, startFrame);
        // 6 units in 1 s for 0.0067 s is 0.04, so x is about 4.04. A start value read at creation
        // would give about 0.07.
        Assert.Equal(4f + 6f * (16 / 60f - 0.26f), t.position.X, Tol);

        w.Step(100);
        Assert.Equal(frame0 + 76, completeFrame); // 0.26 + 1 s is passed in frame 76 (1.2667 s), not 75 (1.25 s)
        Assert.Equal(10f, t.position.X);
    }

    [Fact]
    public void ATweenIsKilledWhenItsTargetIsDestroyedAndNothingIsLogged()
    {
        using var w = new TestWorld();
        var t = Thing();
        var sr = t.gameObject.AddComponent<SpriteRenderer>();
        bool killed = false, completed = false;
        var move = t.TweenMoveX(10, 1f).OnKill(() => killed = true).OnComplete(() => completed = true);
        // The target here is a component of the object, not its transform, so destroying the
        // object has to end this tween too.
        var fade = sr.TweenFade(0f, 1f);
        var seq = Tweens.Sequence().Append(t.TweenScale(3f, 0.5f)).AppendInterval(1f);
        w.Step(10);

        EngineObject.Destroy(t.gameObject);
        // Gives the destruction and the tween step time to run before the state is checked.
        w.Step(2);

        // The variable still refers to an object, so this relies on the type's own == operator,
        // which treats a destroyed object as null.
        Assert.True(t == null);
        Assert.True(killed);
        Assert.False(completed);
        Assert.False(move.IsActive());
        Assert.False(fade.IsActive());
        Assert.True(seq.IsActive()); // the sequence goes on without the tween of the destroyed object
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
        // 102 frames in all are 1.7 s, past the 1.5 s of the sequence, whose length still includes
        // the lost scale tween.
        w.Step(90);
        Assert.False(seq.IsActive());
    }

    [Theory]
    [InlineData(false, 5f, false)]
    [InlineData(true, 10f, true)]
    public void TweenKillStopsTheTweensOfThatTargetOnlyAndCanCompleteThem(bool complete, float expectedX, bool expectCompleted)
    {
        using var w = new TestWorld();
        var t = Thing();
        var other = Thing("Other");
        bool completed = false;
        t.TweenMoveX(10, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        t.TweenScale(2f, 1f);
        other.TweenMoveX(10, 1f);
        w.Step(30);

        // The return value counts the tweens stopped: the move and the scale of this target, not
        // the one on Other.
        Assert.Equal(2, t.TweenKill(complete));
        w.Step(10);

        // 30 frames of a 1 s move reach 5. Completing takes it to 10 and runs OnComplete; a plain
        // kill does neither.
        Assert.Equal(expectedX, t.position.X, Tol);
        Assert.Equal(expectCompleted, completed);
        Assert.False(Tweens.IsTweening(t));
        Assert.True(Tweens.IsTweening(other));
        Assert.Equal(1, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void CompleteJumpsToTheEndAtOnceEvenBeforeTheTweenStarted()
    {
        using var w = new TestWorld();
        var t = Thing();
        int completes = 0, starts = 0;
        // Yoyo with an odd count of loops ends at the target, so three loops finish at (2, 3); two
        // would finish at the start.
        var tw = t.TweenMove(new Vector3(2, 3, 0), 1f).SetDelay(5f).SetLoops(3, LoopType.Yoyo)
            .OnStart(() => starts++).OnComplete(() => completes++);
        // One frame leaves the tween deep in its 5 s delay, so OnStart has not run yet.
        w.Step();

        tw.Complete();

        Assert.Equal(new Vector3(2, 3, 0), t.position);
        // Completing early still runs OnStart, once, so a callback pair that sets up and tears
        // down stays balanced.
        Assert.Equal((1, 1), (starts, completes));
        Assert.False(tw.IsActive());
        // Both calls find an inactive tween and do nothing; OnComplete must not run a second time.
        tw.Complete();
        tw.Kill(true);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void AtTimeScaleZeroUnscaledTweensPlayAndScaledOnesHold()
    {
        using var w = new TestWorld();
        var a = Thing("Scaled");
        var b = Thing("Unscaled");
        bool called = false, calledScaled = false;
        a.TweenMoveX(10, 0.5f);
        // Passing true makes the tween follow unscaled time, so it plays on while the scale is 0.
        b.TweenMoveX(10, 0.5f).SetUpdate(true);
        // Without the last argument a delayed call ignores the time scale, the opposite of a
        // tween's default.
        VirtualTweens.DelayedCall(0.2f, () => called = true);
        VirtualTweens.DelayedCall(0.2f, () => calledScaled = true, ignoreTimeScale: false);
        Time.timeScale = 0f;

        w.Step(40);

        Assert.Equal(0f, a.position.X);
        Assert.Equal(10f, b.position.X);
        Assert.True(called);
        Assert.False(calledScaled);
        // The held tween and call pick up their full remaining time from here, and 40 frames cover
        // both 0.5 s and 0.2 s.
        Time.timeScale = 1f;
        w.Step(40);
        Assert.Equal(10f, a.position.X);
        Assert.True(calledScaled);
    }

    [Fact]
    public void PauseHoldsATweenAndPlayGoesOnFromThere()
    {
        using var w = new TestWorld();
        var t = Thing();
        var tw = t.TweenMoveX(10, 1f).SetEase(Ease.Linear);
        w.Step(15);
        tw.Pause();
        // The 30 paused frames must not count: 15 before and 15 after the pause make 30 frames of
        // play, which is x = 5.
        w.Step(30);
        Assert.Equal(2.5f, t.position.X, Tol);
        Assert.False(tw.IsPlaying());
        tw.Play();
        w.Step(15);
        Assert.Equal(5f, t.position.X, Tol);
        // Pausing by target returns the number of tweens paused.
        Assert.Equal(1, Tweens.Pause(t));
        w.Step(15);
        Assert.Equal(5f, t.position.X, Tol);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        using var w = new TestWorld();
        var a = Thing("A");
        var b = Thing("B");
        int updates = 0;
        a.TweenMoveX(1, 0.1f).OnComplete(() => throw new InvalidOperationException("boom in OnComplete"));
        // The throw comes on the third update alone, so the later frames show whether the tween
        // carries on after it.
        b.TweenMoveX(10, 1f).SetEase(Ease.Linear).OnUpdate(() => { updates++; if (updates == 3) throw new InvalidOperationException("boom in OnUpdate"); });
        var late = new GameObject("Late").AddComponent<Probe>();
        var j = Journal.Begin("LateUpdate");

        w.Step(30);

        Assert.True(w.Logged("boom in OnComplete"));
        Assert.True(w.Logged("boom in OnUpdate"));
        Assert.Equal(1f, a.position.X);
        Assert.Equal(5f, b.position.X, Tol); // the throwing tween kept going
        // One LateUpdate for each of the 30 frames: neither exception cut a frame short before
        // that stage.
        Assert.Equal(30, j.Count("Late.LateUpdate"));
    }

    [Fact]
    public void ATweenMadeInUpdatePlaysFromThatFrameAndOneMadeInACallbackFromTheNext()
    {
        using var w = new TestWorld();
        var t = Thing();
        var u = Thing("U");
        Tween? chained = null;
        // Made in the Update of frame 3, so the tween step of that same frame already moves it by
        // 1/60.
        var stage = Build.Stage().InUpdateOf(3, _ =>
            t.TweenMoveX(1, 1f).SetEase(Ease.Linear).OnComplete(() => chained = u.TweenMoveX(1, 1f).SetEase(Ease.Linear)));
        w.Step(3);
        Assert.Equal(1 / 60f, t.position.X, 4);
        // 59 more frames make 60 frames of play, so the move ends in this last one, and its
        // callback creates the second tween there.
        w.Step(59);
        Assert.Equal(1f, t.position.X);
        Assert.NotNull(chained);
        Assert.Equal(0f, u.position.X); // made during the tween step: starts on the next frame
        w.Step();
        Assert.Equal(1 / 60f, u.position.X, 4);
    }

    /// <summary>Each shortcut's end value, and the value halfway with a linear ease.</summary>
    [Theory]
    [InlineData("TweenMove", 2f, 4f)]
    [InlineData("TweenLocalMove under a parent", 1.5f, 3f)]
    [InlineData("TweenMoveY", 2f, 4f)]
    [InlineData("TweenLocalMoveX", 1f, 2f)]
    [InlineData("TweenScale", 1.5f, 2f)]
    [InlineData("TweenScaleY", 2f, 3f)]
    [InlineData("TweenRotate the short way from 350 to 10", 0f, 10f)]
    [InlineData("TweenRotate 360 beyond", 180f, 0f)]
    [InlineData("TweenLocalRotate added", 45f, 90f)]
    [InlineData("TweenAnchorPos", 50f, 100f)]
    [InlineData("TweenAnchorPosY", -25f, -50f)]
    [InlineData("TweenSizeDelta", 150f, 200f)]
    [InlineData("SpriteRenderer.TweenFade", 0.5f, 0f)]
    [InlineData("SpriteRenderer.TweenColor", 0.5f, 0f)]
    [InlineData("Image.TweenFade", 0.5f, 0f)]
    [InlineData("Image.TweenFillAmount", 0.75f, 0.5f)]
    [InlineData("Text.TweenFade", 0.6f, 0.2f)]
    [InlineData("CanvasGroup.TweenFade", 0.5f, 0f)]
    [InlineData("Material.TweenFade", 0.5f, 0f)]
    [InlineData("Camera.TweenOrthoSize", 4f, 3f)]
    [InlineData("Tweens.To float", 5f, 10f)]
    [InlineData("Tweens.To int", 50f, 100f)]
    [InlineData("Tweens.To Color", 0.5f, 1f)]
    [InlineData("TweenJump", 2f, 4f)]
    public void ShortcutsTweenTheirProperty(string what, float half, float end)
    {
        using var w = new TestWorld();
        var go = new GameObject("Subject");
        var t = go.transform;
        Func<float> read;
        Tweener tw;
        switch (what)
        {
            case "TweenMove": tw = t.TweenMove(new Vector3(4, 0, 0), 1f); read = () => t.position.X; break;
            case "TweenLocalMove under a parent":
            {
                var parent = GameObject.Create("Parent", new Vector3(10, 0, 0));
                t.SetParent(parent.transform, false);
                // The parent was joined without keeping the world pose, so local x is 0 while
                // world x is 10. Reading the local value tells a local move from a world one.
                tw = t.TweenLocalMove(new Vector3(3, 0, 0), 1f);
                read = () => t.localPosition.X;
                Assert.Equal(10f, t.position.X);
                break;
            }
            case "TweenMoveY": tw = t.TweenMoveY(4, 1f); read = () => t.position.Y; break;
            case "TweenLocalMoveX": tw = t.TweenLocalMoveX(2, 1f); read = () => t.localPosition.X; break;
            // Reads z to show that a single number scales all three axes.
            case "TweenScale": tw = t.TweenScale(2f, 1f); read = () => t.localScale.Z; break;
            case "TweenScaleY": tw = t.TweenScaleY(3f, 1f); read = () => t.localScale.Y; break;
            case "TweenRotate the short way from 350 to 10":
                t.eulerAngles = new Vector3(0, 0, 350);
                // The short way is 20 degrees up through 360, so halfway reads 0. Going the long
                // way down would read 180 there.
                tw = t.TweenRotate(new Vector3(0, 0, 10), 1f);
                read = () => t.eulerAngles.Z;
                break;
            // The short way to 360 would be no turn at all. This mode goes the full round: 180
            // halfway, and 360 reads back as 0.
            case "TweenRotate 360 beyond": tw = t.TweenRotate(new Vector3(0, 0, 360), 1f, RotateMode.FastBeyond360); read = () => t.eulerAngles.Z; break;
            case "TweenLocalRotate added":
                t.localEulerAngles = new Vector3(0, 0, 0);
                tw = t.TweenLocalRotate(new Vector3(0, 0, 90), 1f, RotateMode.LocalAxisAdd);
                read = () => t.localEulerAngles.Z;
                break;
            case "TweenAnchorPos":
            {
                var r = go.AddComponent<RectTransform>();
                tw = r.TweenAnchorPos(new Vector2(100, 0), 1f);
                read = () => r.anchoredPosition.X;
                break;
            }
            case "TweenAnchorPosY":
            {
                var r = go.AddComponent<RectTransform>();
                tw = r.TweenAnchorPosY(-50, 1f);
                read = () => r.anchoredPosition.Y;
                break;
            }
            case "TweenSizeDelta":
            {
                var r = go.AddComponent<RectTransform>();
                // The expected 150 halfway implies a starting size of 100, the default of a new
                // RectTransform.
                tw = r.TweenSizeDelta(new Vector2(200, 200), 1f);
                read = () => r.sizeDelta.Y;
                break;
            }
            case "SpriteRenderer.TweenFade":
            {
                var sr = go.AddComponent<SpriteRenderer>();
                sr.color = new Color(1, 0, 0, 1);
                tw = sr.TweenFade(0, 1f);
                // Checks on each read that a fade leaves the colour channels alone and changes
                // alpha only.
                read = () => { Assert.Equal(1f, sr.color.R); return sr.color.A; };
                break;
            }
            case "SpriteRenderer.TweenColor":
            {
                var sr = go.AddComponent<SpriteRenderer>();
                tw = sr.TweenColor(new Color(1, 0, 0, 1), 1f);
                // A new renderer is white, so going to red takes green from 1 to 0 while red does
                // not change.
                read = () => sr.color.G;
                break;
            }
            case "Image.TweenFade":
            {
                var img = go.AddComponent<Image>();
                tw = img.TweenFade(0, 1f);
                read = () => img.color.A;
                break;
            }
            case "Image.TweenFillAmount":
            {
                var img = go.AddComponent<Image>();
                tw = img.TweenFillAmount(0.5f, 1f);
                read = () => img.fillAmount;
                break;
            }
            case "Text.TweenFade":
            {
                var txt = go.AddComponent<Text>();
                tw = txt.TweenFade(0.2f, 1f);
                read = () => txt.color.A;
                break;
            }
            case "CanvasGroup.TweenFade":
            {
                var g = go.AddComponent<CanvasGroup>();
                tw = g.TweenFade(0, 1f);
                read = () => g.alpha;
                break;
            }
            case "Material.TweenFade":
            {
                var m = new Material();
                // A material belongs to no game object, so the tween has a target that is not a
                // component.
                tw = m.TweenFade(0, 1f);
                read = () => m.color.A;
                break;
            }
            case "Camera.TweenOrthoSize":
            {
                var cam = go.AddComponent<Camera>();
                tw = cam.TweenOrthoSize(3f, 1f);
                read = () => cam.orthographicSize;
                break;
            }
            case "Tweens.To float":
            {
                float v = 0;
                // The tween reads and writes a captured local through the two delegates, with no
                // engine object as target.
                tw = Tweens.To(() => v, x => v = x, 10f, 1f);
                read = () => v;
                break;
            }
            case "Tweens.To int":
            {
                int v = 0;
                tw = Tweens.To(() => v, x => v = x, 100, 1f);
                read = () => v;
                break;
            }
            case "Tweens.To Color":
            {
                var c = Color.Black;
                tw = Tweens.To(() => c, x => c = x, Color.White, 1f);
                read = () => c.B;
                break;
            }
            case "TweenJump":
                tw = t.TweenJump(new Vector3(4, 0, 0), 2f, 1, 1f);
                // The height is checked only near x = 2, the top of the single jump, where it must
                // equal the jump power of 2. At the end the guard skips it.
                read = () => { if (MathF.Abs(t.position.X - 2f) < 0.01f) Assert.Equal(2f, t.position.Y, 2); return t.position.X; };
                break;
            default: throw new ArgumentException(what);
        }
        // Set after creation but before the first step, so it holds for the whole tween and
        // halfway in time is halfway in value.
        tw.SetEase(Ease.Linear);
        w.Step(30);
        Assert.Equal(half, read(), 2);
        // One frame more than the remaining 30, so rounding in the summed frame times cannot leave
        // the tween unfinished.
        w.Step(31);
        Assert.Equal(end, read(), 3);
        Assert.False(tw.IsActive());
    }

    [Theory]
    [InlineData("punch position")]
    [InlineData("punch scale")]
    [InlineData("punch rotation")]
    [InlineData("shake position")]
    [InlineData("shake rotation")]
    [InlineData("shake scale")]
    [InlineData("camera shake")]
    public void PunchesAndShakesMoveWithinTheirStrengthAndEndExactlyWhereTheyBegan(string what)
    {
        using var w = new TestWorld();
        var go = GameObject.Create("Subject", new Vector3(1, 2, 0));
        var t = go.transform;
        t.localScale = new Vector3(1.5f, 1.5f, 1);
        t.localEulerAngles = new Vector3(0, 0, 30);
        var cam = go.AddComponent<Camera>();
        // Read back after the pose is set, so the exact comparison at the end is against the
        // values the transform itself reports.
        var pose = (t.localPosition, t.localScale, t.localEulerAngles);
        float strength;
        Func<float> offset;
        switch (what)
        {
            case "punch position": t.TweenPunchPosition(new Vector3(0.5f, 0, 0), 0.5f); strength = 0.5f; offset = () => (t.localPosition - pose.localPosition).Length(); break;
            // The offset is a vector length: 0.3 on two axes is 0.424, so the bound is 0.43. The
            // shake bounds follow the same rule, for example 0.4 on two axes is 0.566, rounded up
            // to 0.57.
            case "punch scale": t.TweenPunchScale(new Vector3(0.3f, 0.3f, 0), 0.5f, 6, 0.5f); strength = 0.43f; offset = () => (t.localScale - pose.localScale).Length(); break;
            // DeltaAngle takes the short way round, so a swing from 30 degrees to below 0 is not
            // measured as a near full turn.
            case "punch rotation": t.TweenPunchRotation(new Vector3(0, 0, 20), 0.5f); strength = 20f; offset = () => MathF.Abs(Quat.DeltaAngle(pose.localEulerAngles.Z, t.localEulerAngles.Z)); break;
            case "shake position": t.TweenShakePosition(0.5f, 0.4f); strength = 0.57f; offset = () => (t.localPosition - pose.localPosition).Length(); break;
            case "shake rotation": t.TweenShakeRotation(0.5f, 15f); strength = 15f; offset = () => MathF.Abs(Quat.DeltaAngle(pose.localEulerAngles.Z, t.localEulerAngles.Z)); break;
            case "shake scale": t.TweenShakeScale(0.5f, 0.2f); strength = 0.29f; offset = () => (t.localScale - pose.localScale).Length(); break;
            case "camera shake": cam.TweenShakePosition(0.5f, 0.3f); strength = 0.43f; offset = () => (t.localPosition - pose.localPosition).Length(); break;
            default: throw new ArgumentException(what);
        }
        float most = 0;
        // 29 of the 30 frames, so the samples stop before the frame that puts the pose back.
        for (int i = 0; i < 29; i++)
        {
            w.Step();
            most = Math.Max(most, offset());
        }
        // The lower bound proves there was visible movement; without it, a tween that did nothing
        // would pass.
        Assert.InRange(most, strength * 0.2f, strength + 1e-3f);
        w.Step(2);
        // Exact equality, with no tolerance, so that repeated punches and shakes cannot make an
        // object drift.
        Assert.Equal(pose, (t.localPosition, t.localScale, t.localEulerAngles));
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Theory]
    [InlineData(false, 3f, 8f)]  // From(3): jumps to 3 now, goes back to 8
    [InlineData(true, 11f, 8f)]  // From(+3, relative): jumps to 11
    public void FromJumpsToTheGivenValueAtOnceAndPlaysToTheCurrentOne(bool relative, float now, float end)
    {
        using var w = new TestWorld();
        var t = Thing(x: 8);
        var tw = t.TweenMoveX(3, 0.5f).SetDelay(0.2f).From(relative);
        // Checked before any frame is stepped: the jump happens in the From call itself and does
        // not wait for the delay.
        Assert.Equal(now, t.position.X);
        // Ten frames are 0.167 s, still inside the 0.2 s delay, so the object waits at the value
        // it jumped to.
        w.Step(10);
        Assert.Equal(now, t.position.X);
        w.Step(40);
        Assert.Equal(end, t.position.X);
        Assert.False(tw.IsActive());
    }

    [Fact]
    public void SetRelativeAddsTheEndValueToWhereTheTweenStarts()
    {
        using var w = new TestWorld();
        var t = Thing(x: 2);
        t.TweenMoveX(3, 0.5f).SetRelative().SetDelay(0.1f);
        w.Step(2);
        // Moved during the delay of 6 frames. The end is 5 + 3 = 8, while adding to the position
        // at creation would give 5.
        t.position = new Vector3(5, 0, 0);
        w.Step(60);
        Assert.Equal(8f, t.position.X);
    }

    [Fact]
    public void WaitForCompletionResumesARoutineOnceTheTweenIsDone()
    {
        using var w = new TestWorld();
        var t = Thing();
        var b = t.gameObject.AddComponent<Probe>();
        b.quiet = true;
        int resumedFrame = -1;
        IEnumerator Routine()
        {
            // The routine yields on the tween's own wait object; 0.25 s is 15 frames.
            yield return t.TweenMoveX(1, 0.25f).WaitForCompletion();
            resumedFrame = Time.frameCount;
        }
        int frame0 = Time.frameCount;
        b.StartCoroutine(Routine());
        w.Step(30);
        // done in the animation step of frame 15, after the routines ran: resumed in frame 16
        Assert.Equal(frame0 + 16, resumedFrame);
    }

    [Fact]
    public void ASetterThatThrowsKillsItsTweenWithOneLogLine()
    {
        using var w = new TestWorld();
        int calls = 0;
        var tw = Tweens.To(() => 0f, _ => { calls++; throw new InvalidOperationException("bad setter"); }, 1f, 1f);
        // Ten frames give a tween that survived the throw nine more chances to call the setter and
        // log again.
        w.Step(10);
        Assert.False(tw.IsActive());
        Assert.Equal(1, calls);
        Assert.Single(w.LogLines, l => l.Text.Contains("bad setter"));
    }

    [Fact]
    public void PlayBackwardsReturnsAKeptTweenToItsStart()
    {
        using var w = new TestWorld();
        var t = Thing();
        bool rewound = false;
        // Without auto-kill the finished tween stays active, which is what lets it be played
        // backwards and restarted below.
        var tw = t.TweenMoveX(4, 0.5f).SetEase(Ease.Linear).SetAutoKill(false).OnRewind(() => rewound = true);
        w.Step(40);
        Assert.True(tw.IsActive());
        Assert.True(tw.IsComplete());
        Assert.Equal(4f, t.position.X);
        tw.PlayBackwards();
        // 15 of 30 frames back from 4 is 2. The extra frames of the first run, past the end, do
        // not delay the return.
        w.Step(15);
        Assert.Equal(2f, t.position.X, Tol);
        // Arriving at the start fires OnRewind and again leaves the tween alive.
        w.Step(20);
        Assert.Equal(0f, t.position.X);
        Assert.True(rewound);
        // Plays forward from the start value, so 15 frames reach the middle again.
        tw.Restart();
        w.Step(15);
        Assert.Equal(2f, t.position.X, Tol);
    }
}
