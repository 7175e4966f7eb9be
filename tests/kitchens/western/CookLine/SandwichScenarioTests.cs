using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Tests.CookLine;

/// <summary>The sandwich line's two first kitchens played with the pointer alone, from their start to the next scene's request.</summary>
public class SandwichScenarioTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheTomatoIsCutAndTheStoveFollows(int flavour)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        w.Load(CookPlay.CutScene);
        CookPlay.PlayCutSandwich(w);
        w.Step(2);
        Assert.Equal(CookPlay.CookScene, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(1, true, "RawBeef", 5)]
    [InlineData(2, true, "RawSteak", 5)]
    [InlineData(1, false, "RawBeef", 4)]
    [InlineData(2, false, "RawSteak", 4)]
    public void TheOrderedMeatIsFriedAndScored(int flavour, bool wellTimed, string meat, int hearts)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.FlavorID = flavour;
        // the burger menu's last choice does not decide the sandwich's meat
        GameDataBurger.FlavorID = 3 - flavour;
        GameDataPizza.PizzaStep1Score = 1;
        // the decorating board that follows is not this test's: the pan stays in view
        SceneRegistry.Unregister("KitchenDecorateSandwich");
        w.Load(CookPlay.CookScene);
        Assert.Equal(0, GameDataPizza.PizzaStep1Score);

        CookPlay.PlayCook(w, wellTimed);

        var fried = CookPlay.Live(meat);
        Assert.NotNull(fried);
        Assert.Equal("Pan", fried!.transform.parent!.gameObject.name);
        // nudged about by the flipper, but still in the pan
        Assert.True(Vector2.Distance(fried.transform.position.XY(), CookPlay.PanCentre) < 1.3f);
        Assert.Null(CookPlay.Live(meat == "RawBeef" ? "RawSteak" : "RawBeef"));
        Assert.Equal(hearts, GameDataPizza.PizzaStep1Score);
        Assert.True(w.Logged("总分数totalScore" + (wellTimed ? 9 : 6)));
        // the meat browned once per round
        Assert.Equal(4, fried.GetComponent<Quorvane.Kitchens.Western.CookLine.CookingFood>()!.step);
        Assert.True(w.Logged("Scene 'KitchenDecorateSandwich' couldn't be loaded"));
    }
}
