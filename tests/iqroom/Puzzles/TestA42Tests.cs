/*
 * Plays the level 4 puzzle with pointer presses, drags and releases, and reads the outcome from
 * the scene, the game manager and the saved progress. Each test builds its own TestWorld and opens
 * the level; those that drag toys first wait until the boxes are empty and the toys have come. Toy
 * i belongs in box i, so Drop with equal indices is a right move, and Solve is six of those in a
 * row.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;
using Quorvane.IqRoom.Puzzles.ShelfMemory;

namespace Quorvane.IqRoom.Tests;

/// <summary>Put the toys back (level 4) played through its display with the pointer.</summary>
public class TestA42Tests
{
    static UI_IQGameplay Ui => EngineObject.FindObjectOfType<UI_IQGameplay>()!;
    static bool Shown(string name) => GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.enabled;
    static string Toy(int i) => "Toy_" + IqRoomTestA42Scene.Toys[i];

    /// <summary>
    /// Sums the memorising time and six rounds of hiding and showing, with 0.2 s to spare. The full
    /// sum is stepped from the moment of the call, so a caller that has already used up part of it
    /// just waits longer.
    /// </summary>
    static void WaitForTheToys(TestWorld w)
        => w.StepSeconds(TestA42GameManager.MemoriseSeconds + 6 * (TestA42GameManager.HideEach + TestA42GameManager.ShowEach) + 0.2f);

    /// <summary>Drags toy i into box b, holding it there a moment before letting go, and waits for its glide.</summary>
    static void Drop(TestWorld w, int toy, int box)
    {
        w.Driver.PressOn(Toy(toy));
        w.Step();
        w.Driver.DragTo(IqRoomTestA42Scene.BoxAt(box).XY(), 12);
        w.Step(2);
        w.Driver.Release();
        w.StepSeconds(0.4f);
    }

    internal static void Solve(TestWorld w)
    {
        WaitForTheToys(w);
        for (int i = 0; i < IqRoomTestA42Scene.Toys.Length; i++) Drop(w, i, i);
    }

    [Fact]
    public void TheBoxesEmptyTheToysComeAndSixRightDropsWin()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 4);
        Assert.Equal(IqRoomTestA42Scene.Name, RoomPlay.Scene);
        Assert.True(Shown("Box0"));
        Assert.False(Shown(Toy(0)));
        w.StepSeconds(TestA42GameManager.MemoriseSeconds + 0.5f);
        // Half a second after the memorising only one box has gone, so the boxes must empty one by
        // one and not together.
        Assert.Equal(5, Enumerable.Range(0, 6).Count(i => Shown("Box" + i)));
        WaitForTheToys(w);
        Assert.All(Enumerable.Range(0, 6), i => Assert.False(Shown("Box" + i)));
        Assert.All(Enumerable.Range(0, 6), i => Assert.True(Shown(Toy(i))));

        // let go between the boxes and the toy glides home, uncounted
        var home = GameObject.Find(Toy(0))!.transform.position;
        w.Driver.PressOn(Toy(0));
        w.Step();
        w.Driver.DragTo(new Vector2(1.6f, 3.6f), 12);
        w.Driver.Release();
        w.StepSeconds(0.4f);
        Assert.Equal(home, GameObject.Find(Toy(0))!.transform.position);
        Assert.Equal(0, EngineObject.FindObjectOfType<TestA42GameManager>()!.Count);

        for (int i = 0; i < 6; i++)
        {
            Drop(w, i, i);
            Assert.Null(GameObject.Find(Toy(i)));
            Assert.True(Shown("Box" + i));
            // True on the last pass alone: five right drops must leave the level open and the
            // sixth must clear it.
            Assert.Equal(i == 5, Ui.IsCleared);
        }
        Assert.Equal(6, EngineObject.FindObjectOfType<TestA42GameManager>()!.RightCount);
        Assert.True(w.Logged("正确"));
        w.StepSeconds(2.5f);
        Assert.Equal(5, GameDataPizza.GetIQIndex());
    }

    [Fact]
    public void FiveRightAndOneWrongShowTheRightShelfAndStartOver()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 4);
        WaitForTheToys(w);
        for (int i = 0; i < 4; i++) Drop(w, i, i);
        // The last two toys are swapped. Toy 4 in box 5 fills only five boxes, so no verdict may
        // show yet; toy 5 in box 4 fills the sixth and brings it.
        Drop(w, 4, 5);
        Assert.False(RoomPlay.Active(IqRoomTestA42Scene.RightShelf));
        Drop(w, 5, 4);
        Assert.True(RoomPlay.Active(IqRoomTestA42Scene.RightShelf));
        Assert.True(w.Logged("错误"));
        Assert.False(Ui.IsCleared);
        w.StepSeconds(TestA42GameManager.StartOverAfter);
        Assert.Equal(IqRoomTestA42Scene.Name, RoomPlay.Scene);
        Assert.False(RoomPlay.Active(IqRoomTestA42Scene.RightShelf));
        Assert.True(Shown("Box0"));
        // A failed round starts over in the same scene and leaves the progress at 4, where the
        // winning test ends at 5.
        Assert.Equal(4, GameDataPizza.GetIQIndex());
    }

    [Fact]
    public void TheAnswerShowsTheRightShelf()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 4, coins: 2);
        w.StepSeconds(15.2f);
        w.Driver.TapOn("AnswerItemButton");
        Assert.True(RoomPlay.Active(IqRoomTestA42Scene.RightShelf));
        Assert.True(Ui.IsCleared);
    }
}
