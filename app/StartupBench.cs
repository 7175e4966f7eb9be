using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quorvane.Content;

namespace Quorvane.App;

/// <summary>
/// The start-up figures (run from --bench-render): how long a new copy of the game takes to show
/// its first frame, with the logo first and with the street first, on an empty data folder and on
/// one a run has already filled; and the peak resident memory of every scene, each played in a
/// copy of its own. Prints each figure with its target; it measures, it does not test.
/// </summary>
public static partial class StartupBench
{
    /// <summary>The first frame with a data folder an earlier run has filled (its pictures and sounds cached).</summary>
    public const double WarmBudgetMs = 500;
    /// <summary>The first frame with an empty data folder (everything painted and made afresh).</summary>
    public const double EmptyBudgetMs = 1000;
    public const double PeakBudgetMb = 200;

    const int Tries = 3, MemoryFrames = 120, Copies = 4;
    static readonly string[] FirstScenes = { "Logo", "Home" };

    /// <summary>The budget for the first frame, and whether the time is within it.</summary>
    public static (double Budget, bool Within) Judge(double firstFrameMs, bool warm)
    {
        double budget = warm ? WarmBudgetMs : EmptyBudgetMs;
        return (budget, firstFrameMs < budget);
    }

    /// <summary>The peak resident memory of this process in MB (VmHWM), or null where the system does not tell.</summary>
    public static double? PeakResidentMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(Digits().Match(line).Value, CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or OverflowException) { }
        return null;
    }

    /// <summary>The start-up figures alone, in a data folder of their own (removed after); <paramref name="onlyScene"/> limits the memory figures to one scene.</summary>
    public static int RunAlone(string? onlyScene)
    {
        if (!Quorvane.Platform.Raylib.RaylibBackend.CanOpenWindow(out var why))
        {
            Console.Error.WriteLine($"The benchmark needs a window: {why}. Run it under xvfb-run.");
            return 1;
        }
        var data = Path.Combine(Path.GetTempPath(), "quorvane-startbench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try { Run(data, onlyScene); }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    public static void Run(string data, string? onlyScene = null)
    {
        Console.WriteLine($"start-up of this build ({BuildKind.Current}), {Tries} runs each, median (load average {LoadAverage()})");
        foreach (var scene in FirstScenes)
        {
            var empty = new List<double>();
            var warm = new List<double>();
            for (int i = 0; i < Tries; i++)
            {
                var folder = Path.Combine(data, $"first-{scene}-{i}");
                empty.Add(FirstFrame(scene, folder));
                // the same folder again: its cache is filled now
                warm.Add(FirstFrame(scene, folder));
            }
            Report($"first frame, {scene} first, empty data folder", empty, EmptyBudgetMs);
            Report($"first frame, {scene} first, warm data folder", warm, WarmBudgetMs);
        }

        Console.WriteLine($"peak resident memory, each scene for {MemoryFrames} frames in a copy of its own, warm data folder (load average {LoadAverage()})");
        GameHost.RegisterScenes();
        var scenes = SceneRegistry.Names.Where(n => n != RenderCheckScene.Name && (onlyScene is null || n == onlyScene)).OrderBy(n => n, StringComparer.Ordinal).ToArray();
        var peaks = new (string Scene, double Mb)[scenes.Length];
        Parallel.For(0, scenes.Length, new ParallelOptions { MaxDegreeOfParallelism = Copies }, i =>
        {
            // a first run as long as the one measured fills the folder's cache (that of the scene it leads on to
            // as well), so the scene is measured as a player meets it again
            var own = Path.Combine(data, "memory-" + i);
            Play(scenes[i], MemoryFrames, own);
            peaks[i] = (scenes[i], Play(scenes[i], MemoryFrames, own).PeakMb);
        });
        foreach (var (scene, mb) in peaks.OrderByDescending(p => p.Mb))
            Console.WriteLine($"  {scene}: {(mb > 0 ? $"{mb:F0} MB" : "not measured")}{(mb >= PeakBudgetMb ? " OVER" : "")}");
        var measured = peaks.Where(p => p.Mb > 0).ToArray();
        if (measured.Length == 0) { Console.WriteLine("peak resident memory: not measured"); return; }
        var top = measured.MaxBy(p => p.Mb);
        int over = measured.Count(p => p.Mb >= PeakBudgetMb);
        Console.WriteLine($"peak resident memory, highest of {measured.Length} scenes: {top.Mb:F0} MB in {top.Scene} (target under {PeakBudgetMb:F0} MB in every scene; {over} over) {(over == 0 ? "PASS" : "OVER")}");
    }

    static void Report(string what, List<double> ms, double budget)
    {
        var got = ms.Where(m => m > 0).OrderBy(m => m).ToArray();
        if (got.Length == 0) { Console.WriteLine($"{what}: not measured (the game did not report it)"); return; }
        double median = got[got.Length / 2];
        Console.WriteLine($"{what}: {median:F0} ms (runs {string.Join(", ", ms.Select(m => m.ToString("F0", CultureInfo.InvariantCulture)))}; target under {budget:F0} ms) {(median < budget ? "PASS" : "OVER")}");
    }

    /// <summary>The first frame of a new copy of the game on a scene and a data folder, in ms after its start (0: not told).</summary>
    public static double FirstFrame(string scene, string folder) => Play(scene, 3, folder).FirstFrameMs;

    readonly record struct Outcome(double FirstFrameMs, double PeakMb);

    /// <summary>Plays a scene for some frames in a new copy of the game and reads its figures from the log.</summary>
    static Outcome Play(string scene, int frames, string folder)
    {
        var exe = Environment.ProcessPath;
        if (exe is null) return default;
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") psi.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        foreach (var a in new[] { "--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data", folder }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        if (p is null) return default;
        var err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        output += "\n" + err.Result; // the log goes to the error stream
        return new Outcome(Figure(output, FirstFrameMarker), Figure(output, PeakMarker));
    }

    public const string FirstFrameMarker = "first frame shown ", PeakMarker = "peak resident memory ";

    /// <summary>The number after a marker in the log, or 0.</summary>
    public static double Figure(string log, string marker)
    {
        foreach (var line in log.Split('\n'))
        {
            int i = line.IndexOf(marker, StringComparison.Ordinal);
            if (i < 0) continue;
            var rest = line[(i + marker.Length)..].Split(' ')[0];
            if (double.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        }
        return 0;
    }

    static string LoadAverage()
    {
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return "unknown"; }
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
