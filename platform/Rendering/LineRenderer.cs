using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// A polyline through its positions (world points, or points in the object's space when
/// <see cref="useWorldSpace"/> is off), with a width and a colour running from start to end along
/// its length, tinted by the material's colour (so a material's alpha fades the whole line).
/// </summary>
public class LineRenderer : Renderer
{
    [SerializeField] Vector3[] _positions = { Vector3.Zero, new(0, 0, 1) };
    [SerializeField] int _count = 2;

    public bool useWorldSpace = true;
    /// <summary>Joins the last position back to the first.</summary>
    public bool loop;
    public float startWidth = 1f;
    public float endWidth = 1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public Material? material;

    public Material? sharedMaterial { get => material; set => material = value; }

    /// <summary>The number of positions; growing keeps the old ones and adds points at the origin.</summary>
    public int positionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            for (int i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count)
        {
            Log.Warning($"LineRenderer on '{name}': position {index} is outside 0..{_count - 1}");
            return;
        }
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            Log.Warning($"LineRenderer on '{name}': position {index} is outside 0..{_count - 1}");
            return Vector3.Zero;
        }
        return _positions[index];
    }

    /// <summary>Sets the first positions to these, adding positions if there are more of them than the count.</summary>
    public void SetPositions(Vector3[] positions)
    {
        if (positions is null) return;
        if (positions.Length > _count) positionCount = positions.Length;
        Array.Copy(positions, _positions, positions.Length);
    }

    /// <summary>Copies the positions into the array; returns how many were copied.</summary>
    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _count);
        Array.Copy(_positions, into, n);
        return n;
    }

    /// <summary>The positions as world points.</summary>
    public Vector3[] WorldPositions()
    {
        var r = new Vector3[_count];
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < _count; i++) r[i] = useWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], m);
        return r;
    }

    // the world points of the last drawing, kept from frame to frame
    Vector3[] _worldBuffer = Array.Empty<Vector3>();

    internal override bool Render(RenderContext ctx)
    {
        if (_count < 2) return false;
        if (_worldBuffer.Length < _count) _worldBuffer = new Vector3[_count];
        var world = _worldBuffer.AsSpan(0, _count);
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < _count; i++) world[i] = useWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], m);
        Span<float> t = world.Length <= 256 ? stackalloc float[world.Length] : new float[world.Length];
        LineGeometry.Fractions(world, t);
        var tint = material?.color ?? Color.White;
        float ppu = ctx.View.PixelsPerUnit;
        ctx.ClearStrip();
        for (int i = 0; i < world.Length; i++)
        {
            ctx.Points.Add(ctx.View.WorldToView(world[i]));
            ctx.Widths.Add((startWidth + (endWidth - startWidth) * t[i]) * widthMultiplier * ppu);
            ctx.Colors.Add(Color.Lerp(startColor, endColor, t[i]) * tint);
        }
        return ctx.DrawStrip(loop);
    }
}
