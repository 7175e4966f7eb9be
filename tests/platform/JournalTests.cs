namespace Quorvane.Platform.Tests;

/// <summary>
/// A journal belongs to the world its test made: the next test's world records nothing into it, so
/// one test's probes and frame marks never add lines (and garbage) to another's frames.
/// </summary>
public class JournalTests
{
    [Fact]
    public void AJournalBegunInOneWorldTakesNothingFromTheNextAndTheNextStartsEmpty()
    {
        Journal earlier;
        using (var first = new TestWorld())
        {
            first.Load(Unique.Scene(() => Build.Probe("A")));
            earlier = Journal.Begin("Update", "[animate]", "[draw]");
            first.Step(2);
            Assert.Equal("A.Update [animate] [draw]", string.Join(" ", earlier.InFrame(2)));
        }
        int kept = earlier.Lines.Length;

        using var w = new TestWorld();
        w.Load(Unique.Scene(() => Build.Probe("B")));
        w.Step(3);

        Assert.Equal(kept, earlier.Lines.Length);
        Assert.NotSame(earlier, Journal.Current);
        // a journal nobody began keeps the probes' callbacks and none of the frame's marks
        Assert.Contains("B.Update", Journal.Current.Lines);
        Assert.All(Journal.Current.Lines, l => Assert.StartsWith("B.", l));
    }
}
