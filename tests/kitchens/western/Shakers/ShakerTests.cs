/*
 * Tests three shaker bottles, salt, pepper and oil, with a real pointer press, drag and release,
 * while the tests post the enter and leave messages that skewer or pan zones would send. Grill
 * builds the camera, a CookProbe and one skewer bottle, and its drop methods replay a whole
 * gesture. The skewer stages live in the shared GameDataPizza fields, which the bottle checks on
 * release. Each test then steps the world and reads the result from the bottle's position, its
 * flags and the messages the probe counted. The oil tests set up their bottle by hand, since it
 * takes one destination and posts names given to it.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Shakers;
using Quorvane.Kitchens.Western.Tests.CookLine;

namespace Quorvane.Kitchens.Western.Tests.Shakers;

/// <summary>The pour shakers on a small grill and pan: what they accept, where they pour, how long, and what they post.</summary>
public class ShakerTests
{
    /// <summary>
    /// Both the starting place and the place a refused or finished bottle returns to. It has no
    /// depth, so most checks compare it with position.XY(); the bottle itself stands at z = -2.
    /// </summary>
    static readonly Vector2 Home = new(-5, -2);
    /// <summary>
    /// The two pouring places differ from each other and from the drop points, so the bottle's
    /// position after release tells which skewer it chose. Over1 also serves as the oil bottle's
    /// destination.
    /// </summary>
    static readonly Vector3 Over1 = new(-2, 2, -2), Over2 = new(3, 2, -2);

    /// <summary>
    /// The bottles are picked up by screen pointer, so a main camera must exist before the first
    /// press. An orthographic size of 5 shows y from -5 to 5 around the origin, which takes in the
    /// heights of Home and the drop points.
    /// </summary>
    static void Camera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5;
    }

    /// <summary>
    /// Builds a bottle that can be pressed, with a collider, a kinematic body that gravity does not
    /// pull from its place, a silent Pour child and the tilt animation. The caller still has to set
    /// the destinations and ParticlePour before stepping the world.
    /// </summary>
    static T Bottle<T>(string name, Vector2 at) where T : Behaviour, new()
    {
        var go = GameObject.Create(name, new Vector3(at, -2));
        go.tag = "Ingrediant";
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 2);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var pour = GameObject.Create("Pour", new Vector3(0, 1, 0), go.transform).AddComponent<ParticleSystem>();
        pour.main.playOnAwake = false;
        // built outside a scene, it woke already
        pour.Stop();
        // Stopping ends emission but can leave particles alive, so they are cleared too. The
        // timing tests take the first frame on which the system plays as the start of the pour,
        // and a pour left running would spoil that.
        pour.Clear();
        var bottle = go.AddComponent<T>();
        go.AddComponent<Animator>().runtimeAnimatorController = Quorvane.Content.SandwichTemplates.TiltController();
        return bottle;
    }

    /// <summary>
    /// One skewer bottle ready for use, with the enter and leave message names that belong to its
    /// kind. A message under the other kind's name would not be this bottle's, so tests post
    /// through these two fields.
    /// </summary>
    sealed class Grill
    {
        public readonly TestWorld w;
        public readonly CookProbe probe;
        public readonly BBQBottle bottle;
        public readonly string enter, leave;

        public Grill(TestWorld world, bool salt)
        {
            w = world;
            Camera();
            probe = CookProbe.Place();
            bottle = salt ? Bottle<BBQSaltBottle>("SaltBottle", Home) : Bottle<BBQPepperBottle>("PepperBottle", Home);
            bottle.stick1DestPos = Over1;
            bottle.stick2DestPos = Over2;
            bottle.ParticlePour = bottle.transform.Find("Pour")!.gameObject;
            enter = salt ? "BBQSaltBottle_Enter" : "BBQPepperBottle_Enter";
            leave = salt ? "BBQSaltBottle_Leave" : "BBQPepperBottle_Leave";
            // Lets the new components start with their fields already filled in, before a pointer
            // touches the bottle.
            w.Step(2);
        }

        public ParticleSystem Pour => bottle.ParticlePour!.GetComponent<ParticleSystem>()!;

        /// <summary>Picks the bottle up, the skewers report it (as their zones would), and it is let go.</summary>
        public void DropOver(params string[] skewers) => DropOverAt(new Vector2(0, 1), skewers);

        /// <summary>
        /// The order matters: the enter messages must arrive after the pick-up and before the
        /// release, because the release is when the bottle decides. The last step lets that
        /// decision show, so callers can assert position and flags at once. The skewers are
        /// reported in the order given.
        /// </summary>
        public void DropOverAt(Vector2 at, params string[] skewers)
        {
            w.Driver.Press(bottle.transform.position.XY());
            w.Step();
            w.Driver.DragTo(at, 6);
            // carried off its last skewer, as that skewer's zone would report
            NotificationCenter.DefaultCenter().PostNotification(probe, leave, "");
            foreach (var s in skewers) NotificationCenter.DefaultCenter().PostNotification(probe, enter, s);
            w.Driver.Release();
            w.Step();
        }
    }

    /// <summary>
    /// Pepper is accepted at stage 4 and salt at stage 6. The pepper cases 3 and 5 test one stage
    /// either side, and salt at 4 shows that the two bottles do not share a stage.
    /// </summary>
    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(false, 5, false)]
    [InlineData(false, 4, true)]
    [InlineData(true, 4, false)]
    [InlineData(true, 6, true)]
    public void ABottlePoursOnlyOverASkewerAtItsStage(bool salt, int stage, bool pours)
    {
        using var w = new TestWorld();
        GameDataPizza.Stick1Stage = stage;
        var g = new Grill(w, salt);
        g.DropOver("BBQStick1");
        Assert.Equal(pours, g.bottle.IsTrigger);
        if (!pours) Assert.Equal(Home, g.bottle.transform.position.XY());
        else Assert.Equal(Over1, g.bottle.transform.position);
    }

    /// <summary>
    /// Both times are measured from the first playing frame, not from the drop, because the tilt
    /// comes first. The pour ends near 2 s and the message follows near 3 s, with a few hundredths
    /// allowed for whole frames. The bottle stays enabled because skewer 2 is still unseasoned.
    /// </summary>
    [Fact]
    public void ThePourLastsTwoSecondsThenTheBottleGoesHomeAndASecondLaterTheSkewerGoesOn()
    {
        using var w = new TestWorld();
        GameDataPizza.Stick1Stage = 4;
        var g = new Grill(w, salt: false);
        g.DropOver("BBQStick1");
        Assert.True(w.Logged("碰到了"));
        // the tilt reaches the pour
        Assert.True(w.StepUntil(() => g.Pour.isPlaying, 60));
        float pourAt = Time.time;
        Assert.True(w.StepUntil(() => !g.Pour.isPlaying, 200));
        Assert.InRange(Time.time - pourAt, 1.99f, 2.04f);
        Assert.Equal(new Vector3(Home, -2), g.bottle.transform.position);
        Assert.True(w.StepUntil(() => g.probe.Count("BBQStick1Ingrediant_Next") == 1, 100));
        Assert.InRange(Time.time - pourAt, 2.99f, 3.05f);
        Assert.False(g.bottle.IsTrigger);
        Assert.True(g.bottle.isStick1Added);
        Assert.True(g.bottle.enabled);
    }

    /// <summary>
    /// The test waits for the first Next message before dropping again, so the refusal cannot come
    /// from a pour still running. It leaves Stick1Stage at 4, so what refuses the second drop is
    /// the bottle's own record of skewer 1. Once both skewers are done the bottle disables itself,
    /// and a further drop neither moves it nor adds a message.
    /// </summary>
    [Fact]
    public void AfterBothSkewersTheBottleIsDoneAndASkewerIsNeverSeasonedTwice()
    {
        using var w = new TestWorld();
        GameDataPizza.Stick1Stage = 4;
        GameDataPizza.Stick2Stage = 4;
        var g = new Grill(w, salt: false);
        g.DropOver("BBQStick1");
        Assert.True(w.StepUntil(() => g.probe.Count("BBQStick1Ingrediant_Next") == 1, 300));
        g.DropOver("BBQStick1");
        Assert.False(g.bottle.IsTrigger);
        Assert.Equal(Home, g.bottle.transform.position.XY());
        g.DropOver("BBQStick2");
        Assert.Equal(Over2, g.bottle.transform.position);
        Assert.True(w.StepUntil(() => g.probe.Count("BBQStick2Ingrediant_Next") == 1, 300));
        Assert.False(g.bottle.enabled);
        g.DropOver("BBQStick1");
        w.Step(5);
        Assert.Equal(Home, g.bottle.transform.position.XY());
        Assert.Equal(1, g.probe.Count("BBQStick1Ingrediant_Next"));
    }

    /// <summary>
    /// Stage decides first and distance second. With both at stage 4 and a drop at x = 2.5, skewer
    /// 1 is 3.5 away and skewer 2 is 0.5 away, so skewer 2 is chosen; at x = 0 the distances are 1
    /// and 3, so skewer 1 is. Each tie case reports the losing skewer last or first to show that
    /// order has no say.
    /// </summary>
    [Theory]
    // over both skewers, only skewer 1 wants pepper: it gets it, whichever reported last
    [InlineData(4, 2, 0f, new[] { "BBQStick1", "BBQStick2" }, 1)]
    [InlineData(2, 4, 0f, new[] { "BBQStick2", "BBQStick1" }, 2)]
    // both want it: the nearer one (stick 1 stands at x = -1, stick 2 at x = 3)
    [InlineData(4, 4, 0f, new[] { "BBQStick2", "BBQStick1" }, 1)]
    [InlineData(4, 4, 2.5f, new[] { "BBQStick1", "BBQStick2" }, 2)]
    public void LetGoOverTwoSkewersTheBottlePoursOnTheOneUnderItThatWantsIt(int stage1, int stage2, float x, string[] reported, int poured)
    {
        using var w = new TestWorld();
        GameDataPizza.Stick1Stage = stage1;
        GameDataPizza.Stick2Stage = stage2;
        var g = new Grill(w, salt: false);
        GameObject.Create("BBQStick1", new Vector3(-1f, 1f, 0));
        GameObject.Create("BBQStick2", new Vector3(3f, 1f, 0));
        g.DropOverAt(new Vector2(x, 1), reported);
        Assert.Equal(poured == 1 ? Over1 : Over2, g.bottle.transform.position);
        // The flags are already set one step after release, well before the pour ends and the Next
        // message goes out.
        Assert.Equal((poured == 1, poured == 2), (g.bottle.isStick1Added, g.bottle.isStick2Added));
        string next = $"BBQStick{poured}Ingrediant_Next";
        Assert.True(w.StepUntil(() => g.probe.Count(next) == 1, 300));
        // 3 - poured names the other skewer: 1 gives 2, and 2 gives 1.
        Assert.Equal(0, g.probe.Count($"BBQStick{3 - poured}Ingrediant_Next"));
    }

    /// <summary>
    /// Both skewers are at stage 4 throughout, so a wrong result can only come from what the bottle
    /// remembers being over. The gestures are written out because DropOverAt cannot post a leave
    /// after an enter.
    /// </summary>
    [Fact]
    public void LeavingOneSkewerForgetsOnlyThatOneAndLeavingTheLastSendsTheBottleHome()
    {
        using var w = new TestWorld();
        GameDataPizza.Stick1Stage = 4;
        GameDataPizza.Stick2Stage = 4;
        var g = new Grill(w, salt: false);
        var hub = NotificationCenter.DefaultCenter();

        // over skewer 1 and carried away from it: refused, home
        w.Driver.Press(g.bottle.transform.position.XY());
        w.Step();
        w.Driver.DragTo(new Vector2(0, 1), 6);
        hub.PostNotification(g.probe, g.enter, "BBQStick1");
        hub.PostNotification(g.probe, g.leave, "BBQStick1");
        w.Driver.Release();
        w.Step();
        Assert.Equal(Home, g.bottle.transform.position.XY());
        Assert.False(g.bottle.IsTrigger);

        // over both, then off skewer 1 only: still over skewer 2, which gets it
        w.Driver.Press(g.bottle.transform.position.XY());
        w.Step();
        w.Driver.DragTo(new Vector2(0, 1), 6);
        hub.PostNotification(g.probe, g.enter, "BBQStick1");
        hub.PostNotification(g.probe, g.enter, "BBQStick2");
        hub.PostNotification(g.probe, g.leave, "BBQStick1");
        w.Driver.Release();
        w.Step();
        Assert.Equal(Over2, g.bottle.transform.position);
        Assert.True(g.bottle.isStick2Added);
        Assert.False(g.bottle.isStick1Added);
        Assert.True(w.StepUntil(() => g.probe.Count("BBQStick2Ingrediant_Next") == 1, 300));
    }

    /// <summary>
    /// The enter message arrives at stage 3, when pepper is not wanted, and the stage becomes 4
    /// before the release. The bottle must therefore remember the skewer on entering and check its
    /// stage on letting go.
    /// </summary>
    [Fact]
    public void AStageThatMovesOnWhileTheBottleHoversIsJudgedWhenItIsLetGo()
    {
        using var w = new TestWorld();
        GameDataPizza.Stick1Stage = 3;
        var g = new Grill(w, salt: false);
        w.Driver.Press(g.bottle.transform.position.XY());
        w.Step();
        w.Driver.DragTo(new Vector2(0, 1), 6);
        NotificationCenter.DefaultCenter().PostNotification(g.probe, g.enter, "BBQStick1");
        // basted while the pepper waits over it
        GameDataPizza.Stick1Stage = 4;
        w.Driver.Release();
        w.Step();
        Assert.Equal(Over1, g.bottle.transform.position);
        Assert.True(g.bottle.isStick1Added);
    }

    /// <summary>
    /// Dragging the bottle during its pour must not cancel the job or start another: IsTrigger
    /// stays true after the release, the Next message still comes exactly once, and the bottle ends
    /// at Home rather than where it was dropped.
    /// </summary>
    [Fact]
    public void ThePouringBottleCanBeHeldButGoesHomeAndPoursNoMoreUntilDone()
    {
        using var w = new TestWorld();
        GameDataPizza.Stick1Stage = 4;
        var g = new Grill(w, salt: false);
        g.DropOver("BBQStick1");
        w.StepSeconds(0.8f);
        w.Driver.Press(g.bottle.transform.position.XY());
        w.Step();
        w.Driver.DragTo(new Vector2(1, 0), 4);
        w.Driver.Release();
        Assert.True(g.bottle.IsTrigger);
        Assert.True(w.StepUntil(() => g.probe.Count("BBQStick1Ingrediant_Next") == 1, 300));
        Assert.Equal(Home, g.bottle.transform.position.XY());
    }

    /// <summary>
    /// The bottle goes at the later of 2.5 s and its own wait, counted from the start of the pour:
    /// a wait of 1 gives 2.5, and a wait of 3 gives 3. In the second case the message and the
    /// removal fall together, so the posting has to come first.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.5f)]
    // the default wait outlasts the bottle's 2.5 s: it stays until it has told the pan
    [InlineData(3f, 3f)]
    [InlineData(2.5f, 2.5f)]
    public void TheOilBottlePoursOnceAndPostsItsNamesBeforeItGoesWhateverItsWait(float wait, float gone)
    {
        using var w = new TestWorld();
        Camera();
        var probe = CookProbe.Place();
        var oil = Bottle<OilBottle>("Oil", Home);
        oil.destPos = Over1;
        oil.WaitForSeconds = wait;
        oil.AfterRotateMethodName = "Pan_AddOil";
        oil.ChangeSpriteMethodName = "OilBottle_Second";
        oil.ParticlePour = oil.transform.Find("Pour")!.gameObject;
        w.Step(2);

        // let go away from the pan: it goes home
        w.Driver.DragObjectTo("Oil", new Vector2(0, 1));
        w.Step();
        Assert.Equal(Home, oil.transform.position.XY());

        // The same drag as before, now with an Enter message posted before the release; that
        // message is what makes the bottle go to destPos instead of home.
        w.Driver.Press(Home);
        w.Step();
        w.Driver.DragTo(new Vector2(0, 1), 6);
        NotificationCenter.DefaultCenter().PostNotification(probe, "Enter");
        w.Driver.Release();
        w.Step();
        Assert.Equal(Over1, oil.transform.position);
        Assert.True(w.StepUntil(() => oil.ParticlePour!.GetComponent<ParticleSystem>()!.isPlaying, 60));
        float pourAt = Time.time;
        Assert.True(w.StepUntil(() => CookPlay.Live("Oil") == null, 300));
        Assert.InRange(Time.time - pourAt, gone - 0.05f, gone + 0.05f);
        Assert.Equal(new[] { "Pan_AddOil", "OilBottle_Second" }, probe.Order);
        Assert.InRange(probe.At("Pan_AddOil")!.Value - pourAt, wait - 0.01f, wait + 0.04f);
    }

    /// <summary>
    /// With both method names left unset the bottle must still finish and disappear, but post
    /// nothing. Enter is posted before the press here, and the 200 steps leave time for the whole
    /// pour.
    /// </summary>
    [Fact]
    public void AnOilBottleWithNoNamesPostsNothing()
    {
        using var w = new TestWorld();
        Camera();
        var probe = CookProbe.Place();
        var oil = Bottle<OilBottle>("Oil", Home);
        oil.destPos = Over1;
        oil.WaitForSeconds = 0.5f;
        w.Step(2);
        NotificationCenter.DefaultCenter().PostNotification(probe, "Enter");
        w.Driver.PressOn("Oil");
        w.Driver.Release();
        w.Step(200);
        Assert.Empty(probe.heard);
        Assert.Null(CookPlay.Live("Oil"));
    }
}
