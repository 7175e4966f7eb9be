using Quorvane.Foundation.State;
using Xunit.Abstractions;

namespace Quorvane.Kitchens.Western.Tests.ChildPlay;

/// <summary>
/// Each pizza, burger and sandwich kitchen and dining room opened on its own, for every flavour,
/// played by the first-time child who does only what the hints show: it reaches the next scene
/// (the dining rooms: the street, once the coins are taken) within the time a child can give it.
/// </summary>
public class FirstTimeKitchenTests
{
    readonly ITestOutputHelper _out;

    public FirstTimeKitchenTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData("KitchenCutPizza", 1, "KitchenAddPizza", 45)]
    [InlineData("KitchenCutPizza", 3, "KitchenAddPizza", 45)]
    // nine pieces on circles that lie close to the other steps' circles
    [InlineData("KitchenAddPizza", 1, "KitchenStovePizza", 75)]
    [InlineData("KitchenAddPizza", 2, "KitchenStovePizza", 75)]
    [InlineData("KitchenAddPizza", 3, "KitchenStovePizza", 75)]
    [InlineData("KitchenStovePizza", 1, "EatPizza", 20)]
    [InlineData("KitchenCutSandwich", 1, "KitchenCookSandwich", 20)]
    // the oil, the meat, three rounds of flipping, the salt, the pepper and the fire out
    [InlineData("KitchenCookSandwich", 1, "KitchenDecorateSandwich", 75)]
    [InlineData("KitchenCookSandwich", 2, "KitchenDecorateSandwich", 75)]
    // three layers, then the sauce rubbed on until it is done
    [InlineData("KitchenDecorateSandwich", 1, "EatSandwich", 45)]
    [InlineData("KitchenDecorateSandwich", 2, "EatSandwich", 45)]
    [InlineData("KitchenCookBurger", 2, "KitchenDecorateBurger", 75)]
    [InlineData("KitchenDecorateBurger", 1, "EatBurger", 30)]
    [InlineData("KitchenDecorateBurger", 2, "EatBurger", 30)]
    // the food to the mouth, piece by piece, then the coins
    [InlineData("EatPizza", 1, "Home", 35)]
    [InlineData("EatSandwich", 1, "Home", 35)]
    [InlineData("EatBurger", 1, "Home", 35)]
    public void AChildFollowingOnlyTheHintsGetsThroughTheKitchen(string scene, int flavour, string next, float seconds)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        GameDataBurger.FlavorID = flavour;
        w.Load(scene);
        var child = new HintFollower(w) { BudgetSeconds = seconds }
            .Offer(scene, Enumerable.Range(1, 5).Select(i => $"RewardCoin{i}(Clone)").ToArray());
        try
        {
            child.PlayUntil(() => RoadPlay.Scene == next);
        }
        finally
        {
            foreach (var line in child.Diary) _out.WriteLine(line);
        }
        _out.WriteLine($"{scene}: {child.Seconds:0.0} s");
    }
}
