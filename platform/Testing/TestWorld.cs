using System.Numerics;

namespace Quorvane.Platform.Testing;

/// <summary>
/// A fresh engine for one test: no window, fixed 1/60 s frames, a seeded generator, a temporary
/// data folder, the log captured and every registered static state reset. Dispose it at the end.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public Engine Engine { get; }
    public string DataPath { get; }
    public NullBackend Backend { get; }
    readonly bool _ownsData;

    public TestWorld(int seed = 12345, string? dataPath = null, int width = 1280, int height = 720)
    {
        _ownsData = dataPath is null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "quorvane-test-" + Guid.NewGuid().ToString("N"));
        // a test may give a folder that cannot be made (a file, say): the engine copes with that itself
        try { Directory.CreateDirectory(DataPath); } catch (IOException) { }
        Log.ToConsole = false;
        Log.StartCapture();
        StaticState.ResetAll();
        SceneRegistry.BeginTest();
        TemplateRegistry.BeginTest();
        Backend = new NullBackend(width, height);
        Engine = Engine.Create(new EngineOptions { DataPath = DataPath, Seed = seed, Backend = Backend, LogToFile = false });
        Engine.Time.LocalClock = () => new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);
        Driver = new SceneDriver(this);
    }

    public SceneDriver Driver { get; }

    /// <summary>Runs one frame (or n).</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(FrameTime);
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false if the limit came first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Frame(FrameTime);
        }
        return condition();
    }

    /// <summary>Runs frames covering that many seconds of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Requests a scene and runs the frame that loads it.</summary>
    public void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        Step();
    }

    public IReadOnlyList<LogEntry> LogLines => Log.Captured;
    public bool Logged(string text) => Log.Captured.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Engine.Dispose();
        StaticState.ResetAll();
        // a test may replace or remove a scene or template the package has; the next test finds the package's own
        SceneRegistry.EndTest();
        TemplateRegistry.EndTest();
        Log.StopCapture();
        if (_ownsData)
        {
            try { Directory.Delete(DataPath, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
