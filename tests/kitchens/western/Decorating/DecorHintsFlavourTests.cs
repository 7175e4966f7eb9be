/*
 * Checks that idle hints follow the order: each test sets the flavour in the holder its board
 * reads, loads the scene, and compares the names in DecorHints' HintFrom array with the expected
 * layers. The flavour has to be set before the load, because the hints are read straight after it.
 * Flavour 3 expects the same layers as flavour 1.
 */
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Decorating;

namespace Quorvane.Kitchens.Western.Tests.Decorating;

/// <summary>The boards are built the same for every order; the idle hints start at the ordered flavour's layers.</summary>
public class DecorHintsFlavourTests
{
    /// <summary>
    /// Lists the hint starts by object name after one step. Empty slots stay null in the result, so
    /// the index still equals the step number: slot 0 is null and step 1's layer sits at index 1.
    /// </summary>
    static string?[] Starts(TestWorld w)
    {
        w.Step();
        var hints = GameObject.Find("DecorHints")!.GetComponent<DecorHints>()!;
        return hints.HintFrom.Select(g => g == null ? null : g!.name).ToArray();
    }

    [Theory]
    [InlineData(1, "WhiteBread", "Beef", "Lettuce", "KetchupBottleNozzle")]
    [InlineData(2, "BrownBread", "Steak", "TomatoSlices", "MustardBottleNozzle")]
    [InlineData(3, "WhiteBread", "Beef", "Lettuce", "KetchupBottleNozzle")]
    public void TheSandwichHintsStartAtTheOrderedLayers(int flavor, string bread, string meat, string veg, string sauce)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavor;
        w.Load(DecoratingPlay.SandwichScene);
        Assert.Equal(new[] { null, bread, meat, veg, sauce }, Starts(w));
    }

    [Theory]
    [InlineData(1, "BeefPatty", "BurgerTomato", "Swiss")]
    [InlineData(2, "BurgerSteak", "BurgerLettuce", "Cheddar")]
    [InlineData(3, "BeefPatty", "BurgerTomato", "Swiss")]
    public void TheBurgerHintsStartAtTheOrderedLayers(int flavor, string meat, string veg, string cheese)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataBurger.FlavorID = flavor;
        w.Load(DecoratingPlay.BurgerScene);
        Assert.Equal(new[] { null, meat, veg, cheese }, Starts(w));
    }
}
