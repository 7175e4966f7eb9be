/*
 * Offers two burgers and starts the chosen one's kitchen. The shared menu notification shows the
 * panel and picks both pictures from the played flags. A choice then stores the flavour before the
 * scene loads, so the kitchen can read it.
 */
using Quorvane.Shell.Common;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>The burger menu: beef (1) or steak (anything else), straight into that burger's first kitchen.</summary>
public class UI_Menu : Behaviour
{
    public Sprite? SpriteBeefBurger, SpriteBeefBurgerLock, SpriteSteakBurger, SpriteSteakBurgerLock;
    public string NextScene1 = "", NextScene2 = "";
    public GameObject? BeefBurger, SteakBurger;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, MenuCanvas.InitName);

    public void UI_Menu_Init()
    {
        UiPanel.Show(gameObject, true);
        // The flag is read at each opening and only selects the picture; ChooseRestaurant does not
        // consult it.
        UI_Menu2.SetPicture(BeefBurger, GameDataBurger.GetBeefBurgerPlayed() == "y" ? SpriteBeefBurgerLock : SpriteBeefBurger);
        UI_Menu2.SetPicture(SteakBurger, GameDataBurger.GetSteakBurgerPlayed() == "y" ? SpriteSteakBurgerLock : SpriteSteakBurger);
    }

    public void ChooseRestaurant(int index)
    {
        // Indexes 0 and 7 both become 2, so the stored flavour and the loaded scene agree.
        int flavour = index == 1 ? 1 : 2;
        GameDataBurger.FlavorID = flavour;
        MenuCanvas.LoadKitchen(flavour == 1 ? NextScene1 : NextScene2);
    }
}
