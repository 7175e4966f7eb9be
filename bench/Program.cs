/*
 * Times scene building, single frames, the physics step and tweens one after another on a single
 * engine with a NullBackend, and prints each figure beside its budget. Main creates the engine in
 * a throwaway data folder, registers the scenes, and calls the Measure methods, which load a scene
 * by name and time calls to engine.Frame. The scenes are filled with Bobber and Watcher, whose
 * static counters run on for the whole process. The measurements read those counters to check that
 * the expected work really took place.
 */
using System.Collections;
using System.Diagnostics;
using Quorvane.Platform;

namespace Quorvane.Bench;

/// <summary>
/// Timings of the engine on its own, with no window: how long a scene of 1,000 objects takes to
/// build, and how long one frame of a busy scene takes. Prints each figure with its budget and
/// always exits 0; it is a measuring tool, not a test.
/// </summary>
public static class Program
{
    const float FrameTime = 1f / 60f;

    const int BuildObjects = 1_000;
    const int BuildRuns = 20;
    const int BuildWarmups = 3;
    const double BuildBudgetMs = 20.0;

    const int FrameObjects = 2_000;
    const int FrameRoutines = 500;
    const int FrameWarmups = 300;
    const int FrameRuns = 1_000;
    const double FrameBudgetMs = 1.0;

    /// <summary>With "physics" it times the physics step alone.</summary>
    public static int Main(string[] args)
    {
        bool physicsOnly = args.Contains("physics");
        // The GUID gives each run a data folder of its own, so nothing saved by an earlier run can
        // change the timings; the finally block deletes it.
        var data = Path.Combine(Path.GetTempPath(), "quorvane-bench-" + Guid.NewGuid().ToString("N"));
        // Kept so that each way out of the method can restore it, since console logging is
        // switched off during the measurements and would otherwise add its writing to the timed
        // frames.
        bool console = Log.ToConsole;
        Engine? engine = null;
        try
        {
            engine = Engine.Create(new EngineOptions
            {
                DataPath = data, Backend = new NullBackend(), LogToFile = false, Seed = 1,
            });
            RegisterScenes();

            Console.WriteLine($"Quorvane engine timings ({Environment.ProcessorCount} cores, .NET {Environment.Version}, headless)");

            if (physicsOnly)
            {
                Log.ToConsole = false;
                PhysicsBench.Run(engine);
                return 0;
            }

            Log.ToConsole = false;
            var build = MeasureBuild(engine);
            var frame = MeasureFrame(engine, out var perFrame);
            Log.ToConsole = console;

            Report($"scene build, {BuildObjects} objects, median of {BuildRuns}", build.Median, BuildBudgetMs);
            Report($"frame, {FrameObjects} objects x2 behaviours + {FrameRoutines} routines, median of {FrameRuns}", frame.Median, FrameBudgetMs);
            Report($"frame, {FrameObjects} objects x2 behaviours + {FrameRoutines} routines, 95th percentile of {FrameRuns}", frame.P95, FrameBudgetMs);
            Console.WriteLine($"  (build: fastest {build.Min:F2} ms, slowest {build.Max:F2} ms; " +
                              $"frame: fastest {frame.Min:F3} ms, slowest {frame.Max:F3} ms; {perFrame})");

            Log.ToConsole = false;
            PhysicsBench.Run(engine);
            // Restored before TweenBench, which saves the setting it finds and puts that back
            // itself.
            Log.ToConsole = console;
            TweenBench.Run(engine);
        }
        catch (Exception ex)
        {
            Log.ToConsole = console;
            Console.WriteLine($"the benchmark stopped: {ex}");
        }
        finally
        {
            // This also runs after the early return of the physics branch, which leaves logging
            // off. The engine is disposed before its data folder is deleted, and is null when
            // Create threw. A folder that is already gone raises an IOException too, so it is
            // passed over.
            Log.ToConsole = console;
            engine?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    /// <summary>
    /// The comparison is strict, so a time equal to the budget prints OVER. The verdict is only
    /// text and does not change the exit code.
    /// </summary>
    static void Report(string what, double ms, double budget)
        => Console.WriteLine($"{what}: {ms:F3} ms (target under {budget:0.###} ms) {(ms < budget ? "PASS" : "OVER")}");

    // ---- the scenes ----

    static void RegisterScenes()
    {
        SceneRegistry.Register("BenchEmpty", static () => { });

        // 1,000 objects, one small behaviour each; every fourth object starts a little tree of three
        SceneRegistry.Register("BenchBuild", static () =>
        {
            Transform? parent = null;
            for (int i = 0; i < BuildObjects; i++)
            {
                var go = new GameObject("Item" + i);
                // The remainder and the integer division come before the multiplication, which
                // lays the objects out in rows of 40: item 85 gets x = 5 * 0.5 = 2.5 and y = 2 *
                // 0.5 = 1.
                go.transform.localPosition = new System.Numerics.Vector3(i % 40 * 0.5f, i / 40 * 0.5f, 0);
                var b = go.AddComponent<Bobber>();
                b.speed = 1 + i % 5;
                // Item 0 sets the parent before any other item needs it. Items 1 to 3 then hang
                // under item 0, items 5 to 7 under item 4, and so on, which makes 250 trees of
                // four objects counting the root.
                if (i % 4 == 0) parent = go.transform;
                else go.transform.SetParent(parent, false);
            }
        });

        // 2,000 objects with two behaviours each, in trees of five; 500 of them run a routine
        SceneRegistry.Register("BenchFrame", static () =>
        {
            Transform? parent = null;
            for (int i = 0; i < FrameObjects; i++)
            {
                var go = new GameObject("Thing" + i);
                go.transform.localPosition = new System.Numerics.Vector3(i % 50 * 0.3f, i / 50 * 0.3f, 0);
                go.AddComponent<Bobber>().speed = 1 + i % 3;
                var w = go.AddComponent<Watcher>();
                w.phase = i % 8;
                // Of the first 500 objects, the 100 tree roots get the timed routine and the other
                // 400 the one that resumes each frame. The field has to be set here, before
                // Watcher.Start reads it.
                if (i < FrameRoutines) w.routine = i % 5 == 0 ? Watcher.Routine.Timed : Watcher.Routine.EveryFrame;
                if (i % 5 == 0) parent = go.transform;
                else go.transform.SetParent(parent, false);
            }
        });
    }

    // ---- (a) building a scene ----

    static Stats MeasureBuild(Engine engine)
    {
        var times = new List<double>(BuildRuns);
        for (int run = 0; run < BuildWarmups + BuildRuns; run++)
        {
            // clear the world first, so the timing is the build alone and not the teardown of the last one
            SceneManager.LoadScene("BenchEmpty");
            engine.Frame(FrameTime);
            GC.Collect();
            GC.WaitForPendingFinalizers();

            // The timing spans both the LoadScene call and the frame after it, so the build is
            // counted whichever of the two does the work.
            long t0 = Stopwatch.GetTimestamp();
            SceneManager.LoadScene("BenchBuild");
            engine.Frame(FrameTime);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (run >= BuildWarmups) times.Add(ms);
        }
        // Live goes down when a Bobber is disabled, so a count above 1,000 means objects of an
        // earlier scene are still enabled, and one below it means the build was incomplete.
        int live = Bobber.Live;
        if (live != BuildObjects) Console.WriteLine($"  warning: the built scene has {live} behaviours, expected {BuildObjects}");
        return Stats.Of(times);
    }

    // ---- (b) one frame of a busy scene ----

    static Stats MeasureFrame(Engine engine, out string perFrame)
    {
        SceneManager.LoadScene("BenchFrame");
        engine.Frame(FrameTime);
        for (int i = 0; i < FrameWarmups; i++) engine.Frame(FrameTime);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The counters are never reset and already hold the build runs and the warm-up frames, so
        // only the difference from here on belongs to the timed frames.
        long updates0 = Bobber.Updates + Watcher.Updates, resumes0 = Watcher.Resumes;
        var times = new List<double>(FrameRuns);
        for (int i = 0; i < FrameRuns; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            engine.Frame(FrameTime);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        // With one Bobber and one Watcher on each of 2,000 objects, a full frame comes to 4,000
        // updates; a lower figure means the timing covers less work than it claims.
        long updates = Bobber.Updates + Watcher.Updates - updates0, resumes = Watcher.Resumes - resumes0;
        perFrame = $"{updates / (double)FrameRuns:F0} updates and {resumes / (double)FrameRuns:F0} routine resumes a frame, " +
                   $"{engine.PendingRoutineCount} routines waiting, checksum {Watcher.Sum:F1}";
        // Both kinds of routine loop forever, so all 500 should still be waiting between frames.
        if (engine.PendingRoutineCount != FrameRoutines)
            Console.WriteLine($"  warning: {engine.PendingRoutineCount} routines are waiting, expected {FrameRoutines}");
        return Stats.Of(times);
    }

    readonly record struct Stats(double Median, double P95, double Min, double Max)
    {
        /// <summary>
        /// Sorts a copy, so the caller's list keeps its order. It needs at least one sample, as
        /// s[0] throws on an empty list.
        /// </summary>
        public static Stats Of(List<double> samples)
        {
            var s = samples.ToArray();
            Array.Sort(s);
            return new Stats(Percentile(s, 0.5), Percentile(s, 0.95), s[0], s[^1]);
        }

        static double Percentile(double[] sorted, double p)
        {
            // The rank may fall between two samples, and the result is then interpolated. With 20
            // samples the median has rank 9.5, halfway between s[9] and s[10]; with 1,000 the 95th
            // percentile has rank 949.05, which is s[949] plus a twentieth of the gap to s[950].
            double rank = p * (sorted.Length - 1);
            int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
            return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
        }
    }
}

/// <summary>A small behaviour: counts its frames and keeps a phase.</summary>
sealed class Bobber : Behaviour
{
    public static long Updates;
    public static int Live;
    public float speed = 1;
    float _phase;

    protected override void OnEnable() => Live++;
    protected override void OnDisable() => Live--;

    protected override void Update()
    {
        Updates++;
        _phase += speed * 0.01f;
        // One subtraction is enough because a step is small: the fastest Bobber, at speed 5, adds
        // 0.05 a frame.
        if (_phase > 1) _phase -= 1;
    }
}

/// <summary>The second behaviour: reads its world position now and then, and may run a routine.</summary>
sealed class Watcher : Behaviour
{
    public enum Routine { None, EveryFrame, Timed }

    public static long Updates, Resumes;
    public static double Sum;
    public int phase;
    public Routine routine;
    int _frame;

    /// <summary>
    /// Reads routine and phase once, so both must be set before the first frame. Phases 0 to 7 give
    /// waits from 0.1 to 0.45 seconds, which keeps the timed routines from all waking together.
    /// </summary>
    protected override void Start()
    {
        if (routine == Routine.EveryFrame) StartCoroutine(EveryFrame());
        else if (routine == Routine.Timed) StartCoroutine(Timed(0.1f + phase * 0.05f));
    }

    protected override void Update()
    {
        Updates++;
        // The mask counts 0 to 7 over and over, so phase must lie in that range or the position is
        // never read. Each Watcher reads it one frame in eight, and with phases of i % 8 that is
        // 250 of the 2,000 in each frame.
        if ((++_frame & 7) == phase) Sum += transform.position.X * 0.001;
    }

    IEnumerator EveryFrame()
    {
        while (true)
        {
            Resumes++;
            yield return null;
        }
    }

    /// <summary>
    /// Each round counts two resumes, one after the timed wait and one after the single frame that
    /// follows it.
    /// </summary>
    IEnumerator Timed(float seconds)
    {
        while (true)
        {
            Resumes++;
            yield return new WaitForSeconds(seconds);
            Resumes++;
            yield return null;
        }
    }
}
