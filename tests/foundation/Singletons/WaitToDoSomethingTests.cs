/*
 * Checks the delayed call: WaitForTimeToDo logs the wait at once, returns, and runs the action
 * once when enough game time has passed. Waits advance only as the world is stepped, so the tests
 * start their waits on WaitToDoSomething.Instance, step, and then look at what ran.
 */
using Quorvane.Foundation.Singletons;

namespace Quorvane.Foundation.Tests.Singletons;

public class WaitToDoSomethingTests
{
    const string Empty = "FoundationTest_WaitEmpty";

    [Theory]
    [InlineData(1.5f, "等待1.5秒")]
    [InlineData(2f, "等待2秒")]
    [InlineData(0f, "等待0秒")]
    [InlineData(0.1f, "等待0.1秒")]
    [InlineData(12.25f, "等待12.25秒")]
    public void TheWaitIsLoggedDuringTheCallInItsShortestForm(float seconds, string line)
    {
        using var w = new TestWorld();
        bool ran = false;

        WaitToDoSomething.Instance.WaitForTimeToDo(seconds, () => ran = true);

        // The whole log is compared, so the wait line must be the only one; 2f is written as 2,
        // with no trailing zero.
        Assert.Equal(new[] { line }, w.LogLines.Select(l => l.Text));
        Assert.False(ran);
    }

    /// <summary>
    /// StepSeconds counts unscaled time, so the action falls due at wait / timeScale: 1.5 / 0.5 = 3
    /// s, bracketed by 2.95 and 3.05, and 1.5 / 2 = 0.75 s, bracketed by 0.7 and 0.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, 1.45f, 1.55f)]
    [InlineData(0.5f, 1.5f, 2.95f, 3.05f)]
    [InlineData(2f, 1.5f, 0.7f, 0.8f)]
    public void TheActionRunsAfterThatMuchGameTime(float timeScale, float wait, float notYet, float done)
    {
        using var w = new TestWorld();
        Time.timeScale = timeScale;
        int runs = 0;
        WaitToDoSomething.Instance.WaitForTimeToDo(wait, () => runs++);

        w.StepSeconds(notYet);
        Assert.Equal(0, runs);
        w.StepSeconds(done - notYet);
        Assert.Equal(1, runs);
        w.StepSeconds(2f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AtTimeScaleZeroNothingComesDueUntilTimeMovesAgain()
    {
        using var w = new TestWorld();
        int runs = 0;
        WaitToDoSomething.Instance.WaitForTimeToDo(0.5f, () => runs++);
        // Time stops after the wait has begun, and the ten seconds stepped next count for nothing
        // towards it.
        Time.timeScale = 0f;

        w.StepSeconds(10f);
        Assert.Equal(0, runs);

        Time.timeScale = 1f;
        w.StepSeconds(0.6f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AZeroWaitRunsOnALaterFrameAndWaitsEndInDeadlineOrder()
    {
        using var w = new TestWorld();
        var order = new List<string>();
        var runner = WaitToDoSomething.Instance;
        runner.WaitForTimeToDo(1f, () => order.Add("late"));
        runner.WaitForTimeToDo(0f, () => order.Add("now"));
        runner.WaitForTimeToDo(0.5f, () => order.Add("soon"));
        Assert.Empty(order);

        // The waits were started as late, now, soon, so the order seen below can come only from
        // their deadlines.
        w.Step();
        Assert.Equal(new[] { "now" }, order);
        w.StepSeconds(1.1f);
        Assert.Equal(new[] { "now", "soon", "late" }, order);
    }

    [Fact]
    public void TheWaitSurvivesASceneLoad()
    {
        using var w = new TestWorld();
        SceneRegistry.Register(Empty, () => new GameObject("Scenery"));
        int runs = 0;
        WaitToDoSomething.Instance.WaitForTimeToDo(1f, () => runs++);

        w.Load(Empty);
        w.StepSeconds(1.1f);

        Assert.Equal(1, runs);
        Assert.True(WaitToDoSomething.Instance.gameObject.isKeptAcrossLoads);
    }

    [Fact]
    public void WithNoActionItLogsWaitsAndDoesNothingMore()
    {
        using var w = new TestWorld();
        WaitToDoSomething.Instance.WaitForTimeToDo(2f, null);
        w.StepSeconds(2.5f);

        Assert.Equal(new[] { "等待2秒" }, w.LogLines.Select(l => l.Text));
        // No routine is left behind once the wait has ended, though there was nothing to run.
        Assert.Equal(0, w.Engine.PendingRoutineCount);
    }
}
