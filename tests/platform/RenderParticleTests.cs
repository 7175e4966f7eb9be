/*
 * Runs particle systems frame by frame and checks how many particles exist, where they are and
 * which play state the system reports. Most tests take a still, silent system from MakeSystem, add
 * the one setting they are about, usually a burst at time 0, and step a TestWorld. Settings
 * changed after MakeSystem still count, because bursts go off during a step and not at the moment
 * play starts. Where deaths would blur a count, the lifetime is set to 100 seconds.
 */
namespace Quorvane.Platform.Tests;

/// <summary>Particle systems: lifetime, bursts and rate, play and stop (with children), simulation space, stop actions, clones.</summary>
public class RenderParticleTests
{
    /// <summary>
    /// Builds a system that plays one cycle of a second and emits nothing by itself: the rate is 0
    /// and there are no bursts until a test sets them. Zero start speed keeps particles where they
    /// were made unless a test adds speed or gravity.
    /// </summary>
    static ParticleSystem MakeSystem(string name, Transform? parent = null, bool playOnAwake = true)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        // settings go on before the component wakes, as a scene would have them
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = playOnAwake;
        ps.main.startSpeed = 0f;
        ps.main.startLifetime = 1f;
        ps.main.duration = 1f;
        ps.main.loop = false;
        ps.emission.rateOverTime = 0f;
        // Activation wakes the component, so with playOnAwake set the returned system is already
        // playing, though it has no particles before the first step.
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void ParticlesLiveTheirStartLifetimeAndTheSystemStopsWhenTheLastIsGone()
    {
        using var w = new TestWorld();
        var ps = MakeSystem("Pop");
        // Emission ends at 0.5 s while the particles live for 1 s, which leaves a stretch where
        // the system plays without emitting.
        ps.main.duration = 0.5f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 12) });
        w.Step();
        Assert.Equal(12, ps.particleCount);
        Assert.True(ps.isPlaying);

        w.StepSeconds(0.6f);                  // the cycle has ended, the particles are not gone
        // isEmitting follows the cycle, and isPlaying follows the cycle and the particles
        // together, so only the first has turned false here.
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        Assert.Equal(12, ps.particleCount);

        w.StepSeconds(0.45f);                 // just over a second since they were made
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
        Assert.False(ps.AnyAlive());
    }

    /// <summary>Bursts: when they go off, how many, repeats, and again in each cycle of a looping system.</summary>
    [Theory]
    [InlineData(0.5f, 5, 1, 0.01f, 1f, false, 0.4f, 0)]
    [InlineData(0.5f, 5, 1, 0.01f, 1f, false, 0.55f, 5)]
    [InlineData(0.2f, 4, 3, 0.1f, 1f, false, 0.35f, 8)]
    [InlineData(0.2f, 4, 3, 0.1f, 1f, false, 0.9f, 12)]
    [InlineData(0f, 4, 1, 0.01f, 1f, true, 2.5f, 12)]
    [InlineData(0.5f, 2, 0, 0.25f, 1f, false, 0.9f, 4)]
    public void BurstsEmitTheirCountAtTheirTimes(float time, int count, int cycles, float interval, float duration, bool loop, float seconds, int expected)
    {
        using var w = new TestWorld();
        // Play is called by hand once the duration, loop and burst are in place, so the clock
        // starts with the case's own values.
        var ps = MakeSystem("Burst", playOnAwake: false);
        ps.main.duration = duration;
        ps.main.loop = loop;
        // No particle dies within the tested times, so the count equals everything emitted so far.
        ps.main.startLifetime = 100f;
        // A burst repeats at time + n * interval. With 0.2, three cycles and 0.1 it fires at 0.2,
        // 0.3 and 0.4, so 8 particles exist at 0.35 and 12 at 0.9. Zero cycles means repeating
        // until the duration ends: 0.5 and 0.75 give 4 by 0.9. The looping case fires at 0, 1 and
        // 2, giving 12. Passing the count twice makes the lower and upper bounds equal and leaves
        // no randomness.
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(time, (short)count, (short)count, cycles, interval) });
        ps.Play();
        w.StepSeconds(seconds);
        Assert.Equal(expected, ps.particleCount);
    }

    [Theory]
    [InlineData(30f, 1f, 30)]
    [InlineData(10f, 2.5f, 25)]
    [InlineData(0f, 1f, 0)]
    public void TheRateEmitsThatManyASecond(float rate, float seconds, int expected)
    {
        using var w = new TestWorld();
        var ps = MakeSystem("Rate", playOnAwake: false);
        // The cycle has to outlast the longest case of 2.5 s, or emission would stop early.
        ps.main.duration = 10f;
        ps.main.startLifetime = 100f;
        ps.emission.rateOverTime = rate;
        ps.Play();
        w.StepSeconds(seconds);
        // One particle either way is allowed, since the end of the run may fall on either side of
        // an emission moment.
        Assert.InRange(ps.particleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void MaxParticlesCapsTheCount()
    {
        using var w = new TestWorld();
        var ps = MakeSystem("Capped");
        // The burst of 50 is cut to the 7 that fit, and a later Emit by hand is held to the same
        // limit.
        ps.main.maxParticles = 7;
        ps.main.startLifetime = 100f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 50) });
        w.Step();
        Assert.Equal(7, ps.particleCount);
        ps.Emit(3);
        Assert.Equal(7, ps.particleCount);
    }

    [Theory]
    [InlineData(true, ParticleSystemStopBehavior.StopEmitting, true, 10, 10)]
    [InlineData(true, ParticleSystemStopBehavior.StopEmittingAndClear, true, 0, 0)]
    [InlineData(false, ParticleSystemStopBehavior.StopEmitting, false, 10, 10)]
    public void StopReachesTheChildrenWhenAsked(bool withChildren, ParticleSystemStopBehavior how, bool childStops, int parentLeft, int childLeft)
    {
        using var w = new TestWorld();
        var parent = MakeSystem("Parent");
        var child = MakeSystem("Child", parent.transform);
        var grandchild = MakeSystem("Grandchild", child.transform);
        foreach (var ps in new[] { parent, child, grandchild })
        {
            ps.main.loop = true;
            ps.main.startLifetime = 100f;
            // Each system loops over a one-second cycle and makes 10 particles at the start of
            // each cycle.
            ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 10) });
        }
        w.Step();
        Assert.All(new[] { parent, child, grandchild }, ps => Assert.True(ps.isPlaying));

        // Reaching the children means the whole subtree, which is why the grandchild is checked as
        // well as the child.
        parent.Stop(withChildren, how);
        Assert.False(parent.isPlaying);
        Assert.False(parent.isEmitting);
        Assert.Equal(!childStops, child.isPlaying);
        Assert.Equal(!childStops, grandchild.isPlaying);
        Assert.Equal(parentLeft, parent.particleCount);
        Assert.Equal(childLeft, grandchild.particleCount);

        // stopped systems make no more; playing ones burst again in their next cycle
        w.StepSeconds(1.1f);
        // The 1.1 s run carries a system that is still playing into its second cycle, so an
        // unstopped child has 10 + 10 = 20 particles.
        Assert.Equal(parentLeft, parent.particleCount);
        Assert.Equal(childStops ? childLeft : 20, child.particleCount);

        // Clear and Play without arguments reach the children too: the sum covers all three
        // systems, and all three play again afterwards.
        parent.Clear();
        Assert.Equal(0, parent.particleCount + child.particleCount + grandchild.particleCount);
        parent.Play();
        w.Step();
        Assert.All(new[] { parent, child, grandchild }, ps => Assert.True(ps.isPlaying));
    }

    [Fact]
    public void PlayOnAwakeStartsItAndRestartsItWhenTheObjectComesBack()
    {
        using var w = new TestWorld();
        var quiet = MakeSystem("Quiet", playOnAwake: false);
        var eager = MakeSystem("Eager");
        // The play state is settled during activation, so it can be read before any frame has run.
        Assert.False(quiet.isPlaying);
        Assert.True(eager.isPlaying);

        eager.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 3) });
        eager.main.startLifetime = 100f;
        // Stopping and starting again before a frame passes must give one burst of 3, not two.
        eager.Stop();
        eager.Play();
        w.Step();
        Assert.Equal(3, eager.particleCount);
        // Deactivating drops the particles and the play state at once, without a step, even though
        // the particles had 100 s to live. Coming back starts a fresh run because playOnAwake is
        // set.
        eager.gameObject.SetActive(false);
        Assert.Equal(0, eager.particleCount);
        Assert.False(eager.isPlaying);
        eager.gameObject.SetActive(true);
        Assert.True(eager.isPlaying);

        // Play on an inactive system does nothing
        quiet.gameObject.SetActive(false);
        quiet.Play();
        Assert.False(quiet.isPlaying);
    }

    [Fact]
    public void PauseHoldsTheParticlesWhereTheyAre()
    {
        using var w = new TestWorld();
        var ps = MakeSystem("Held");
        // The particles need some speed here; if they stood still anyway, equal positions would
        // prove nothing about the pause.
        ps.main.startSpeed = 2f;
        ps.main.startLifetime = 0.5f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 4) });
        w.Step();
        ps.Pause();
        Assert.True(ps.isPaused);
        Assert.False(ps.isPlaying);
        var before = ps.ParticlePositions();
        // One second is twice the lifetime, so finding the same particles afterwards shows that
        // ageing stops as well as movement.
        w.StepSeconds(1f);
        Assert.Equal(before, ps.ParticlePositions());
        ps.Play();
        // Play resumes the held particles, and 0.6 s is more than what is left of their 0.5 s.
        w.StepSeconds(0.6f);
        Assert.Equal(0, ps.particleCount);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.World, 0f)]
    [InlineData(ParticleSystemSimulationSpace.Local, 5f)]
    public void WorldParticlesStayBehindAndLocalOnesMoveWithTheSystem(ParticleSystemSimulationSpace space, float expectedX)
    {
        using var w = new TestWorld();
        var ps = MakeSystem("Mover");
        ps.main.simulationSpace = space;
        ps.main.startLifetime = 10f;
        // Without a shape the particles start exactly at the system's position, so their X can be
        // compared with a single number.
        ps.shape.enabled = false;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 3) });
        w.Step();
        ps.transform.position = new Vector3(5, 0, 0);
        w.Step();
        // Positions are reported in world space for both settings: particles made at 0 read 0 when
        // left behind and 5 when carried along.
        Assert.All(ps.ParticlePositions(), p => Assert.Equal(expectedX, p.X, 4));
    }

    [Fact]
    public void GravityPullsParticlesDownAsTheyAge()
    {
        using var w = new TestWorld();
        var ps = MakeSystem("Falling");
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.gravityModifier = 1f;
        ps.main.startLifetime = 10f;
        // With no shape and no start speed, the particle's whole drop from Y = 0 comes from
        // gravity.
        ps.shape.enabled = false;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 1) });
        w.Step();
        w.StepSeconds(1f);
        // about 9.81 / 2 units in the first second (stepped one frame at a time)
        Assert.InRange(ps.ParticlePositions()[0].Y, -5.2f, -4.6f);
    }

    [Theory]
    [InlineData(ParticleSystemShapeType.Circle, 2f)]
    [InlineData(ParticleSystemShapeType.Sphere, 2f)]
    [InlineData(ParticleSystemShapeType.Cone, 2f)]
    [InlineData(ParticleSystemShapeType.Edge, 2f)]
    [InlineData(ParticleSystemShapeType.Box, 1.733f)]
    public void ParticlesStartInsideTheirShape(ParticleSystemShapeType shape, float reach)
    {
        using var w = new TestWorld();
        var ps = MakeSystem("Shaped");
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.startLifetime = 10f;
        ps.shape.shapeType = shape;
        // The radius bounds the round shapes and the edge, and the scale sizes the box. A box of
        // side 2 has its corners at sqrt(1 + 1 + 1), about 1.732, from the centre, hence its reach
        // of 1.733.
        ps.shape.radius = 2f;
        ps.shape.scale = new Vector3(2, 2, 2);
        // Moving the system off the origin shows that the shape is centred on the object.
        ps.transform.position = new Vector3(3, 4, 0);
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 200) });
        w.Step();
        var points = ps.ParticlePositions();
        Assert.Equal(200, points.Length);
        Assert.All(points, p => Assert.True(Vector3.Distance(p, new Vector3(3, 4, 0)) <= reach + 1e-3f, $"{p} is outside"));
        // they spread out rather than sit on one point
        Assert.True(points.Select(p => MathF.Round(p.X, 2)).Distinct().Count() > 50);
    }

    [Theory]
    [InlineData(ParticleSystemStopAction.Destroy)]
    [InlineData(ParticleSystemStopAction.Disable)]
    public void TheStopActionTakesEffectOnceTheLastParticleIsGone(ParticleSystemStopAction action)
    {
        using var w = new TestWorld();
        var ps = MakeSystem("OneShot");
        // The cycle ends at 0.2 s but the particles last until about 0.5 s. At 0.4 s the object
        // must therefore be untouched, and by 0.7 s the action must have run.
        ps.main.duration = 0.2f;
        ps.main.startLifetime = 0.5f;
        ps.main.stopAction = action;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 5) });
        // The object is held in a local so that the later checks need not go through a component
        // that may have been destroyed.
        var go = ps.gameObject;
        w.StepSeconds(0.4f);
        Assert.True(go.activeSelf && go.IsAlive);
        w.StepSeconds(0.3f);
        if (action == ParticleSystemStopAction.Destroy) Assert.False(go.IsAlive);
        else Assert.False(go.activeSelf);
    }

    [Fact]
    public void AtTimeScaleZeroOnlyUnscaledSystemsMoveOn()
    {
        using var w = new TestWorld();
        var scaled = MakeSystem("Scaled");
        var unscaled = MakeSystem("Unscaled");
        unscaled.main.useUnscaledTime = true;
        foreach (var ps in new[] { scaled, unscaled })
        {
            ps.main.startLifetime = 0.3f;
            ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 2) });
        }
        // Both systems make their burst at normal speed first, so the difference afterwards comes
        // only from how they age.
        w.Step();
        Time.timeScale = 0f;
        // Half a second of unscaled time outlasts the 0.3 s lifetime, while for the scaled system
        // no time has passed.
        w.StepSeconds(0.5f);
        Assert.Equal(2, scaled.particleCount);
        Assert.Equal(0, unscaled.particleCount);

        // started while paused, a scaled system waits for time to pass before its first burst
        scaled.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        scaled.Play();
        // A burst at time 0 still needs a frame in which time moves, so five frames of zero length
        // give nothing.
        w.Step(5);
        Assert.Equal(0, scaled.particleCount);
        Time.timeScale = 1f;
        w.Step();
        Assert.Equal(2, scaled.particleCount);
    }

    [Fact]
    public void ACopyOfATemplateKeepsItsSettingsAndOwnsThem()
    {
        // The factory builds the template, and Instantiate hands out copies of it. The values set
        // here differ from one another, so a setting lost in copying shows up in the checks below.
        TemplateRegistry.Register("RenderTests.Sparkle", () =>
        {
            var root = new GameObject("RenderTests.Sparkle");
            var ps = root.AddComponent<ParticleSystem>();
            ps.main.duration = 0.75f;
            ps.main.startLifetime = 100f;
            ps.main.startColor = Color.Red;
            ps.main.loop = false;
            ps.emission.rateOverTime = 0f;
            ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 6) });
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.sortingOrder = 4;
            return root;
        });
        using var w = new TestWorld();
        var copy = Templates.Instantiate("RenderTests.Sparkle")!.GetComponent<ParticleSystem>()!;
        Assert.Equal(0.75f, copy.main.duration);
        Assert.Equal(1, copy.emission.burstCount);
        Assert.Equal(ParticleSystemShapeType.Circle, copy.shape.shapeType);
        Assert.Equal(4, copy.sortingOrder);
        // Nobody calls Play on the copy; it starts by itself and fires the copied burst.
        w.Step();
        Assert.Equal(6, copy.particleCount);

        // If the copy shared its settings object with the template, the template's duration would
        // now read 3.
        copy.main.duration = 3f;
        var original = Templates.Get("RenderTests.Sparkle")!.GetComponent<ParticleSystem>()!;
        Assert.Equal(0.75f, original.main.duration);
        // The template itself does not run: the copy has 6 particles after the step and the
        // template none.
        Assert.Equal(0, original.particleCount);
    }

    [Fact]
    public void ParticlesAreDrawnWithTheirSizeAndColourOverLife()
    {
        using var w = new TestWorld();
        w.Backend.NullDraw.Record = true;
        RenderTestScene.Camera();
        var ps = MakeSystem("Dots");
        ps.main.startLifetime = 1f;
        ps.main.startSize = 2f;
        ps.main.startColor = new Color(1, 0, 0, 1);
        ps.shape.enabled = false;
        ps.colorOverLifetime.enabled = true;
        // The gradient multiplies the start colour. Halfway through the one-second life its alpha
        // is 0.5, red stays 1 * 1 and green stays 0 * 1.
        ps.colorOverLifetime.color = new Gradient(Color.White, new Color(1, 1, 1, 0));
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 1) });
        w.Step();
        var first = Assert.Single(w.Backend.NullDraw.Commands);
        Assert.Equal(1f, first.Color.A, 2);
        Assert.Equal(new Vector2(640, 360), first.Center);
        w.StepSeconds(0.5f);
        var half = Assert.Single(w.Backend.NullDraw.Commands);
        Assert.Equal(0.5f, half.Color.A, 1);
        Assert.Equal(1f, half.Color.R, 3);
        Assert.Equal(0f, half.Color.G, 3);
    }
}
