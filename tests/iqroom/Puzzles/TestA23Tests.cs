/*
 * Plays the odd-one-out level, where tapping the apple wins and tapping a tool only gets a
 * refusal. The right tap does not win by itself: after about half a second the choices give way to
 * the answer show, and the clear comes when that show ends. The answer item starts the same show
 * but clears at once, so the end of the show must not pay out a second time.
 */
using Quorvane.Content;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;
using Quorvane.IqRoom.Puzzles.FindAndPick;

namespace Quorvane.IqRoom.Tests;

/// <summary>The odd one out (level 5) played through its display with the pointer.</summary>
public class TestA23Tests
{
    static UICommon Ui => EngineObject.FindObjectOfType<UICommon>()!;

    [Fact]
    public void AWrongToolShakesItsHeadAndTheAppleWinsAfterItsShow()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 5);
        Assert.Equal(IqRoomTestA23Scene.Name, RoomPlay.Scene);
        w.StepSeconds(3);

        w.Driver.TapOn("Choice_Hammer");
        w.Step(3);
        // The refusal is both an animation state and a spoken clip, and the level stays open.
        Assert.Equal("NotMe", GameObject.Find("Choice_Hammer")!.GetComponent<Animator>()!.GetCurrentStateName());
        Assert.Same(GameObject.Find("Choice_Hammer")!.GetComponent<TestA23Item>()!.ClipWrong, SoundManager.instance!.efxSourceChannel2!.clip);
        Assert.False(Ui.IsCleared);

        w.Driver.TapOn(IqRoomTestA23Scene.Answer);
        // The second tap falls in the pause before the show and must not start it again.
        w.Driver.TapOn(IqRoomTestA23Scene.Answer);
        // The choices are still there after 0.4 s and gone after 0.6 s, which brackets the change
        // to the show.
        w.StepSeconds(0.4f);
        Assert.True(RoomPlay.Active("Choices"));
        w.StepSeconds(0.2f);
        Assert.False(RoomPlay.Active("Choices"));
        Assert.True(RoomPlay.Active("AnswerShow"));
        Assert.False(Ui.IsCleared);
        w.StepSeconds(IqRoomTestA23Scene.ShowSeconds + 0.1f);
        Assert.True(w.Logged("index:1"));
        Assert.True(Ui.IsCleared);
        Assert.Equal(6, GameDataPizza.GetIQIndex());
        Assert.Equal(3, RoomPlay.Stars()[4]);
        Assert.True(RoomPlay.Active("ClearPanel"));
    }

    [Fact]
    public void TheAnswerItemShowsTheAppleAndTheShowWinsNothingMore()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 5, coins: 2);
        w.StepSeconds(15.2f);
        w.Driver.TapOn("AnswerItemButton");
        Assert.True(EngineObject.FindObjectOfType<TestA23Manager>()!.Peeked);
        Assert.True(RoomPlay.Active("AnswerShow"));
        Assert.Equal(60, EngineObject.FindObjectOfType<Panel_Clear>()!.m_Score);
        w.StepSeconds(IqRoomTestA23Scene.ShowSeconds + 0.5f);
        Assert.Equal(6, GameDataPizza.GetIQIndex());
        // Two coins became three: the clear paid once, and the show that ended afterwards added
        // nothing.
        Assert.Equal(3, GameDataPizza.GetCoins());
        Assert.Equal(1, RoomPlay.Stars()[4]);
    }

    [Fact]
    public void WhenTheTimeRunsOutTheLevelsComeBack()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenLevel(w, 5);
        Ui.TimeLeft = 0.3f;
        w.StepSeconds(0.5f);
        // The 0.3 s left are over by now, so this late tap on a wrong tool must not keep the level
        // from closing.
        w.Driver.TapOn("Choice_Wrench");
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 6.5f);
        Assert.Equal(5, GameDataPizza.GetIQIndex());
    }
}
