using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Kitchens.Western.Tests.Skewer;

/// <summary>The tap hint: over the skewer when a wanted piece comes, never for the others, and no more once the child has the knack.</summary>
public class StabHintTests
{
    /// <summary>A bare grill with the tap circle and the skewer's hint over it.</summary>
    static SkewerFixture WithHint(TestWorld w)
    {
        var f = new SkewerFixture(w);
        Templates.Instantiate(HintTemplates.TapHint);
        new GameObject("StabHint").AddComponent<StabHint>().TipHeight = SkewerTemplates.TipHeight;
        w.Step();
        return f;
    }

    static bool HintShown() => GameObject.Find("ClickTips(Clone)")!.GetComponent<SpriteRenderer>()!.enabled;

    [Fact]
    public void TheHintShowsForAWantedPieceOverTheSkewerOnly()
    {
        using var w = new TestWorld();
        var f = WithHint(w);

        // beef order: a prawn over the skewer gets no hint, a far onion neither
        var prawn = f.Hover(BBQKinds.Prawn, f.OverTip);
        var far = f.Hover(BBQKinds.Onion, f.OverTip + new Vector2(5, 0));
        w.Step(3);
        Assert.False(HintShown());

        var onion = f.Hover(BBQKinds.Onion, f.OverTip + new Vector2(0.5f, 0));
        w.Step(3);
        Assert.True(HintShown());
        var at = GameObject.Find("ClickTips(Clone)")!.transform.position;
        Assert.Equal(0f, at.X, 3);
        Assert.True(at.Y > f.Head.transform.position.Y + SkewerTemplates.TipHeight);

        // the hint goes on while the skewer has room, however many are caught
        w.StepSeconds(1.5f);
        Assert.False(HintShown());
        GameDataPizza.StabTimes = 3;
        f.Head.count = 3;
        var another = f.Hover(BBQKinds.Beef, f.OverTip);
        w.Step(3);
        Assert.True(HintShown());
    }

    /// <summary>
    /// A wanted piece flying towards the skewer: the circle comes when it is as far off as it
    /// flies in the hint's lead time, not earlier, and never for one flying away.
    /// </summary>
    [Theory]
    // seconds from the tip at the piece's speed, from the right (+) or the left (-)
    [InlineData(1.0f, 3.8f, false)]
    [InlineData(0.5f, 3.8f, true)]
    [InlineData(-0.5f, 3.8f, true)]
    [InlineData(-1.0f, 3.8f, false)]
    [InlineData(0.5f, 2f, true)]
    [InlineData(0.9f, 2f, false)]
    public void TheCircleComesJustBeforeAComingPieceIsOverTheTip(float secondsOff, float speed, bool shown)
    {
        using var w = new TestWorld();
        var f = WithHint(w);

        var at = f.OverTip + new Vector2(secondsOff * speed, 0);
        var coming = f.Hover(BBQKinds.Onion, at);
        coming.GetComponent<Rigidbody2D>()!.velocity = new Vector2(-MathF.Sign(secondsOff) * speed, 0);
        var leaving = f.Hover(BBQKinds.GreenPepper, f.OverTip - new Vector2(secondsOff * speed * 0.3f + MathF.Sign(secondsOff), 0));
        leaving.GetComponent<Rigidbody2D>()!.velocity = new Vector2(-MathF.Sign(secondsOff) * speed, 0);
        w.Step(2);
        Assert.Equal(shown, HintShown());
    }

    /// <summary>
    /// The whole skewering played by a child who taps where the circle shows, as soon as a child
    /// answers a light: both skewers filled with what was ordered, in about half a minute.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    [InlineData(2, 0.5f)]
    [InlineData(2, 0.75f)]
    public void AChildWhoTapsWhenTheCircleShowsFillsBothSkewersWithTheOrder(int flavour, float reaction)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        SceneRegistry.Unregister(SkewerPlay.GrillScene);
        GameDataPizza.FlavorID = flavour;
        w.Load(SkewerPlay.Scene);
        var child = new ChildPlay.HintFollower(w) { ReactionSeconds = reaction, BudgetSeconds = 60 }
            .Offer(SkewerPlay.Scene, SkewerScenes.GotItButton);
        child.PlayUntil(() => SkewerPlay.Asked(w));

        Assert.Equal(8, GameDataPizza.StabTimes);
        Assert.Equal(8, GameDataPizza.StabCorrectTimes);
        Assert.InRange(GameDataPizza.StabTrailTimes, 8, 10);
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
