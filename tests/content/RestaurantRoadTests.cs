/*
 * Checks the table of restaurant roads, first against fixed expectations, then road by road for
 * its step order, its registered scenes and a run through them. The theories take restaurant names
 * from Roads(), and Road() turns each name back into its entry, so a road added to the table is
 * tested without a change here. Roads marked Unfinished or OneScene are held to looser rules.
 */
using Quorvane.Shell.Street;

namespace Quorvane.Content.Tests;

/// <summary>
/// The road table against the scenes content registers: a shop, menu or kitchen that names a scene
/// through the table can only name one that exists, and each road can be walked in its order.
/// </summary>
public class RestaurantRoadTests
{
    public static TheoryData<string> Roads()
    {
        var d = new TheoryData<string>();
        foreach (var r in RestaurantRoads.All) d.Add(r.Restaurant);
        return d;
    }

    /// <summary>
    /// Single throws when a name is absent or listed twice, so restaurant names must be unique in
    /// the table.
    /// </summary>
    static RestaurantRoads.Road Road(string name) => RestaurantRoads.All.Single(r => r.Restaurant == name);

    [Fact]
    public void TheTableReadsEveryRoadInItsOrder()
    {
        // Pins the order of the first four roads only; others may follow in any order.
        Assert.Equal(new[] { "Pizza", "BBQ", "Donut", "Sandwich" }, RestaurantRoads.All.Take(4).Select(r => r.Restaurant));
        Assert.Equal(new[] { "LoadingToOrderPizza", "OrderPizza", "KitchenCutPizza", "KitchenAddPizza", "KitchenStovePizza", "EatPizza" },
            Road("Pizza").Scenes);
        Assert.Equal(new[] { "LoadingToDonut", "OrderDonut", "Donut1", "Donut2", "Donut3Decoration", "DonutRestaurant" }, Road("Donut").Scenes);
        Assert.Equal(new[] { "LoadingToHotPot", "OrderHotPot" }, Road("HotPot").Scenes);
        Assert.True(Road("HotPot").OneScene);
        Assert.False(Road("HotPot").Unfinished);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void ARoadStartsAtItsLoadingAndOrderScenesAndAFinishedOneEndsAtItsEatingScene(string name)
    {
        var road = Road(name);
        Assert.True(road.Steps.Count >= 2, $"{name} needs at least its loading and order scenes");
        Assert.Equal("Loading", road.Steps[0]);
        Assert.Equal("Order", road.Steps[1]);
        // A scene may appear once in a road, as a repeat would make the two counts differ.
        Assert.Equal(road.Scenes.Count, road.Scenes.Distinct().Count());
        if (road.OneScene) Assert.Equal(new[] { "Loading", "Order" }, road.Steps);
        else if (!road.Unfinished)
        {
            Assert.True(road.Steps.Count >= 4, $"{name} needs a kitchen and an eating scene");
            Assert.Equal("Eat", road.Steps[^1]);
        }
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void EverySceneOfAFinishedRoadIsRegistered(string name)
    {
        ContentCatalog.Register();
        var road = Road(name);
        var missing = road.Scenes.Where(s => !SceneRegistry.Contains(s)).ToList();
        // An unfinished road needs only its loading scene; a finished one fails with the names of
        // the scenes it lacks.
        if (road.Unfinished) Assert.True(SceneRegistry.Contains(road.Loading), $"{name}: its loading scene is not registered");
        else Assert.True(missing.Count == 0, $"{name}: not registered: {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void ARoadsScenesLoadOneAfterAnotherInOrder(string name)
    {
        using var w = new TestWorld();
        var road = Road(name);
        var built = road.Scenes.Where(SceneRegistry.Contains).ToList();
        // Only a finished road must have kept its full list after the filter; an unfinished one is
        // walked through whatever scenes are registered.
        Assert.Equal(road.Unfinished ? built.Count : road.Scenes.Count, built.Count);
        Assert.NotEmpty(built);
        foreach (var scene in built)
        {
            w.Load(scene);
            w.Step(30);
            Assert.Equal(scene, SceneManager.GetActiveScene().name);
            Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
        }
    }
}
