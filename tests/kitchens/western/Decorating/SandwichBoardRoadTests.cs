using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Tests.CookLine;

namespace Quorvane.Kitchens.Western.Tests.Decorating;

/// <summary>The stove leads into the board, and the board's two hearts join the stove's before the meal.</summary>
public class SandwichBoardRoadTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void FromTheStoveThroughTheBoardToTheMeal(int flavor)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavor;
        w.Load(CookPlay.CookScene);
        CookPlay.PlayCook(w, wellTimed: true);
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == DecoratingPlay.SandwichScene, 60 * 6));
        int stove = GameDataPizza.PizzaStep1Score;
        Assert.True(stove > 0);
        // the meat on the tray is the one fried on the stove
        Assert.NotNull(GameObject.Find(flavor == 2 ? "Steak" : "Beef"));
        Assert.Null(GameObject.Find(flavor == 2 ? "Beef" : "Steak"));

        DecoratingPlay.PlayDecorating(w, careful: true);

        Assert.Equal(DecoratingPlay.EatSandwich, SceneManager.GetActiveScene().name);
        Assert.Equal((stove, 5, 5, 3), (GameDataPizza.PizzaStep1Score, GameDataPizza.PizzaStep2Score, GameDataPizza.PizzaStep3Score, GameDataPizza.PizzaHeartStep));
    }
}
