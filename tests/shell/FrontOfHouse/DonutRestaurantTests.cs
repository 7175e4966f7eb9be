using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Shell.Tests;

/// <summary>
/// The donut restaurant with the donut carried in from the decoration table: it is what the
/// customer eats, and the meal is paid as any other. The carried donut belongs to the restaurant
/// alone and does not linger anywhere else.
/// </summary>
public class DonutRestaurantTests
{
    const string Donut = "PlateDonut";

    /// <summary>Opens the decoration table (its donut is carried from its first frame on), then the restaurant.</summary>
    static TestWorld CarriedIntoRestaurant(int s1, int s2, int s3)
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("Donut3Decoration");
        w.Step(2);
        GameDataPizza.PizzaStep1Score = s1;
        GameDataPizza.PizzaStep2Score = s2;
        GameDataPizza.PizzaStep3Score = s3;
        w.Load("DonutRestaurant");
        w.Step(2);
        return w;
    }

    [Theory]
    [InlineData(5, 5, 5, "tasteGood", 5)]
    [InlineData(1, 5, 1, "tasteBad", 1)]
    public void TheCarriedDonutIsFedToTheCustomerAndTheMealIsPaid(int s1, int s2, int s3, string reaction, int coins)
    {
        using var w = CarriedIntoRestaurant(s1, s2, s3);
        int seat = Math.Min(GameDataPizza.CurrentCharactorIndex, 4);
        var face = GameObject.Find($"CustomerEat{seat}(Clone)")!.GetComponent<Animator>()!;
        var donut = GameObject.Find(Donut)!;
        // served half size on the plate in front of the table, the plain piece not needed
        Assert.Null(GameObject.Find("Piece1"));
        Assert.Equal(0.5f, donut.transform.localScale.Y, 3);
        Assert.True(Vector2.Distance(w.Driver.WorldPositionOf("PlateServed"), donut.transform.position.XY()) < 0.5f);
        Assert.True(donut.GetComponent<SpriteRenderer>()!.sortingOrder > GameObject.Find("Table")!.GetComponent<SpriteRenderer>()!.sortingOrder);

        // dropped beside the mouth it comes back to the plate
        var home = donut.transform.position;
        w.Driver.DragObjectTo(Donut, new Vector2(-5, 2));
        w.Step();
        Assert.True(Vector3.Distance(home, GameObject.Find(Donut)!.transform.position) < 0.01f);

        w.Driver.PressOn(Donut);
        w.Step();
        Assert.Equal("openMouth", face.GetCurrentStateName());
        w.Driver.DragTo(w.Driver.WorldPositionOf("Mouth"));
        w.Driver.Release();
        w.Step();
        Assert.Null(GameObject.Find(Donut));
        Assert.True(w.StepUntil(() => face.GetCurrentStateName() == reaction, 300));

        Assert.True(w.StepUntil(() => GameObject.Find("RewardCoin1(Clone)") != null, 60 * 10));
        w.Step(60);
        Assert.Equal(coins, GameDataPizza.Coins);
        int purse = GameDataPizza.GetCoins();
        for (int i = 1; i <= coins; i++)
        {
            string coin = $"RewardCoin{i}(Clone)";
            w.Driver.TapOn(coin);
            Assert.True(w.StepUntil(() => GameObject.Find(coin) == null, 120));
        }
        w.Step();
        Assert.Equal(purse + coins, GameDataPizza.GetCoins());
        Assert.NotNull(GameObject.Find($"CustomerOut{seat}(Clone)"));
    }

    [Fact]
    public void LeavingTheRestaurantWithoutEatingThrowsTheCarriedDonutAway()
    {
        using var w = CarriedIntoRestaurant(3, 3, 3);
        Assert.NotNull(GameObject.Find(Donut));
        w.Load("Home");
        w.Step(2);
        Assert.Null(GameObject.Find(Donut));
        Assert.Empty(GameObject.FindObjectsOfType<DonutNoDestroy>());
    }

    [Fact]
    public void PlayingTheDecorationTableAgainGivesOneDonut()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("Donut3Decoration");
        w.Step(2);
        w.Load("Donut3Decoration");
        w.Step(2);
        Assert.Single(GameObject.FindObjectsOfType<DonutNoDestroy>());
        var donut = GameObject.Find(Donut)!;
        // the glaze bottles of the new table aim at the donut that is there
        Assert.All(GameObject.FindObjectsOfType<Quorvane.Kitchens.Western.Painters.DonutBottle>(), b => Assert.Same(donut, b.Donut));
    }

    [Fact]
    public void WithoutACarriedDonutAPlainPieceIsServed()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load("DonutRestaurant");
        w.Step(2);
        Assert.Null(GameObject.Find(Donut));
        var piece = GameObject.Find("Piece1")!;
        Assert.True(piece.GetComponent<MovingObject3>()!.enabled);
        Assert.Equal(1f, piece.transform.localScale.X, 3);
    }
}
