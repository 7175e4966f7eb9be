namespace Quorvane.Platform;

/// <summary>
/// Draws the world once a frame (drawing step, order 100, before the UI): starts the frame on the
/// main camera's background, records trails, then draws every renderer on an active object in
/// order of sorting layer, order in layer, depth (larger z first, as it is farther) and hierarchy
/// order, setting <see cref="Renderer.isVisible"/> on each. In the animation step it moves the
/// particle systems on. One is made for every engine.
/// </summary>
public sealed class WorldRendering : IEngineSystem
{
    readonly Engine _engine;
    readonly RenderContext _ctx = new();
    readonly List<Entry> _entries = new();
    readonly HashSet<Renderer> _failed = new(ReferenceEqualityComparer.Instance);
    int _seeds;

    readonly record struct Entry(Renderer Renderer, int Layer, int Order, float Depth, int Index);

    static readonly Comparison<Entry> ByDrawingOrder = (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth); // farther first
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    public WorldRendering(Engine engine) { _engine = engine; }

    /// <summary>The engine's world drawing service.</summary>
    public static WorldRendering? Of(Engine engine) => engine.SystemOf<WorldRendering>();

    /// <summary>Renderers drawn in the last frame, in the order they were drawn.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Seeds for particle systems: the same sequence in every engine, so runs repeat.</summary>
    internal int NextSeed() => unchecked(++_seeds * 7919 + 12345);

    public void Animate(float dt, float unscaledDt)
    {
        _engine.Hierarchy.EnsureFlat();
        var all = _engine.Hierarchy.flatAll;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not ParticleSystem ps || !ps.running || ps.destroyed) continue;
            try { ps.Step(ps.main.useUnscaledTime ? unscaledDt : dt); }
            catch (Exception ex) { Log.Exception(ex, $"particles on '{ps.name}'"); }
        }
    }

    public void Draw()
    {
        var sink = _engine.Backend.Draw;
        var cam = Camera.main;
        sink.Begin(cam is not null ? cam.backgroundColor : Color.Black);

        _engine.Hierarchy.EnsureFlat();
        var all = _engine.Hierarchy.flatAll;
        float now = _engine.Time.Time;
        _entries.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Renderer r) continue;
            r.isVisible = false;
            if (!r.running || r.destroyed) continue;
            if (r is TrailRenderer trail) trail.Record(now);
            _entries.Add(new Entry(r, r.sortingLayerID, r.sortingOrder, r.SortDepth, i));
        }
        DrawnLastFrame = 0;
        if (cam is null) return;

        _entries.Sort(ByDrawingOrder);
        _ctx.Sink = sink;
        _ctx.View = ViewMapping.For(cam, _engine.ScreenWidth, _engine.ScreenHeight);
        _ctx.ViewRect = _ctx.View.ViewRect;
        _ctx.Time = now;
        foreach (var e in _entries)
        {
            try
            {
                e.Renderer.isVisible = e.Renderer.Render(_ctx);
                if (e.Renderer.isVisible) DrawnLastFrame++;
            }
            catch (Exception ex)
            {
                // once per renderer, not every frame
                if (_failed.Add(e.Renderer)) Log.Exception(ex, $"drawing {e.Renderer.GetType().Name} on '{e.Renderer.name}'");
            }
        }
    }
}
