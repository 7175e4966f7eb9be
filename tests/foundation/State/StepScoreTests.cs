/*
 * Pins the rules that turn distances, counts and times into step scores, mostly at the edges of
 * each band. The first two pizza steps build up over calls: they score on the ninth, which clears
 * the step's count but not the running total or the number of right toppings. The other rules
 * score in a single call from static fields or arguments. The pizza and BBQ steps write the same
 * PizzaStep score fields, and a new TestWorld per test keeps earlier totals out.
 */
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests.State;

public class StepScoreTests
{
    /// <summary>Nine drops: eight at distance 0, the ninth bringing the total to t.</summary>
    static void NineDrops(float t)
    {
        // Adding zeros keeps the total at exactly t. Nine equal shares could round, and some rows
        // differ from a band edge by a single float step.
        for (int i = 0; i < 8; i++) GameDataPizza.CaculatePizzaStep1Score(0f);
        GameDataPizza.CaculatePizzaStep1Score(t);
    }

    /// <summary>
    /// The allowance for a full set of nine drops: 1.1 × 9 = 9.9 with the initial setting.
    /// </summary>
    static float A => GameDataPizza.MinPizzaDistance * 9f;

    public static IEnumerable<object[]> PlacementTotals()
    {
        // the band edges, with the allowance A worked out in single precision as the rule does
        float a = 1.1f * 9f;
        // A total of zero or less scores nothing, whereas the smallest positive float already
        // earns five.
        yield return new object[] { "zero", 0f, 0 };
        yield return new object[] { "negative", -0.5f, 0 };
        yield return new object[] { "just above zero", float.Epsilon, 5 };
        yield return new object[] { "0.2A", 0.2f * a, 5 };
        // BitIncrement gives the next float up, which shows that each upper edge belongs to the
        // better band: 0.2 × 9.9 = 1.98 scores five and the very next value four.
        yield return new object[] { "above 0.2A", MathF.BitIncrement(0.2f * a), 4 };
        yield return new object[] { "0.4A", 0.4f * a, 4 };
        yield return new object[] { "above 0.4A", MathF.BitIncrement(0.4f * a), 3 };
        yield return new object[] { "0.6A", 0.6f * a, 3 };
        yield return new object[] { "above 0.6A", MathF.BitIncrement(0.6f * a), 2 };
        yield return new object[] { "0.8A", 0.8f * a, 2 };
        yield return new object[] { "above 0.8A", MathF.BitIncrement(0.8f * a), 1 };
        yield return new object[] { "A", a, 1 };
        yield return new object[] { "above A", MathF.BitIncrement(a), 0 };
        yield return new object[] { "far off", 50f, 0 };
    }

    [Theory]
    [MemberData(nameof(PlacementTotals))]
    public void PlacementIsJudgedOnTheNinthDrop(string what, float total, int score)
    {
        using var w = new TestWorld();
        // Ties the rows to the live setting. If MinPizzaDistance changes, this fails first and
        // points at the cause.
        Assert.Equal(1.1f * 9f, A);
        // The field starts at 0, which some rows expect as a result; -1 makes sure the score was
        // really written.
        GameDataPizza.PizzaStep1Score = -1;

        NineDrops(total);

        // Assert.True is used for its message, which names the band that failed.
        Assert.True(score == GameDataPizza.PizzaStep1Score, $"{what}: expected {score}, got {GameDataPizza.PizzaStep1Score}");
        Assert.Equal(0, GameDataPizza.Step1Count);
        Assert.Equal(new[] { "UpdateHeart1" }, w.LogLines.Select(l => l.Text));
    }

    /// <summary>
    /// Nine drops of 0.1 total 0.9, below the 1.98 limit for five. Up to the eighth, only the count
    /// moves: no score and no log line.
    /// </summary>
    [Fact]
    public void EightDropsScoreNothingAndNineDropsATenthApartScoreFive()
    {
        using var w = new TestWorld();
        GameDataPizza.PizzaStep1Score = -1;
        for (int i = 0; i < 8; i++) GameDataPizza.CaculatePizzaStep1Score(0.1f);
        Assert.Equal(-1, GameDataPizza.PizzaStep1Score);
        Assert.Equal(8, GameDataPizza.Step1Count);
        Assert.Empty(w.LogLines);

        GameDataPizza.CaculatePizzaStep1Score(0.1f);
        Assert.Equal(5, GameDataPizza.PizzaStep1Score);
    }

    /// <summary>
    /// The total carries over while the allowance stays that of nine drops, so equally accurate
    /// drops score lower the second time.
    /// </summary>
    [Fact]
    public void ASecondSetOfNineIsJudgedOnAllEighteen()
    {
        using var w = new TestWorld();
        for (int i = 0; i < 9; i++) GameDataPizza.CaculatePizzaStep1Score(0.5f);   // 4.5 of 9.9: 3
        Assert.Equal(3, GameDataPizza.PizzaStep1Score);
        for (int i = 0; i < 9; i++) GameDataPizza.CaculatePizzaStep1Score(0.5f);   // 9.0 of 9.9: 1
        Assert.Equal(1, GameDataPizza.PizzaStep1Score);
        Assert.Equal(9f, GameDataPizza.TotalPizzaDistance, 4);
    }

    /// <summary>
    /// Two counts share each score: 0 and 1 give one, up to 8 and 9 giving five.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 4)]
    [InlineData(7, 4)]
    [InlineData(8, 5)]
    [InlineData(9, 5)]
    public void RightToppingsOfNineMakeTheSecondScore(int right, int score)
    {
        using var w = new TestWorld();
        GameDataPizza.PizzaStep2Score = -1;
        for (int i = 0; i < 9; i++)
        {
            if (i == 8) Assert.Equal(-1, GameDataPizza.PizzaStep2Score);
            // The first `right` calls pass true and the rest false, so with 5 the calls 0 to 4 are
            // right and the score is three.
            GameDataPizza.CaculatePizzaStep2Score(i < right);
        }

        Assert.Equal(score, GameDataPizza.PizzaStep2Score);
        Assert.Equal(0, GameDataPizza.Step2Count);
        Assert.Equal(right, GameDataPizza.RightFoodTime);
        Assert.Equal(new[] { "UpdateHeart2" }, w.LogLines.Select(l => l.Text));
    }

    /// <summary>
    /// The first nine reach the top score, then the second nine raise the count to 18, beyond the
    /// table, and the zero replaces it.
    /// </summary>
    [Fact]
    public void RightToppingsAreNotClearedSoTenOrMoreScoreZero()
    {
        using var w = new TestWorld();
        for (int i = 0; i < 18; i++) GameDataPizza.CaculatePizzaStep2Score(true);
        Assert.Equal(0, GameDataPizza.PizzaStep2Score);
        Assert.Equal(18, GameDataPizza.RightFoodTime);
    }

    /// <summary>
    /// Only exact marks count, not the ranges between them: 200 lies between 180 and 210, which
    /// score five and four, yet gets one, as does 180.01.
    /// </summary>
    [Theory]
    [InlineData(180f, 5)]
    [InlineData(150f, 4)]
    [InlineData(120f, 4)]
    [InlineData(210f, 4)]
    [InlineData(90f, 3)]
    [InlineData(240f, 3)]
    [InlineData(60f, 2)]
    [InlineData(270f, 2)]
    [InlineData(200f, 1)]
    [InlineData(30f, 1)]
    [InlineData(0f, 1)]
    [InlineData(180.01f, 1)]
    public void TheOvenScoresItsMarksExactly(float seconds, int score)
    {
        using var w = new TestWorld();
        GameDataPizza.OvenSeconds = seconds;
        GameDataPizza.CaculatePizzaStep3Score();
        Assert.Equal(score, GameDataPizza.PizzaStep3Score);
    }

    /// <summary>
    /// The share of hits decides: from 0.7 five, from 0.5 four, from 0.4 three, from 0.3 two, below
    /// that one. With no taps the score is one even for three hits, where a plain float division
    /// would give infinity.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 5)]
    [InlineData(9, 10, 5)]
    [InlineData(10, 10, 5)]    // every tap a hit
    [InlineData(12, 10, 5)]    // more hits than taps
    [InlineData(69, 100, 4)]
    [InlineData(5, 10, 4)]
    [InlineData(49, 100, 3)]
    [InlineData(4, 10, 3)]
    [InlineData(39, 100, 2)]
    [InlineData(3, 10, 2)]
    [InlineData(29, 100, 1)]   // the band from 0.2 to 0.3
    [InlineData(2, 10, 1)]
    [InlineData(1, 10, 1)]
    [InlineData(0, 10, 1)]
    [InlineData(0, 0, 1)]      // no tap at all
    [InlineData(3, 0, 1)]
    public void SkeweringAccuracyScoresOneToFive(int hits, int taps, int score)
    {
        using var w = new TestWorld();
        GameDataPizza.StabTimes = hits;
        GameDataPizza.StabTrailTimes = taps;

        GameDataPizza.CaculateBBQStep1Score();

        Assert.Equal(score, GameDataPizza.PizzaStep1Score);
        // The log text is matched exactly, including the missing space before the second number.
        Assert.Equal(new[] { $"StabTimes {hits} StabTrailTimes{taps}" }, w.LogLines.Select(l => l.Text));
    }

    /// <summary>
    /// The steps are uneven: 4 and 6 both give four, 7 and 8 give five, and 9 drops back to one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(6, 4)]
    [InlineData(7, 5)]
    [InlineData(8, 5)]
    [InlineData(9, 1)]
    public void PiecesInTheRightOrderMakeTheSecondBBQScore(int correct, int score)
    {
        using var w = new TestWorld();
        GameDataPizza.StabCorrectTimes = correct;
        GameDataPizza.CaculateBBQStep2Score();
        Assert.Equal(score, GameDataPizza.PizzaStep2Score);
        Assert.Equal(new[] { $"StabCorrectTimes {correct}" }, w.LogLines.Select(l => l.Text));
    }

    /// <summary>
    /// Limits are 1.0, 1.1, 1.2 and 1.3 times the best time of 35, each included in the better
    /// band: 38.5 scores four, 38.51 three. Finishing early costs nothing, so 0 still scores five.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(35f, 5)]
    [InlineData(35.01f, 4)]
    [InlineData(38.5f, 4)]
    [InlineData(38.51f, 3)]
    [InlineData(42f, 3)]
    [InlineData(42.01f, 2)]
    [InlineData(45.5f, 2)]     // 1.3 × 35 in single precision is 45.5, not a hair below it
    [InlineData(45.51f, 1)]
    [InlineData(60f, 1)]
    public void GrillTimeAgainstTheBestTime(float finish, int score)
    {
        using var w = new TestWorld();
        GameDataPizza.CaculateBBQStep3Score(finish);
        Assert.Equal(score, GameDataPizza.PizzaStep3Score);
    }

    /// <summary>
    /// With the demand D at 0.5, the thirds end near 0.167, 0.333 and 0.5 and score three, two and
    /// one. The edges themselves belong to no band and score zero, as does anything outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-0.1f, 0)]
    [InlineData(0.1f, 3)]
    [InlineData(0.5f / 3f, 0)]        // D/3 exactly
    [InlineData(0.2f, 2)]
    [InlineData(2f * 0.5f / 3f, 0)]   // 2D/3 exactly
    [InlineData(0.4f, 1)]
    [InlineData(0.49f, 1)]
    [InlineData(0.5f, 0)]             // D itself
    [InlineData(0.8f, 0)]
    public void WrapDistanceScoresZeroToThree(float distance, int score)
    {
        using var w = new TestWorld();
        // The piece number must not affect the score.
        foreach (var piece in new[] { 1, 2, 3 })
            Assert.Equal(score, GameData2.CalculateScoreByDistance(distance, piece));
    }

    /// <summary>
    /// With D at 3 the thirds end at 1, 2 and 3. At the initial 0.5 all three distances would score
    /// zero, so the scores show that the field is read.
    /// </summary>
    [Fact]
    public void WrapDistanceFollowsTheDemand()
    {
        using var w = new TestWorld();
        GameData2.DistanceDemand = 3f;
        Assert.Equal(3, GameData2.CalculateScoreByDistance(0.9f, 1));
        Assert.Equal(2, GameData2.CalculateScoreByDistance(1.5f, 1));
        Assert.Equal(1, GameData2.CalculateScoreByDistance(2.5f, 1));
    }

    /// <summary>
    /// The ratio of time passed to total earns two from one third, included, up to two thirds,
    /// excluded; otherwise one. An empty bar divides 1 by 0, which in floats is infinity and not an
    /// exception, and so scores one.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 2)]
    [InlineData(0f, 10f, 1)]
    [InlineData(10f, 10f, 1)]
    [InlineData(1f, 3f, 2)]      // one third exactly
    [InlineData(2f, 3f, 1)]      // two thirds exactly
    [InlineData(1.99f, 3f, 2)]
    [InlineData(0.99f, 3f, 1)]
    [InlineData(12f, 10f, 1)]
    [InlineData(1f, 0f, 1)]      // an empty bar
    public void SteamerAndFryerRateTheBarBetweenOneAndTwoThirds(float pass, float total, int score)
    {
        using var w = new TestWorld();
        GameData2.FriedTimePass = pass;
        GameData2.TotalFriedTime = total;

        Assert.Equal(score, GameData2.GetScoreByLevel(7));
        // The ratio is logged in the invariant culture, so the expected text must be too, or a
        // machine with decimal commas would fail here.
        Assert.Equal(new[] { (pass / total).ToString(System.Globalization.CultureInfo.InvariantCulture) }, w.LogLines.Select(l => l.Text));
    }
}
