/*
 * Checks the random number source by drawing from it inside a test world. Range tests compare many
 * draws with the set or interval the bounds allow. The seed test replays one mixed sequence in
 * several worlds and expects equality only where the seeds match.
 */
namespace Quorvane.Platform.Tests;

public class RandomTests
{
    /// <summary>
    /// Enough draws that missing one of six integers, or an outer 2% of a float range, is
    /// practically impossible.
    /// </summary>
    const int Draws = 2000;

    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(5, 5)]
    [InlineData(7, 2)]
    public void AnIntComesFromMinUpToButNotIncludingMaxOrIsMinWhenMaxIsNotAbove(int min, int max)
    {
        using var w = new TestWorld();

        var seen = Enumerable.Range(0, Draws).Select(_ => Rng.Range(min, max)).ToHashSet();

        // Bounds -3 and 3 expect -3 to 2; 5, 5 and 7, 2 expect just the minimum.
        var expected = max > min ? Enumerable.Range(min, max - min).ToHashSet() : new HashSet<int> { min };
        Assert.Equal(expected.OrderBy(v => v), seen.OrderBy(v => v));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(10f, 10.5f)]
    [InlineData(3f, 3f)]
    public void AFloatComesFromMinToMaxBothIncludedAndSpreadsOverTheWholeRange(float min, float max)
    {
        using var w = new TestWorld();

        var values = Enumerable.Range(0, Draws).Select(_ => Rng.Range(min, max)).ToArray();

        Assert.All(values, v => Assert.InRange(v, min, max));
        float span = max - min;
        // For 10 to 10.5 the lowest draw must be at most 10.01 and the highest at least 10.49.
        Assert.True(values.Min() <= min + span * 0.02f && values.Max() >= max - span * 0.02f);
        Assert.All(new[] { Rng.value, Rng.value, Rng.value }, v => Assert.InRange(v, 0f, 1f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12345)]
    [InlineData(-7)]
    public void TheSameSeedGivesTheSameSequence(int seed)
    {
        static string Draw() => string.Join(",", Enumerable.Range(0, 30).Select(i => i % 2 == 0 ? Rng.Range(0, 1000).ToString() : Rng.Range(0f, 1f).ToString("R")));

        string first, again, other, restarted;
        using (new TestWorld(seed)) first = Draw();
        using (new TestWorld(seed)) again = Draw();
        using (new TestWorld(seed + 1)) other = Draw();
        using (new TestWorld(seed + 2))
        {
            Draw();
            // Reseeding after 30 draws under another seed must leave no trace of them.
            Rng.InitState(seed);
            restarted = Draw();
        }

        Assert.Equal(first, again);
        Assert.Equal(first, restarted);
        Assert.NotEqual(first, other);
    }
}
