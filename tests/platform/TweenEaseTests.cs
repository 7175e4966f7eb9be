/*
 * Checks the easing curves by calling Easing.Evaluate directly, with no world and no frames. One
 * test runs over the whole Ease enum and pins the ends of each curve, a table pins chosen points
 * to four decimals, and the last test looks at the shape of the back and bounce curves.
 */
namespace Quorvane.Platform.Tests;

public class TweenEaseTests
{
    /// <summary>
    /// Reads the enum at run time, so a newly added Ease is tested without a change here. xUnit
    /// wants an object array of arguments per case.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        // The end is compared to 5 decimals because a formula may miss 1 by a rounding error; the
        // start has to be exactly 0.
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // outside the range it holds the ends
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f), 5);
    }

    /// <summary>Midpoints worked out by hand from each curve's formula.</summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    public void MidpointsFollowTheCurve(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void BackOvershootsPastTheEndAndBounceNeverLeavesTheRange()
    {
        // Samples 0.01 to 0.99 and leaves out the ends, which the test over the enum covers.
        var back = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(Ease.OutBack, i / 100f)).ToArray();
        var bounce = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(Ease.OutBounce, i / 100f)).ToArray();
        // The table above gives 1.0877 at 0.5, one of the samples, so the peak is at least that.
        Assert.True(back.Max() > 1.05f);
        Assert.All(bounce, v => Assert.InRange(v, 0f, 1f));
        // a larger overshoot goes further
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f, 3f) > Easing.Evaluate(Ease.OutBack, 0.6f));
    }
}
