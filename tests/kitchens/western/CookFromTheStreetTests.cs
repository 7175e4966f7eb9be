using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>
/// A child's own pace through the front of house: from the street into a shop, the dish card as soon
/// as the menu shows, and "Cook!" a moment later, each press held as a finger holds it.
/// </summary>
public class CookFromTheStreetTests
{
    const float HoldSeconds = 0.2f;

    static bool CanvasOn(string name) => GameObject.Find(name)?.GetComponent<Canvas>() is { } c && c.enabled;

    static void ChildTap(TestWorld w, string name)
    {
        w.Driver.PressOn(name);
        w.StepSeconds(HoldSeconds);
        w.Driver.Release();
    }

    [Theory]
    // shop, its order scene and menu, the dish card, the card's flavour panel, the kitchen, the first visit's sweep, seconds before "Cook!"
    [InlineData("Pizza", "OrderPizza", "UI_MenuPizza", "Beef", "UI_PizzaBeef", "KitchenCutPizza", false, 0.5f)]
    [InlineData("Pizza", "OrderPizza", "UI_MenuPizza", "Seafood", "UI_PizzaSeafood", "KitchenCutPizza", true, 0.5f)]
    [InlineData("Pizza", "OrderPizza", "UI_MenuPizza", "Sausage", "UI_PizzaSausage", "KitchenCutPizza", false, 1f)]
    [InlineData("BBQ", "OrderBBQ", "UI_MenuBBQ", "Seafood", "UI_BBQSeafood", "KitchenCutBBQ", true, 0.5f)]
    [InlineData("BBQ", "OrderBBQ", "UI_MenuBBQ", "Beef", "UI_BBQBeef", "KitchenCutBBQ", false, 1f)]
    public void CookTappedAMomentAfterTheDishCardOpensTheKitchen(string shop, string order, string menu, string dish, string panel, string kitchen, bool firstVisit, float cookAfter)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        GameDataPizza.SetFirstTimeEnter(firstVisit ? "y" : "n");
        w.Load("Home");
        Assert.True(w.StepUntil(() => GameObject.FindGameObjectsWithTag("Player").Length > 0, 900), "no walker came");
        // the first visit's sweep along the street takes the taps for a few seconds
        if (firstVisit) w.StepSeconds(5f);

        ChildTap(w, shop);
        Assert.True(w.StepUntil(() => RoadPlay.Scene == order, 600), "the walker never took the order in");
        Assert.True(w.StepUntil(() => CanvasOn(menu), 900), "the menu never opened");
        w.StepSeconds(0.3f);
        ChildTap(w, dish);
        Assert.True(CanvasOn(panel), panel + " is not shown");
        w.StepSeconds(cookAfter);
        ChildTap(w, panel + "Next");
        Assert.True(w.StepUntil(() => RoadPlay.Scene == kitchen, 2), kitchen + " did not open at the first tap on Cook!");
    }
}
