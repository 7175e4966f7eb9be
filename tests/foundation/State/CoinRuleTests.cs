/*
 * Pins how GameDataPizza and GameData2 turn scores into coins. Both keep their inputs and results
 * in static fields, so each test opens a TestWorld for fresh values, writes the fields, calls
 * CalculateCoinsByScore and reads Coins back. The edition name and restaurant index choose the
 * table, and a pair without a table leaves Coins alone. In the three tables a score above the top
 * band falls back to one coin.
 */
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests.State;

public class CoinRuleTests
{
    /// <summary>
    /// Table A gives one coin up to a sum of 7, then one more for each two points: 8 to 9 give two,
    /// 10 to 11 three, 12 to 13 four, 14 to 15 five. For example 4 + 3 + 3 = 10 gives three, while
    /// 6 + 5 + 5 = 16 gives one again.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, 1)]   // sum 7
    [InlineData(0, 0, 0, 1)]   // below the table
    [InlineData(1, 2, 2, 1)]   // 5
    [InlineData(2, 2, 2, 1)]   // 6
    [InlineData(3, 3, 2, 2)]   // 8
    [InlineData(3, 3, 3, 2)]   // 9
    [InlineData(4, 3, 3, 3)]   // 10
    [InlineData(4, 4, 3, 3)]   // 11
    [InlineData(4, 4, 4, 4)]   // 12
    [InlineData(5, 4, 4, 4)]   // 13
    [InlineData(5, 5, 4, 5)]   // 14
    [InlineData(5, 5, 5, 5)]   // 15
    [InlineData(6, 5, 5, 1)]   // above the table
    public void PizzaGroupCoinsFollowTableA(int s1, int s2, int s3, int coins)
    {
        using var w = new TestWorld();
        foreach (var restaurant in new[] { 1, 2, 3, 4 })
        {
            // Cleared on each pass, or the coins from the previous restaurant would satisfy the
            // check on the stored value.
            GameDataPizza.Coins = 0;
            GameDataPizza.CurrentRestaurantIndex = restaurant;
            GameDataPizza.PizzaStep1Score = s1;
            GameDataPizza.PizzaStep2Score = s2;
            GameDataPizza.PizzaStep3Score = s3;

            Assert.Equal(coins, GameDataPizza.CalculateCoinsByScore());
            Assert.Equal(coins, GameDataPizza.Coins);
        }
    }

    /// <summary>
    /// The scores sum to 15, worth five coins, so a result of 4 proves that no rating took place.
    /// The name match is case-sensitive, and 0 and 5 lie just outside the valid restaurants 1 to 4.
    /// </summary>
    [Theory]
    [InlineData("Hamburger", 1)]
    [InlineData("pizza", 1)]
    [InlineData("Pizza", 0)]
    [InlineData("Pizza", 5)]
    public void AnotherEditionOrRestaurantReturnsTheStaleCoins(string appName, int restaurant)
    {
        using var w = new TestWorld();
        GameDataPizza.Coins = 4;
        GameDataPizza.AppName = appName;
        GameDataPizza.CurrentRestaurantIndex = restaurant;
        GameDataPizza.PizzaStep1Score = GameDataPizza.PizzaStep2Score = GameDataPizza.PizzaStep3Score = 5;

        Assert.Equal(4, GameDataPizza.CalculateCoinsByScore());
        Assert.Equal(4, GameDataPizza.Coins);
    }

    // "Quorvane2" rates Score as it stands: index 1 table A, index 2 table B
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 5, 1)]
    [InlineData(1, 6, 1)]
    [InlineData(1, 8, 2)]
    [InlineData(1, 11, 3)]
    [InlineData(1, 12, 4)]
    [InlineData(1, 15, 5)]
    [InlineData(1, 16, 1)]
    [InlineData(2, 4, 1)]
    [InlineData(2, -2, 1)]
    [InlineData(2, 5, 2)]
    [InlineData(2, 6, 3)]
    [InlineData(2, 7, 3)]
    [InlineData(2, 9, 4)]
    [InlineData(2, 10, 5)]
    [InlineData(2, 11, 1)]
    public void EditionTwoRatesTheScoreAsItStands(int restaurant, int score, int coins)
    {
        using var w = new TestWorld();
        // Has to be set, because a fresh world starts GameData2 as "Quorvane3", which would sum
        // the pieces first.
        GameData2.AppName = "Quorvane2";
        GameData2.RestaurantIndex = restaurant;
        GameData2.Score = score;
        GameData2.Piece1Score = 5;   // not summed by this edition

        GameData2.CalculateCoinsByScore();

        Assert.Equal(coins, GameData2.Coins);
        Assert.Equal(score, GameData2.Score);
    }

    // "Quorvane3" first sums the pieces into Score: index 1 table B, index 2 table C
    [Theory]
    [InlineData(1, 1, 1, 2, 1)]
    [InlineData(1, 2, 2, 1, 2)]
    [InlineData(1, 3, 2, 2, 3)]
    [InlineData(1, 3, 3, 3, 4)]
    [InlineData(1, 4, 3, 3, 5)]
    [InlineData(1, 4, 4, 3, 1)]
    [InlineData(2, 2, 2, 2, 1)]
    [InlineData(2, 3, 2, 2, 2)]
    [InlineData(2, 3, 3, 2, 2)]
    [InlineData(2, 3, 3, 3, 3)]
    [InlineData(2, 4, 3, 3, 3)]
    [InlineData(2, 4, 4, 3, 4)]
    [InlineData(2, 4, 4, 4, 4)]
    [InlineData(2, 5, 4, 4, 5)]
    [InlineData(2, 5, 5, 5, 5)]
    [InlineData(2, 6, 5, 5, 1)]
    public void EditionThreeSumsThePiecesAndRatesThem(int restaurant, int p1, int p2, int p3, int coins)
    {
        using var w = new TestWorld();
        GameData2.RestaurantIndex = restaurant;
        // A leftover score that the sum must replace, not add to: pieces 3, 2 and 2 end as 7, not
        // 47.
        GameData2.Score = 40;
        GameData2.Piece1Score = p1;
        GameData2.Piece2Score = p2;
        GameData2.Piece3Score = p3;

        GameData2.CalculateCoinsByScore();

        Assert.Equal(p1 + p2 + p3, GameData2.Score);
        Assert.Equal(coins, GameData2.Coins);
    }

    /// <summary>
    /// The score tells how far the call got. "Quorvane3" stores 3 + 3 + 3 = 9 even when the index
    /// has no table, while "Quorvane2" and an unknown name leave 40 in place.
    /// </summary>
    [Theory]
    [InlineData("Quorvane3", 3, 9)]
    [InlineData("Quorvane3", 0, 9)]
    [InlineData("Quorvane2", 3, 40)]
    [InlineData("Pizza", 1, 40)]
    public void AnUnknownEditionOrIndexLeavesTheCoins(string appName, int restaurant, int scoreAfter)
    {
        using var w = new TestWorld();
        GameData2.AppName = appName;
        GameData2.RestaurantIndex = restaurant;
        GameData2.Coins = 4;
        GameData2.Score = 40;
        GameData2.Piece1Score = GameData2.Piece2Score = GameData2.Piece3Score = 3;

        GameData2.CalculateCoinsByScore();

        Assert.Equal(4, GameData2.Coins);
        Assert.Equal(scoreAfter, GameData2.Score);
    }
}
