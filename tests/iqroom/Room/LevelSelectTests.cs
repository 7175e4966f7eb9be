/*
 * Checks the level select screen against the saved progress and star records, and follows its
 * buttons to the scenes they open. Most of the tests set the progress index before opening the
 * screen, since it decides which levels show as cleared, current or locked. They then step the
 * world for a while before tapping. The tests that leave the screen check that it is still there
 * 1.3 s after the tap and that the new scene comes soon after.
 */
using Quorvane.Foundation.State;
using Quorvane.IqRoom.List;
using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Tests;

/// <summary>The level select: states and stars of the level buttons, the buttons themselves, the pages.</summary>
public class LevelSelectTests
{
    /// <summary>
    /// Searches only below the button of the given level, because the star names repeat from level
    /// to level: star 2 of level 5 is "Star_02" under "Level5".
    /// </summary>
    static Sprite? StarOf(int level, int star)
        => GameObject.Find("Level" + level)!.GetComponentsInChildren<Image>().First(i => i.gameObject.name == "Star_0" + star).sprite;

    [Fact]
    public void ClearedCurrentAndLockedLevelsWithTheirStars()
    {
        using var w = new TestWorld();
        HelperXML2.LoadXMLData();
        HelperXML2.VCUpdate(1, 3);
        HelperXML2.VCUpdate(2, 1);
        // Level 5 gets two stars although it will be locked at index 4. The check further down
        // expects them in gold, so stars must follow the records and not the state of the level.
        HelperXML2.VCUpdate(5, 2);
        GameDataPizza.SetIQIndex(4);
        RoomPlay.Open(w, RoomPlay.LevelSelect);
        w.Step(3);

        // With the index at 4, levels 1 to 3 are cleared, 4 can be played and 5 to 9 are locked.
        // All three marks are checked for each level, so two showing at once would fail.
        for (int level = 1; level <= 9; level++)
        {
            Assert.Equal(level < 4, RoomPlay.Active($"Level{level}Cleared"));
            Assert.Equal(level == 4, RoomPlay.Active($"Level{level}Play"));
            Assert.Equal(level > 4, RoomPlay.Active($"Level{level}Locked"));
        }
        var sel = EngineObject.FindObjectOfType<LevelSelectStar>()!;
        Sprite? gold = sel.GoldSprite, silver = sel.SilverSprite;
        // Without this, the star comparisons below would pass even if gold and silver were the
        // same sprite.
        Assert.NotSame(gold, silver);
        Assert.Equal(new[] { gold, gold, gold }, new[] { StarOf(1, 1), StarOf(1, 2), StarOf(1, 3) });
        Assert.Equal(new[] { gold, silver, silver }, new[] { StarOf(2, 1), StarOf(2, 2), StarOf(2, 3) });
        Assert.Equal(new[] { gold, gold, silver }, new[] { StarOf(5, 1), StarOf(5, 2), StarOf(5, 3) });
        Assert.Equal(new[] { silver, silver, silver }, new[] { StarOf(4, 1), StarOf(4, 2), StarOf(4, 3) });
    }

    [Fact]
    public void AnEmptyListIsLoadedRatherThanWaitedFor()
    {
        using var w = new TestWorld();
        HelperXML2.LoadXMLData();
        HelperXML2.VCUpdate(1, 2);
        // Empties the list in memory after the stars were recorded. The screen must load all nine
        // entries again by itself, with the second star of level 1 still gold.
        GameDataPizza.ListIQ = new List<GameInfoModel>();
        GameDataPizza.SetIQIndex(2);
        RoomPlay.Open(w, RoomPlay.LevelSelect);
        w.Step(3);
        Assert.Equal(9, GameDataPizza.ListIQ.Count);
        var sel = EngineObject.FindObjectOfType<LevelSelectStar>()!;
        Assert.Same(sel.GoldSprite, StarOf(1, 2));
        // This line would be logged by a start that waited for the list, so its absence shows that
        // the list was loaded directly.
        Assert.False(w.Logged("Start_Init等了一次"));
    }

    [Fact]
    public void LockedAndClearedLevelsOnlyAnswerWithASound()
    {
        using var w = new TestWorld();
        // Makes level 1 cleared, level 2 current and level 3 locked, which gives one button of
        // each kind that must not open anything.
        GameDataPizza.SetIQIndex(2);
        RoomPlay.Open(w, RoomPlay.LevelSelect);
        w.StepSeconds(2);
        w.Driver.TapOn("Level3Locked");
        Assert.Equal("disable", UiSoundPlayer.instance.lastPlayed);
        w.Driver.TapOn("Level1Cleared");
        Assert.Equal("no", UiSoundPlayer.instance.lastPlayed);
        // Longer than the slide out takes in the tests below, so a scene change set off by mistake
        // would have shown by now.
        w.StepSeconds(2);
        Assert.Equal(RoomPlay.LevelSelect, RoomPlay.Scene);
        Assert.Null(UiAnimations.pendingLevel);
    }

    [Fact]
    public void TheCurrentLevelOpensItsQuestionAfterTheScreenSlidesOut()
    {
        using var w = new TestWorld();
        RoomPlay.Open(w, RoomPlay.LevelSelect);
        w.StepSeconds(2);
        w.Driver.TapOn("Level1Play");
        Assert.Equal("play", UiSoundPlayer.instance.lastPlayed);
        // The slide out is still running at 1.3 s, so the scene must not have changed; the
        // question then has half a second more to appear.
        w.StepSeconds(1.3f);
        Assert.Equal(RoomPlay.LevelSelect, RoomPlay.Scene);
        RoomPlay.WaitFor(w, RoomPlay.Question, 0.5f);
    }

    [Fact]
    public void WithoutTheQuestionTheLevelOpensItsTest()
    {
        using var w = new TestWorld();
        GameDataPizza.SetIQIndex(3);
        GameDataPizza.SetEverGoBackHome("y");
        RoomPlay.Open(w, RoomPlay.LevelSelect);
        // Set once the screen is open and before the tap, so the tap itself meets the question
        // switched off and no list in memory. Level 3 must then go straight to its test scene.
        GameDataPizza.ReedQuestion = false;
        GameDataPizza.ListIQ = null;
        w.StepSeconds(2);
        w.Driver.TapOn("Level3Play");
        RoomPlay.WaitFor(w, "Test_A_6_3", 2f);
    }

    [Theory]
    [InlineData("HomeButton", "Home")]
    [InlineData("ShopButton", RoomPlay.Shop)]
    public void HomeAndShop(string button, string scene)
    {
        // Both buttons leave by the same slide out as a level does, so the same two times apply:
        // still here at 1.3 s, gone within the next half second.
        using var w = new TestWorld();
        RoomPlay.Open(w, RoomPlay.LevelSelect);
        w.StepSeconds(2);
        w.Driver.TapOn(button);
        w.StepSeconds(1.3f);
        Assert.Equal(RoomPlay.LevelSelect, RoomPlay.Scene);
        RoomPlay.WaitFor(w, scene, 0.5f);
    }

    [Fact]
    public void TheArrowsTurnBetweenTheTwoPages()
    {
        using var w = new TestWorld();
        RoomPlay.Open(w, RoomPlay.LevelSelect);
        w.StepSeconds(2.5f);
        var screen = EngineObject.FindObjectOfType<UI_IQLevelSelect>()!;
        Assert.False(screen.m_ArrowLeftButton!.interactable);
        Assert.True(screen.m_ArrowRightButton!.interactable);
        // Measured in view coordinates, where the screen runs from 0 to Screen.width. A centre
        // beyond the width is off to the right, and one below 0 is off to the left.
        float page1X = RectTransformUtility.ViewCenterOf(GameObject.Find("Page1")!).X;
        Assert.True(page1X > Screen.width, "the second page waits off screen");

        w.Driver.TapOn("ArrowRight");
        w.StepSeconds(1);
        // Pages count from 0, so with two pages 1 is the last: the right arrow goes dead there and
        // the left one comes alive.
        Assert.Equal(1, screen.m_CurrentPage);
        Assert.True(screen.m_ArrowLeftButton.interactable);
        Assert.False(screen.m_ArrowRightButton.interactable);
        Assert.InRange(RectTransformUtility.ViewCenterOf(GameObject.Find("Page1")!).X, 0, Screen.width);
        Assert.True(RectTransformUtility.ViewCenterOf(GameObject.Find("Page0")!).X < 0);
        Assert.Equal(Color.White, GameObject.Find("PageDot1")!.GetComponent<Image>()!.color);

        // on the last page the right arrow takes no press
        w.Driver.TapOn("ArrowRight");
        // The page number must stay at 1, since a step further would point past the last page.
        Assert.Equal(1, screen.m_CurrentPage);
        w.Driver.TapOn("ArrowLeft");
        w.StepSeconds(1);
        Assert.Equal(0, screen.m_CurrentPage);
        Assert.InRange(RectTransformUtility.ViewCenterOf(GameObject.Find("Page0")!).X, 0, Screen.width);
    }
}
