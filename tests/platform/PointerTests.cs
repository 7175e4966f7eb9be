/*
 * Drives a simulated pointer through a TestWorld and checks which object gets its callbacks, in
 * what order and on which frames. Button makes a collider that carries a MouseLog, the tests move
 * the pointer through w.Driver, and the recorded Events, or Story for the order alone, are
 * compared with what is expected. The world is created first, then the camera, then the buttons
 * the pointer is to hit.
 */
using System.Numerics;
using static Quorvane.Platform.Tests.Phys;

namespace Quorvane.Platform.Tests;

public class PointerTests
{
    /// <summary>Writes down the pointer callbacks its object gets, each with the frame.</summary>
    public sealed class MouseLog : Behaviour
    {
        public readonly List<(int frame, string what)> Events = new();
        protected override void OnMouseDown() => Events.Add((Time.frameCount, "Down"));
        protected override void OnMouseDrag() => Events.Add((Time.frameCount, "Drag"));
        protected override void OnMouseUp() => Events.Add((Time.frameCount, "Up"));
        protected override void OnMouseUpAsButton() => Events.Add((Time.frameCount, "UpAsButton"));
        public string Story => string.Join(" ", Events.Select(e => e.what));
    }

    /// <summary>
    /// Thing places the object in 2D, so the depth is set afterwards; z decides which of two
    /// overlapping buttons lies nearer the camera.
    /// </summary>
    static MouseLog Button(string name, Vector2 at, float z = 0, bool trigger = false)
    {
        var go = Thing(name, at, Side.S, trigger, log: false);
        go.transform.position = new Vector3(at, z);
        return go.AddComponent<MouseLog>();
    }

    /// <summary>
    /// Only the release point differs between the cases. (-3.2, 0.2) is still over A, so UpAsButton
    /// comes just before Up. Over B or over empty space A gets a plain Up, and B hears nothing
    /// although the pointer ended on it.
    /// </summary>
    [Theory]
    [InlineData("A", "Down Drag Drag Drag Drag Drag UpAsButton Up")]
    [InlineData("B", "Down Drag Drag Drag Drag Drag Up")]
    [InlineData("nothing", "Down Drag Drag Drag Drag Drag Up")]
    public void ThePressedObjectGetsDownADragEveryHeldFrameAndTheUp(string releaseOver, string expected)
    {
        using var w = new TestWorld();
        MainCamera();
        var a = Button("A", new Vector2(-3, 0));
        var b = Button("B", new Vector2(3, 0));
        w.Step();
        var to = releaseOver switch { "A" => new Vector2(-3.2f, 0.2f), "B" => new Vector2(3, 0), _ => new Vector2(0, 3) };

        w.Driver.Press(new Vector2(-3, 0));
        // The base for the frame checks: five drags fall on down + 1 to down + 5 and Up on down +
        // 6, so the release frame carries no Drag.
        int down = Time.frameCount;
        w.Driver.DragTo(to, frames: 5);
        w.Driver.Release();
        // Idle frames after the release, in which a stray late callback would show up in the
        // story.
        w.Step(3);

        Assert.Equal(expected, a.Story);
        Assert.Empty(b.Events);
        Assert.Equal(Enumerable.Range(down + 1, 5), a.Events.Where(e => e.what == "Drag").Select(e => e.frame));
        Assert.Equal(down + 6, a.Events.Single(e => e.what == "Up").frame);
    }

    public enum Case { TopOfTwo, Trigger, DisabledCollider, DisabledBehaviour, InactiveTop, TimeScaleZero, LayerTwo }

    [Theory]
    [InlineData(Case.TopOfTwo, "Top")]
    [InlineData(Case.Trigger, "Top")]
    [InlineData(Case.DisabledCollider, "Bottom")]
    [InlineData(Case.DisabledBehaviour, "")]
    [InlineData(Case.InactiveTop, "Bottom")]
    [InlineData(Case.TimeScaleZero, "Top")]
    [InlineData(Case.LayerTwo, "Bottom")]
    public void ATapGoesToTheColliderNearestTheCamera(Case setup, string expected)
    {
        using var w = new TestWorld();
        MainCamera();
        var bottom = Button("Bottom", Vector2.Zero, z: 1);
        // The lower z is nearer the camera, so Top at -1 covers Bottom at 1.
        var top = Button("Top", Vector2.Zero, z: -1, trigger: setup == Case.Trigger);
        switch (setup)
        {
            case Case.DisabledCollider: top.GetComponent<Collider2D>()!.enabled = false; break;
            // Unlike a disabled collider, a disabled behaviour still blocks: its collider takes
            // the tap, nobody hears it, and it does not fall through to Bottom. Hence the empty
            // expectation.
            case Case.DisabledBehaviour: top.enabled = false; break;
            case Case.InactiveTop: top.gameObject.SetActive(false); break;
            case Case.TimeScaleZero: Time.timeScale = 0; break;
            case Case.LayerTwo: top.gameObject.layer = 2; break;
        }
        w.Step();
        w.Driver.Tap(new Vector2(0.2f, -0.2f));

        // If both had logged, the names would join to "Bottom Top", which no case expects, so this
        // also proves that the other button stayed silent.
        var got = new[] { bottom, top }.Where(m => m.Events.Count > 0).ToArray();
        Assert.Equal(expected, string.Join(" ", got.Select(m => m.name)));
        foreach (var m in got) Assert.Equal("Down UpAsButton Up", m.Story);
    }

    [Fact]
    public void APressOnNothingGivesNothingEvenIfReleasedOverACollider()
    {
        using var w = new TestWorld();
        MainCamera();
        var a = Button("A", new Vector2(2, 0));
        w.Driver.Drag(new Vector2(-2, 0), new Vector2(2, 0), frames: 4);
        Assert.Empty(a.Events);
    }

    /// <summary>
    /// The target is fixed at the press, so drags and Up go on without a collider. UpAsButton is
    /// absent, because a switched-off collider cannot be found under the pointer at the release.
    /// </summary>
    [Fact]
    public void TheDraggedObjectKeepsGettingCallbacksAfterItsColliderIsSwitchedOff()
    {
        using var w = new TestWorld();
        MainCamera();
        var piece = Button("Piece", Vector2.Zero);
        w.Driver.Press(Vector2.Zero);
        piece.GetComponent<Collider2D>()!.enabled = false; // picked up: it no longer blocks what lies under it
        w.Driver.DragTo(new Vector2(1, 0), frames: 2);
        w.Driver.Release();
        Assert.Equal("Down Drag Drag Up", piece.Story);
    }
}
