/*
 * Checks how the time left turns into a score, a score into stars, and a clear into saved
 * progress. The score, star and clock rules are tested with plain values alone, while the record
 * and clear tests need a TestWorld because they write saved data. RecordClear takes the level from
 * the saved index, so the tests set that index and load the question list before calling it.
 */
using Quorvane.Foundation.State;
using Quorvane.IqRoom.List;

namespace Quorvane.IqRoom.Tests;

/// <summary>A cleared test's score, stars, records and clock.</summary>
public class ScoreTests
{
    /// <summary>
    /// The rows with neither flag fit 30 plus 70 times left over limit, cut to a whole number: 42.7
    /// of 60 gives 49.8 + 30, so 79. Time below zero counts as zero and gives 30. The potion row
    /// gives 70 and the answer row 60, which the time left does not explain.
    /// </summary>
    [Theory]
    [InlineData(42.7f, 60f, false, false, 79, 2)]
    [InlineData(44f, 60f, false, false, 81, 3)]
    [InlineData(25.8f, 60f, false, false, 60, 1)]
    [InlineData(90f, 120f, false, false, 82, 3)]
    [InlineData(100f, 60f, true, false, 70, 2)]
    [InlineData(5f, 60f, false, true, 60, 1)]
    [InlineData(-3f, 60f, false, false, 30, 1)]
    [InlineData(60f, 60f, false, false, 100, 3)]
    public void ScoreAndStars(float left, float limit, bool potion, bool answer, int score, int stars)
    {
        Assert.Equal(score, IQScore.Of(left, limit, potion, answer));
        Assert.Equal(stars, IQScore.StarsOf(score));
    }

    [Theory]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(80, 2)]
    [InlineData(81, 3)]
    public void StarThresholds(int score, int stars) => Assert.Equal(stars, IQScore.StarsOf(score));

    /// <summary>
    /// Part seconds are dropped and not rounded, and minutes run on past 59 without turning into
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(60f, "01:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(3600f, "60:00")]
    [InlineData(0.4f, "00:00")]
    public void ClockText(float seconds, string text) => Assert.Equal(text, IQScore.Clock(seconds));

    [Fact]
    public void AKeptClockTextFollowsTheTimeAndIsMadeAgainOnlyWhenTheShownSecondChanges()
    {
        var clock = new ClockText();
        var first = clock.For(61.9f);
        Assert.Equal("01:01", first);
        // Compares the string object itself, so a second call within the same shown second must
        // hand back the kept text.
        Assert.Same(first, clock.For(61.2f));
        Assert.Equal("01:00", clock.For(60.95f));
        Assert.Equal("00:59", clock.For(59.99f));
        // A time that is not a number shows as zero, and the call after it proves that the kept
        // text recovers.
        Assert.Equal("00:00", clock.For(float.NaN));
        Assert.Equal("01:01", clock.For(61f));
    }

    [Theory]
    [InlineData(70, 81, true, 81)]
    [InlineData(81, 81, false, 81)]
    [InlineData(90, 81, false, 90)]
    public void OnlyAScoreAboveTheBestIsANewRecord(int storedBest, int score, bool record, int best)
    {
        using var w = new TestWorld();
        GameDataPizza.SetBestScore(storedBest);
        Assert.Equal(record, IQScore.RecordBest(score, out int now));
        Assert.Equal(best, now);
        Assert.Equal(best, GameDataPizza.GetBestScore());
    }

    [Fact]
    public void AClearRecordsStarsTheNextLevelAndACoin()
    {
        using var w = new TestWorld();
        HelperXML2.LoadXMLData();
        GameDataPizza.SetIQIndex(2);
        GameDataPizza.SetCoins(4);
        IQScore.RecordClear(2);
        Assert.Equal(2, GameDataPizza.ListIQ![1].Star);
        Assert.Equal(3, GameDataPizza.GetIQIndex());
        Assert.Equal(5, GameDataPizza.GetCoins());
    }

    [Fact]
    public void TheNinthTestStaysCurrentAfterItsClears()
    {
        using var w = new TestWorld();
        HelperXML2.LoadXMLData();
        GameDataPizza.SetIQIndex(9);
        IQScore.RecordClear(3);
        IQScore.RecordClear(1);
        // The stored index moves on to 10, but the getter stops at 9, so the second clear still
        // counts for the ninth test.
        Assert.Equal(10, Prefs.GetInt("IQIndex"));
        Assert.Equal(9, GameDataPizza.GetIQIndex());
        Assert.Equal(3, GameDataPizza.ListIQ![8].Star);
        Assert.Equal(2, GameDataPizza.GetCoins());
    }
}
