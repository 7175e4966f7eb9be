using Quorvane.Content;
using Quorvane.Foundation.Sound;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Tests.Donut.Batter;

/// <summary>The egg and the flour bag on the batter table: the slow drag, the drop test against the bowl and the two glides.</summary>
public class BowlToolTests
{
    static TestWorld Table()
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(BatterPlay.Scene);
        w.Step();
        return w;
    }

    /// <summary>The table with the given tool in front of the child (the egg first, then the bag).</summary>
    static BowlTool ToolOnTable(TestWorld w, string name)
    {
        if (name == BatterPlay.Bag) BatterPlay.BreakEgg(w);
        return BatterPlay.Await<BowlTool>(w, name);
    }

    static int InsideLines(TestWorld w) => w.LogLines.Count(l => l.Text.StartsWith("rendererIsInsideBox:", StringComparison.Ordinal));

    static Bounds Box(string name) => GameObject.Find(name)!.GetComponent<PolygonCollider2D>()!.bounds;

    [Theory]
    [InlineData(BatterPlay.Egg)]
    [InlineData(BatterPlay.Bag)]
    public void LetGoOutsideTheBowlItGlidesHomeIgnoresTouchesOnTheWayAndMustBePickedAgain(string name)
    {
        using var w = Table();
        var tool = ToolOnTable(w, name);
        var home = tool.transform.position;
        w.Driver.PressOn(name);
        w.Step();
        w.Driver.DragTo(new Vector2(-1f, 2f), 10);
        w.Step(60);
        var away = tool.transform.position;
        Assert.True(Vector3.Distance(away, home) > 0.5f);

        int lines = InsideLines(w);
        w.Driver.Release();
        // the egg says where it was let go; the bag keeps quiet
        if (name == BatterPlay.Egg) Assert.Equal("rendererIsInsideBox:False", w.LogLines.Last(l => l.Text.StartsWith("rendererIsInsideBox:", StringComparison.Ordinal)).Text);
        else Assert.Equal(lines, InsideLines(w));
        Assert.True(tool.dontTouchMe);

        // a new press on the way home is not seen
        w.Step(3);
        w.Driver.PressOn(name);
        w.Driver.DragTo(new Vector2(-6f, 3f), 10);
        Assert.True(w.StepUntil(() => !tool.dontTouchMe, 30));
        Assert.Equal(home, tool.transform.position);
        Assert.Equal("", tool.whowasclicked);
        Assert.True(w.Logged("移动结束" + name));
        // nor is the finger that is still down afterwards
        w.Step(20);
        Assert.Equal(home, tool.transform.position);
        w.Driver.Release();

        // a fresh press picks it again
        w.Driver.PressOn(name);
        w.Step();
        w.Driver.DragTo(new Vector2(-6f, 3f), 10);
        Assert.NotEqual(home, tool.transform.position);
        w.Driver.Release();
    }

    [Fact]
    public void TheHomeGlideTakesAThirdOfASecond()
    {
        using var w = Table();
        var tool = ToolOnTable(w, BatterPlay.Egg);
        var home = tool.transform.position;
        w.Driver.PressOn(BatterPlay.Egg);
        w.Step();
        w.Driver.DragTo(new Vector2(-1f, 2f), 10);
        w.Step(60);
        w.Driver.Release();
        int frames = 0;
        while (tool.transform.position != home && frames < 60) { w.Step(); frames++; }
        // 0.3 s at 60 frames a second: it lands on its 18th or 19th step
        Assert.InRange(frames, 17, 19);
    }

    [Fact]
    public void TheFirstHeldFrameLeavesTheEggAndThenItStaysUnderAFastFinger()
    {
        using var w = Table();
        var egg = ToolOnTable(w, BatterPlay.Egg);
        var start = egg.transform.position;
        // pressed off its centre: a tool that followed at once would move now
        w.Driver.Press(start.XY() + new Vector2(0.3f, 0.2f));
        Assert.Equal(start, egg.transform.position);
        Assert.True(egg.isMouseDown);
        var target = start.XY() + new Vector2(6f, 1f);
        w.Driver.DragTo(target, 10);
        // the table sets the egg to follow closely: it is under the finger, not far behind it
        Assert.True(Vector2.Distance(target, egg.transform.position.XY()) < 0.05f, $"the egg is at {egg.transform.position}");
        Assert.Equal(start.Z, egg.transform.position.Z);
        // while held its shell is drawn over everything on the table
        var halves = egg.GetComponentsInChildren<SpriteRenderer>().Where(s => s.gameObject.name != "EggYolk");
        Assert.All(halves, s => Assert.Equal(Egg.HeldOrder, s.sortingOrder));
        w.Driver.Release();
    }

    [Theory]
    [InlineData(BatterPlay.Egg, 0f, true)]      // the boxes touch at an edge: counts as in the bowl
    [InlineData(BatterPlay.Egg, 0.35f, true)]   // let go just above the rim
    [InlineData(BatterPlay.Egg, 0.68f, true)]   // about half the egg's height above the rim
    [InlineData(BatterPlay.Egg, 0.75f, false)]  // higher than that: it goes home
    [InlineData(BatterPlay.Bag, 0f, true)]
    [InlineData(BatterPlay.Bag, 0.5f, true)]
    [InlineData(BatterPlay.Bag, 0.98f, true)]   // about half the bag's height above the rim
    [InlineData(BatterPlay.Bag, 1.05f, false)]
    public void AToolLetGoWithItsBoxOnOrJustAboveTheBowlsRimCountsAsInside(string name, float gap, bool inside)
    {
        using var w = Table();
        var tool = ToolOnTable(w, name);
        var home = tool.transform.position;
        var bowl = Box(BatterPlay.Bowl);
        // stand the tool over the bowl's middle with the bottom of its box the gap above the rim's top edge
        float below = tool.transform.position.Y - Box(name).Min.Y;
        tool.transform.position = new Vector3(bowl.Center.X, bowl.Max.Y + below + gap, tool.transform.position.Z);
        while (gap == 0f && Box(name).Min.Y > bowl.Max.Y)
        {
            var p = tool.transform.position;
            tool.transform.position = new Vector3(p.X, MathF.BitDecrement(p.Y), p.Z);
        }
        if (gap == 0f) Assert.True(bowl.Max.Y - Box(name).Min.Y < 1e-5f);

        w.Driver.TapOn(name);
        if (name == BatterPlay.Egg)
            Assert.Equal("rendererIsInsideBox:" + (inside ? "True" : "False"), w.LogLines.Last(l => l.Text.StartsWith("rendererIsInsideBox:", StringComparison.Ordinal)).Text);
        w.Step(25);
        var target = name == BatterPlay.Egg ? DonutBatterTemplates.EggBreakAt : DonutBatterTemplates.BagPourAt;
        Assert.Equal(inside ? target : home, tool.transform.position);
    }

    [Fact]
    public void AnEggInTheBowlGlidesToItsPlaceBreaksAndEndsTheStageOnce()
    {
        using var w = Table();
        var egg = (Egg)ToolOnTable(w, BatterPlay.Egg);
        var animator = egg.GetComponent<Animator>()!;
        Assert.False(animator.enabled);
        BatterPlay.CarryIntoBowl(w, egg);
        Assert.Equal("rendererIsInsideBox:True", w.LogLines.Last(l => l.Text.StartsWith("rendererIsInsideBox:", StringComparison.Ordinal)).Text);
        w.Step(19);
        Assert.Equal(egg.TargetPos, egg.transform.position);
        Assert.True(w.Logged("移动结束" + BatterPlay.Egg));
        // the break plays with its sound, and the egg can no longer be taken
        Assert.True(animator.enabled);
        Assert.Same(egg.ClipBreakEgg, SoundManager.instance!.efxSource!.clip);
        Assert.True(egg.dontTouchMe);
        w.Driver.PressOn(BatterPlay.Egg);
        w.Driver.DragTo(new Vector2(-5, 3), 10);
        Assert.Equal(egg.TargetPos, egg.transform.position);
        w.Driver.Release();

        Assert.True(w.StepUntil(() => GameObject.Find(BatterPlay.Egg) == null, 120));
        Assert.Equal(1, GameObject.FindObjectOfType<Donut1Manager>()!.CurrentStage);
        Assert.NotNull(GameObject.Find(BatterPlay.Bag));
        // the bowl now holds the egg
        Assert.True(w.StepUntil(() => GameObject.Find("BowlEgg")!.GetComponent<SpriteRenderer>()!.color.A >= 1f, 60));
    }

    [Fact]
    public void TheFlourBagAsksForItselfTipsPoursStandsUpAndEndsTheStage()
    {
        using var w = Table();
        BatterPlay.BreakEgg(w);
        var bag = BatterPlay.Await<FlourBag>(w, BatterPlay.Bag);
        var sound = SoundManager.instance!;
        Assert.Same(bag.ClipPourVoice, sound.efxSourceChannel2!.clip);

        int insideLines = InsideLines(w);
        BatterPlay.CarryIntoBowl(w, bag);
        var animator = bag.GetComponent<Animator>()!;
        var powder = bag.ParticlePowder!.GetComponent<ParticleSystem>()!;
        Assert.True(w.StepUntil(() => animator.IsName("pour"), 30));
        Assert.Equal(bag.TargetPos, bag.transform.position);
        Assert.Equal("", bag.whowasclicked);

        // tipped over: the flour runs with its sound
        Assert.True(w.StepUntil(() => powder.isPlaying, 60));
        Assert.Same(bag.ClipPour, sound.efxSource!.clip);
        Assert.True(sound.efxSource.isPlaying);
        Assert.True(bag.transform.eulerAngles.Z is > 200f and < 300f, $"tilt {bag.transform.eulerAngles.Z}");
        // emptied: it stands up again and the sound stops
        Assert.True(w.StepUntil(() => animator.IsName("back"), 120));
        Assert.False(sound.efxSource.isPlaying);
        Assert.True(w.StepUntil(() => GameObject.Find(BatterPlay.Bag) == null, 60));
        Assert.Equal(2, GameObject.FindObjectOfType<Donut1Manager>()!.CurrentStage);
        Assert.NotNull(GameObject.Find(BatterPlay.Shaker));
        // the bag says nothing of the bowl
        Assert.Equal(insideLines, InsideLines(w));
    }

    [Fact]
    public void APressOnThePauseMenuDoesNotTakeTheEggUnderIt()
    {
        using var w = Table();
        var egg = ToolOnTable(w, BatterPlay.Egg);
        w.Driver.TapOn("PauseButton");
        w.Step(2);
        Assert.True(GameObject.Find("UI_Pause")!.GetComponent<Canvas>()!.enabled);
        w.Driver.PressOn(BatterPlay.Egg);
        Assert.False(egg.isMouseDown);
        w.Driver.Release();
        Assert.False(w.Logged("rendererIsInsideBox:"));
        w.Driver.TapOn("PauseBackButton");
        w.Step(2);
        // back at the table the egg is taken as before
        w.Driver.PressOn(BatterPlay.Egg);
        Assert.True(egg.isMouseDown);
        w.Driver.Release();
    }
}
