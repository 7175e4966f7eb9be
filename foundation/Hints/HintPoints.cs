namespace Quorvane.Foundation.Hints;

/// <summary>Reads the points a hint notification carries: a 3D or 2D point, or a list or array of them.</summary>
public static class HintPoints
{
    public static bool TryPoint(object? data, out Vector2 point)
    {
        switch (data)
        {
            case Vector3 v3: point = new Vector2(v3.X, v3.Y); return true;
            case Vector2 v2: point = v2; return true;
            default: point = default; return false;
        }
    }

    /// <summary>The first two points of a list or array; false when there are fewer.</summary>
    public static bool TryPair(object? data, out Vector2 first, out Vector2 second)
    {
        first = second = default;
        if (data is not System.Collections.IList list || list.Count < 2) return false;
        return TryPoint(list[0], out first) && TryPoint(list[1], out second);
    }
}
