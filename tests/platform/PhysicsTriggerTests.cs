using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

public class PhysicsTriggerTests
{
    public enum Move { Velocity, Position }

    // mover A crosses B; S static (no body), K kinematic, D dynamic; t marks the trigger
    public static TheoryData<Side, bool, Side, bool, Move, bool> Matrix => new()
    {
        { Side.S, false, Side.S, true, Move.Position, false },   // S x St
        { Side.S, true, Side.S, false, Move.Position, false },   // St x S
        { Side.S, true, Side.S, true, Move.Position, false },    // St x St
        { Side.S, false, Side.K, true, Move.Position, true },    // S x Kt
        { Side.S, false, Side.D, true, Move.Position, true },    // S x Dt
        { Side.S, true, Side.K, false, Move.Position, true },    // St x K
        { Side.S, true, Side.D, false, Move.Position, true },    // St x D
        { Side.K, false, Side.K, true, Move.Velocity, true },    // K x Kt
        { Side.K, true, Side.K, false, Move.Velocity, true },    // Kt x K
        { Side.K, false, Side.D, true, Move.Velocity, true },    // K x Dt
        { Side.D, false, Side.D, true, Move.Velocity, true },    // D x Dt
        { Side.D, false, Side.S, true, Move.Velocity, true },    // D x St
        { Side.D, true, Side.S, false, Move.Velocity, true },    // Dt x S
        { Side.K, true, Side.S, true, Move.Velocity, true },     // Kt x St
        { Side.K, false, Side.S, true, Move.Position, true },    // K x St, dragged by code
        { Side.D, false, Side.K, true, Move.Position, true },    // D x Kt, a sleeping body dragged by code
        { Side.K, false, Side.S, false, Move.Velocity, false },  // no trigger: nothing
    };

    [Theory]
    [MemberData(nameof(Matrix))]
    public void APairReportsEnterStayExitOnlyWithATriggerAndAMovingSide(Side moverSide, bool moverTrigger, Side standSide, bool standTrigger, Move move, bool reports)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var b = Thing("B", Vector2.Zero, standSide, standTrigger);
        var a = Thing("A", new Vector2(-3, 0), moverSide, moverTrigger);
        var rb = a.GetComponent<Rigidbody2D>();
        w.Step(45); // long enough for resting bodies to fall asleep
        if (move == Move.Position && moverSide == Side.D) Assert.True(rb!.IsSleeping());

        if (move == Move.Velocity) rb!.velocity = new Vector2(6, 0);
        for (int i = 0; i < 60; i++)
        {
            if (move == Move.Position) a.transform.position += new Vector3(0.1f, 0, 0);
            w.Step();
        }
        w.Step(5);

        Assert.True(a.transform.position.X > 2.5f, $"the mover only got to {a.transform.position.X}");
        string expectA = reports ? "TriggerEnter:B TriggerStay*:B TriggerExit:B" : "";
        string expectB = reports ? "TriggerEnter:A TriggerStay*:A TriggerExit:A" : "";
        Assert.Equal(expectA, a.Contacts().Story());
        Assert.Equal(expectB, b.Contacts().Story());
        if (reports)
        {
            var enterA = a.Contacts().Events.Single(e => e.what == "TriggerEnter").frame;
            var enterB = b.Contacts().Events.Single(e => e.what == "TriggerEnter").frame;
            Assert.Equal(enterA, enterB);
            // stays come once a step, every step between enter and exit: 0.1 a step over about 2 units
            Assert.InRange(a.Contacts().Count("TriggerStay"), 15, 22);
        }
    }

    public enum Away { DisableCollider, DestroyCollider, DestroyObject, Deactivate, SimulatedOff, BodyToStatic }

    [Theory]
    [InlineData(Away.DisableCollider, true, true)]
    [InlineData(Away.DisableCollider, false, true)]
    [InlineData(Away.DestroyCollider, false, true)]
    [InlineData(Away.DestroyObject, true, false)]
    [InlineData(Away.DestroyObject, false, false)]
    [InlineData(Away.Deactivate, true, false)]
    [InlineData(Away.Deactivate, false, false)]
    [InlineData(Away.SimulatedOff, true, true)]
    [InlineData(Away.BodyToStatic, true, true)]
    public void APairThatStopsExistingSendsOneExit(Away how, bool onTheBodySide, bool actedSideHearsIt)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var body = Thing("Body", Vector2.Zero, Side.D, trigger: true);
        var wall = Thing("Wall", new Vector2(0.5f, 0), Side.S, trigger: false);
        w.Step(3);
        Assert.Equal("TriggerEnter:Wall TriggerStay*:Wall", body.Contacts().Story());

        var acted = onTheBodySide ? body : wall;
        var other = onTheBodySide ? wall : body;
        switch (how)
        {
            case Away.DisableCollider: acted.GetComponent<Collider2D>()!.enabled = false; break;
            case Away.DestroyCollider: EngineObject.Destroy(acted.GetComponent<Collider2D>()); break;
            case Away.DestroyObject: EngineObject.Destroy(acted); break;
            case Away.Deactivate: acted.SetActive(false); break;
            case Away.SimulatedOff: acted.GetComponent<Rigidbody2D>()!.simulated = false; break;
            case Away.BodyToStatic: acted.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Static; break;
        }
        w.Step(4);

        string otherName = acted.name;
        Assert.Equal(1, other.Contacts().Count("TriggerExit"));
        Assert.Equal("TriggerExit", other.Contacts().Events[^1].what);
        Assert.EndsWith($"TriggerExit:{otherName}", other.Contacts().Story());
        var actedLog = acted.GetComponent<ContactLog>();
        if (actedSideHearsIt) Assert.EndsWith($"TriggerExit:{other.name}", actedLog!.Story());
        else if (actedLog is not null) Assert.DoesNotContain(actedLog.Events, e => e.what == "TriggerExit");
    }

    [Fact]
    public void NothingHappensAtTimeScaleZeroAndEverythingResumesAfter()
    {
        using var w = new TestWorld();
        var zone = Thing("Zone", Vector2.Zero, Side.S, trigger: true);
        var ball = Thing("Ball", new Vector2(0, 3), Side.D, trigger: false, circle: true);
        Thing("Floor", new Vector2(0, -4), Side.S, trigger: false, size: 4);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 1;
        rb.velocity = new Vector2(0, -2);
        Time.timeScale = 0;
        w.Step(120);
        Assert.Equal(new Vector3(0, 3, 0), ball.transform.position);
        Assert.Empty(zone.Contacts().Events);
        Assert.Empty(ball.Contacts().Events);

        Time.timeScale = 1;
        w.Step(120);
        Assert.Equal("TriggerEnter:Ball TriggerStay*:Ball TriggerExit:Ball", zone.Contacts().Story());
        Assert.StartsWith("TriggerEnter:Zone TriggerStay*:Zone TriggerExit:Zone CollisionEnter:Floor", ball.Contacts().Story());
    }

    [Fact]
    public void OnlyEnabledBehavioursOfActiveObjectsHearContacts()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var zone = Thing("Zone", Vector2.Zero, Side.K, trigger: true);
        var log = zone.Contacts();
        log.enabled = false;
        var child = new GameObject("Child");
        child.transform.SetParent(zone.transform, false);
        var childLog = child.AddComponent<ContactLog>();
        Thing("Visitor", Vector2.Zero, Side.S, trigger: false);
        w.Step(3);
        Assert.Empty(log.Events);
        Assert.Empty(childLog.Events); // a child without a collider of its own hears nothing

        log.enabled = true;
        w.Step(2);
        Assert.Equal("TriggerStay*:Visitor", log.Story());
    }

    [Fact]
    public void AColliderOnAChildRidesItsParentsBodyAndTheBodysObjectHearsItsContacts()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var parent = new GameObject("Cart");
        var rb = parent.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var cartLog = parent.AddComponent<ContactLog>();
        var basket = new GameObject("Basket");
        basket.transform.SetParent(parent.transform, false);
        basket.transform.localPosition = new Vector3(2, 0, 0);
        var c = basket.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        var basketLog = basket.AddComponent<ContactLog>();
        Thing("Apple", new Vector2(5, 0), Side.S, trigger: false, log: false);
        w.Step();
        Assert.Same(rb, c.attachedRigidbody);

        rb.velocity = new Vector2(3, 0); // the basket reaches the apple after about a second
        w.Step(70);
        Assert.StartsWith("TriggerEnter:Apple TriggerStay*:Apple", basketLog.Story());
        Assert.Equal(basketLog.Story(), cartLog.Story());
        Assert.Equal(parent.transform.position.X + 2, basket.transform.position.X, 4);
    }
    /// <summary>
    /// A kinematic trigger box diagonally beside a still box, a gap apart in x and in y (the boxes'
    /// skins are 0.01 each), upright or turned: it enters exactly when the library's own overlap
    /// test of the two shapes says they overlap.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 0f, 0f, true)]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0.0199f, 0f, 0f, true)]
    [InlineData(0.0201f, 0f, 0f, false)]
    [InlineData(0f, 0.0199f, 0f, true)]
    [InlineData(0f, 0.05f, 0f, false)]
    [InlineData(0.014f, 0.014f, 0f, true)]
    [InlineData(0.0142f, 0.0142f, 0f, false)]
    [InlineData(0.3f, 0f, 0f, false)]
    [InlineData(-0.5f, 0f, 30f, true)]
    [InlineData(0.1f, 0f, 30f, false)]
    public void AKinematicTriggerEntersAStillBoxJustWhenTheLibrarySaysTheyOverlap(float gapX, float gapY, float turn, bool overlap)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var still = Thing("Still", Vector2.Zero, Side.S, trigger: false, log: false);
        var zone = Thing("Zone", new Vector2(1 + gapX, 1 + gapY), Side.K, trigger: true);
        zone.transform.localEulerAngles = new Vector3(0, 0, turn);
        w.Step(2);

        Assert.Equal(overlap, LibrarySaysTheyOverlap(zone, still));
        Assert.Equal(overlap ? "TriggerEnter:Still TriggerStay*:Still" : "", zone.Contacts().Story());
    }
    [Fact]
    public void AKinematicTriggerSweptAlongARowOfStillBoxesMeetsEachInTurn()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        for (int i = 0; i < 21; i++)
        {
            Thing("Box" + i, new Vector2(i * 2, 0), Side.S, trigger: false, log: false);
            Thing("Above" + i, new Vector2(i * 2, 3), Side.S, trigger: i % 2 == 0, log: false);
        }
        var sweeper = Thing("Sweeper", new Vector2(-2, 0), Side.K, trigger: true, size: 0.5f);
        sweeper.GetComponent<Rigidbody2D>()!.velocity = new Vector2(6, 0);
        w.Step(60 * 8);

        var story = string.Join(" ", Enumerable.Range(0, 21).Select(i => $"TriggerEnter:Box{i} TriggerStay*:Box{i} TriggerExit:Box{i}"));
        Assert.Equal(story, sweeper.Contacts().Story());
    }
    /// <summary>
    /// A kinematic trigger, upright or turned, slides past a still box and out the other side: at
    /// every step it hears the box just while the library's own overlap test of the two shapes
    /// where they are says they overlap (the skins included).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 0.015f)]
    [InlineData(15f, 0f)]
    public void AKinematicTriggerSlidingPastAStillBoxHearsItJustWhileTheLibrarySaysTheyOverlap(float turn, float rise)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var still = Thing("Still", Vector2.Zero, Side.S, trigger: false, log: false);
        // it starts off the step grid, so no step leaves the gap on the skins' edge within a rounding
        var zone = Thing("Zone", new Vector2(-1.3037f, 1 + rise), Side.K, trigger: true);
        zone.transform.localEulerAngles = new Vector3(0, 0, turn);
        zone.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0.6f, 0);
        int overlapping = 0;
        for (int i = 0; i < 260; i++)
        {
            w.Step();
            bool overlap = LibrarySaysTheyOverlap(zone, still);
            bool heard = zone.Contacts().Events.Any(e => e.frame == Time.frameCount && e.what != "TriggerExit");
            Assert.True(overlap == heard, $"step {i}: the zone at {zone.transform.position.X} {(heard ? "heard" : "did not hear")} the box");
            if (overlap) overlapping++;
        }
        Assert.True(overlapping > 10, $"{overlapping} steps overlapping");
    }
    /// <summary>
    /// A wide kinematic trigger slides along a row of close still boxes, over two or three at a
    /// time: at every step it hears each box just while the library says they overlap.
    /// </summary>
    [Fact]
    public void AKinematicTriggerOverSeveralStillBoxesAtOnceHearsEachWhileTheyOverlap()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var boxes = Enumerable.Range(0, 8).Select(i => Thing("Box" + i, new Vector2(i * 1.23f, 0), Side.S, trigger: false, log: false)).ToList();
        var zone = Thing("Zone", new Vector2(-2.0037f, 0.3f), Side.K, trigger: true);
        zone.GetComponent<BoxCollider2D>()!.size = new Vector2(2.6f, 0.5f);
        zone.GetComponent<Rigidbody2D>()!.velocity = new Vector2(3, 0);
        int most = 0;
        for (int i = 0; i < 220; i++)
        {
            w.Step();
            var heard = zone.Contacts().Events.Where(e => e.frame == Time.frameCount && e.what != "TriggerExit").Select(e => e.other).ToHashSet();
            var overlapping = boxes.Where(box => LibrarySaysTheyOverlap(zone, box)).Select(box => box.name).ToHashSet();
            Assert.True(overlapping.SetEquals(heard), $"step {i}: over {string.Join(",", overlapping)}, heard {string.Join(",", heard)}");
            most = Math.Max(most, heard.Count);
        }
        Assert.True(most >= 2, $"at most {most} boxes at once");
    }

    /// <summary>The library's own overlap test of the two objects' shapes where their bodies are now.</summary>
    static bool LibrarySaysTheyOverlap(GameObject one, GameObject other)
    {
        var a = one.GetComponent<Collider2D>()!;
        var b = other.GetComponent<Collider2D>()!;
        a.link!.body.GetTransform(out var xa);
        b.link!.body.GetTransform(out var xb);
        return nkast.Aether.Physics2D.Collision.Collision.TestOverlap(a.fixtures[0].Shape, 0, b.fixtures[0].Shape, 0, ref xa, ref xb);
    }
}
