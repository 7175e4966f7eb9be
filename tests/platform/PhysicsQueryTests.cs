/*
 * Checks what point, ray, circle and box queries find, in which order, and how layers, triggers,
 * depth and the query settings narrow it. Tests build a small scene with Thing, or with Stack for
 * colliders piled over the origin, then compare the names that Names joins in the order returned,
 * so a wrong order fails as surely as a wrong set. Overlaps list the smallest z first, and rays
 * with a direction list the nearest hit first. Several queries run with no step after the scene
 * was made or changed, and must see it as it stands.
 */
using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

public class PhysicsQueryTests
{
    /// <summary>Six colliders over the origin at different depths, of which only some may be found.</summary>
    static void Stack()
    {
        // Smaller z is nearer the camera. The ones a default query must leave out, Line, Hidden
        // and Off, are put nearest, so one let in by mistake would come first in the list and also
        // be the single result.
        Put(Thing("Back", Vector2.Zero, Side.S, trigger: false, size: 2, log: false), 2);
        Put(Thing("Middle", Vector2.Zero, Side.D, trigger: false, log: false), 0);
        Put(Thing("Front", Vector2.Zero, Side.S, trigger: true, circle: true, log: false), -1);
        var line = new GameObject("Line");
        line.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-1, 0), new Vector2(1, 0) };
        Put(line, -3);
        var hidden = Thing("Hidden", Vector2.Zero, Side.S, trigger: false, log: false);
        // Layer 2 is outside DefaultRaycastLayers but inside AllLayers, so the mask alone decides
        // whether this one is found.
        hidden.layer = 2;
        Put(hidden, -4);
        var off = Thing("Off", Vector2.Zero, Side.S, trigger: false, log: false);
        off.GetComponent<Collider2D>()!.enabled = false;
        Put(off, -5);
    }

    /// <summary>
    /// Changes the depth only; x and y stay as Thing placed them.
    /// </summary>
    static void Put(GameObject go, float z) => go.transform.position = go.transform.position.WithZ(z);

    static string Names(IEnumerable<Component> cs) => string.Join(" ", cs.Select(c => c.name));

    public enum Setting { Default, AllLayers, NoTriggers, DepthRange, OnlyLayer2 }

    [Theory]
    [InlineData(Setting.Default, "Front Middle Back")]
    [InlineData(Setting.AllLayers, "Hidden Front Middle Back")]
    [InlineData(Setting.NoTriggers, "Middle Back")]
    [InlineData(Setting.DepthRange, "Middle Back")]
    [InlineData(Setting.OnlyLayer2, "Hidden")]
    public void APointQueryListsTheCollidersThereNearestTheCameraFirst(Setting setting, string expected)
    {
        using var w = new TestWorld();
        Stack();
        w.Step();
        int mask = setting switch
        {
            Setting.AllLayers => Physics2D.AllLayers,
            Setting.OnlyLayer2 => 1 << 2,
            _ => Physics2D.DefaultRaycastLayers,
        };
        if (setting == Setting.NoTriggers) Physics2D.queriesHitTriggers = false;
        // A lower limit of -0.5 drops Front at -1 and keeps Middle at 0 and Back at 2.
        float min = setting == Setting.DepthRange ? -0.5f : float.NegativeInfinity;

        Assert.Equal(expected, Names(Physics2D.OverlapPointAll(Vector2.Zero, mask, min)));
        // A ray with no direction and no length acts as a point query, so it must give the same
        // list in the same depth order.
        Assert.Equal(expected, Names(Physics2D.RaycastAll(Vector2.Zero, Vector2.Zero, 0, mask, min).Select(h => h.collider!)));
        var hit = Physics2D.Raycast(new Vector2(0.1f, 0.1f), Vector2.Zero, 0, mask, min);
        Assert.True(hit);
        Assert.Equal(expected.Split(' ')[0], hit.collider!.name);
        // With no surface crossed, the hit reports the query point itself, a zero normal and zero
        // distance. The point is off the origin so that a point left at its default would be
        // noticed.
        Assert.Equal(new Vector2(0.1f, 0.1f), hit.point);
        Assert.Equal(Vector2.Zero, hit.normal);
        Assert.Equal(0f, hit.distance);
        Assert.Equal(expected.Split(' ')[0], Physics2D.OverlapPoint(Vector2.Zero, mask, min)!.name);
    }

    [Fact]
    public void PointQueriesSeeRunTimeChangesAtOnceAndNeverReturnAnEdge()
    {
        using var w = new TestWorld();
        Stack();
        w.Step();
        var off = GameObject.Find("Off")!.GetComponent<Collider2D>()!;
        // No step follows these changes, so the queries below fail if they look at shapes as the
        // last step left them. Off, at depth -5, now leads the list, and Front is found only at
        // its new place.
        off.enabled = true;
        GameObject.Find("Front")!.transform.position = new Vector3(5, 0, -1);
        Assert.Equal("Off Middle Back", Names(Physics2D.OverlapPointAll(Vector2.Zero)));
        Assert.Equal("Front", Physics2D.OverlapPoint(new Vector2(5, 0))!.name);

        // only the edge is left at this point: nothing is found, though a ray meets it
        foreach (var n in new[] { "Off", "Middle", "Back" }) GameObject.Find(n)!.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero));
        Assert.False(GameObject.Find("Line")!.GetComponent<Collider2D>()!.OverlapPoint(Vector2.Zero));
        Assert.Equal("Line", Physics2D.Raycast(new Vector2(0, 2), new Vector2(0, -1)).collider!.name);
    }

    [Fact]
    public void AtEqualDepthTheColliderMadeLaterComesFirst()
    {
        using var w = new TestWorld();
        // Both are left at the same depth, so only the order of making can put Tomato first, as if
        // laid on top of the plate.
        Thing("Plate", Vector2.Zero, Side.S, false, size: 3, log: false);
        Thing("Tomato", Vector2.Zero, Side.S, false, log: false);
        Assert.Equal("Tomato Plate", Names(Physics2D.OverlapPointAll(Vector2.Zero)));
    }

    public enum Cast { Plain, Short, SkipNearLayer, FromInsideCaster, SkipCaster, NotFromInside, Backwards }

    [Theory]
    [InlineData(Cast.Plain, "Near", 2.5f, "Near Line Far")]
    [InlineData(Cast.Short, "", 0f, "")]
    [InlineData(Cast.SkipNearLayer, "Line", 5f, "Line Far")]
    [InlineData(Cast.FromInsideCaster, "Caster", 0f, "Caster Near Line Far")]
    [InlineData(Cast.SkipCaster, "Near", 2.5f, "Near Line Far")]
    [InlineData(Cast.NotFromInside, "Near", 2.5f, "Near Line Far")]
    [InlineData(Cast.Backwards, "", 0f, "")]
    public void ARayHitsTheNearestColliderOnItsLayersWithPointNormalAndDistance(Cast cast, string first, float distance, string all)
    {
        using var w = new TestWorld();
        Thing("Near", new Vector2(-2, 0), Side.S, false, log: false).layer = 3;
        Thing("Far", new Vector2(2, 0), Side.D, true, log: false); // triggers are hit too
        var line = new GameObject("Line");
        line.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(0, -1), new Vector2(0, 1) };
        var caster = Thing("Caster", new Vector2(-5, 0), Side.K, false, log: false);
        // Going right from x = -5, the unit boxes and the line are met at -2.5, 0 and 1.5, so at
        // distances 2.5, 5 and 6.5.
        var origin = new Vector2(-5, 0);
        // The ray starts in the middle of the caster, so it is switched off except in the cases
        // about starting inside a collider.
        if (cast is not (Cast.FromInsideCaster or Cast.SkipCaster or Cast.NotFromInside)) caster.SetActive(false);
        if (cast == Cast.NotFromInside) Physics2D.queriesStartInColliders = false;
        // Two units end short of Near's face at 2.5, so nothing is hit.
        float max = cast == Cast.Short ? 2f : 100f;
        int mask = cast == Cast.SkipNearLayer ? ~(1 << 3) : Physics2D.DefaultRaycastLayers;
        // Its length of 3 must not scale the results: the distance to Near is 2.5, not a third of
        // that.
        var dir = cast == Cast.Backwards ? new Vector2(-3, 0) : new Vector2(3, 0); // not a unit vector on purpose

        // Passing the caster leaves it out of the results while starting inside other colliders
        // stays allowed; NotFromInside reaches the same list through the global setting instead.
        var hit = cast == Cast.SkipCaster ? Physics2D.Raycast(origin, dir, max, mask, caster) : Physics2D.Raycast(origin, dir, max, mask);
        var hits = cast == Cast.SkipCaster ? Physics2D.RaycastAll(origin, dir, max, mask, caster) : Physics2D.RaycastAll(origin, dir, max, mask);

        Assert.Equal(all, Names(hits.Select(h => h.collider!)));
        Assert.Equal(first != "", (bool)hit);
        // A miss has no collider to look at, and both its hit and its list have been checked by
        // now.
        if (first == "") return;
        Assert.Equal(first, hit.collider!.name);
        Assert.Equal(distance, hit.distance, 3);
        // The fraction is of the greatest length asked for: 2.5 / 100 = 0.025 for Near.
        Assert.Equal(distance / max, hit.fraction, 4);
        Assert.True(Vector2.Distance(origin + new Vector2(distance, 0), hit.point) < 1e-3f, $"hit at {hit.point}");
        // This also holds for the ray that starts inside the caster: at distance 0 its normal
        // points back against the ray, unlike the zero normal of a ray with no direction.
        Assert.True(Vector2.Distance(new Vector2(-1, 0), hit.normal) < 1e-4f, $"normal {hit.normal}");
        // Pairs each hit with the next one, so the distances may never fall along the list.
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.distance <= p.Second.distance));
    }

    [Fact]
    public void CircleAndBoxOverlapsFollowTheLayerMask()
    {
        using var w = new TestWorld();
        Thing("Cup", new Vector2(1.2f, 0), Side.S, false, log: false).layer = 5;
        Thing("Spoon", new Vector2(-1.2f, 0), Side.D, true, log: false);
        Thing("Far", new Vector2(5, 0), Side.S, false, log: false);

        // The near sides of Cup and Spoon lie 0.7 from the centre, so radius 1 reaches both and
        // 0.5 neither. They share a depth, so Spoon, made later, comes first.
        Assert.Equal("Spoon Cup", Names(Physics2D.OverlapCircleAll(Vector2.Zero, 1f)));
        Assert.Equal("Cup", Names(Physics2D.OverlapCircleAll(Vector2.Zero, 1f, 1 << 5)));
        Assert.Empty(Physics2D.OverlapCircleAll(Vector2.Zero, 0.5f));
        // Overlap is enough, the centre need not be inside: the circle reaches down to y = 0.4,
        // below Cup's top at 0.5.
        Assert.Equal("Cup", Physics2D.OverlapCircle(new Vector2(1, 0.9f), 0.5f)!.name);
        // The size is the full width, not half of it: 2 wide reaches 1 to each side, past 0.7.
        // Turned by 90 degrees it reaches only 0.1.
        Assert.Equal("Spoon Cup", Names(Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(2, 0.2f), 0)));
        // the same thin box stood upright misses both
        Assert.Empty(Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(2, 0.2f), 90));
    }
}
