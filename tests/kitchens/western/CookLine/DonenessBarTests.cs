/*
 * Checks the doneness bar inside the loaded frying scene, with every round cut to 2 s and 10
 * flips. Flips are posted as UI_CookPercentage_UpdateCook; the first one of a round starts its
 * clock, and when the time is up the bar stores the round's score, resets itself and posts the
 * next step. After three rounds UI_CookPercentage_UpdateScore adds up the scores and turns them
 * into hearts. The last tests cover the customer's face, which is chosen by score and customer.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.CookLine;

namespace Quorvane.Kitchens.Western.Tests.CookLine;

/// <summary>The doneness bar: flips against the round's target, the round's clock, its score, the face and the final hearts.</summary>
public class DonenessBarTests
{
    /// <summary>The frying scene with rounds of 2 s and 10 flips, and a probe on the posts.</summary>
    sealed class Bar
    {
        public readonly TestWorld w;
        public readonly CookProbe probe;
        public readonly UI_CookPercentage bar;

        public Bar(TestWorld world, int customer = 1)
        {
            w = world;
            Quorvane.Content.ContentCatalog.Register();
            GameDataPizza.CurrentCharactorIndex = customer;
            w.Load(CookPlay.CookScene);
            probe = CookProbe.Place();
            bar = CookPlay.Bar;
            // Rounds are numbered from 1, so entry 0 only fills the place. The arrays must be
            // replaced before the first flip starts a clock.
            bar.Seconds = new[] { 0f, 2f, 2f, 2f };
            bar.CooksTimes = new[] { 0f, 10f, 10f, 10f };
            w.Step();
        }

        public Canvas Canvas => bar.GetComponentInChildren<Canvas>(true)!;
        /// <summary>
        /// The share of the target reached: one flip out of 10 gives 0.1.
        /// </summary>
        public float Fill => bar.TimeBarMask!.GetComponent<Image>()!.fillAmount;

        /// <summary>
        /// No frame passes between the posts, so all the flips fall at the same moment of the
        /// round.
        /// </summary>
        public void Flips(int n)
        {
            for (int i = 0; i < n; i++) NotificationCenter.DefaultCenter().PostNotification(probe, "UI_CookPercentage_UpdateCook");
        }

        /// <summary>Plays one round: n flips at once, then waits for its end.</summary>
        public void Round(int n)
        {
            // n must be at least 1: without a flip the clock never starts, and the wait below runs
            // out. A round lasts about 120 frames, well under the limit of 400.
            int step = bar.CurrentCookStep;
            Flips(n);
            Assert.True(w.StepUntil(() => bar.CurrentCookStep > step, 400));
        }
    }

    /// <summary>
    /// Half of the target of 10 is 5: five flips or more score 3, and four or fewer score 2, down
    /// to a single flip.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(4, 2)]
    [InlineData(12, 3)]
    [InlineData(1, 2)]
    public void HalfTheTargetFlipsEarnsTheBetterScore(int flips, int score)
    {
        using var w = new TestWorld();
        var b = new Bar(w);
        b.Round(flips);
        Assert.Equal(score, b.bar.StepsScores[1]);
    }

    [Fact]
    public void TheFirstFlipShowsTheBarAndStartsTheClockLaterFlipsDoNotStretchIt()
    {
        using var w = new TestWorld();
        var b = new Bar(w);
        Assert.False(b.Canvas.enabled);
        // More than twice the length of a round, so a clock running without a flip would have
        // ended it.
        w.StepSeconds(5f);
        // no flip, no clock: the round waits
        Assert.Equal(1, b.bar.CurrentCookStep);
        b.Flips(1);
        Assert.True(b.Canvas.enabled);
        Assert.False(b.bar.pause);
        Assert.Equal(0.1f, b.Fill, 4);
        float start = Time.time;
        w.StepSeconds(1.5f);
        // Half a second before the end: 1 + 3 flips give 4 / 10 = 0.4. If these flips restarted
        // the clock, the round would last 3.5 s and miss the range below.
        b.Flips(3);
        Assert.Equal(0.4f, b.Fill, 4);
        Assert.True(w.StepUntil(() => b.bar.CurrentCookStep == 2, 200));
        // the frame whose time passed 2 s: the 121st after the first flip's frame
        Assert.InRange(Time.time - start, 2.0f, 2.04f);
        Assert.False(b.Canvas.enabled);
        Assert.True(b.bar.pause);
        // Flips and time go back to zero, so the next round starts from nothing and waits for its
        // own first flip.
        Assert.Equal(0, b.bar.CurrentCookTimes);
        Assert.Equal(0f, b.bar.CurrentSecondPassed);
        // posts: the next step, then the meat's browning
        Assert.Equal(new[] { "CookManger_Step5", "CookingFood_ChangeSprite" },
            b.probe.Order.Where(n => n is "CookManger_Step5" or "CookingFood_ChangeSprite"));
    }

    [Fact]
    public void TheFillStaysFullBeyondTheTarget()
    {
        using var w = new TestWorld();
        var b = new Bar(w);
        b.Flips(14);
        Assert.Equal(14, b.bar.CurrentCookTimes);
        // 14 of 10 flips would be 1.4; the check accepts a fill that is capped at 1 or runs past
        // it.
        Assert.True(b.Fill >= 1f);
    }

    [Fact]
    public void EachRoundEndTakesAwayTheFlipperAndCallsTheNextStep()
    {
        using var w = new TestWorld();
        var b = new Bar(w);
        string[] next = { "", "CookManger_Step5", "CookManger_Step7", "CookManger_Step9" };
        for (int round = 1; round <= 3; round++)
        {
            // An empty object with the flipper's name is enough, since the round's end is checked
            // by that name alone.
            new GameObject("PancakeTuner");
            b.Round(6);
            // Gives the removal a frame to take effect before the object is looked up.
            w.Step();
            Assert.Null(CookPlay.Live("PancakeTuner"));
            Assert.Equal(1, b.probe.Count(next[round]));
        }
        Assert.Equal(3, b.probe.Count("CookingFood_ChangeSprite"));
        // One past the last round, which marks that all three are over.
        Assert.Equal(4, b.bar.CurrentCookStep);
        // after the third round there is nothing left to count
        b.Flips(3);
        // Longer than a round: if the late flips had started one, it would have ended by now and
        // browned the meat a fourth time.
        w.StepSeconds(3f);
        Assert.Equal(0, b.bar.CurrentCookTimes);
        Assert.Equal(3, b.probe.Count("CookingFood_ChangeSprite"));
    }

    /// <summary>
    /// The first three numbers are doubled into flips. In the second row 12, 2 and 2 flips score 3
    /// + 2 + 2 = 7, which gives 5 hearts; in the third, 2 + 2 + 2 = 6 gives 4.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 4, 9, 5)]
    [InlineData(6, 1, 1, 7, 5)]
    [InlineData(1, 1, 1, 6, 4)]
    public void TheThreeRoundsMakeTheFryingHearts(int f1, int f2, int f3, int sum, int hearts)
    {
        using var w = new TestWorld();
        var b = new Bar(w);
        // Cleared first, so that the hearts found later can only come from this scoring.
        GameDataPizza.PizzaStep1Score = 0;
        b.Round(f1 * 2);
        b.Round(f2 * 2);
        b.Round(f3 * 2);
        NotificationCenter.DefaultCenter().PostNotification(b.probe, "UI_CookPercentage_UpdateScore");
        // The log text means "total score" and is followed by the sum of the three rounds.
        Assert.True(w.Logged("总分数totalScore" + sum));
        Assert.Equal(hearts, GameDataPizza.PizzaStep1Score);
        Assert.Equal(1, b.probe.Count("UI_Heart_UpdateHeart"));
        // scoring again gives the same
        NotificationCenter.DefaultCenter().PostNotification(b.probe, "UI_CookPercentage_UpdateScore");
        // The hearts are set and not added, so a repeated post cannot raise them.
        Assert.Equal(hearts, GameDataPizza.PizzaStep1Score);
        Assert.Equal(2, b.probe.Count("UI_Heart_UpdateHeart"));
        // the heads-up display fills the first heart
        Assert.Equal(1, GameDataPizza.PizzaHeartStep);
    }

    /// <summary>
    /// The rows fit the sum less 2, held between 1 and 5: 6 gives 4, 9 would give 7 and stays at 5,
    /// 0 would give -2 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(9, 5)]
    [InlineData(7, 5)]
    [InlineData(6, 4)]
    [InlineData(5, 3)]
    [InlineData(4, 2)]
    [InlineData(3, 1)]
    [InlineData(0, 1)]
    public void TheSumOfRoundsTurnsIntoHearts(int sum, int hearts) => Assert.Equal(hearts, UI_CookPercentage.StepScore(sum));

    /// <summary>
    /// Six flips score 3 and show the happy face; one flip scores 2 and shows the gloomy one. The
    /// customer's index picks the picture within that set.
    /// </summary>
    [Theory]
    [InlineData(0, 6, "happy")]
    [InlineData(2, 6, "happy")]
    [InlineData(4, 1, "gloomy")]
    public void TheFaceOfTheCustomerAtTheTableShowsAfterEachRound(int customer, int flips, string feeling)
    {
        using var w = new TestWorld();
        // the burger's customer is somebody else
        GameDataBurger.CurrentCharactorIndex = 3;
        var b = new Bar(w, customer);
        b.Round(flips);
        var face = CookPlay.Live("CookFace");
        Assert.NotNull(face);
        var expression = face!.GetComponent<Expression>()!;
        var faces = feeling == "happy" ? expression.HappySprite : expression.GroomySprite;
        Assert.Same(faces[customer], expression.Animal!.GetComponent<SpriteRenderer>()!.sprite);
        // its animation takes it away after a while
        w.StepSeconds(2.5f);
        Assert.Null(CookPlay.Live("CookFace"));
    }

    [Fact]
    public void AFaceForAnUnknownCustomerOrScoreChangesNothing()
    {
        using var w = new TestWorld();
        var b = new Bar(w);
        var face = CookManger.Create(b.bar.GameExpression)!.GetComponent<Expression>()!;
        var sr = face.Animal!.GetComponent<SpriteRenderer>()!;
        var before = sr.sprite;
        // Score 4 has no set of faces, so the picture stays as it was.
        face.SetExpression(4);
        Assert.Same(before, sr.sprite);
        face.SetExpression(1);
        Assert.Same(face.AngrySprite[1], sr.sprite);
        // 99 lies beyond the pictures. Even with the valid score 3 the angry face from the step
        // before must remain.
        GameDataPizza.CurrentCharactorIndex = 99;
        face.SetExpression(3);
        Assert.Same(face.AngrySprite[1], sr.sprite);
    }
}
