using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

/// <summary>
/// The step passes over bodies that sleep with nothing asked of them, and takes a collider's
/// touching trigger contacts from the library's begin and end of each touch: whatever sleeps,
/// wakes, comes or goes, every body is where the simulation put it and every trigger hears what
/// the library finds touching.
/// </summary>
public class PhysicsSleepAndTouchTests
{
    public enum Ask { Force, ForceAtAPoint, Torque, MoveToAPoint, TurnToAnAngle, Velocity, TransformMoved }

    [Theory]
    [InlineData(Ask.Force)]
    [InlineData(Ask.ForceAtAPoint)]
    [InlineData(Ask.Torque)]
    [InlineData(Ask.MoveToAPoint)]
    [InlineData(Ask.TurnToAnAngle)]
    [InlineData(Ask.Velocity)]
    [InlineData(Ask.TransformMoved)]
    public void ASleepingBodyAskedToMoveMovesAtTheNextStepAndItsTransformWithIt(Ask ask)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var ball = Thing("Ball", Vector2.Zero, Side.D, trigger: false, size: 0.5f, circle: true, log: false);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        w.Step(60);
        Assert.True(rb.IsSleeping());

        switch (ask)
        {
            case Ask.Force: rb.AddForce(new Vector2(50, 0)); break;
            case Ask.ForceAtAPoint: rb.AddForceAtPosition(new Vector2(50, 0), new Vector2(0, 0.1f)); break;
            case Ask.Torque: rb.AddTorque(5); break;
            case Ask.MoveToAPoint: rb.MovePosition(new Vector2(0.1f, 0)); break;
            case Ask.TurnToAnAngle: rb.MoveRotation(10); break;
            case Ask.Velocity: rb.velocity = new Vector2(1, 0); break;
            case Ask.TransformMoved: ball.transform.position = new Vector3(0.1f, 0, 0); break;
        }
        w.Step(2);

        Assert.True(rb.IsAwake());
        Assert.True(rb.position.X > 0.005f || MathF.Abs(rb.rotation) > 0.5f, $"at {rb.position}, turned {rb.rotation}");
        AssertFollows(rb);
    }

    [Fact]
    public void AForceGivenBeforeABodyThatStartsAsleepIsMadeIsAppliedInItsFirstStep()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var go = new GameObject("Ball");
        go.SetActive(false);
        go.AddComponent<CircleCollider2D>().radius = 0.25f;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        rb.sleepMode = RigidbodySleepMode2D.StartAsleep;
        rb.AddForce(new Vector2(60, 0));
        go.SetActive(true);
        w.Step();

        Assert.Equal(1f, rb.velocity.X, 3);
        AssertFollows(rb);
    }

    /// <summary>
    /// Balls fall onto a floor and go to sleep; a heavy ball dropped on the pile wakes some of them:
    /// after every step each ball's transform is where its body is, through the step it falls
    /// asleep, while it sleeps and once the library has woken it.
    /// </summary>
    [Fact]
    public void EveryTransformIsWhereItsBodyIsAsBallsSettleSleepAndAreWokenByTheLibrary()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        Floor(-2, 6);
        var balls = new List<Rigidbody2D>();
        for (int i = 0; i < 24; i++)
        {
            var ball = Thing("Ball" + i, new Vector2(-1.5f + (i % 6) * 0.55f, -1.2f + (i / 6) * 0.55f), Side.D, trigger: false, size: 0.5f, circle: true, log: false);
            var rb = ball.GetComponent<Rigidbody2D>()!;
            rb.gravityScale = 1;
            balls.Add(rb);
        }
        var asleep = new HashSet<Rigidbody2D>();
        for (int i = 0; i < 240; i++)
        {
            w.Step();
            foreach (var rb in balls)
            {
                AssertFollows(rb);
                if (rb.IsSleeping()) asleep.Add(rb);
            }
        }
        asleep.IntersectWith(balls.Where(rb => rb.IsSleeping()));
        Assert.True(asleep.Count >= 20, $"{asleep.Count} balls sleep");

        var heavy = Thing("Heavy", new Vector2(-0.4f, 1.5f), Side.D, trigger: false, size: 0.8f, circle: true, log: false).GetComponent<Rigidbody2D>()!;
        heavy.gravityScale = 1;
        heavy.mass = 20;
        heavy.velocity = new Vector2(0, -6);
        int woken = 0;
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            foreach (var rb in balls)
            {
                AssertFollows(rb);
                if (rb.IsAwake() && asleep.Remove(rb)) woken++;
            }
            AssertFollows(heavy);
        }
        Assert.True(woken >= 3, $"{woken} sleeping balls were woken");
    }

    /// <summary>
    /// A ball put to sleep while it slides has no velocity: a box that then comes at it meets it
    /// with the box's own speed only.
    /// </summary>
    [Fact]
    public void ABodyPutToSleepMeetsWhatHitsItWithoutTheSpeedItHadBefore()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var ball = Thing("Ball", Vector2.Zero, Side.D, trigger: false, size: 0.5f, circle: true);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.velocity = new Vector2(3, 0);
        w.Step(5);
        rb.Sleep();
        w.Step(2);
        Assert.True(rb.IsSleeping());
        // made where it already touches the sleeping ball: the step that finds them touching starts with the ball asleep
        var box = Thing("Box", rb.position + new Vector2(0.45f, 0), Side.D, trigger: false, size: 0.5f);
        box.GetComponent<Rigidbody2D>()!.velocity = new Vector2(-3, 0);
        w.Step();
        Assert.NotEmpty(box.Contacts().Collisions);

        var seenByBox = box.Contacts().Collisions[0];
        var seenByBall = ball.Contacts().Collisions[0];
        Assert.True(Vector2.Distance(new Vector2(3, 0), seenByBox.relativeVelocity) < 1e-3f, $"{seenByBox.relativeVelocity}");
        Assert.True(Vector2.Distance(new Vector2(-3, 0), seenByBall.relativeVelocity) < 1e-3f, $"{seenByBall.relativeVelocity}");
    }

    /// <summary>Writes down which colliders it heard enter or stay at each frame.</summary>
    sealed class Heard : Behaviour
    {
        public readonly Dictionary<int, HashSet<Collider2D>> ByFrame = new();
        void Add(Collider2D other)
        {
            if (!ByFrame.TryGetValue(Time.frameCount, out var set)) ByFrame[Time.frameCount] = set = new();
            set.Add(other);
        }
        protected override void OnTriggerEnter2D(Collider2D other) => Add(other);
        protected override void OnTriggerStay2D(Collider2D other) => Add(other);
    }

    /// <summary>Takes the dynamic ball it hears out of the world on its tenth stay (its whole object), from the callback.</summary>
    sealed class Remover : Behaviour
    {
        readonly Dictionary<Collider2D, int> _stays = new();
        protected override void OnTriggerStay2D(Collider2D other)
        {
            if (other.attachedRigidbody?.bodyType != RigidbodyType2D.Dynamic) return;
            _stays[other] = _stays.GetValueOrDefault(other) + 1;
            if (_stays[other] == 10) EngineObject.Destroy(other.gameObject);
        }
    }

    /// <summary>Switches off the dynamic ball's collider it hears enter, from the callback; the test switches it on again later.</summary>
    sealed class Switcher : Behaviour
    {
        public readonly List<Collider2D> Off = new();
        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (Off.Contains(other) || other.attachedRigidbody?.bodyType != RigidbodyType2D.Dynamic) return;
            other.enabled = false;
            Off.Add(other);
        }
    }

    /// <summary>
    /// Balls rain through static and drifting trigger zones onto a floor: some are removed from a
    /// zone's callback, some switched off and on again, one zone is grown under them and one
    /// disabled for a while. At every step each zone hears exactly the balls the library has a
    /// touching contact for.
    /// </summary>
    [Fact]
    public void EachTriggerHearsJustWhatTheLibraryFindsTouchingThroughComingsAndGoings()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        Floor(-3, 8);
        var zones = new List<GameObject>();
        for (int i = 0; i < 4; i++) zones.Add(Thing("Still" + i, new Vector2(-3 + i * 2, -2.2f + (i % 2) * 1.2f), Side.S, trigger: true, size: 1.2f, log: false));
        for (int i = 0; i < 2; i++)
        {
            var drifter = Thing("Drifter" + i, new Vector2(-3 + i * 4, -1.6f), Side.K, trigger: true, size: 0.8f, log: false);
            drifter.GetComponent<Rigidbody2D>()!.velocity = new Vector2(i == 0 ? 0.6f : -0.6f, 0);
            zones.Add(drifter);
        }
        foreach (var zone in zones) zone.AddComponent<Heard>();
        zones[1].AddComponent<Remover>();
        var switcher = zones[2].AddComponent<Switcher>();
        var balls = new List<Collider2D>();

        for (int frame = 0; frame < 360; frame++)
        {
            if (frame < 150 && frame % 5 == 0)
            {
                var ball = Thing("Ball" + frame, new Vector2(-3.5f + (frame * 0.37f) % 7f, 2f), Side.D, trigger: false, size: 0.35f, circle: true, log: false);
                ball.GetComponent<Rigidbody2D>()!.gravityScale = 1;
                balls.Add(ball.GetComponent<Collider2D>()!);
            }
            if (frame % 20 == 10)
                foreach (var off in switcher.Off.Where(c => c != null && !c.enabled)) off.enabled = true;
            if (frame == 120) zones[0].GetComponent<BoxCollider2D>()!.size = new Vector2(2.5f, 1.6f);
            if (frame == 200) zones[3].GetComponent<Collider2D>()!.enabled = false;
            if (frame == 230) zones[3].GetComponent<Collider2D>()!.enabled = true;
            w.Step();

            foreach (var zone in zones)
            {
                var c = zone.GetComponent<Collider2D>()!;
                var heard = zone.GetComponent<Heard>()!.ByFrame.GetValueOrDefault(Time.frameCount) ?? new HashSet<Collider2D>();
                // the balls only (a drifting zone also hears the still zones it crosses), as they are in the world now
                var touching = LibraryTouching(c).Where(balls.Contains).ToHashSet();
                heard.RemoveWhere(o => o == null || !o.registered || !balls.Contains(o));
                Assert.True(touching.SetEquals(heard),
                    $"frame {frame}, {zone.name}: the library has {Names(touching)} touching, the zone heard {Names(heard)}");
                Assert.Equal(LibraryTouching(c).Count(), c.touching.Count);
            }
            foreach (var ball in balls.Where(b => b != null && b.registered))
                Assert.Equal(LibraryTouching(ball).Count(), ball.touching.Count);
        }
        Assert.True(zones.All(z => z.GetComponent<Heard>()!.ByFrame.Count > 0), "every zone heard something");
        Assert.Contains(balls, b => b == null);
        Assert.NotEmpty(switcher.Off);
    }

    public enum Rule { ListenerLeavesTheSideThatTookThePair, PairIgnoredAWhile, LayersIgnoredAWhile }

    /// <summary>
    /// A ball resting in a static zone, both listening (the ball, made first, takes their pair):
    /// what a touch keeps from step to step follows who listens and which pairs are ignored.
    /// </summary>
    [Theory]
    [InlineData(Rule.ListenerLeavesTheSideThatTookThePair, "TriggerEnter:Ball TriggerStay*:Ball", 15)]
    [InlineData(Rule.PairIgnoredAWhile, "TriggerEnter:Ball TriggerStay*:Ball TriggerExit:Ball TriggerEnter:Ball TriggerStay*:Ball", 10)]
    [InlineData(Rule.LayersIgnoredAWhile, "TriggerEnter:Ball TriggerStay*:Ball TriggerExit:Ball TriggerEnter:Ball TriggerStay*:Ball", 10)]
    public void AKeptTouchFollowsWhoListensAndWhatIsIgnored(Rule rule, string story, int stepsHeard)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var ball = Thing("Ball", Vector2.Zero, Side.D, trigger: false, size: 0.5f, circle: true);
        var zone = Thing("Zone", Vector2.Zero, Side.S, trigger: true);
        ball.layer = 8;
        zone.layer = 9;
        var (b, z) = (ball.GetComponent<Collider2D>()!, zone.GetComponent<Collider2D>()!);
        w.Step(5);

        switch (rule)
        {
            case Rule.ListenerLeavesTheSideThatTookThePair: EngineObject.Destroy(ball.Contacts()); break;
            case Rule.PairIgnoredAWhile: Physics2D.IgnoreCollision(b, z); break;
            case Rule.LayersIgnoredAWhile: Physics2D.IgnoreLayerCollision(8, 9); break;
        }
        w.Step(5);
        switch (rule)
        {
            case Rule.PairIgnoredAWhile: Physics2D.IgnoreCollision(b, z, false); break;
            case Rule.LayersIgnoredAWhile: Physics2D.IgnoreLayerCollision(8, 9, false); break;
        }
        w.Step(5);

        Assert.Equal(story, zone.Contacts().Story());
        Assert.Equal(stepsHeard, zone.Contacts().Events.Count(e => e.what != "TriggerExit"));
    }

    /// <summary>At the fifth stay it hears, adds a listener to its own object, from the callback.</summary>
    sealed class Recruiter : Behaviour
    {
        public ContactLog? Recruit;
        public int Frame;
        int _stays;
        protected override void OnTriggerStay2D(Collider2D other)
        {
            if (++_stays != 5) return;
            Recruit = gameObject.AddComponent<ContactLog>();
            Frame = Time.frameCount;
        }
    }

    /// <summary>
    /// Two balls rest in a zone whose listener adds another listener from its fifth stay, a few
    /// steps in: the new one hears the other ball's stay in that same step, and both from then on.
    /// </summary>
    [Fact]
    public void AListenerAddedFromACallbackHearsTheRestOfThatStep()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var zone = Thing("Zone", Vector2.Zero, Side.S, trigger: true, size: 2, log: false);
        var recruiter = zone.AddComponent<Recruiter>();
        Thing("Left", new Vector2(-0.4f, 0), Side.D, trigger: false, size: 0.5f, circle: true, log: false);
        Thing("Right", new Vector2(0.4f, 0), Side.D, trigger: false, size: 0.5f, circle: true, log: false);
        w.Step(6);

        var heard = recruiter.Recruit!.Events;
        Assert.Single(heard, e => e.frame == recruiter.Frame);
        Assert.Equal(4, heard.Count(e => e.frame > recruiter.Frame && e.what == "TriggerStay"));
    }

    /// <summary>
    /// The world's pairs are told in the order a dictionary keeps its entries, which is the order
    /// they were always told in: after any run of pairs coming and going, both list the same keys
    /// in the same order.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PairsAreToldInTheOrderADictionaryKeepsThem(int seed)
    {
        var rng = new System.Random(seed);
        var table = new PhysicsWorld2D.PairTable();
        var dictionary = new Dictionary<long, int>();
        long next = 1;
        for (int round = 0; round < 400; round++)
        {
            if (dictionary.Count > 0 && rng.Next(3) == 0)
            {
                // a few pairs go at once, in the order they are told
                var going = new List<long>();
                for (int i = 0; i < table.Places; i++)
                    if (table[i] is { } p && rng.Next(3) == 0) { going.Add(p.key); table.RemoveAt(i); }
                foreach (var key in going) dictionary.Remove(key);
            }
            else
            {
                for (int n = rng.Next(1, 4); n > 0; n--, next++)
                {
                    table.Add(next, new PhysicsWorld2D.ContactPair(null!, null!));
                    dictionary.Add(next, 0);
                }
            }
            var told = Enumerable.Range(0, table.Places).Select(i => table[i]).Where(p => p is not null).Select(p => p!.key);
            Assert.Equal(dictionary.Keys, told);
            Assert.Equal(dictionary.Count, table.Count);
        }
    }

    /// <summary>Throws from every contact callback it hears, counting them first.</summary>
    sealed class Thrower : Behaviour
    {
        public int Heard;
        void Fail() { Heard++; throw new InvalidOperationException("spilt"); }
        protected override void OnTriggerEnter2D(Collider2D other) => Fail();
        protected override void OnTriggerStay2D(Collider2D other) => Fail();
        protected override void OnCollisionEnter2D(Collision2D c) => Fail();
        protected override void OnCollisionStay2D(Collision2D c) => Fail();
    }

    /// <summary>
    /// A contact callback that throws is logged with who threw it, and is called again at every
    /// step; a listener beside it on the same object hears everything as usual.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Thrower.OnTriggerEnter2D on 'Zone'")]
    [InlineData(true, true, "Thrower.OnTriggerStay2D on 'Zone'")]
    [InlineData(false, false, "Thrower.OnCollisionEnter2D on 'Floor'")]
    [InlineData(false, true, "Thrower.OnCollisionStay2D on 'Floor'")]
    public void AThrowingContactCallbackIsLoggedAndTheStepGoesOn(bool trigger, bool beside, string logged)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var still = Thing(trigger ? "Zone" : "Floor", new Vector2(0, trigger ? 0 : -1), Side.S, trigger: trigger, size: 2, log: beside);
        var thrower = still.AddComponent<Thrower>();
        var ball = Thing("Ball", new Vector2(0, trigger ? 0 : 0.3f), Side.D, trigger: false, size: 0.5f, circle: true, log: false);
        ball.GetComponent<Rigidbody2D>()!.gravityScale = 1;
        w.Step(30);

        Assert.True(w.Logged(logged + ": System.InvalidOperationException: spilt"), string.Join("\n", w.LogLines.Select(l => l.Text).Take(3)));
        Assert.True(thrower.Heard >= (trigger ? 30 : 20), $"heard {thrower.Heard} times");
        if (beside)
            Assert.Equal(trigger ? "TriggerEnter:Ball TriggerStay*:Ball" : "CollisionEnter:Ball CollisionStay*:Ball", still.Contacts().Story());
    }

    /// <summary>The colliders the library has a touching contact with, for the collider: walked from its body's contacts.</summary>
    static IEnumerable<Collider2D> LibraryTouching(Collider2D c)
    {
        if (c.link is not { alive: true } link || !c.enabled) yield break;
        for (var e = link.body.ContactList; e is not null; e = e.Next)
        {
            var k = e.Contact;
            if (k is null || !k.IsTouching) continue;
            if (ReferenceEquals(k.FixtureA.Tag, c) && k.FixtureB.Tag is Collider2D b) yield return b;
            else if (ReferenceEquals(k.FixtureB.Tag, c) && k.FixtureA.Tag is Collider2D a) yield return a;
        }
    }

    /// <summary>A still floor half a unit thick, centred at the height.</summary>
    static void Floor(float y, float width)
        => Thing("Floor", new Vector2(0, y), Side.S, trigger: false, log: false).GetComponent<BoxCollider2D>()!.size = new Vector2(width, 0.5f);

    static string Names(IEnumerable<Collider2D> cs) => "[" + string.Join(", ", cs.Select(c => c.name).OrderBy(n => n, StringComparer.Ordinal)) + "]";

    /// <summary>The body's transform is where the body is, and turned as it is.</summary>
    static void AssertFollows(Rigidbody2D rb)
    {
        var p = rb.transform.position;
        Assert.True(Vector2.Distance(rb.position, new Vector2(p.X, p.Y)) < 1e-5f, $"{rb.name}: body at {rb.position}, transform at {p}");
        float turn = MathF.Abs((rb.transform.eulerAngles.Z - rb.rotation) % 360f);
        Assert.True(turn < 1e-3f || turn > 360f - 1e-3f, $"{rb.name}: body turned {rb.rotation}, transform {rb.transform.eulerAngles.Z}");
    }
}
