/*
 * Checks how SendMessage picks and calls methods by name, and how the engine goes on after a
 * behaviour throws. The small behaviours below are receivers that record what reached them or
 * throw on purpose. A test builds objects directly or through a scene, sends a message or steps
 * frames, then reads the receiver's field and the world's captured log. The log is part of the
 * result: an empty one shows that an unmatched message was silently passed over.
 */
namespace Quorvane.Platform.Tests;

public class MessageTests
{
    public sealed class Ear : Behaviour
    {
        public int heard;
        public void Hear() => heard++;
    }

    /// <summary>
    /// The methods differ in parameter type, number and visibility, and the field keeps a
    /// description of the one that ran. It stays null when none was called.
    /// </summary>
    public sealed class Taker : Behaviour
    {
        public string? got;
        public void TakeInt(int n) => got = $"int {n}";
        public void TakeText(string? s) => got = $"text {s ?? "null"}";
        public void TakeAny(object? o) => got = $"any {o ?? "null"}";
        public void TakeNothing() => got = "nothing";
        public void Take(int n) => got = $"Take int {n}";
        public void Take(string s) => got = $"Take text {s}";
        public void TakeTwo(int a, int b) => got = "two";
        void Hidden() => got = "hidden";
    }

    /// <summary>
    /// Shares the method name Hear with Ear, so a single message reaches both when they sit on one
    /// object.
    /// </summary>
    public sealed class BadEar : Behaviour
    {
        public void Hear() => throw new InvalidOperationException("this ear is broken");
    }

    public sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("update went wrong");
    }

    [Theory]
    [InlineData("enabled component", 1)]
    [InlineData("disabled component", 1)]
    [InlineData("inactive object", 0)]
    [InlineData("object under an inactive parent", 0)]
    [InlineData("destroyed component", 0)]
    public void AMessageReachesDisabledComponentsButNotInactiveObjects(string receiver, int expected)
    {
        using var w = new TestWorld();
        var parent = new GameObject("P");
        var go = new GameObject("E");
        go.transform.SetParent(parent.transform, false);
        var ear = go.AddComponent<Ear>();
        switch (receiver)
        {
            case "disabled component": ear.enabled = false; break;
            case "inactive object": go.SetActive(false); break;
            case "object under an inactive parent": parent.SetActive(false); break;
            // Destroy takes effect only when a frame runs, so without the step the component would
            // still be there to hear the message.
            case "destroyed component": EngineObject.Destroy(ear); w.Step(); break;
        }

        go.SendMessage("Hear");

        Assert.Equal(expected, ear.heard);
        Assert.Empty(w.LogLines);
    }

    [Theory]
    [InlineData(SendMessageOptions.DontRequireReceiver, false)]
    [InlineData(SendMessageOptions.RequireReceiver, true)]
    public void AMessageWithNoReceiverIsSilentUnlessOneIsRequired(SendMessageOptions options, bool logged)
    {
        using var w = new TestWorld();
        var go = new GameObject("Lonely");
        go.AddComponent<Ear>();

        go.SendMessage("NobodyHasThis", 3, options);

        // The single captured line must be an error naming the method, and with the other option
        // nothing at all may be logged.
        Assert.Equal(logged, w.LogLines.Any(l => l.Level == LogLevel.Error && l.Text.Contains("NobodyHasThis")));
        Assert.Equal(logged ? 1 : 0, w.LogLines.Count);
    }

    /// <summary>
    /// Arguments are matched by type and not converted: "5" does not reach TakeInt. Null fits a
    /// string or object parameter but not an int. A method without parameters runs and the argument
    /// is dropped, and the overloads of Take are chosen by the argument's type. Two parameters or a
    /// private method mean no call, and none of these mismatches is logged.
    /// </summary>
    [Theory]
    [InlineData("TakeInt", 5, "int 5")]
    [InlineData("TakeInt", "5", null)]
    [InlineData("TakeInt", null, null)]
    [InlineData("TakeText", "hi", "text hi")]
    [InlineData("TakeText", 5, null)]
    [InlineData("TakeText", null, "text null")]
    [InlineData("TakeAny", true, "any True")]
    [InlineData("TakeAny", null, "any null")]
    [InlineData("TakeNothing", "ignored", "nothing")]
    [InlineData("Take", 3, "Take int 3")]
    [InlineData("Take", "x", "Take text x")]
    [InlineData("TakeTwo", 1, null)]
    [InlineData("Hidden", null, null)]
    public void AMethodIsCalledWhenItTakesNoParameterOrOneTheArgumentFits(string method, object? arg, string? expected)
    {
        using var w = new TestWorld();
        var go = new GameObject("T");
        var t = go.AddComponent<Taker>();

        go.SendMessage(method, arg);

        Assert.Equal(expected, t.got);
        Assert.Empty(w.LogLines);
    }

    [Fact]
    public void AnExceptionInOneReceiverIsLoggedAndTheNextComponentStillHearsTheMessage()
    {
        using var w = new TestWorld();
        var go = new GameObject("Both");
        // The throwing component is added first, so Ear is reached only if the exception is caught
        // for that one receiver and not around the whole message.
        go.AddComponent<BadEar>();
        var ear = go.AddComponent<Ear>();

        go.SendMessage("Hear");

        Assert.Equal(1, ear.heard);
        var line = Assert.Single(w.LogLines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("BadEar.Hear", line.Text);
        Assert.Contains("this ear is broken", line.Text);
    }

    [Fact]
    public void AnExceptionInUpdateIsLoggedWithItsStackAndTheNextBehaviourStillUpdates()
    {
        using var w = new TestWorld();
        var scene = Unique.Scene(() =>
        {
            var a = new GameObject("A");
            // The thrower stands ahead of the probe on the same object and ahead of B, so both
            // depend on the failure being contained.
            a.AddComponent<Thrower>();
            a.AddComponent<Probe>();
            Build.Probe("B");
        });
        var j = Journal.Begin("Update");

        w.Load(scene);
        w.Step(2);

        Assert.Equal(new[] { 1, 2, 3 }, j.FramesOf("A.Update"));
        Assert.Equal(new[] { 1, 2, 3 }, j.FramesOf("B.Update"));
        var errors = w.LogLines.Where(l => l.Level == LogLevel.Error).ToArray();
        // Load and two steps make three frames with one error each, so a behaviour that throws is
        // not switched off and goes on being updated.
        Assert.Equal(3, errors.Length);
        Assert.All(errors, e =>
        {
            Assert.Contains("Thrower.Update on 'A'", e.Text);
            Assert.Contains("update went wrong", e.Text);
            Assert.Contains("   at ", e.Text); // the stack trace
            Assert.Contains("Thrower.Update()", e.Text);
        });
    }
}
