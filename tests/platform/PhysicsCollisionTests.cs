/*
 * Builds small scenes with Phys.Thing, steps a TestWorld and reads the outcome from ContactLog,
 * Physics2D queries and transforms. Tests that depend on callbacks or motion per step call
 * OneStepPerFrame first, so one w.Step is one fixed step. The collision tests check who hears a
 * contact and how its data looks from either side, and the ignore test that a rule silences both
 * solid contacts and triggers. The polygon and bounds tests probe points picked just inside and
 * outside a shape, often with no step between a change and the query.
 */
using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

public class PhysicsCollisionTests
{
    /// <summary>
    /// A pair collides as soon as one side is dynamic; kinematic against static or kinematic gives
    /// no callback and no blocking.
    /// </summary>
    [Theory]
    [InlineData(Side.D, Side.S, true)]
    [InlineData(Side.D, Side.K, true)]
    [InlineData(Side.D, Side.D, true)]
    [InlineData(Side.K, Side.S, false)]
    [InlineData(Side.K, Side.K, false)]
    public void OnlyADynamicBodyCollidesAndBothSidesHearItWithContactPoints(Side faller, Side ground, bool collides)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var floor = Thing("Floor", new Vector2(0, -2), ground, trigger: false, size: 1);
        floor.GetComponent<BoxCollider2D>()!.size = new Vector2(10, 1); // top at y = -1.5
        if (ground == Side.D) floor.GetComponent<Rigidbody2D>()!.constraints = RigidbodyConstraints2D.FreezeAll; // dynamic, but held in place
        var box = Thing("Box", Vector2.Zero, faller, trigger: false);
        var rb = box.GetComponent<Rigidbody2D>()!;
        // Gravity does not move a kinematic body, so it gets a velocity instead. At 3 units a
        // second it is below y = -2.5 after about 0.83 s, well past the floor's top.
        if (faller == Side.D) rb.gravityScale = 1; else rb.velocity = new Vector2(0, -3);
        w.Step(90);

        var boxLog = box.Contacts();
        var floorLog = floor.Contacts();
        if (!collides)
        {
            Assert.Empty(boxLog.Events);
            Assert.Empty(floorLog.Events);
            Assert.True(box.transform.position.Y < -2.5f, "a kinematic body passes through");
            return;
        }
        // Only the start is compared, since the folded story may go on after the first run of
        // stays.
        Assert.StartsWith("CollisionEnter:Floor CollisionStay*:Floor", boxLog.Story());
        Assert.StartsWith("CollisionEnter:Box CollisionStay*:Box", floorLog.Story());
        Assert.Equal(boxLog.Events[0].frame, floorLog.Events[0].frame);

        // Seen from the box, collider, gameObject and rigidbody are the other side's, and
        // otherCollider is the box's own.
        var hit = boxLog.Collisions[0];
        Assert.Same(floor.GetComponent<Collider2D>(), hit.collider);
        Assert.Same(box.GetComponent<Collider2D>(), hit.otherCollider);
        Assert.Same(floor, hit.gameObject);
        Assert.Same(floor.GetComponent<Rigidbody2D>(), hit.rigidbody);
        // A box landing flat can touch at both lower corners or, slightly tilted, at one.
        Assert.InRange(hit.contactCount, 1, 2);
        // Taken from the floor's position: -2 + 0.5 = -1.5. The points may lie 0.1 off it, and
        // sideways within the box's half width of 0.5 plus 0.1.
        float top = floor.transform.position.Y + 0.5f;
        foreach (var p in hit.contacts)
        {
            Assert.InRange(p.point.Y, top - 0.1f, top + 0.1f);
            Assert.InRange(p.point.X, -0.6f, 0.6f);
            // The normal points away from the other collider towards the listener: up for the box,
            // down for the floor.
            Assert.True(Vector2.Distance(p.normal, Vector2.UnitY) < 1e-3f, $"the faller's normal is {p.normal}");
        }
        // Relative velocity is the other side's minus the listener's own. The floor stands still
        // and the box falls, so the box sees a positive y and the floor, further down, a negative
        // one.
        Assert.True(hit.relativeVelocity.Y > 3f, $"the floor comes at the box at {hit.relativeVelocity}");

        var seen = floorLog.Collisions[0];
        Assert.Same(box.GetComponent<Collider2D>(), seen.collider);
        Assert.All(seen.contacts, p => Assert.True(Vector2.Distance(p.normal, -Vector2.UnitY) < 1e-3f, $"the floor's normal is {p.normal}"));
        Assert.True(seen.relativeVelocity.Y < -3f);
        // Half the box plus half the floor's height is 0.5 + 0.5 = 1 between the centres.
        Assert.InRange(box.transform.position.Y - floor.transform.position.Y, 0.95f, 1.05f); // resting on it

        // Switching off one collider ends the contact for both objects at the next step, and the
        // exit arrives with no contact points.
        floor.GetComponent<Collider2D>()!.enabled = false;
        w.Step();
        Assert.Equal("CollisionExit", boxLog.Events[^1].what);
        Assert.Equal("CollisionExit", floorLog.Events[^1].what);
        Assert.Equal(0, boxLog.Collisions[^1].contactCount);
    }

    /// <summary>
    /// Which ignore rule is set before the first step; None is the control case where everything
    /// meets.
    /// </summary>
    public enum Rule { None, Layers, Pair }

    [Theory]
    [InlineData(Rule.None, true)]
    [InlineData(Rule.Layers, false)]
    [InlineData(Rule.Pair, false)]
    public void IgnoreRulesLetCollidersPassThroughAndSilenceTheirTriggers(Rule rule, bool meets)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var floor = Thing("Floor", new Vector2(0, -2), Side.S, trigger: false, size: 2);
        var zone = Thing("Zone", new Vector2(0, 0.5f), Side.S, trigger: true, size: 0.5f);
        // With radius 0.5 the ball spans y = 0.5 to 1.5 and already overlaps the zone (0.25 to
        // 0.75). It rests on the floor's top at y = -1 with its own top at 0, below the zone.
        // Hence the order of the expected story: the zone is left before the floor is met.
        var ball = Thing("Ball", new Vector2(0, 1), Side.D, trigger: false, circle: true);
        ball.GetComponent<Rigidbody2D>()!.gravityScale = 1;
        ball.layer = 8;
        // Floor and zone share a layer, so one layer rule covers both, while the pair rule needs a
        // call for each collider.
        floor.layer = zone.layer = 9;
        var ballCollider = ball.GetComponent<Collider2D>()!;
        if (rule == Rule.Layers) Physics2D.IgnoreLayerCollision(8, 9);
        if (rule == Rule.Pair)
        {
            Physics2D.IgnoreCollision(ballCollider, floor.GetComponent<Collider2D>()!);
            Physics2D.IgnoreCollision(ballCollider, zone.GetComponent<Collider2D>()!);
        }
        // Asked with the layers swapped, because the rule holds in both directions.
        Assert.Equal(rule == Rule.Layers, Physics2D.GetIgnoreLayerCollision(9, 8));
        w.Step(60);

        Assert.Equal(meets, Physics2D.IsTouching(ballCollider, floor.GetComponent<Collider2D>()!));
        // The mask has one bit per layer, so 1 << 9 selects layer 9 alone.
        Assert.Equal(meets, ballCollider.IsTouchingLayers(1 << 9));
        Assert.Equal(meets ? "TriggerEnter:Zone TriggerStay*:Zone TriggerExit:Zone CollisionEnter:Floor CollisionStay*:Floor" : "", ball.Contacts().Story());
        if (!meets) Assert.True(ball.transform.position.Y < -3, "it fell through");
    }

    [Fact]
    public void TouchingIsKnownWithoutAnyListener()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        // Everything here is made with log: false, so no object has a callback to receive;
        // touching must be tracked all the same.
        var floor = Thing("Floor", new Vector2(0, -2), Side.S, trigger: false, size: 2, log: false);
        var ball = Thing("Ball", new Vector2(0, 0), Side.D, trigger: false, circle: true, log: false);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 1;
        // A static trigger and a kinematic solid at the same spot, with no dynamic body involved,
        // still count as touching. They stand at x = 4, out of the ball's reach, so the ball's
        // body must not report the gate.
        var gate = Thing("Gate", new Vector2(4, 0), Side.S, trigger: true, log: false);
        var cart = Thing("Cart", new Vector2(4, 0), Side.K, trigger: false, log: false);
        w.Step(60);
        var fc = floor.GetComponent<Collider2D>()!;
        Assert.True(ball.GetComponent<Collider2D>()!.IsTouching(fc));
        Assert.True(rb.IsTouching(fc));
        Assert.False(rb.IsTouching(gate.GetComponent<Collider2D>()!));
        Assert.True(Physics2D.IsTouching(cart.GetComponent<Collider2D>()!, gate.GetComponent<Collider2D>()!));
        // Called without a mask, it accepts a touching collider on whatever layer.
        Assert.True(gate.GetComponent<Collider2D>()!.IsTouchingLayers());
        Assert.Equal(1, rb.attachedColliderCount);
    }

    [Fact]
    public void ConcavePolygonsAreSplitAndMirroredObjectsKeepTheirShape()
    {
        using var w = new TestWorld();
        // an L: the notch at the top right is outside
        var go = new GameObject("Ell");
        var poly = go.AddComponent<PolygonCollider2D>();
        // A 2 by 2 square without its top right unit. The probes hit the low arm, the upright and
        // the notch; the notch point lies inside the bounding box but must not count as part of
        // the shape.
        poly.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(1.5f, 0.5f)));
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f)));

        // mirrored left-right and moved: the notch is now at the top left
        go.transform.localScale = new Vector3(-1, 1, 1);
        go.transform.position = new Vector3(5, 0, 0);
        // World x is 5 minus local x, so local 1.5 becomes 3.5 and 0.5 becomes 4.5. Mirroring also
        // reverses the winding of the outline, which must not turn the shape inside out. No step
        // has run: the query itself has to see the new transform.
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(3.5f, 0.5f)));
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(4.5f, 1.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.5f, 1.5f)));
        var b = poly.bounds;
        // The mirrored shape covers x = 3 to 5 and y = 0 to 2, and a 2D collider has no depth.
        Assert.Equal(new Vector3(4, 1, 0), b.Center);
        Assert.Equal(new Vector3(2, 2, 0), b.Size);

        // a ball dropped into the notch lands on the short arm, at y = 1
        var ball = Thing("Ball", new Vector2(3.5f, 4), Side.D, trigger: false, size: 0.6f, circle: true, log: false);
        ball.GetComponent<Rigidbody2D>()!.gravityScale = 1;
        w.Step(120);
        // The radius of 0.3 on an arm at y = 1 puts the centre at 1.3. The ball spans x = 3.2 to
        // 3.8 in a notch from 3 to 4, so it falls straight and x stays at 3.5.
        Assert.InRange(ball.transform.position.Y, 1.25f, 1.35f);
        Assert.Equal(3.5f, ball.transform.position.X, 2);
    }

    /// <summary>
    /// Each row gives a point inside and one outside; NaN as the inside x marks an outline that
    /// yields no shape. The comb's points are in its first tooth and in the gap beside it, which a
    /// filled-in outline would cover.
    /// </summary>
    [Theory]
    [InlineData("twelve sides", 0.9f, 0f, 1.05f, 0f, "")]
    [InlineData("clockwise", 0.5f, 0.5f, 1.5f, 0.5f, "")]
    [InlineData("comb", 0.5f, 2.5f, 1.5f, 2.5f, "")]
    [InlineData("bow tie", float.NaN, 0, 0.5f, 0.2f, "crosses itself")]
    [InlineData("flat", float.NaN, 0, 1f, 0f, "has no area")]
    public void PolygonOutlinesOfEveryKindBecomeShapesOrAreLoggedAndLeftOut(string outline, float inX, float inY, float outX, float outY, string warning)
    {
        using var w = new TestWorld();
        var poly = new GameObject("Shape").AddComponent<PolygonCollider2D>();
        switch (outline)
        {
            case "twelve sides": poly.CreatePrimitive(12, new Vector2(2, 2)); break;
            case "clockwise": poly.points = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) }; break;
            // three teeth up from a bar: 12 corners, concave
            case "comb":
                poly.points = new[]
                {
                    new Vector2(0, 0), new Vector2(5, 0), new Vector2(5, 3), new Vector2(4, 3), new Vector2(4, 1), new Vector2(3, 1),
                    new Vector2(3, 3), new Vector2(2, 3), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 3), new Vector2(0, 3),
                };
                break;
            // The edge from (0, 0) to (2, 2) crosses the closing pair's neighbour from (2, 0) to
            // (0, 1) at about (0.67, 0.67).
            case "bow tie": poly.points = new[] { new Vector2(0, 0), new Vector2(2, 2), new Vector2(2, 0), new Vector2(0, 1) }; break;
            // All three corners lie on y = 0, so the outline encloses nothing.
            case "flat": poly.points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) }; break;
        }
        if (!float.IsNaN(inX)) Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(inX, inY)));
        // For a refused outline nothing may be found, even on its own line. The warning is
        // expected right after this, before a step has run.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(outX, outY)));
        if (warning == "") Assert.DoesNotContain(w.LogLines, l => l.Level >= LogLevel.Warning);
        else Assert.Single(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains(warning));
        w.Step(2); // the shape is not rebuilt, nor the warning repeated, while nothing changes
        Assert.Equal(warning == "" ? 0 : 1, w.LogLines.Count(l => l.Level >= LogLevel.Warning));
    }

    [Fact]
    public void ColliderSettingsAndBoundsFollowRunTimeChanges()
    {
        using var w = new TestWorld();
        var go = new GameObject("Crate");
        go.transform.position = new Vector3(1, 1, 3);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2, 1);
        box.offset = new Vector2(1, 0);
        // The centre is the position plus the offset: (1 + 1, 1 + 0), with z taken from the
        // transform. The box covers x = 1 to 3 and y = 0.5 to 1.5.
        Assert.Equal(new Bounds(new Vector3(2, 1, 3), new Vector3(2, 1, 0)), box.bounds);
        Assert.True(box.bounds.Contains(new Vector3(2.9f, 1.4f, -10))); // a flat box matches any z
        Assert.True(box.OverlapPoint(new Vector2(2.9f, 1.4f)));

        // A quarter turn about the object's origin swings the offset (1, 0) to (0, 1) and swaps
        // the sides. The centre becomes (1, 2), and the box covers x = 0.5 to 1.5 and y = 1 to 3,
        // so the two probes trade places.
        go.transform.eulerAngles = new Vector3(0, 0, 90);
        Assert.True(box.OverlapPoint(new Vector2(1, 2.9f)));
        Assert.False(box.OverlapPoint(new Vector2(2.9f, 1.4f)));
        var b = box.bounds;
        // Compared with a tolerance because the rotation leaves rounding errors.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), b.Center) < 1e-4f && Vector3.Distance(new Vector3(1, 2, 0), b.Size) < 1e-4f, $"{b}");
        // The first cube starts at y = 2.9, below the box's top at 3. Their z ranges are apart,
        // which a flat box ignores. The second starts at x = 2.1, beyond the box's right side at
        // 1.5.
        Assert.True(b.Intersects(new Bounds(new Vector3(1.4f, 3.4f, 0), Vector3.One)));
        Assert.False(b.Intersects(new Bounds(new Vector3(2.6f, 1, 0), Vector3.One)));

        // A disabled collider drops out of its own query and the world query at once, without a
        // step.
        box.enabled = false;
        Assert.False(box.OverlapPoint(new Vector2(1, 2.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 2.9f)));
    }

    /// <summary>Reads each stay while it is called: the middle of its points and the relative velocity.</summary>
    public sealed class StayReader : Behaviour
    {
        /// <summary>
        /// Holds plain values, not the Collision2D, so later steps cannot alter what was read.
        /// </summary>
        public readonly List<(float x, Vector2 relative)> Stays = new();

        protected override void OnCollisionStay2D(Collision2D c)
        {
            float x = 0;
            // Each point adds its share of the mean: 0.5 and 1.5 give 0.25 + 0.75 = 1. Without
            // points the loop does not run and x stays 0.
            foreach (var p in c.contacts) x += p.point.X / c.contactCount;
            Stays.Add((x, c.relativeVelocity));
        }
    }

    [Fact]
    public void EachStayCarriesTheContactOfItsOwnStepAndAnEnterKeptFromBeforeStaysAsItWas()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var floor = Thing("Floor", new Vector2(0, -2), Side.S, trigger: false, size: 1);
        floor.GetComponent<BoxCollider2D>()!.size = new Vector2(40, 1); // top at y = -1.5
        // Without friction the box keeps its speed, which the check on relative velocity relies
        // on.
        floor.GetComponent<BoxCollider2D>()!.sharedMaterial = new PhysicsMaterial2D { friction = 0f };
        // The underside starts at -1.49, only 0.01 above the floor, so the box has landed within
        // the first ten steps.
        var box = Thing("Box", new Vector2(0, -0.99f), Side.D, trigger: false);
        var reader = box.AddComponent<StayReader>();
        var rb = box.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 1;
        w.Step(10);
        var entered = box.Contacts().Collisions[0];
        float enteredAt = entered.contacts.Average(p => p.point.X);

        // slid to the right along the floor: every stay sees where the box is at that step
        rb.velocity = new Vector2(3, 0);
        // Drops the stays from before the slide, whose positions would not advance.
        reader.Stays.Clear();
        w.Step(30);

        Assert.True(reader.Stays.Count >= 25, $"{reader.Stays.Count} stays");
        // Each contact must lie more than 0.02 further right than the last, so a stay that repeats
        // an earlier step's points fails.
        for (int i = 1; i < reader.Stays.Count; i++)
            Assert.True(reader.Stays[i].x > reader.Stays[i - 1].x + 0.02f, $"stay {i} at {reader.Stays[i].x} after {reader.Stays[i - 1].x}");
        Assert.InRange(reader.Stays[^1].x, box.transform.position.X - 0.6f, box.transform.position.X + 0.6f);
        // The floor's velocity of 0 minus the box's 3 gives about -3.
        Assert.All(reader.Stays, s => Assert.InRange(s.relative.X, -3.1f, -2.9f));
        // The enter's points must still be where the box landed; if later stays wrote into the
        // same contacts, this mean would have moved right with the box.
        Assert.Equal(enteredAt, entered.contacts.Average(p => p.point.X));
        Assert.Equal("CollisionEnter", box.Contacts().Events[0].what);
    }
}
