namespace Quorvane.Kitchens.Chinese.Result;

/// <summary>
/// A finished order as the result board rates it: the step scores with the full mark they are out
/// of, the seconds the order took against the seconds it had, which table it belongs to (its
/// restaurant index and order ID, for the unlock of the next order) and the scene that cooks it again.
/// </summary>
/// <param name="StepScores">The order's own step scores; their sum against <paramref name="FullMark"/> gives the stars.</param>
/// <param name="FullMark">The best possible sum of the step scores.</param>
/// <param name="SecondsPassed">How long the order took.</param>
/// <param name="SecondsThisRound">How long the order had.</param>
/// <param name="RestaurantIndex">The table whose next order a good result opens: 0 spring rolls, 1 steamed buns, 2 dumplings; below 0 opens nothing.</param>
/// <param name="OrderID">The order's ID in its table.</param>
/// <param name="ReplayScene">The scene the replay button loads.</param>
public sealed record OrderResult(IReadOnlyList<int> StepScores, int FullMark, float SecondsPassed, float SecondsThisRound,
    int RestaurantIndex, int OrderID, string ReplayScene)
{
    /// <summary>Lit stars, 0 to 3: three times the share of the full mark, rounded down.</summary>
    public int Stars
    {
        get
        {
            if (FullMark <= 0) return 0;
            int sum = 0;
            foreach (var s in StepScores) sum += Math.Max(0, s);
            return Math.Clamp(3 * sum / FullMark, 0, 3);
        }
    }

    /// <summary>Two coins a star.</summary>
    public int CoinsForStars => Stars * 2;

    /// <summary>Four coins under half the time, three under 0.6, two under 0.8, one under the whole time, none after.</summary>
    public int CoinsForTime => CoinsByTime(SecondsPassed, SecondsThisRound);

    /// <summary>The coins of both, which the board pays.</summary>
    public int Coins => CoinsForStars + CoinsForTime;

    /// <summary>An order is complete with five coins or more.</summary>
    public bool Complete => Coins > 4;

    /// <summary>Whole seconds left (negative when the order ran over), rounded down.</summary>
    public int SecondsLeft => (int)MathF.Floor(SecondsThisRound - SecondsPassed);

    public static int CoinsByTime(float passed, float round)
    {
        float r = passed / round;
        if (float.IsNaN(r)) return 0;
        if (r < 0.5f) return 4;
        if (r < 0.6f) return 3;
        if (r < 0.8f) return 2;
        if (r < 1f) return 1;
        return 0;
    }
}
