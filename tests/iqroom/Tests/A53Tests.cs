/*
 * Plays the star puzzle in its two steps: a triangle is dragged onto its point, then turned by
 * double taps until its angle fits. Place and DoubleTap each do one step and wait for it to
 * settle. PieceOf and TurnOf read two components of the same object, one for the placing and one
 * for the turning. Placing comes first, and the turning component is expected to be enabled after
 * it. The manager's count is checked after both steps and must have grown by one for each
 * triangle.
 */
using Quorvane.Content;
using Quorvane.IqRoom.Tests.A53;

namespace Quorvane.IqRoom.Tests;

/// <summary>The star puzzle played with the pointer: triangles dragged onto their points and turned by double taps.</summary>
public class A53Tests
{
    static void Place(TestWorld w, int i)
    {
        // Piece and point share an index, so this is the matching drop; the pause lets the piece
        // settle before it is read or tapped.
        w.Driver.DragObjectTo(IqTestA53Scene.Piece(i), IqTestA53Scene.PointAt(i).XY(), 30);
        w.StepSeconds(0.4f);
    }

    /// <summary>Two taps in quick succession, then a pause so the next tap starts a new pair.</summary>
    static void DoubleTap(TestWorld w, string piece)
    {
        w.Driver.TapOn(piece);
        w.Driver.TapOn(piece);
        w.StepSeconds(0.6f);
    }

    static TestA53T PieceOf(int i) => GameObject.Find(IqTestA53Scene.Piece(i))!.GetComponent<TestA53T>()!;
    static TestA53TRotation TurnOf(int i) => GameObject.Find(IqTestA53Scene.Piece(i))!.GetComponent<TestA53TRotation>()!;

    [Fact]
    public void SixTrianglesPlacedAndTurnedOutwardMakeTheStarAndWin()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA53Scene.Name);
        for (int i = 0; i < IqTestA53Scene.Colours.Length; i++)
        {
            Place(w, i);
            Assert.True(PieceOf(i).HasMoved);
            Assert.True(TurnOf(i).enabled);
            Assert.Equal(IqTestA53Scene.PointAt(i).XY(), PieceOf(i).transform.position.XY());
            Assert.Equal(IqTestA53Scene.HomeSize, PieceOf(i).transform.localScale.Y, 4);
            // The condition must be unmet before each of the three double taps and met after them,
            // so each triangle starts exactly three turns away from its fit.
            for (int k = 0; k < 3; k++)
            {
                Assert.False(TurnOf(i).Condition2Meeted);
                DoubleTap(w, IqTestA53Scene.Piece(i));
            }
            Assert.True(TurnOf(i).Condition2Meeted, IqTestA53Scene.Piece(i));
            // The angle is compared to three decimals because reading it back from a stored
            // rotation can bring small rounding errors.
            Assert.Equal(IqTestA53Scene.PointAngle(i), PieceOf(i).transform.eulerAngles.Z, 3);
            Assert.Equal(i + 1, EngineObject.FindObjectOfType<TestA53GameManager>()!.count);
        }
        Assert.True(w.Logged("完成 拼图"));
        ExtraPlay.AssertCleared();
    }

    [Fact]
    public void ASingleTapTurnsNothingAndATurnedPieceTakesNoMoreTaps()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA53Scene.Name);
        Place(w, 0);
        var start = PieceOf(0).transform.eulerAngles.Z;
        // The two taps are 0.6 seconds apart, too far to make a pair, so the angle must not
        // change.
        w.Driver.TapOn(IqTestA53Scene.Piece(0));
        w.StepSeconds(0.6f);
        w.Driver.TapOn(IqTestA53Scene.Piece(0));
        w.StepSeconds(0.6f);
        Assert.Equal(start, PieceOf(0).transform.eulerAngles.Z, 3);
        Assert.False(w.Logged("双击"));
        for (int k = 0; k < 3; k++) DoubleTap(w, IqTestA53Scene.Piece(0));
        Assert.False(TurnOf(0).canDoubleClick);
        // Three pairs have already fitted the piece, so a fourth must be ignored; another turn
        // would carry it past its angle.
        DoubleTap(w, IqTestA53Scene.Piece(0));
        Assert.Equal(IqTestA53Scene.PointAngle(0), PieceOf(0).transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void ATriangleOnAPointOfAnotherColourGlidesHomeAtItsOwnSize()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA53Scene.Name);
        var home = IqTestA53Scene.HomeOf(1).XY();
        w.Driver.PressOn(IqTestA53Scene.Piece(1));
        w.Step();
        // Piece 1 is held over point 0, which is not its own, and has its drag size for as long as
        // the finger is down.
        w.Driver.DragTo(IqTestA53Scene.PointAt(0).XY(), 30);
        Assert.Equal(IqTestA53Scene.DragSize, PieceOf(1).transform.localScale.X, 4);
        w.Driver.Release();
        // No frame is stepped after the release, so the size must be restored at once and not when
        // the glide ends.
        Assert.Equal(IqTestA53Scene.HomeSize, PieceOf(1).transform.localScale.X, 4);
        w.StepSeconds(0.4f);
        Assert.Equal(home, PieceOf(1).transform.position.XY());
        Assert.False(PieceOf(1).HasMoved);
    }

    [Fact]
    public void APointThatHoldsAPieceTakesNoOther()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA53Scene.Name);
        Place(w, 2);
        var yellow = GameObject.Find(IqTestA53Scene.Point(2))!.GetComponent<TestA53StarPiece>()!;
        // Placing alone marks the point as taken; the piece on it has not been turned yet.
        Assert.True(yellow.HasMatched);
        // a second piece of the same colour would find its point taken: the rule tries the point and sends it home
        var other = PieceOf(3);
        // Giving piece 3 the name of point 2 makes the point match, so only its being taken can
        // send the piece home.
        other.Tag = IqTestA53Scene.Point(2);
        w.Driver.DragObjectTo(IqTestA53Scene.Piece(3), IqTestA53Scene.PointAt(2).XY(), 30);
        w.StepSeconds(0.4f);
        Assert.Equal(IqTestA53Scene.HomeOf(3).XY(), other.transform.position.XY());
    }

    /// <summary>
    /// A turn about Z is stored as Z = sin(half the angle) and W = cos(half the angle). At 60
    /// degrees that is 0.5 and 0.866. At 300 it is 0.5 and -0.866, so Z alone would wrongly match;
    /// at 420 it is -0.5 and -0.866, the same pose with both signs turned; at 120 the two values
    /// change places. A match therefore needs both values with their signs.
    /// </summary>
    [Theory]
    [InlineData(60f, true)]
    [InlineData(300f, false)] // the mirror of the point's angle
    [InlineData(420f, false)] // a full turn more
    [InlineData(120f, false)]
    public void APieceMatchesOnlyAtItsPointsOwnAngle(float angle, bool meets)
    {
        using var w = new TestWorld();
        var point = Quat.Euler(0, 0, 60f);
        var turn = new GameObject("Spike").AddComponent<TestA53TRotation>();
        // The target is the rotation's Z component, 0.5 for 60 degrees, and not an angle in
        // degrees.
        turn.TargetAngel = point.Z;
        turn.TargetAngelW = point.W;
        turn.transform.rotation = Quat.Euler(0, 0, angle);
        Assert.Equal(meets, turn.CheckMeet());
    }
}
