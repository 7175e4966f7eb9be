namespace Quorvane.Foundation.Singletons;

/// <summary>Integer draws without repeats, on the engine's shared generator.</summary>
public static class RandomUtil
{
    /// <summary>
    /// A value of [start, end) that is not in the filter. With no filter it is one plain draw (start
    /// when the range is empty); with a filter and nothing left to draw it is start − 1.
    /// </summary>
    public static int Range(int start, int end, IList<int>? filter)
    {
        if (filter is null || filter.Count == 0) return Rng.Range(start, end);
        if (start >= end) return start - 1;
        int free = 0;
        for (int v = start; v < end; v++)
            if (!filter.Contains(v)) free++;
        if (free == 0) return start - 1;
        while (true)
        {
            int v = Rng.Range(start, end);
            if (!filter.Contains(v)) return v;
        }
    }

    /// <summary>size distinct values of [start, end) in the order drawn; empty when that cannot be done.</summary>
    public static int[] NonRepetitiveRange(int start, int end, int size)
    {
        if (end <= start || size <= 0 || (long)end - start < size) return Array.Empty<int>();
        var seen = new HashSet<int>();
        var result = new int[size];
        int n = 0;
        while (n < size)
        {
            int v = Rng.Range(start, end);
            if (seen.Add(v)) result[n++] = v;
        }
        return result;
    }

    /// <summary>size elements taken at distinct positions of the array (equal values may repeat).</summary>
    public static int[] NonRepetitiveArray(int[]? array, int size)
    {
        if (array is null || size <= 0 || array.Length < size) return Array.Empty<int>();
        var positions = NonRepetitiveRange(0, array.Length, size);
        var result = new int[positions.Length];
        for (int i = 0; i < positions.Length; i++) result[i] = array[positions[i]];
        return result;
    }
}
