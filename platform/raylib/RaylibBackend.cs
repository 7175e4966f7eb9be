using System.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Quorvane.Platform.Raylib;

/// <summary>
/// The game in a desktop window: 1280x720 by default, resizable, 60 frames a second, the 16:9 view
/// letterboxed inside. The mouse is the touch (left button, position in view pixels with y up);
/// Escape is the game's back key and does not close the window; the close button asks the game to
/// quit. Draws with <see cref="RaylibDrawSink"/>, plays with <see cref="RaylibAudio"/>, and saves
/// frames on request.
/// </summary>
public sealed class RaylibBackend : IBackend, IFrameCapture
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    readonly RaylibDrawSink _sink = new();
    readonly RaylibAudio _audio;
    readonly List<string> _captures = new();
    // pictures are encoded and written off the main thread, one after another, so a frame that
    // saves one is not long enough to swallow a tap pressed and let go inside it
    Task _writes = Task.CompletedTask;
    int _written;
    Letterbox _box;
    int _fps;
    bool _shown, _disposed;

    /// <summary>
    /// False (with the reason) where a window cannot be opened: on Linux without an X display, or
    /// with one that does not open (raylib would end the process rather than fail).
    /// </summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "there is no X display (DISPLAY is not set)";
            return false;
        }
        return XDisplay.CanOpen(display, out reason);
    }

    /// <summary>
    /// Readies the process for a window sooner (on X, see <see cref="XDisplay.SkipComposeTable"/>):
    /// call it first thing, before other threads start, as it changes the environment.
    /// </summary>
    public static void PrepareProcess()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) XDisplay.SkipComposeTable();
    }

    /// <summary>Opens the window (check <see cref="CanOpenWindow"/> first) and, when asked, the sound device.</summary>
    public RaylibBackend(string title = "Quorvane", int width = DefaultWidth, int height = DefaultHeight, bool sound = true)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // the sound device opens on another thread while the window opens: each takes its while
        // (the sound server's answer, the graphics driver's loading) and they share nothing
        var audio = Task.Run(() => new RaylibAudio(sound));
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
        {
            audio.GetAwaiter().GetResult().Dispose();
            throw new InvalidOperationException("the window could not be opened");
        }
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(320, 180);
        _fps = Application.targetFrameRate;
        Rl.SetTargetFPS(_fps);
        // mirrored pictures come with their corners the other way round: draw both faces
        Rlgl.DisableBackfaceCulling();
        UpdateBox();
        _audio = audio.GetAwaiter().GetResult();
    }

    public bool IsHeadless => false;
    public int ViewWidth => _box.ViewWidth;
    public int ViewHeight => _box.ViewHeight;
    public Letterbox Box => _box;
    public bool CloseRequested => !_disposed && Rl.WindowShouldClose();
    public IDrawSink Draw => _sink;
    public IAudioSink Audio => _audio;
    public RaylibDrawSink DrawSink => _sink;
    public RaylibAudio Sound => _audio;

    public float? MeasuredFrameTime
    {
        get
        {
            float t = Rl.GetFrameTime();
            return t > 0 ? t : null;
        }
    }

    /// <summary>Milliseconds from the start of the process to the first frame on screen (0 before it).</summary>
    public double FirstFrameMs { get; private set; }

    public int CapturesWritten => Volatile.Read(ref _written);

    /// <summary>Unloads now the copies of textures the game no longer holds (otherwise done as the next frame is drawn).</summary>
    public void ReleaseUnusedTextures() => _sink.ReleaseUnusedTextures();

    public void CaptureNextFrame(string path) => _captures.Add(path);

    void UpdateBox()
    {
        var b = Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        if (b != _box)
        {
            _box = b;
            _sink.Box = b;
        }
    }

    public void PollInput(InputState input)
    {
        UpdateBox();
        input.SetPointer(_box.WindowToView(Rl.GetMousePosition()));
        for (int b = 0; b < 3; b++)
        {
            var mb = (MouseButton)b;
            bool down = Rl.IsMouseButtonDown(mb);
            // a click quicker than a frame still makes a press and a release
            if (!down && Rl.IsMouseButtonPressed(mb)) input.SetButton(b, true);
            input.SetButton(b, down);
        }
        // presses since the last frame, so a tap that was over before this poll still counts
        for (int k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
        {
            var code = KeyMap.FromRaylib((KeyboardKey)k);
            if (code != KeyCode.None) input.SetKey(code, true);
        }
        foreach (var (code, key) in KeyMap.All) input.SetKey(code, Rl.IsKeyDown(key));
    }

    public void Present(Engine engine)
    {
        if (_disposed) return;
        _sink.EnsureFrame();
        _sink.End();
        _audio.Update();
        if (_captures.Count > 0) SaveCaptures();
        if (Application.targetFrameRate != _fps)
        {
            _fps = Application.targetFrameRate;
            Rl.SetTargetFPS(Math.Max(0, _fps));
        }
        Rl.EndDrawing();
        _sink.FramePresented();
        if (!_shown)
        {
            _shown = true;
            FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
    }

    void SaveCaptures()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var paths = _captures.ToArray();
        _captures.Clear();
        _writes = _writes.ContinueWith(_ => WriteCapture(image, paths), TaskScheduler.Default);
    }

    void WriteCapture(Raylib_cs.Image image, string[] paths)
    {
        try
        {
            foreach (var p in paths)
            {
                var full = Path.GetFullPath(p);
                try
                {
                    var dir = Path.GetDirectoryName(full);
                    if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                    // raylib names the file by its text; an absolute path keeps it where it was asked for
                    if (Rl.ExportImage(image, full)) Interlocked.Increment(ref _written);
                    else Log.Error($"The frame could not be saved to {full}");
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
                {
                    Log.Error($"The frame could not be saved to {full}: {ex.Message}");
                }
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <inheritdoc/>
    public void FinishCaptures()
    {
        try { _writes.Wait(); }
        catch (AggregateException ex) { Log.Exception(ex.InnerException ?? ex, "a frame could not be saved"); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        FinishCaptures();
        _audio.Dispose();
        _sink.Dispose();
        Rl.CloseWindow();
    }
}
