/*
 * Checks DistanceJoint2D by hanging a dynamic ball from a fixed point or a body and measuring the
 * gap while the world is stepped. The first test follows a swing, then switches the joint off and
 * on again; the others remove the connected body, or leave out the body the joint itself needs.
 */
using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

public class PhysicsJointTests
{
    /// <summary>
    /// What holds the far end of the joint: no body at all, or a body of the named kind.
    /// </summary>
    public enum Anchor { WorldPoint, StaticBody, KinematicBody }

    [Theory]
    [InlineData(Anchor.WorldPoint, false)]
    [InlineData(Anchor.StaticBody, false)]
    [InlineData(Anchor.KinematicBody, false)]
    [InlineData(Anchor.WorldPoint, true)]
    public void ADistanceJointHoldsItsBodyAndLetsGoWhenSwitchedOff(Anchor anchor, bool rope)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        Rigidbody2D? pin = null;
        if (anchor != Anchor.WorldPoint)
            pin = Thing("Pin", new Vector2(0, 1), anchor == Anchor.StaticBody ? Side.D : Side.K, trigger: false, size: 0.2f, log: false)
                .GetComponent<Rigidbody2D>()!;
        // Side.S would create no Rigidbody2D to connect to, so the pin is made dynamic and then
        // turned static.
        if (anchor == Anchor.StaticBody) pin!.bodyType = RigidbodyType2D.Static;
        var bob = Thing("Bob", new Vector2(2, 1), Side.D, trigger: false, circle: true, size: 0.4f, log: false);
        var rb = bob.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 1;
        var joint = bob.AddComponent<DistanceJoint2D>();
        joint.connectedBody = pin;
        // Without a connected body the anchor is a world point; with one it is relative to that
        // body. Both forms come to (0, 1).
        joint.connectedAnchor = pin is null ? new Vector2(0, 1) : Vector2.Zero;
        joint.maxDistanceOnly = rope;
        var center = new Vector2(0, 1);
        float Gap() => Vector2.Distance(center, bob.transform.position.XY());

        // it swings on the joint: never further than the distance it started at
        float least = float.MaxValue, most = 0, lowest = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            least = Math.Min(least, Gap());
            most = Math.Max(most, Gap());
            lowest = Math.Min(lowest, bob.transform.position.Y);
        }
        // The test never sets the distance: the joint took the starting gap, from (0, 1) to (2,
        // 1).
        Assert.Equal(2f, joint.distance, 3);
        Assert.True(most < 2.05f, $"stretched to {most}");
        // A rope only limits the far side and may go slack, so the lower bound holds just for the
        // rigid form.
        if (!rope) Assert.True(least > 1.95f, $"shrank to {least}");
        // The bottom of the swing is 1 - 2 = -1.
        Assert.True(lowest < -0.9f, $"it swung down to {lowest}");

        joint.enabled = false;
        w.Step(40);
        Assert.True(Gap() > 3f, $"free, it falls: {Gap()}");

        joint.enabled = true;
        w.Step(60);
        // Switched on again, the joint pulls the ball back to the old distance of 2 and does not
        // adopt the gap of more than 3 it had fallen to.
        Assert.InRange(Gap(), rope ? 0 : 1.9f, 2.1f);
    }

    [Fact]
    public void DestroyingTheConnectedBodyLetsGoQuietly()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var pin = Thing("Pin", new Vector2(0, 1), Side.K, trigger: false, size: 0.2f, log: false);
        var bob = Thing("Bob", new Vector2(0, -1), Side.D, trigger: false, circle: true, size: 0.4f, log: false);
        bob.GetComponent<Rigidbody2D>()!.gravityScale = 1;
        var joint = bob.AddComponent<DistanceJoint2D>();
        joint.connectedBody = pin.GetComponent<Rigidbody2D>();
        w.Step(30);
        // The ball starts straight below the pin at the joint's full length, so gravity cannot
        // move it until the pin goes.
        Assert.Equal(-1f, bob.transform.position.Y, 1);

        EngineObject.Destroy(pin);
        w.Step(30);
        Assert.True(bob.transform.position.Y < -2f, "it fell once the pin was gone");
        Assert.DoesNotContain(w.LogLines, l => l.Level >= LogLevel.Warning);
        // With its partner gone the joint must report no force left over from holding the ball.
        Assert.Equal(0f, joint.reactionForce.Length());
    }

    [Fact]
    public void AJointWithoutABodyOnItsObjectIsLoggedAndDoesNothing()
    {
        using var w = new TestWorld();
        var go = new GameObject("Lonely");
        go.AddComponent<DistanceJoint2D>();
        w.Step(3);
        // Three steps with one line logged: the complaint names the object and is not repeated at
        // each step.
        Assert.Single(w.LogLines, l => l.Text.Contains("needs a Rigidbody2D") && l.Text.Contains("Lonely"));
    }
}
