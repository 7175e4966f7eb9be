namespace Quorvane.Foundation.State;

public partial class GameData2
{
    /// <summary>
    /// The hot pot's reward: "Quorvane2" rates <see cref="Score"/> as it stands (index 1 table A,
    /// index 2 table B); "Quorvane3" first stores the sum of the three piece scores in it (index 1
    /// table B, index 2 table C). Any other code or index leaves <see cref="Coins"/> alone.
    /// </summary>
    public static void CalculateCoinsByScore()
    {
        if (AppName == "Quorvane2")
        {
            if (RestaurantIndex == 1) Coins = CoinTables.A(Score);
            else if (RestaurantIndex == 2) Coins = CoinTables.B(Score);
        }
        else if (AppName == "Quorvane3")
        {
            Score = Piece1Score + Piece2Score + Piece3Score;
            if (RestaurantIndex == 1) Coins = CoinTables.B(Score);
            else if (RestaurantIndex == 2) Coins = CoinTables.C(Score);
        }
    }

    /// <summary>
    /// The one-filling wrap: with D = <see cref="DistanceDemand"/>, 3 for 0 &lt; d &lt; D/3, 2 for
    /// D/3 &lt; d &lt; 2D/3, 1 for 2D/3 &lt; d &lt; D, else 0 (the exact boundaries too). The piece is not used.
    /// </summary>
    public static int CalculateScoreByDistance(float _distance, int piece)
    {
        float d = _distance, D = DistanceDemand;
        float third = D / 3f, twoThirds = 2f * D / 3f;
        if (d > twoThirds && d < D) return 1;
        if (d > third && d < twoThirds) return 2;
        if (d > 0f && d < third) return 3;
        return 0;
    }

    /// <summary>The steamer and fryer: 2 when the bar stopped between one and two thirds full, else 1. The level is not used.</summary>
    public static int GetScoreByLevel(int level)
    {
        float r = FriedTimePass / TotalFriedTime;
        Log.Info(r.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return r >= 1f / 3f && r < 2f / 3f ? 2 : 1;
    }
}
