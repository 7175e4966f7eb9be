/*
 * Checks how a SkeletonAnimation plays named animations on a track: when they complete, loop and
 * hand over to a queued one, and how they move and tint the parts. Most tests open a TestWorld,
 * build the kid with MakeKid, start an animation and advance time with Step, then read what
 * listeners recorded or compare Pose snapshots. A step is 1/60 s, so the expected frames follow
 * from the lengths in Data. The tests of MotionFor at the end need no world.
 */
namespace Quorvane.Platform.Tests;

public class SkeletonTests
{
    /// <summary>
    /// Lengths such as 0.51 s and 1.01 s end between two frames, so the frame that passes them does
    /// not hang on float rounding. Entries without a motion take it from their name.
    /// </summary>
    static SkeletonData Data() => new SkeletonData("kid")
        .Add("idle", 1.01f).Add("jump", 0.51f).Add("wave", 0.8f).Add("spin", 1f).Add("eat", 0.6f)
        .Add("angry", 0.5f).Add("love", 0.5f).Add("walk", 1.2f)
        .Add("still", 1f, SkeletonMotion.None)
        .Add("twirl", 1f, SkeletonMotion.Spin)
        .Add("armwave", 0.8f, SkeletonMotion.Wave, "ArmRight");

    /// <summary>A kid of four parts: a body (1 x 2 units) with a head and two arms on it.</summary>
    static SkeletonAnimation MakeKid(string starting = "")
    {
        var tex = Texture2D.Solid(100, 200, Color.White);
        var root = new GameObject("Kid");
        var body = GameObject.Create("Body", new Vector3(0, 1, 0), root.transform);
        body.AddComponent<SpriteRenderer>().sprite = Sprite.Whole(tex);
        foreach (var (name, pos) in new[] { ("Head", new Vector3(0, 1.2f, 0)), ("ArmLeft", new Vector3(-0.6f, 0.2f, 0)), ("ArmRight", new Vector3(0.6f, 0.2f, 0)) })
            GameObject.Create(name, pos, body.transform).AddComponent<SpriteRenderer>();
        // The component is added before its data and starting name are set. This works because the
        // starting animation is not begun until the first step.
        var s = root.AddComponent<SkeletonAnimation>();
        s.skeletonData = Data();
        s.startingAnimation = starting;
        return s;
    }

    /// <summary>
    /// Gives three vectors for each part, in the order position, scale, rotation, so twelve for the
    /// kid. ToArray reads them at once, which makes the result a snapshot to compare later frames
    /// with.
    /// </summary>
    static Vector3[] Pose(SkeletonAnimation s)
        => s.GetComponentsInChildren<SpriteRenderer>().SelectMany(r => new[] { r.transform.localPosition, r.transform.localScale, r.transform.localEulerAngles }).ToArray();

    [Fact]
    public void AnAnimationPlayedOnceCompletesOnceOnTheFrameItsLengthIsReached()
    {
        using var w = new TestWorld();
        var s = MakeKid();
        var heard = new List<string>();
        s.AddCompleteListener(n => heard.Add($"{n}@{Time.frameCount}"));
        int f0 = Time.frameCount;
        var e = s.SetAnimation(0, "jump", false)!;

        w.Step(60);

        // 0.51 s is passed in frame 31 (0.5167 s)
        Assert.Equal(new[] { $"jump@{f0 + 31}" }, heard);
        Assert.True(e.IsComplete);
        Assert.Equal("jump", s.AnimationName); // it holds its end until something else is set
    }

    [Fact]
    public void ALoopCompletesAtTheEndOfEveryCycle()
    {
        using var w = new TestWorld();
        var s = MakeKid();
        var heard = new List<int>();
        s.Complete += _ => heard.Add(Time.frameCount);
        int f0 = Time.frameCount;
        s.SetAnimation(0, "idle", true);
        w.Step(186); // 3.1 s
        // The time past a cycle's end carries into the next one: the ends at 1.01, 2.02 and 3.03 s
        // are passed in frames 61, 122 and 182. Starting each cycle again from zero would give 183
        // for the third.
        Assert.Equal(new[] { f0 + 61, f0 + 122, f0 + 182 }, heard);
        Assert.Equal(3, s.GetCurrent(0)!.completedLoops);
    }

    [Theory]
    // first (loop?), queued, delay, frames, expected current, expected completions in order
    [InlineData("jump", false, "idle", 0f, 40, "idle", "jump")]
    [InlineData("jump", false, "idle", 0.2f, 40, "jump", "jump")]       // 0.51 + 0.2 s: not yet
    [InlineData("jump", false, "idle", 0.2f, 45, "idle", "jump")]       // 0.71 s passed in frame 43
    [InlineData("angry", true, "jump", 0f, 25, "angry", "")]            // a loop hands over at the end of its cycle
    [InlineData("angry", true, "jump", 0f, 31, "jump", "angry")]
    [InlineData("jump", false, "idle", 0f, 95, "idle", "jump idle")]    // the queued one's time runs from the hand-over
    public void AQueuedAnimationFollowsTheOneBeforeIt(string first, bool loop, string queued, float delay, int frames, string expected, string completions)
    {
        using var w = new TestWorld();
        var s = MakeKid();
        var heard = new List<string>();
        s.AddCompleteListener(heard.Add);
        s.SetAnimation(0, first, loop);
        // The entry is linked behind the current one at once, and its delay counts from that one's
        // end. Completion does not wait for the hand-over: with a 0.2 s delay jump completes in
        // frame 31 but stays current until frame 43.
        var q = s.AddAnimation(0, queued, true, delay)!;
        Assert.Same(q, s.GetCurrent(0)!.Next);

        w.Step(frames);

        Assert.Equal(expected, s.AnimationName);
        Assert.Equal(completions, string.Join(" ", heard));
    }

    [Fact]
    public void QueuedOnAnEmptyTrackAnAnimationWaitsForItsDelayWithThePartsAtRest()
    {
        using var w = new TestWorld();
        var s = MakeKid();
        w.Step();
        var rest = Pose(s);
        var e = s.AddAnimation(0, "spin", true, 0.25f)!;
        // The entry is current from the start, with a trackTime that counts up from below zero. 14
        // frames are 0.233 s, just short of the 0.25 s delay; ten more make 0.4 s, about 0.15 s
        // into the spin.
        w.Step(14);
        Assert.Same(e, s.GetCurrent(0));
        Assert.True(e.trackTime < 0);
        Assert.Equal(rest, Pose(s));
        w.Step(10);
        Assert.True(e.trackTime > 0);
        Assert.NotEqual(rest, Pose(s));
    }

    [Fact]
    public void TheSameListenerAddedTwiceIsCalledOnce()
    {
        using var w = new TestWorld();
        var s = MakeKid();
        int calls = 0, entryCalls = 0;
        // Each use of a local function's name here gives a delegate equal to the others by target
        // and method, which lets duplicates be found and the later removal match.
        void Listener(string _) => calls++;
        void OnEntry(string _) => entryCalls++;
        s.AddCompleteListener(Listener);
        s.AddCompleteListener(Listener);
        s.Complete += Listener;
        var e = s.SetAnimation(0, "jump", false)!;
        e.Complete += OnEntry;
        e.Complete += OnEntry;
        w.Step(40);
        // AddCompleteListener and the Complete event share their listeners, so three registrations
        // count as one, and the single removal below is enough.
        Assert.Equal((1, 1), (calls, entryCalls));

        s.RemoveCompleteListener(Listener);
        s.SetAnimation(0, "jump", false);
        w.Step(40);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AListenerCanStartTheNextAnimationAndAThrowingOneIsLogged()
    {
        using var w = new TestWorld();
        var s = MakeKid();
        var heard = new List<string>();
        // Registered first, so the test also shows that a throw does not keep the next listener
        // from being called.
        s.AddCompleteListener(_ => throw new InvalidOperationException("listener broke"));
        s.AddCompleteListener(n =>
        {
            heard.Add(n);
            if (n == "jump") s.SetAnimation(0, "idle", true);
        });
        s.SetAnimation(0, "jump", false);
        // Jump ends in frame 31 and idle about 61 frames later, near frame 92, so 100 frames hold
        // two completions and the throwing listener is logged twice.
        w.Step(100);
        Assert.Equal(new[] { "jump", "idle" }, heard);
        Assert.Equal("idle", s.AnimationName);
        Assert.Equal(2, w.LogLines.Count(l => l.Text.Contains("listener broke")));
    }

    [Fact]
    public void AnUnknownAnimationIsLoggedAndLeavesTheTrackAsItWas()
    {
        using var w = new TestWorld();
        var s = MakeKid("idle");
        w.Step();
        Assert.Null(s.SetAnimation(0, "fly", true));
        Assert.Null(s.AddAnimation(0, "fly", true));
        Assert.Equal("idle", s.AnimationName);
        Assert.Equal(2, w.LogLines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("'fly'")));
    }

    [Fact]
    public void PartsAreTintedAndFadedByName()
    {
        using var w = new TestWorld();
        var s = MakeKid();
        Assert.Equal(new[] { "Body", "Head", "ArmLeft", "ArmRight" }, s.PartNames);

        Assert.True(s.SetPartColor("Head", new Color(1, 0, 0)));
        Assert.True(s.SetPartAlpha("Head", 0.5f));
        Assert.Equal(new Color(1, 0, 0, 0.5f), s.FindPart("Head")!.color);
        Assert.False(s.SetPartColor("Tail", Color.Red));
        Assert.False(s.SetPartAlpha("Tail", 0f));
        // Two calls fail but one line is logged: the second miss on the same name returns false
        // without being reported again.
        Assert.Single(w.LogLines, l => l.Text.Contains("no part 'Tail'"));

        s.SetAlpha(0.25f);
        Assert.All(s.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(0.25f, r.color.A));
        Assert.Equal(new Color(1, 0, 0, 0.25f), s.GetPartColor("Head"));
    }

    [Fact]
    public void EachNamedAnimationMovesThePartsItsOwnWay()
    {
        using var w = new TestWorld();
        var s = MakeKid();
        w.Step();
        var rest = Pose(s);
        var names = new[] { "idle", "jump", "wave", "spin", "eat", "angry", "love", "walk" };
        var seen = new Dictionary<string, string>();
        // Each animation starts at time zero when set, so all are sampled at the same moments, 4,
        // 8, 12 and 16 frames in. Spin and twirl can match exactly because their lengths are equal
        // too.
        foreach (var n in names.Append("still").Append("twirl"))
        {
            s.SetAnimation(0, n, true);
            var signature = new List<Vector3>();
            for (int i = 0; i < 4; i++)
            {
                w.Step(4);
                signature.AddRange(Pose(s));
            }
            seen[n] = string.Join(";", signature.Select(v => $"{v.X:0.###},{v.Y:0.###},{v.Z:0.###}"));
        }
        foreach (var n in names)
            Assert.Single(names, m => seen[m] == seen[n]); // none looks like another
        Assert.Equal(string.Join(";", Enumerable.Repeat(rest, 4).SelectMany(p => p).Select(v => $"{v.X:0.###},{v.Y:0.###},{v.Z:0.###}")), seen["still"]);
        Assert.Equal(seen["spin"], seen["twirl"]); // set explicitly, the same motion as the name gives
    }

    [Fact]
    public void AnAnimationLimitedToAPartMovesOnlyThatPart()
    {
        using var w = new TestWorld();
        var s = MakeKid();
        w.Step();
        var before = s.GetComponentsInChildren<SpriteRenderer>().ToDictionary(r => r.name, r => r.transform.localEulerAngles);
        s.SetAnimation(0, "armwave", true);
        w.Step(10);
        foreach (var r in s.GetComponentsInChildren<SpriteRenderer>())
        {
            if (r.name == "ArmRight") Assert.NotEqual(before[r.name], r.transform.localEulerAngles);
            else Assert.Equal(before[r.name], r.transform.localEulerAngles);
        }
    }

    [Fact]
    public void PartsAreBackAtRestWhenAnAnimationEndsOrTheSkeletonIsDisabled()
    {
        using var w = new TestWorld();
        var s = MakeKid();
        w.Step();
        var rest = Pose(s);
        s.SetAnimation(0, "jump", false);
        w.Step(15);
        Assert.NotEqual(rest, Pose(s));
        // 15 + 30 frames are 0.75 s, past jump's 0.51 s. With nothing queued, the finished
        // animation leaves the parts at rest.
        w.Step(30);
        AssertPose(rest, Pose(s));

        s.SetAnimation(0, "walk", true);
        w.Step(20);
        Assert.NotEqual(rest, Pose(s));
        // Disabling puts the parts back within the assignment itself; no step runs before the pose
        // is read.
        s.enabled = false;
        Assert.Equal(rest, Pose(s));
    }

    /// <summary>
    /// Compares within 0.001 and takes rotations a full turn apart as equal: 0 against 359.9995
    /// degrees differs by 359.9995, which is within 0.001 of 360.
    /// </summary>
    static void AssertPose(Vector3[] expected, Vector3[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-3f || MathF.Abs(MathF.Abs(expected[i].Z - actual[i].Z) - 360f) < 1e-3f,
                $"part value {i}: {expected[i]} vs {actual[i]}");
    }

    /// <summary>
    /// Track time is frames / 60 times the scale, against jump's 0.51 s: 30 frames at 1 give 0.5 s,
    /// 31 give 0.517 s, 16 at 2 give 0.533 s, and a scale of 0 stays at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 120, 0)]
    [InlineData(1f, 30, 0)]
    [InlineData(1f, 31, 1)]
    [InlineData(2f, 16, 1)]
    public void TheTimeScaleSpeedsUpSlowsDownOrHoldsEveryTrack(float timeScale, int frames, int completions)
    {
        using var w = new TestWorld();
        var s = MakeKid();
        s.timeScale = timeScale;
        int done = 0;
        s.AddCompleteListener(_ => done++);
        s.SetAnimation(0, "jump", false);
        w.Step(frames);
        Assert.Equal(completions, done);
    }

    [Fact]
    public void TheStartingAnimationPlaysFromTheFirstFrame()
    {
        using var w = new TestWorld();
        var s = MakeKid("walk");
        Assert.Null(s.AnimationName);
        w.Step();
        Assert.Equal("walk", s.AnimationName);
        Assert.True(s.GetCurrent(0)!.loop);
        s.AnimationName = "walk"; // the same name goes on
        Assert.True(s.GetCurrent(0)!.trackTime > 0);
        s.AnimationName = null;
        Assert.Null(s.GetCurrent(0));
    }

    /// <summary>
    /// Case is ignored, and a known word may stand beside digits or other words. Heartbeat ends in
    /// the letters of eat yet must give Pulse, so take care when adding words.
    /// </summary>
    [Theory]
    [InlineData("Idle", SkeletonMotion.Bob)]
    [InlineData("walk_01", SkeletonMotion.Sway)]
    [InlineData("say_hi", SkeletonMotion.Wave)]
    [InlineData("HAPPY", SkeletonMotion.Jump)]
    [InlineData("eat", SkeletonMotion.Squash)]
    [InlineData("heartbeat", SkeletonMotion.Pulse)]
    [InlineData("no", SkeletonMotion.Shake)]
    [InlineData("spin2", SkeletonMotion.Spin)]
    public void TheMotionComesFromTheAnimationsName(string name, SkeletonMotion expected)
        => Assert.Equal(expected, SkeletonData.MotionFor(name));

    /// <summary>
    /// Without a known word the motion is worked out from the name: the same name repeats its
    /// motion, and eight unrelated names must give at least two different ones.
    /// </summary>
    [Fact]
    public void ANameWithNoKnownWordGetsTheSameMotionEveryTime()
    {
        var a = SkeletonData.MotionFor("nose_blink");
        Assert.NotEqual(SkeletonMotion.Shake, a); // "no" counts only as a word of its own
        Assert.Equal(a, SkeletonData.MotionFor("nose_blink"));
        Assert.NotEqual(SkeletonMotion.Auto, a);
        Assert.True(new[] { "a1", "b2", "c3", "d4", "e5", "f6", "g7", "h8" }.Select(SkeletonData.MotionFor).Distinct().Count() > 1);
    }
}
