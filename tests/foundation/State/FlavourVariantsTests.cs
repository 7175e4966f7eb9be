/*
 * Checks that FlavourVariants, on starting, activates the one look that matches
 * GameDataPizza.FlavorID and hides the others, with ids outside the list brought to its nearest
 * end.
 */
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests;

public class FlavourVariantsTests
{
    [Theory]
    [InlineData(1, "Beef")]
    [InlineData(2, "Seafood")]
    [InlineData(3, "Beef")]   // one look may stand for several flavours
    [InlineData(0, "Beef")]   // no order yet: the first flavour
    [InlineData(9, "Beef")]   // past the last flavour: the last one
    public void TheOrderedFlavoursLookIsShownWhenTheSceneStartsAndTheOthersAreHidden(int flavour, string shown)
    {
        using var w = new TestWorld();
        SceneRegistry.Register("FoundationTest_FlavourVariants", () =>
        {
            var root = new GameObject("Card");
            var beef = GameObject.Create("Beef", Vector3.Zero, root.transform);
            var seafood = GameObject.Create("Seafood", Vector3.Zero, root.transform);
            beef.SetActive(false);
            // Slot 0 is empty, so flavour ids index the array from 1: id 3 finds beef again, and 9
            // falls back to slot 3. Beef begins inactive and seafood active, so both directions of
            // the change are tested.
            root.AddComponent<FlavourVariants>().Variants = new GameObject?[] { null, beef, seafood, beef };
        });
        GameDataPizza.FlavorID = flavour;
        w.Load("FoundationTest_FlavourVariants");
        w.Step();
        var root = GameObject.Find("Card")!.transform;
        foreach (var name in new[] { "Beef", "Seafood" })
            Assert.Equal(name == shown, root.Find(name)!.gameObject.activeSelf);
    }
}
