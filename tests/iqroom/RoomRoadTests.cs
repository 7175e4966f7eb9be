/*
 * Walks the whole road in one world: street, level list, question, test, clear panel and list,
 * twice over, then home and back in. Only the first scene is loaded by hand; later ones must open
 * through taps or the room's own gate. WaitFor marks each stage, so a failure names the scene that
 * did not open.
 */
using Quorvane.Foundation.State;

namespace Quorvane.IqRoom.Tests;

/// <summary>From the street into the room, through two levels (one on each display) and back, with the pointer alone.</summary>
public class RoomRoadTests
{
    [Fact]
    public void FromTheStreetThroughTwoLevelsAndHome()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.SetFirstTimeEnter("n");
        Prefs.SetInt("GamePlayTimes", 1);
        w.Load("Home");
        w.Step(5);
        w.Driver.TapOn("IQRoom");
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 1f);

        for (int level = 1; level <= 2; level++)
        {
            w.StepSeconds(2);
            w.Driver.TapOn($"Level{level}Play");
            RoomPlay.WaitFor(w, RoomPlay.Question, 2f);
            w.StepSeconds(1);
            w.Driver.TapOn("QuestionNext");
            // The scene name comes from the current test and not from a fixed list, so the same
            // loop serves both levels; 0.2 seconds allows 14 frames.
            RoomPlay.WaitFor(w, RoomPlay.CurrentTestScene(), 0.2f);
            w.StepSeconds(3);
            if (level == 1) TestA61Tests.Solve(w, 1);
            else TestA12Tests.Solve(w);
            w.StepSeconds(4);
            Assert.True(GameObject.Find("ClearNextButton") != null, "no clear panel");
            w.Driver.TapOn("ClearNextButton");
            RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 2f);
            w.Step(2);
        }

        // after the second clear the room sends the child home, once
        RoomPlay.WaitFor(w, "Home", 0.2f);
        // Two clears move the index from 1 to 3 and fill the first two star entries.
        Assert.Equal(3, GameDataPizza.GetIQIndex());
        Assert.Equal(new[] { 3, 3, 0, 0, 0, 0, 0, 0, 0 }, RoomPlay.Stars());
        Assert.Equal(2, GameDataPizza.GetCoins());
        Assert.Equal("y", GameDataPizza.GetEverGoBackHome());

        w.Step(5);
        w.Driver.TapOn("IQRoom");
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 1f);
        w.StepSeconds(2);
        // The index is still 3, but the flag is "y", so two seconds in the list must not send the
        // child home again.
        Assert.Equal(RoomPlay.LevelSelect, RoomPlay.Scene);
        Assert.True(RoomPlay.Active("Level3Play"));
        w.Driver.TapOn("HomeButton");
        RoomPlay.WaitFor(w, "Home", 2f);
    }
}
