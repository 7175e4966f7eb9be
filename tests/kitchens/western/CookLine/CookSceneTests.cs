/*
 * Plays the frying scene by pointer and by posted notifications, then checks what the scene posts
 * and when. The chain runs in one direction: oil dropped on the pan posts Pan_AddOil, the full pan
 * posts CookManger_Step2, the switch is offered, a tap posts Pan_StartFire and CookManger_Step3,
 * and the meat dropped in the pan leads to CookManger_Step4. A CookProbe placed after the load
 * records the posts by name, order and time. Tests that need a late state post or set it directly
 * and skip the earlier steps. The hint tests read the gestures that show the player the same path.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.CookLine;

namespace Quorvane.Kitchens.Western.Tests.CookLine;

/// <summary>The frying scene's pan, oil bottle, switch and meat, driven with the pointer.</summary>
public class CookSceneTests
{
    /// <summary>
    /// Flavour 1 later brings RawBeef and 2 brings RawSteak, so a test that drags the meat must use
    /// the matching name. The probe is placed once the load has returned, so its counts start from
    /// there.
    /// </summary>
    static CookProbe Load(TestWorld w, int flavour = 1)
    {
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        w.Load(CookPlay.CookScene);
        return CookProbe.Place();
    }

    /// <summary>
    /// Looked up by name on every read, so nothing is kept from one world to the next.
    /// </summary>
    static Pan ThePan => GameObject.Find("Pan")!.GetComponent<Pan>()!;
    /// <summary>
    /// The oil's transparency stands for how full the pan is: 0 is empty, 1 is full.
    /// </summary>
    static float OilAlpha => ThePan.OilInSprirte!.GetComponent<SpriteRenderer>()!.color.A;

    /// <summary>
    /// Timeline from the drop: the oil post comes after about 1.5 s, the bottle goes after about 3
    /// s, and the full pan reports about 3.25 s after the oil post.
    /// </summary>
    [Fact]
    public void TheOilBottleTipsOverThePanPoursAndThePanFillsInThreeSeconds()
    {
        using var w = new TestWorld();
        var probe = Load(w);
        CookPlay.DragPiece(w, "OilBottle", CookPlay.PanCentre);
        float pourStart = Time.time;
        // The log line means "touched it": the drop was accepted. A miss logs "没有碰到", "did not
        // touch".
        Assert.True(w.Logged("碰到了"));
        var bottle = GameObject.Find("OilBottle")!;
        // The pouring place is written out in numbers, so moving it in the scene breaks this test
        // even if the pour still works.
        Assert.Equal(new Vector2(-2.4f, 0.6f), bottle.transform.position.XY());
        // Half a second in, the bottle must stand still and be tipped. An angle of 200 to 300
        // degrees equals -160 to -60, a clockwise turn.
        w.StepSeconds(0.5f);
        // it pours where it was put: over the pan, not back home
        Assert.Equal(new Vector2(-2.4f, 0.6f), bottle.transform.position.XY());
        // tipped with its mouth over the pan
        Assert.InRange(bottle.transform.localEulerAngles.Z, 200f, 300f);
        Assert.True(w.StepUntil(() => probe.Count("Pan_AddOil") == 1, 120));
        // StepUntil stops on the very frame of the post, before any oil has been added, so the
        // alpha is exactly zero.
        Assert.Equal(0f, OilAlpha);
        // 1.6 s into a three-second fill is 1.6 / 3 = 0.53, near the middle of the range checked
        // next.
        w.StepSeconds(1.6f);
        Assert.InRange(OilAlpha, 0.3f, 0.7f);
        Assert.Equal(new Vector2(-2.4f, 0.6f), bottle.transform.position.XY());
        Assert.True(w.StepUntil(() => CookPlay.Live("OilBottle") == null, 120));
        // the bottle is gone 2.5 s after the oil began to run, 1.5 s after its post
        Assert.InRange(Time.time - probe.At("Pan_AddOil")!.Value, 1.45f, 1.65f);
        Assert.InRange(Time.time - pourStart, 2.9f, 3.1f);
        Assert.True(w.StepUntil(() => probe.Count("CookManger_Step2") == 1, 200));
        float filled = probe.At("CookManger_Step2")!.Value - probe.At("Pan_AddOil")!.Value;
        // Three seconds of filling plus a wait of about 0.2 s before the post; the second-pour
        // test measures that wait alone.
        Assert.InRange(filled, 3.2f, 3.3f);
        Assert.True(OilAlpha >= 1f);
        // Step 2 offers the switch half a second after its post, so 0.6 s is just past it.
        w.StepSeconds(0.6f);
        Assert.True(CookPlay.Switch.CanPressed);
        Assert.Equal(1, probe.Count("Pan_AddOil"));
    }

    [Fact]
    public void TheOilBottleLetGoBesideThePanGoesBackAndPoursNothing()
    {
        using var w = new TestWorld();
        var probe = Load(w);
        CookPlay.DragPiece(w, "OilBottle", new Vector2(-5f, 3f));
        // The bottle's home, which is also where the oil hint starts its slide.
        Assert.Equal(new Vector2(-6.9f, -0.9f), w.Driver.WorldPositionOf("OilBottle"));
        // A pour posts its oil about 1.5 s after the drop, so four seconds would show one that had
        // wrongly begun.
        w.StepSeconds(4f);
        Assert.Equal(0, probe.Count("Pan_AddOil"));
        Assert.False(CookPlay.Switch.CanPressed);
    }

    [Fact]
    public void ASecondPourFindsThePanFullAndOffersTheSwitchAgainAtOnce()
    {
        using var w = new TestWorld();
        var probe = Load(w);
        var hub = NotificationCenter.DefaultCenter();
        // Posting the notification by hand fills the pan without any bottle, which lets the test
        // pour twice.
        hub.PostNotification(probe, "Pan_AddOil");
        Assert.True(w.StepUntil(() => probe.Count("CookManger_Step2") == 1, 300));
        float first = Time.time;
        hub.PostNotification(probe, "Pan_AddOil");
        Assert.True(w.StepUntil(() => probe.Count("CookManger_Step2") == 2, 300));
        // With the oil already full only the closing wait of about 0.2 s is left, against some
        // 3.25 s for the first pour.
        Assert.InRange(Time.time - first, 0.19f, 0.25f);
    }

    [Fact]
    public void TheSwitchTakesTapsOnlyWhenOfferedAndOnlyOnItself()
    {
        using var w = new TestWorld();
        var probe = Load(w);
        // No offer has been made yet, so this tap must do nothing.
        w.Driver.TapOn("StoveButton");
        Assert.Equal(0, probe.Count("Pan_StartFire"));
        NotificationCenter.DefaultCenter().PostNotification(probe, "StoveButton_ControlCanPressed", true);
        // Level with the switch, which sits at x 3.9, but 1.9 units to its left: a near miss while
        // the switch is on offer.
        w.Driver.Tap(new Vector2(2f, -3.85f));
        Assert.Equal(0, probe.Count("Pan_StartFire"));
        w.Driver.TapOn("StoveButton");
        // The filter keeps the order of the posts, so this also proves that the fire is lit before
        // the sequencer moves on.
        Assert.Equal(new[] { "Pan_StartFire", "CookManger_Step3" }, probe.Order.Where(n => n is "Pan_StartFire" or "CookManger_Step3"));
        Assert.True(CookPlay.Switch.CurrentStateOn);
        Assert.True(GameObject.Find("Halo")!.GetComponent<SpriteRenderer>()!.enabled);
        // lit once, then off until the last flip is done
        w.Driver.TapOn("StoveButton");
        Assert.Equal(1, probe.Count("Pan_StartFire"));
    }

    [Fact]
    public void SwitchingOffScoresTheFryingAndAsksForTheBoardThreeSecondsLater()
    {
        using var w = new TestWorld();
        var probe = Load(w);
        var sw = CookPlay.Switch;
        // Sets the burner lit and the switch on offer by hand, so that a single tap means
        // switching off and no frying has to be played first.
        sw.CurrentStateOn = true;
        sw.CanPressed = true;
        w.Driver.TapOn("StoveButton");
        float off = Time.time;
        // Takes the first post with either prefix: the pan must stop before the score and the
        // hearts are updated.
        Assert.Equal("Pan_StopFire", probe.Order.First(n => n.StartsWith("Pan_") || n.StartsWith("UI_")));
        Assert.Equal(1, probe.Count("UI_CookPercentage_UpdateScore"));
        Assert.Equal(1, probe.Count("UI_Heart_UpdateHeart"));
        Assert.NotNull(CookPlay.Live("StoveStars"));
        Assert.False(GameObject.Find("Halo")!.GetComponent<SpriteRenderer>()!.enabled);
        // Waits for the request for the next scene; 400 frames are a generous limit for a
        // three-second delay.
        Assert.True(w.StepUntil(() => CookPlay.Asked(w, CookPlay.NextScene), 400));
        // the tap's press frame came one frame before the release that the test waited for
        Assert.InRange(Time.time - off, 2.95f, 3.04f);
    }

    [Fact]
    public void TheMeatGoesBackWhenMissedAndLandsInThePanOnce()
    {
        using var w = new TestWorld();
        var probe = Load(w, flavour: 2);
        NotificationCenter.DefaultCenter().PostNotification(probe, "CookManger_Step3");
        // The meat comes half a second after the post, well within these 60 frames.
        Assert.True(w.StepUntil(() => CookPlay.Live("RawSteak") != null, 60));
        w.Step(2);
        var meat = CookPlay.Live("RawSteak")!;
        // Kept with its depth, because the return after a miss must restore z as well as x and y.
        var home = meat.transform.position;

        // the first held frame only notes the finger
        w.Driver.PressOn("RawSteak");
        Assert.Equal(home, meat.transform.position);
        // The meat follows the change in pointer position since the last frame, so the first frame
        // must store a position; without it the meat would jump by the pointer's whole
        // coordinates.
        Assert.NotEqual(Vector3.Zero, meat.GetComponent<MoveCookingFood>()!.lastMousePosition);
        w.Driver.DragTo(w.Driver.WorldPositionOf("RawSteak") + new Vector2(-1, 0), 1);
        // The pointer moved one unit left in one frame, and the meat moved by the same unit.
        Assert.Equal(home.X - 1, meat.transform.position.X, 3);
        w.Driver.DragTo(new Vector2(3f, 2.5f), 6);
        // Held meat is carried at z -8; once dropped in the pan it lies at z -1.
        Assert.Equal(-8f, meat.transform.position.Z);
        w.Driver.Release();
        w.Step(5);
        Assert.Equal(home, meat.transform.position);
        Assert.Equal(1, w.LogLines.Count(l => l.Text == "没有碰到"));
        Assert.Equal(0, probe.Count("CookManger_Step4"));

        CookPlay.DragPiece(w, "RawSteak", CookPlay.PanCentre);
        // The meat snaps to the centre exactly. This is its world position, although it has just
        // become a child of the pan.
        Assert.Equal(new Vector3(CookPlay.PanCentre, -1f), meat.transform.position);
        Assert.Equal("Pan", meat.transform.parent!.gameObject.name);
        // The meat starts cooking first, then the pan, and only then does the sequencer take its
        // next step.
        Assert.Equal(new[] { "CookingFood_StartCook", "Pan_StartCook", "CookManger_Step4" },
            probe.Order.Where(n => n is "CookingFood_StartCook" or "Pan_StartCook" or "CookManger_Step4"));
        Assert.True(w.Logged("Enter()"));
        Assert.True(GameObject.Find("Pan")!.GetComponent<EdgeCollider2D>()!.enabled);
        Assert.True(meat.GetComponent<CookingFood>()!.StartCooked);
        // the plate goes a second later
        Assert.NotNull(CookPlay.Live("Plate4"));
        w.StepSeconds(1.05f);
        Assert.Null(CookPlay.Live("Plate4"));

        // it is part of the pan now: another drag moves nothing, and it never lands twice
        w.Driver.DragObjectTo("RawSteak", new Vector2(5, 3));
        w.Step(3);
        Assert.Equal(CookPlay.PanCentre, meat.transform.position.XY());
        Assert.Equal(1, probe.Count("CookManger_Step4"));
        // The count covers the whole test: one accepted drop, and none added by the later drag.
        Assert.Equal(1, w.LogLines.Count(l => l.Text == "碰到了"));
    }

    [Fact]
    public void TheMeatBrownsOneStepAtEachRoundsEnd()
    {
        using var w = new TestWorld();
        var probe = Load(w);
        NotificationCenter.DefaultCenter().PostNotification(probe, "CookManger_Step3");
        Assert.True(w.StepUntil(() => CookPlay.Live("RawBeef") != null, 60));
        var meat = CookPlay.Live("RawBeef")!;
        var look = meat.GetComponent<CookingFood>()!;
        var sr = meat.GetComponent<SpriteRenderer>()!;
        for (int i = 1; i <= 3; i++)
        {
            // The check follows with no frame in between, so the post must reach the meat before
            // PostNotification returns. Post number i shows SpriteFood[i], which leaves entry 0
            // out of the posts' reach.
            NotificationCenter.DefaultCenter().PostNotification(probe, "CookingFood_ChangeSprite");
            Assert.Same(look.SpriteFood[i], sr.sprite);
        }
        // a fourth has no picture left: the meat keeps its last look
        NotificationCenter.DefaultCenter().PostNotification(probe, "CookingFood_ChangeSprite");
        Assert.Same(look.SpriteFood[3], sr.sprite);
    }
}

/// <summary>The hints of the frying scene lead from each tool to where it goes, and stop once the step is done.</summary>
public class CookHintTests
{
    [Fact]
    public void TheHandShowsTheOilTheWayToThePanUntilItPours()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(CookPlay.CookScene);
        var hand = GameObject.Find("DragTips")!;
        Assert.True(w.StepUntil(() => hand.GetComponent<SpriteRenderer>()!.enabled, 60 * 4));
        // The hint's two ends are the bottle's home and the pan's centre, so it must be changed
        // together with either of them.
        Assert.Equal(new Vector2(-6.9f, -0.9f), hand.GetComponent<Quorvane.Foundation.Hints.DragTips>()!.startPos.XY());
        Assert.Equal(CookPlay.PanCentre, hand.GetComponent<Quorvane.Foundation.Hints.DragTips>()!.destPos.XY());
        CookPlay.DragPiece(w, "OilBottle", CookPlay.PanCentre);
        Assert.True(w.StepUntil(() => CookPlay.Live("CookTipOil") == null, 120));
        // the switch's tap hint follows once the oil is in
        var tap = GameObject.Find("ClickTips")!;
        // From drop to offer takes about 1.5 + 3.25 + 0.5 = 5.25 s, which the six seconds here
        // cover.
        Assert.True(w.StepUntil(() => tap.GetComponent<SpriteRenderer>()!.enabled, 60 * 6));
        Assert.Equal(new Vector2(3.9f, -3.85f), tap.transform.position.XY());
    }

    /// <summary>
    /// Each DragTips_ShowTips post carries a list of two points, the start and the end of one
    /// slide; the frame is when the ear heard it.
    /// </summary>
    static List<(Vector3 from, Vector3 to, int frame)> Slides(Painters.PainterEar ear)
        => ear.Heard.Where(h => h.name == "DragTips_ShowTips").Select(h => { var p = (List<Vector3>)h.data!; return (p[0], p[1], h.frame); }).ToList();

    /// <summary>The stove with the oil in, the fire on and the meat in the pan: the first round of flips begins.</summary>
    static void UpToTheFlips(TestWorld w)
    {
        // The order matters: the switch ignores taps until the pan is full, and the meat comes
        // only after the fire is lit. Flavour 1 is what makes the meat RawBeef.
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = 1;
        w.Load(CookPlay.CookScene);
        CookPlay.DragPiece(w, "OilBottle", CookPlay.PanCentre);
        Assert.True(w.StepUntil(() => CookPlay.Switch.CanPressed, 60 * 8), "the pan never filled with oil");
        w.Driver.TapOn("StoveButton");
        CookPlay.DragPiece(w, "RawBeef", CookPlay.PanCentre);
        // Waits for both, because the callers read the flipper's position and the hint's path
        // straight afterwards.
        Assert.True(w.StepUntil(() => CookPlay.Live("PancakeTuner") != null && CookPlay.Live("CookTipFlip") != null, 60 * 8), "no flipper came");
    }

    [Fact]
    public void TheFlipHintTakesTheFlipperAndBumpsItsBladeIntoTheMeatAgainAndAgain()
    {
        using var w = new TestWorld();
        UpToTheFlips(w);
        // The ear starts listening only now, so the slides of the oil and meat hints are not among
        // those it counts.
        var ear = new GameObject("Ear").AddComponent<Painters.PainterEar>().Listen("DragTips_ShowTips");
        Assert.True(w.StepUntil(() => Slides(ear).Count >= 5, 60 * 12), "the flip hint never played its gesture");
        var slides = Slides(ear).Take(5).ToList();
        var flipper = CookPlay.Live("PancakeTuner")!.transform.position.XY();
        var meat = CookPlay.Live("RawBeef")!.transform.position.XY();
        // the blade's tip is the flipper's left end; the meat's edge is its box's
        float half = CookPlay.Live("PancakeTuner")!.GetComponent<BoxCollider2D>()!.size.X / 2;
        float meatHalf = CookPlay.Live("RawBeef")!.GetComponent<Collider2D>()!.bounds.Extents.X;

        // the hand starts on the flipper, and each slide starts where the one before ended
        Assert.True(Vector2.Distance(slides[0].from.XY(), flipper) < 0.05f, $"the hint starts at {slides[0].from}, the flipper is at {flipper}");
        for (int i = 1; i < slides.Count; i++) Assert.Equal(slides[i - 1].to, slides[i].from);
        // pushes bring the blade's tip onto the meat, pulls take it clear of it: at least two bumps
        var ends = slides.Select(s => s.to.XY()).ToList();
        // An end is where the flipper's centre goes, so X - half is the blade's tip. With half 1,
        // the meat at 0 and meatHalf 0.5, an end at 1.2 puts the tip at 0.2, a bump; an end at 2
        // puts it at 1, clear of the meat.
        int bumps = ends.Count(e => MathF.Abs(e.X - half - meat.X) < meatHalf && MathF.Abs(e.Y - meat.Y) < 0.05f);
        int pulls = ends.Count(e => e.X - half > meat.X + meatHalf);
        Assert.True(bumps >= 2 && pulls >= 2, $"{bumps} pushes onto the meat and {pulls} pulls back");
        // A slide may not start before the previous one has had its time. The cast rounds down:
        // 0.99 s gives 59 frames.
        for (int i = 1; i < slides.Count; i++)
            Assert.True(slides[i].frame - slides[i - 1].frame >= (int)(Foundation.Hints.HintPath.SlideSeconds(slides[i - 1].from, slides[i - 1].to) * 60));

        // a touch stops the gesture at once; left alone again, it comes back from the flipper
        w.Driver.Press(new Vector2(-6f, 3f));
        // Counted right after the press, so a single slide posted while the finger is down fails
        // the check five seconds later. The same number is then the index of the first slide after
        // the release.
        int touched = Slides(ear).Count;
        w.Step(60 * 5);
        Assert.Equal(touched, Slides(ear).Count);
        w.Driver.Release();
        Assert.True(w.StepUntil(() => Slides(ear).Count > touched, 60 * 5), "the hint never came back");
        Assert.True(Vector2.Distance(Slides(ear)[touched].from.XY(), flipper) < 0.05f);
    }

    [Fact]
    public void AFingerThatDoesWhatTheFlipHintShowsFlipsTheMeatAndTheHintGoes()
    {
        using var w = new TestWorld();
        UpToTheFlips(w);
        // The path is read while the hint is alive, since the flips that follow take the hint
        // away.
        var path = CookPlay.Live("CookTipFlip")!.GetComponent<CookTip>()!.Path;
        int flips = 0;
        NotificationCenter.DefaultCenter().AddObserver(new GameObject("Count").AddComponent<FlipCounter>().On(() => flips++), "UI_CookPercentage_UpdateCook");
        w.Driver.Press(CookPlay.Live("PancakeTuner")!.transform.position.XY());
        w.Step();
        // The first point is skipped because the press on the flipper already stands there.
        foreach (var p in path.Skip(1)) w.Driver.DragTo(p.XY(), 8);
        w.Driver.Release();
        w.Step();
        Assert.True(flips >= 2, $"{flips} flips");
        Assert.Null(CookPlay.Live("CookTipFlip"));
    }

    /// <summary>
    /// The observer is registered by component and post name only, so the method must keep the
    /// exact name of the post or nothing is counted.
    /// </summary>
    sealed class FlipCounter : Behaviour
    {
        Action _on = () => { };
        public FlipCounter On(Action a) { _on = a; return this; }
        public void UI_CookPercentage_UpdateCook() => _on();
    }
}
