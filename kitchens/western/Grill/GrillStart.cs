using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>
/// Puts both sticks back at their first stage when the grill is built, so that a replay from the
/// pause panel grills from raw again instead of finding the sticks done and never ending.
/// </summary>
public class GrillStart : Behaviour
{
    protected override void Awake()
    {
        GameDataPizza.Stick1Stage = 1;
        GameDataPizza.Stick2Stage = 1;
        GameDataPizza.PizzaStep3Score = 0;
    }
}
