/*
 * Plays the opening stages of the pizza topping table in a simulated world and checks the rule
 * behind each stage. A test opens the scene, then lets ToppingPlay bring the table to the point
 * under test with pointer taps and drags: four dough taps move PizzaStep from 1 to 2, the burst
 * spray moves it to 3, and placed pieces carry it on from there. Progress is read from the static
 * GameDataPizza and from scene objects found by name. Things slide in over many frames, so tests
 * wait on canHit or HomeKnown before they touch or measure them.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Pizza;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Tests.Topping;

/// <summary>Records every hint the table asks for.</summary>
public class HintProbe : Behaviour
{
    /// <summary>
    /// Tests clear this list between stages, so that a hint left over from the stage before cannot
    /// satisfy the next wait.
    /// </summary>
    public readonly List<string> Seen = new();
    protected override void Awake()
    {
        // The strings equal the names of the two public methods below, which is how a post finds
        // its handler. Rename a method and its string together.
        NotificationCenter.DefaultCenter().AddObserver(this, "ClickTips_ShowTips");
        NotificationCenter.DefaultCenter().AddObserver(this, "DragTips_ShowTips");
    }
    public void ClickTips_ShowTips() => Seen.Add("tap");
    public void DragTips_ShowTips() => Seen.Add("drag");
}

/// <summary>The dough, the spray and the pieces of the topping table, one behaviour at a time.</summary>
public class ToppingPiecesTests
{
    /// <summary>
    /// Registers the content before loading, then runs a single frame, so the dough is still on its
    /// way in when a test begins. The caller owns the world and must dispose of it.
    /// </summary>
    static TestWorld Open()
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("KitchenAddPizza");
        w.Step();
        return w;
    }

    [Fact]
    public void TheDoughTakesFourTapsAfterItHasArrivedAndNoMore()
    {
        using var w = Open();
        var b = ToppingPlay.Base();
        var dough = b.Dough!.transform;
        // still sliding in: a tap does nothing
        w.Driver.TapOn("PizzaBase");
        // Five frames give a wrongly accepted tap time to change the scale or the count.
        w.Step(5);
        Assert.Equal(0, b.hitTime);
        Assert.Equal(Quorvane.Content.ToppingTemplates.StartScale, dough.localScale.X, 3);

        Assert.True(w.StepUntil(() => b.canHit, 120));
        w.Driver.TapOn("PizzaBase");
        // squashed wide and flat while the tap plays
        Assert.True(dough.localScale.X > Quorvane.Content.ToppingTemplates.StartScale && dough.localScale.Y < Quorvane.Content.ToppingTemplates.StartScale);
        // The count rises when the squash has played out, not at the tap itself, so the stretched
        // shape has to be checked before this wait.
        Assert.True(w.StepUntil(() => b.hitTime == 1, 30));
        Assert.Equal(0.55f, dough.localScale.X, 3);

        for (int i = 2; i <= 4; i++)
        {
            // The next tap waits for the last one to be counted. The scale goes from 0.55 after
            // the first tap to 1 after the fourth.
            w.Driver.TapOn("PizzaBase");
            Assert.True(w.StepUntil(() => b.hitTime == i, 30));
        }
        Assert.Equal(1f, dough.localScale.X, 3);
        Assert.Equal(2, GameDataPizza.PizzaStep);
        w.Driver.TapOn("PizzaBase");
        // A tap is given at most 30 frames to count above, so a fifth one that was taken would
        // show by now.
        w.Step(30);
        Assert.Equal(4, b.hitTime);
        Assert.Equal(2, GameDataPizza.PizzaStep);
    }

    /// <summary>
    /// The two drops bracket the burst distance: 1.7 from the centre is too far, while (1.2, 0.6)
    /// lies about 1.34 away and is near enough.
    /// </summary>
    [Fact]
    public void TheSprayLetGoFarFromTheCentreGoesHomeAndNearItBursts()
    {
        using var w = Open();
        ToppingPlay.TapDough(w);
        Assert.True(w.StepUntil(() => GameObject.Find("Spray")?.GetComponent<Spray>()?.HomeKnown == true, 240));
        var spray = GameObject.Find("Spray")!;
        // Read after HomeKnown turns true; earlier the spray would still be sliding and this would
        // not be its resting place.
        var home = spray.transform.position;
        var centre = w.Driver.WorldPositionOf("IngrediantCenterPoint");

        ToppingPlay.CarrySpray(w, new Vector2(1.7f, 0));
        w.Step(30);
        Assert.NotNull(GameObject.Find("Spray"));
        Assert.Equal(home, spray.transform.position);
        Assert.Equal(2, GameDataPizza.PizzaStep);
        // The edge collider doubles as a sign of the burst: it must still be off after a failed
        // drop.
        Assert.False(ToppingPlay.Base().GetComponent<EdgeCollider2D>()!.enabled);

        // carried over the pizza, the centre lights up; let go there, the pieces fly onto the base
        w.Driver.PressOn("Spray");
        w.Step();
        w.Driver.DragTo(centre + new Vector2(1.2f, 0.6f), 15);
        // Checked while the spray is still held, because letting go moves the table on and the
        // mark goes out again.
        Assert.True(GameObject.Find("IngrediantCenterPoint")!.GetComponent<SpriteRenderer>()!.enabled);
        w.Driver.Release();
        Assert.Equal(3, GameDataPizza.PizzaStep);
        w.Step();
        Assert.Null(GameObject.Find("PizzaSpray"));
        var pizzaBase = ToppingPlay.Base();
        // The burst swaps the base's colliders. An edge collider is just a line, so solid pieces
        // can lie inside it, which a filled polygon would not allow.
        Assert.True(pizzaBase.GetComponent<EdgeCollider2D>()!.enabled);
        Assert.False(pizzaBase.GetComponent<PolygonCollider2D>()!.enabled);
        var sprayed = pizzaBase.GetComponentsInChildren<AfterSpray>();
        Assert.Equal(16, sprayed.Length);
        // The pieces start solid, so they bump into one another and the rim. About two seconds
        // later they become triggers and stop pushing anything, hence the wait of 2.1 seconds.
        Assert.All(sprayed, s => Assert.False(s.GetComponent<PolygonCollider2D>()!.isTrigger));
        w.StepSeconds(2.1f);
        Assert.All(sprayed, s => Assert.True(s.GetComponent<PolygonCollider2D>()!.isTrigger));
        // the next step has switched the centre mark off again
        Assert.False(GameObject.Find("IngrediantCenterPoint")!.GetComponent<SpriteRenderer>()!.enabled);
    }

    [Fact]
    public void ASprayGrabbedBeforeItHasArrivedCannotBeCarried()
    {
        using var w = Open();
        ToppingPlay.TapDough(w);
        w.Step(10); // the spray is still waiting to slide in
        var spray = GameObject.Find("Spray")!;
        Assert.False(spray.GetComponent<Spray>()!.HomeKnown);
        var before = spray.transform.position;
        w.Driver.PressOn("Spray");
        w.Driver.DragTo(w.Driver.WorldPositionOf("IngrediantCenterPoint"), 5);
        w.Driver.Release();
        // The drag ended right on the centre, where a spray that could be carried would have burst
        // and moved the table to step 3.
        Assert.Equal(2, GameDataPizza.PizzaStep);
        Assert.NotEqual(Vector2.Zero, spray.transform.position.XY());
        // The spray may go on sliding in by itself, so its position is bounded here instead of
        // being compared with the earlier one.
        Assert.True(spray.transform.position.X < before.X + 6f);
    }

    /// <summary>
    /// The reach lies between the second and third rows. The drop is made 0.001 short of the given
    /// miss, so 1.1 becomes 1.099 and rounding cannot push it over the limit, while 1.2 becomes
    /// 1.199 and is refused.
    /// </summary>
    [Theory]
    [InlineData(1.1f, true)]
    [InlineData(1.0f, true)]
    [InlineData(1.2f, false)]
    public void APieceStaysOnlyWithinItsReachOfACircle(float miss, bool stays)
    {
        using var w = Open();
        ToppingPlay.TapDough(w);
        ToppingPlay.CarrySpray(w, Vector2.Zero);
        Assert.True(w.StepUntil(() => GameObject.Find("Tomato1")?.GetComponent<IngrediantDrag>()?.HomeKnown == true, 240));
        var home = GameObject.Find("Tomato1")!.transform.position;
        // straight up from the top circle: nothing else is nearer
        var at = w.Driver.WorldPositionOf("Circle3_1") + new Vector2(0, miss - 0.001f);
        ToppingPlay.Place(w, "Tomato1", at);
        var piece = GameObject.Find("Tomato1")!;
        // A piece that stays has its drag behaviour switched off, so it cannot be picked up again;
        // a refused one keeps it on for another try.
        Assert.Equal(stays, !piece.GetComponent<IngrediantDrag>()!.enabled);
        if (stays)
        {
            Assert.Equal(at.X, piece.transform.position.X, 2);
            Assert.Equal("1", GameObject.Find("IngrediantNumber")!.GetComponent<Text>()!.text);
            Assert.Equal(1, GameDataPizza.Step1Count);
        }
        else
        {
            // Place runs one frame after the release, so a refused piece must be back at its exact
            // home by then.
            Assert.Equal(home, piece.transform.position);
            Assert.Equal(0, GameDataPizza.Step1Count);
        }
    }

    /// <summary>
    /// Five bands of 0.22 share the reach of 1.1, and the upper end of a band belongs to it: 0.22
    /// still earns five stars, 0.23 earns four, 1.1 the last one and 1.11 none.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(0.22f, 5)]
    [InlineData(0.23f, 4)]
    [InlineData(0.66f, 3)]
    [InlineData(0.88f, 2)]
    [InlineData(1.1f, 1)]
    [InlineData(1.11f, 0)]
    public void TheStarPreviewFollowsTheDistance(float d, int stars)
    {
        using var w = new TestWorld();
        // A bare object is enough, since the result depends on the distance passed in and not on a
        // loaded table.
        Assert.Equal(stars, new GameObject("Piece").AddComponent<IngrediantDrag>().GetStars(d));
    }

    [Fact]
    public void TheStarPreviewIsPostedOnlyWhenItChanges()
    {
        using var w = Open();
        ToppingPlay.TapDough(w);
        ToppingPlay.CarrySpray(w, Vector2.Zero);
        Assert.True(w.StepUntil(() => GameObject.Find("Tomato1")?.GetComponent<IngrediantDrag>()?.HomeKnown == true, 240));
        // Counted before the press, so that posts from earlier play are left out of the
        // difference.
        int before = w.LogLines.Count(l => l.Text.StartsWith("UI_Stars_UpdateStar", StringComparison.Ordinal));
        w.Driver.PressOn("Tomato1");
        w.Step();
        // Forty small moves let the piece be seen in every 0.22 band. A quicker drag could jump
        // over a band and post fewer changes.
        w.Driver.DragTo(w.Driver.WorldPositionOf("Circle3_1"), 40);
        int posts = w.LogLines.Count(l => l.Text.StartsWith("UI_Stars_UpdateStar", StringComparison.Ordinal)) - before;
        Assert.InRange(posts, 5, 5); // 1, 2, 3, 4, 5 stars on the way in
        // Still held at this point, so the preview shows the distance on the circle itself: the
        // sprite at index 5, for five stars.
        Assert.Same(GameObject.Find("UI_StarsIngrediant")!.GetComponent<UI_StarsIngrediant>()!.SpriteLabel[5],
            GameObject.Find("UI_StarsIngrediant")!.transform.GetComponentsInChildren<Image>(true).First(i => i.gameObject.name == "Star").sprite);
        w.Driver.Release();
    }

    [Fact]
    public void AReplayedTableStartsAgainAtTheDough()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // Leftovers of an earlier round must be in place before the load, as it is the loading
        // table that has to reset them. That is why Open is not used here.
        GameDataPizza.PizzaStep = 4;
        GameDataPizza.Step1Count = 5;
        w.Load("KitchenAddPizza");
        w.Step(2);
        Assert.Equal(1, GameDataPizza.PizzaStep);
        Assert.Equal(0, GameDataPizza.Step1Count);
        Assert.NotNull(GameObject.Find("PizzaBase"));
    }

    [Fact]
    public void ALatePostAfterTheLastStepDoesNotCloseTheTableTwice()
    {
        using var w = Open();
        ToppingPlay.TapDough(w);
        ToppingPlay.CarrySpray(w, Vector2.Zero);
        for (int step = 3; step <= 5; step++) ToppingPlay.PlaceStep(w, step, careful: true);
        // The third PlaceStep returns when PizzaStep has reached 6, so this post arrives with no
        // step left to create.
        NotificationCenter.DefaultCenter().PostNotification(null, AddPizzaManager.CreateNext);
        // The second heart follows the first by two seconds; three seconds leave room for it and
        // for any unwanted repeat.
        w.StepSeconds(3f);
        Assert.Equal(2, GameDataPizza.PizzaHeartStep);
    }

    [Fact]
    public void EveryStepShowsAHintWhenTheChildWaits()
    {
        using var w = Open();
        var probe = new GameObject("HintProbe").AddComponent<HintProbe>();
        // Nothing is touched during this wait, because the hint is meant for an idle child.
        Assert.True(w.StepUntil(() => probe.Seen.Contains("tap"), 240), "no tap hint on the dough");
        ToppingPlay.TapDough(w);
        probe.Seen.Clear();
        Assert.True(w.StepUntil(() => probe.Seen.Contains("drag"), 300), "no hint for the spray");
        ToppingPlay.CarrySpray(w, Vector2.Zero);
        for (int step = 3; step <= 5; step++)
        {
            Assert.True(w.StepUntil(() => GameDataPizza.PizzaStep == step, 200));
            // Cleared after the step has begun, so a drag hint from the previous step does not
            // count for this one.
            probe.Seen.Clear();
            Assert.True(w.StepUntil(() => probe.Seen.Contains("drag"), 300), $"no hint in step {step}");
            ToppingPlay.PlaceStep(w, step, careful: true);
        }
    }
}
