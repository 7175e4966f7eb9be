using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Cutting;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Tests.Cutting;
using Quorvane.Kitchens.Western.Tests.Decorating;
using Quorvane.Kitchens.Western.Tests.Donut.Batter;

namespace Quorvane.Kitchens.Western.Tests.ChildPlay;

/// <summary>
/// The tools as a five-year-old drags them: press on the tool, one straight stroke at a normal
/// speed, let go on the target at once (no waiting for the tool to catch up). Each must work the
/// first time.
/// </summary>
public class ChildDragTests
{
    /// <summary>A child's stroke: about 900 pixels a second across the window.</summary>
    const float PixelsPerFrame = 15f;

    /// <summary>Presses at one view point, strokes straight to another and lets go there.</summary>
    static void Stroke(TestWorld w, Vector2 fromWorld, Vector2 toWorld, bool letGo = true, float pixelsPerFrame = PixelsPerFrame)
    {
        var from = w.Driver.ToScreen(fromWorld);
        var to = w.Driver.ToScreen(toWorld);
        w.Driver.PressAtView(from);
        w.Driver.DragToView(to, Math.Max(4, (int)(Vector2.Distance(from, to) / pixelsPerFrame)));
        if (letGo) w.Driver.Release();
    }

    static void OpenBatter(TestWorld w)
    {
        Quorvane.Content.ContentCatalog.Register();
        w.Load(BatterPlay.Scene);
        w.Step();
    }

    [Fact]
    public void TheEggDraggedAndLetGoOverTheBowlBreaksIntoIt()
    {
        using var w = new TestWorld();
        OpenBatter(w);
        var egg = BatterPlay.Await<Egg>(w, BatterPlay.Egg);
        Stroke(w, egg.transform.position.XY(), BatterPlay.IntoBowl);
        Assert.True(w.Logged("rendererIsInsideBox:True"));
        Assert.False(w.Logged("rendererIsInsideBox:False"));
        Assert.True(w.StepUntil(() => GameObject.Find(BatterPlay.Egg) == null, 180), "the egg never broke");
    }

    [Fact]
    public void TheFlourBagDraggedAndLetGoOverTheBowlPours()
    {
        using var w = new TestWorld();
        OpenBatter(w);
        var egg = BatterPlay.Await<Egg>(w, BatterPlay.Egg);
        Stroke(w, egg.transform.position.XY(), BatterPlay.IntoBowl);
        Assert.True(w.StepUntil(() => GameObject.Find(BatterPlay.Egg) == null, 180), "the egg never broke");
        var bag = BatterPlay.Await<FlourBag>(w, BatterPlay.Bag);
        Stroke(w, bag.transform.position.XY(), BatterPlay.IntoBowl);
        Assert.False(w.Logged("rendererIsInsideBox:False"));
        Assert.True(w.StepUntil(() => GameObject.Find(BatterPlay.Bag) == null, 300), "the flour was never poured");
    }

    /// <summary>Where the finger lets go so the tool's picture hangs over the bowl, its box's bottom the given height above the rim.</summary>
    static Vector2 AboveTheRim(BowlTool tool, float gap)
    {
        var rim = GameObject.Find(BatterPlay.Bowl)!.GetComponent<PolygonCollider2D>()!.bounds;
        float below = tool.transform.position.Y - tool.GetComponent<PolygonCollider2D>()!.bounds.Min.Y;
        return new Vector2(rim.Center.X, rim.Max.Y + below + gap);
    }

    [Theory]
    [InlineData(BatterPlay.Egg, 0.6f)]   // the egg's picture a little less than half its height above the rim
    [InlineData(BatterPlay.Bag, 0.9f)]   // the bag's likewise
    public void TheEggAndTheFlourBagLetGoJustAboveTheBowlGoIn(string name, float gap)
    {
        using var w = new TestWorld();
        OpenBatter(w);
        var egg = BatterPlay.Await<Egg>(w, BatterPlay.Egg);
        if (name == BatterPlay.Bag)
        {
            Stroke(w, egg.transform.position.XY(), BatterPlay.IntoBowl);
            Assert.True(w.StepUntil(() => GameObject.Find(BatterPlay.Egg) == null, 180), "the egg never broke");
        }
        var tool = BatterPlay.Await<BowlTool>(w, name);
        Stroke(w, tool.transform.position.XY(), AboveTheRim(tool, gap));
        Assert.True(w.StepUntil(() => tool.transform.position == (name == BatterPlay.Egg ? Quorvane.Content.DonutBatterTemplates.EggBreakAt : Quorvane.Content.DonutBatterTemplates.BagPourAt), 60), name + " went home");
        if (name == BatterPlay.Egg) Assert.True(w.StepUntil(() => GameObject.Find(BatterPlay.Egg) == null, 180), "the egg never broke");
        else Assert.True(w.StepUntil(() => GameObject.Find(BatterPlay.Bag) == null, 300), "the flour was never poured");
    }

    [Fact]
    public void TheNeedleStrokedOntoARingAndHeldThereFillsIt()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(FryerPlay.Scene);
        Assert.True(w.StepUntil(() => GameObject.Find("Needle") is { activeInHierarchy: true }, 120), "the needle never came");
        w.Step(30);
        var ring = GameObject.Find("DoughRing1")!;
        var grip = w.Driver.WorldPositionOf("Needle");
        Stroke(w, grip, ring.transform.position.XY(), letGo: false);
        // the child holds still on the ring: it puffs up within two seconds
        Assert.True(w.StepUntil(() => FryerPlay.RingSize(ring) >= 1f, 120), "the ring never puffed up");
        w.Driver.Release();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void SandwichLayersLetGoAbout50PixelsOffTheirMarkAreOnIt(int flavor)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavor;
        w.Load(DecoratingPlay.SandwichScene);
        w.Step(2);
        var layers = DecoratingPlay.SandwichLayers(flavor);
        for (int step = 1; step <= 3; step++)
        {
            string piece = layers[step - 1];
            Assert.True(w.StepUntil(() => GameObject.Find(piece) is { } g && Math.Abs(g.transform.position.Y) < 4.5f, 120), piece + " never came");
            w.Step(40);
            var target = w.Driver.WorldPositionOf("TargetPoint" + step);
            // 0.5 units each way is about 51 px in a 1280x720 window
            Stroke(w, w.Driver.WorldPositionOf(piece), target + new Vector2(0.5f, -0.5f));
            w.Step();
            Assert.False(GameObject.Find(piece)!.GetComponent<Quorvane.Kitchens.Western.Decorating.DecorPiece>()!.enabled, piece + " went home");
        }
    }

    [Fact]
    public void TheOilHintDoesNotAskAgainWhileTheOilTheChildBroughtIsPouring()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(CookLine.CookPlay.CookScene);
        var ear = new GameObject("Ear").AddComponent<CutEar>().Listen("DragTips_ShowTips");
        Assert.True(w.StepUntil(() => ear.Count("DragTips_ShowTips") > 0, 60 * 5), "the oil was never hinted");
        var hint = (List<Vector3>)ear.Heard.Last().data!;
        w.Step(60);
        // the child strokes the bottle the way the hand went, at an unhurried 500 px a second, and lets go over the pan
        Stroke(w, hint[0].XY(), hint[1].XY(), pixelsPerFrame: 500f / 60f);
        int asked = ear.Count("DragTips_ShowTips");
        Assert.True(w.StepUntil(() => GameObject.Find("CookTipOil(Clone)") == null && GameObject.Find("CookTipOil") == null, 60 * 6), "the oil never went in");
        Assert.Equal(asked, ear.Count("DragTips_ShowTips"));
    }

    /// <summary>The cutting scene with its knife ready on the first line.</summary>
    static CuttingKnife ReadyKnifeIn(TestWorld w, string scene)
    {
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = 1;
        w.Load(scene);
        Assert.True(w.StepUntil(() => CutPlay.ReadyKnife() != null, 600), "the knife was never ready");
        return CutPlay.ReadyKnife()!;
    }

    [Theory]
    [InlineData("KitchenCutPizza")]
    [InlineData("KitchenCutBBQ")]
    public void OneComfortablePullOfTheKnifeCuts(string scene)
    {
        using var w = new TestWorld();
        var knife = ReadyKnifeIn(w, scene);
        // a pull of about 170 px, the length of a small hand's stroke
        var at = knife.transform.position.XY();
        Stroke(w, at, at - new Vector2(0, 2.4f));
        w.Step();
        Assert.Equal(1, knife.currentCutIndex);
    }

    [Theory]
    [InlineData("KitchenCutPizza")]
    [InlineData("KitchenCutBBQ")]
    [InlineData("KitchenCutSandwich")]
    public void AfterEachCutTheHintStartsOnTheKnifeWhereItNowWaitsAndFollowingItCutsAgain(string scene)
    {
        using var w = new TestWorld();
        var knife = ReadyKnifeIn(w, scene);
        var ear = new GameObject("Ear").AddComponent<CutEar>().Listen("DragTips_ShowTips");
        // every cut but the last leaves the knife on the board for the next one
        Assert.True(knife.CutPoses.Length >= 2);
        for (int cut = 0; cut < knife.CutPoses.Length - 1; cut++)
        {
            int heard = ear.Count("DragTips_ShowTips");
            Assert.True(w.StepUntil(() => ear.Count("DragTips_ShowTips") > heard, 60 * 3), $"no hint before cut {cut + 1}");
            var hint = (List<Vector3>)ear.Heard.Last().data!;
            // the knife waits on the line it cuts next, and the hand starts on the knife there
            Assert.Equal(knife.CutPoses[cut], knife.transform.position);
            var box = knife.GetComponent<Collider2D>()!.bounds;
            Assert.True(box.Contains(hint[0].XY()), $"cut {cut + 1}: the hint starts at {hint[0]}, off the knife at {knife.transform.position}");
            Assert.Equal(knife.transform.position.X, hint[1].X, 3);
            // the child does what the hand shows: press where it starts, stroke to where it ends
            Stroke(w, hint[0].XY(), hint[1].XY());
            w.Step();
            Assert.Equal(cut + 1, knife.currentCutIndex);
        }
    }
}
