namespace Quorvane.Foundation.State;

/// <summary>The three tables that turn a sum of step scores into 1 to 5 reward coins.</summary>
internal static class CoinTables
{
    /// <summary>6–7 → 1, 8–9 → 2, 10–11 → 3, 12–13 → 4, 14–15 → 5, anything else 1.</summary>
    public static int A(int s) => s switch
    {
        6 or 7 => 1,
        8 or 9 => 2,
        10 or 11 => 3,
        12 or 13 => 4,
        14 or 15 => 5,
        _ => 1,
    };

    /// <summary>4 and below → 1, 5 → 2, 6–7 → 3, 8–9 → 4, 10 → 5, 11 and above → 1.</summary>
    public static int B(int s) => s switch
    {
        <= 4 => 1,
        5 => 2,
        6 or 7 => 3,
        8 or 9 => 4,
        10 => 5,
        _ => 1,
    };

    /// <summary>6 and below → 1, 7–8 → 2, 9–10 → 3, 11–12 → 4, 13–15 → 5, 16 and above → 1.</summary>
    public static int C(int s) => s switch
    {
        <= 6 => 1,
        7 or 8 => 2,
        9 or 10 => 3,
        11 or 12 => 4,
        >= 13 and <= 15 => 5,
        _ => 1,
    };
}
