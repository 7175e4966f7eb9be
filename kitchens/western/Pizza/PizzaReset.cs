using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// Starts a Western order clean: the order scene carries it, so the flavour the menu writes later
/// survives, while the step counters, scores and skewer stages of the last order are cleared.
/// Leftovers tagged "Alien" (pieces carried over from the last order) are removed.
/// </summary>
public class PizzaReset : Behaviour
{
    protected override void Start()
    {
        foreach (var alien in GameObject.FindGameObjectsWithTag("Alien")) Destroy(alien);
        GameDataPizza.FlavorID = 1;
        GameDataPizza.PizzaHeartStep = 1;
        GameDataPizza.PizzaStep = 0;
        GameDataPizza.TotalPizzaDistance = 0;
        GameDataPizza.Step1Count = 0;
        GameDataPizza.Step2Count = 0;
        GameDataPizza.RightFoodTime = 0;
        GameDataPizza.OvenSeconds = 0;
        GameDataPizza.BBQ1Ingrediant1 = GameDataPizza.BBQ1Ingrediant2 = GameDataPizza.BBQ1Ingrediant3 = GameDataPizza.BBQ1Ingrediant4 = 1;
        GameDataPizza.BBQ2Ingrediant1 = GameDataPizza.BBQ2Ingrediant2 = GameDataPizza.BBQ2Ingrediant3 = GameDataPizza.BBQ2Ingrediant4 = 1;
        GameDataPizza.Stick1Stage = 1;
        GameDataPizza.Stick2Stage = 1;
        GameDataPizza.StabCorrectTimes = 0;
        GameDataPizza.StabTrailTimes = 0;
        GameDataPizza.StabTimes = 0;
        GameDataPizza.Coins = 0;
        GameDataPizza.PizzaStep1Score = GameDataPizza.PizzaStep2Score = GameDataPizza.PizzaStep3Score = 0;
    }
}
