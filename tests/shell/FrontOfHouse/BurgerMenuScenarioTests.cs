/*
 * Plays the OrderBurger scene from loading to the request for a kitchen. The first test follows
 * the timed course, from the reset of old order data through the customer's arrival to the menu
 * opening and a tap; the second opens the menu with a notification and checks its pictures. Both
 * register the content catalog before loading the scene, and both use Asked to see which scene was
 * requested.
 */
using Quorvane.Foundation.State;
using Quorvane.Shell.Menus;

namespace Quorvane.Shell.Tests;

/// <summary>The burger shop's order scene, played with the pointer: the customer sits, the menu opens, a burger is chosen.</summary>
public class BurgerMenuScenarioTests
{
    /// <summary>
    /// A request counts whether the scene became active or its load was logged as failed, so the
    /// tests don't depend on the kitchen being loadable.
    /// </summary>
    static bool Asked(TestWorld w, string scene)
        => SceneManager.GetActiveScene().name == scene || w.Logged($"Scene '{scene}' couldn't be loaded");

    /// <summary>
    /// The menu's object is present while hidden; its canvas being enabled is what counts as open.
    /// </summary>
    static bool MenuOn() => GameObject.Find("UI_Menu")!.GetComponent<Canvas>()!.enabled;

    [Theory]
    [InlineData("BeefBurger", 1, "KitchenCookBurger")]
    [InlineData("SteakBurger", 2, "KitchenCookBurger")]
    public void TheMenuOpensAfterTheCustomerSitsAndEachBurgerLeadsToItsKitchen(string button, int flavour, string kitchen)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // a new order: the last burger's choice and scores are cleared when the customer comes in
        GameDataBurger.FlavorID = 2;
        GameDataBurger.Step1Score = GameDataBurger.Step2Score = GameDataBurger.Step3Score = 5;
        // Seats stop at 4: a character index of 6 would expect CustomerSit4(Clone).
        int seat = Math.Min(GameDataPizza.CurrentCharactorIndex, 4);
        w.Load("OrderBurger");
        w.Step();
        Assert.False(MenuOn());
        w.Step();
        // The stale flavour 2 and scores of 5 set above must be zero by now, before the customer
        // has sat down.
        Assert.Equal((0, 0, 0, 0), (GameDataBurger.FlavorID, GameDataBurger.Step1Score, GameDataBurger.Step2Score, GameDataBurger.Step3Score));
        Assert.True(w.StepUntil(() => GameObject.Find($"CustomerSit{seat}(Clone)") != null, 400));
        Assert.False(MenuOn());
        Assert.True(w.StepUntil(MenuOn, 60));

        Time.timeScale = 0f; // as the front-of-house menu button leaves it
        // The tap itself must restart the clock: timeScale is checked before any further step.
        w.Driver.TapOn(button);
        Assert.Equal(flavour, GameDataBurger.FlavorID);
        Assert.Equal(1f, Time.timeScale);
        w.Step(2);
        Assert.True(Asked(w, kitchen));
    }

    [Theory]
    [InlineData("y", "n")]
    [InlineData("n", "y")]
    public void ThePicturesFollowThePlayedFlagsAndAnUnplayedBurgerCanStillBeChosen(string beef, string steak)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        Prefs.SetString("BeefBurger", beef);
        Prefs.SetString("SteakBurger", steak);
        w.Load("OrderBurger");
        w.Step();
        // Posting the notification directly opens the menu without waiting for the customer to
        // sit.
        Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(null, "UI_Menu_Init");
        var menu = GameObject.Find("UI_Menu")!.GetComponent<UI_Menu>()!;
        // A flag of "y" selects the Lock picture and "n" the plain one, for each burger
        // separately.
        Assert.Same(beef == "y" ? menu.SpriteBeefBurgerLock : menu.SpriteBeefBurger, menu.BeefBurger!.GetComponent<Image>()!.sprite);
        Assert.Same(steak == "y" ? menu.SpriteSteakBurgerLock : menu.SpriteSteakBurger, menu.SteakBurger!.GetComponent<Image>()!.sprite);
        Assert.False(Quorvane.Content.Art.ArtCatalog.IsStandIn(menu.BeefBurger!.GetComponent<Image>()!.sprite));

        // Taps the burger that shows its Lock picture; the picture doesn't stop the order.
        string locked = beef == "y" ? "BeefBurger" : "SteakBurger";
        w.Driver.TapOn(locked);
        w.Step(2);
        Assert.True(Asked(w, "KitchenCookBurger"));
    }
}
