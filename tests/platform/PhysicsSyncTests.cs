/*
 * Checks that the physics world follows changes made from code to transforms, collider settings
 * and shared materials. The tests create a TestWorld first, build objects in it and, in the
 * collider tests, step so that physics knows the old state before the change is made. Many then
 * call OverlapPoint with no step in between, so the query itself has to pick up the change; others
 * step again to see that the simulation keeps it. The query points lie near the expected edges, so
 * a stale position or size gives the wrong answer. Built serves the first two theories by
 * returning the collider together with its move as an action still to be run.
 */
using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

/// <summary>
/// A collider moved by code, in any way, is where its object is by the next query and the next
/// step, while those that did not move are left alone.
/// </summary>
public class PhysicsSyncTests
{
    /// <summary>
    /// The ways a collider's world shape can change from code: through its own transform, through
    /// one above it, by a new parent, or with a kinematic body on the parent.
    /// </summary>
    public enum Move { OwnPosition, OwnScale, ParentPosition, GrandparentPosition, Reparent, BodyParentPosition, LocalUnderBody }

    /// <summary>A 1x1 box at (0, 0) under two plain parents (or a kinematic body), one step old; the move takes its centre to (3, 0).</summary>
    static Collider2D Built(Move move, out Action apply)
    {
        var grand = new GameObject("Grand");
        var parent = new GameObject("Parent");
        parent.transform.SetParent(grand.transform, false);
        // The body goes on the parent while the collider sits on the child, so the collider
        // belongs to its parent's body. Being kinematic, the body does not fall during the steps
        // before the move.
        if (move is Move.BodyParentPosition or Move.LocalUnderBody)
        {
            var rb = parent.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
        }
        var box = new GameObject("Box");
        box.transform.SetParent(parent.transform, false);
        var c = box.AddComponent<BoxCollider2D>();
        c.size = Vector2.One;
        // Only Reparent uses this object. SetParent with false keeps the box's local position of
        // zero, so the box lands on its new parent at (3, 0).
        var elsewhere = new GameObject("Elsewhere");
        elsewhere.transform.position = new Vector3(3, 0, 0);
        // Nothing moves until the caller runs the action, which lets a test step and look at the
        // old place first. OwnScale differs from the rest: the centre stays at the origin and the
        // box grows to x from -3.5 to 3.5, which covers (3, 0) and still covers (0, 0). The last
        // arm serves LocalUnderBody.
        apply = move switch
        {
            Move.OwnPosition => () => box.transform.localPosition = new Vector3(3, 0, 0),
            Move.OwnScale => () => box.transform.localScale = new Vector3(7, 1, 1),
            Move.ParentPosition => () => parent.transform.position = new Vector3(3, 0, 0),
            Move.GrandparentPosition => () => grand.transform.position = new Vector3(3, 0, 0),
            Move.Reparent => () => box.transform.SetParent(elsewhere.transform, false),
            Move.BodyParentPosition => () => parent.transform.position = new Vector3(3, 0, 0),
            _ => () => box.transform.localPosition = new Vector3(3, 0, 0),
        };
        return c;
    }

    [Theory]
    [InlineData(Move.OwnPosition)]
    [InlineData(Move.OwnScale)]
    [InlineData(Move.ParentPosition)]
    [InlineData(Move.GrandparentPosition)]
    [InlineData(Move.Reparent)]
    [InlineData(Move.BodyParentPosition)]
    [InlineData(Move.LocalUnderBody)]
    public void AColliderMovedThroughItsTransformOrItsParentsIsThereForTheNextQuery(Move move)
    {
        using var w = new TestWorld();
        var c = Built(move, out var apply);
        // The step comes before the move so that the collider is already known at the origin;
        // otherwise the later query could pass just by reading a fresh collider's first pose.
        w.Step();
        if (move != Move.OwnScale) Assert.Same(c, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 0)));

        apply();
        // No step runs after the move, so the query has to bring the collider up to date by
        // itself.
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(3, 0)));
        // A box scaled to 7 wide still covers the origin, so OwnScale has no empty old place to
        // check.
        if (move != Move.OwnScale) Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    /// <summary>
    /// OwnScale is left out because it leaves the centre at the origin, and the last assertion
    /// wants the box at (3, 0, 0).
    /// </summary>
    [Theory]
    [InlineData(Move.OwnPosition)]
    [InlineData(Move.ParentPosition)]
    [InlineData(Move.GrandparentPosition)]
    [InlineData(Move.Reparent)]
    [InlineData(Move.BodyParentPosition)]
    [InlineData(Move.LocalUnderBody)]
    public void AColliderMovedIntoATriggerByAnyOfItsTransformsEntersItAtTheNextStep(Move move)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        // The zone has to be kinematic: in several cases the box has no body, and a trigger pair
        // with two static sides reports nothing.
        var zone = Thing("Zone", new Vector2(3, 0), Side.K, trigger: true, size: 0.5f);
        var c = Built(move, out var apply);
        w.Step(2);
        Assert.Equal(0, zone.Contacts().Count("TriggerEnter"));

        apply();
        w.Step();
        // Exactly one step has run since the move, so the story holds the enter alone; another
        // step would add a stay.
        Assert.Equal("TriggerEnter:Box", zone.Contacts().Story());
        // The step must also leave the position set by code in place, not write an older body pose
        // over it.
        Assert.Equal(new Vector3(3, 0, 0), c.transform.position);
    }

    [Fact]
    public void TheChangeCountMovesWithEveryChangeOfTheTransformOrItsParentsAndOnlyThen()
    {
        using var w = new TestWorld();
        var grand = new GameObject("Grand");
        var parent = new GameObject("Parent");
        parent.transform.SetParent(grand.transform, false);
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);
        var other = new GameObject("Other");
        // The entries run in order on the same objects, so their order matters. The parent and
        // grandparent changes must come before the reparent, while they are still above the child,
        // and the change to the other object only counts after it.
        var changes = new (string what, Action act)[]
        {
            ("own position", () => child.transform.localPosition = new Vector3(1, 2, 0)),
            ("own rotation", () => child.transform.localEulerAngles = new Vector3(0, 0, 30)),
            ("own scale", () => child.transform.localScale = new Vector3(2, 2, 1)),
            ("parent's position", () => parent.transform.position = new Vector3(4, 0, 0)),
            ("grandparent's rotation", () => grand.transform.rotation = Quat.Euler(new Vector3(0, 0, 90))),
            ("parent's scale", () => parent.transform.localScale = new Vector3(1, 3, 1)),
            ("reparent", () => child.transform.SetParent(other.transform, true)),
            ("new parent's position", () => other.transform.position = new Vector3(0, 5, 0)),
            ("twice without a look between", () => { other.transform.position = Vector3.Zero; other.transform.position = Vector3.One; }),
        };
        // The test compares counts only for being different, so it does not depend on how far one
        // change moves the count.
        int seen = child.transform.changeCount;
        foreach (var (what, act) in changes)
        {
            act();
            int now = child.transform.changeCount;
            Assert.True(now != seen, $"the count stayed after a change of the {what}");
            seen = now;
            // reading the pose, or moving something outside the chain, changes nothing
            _ = child.transform.position;
            // The stranger is created and moved outside the child's chain of parents, so the
            // child's count must stay as it was.
            new GameObject("Stranger").transform.position = new Vector3(9, 9, 0);
            Assert.Equal(seen, child.transform.changeCount);
        }
    }

    /// <summary>
    /// The ways to turn the body through physics instead of through its transform.
    /// </summary>
    public enum Turn { ByRotation, ByMoveRotation, ByAngularVelocity }

    /// <summary>
    /// A 1 x 0.2 box on a body under a parent stretched twice in x, turned a quarter by the
    /// simulation: the stretch now runs along the box's short side, so the box is 0.4 x 1 in the
    /// world, not the 2 x 0.2 box turned.
    /// </summary>
    [Theory]
    [InlineData(Turn.ByRotation)]
    [InlineData(Turn.ByMoveRotation)]
    [InlineData(Turn.ByAngularVelocity)]
    public void ABodyTurnedUnderAStretchedParentTakesTheShapeTheStretchGivesIt(Turn turn)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var parent = new GameObject("Stretch");
        parent.transform.localScale = new Vector3(2, 1, 1);
        var box = new GameObject("Box");
        box.transform.SetParent(parent.transform, false);
        var c = box.AddComponent<BoxCollider2D>();
        c.size = new Vector2(1, 0.2f);
        var rb = box.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        w.Step();
        // Before the turn the box is 1 x 2 = 2 wide and reaches x = 1, so 0.9 is inside. The same
        // point must be empty after the turn.
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(0.9f, 0)));

        // Setting rotation must show at once, with no step, while MoveRotation and angular
        // velocity need steps to take effect.
        switch (turn)
        {
            case Turn.ByRotation: rb.rotation = 90; break;
            case Turn.ByMoveRotation: rb.MoveRotation(90); w.Step(); break;
            // 1800 degrees a second is 30 degrees a step at 60 steps a second, so three steps make
            // 90.
            case Turn.ByAngularVelocity:
                // a quarter turn in three steps, stopped at once
                rb.angularVelocity = 30 * 60;
                w.Step(3);
                rb.angularVelocity = 0;
                break;
        }
        Assert.Equal(90f, box.transform.localEulerAngles.Z, 2);
        // The turned box reaches 0.2 in x and 0.5 in y. A 2 x 0.2 box merely turned would reach
        // 0.1 and 1, so it would miss (0.15, 0) and wrongly cover (0, 0.8); these two points tell
        // the shapes apart.
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(0.15f, 0)));
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(0, 0.45f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0.8f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.9f, 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AColliderCarriedByItsBodyAndThenScaledByCodeTakesItsNewSize(bool sleeping)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var ball = Phys.Thing("Ball", Vector2.Zero, Side.D, trigger: false, size: 1, circle: true, log: false);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        var c = ball.GetComponent<Collider2D>()!;
        if (!sleeping) rb.velocity = new Vector2(1, 0);
        // With no velocity, 60 steps are enough for the ball to fall asleep; the moving ball stays
        // awake and is carried away from its start.
        w.Step(sleeping ? 60 : 30);
        Assert.Equal(sleeping, rb.IsSleeping());
        var at = ball.transform.position.XY();

        ball.transform.localScale = new Vector3(3, 3, 1);
        // The radius goes from 0.5 to 1.5, so a point 1.2 above the centre is inside only at the
        // new size. It is asked before any step, and for the sleeping ball too.
        Assert.Same(c, Physics2D.OverlapPoint(at + new Vector2(0, 1.2f)));
        w.Step();
        // The position is read again because the step carries the moving ball on; the new size
        // must outlast that step.
        Assert.Same(c, Physics2D.OverlapPoint(ball.transform.position.XY() + new Vector2(0, 1.2f)));
    }

    /// <summary>The pulse of a button: up to 1.5 and down to 0.5 over 120 steps.</summary>
    static float Pulse(int step) => 1f + 0.5f * MathF.Sin(step * 0.04f);

    [Fact]
    public void AStillBoxWhoseScalePulsesIsFoundAtItsSizeOfTheMomentWithoutGarbage()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var button = new GameObject("Button");
        var box = button.AddComponent<BoxCollider2D>();
        w.Step();

        long made = 0;
        for (int i = 0; i < 120; i++)
        {
            float s = Pulse(i);
            button.transform.localScale = new Vector3(s, s, 1);
            // The count starts after the scale is set and ends before the queries, so it covers
            // the step alone. The first ten steps are left out, as one-time work such as compiling
            // methods and growing buffers may allocate there.
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            if (i >= 10) made += GC.GetAllocatedBytesForCurrentThread() - before;
            // The edge is at 0.5 times the scale, so the points sit just inside and just outside
            // it: at 1.5 the edge is 0.75, with 0.72 inside and 0.78 outside.
            Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.48f * s, 0.48f * s)));
            Assert.Null(Physics2D.OverlapPoint(new Vector2(0.52f * s, 0)));
            Assert.Null(Physics2D.OverlapPoint(new Vector2(0, -0.52f * s)));
        }
        Assert.Equal(0, made);

        // turned over left to right and stretched
        button.transform.localScale = new Vector3(-2, 1, 1);
        // A negative scale must still give a solid box with a positive width: 2 wide, with edges
        // at -1 and 1. No step runs before these queries.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.95f, 0)));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-0.95f, 0)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.05f, 0)));
    }

    [Fact]
    public void ABallAsleepOnAPulsingBoxIsWokenAndRidesItsTopUpAndDown()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var button = new GameObject("Button");
        button.AddComponent<BoxCollider2D>();
        // The ball's radius is 0.3 and the box's top is at 0.5, so it starts resting at 0.8 and
        // can fall asleep there.
        var ball = Thing("Ball", new Vector2(0, 0.8f), Side.D, trigger: false, size: 0.6f, circle: true, log: false);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 1;
        w.Step(90);
        Assert.False(rb.IsAwake());

        // The last scale is kept outside the loop because the final check needs the size at which
        // the box stopped.
        float highest = 0f, s = 1f;
        for (int i = 0; i < 120; i++)
        {
            s = Pulse(i);
            button.transform.localScale = new Vector3(s, s, 1);
            w.Step();
            highest = MathF.Max(highest, ball.transform.position.Y);
        }
        // The box is still now, and these steps let the ball settle on its top.
        w.Step(20);
        // At the largest scale of 1.5 the top is at 0.75, so the ball's centre should peak near
        // 1.05. The loop ends with the scale near 0.5, so it should finish near 0.55, which a ball
        // left asleep would not reach.
        Assert.InRange(highest, 0.3f + 0.5f * 1.5f - 0.05f, 0.3f + 0.5f * 1.5f + 0.05f);
        Assert.InRange(ball.transform.position.Y, 0.3f + 0.5f * s - 0.03f, 0.3f + 0.5f * s + 0.03f);
    }

    public enum Sequence
    {
        TwiceWithoutALook, LookedAtBetweenTwoMoves, OwnThenParent, MovedWhileDisabled, AddedToAnObjectMovedUnseen,
        ResizedWhereItStands, CarriedThenMovedByCode, ChildOfACarriedBody,
    }

    /// <summary>
    /// Whatever mix of moves, looks and changes comes between two updates, the next query finds the
    /// collider at (3, 0), 1 wide, and not at the origin; alone, or among many still colliders (so
    /// the queue of what to look at is short beside them).
    /// </summary>
    [Theory]
    [InlineData(Sequence.TwiceWithoutALook, false)]
    [InlineData(Sequence.TwiceWithoutALook, true)]
    [InlineData(Sequence.LookedAtBetweenTwoMoves, false)]
    [InlineData(Sequence.LookedAtBetweenTwoMoves, true)]
    [InlineData(Sequence.OwnThenParent, false)]
    [InlineData(Sequence.OwnThenParent, true)]
    [InlineData(Sequence.MovedWhileDisabled, false)]
    [InlineData(Sequence.MovedWhileDisabled, true)]
    [InlineData(Sequence.AddedToAnObjectMovedUnseen, false)]
    [InlineData(Sequence.AddedToAnObjectMovedUnseen, true)]
    [InlineData(Sequence.ResizedWhereItStands, false)]
    [InlineData(Sequence.ResizedWhereItStands, true)]
    [InlineData(Sequence.CarriedThenMovedByCode, false)]
    [InlineData(Sequence.CarriedThenMovedByCode, true)]
    [InlineData(Sequence.ChildOfACarriedBody, false)]
    [InlineData(Sequence.ChildOfACarriedBody, true)]
    public void AColliderIsFoundWhereItIsAfterAnyMixOfMovesLooksAndChanges(Sequence sequence, bool amongMany)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        // The pebbles stand far from the queried points, so they lengthen the list of colliders
        // without ever being the answer.
        if (amongMany)
            for (int i = 0; i < 12; i++)
                new GameObject("Pebble" + i) { transform = { position = new Vector3(-20 - i, 10, 0) } }.AddComponent<CircleCollider2D>();
        var parent = new GameObject("Parent");
        var box = new GameObject("Box");
        box.transform.SetParent(parent.transform, false);
        BoxCollider2D? c = null;
        // In this one case the object goes through the steps with no collider, which is added only
        // after the move.
        if (sequence != Sequence.AddedToAnObjectMovedUnseen) c = box.AddComponent<BoxCollider2D>();
        Rigidbody2D? rb = null;
        if (sequence is Sequence.CarriedThenMovedByCode or Sequence.ChildOfACarriedBody)
        {
            // The body sits either on the box or on its parent, and it rises during the three
            // steps, so the simulation has already written a pose before code sets another.
            rb = (sequence == Sequence.CarriedThenMovedByCode ? box : parent).AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            rb.velocity = new Vector2(0, 1);
        }
        w.Step(3);

        switch (sequence)
        {
            case Sequence.TwiceWithoutALook:
                box.transform.position = new Vector3(9, 9, 0);
                box.transform.position = new Vector3(3, 0, 0);
                break;
            // Reading the matrix is the look: having the pose read after the first move must not
            // hide the second.
            case Sequence.LookedAtBetweenTwoMoves:
                box.transform.position = new Vector3(9, 9, 0);
                _ = box.transform.localToWorldMatrix;
                box.transform.position = new Vector3(3, 0, 0);
                break;
            // Neither move is enough alone; 1 from the box and 2 from the parent add up to 3.
            case Sequence.OwnThenParent:
                box.transform.localPosition = new Vector3(1, 0, 0);
                parent.transform.position = new Vector3(2, 0, 0);
                break;
            // The sync runs while the collider is off, so turning it on again has to use the
            // current pose, not the one from when it was turned off.
            case Sequence.MovedWhileDisabled:
                c!.enabled = false;
                box.transform.position = new Vector3(3, 0, 0);
                Physics2D.SyncTransforms();
                c.enabled = true;
                break;
            case Sequence.AddedToAnObjectMovedUnseen:
                box.transform.position = new Vector3(3, 0, 0);
                c = box.AddComponent<BoxCollider2D>();
                break;
            // The transform stays put here. A width of 7 with an offset of 3 spans x from -0.5 to
            // 6.5, so the origin is inside and the empty point to check is -0.6, not 2.4.
            case Sequence.ResizedWhereItStands:
                c!.size = new Vector2(7, 1);
                c.offset = new Vector2(3, 0);
                break;
            case Sequence.CarriedThenMovedByCode:
                // The velocity is cleared so that the step after the queries does not carry the
                // box away again.
                rb!.velocity = Vector2.Zero;
                box.transform.position = new Vector3(3, 0, 0);
                break;
            case Sequence.ChildOfACarriedBody:
                rb!.velocity = Vector2.Zero;
                // The parent has risen by now, so the local y cancels its height and the box's
                // centre comes out at exactly (3, 0).
                box.transform.localPosition = new Vector3(3, -parent.transform.position.Y, 0);
                break;
        }
        // A 1 wide box at 3 spans 2.5 to 3.5, so 3.4 is just inside and 2.4 just outside.
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(3.4f, 0)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(sequence == Sequence.ResizedWhereItStands ? -0.6f : 2.4f, 0.3f)));
        if (sequence != Sequence.ResizedWhereItStands) Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // A step must not return the collider to an older pose.
        w.Step();
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(3.4f, 0)));
    }

    [Fact]
    public void AMaterialChangedInPlaceReachesItsCollidersAtTheNextStep()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var ice = new PhysicsMaterial2D("Ice") { friction = 0.4f };
        var c = new GameObject("Floor").AddComponent<BoxCollider2D>();
        c.sharedMaterial = ice;
        w.Step();
        Assert.Equal(0.4f, c.fixtures[0].Friction);

        // The material is edited without assigning it to the collider again, so the step has to
        // notice the change and pass the new values to the fixtures.
        ice.friction = 0.02f;
        ice.bounciness = 0.5f;
        w.Step();
        Assert.Equal(0.02f, c.fixtures[0].Friction);
        Assert.Equal(0.5f, c.fixtures[0].Restitution);
    }
}
