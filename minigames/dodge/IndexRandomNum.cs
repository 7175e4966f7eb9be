namespace Quorvane.MiniGames.Dodge;

/// <summary>Spawn-point orders for the dodge levels: distinct values in a random order, from one shuffle.</summary>
public static class IndexRandomNum
{
    /// <summary>Length 5: entries 0 to 2 are three different values of 0 to x − 1, entries 3 and 4 are 0.</summary>
    public static int[] GetRandom(int x) => Distinct(x, 3, 5);

    /// <summary>Length 6: six different values of 0 to x − 1.</summary>
    public static int[] GetRandom5(int x) => Distinct(x, 6, 6);

    static int[] Distinct(int x, int count, int length)
    {
        var result = new int[length];
        if (x < count)
        {
            Log.Error($"IndexRandomNum: {count} different values cannot come from {x}");
            return result;
        }
        var pool = Enumerable.Range(0, x).ToArray();
        // the first count places of a Fisher-Yates shuffle
        for (int i = 0; i < count; i++)
        {
            int j = Rng.Range(i, x);
            (pool[i], pool[j]) = (pool[j], pool[i]);
            result[i] = pool[i];
        }
        return result;
    }
}
