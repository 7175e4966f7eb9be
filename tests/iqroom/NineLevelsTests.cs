using Quorvane.Foundation.State;

namespace Quorvane.IqRoom.Tests;

/// <summary>The nine levels of the list played in order from the level select, each clear opening the next (a level whose test is not built yet plays the stand-in).</summary>
public class NineLevelsTests
{
    static void Play(TestWorld w, int level)
    {
        switch (level)
        {
            case 1 or 6: TestA61Tests.Solve(w, level); break;
            case 2: TestA12Tests.Solve(w); break;
            case 3: TestA63Tests.Solve(w); break;
            case 4: TestA42Tests.Solve(w); break;
            case 5: w.Driver.TapOn(Quorvane.Content.IqRoomTestA23Scene.Answer); break;
            case 7: TestA11Tests.Solve(w); break;
            case 8: TestA21Tests.Solve(w); break;
            case 9: TestA33Tests.Solve(w); break;
            default: DisplayPlay.Solve(w); break;
        }
    }

    [Fact]
    public void EachLevelClearedOpensTheNext()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.SetFirstTimeEnter("n");
        Prefs.SetInt("GamePlayTimes", 1);
        RoomPlay.Open(w, RoomPlay.LevelSelect);
        for (int level = 1; level <= 9; level++)
        {
            w.StepSeconds(2.5f);
            if (level >= 6)
            {
                w.Driver.TapOn("ArrowRight");
                w.StepSeconds(1);
            }
            w.Driver.TapOn($"Level{level}Play");
            RoomPlay.WaitFor(w, RoomPlay.Question, 2f);
            w.StepSeconds(1);
            w.Driver.TapOn("QuestionNext");
            RoomPlay.WaitFor(w, RoomPlay.CurrentTestScene(), 0.2f);
            w.StepSeconds(1);
            Play(w, level);
            Assert.True(w.StepUntil(() => RoomPlay.Stars()[level - 1] > 0, 600), $"level {level} was not cleared");
            Assert.Equal(Math.Min(level + 1, 9), GameDataPizza.GetIQIndex());
            w.StepSeconds(2);
            w.Driver.TapOn("ClearNextButton");
            RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 2f);
            // the first time through, the room sends the child home after the second clear
            w.StepSeconds(1);
            if (RoomPlay.Scene == "Home")
            {
                w.Step(5);
                w.Driver.TapOn("IQRoom");
                RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 1f);
            }
        }
        // the ninth stays current once cleared
        Assert.Equal(9, GameDataPizza.GetIQIndex());
        Assert.DoesNotContain(0, RoomPlay.Stars());
    }
}
