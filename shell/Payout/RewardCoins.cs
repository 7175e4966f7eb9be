namespace Quorvane.Shell.Payout;

/// <summary>The coins of a payout: how many may fall, and where each of them appears.</summary>
public static class RewardCoins
{
    /// <summary>A payout's coin count; one outside 1 to 5 is logged and pays one coin.</summary>
    public static int Checked(int coins, string owner)
    {
        if (coins is >= 1 and <= 5) return coins;
        Log.Warning($"{owner}: coin count {coins} outside 1..5, paying 1");
        return 1;
    }

    /// <summary>
    /// Drops the first <paramref name="n"/> coin templates: each at its point of <paramref name="points"/>
    /// (fewer coins than points take the middle ones), a coin past the points where its template stands.
    /// </summary>
    public static void Drop(IReadOnlyList<string> names, int n, IReadOnlyList<Vector3> points, string owner)
    {
        int first = Math.Max(0, (points.Count - n) / 2);
        for (int i = 0; i < n && i < names.Count; i++)
        {
            int k = first + i;
            var coin = k < points.Count ? Templates.Instantiate(names[i], points[k], Quaternion.Identity) : Templates.Instantiate(names[i]);
            if (coin == null) Log.Warning($"{owner}: no coin template '{names[i]}'");
        }
    }
}
