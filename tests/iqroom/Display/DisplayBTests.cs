using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;

namespace Quorvane.IqRoom.Tests;

/// <summary>The second display around the stand-in test: the win message and clear, the items, the pause and the time running out.</summary>
public class DisplayBTests
{
    static UI_IQGameplay Ui => EngineObject.FindObjectOfType<UI_IQGameplay>()!;
    static UI_IQLevelClear Clear => EngineObject.FindObjectOfType<UI_IQLevelClear>()!;
    static string TextOf(string path) => GameObject.Find(path)!.GetComponent<Text>()!.text;
    /// <summary>
    /// False also when the object is missing or has no UiAnimatedElement, so a misspelt name passes
    /// an Assert.False unnoticed.
    /// </summary>
    static bool Shown(string name) => GameObject.Find(name)?.GetComponent<UiAnimatedElement>() is { isShowing: true };

    [Fact]
    public void AWinShowsItsMessageThenTheClearPanelCountsUp()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenStandIn(w, 2, first: false, coins: 40);
        Assert.Equal(60f, Ui.m_MaxLimiteTimeSeconds);
        w.StepSeconds(4);
        Assert.False(Shown("MsgReady"));
        w.StepSeconds(6);
        // 50 s of 60 left: 88 points, three stars
        DisplayPlay.Solve(w);
        Assert.True(Ui.IsCleared);
        w.StepSeconds(0.6f);
        Assert.True(Shown("MsgWin"));
        Assert.False(Clear.isShown);
        // Nothing is stored while the win message stands: the level is still 2 and moves to 3 only
        // with the clear panel, about two seconds after the win.
        Assert.Equal(2, GameDataPizza.GetIQIndex());
        w.StepSeconds(1.5f);
        Assert.True(Clear.isShown);
        Assert.Equal(88, Clear.m_Score);
        Assert.Equal(3, RoomPlay.Stars()[1]);
        Assert.Equal(3, GameDataPizza.GetIQIndex());
        Assert.Equal(41, GameDataPizza.GetCoins());
        // The time is the one at the win, 50 s less the frames of the tap. Had the clock run on
        // during the message it would read about 00:47.
        Assert.Equal("00:49", TextOf("TimeText"));

        // the counters start at 0 and count up to the score and the whole purse
        var seen = new List<int>();
        // Ninety frames are about a second and a half. Only changed values are kept, so the list
        // must rise strictly to 88, and the 22 on the way shows that it counts through values
        // between instead of jumping to the end.
        for (int i = 0; i < 90; i++)
        {
            w.Step();
            int s = int.Parse(TextOf("ClearScore"));
            if (seen.Count == 0 || seen[^1] != s) seen.Add(s);
        }
        Assert.Equal(88, seen[^1]);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second > p.First));
        Assert.Contains(22, seen);
        Assert.Equal("41", TextOf("CoinsText"));
        Assert.True(Shown("ClearStar3"));
        Assert.True(Shown("NewRecord"));

        // The posted win skips the solve button, which shows that the display itself refuses to
        // count a level twice.
        DisplayPlay.PostWin();
        Assert.Equal(3, GameDataPizza.GetIQIndex());
        w.Driver.TapOn("ClearHomeButton");
        RoomPlay.WaitFor(w, "Home", 2f);
    }

    [Fact]
    public void TheAnswerWorksOnceAndClearsTwoSecondsLater()
    {
        using var w = new TestWorld();
        // Three answers are owned, so the second tap below is refused because the item works once
        // a test and not because none are left.
        GameDataPizza.SetAnswerNumber(3);
        DisplayPlay.OpenStandIn(w, 2, first: false);
        var ear = DisplayPlay.AnswerEar.Listen();
        var button = Ui.m_Gameplay_Button_Item1!;
        w.StepSeconds(10);
        Assert.False(button.interactable);
        w.StepSeconds(5.5f);
        Assert.True(button.interactable);
        w.Driver.TapOn("AnswerItemButton");
        w.Driver.TapOn("AnswerItemButton");
        Assert.Equal(1, ear.heard);
        Assert.Equal(2, GameDataPizza.GetAnswerNumber());
        Assert.False(button.interactable);
        w.StepSeconds(2.1f);
        Assert.True(Clear.isShown);
        // About 44 s are left, yet the shown answer gives 60 points and one star, as on the first
        // display.
        Assert.Equal(60, Clear.m_Score);
        Assert.Equal(1, RoomPlay.Stars()[1]);
        // the clear panel shows the counts as they are now stored
        Assert.Equal("2", TextOf("AnswersText"));
    }

    [Fact]
    public void TheItemButtonsFollowTheStoredCounts()
    {
        using var w = new TestWorld();
        GameDataPizza.SetPotionNumber(0);
        GameDataPizza.SetAnswerNumber(4);
        DisplayPlay.OpenStandIn(w, 2, first: false);
        // Sixteen seconds are enough to refill both items, so the time button can be off only
        // because its count is zero.
        w.StepSeconds(16);
        Assert.False(Ui.m_Gameplay_Button_Item0!.interactable);
        Assert.True(Ui.m_Gameplay_Button_Item1!.interactable);
        Assert.Equal("0", TextOf("TimeItemButton/CountBadge/Count"));
        Assert.Equal("4", TextOf("AnswerItemButton/CountBadge/Count"));
    }

    [Fact]
    public void ThePotionAddsTheTestsOwnLimit()
    {
        using var w = new TestWorld();
        GameDataPizza.SetPotionNumber(1);
        DisplayPlay.OpenStandIn(w, 2, first: false);
        w.StepSeconds(4);
        Assert.True(Ui.m_Gameplay_Button_Item0!.interactable);
        w.Driver.TapOn("TimeItemButton");
        Assert.Equal(0, GameDataPizza.GetPotionNumber());
        // 60 s less the 4 s waited plus this level's own limit of 60 s gives about 116 s.
        Assert.InRange(Ui.m_RemainingTimeSeconds, 115.5f, 116.1f);
        Assert.False(Ui.m_Gameplay_Button_Item0.interactable);
        // Four seconds were enough to refill before, so after five the button stays off because
        // the only potion is spent.
        w.StepSeconds(5);
        Assert.False(Ui.m_Gameplay_Button_Item0.interactable);
        DisplayPlay.Solve(w);
        Assert.Equal(70, Ui.GetScore());
    }

    [Fact]
    public void ThePauseButtonPausesAndResumeRunsAgain()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenStandIn(w, 2, first: false);
        w.StepSeconds(4);
        w.Driver.TapOn("PauseButton");
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("pause", UiSoundPlayer.instance.lastPlayed);
        float left = Ui.m_RemainingTimeSeconds;
        w.StepSeconds(2);
        Assert.Equal(left, Ui.m_RemainingTimeSeconds);
        w.Driver.TapOn("ResumeButton");
        Assert.Equal(1f, Time.timeScale);
        w.StepSeconds(1);
        Assert.True(Ui.m_RemainingTimeSeconds < left - 0.9f);

        w.Driver.TapOn("PauseButton");
        // The time scale is 0 here, but frames still run; the panels get a second to move in
        // before their buttons are tapped.
        w.StepSeconds(1);
        w.Driver.TapOn("PauseSettingsButton");
        w.StepSeconds(1);
        w.Driver.TapOn("SoundToggle");
        // The toggle flips the setting, so this relies on the sound being on beforehand.
        Assert.False(UiSettings.soundOn);
        w.Driver.TapOn("SettingsClose");
        w.StepSeconds(1);
        w.Driver.TapOn("PauseBackButton");
        Assert.Equal(1f, Time.timeScale);
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 1.2f);
    }

    [Fact]
    public void TimeUpLeadsBackToTheLevelsAndAWinMeanwhileIsNotCounted()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenStandIn(w, 2, first: false, coins: 1);
        // Cuts the remaining time short so the time runs out within the next half second.
        Ui.m_RemainingTimeSeconds = 0.2f;
        w.StepSeconds(0.5f);
        Assert.True(Ui.IsTimeUp);
        Assert.True(Shown("MsgTimeIsUp"));
        w.StepSeconds(3f);
        Assert.True(Shown("MsgKeepTrying"));
        // A solve after the time is up must not clear the level: index 2 and the single coin are
        // checked once the level list is back.
        DisplayPlay.Solve(w);
        Assert.False(Ui.IsCleared);
        w.StepSeconds(2.2f);
        Assert.Equal(Quorvane.Content.IqRoomStandInScene.NameB, RoomPlay.Scene);
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 1.2f);
        Assert.True(w.Logged("时间到"));
        Assert.Equal(2, GameDataPizza.GetIQIndex());
        Assert.Equal(1, GameDataPizza.GetCoins());
    }
}
