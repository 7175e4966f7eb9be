/*
 * Runs the decoration scene from start to end through the pointer driver and checks what crosses
 * into the restaurant. Each test gets its own world from Table, which registers the content, seeds
 * the scores and loads the scene; DecorationPlay then does the glazing, the candy and the tap on
 * next, in that order. The scores are static in GameDataPizza, so a test sets those it relies on
 * before it plays. The last test goes on to feed the donut to the customer and waits for the
 * coins.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Tests.Donut;

/// <summary>The decoration table played with the pointer from the fried donut to the restaurant.</summary>
public class DecorationScenarioTests
{
    /// <summary>
    /// Seeds the first score with 4 and the others with 1, so a 5 written by the glaze or the candy
    /// shows, and so would a first score overwritten on the way.
    /// </summary>
    static TestWorld Table()
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.PizzaStep1Score = 4;
        GameDataPizza.PizzaStep2Score = 1;
        GameDataPizza.PizzaStep3Score = 1;
        w.Load(DecorationPlay.Scene);
        w.Step(2);
        return w;
    }

    [Theory]
    [InlineData(DecorationPlay.PinkBottle, DecorationPlay.ChocoBottle, "GlazePink")]
    [InlineData(DecorationPlay.ChocoBottle, DecorationPlay.PinkBottle, "GlazeChoco")]
    public void GlazeThenCandyThenNextCarriesTheDecoratedDonutIntoTheRestaurant(string bottle, string other, string glaze)
    {
        using var w = Table();
        DecorationPlay.Glaze(w, bottle);
        // the other bottle was put away at the first pick; only the chosen glaze shows
        Assert.Null(GameObject.Find(other));
        Assert.True(GameObject.Find(glaze)!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(5, GameDataPizza.PizzaStep2Score);
        // Still the seeded 1: glazing must leave the candy's score alone.
        Assert.Equal(1, GameDataPizza.PizzaStep3Score);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Particles"));

        DecorationPlay.Candy(w);
        Assert.Equal(5, GameDataPizza.PizzaStep3Score);
        // let every ball in the air land or fall past before counting those that stuck
        var plate = GameObject.Find(DecorationPlay.Donut)!.transform;
        // A ball counts as settled once its parent is the donut or it has dropped below -6;
        // counting earlier could make the number compared after the scene change too low.
        Assert.True(w.StepUntil(() => GameObject.FindObjectsOfType<DropingBall>().All(b => b.transform.parent == plate || b.transform.position.Y < -6f), 600));
        var stuck = plate.GetComponentsInChildren<DropingBall>().Length;

        w.Driver.TapOn(DecorationPlay.NextButton);
        Assert.Null(GameObject.Find(DecorationPlay.NextButton));
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == DecorationPlay.Restaurant, 60 * 4));
        w.Step(2);

        // the donut came along with its glaze and candy, half size and ready to be fed
        var donut = GameObject.Find(DecorationPlay.Donut)!;
        Assert.Single(GameObject.FindObjectsOfType<DonutNoDestroy>());
        Assert.Equal(0.5f, donut.transform.localScale.X, 3);
        Assert.True(donut.GetComponent<Quorvane.Foundation.DragDrop.MovingObject3>()!.enabled);
        Assert.Equal(stuck, donut.GetComponentsInChildren<DropingBall>().Length);
        Assert.True(donut.transform.Find(glaze)!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Null(GameObject.Find("Piece1"));
    }

    [Fact]
    public void DecorationPlayReachesTheRestaurant()
    {
        using var w = Table();
        DecorationPlay.PlayDecoration(w);
        Assert.Equal(new[] { 4, 5, 5 }, new[] { GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score, GameDataPizza.PizzaStep3Score });
    }

    [Fact]
    public void TheDecoratedDonutIsEatenInTheRestaurantAndPaysForTheWholeOrder()
    {
        using var w = Table();
        // Replaces the 4 from Table, so that with the two steps' own 5s the order stands at 5, 5,
        // 5 before the coins are paid.
        GameDataPizza.PizzaStep1Score = 5;
        DecorationPlay.PlayDecoration(w);
        w.Step(2);
        // The number in the name is capped at 4: index 2 looks for CustomerEat2(Clone), while
        // index 6 looks for CustomerEat4(Clone).
        int seat = Math.Min(GameDataPizza.CurrentCharactorIndex, 4);
        var face = GameObject.Find($"CustomerEat{seat}(Clone)")!.GetComponent<Animator>()!;
        w.Driver.DragObjectTo(DecorationPlay.Donut, w.Driver.WorldPositionOf("Mouth"));
        w.Step();
        // eaten with its glaze and candy
        Assert.Null(GameObject.Find(DecorationPlay.Donut));
        Assert.DoesNotContain(GameObject.FindObjectsOfType<DropingBall>(), b => b.Invoked);
        Assert.True(w.StepUntil(() => face.GetCurrentStateName() == "tasteGood", 300));
        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin5(Clone)") != null, 60 * 10));
        Assert.Equal(5, GameDataPizza.Coins);
    }
}
