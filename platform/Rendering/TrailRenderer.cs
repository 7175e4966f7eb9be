using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// A ribbon behind a moving object: while <see cref="emitting"/>, a point is recorded whenever the
/// object has moved <see cref="minVertexDistance"/> from the last one, and each point lasts
/// <see cref="time"/> seconds of game time. Width and colour run from start (at the object) to end
/// (the oldest point) by age.
/// </summary>
public class TrailRenderer : Renderer
{
    readonly List<(Vector3 position, float born)> _points = new();
    Vector3? _lastRecorded;
    bool _hadPoints;

    /// <summary>Seconds a point lasts.</summary>
    public float time = 5f;
    public float startWidth = 1f;
    public float endWidth = 1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public float minVertexDistance = 0.1f;
    /// <summary>New points are recorded only while emitting; old ones still fade out.</summary>
    public bool emitting = true;
    /// <summary>Destroys the object once its trail has run out (it stopped emitting or stood still for the trail's time).</summary>
    public bool autodestruct;
    public Material? material;

    public Material? sharedMaterial { get => material; set => material = value; }

    /// <summary>Recorded points, oldest first.</summary>
    public int positionCount => _points.Count;

    public Vector3 GetPosition(int index) => (uint)index < (uint)_points.Count ? _points[index].position : Vector3.Zero;

    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _points.Count);
        for (int i = 0; i < n; i++) into[i] = _points[i].position;
        return n;
    }

    /// <summary>Adds a point now, whatever the distance.</summary>
    public void AddPosition(Vector3 position)
    {
        _points.Add((position, Now));
        _lastRecorded = position;
    }

    /// <summary>Forgets every point (after a jump, say); the trail starts again where the object is.</summary>
    public void Clear()
    {
        _points.Clear();
        _lastRecorded = null;
    }

    static float Now => Engine.CurrentOrNull is { } e ? e.Time.Time : 0f;

    protected override void OnEnable()
    {
        _hadPoints = false;
        _lastRecorded = null;
    }

    /// <summary>Ages points out and records the object's position; runs once a frame before drawing.</summary>
    internal void Record(float now)
    {
        int old = 0;
        while (old < _points.Count && now - _points[old].born > time) old++;
        if (old > 0) _points.RemoveRange(0, old);

        if (emitting)
        {
            // measured from the last point recorded, even one that has faded: an object standing still adds none
            var p = transform.position;
            if (_lastRecorded is not { } last || Vector3.Distance(last, p) >= minVertexDistance)
            {
                _points.Add((p, now));
                _lastRecorded = p;
            }
        }
        if (_points.Count > 0) _hadPoints = true;
        else if (autodestruct && _hadPoints) Destroy(gameObject);
    }

    internal override bool Render(RenderContext ctx)
    {
        var head = transform.position;
        bool liveHead = emitting && (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].position, head) > 1e-10f);
        int n = _points.Count + (liveHead ? 1 : 0);
        if (n < 2) return false;
        var tint = material?.color ?? Color.White;
        float ppu = ctx.View.PixelsPerUnit, life = MathF.Max(time, 1e-4f);
        ctx.ClearStrip();
        void Add(Vector3 p, float age)
        {
            float t = Math.Clamp(age / life, 0f, 1f);
            ctx.Points.Add(ctx.View.WorldToView(p));
            ctx.Widths.Add((startWidth + (endWidth - startWidth) * t) * widthMultiplier * ppu);
            ctx.Colors.Add(Color.Lerp(startColor, endColor, t) * tint);
        }
        if (liveHead) Add(head, 0f);
        for (int i = _points.Count - 1; i >= 0; i--) Add(_points[i].position, ctx.Time - _points[i].born);
        return ctx.DrawStrip(false);
    }
}
