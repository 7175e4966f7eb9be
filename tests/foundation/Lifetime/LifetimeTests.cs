/*
 * Exercises the components that end an object's life: on contact, after a delay, when particles
 * finish or leave the view, or on a message. Each test opens its own TestWorld, builds objects,
 * steps frames and then compares its variables with null. Those variables are not reassigned, so a
 * comparison that turns true means the engine has destroyed the object behind them. A requested
 * destruction takes effect at the end of a frame, so a step has to come between the request and
 * the check.
 */
using Quorvane.Foundation.Lifetime;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Tests.Lifetime;

public class LifetimeTests
{
    [Theory]
    [InlineData("Ingrediant")]
    [InlineData("Untagged")]
    public void ARemoverZoneDestroysWhateverEntersIt(string tag)
    {
        using var w = new TestWorld();
        var sink = GameObject.Create("Sink", new Vector3(0, -6, 0));
        var zone = sink.AddComponent<BoxCollider2D>();
        // The zone is one unit high around y -6, so its top edge is at -5.5. The circle's lower
        // edge starts at -3.3 and has 2.2 units to fall before they touch.
        zone.size = new Vector2(20, 1);
        zone.isTrigger = true;
        sink.AddComponent<Remover>();
        var falling = GameObject.Create("Leftover", new Vector3(0, -3, 0));
        falling.tag = tag;
        falling.AddComponent<CircleCollider2D>().radius = 0.3f;
        falling.AddComponent<Rigidbody2D>();

        Assert.True(w.StepUntil(() => falling == null, 120));
        Assert.True(sink != null);
    }

    [Theory]
    [InlineData(null, 1.5f)] // the built-in setting
    [InlineData(0.5f, 0.5f)]
    public void SelfDestroyRemovesItsObjectSecondsAfterItStarted(float? seconds, float expected)
    {
        using var w = new TestWorld();
        // Lets the world's clock run first, so a countdown measured from time zero instead of from
        // the component's start would end too early and fail.
        w.Step(3);
        var go = new GameObject("Crumb");
        var sd = go.AddComponent<SelfDestroy>();
        // A null case leaves the field alone, so the next assertion checks the built-in 1.5; the
        // other case checks the value just set.
        if (seconds is { } s) sd.seconds = s;
        Assert.Equal(expected, sd.seconds);
        w.Step(); // its start

        // Brackets the moment of removal: with 1.5 seconds the object must still exist after 1.45
        // and be gone after 1.52.
        w.StepSeconds(expected - 0.05f);
        Assert.True(go != null);
        w.StepSeconds(0.07f);
        Assert.True(go == null);
    }

    [Fact]
    public void SelfDestoy2WaitsItsSecondsSaysSoAndRemovesItsObject()
    {
        using var w = new TestWorld();
        var go = new GameObject("Peel");
        Assert.Equal(3f, go.AddComponent<SelfDestoy2>().SelfDestroySeconds);
        w.Step();

        // The same bracket around the default of 3 seconds: alive and silent at 2.95, gone with
        // its line logged at 3.02.
        w.StepSeconds(2.95f);
        Assert.True(go != null);
        Assert.False(w.Logged("还是destroy了"));
        w.StepSeconds(0.07f);
        Assert.True(go == null);
        Assert.Single(w.LogLines, l => l.Text == "还是destroy了");
    }

    /// <summary>
    /// Builds a short emitter at rest. Without looping it emits for 0.3 seconds and its last
    /// particle lives 0.2 more, so it runs dry after about half a second; with looping it does not
    /// end by itself.
    /// </summary>
    static ParticleSystem Particles(string name, bool loop, Vector3 at)
    {
        var go = GameObject.Create(name, at);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = loop;
        main.duration = 0.3f;
        main.startLifetime = 0.2f;
        main.startSpeed = 0f;
        ps.emission.rateOverTime = 40f;
        go.AddComponent<DestroyFinishedParticles>();
        return ps;
    }

    [Fact]
    public void FinishedParticlesAreRemovedOnceTheyStopPlaying()
    {
        using var w = new TestWorld();
        Kit.MainCamera();
        var ps = Particles("Puff", loop: false, Vector3.Zero);
        w.Step(5);
        // Guards the next check: the effect must really have been playing before its removal can
        // count as a result of finishing.
        Assert.True(ps.isPlaying);

        Assert.True(w.StepUntil(() => ps == null, 60));
    }

    [Fact]
    public void ParticlesThatLoopStayWhileOnScreenAndGoWhenTheyLeaveIt()
    {
        using var w = new TestWorld();
        Kit.MainCamera();
        var ps = Particles("Steam", loop: true, Vector3.Zero);
        // Runs far beyond the 0.3 second duration, so a looping effect that was wrongly taken for
        // finished would already be gone.
        w.Step(120);
        Assert.True(ps != null);
        Assert.True(ps.isVisible);

        // Moves the effect far to the side of the camera, which turns it invisible while it is
        // still looping.
        ps.transform.position = new Vector3(30, 0, 0);
        w.Step(3);

        Assert.True(ps == null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyWithDebrisLetsItsChildrenGoUnlessToldToTakeThemAlong(bool destroyChildren)
    {
        using var w = new TestWorld();
        var box = GameObject.Create("Crate", new Vector3(1, 1, 0));
        // The position given with a parent is local to it: 0.5 beside a crate at (1, 1, 0) puts
        // the plank at (1.5, 1, 0) in the world.
        var a = GameObject.Create("Plank A", new Vector3(0.5f, 0, 0), box.transform);
        var b = GameObject.Create("Plank B", new Vector3(-0.5f, 0, 0), box.transform);
        var d = box.AddComponent<DestroyWithDebris>();
        d.destroyChildren = destroyChildren;
        d.delay = 0.5f;
        d.destroySound = Kit.Clip("crash", 1f);

        w.Step();
        Assert.True(box != null);
        // The sound has an object of its own and is already there in the first frame, while the
        // crate still waits out its delay.
        Assert.NotNull(GameObject.Find("One shot audio"));
        w.StepSeconds(0.55f);

        Assert.True(box == null);
        Assert.Equal(!destroyChildren, a != null);
        Assert.Equal(!destroyChildren, b != null);
        if (!destroyChildren)
        {
            Assert.True(a!.transform.parent == null);
            // Letting go keeps the world position, so the plank stays at (1.5, 1, 0) instead of
            // falling back to its local (0.5, 0, 0).
            Assert.Equal(new Vector3(1.5f, 1, 0), a.transform.position);
        }
    }

    [Fact]
    public void DestroyMethodRemovesItsObjectWhenCalledByName()
    {
        using var w = new TestWorld();
        var go = new GameObject("Splash");
        go.AddComponent<DestroyMethod>();
        w.Step();

        go.SendMessage("DestroyMe");
        Assert.True(go != null, "destroyed at the end of the frame");
        w.Step();

        Assert.True(go == null);
    }

    [Theory]
    [InlineData("Bottle", 2, 1)]
    [InlineData("Jar", 0, 0)]
    [InlineData(null, 0, 0)]
    public void DestroyerMeRemovesEveryDestroyerOfTheNamedObjectAndPostsItsNameOnce(string? who, int gone, int spawned)
    {
        using var w = new TestWorld();
        TemplateRegistry.Register("FoundationTest_Pop", () => new GameObject("FoundationTest_Pop"));
        var ear = Kit.NewEar("Gone");
        var first = GameObject.Create("Bottle", new Vector3(2, 0, 0));
        var d1 = first.AddComponent<Destroyer>();
        // Only the first bottle has a name to post and an effect to spawn. That is why two bottles
        // go but one post and one clone are expected.
        d1.AfterDestroyMethod = "Gone";
        d1.DestroyEffect = Templates.Get("FoundationTest_Pop");
        var second = GameObject.Create("Bottle", new Vector3(-2, 0, 0));
        second.AddComponent<Destroyer>();
        var other = GameObject.Create("Jug", Vector3.Zero);
        other.AddComponent<Destroyer>();
        w.Step();
        // The post below is queued and runs in the coming step, whose frame number is one higher
        // than now. The follow-up post must be heard in that same frame.
        int frame = Time.frameCount + 1;

        w.Engine.Post(() => NotificationCenter.DefaultCenter().PostNotification(null, "Destroyer_Me", who));
        w.Step();

        Assert.Equal(gone, new[] { first, second }.Count(g => g == null));
        Assert.True(other != null);
        Assert.Equal(spawned, ear.Count("Gone"));
        if (spawned == 1) Assert.Equal(frame, ear.Heard[0].frame);
        Assert.Equal(spawned, EngineObject.FindObjectsOfType<Transform>().Count(t => t.name == "FoundationTest_Pop(Clone)"));
    }
}
