/*
 * Checks when delayed method calls fire, in what order within a frame, and what cancels them. A
 * small behaviour says a word from each method, and the journal notes the frame it was said in. At
 * 60 frames a second, a delay asked for after frame 1 ends in frame 4 for 0.05 s and in frame 7
 * for 0.1 s. The journal is begun before the calls, so that it catches their words.
 */
using System.Collections;

namespace Quorvane.Platform.Tests;

public class InvokeTests
{
    static string Join(IEnumerable<string> lines) => string.Join(" ", lines);

    public sealed class Caller : Behaviour
    {
        public void Ping() => Journal.Say("ping");
        public void Pong() => Journal.Say("pong");
        void Later() => Journal.Say("later"); // private methods can be invoked too
    }

    /// <summary>
    /// The caller sits on a child, so a test can deactivate the parent and leave the object's own
    /// switch alone.
    /// </summary>
    static Caller MakeCaller(out GameObject parent)
    {
        parent = new GameObject("P");
        var go = new GameObject("C");
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<Caller>();
    }

    /// <summary>
    /// The routine starts after Invoke is called, yet resumes before the ping in frame 3: the
    /// frame's phases set the order, not who asked first.
    /// </summary>
    [Fact]
    public void InvokeWithNoDelayRunsInTheNextFrameAfterTheRoutinesNeverInsideTheCall()
    {
        using var w = new TestWorld();
        IEnumerator Routine() { yield return null; Journal.Say("routine"); }
        var scene = Unique.Scene(() =>
        {
            var s = Build.Probe("S");
            var c = s.gameObject.AddComponent<Caller>();
            s.InUpdateOf(2, p =>
            {
                c.Invoke("Ping", 0f);
                p.StartCoroutine(Routine());
                Journal.Say("asked");
            });
        });
        w.Load(scene);
        var j = Journal.Begin("Update", "LateUpdate", "[animate]");

        w.Step(2);

        Assert.Equal("S.Update asked [animate] S.LateUpdate", Join(j.InFrame(2)));
        Assert.Equal("S.Update routine ping [animate] S.LateUpdate", Join(j.InFrame(3)));
    }

    [Fact]
    public void EveryPendingInvokeOfOneNameFiresAtItsOwnTime()
    {
        using var w = new TestWorld();
        var c = MakeCaller(out _);
        w.Step();
        var j = Journal.Begin();

        // The same name asked twice for the same time is kept twice, so frame 4 has two pings.
        c.Invoke("Ping", 0.05f);
        c.Invoke("Ping", 0.05f);
        c.Invoke("Ping", 0.1f);
        c.Invoke("Later", 0.1f);
        w.Step(20);

        // 0.05 s is three frames after frame 1, 0.1 s six
        Assert.Equal(new[] { 4, 4, 7 }, j.FramesOf("ping"));
        Assert.Equal(new[] { 7 }, j.FramesOf("later"));
    }

    /// <summary>
    /// Repeats are due at delay + n * rate counted from the call, not from the last firing. With no
    /// delay the first waits for frame 2, but the next is still due 0.1 s after the call, in frame
    /// 7, then 13 and 19. Twenty steps end at frame 21, so a firing due in frame 22 is not listed.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f, new[] { 4, 10, 16 })]
    [InlineData(0f, 0.1f, new[] { 2, 7, 13, 19 })]
    [InlineData(0.2f, 0.05f, new[] { 13, 16, 19 })]
    public void InvokeRepeatingFiresAfterTheDelayThenEveryRate(float delay, float rate, int[] frames)
    {
        using var w = new TestWorld();
        var c = MakeCaller(out _);
        w.Step();
        var j = Journal.Begin();

        c.InvokeRepeating("Ping", delay, rate);
        w.Step(20);

        Assert.Equal(frames, j.FramesOf("ping"));
        Assert.True(c.IsInvoking("Ping"));
    }

    /// <summary>Pending: Ping in 0.1 s and 0.2 s, Pong in 0.1 s; then one cancel, what IsInvoking says right after it, and what fired.</summary>
    [Theory]
    [InlineData("nothing", true, true, true, 2, 1)]
    [InlineData("Ping", false, true, true, 0, 1)]
    [InlineData("Pong", true, false, true, 2, 0)]
    [InlineData("Missing", true, true, true, 2, 1)]
    [InlineData("all", false, false, false, 0, 0)]
    [InlineData("Ping, once the first has fired", false, false, false, 1, 1)]
    public void CancelInvokeDropsOneNameOrAllAndIsInvokingTellsWhatIsPending(
        string cancel, bool pingPending, bool pongPending, bool anyPending, int pings, int pongs)
    {
        using var w = new TestWorld();
        var c = MakeCaller(out _);
        w.Step();
        var j = Journal.Begin();
        c.Invoke("Ping", 0.1f);
        c.Invoke("Ping", 0.2f);
        c.Invoke("Pong", 0.1f);
        Assert.True(c.IsInvoking("Ping") && c.IsInvoking("Pong") && c.IsInvoking());
        Assert.False(c.IsInvoking("Missing"));

        switch (cancel)
        {
            case "all": c.CancelInvoke(); break;
            // Six steps reach frame 7, where the first Ping and the Pong fire. The cancel then
            // removes the Ping due at 0.2 s.
            case "Ping, once the first has fired": w.Step(6); c.CancelInvoke("Ping"); break;
            case "nothing": break;
            // The word itself is the method name to cancel; one with nothing pending changes
            // nothing.
            default: c.CancelInvoke(cancel); break;
        }
        Assert.Equal(pingPending, c.IsInvoking("Ping"));
        Assert.Equal(pongPending, c.IsInvoking("Pong"));
        Assert.Equal(anyPending, c.IsInvoking());

        // Half a second goes past the latest call, due at 0.2 s, so the counts are final.
        w.Step(30);
        Assert.Equal(pings, j.Count("ping"));
        Assert.Equal(pongs, j.Count("pong"));
        Assert.False(c.IsInvoking());
    }

    /// <summary>
    /// After frame 1: Ping in 0.1 s, Pong every 0.05 s, the object destroyed in 0.3 s; then the change.
    /// Delayed calls and destroys keep their time whether the object runs or not; only the
    /// behaviour's own end stops its calls.
    /// </summary>
    [Theory]
    [InlineData("no change", 1, 6)]
    [InlineData("deactivate the object", 1, 6)]
    [InlineData("deactivate the parent", 1, 6)]
    [InlineData("disable the behaviour", 1, 6)]
    [InlineData("destroy the behaviour", 0, 0)]
    public void PendingInvokesAndDelayedDestroysStillRunOnADeactivatedObject(string change, int pings, int pongs)
    {
        using var w = new TestWorld();
        var c = MakeCaller(out var parent);
        var go = c.gameObject;
        w.Step();
        var j = Journal.Begin();

        c.Invoke("Ping", 0.1f);
        c.InvokeRepeating("Pong", 0.05f, 0.05f);
        // Pong is due in frames 4, 7, 10, 13, 16 and 19, and the destroy falls in frame 19 too.
        // Six pongs are expected, so a frame's calls must run before its destroys.
        EngineObject.Destroy(go, 0.3f);
        switch (change)
        {
            case "deactivate the object": go.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "disable the behaviour": c.enabled = false; break;
            case "destroy the behaviour": EngineObject.Destroy(c); break;
        }
        // This reaches frame 18, one short of the destroy. The variable is never reassigned, so
        // the null comparison tells whether the engine object still lives.
        w.Step(17);
        Assert.True(go != null);
        w.Step();
        Assert.True(go == null);
        w.Step(10);

        Assert.Equal(pings, j.Count("ping"));
        Assert.Equal(pongs, j.Count("pong"));
        Assert.Equal(0, w.Engine.PendingInvokeCount);
    }

    [Fact]
    public void InvokingAMethodThatDoesNotExistIsLoggedAndLeavesNothingPending()
    {
        using var w = new TestWorld();
        var c = MakeCaller(out _);

        // The call itself does not throw; the mistake shows as a logged error that names the
        // method.
        c.Invoke("NoSuchMethod", 0f);
        w.Step(2);

        Assert.False(c.IsInvoking("NoSuchMethod"));
        Assert.Equal(0, w.Engine.PendingInvokeCount);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("NoSuchMethod"));
    }
}
