/*
 * Plays the shopping level: mum appears with her list, the shelf slides up, and things are dragged
 * into the cart. A listed thing dropped in the cart counts, says its name and falls away; any
 * other drop slides back to where it was taken. The fourth counted thing wins at once. Dragging
 * for the win has to wait for the shelf, which WaitForTheShelf does for Solve.
 */
using Quorvane.Content;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;
using Quorvane.IqRoom.Puzzles.DragToTarget;

namespace Quorvane.IqRoom.Tests;

/// <summary>Shopping for mum (level 2) played through its display with the pointer.</summary>
public class TestA12Tests
{
    static UI_IQGameplay Ui => EngineObject.FindObjectOfType<UI_IQGameplay>()!;
    static Vector2 At(string name) => GameObject.Find(name)!.transform.position.XY();

    /// <summary>Drags a thing to a point, holds it there a moment, and lets go.</summary>
    static void DragTo(TestWorld w, string thing, Vector2 to)
    {
        // The press gets a step of its own before the move, and the thing rests two steps over the
        // target before it is let go.
        w.Driver.PressOn(thing);
        w.Step();
        w.Driver.DragTo(to, 12);
        w.Step(2);
        w.Driver.Release();
    }

    /// <summary>
    /// Adds up the three stages that come before play, namely the wait for mum, her notice and the
    /// rise of the shelf, plus 0.3 s to spare.
    /// </summary>
    static void WaitForTheShelf(TestWorld w)
        => w.StepSeconds(TestA12GameManager.WaitSeconds + IqRoomTestA12Scene.NoticeSeconds + IqRoomTestA12Scene.BoardSeconds + 0.3f);

    /// <summary>Mum shows her list, the shelf comes, and the four things of the list go into the cart.</summary>
    internal static void Solve(TestWorld w)
    {
        WaitForTheShelf(w);
        foreach (var (name, _, onList) in IqRoomTestA12Scene.Things)
            if (onList)
            {
                DragTo(w, name, At(IqRoomTestA12Scene.Cart));
                w.StepSeconds(0.2f);
            }
    }

    [Fact]
    public void MumShowsHerListThenTheFourThingsOfItInTheCartWin()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 2);
        Assert.Equal(IqRoomTestA12Scene.Name, RoomPlay.Scene);
        Assert.False(RoomPlay.Active(IqRoomTestA12Scene.Mum));
        w.StepSeconds(TestA12GameManager.WaitSeconds + 0.1f);
        Assert.True(RoomPlay.Active(IqRoomTestA12Scene.Mum));
        Assert.Same(GameObject.Find(IqRoomTestA12Scene.Mum)!.GetComponent<TestA12CharactorBody>()!.ClipNotice, SoundManager.instance!.efxSourceChannel2!.clip);
        w.StepSeconds(2f);
        Assert.Equal(1f, GameObject.Find("ListThings")!.transform.localScale.X, 3);
        // The shelf is still far below at this point, so nothing can be shopped while the list is
        // being read.
        Assert.True(At(IqRoomTestA12Scene.Board).Y < -9f);
        // With the 2.1 s already stepped since mum was due, this ends 0.4 s after the notice and
        // the rise together, when the shelf must stand at its final height.
        w.StepSeconds(IqRoomTestA12Scene.NoticeSeconds + IqRoomTestA12Scene.BoardSeconds - 1.7f);
        Assert.Equal(IqRoomTestA12Scene.BoardAt.Y, At(IqRoomTestA12Scene.Board).Y, 3);

        // a thing not on the list and a thing dropped beside the cart both slide home
        var eggHome = At("Thing_Egg");
        DragTo(w, "Thing_Egg", At(IqRoomTestA12Scene.Cart));
        w.StepSeconds(0.4f);
        Assert.Equal(eggHome, At("Thing_Egg"));
        var bananaHome = At("Thing_Banana");
        DragTo(w, "Thing_Banana", new Vector2(0.5f, 3f));
        // The size is back to normal as soon as the thing is let go, before the slide home has
        // ended.
        Assert.Equal(1f, GameObject.Find("Thing_Banana")!.transform.localScale.X);
        w.StepSeconds(0.4f);
        Assert.Equal(bananaHome, At("Thing_Banana"));
        Assert.Equal(0, EngineObject.FindObjectOfType<TestA12GameManager>()!.Count);

        // into the cart: it says its name and drops away; pressing it again counts nothing
        DragTo(w, "Thing_Banana", At(IqRoomTestA12Scene.Cart));
        // The reference is taken now because the thing keeps its name only until GoneAfter has
        // passed, when Find no longer returns it.
        var banana = GameObject.Find("Thing_Banana")!;
        Assert.Same(banana.GetComponent<TestA12Item>()!.ClipMyName, SoundManager.instance!.efxSourceChannel2!.clip);
        Assert.Equal(RigidbodyType2D.Dynamic, banana.GetComponent<Rigidbody2D>()!.bodyType);
        Assert.Equal(1, EngineObject.FindObjectOfType<TestA12GameManager>()!.Count);
        // The banana is still there while it falls and can be pressed again, so a thing already
        // counted must not add to the count.
        DragTo(w, "Thing_Banana", At(IqRoomTestA12Scene.Cart));
        Assert.Equal(1, EngineObject.FindObjectOfType<TestA12GameManager>()!.Count);
        w.StepSeconds(TestA12Item.GoneAfter);
        Assert.Null(GameObject.Find("Thing_Banana"));

        foreach (var name in new[] { "Thing_Milk", "Thing_Carrot" })
        {
            DragTo(w, name, At(IqRoomTestA12Scene.Cart));
            Assert.False(Ui.IsCleared);
        }
        // The banana, milk and carrot made three, so the bread is the fourth and the win comes on
        // its release, with no delay.
        DragTo(w, "Thing_Bread", At(IqRoomTestA12Scene.Cart));
        Assert.True(Ui.IsCleared);
        Assert.Equal(4, EngineObject.FindObjectOfType<TestA12GameManager>()!.Count);
        w.StepSeconds(2.5f);
        Assert.Equal(3, GameDataPizza.GetIQIndex());
        Assert.Equal(3, RoomPlay.Stars()[1]);
    }

    [Fact]
    public void AThingLetGoBeforeTheShelfStandsGoesBackToWhereItWasTaken()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 2);
        // Half of the rise has passed, so the egg is taken from a shelf that is still moving.
        w.StepSeconds(TestA12GameManager.WaitSeconds + IqRoomTestA12Scene.NoticeSeconds + IqRoomTestA12Scene.BoardSeconds * 0.5f);
        var from = At("Thing_Egg");
        w.Driver.PressOn("Thing_Egg");
        w.Step();
        w.Driver.DragTo(new Vector2(0, 3f), 6);
        w.Driver.Release();
        w.StepSeconds(0.4f);
        // Only X is compared closely, since the shelf does not stand still in Y; the looser checks
        // below rule out a fall far down and a return to the origin.
        Assert.Equal(from.X, At("Thing_Egg").X, 3);
        Assert.True(At("Thing_Egg").Y > -10f);
        Assert.NotEqual(Vector2.Zero, At("Thing_Egg"));
    }

    [Fact]
    public void TheAnswerLeavesOnlyTheThingsOfTheList()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 2, coins: 2);
        w.StepSeconds(15.2f);
        w.Driver.TapOn("AnswerItemButton");
        // Things off the list are hidden by their renderer and stay active, otherwise Find would
        // return null here.
        foreach (var (name, _, onList) in IqRoomTestA12Scene.Things)
            Assert.Equal(onList, GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(Ui.IsCleared);
    }

    [Fact]
    public void WhenTheTimeRunsOutTheLevelsComeBack()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 2);
        Ui.m_RemainingTimeSeconds = 0.3f;
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 9f);
        Assert.Equal(2, GameDataPizza.GetIQIndex());
    }
}
