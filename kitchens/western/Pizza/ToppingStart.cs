using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// Puts the topping table back at its first step when its scene is built, so that the kitchen
/// frame's replay starts it over instead of running on from where it was left. It clears only
/// what this table counts: the step, the heart it fills next, the placing and choosing counts.
/// </summary>
public class ToppingStart : Behaviour
{
    protected override void Awake()
    {
        GameDataPizza.PizzaStep = 0;
        GameDataPizza.PizzaHeartStep = 1;
        GameDataPizza.Step1Count = 0;
        GameDataPizza.Step2Count = 0;
        GameDataPizza.TotalPizzaDistance = 0f;
        GameDataPizza.RightFoodTime = 0;
        GameDataPizza.PizzaStep1Score = 0;
        GameDataPizza.PizzaStep2Score = 0;
    }
}
