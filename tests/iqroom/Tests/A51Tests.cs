/*
 * Drags fruits into the middle of a tray: a wrong one is taken away and its picture shown inside,
 * while the scene's Answer clears the test. Wrong fruits do not restart the scene, so another can
 * be tried straight away. The dragging tests first wait 2.1 seconds for the circle to appear; the
 * answer item is used without that wait. Both ways of clearing end in the circle's Right state but
 * earn different stars.
 */
using Quorvane.Content;
using Quorvane.IqRoom.Tests.A51;

namespace Quorvane.IqRoom.Tests;

/// <summary>The inner circle test played with the pointer: the fruits are dragged into the tray's middle.</summary>
public class A51Tests
{
    static Vector2 Middle => IqTestA51Scene.Centre.XY();

    static void Drop(TestWorld w, string option, Vector2 at) => w.Driver.DragObjectTo(option, at, 30);

    /// <summary>
    /// The object is found even while it shows nothing, so its renderer's enabled flag tells
    /// whether a fruit has been put inside.
    /// </summary>
    static SpriteRenderer InnerPicture => GameObject.Find(IqTestA51Scene.Inner)!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void WrongFruitsAreTakenAwayAndTheStrawberryWinsAtOnce()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, Name);
        Assert.False(RoomPlay.Active("Circle"));
        w.StepSeconds(2.1f);
        Assert.True(RoomPlay.Active("Circle"));

        // The sprite is read before the drop because the banana is gone afterwards, and the inner
        // picture must be this very sprite.
        var banana = GameObject.Find("Option_Banana")!.GetComponent<SpriteRenderer>()!.sprite;
        Drop(w, "Option_Banana", Middle);
        w.StepSeconds(0.4f);
        Assert.Null(GameObject.Find("Option_Banana"));
        Assert.True(InnerPicture.enabled);
        Assert.Same(banana, InnerPicture.sprite);
        Assert.Same(EngineObject.FindObjectOfType<TestA51Circle>()!.ClipWrong, ExtraPlay.Voice);
        Assert.True(w.Logged("错误"));
        Assert.False(ExtraPlay.Ui.IsCleared);

        Drop(w, IqTestA51Scene.Answer, Middle);
        w.StepSeconds(0.4f);
        ExtraPlay.AssertCleared();
        // The banana was tried first, so three stars here show that a wrong fruit costs none.
        Assert.Equal(3, RoomPlay.Stars()[0]);
        Assert.Equal("Right", GameObject.Find("Circle")!.GetComponent<Animator>()!.GetCurrentStateName());
        // The fruits that were never dragged must go too, while the answer stays in the scene.
        Assert.Null(GameObject.Find("Option_Grapes"));
        Assert.Null(GameObject.Find("Option_Carrot"));
        Assert.NotNull(GameObject.Find(IqTestA51Scene.Answer));
        // The long wait gives a late second win time to happen; the missing log line shows the
        // clear was reported once.
        w.StepSeconds(8.5f);
        Assert.False(w.Logged("already cleared"));
    }

    const string Name = IqTestA51Scene.Name;

    [Fact]
    public void AFruitLetGoOutsideTheMiddleGlidesHomeAndCanBeTriedAgain()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, Name);
        w.StepSeconds(2.1f);
        var home = w.Driver.WorldPositionOf("Option_Grapes");
        // A drop 3.2 above the middle counts as outside, so the fruit must go home with the inner
        // picture still off.
        Drop(w, "Option_Grapes", Middle + new Vector2(0, 3.2f));
        Assert.NotEqual(home, w.Driver.WorldPositionOf("Option_Grapes"));
        w.StepSeconds(0.35f);
        Assert.Equal(home, w.Driver.WorldPositionOf("Option_Grapes"));
        Assert.True(w.Logged("移动结束Option_Grapes"));
        Assert.False(InnerPicture.enabled);

        Drop(w, "Option_Grapes", Middle);
        w.StepSeconds(0.4f);
        Assert.Null(GameObject.Find("Option_Grapes"));
    }

    [Fact]
    public void TheAnswerItemCelebratesWithoutAWinOfTheTestsOwn()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, Name);
        ExtraPlay.UseAnswer(w);
        ExtraPlay.AssertCleared();
        Assert.Equal("Right", GameObject.Find("Circle")!.GetComponent<Animator>()!.GetCurrentStateName());
        Assert.Null(GameObject.Find("Option_Banana"));
        Assert.NotNull(GameObject.Find(IqTestA51Scene.Answer));
        // The item's clear is worth one star, against three for dragging the answer in.
        Assert.Equal(1, RoomPlay.Stars()[0]);
    }
}
