/*
 * Finds the cost of tweens by timing the same scene twice, first still and then with an endless
 * tween on each sprite, and subtracting the medians. Run registers and loads the scene, calls
 * Measure for both states, and counts tween updates through a shared static counter. The still
 * timing has to come first, as the tweens run until KillAll.
 */
using System.Diagnostics;
using System.Numerics;
using Quorvane.Platform;

namespace Quorvane.Bench;

/// <summary>
/// What 1,000 running tweens cost a frame: a scene of 1,000 sprites is timed still, then with a
/// tween on each (moves, scales, turns and fades, all looping), and the difference is the tweens'.
/// </summary>
public static class TweenBench
{
    const float FrameTime = 1f / 60f;
    const int TweenCount = 1_000;
    const int Warmups = 200;
    const int Runs = 1_000;
    const double BudgetMs = 0.5;

    public static void Run(Engine engine)
    {
        bool console = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            SceneRegistry.Register("BenchTweens", static () =>
            {
                for (int i = 0; i < TweenCount; i++)
                {
                    var go = new GameObject("Sprite" + i);
                    go.transform.localPosition = new Vector3(i % 40 * 0.4f - 8f, i / 40 * 0.4f - 5f, 0);
                    go.AddComponent<SpriteRenderer>();
                }
            });
            SceneManager.LoadScene("BenchTweens");
            // One frame is run so that the sprites exist before they are timed and before
            // AllSprites looks for them.
            engine.Frame(FrameTime);

            var still = Measure(engine);

            int i = 0;
            foreach (var r in AllSprites())
            {
                var t = r.transform;
                // The remainder shares the sprites out as 400 moves and 200 each of scales, turns
                // and fades. The loops have no end because the measurement covers 1,200 frames, or
                // 20 seconds of game time, far longer than any one tween lasts.
                Tween tw = (i % 5) switch
                {
                    0 or 1 => t.TweenMove(t.position + new Vector3(1, 0.5f, 0), 0.8f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo),
                    2 => t.TweenScale(1.3f, 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo),
                    3 => t.TweenLocalRotate(new Vector3(0, 0, 360), 1.5f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1),
                    _ => r.TweenFade(0.2f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
                };
                // The callback is part of the measured cost, so the figure includes one small call
                // for each tween update.
                tw.OnUpdate(Count);
                i++;
            }
            // The tweens' first frame runs before the counter is read, which keeps their start out
            // of both the timing and the update count.
            engine.Frame(FrameTime);
            int playing = Tweens.TotalPlayingTweens();
            long updates0 = _updates;
            var busy = Measure(engine);
            // Measure runs its warm-up frames after updates0 was read, so they belong in the
            // divisor.
            double perFrame = (_updates - updates0) / (double)(Warmups + Runs);

            Log.ToConsole = console;
            // This is a difference of two medians, so noise can make it slightly negative when the
            // tweens cost very little.
            double cost = busy.median - still.median;
            Console.WriteLine($"tweens, {playing} running on {TweenCount} sprites, median of {Runs}: {cost:F3} ms a frame " +
                              $"(target under {BudgetMs:0.###} ms) {(cost < BudgetMs ? "PASS" : "OVER")}");
            Console.WriteLine($"  (frame still {still.median:F3} ms, with tweens {busy.median:F3} ms, 95th percentile {busy.p95:F3} ms; " +
                              $"{perFrame:F0} tween updates a frame)");
            Tweens.KillAll();
        }
        finally { Log.ToConsole = console; }
    }

    static long _updates;
    static void Count() => _updates++;

    static SpriteRenderer[] AllSprites() => EngineObject.FindObjectsOfType<SpriteRenderer>();

    static (double median, double p95) Measure(Engine engine)
    {
        for (int i = 0; i < Warmups; i++) engine.Frame(FrameTime);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[Runs];
        for (int i = 0; i < Runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            engine.Frame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(times);
        // Taken straight from the sorted times without interpolation: the median is times[500],
        // the upper of the two middle samples, and the 95th percentile is times[950].
        return (times[Runs / 2], times[(int)(Runs * 0.95)]);
    }
}
