/*
 * Plays three choice scenes through the pointer and a stepped clock, judging them by their
 * canvases, voice clip, stars and stored progress. Each test makes its own TestWorld and opens its
 * scene through ExtraPlay.Open, which sets the purse to 0, so a win must read as IQ index 2 and
 * one coin. Timed changes are caught between two waits, one ending just before the change and one
 * just after, so a changed delay in a scene needs both numbers moved.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Tests.A22;
using Quorvane.IqRoom.Tests.A31;

namespace Quorvane.IqRoom.Tests;

/// <summary>The panel choice tests played with the pointer: who flies and who swims, how many ducks, and the empty frame.</summary>
public class PanelChoiceTests
{
    /// <summary>
    /// Reads the canvas's enabled flag, so a hidden panel must still exist as an active object:
    /// GameObject.Find returns null for an inactive one and the call would throw.
    /// </summary>
    static bool Shown(string canvas) => GameObject.Find(canvas)!.GetComponent<Canvas>()!.enabled;

    [Fact]
    public void TheBirdThenTheFishWinAndAWrongAnimalOnlySaysItsName()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA22Scene.Name);
        Assert.False(Shown(IqTestA22Scene.Panel1));
        // Brackets the first panel's arrival: still hidden after 2.9 s, shown by 3.1 s.
        w.StepSeconds(2.9f);
        Assert.False(Shown(IqTestA22Scene.Panel1));
        w.StepSeconds(0.2f);
        Assert.True(Shown(IqTestA22Scene.Panel1));
        Assert.False(Shown(IqTestA22Scene.Panel2));

        w.Driver.TapOn("Fly_Dog");
        Assert.Same(GameObject.Find("Fly_Dog")!.GetComponent<TestA22Item>()!.ClipName, ExtraPlay.Voice);
        // A second tap on the same wrong animal, because canClicked must survive repeated
        // mistakes.
        w.Driver.TapOn("Fly_Dog");
        Assert.True(GameObject.Find("Fly_Dog")!.GetComponent<TestA22Item>()!.canClicked);

        w.Driver.TapOn(IqTestA22Scene.FlyAnswer);
        var bird = GameObject.Find(IqTestA22Scene.FlyAnswer)!.GetComponent<TestA22Item>()!;
        Assert.Same(bird.ClipDescription, ExtraPlay.Voice);
        Assert.False(bird.canClicked);
        // This extra tap lands while the panel waits to change. Count is still 1 afterwards, so an
        // answer already given is not counted twice.
        w.Driver.TapOn(IqTestA22Scene.FlyAnswer);
        w.StepSeconds(2.8f);
        Assert.True(Shown(IqTestA22Scene.Panel1));
        w.StepSeconds(0.3f);
        Assert.False(Shown(IqTestA22Scene.Panel1));
        Assert.True(Shown(IqTestA22Scene.Panel2));
        Assert.Equal(1, EngineObject.FindObjectOfType<TestA22GameManager>()!.Count);

        w.Driver.TapOn("Swim_Bird");
        w.Driver.TapOn(IqTestA22Scene.SwimAnswer);
        w.StepSeconds(2.8f);
        Assert.False(ExtraPlay.Ui.IsCleared);
        w.StepSeconds(0.3f);
        Assert.False(Shown(IqTestA22Scene.Panel2));
        ExtraPlay.AssertCleared();
        // Three wrong taps were made on the way, two on the dog and one on the swim panel, and the
        // win still earns 3 stars.
        Assert.Equal(3, RoomPlay.Stars()[0]);
    }

    [Fact]
    public void AChoiceLightsUnderTheFingerAndComesBackWhenItLeaves()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA22Scene.Name);
        // The first panel needs about 3 s to appear; an earlier press would find its choices
        // hidden.
        w.StepSeconds(3.1f);
        var dog = GameObject.Find("Fly_Dog")!.GetComponent<TestA22Item>()!;
        w.Driver.PressOn("Fly_Dog");
        Assert.Equal(dog.ColorClick, dog.GetComponent<Image>()!.color);
        Assert.Equal(dog.ColorClick, dog.Child!.GetComponent<Image>()!.color);
        w.Driver.Release();
        Assert.Equal(dog.ColorNormal, dog.Child!.GetComponent<Image>()!.color);
    }

    [Fact]
    public void FourDucksCountedAloudWinTheTest()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA31Scene.Name);
        w.StepSeconds(1f);
        w.Driver.TapOn("Number4");
        Assert.False(GameObject.Find("A31Choices")!.GetComponent<Canvas>()!.enabled);
        Assert.Equal("Count", GameObject.Find("Ducks")!.GetComponent<Animator>()!.GetCurrentStateName());
        // Stops 0.2 s short of the count's end, where the last index is logged but nothing is won
        // yet; the 0.4 s below ends 0.2 s past it.
        w.StepSeconds(IqTestA31Scene.CountSeconds - 0.2f);
        Assert.True(w.Logged("index:3"));
        Assert.False(ExtraPlay.Ui.IsCleared);
        w.StepSeconds(0.4f);
        ExtraPlay.AssertCleared();
        Assert.Same(EngineObject.FindObjectOfType<TestA31Boxes>()!.ClipCelebrate, ExtraPlay.Voice);
        Assert.Equal(Vector3.One, GameObject.Find("Count4")!.transform.localScale);
    }

    [Theory]
    [InlineData("Number3")]
    [InlineData("Number5")]
    public void AWrongNumberGoesBackToTheLevelsWithNothingStored(string wrong)
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA31Scene.Name);
        w.StepSeconds(1f);
        w.Driver.TapOn(wrong);
        Assert.Same(GameObject.Find(wrong)!.GetComponent<TestA31Item>()!.ClipWrong, ExtraPlay.Voice);
        // The scene must outlast the wrong answer's voice for a while: it is still open at 1.9 s
        // and gives way to the level list shortly after.
        w.StepSeconds(1.9f);
        Assert.Equal(IqTestA31Scene.Name, RoomPlay.Scene);
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 0.3f);
        Assert.Equal(1, GameDataPizza.GetIQIndex());
        Assert.Equal(0, GameDataPizza.GetCoins());
    }

    [Fact]
    public void AfterTheAnswerItemTheDucksCountButTheTestWinsNothingMore()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA31Scene.Name);
        ExtraPlay.UseAnswer(w);
        Assert.True(EngineObject.FindObjectOfType<TestA31Boxes>()!.Peeked);
        ExtraPlay.AssertCleared();
        // Waits out the whole duck count, since a second win at its end would log "already
        // cleared".
        w.StepSeconds(IqTestA31Scene.CountSeconds + 0.3f);
        Assert.False(w.Logged("already cleared"));
        Assert.Same(EngineObject.FindObjectOfType<TestA31Boxes>()!.ClipCelebrate, ExtraPlay.Voice);
    }

    [Fact]
    public void TheEmptyFrameIsClearedByTheAnswerItemAlone()
    {
        using var w = new TestWorld();
        ExtraPlay.Open(w, IqTestA41Scene.Name);
        // Time alone must not clear this scene, so it is left untouched before the answer item is
        // used.
        w.StepSeconds(5f);
        Assert.False(ExtraPlay.Ui.IsCleared);
        ExtraPlay.UseAnswer(w);
        ExtraPlay.AssertCleared();
        // Clearing through the answer item leaves 1 star, against 3 for the animals answered by
        // hand.
        Assert.Equal(1, RoomPlay.Stars()[0]);
    }
}
