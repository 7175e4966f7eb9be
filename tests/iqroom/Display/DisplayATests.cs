using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;

namespace Quorvane.IqRoom.Tests;

/// <summary>The first display around the stand-in test: the clear, the items, the pause and the time running out.</summary>
public class DisplayATests
{
    /// <summary>
    /// Looked up afresh at each use, so it follows the scene now loaded; a missing display or label
    /// throws and fails the test.
    /// </summary>
    static UICommon Ui => EngineObject.FindObjectOfType<UICommon>()!;
    static string TextOf(string path) => GameObject.Find(path)!.GetComponent<Text>()!.text;

    [Fact]
    public void AWinScoresRecordsAndOpensTheClearPanel()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenStandIn(w, 1, first: true, coins: 6);
        // One frame has already run on opening, so a little under 60 s is left and the clock
        // rounds down to 00:59.
        Assert.Equal("00:59", TextOf("ClockText"));
        Assert.Equal("6", TextOf("Purse/Amount"));
        Assert.Equal(1f, Ui.TimeSlider!.fillAmount, 2);
        w.StepSeconds(16);
        // 44 s of 60 left: 81 points, three stars
        Assert.Equal(1f - 16f / 60f, Ui.TimeSlider.fillAmount, 2);
        DisplayPlay.Solve(w);
        Assert.True(Ui.IsCleared);
        Assert.True(RoomPlay.Active("ClearPanel"));
        Assert.Equal(81, EngineObject.FindObjectOfType<Panel_Clear>()!.m_Score);
        Assert.Equal(3, RoomPlay.Stars()[0]);
        Assert.Equal(2, GameDataPizza.GetIQIndex());
        // The purse opened with 6 coins and a win pays one. The level index likewise moves from 1
        // to 2.
        Assert.Equal(7, GameDataPizza.GetCoins());
        Assert.Equal(81, GameDataPizza.GetBestScore());
        Assert.Equal("81", TextOf("ClearScore"));
        Assert.Equal("7", TextOf("CoinsText"));
        // The solving tap takes a few frames after the 16 s, so just under 44 s are left and the
        // time reads 00:43.
        Assert.Equal("00:43", TextOf("TimeText"));
        w.StepSeconds(3.5f);
        Assert.True(RoomPlay.Active("ClearStar3"));
        Assert.True(RoomPlay.Active("NewRecord"));

        // the clock stands still, and a second win counts for nothing
        var clock = TextOf("ClockText");
        w.StepSeconds(2);
        Assert.Equal(clock, TextOf("ClockText"));
        DisplayPlay.PostWin();
        Assert.Equal(2, GameDataPizza.GetIQIndex());
        Assert.Equal(7, GameDataPizza.GetCoins());

        // Level 2 can be played only because the win stored index 2, so this also checks that the
        // level list reads the new progress.
        w.Driver.TapOn("ClearNextButton");
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 0.5f);
        Assert.True(RoomPlay.Active("Level2Play"));
    }

    [Fact]
    public void TheAnswerShowsTheSolutionAndClearsWithSixtyPoints()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenStandIn(w, 1, first: true);
        var ear = DisplayPlay.AnswerEar.Listen();
        w.StepSeconds(10);
        // not refilled yet: refused, and its ring starts again
        w.Driver.TapOn("AnswerItemButton");
        Assert.Equal("disable", UiSoundPlayer.instance.lastPlayed);
        Assert.Equal(0, ear.heard);
        Assert.Equal(1, GameDataPizza.GetAnswerNumber());
        // Ten seconds after the refusal the ring is still below 0.8. Had it kept its earlier ten
        // seconds it would be full by now, since 15.5 s are enough for the accepted tap below.
        w.StepSeconds(10);
        Assert.True(Ui.AnswerSlider!.fillAmount < 0.8f);
        w.StepSeconds(5.5f);
        w.Driver.TapOn("AnswerItemButton");
        Assert.Equal(1, ear.heard);
        Assert.True(w.Logged("公布答案"));
        Assert.Equal(0, GameDataPizza.GetAnswerNumber());
        // More than 30 s are left, yet the score is 60 with one star: a shown answer fixes the
        // score whatever the time.
        Assert.Equal(60, EngineObject.FindObjectOfType<Panel_Clear>()!.m_Score);
        Assert.Equal(1, RoomPlay.Stars()[0]);
        Assert.Equal("0", TextOf("AnswersText"));
    }

    [Fact]
    public void ThePotionAddsAMinuteAndCapsTheScore()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenStandIn(w, 1, first: true);
        // Set after the scene is open: the tap must take from the stored count, and the badge then
        // shows 1.
        GameDataPizza.SetPotionNumber(2);
        w.StepSeconds(4);
        w.Driver.TapOn("TimeItemButton");
        Assert.Equal(1, GameDataPizza.GetPotionNumber());
        // 60 s less the 4 s waited plus the added 60 s gives 116; the range leaves room for the
        // frames the tap takes.
        Assert.InRange(Ui.TimeLeft, 115.5f, 116.1f);
        Assert.Equal("1", TextOf("TimeItemButton/CountBadge/Count"));
        // at once again: not refilled, refused
        w.Driver.TapOn("TimeItemButton");
        Assert.Equal(1, GameDataPizza.GetPotionNumber());
        DisplayPlay.Solve(w);
        // Nearly two minutes are left, more than the limit itself, but a used potion holds the
        // score at 70 and so at two stars.
        Assert.Equal(70, Ui.GetScore());
        Assert.Equal(2, RoomPlay.Stars()[0]);
    }

    [Fact]
    public void NoPotionOwnedIsRefused()
    {
        using var w = new TestWorld();
        GameDataPizza.SetPotionNumber(0);
        DisplayPlay.OpenStandIn(w, 1, first: true);
        w.StepSeconds(4);
        // Four seconds fill the ring when a potion is owned, so an empty ring here comes from the
        // count of zero and not from too short a wait.
        Assert.Equal(0f, Ui.AddTimeSlider!.fillAmount);
        w.Driver.TapOn("TimeItemButton");
        Assert.Equal("disable", UiSoundPlayer.instance.lastPlayed);
        Assert.InRange(Ui.TimeLeft, 55.5f, 56.1f);
    }

    [Fact]
    public void PauseStopsTheClockAndResumeRunsIt()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenStandIn(w, 1, first: true);
        w.Driver.TapOn("PauseButton");
        Assert.Equal(0f, Time.timeScale);
        // Read once the pause has taken hold, so the comparison after three stepped seconds can be
        // exact.
        float left = Ui.TimeLeft;
        w.StepSeconds(3);
        Assert.Equal(left, Ui.TimeLeft);
        w.Driver.TapOn("ResumeButton");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(RoomPlay.Active("PausePanel"));
        w.StepSeconds(1);
        Assert.True(Ui.TimeLeft < left - 0.9f);
        w.Driver.TapOn("PauseButton");
        w.Driver.TapOn("PauseBackButton");
        // Leaving from the pause must set the time scale back to 1, or the level list would open
        // with time standing still.
        Assert.Equal(1f, Time.timeScale);
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 0.1f);
    }

    [Fact]
    public void TimeUpLeadsBackToTheLevelsAndAWinMeanwhileIsNotCounted()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenStandIn(w, 1, first: true, coins: 3);
        // Sets the remaining time directly instead of stepping through a whole minute.
        Ui.TimeLeft = 0.5f;
        w.StepSeconds(0.6f);
        Assert.True(Ui.IsTimeUp);
        Assert.True(RoomPlay.Active("TimeIsUp"));
        Assert.Equal("01:00", TextOf("ClockText"));
        w.StepSeconds(2.5f);
        Assert.False(RoomPlay.Active("TimeIsUp"));
        Assert.True(RoomPlay.Active("KeepTrying"));
        // The solve comes while the keep-trying message is up. The run is already lost, so the
        // level, the coins and the stars must stay as they were.
        DisplayPlay.Solve(w);
        Assert.False(Ui.IsCleared);
        w.StepSeconds(3f);
        Assert.Equal(Quorvane.Content.IqRoomStandInScene.NameA, RoomPlay.Scene);
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 0.6f);
        Assert.Equal(1, GameDataPizza.GetIQIndex());
        Assert.Equal(3, GameDataPizza.GetCoins());
        Assert.All(RoomPlay.Stars(), s => Assert.Equal(0, s));
    }

    [Fact]
    public void TheTimeBarMeasuresTheTestsOwnLimit()
    {
        using var w = new TestWorld();
        DisplayPlay.OpenStandIn(w, 1, first: true);
        // Only the stored level changes; the scene stays. The second call to UICommon_InitTimeText
        // makes the display read the limit again, here 120 s, so after 60 s the bar stands at
        // half.
        GameDataPizza.SetIQIndex(4);
        Ui.UICommon_InitTimeText();
        Assert.Equal(120f, Ui.TimeMax);
        Assert.Equal("02:00", TextOf("ClockText"));
        w.StepSeconds(60);
        Assert.Equal(0.5f, Ui.TimeSlider!.fillAmount, 2);
    }

    [Fact]
    public void TheTimerCountsDownAndPostsItsName()
    {
        using var w = new TestWorld();
        var go = new GameObject("Count");
        go.AddComponent<RectTransform>();
        var timer = go.AddComponent<Quorvane.IqRoom.Display.Timer>();
        timer.UI_Text = go.AddComponent<Text>();
        timer.Number = 3;
        timer.NextMethod = "GameManagerA11_Next";
        var ear = new GameObject("Ear").AddComponent<NextEar>();
        Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().AddObserver(ear, "GameManagerA11_Next");
        var seen = new List<string>();
        // At 60 frames a second this runs just past four seconds: 3, 2, 1 and 0 each stand for
        // about one. The name must not be posted by frame 235 and must have been posted once by
        // the end.
        for (int f = 0; f < 60 * 4 + 5; f++)
        {
            w.Step();
            // Keeps a text only when it differs from the last, so 245 frames shrink to the four
            // values shown.
            if (seen.Count == 0 || seen[^1] != timer.UI_Text.text) seen.Add(timer.UI_Text.text);
            if (f == 60 * 4 - 5) Assert.Equal(0, ear.heard);
        }
        Assert.Equal(new[] { "3", "2", "1", "0" }, seen);
        Assert.Equal(1, ear.heard);
    }

    /// <summary>
    /// The method must carry the same name as the posted notification, because the observer is
    /// registered by name alone; renaming one without the other leaves heard at 0.
    /// </summary>
    public sealed class NextEar : Behaviour
    {
        public int heard;
        public void GameManagerA11_Next() => heard++;
    }
}
