using System.Diagnostics;
using Quorvane.Content;

namespace Quorvane.App;

/// <summary>Starts the engine on a backend, loads the first scene and runs frames until asked to stop.</summary>
public static class GameHost
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs the game; returns the process exit code.</summary>
    public static int Run(AppOptions o, IBackend backend)
    {
        ContentCatalog.Register();
        string scene = o.Scene ?? ContentCatalog.StartScene;
        if (!SceneRegistry.Contains(scene))
        {
            Console.Error.WriteLine($"There is no scene \"{scene}\". Scenes: {string.Join(", ", SceneRegistry.Names)}");
            return 2;
        }
        using var engine = Engine.Create(new EngineOptions { DataPath = o.DataDir, Seed = o.Seed, Backend = backend });
        Log.Info($"Quorvane {Application.version}: data in {engine.DataPath}");
        SceneManager.sceneLoaded += s => Log.Info($"scene: {s.name}");
        SceneManager.LoadScene(scene);

        // without a window and a frame limit, keep a real pace rather than spinning
        bool pace = backend.IsHeadless && o.Frames is null;
        var clock = Stopwatch.StartNew();
        long frames = 0;
        try
        {
            while (!engine.QuitRequested && (o.Frames is null || frames < o.Frames))
            {
                float dt = backend.MeasuredFrameTime ?? FrameTime;
                engine.Frame(dt);
                frames++;
                if (pace)
                {
                    var ahead = TimeSpan.FromSeconds(frames * (double)FrameTime) - clock.Elapsed;
                    if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
                }
            }
            engine.NotifyQuit();
        }
        catch (Exception ex)
        {
            // the frame loop guards every callback; this is the engine itself failing
            Log.Exception(ex, "the game loop stopped");
            return 1;
        }
        Log.Info($"quit after {frames} frames");
        return 0;
    }
}
