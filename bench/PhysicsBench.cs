using System.Diagnostics;
using System.Numerics;
using Quorvane.Platform;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quorvane.Bench;

/// <summary>
/// The 2D physics step of a busy scene: 300 falling balls and 50 trigger zones (half of them
/// drifting on kinematic bodies) in a walled box. Times the engine's whole fixed-step work
/// (bringing bodies up to date, the library's step, writing transforms back, the trigger pass and
/// the callbacks) against the library's bare step of the same bodies, in the same run.
/// </summary>
public static class PhysicsBench
{
    const float Step = 0.02f;
    const int Balls = 300;
    const int Zones = 50;
    const int Warmups = 100;
    const int Runs = 500;
    const double BudgetMs = 2.0;
    const double RatioBudget = 1.2;

    /// <summary>
    /// Each case is run this many times from the start. Both worlds run the same simulation, so
    /// step i costs the same work in every run: the fastest of the runs for each step leaves out
    /// what other work on the machine added.
    /// </summary>
    const int Repeats = 5;

    public static void Run(Engine engine)
    {
        RegisterScene();
        var settling = Measure(engine, keepAwake: false);
        var awake = Measure(engine, keepAwake: true);

        Console.WriteLine($"(load average {LoadAverage()}; each step the fastest of {Repeats} runs)");
        Report($"physics step, {Balls + Zones} bodies with {Zones} triggers, median of {Runs}", settling.Ours, BudgetMs);
        Console.WriteLine($"physics step against the bare library step of the same bodies: {settling.Ratio:F2} times (target at most {RatioBudget:0.#}) {(settling.Ratio <= RatioBudget ? "PASS" : "OVER")}");
        Report($"physics step, {Balls + Zones} bodies with {Zones} triggers, none asleep, median of {Runs}", awake.Ours, BudgetMs);
        Console.WriteLine($"physics step against the bare library step, none asleep: {awake.Ratio:F2} times (target at most {RatioBudget:0.#}) {(awake.Ratio <= RatioBudget ? "PASS" : "OVER")}");
        Console.WriteLine($"  (settling: engine 95th percentile {settling.OursP95:F3} ms, bare median {settling.Bare:F3} ms, 95th percentile {settling.BareP95:F3} ms, all steps {settling.TotalRatio:F2} times, {settling.Awake} balls awake at the end, {settling.BareAwake} in the bare world; " +
                          $"none asleep: engine 95th percentile {awake.OursP95:F3} ms, bare median {awake.Bare:F3} ms, 95th percentile {awake.BareP95:F3} ms, all steps {awake.TotalRatio:F2} times; " +
                          $"the balls of the two worlds end at most {settling.Gap:0.######} m apart settling, {awake.Gap:0.######} m none asleep; " +
                          $"point query with sync: median {settling.Query:F3} ms; {ZoneCounter.Enters} trigger enters, {ZoneCounter.Exits} exits, {ZoneCounter.Stays} stays in all)");
    }

    static void Report(string what, double ms, double budget)
        => Console.WriteLine($"{what}: {ms:F3} ms (target under {budget:0.###} ms) {(ms < budget ? "PASS" : "OVER")}");

    static string LoadAverage()
    {
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
        catch (UnauthorizedAccessException) { return "unknown"; }
    }

    readonly record struct Result(double Ours, double OursP95, double Bare, double BareP95, double TotalRatio, double Query, int Awake, int BareAwake, float Gap)
    {
        public double Ratio => Ours / Math.Max(Bare, 1e-9);
    }

    static bool _keepAwake;

    static Result Measure(Engine engine, bool keepAwake)
    {
        var ours = new double[Runs];
        var theirs = new double[Runs];
        Array.Fill(ours, double.PositiveInfinity);
        Array.Fill(theirs, double.PositiveInfinity);
        Result last = default;
        for (int r = 0; r < Repeats; r++) last = MeasureOnce(engine, keepAwake, ours, theirs);
        var o = ours.ToList();
        var t = theirs.ToList();
        return last with
        {
            Ours = Median(o), OursP95 = Percentile(o, 0.95), Bare = Median(t), BareP95 = Percentile(t, 0.95),
            TotalRatio = o.Sum() / Math.Max(t.Sum(), 1e-9),
        };
    }

    /// <summary>One run of the case from the start; each step's time goes into the arrays when it is the fastest yet.</summary>
    static Result MeasureOnce(Engine engine, bool keepAwake, double[] ours, double[] theirs)
    {
        _keepAwake = keepAwake;
        // no fixed step while the scene starts: both worlds begin from the same poses
        float scale = Time.timeScale;
        Time.timeScale = 0;
        SceneManager.LoadScene("BenchPhysics");
        engine.Frame(1f / 60f);
        Time.timeScale = scale;
        var physics = engine.Systems.First(s => s.GetType().Name == "PhysicsWorld2D");
        var (bare, bareBalls) = BareWorld(keepAwake);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // the two worlds go through the same steps in turns, so both see the same machine state
        for (int i = 0; i < Warmups + Runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            physics.FixedStep(Step);
            double a = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            t0 = Stopwatch.GetTimestamp();
            StepBare(bare, bareBalls);
            double b = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (i < Warmups) continue;
            ours[i - Warmups] = Math.Min(ours[i - Warmups], a);
            theirs[i - Warmups] = Math.Min(theirs[i - Warmups], b);
        }

        // the same simulation in both: the balls end where the bare world's do, as many asleep
        float gap = 0;
        int awake = 0, bareAwake = 0;
        for (int i = 0; i < Balls; i++)
        {
            var rb = GameObject.Find("Ball" + i)!.GetComponent<Rigidbody2D>()!;
            var p = bareBalls[i].Position;
            gap = MathF.Max(gap, Vector2.Distance(rb.position, new Vector2(p.X, p.Y)));
            if (rb.IsAwake()) awake++;
            if (bareBalls[i].Awake) bareAwake++;
        }

        // a query brings the world up to date first: its cost with everything in the scene
        var queries = new List<double>(200);
        for (int i = 0; i < 200; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Physics2D.OverlapPoint(new Vector2(i % 16 - 8, -4));
            queries.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return new Result(0, 0, 0, 0, 0, Median(queries), awake, bareAwake, gap);
    }

    // ---- the scene, and the same bodies made directly in the library ----

    static Vector2 BallAt(int i) => new(-7.5f + (i % 30) * 0.5f, -1f + (i / 30) * 0.5f);
    static Vector2 ZoneAt(int i) => new(-7f + (i % 10) * 1.5f, -4f + (i / 10) * 1.6f);
    static bool ZoneDrifts(int i) => i % 2 == 1;
    static Vector2 ZoneDrift(int i) => new(i % 4 == 1 ? 0.5f : -0.5f, 0);

    static readonly (Vector2 at, Vector2 size)[] Walls =
    {
        (new Vector2(0, -4.75f), new Vector2(16.5f, 0.5f)),
        (new Vector2(-8.25f, 0), new Vector2(0.5f, 10f)),
        (new Vector2(8.25f, 0), new Vector2(0.5f, 10f)),
    };

    static void RegisterScene()
    {
        SceneRegistry.Register("BenchPhysics", static () =>
        {
            foreach (var (at, size) in Walls)
            {
                var wall = GameObject.Create("Wall", new Vector3(at, 0));
                wall.AddComponent<BoxCollider2D>().size = size;
            }
            for (int i = 0; i < Balls; i++)
            {
                var ball = GameObject.Create("Ball" + i, new Vector3(BallAt(i), 0));
                ball.AddComponent<CircleCollider2D>().radius = 0.15f;
                var rb = ball.AddComponent<Rigidbody2D>();
                if (_keepAwake) rb.sleepMode = RigidbodySleepMode2D.NeverSleep;
            }
            for (int i = 0; i < Zones; i++)
            {
                var zone = GameObject.Create("Zone" + i, new Vector3(ZoneAt(i), 0));
                var box = zone.AddComponent<BoxCollider2D>();
                box.size = new Vector2(0.6f, 0.6f);
                box.isTrigger = true;
                var rb = zone.AddComponent<Rigidbody2D>();
                rb.bodyType = ZoneDrifts(i) ? RigidbodyType2D.Kinematic : RigidbodyType2D.Static;
                if (ZoneDrifts(i)) rb.velocity = ZoneDrift(i);
                zone.AddComponent<ZoneCounter>();
            }
        });
    }

    /// <summary>The friction of a collider without a material, so both worlds pile their balls alike.</summary>
    const float EngineFriction = 0.4f;

    /// <summary>A Rigidbody2D's angular drag unless set.</summary>
    const float EngineAngularDrag = 0.05f;

    static readonly AVec Gravity = new(0, -9.81f);

    /// <summary>
    /// The same bodies made directly in the library, in the order and with the settings the engine
    /// gives them, so both worlds run the same simulation step for step: the bodies of Rigidbody2Ds
    /// come first (as their objects are enabled), then the static bodies of the walls, which have
    /// no Rigidbody2D, with each shape added in the order of its collider; each mass is spread over
    /// the shape's area; gravity comes as a force on each awake body before the step, as the engine
    /// gives it (its bodies each have a gravity scale).
    /// </summary>
    static (AWorld world, ABody[] balls) BareWorld(bool keepAwake)
    {
        var world = new AWorld(AVec.Zero);
        var balls = new ABody[Balls];
        for (int i = 0; i < Balls; i++)
        {
            var p = BallAt(i);
            var b = balls[i] = world.CreateBody(new AVec(p.X, p.Y), 0, ABodyType.Dynamic);
            b.IgnoreGravity = true;
            b.AngularDamping = EngineAngularDrag;
            b.SleepingAllowed = !keepAwake;
        }
        var zones = new ABody[Zones];
        for (int i = 0; i < Zones; i++)
        {
            var p = ZoneAt(i);
            var b = zones[i] = world.CreateBody(new AVec(p.X, p.Y), 0, ZoneDrifts(i) ? ABodyType.Kinematic : ABodyType.Static);
            b.IgnoreGravity = true;
            b.AngularDamping = EngineAngularDrag;
            if (ZoneDrifts(i)) b.LinearVelocity = new AVec(ZoneDrift(i).X, 0);
        }
        foreach (var (at, size) in Walls)
            world.CreateBody(new AVec(at.X, at.Y), 0, ABodyType.Static).CreateRectangle(size.X, size.Y, 1, AVec.Zero).Friction = EngineFriction;
        foreach (var b in balls) b.CreateCircle(0.15f, 1f).Friction = EngineFriction;
        foreach (var b in zones) b.CreateRectangle(0.6f, 0.6f, 1, AVec.Zero).IsSensor = true;
        foreach (var b in balls) SpreadMass(b, 1f);
        foreach (var b in zones) SpreadMass(b, 1f);
        return (world, balls);
    }

    static void SpreadMass(ABody b, float mass)
    {
        foreach (var f in b.FixtureList) f.Shape.Density = mass / f.Shape.MassData.Area;
        b.ResetMassData();
    }

    static void StepBare(AWorld world, ABody[] balls)
    {
        foreach (var b in balls)
            if (b.Awake) b.ApplyForce(new AVec(Gravity.X * b.Mass, Gravity.Y * b.Mass));
        world.Step(Step);
    }

    static double Median(List<double> xs) => Percentile(xs, 0.5);

    static double Percentile(List<double> xs, double p)
    {
        var s = xs.ToArray();
        Array.Sort(s);
        double rank = p * (s.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return s[lo] + (s[hi] - s[lo]) * (rank - lo);
    }
}

/// <summary>A trigger zone that counts what passes through it.</summary>
sealed class ZoneCounter : Behaviour
{
    public static long Enters, Exits, Stays;
    protected override void OnTriggerEnter2D(Collider2D other) => Enters++;
    protected override void OnTriggerStay2D(Collider2D other) => Stays++;
    protected override void OnTriggerExit2D(Collider2D other) => Exits++;
}
