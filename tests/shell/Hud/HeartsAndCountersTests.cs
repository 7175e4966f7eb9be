/*
 * Drives the heart, coin and star widgets through posted notifications and reads the outcome from
 * their Image, Text and Canvas components. A test opens its own TestWorld, lets HudStage.Load
 * build a scene with the widget in it, and steps a frame so the widget has started before anything
 * is posted. Heart posts carry no data: the step and the scores travel through the static
 * GameDataPizza fields, which must be set before the post. Star posts carry the count as their
 * data, and the purse reads the stored coins again when told to.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Shell.Tests.Hud;

/// <summary>The hearts of the step scores, the purse and the star preview.</summary>
public class HeartsAndCountersTests
{
    static void PlaceHearts(TestWorld w) => HudStage.Load(w, () => HudTemplates.Place("UI_Heart"));

    /// <summary>Posts the update and records the heart's fill on every frame until it has stood still a while.</summary>
    static List<(float Time, float Fill)> Climb(TestWorld w, string heart)
    {
        // The fill before the post is the first sample, so the starting value counts among the
        // values of the climb.
        var seen = new List<(float, float)> { (Time.time, HudStage.Fill(heart)) };
        HudStage.Post("UI_Heart_UpdateHeart");
        // the "+score" pop-up comes with every update, at once
        Assert.NotNull(GameObject.Find("AddScore2(Clone)"));
        // A full climb takes at least a quarter of a second, so 120 frames leave the heart
        // standing still well before the end and the last sample is its resting fill.
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            seen.Add((Time.time, HudStage.Fill(heart)));
        }
        return seen;
    }

    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(3, 0.6f)]
    [InlineData(4, 0.76f)]
    [InlineData(5, 0.96f)]
    public void AnEmptyHeartClimbsToTheLastStepNotAboveItsScore(int score, float last)
    {
        using var w = new TestWorld();
        // a later scene's start would show the exact ratio: keep the hearts as placed
        GameDataPizza.AppName = "Hamburger";
        PlaceHearts(w);
        w.Step();
        GameDataPizza.PizzaHeartStep = 1;
        GameDataPizza.PizzaStep1Score = score;
        var climb = Climb(w, "Heart1Content");
        Assert.Equal(last, climb[^1].Fill, 4);
        // Compared without tolerance, unlike the resting value above: even a rounding error over
        // the ratio fails.
        Assert.True(climb[^1].Fill <= score / 5f);
        Assert.Equal(0f, HudStage.Fill("Heart2Content"));
    }

    [Fact]
    public void AFullScoreSetsTheHeartTwentyFiveTimesOverAQuarterSecondAtLeast()
    {
        using var w = new TestWorld();
        GameDataPizza.AppName = "Hamburger";
        PlaceHearts(w);
        w.Step();
        GameDataPizza.PizzaHeartStep = 1;
        GameDataPizza.PizzaStep1Score = 5;
        float t0 = Time.time;
        var climb = Climb(w, "Heart1Content");
        // Rounding to four places makes the frames on which the heart stands still count as one
        // value.
        var values = climb.Select(c => MathF.Round(c.Fill, 4)).Distinct().ToList();
        // The 25 values are the starting 0 and 24 steps of 0.04, which end at 0.96.
        Assert.Equal(25, values.Count);
        for (int i = 0; i < values.Count; i++) Assert.Equal(0.04f * i, values[i], 3);
        // Takes the first frame that already has the resting fill; the time runs from just before
        // the post.
        float reached = climb.First(c => MathF.Abs(c.Fill - climb[^1].Fill) < 1e-6f).Time;
        Assert.True(reached - t0 >= 0.25f, $"full after {reached - t0} s");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-3)]
    public void AnyStepOtherThanOneOrTwoAnimatesTheThirdHeart(int step)
    {
        using var w = new TestWorld();
        GameDataPizza.AppName = "Hamburger";
        PlaceHearts(w);
        w.Step();
        GameDataPizza.PizzaHeartStep = step;
        GameDataPizza.PizzaStep1Score = 5;
        GameDataPizza.PizzaStep2Score = 5;
        GameDataPizza.PizzaStep3Score = 3;
        Climb(w, "Heart3Content");
        Assert.Equal(0.6f, HudStage.Fill("Heart3Content"), 4);
        Assert.Equal(0f, HudStage.Fill("Heart1Content"));
        Assert.Equal(0f, HudStage.Fill("Heart2Content"));
    }

    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(0f, 0)]
    public void AScoreBelowTheFillChangesNothingButStillShowsThePopUp(float before, int score)
    {
        using var w = new TestWorld();
        GameDataPizza.AppName = "Hamburger";
        PlaceHearts(w);
        w.Step();
        HudStage.Obj("Heart2Content").GetComponent<Image>()!.fillAmount = before;
        GameDataPizza.PizzaHeartStep = 2;
        GameDataPizza.PizzaStep2Score = score;
        HudStage.Post("UI_Heart_UpdateHeart");
        w.Step();
        var popup = GameObject.Find("AddScore2(Clone)");
        Assert.NotNull(popup);
        // The stage camera stands at -10, so -9 puts the pop-up one unit in front of it.
        Assert.Equal(-9f, popup!.transform.position.Z);
        Assert.Equal("+" + score, popup.GetComponent<Quorvane.Foundation.Rewards.AddScore2>()!.text1!.text);
        // Sixty more frames give a wrongly started climb time to show before the exact comparison.
        w.Step(60);
        Assert.Equal(before, HudStage.Fill("Heart2Content"));
    }

    [Fact]
    public void InThePizzaLineTheHeartsStartAtTheExactRatiosOfTheEarlierSteps()
    {
        using var w = new TestWorld();
        GameDataPizza.AppName = "Pizza";
        GameDataPizza.PizzaStep1Score = 4;
        GameDataPizza.PizzaStep2Score = 5;
        GameDataPizza.PizzaStep3Score = 1;
        PlaceHearts(w);
        w.Step();
        Assert.Equal(4 / 5f, HudStage.Fill("Heart1Content"));
        Assert.Equal(1f, HudStage.Fill("Heart2Content"));
        Assert.Equal(1 / 5f, HudStage.Fill("Heart3Content"));
    }

    [Fact]
    public void OtherLinesKeepTheHeartsAsTheSceneHasThem()
    {
        using var w = new TestWorld();
        GameDataPizza.AppName = "Hamburger";
        GameDataPizza.PizzaStep1Score = 4;
        PlaceHearts(w);
        w.Step();
        Assert.Equal(0f, HudStage.Fill("Heart1Content"));
    }

    [Fact]
    public void TheHeartsHideAndShowOnTheirNames()
    {
        using var w = new TestWorld();
        PlaceHearts(w);
        w.Step();
        Assert.True(HudStage.Shown("UI_Heart"));
        HudStage.Post("UI_Heart_HideCanvas");
        Assert.False(HudStage.Shown("UI_Heart"));
        HudStage.Post("UI_Heart_ShowCanvas");
        Assert.True(HudStage.Shown("UI_Heart"));
    }

    static string CoinLabel() => HudStage.Obj("UI_Text").GetComponent<Text>()!.text;

    [Fact]
    public void ThePurseShowsTheStoredCoinsAndReadsThemAgainOnRefresh()
    {
        using var w = new TestWorld();
        GameDataPizza.SetCoins(7);
        HudStage.Load(w, () => HudTemplates.Place("UI_Coins"));
        w.Step();
        Assert.Equal("7", CoinLabel());
        GameDataPizza.SetCoins(12);
        // Storing coins does not touch the label; it keeps the old number until the refresh is
        // posted.
        Assert.Equal("7", CoinLabel());
        HudStage.Post("UI_Coins_Refresh");
        Assert.Equal("12", CoinLabel());
    }

    static Sprite? StarPicture() => HudStage.Obj("Star").GetComponent<Image>()!.sprite;

    [Fact]
    public void TheStarsShowThePictureOfTheCountAndHideOnTheirName()
    {
        using var w = new TestWorld();
        HudStage.Load(w, () => HudTemplates.Place("UI_Stars"));
        w.Step();
        var stars = HudStage.Obj("UI_Stars").GetComponent<UI_Stars>()!;
        Assert.False(HudStage.Shown("UI_Stars"));
        HudStage.Post("UI_Stars_UpdateStar", 3);
        Assert.True(HudStage.Shown("UI_Stars"));
        Assert.Same(stars.SpriteLabel[3], StarPicture());
        HudStage.Post("UI_Stars_UpdateStar", 5);
        Assert.Same(stars.SpriteLabel[5], StarPicture());
        HudStage.Post("UI_Stars_HideCanvas");
        Assert.False(HudStage.Shown("UI_Stars"));
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("UI_Stars", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(9, 5)]
    [InlineData(6, 5)]
    [InlineData(-2, 0)]
    public void AStarCountPastTheEndOfThePicturesIsClampedWithOneWarning(int posted, int shown)
    {
        using var w = new TestWorld();
        HudStage.Load(w, () => HudTemplates.Place("UI_Stars"));
        w.Step();
        var stars = HudStage.Obj("UI_Stars").GetComponent<UI_Stars>()!;
        HudStage.Post("UI_Stars_UpdateStar", 2);
        HudStage.Post("UI_Stars_UpdateStar", posted);
        Assert.True(HudStage.Shown("UI_Stars"));
        Assert.Same(stars.SpriteLabel[shown], StarPicture());
        Assert.Single(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("UI_Stars", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWidgetsTakeNoPressesSoDragsOnTheKitchenGoThrough()
    {
        using var w = new TestWorld();
        // not a first visit: the welcome panel would rightly cover the kitchen
        Prefs.SetString("FirstTimeEnter", "n");
        HudStage.Load(w, () =>
        {
            foreach (var name in HudTemplates.Widgets) HudTemplates.Place(name);
        });
        w.Step();
        // Stars and hot pot are shown first, since a hidden widget would let presses through
        // anyway and prove nothing.
        HudStage.Post("UI_Stars_UpdateStar", 2);
        HudStage.Post("UI_HotPotPercentage_Show");
        w.Step(60);
        foreach (var part in new[] { "Heart2", "Star", "CoinIcon", "progressBarTop", "Face", "Bar", "Badge" })
        {
            w.Driver.PressAtView(w.Driver.ViewPointOf(part));
            Assert.False(EventSystem.IsPointerOverGameObject(), $"{part} catches presses");
            // Releasing before the next part keeps one press from carrying over into the next
            // check.
            w.Driver.Release();
        }
    }
}
