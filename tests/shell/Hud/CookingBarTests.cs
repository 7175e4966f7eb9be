/*
 * Runs the frying bar and the boiling bar frame by frame and counts the messages they post. A
 * `PostCounter` listens for chosen names and notes the cooking time at the posts, while the tests
 * steer the bars with `_Init`, `_Show` and `_Hide` messages. Both bars keep their elapsed time in
 * the static `GameData2.FriedTimePass`, so a test places only one of them. Durations are checked
 * as ranges, since time advances in whole frames.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Shell.Tests.Hud;

/// <summary>The frying bar and the hot pot's boiling bar.</summary>
public class CookingBarTests
{
    static UI_FriedPercentage Fry() => HudStage.Obj("UI_FriedPercentage").GetComponent<UI_FriedPercentage>()!;
    static UI_HotPotPercentage Boil() => HudStage.Obj("UI_HotPotPercentage").GetComponent<UI_HotPotPercentage>()!;

    /// <summary>
    /// Places the bar and its counter inside the load callback, so that name and delay are set
    /// before the first frame runs and no post is missed. The callback has run by the time `Load`
    /// returns, which is what makes the final `counter!` valid.
    /// </summary>
    static PostCounter PlaceFryingBar(TestWorld w, string? method, float delay = 0f)
    {
        PostCounter? counter = null;
        HudStage.Load(w, () =>
        {
            var bar = HudTemplates.Place("UI_FriedPercentage").GetComponent<UI_FriedPercentage>()!;
            bar.MethodName = method;
            bar.DelaySecond = delay;
            counter = PostCounter.Place("Pan_Fry", "UI_Next_Show", "UI_CountDown_Hide", "UI_FriedPercentage_Hide");
        });
        return counter!;
    }

    [Fact]
    public void TheMiddleBandPostsItsNameEveryFrameAndAFullBarEndsTheStepOnce()
    {
        using var w = new TestWorld();
        var counter = PlaceFryingBar(w, "Pan_Fry");
        var fry = Fry();
        var pictures = new List<Sprite?>();
        int middleFrames = 0;
        // The frame limit, 15 seconds at 60 frames, ends the loop if the bar never fills.
        while (!fry.pauseCountDown && w.Engine.Time.FrameCount < 60 * 15)
        {
            w.Step();
            float r = GameData2.FriedTimePass / GameData2.TotalFriedTime;
            // The same band the bar uses: from 0.3 inclusive to 0.7 exclusive of the total. With a
            // total of 10 seconds that is 3 to 7 seconds, so 4 × 60 = 240 frames, give or take one
            // for rounding.
            if (r >= 0.3f && r < 0.7f) middleFrames++;
            // Adds a picture only when it changes, so the list holds the order in which pictures
            // appeared and can be compared with `SpritePercentage` directly.
            if (pictures.Count == 0 || pictures[^1] != fry.maskImage!.sprite) pictures.Add(fry.maskImage!.sprite);
        }
        Assert.Equal(middleFrames, counter.Of("Pan_Fry"));
        Assert.InRange(middleFrames, 239, 241);
        // `Take` keeps to the middle-band posts, which come first; the posts made by the full bar
        // lie outside 3 to 7 seconds.
        Assert.All(counter.FryTimes.Take(counter.Of("Pan_Fry")), t => Assert.InRange(t, 3f, 7f));
        Assert.Equal(fry.SpritePercentage, pictures);

        // Two more seconds would expose a bar that kept posting its end messages after it was
        // full.
        w.Step(120);
        Assert.Equal(1, counter.Of("UI_FriedPercentage_Hide"));
        Assert.Equal(1, counter.Of("UI_CountDown_Hide"));
        Assert.Equal(1, counter.Of("UI_Next_Show"));
        Assert.False(HudStage.Shown("UI_FriedPercentage"));
        // Time stops on the frame that passes 10, so it overshoots by less than one frame, about
        // 0.017 seconds.
        Assert.InRange(GameData2.FriedTimePass, 10f, 10.02f);
    }

    /// <summary>
    /// Twelve seconds outlast the ten the bar needs, so the end of the step is still reached
    /// without a name. The missing name must be skipped before posting, not posted and then
    /// complained about in the log.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void WithNoNameTheMiddleBandPostsNothing(string? method)
    {
        using var w = new TestWorld();
        var counter = PlaceFryingBar(w, method);
        w.StepSeconds(12f);
        Assert.True(Fry().pauseCountDown);
        Assert.Equal(1, counter.Of("UI_Next_Show"));
        Assert.DoesNotContain(w.LogLines, l => l.Text.Contains("Null name", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDelayComesOnceAndHideAndShowPauseAndResume()
    {
        using var w = new TestWorld();
        PlaceFryingBar(w, "Pan_Fry", delay: 2f);
        w.StepSeconds(1.9f);
        Assert.Equal(0f, GameData2.FriedTimePass);
        // Three seconds in all, less the delay of two, leaves about one second of frying.
        w.StepSeconds(1.1f);
        Assert.InRange(GameData2.FriedTimePass, 0.85f, 1.05f);

        HudStage.Post("UI_FriedPercentage_Hide");
        Assert.False(HudStage.Shown("UI_FriedPercentage"));
        float held = GameData2.FriedTimePass;
        w.StepSeconds(1f);
        Assert.Equal(held, GameData2.FriedTimePass);

        HudStage.Post("UI_FriedPercentage_Show");
        Assert.True(HudStage.Shown("UI_FriedPercentage"));
        w.Step();
        // no second delay: it goes on at once
        Assert.True(GameData2.FriedTimePass > held);
    }

    static PostCounter PlaceBoilingBar(TestWorld w)
    {
        PostCounter? counter = null;
        HudStage.Load(w, () =>
        {
            HudTemplates.Place("UI_HotPotPercentage");
            counter = PostCounter.Place("ButtonBoil_StartRemind");
        });
        // One frame lets the bar start and hide itself; it then waits for `_Init`.
        w.Step();
        return counter!;
    }

    [Fact]
    public void ABoilRemindsOnceAtPointFiftyEightAfterItsDelay()
    {
        using var w = new TestWorld();
        var counter = PlaceBoilingBar(w);
        Assert.False(HudStage.Shown("UI_HotPotPercentage"));
        w.StepSeconds(5f);
        Assert.Equal(0f, GameData2.FriedTimePass);

        HudStage.Post("UI_HotPotPercentage_Init");
        HudStage.Post("UI_HotPotPercentage_Show");
        // The delay is 3 seconds, so at 2.9 no time has been counted yet.
        w.StepSeconds(2.9f);
        Assert.Equal(0f, GameData2.FriedTimePass);
        Assert.True(w.StepUntil(() => counter.Of("ButtonBoil_StartRemind") == 1, 60 * 10));
        // 0.58 of 10 seconds is 5.8, and the upper limit leaves room for the one frame in which
        // the mark is crossed.
        Assert.InRange(counter.FryTimes[0], 5.8f, 5.82f);
        w.StepSeconds(6f);
        Assert.Equal(1, counter.Of("ButtonBoil_StartRemind"));
        Assert.True(Boil().maskImage!.fillAmount >= 1f);
        // Reaching the top clears the spent flag, which is what lets a later boil remind again.
        Assert.False(Boil().IsExcuted);
    }

    /// <summary>
    /// `IsExcuted` marks the reminder as spent. Hiding at 0.8 leaves it set, and `_Init` empties
    /// the bar without clearing it, so the second boil stays silent. Only a boil that reaches 1
    /// clears it, which is why the count goes 1, 1, 2 over the three boils.
    /// </summary>
    [Fact]
    public void ABoilTurnedOffPastTheReminderDoesNotRemindInTheNextButAFullOneDoes()
    {
        using var w = new TestWorld();
        var counter = PlaceBoilingBar(w);
        HudStage.Post("UI_HotPotPercentage_Init");
        HudStage.Post("UI_HotPotPercentage_Show");
        // Needs about 3 seconds of delay plus 8 of boiling, which fits in the 15-second limit; the
        // full boils below need about 13.
        Assert.True(w.StepUntil(() => Boil().maskImage!.fillAmount >= 0.8f, 60 * 15));
        HudStage.Post("UI_HotPotPercentage_Hide");
        Assert.Equal(1, counter.Of("ButtonBoil_StartRemind"));
        Assert.True(Boil().IsExcuted);

        // a new boil: empty and waiting again, but the reminder stays spent
        HudStage.Post("UI_HotPotPercentage_Init");
        HudStage.Post("UI_HotPotPercentage_Show");
        Assert.Equal(0f, Boil().maskImage!.fillAmount);
        Assert.Equal(0f, GameData2.FriedTimePass);
        Assert.True(w.StepUntil(() => Boil().maskImage!.fillAmount >= 1f, 60 * 15));
        Assert.Equal(1, counter.Of("ButtonBoil_StartRemind"));

        // that boil reached the top, so the next one reminds again
        HudStage.Post("UI_HotPotPercentage_Init");
        Assert.True(w.StepUntil(() => Boil().maskImage!.fillAmount >= 1f, 60 * 15));
        Assert.Equal(2, counter.Of("ButtonBoil_StartRemind"));
    }

    /// <summary>
    /// Starting and showing are separate: `_Init` resets the bar and starts the clock, `_Show` only
    /// makes it visible and lets it go on. Four seconds less the delay of three give about one
    /// second of unseen boiling.
    /// </summary>
    [Fact]
    public void InitAloneRunsUnseenAndShowAloneShowsAndGoesOnWhereItWas()
    {
        using var w = new TestWorld();
        PlaceBoilingBar(w);
        HudStage.Post("UI_HotPotPercentage_Init");
        w.StepSeconds(4f);
        Assert.False(HudStage.Shown("UI_HotPotPercentage"));
        Assert.InRange(GameData2.FriedTimePass, 0.9f, 1.05f);

        HudStage.Post("UI_HotPotPercentage_Hide");
        float held = GameData2.FriedTimePass;
        float fill = Boil().maskImage!.fillAmount;
        w.StepSeconds(1f);
        Assert.Equal(held, GameData2.FriedTimePass);

        HudStage.Post("UI_HotPotPercentage_Show");
        Assert.True(HudStage.Shown("UI_HotPotPercentage"));
        // Compared before any frame is stepped, so it proves that `_Show` itself does not reset
        // the fill. The single step after it shows that no second delay applies.
        Assert.Equal(fill, Boil().maskImage!.fillAmount);
        w.Step();
        Assert.True(GameData2.FriedTimePass > held);
    }
}
