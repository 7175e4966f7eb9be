/*
 * Changes who takes part in the physics between steps, or in the middle of one, and compares the
 * callbacks that follow with an expected story. Most tests have the same shape: build overlapping
 * or separate objects with Phys.Thing, step until their contacts are settled, make one change,
 * step again and read ContactLog. The others check that a sleeping body moved by code is found at
 * once, and that a scene replayed after all its bodies were destroyed gives exactly the same
 * result.
 */
using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

/// <summary>
/// The physics keeps its lists of listening colliders and of colliders on still bodies from step
/// to step; every change of who takes part, and how, is seen by the very next step.
/// </summary>
public class PhysicsMembershipTests
{
    /// <summary>
    /// Each value picks both the starting scene and the change made to it, in the two switches of
    /// the test below.
    /// </summary>
    public enum Change
    {
        /// <summary>A listener added to a dynamic ball resting in a static zone nobody listened to.</summary>
        ListenerAddedToBall,
        /// <summary>A listener added to a static zone a kinematic block rests in.</summary>
        ListenerAddedToZone,
        /// <summary>A kinematic trigger made on top of a static block.</summary>
        ColliderAdded,
        /// <summary>The zone's collider disabled and enabled again.</summary>
        ColliderReenabled,
        /// <summary>A dynamic ball in a static zone turned kinematic: the library lets go, the own pass takes over.</summary>
        BodyTurnedKinematic,
        /// <summary>A static solid under a kinematic block made a trigger.</summary>
        TriggerFlagSet,
        /// <summary>The body of a ball in a kinematic zone destroyed from the zone's callback: the ball stays as a static collider.</summary>
        BodyDestroyedInACallback,
        /// <summary>The same body disabled instead.</summary>
        BodyDisabled,
    }

    /// <summary>Destroys the ball's body at the first stay it hears.</summary>
    sealed class DestroyBodyOnStay : Behaviour
    {
        public Rigidbody2D? body;
        protected override void OnTriggerStay2D(Collider2D other)
        {
            // Runs while the step is still handing out callbacks, so the body is removed under a
            // pass in progress. Clearing the field limits this to the first stay.
            if (body != null) EngineObject.Destroy(body);
            body = null;
        }
    }

    /// <summary>
    /// The story is what the listener has heard by the end. A listener put on the zone starts with
    /// a stay, as the kinematic block was already known to be inside; one put on the dynamic ball
    /// gets an enter. Disabling the collider gives an exit and, once it is back, a second enter.
    /// Where the ball's body turns kinematic, is disabled or is destroyed, the overlap goes on, so
    /// neither an exit nor a second enter may show.
    /// </summary>
    [Theory]
    [InlineData(Change.ListenerAddedToBall, "Ball", "TriggerEnter:Zone TriggerStay*:Zone")]
    [InlineData(Change.ListenerAddedToZone, "Zone", "TriggerStay*:Block")]
    [InlineData(Change.ColliderAdded, "Hook", "TriggerEnter:Floor TriggerStay*:Floor")]
    [InlineData(Change.ColliderReenabled, "Zone", "TriggerEnter:Block TriggerStay*:Block TriggerExit:Block TriggerEnter:Block TriggerStay*:Block")]
    [InlineData(Change.BodyTurnedKinematic, "Zone", "TriggerEnter:Ball TriggerStay*:Ball")]
    [InlineData(Change.TriggerFlagSet, "Floor", "TriggerEnter:Block TriggerStay*:Block")]
    [InlineData(Change.BodyDestroyedInACallback, "Zone", "TriggerEnter:Ball TriggerStay*:Ball")]
    [InlineData(Change.BodyDisabled, "Zone", "TriggerEnter:Ball TriggerStay*:Ball")]
    public void EveryChangeOfWhoTakesPartIsSeenByTheNextStep(Change change, string listener, string story)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        // Objects that get their listener later are made with log: false; the others keep the log
        // from the start, so the story also covers the steps before the change.
        switch (change)
        {
            case Change.ListenerAddedToBall:
                Thing("Zone", Vector2.Zero, Side.S, trigger: true, log: false);
                Thing("Ball", Vector2.Zero, Side.D, trigger: false, size: 0.5f, circle: true, log: false);
                break;
            case Change.ListenerAddedToZone:
                Thing("Zone", Vector2.Zero, Side.S, trigger: true, log: false);
                Thing("Block", Vector2.Zero, Side.K, trigger: false, size: 0.5f, log: false);
                break;
            case Change.ColliderAdded:
                Thing("Floor", Vector2.Zero, Side.S, trigger: false, log: false);
                break;
            case Change.TriggerFlagSet:
                Thing("Floor", Vector2.Zero, Side.S, trigger: false);
                Thing("Block", Vector2.Zero, Side.K, trigger: false, size: 0.5f, log: false);
                break;
            case Change.ColliderReenabled:
                Thing("Zone", Vector2.Zero, Side.S, trigger: true);
                Thing("Block", Vector2.Zero, Side.K, trigger: false, size: 0.5f, log: false);
                break;
            case Change.BodyTurnedKinematic:
                Thing("Zone", Vector2.Zero, Side.S, trigger: true);
                Thing("Ball", Vector2.Zero, Side.D, trigger: false, size: 0.5f, circle: true, log: false);
                break;
            case Change.BodyDestroyedInACallback:
            case Change.BodyDisabled:
                Thing("Zone", Vector2.Zero, Side.K, trigger: true);
                Thing("Ball", Vector2.Zero, Side.D, trigger: false, size: 0.5f, circle: true, log: false);
                break;
        }
        // Lets the pairs settle first, so that what follows is caused by the change and not by the
        // objects being new.
        w.Step(3);

        // Null in the scenes without a ball; only the cases that made one use it.
        var ball = GameObject.Find("Ball");
        switch (change)
        {
            case Change.ListenerAddedToBall: ball!.AddComponent<ContactLog>(); break;
            case Change.ListenerAddedToZone: GameObject.Find("Zone")!.AddComponent<ContactLog>(); break;
            case Change.ColliderAdded:
                // The hook is itself the listener, so it keeps the default log.
                Thing("Hook", Vector2.Zero, Side.K, trigger: true, size: 0.5f);
                break;
            case Change.ColliderReenabled:
                var zone = GameObject.Find("Zone")!.GetComponent<Collider2D>()!;
                zone.enabled = false;
                // Steps while the collider is off, so the exit is heard before the collider
                // returns.
                w.Step(2);
                zone.enabled = true;
                break;
            case Change.BodyTurnedKinematic: ball!.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic; break;
            case Change.TriggerFlagSet: GameObject.Find("Floor")!.GetComponent<Collider2D>()!.isTrigger = true; break;
            case Change.BodyDestroyedInACallback:
                // The body is handed over right after the component is added, before a step can
                // call it.
                GameObject.Find("Zone")!.AddComponent<DestroyBodyOnStay>().body = ball!.GetComponent<Rigidbody2D>();
                break;
            case Change.BodyDisabled: ball!.GetComponent<Rigidbody2D>()!.enabled = false; break;
        }
        w.Step(4);

        // Runs of stays are folded, so the number of steps does not matter, but a stray exit or
        // enter would show.
        Assert.Equal(story, GameObject.Find(listener)!.Contacts().Story());
        if (change == Change.BodyDestroyedInACallback) Assert.Null(ball!.GetComponent<Rigidbody2D>());
        // A disabled body counts like a missing one: the ball's collider no longer belongs to it,
        // though the component is still there.
        if (change is Change.BodyDestroyedInACallback or Change.BodyDisabled) Assert.Null(ball!.GetComponent<Collider2D>()!.attachedRigidbody);
    }

    [Fact]
    public void ABodyMovedByCodeWhileAsleepIsWhereItWasPutForTheNextQueryAndStep()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var zone = Thing("Zone", new Vector2(4, 0), Side.S, trigger: true);
        var ball = Thing("Ball", Vector2.Zero, Side.D, trigger: false, size: 0.5f, circle: true, log: false);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        // Without gravity or contact the ball lies still long enough to fall asleep, which the
        // rest of the test needs.
        w.Step(60);
        Assert.True(rb.IsSleeping());

        ball.transform.position = new Vector3(4, 0, 0);
        // Asked before a step has run, so the query has to pick up the new transform itself. The
        // zone covers this point too, so all hits are fetched; a single result could be the zone.
        Assert.Contains(ball.GetComponent<Collider2D>(), Physics2D.OverlapPointAll(new Vector2(4.1f, 0)));
        w.Step();
        // One step gives one enter and no stay yet, which shows that the move was seen at the
        // first chance.
        Assert.Equal("TriggerEnter:Ball", zone.Contacts().Story());
    }
    /// <summary>A floor on layer 9, a ball that lands on it, a ghost on layer 8 that falls through, a bob on a joint to a world point.</summary>
    static (GameObject[] made, string story, Vector3 ball, Vector3 ghost, Vector3 bob, bool found, string? hit) PlayAScene(TestWorld w)
    {
        // Its top is at -2 + 2 = 0, the height of the ball's centre, so ball and floor touch from
        // the start.
        var floor = Thing("Floor", new Vector2(0, -2), Side.S, trigger: false, size: 4, log: false);
        floor.layer = 9;
        var ball = Thing("Ball", Vector2.Zero, Side.D, trigger: false, size: 0.5f, circle: true);
        var ghost = Thing("Ghost", new Vector2(1, 0), Side.D, trigger: false, size: 0.5f, circle: true, log: false);
        ghost.layer = 8;
        var bob = Thing("Bob", new Vector2(-2, 1), Side.D, trigger: false, size: 0.4f, circle: true, log: false);
        foreach (var go in new[] { ball, ghost, bob }) go.GetComponent<Rigidbody2D>()!.gravityScale = 1;
        // The bob swings at length 1 around (-3, 1). The floor's corner at (-2, 0) is about 1.41
        // from there and the bob reaches 1.2, so it never hits the floor.
        bob.AddComponent<DistanceJoint2D>().connectedAnchor = new Vector2(-3, 1);
        w.Step(60);
        // At x = 1.5 the probe is clear of the ghost, which falls at x = 1 with radius 0.25, so
        // only the floor can be found.
        var found = Physics2D.OverlapPoint(new Vector2(1.5f, -2)) == floor.GetComponent<Collider2D>();
        // The ray comes from above and meets the ball before the floor; a miss gives null.
        var hit = Physics2D.Raycast(new Vector2(0, 3), -Vector2.UnitY).collider?.name;
        return (new[] { floor, ball, ghost, bob }, ball.Contacts().Story(), ball.transform.position, ghost.transform.position, bob.transform.position, found, hit);
    }

    [Fact]
    public void AfterEveryBodyHasGoneTheNextSceneRunsAsTheFirstDid()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        // Set once for both runs, so the rule has to survive the removal of all the bodies. If it
        // were lost, the second ghost would stop on the floor and the results would differ.
        Physics2D.IgnoreLayerCollision(8, 9);
        var first = PlayAScene(w);
        Assert.Equal("CollisionEnter:Floor CollisionStay*:Floor", first.story);
        Assert.True(first.ghost.Y < -3, "the ghost falls through the floor");
        Assert.InRange(Vector2.Distance(first.bob.XY(), new Vector2(-3, 1)), 0.95f, 1.05f);
        Assert.True(first.found);
        Assert.Equal("Ball", first.hit);

        foreach (var go in first.made) EngineObject.Destroy(go);
        // Gives the destruction a step to go through, so nothing of the first scene is there when
        // the second is built.
        w.Step();
        var second = PlayAScene(w);
        // Compared without tolerance: the positions must match exactly, so state left over from
        // the first run that nudged a body would fail here.
        Assert.Equal((first.story, first.ball, first.ghost, first.bob, first.found, first.hit),
                     (second.story, second.ball, second.ghost, second.bob, second.found, second.hit));
    }
    /// <summary>
    /// Four routes by which a static body or its shape can change: its position, MovePosition, its
    /// simulated flag and the size of its collider.
    /// </summary>
    public enum StillChange { Teleported, MovedToAPoint, SwitchedOff, ShapeGrown }

    /// <summary>A static crate that a kinematic zone's own pass finds as it changes: moved into the zone, or switched off or shrunk out of it.</summary>
    [Theory]
    [InlineData(StillChange.Teleported, "TriggerEnter:Crate TriggerStay*:Crate")]
    [InlineData(StillChange.MovedToAPoint, "TriggerEnter:Crate TriggerStay*:Crate")]
    [InlineData(StillChange.SwitchedOff, "TriggerEnter:Crate TriggerStay*:Crate TriggerExit:Crate")]
    [InlineData(StillChange.ShapeGrown, "TriggerEnter:Crate TriggerStay*:Crate")]
    public void AStaticBodyThatMovesOrChangesIsSeenByAKinematicZoneAtTheNextStep(StillChange change, string story)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var zone = Thing("Zone", new Vector2(3, 0), Side.K, trigger: true);
        // Only the crate that will be switched off starts inside the zone. The others start at the
        // origin and reach x = 0.25, short of the zone's left side at 2.5. It is made as Side.D so
        // that it has a body, which is then turned static.
        var crate = Thing("Crate", change == StillChange.SwitchedOff ? new Vector2(3, 0) : Vector2.Zero, Side.D, trigger: false, size: 0.5f, log: false);
        var rb = crate.GetComponent<Rigidbody2D>()!;
        rb.bodyType = RigidbodyType2D.Static;
        w.Step(3);

        switch (change)
        {
            case StillChange.Teleported: rb.position = new Vector2(3, 0); break;
            case StillChange.MovedToAPoint: rb.MovePosition(new Vector2(3, 0)); break;
            case StillChange.SwitchedOff: rb.simulated = false; break;
            // Half of 5.5 reaches x = 2.75, past the zone's left side at 2.5, while the body
            // itself stays where it is.
            case StillChange.ShapeGrown: crate.GetComponent<BoxCollider2D>()!.size = new Vector2(5.5f, 0.5f); break;
        }
        w.Step(3);
        Assert.Equal(story, zone.Contacts().Story());
    }
    [Fact]
    public void AColliderMovedToAnotherBodyIsHeardByThatBodysObjectFromTheNextStep()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        // A kinematic body with a listener but no collider of its own, so whatever it hears comes
        // from a child's collider.
        GameObject Cart(string name)
        {
            var cart = new GameObject(name);
            cart.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            cart.AddComponent<ContactLog>();
            return cart;
        }
        var first = Cart("First");
        var second = Cart("Second");
        var basket = new GameObject("Basket");
        // The basket has no body, so its collider belongs to the nearest one above it. Passing
        // false keeps the local pose, which puts it at the cart's origin, on top of the apple.
        basket.transform.SetParent(first.transform, false);
        basket.AddComponent<BoxCollider2D>().isTrigger = true;
        Thing("Apple", Vector2.Zero, Side.S, trigger: false, log: false);
        w.Step(3);
        Assert.Equal("TriggerEnter:Apple TriggerStay*:Apple", first.Contacts().Story());

        // Passing true keeps the world pose, so the overlap with the apple does not change, only
        // the body that owns the collider.
        basket.transform.SetParent(second.transform, true);
        int heardByFirst = first.Contacts().Events.Count;
        w.Step(3);
        // The old owner hears nothing more, not even an exit.
        Assert.Equal(heardByFirst, first.Contacts().Events.Count);
        // The pair was touching all along, so the new owner starts with a stay. Three events for
        // three steps show that it was heard from the very next one.
        Assert.Equal("TriggerStay*:Apple", second.Contacts().Story());
        Assert.Equal(3, second.Contacts().Events.Count);
    }
}
