using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// Clears what the skewering scene counts when the scene is built, so that a replay from the
/// pause panel (or a second BBQ order) is scored on its own taps and catches, not on the sum
/// with the attempt before.
/// </summary>
public class SkewerStart : Behaviour
{
    protected override void Awake()
    {
        GameDataPizza.StabTimes = 0;
        GameDataPizza.StabTrailTimes = 0;
        GameDataPizza.StabCorrectTimes = 0;
        GameDataPizza.PizzaHeartStep = 1;
        GameDataPizza.PizzaStep1Score = 0;
        GameDataPizza.PizzaStep2Score = 0;
        GameDataPizza.BBQ1Ingrediant1 = GameDataPizza.BBQ1Ingrediant2 = GameDataPizza.BBQ1Ingrediant3 = GameDataPizza.BBQ1Ingrediant4 = 1;
        GameDataPizza.BBQ2Ingrediant1 = GameDataPizza.BBQ2Ingrediant2 = GameDataPizza.BBQ2Ingrediant3 = GameDataPizza.BBQ2Ingrediant4 = 1;
    }
}
