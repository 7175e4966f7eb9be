using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

public class PhysicsCollisionTests
{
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
        Assert.StartsWith("CollisionEnter:Floor CollisionStay*:Floor", boxLog.Story());
        Assert.StartsWith("CollisionEnter:Box CollisionStay*:Box", floorLog.Story());
        Assert.Equal(boxLog.Events[0].frame, floorLog.Events[0].frame);

        var hit = boxLog.Collisions[0];
        Assert.Same(floor.GetComponent<Collider2D>(), hit.collider);
        Assert.Same(box.GetComponent<Collider2D>(), hit.otherCollider);
        Assert.Same(floor, hit.gameObject);
        Assert.Same(floor.GetComponent<Rigidbody2D>(), hit.rigidbody);
        Assert.InRange(hit.contactCount, 1, 2);
        float top = floor.transform.position.Y + 0.5f;
        foreach (var p in hit.contacts)
        {
            Assert.InRange(p.point.Y, top - 0.1f, top + 0.1f);
            Assert.InRange(p.point.X, -0.6f, 0.6f);
            Assert.True(Vector2.Distance(p.normal, Vector2.UnitY) < 1e-3f, $"the faller's normal is {p.normal}");
        }
        Assert.True(hit.relativeVelocity.Y > 3f, $"the floor comes at the box at {hit.relativeVelocity}");

        var seen = floorLog.Collisions[0];
        Assert.Same(box.GetComponent<Collider2D>(), seen.collider);
        Assert.All(seen.contacts, p => Assert.True(Vector2.Distance(p.normal, -Vector2.UnitY) < 1e-3f, $"the floor's normal is {p.normal}"));
        Assert.True(seen.relativeVelocity.Y < -3f);
        Assert.InRange(box.transform.position.Y - floor.transform.position.Y, 0.95f, 1.05f); // resting on it

        floor.GetComponent<Collider2D>()!.enabled = false;
        w.Step();
        Assert.Equal("CollisionExit", boxLog.Events[^1].what);
        Assert.Equal("CollisionExit", floorLog.Events[^1].what);
        Assert.Equal(0, boxLog.Collisions[^1].contactCount);
    }

    [Fact]
    public void ConcavePolygonsAreSplitAndMirroredObjectsKeepTheirShape()
    {
        using var w = new TestWorld();
        // an L: the notch at the top right is outside
        var go = new GameObject("Ell");
        var poly = go.AddComponent<PolygonCollider2D>();
        poly.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(1.5f, 0.5f)));
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f)));

        // mirrored left-right and moved: the notch is now at the top left
        go.transform.localScale = new Vector3(-1, 1, 1);
        go.transform.position = new Vector3(5, 0, 0);
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(3.5f, 0.5f)));
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(4.5f, 1.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.5f, 1.5f)));
        var b = poly.bounds;
        Assert.Equal(new Vector3(4, 1, 0), b.Center);
        Assert.Equal(new Vector3(2, 2, 0), b.Size);

        // a ball dropped into the notch lands on the short arm, at y = 1
        var ball = Thing("Ball", new Vector2(3.5f, 4), Side.D, trigger: false, size: 0.6f, circle: true, log: false);
        ball.GetComponent<Rigidbody2D>()!.gravityScale = 1;
        w.Step(120);
        Assert.InRange(ball.transform.position.Y, 1.25f, 1.35f);
        Assert.Equal(3.5f, ball.transform.position.X, 2);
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
        Assert.Equal(new Bounds(new Vector3(2, 1, 3), new Vector3(2, 1, 0)), box.bounds);
        Assert.True(box.bounds.Contains(new Vector3(2.9f, 1.4f, -10))); // a flat box matches any z
        Assert.True(box.OverlapPoint(new Vector2(2.9f, 1.4f)));

        go.transform.eulerAngles = new Vector3(0, 0, 90);
        Assert.True(box.OverlapPoint(new Vector2(1, 2.9f)));
        Assert.False(box.OverlapPoint(new Vector2(2.9f, 1.4f)));
        var b = box.bounds;
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), b.Center) < 1e-4f && Vector3.Distance(new Vector3(1, 2, 0), b.Size) < 1e-4f, $"{b}");
        Assert.True(b.Intersects(new Bounds(new Vector3(1.4f, 3.4f, 0), Vector3.One)));
        Assert.False(b.Intersects(new Bounds(new Vector3(2.6f, 1, 0), Vector3.One)));

        box.enabled = false;
        Assert.False(box.OverlapPoint(new Vector2(1, 2.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 2.9f)));
    }
}
