/*
 * Checks the decoration's parts one at a time: the manager's step counter, the rack that enables
 * the candy bottles, the scores, the pause panel, the hints and the size check on arrival. The
 * tests at the table start from Table and play through DecorationPlay, while ears added to the
 * scene record the notifications posted from then on. An ear hears nothing posted before it
 * exists, so it is made right after the scene loads. The size check test builds its own donut and
 * scenes instead, and HeartEar counts heart posts for the test that expects none.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Sprinkle;
using Quorvane.Kitchens.Western.Tests.Painters;
using Quorvane.Shell.Hud;
using DecorationScene = Quorvane.Content.DonutDecorationScene;

namespace Quorvane.Kitchens.Western.Tests.Donut;

/// <summary>The decoration's two steps, the rack that brings the candy, the scores it leaves, and the carried donut's size.</summary>
public class DecorationStepTests
{
    /// <summary>
    /// The two scores are seeded before the scene loads; values other than 5 let a kept score be
    /// told from a freshly written one.
    /// </summary>
    static TestWorld Table(int s2 = 1, int s3 = 1)
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.PizzaStep2Score = s2;
        GameDataPizza.PizzaStep3Score = s3;
        w.Load(DecorationPlay.Scene);
        w.Step(2);
        return w;
    }

    static DonutDecorationManager Manager() => GameObject.FindObjectOfType<DonutDecorationManager>()!;

    [Fact]
    public void TheGlazeRunsStepOneTheRackWakesTheCandyAndNextLeavesForTheRestaurantOneAndAHalfSecondsLater()
    {
        using var w = Table();
        var ear = new GameObject("Ear").AddComponent<PainterEar>().Listen("DonutDecorationManager_Step");
        var rack = GameObject.Find("DonutRack")!;
        var bottles = rack.GetComponent<DonutRacks>()!.CandyBottles;
        Assert.Equal(3, bottles.Count);
        Assert.All(bottles, b => Assert.False(b.enabled));
        // the rack waits off the screen and the next button is hidden
        Assert.True(rack.transform.position.X < -9f);
        Assert.Null(GameObject.Find(DecorationPlay.NextButton));

        DecorationPlay.Glaze(w, DecorationPlay.PinkBottle);
        Assert.Single(ear.Heard);
        Assert.Equal(2, Manager().CurrentStep);
        Assert.All(bottles, b => Assert.True(b.enabled));
        Assert.InRange(rack.transform.position.X, -7f, -4f);

        DecorationPlay.Candy(w);
        w.Driver.TapOn(DecorationPlay.NextButton);
        // Read once the tap has returned, so the tap's own frames are left out. At 60 frames a
        // second the wait of 1.5 seconds is 90 frames, and 89 to 93 leaves a little room around
        // it.
        int tapped = Time.frameCount;
        Assert.Equal(3, Manager().CurrentStep);
        Assert.NotNull(GameObject.Find("UnlockSparkle(Clone)"));
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == DecorationPlay.Restaurant, 200));
        Assert.InRange(Time.frameCount - tapped, 89, 93);
    }

    [Fact]
    public void ANextButtonShownAtTheStartRunsStepOneHidesAndComesBackWithTheRack()
    {
        using var w = Table();
        var next = Manager().NextButton!;
        next.SetActive(true);
        w.Step();
        w.Driver.TapOn(DecorationPlay.NextButton);
        Assert.Equal(2, Manager().CurrentStep);
        Assert.False(next.activeSelf);
        // A third of a second after the tap the button must still be hidden, so its return is a
        // later event and not part of the tap; the next wait allows two more seconds for it.
        w.Step(20);
        Assert.False(next.activeSelf);
        Assert.True(w.StepUntil(() => next.activeSelf, 120));
        Assert.All(GameObject.Find("DonutRack")!.GetComponent<DonutRacks>()!.CandyBottles, b => Assert.True(b.enabled));
    }

    [Fact]
    public void ALaterStepOnlyPlaysItsSound()
    {
        using var w = Table();
        DecorationPlay.Glaze(w, DecorationPlay.ChocoBottle);
        w.Driver.TapOn(DecorationPlay.NextButton);
        var manager = Manager();
        // The tap has already taken the counter from 2 to 3 and started the departure. This direct
        // call makes it 4, and must add neither a second sparkle at the manager nor a second load.
        manager.DonutDecorationManager_Step();
        Assert.Equal(4, manager.CurrentStep);
        Assert.Single(GameObject.FindObjectsOfType<Transform>(), t => t.gameObject.name == "UnlockSparkle(Clone)" && Vector3.Distance(t.position, manager.transform.position) < 0.01f);
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == DecorationPlay.Restaurant, 200));
        // Taken after the arrival; 120 further frames outlast the 90-frame departure delay, so a
        // load queued by the extra step would raise the count.
        int loads = SceneManager.GetActiveScene().loadCount;
        w.Step(120);
        Assert.Equal(loads, SceneManager.GetActiveScene().loadCount);
    }

    [Fact]
    public void LeavingWithoutCandyKeepsTheThirdScoreAndAnUnfinishedGlazeKeepsTheSecond()
    {
        // Seeds of 2 and 3 differ from each other and from 5: the finished glaze turns 2 into 5,
        // while the skipped candy leaves 3 as it was.
        using (var w = Table(s2: 2, s3: 3))
        {
            DecorationPlay.Glaze(w, DecorationPlay.PinkBottle);
            w.Driver.TapOn(DecorationPlay.NextButton);
            Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == DecorationPlay.Restaurant, 200));
            Assert.Equal(5, GameDataPizza.PizzaStep2Score);
            Assert.Equal(3, GameDataPizza.PizzaStep3Score);
        }
        using (var w = Table(s2: 2, s3: 3))
        {
            w.Step(80);
            w.Driver.PressOn(DecorationPlay.PinkBottle);
            var donut = w.Driver.WorldPositionOf(DecorationPlay.Donut);
            // Twelve drags swing between 0.6 left and 0.6 right of the donut, 1.5 above it: enough
            // to pour some glaze, as the particle check confirms, but short of finishing the step.
            for (int i = 0; i < 12; i++) w.Driver.DragTo(donut + new Vector2(i % 2 == 0 ? -0.6f : 0.6f, 1.5f), 10);
            Assert.True(GameObject.FindGameObjectsWithTag("Particles").Length > 3);
            w.Load("Home");
            w.Step(2);
            Assert.Equal(2, GameDataPizza.PizzaStep2Score);
            Assert.Equal(3, GameDataPizza.PizzaStep3Score);
        }
    }

    [Fact]
    public void TheDecorationShowsNoHeartsAndPostsNone()
    {
        using var w = Table();
        var ear = new GameObject("HeartEar").AddComponent<HeartEar>();
        Assert.Null(GameObject.Find("UI_Heart"));
        int heartStep = GameDataPizza.PizzaHeartStep;
        DecorationPlay.Glaze(w, DecorationPlay.PinkBottle);
        DecorationPlay.Candy(w);
        w.Step(60);
        Assert.Equal(0, ear.Heard);
        Assert.Equal(heartStep, GameDataPizza.PizzaHeartStep);
    }

    [Fact]
    public void PressesOnThePausePanelDoNotReachTheBottlesBelow()
    {
        using var w = Table();
        w.Step(80);
        var bottle = GameObject.Find(DecorationPlay.PinkBottle)!;
        // Read after the 80 frames of wobble, when the bottle is at rest; a position taken earlier
        // could differ later without anyone touching the bottle.
        var home = bottle.transform.position;
        w.Driver.TapOn("PauseButton");
        w.Step();
        w.Driver.PressAtView(w.Driver.ToScreen(home.XY()));
        w.Driver.DragTo(w.Driver.WorldPositionOf(DecorationPlay.Donut), 20);
        w.Driver.Release();
        Assert.Equal(home, bottle.transform.position);
        // nothing was chosen: both bottles still stand
        Assert.NotNull(GameObject.Find(DecorationPlay.ChocoBottle));
        Assert.DoesNotContain(w.LogLines, l => l.Text == DecorationPlay.PinkBottle);
    }

    [Fact]
    public void WhenTheChildWaitsTheHintsShowTheNextThingToDo()
    {
        using var w = Table();
        var ear = new GameObject("Ear").AddComponent<PainterEar>().Listen("DragTips_ShowTips", "ClickTips_ShowTips");
        var donut = w.Driver.WorldPositionOf(DecorationPlay.Donut);
        (Vector3 from, Vector3 to) Last() { var pts = (List<Vector3>)ear.Heard.Last(h => h.name == "DragTips_ShowTips").data!; return (pts[0], pts[1]); }

        Assert.True(w.StepUntil(() => ear.Count("DragTips_ShowTips") > 0, 180));
        var (from, to) = Last();
        Assert.True(Vector2.Distance(from.XY(), w.Driver.WorldPositionOf(DecorationPlay.PinkBottle)) < 0.3f
            || Vector2.Distance(from.XY(), w.Driver.WorldPositionOf(DecorationPlay.ChocoBottle)) < 0.3f);
        Assert.True(Vector2.Distance(to.XY(), donut) < 2f);

        DecorationPlay.Glaze(w, DecorationPlay.PinkBottle);
        // Counted after the glazing, so that the wait ends on a new hint and Last cannot return an
        // old slide from a glaze bottle.
        int before = ear.Count("DragTips_ShowTips");
        Assert.True(w.StepUntil(() => ear.Count("DragTips_ShowTips") > before, 300));
        (from, _) = Last();
        Assert.Contains(DecorationScene.CandyBottles, n => Vector2.Distance(from.XY(), w.Driver.WorldPositionOf(n)) < 0.3f);
        Assert.Equal(0, ear.Count("ClickTips_ShowTips"));

        DecorationPlay.Candy(w);
        Assert.True(w.StepUntil(() => ear.Count("ClickTips_ShowTips") > 0, 300));
        // The last thing heard must be the click hint, whose data is a single point and not the
        // two-point list of a drag hint; another drag hint here would break the cast.
        Assert.Equal(w.Driver.WorldPositionOf(DecorationPlay.NextButton), ((Vector3)ear.Heard.Last().data!).XY());
    }

    [Fact]
    public void TheGlazeHintGoesRoundTheDonutAndTheCandyHintRoundItsRingEachAgainAfterIdling()
    {
        using var w = Table();
        var ear = new GameObject("Ear").AddComponent<PainterEar>().Listen("DragTips_ShowTips");
        var hints = GameObject.FindObjectOfType<DonutDecorationHints>()!;
        var donut = w.Driver.WorldPositionOf(DecorationPlay.Donut);
        // Rebuilt from the ear at each call, so it grows with new hints; a list kept from an
        // earlier call, like glaze below, stays as it was.
        List<(Vector3 from, Vector3 to)> Slides() => ear.Heard.Select(h => { var p = (List<Vector3>)h.data!; return (p[0], p[1]); }).ToList();

        Assert.True(w.StepUntil(() => Slides().Count > 0, 180));
        ChildPlay.HintReplay.AwaitHandAway(w);
        var glaze = Slides();
        // from the bottle onto the donut, then round and round a circle over it, each slide going on from the last
        var ring = donut + new Vector2(0, hints.GlazeLift);
        var round = glaze.Skip(1).Select(s => s.to.XY()).ToList();
        Assert.True(round.Count >= 8);
        Assert.All(round, p => Assert.Equal(hints.GlazeRadius, Vector2.Distance(p, ring), 3));
        // Points that keep to one arc would pass the radius check, so the spread is measured too.
        // Eight even points span at least about 1.85 radii each way, above the 1.7 asked; a half
        // circle can span 2 one way but only 1 the other.
        Assert.True(round.Max(p => p.X) - round.Min(p => p.X) >= 1.7f * hints.GlazeRadius);
        Assert.True(round.Max(p => p.Y) - round.Min(p => p.Y) >= 1.7f * hints.GlazeRadius);
        for (int i = 1; i < glaze.Count; i++) Assert.Equal(glaze[i - 1].to, glaze[i].from);
        int shown = glaze.Count;
        Assert.True(w.StepUntil(() => Slides().Count > shown, (int)(60 * hints.IdleSeconds)));
        // As slides are indexed from 0, the old count is the index of the repeat's first slide,
        // which must set out from the same place as before.
        Assert.Equal(glaze[0].from, Slides()[shown].from);

        DecorationPlay.Glaze(w, DecorationPlay.PinkBottle);
        int before = Slides().Count;
        Assert.True(w.StepUntil(() => Slides().Count > before, 300));
        ChildPlay.HintReplay.AwaitHandAway(w);
        var candy = Slides().Skip(before).ToList();
        // round and round a circle over the donut, raised by about the tipped bottle's length, as
        // the mouth hangs below the finger
        var turns = candy.Skip(1).Select(s => s.to.XY()).ToList();
        // Eight slides make one round, so 2 rounds would give 16 ends. Whole rounds of even points
        // also let their average stand for the circle's centre in the next step.
        Assert.Equal(8 * hints.CandyRounds, turns.Count);
        var middle = new Vector2(turns.Average(p => p.X), turns.Average(p => p.Y));
        Assert.All(turns, p => Assert.Equal(hints.CandyRadius, Vector2.Distance(p, middle), 3));
        Assert.InRange(middle.X - donut.X, -0.5f, 0.5f);
        Assert.InRange(middle.Y - donut.Y, 1.2f, 2f);
        for (int i = 1; i < candy.Count; i++) Assert.Equal(candy[i - 1].to, candy[i].from);
    }

    public static TheoryData<string, float, bool> Sizes => new()
    {
        { DonutSizeCheck.RestaurantScene, 0.5f, true },
        { DonutSizeCheck.DecorationScene, 1f, false },
        { "DonutSizeCheckElsewhere", 0.7f, true },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheSizeCheckSetsTheCarriedDonutUpForTheSceneItArrivesIn(string scene, float scale, bool feeding)
    {
        foreach (var name in new[] { DonutSizeCheck.DecorationScene, "DonutSizeCheckElsewhere" })
            SceneRegistry.Register(name, () =>
            {
                PainterFixtures.Camera();
                new GameObject("DonutSizeCheck").AddComponent<DonutSizeCheck>();
            });
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // a carried donut as the decoration leaves it: scaled oddly, its drag on
        var donut = GameObject.Create("PlateDonut", Vector3.Zero);
        // 0.7 is neither the restaurant's 0.5 nor the decoration's 1, so either result must have
        // been set on arrival. The drag starts enabled, so the decoration row is the one that
        // shows it being switched off.
        donut.transform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
        donut.AddComponent<MovingObject3>();
        donut.AddComponent<DonutNoDestroy>();
        w.Step();
        w.Load(scene);
        w.Step(2);
        var carried = GameObject.Find("PlateDonut");
        if (scene == "DonutSizeCheckElsewhere")
        {
            // anywhere but the restaurant the carried donut is thrown away
            Assert.Null(carried);
            return;
        }
        Assert.Equal(scale, carried!.transform.localScale.Z, 3);
        Assert.Equal(feeding, carried.GetComponent<MovingObject3>()!.enabled);
    }
}

/// <summary>Counts "UI_Heart_UpdateHeart" posts.</summary>
public class HeartEar : Behaviour
{
    public int Heard;
    /// <summary>
    /// AddObserver gets no callback, just this object and the name, so the method below must keep
    /// the notification's exact name. Renamed alone, it would stop counting, and a test expecting 0
    /// would still pass.
    /// </summary>
    protected override void Awake() => Foundation.Messaging.NotificationCenter.DefaultCenter().AddObserver(this, "UI_Heart_UpdateHeart");
    public void UI_Heart_UpdateHeart() => Heard++;
}
