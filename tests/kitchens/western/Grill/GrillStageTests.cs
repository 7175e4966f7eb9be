/*
 * Takes the sticks through their stages mainly by posting to the NotificationCenter instead of
 * moving tools, so that the length, pictures and requests of each stage can be checked singly.
 * Grill() loads the scene with a GrillEar that records posts, and ToolSaysNext stands for a tool
 * that has done its work. The stage lives in GameDataPizza and is read through GrillPlay.Stage.
 * Stages 2, 5 and 7 are roasts that end by themselves, 3, 4 and 6 wait for brush, pepper and salt,
 * and 8 is done. The last two tests use the real tools' positions, for a misplaced shaker and for
 * the hint.
 */
using Quorvane.Content;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Grill;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Shakers;

namespace Quorvane.Kitchens.Western.Tests.Grill;

/// <summary>Each stick's seven stages on the real grill, with the tools' posts stood in by the hub.</summary>
public class GrillStageTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it. A deconstructed tuple can't be
    /// declared with using, so the tests hand the world to a second local for that.
    /// </summary>
    static (TestWorld w, GrillEar ear) Grill()
    {
        var w = new TestWorld();
        ContentCatalog.Register();
        w.Load(GrillPlay.Scene);
        // Placed after the load but before the first frame, so that it hears what the objects post
        // from that frame on.
        var ear = GrillEar.Place();
        w.Step();
        return (w, ear);
    }

    static BBQStickIngrediant Stick(int n) => GameObject.Find("BBQStick" + n)!.GetComponent<BBQStickIngrediant>()!;
    /// <summary>
    /// Reads one slot of one of two layers. After roast k, Piece holds picture k and Roast holds
    /// picture k + 1.
    /// </summary>
    static Sprite? Shown(int n, string layer, int slot) => GameObject.Find("BBQStick" + n)!.transform.Find(layer + slot)!.GetComponent<SpriteRenderer>()!.sprite;
    /// <summary>
    /// Reads slot 1 alone, as a sample for the stick. The value climbs during a roast and is back
    /// at 0 when the first roast has ended.
    /// </summary>
    static float FadeAlpha(int n) => GameObject.Find("BBQStick" + n)!.transform.Find("Roast1")!.GetComponent<SpriteRenderer>()!.color.A;
    /// <summary>
    /// The post has no sender, and the stick then moves on at 3, 4 and 6 alike. A post sent by a
    /// real tool moves it only at that tool's own stage.
    /// </summary>
    static void ToolSaysNext(int n) => NotificationCenter.DefaultCenter().PostNotification(null, $"BBQStick{n}Ingrediant_Next");

    /// <summary>Steps until the stick's stage changes and returns the seconds it took.</summary>
    static float SecondsUntilStage(TestWorld w, int n, int stage)
    {
        float from = Time.time;
        // The limit of 360 frames is 6 s, twice the length of a roast.
        Assert.True(w.StepUntil(() => GrillPlay.Stage(n) == stage, 60 * 6), $"stick {n} never reached stage {stage}");
        return Time.time - from;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AStickRoastsThreeSecondsWaitsForBrushPepperAndSaltInTurnAndEndsDone(int n)
    {
        var (w, ear) = Grill();
        using var _ = w;
        // Gives 2 for stick 1 and 1 for stick 2.
        int other = 3 - n;
        var stick = Stick(n);
        var kind = GameDataPizza.BBQ1Ingrediant1;
        // the start began roast 1
        Assert.Equal(2, GrillPlay.Stage(n));
        Assert.True(w.Logged($"BBQStick{n}Ingrediant_Next:1"));
        // With the frame already run in Grill() this makes 90 frames, 1.5 s or half the roast. The
        // fade should therefore be near 0.5, and about 1.5 s are left until stage 3.
        w.Step(89);
        Assert.InRange(FadeAlpha(n), 0.45f, 0.55f);

        // roast 1 ends after 3 s and asks for the brush; the stick then waits however long it takes
        Assert.InRange(SecondsUntilStage(w, n, 3), 1.45f, 1.6f);
        Assert.Equal(0f, FadeAlpha(n));
        Assert.Same(stick.GetSprite(kind, 1), Shown(n, "Piece", 1));
        Assert.Same(stick.GetSprite(kind, 2), Shown(n, "Roast", 1));
        // Two requests, because the other stick's first roast ends at the same time and it asks
        // for the brush as well.
        Assert.Equal(2, ear.Count("WoodenRack_EnableBrush"));
        Assert.True(GameObject.Find(GrillScenes.BrushName)!.GetComponent<BBQBrush>()!.enabled);
        // 300 frames are 5 s, longer than any roast, so a stick that moved on by a timer would be
        // caught here.
        w.Step(300);
        Assert.Equal(3, GrillPlay.Stage(n));

        // basted: it asks for the pepper at once
        ToolSaysNext(n);
        Assert.Equal(4, GrillPlay.Stage(n));
        // Only one request this time, since the other stick is still at stage 3.
        Assert.Equal(1, ear.Count("WoodenRack_EnablePepper"));
        Assert.True(GameObject.Find(GrillScenes.PepperName)!.GetComponent<BBQPepperBottle>()!.enabled);
        // The tools wake one after another: the salt stays off until a stick has finished its
        // second roast.
        Assert.False(GameObject.Find(GrillScenes.SaltName)!.GetComponent<BBQSaltBottle>()!.enabled);

        // peppered: roast 2, then the salt
        ToolSaysNext(n);
        Assert.Equal(5, GrillPlay.Stage(n));
        // The whole roast is timed from the tool's post, with a few frames of tolerance around 3
        // s.
        Assert.InRange(SecondsUntilStage(w, n, 6), 2.99f, 3.05f);
        Assert.Same(stick.GetSprite(kind, 2), Shown(n, "Piece", 1));
        Assert.Equal(1, ear.Count("WoodenRack_EnableSalt"));
        Assert.True(GameObject.Find(GrillScenes.SaltName)!.GetComponent<BBQSaltBottle>()!.enabled);

        // salted: roast 3, then done
        ToolSaysNext(n);
        Assert.Equal(7, GrillPlay.Stage(n));
        Assert.InRange(SecondsUntilStage(w, n, 8), 2.99f, 3.05f);
        Assert.Same(stick.GetSprite(kind, 3), Shown(n, "Piece", 1));
        Assert.Same(stick.GetSprite(kind, 4), Shown(n, "Roast", 1));
        Assert.Equal(4, stick.StepIndex);
        // The end is posted once and carries the stick's name as its data, by which the rack
        // chooses the flag to set.
        var finish = Assert.Single(ear.Heard, h => h.name == "WoodenRack_Finish");
        Assert.Equal("BBQStick" + n, finish.data);
        var rack = GameObject.Find("WoodenRack")!.GetComponent<WoodenRack>()!;
        Assert.Equal((n == 1, n == 2), (rack.Stick1Finished, rack.Stick2Finished));

        // the other stick waits for its brush all along
        Assert.Equal(3, GrillPlay.Stage(other));
        // the badge shows the stage after the count-up
        var badge = GameObject.Find($"Tips{n}Stick")!.GetComponent<TipsStick>()!;
        // The badge's pictures are indexed by stage, so a finished stick shows number 8 and the
        // waiting one number 3.
        Assert.Same(badge.Sprites[8], badge.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Same(badge.Sprites[3], GameObject.Find($"Tips{other}Stick")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(7, w.LogLines.Count(l => l.Text.StartsWith($"BBQStick{n}Ingrediant_Next:", StringComparison.Ordinal)));
    }

    [Fact]
    public void AStickTakesEachToolOnlyAtThatToolsStageAndNothingDuringARoast()
    {
        var (w, _) = Grill();
        using var __ = w;
        var hub = NotificationCenter.DefaultCenter();
        // The real components are needed as senders in this test, because the stick decides by the
        // sender whether a post may move it on.
        var brush = GameObject.Find(GrillScenes.BrushName)!.GetComponent<BBQBrush>()!;
        var pepper = GameObject.Find(GrillScenes.PepperName)!.GetComponent<BBQPepperBottle>()!;
        var salt = GameObject.Find(GrillScenes.SaltName)!.GetComponent<BBQSaltBottle>()!;
        // in roast 1: nobody moves it on
        hub.PostNotification(brush, "BBQStick1Ingrediant_Next");
        Assert.Equal(2, GrillPlay.Stage(1));
        Assert.True(w.StepUntil(() => GrillPlay.Stage(1) == 3, 60 * 4));
        // waiting for the brush: the pepper and the salt are refused
        hub.PostNotification(pepper, "BBQStick1Ingrediant_Next");
        hub.PostNotification(salt, "BBQStick1Ingrediant_Next");
        Assert.Equal(3, GrillPlay.Stage(1));
        hub.PostNotification(brush, "BBQStick1Ingrediant_Next");
        Assert.Equal(4, GrillPlay.Stage(1));
        // waiting for the pepper: a second basting is refused
        hub.PostNotification(brush, "BBQStick1Ingrediant_Next");
        // Salt is refused as well: it belongs to stage 6, after the second roast.
        hub.PostNotification(salt, "BBQStick1Ingrediant_Next");
        Assert.Equal(4, GrillPlay.Stage(1));
        hub.PostNotification(pepper, "BBQStick1Ingrediant_Next");
        Assert.Equal(5, GrillPlay.Stage(1));
        // stick 2 heard none of it
        Assert.Equal(3, GrillPlay.Stage(2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void AKindWithNoPicturesIsGrilledWithTheFirstKindsPictures(int kind)
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        GameDataPizza.BBQ1Ingrediant2 = kind;
        // Kind 3 does have pictures. It is the counter-check that the fallback leaves valid kinds
        // alone.
        GameDataPizza.BBQ2Ingrediant4 = 3;
        w.Load(GrillPlay.Scene);
        w.Step(2);
        Assert.Same(Stick(1).SpriteIngrediants1[1], Shown(1, "Piece", 2));
        Assert.Same(Stick(2).SpriteIngrediants3[1], Shown(2, "Piece", 4));
        // If kinds 1 and 3 shared their raw picture, the two checks above could not tell the
        // fallback from the right picture.
        Assert.NotSame(Stick(1).SpriteIngrediants1[1], Stick(1).SpriteIngrediants3[1]);
    }

    [Fact]
    public void AReplayGrillsFromRawAgain()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        // Stages as an earlier game might leave them, one stick done and one in its second roast.
        GameDataPizza.Stick1Stage = 8;
        GameDataPizza.Stick2Stage = 5;
        w.Load(GrillPlay.Scene);
        w.Step(2);
        // The start puts both back to 1 and begins the first roast at once, which makes it 2.
        Assert.Equal((2, 2), (GameDataPizza.Stick1Stage, GameDataPizza.Stick2Stage));
        Assert.True(w.StepUntil(() => GameDataPizza.Stick1Stage == 3 && GameDataPizza.Stick2Stage == 3, 60 * 4));
    }

    [Fact]
    public void AShakerOverAStickThatIsNotAtItsStageJumpsBackAndTheStickWaitsOn()
    {
        var (w, _) = Grill();
        using var __ = w;
        Assert.True(w.StepUntil(() => GrillPlay.Stage(1) == 3, 60 * 4));
        // stick 1 basted and waiting for pepper; stick 2 still waits for the brush
        ToolSaysNext(1);
        var pepper = GameObject.Find(GrillScenes.PepperName)!.GetComponent<BBQPepperBottle>()!;
        w.Step(2);
        var home = pepper.transform.position;
        w.Driver.Press(home.XY());
        w.Step();
        w.Driver.DragTo(w.Driver.WorldPositionOf("BBQStick2") + new Vector2(0, 0.4f), 15);
        w.Driver.Release();
        // 200 frames are over 3 s, which leaves time for a pour, if one wrongly began, and for the
        // way home.
        w.Step(200);
        // Compared exactly, so the shaker has to be back on its place and not merely near it.
        Assert.Equal(home, pepper.transform.position);
        Assert.False(pepper.isStick2Added);
        Assert.Equal((4, 3), (GrillPlay.Stage(1), GrillPlay.Stage(2)));
    }

    [Fact]
    public void AChildWhoWaitsIsShownTheWayFromTheToolToTheWaitingStick()
    {
        var (w, _) = Grill();
        using var __ = w;
        Assert.True(w.StepUntil(() => GrillPlay.Stage(1) == 3, 60 * 4));
        var hand = GameObject.Find(HintTemplates.DragHint)!.GetComponent<SpriteRenderer>()!;
        var brushAt = w.Driver.WorldPositionOf(GrillScenes.BrushName);
        // Nothing is touched while waiting, because the hint is meant for a child who does
        // nothing.
        Assert.True(w.StepUntil(() => hand.enabled, 60 * 5), "no hint while the stick waits");
        Assert.True(Vector2.Distance(brushAt, hand.transform.position.XY()) < 1f);
        // it slides towards the stick
        w.Step(20);
        // Only the distance to the stick is compared, so the check holds the hint to its direction
        // and not to a speed.
        Assert.True(Vector2.Distance(w.Driver.WorldPositionOf("BBQStick1"), hand.transform.position.XY()) < Vector2.Distance(w.Driver.WorldPositionOf("BBQStick1"), brushAt));
    }
}
