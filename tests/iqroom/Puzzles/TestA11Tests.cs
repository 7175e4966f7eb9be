/*
 * Plays the picture-memory level from the park scene, through the candidates, to the closing show.
 * The board slides left by one step for the candidates and by a second one for the solution, so
 * its X position tells which stage is on view. Candidates cannot be ticked until the hourglass has
 * run out, hence Solve waits before it taps. OK wins only when the ticked set is exactly the five
 * park things, and a wrong set can be corrected and tried again.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;
using Quorvane.IqRoom.Puzzles.MemoryPicture;

namespace Quorvane.IqRoom.Tests;

/// <summary>Remember the picture (level 7) played through its display with the pointer.</summary>
public class TestA11Tests
{
    static UICommon Ui => EngineObject.FindObjectOfType<UICommon>()!;
    static bool Ticked(string name) => GameObject.Find(name + "/Tick")!.GetComponent<SpriteRenderer>()!.enabled;
    /// <summary>
    /// Reads the renderer and not the object's active state: Find only returns active objects, so
    /// the pictures are there from the start and merely hidden.
    /// </summary>
    static bool Shown(string name) => GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.enabled;

    /// <summary>
    /// Covers the hourglass, one second more, the slide of the board and a margin of 0.2 s.
    /// </summary>
    static void WaitForTheCandidates(TestWorld w) => w.StepSeconds(IqRoomTestA11Scene.QuestionNumber + 1 + IqRoomTestA11Scene.SlideSeconds + 0.2f);

    /// <summary>Waits out the park, ticks the five things that were in it and presses OK.</summary>
    internal static void Solve(TestWorld w)
    {
        WaitForTheCandidates(w);
        foreach (var (name, _, inPark) in IqRoomTestA11Scene.Candidates)
            if (inPark) w.Driver.TapOn(name);
        w.Driver.TapOn(IqRoomTestA11Scene.Ok);
    }

    [Fact]
    public void TheParkThingsSayTheirNamesThenTickingExactlyThemWinsWithTheShow()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 7);
        Assert.Equal(IqRoomTestA11Scene.Name, RoomPlay.Scene);
        Assert.Equal("19", GameObject.Find("Seconds")!.GetComponent<Text>()!.text);

        // a park thing squashes and says its name
        var dog = GameObject.Find("Park_Dog")!;
        w.Driver.TapOn("Park_Dog");
        // Six steps land in the middle of the squash; half a second later the scale must be back
        // at exactly 1.
        w.Step(6);
        Assert.NotEqual(1f, dog.transform.localScale.X);
        w.StepSeconds(0.5f);
        Assert.Equal(1f, dog.transform.localScale.X);

        // nothing can be ticked yet; the hourglass runs out after 20 s
        Assert.False(GameObject.Find("Pick_Dog")!.GetComponent<AnswerObject>()!.enabled);
        w.StepSeconds(IqRoomTestA11Scene.QuestionNumber + 0.5f);
        Assert.False(RoomPlay.Active(IqRoomTestA11Scene.QuestionClock));
        // Once the hourglass is gone the park things no longer react to a click.
        Assert.False(dog.GetComponent<ZoomWhenIClick>()!.enabled);
        w.StepSeconds(IqRoomTestA11Scene.SlideSeconds + 0.2f);
        // One step to the left brings up the candidates; the position is compared to three
        // decimals.
        Assert.Equal(-IqRoomTestA11Scene.Step, GameObject.Find(IqRoomTestA11Scene.Board)!.transform.position.X, 3);

        // a second tap unticks
        w.Driver.TapOn("Pick_Cat");
        Assert.True(Ticked("Pick_Cat"));
        w.Driver.TapOn("Pick_Cat");
        Assert.False(Ticked("Pick_Cat"));

        // four of the five is wrong: the camera jolts and comes back
        var cam = Camera.main!.transform;
        var camAt = cam.position;
        foreach (var name in new[] { "Pick_Dog", "Pick_Balloon", "Pick_Bicycle", "Pick_Butterfly" }) w.Driver.TapOn(name);
        w.Driver.TapOn(IqRoomTestA11Scene.Ok);
        Assert.True(w.Logged("回答错误"));
        // The jolt shows after a single step and is over within 0.3 s, ending at exactly the saved
        // position, so repeated wrong answers cannot make the camera drift.
        w.Step();
        Assert.NotEqual(camAt, cam.position);
        w.StepSeconds(0.3f);
        Assert.Equal(camAt, cam.position);

        // all five and the cat is wrong too
        w.Driver.TapOn("Pick_Ball");
        // Ticks outlast a wrong answer: the ball completes the five from before, and the cat makes
        // a sixth that spoils the set.
        w.Driver.TapOn("Pick_Cat");
        w.Driver.TapOn(IqRoomTestA11Scene.Ok);
        Assert.False(Ui.IsCleared);

        // exactly the five wins, and the five come back one by one
        w.Driver.TapOn("Pick_Cat");
        w.Driver.TapOn(IqRoomTestA11Scene.Ok);
        Assert.True(w.Logged("回答正确"));
        Assert.True(Ui.IsCleared);
        Assert.False(Shown("Shown_dog"));
        // The show begins after the slide: 0.3 s later the dog is visible but the ball is not, and
        // after another 1.3 s the butterfly has come too.
        w.StepSeconds(IqRoomTestA11Scene.SlideSeconds + 0.1f);
        Assert.Equal(-2 * IqRoomTestA11Scene.Step, GameObject.Find(IqRoomTestA11Scene.Board)!.transform.position.X, 3);
        w.StepSeconds(0.3f);
        Assert.True(Shown("Shown_dog"));
        Assert.False(Shown("Shown_soccer-ball"));
        w.StepSeconds(1.3f);
        Assert.True(Shown("Shown_butterfly"));
        Assert.True(RoomPlay.Active("IqRoomSparkles(Clone)"));
        Assert.Equal(8, GameDataPizza.GetIQIndex());
    }

    [Fact]
    public void TheAnswerStopsTheHourglassAndShowsTheSolution()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 7, coins: 2);
        w.StepSeconds(15.2f);
        w.Driver.TapOn("AnswerItemButton");
        Assert.True(Ui.IsCleared);
        w.Step();
        // The answer has to remove the hourglass, and the board goes straight to the solution at
        // two steps, passing over the candidates.
        Assert.Null(GameObject.Find("QuestionTimer"));
        w.StepSeconds(IqRoomTestA11Scene.SlideSeconds + 0.1f);
        Assert.Equal(-2 * IqRoomTestA11Scene.Step, GameObject.Find(IqRoomTestA11Scene.Board)!.transform.position.X, 3);
        Assert.Equal(1, RoomPlay.Stars()[6]);
    }

    [Fact]
    public void WhenTheTimeRunsOutTheLevelsComeBack()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 7);
        // Set while the park is still on view: the level's own clock ends play although the
        // hourglass has not run out.
        Ui.TimeLeft = 0.3f;
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 7f);
        Assert.Equal(7, GameDataPizza.GetIQIndex());
    }
}
