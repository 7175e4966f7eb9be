/*
 * Checks when the engine calls a behaviour's lifecycle methods, from scene load through enabling,
 * late creation and destruction. A test describes a scene as a builder, starts a Journal with the
 * callback names it wants recorded, drives a TestWorld with Load and Step, and compares the
 * recorded lines with an expected sequence. Loading runs frame 1, so the first Step after it is
 * frame 2. Where Journal.Begin stands matters: before Load it also records the waking of the
 * scene, after Load it records only what the test does next. Probe variables are filled by the
 * scene builder and can be used only once the scene has loaded.
 */
namespace Quorvane.Platform.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Joining with single spaces turns a whole run into one string, so a missing, extra or swapped
    /// callback fails the comparison and the message shows the full sequence.
    /// </summary>
    static string Join(IEnumerable<string> lines) => string.Join(" ", lines);

    /// <summary>Scene layouts for the load-order table.</summary>
    static void Layout(string layout)
    {
        // The labels must match the InlineData texts exactly. Creation order and hierarchy order
        // agree in some layouts and differ in others, which is what separates the two as possible
        // causes of the wake order.
        switch (layout)
        {
            case "two roots":
                Build.Probe("A");
                Build.Probe("B");
                break;
            case "parent, child, root":
                {
                    var p = Build.Probe("P");
                    Build.Probe("C", p.transform);
                    Build.Probe("D");
                    break;
                }
            case "child made before its parent":
                {
                    // C exists before P here, yet the row expects P.Awake first. An engine that
                    // woke objects in creation order would pass the previous layout and fail this
                    // one.
                    var c = Build.Probe("C");
                    var p = Build.Probe("P");
                    c.transform.SetParent(p.transform, false);
                    Build.Probe("D");
                    break;
                }
            case "root moved to the front":
                Build.Probe("B");
                // B is created first and A is then moved to sibling index 0, so the expected order
                // is A, B although creation order was B, A.
                Build.Probe("A").transform.SetAsFirstSibling();
                break;
            case "two behaviours on one object":
                {
                    var a = Build.Probe("A", label: "A1");
                    // Both probes sit on one object, so they need separate labels to be told
                    // apart. The row expects them in the order they were added, A1 before A2, and
                    // both before the next root.
                    a.gameObject.AddComponent<Probe>().label = "A2";
                    Build.Probe("B");
                    break;
                }
            // A misspelled layout name fails at once instead of loading an empty scene and
            // reporting a confusing difference.
            default: throw new ArgumentException(layout);
        }
    }

    /// <summary>
    /// The rows expect a depth-first walk in which Awake and OnEnable come as a pair for one
    /// behaviour before the next is touched. For "parent, child, root" that gives P, C, D; then
    /// [loaded]; then the three Starts; then the three Updates. A Start before [loaded], or an
    /// Update before the last Start, breaks the match.
    /// </summary>
    [Theory]
    [InlineData("two roots", "A.Awake A.OnEnable B.Awake B.OnEnable [loaded] A.Start B.Start A.Update B.Update")]
    [InlineData("parent, child, root", "P.Awake P.OnEnable C.Awake C.OnEnable D.Awake D.OnEnable [loaded] P.Start C.Start D.Start P.Update C.Update D.Update")]
    [InlineData("child made before its parent", "P.Awake P.OnEnable C.Awake C.OnEnable D.Awake D.OnEnable [loaded] P.Start C.Start D.Start P.Update C.Update D.Update")]
    [InlineData("root moved to the front", "A.Awake A.OnEnable B.Awake B.OnEnable [loaded] A.Start B.Start A.Update B.Update")]
    [InlineData("two behaviours on one object", "A1.Awake A1.OnEnable A2.Awake A2.OnEnable B.Awake B.OnEnable [loaded] A1.Start A2.Start B.Start A1.Update A2.Update B.Update")]
    public void SceneLoadWakesEveryObjectInHierarchyOrderBeforeAnyStart(string layout, string expected)
    {
        using var w = new TestWorld();
        var scene = Unique.Scene(() => Layout(layout));
        // Begin has to come before Load, because the lines compared are those of the load frame
        // itself.
        var j = Journal.Begin("Awake", "OnEnable", "Start", "Update", "[loaded]");

        w.Load(scene);

        Assert.Equal(expected, Join(j.InFrame(1)));
    }

    [Fact]
    public void StartRunsOnceJustBeforeTheFirstUpdateEvenAcrossReenabling()
    {
        using var w = new TestWorld();
        Probe a = null!;
        var scene = Unique.Scene(() => a = Build.Probe("A"));
        var j = Journal.Begin("Start", "Update", "OnEnable", "OnDisable");

        w.Load(scene);
        // Frame 1 is over here, so OnDisable is stamped 1 and frame 2 passes without an Update.
        // Enabling again is stamped 2, since the frame number moves only in Step, and the next two
        // steps give the Updates of 3 and 4. Switching the object off and on is then stamped 4,
        // and Update returns in 5. Start appears only in frame 1.
        a.enabled = false;
        w.Step();
        a.enabled = true;
        w.Step(2);
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        w.Step();

        Assert.Equal(new[]
        {
            "1:A.OnEnable", "1:A.Start", "1:A.Update",
            "1:A.OnDisable",
            "2:A.OnEnable", "3:A.Update", "4:A.Update",
            "4:A.OnDisable", "4:A.OnEnable", "5:A.Update",
        }, j.Timed);
    }

    [Fact]
    public void StartsFollowHierarchyOrderNotTheOrderTheBehavioursWereEnabledIn()
    {
        using var w = new TestWorld();
        Probe a = null!, b = null!, c = null!;
        var scene = Unique.Scene(() =>
        {
            // The probes are disabled while the scene is being built, so loading leaves all three
            // Starts pending and the test decides when they become due.
            a = Build.Probe("A").With(p => p.enabled = false);
            b = Build.Probe("B", a.transform).With(p => p.enabled = false);
            c = Build.Probe("C").With(p => p.enabled = false);
        });
        w.Load(scene);
        var j = Journal.Begin("Start");

        // Enabling runs C, B, A, the reverse of the hierarchy, and all within one frame gap. The
        // next Step must still start A, then its child B, then the root C, so pending Starts
        // cannot simply be queued in the order of enabling.
        c.enabled = true;
        b.enabled = true;
        a.enabled = true;
        w.Step();

        Assert.Equal("A.Start B.Start C.Start", Join(j.Lines));
    }

    /// <summary>
    /// Objects and behaviours that come to life after the scene has loaded. The stage acts in the
    /// Update of frame 2 ("act 1") and of frame 4 ("act 2"); T is the probe being watched.
    /// </summary>
    [Theory]
    [InlineData("active template, made in Update", "2:act 1 2:T.Awake 2:T.OnEnable 2:acted 3:T.Start 3:T.Update 4:act 2 4:acted 4:T.Update 5:T.Update")]
    [InlineData("inactive template, activated later", "2:act 1 2:acted 4:act 2 4:T.Awake 4:T.OnEnable 4:acted 5:T.Start 5:T.Update")]
    [InlineData("disabled behaviour on a template, enabled later", "2:act 1 2:T.Awake 2:acted 4:act 2 4:T.OnEnable 4:acted 5:T.Start 5:T.Update")]
    [InlineData("disabled behaviour in the scene, enabled later", "1:T.Awake 2:act 1 2:acted 4:act 2 4:T.OnEnable 4:acted 5:T.Start 5:T.Update")]
    [InlineData("inactive object in the scene, activated later", "2:act 1 2:acted 4:act 2 4:T.Awake 4:T.OnEnable 4:acted 5:T.Start 5:T.Update")]
    [InlineData("object under an inactive parent, parent activated later", "2:act 1 2:acted 4:act 2 4:T.Awake 4:T.OnEnable 4:acted 5:T.Start 5:T.Update")]
    [InlineData("component added to an active object in Update", "2:act 1 2:T.Awake 2:T.OnEnable 2:acted 3:T.Start 3:T.Update 4:act 2 4:acted 4:T.Update 5:T.Update")]
    public void LateComersGetAwakeWhenFirstActiveAndStartBeforeTheirFirstUpdate(string story, string expected)
    {
        using var w = new TestWorld();
        // Both actions begin as no-ops because the stage calls both in all stories, while a story
        // may fill only one. The stage's lambdas capture the variables, not their values, so an
        // assignment made later in the builder, or after it, is the one that runs in frame 2 or 4.
        Action act1 = () => { }, act2 = () => { };
        GameObject? made = null;

        string template = "";
        if (story.Contains("template"))
            template = Unique.Template("T", () =>
            {
                var p = new GameObject("T").AddComponent<Probe>();
                p.label = "T";
                // These prefix tests are reached only by template stories. "inactive object in the
                // scene" and "disabled behaviour in the scene" begin with the same words but are
                // built by the switch below.
                if (story.StartsWith("inactive")) p.gameObject.SetActive(false);
                if (story.StartsWith("disabled")) p.enabled = false;
                return p.gameObject;
            });

        var scene = Unique.Scene(() =>
        {
            var stage = Build.Stage();
            // The two lines bracket the action, so a callback recorded between them ran inside the
            // call itself. In "2:act 1 2:T.Awake 2:T.OnEnable 2:acted 3:T.Start", waking is
            // immediate while Start waits for the next frame.
            stage.InUpdateOf(2, _ => { Journal.Say("act 1"); act1(); Journal.Say("acted"); });
            stage.InUpdateOf(4, _ => { Journal.Say("act 2"); act2(); Journal.Say("acted"); });
            switch (story)
            {
                case "disabled behaviour in the scene, enabled later":
                    {
                        var p = Build.Probe("T");
                        // Awake depends on the object being active, not on the behaviour being
                        // enabled. This story therefore expects 1:T.Awake at load, with OnEnable
                        // only in frame 4 and Start in frame 5.
                        p.enabled = false;
                        act2 = () => p.enabled = true;
                        break;
                    }
                case "inactive object in the scene, activated later":
                    {
                        var p = Build.Probe("T", active: false);
                        act2 = () => p.gameObject.SetActive(true);
                        break;
                    }
                case "object under an inactive parent, parent activated later":
                    {
                        var parent = new GameObject("Parent");
                        // T is active itself but its parent is not, which is enough to hold back
                        // Awake until the parent is switched on in frame 4.
                        parent.SetActive(false);
                        Build.Probe("T", parent.transform);
                        act2 = () => parent.SetActive(true);
                        break;
                    }
                case "component added to an active object in Update":
                    {
                        var host = new GameObject("T");
                        // No label is given to this probe, yet its lines are expected to read T,
                        // so the name comes from the object it sits on.
                        act1 = () => host.AddComponent<Probe>();
                        break;
                    }
            }
        });
        if (template != "")
        {
            // These replace the no-ops before Load, in time for the stage. The second action reads
            // the clone that the first one made, so it relies on frame 2 having run before frame
            // 4.
            act1 = () => made = Templates.Instantiate(template);
            if (story.StartsWith("inactive")) act2 = () => made!.SetActive(true);
            if (story.StartsWith("disabled")) act2 = () => made!.GetComponent<Probe>()!.enabled = true;
        }
        var j = Journal.Begin("Awake", "OnEnable", "Start", "Update");

        w.Load(scene);
        // Loading ran frame 1 and these steps run 2 to 5. Frame 5 is needed because something
        // switched on in frame 4 gets its Start and first Update only there.
        w.Step(4);

        Assert.Equal(expected, Join(j.Timed));
    }

    /// <summary>Switches applied one after another to a running probe T (on a child of P).</summary>
    [Theory]
    [InlineData("disable enable disable enable", "OnDisable | OnEnable | OnDisable | OnEnable |")]
    [InlineData("disable disable enable enable", "OnDisable | | OnEnable | |")]
    [InlineData("deactivate activate", "OnDisable | OnEnable |")]
    [InlineData("deactivate-parent activate-parent", "OnDisable | OnEnable |")]
    [InlineData("disable deactivate activate enable", "OnDisable | | | OnEnable |")]
    [InlineData("deactivate disable activate enable", "OnDisable | | | OnEnable |")]
    [InlineData("deactivate deactivate-parent activate activate-parent", "OnDisable | | | OnEnable |")]
    public void OnEnableAndOnDisableComeWithEverySwitchThatChangesWhetherTheBehaviourRuns(string switches, string expected)
    {
        using var w = new TestWorld();
        Probe t = null!;
        var scene = Unique.Scene(() =>
        {
            var p = new GameObject("P");
            t = Build.Probe("T", p.transform);
        });
        w.Load(scene);
        // Begin follows Load, so the probe's first Awake, OnEnable and Start are left out and any
        // that appear later are repeats.
        var j = Journal.Begin("OnEnable", "OnDisable", "Awake", "Start");

        // A callback is due only when the combined state changes: behaviour enabled, object active
        // and parent active. In "disable deactivate activate enable" the first switch stops the
        // probe, the next two change nothing because it is still disabled, and the last starts it
        // again, giving "OnDisable | | | OnEnable |".
        foreach (var s in switches.Split(' '))
        {
            switch (s)
            {
                case "disable": t.enabled = false; break;
                case "enable": t.enabled = true; break;
                case "deactivate": t.gameObject.SetActive(false); break;
                case "activate": t.gameObject.SetActive(true); break;
                case "deactivate-parent": t.transform.parent!.gameObject.SetActive(false); break;
                case "activate-parent": t.transform.parent!.gameObject.SetActive(true); break;
            }
            Journal.Say("|");
        }
        w.Step(2);

        // a bar after each switch; the callbacks that switch caused stand before it, and the
        // frames after the last one add nothing (no second Awake or Start)
        Assert.Equal(expected, Join(j.Lines.Select(l => l.Replace("T.", ""))));
        // Each row ends with everything switched back on, so the probe must be running at the end
        // whatever path it took.
        Assert.True(t.isActiveAndEnabled);
    }

    [Fact]
    public void DestroyInUpdateLeavesTheObjectUsableThenDisablesAndDestroysItWithItsChildrenBeforeDrawing()
    {
        using var w = new TestWorld();
        Probe v = null!, vc = null!;
        var seen = new List<string>();
        var scene = Unique.Scene(() =>
        {
            // The stage is built first, so its Update runs ahead of the others and the request is
            // made before V's own Update of that frame. V and VC are still expected to go through
            // Update and LateUpdate.
            Build.Stage().InUpdateOf(2, _ =>
            {
                EngineObject.Destroy(v.gameObject);
                Journal.Say("destroy asked");
                // the rest of this Update still sees a whole object
                seen.Add($"alive={v.gameObject.IsAlive} child={v.transform.childCount} " +
                         $"probe={v.gameObject.GetComponent<Probe>() != null} found={GameObject.Find("V") != null} null={v.gameObject == null}");
            });
            v = Build.Probe("V");
            vc = Build.Probe("VC", v.transform);
            Build.Probe("L");
        });
        w.Load(scene);
        var j = Journal.Begin("Update", "LateUpdate", "OnDisable", "OnDestroy", "[draw]");

        w.Step();
        Assert.Equal("alive=True child=1 probe=True found=True null=False", seen.Single());
        // Removal comes after the last LateUpdate and before drawing. It goes child first, the
        // reverse of waking, and in two passes: both OnDisable calls come before the first
        // OnDestroy.
        Assert.Equal(
            "destroy asked V.Update VC.Update L.Update V.LateUpdate VC.LateUpdate L.LateUpdate " +
            "VC.OnDisable V.OnDisable VC.OnDestroy V.OnDestroy [draw]",
            Join(j.InFrame(2)));

        w.Step();
        Assert.Equal("L.Update L.LateUpdate [draw]", Join(j.InFrame(3)));
        // The C# reference outlives the engine object, so IsAlive can still be read from it. The
        // comparisons with null below are true because the engine's == treats a destroyed object
        // as null.
        GameObject vgo = v.gameObject;
        Assert.False(vgo.IsAlive);
        Assert.False(vc.gameObject.IsAlive);
        Assert.True(vgo == null);
        Assert.True(v == null);
        Assert.True(vc == null);
        // Assert.Null looks at the reference itself, so Find has to return a real null and not a
        // destroyed object that merely compares equal to it.
        Assert.Null(GameObject.Find("V"));
        Assert.Null(GameObject.Find("VC"));
        Assert.Single(EngineObject.FindObjectsOfType<Probe>(), p => p.Who == "L");
    }

    /// <summary>
    /// The bar marks the moment just before Destroy. For "active once, then deactivated", OnDisable
    /// falls before it and only OnDestroy after; for "active" both follow it. An object that was
    /// never active never had its Awake, and its rows expect nothing but the bar.
    /// </summary>
    [Theory]
    [InlineData("inactive in the scene from the start", "|")]
    [InlineData("under a parent inactive from the start", "|")]
    [InlineData("clone of an inactive template", "|")]
    [InlineData("active once, then deactivated", "OnDisable | OnDestroy")]
    [InlineData("active", "| OnDisable OnDestroy")]
    public void OnlyAnObjectThatWasOnceActiveGetsOnDestroy(string history, string expected)
    {
        using var w = new TestWorld();
        var template = Unique.Template("Dormant", () =>
        {
            var go = new GameObject("Dormant");
            go.AddComponent<Probe>().label = "T";
            go.SetActive(false);
            return go;
        });
        Probe? t = null;
        var scene = Unique.Scene(() =>
        {
            // The template row has no case here, so t stays null and the scene is left empty for
            // it.
            switch (history)
            {
                case "inactive in the scene from the start": t = Build.Probe("T", active: false); break;
                case "under a parent inactive from the start":
                    {
                        var p = new GameObject("P");
                        p.SetActive(false);
                        t = Build.Probe("T", p.transform);
                        break;
                    }
                case "active once, then deactivated":
                case "active": t = Build.Probe("T"); break;
            }
        });
        w.Load(scene);
        // Only the template row still has a null here. The ??= operator tests the plain reference
        // and does not use the engine's own == for destroyed objects.
        t ??= Templates.Instantiate(template)!.GetComponent<Probe>()!;
        var j = Journal.Begin("OnDisable", "OnDestroy");

        if (history == "active once, then deactivated") t.gameObject.SetActive(false);
        Journal.Say("|");
        var go = t.gameObject;
        EngineObject.Destroy(go);
        // Destroy only files the request; the step carries it out and brings the callbacks.
        w.Step();

        Assert.Equal(expected, Join(j.Lines.Select(l => l.Replace("T.", ""))));
        Assert.True(go == null);
    }

    /// <summary>Frames after the request until the object is gone; -1 when it outlives 120 frames.</summary>
    [Theory]
    [InlineData(1f, 0f, -1f, 1)]
    [InlineData(0f, 0f, -1f, 1)]
    [InlineData(1f, 0.5f, -1f, 30)]
    [InlineData(0.5f, 0.25f, -1f, 30)]
    [InlineData(1f, 0.5f, 0.1f, 6)]
    [InlineData(1f, 0.1f, 0.5f, 6)]
    [InlineData(1f, 0.1f, 0f, 1)]
    [InlineData(0f, 0.1f, -1f, -1)]
    public void DestroyWithADelayWaitsInGameTimeAndTheEarliestRequestStands(float timeScale, float delay, float secondDelay, int expectedFrames)
    {
        // A step is 1/60 s, so a delay of 0.5 s takes 30 frames. At half speed 0.25 s of game time
        // also takes 30, and at time scale 0 a delay of 0.1 s never runs out. A delay of zero does
        // not wait for game time and is done in the next step even when time stands still. Of the
        // delays 0.5 and 0.1 the shorter wins in either order, after 6 frames.
        using var w = new TestWorld();
        Probe o = null!;
        var scene = Unique.Scene(() => o = Build.Probe("O"));
        w.Load(scene);
        var j = Journal.Begin("OnDestroy");

        Time.timeScale = timeScale;
        EngineObject.Destroy(o.gameObject, delay);
        // A negative second delay in the table means that no second request is made.
        if (secondDelay >= 0) EngineObject.Destroy(o.gameObject, secondDelay);

        int gone = -1;
        // The loop ends at the first frame in which the object is gone, so the number kept is
        // exact and not just an upper limit.
        for (int f = 1; f <= 120 && gone < 0; f++)
        {
            w.Step();
            if (o.gameObject == null) gone = f;
        }

        Assert.Equal(expectedFrames, gone);
        // Two requests for one object must still give a single OnDestroy.
        Assert.Equal(gone < 0 ? 0 : 1, j.Count("O.OnDestroy"));
    }

    [Fact]
    public void EveryEngineRunsItsServicesInOneOrderWithAddedOnesBetweenGameTimeAndDrawing()
    {
        using var w = new TestWorld();
        // The comparison covers names, order and number, so adding, removing, moving or renaming a
        // system class means changing this list as well.
        Assert.Equal(
            new[] { "AnimatorSystem", "TweenSystem", "SkeletonSystem", "HostBridge", "UiAnimationSystem", "StorageNotice", "PhysicsWorld2D",
                "FrameMarks", "WorldRendering", "EventSystem", "DrawingFinish" },
            w.Engine.Systems.Select(s => s.GetType().Name));
    }
}
