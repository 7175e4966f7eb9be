using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// Starts the sandwich order's scoring afresh when the frying scene is built: frying is its first
/// scored step, so the replay button and a new order both begin with empty hearts.
/// </summary>
public class CookLineStart : Behaviour
{
    protected override void Awake()
    {
        GameDataPizza.PizzaHeartStep = 1;
        GameDataPizza.PizzaStep1Score = 0;
        GameDataPizza.PizzaStep2Score = 0;
        GameDataPizza.PizzaStep3Score = 0;
    }
}
