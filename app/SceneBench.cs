/*
 * Times the registered scenes one after another in a single window and prints a line of figures
 * for each. Run picks the names and wraps the window's backend in one RecordingBackend, which all
 * scenes share; MeasureScene makes an engine on it, warms the scene up, times its frames and then
 * times a replay. DrawRecorder sits between engine and window, passing each draw call on while
 * keeping a copy. The recorder is cleared before each timed frame, so after the last one it holds
 * just that frame, and the replay must come before anything else is drawn through it.
 */
using System.Diagnostics;
using System.Numerics;
using Quorvane.Platform.Raylib;

namespace Quorvane.App;

/// <summary>
/// Every registered scene in a window: the scene is loaded into a fresh engine, left alone for a
/// moment, then stepped for <see cref="Frames"/> frames without waiting for the display; the frame
/// times (median, 95th percentile, slowest) and the bytes allocated per frame are printed beside
/// the times of a replay of the scene's last frame (the same draw calls sent straight to the
/// backend, with no engine around them). A scene left alone is at rest, so its frames should
/// allocate nothing. The drawing benchmark's own street of sprites is left out: it is timed
/// against the bare raylib loop before. It measures, it does not test.
/// </summary>
public static class SceneBench
{
    /// <summary>
    /// The 90 warm-up frames are 1.5 seconds of game time, as each step is 1/60 second.
    /// </summary>
    public const int Frames = 600, ReplayFrames = 300, Warmup = 90;
    const double FrameBudgetMs = 1000.0 / 60.0;

    public static void Run(RaylibBackend backend, string data, string? only)
    {
        GameHost.RegisterScenes();
        // A null filter takes in all scenes but the drawing benchmark's; a name that is not
        // registered gives an empty list, so only the headings and the closing line are printed.
        var names = SceneRegistry.Names.Where(n => n != RenderBench.SceneName && (only is null || n == only)).OrderBy(n => n, StringComparer.Ordinal).ToArray();
        Console.WriteLine($"every scene, {Frames} frames after {Warmup} at rest (ms; replay = the last frame's draw calls alone)");
        Console.WriteLine($"{"scene",-28} {"median",7} {"p95",7} {"max",7} | {"replay",6} {"p95",6} | {"B/frame",8}  calls  goal");
        int over = 0;
        var recorder = new RecordingBackend(backend);
        foreach (var name in names)
        {
            var r = MeasureScene(recorder, Path.Combine(data, "scene-" + names.Length + "-" + Array.IndexOf(names, name)), name);
            // Null means the scene threw, and MeasureScene has already printed a line for it.
            if (r is not { } m) continue;
            // Judged on the engine's times, not the replay's. The 95th percentile is sample 570 of
            // 600 in rising order, so up to 29 slower frames may pass the budget of about 16.67 ms
            // and the scene still gets PASS.
            bool pass = m.Engine.P95 < FrameBudgetMs;
            if (!pass) over++;
            // A scene that has led on to another is shown as both names joined by >, cut to 28
            // characters so the columns stay in line.
            string shown = m.Shown == name ? name : $"{name}>{m.Shown}";
            if (shown.Length > 28) shown = shown[..28];
            Console.WriteLine($"{shown,-28} {m.Engine.Median,7:F2} {m.Engine.P95,7:F2} {m.Engine.Max,7:F2} | {m.Replay.Median,6:F2} {m.Replay.P95,6:F2} | {m.BytesPerFrame,8:F0} {m.Calls,6}  {(pass ? "PASS" : "OVER")}");
        }
        Console.WriteLine($"{names.Length - over} of {names.Length} scenes under {FrameBudgetMs:F1} ms at the 95th percentile");
    }

    readonly record struct SceneFigures(string Shown, Stats Engine, Stats Replay, double BytesPerFrame, int Calls);

    static SceneFigures? MeasureScene(RecordingBackend backend, string data, string name)
    {
        Directory.CreateDirectory(data);
        // Both limits are lifted, the engine's and raylib's, since a wait for the next frame would
        // be counted as frame time.
        Application.targetFrameRate = 0;
        Raylib_cs.Raylib.SetTargetFPS(0);
        try
        {
            using var engine = Engine.Create(new EngineOptions { Backend = backend, DataPath = data, LogToFile = false, Seed = 1 });
            SceneManager.LoadScene(name);
            // The recorder is not cleared here, so its lists grow to hold the calls of all 90
            // frames. Clearing a list keeps its capacity, so recording a timed frame hardly ever
            // has to allocate.
            for (int i = 0; i < Warmup; i++) engine.Frame(1f / 60f);

            // Made before the byte count starts; inside it, these 600 doubles would add about 8
            // bytes to each frame's figure.
            var times = new double[Frames];
            GC.Collect();
            // Counts this thread only: what other threads allocate is not in the figure.
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                // Inside the timed span, as is the recording itself, so the engine's figures
                // include that small cost.
                backend.Recorder.Clear();
                engine.Frame(1f / 60f);
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / (double)Frames;
            // Read after the timed frames, because the scene may have changed by itself during
            // them.
            string shown = SceneManager.GetActiveScene().name;

            var replay = new double[ReplayFrames];
            for (int i = 0; i < ReplayFrames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                // Goes to the inner sink, not the recorder: recording while replaying would add to
                // the list being walked, which throws.
                backend.Recorder.Replay(backend.Inner.Draw);
                backend.Inner.Present(engine);
                replay[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            // The count covers all recorded calls, with Begin, End and the clip calls among them.
            // Replaying leaves it unchanged.
            return new SceneFigures(shown, Stats.Of(times), Stats.Of(replay), perFrame, backend.Recorder.Count);
        }
        catch (Exception ex)
        {
            // One failing scene ends only its own measurement; the run goes on with the next.
            Console.WriteLine($"{name,-28} stopped: {ex.GetType().Name}: {ex.Message}");
            return null;
        }
        finally
        {
            Application.targetFrameRate = 60;
        }
    }

    readonly record struct Stats(double Median, double P95, double Max)
    {
        public static Stats Of(double[] samples)
        {
            // Sorts a copy, so the caller's samples keep their order. There must be at least one
            // sample. With 600 the median is s[150 * 2] = s[300], the upper of the two middle
            // ones; with 300 replays the percentile is s[285].
            var s = (double[])samples.Clone();
            Array.Sort(s);
            return new Stats(s[s.Length / 2], s[(int)(s.Length * 0.95)], s[^1]);
        }
    }

    /// <summary>The window's backend with the drawing passed through a recorder.</summary>
    sealed class RecordingBackend(RaylibBackend inner) : IBackend
    {
        /// <summary>
        /// Public so that the replay can reach the window without passing the recorder.
        /// </summary>
        public readonly RaylibBackend Inner = inner;
        public readonly DrawRecorder Recorder = new(inner.Draw);
        public bool IsHeadless => false;
        public int ViewWidth => Inner.ViewWidth;
        public int ViewHeight => Inner.ViewHeight;
        public bool CloseRequested => Inner.CloseRequested;
        public void PollInput(InputState input) => Inner.PollInput(input);
        public void Present(Engine engine) => Inner.Present(engine);
        /// <summary>
        /// The one member that differs from the window's backend: the engine draws into the
        /// recorder, which passes the calls on.
        /// </summary>
        public IDrawSink Draw => Recorder;
        public IAudioSink Audio => Inner.Audio;
        public float? MeasuredFrameTime => Inner.MeasuredFrameTime;
        /// <summary>
        /// Left empty because the window belongs to the caller and has to outlive each scene's
        /// engine.
        /// </summary>
        public void Dispose() { }
    }

    /// <summary>Passes every draw call on and keeps the frame's calls (storage is reused from frame to frame).</summary>
    sealed class DrawRecorder(IDrawSink inner) : IDrawSink
    {
        enum Kind { Begin, Quad, Triangles, ColoredTriangles, Text, PushClip, PopClip, End }

        /// <summary>
        /// One shape for all kinds of call, with Kind telling which fields count. A to D are a
        /// quad's corners, but A alone is a text's baseline start; Color is a background or a tint;
        /// Start and Count mark a range in the vertex list. As a struct it is stored in the list
        /// without an allocation per call.
        /// </summary>
        struct Call
        {
            public Kind Kind;
            public Texture2D? Texture;
            public Rect Rect;
            public Vector2 A, B, C, D;
            public Color Color;
            public string? Text;
            public Font? Font;
            public float Size, Rotation;
            public int Start, Count;
        }

        readonly List<Call> _calls = new();
        readonly List<Vector2> _vertices = new();
        readonly List<Color> _colors = new();

        public int Count => _calls.Count;

        public void Clear() { _calls.Clear(); _vertices.Clear(); _colors.Clear(); }

        public void Replay(IDrawSink to)
        {
            // The spans look straight into the lists' storage, so nothing may be added to either
            // list until the replay is done.
            var verts = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices);
            var cols = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors);
            foreach (var c in _calls)
            {
                switch (c.Kind)
                {
                    case Kind.Begin: to.Begin(c.Color); break;
                    case Kind.Quad: to.Quad(c.Texture, c.Rect, c.A, c.B, c.C, c.D, c.Color); break;
                    case Kind.Triangles: to.Triangles(verts.Slice(c.Start, c.Count), c.Color); break;
                    case Kind.ColoredTriangles: to.Triangles(verts.Slice(c.Start, c.Count), cols.Slice(c.Start, c.Count)); break;
                    case Kind.Text: to.Text(c.Text!, c.Font!, c.Size, c.A, c.Rotation, c.Color); break;
                    case Kind.PushClip: to.PushClip(c.Rect); break;
                    case Kind.PopClip: to.PopClip(); break;
                    case Kind.End: to.End(); break;
                }
            }
        }

        /// <summary>
        /// Copies the vertices, since a span cannot be kept after the call, and returns where they
        /// start. Colours are filled up with default to the same length, so one start serves both
        /// lists: after 6 plain vertices, a coloured triangle starts at 6 in each.
        /// </summary>
        int Keep(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
        {
            int start = _vertices.Count;
            foreach (var v in vertices) _vertices.Add(v);
            for (int i = 0; i < vertices.Length; i++) _colors.Add(i < colors.Length ? colors[i] : default);
            return start;
        }

        public void Begin(Color background) { _calls.Add(new Call { Kind = Kind.Begin, Color = background }); inner.Begin(background); }

        public void Quad(Texture2D? texture, Rect source, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Color tint)
        {
            _calls.Add(new Call { Kind = Kind.Quad, Texture = texture, Rect = source, A = bottomLeft, B = bottomRight, C = topRight, D = topLeft, Color = tint });
            inner.Quad(texture, source, bottomLeft, bottomRight, topRight, topLeft, tint);
        }

        public void Triangles(ReadOnlySpan<Vector2> vertices, Color color)
        {
            // No colours are passed, so default ones are stored as filler; the replay uses the
            // call's single colour instead.
            _calls.Add(new Call { Kind = Kind.Triangles, Start = Keep(vertices, default), Count = vertices.Length, Color = color });
            inner.Triangles(vertices, color);
        }

        public void Triangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
        {
            _calls.Add(new Call { Kind = Kind.ColoredTriangles, Start = Keep(vertices, colors), Count = vertices.Length });
            inner.Triangles(vertices, colors);
        }

        public void Text(string text, Font font, float sizePx, Vector2 baselineLeft, float rotationDegrees, Color color)
        {
            _calls.Add(new Call { Kind = Kind.Text, Text = text, Font = font, Size = sizePx, A = baselineLeft, Rotation = rotationDegrees, Color = color });
            inner.Text(text, font, sizePx, baselineLeft, rotationDegrees, color);
        }

        /// <summary>
        /// Measuring draws nothing, so it is passed on unrecorded and its cost shows only in the
        /// engine's times.
        /// </summary>
        public Vector2 MeasureText(string text, Font font, float sizePx) => inner.MeasureText(text, font, sizePx);
        public float Ascent(Font font, float sizePx) => inner.Ascent(font, sizePx);

        public void PushClip(Rect viewRect) { _calls.Add(new Call { Kind = Kind.PushClip, Rect = viewRect }); inner.PushClip(viewRect); }
        public void PopClip() { _calls.Add(new Call { Kind = Kind.PopClip }); inner.PopClip(); }
        public void End() { _calls.Add(new Call { Kind = Kind.End }); inner.End(); }
    }
}
