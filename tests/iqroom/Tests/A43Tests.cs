/*
 * Drags number cards into the box of a sum and checks which answer picture shows, which cards are
 * left and whether the test is cleared. Begin waits out the introduction, which hides the formula,
 * before any card is touched. The right card wins, a wrong one brings a voice and then the
 * introduction again, and a card let go outside the box just goes home.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Tests.A43;

namespace Quorvane.IqRoom.Tests;

/// <summary>The formula slot test played with the pointer: a number card dragged into the sum's box.</summary>
public class A43Tests
{
    static Vector2 Box => IqTestA43Scene.Box.XY();

    /// <summary>
    /// The object must stay active to be found here, so the tests judge a slot by its renderer's
    /// enabled flag and sprite.
    /// </summary>
    static SpriteRenderer Slot(string name) => GameObject.Find(name)!.GetComponent<SpriteRenderer>()!;

    static void Begin(TestWorld w)
    {
        ExtraPlay.Open(w, IqTestA43Scene.Name);
        Assert.False(RoomPlay.Active("Formula"));
        w.StepSeconds(2.1f);
        Assert.True(RoomPlay.Active("Formula"));
    }

    [Fact]
    public void TheTwoInTheBoxWins()
    {
        using var w = new TestWorld();
        Begin(w);
        // The sprite is kept before the drag because the card can no longer be found afterwards;
        // the slot must show this same sprite.
        var two = GameObject.Find("Figure2")!.GetComponent<SpriteRenderer>()!.sprite;
        w.Driver.DragObjectTo("Figure2", Box, 30);
        w.StepSeconds(0.4f);
        Assert.Null(GameObject.Find("Figure1"));
        Assert.Null(GameObject.Find("Figure2"));
        Assert.Same(two, Slot(TestA43GameManager.RightSlot).sprite);
        Assert.True(Slot(TestA43GameManager.RightSlot).enabled);
        ExtraPlay.AssertCleared();
        Assert.Equal(3, RoomPlay.Stars()[0]);
    }

    [Fact]
    public void AnotherNumberInTheBoxSaysOhNoAndTheSumStartsOver()
    {
        using var w = new TestWorld();
        Begin(w);
        w.Driver.DragObjectTo("Figure3", Box, 30);
        w.StepSeconds(0.4f);
        Assert.True(Slot("TestA43Answer2").enabled);
        Assert.False(Slot(TestA43GameManager.RightSlot).enabled);
        Assert.Null(GameObject.Find("Figure2"));
        Assert.True(w.Logged("错误"));
        Assert.Same(EngineObject.FindObjectOfType<TestA43GameManager>()!.ClipWrong, ExtraPlay.Voice);
        Assert.False(ExtraPlay.Ui.IsCleared);
        // With the 0.4 seconds above, the formula still shows 2.2 seconds after the drop and must
        // be hidden by 2.5.
        w.StepSeconds(1.8f);
        Assert.True(RoomPlay.Active("Formula"));
        w.StepSeconds(0.3f);
        // the sum starts over: the introduction hides the formula again, and the numbers are back after it
        Assert.Equal(IqTestA43Scene.Name, RoomPlay.Scene);
        Assert.False(RoomPlay.Active("Formula"));
        w.StepSeconds(2.1f);
        Assert.NotNull(GameObject.Find("Figure3"));
        // A wrong number must leave the child on level 1, even though the sum has started over.
        Assert.Equal(1, GameDataPizza.GetIQIndex());
    }

    [Fact]
    public void TheBoxGlowsWhileANumberIsNearAndANumberLetGoOutsideGlidesHome()
    {
        using var w = new TestWorld();
        Begin(w);
        var home = w.Driver.WorldPositionOf("Figure1");
        w.Driver.PressOn("Figure1");
        w.Step();
        // The finger stays down, so the glow must come from nearness alone, before any drop is
        // judged.
        w.Driver.DragTo(Box + new Vector2(0.3f, 0), 30);
        w.Step(2);
        Assert.True(Slot("TestA43Answer3").enabled);
        Assert.False(Slot(TestA43GameManager.RightSlot).enabled);
        // Moving away while still holding must put the glow out, so it cannot depend on the
        // release.
        w.Driver.DragTo(Box + new Vector2(-5.5f, -1.2f), 30);
        w.Step(2);
        Assert.False(Slot("TestA43Answer3").enabled);
        w.Driver.Release();
        w.StepSeconds(0.4f);
        Assert.Equal(home, w.Driver.WorldPositionOf("Figure1"));
        Assert.True(w.Logged("移动结束Figure1"));
        Assert.NotNull(GameObject.Find("Figure2"));
    }
}
