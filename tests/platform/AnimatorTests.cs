/*
 * Drives an Animator through controllers, clips and events in a simulated world, and checks its
 * current state, the pose of its objects and the events heard. The state tests open a TestWorld,
 * build a kid with MakeKid, change parameters or call Play, then advance with Step, where a frame
 * is worth 1/60 s. Controller wires the Idle, Cheer and Walk clips into states, and KidEvents
 * notes each event with its frame number, so timing can be compared exactly. The last tests need
 * no Animator: they sample clips directly or read their lengths and event order.
 */
using System.Collections;

namespace Quorvane.Platform.Tests;

public class AnimatorTests
{
    /// <summary>Takes the animation events of the kid and notes them with the frame they came in.</summary>
    public sealed class KidEvents : Behaviour
    {
        public readonly List<string> heard = new();
        public Animator? animator;

        void Note(string what) => heard.Add($"{what}@{Time.frameCount}");

        public void OnIdleBeat() => Note("beat");
        public void OnCheerPeak(string word) => Note("peak " + word);
        /// <summary>
        /// Dance runs up to its first yield inside this call, so its first note carries the event's
        /// own frame and its second the next one.
        /// </summary>
        public void StartDance() => StartCoroutine(Dance());
        /// <summary>
        /// The note comes before Play because Play changes the state at once. The animator field
        /// must be set by then, which MakeKid takes care of.
        /// </summary>
        public void SwitchToWalk() { Note("switch"); animator!.Play("Walk"); }
        public void AfterSwitch() => Note("after switch");

        IEnumerator Dance()
        {
            Note("dance 1");
            yield return null;
            Note("dance 2");
        }
    }

    /// <summary>
    /// The body rises from 0 to 1 in half a second and falls back, so y is 0.5 after 15 frames. The
    /// beat at 0.11 s lies between frame 6 (0.1 s) and frame 7 (0.1167 s), so float rounding cannot
    /// move it to a neighbouring frame.
    /// </summary>
    static AnimationClip Idle() => new AnimationClip("idle", 1f, loop: true)
        .PositionY("Body", (0f, 0f), (0.5f, 1f), (1f, 0f))
        .Event(0.11f, "OnIdleBeat");

    static AnimationClip Cheer() => new AnimationClip("cheer", 0.5f)
        .Scale("Body", (0f, 1f), (0.5f, 2f))
        .Event(0.26f, "OnCheerPeak", "yay");

    static AnimationClip Walk() => new AnimationClip("walk", 0.4f, loop: true)
        .Rotation("Body", (0f, 0f), (0.2f, 10f), (0.4f, 0f));

    /// <summary>
    /// Idle is added first and is the state the kid starts in. Conditions chained on one transition
    /// must hold together, while separate transitions are alternatives: Walking or a Speed above
    /// 0.5 starts the walk, but leaving it takes Walking false and Speed below 0.5.
    /// </summary>
    static AnimatorController Controller()
    {
        var c = new AnimatorController("Kid").AddTrigger("Cheer").AddBool("Walking").AddInt("Mood").AddFloat("Speed");
        var idle = c.AddState("Idle", Idle());
        var cheer = c.AddState("Cheer", Cheer());
        var walk = c.AddState("Walk", Walk());
        var sad = c.AddState("Sad").WithTag("down");
        idle.AddTransition("Cheer").When("Cheer");
        idle.AddTransition("Walk").WhenBool("Walking", true);
        idle.AddTransition("Walk").When("Speed", AnimatorConditionMode.Greater, 0.5f);
        walk.AddTransition("Idle").WhenBool("Walking", false).When("Speed", AnimatorConditionMode.Less, 0.5f);
        cheer.AddTransition("Idle").AtEnd();
        c.AddAnyStateTransition("Sad").When("Mood", AnimatorConditionMode.Less, 0);
        sad.AddTransition("Idle").When("Mood", AnimatorConditionMode.Equals, 0);
        return c;
    }

    sealed record Kid(Animator animator, KidEvents events, Transform body);

    /// <summary>A kid with a body sprite and an animator, made between frames: after n frames its clip has played n/60 s.</summary>
    static Kid MakeKid(AnimatorController? controller = null)
    {
        var root = new GameObject("Kid");
        // The name must stay Body, because the clips find the object they pose by that path below
        // the animator's object.
        var body = GameObject.Create("Body", Vector3.Zero, root.transform);
        body.AddComponent<SpriteRenderer>();
        var ev = root.AddComponent<KidEvents>();
        var a = root.AddComponent<Animator>();
        a.runtimeAnimatorController = controller ?? Controller();
        ev.animator = a;
        return new Kid(a, ev, body.transform);
    }

    /// <summary>
    /// A row gives an action, the frames to run after it and the state expected then. One frame
    /// after the trigger the kid is in Cheer; after 40 the 30-frame clip has ended and AtEnd has
    /// brought it back to Idle.
    /// </summary>
    [Theory]
    [InlineData("nothing", 10, "Idle")]
    [InlineData("trigger Cheer", 1, "Cheer")]
    [InlineData("trigger Cheer, then the clip ends", 40, "Idle")]
    [InlineData("trigger Cheer, reset before the frame", 5, "Idle")]
    [InlineData("bool Walking", 1, "Walk")]
    [InlineData("bool Walking, then false", 10, "Idle")]
    [InlineData("float Speed 0.8", 1, "Walk")]
    [InlineData("float Speed 0.3", 5, "Idle")]
    [InlineData("int Mood -1, from any state", 1, "Sad")]
    [InlineData("int Mood -1, then 0", 10, "Idle")]
    public void ParametersAndTheClipsEndMoveTheStateMachine(string action, int frames, string expected)
    {
        using var w = new TestWorld();
        var kid = MakeKid();
        var a = kid.animator;
        w.Step(3);
        switch (action)
        {
            case "nothing": break;
            case "trigger Cheer": case "trigger Cheer, then the clip ends": a.SetTrigger("Cheer"); break;
            case "trigger Cheer, reset before the frame": a.SetTrigger("Cheer"); a.ResetTrigger("Cheer"); break;
            case "bool Walking": a.SetBool("Walking", true); break;
            // The check in the middle proves that the walk had begun; without it, a kid that never
            // left Idle would pass too.
            case "bool Walking, then false": a.SetBool("Walking", true); w.Step(3); Assert.True(a.IsName("Walk")); a.SetBool("Walking", false); break;
            case "float Speed 0.8": a.SetFloat("Speed", 0.8f); break;
            case "float Speed 0.3": a.SetFloat("Speed", 0.3f); break;
            // Walk is entered first, so that Sad can be reached through the any-state transition
            // alone.
            case "int Mood -1, from any state": a.SetBool("Walking", true); w.Step(); a.SetInteger("Mood", -1); break;
            case "int Mood -1, then 0": a.SetInteger("Mood", -1); w.Step(2); Assert.True(a.IsName("Sad")); a.SetInteger("Mood", 0); break;
            default: throw new ArgumentException(action);
        }
        w.Step(frames);
        Assert.Equal(expected, a.GetCurrentStateName());
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName(expected));
        // An unknown parameter name is logged as a warning, so this also catches a name that
        // Controller does not declare.
        Assert.DoesNotContain(w.LogLines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void ATriggerStaysSetUntilATransitionUsesIt()
    {
        using var w = new TestWorld();
        var a = MakeKid().animator;
        a.SetBool("Walking", true);
        w.Step();
        a.SetTrigger("Cheer"); // Walk has no way out on it: it waits
        w.Step(5);
        Assert.True(a.IsName("Walk"));
        Assert.True(a.GetBool("Cheer"));

        // One transition is taken per frame here, hence the two separate steps: the first leaves
        // Walk, the second lets Idle act on the trigger.
        a.SetBool("Walking", false);
        w.Step(); // back to Idle
        w.Step(); // and the waiting trigger takes Idle to Cheer
        Assert.True(a.IsName("Cheer"));
        Assert.False(a.GetBool("Cheer"));
        w.Step(40);
        Assert.True(a.IsName("Idle")); // used up: it does not cheer again
    }

    [Fact]
    public void AClipEventFiresOnceOnTheFrameTheClipPassesItWithItsParameter()
    {
        using var w = new TestWorld();
        var kid = MakeKid();
        // Cheer is entered on the third frame, before the seven that the idle beat needs, so the
        // list below holds the peak alone.
        w.Step(2);
        kid.animator.SetTrigger("Cheer");
        w.Step();
        int entered = Time.frameCount;
        Assert.True(kid.animator.IsName("Cheer"));

        w.Step(25); // the clip ends after 30 frames; until it ends it holds, and the event must not repeat

        // 0.26 s is passed on the 16th frame in the state (0.2667 s)
        Assert.Equal(new[] { $"peak yay@{entered + 16}" }, kid.events.heard);
    }

    [Fact]
    public void ALoopingClipsEventFiresOncePerCycle()
    {
        using var w = new TestWorld();
        var kid = MakeKid();
        int f0 = Time.frameCount;
        w.Step(150); // 2.5 s
        // 0.11 s is passed in the 7th frame (0.1167 s), then each second after
        Assert.Equal(new[] { $"beat@{f0 + 7}", $"beat@{f0 + 67}", $"beat@{f0 + 127}" }, kid.events.heard);
        // Whole cycles stay in the number: 150 frames of a looping 1 s clip give 2.5, not 0.5.
        Assert.Equal(2.5f, kid.animator.normalizedTime, 3);
    }

    [Fact]
    public void ClipsPoseTheirPathsAndTheAnimatorsSpeedScalesThem()
    {
        using var w = new TestWorld();
        var kid = MakeKid();
        w.Step(15); // a quarter of a second of idle: y halfway up
        Assert.Equal(0.5f, kid.body.localPosition.Y, 3);

        kid.animator.speed = 2f;
        kid.animator.SetTrigger("Cheer");
        // This frame takes the transition and leaves Cheer at time 0, so it is stepped apart from
        // the 8 that are counted.
        w.Step();
        w.Step(8); // 8 frames at double speed: 0.2667 s of the 0.5 s cheer
        // A frame is worth 2/60 s here, so 8 give 16/60 s. That is 16/30 of the 0.5 s clip, whose
        // scale runs from 1 to 2.
        Assert.Equal(1f + 16 / 30f, kid.body.localScale.X, 3);
        Assert.Equal(16 / 30f, kid.animator.normalizedTime, 3);
        // With 8 + 7 = 15 frames at double speed the clip reaches 0.5 s, and AtEnd leads back to
        // Idle in that same frame.
        w.Step(7);
        Assert.True(kid.animator.IsName("Idle"));
    }

    /// <summary>
    /// Fifteen frames are 0.25 s of real time, which puts the idle body at y 0.5. At time scale 0
    /// the Normal mode gets no time and stays on the first key.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void AtTimeScaleZeroOnlyAnUnscaledAnimatorPlays(AnimatorUpdateMode mode, float expectedY)
    {
        using var w = new TestWorld();
        var kid = MakeKid();
        kid.animator.updateMode = mode;
        Time.timeScale = 0f;
        w.Step(15);
        Assert.Equal(expectedY, kid.body.localPosition.Y, 3);
    }

    [Fact]
    public void ADisabledAnimatorHoldsStillAndEnablingItStartsOverInTheDefaultState()
    {
        using var w = new TestWorld();
        var kid = MakeKid();
        var a = kid.animator;
        a.SetBool("Walking", true);
        w.Step(6);
        Assert.True(a.IsName("Walk"));
        var held = kid.body.localEulerAngles;
        float t = a.normalizedTime;

        a.enabled = false;
        w.Step(20);
        Assert.Equal(held, kid.body.localEulerAngles);
        Assert.Equal(t, a.normalizedTime);

        // Enabling resets state, parameters and clip time before a frame runs. The steps
        // afterwards show that Walking was really cleared, since a leftover true would take Idle
        // to Walk again.
        a.enabled = true;
        Assert.True(a.IsName("Idle"));
        Assert.False(a.GetBool("Walking"));
        Assert.Equal(0f, a.normalizedTime);
        w.Step(3);
        Assert.True(a.IsName("Idle"));
    }

    [Fact]
    public void KeepingTheStateThroughADisableGoesOnWhereItWas()
    {
        using var w = new TestWorld();
        var kid = MakeKid();
        var a = kid.animator;
        // Without this flag, coming back would mean Idle with Walking cleared, as in the test
        // above.
        a.keepAnimatorStateOnDisable = true;
        a.SetBool("Walking", true);
        w.Step(6);
        kid.animator.gameObject.SetActive(false);
        w.Step(5);
        kid.animator.gameObject.SetActive(true);
        Assert.True(a.IsName("Walk"));
        Assert.True(a.GetBool("Walking"));
    }

    [Fact]
    public void PlayGoesToAStateAtOnceAndRestartsItOnlyWhenGivenATime()
    {
        using var w = new TestWorld();
        var kid = MakeKid();
        var a = kid.animator;
        a.Play("Cheer");
        Assert.True(a.IsName("Cheer"));
        Assert.Equal(1f, kid.body.localScale.X); // the first pose is set at once
        w.Step(15);
        // Playing the current state without a time leaves it running: 15 frames are 0.25 s, half
        // of the 0.5 s clip.
        a.Play("Cheer");
        Assert.Equal(0.5f, a.normalizedTime, 3);
        // The third argument is a fraction of the clip, not seconds: 0.2 means 0.1 s, where the
        // scale is 1.2.
        a.Play("Cheer", 0, 0.2f);
        Assert.Equal(0.2f, a.normalizedTime, 3);
        Assert.Equal(1.2f, kid.body.localScale.X, 3);

        a.Play("Nowhere");
        Assert.True(a.IsName("Cheer"));
        Assert.True(w.Logged("there is no state 'Nowhere'"));

        a.Play("Base Layer.Walk"); // the layer's name in front is understood
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Walk"));
        Assert.Equal(Animator.StringToHash("Walk"), a.GetCurrentAnimatorStateInfo(0).shortNameHash);
        a.Play(Animator.StringToHash("Sad"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsTag("down"));
    }

    [Fact]
    public void EventsReachMethodsThatStartRoutinesAndOneThatChangesStateStopsTheRest()
    {
        using var w = new TestWorld();
        // Two events share 0.2 s, which is passed in frame 12. The first calls Play, so the
        // second, which belongs to the state just left, is dropped and its note is missing from
        // the expected list.
        var c = new AnimatorController("Events");
        c.AddState("Start", new AnimationClip("s", 1f)
            .Event(0.05f, "StartDance")
            .Event(0.2f, "SwitchToWalk")
            .Event(0.2f, "AfterSwitch"));
        c.AddState("Walk", Walk());
        var kid = MakeKid(c);
        int f0 = Time.frameCount;

        w.Step(20);

        Assert.Equal(new[] { $"dance 1@{f0 + 3}", $"dance 2@{f0 + 4}", $"switch@{f0 + 12}" }, kid.events.heard);
        Assert.True(kid.animator.IsName("Walk"));
    }

    [Fact]
    public void AnEventWithNoReceiverAndAnUnknownParameterAreEachWarnedOnce()
    {
        using var w = new TestWorld();
        var c = new AnimatorController("Lonely");
        c.AddState("Loop", new AnimationClip("l", 0.1f, loop: true).Event(0.05f, "NobodyListens"));
        var kid = MakeKid(c);
        // The 0.1 s loop passes its event about five times in 30 frames, yet one warning is
        // expected.
        w.Step(30);
        kid.animator.SetTrigger("Nope");
        kid.animator.SetTrigger("Nope");
        Assert.Single(w.LogLines, l => l.Text.Contains("'NobodyListens'") && l.Level == LogLevel.Warning);
        Assert.Single(w.LogLines, l => l.Text.Contains("'Nope' does not exist") && l.Level == LogLevel.Warning);
    }

    [Fact]
    public void ClonesOfATemplateRunTheirOwnStateOnTheSharedController()
    {
        using var w = new TestWorld();
        var controller = Controller();
        var name = Unique.Template("AnimKid", () =>
        {
            var root = new GameObject("AnimKid");
            GameObject.Create("Body", Vector3.Zero, root.transform).AddComponent<SpriteRenderer>();
            // These listeners get no animator reference, which is enough because the clips used
            // here do not call SwitchToWalk.
            root.AddComponent<KidEvents>();
            root.AddComponent<Animator>().runtimeAnimatorController = controller;
            return root;
        });
        var one = EngineObject.Instantiate(Templates.Get(name)!).GetComponent<Animator>()!;
        var two = EngineObject.Instantiate(Templates.Get(name)!).GetComponent<Animator>()!;
        one.SetBool("Walking", true);
        w.Step(2);
        Assert.True(one.IsName("Walk"));
        Assert.True(two.IsName("Idle"));
        Assert.Same(one.runtimeAnimatorController, two.runtimeAnimatorController);
    }

    /// <summary>
    /// Rows give the track, the time to sample and the value to read back. Smooth eases with 3t² -
    /// 2t³: 0.125 s of 0.5 s is t = 0.25, which gives 0.1875 - 0.03125 = 0.15625. A stepped track
    /// holds a key until the next one's time and changes exactly there. Times outside the keys take
    /// the nearest key's value.
    /// </summary>
    public static IEnumerable<object[]> Tracks() => new[]
    {
        new object[] { "linear", 0.125f, 0.25f },
        new object[] { "stepped", 0.125f, 0f },
        new object[] { "stepped", 0.25f, 1f },
        new object[] { "smooth", 0.125f, 0.15625f },
        new object[] { "before the first key", 0.05f, 2f },
        new object[] { "after the last key", 3f, 1f },
        new object[] { "sprite frames", 0.25f, 2f },
        new object[] { "active flag on a grandchild", 0.3f, 1f },
        new object[] { "active flag on a grandchild", 0.1f, 0f },
        new object[] { "image colour", 0.25f, 0.5f },
        new object[] { "canvas group alpha", 0.25f, 0.5f },
        new object[] { "a setter of your own", 0.25f, 0.75f },
        new object[] { "z rotation past 360", 0.45f, 72f },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TracksSampleTheirKeys(string track, float time, float expected)
    {
        using var w = new TestWorld();
        var root = new GameObject("Root");
        var arm = GameObject.Create("Arm", Vector3.Zero, root.transform);
        var hand = GameObject.Create("Hand", Vector3.Zero, arm.transform);
        var sr = hand.AddComponent<SpriteRenderer>();
        var img = arm.AddComponent<Image>();
        var group = root.AddComponent<CanvasGroup>();
        var tex = Texture2D.Solid(4, 4, Color.White);
        var frames = new[] { Sprite.Whole(tex, name: "f0"), Sprite.Whole(tex, name: "f1"), Sprite.Whole(tex, name: "f2") };
        var clip = new AnimationClip("c", 1f);
        // The default reading is the hand's x; tracks that drive something else replace it, so
        // that one float comparison serves them all.
        Func<float> read = () => hand.transform.localPosition.X;
        switch (track)
        {
            case "linear": clip.PositionX("Arm/Hand", (0f, 0f), (0.5f, 1f)); break;
            case "stepped": clip.Position("Arm/Hand", KeyInterpolation.Stepped, (0f, Vector3.Zero), (0.25f, Vector3.UnitX)); break;
            case "smooth": clip.Position("Arm/Hand", KeyInterpolation.Smooth, (0f, Vector3.Zero), (0.5f, Vector3.UnitX)); break;
            case "before the first key": case "after the last key": clip.PositionX("Arm/Hand", (0.1f, 2f), (0.5f, 1f)); break;
            // Frame i starts at i x 0.1 s, so 0.25 s shows frame 2. The index would be -1 if the
            // renderer held none of the three.
            case "sprite frames": clip.Sprites("Arm/Hand", 0.1f, frames); read = () => Array.IndexOf(frames, sr.sprite); break;
            case "active flag on a grandchild":
                clip.Active("Arm/Hand", (0f, false), (0.2f, true));
                read = () => hand.activeSelf ? 1f : 0f;
                break;
            case "image colour": clip.Tint("Arm", (0f, Color.Black), (0.5f, Color.White)); read = () => img.color.G; break;
            case "canvas group alpha": clip.Alpha("", (0f, 1f), (0.5f, 0f)); read = () => group.alpha; break;
            case "a setter of your own": clip.Float("Arm", (t, v) => t.GetComponent<Image>()!.fillAmount = v, (0f, 1f), (0.5f, 0.5f)); read = () => img.fillAmount; break;
            // At 0.45 s the angle is 480 x 0.9 = 432 degrees, read back as 72. The keys are
            // interpolated as plain numbers, not by the shortest turn.
            case "z rotation past 360": clip.Rotation("Arm/Hand", (0f, 0f), (0.5f, 480f)); read = () => hand.transform.localEulerAngles.Z; break;
            default: throw new ArgumentException(track);
        }
        clip.SampleAnimation(root, time);
        Assert.Equal(expected, read(), 3);
    }

    [Fact]
    public void AClipWithoutAGivenLengthLastsUntilItsLastKeyOrEvent()
    {
        var clip = new AnimationClip("auto").PositionX("", (0f, 0f), (0.4f, 1f)).Event(0.7f, "Done");
        Assert.Equal(0.7f, clip.length);
        // Three frames of 0.1 s last 0.3 s: the last one, starting at 0.2 s, gets its full time
        // too.
        Assert.Equal(0.3f, new AnimationClip("frames").Sprites("", 0.1f, null, null, null).length, 5);
        // Events come out sorted by time, although B was added before A.
        Assert.Equal(new[] { 0.2f, 0.7f }, new AnimationClip("e").Event(0.7f, "B").Event(0.2f, "A").events.Select(e => e.time));
    }
}
