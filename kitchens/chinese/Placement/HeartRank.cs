namespace Quorvane.Kitchens.Chinese.Placement;

/// <summary>How many hearts the tip shows for a distance d to the target within the reach D.</summary>
public static class HeartRank
{
    /// <summary>3 under D/3, 2 between D/3 and 2D/3, 1 between 2D/3 and D; 0 (keep the last picture) at 0, D/3, 2D/3 and from D on.</summary>
    public static int Of(float d, float reach)
    {
        float third = reach / 3f, twoThirds = 2f * reach / 3f;
        if (d > twoThirds && d < reach) return 1;
        if (d > third && d < twoThirds) return 2;
        if (d > 0f && d < third) return 3;
        return 0;
    }
}
