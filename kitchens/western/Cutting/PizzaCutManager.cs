using System.Collections;
using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>The pizza cutting scene's steps for the beef, sausage and seafood pizzas; then the topping scene.</summary>
public class PizzaCutManager : CutStepManager
{
    public const string Next = RestaurantRoads.Pizza.Add;

    public GameObject?[] Flavor3GOS = Array.Empty<GameObject?>();
    public GameObject?[] Flavor3Knife = Array.Empty<GameObject?>();

    protected override string NextScene => Next;

    protected override (GameObject?[] Foods, GameObject?[] Knives)? FlavorArrays(int flavor)
        => flavor == 3 ? (Flavor3GOS, Flavor3Knife) : base.FlavorArrays(flavor);

    protected override IEnumerator StepRoutine() => Start_PizzaCutManager_CreateNext();

    public IEnumerator Start_PizzaCutManager_CreateNext() => Step();
}
