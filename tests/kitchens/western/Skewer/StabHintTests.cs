using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Kitchens.Western.Tests.Skewer;

/// <summary>The tap hint: over the skewer when a wanted piece comes, never for the others, and no more once the child has the knack.</summary>
public class StabHintTests
{
    static bool HintShown() => GameObject.Find("ClickTips(Clone)")!.GetComponent<SpriteRenderer>()!.enabled;

    [Fact]
    public void TheHintShowsForAWantedPieceOverTheSkewerOnly()
    {
        using var w = new TestWorld();
        var f = new SkewerFixture(w);
        Templates.Instantiate(HintTemplates.TapHint);
        var hint = new GameObject("StabHint").AddComponent<StabHint>();
        hint.TipHeight = SkewerTemplates.TipHeight;
        w.Step();

        // beef order: a prawn over the skewer gets no hint, a far onion neither
        var prawn = f.Hover(BBQKinds.Prawn, f.OverTip);
        var far = f.Hover(BBQKinds.Onion, f.OverTip + new Vector2(5, 0));
        w.Step(3);
        Assert.False(HintShown());

        var onion = f.Hover(BBQKinds.Onion, f.OverTip + new Vector2(1, 0));
        w.Step(3);
        Assert.True(HintShown());
        var at = GameObject.Find("ClickTips(Clone)")!.transform.position;
        Assert.Equal(0f, at.X, 3);
        Assert.True(at.Y > f.Head.transform.position.Y + SkewerTemplates.TipHeight);

        // once two pieces are caught the child knows how
        GameDataPizza.StabTimes = 2;
        w.StepSeconds(1.5f);
        Assert.False(HintShown());
        var another = f.Hover(BBQKinds.Beef, f.OverTip);
        w.Step(3);
        Assert.False(HintShown());
    }

    [Theory]
    [InlineData(1, BBQKinds.Beef, true)]
    [InlineData(1, BBQKinds.GreenPepper, true)]
    [InlineData(1, BBQKinds.Onion, true)]
    [InlineData(1, BBQKinds.Prawn, false)]
    [InlineData(2, BBQKinds.Beef, false)]
    [InlineData(2, BBQKinds.GreenPepper, true)]
    [InlineData(2, BBQKinds.Onion, true)]
    [InlineData(2, BBQKinds.Prawn, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 5, false)]
    public void TheBeefOrderWantsBeefTheSeafoodOrderPrawnsAndBothTheVegetables(int flavour, int kind, bool wanted)
    {
        Assert.Equal(wanted, BBQKinds.IsWanted(flavour, kind));
        Assert.Equal(wanted, BBQKinds.Wanted(flavour).Contains(kind));
    }
}
