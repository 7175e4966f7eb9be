namespace Quorvane.Foundation.State;

/// <summary>Fixes, when its scene is created, which restaurant of the pizza group the scene belongs to.</summary>
public class SetRestaurantIndex : Behaviour
{
    public int RestaurantIndex = 1;

    protected override void Awake() => GameDataPizza.CurrentRestaurantIndex = RestaurantIndex;
}
