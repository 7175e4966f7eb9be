using Quorvane.Foundation.Sound;
using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Kitchens.Western.Tests.Donut.Batter;

/// <summary>The batter table played from its start to the shaping kitchen, with the pointer alone.</summary>
public class BatterScenarioTests
{
    [Fact]
    public void TheTableRunsFromTheEggToTheShapingKitchen()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(BatterPlay.Scene);
        w.Step();

        BatterPlay.BreakEgg(w);
        Assert.True(w.Logged("rendererIsInsideBox:True"));
        Assert.True(w.Logged("移动结束" + BatterPlay.Egg));
        Assert.True(GameObject.Find("BowlEgg")!.GetComponent<SpriteRenderer>()!.enabled);
        BatterPlay.PourFlour(w);
        Assert.True(GameObject.Find("BowlFlour")!.GetComponent<SpriteRenderer>()!.enabled);
        BatterPlay.ShakePowder(w);
        Assert.True(GameObject.Find("BowlPowder")!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(3, w.LogLines.Count(l => l.Text == "撒粉top"));
        Assert.Equal(3, w.LogLines.Count(l => l.Text == "撒粉bottom"));

        BatterPlay.Blend(w);
        // the last tool is done: sparkles, the spark sound on the voice channel, the next kitchen 2 s on
        int done = Time.frameCount;
        Assert.NotNull(GameObject.Find("DonutBatterCelebrate(Clone)"));
        Assert.Equal("celebrate", Quorvane.Content.Sound.SoundCatalog.RecipeOf(SoundManager.instance!.efxSourceChannel2!.clip!.name));
        Assert.True(w.StepUntil(() => BatterPlay.NextAsked(w), 60 * 3));
        Assert.InRange(Time.frameCount - done, 118, 123);

        // every tool was made once, in the list's order, and is gone
        var made = w.LogLines.Select(l => l.Text).Where(t => t.StartsWith("移动结束", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "移动结束" + BatterPlay.Egg, "移动结束" + BatterPlay.Bag }, made);
        Assert.Null(GameObject.FindObjectOfType<BowlTool>());
        // nothing went wrong on the table itself (the next kitchen may not be in the package yet)
        var errors = w.LogLines.Where(l => l.Level >= LogLevel.Error && l.Frame <= done).Select(l => l.Text).ToArray();
        Assert.True(errors.Length == 0, string.Join("\n", errors));
    }

    [Fact]
    public void ThePlayHelperEndsOnTheRequestForTheShapingKitchen()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(BatterPlay.Scene);
        w.Step();
        BatterPlay.PlayBatter(w);
        Assert.True(BatterPlay.NextAsked(w));
    }
}
