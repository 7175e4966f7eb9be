/*
 * Measures what the engine's drawing costs over plain raylib and prints the figures. Run times the
 * first frame of a fresh game before it opens a window of its own, then keeps one window for
 * Measure and for EveryScene, with the start-up figures in between. Measure feeds the same
 * pictures and placements to both loops, and BuildStreet converts those placements from pixels to
 * world units. Console logging is shared state, switched off while drawing is timed. The exit code
 * is 1 only when no window can open; an exception during the measuring is printed and still gives
 * 0.
 */
using System.Diagnostics;
using System.Globalization;
using Quorvane.Platform.Raylib;
using Rl = Raylib_cs.Raylib;
using Texture2D = Quorvane.Platform.Texture2D;
using PixelFormat = Raylib_cs.PixelFormat;
using Rectangle = Raylib_cs.Rectangle;
using TextureFilter = Raylib_cs.TextureFilter;

namespace Quorvane.App;

/// <summary>
/// Times the drawing (run with --bench-render, under a display or xvfb-run): a street-like scene of
/// 300 turning, see-through sprites of 200 px plus a UI canvas, drawn by the engine, against a bare
/// raylib loop drawing the same sprites, both in one window; and how long a fresh game takes to
/// show its first frame. Prints each figure with its target and exits 0; it measures, it does not test.
/// </summary>
public static class RenderBench
{
    /// <summary>
    /// The sprites share the textures evenly: 300 over 6 is 50 sprites each.
    /// </summary>
    const int Sprites = 300, SpritePx = 200, Textures = 6;
    /// <summary>
    /// Both are counted in frames per loop. Frames is best kept a multiple of Turn, because samples
    /// are gathered in whole turns.
    /// </summary>
    const int Warmup = 60, Frames = 300;
    const double RatioBudget = 1.3, FirstFrameBudgetMs = StartupBench.EmptyBudgetMs;
    /// <summary>The benchmark's own street of sprites (timed above against the bare loop, not a scene of the game).</summary>
    public const string SceneName = "RenderBenchStreet";

    /// <summary>
    /// X and Y are the sprite's centre in view pixels with y down, Angle is in degrees, and Spin is
    /// in degrees per frame.
    /// </summary>
    readonly record struct Placement(float X, float Y, float Angle, float Spin, int Texture);

    public static int Run(string? onlyScene = null)
    {
        // Checked before the folder is made, so this return leaves nothing to clean up.
        if (!RaylibBackend.CanOpenWindow(out var why))
        {
            Console.Error.WriteLine($"The benchmark needs a window: {why}. Run it under xvfb-run.");
            return 1;
        }
        // The fresh GUID gives each run a folder of its own, so no earlier run's cache can shorten
        // the timings.
        var data = Path.Combine(Path.GetTempPath(), "quorvane-renderbench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            Console.WriteLine($"Quorvane drawing timings ({Environment.ProcessorCount} cores, .NET {Environment.Version})");
            // Zero or less means that no figure was reported; the print below then says so instead
            // of judging it.
            double first = FirstFrameOfAFreshGame(data);

            bool console = Log.ToConsole;
            Log.ToConsole = false;
            using var backend = new RaylibBackend("Quorvane drawing bench", sound: false);
            var pictures = Enumerable.Range(0, Textures).Select(MakeTexture).ToArray();
            // The fixed seed repeats the same street on every run with the same view size, so that
            // figures can be compared.
            var rnd = new Random(7);
            // Spin runs from -1.5 to just under 1.5 degrees a frame. The texture changes from each
            // sprite to the next (0, 1, ... 5, 0).
            var places = Enumerable.Range(0, Sprites).Select(i => new Placement(
                rnd.Next(0, backend.ViewWidth), rnd.Next(0, backend.ViewHeight), rnd.Next(0, 360), rnd.Next(-90, 90) / 60f, i % Textures)).ToArray();

            var (bare, engine) = Measure(backend, data, pictures, places);
            Log.ToConsole = console;

            // Medians keep a few stalled frames from moving the verdict. For example, 5.0 ms
            // against 4.0 ms is 1.25 and passes, while 5.4 ms is 1.35 and is over.
            double ratio = engine.Median / bare.Median;
            Console.WriteLine($"bare raylib loop, {Sprites} sprites of {SpritePx} px, median of {Frames}: {bare.Median:F2} ms (fastest {bare.Min:F2}, 95th {bare.P95:F2})");
            Console.WriteLine($"engine frame, same sprites + UI canvas, median of {Frames}: {engine.Median:F2} ms (fastest {engine.Min:F2}, 95th {engine.P95:F2})");
            Console.WriteLine($"engine / bare: {ratio:F2} (target at most {RatioBudget:F1}) {(ratio <= RatioBudget ? "PASS" : "OVER")}");
            if (first > 0)
                Console.WriteLine($"first frame of a fresh game: {first:F0} ms after start (target under {FirstFrameBudgetMs:F0} ms) {(first < FirstFrameBudgetMs ? "PASS" : "OVER")}");
            else
                Console.WriteLine("first frame of a fresh game: not measured (the game did not report it)");
            StartupBench.Run(data);

            EveryScene(backend, data, onlyScene);
        }
        catch (Exception ex)
        {
            Console.WriteLine($"the benchmark stopped: {ex}");
        }
        finally
        {
            // Cleaning up is best effort: a file still in use leaves the folder behind but does
            // not spoil the finished run.
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    /// <summary>Every registered scene (or only the one asked for with --scene) in the same window.</summary>
    static void EveryScene(RaylibBackend backend, string data, string? only)
    {
        // The earlier setting is put back even when a scene's timing throws.
        bool console = Log.ToConsole;
        Log.ToConsole = false;
        try { SceneBench.Run(backend, data, only); }
        finally { Log.ToConsole = console; }
    }

    static Texture2D MakeTexture(int i)
    {
        var colors = new[] { "#FF6B5B", "#FFC93C", "#5BC06B", "#4FA3F7", "#E8B27A", "#FFE3E3" };
        var c = Color.FromHex(colors[i % colors.Length]);
        // Even numbers give balls and odd ones cards. Measure reads the pixels as a square of
        // SpritePx, so both kinds have to keep that size.
        return i % 2 == 0 ? ShapeTextures.Ball(SpritePx, c, "bench-ball-" + i) : ShapeTextures.Card(SpritePx, SpritePx, 40, c, "bench-card-" + i);
    }

    // ---- the two loops, in turns of 50 frames so that a busy machine weighs on both alike ----

    const int Turn = 50;

    /// <summary>
    /// Returns the frame times of both loops in milliseconds. It is unsafe only because raylib
    /// takes the pixels by pointer.
    /// </summary>
    static unsafe (Stats bare, Stats engine) Measure(RaylibBackend backend, string data, Texture2D[] pictures, Placement[] places)
    {
        // the bare loop's own copies of the pictures
        var textures = new Raylib_cs.Texture2D[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
            fixed (byte* p = pictures[i].Pixels)
            {
                // The image merely borrows the pinned managed pixels for the upload, so it must
                // not be passed to raylib's UnloadImage, which would free memory that raylib does
                // not own.
                var image = new Raylib_cs.Image { Data = p, Width = SpritePx, Height = SpritePx, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                textures[i] = Rl.LoadTextureFromImage(image);
                Rl.SetTextureFilter(textures[i], TextureFilter.Bilinear);
            }

        // Both frame caps are lifted; otherwise each loop would wait out its frame time and the
        // medians would show the cap instead of the drawing.
        Application.targetFrameRate = 0;
        Rl.SetTargetFPS(0);
        using var engine = Engine.Create(new EngineOptions { Backend = backend, DataPath = data, LogToFile = false, Seed = 1 });
        // Camera size 5 is half the height, so 10 units fill the view. At 1080 px that is 108 px a
        // unit, which shows a 200 px sprite at its own size, as the bare loop does.
        float ppu = backend.ViewHeight / 10f; // camera size 5
        var sprites = pictures.Select(t => Sprite.Whole(t, ppu)).ToArray();
        // The registry outlives this method, so the name is registered only once.
        if (!SceneRegistry.Contains(SceneName))
            SceneRegistry.Register(SceneName, () => BuildStreet(sprites, places, backend.ViewWidth, backend.ViewHeight, ppu));
        SceneManager.LoadScene(SceneName);

        var src = new Rectangle(0, 0, SpritePx, SpritePx);
        var origin = new Vector2(SpritePx / 2f, SpritePx / 2f);
        // Alpha 210 matches the 210 / 255 that BuildStreet gives its sprites; both loops must
        // blend alike.
        var tint = new Raylib_cs.Color(255, 255, 255, 210);
        var background = new Raylib_cs.Color(255, 246, 229, 255);
        var box = backend.Box;
        var bare = new List<double>(Frames);
        var eng = new List<double>(Frames);
        // Kept outside the turns, so that the sprites turn on from where the last bare turn left
        // them.
        int bareFrame = 0;

        // Draws one turn; with null, as in the warm-up, the times are thrown away.
        void BareTurn(List<double>? into)
        {
            for (int i = 0; i < Turn; i++, bareFrame++)
            {
                long t0 = Stopwatch.GetTimestamp();
                Rl.BeginDrawing();
                Rl.ClearBackground(background);
                foreach (var s in places)
                    Rl.DrawTexturePro(textures[s.Texture], src, new Rectangle(box.OffsetX + s.X, box.OffsetY + s.Y, SpritePx, SpritePx), origin, s.Angle + s.Spin * bareFrame, tint);
                Rl.EndDrawing();
                into?.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }

        void EngineTurn(List<double>? into)
        {
            for (int i = 0; i < Turn; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                engine.Frame(1f / 60f);
                into?.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }

        // 60 / 50 + 1 makes 2 turns, so each loop draws 100 unrecorded frames. First-use costs
        // such as compiling methods stay out of the samples.
        for (int w = 0; w < Warmup / Turn + 1; w++) { BareTurn(null); EngineTurn(null); }
        // Both lists grow by one turn per pass, so checking one is enough: six passes give 300
        // samples each.
        while (bare.Count < Frames)
        {
            BareTurn(bare);
            EngineTurn(eng);
        }
        Application.targetFrameRate = 60;
        // These are bare raylib handles that the garbage collector does not know of, so they are
        // unloaded by hand while the window is still open.
        foreach (var t in textures) Rl.UnloadTexture(t);
        return (Stats.Of(bare), Stats.Of(eng));
    }

    /// <summary>
    /// Builds the engine's version of the bare loop's picture, plus the UI canvas that only the
    /// engine draws.
    /// </summary>
    static void BuildStreet(Sprite[] sprites, Placement[] places, int viewW, int viewH, float ppu)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        // Must agree with the 10 units of height from which Measure works out ppu.
        cam.AddComponent<Camera>().orthographicSize = 5f;
        for (int i = 0; i < places.Length; i++)
        {
            // Pixels are moved to the view's centre and scaled: with a height of 1080 and ppu 108,
            // Y = 0 becomes 5, the top edge, and Y = 1080 becomes -5.
            var s = places[i];
            var go = new GameObject("Walker" + i);
            // the bare loop's pixels have y down and turn clockwise
            go.transform.position = new Vector3((s.X - viewW / 2f) / ppu, (viewH / 2f - s.Y) / ppu, 0);
            go.transform.localEulerAngles = new Vector3(0, 0, -s.Angle);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprites[s.Texture];
            sr.color = new Color(1, 1, 1, 210 / 255f);
            // Degrees per frame become degrees per second at 60 frames, with the sign flipped like
            // the angle: 1.5 becomes -90.
            go.AddComponent<RenderCheckMotion>().spin = -s.Spin * 60f;
        }

        // a heads-up canvas: coins, hearts, a timer, two buttons and their labels
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>().sortingOrder = 10;
        var panel = Sprite.Whole(ShapeTextures.Card(128, 64, 20, Color.White), 100f, "bench-panel");
        // Adds one panel to the canvas, with a text child unless label is null.
        void Element(string name, Vector2 anchor, Vector2 position, Vector2 size, string? label)
        {
            var go = new GameObject(name);
            go.transform.SetParent(canvasGo.transform, false);
            var rt = go.AddComponent<RectTransform>();
            // Equal anchors pin the element to one point, which makes sizeDelta its full size.
            // Offsets from a right or top anchor are negative to stay inside the view.
            rt.anchorMin = rt.anchorMax = anchor;
            rt.anchoredPosition = position;
            rt.sizeDelta = size;
            var img = go.AddComponent<Image>();
            img.sprite = panel;
            img.color = Color.FromHex("#FFC93C");
            if (label is null) return;
            var textGo = new GameObject(name + " label");
            textGo.transform.SetParent(go.transform, false);
            var trt = textGo.AddComponent<RectTransform>();
            // Anchors spread over the whole parent with a zero sizeDelta make the label exactly as
            // large as its panel.
            trt.anchorMin = Vector2.Zero;
            trt.anchorMax = Vector2.One;
            trt.sizeDelta = Vector2.Zero;
            var text = textGo.AddComponent<Text>();
            text.text = label;
            text.fontSize = 48;
            text.color = Color.FromHex("#4A3428");
        }
        Element("Coins", new Vector2(1, 1), new Vector2(-200, -70), new Vector2(300, 100), "1250");
        Element("Hearts", new Vector2(0, 1), new Vector2(200, -70), new Vector2(300, 100), "3");
        Element("Timer", new Vector2(1, 1), new Vector2(-200, -190), new Vector2(160, 100), "0:45");
        Element("Stars", new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(260, 100), null);
        Element("Next", new Vector2(1, 0), new Vector2(-180, 90), new Vector2(260, 120), "Next");
        Element("Pause", new Vector2(0, 0), new Vector2(120, 90), new Vector2(140, 120), "II");
    }

    // ---- the first frame of a new process ----

    static double FirstFrameOfAFreshGame(string data) => StartupBench.FirstFrame(RenderCheckScene.Name, Path.Combine(data, "first"));

    readonly record struct Stats(double Median, double P95, double Min)
    {
        public static Stats Of(List<double> samples)
        {
            // Sorts a copy, leaving the caller's list in the order of measuring.
            var s = samples.ToArray();
            Array.Sort(s);
            // Needs at least one sample. With 300, the median is s[150], the upper of the two
            // middle values, and the 95th percentile is s[285].
            return new Stats(s[s.Length / 2], s[(int)(s.Length * 0.95)], s[0]);
        }
    }
}
