using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

/// <summary>
/// A collider moved by code, in any way, is where its object is by the next query and the next
/// step, while those that did not move are left alone.
/// </summary>
public class PhysicsSyncTests
{
    public enum Move { OwnPosition, OwnScale, ParentPosition, GrandparentPosition, Reparent, BodyParentPosition, LocalUnderBody }

    /// <summary>A 1x1 box at (0, 0) under two plain parents (or a kinematic body), one step old; the move takes its centre to (3, 0).</summary>
    static Collider2D Built(Move move, out Action apply)
    {
        var grand = new GameObject("Grand");
        var parent = new GameObject("Parent");
        parent.transform.SetParent(grand.transform, false);
        if (move is Move.BodyParentPosition or Move.LocalUnderBody)
        {
            var rb = parent.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
        }
        var box = new GameObject("Box");
        box.transform.SetParent(parent.transform, false);
        var c = box.AddComponent<BoxCollider2D>();
        c.size = Vector2.One;
        var elsewhere = new GameObject("Elsewhere");
        elsewhere.transform.position = new Vector3(3, 0, 0);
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
        w.Step();
        if (move != Move.OwnScale) Assert.Same(c, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 0)));

        apply();
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(3, 0)));
        if (move != Move.OwnScale) Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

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
        var zone = Thing("Zone", new Vector2(3, 0), Side.K, trigger: true, size: 0.5f);
        var c = Built(move, out var apply);
        w.Step(2);
        Assert.Equal(0, zone.Contacts().Count("TriggerEnter"));

        apply();
        w.Step();
        Assert.Equal("TriggerEnter:Box", zone.Contacts().Story());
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
        int seen = child.transform.changeCount;
        foreach (var (what, act) in changes)
        {
            act();
            int now = child.transform.changeCount;
            Assert.True(now != seen, $"the count stayed after a change of the {what}");
            seen = now;
            // reading the pose, or moving something outside the chain, changes nothing
            _ = child.transform.position;
            new GameObject("Stranger").transform.position = new Vector3(9, 9, 0);
            Assert.Equal(seen, child.transform.changeCount);
        }
    }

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
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(0.9f, 0)));

        switch (turn)
        {
            case Turn.ByRotation: rb.rotation = 90; break;
            case Turn.ByMoveRotation: rb.MoveRotation(90); w.Step(); break;
            case Turn.ByAngularVelocity:
                // a quarter turn in three steps, stopped at once
                rb.angularVelocity = 30 * 60;
                w.Step(3);
                rb.angularVelocity = 0;
                break;
        }
        Assert.Equal(90f, box.transform.localEulerAngles.Z, 2);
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
        w.Step(sleeping ? 60 : 30);
        Assert.Equal(sleeping, rb.IsSleeping());
        var at = ball.transform.position.XY();

        ball.transform.localScale = new Vector3(3, 3, 1);
        Assert.Same(c, Physics2D.OverlapPoint(at + new Vector2(0, 1.2f)));
        w.Step();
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
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            if (i >= 10) made += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.48f * s, 0.48f * s)));
            Assert.Null(Physics2D.OverlapPoint(new Vector2(0.52f * s, 0)));
            Assert.Null(Physics2D.OverlapPoint(new Vector2(0, -0.52f * s)));
        }
        Assert.Equal(0, made);

        // turned over left to right and stretched
        button.transform.localScale = new Vector3(-2, 1, 1);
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
        var ball = Thing("Ball", new Vector2(0, 0.8f), Side.D, trigger: false, size: 0.6f, circle: true, log: false);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 1;
        w.Step(90);
        Assert.False(rb.IsAwake());

        float highest = 0f, s = 1f;
        for (int i = 0; i < 120; i++)
        {
            s = Pulse(i);
            button.transform.localScale = new Vector3(s, s, 1);
            w.Step();
            highest = MathF.Max(highest, ball.transform.position.Y);
        }
        w.Step(20);
        Assert.InRange(highest, 0.3f + 0.5f * 1.5f - 0.05f, 0.3f + 0.5f * 1.5f + 0.05f);
        Assert.InRange(ball.transform.position.Y, 0.3f + 0.5f * s - 0.03f, 0.3f + 0.5f * s + 0.03f);
    }
}
