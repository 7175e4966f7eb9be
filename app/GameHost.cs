using System.Diagnostics;
using Quorvane.Content;
using Quorvane.Content.Art;
using Quorvane.Platform.Raylib;

namespace Quorvane.App;

/// <summary>Starts the engine on a backend, loads the first scene and runs frames until asked to stop.</summary>
public static class GameHost
{
    public const float FrameTime = 1f / 60f;

    /// <summary>The exit code when another copy of the game holds the data folder.</summary>
    public const int DataFolderInUse = 3;

    /// <summary>Registers every scene the app can open: the game's and the renderer check.</summary>
    public static void RegisterScenes()
    {
        ContentCatalog.Register();
        RenderCheckScene.Register();
    }

    /// <summary>Registers the scenes and reads the package's indexes; safe off the main thread, before <see cref="Run"/>.</summary>
    public static void Prepare()
    {
        RegisterScenes();
        ContentCatalog.Prepare();
    }

    /// <summary>
    /// True for a data folder an earlier run has filled (its pictures and sounds cached): the first
    /// frame comes sooner. Told before this run adds anything to it.
    /// </summary>
    public static bool IsFilled(string dataPath) => Directory.Exists(dataPath) && Directory.EnumerateFileSystemEntries(dataPath).Any();

    /// <summary>
    /// Takes the data folder for this copy of the game: one copy to a folder, as two would each
    /// rewrite the other's preferences and log. False, with a line saying so, when another running
    /// copy holds it; a folder that cannot be written has nothing to guard and is taken without a lock.
    /// </summary>
    public static bool TryHoldDataFolder(string dataPath, out DataFolderLock? held)
    {
        if (DataFolderLock.TryTake(dataPath, out held, out _) != DataFolderLock.Outcome.InUse) return true;
        Console.Error.WriteLine($"Another copy of the game is already running with the data folder {dataPath}. Close it first, or start this one with --data and another folder.");
        return false;
    }

    /// <summary>
    /// Runs the game; returns the process exit code. <paramref name="filled"/>: see <see cref="IsFilled"/>
    /// (told now when not given). <paramref name="held"/>: the data folder taken already by the caller
    /// (see <see cref="TryHoldDataFolder"/>); without it the folder is taken here.
    /// </summary>
    public static int Run(AppOptions o, IBackend backend, bool? filled = null, DataFolderLock? held = null)
    {
        RegisterScenes();
        string scene = o.Scene ?? ContentCatalog.StartScene;
        if (!SceneRegistry.Contains(scene))
        {
            Console.Error.WriteLine($"There is no scene \"{scene}\". Scenes: {string.Join(", ", SceneRegistry.Names)}");
            return 2;
        }
        var dataPath = DataFolder.Resolve(o.DataDir);
        bool warm = filled ?? IsFilled(dataPath);
        DataFolderLock? own = null;
        if (held is null && !TryHoldDataFolder(dataPath, out own)) return DataFolderInUse;
        using var ownLock = own;
        // rewarded videos end the way the command line says (ok unless told otherwise)
        if (HostSettings.TryParseVideoMode(o.Video, out var videoMode)) HostSettings.Build.VideoMode = videoMode;
        // the desktop has no ad network: native ads are only logged unless the corner card is asked for
        HostSettings.Build.ShowAdCard = o.Ads == "card";
        using var engine = Engine.Create(new EngineOptions { DataPath = dataPath, Seed = o.Seed, Backend = backend });
        // the first frame waits on the first scene's pictures: in a window those the last start showed
        // first were read while it opened (see Program); without that list they are read side by side
        // as the scene asks for them, shown or not. Later scenes read theirs as they are first drawn,
        // so that a hand-over never holds the pictures a scene asks for and does not show yet beside
        // the last scene's
        ArtCatalog.ReadAhead = !backend.IsHeadless && Texture2D.EarlyReadCount == 0;
        // a first run paints its pictures: the start-up profile's recording ends once the scene is
        // built, before they are painted, so that the painting (and the libraries it loads) is not
        // compiled ahead at every later start, whose pictures come from the cache
        bool painting = !warm && !backend.IsHeadless;
        ArtCatalog.HoldReads = painting;
        if (painting)
        {
            Action<Scene>? built = null;
            built = _ =>
            {
                SceneManager.sceneLoaded -= built;
                StartupProfile.Stop();
                ArtCatalog.ReleaseHeldReads();
            };
            SceneManager.sceneLoaded += built;
        }
        Log.Info($"Quorvane {Application.version}: data in {engine.DataPath}");
        SceneManager.sceneLoaded += s => Log.Info($"scene: {s.name}");
        // the scene left behind is gone: its pictures are let go, and their copies on the graphics
        // card with them, before the next scene is built and its pictures are read
        var window = backend as RaylibBackend;
        SceneManager.sceneUnloaded += _ =>
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            GC.WaitForPendingFinalizers();
            window?.ReleaseUnusedTextures();
        };
        SceneManager.LoadScene(scene);

        // frames are saved by a backend that shows them; a headless run has none to save
        var capture = backend.IsHeadless ? null : backend as IFrameCapture;
        bool finalShotTaken = false;

        // without a window and a frame limit, keep a real pace rather than spinning
        bool pace = backend.IsHeadless && o.Frames is null;
        var clock = Stopwatch.StartNew();
        long frames = 0;
        try
        {
            while (!engine.QuitRequested && (o.Frames is null || frames < o.Frames))
            {
                long next = frames + 1;
                if (capture is not null)
                {
                    if (o.ShotsDir is not null && next % o.Every == 0)
                        capture.CaptureNextFrame(Path.Combine(o.ShotsDir, $"frame-{next:D5}.png"));
                    if (o.Screenshot is not null && o.Frames == next)
                    {
                        capture.CaptureNextFrame(o.Screenshot);
                        finalShotTaken = true;
                    }
                }
                float dt = backend.MeasuredFrameTime ?? FrameTime;
                engine.Frame(dt);
                frames++;
                if (frames == 1)
                {
                    ArtCatalog.ReadAhead = false;
                    ArtCatalog.HoldReads = false;
                    CheckFirstFrame(backend, warm);
                    // off the main thread: the profile's file is written as the recording ends
                    _ = Task.Run(StartupProfile.Stop);
                    // what this frame showed is read while the window opens at the next start
                    if (!backend.IsHeadless) _ = ArtCatalog.SaveShown(StartupProfile.PicturesFile(dataPath, scene));
                }
                if (pace)
                {
                    var ahead = TimeSpan.FromSeconds(frames * (double)FrameTime) - clock.Elapsed;
                    if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
                }
            }
            // closed before a frame limit: one more frame, saved, is the last one seen
            if (capture is not null && o.Screenshot is not null && !finalShotTaken)
            {
                capture.CaptureNextFrame(o.Screenshot);
                engine.Frame(backend.MeasuredFrameTime ?? FrameTime);
            }
            engine.NotifyQuit();
        }
        catch (Exception ex)
        {
            // the frame loop guards every callback; this is the engine itself failing
            Log.Exception(ex, "the game loop stopped");
            return 1;
        }
        capture?.FinishCaptures();
        if (capture is not null && o.Screenshot is not null)
            Log.Info(File.Exists(o.Screenshot) ? $"screenshot: {Path.GetFullPath(o.Screenshot)}" : $"no screenshot was saved to {o.Screenshot}");
        ContentCatalog.FinishWrites();
        Log.Info($"quit after {frames} frames");
        if (StartupBench.PeakResidentMb() is { } peak) Log.Info($"{StartupBench.PeakMarker}{peak:F0} MB");
        return 0;
    }

    /// <summary>Says how long the window took to show the first frame, against the time allowed.</summary>
    static void CheckFirstFrame(IBackend backend, bool warm)
    {
        if (backend is not RaylibBackend { FirstFrameMs: > 0 } window) return;
        var (budget, within) = StartupBench.Judge(window.FirstFrameMs, warm);
        // what the main thread still compiled before the frame (little in a precompiled build)
        var jit = $"the main thread compiled {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true)} methods in {System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:F0} ms";
        var line = $"{StartupBench.FirstFrameMarker}{window.FirstFrameMs:F0} ms after start ({(warm ? "a filled" : "an empty")} data folder: {(within ? "within" : "over")} {budget:F0} ms; {jit})";
        if (within) Log.Info(line);
        else Log.Warning(line);
    }
}
