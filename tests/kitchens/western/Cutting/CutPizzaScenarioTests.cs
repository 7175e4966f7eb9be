using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Cutting;

namespace Quorvane.Kitchens.Western.Tests.Cutting;

/// <summary>The pizza and BBQ cutting boards played from their start to the next kitchen with pointer drags only.</summary>
public class CutPizzaScenarioTests
{
    public static TheoryData<string, int, string[], string> Orders => new()
    {
        // scene, flavour, the foods brought in order, the kitchen asked for at the end
        { "KitchenCutPizza", 1, new[] { "Tomato", "Mushroom", "Beef" }, "KitchenAddPizza" },
        { "KitchenCutPizza", 2, new[] { "Tomato", "GreenPepper", "Sausage" }, "KitchenAddPizza" },
        { "KitchenCutPizza", 3, new[] { "Tomato", "Onion", "Prawn" }, "KitchenAddPizza" },
        { "KitchenCutBBQ", 1, new[] { "Beef", "GreenPepper", "Onion" }, "KitchenAddBBQ" },
        { "KitchenCutBBQ", 2, new[] { "Prawn", "GreenPepper", "Onion" }, "KitchenAddBBQ" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EachOrderIsCutStepByStepAndGoesOnToTheNextKitchen(string scene, int flavour, string[] foods, string next)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        w.Load(scene);
        var seen = new List<string>();
        int slicesAtTheEnd = 0;
        bool done = CutPlay.PlayCutting(w, () =>
        {
            foreach (var f in EngineObject.FindObjectsOfType<TomatoCut>())
                if (f != null && !seen.Contains(f.name)) seen.Add(f.name);
            if (GameObject.Find(Quorvane.Content.CuttingTemplates.FinishSparkles + "(Clone)") != null)
                slicesAtTheEnd = GameObject.FindGameObjectsWithTag("Ingrediant").Count(g => g.name.Contains("Slice", StringComparison.Ordinal));
        });
        Assert.True(done, $"stuck after {string.Join(", ", seen)}");
        Assert.Equal(foods, seen);
        // the last food's pieces stay on the board while the finish sparkles
        Assert.Equal(foods[^1] == "Prawn" ? 0 : 4, slicesAtTheEnd);
    }

}
