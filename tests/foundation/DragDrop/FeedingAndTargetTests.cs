/*
 * Checks the feeding piece, MovingObject3, and the two kinds of target through the notifications
 * they post and the flags they set. The scene tests load a registered scene, step so that its
 * components start, move the finger or a tagged probe body, and step again so that the zones
 * report the overlap. An Ear in the scene records the posts in order, and the tests compare that
 * record with the state of the pieces.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using static Quorvane.Foundation.Tests.DragDrop.DragScenes;

namespace Quorvane.Foundation.Tests.DragDrop;

public class FeedingAndTargetTests
{
    static (MovingObject3 piece, Ear ear) LoadFeeder(TestWorld w)
    {
        const string scene = "FoundationTest_FeedingPiece";
        Kit.Scene(scene, () =>
        {
            Kit.MainCamera();
            Zone("Mouth", ZonePos, specific: false);
            Feeder("Bite", Home);
            Kit.NewEar("Fed", "Picked", "Back");
        });
        w.Load(scene);
        w.Step();
        return (GameObject.Find("Bite")!.GetComponent<MovingObject3>()!, GameObject.Find("Ear")!.GetComponent<Ear>()!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachPickPostsTheDragNameOnceAndEachReleaseExactlyOneOfTheOthers(bool overTheMouth)
    {
        using var w = new TestWorld();
        var (piece, ear) = LoadFeeder(w);
        var grab = Home.XY() + new Vector2(0.3f, -0.2f);
        // Over the mouth the finger ends at the same offset from the zone as it had from the
        // piece, so the piece ends on the zone's centre: (-3, 0) + (6, 0) = (3, 0). Elsewhere it
        // moves by (2.7, 3.7) to about (-0.3, 3.7).
        var to = overTheMouth ? ZonePos.XY() + new Vector2(0.3f, -0.2f) : Elsewhere;

        w.Driver.Press(grab);
        Assert.Equal(new[] { "Picked" }, ear.Names);
        w.Step();
        w.Driver.DragTo(to, 10);
        w.Step(2);
        // the grab offset is kept: the piece moved exactly as far as the finger
        Assert.True(Vector2.Distance(Home.XY() + (to - grab), piece.transform.position.XY()) < 0.02f, $"at {piece.transform.position}");
        Assert.Equal(1, ear.Count("Picked"));
        var droppedAt = piece.transform.position;

        w.Driver.Release();
        // The extra frames give a second post or a late move time to show before the record is
        // compared.
        w.Step(10);

        if (overTheMouth)
        {
            // A fed piece posts its own name, stays where it was dropped and switches itself off.
            // The post for coming back carries no data.
            Assert.Equal(new[] { "Picked", "Fed" }, ear.Names);
            Assert.Equal("Bite", ear.Heard[1].data);
            Assert.False(piece.enabled);
            Assert.Equal(droppedAt, piece.transform.position);
        }
        else
        {
            Assert.Equal(new[] { "Picked", "Back" }, ear.Names);
            Assert.Null(ear.Heard[1].data);
            Assert.True(piece.enabled);
            Assert.Equal(Home, piece.transform.position);

            DragAndDrop(w, Home.XY(), Elsewhere);
            w.Step(5);
            Assert.Equal(new[] { "Picked", "Back", "Picked", "Back" }, ear.Names);
        }
    }

    [Fact]
    public void TheFeederLastPickedSwitchesItselfOffWithoutAPostWhenAnyPieceEntersATarget()
    {
        using var w = new TestWorld();
        var (piece, ear) = LoadFeeder(w);
        // The tap makes this feeder the last piece picked and leaves it at home. Its posts are
        // cleared further down, so the ear then holds only what the probe causes.
        w.Driver.Tap(Home.XY());
        w.Step(2);
        var probe = Body("Probe", new Vector3(0, -3.5f, 0));
        w.Step(2);
        ear.Heard.Clear();

        // The probe has spent two frames outside the zone, so this move counts as an enter. The
        // feeder reacts to it although it is not the body that entered.
        probe.transform.position = ZonePos;
        w.Step(3);

        Assert.False(piece.enabled);
        Assert.Empty(ear.Heard);
        Assert.Equal(Home, piece.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEnterFromAnyTargetReachesEveryStartedPieceSwitchedOffOrNot(bool specific)
    {
        const string scene = "FoundationTest_EnterReachesAll";
        Kit.Scene(scene + specific, () =>
        {
            Kit.MainCamera();
            Zone("Zone", ZonePos, specific);
            // The second zone is of the other kind and nothing enters it, so the single post heard
            // must come from the first.
            Zone("Other zone", new Vector3(-6, -3, 0), specific: !specific);
            Mover("P1", new Vector3(-3, 3, 0));
            Mover("P2", new Vector3(-3, 1.5f, 0));
            Feeder("P3", new Vector3(-3, 0, 0));
            Mover("P4", new Vector3(-3, -1.5f, 0)).enabled = false; // never started: not listening
            Body("Probe", new Vector3(0, -3.5f, 0));
            Kit.NewEar("Enter", "Leave");
        });
        using var w = new TestWorld();
        w.Load(scene + specific);
        w.Step(2);
        // P2 has started by now and so goes on listening while disabled, unlike P4, which was
        // disabled while the scene was built.
        GameObject.Find("P2")!.GetComponent<MovingObject>()!.enabled = false;
        var probe = GameObject.Find("Probe")!;
        var ear = GameObject.Find("Ear")!.GetComponent<Ear>()!;
        bool Collided(string n) => GameObject.Find(n)!.GetComponent<MovingObject>() is { } m ? m.isCollided : GameObject.Find(n)!.GetComponent<MovingObject3>()!.isCollided;

        probe.transform.position = ZonePos;
        w.Step(3);

        Assert.True(Collided("P1"));
        Assert.True(Collided("P2"));
        Assert.True(Collided("P3"));
        Assert.False(Collided("P4"));
        var enter = Assert.Single(ear.Heard);
        // A specific target sends the name of the body that entered, a plain one sends null.
        Assert.Equal(("Enter", specific ? "Probe" : null), (enter.name, enter.data));

        probe.transform.position = new Vector3(0, -3.5f, 0);
        w.Step(3);

        Assert.False(Collided("P1") || Collided("P2") || Collided("P3"));
        Assert.Equal(("Leave", specific ? "Probe" : null), (ear.Heard[^1].name, ear.Heard[^1].data));
        Assert.Equal(2, ear.Heard.Count);
    }

    [Theory]
    [InlineData("Ingrediant", true, true)]
    [InlineData("IngrediantTopping", true, false)] // dragged, but no target reports it
    [InlineData("Untagged", false, false)]
    public void PickingTestsThatTheTagContainsTheWordAndTargetsThatItIsTheWord(string tag, bool dragged, bool reported)
    {
        const string scene = "FoundationTest_DragTags";
        Kit.Scene(scene + tag, () =>
        {
            Kit.MainCamera();
            Zone("Zone", ZonePos, specific: true);
            Mover("Piece", Home, tag: tag);
            Kit.NewEar("Enter");
        });
        using var w = new TestWorld();
        w.Load(scene + tag);
        w.Step();
        var piece = GameObject.Find("Piece")!;

        w.Driver.Press(Home.XY());
        w.Step();
        w.Driver.DragTo(ZonePos.XY(), 10);
        w.Step(3);

        // The finger is still down, so a dragged piece is near x = 3 and one that was not picked
        // is still at -3.
        Assert.Equal(dragged, piece.transform.position.X > 2f);
        Assert.Equal(reported ? 1 : 0, GameObject.Find("Ear")!.GetComponent<Ear>()!.Count("Enter"));
    }

    [Fact]
    public void TargetsKeepTheLastNameTheyAreTold()
    {
        using var w = new TestWorld();
        var a = Zone("A", ZonePos, specific: false).GetComponent<StaticObject>()!;
        var b = Zone("B", -ZonePos, specific: true).GetComponent<StaticSpecificObject>()!;

        // No frame has run since the targets were created, so they must listen from the moment
        // they are added. The hub calls the method of this very name, so its spelling has to match
        // on both sides.
        NotificationCenter.DefaultCenter().PostNotification(null, "StaticObject_RereshWhoTouchMe", "Pickle");

        Assert.Equal("Pickle", a.whoTouchMe);
        Assert.Equal("Pickle", b.whoTouchMe);
    }
}
