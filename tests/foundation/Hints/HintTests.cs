/*
 * Checks the two hand hints, one that slides along a drag and one that marks a tap, and the
 * HintPath helpers that string slides together. Hints builds both and gives each a reference to
 * the other, so that showing one can hide the other. The tests step once so that the hints are
 * listening, post a request through the notification centre, step for a set time, and then read
 * the sprite renderer and the position.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Hints;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Tests.Hints;

public class HintTests
{
    static (DragTips drag, ClickTips tap) Hints(bool givesWay = false)
    {
        var dragGo = GameObject.Create("DragHint", new Vector3(0, 0, -8));
        // Both renderers start switched off, so a hint seen later was shown by a request.
        dragGo.AddComponent<SpriteRenderer>().enabled = false;
        var drag = dragGo.AddComponent<DragTips>();
        if (givesWay) dragGo.AddComponent<HintGivesWay>();
        var tapGo = GameObject.Create("TapHint", new Vector3(0, 0, -7.5f));
        tapGo.AddComponent<SpriteRenderer>().enabled = false;
        var tap = tapGo.AddComponent<ClickTips>();
        drag.clickTips = tapGo;
        tap.dragTips = dragGo;
        return (drag, tap);
    }

    static bool Shown(Component c) => c.GetComponent<SpriteRenderer>()!.enabled;

    static void ShowDrag(Vector3 from, Vector3 to)
        => NotificationCenter.DefaultCenter().PostNotification(null, "DragTips_ShowTips", new List<Vector3> { from, to });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APieceSeesItsHintOnlyWhenTheHintComesFirstInTheScene(bool hintFirst)
    {
        const string scene = "FoundationTest_HintOrder";
        Kit.Scene(scene + hintFirst, () =>
        {
            void Piece()
            {
                var go = GameObject.Create("Piece", new Vector3(-4, 0, 0));
                go.tag = MovingObject.PieceTag;
                go.AddComponent<BoxCollider2D>();
                var m = go.AddComponent<MovingObject>();
                m.originalPos = go.transform.position;
                m.TipsEnd = new Vector3(4, 0, 0);
            }
            // A piece asks for its hint as it starts, and starts follow the build order. Built
            // first, it posts before the hint is listening, and the hub logs that it has no list
            // for the name.
            if (!hintFirst) Piece();
            Hints();
            if (hintFirst) Piece();
        });
        using var w = new TestWorld();
        w.Load(scene + hintFirst);
        w.Step();
        var drag = GameObject.Find("DragHint")!.GetComponent<DragTips>()!;

        Assert.Equal(hintFirst, Shown(drag));
        Assert.Equal(!hintFirst, w.Logged("Notify list not found in PostNotification."));
        if (hintFirst) Assert.Equal(new Vector3(-4, 0, -8), drag.startPos);
    }

    [Fact]
    public void TheDragHintSlidesAtTenUnitsASecondAndHidesWithinATenthOfTheEnd()
    {
        using var w = new TestWorld();
        var (drag, tap) = Hints();
        w.Step();
        // Switched on by hand, so that the drag hint can be seen to hide it.
        tap.GetComponent<SpriteRenderer>()!.enabled = true;

        ShowDrag(new Vector3(-2, 1, 0), new Vector3(3, 1, 5));

        Assert.True(Shown(drag));
        Assert.False(Shown(tap));
        Assert.Equal(-8f, drag.transform.position.Z);
        // Five units at ten a second take 0.5 seconds, so after 0.45 the hand is near x = 2.5, and
        // the last 0.05 brings it within 0.1 of x = 3.
        w.StepSeconds(0.45f);
        Assert.True(Shown(drag));
        Assert.InRange(drag.transform.position.X, 2.3f, 2.9f);
        w.StepSeconds(0.05f);
        Assert.False(Shown(drag));
        Assert.InRange(3f - drag.transform.position.X, 0f, 0.1f);
        Assert.Equal(new Vector3(3, 1, -8), drag.destPos);
    }

    [Fact]
    public void ADragHintWhoseStartIsItsEndShowsAndNeverHides()
    {
        using var w = new TestWorld();
        var (drag, _) = Hints();
        w.Step();

        ShowDrag(new Vector3(1, 1, 0), new Vector3(1, 1, 0));
        w.Step(120);

        Assert.True(Shown(drag));
        Assert.Equal(new Vector3(1, 1, -8), drag.transform.position);
    }

    [Fact]
    public void TheTapHintShowsAtThePointAtItsOwnDepthAndHides12SecondsLater()
    {
        using var w = new TestWorld();
        var (drag, tap) = Hints();
        w.Step();
        ShowDrag(new Vector3(-2, 0, 0), new Vector3(3, 0, 0));
        Assert.True(Shown(drag));

        NotificationCenter.DefaultCenter().PostNotification(null, "ClickTips_ShowTips", new Vector3(2, 3, 0));

        Assert.False(Shown(drag));
        Assert.True(Shown(tap));
        Assert.Equal(new Vector3(2, 3, -7.5f), tap.transform.position);
        w.StepSeconds(1.15f);
        Assert.True(Shown(tap));
        w.StepSeconds(0.1f);
        Assert.False(Shown(tap));
    }

    [Fact]
    public void ASecondTapWithinTheTimeIsHiddenEarlyByTheFirstTimer()
    {
        using var w = new TestWorld();
        var (_, tap) = Hints();
        w.Step();
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(null, "ClickTips_ShowTips", new Vector2(1, 1));
        w.StepSeconds(0.6f);
        hub.PostNotification(null, "ClickTips_ShowTips", new Vector2(-1, -1));

        // This brings the first request to 1.25 seconds, past its 1.2, while the second has been
        // up for only 0.65. A new request moves the hint but leaves the earlier timer running. The
        // point is a Vector2 here, and the hint keeps its own z.
        w.StepSeconds(0.65f);

        Assert.False(Shown(tap));
        Assert.Equal(new Vector3(-1, -1, -7.5f), tap.transform.position);
    }

    /// <summary>
    /// Gives the path coroutine a component to run on.
    /// </summary>
    sealed class Gesturer : Behaviour { }

    [Fact]
    public void APathIsSlidPointAfterPointAndTheHandPassesEveryCorner()
    {
        using var w = new TestWorld();
        var (drag, _) = Hints();
        var poster = new GameObject("Poster").AddComponent<Gesturer>();
        w.Step();
        // Rub begins at the start point, goes to and fro twice and ends at the first rubbing
        // point: 1 + 2 × 2 + 1 = 6 points.
        var path = HintPath.Rub(new Vector3(4, 2, 0), new Vector3(-2, 0, 0), new Vector3(2, 0, 0), 2);
        Assert.Equal(new[] { new Vector3(4, 2, 0), new(-2, 0, 0), new(2, 0, 0), new(-2, 0, 0), new(2, 0, 0), new(-2, 0, 0) }, path);

        poster.StartCoroutine(HintPath.Play(poster, path));
        var seen = new List<Vector2>();
        for (int f = 0; f < 60 * 4; f++)
        {
            if (Shown(drag)) seen.Add(drag.transform.position.XY());
            w.Step();
        }
        // every corner is reached (within the hint's arrival distance), in order, and the hand hides at the end
        int at = 0;
        // The index moves on only when the next corner in order is reached, so a skipped corner
        // leaves it short. The extra 0.17 covers one frame's travel, 10 / 60 of a unit, between
        // two samples.
        foreach (var p in seen)
            if (at < path.Count && Vector2.Distance(p, path[at].XY()) <= DragTips.ArriveDistance + 0.17f) at++;
        Assert.Equal(path.Count, at);
        Assert.False(Shown(drag));
        // the whole rub takes the time its length needs at the hint's speed, not one slide's
        float length = Vector2.Distance(new Vector2(4, 2), new Vector2(-2, 0)) + 4 * 4f;
        // The length is √40 + 16, about 22.3 units, so the hand should be seen for about 2.23
        // seconds, within 2.03 to 2.53.
        Assert.InRange(seen.Count / 60f, length / DragTips.Speed - 0.2f, length / DragTips.Speed + 0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChildsPressHidesTheHandMidGestureAndNoLaterSlideBringsItBack(bool onePath)
    {
        using var w = new TestWorld();
        var (drag, _) = Hints(givesWay: true);
        var poster = new GameObject("Poster").AddComponent<Gesturer>();
        w.Step();
        if (onePath) poster.StartCoroutine(HintPath.Play(poster, HintPath.Rub(new Vector3(4, 2, 0), new Vector3(-2, 0, 0), new Vector3(2, 0, 0), 2)));
        else ShowDrag(new Vector3(4, 2, 0), new Vector3(-4, 2, 0));
        w.StepSeconds(0.3f);
        Assert.True(Shown(drag));

        w.Driver.PressAtView(new Vector2(200, 200));
        Assert.False(Shown(drag));
        // Three seconds outlast the rest of the path, about 1.9 seconds, so a later slide that
        // showed the hand again would be caught. Release runs a frame of its own and takes the
        // place of that step.
        for (int f = 0; f < 60 * 3; f++)
        {
            if (f == 30) w.Driver.Release();
            else w.Step();
            Assert.False(Shown(drag));
        }
    }

    [Fact]
    public void AHintThatComesWhileTheFingerIsAlreadyDownSlidesToItsEnd()
    {
        using var w = new TestWorld();
        var (drag, _) = Hints(givesWay: true);
        w.Step();
        // The press comes before the hint, so although HintGivesWay is present, a finger that is
        // merely held down does not hide the hand.
        w.Driver.PressAtView(new Vector2(200, 200));
        ShowDrag(new Vector3(-2, 1, 0), new Vector3(3, 1, 0));
        w.StepSeconds(0.45f);
        Assert.True(Shown(drag));
        Assert.InRange(drag.transform.position.X, 2.3f, 2.9f);
    }

    [Fact]
    public void ACircleStartsAtItsLowestPointAndComesBackToIt()
    {
        var path = HintPath.Circle(new Vector3(5, 5, 0), new Vector3(1, 1, 0), 2f, 4);
        Assert.Equal(new Vector3(5, 5, 0), path[0]);
        // The start point, four points round the circle and the first of these again make six.
        // With centre (1, 1) and radius 2 the lowest point is (1, -1), and a quarter turn
        // anticlockwise leads to (3, 1).
        Assert.Equal(6, path.Count);
        Assert.True(Vector3.Distance(new Vector3(1, -1, 0), path[1]) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(3, 1, 0), path[2]) < 1e-4f);
        Assert.True(Vector3.Distance(path[1], path[5]) < 1e-4f);
    }
}
