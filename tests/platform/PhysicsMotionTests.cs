/*
 * Checks how rigid bodies move in a world stepped by hand. A test opens a TestWorld, calls
 * OneStepPerFrame so that w.Step(n) stands for n steps of Dt, acts on a body through its
 * Rigidbody2D or its transform, then compares the result with a value worked out by hand. Most
 * bodies come from Ball, and vector results are mostly compared through Near. Where a test reads a
 * value before stepping, the point is that the change must show at once; where it steps first, the
 * point is what the simulation makes of it.
 */
using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

public class PhysicsMotionTests
{
    const float Dt = TestWorld.FrameTime;

    /// <summary>
    /// Makes a disc of radius 0.5, so its inertia is mass x 0.125, which the torque tests rely on.
    /// Angular drag is set to zero so that a spin keeps its speed and angles can be worked out as
    /// speed x time.
    /// </summary>
    static Rigidbody2D Ball(float mass, float gravityScale, Vector2 at = default)
    {
        var go = new GameObject("Ball");
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>().radius = 0.5f;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        rb.gravityScale = gravityScale;
        rb.angularDrag = 0;
        return rb;
    }

    /// <summary>
    /// Compares by the distance between the points, not axis by axis, so the tolerance covers the
    /// error of both axes together.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // a push given once, then the given number of fixed steps of 1/60 s
    [Theory]
    [InlineData(1f, 0f, 10f, 0f, ForceMode2D.Force, 1, 10f * Dt, 0f)]
    [InlineData(2f, 0f, 10f, 0f, ForceMode2D.Force, 1, 5f * Dt, 0f)]
    [InlineData(2f, 0f, 10f, 0f, ForceMode2D.Force, 4, 5f * Dt, 0f)]            // a force acts over one step only
    [InlineData(2f, 1f, 0f, 0f, ForceMode2D.Force, 3, 0f, -9.81f * 3 * Dt)]
    [InlineData(2f, 0.5f, 0f, 0f, ForceMode2D.Force, 6, 0f, -9.81f * 3 * Dt)]
    [InlineData(8f, 2f, 0f, 0f, ForceMode2D.Force, 3, 0f, -9.81f * 6 * Dt)]     // gravity does not care about mass
    [InlineData(2f, -1f, 0f, 0f, ForceMode2D.Force, 2, 0f, 9.81f * 2 * Dt)]
    [InlineData(2f, 0f, 4f, 0f, ForceMode2D.Impulse, 0, 2f, 0f)]               // an impulse acts at once
    [InlineData(4f, 1f, 0f, 8f, ForceMode2D.Impulse, 2, 0f, 2f - 9.81f * 2 * Dt)]
    public void ForcesImpulsesAndGravityScaleChangeTheVelocityByTheBook(float mass, float gravityScale, float fx, float fy, ForceMode2D mode, int steps, float vx, float vy)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var rb = Ball(mass, gravityScale);
        // Expected values follow v = F / m x Dt for a force and v = J / m for an impulse, plus
        // gravity x scale x Dt for each step. For mass 4, impulse 8 up and scale 1 over two steps,
        // that is 8 / 4 - 9.81 x 2 x Dt. The impulse row with zero steps reads 4 / 2 = 2 straight
        // away.
        rb.AddForce(new Vector2(fx, fy), mode);
        w.Step(steps);
        Near(new Vector2(vx, vy), rb.velocity);
    }

    [Fact]
    public void ForcesAddUpUntilTheNextStepAndMoveTheTransform()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var rb = Ball(1f, 0f);
        w.Step();
        rb.AddForce(new Vector2(3, 0));
        rb.AddForce(new Vector2(3, 0));
        rb.AddForceAtPosition(new Vector2(0, 2), new Vector2(0.5f, 0)); // pushes up and turns it left
        // Forces only gather until a step runs, so the velocity has not changed yet.
        Assert.Equal(Vector2.Zero, rb.velocity);
        w.Step();
        Near(new Vector2(6 * Dt, 2 * Dt), rb.velocity);
        // The position moves by the velocity as it is after the push: 6 x Dt gained, then carried
        // for Dt, gives 6 x Dt x Dt. Using the old velocity would leave the ball at the origin.
        Near(new Vector2(6 * Dt * Dt, 2 * Dt * Dt), rb.transform.position.XY(), 1e-6f);
        // torque 0.5 x 2 = 1 about a disc of inertia m r^2 / 2 = 0.125
        Assert.Equal(1f / 0.125f * Dt * 180f / MathF.PI, rb.angularVelocity, 2);
        Assert.True(rb.transform.eulerAngles.Z > 0);
        // With no new push the velocity must stay as it was; a force left over from the step
        // before would raise it to 12 x Dt.
        w.Step();
        Near(new Vector2(6 * Dt, 2 * Dt), rb.velocity);
    }

    [Fact]
    public void TorqueImpulseTurnsAtOnceAndARotationConstraintStopsIt()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var rb = Ball(2f, 0f);
        w.Step();
        Assert.Equal(0.25f, rb.inertia, 4);
        rb.AddTorque(1f, ForceMode2D.Impulse);
        // Impulse 1 over inertia 0.25 is 4 radians a second, about 229.2 degrees, and is readable
        // before any step.
        Assert.Equal(4f * 180f / MathF.PI, rb.angularVelocity, 2);
        w.Step(30);
        // Thirty steps are half a second, so the ball has turned about 114.6 degrees.
        Assert.Equal(Quat.Normalize(4f * 180f / MathF.PI * 30 * Dt), rb.transform.eulerAngles.Z, 1);

        // Frozen while still spinning, so neither the spin it had nor the new impulse may turn it.
        rb.freezeRotation = true;
        var z = rb.transform.eulerAngles.Z;
        rb.AddTorque(5f, ForceMode2D.Impulse);
        w.Step(10);
        Assert.Equal(z, rb.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void TheTransformAndTheBodyFollowEachOtherBothWays()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var rb = Ball(1f, 0f);
        rb.bodyType = RigidbodyType2D.Kinematic;
        w.Step();
        rb.transform.position = new Vector3(3, 1, 2);
        rb.transform.eulerAngles = new Vector3(0, 0, 45);
        // a query sees the move before any step
        Assert.Same(rb.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(3, 1)));
        w.Step();
        Near(new Vector2(3, 1), rb.position);
        Assert.Equal(45f, rb.rotation, 3);
        Assert.Equal(2f, rb.transform.position.Z); // the simulation keeps z

        rb.velocity = new Vector2(-6, 0);
        rb.angularVelocity = 90;
        // Ten steps are a sixth of a second: x goes from 3 to 2 at speed -6, and the angle from 45
        // to 60 at 90 degrees a second.
        w.Step(10);
        Near(new Vector2(2, 1), rb.transform.position.XY(), 1e-4f);
        Assert.Equal(60f, rb.transform.eulerAngles.Z, 2);

        // Setting the body's position reaches the transform with no step between, and leaves its z
        // of 2 alone.
        rb.position = new Vector2(-4, -4);
        Assert.Equal(new Vector3(-4, -4, 2), rb.transform.position);
    }

    /// <summary>
    /// Ways to flip the picture's x axis: a negative scale on the object, the same on its parent,
    /// or half a turn about y, which flips it with no negative scale at all.
    /// </summary>
    public enum Mirror { None, Own, Parent, Tilted }

    [Theory]
    [InlineData(Mirror.None)]
    [InlineData(Mirror.Own)]
    [InlineData(Mirror.Parent)]
    [InlineData(Mirror.Tilted)]
    public void ATurningBodyTurnsItsPictureTheSameWayUnderAMirror(Mirror mirror)
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var holder = new GameObject("Holder");
        if (mirror == Mirror.Parent) holder.transform.localScale = new Vector3(-1, 1, 1);
        var go = new GameObject("Wheel");
        // False keeps the local values as they are, so the child takes on the holder's mirror
        // instead of making up for it.
        go.transform.SetParent(holder.transform, false);
        if (mirror == Mirror.Own) go.transform.localScale = new Vector3(-1, 1, 1);
        if (mirror == Mirror.Tilted) go.transform.localEulerAngles = new Vector3(0, 180, 0);
        // Off centre on purpose: a shape turned the wrong way, or left unmirrored, would not lie
        // under the point queried at the end.
        go.AddComponent<BoxCollider2D>().offset = new Vector2(1, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        // The angle in the world of the object's own x axis, from -180 to 180. A mirrored one
        // starts at 180 and ends at -150, which is why both sides of the comparison are
        // normalised: 180 + 30 = 210 is the same heading.
        float Heading() { var d = go.transform.TransformPoint(Vector3.UnitX) - go.transform.position; return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI; }
        w.Step();
        float before = Heading();
        rb.angularVelocity = 90;
        w.Step(20); // 30 degrees counter-clockwise
        Assert.Equal(Quat.Normalize(before + 30), Quat.Normalize(Heading()), 1);
        // and the shape went with it: its centre is where the picture's offset point is
        var centre = go.transform.TransformPoint(new Vector3(1, 0, 0)).XY();
        Assert.Same(go.GetComponent<Collider2D>(), Physics2D.OverlapPoint(centre));
    }

    [Fact]
    public void MovePositionSweepsAKinematicBodyThereInOneStepAndKeepsItsVelocity()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var piece = Thing("Piece", Vector2.Zero, Side.K, trigger: false);
        var rb = piece.GetComponent<Rigidbody2D>()!;
        var slot = Thing("Slot", new Vector2(1.5f, 0), Side.S, trigger: true);
        w.Step();
        rb.MovePosition(new Vector2(1.5f, 0));
        w.Step();
        Near(new Vector2(1.5f, 0), piece.transform.position.XY());
        // Covering 1.5 units in one step takes a speed of 90, which must not remain as the body's
        // velocity afterwards.
        Assert.Equal(Vector2.Zero, rb.velocity);
        Assert.Equal("TriggerEnter:Piece", slot.Contacts().Story());

        // far more than a step may sweep: it is put there
        rb.MovePosition(new Vector2(40, 0));
        w.Step(2);
        Near(new Vector2(40, 0), piece.transform.position.XY());
        Assert.EndsWith("TriggerExit:Piece", slot.Contacts().Story());
    }

    [Fact]
    public void BodyTypeAndConstraintsCanChangeAtRunTime()
    {
        using var w = new TestWorld();
        OneStepPerFrame();
        var rb = Ball(1f, 1f);
        rb.bodyType = RigidbodyType2D.Static;
        w.Step(10);
        Assert.Equal(Vector3.Zero, rb.transform.position);

        rb.bodyType = RigidbodyType2D.Dynamic;
        // Gravity scale is still 1, so y staying at 0 for half a second is the constraint's doing,
        // while x moves freely to 0.5.
        rb.constraints = RigidbodyConstraints2D.FreezePositionY;
        rb.velocity = new Vector2(1, 0);
        w.Step(30);
        Near(new Vector2(0.5f, 0), rb.transform.position.XY(), 1e-3f);

        rb.constraints = RigidbodyConstraints2D.None;
        w.Step(30);
        // Half a second of free fall in 30 steps adds up to 9.81 x Dt x Dt x 465, about 1.27 down.
        Assert.True(rb.transform.position.Y < -1f);
        Assert.Equal(1f, rb.mass);
    }
}
