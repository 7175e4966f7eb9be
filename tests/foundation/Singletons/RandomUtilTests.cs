/*
 * Checks the random helpers: Range draws one integer from start up to but not including end,
 * leaving out filtered values, and the two NonRepetitive methods draw several without taking a
 * position twice. The tests either pick inputs with one possible answer or repeat the draw and
 * check what the results have in common. Each opens a TestWorld before drawing.
 */
using Quorvane.Foundation.Singletons;

namespace Quorvane.Foundation.Tests.Singletons;

public class RandomUtilTests
{
    /// <summary>
    /// When a filter leaves nothing, the result is start - 1, a value outside the range: 0 gives
    /// -1, 7 gives 6. With no filter or an empty one, an empty or reversed range gives start
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 }, -1)]   // every value filtered out
    [InlineData(5, 5, new[] { 1 }, 4)]          // empty range with a filter
    [InlineData(7, 2, new[] { 3 }, 6)]          // reversed range with a filter
    [InlineData(5, 5, new int[0], 5)]           // empty range, empty filter: the engine's draw gives start
    [InlineData(9, 4, null, 9)]                 // reversed range, no filter
    [InlineData(4, 5, new[] { 9 }, 4)]          // one value left
    public void RangeAtItsEdges(int start, int end, int[]? filter, int expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, RandomUtil.Range(start, end, filter));
    }

    [Theory]
    [InlineData(0, 3, null, new[] { 0, 1, 2 })]
    [InlineData(0, 3, new int[0], new[] { 0, 1, 2 })]
    [InlineData(0, 5, new[] { 1, 3 }, new[] { 0, 2, 4 })]
    [InlineData(-2, 2, new[] { -2, 0, 7 }, new[] { -1, 1 })]
    public void RangeDrawsEveryValueLeftAndNothingElse(int start, int end, int[]? filter, int[] allowed)
    {
        using var w = new TestWorld();
        var seen = new HashSet<int>();
        // At most three values are allowed in these cases, so 400 draws all but surely show each
        // of them.
        for (int i = 0; i < 400; i++) seen.Add(RandomUtil.Range(start, end, filter));
        Assert.Equal(allowed.OrderBy(v => v), seen.OrderBy(v => v));
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(10, 20, 3)]
    [InlineData(-3, 3, 6)]
    public void NonRepetitiveRangeGivesDistinctValuesOfTheRange(int start, int end, int size)
    {
        using var w = new TestWorld();
        for (int round = 0; round < 50; round++)
        {
            var got = RandomUtil.NonRepetitiveRange(start, end, size);
            Assert.Equal(size, got.Length);
            Assert.Equal(size, got.Distinct().Count());
            Assert.All(got, v => Assert.InRange(v, start, end - 1));
        }
    }

    [Fact]
    public void NonRepetitiveRangeShufflesAndFollowsTheSharedGenerator()
    {
        using var w = new TestWorld();
        var orders = new HashSet<string>();
        for (int i = 0; i < 30; i++) orders.Add(string.Join(",", RandomUtil.NonRepetitiveRange(0, 5, 5)));
        // Five values have 120 possible orders, so 30 shuffles should give far more than five
        // different ones.
        Assert.True(orders.Count > 5, "the order of drawing should vary");

        Rng.InitState(99);
        var a = RandomUtil.NonRepetitiveRange(0, 50, 10);
        // Seeding again with the same number replays the draw, which holds only while the method
        // takes its randomness from Rng.
        Rng.InitState(99);
        Assert.Equal(a, RandomUtil.NonRepetitiveRange(0, 50, 10));
    }

    /// <summary>
    /// Asking for more than the range holds, such as 5 out of the four values 0 to 3, gives an
    /// empty array, not a shorter one or an exception.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(0, 4, 5)]
    [InlineData(0, 4, 0)]
    [InlineData(0, 4, -1)]
    [InlineData(5, 1, 2)]
    public void NonRepetitiveRangeIsEmptyWhenItCannotBeDone(int start, int end, int size)
    {
        using var w = new TestWorld();
        Assert.Empty(RandomUtil.NonRepetitiveRange(start, end, size));
    }

    [Fact]
    public void NonRepetitiveArrayTakesDistinctPositionsNotDistinctValues()
    {
        using var w = new TestWorld();
        var results = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            var got = RandomUtil.NonRepetitiveArray(new[] { 7, 7, 8 }, 2);
            Assert.Equal(2, got.Length);
            Assert.True(got.Count(v => v == 8) <= 1);
            results.Add(string.Join(",", got));
        }
        // 7,7 is allowed because the two 7s sit at different positions. Drawn evenly, it comes up
        // in 2/3 × 1/2 = 1/3 of the rounds, so 200 rounds are ample.
        Assert.Contains("7,7", results);
        Assert.Contains("7,8", results);
        Assert.Contains("8,7", results);
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new[] { 1, 2 }, 0)]
    [InlineData(new int[0], 1)]
    [InlineData(null, 1)]
    public void NonRepetitiveArrayIsEmptyWhenItCannotBeDone(int[]? array, int size)
    {
        using var w = new TestWorld();
        Assert.Empty(RandomUtil.NonRepetitiveArray(array, size));
    }
}
