/*
 * Checks how the fail screen's score rolls from one number to another: the size of each step, the
 * numbers shown on the way, the digit objects that change places, and the completion call. Step is
 * tested alone as plain arithmetic. The other tests open the basketball scene through Watch, call
 * Change and mostly let Record collect the readings frame by frame.
 */
using Quorvane.MiniGames.Basketball;

namespace Quorvane.MiniGames.Tests.Basketball;

/// <summary>The rolling score of the fail screen.</summary>
public class ShotRollingNumberTests
{
    /// <summary>
    /// The change is divided by 1.5 / 0.05 = 30 and rounded towards the larger number: 61 / 30 =
    /// 2.03 gives 3, but -45 / 30 = -1.5 gives -1. Where that would leave 0, as for 0 and -10, the
    /// step is -1.
    /// </summary>
    [Theory]
    [InlineData(45, 2)]
    [InlineData(7, 1)]
    [InlineData(90, 3)]
    [InlineData(30, 1)]
    [InlineData(60, 2)]
    [InlineData(61, 3)]
    [InlineData(1, 1)]
    [InlineData(0, -1)]
    [InlineData(-10, -1)]
    [InlineData(-45, -1)]
    [InlineData(-90, -3)]
    public void AChangeIsSplitIntoAboutThirtyStepsRoundedUp(int different, int step)
        => Assert.Equal(step, JumpingNumberTextComponent.Step(different, 1.5f, 0.05f));

    static (JumpingNumberTextComponent, List<string>) Watch(TestWorld w)
    {
        ShotPlay.Open(w);
        return (JumpingNumberTextComponent.Instance!, new List<string>());
    }

    static void Record(TestWorld w, JumpingNumberTextComponent n, List<string> seen, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Reads before stepping, so the number set by Change itself is caught. Repeated
            // readings are dropped, leaving one entry per number shown.
            var s = n.Shown();
            if (seen.Count == 0 || seen[^1] != s) seen.Add(s);
            w.Step();
        }
    }

    [Fact]
    public void CountingUpToFortyFiveGoesInStepsOfTwoAndEndsOnceAtTheTarget()
    {
        using var w = new TestWorld();
        var (n, seen) = Watch(w);
        int done = 0;
        n.OnComplete = () => done++;
        n.Change(0, 45);
        Record(w, n, seen, 150);
        // 0 is shown at the call, and the first step comes at once
        var expected = Enumerable.Range(1, 22).Select(k => (2 * k).ToString("000")).Append("045").ToList();
        // 22 steps of 2 reach 44, and the last one is cut short to show 045 instead of 046.
        Assert.Equal(expected, seen);
        Assert.Equal(1, done);
        Assert.False(n._isJumping);
    }

    [Fact]
    public void CountingDownRollsTheDigitsDownward()
    {
        using var w = new TestWorld();
        var (n, seen) = Watch(w);
        // Taken before the change, because the roll swaps the spare digit with the one on show.
        var spare = n._unactiveNumbers[1]!;
        n.Change(20, 10);
        Assert.Equal(-1, n._speed);
        Record(w, n, seen, 60);
        // The list runs from 019 down to 010. 020 is missing because the first step falls inside
        // Change.
        Assert.Equal(Enumerable.Range(10, 10).Reverse().Select(k => k.ToString("000")), seen);
        // the tens rolled once, 2 to 1: its new digit came in from above
        Assert.Same(spare, n._numbers[1]);
        Assert.Equal(0f, spare.transform.localPosition.Y, 2);
    }

    [Fact]
    public void TheSameChangeAgainIsIgnoredAndAChangeOnwardCarriesOnFromTheFirstStart()
    {
        using var w = new TestWorld();
        var (n, seen) = Watch(w);
        n.Change(0, 45);
        w.Step(5);
        int now = n._curNumber;
        n.Change(0, 45);
        // A restart would have put the number back to the first step, 2.
        Assert.Equal(now, n._curNumber);
        n.Change(45, 90);
        Assert.Equal(0, n._fromNumber);
        // The step is worked out for the whole way from 0 to 90, 90 / 30 = 3. Counting from 45
        // would have given 2.
        Assert.Equal(3, n._speed);
        // on from where it was, its first step at once
        Assert.Equal(now + 3, n._curNumber);
        Record(w, n, seen, 120);
        Assert.Equal("090", seen[^1]);
    }

    [Fact]
    public void ChangingToTheSameNumberShowsItAndEndsAtTheFirstStep()
    {
        using var w = new TestWorld();
        var (n, _) = Watch(w);
        int done = 0;
        // Must be set before Change, which here completes within the call: no frame is stepped
        // before the checks.
        n.OnComplete = () => done++;
        n.Change(0, 0);
        Assert.Equal("000", n.Shown());
        Assert.Equal(1, done);
    }
}
