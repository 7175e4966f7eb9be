using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>The sandwich knife: one food and no step manager, so when it is done it goes on to the stove itself.</summary>
public class Knife : CuttingKnife
{
    public const string NextScene = RestaurantRoads.Sandwich.Cook;

    protected override void WhileResting(float distance) => Log.Info(distance.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void Finish() => SceneManager.LoadScene(NextScene);
}
