namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>How many hearts a drop at a distance earns within a reach D: three near, one at the edge.</summary>
public static class HeartRank
{
    /// <summary>1, 2 or 3 hearts; 0 at exactly 0, D/3 or 2D/3 (the tip keeps what it showed) and from D on.</summary>
    public static int Of(float d, float reach)
    {
        float third = reach / 3f, twoThirds = 2f * reach / 3f;
        if (d > twoThirds && d < reach) return 1;
        if (d > third && d < twoThirds) return 2;
        if (d > 0f && d < third) return 3;
        return 0;
    }
}
