/*
 * Drives the line-linking board with real pointer moves and checks the shapes, the stretched band,
 * the finished lines and the messages. Open loads level 8 and waits; then Link drags and lets go,
 * while Pull keeps the pointer down so a test can look at the band before Release. The Board, Band
 * and Lines helpers from LinkPlay are looked up anew on each use, so they still hold after the
 * scene is loaded again. A step follows each release so the board can act on it before anything is
 * checked.
 */
using Quorvane.Content;
using Quorvane.IqRoom.Puzzles.LineLink;
using static Quorvane.IqRoom.Tests.LinkPlay;

namespace Quorvane.IqRoom.Tests;

/// <summary>The line-linking board played with the pointer on the animals' test (level 8).</summary>
public class LineLinkBoardTests
{
    /// <summary>
    /// These must match the names the scene gives its objects, since shapes are found and pressed
    /// by name.
    /// </summary>
    const string Elephant = "Animal_Elephant", ElephantShadow = "Shadow_Elephant", Giraffe = "Animal_Giraffe", GiraffeShadow = "Shadow_Giraffe";

    /// <summary>
    /// Compares to three decimals and leaves depth out, which is checked on its own where it
    /// matters.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// Hands the world to the caller, who must dispose of it. The three seconds let the scene
    /// settle before the first press.
    /// </summary>
    static TestWorld Open()
    {
        var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 8);
        w.StepSeconds(3);
        return w;
    }

    [Fact]
    public void ARightPairStaysJoinedByALineInThePencilsColour()
    {
        using var w = Open();
        // Taken before the drag, so the line and both shapes are compared with the crayon that
        // drew them.
        var pencil = Board.currentPencil!;
        Pull(w, Elephant, ElephantShadow);
        Assert.True(Board.enableDragging);
        Near(w.Driver.WorldPositionOf(ElephantShadow), Band.secondPoint.XY());
        Assert.True(Board.lineArrow!.GetComponent<SpriteRenderer>()!.enabled);
        w.Driver.Release();
        w.Step();

        Assert.True(ShapeOf(Elephant).connected);
        Assert.True(ShapeOf(ElephantShadow).connected);
        Assert.True(w.Logged("New connection between Animal_Elephant and Shadow_Elephant"));
        var line = Assert.Single(Lines);
        Assert.Equal("Line Animal_Elephant => Shadow_Elephant", line.name);
        var lr = line.GetComponent<LineRenderer>()!;
        Near(w.Driver.WorldPositionOf(Elephant), lr.GetPosition(0).XY());
        Near(w.Driver.WorldPositionOf(ElephantShadow), lr.GetPosition(1).XY());
        Assert.Equal(1f, lr.GetPosition(1).Z);
        Assert.Equal(pencil.color, lr.startColor);
        // both ends keep the pair's colour, and the shadow shows its animal
        Assert.Equal(pencil.color, Tint(Elephant));
        Assert.Equal(pencil.color, Tint(ElephantShadow));
        Assert.Equal(Color.White, GameObject.Find(ElephantShadow + "/Image")!.GetComponent<SpriteRenderer>()!.color);
        Assert.False(Board.enableDragging);
        // One joined line raises the order by one above the band's own.
        Assert.Equal(IqLinkBoardKit.BandOrder + 1, Board.currentLineSortingOrder);
    }

    [Fact]
    public void AWrongPairFliesBackToItsStartAndJoinsNothing()
    {
        using var w = Open();
        Link(w, Elephant, GiraffeShadow);
        Assert.Empty(Lines);
        Assert.False(ShapeOf(Elephant).connected);
        Assert.Equal(Color.White, Tint(Elephant));
        Assert.Equal(Color.White, Tint(GiraffeShadow));
        // The flight home has only begun one step after the release; a second and a half later
        // both ends of the band must be equal, so nothing of it is left on the board.
        Assert.True(Band.isLerping);
        w.StepSeconds(1.5f);
        Assert.False(Band.isLerping);
        Assert.Equal(Band.firstPoint, Band.secondPoint);
        Near(w.Driver.WorldPositionOf(Elephant), Band.secondPoint.XY());
        Assert.False(Board.lineArrow!.GetComponent<SpriteRenderer>()!.enabled);
    }

    [Fact]
    public void AShapeLeftForEmptyBoardStillCountsAsTheOneLetGoOver()
    {
        using var w = Open();
        Pull(w, Elephant, ElephantShadow);
        // The pointer leaves the shadow for bare board before it lets go. The last shape passed
        // over remains the target, so the pair still joins.
        w.Driver.DragTo(new Vector2(-1f, 2.4f), 10);
        w.Driver.Release();
        w.Step();
        Assert.True(ShapeOf(ElephantShadow).connected);
    }

    /// <summary>
    /// The elephant's partner is taken away in both cases. What counts is whether the shape let go
    /// on names the one the line started from: the elephant names nobody, so neither itself nor its
    /// shadow can be joined to it.
    /// </summary>
    [Theory]
    [InlineData(Elephant, Elephant)]            // pressed and let go on the same shape
    [InlineData(ElephantShadow, Elephant)]      // the elephant does not name its shadow as partner here
    public void APairThatIsNotNamedJoinsNothing(string from, string to)
    {
        using var w = Open();
        ShapeOf(Elephant).partner = null;
        Link(w, from, to);
        Assert.Empty(Lines);
        Assert.False(ShapeOf(from).connected);
    }

    /// <summary>
    /// The same missing partner as above, but the line now ends on the shadow, which still names
    /// the elephant. That one side is enough, so the direction of the drag decides the result.
    /// </summary>
    [Fact]
    public void APairNamedFromOneSideOnlyJoinsFromTheOtherSide()
    {
        using var w = Open();
        ShapeOf(Elephant).partner = null;
        Link(w, Elephant, ElephantShadow);
        Assert.Single(Lines);
    }

    [Fact]
    public void ABandLetGoAfterAJoinedShapeFliesHomeAndStopsFollowing()
    {
        using var w = Open();
        Link(w, Elephant, ElephantShadow);
        Pull(w, Giraffe, ElephantShadow);
        // An already joined shape is not taken as a target, so the band passes over it and the
        // release finds nothing to pair with the giraffe.
        Assert.Null(Board.currentShape);
        w.Driver.DragTo(new Vector2(-1f, -3.8f), 10);
        w.Driver.Release();
        w.Step();
        Assert.False(Board.enableDragging);
        Assert.Null(Board.previousShape);
        Assert.Equal(Color.White, Tint(Giraffe));
        Assert.False(ShapeOf(Giraffe).shapeClicked);
        // the pointer moves on, the band does not follow it: it flies home and collapses there
        w.Driver.PointTo(new Vector2(3f, -3f));
        w.StepSeconds(1.5f);
        Assert.False(Band.isLerping);
        Near(w.Driver.WorldPositionOf(Giraffe), Band.secondPoint.XY());
        // The one line left is the elephant's from the start of the test.
        Assert.Single(Lines);
    }

    [Fact]
    public void ABandWithoutAnArrowHeadStillComesHomeAndStops()
    {
        using var w = Open();
        // Takes the arrow from the band only; its flight home must not depend on having one.
        Band.lineArrow = null;
        Link(w, Elephant, GiraffeShadow);
        Assert.True(Band.isLerping);
        w.StepSeconds(1.5f);
        Assert.False(Band.isLerping);
        Near(w.Driver.WorldPositionOf(Elephant), Band.secondPoint.XY());
        // The drawn end is checked too, since the field could come home while the renderer still
        // showed the old point.
        Near(w.Driver.WorldPositionOf(Elephant), Band.GetComponent<LineRenderer>()!.GetPosition(1).XY());
    }

    [Fact]
    public void TheLastPairPlaysTheFinishOncePostsTheFinishNameAndThenDrawsItsLine()
    {
        using var w = Open();
        var ear = FinishEar.Listen(IqRoomTestA21Scene.Finish);
        LinkAnimals(w, 3);
        Assert.Equal(0, ear.heard);
        Assert.False(w.Logged("Matching Game has been completed"));
        // Starts again from the first animal, but the first three are joined and start nothing, so
        // only the fourth pair is new.
        LinkAnimals(w);
        Assert.Equal(1, ear.heard);
        // The finish name goes out before the last line is made: a listener sees three lines, and
        // four exist only afterwards. A listener that counts lines must allow for this.
        Assert.Equal(3, ear.linesWhenHeard);
        Assert.True(w.Logged("Matching Game has been completed"));
        Assert.Equal(4, Lines.Length);
        // joined shapes start nothing more
        Pull(w, Elephant, GiraffeShadow);
        Assert.False(Board.enableDragging);
        w.Driver.Release();
        w.Step();
        Assert.Equal(1, ear.heard);
    }

    [Fact]
    public void TheClearButtonAsksFirstAndYesTakesEveryLineAway()
    {
        using var w = Open();
        var ear = FinishEar.Listen(IqRoomTestA21Scene.Finish);
        Link(w, Elephant, ElephantShadow);
        w.Driver.TapOn(IqLinkBoardKit.TrashButton);
        // Gives the dialog time to grow to full size; it shrinks back to 0 after an answer.
        w.StepSeconds(0.5f);
        Assert.False(Board.interactable);
        Assert.True(GameObject.Find(UIEvents.DialogName)!.GetComponent<ConfirmDialog>()!.visible);
        Assert.Equal(1f, GameObject.Find(UIEvents.DialogName)!.transform.localScale.X, 2);

        // while it asks, the shapes take no presses but the crayons still work
        Link(w, Giraffe, GiraffeShadow);
        Assert.False(ShapeOf(Giraffe).connected);
        w.Driver.TapOn("PencilGreen");
        Assert.Equal("PencilGreen", Board.currentPencil!.name);

        w.Driver.TapOn(UIEvents.NoName);
        w.StepSeconds(0.5f);
        Assert.True(w.Logged("Trash Confirm Dialog : No button clicked"));
        Assert.True(Board.interactable);
        // No leaves the elephant's line in place and gives the board back to the pointer.
        Assert.Single(Lines);
        Assert.Equal(0f, GameObject.Find(UIEvents.DialogName)!.transform.localScale.X, 2);

        w.Driver.TapOn(IqLinkBoardKit.TrashButton);
        w.StepSeconds(0.5f);
        w.Driver.TapOn(UIEvents.YesName);
        // One step is enough here: the lines, the joined state and the tints go at once, without
        // waiting for the dialog to close.
        w.Step();
        Assert.True(w.Logged("Trash Confirm Dialog : Yes button clicked"));
        Assert.Empty(Lines);
        Assert.False(ShapeOf(Elephant).connected);
        Assert.Equal(Color.White, Tint(Elephant));
        // the shadow shown stays shown
        Assert.Equal(Color.White, GameObject.Find(ElephantShadow + "/Image")!.GetComponent<SpriteRenderer>()!.color);
        Assert.True(Board.interactable);

        // the cleared board can be finished again, and says so again
        LinkAnimals(w);
        // The elephant was joined before the clearing and can be joined again, so all four pairs
        // count anew. The second round below posts a second time, which shows that clearing also
        // resets the finished state.
        Assert.Equal(1, ear.heard);
        w.Driver.TapOn(IqLinkBoardKit.TrashButton);
        w.StepSeconds(0.5f);
        w.Driver.TapOn(UIEvents.YesName);
        w.StepSeconds(0.5f);
        LinkAnimals(w);
        Assert.Equal(2, ear.heard);
    }

    [Fact]
    public void APickedCrayonGrowsAndTheOneBeforeShrinksBack()
    {
        using var w = Open();
        var red = GameObject.Find("PencilRed")!.transform;
        // Red is the crayon already picked when the board opens, so it stands at 1.2 before any
        // tap.
        Assert.Equal(1.2f, red.localScale.X, 3);
        w.Driver.TapOn("PencilBlue");
        w.StepSeconds(0.5f);
        Assert.Equal(1f, red.localScale.X, 3);
        Assert.Equal(1.2f, GameObject.Find("PencilBlue")!.transform.localScale.X, 3);
        // With no other shapes named this only presses the elephant and holds, which is enough for
        // the shape and the band to take the new colour.
        Pull(w, Elephant);
        Assert.Equal(Palette().blue, Tint(Elephant));
        Assert.Equal(Palette().blue, Band.lineColor);
    }

    /// <summary>
    /// Picks colours by their place in the kit's list, so a new order of Pencils changes what the
    /// test compares.
    /// </summary>
    static (Color red, Color blue) Palette() => (IqLinkBoardKit.Pencils[0].color, IqLinkBoardKit.Pencils[3].color);

    [Fact]
    public void StartingOverPlaysTheSameTestAfreshAndKeepsOneSoundObject()
    {
        using var w = Open();
        Link(w, Elephant, ElephantShadow);
        // Kept from before the restart to compare with the one found afterwards.
        var sounds = GameObject.Find("AudioSources");
        w.Driver.TapOn(IqLinkBoardKit.RestartButton);
        w.Step(2);
        Assert.Equal(IqRoomTestA21Scene.Name, RoomPlay.Scene);
        Assert.Empty(Lines);
        Assert.False(ShapeOf(Elephant).connected);
        // The scene has been loaded again, so it needs the same three seconds as in Open before it
        // is played.
        w.StepSeconds(3);
        Link(w, Elephant, ElephantShadow);
        Assert.True(ShapeOf(Elephant).connected);
        // The very same object must survive the reload and be the only one; a second one would
        // mean that each restart adds another.
        var kept = EngineObject.FindObjectsOfType<AudioSources>();
        Assert.Same(sounds, Assert.Single(kept).gameObject);
    }

    /// <summary>Counts the posts of a finish name and the lines there were at that moment.</summary>
    public sealed class FinishEar : Behaviour
    {
        public int heard, linesWhenHeard;

        /// <summary>
        /// Named like the finish notification of this level, which is how the post reaches it.
        /// Lines are counted inside the call, so the number is the one at the moment of posting.
        /// </summary>
        public void GameManagerA21_Win()
        {
            heard++;
            linesWhenHeard = Lines.Length;
        }

        /// <summary>
        /// The name passed must match a method of this class, or nothing is counted.
        /// </summary>
        public static FinishEar Listen(string name)
        {
            var ear = new GameObject("FinishEar").AddComponent<FinishEar>();
            Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().AddObserver(ear, name);
            return ear;
        }
    }
}
