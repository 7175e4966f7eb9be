/*
 * Follows MovingObject from press to landing: where it is during a drag, where it goes on release,
 * what it posts and plays, and what hint it asks for when it starts. Load registers a scene with a
 * plate, one piece and an Ear, then steps once so that they start. The tests drive the finger or a
 * probe body and read the piece's position and flags. Release over the target leads to a 0.3
 * second glide to destPos, release elsewhere to a jump to originalPos.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using static Quorvane.Foundation.Tests.DragDrop.DragScenes;

namespace Quorvane.Foundation.Tests.DragDrop;

public class MovingObjectTests
{
    const string OnePiece = "FoundationTest_DragOnePiece";

    static (MovingObject piece, Ear ear) Load(TestWorld w, string method = "Landed")
    {
        // The scene name includes the method, so each setup is registered as a scene of its own.
        Kit.Scene(OnePiece + method, () =>
        {
            Kit.MainCamera();
            SoundManager.Place();
            Zone("Plate", ZonePos, specific: false);
            Mover("Tomato", Home, method);
            Kit.NewEar("Landed");
        });
        w.Load(OnePiece + method);
        w.Step();
        return (GameObject.Find("Tomato")!.GetComponent<MovingObject>()!, GameObject.Find("Ear")!.GetComponent<Ear>()!);
    }

    [Fact]
    public void ReleasedOverTheTargetItGlidesOntoItsDestinationIn03SecondsAndPostsOnce()
    {
        using var w = new TestWorld();
        var (piece, ear) = Load(w);
        piece.clipLand = Kit.Clip("land", 0.5f);

        DragAndDrop(w, Home.XY(), ZonePos.XY());
        var releasedAt = piece.transform.position;
        Assert.True(piece.imMovingDontTouchMe, "the glide starts on the release frame");
        Assert.Equal(0, ear.Count("Landed"));

        w.StepSeconds(0.25f);
        Assert.NotEqual(Dest, piece.transform.position);
        // At 0.25 of the 0.3 seconds the glide is past halfway but not finished; the next 0.1
        // takes it beyond the end.
        Assert.True(Vector3.Distance(releasedAt, piece.transform.position) > 0.5f * Vector3.Distance(releasedAt, Dest));

        w.StepSeconds(0.1f);
        Assert.Equal(Dest, piece.transform.position);
        Assert.Equal(1, ear.Count("Landed"));
        Assert.False(piece.enabled);
        Assert.False(piece.isCollided);
        Assert.Equal("land", SoundManager.instance!.efxSource!.clip!.name);
        // Only about 0.05 seconds have passed since the landing, so the half-second clip must
        // still be running.
        Assert.True(SoundManager.instance.efxSource.isPlaying);

        w.Step(30);
        Assert.Equal(1, ear.Count("Landed"));
        Assert.Equal(Dest, piece.transform.position);
    }

    [Fact]
    public void WithNoNameItStillGlidesAndSwitchesOffButPostsAndPlaysNothing()
    {
        using var w = new TestWorld();
        var (piece, ear) = Load(w, method: "");
        piece.clipLand = Kit.Clip("land", 0.5f);

        DragAndDrop(w, Home.XY(), ZonePos.XY());
        // This ends about 0.2 seconds after the landing, when a half-second clip would still be
        // playing, so silence below means it was never started.
        w.StepSeconds(0.5f);

        Assert.Equal(Dest, piece.transform.position);
        Assert.False(piece.enabled);
        Assert.Empty(ear.Heard);
        Assert.False(SoundManager.instance!.efxSource!.isPlaying);
    }

    [Theory]
    [InlineData("elsewhere")]
    [InlineData("over the target and out again")]
    public void ReleasedAwayFromTheTargetItJumpsHomeAndCanBePickedAgain(string how)
    {
        using var w = new TestWorld();
        var (piece, ear) = Load(w);

        w.Driver.Press(Home.XY());
        w.Step();
        if (how != "elsewhere")
        {
            // The zone reports an enter here and a leave after the next drag, so the release has
            // to go by the present overlap and not by an earlier one.
            w.Driver.DragTo(ZonePos.XY(), 10);
            w.Step(3);
            Assert.True(piece.isCollided);
        }
        w.Driver.DragTo(Elsewhere, 10);
        w.Step(3);
        Assert.True(Vector2.Distance(Elsewhere, piece.transform.position.XY()) < 0.5f, "the piece follows the finger");
        w.Driver.Release();

        // Read with no step after the release: the piece is home at once and does not glide.
        Assert.Equal(Home, piece.transform.position);
        Assert.False(piece.isCollided);
        w.Step(20);
        Assert.Equal(Home, piece.transform.position);
        Assert.True(piece.enabled);
        Assert.Empty(ear.Heard);

        DragAndDrop(w, Home.XY(), ZonePos.XY());
        w.StepSeconds(0.4f);
        Assert.Equal(Dest, piece.transform.position);
        Assert.Equal(1, ear.Count("Landed"));
    }

    [Fact]
    public void ItFollowsTheFingerOneFrameBehindAndStaysStillOnTheFirstHeldFrame()
    {
        using var w = new TestWorld();
        var (piece, _) = Load(w);
        var grab = Home.XY() + new Vector2(0.3f, 0.2f);

        w.Driver.Press(grab);
        Assert.Equal(Home, piece.transform.position);
        Assert.True(piece.isMouseDown);
        Assert.Equal("Tomato", piece.whowasclicked);

        w.Driver.DragTo(new Vector2(0, 2), 1);
        // a sixtieth of the way from the last point to the new one: centred under the last point
        var expected = Vector2.Lerp(grab, new Vector2(0, 2), 1f / 60f);
        // From the grab point (-2.7, 0.2) a sixtieth of the way is (0.045, 0.03), so the piece
        // should be near (-2.655, 0.23). That is 0.054 from the grab point, more than the 0.02
        // allowed, so a piece that had only centred itself there would fail.
        Assert.True(Vector2.Distance(expected, piece.transform.position.XY()) < 0.02f, $"at {piece.transform.position}");
        Assert.Equal(Home.Z, piece.transform.position.Z);
    }

    [Fact]
    public void ThePieceLastPickedAndRestingAtHomeGlidesAsSoonAsAnyPieceEntersTheTarget()
    {
        using var w = new TestWorld();
        var (piece, ear) = Load(w);
        // A press and release at home leaves this piece as the last one picked. That is enough for
        // another body's enter to start its glide, though no finger holds it.
        w.Driver.Press(Home.XY());
        w.Driver.Release();
        var probe = Body("Probe", new Vector3(0, -3.5f, 0));
        w.Step(3);
        Assert.Equal(Home, piece.transform.position);

        probe.transform.position = ZonePos;
        w.Step(3);
        Assert.True(piece.imMovingDontTouchMe);
        w.StepSeconds(0.4f);

        Assert.Equal(Dest, piece.transform.position);
        Assert.Equal(1, ear.Count("Landed"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void WhenItStartsItAsksForTheDragHintOnlyWhileHintsAreOn(bool tips, int posts)
    {
        const string scene = "FoundationTest_DragAsksForHint";
        Kit.Scene(scene, () =>
        {
            Kit.NewEar("DragTips_ShowTips");
            var m = Mover("Tomato", new Vector3(-3, 1, 0));
            m.TipsEnd = new Vector3(2, -1, 0);
        });
        using var w = new TestWorld();
        // Set before the load, because the piece reads the flag when it starts.
        GameData2.IsTips = tips;
        w.Load(scene);
        w.Step();

        var ear = GameObject.Find("Ear")!.GetComponent<Ear>()!;
        Assert.Equal(posts, ear.Count("DragTips_ShowTips"));
        if (posts == 1)
        {
            var points = Assert.IsAssignableFrom<IList<Vector3>>(ear.Heard[0].data);
            // The start point has the piece's x and y but z -8, while the end keeps the z of
            // TipsEnd.
            Assert.Equal(new[] { new Vector3(-3, 1, -8), new Vector3(2, -1, 0) }, points);
        }
    }
}
