/*
 * Offers three pizzas and swaps to the chosen one's panel with its sound. The shared menu
 * notification opens it, and a choice stores the index as the flavour for later scenes.
 */
using Quorvane.Shell.Common;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>The pizza menu: beef, sausage or seafood, each opening its flavour panel.</summary>
public class UI_MenuPizza : Behaviour
{
    public GameObject? UI_PizzaBeef, UI_PizzaSausage, UI_PizzaSeafood;
    public AudioClip? ClipPizzaBeef, ClipPizzaSausage, ClipPizzaSeafood;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, MenuCanvas.InitName);

    public void UI_Menu_Init() => UiPanel.Show(gameObject, true);

    public void ChooseRestaurant(int index)
    {
        var (panel, clip) = index switch
        {
            1 => (UI_PizzaBeef, ClipPizzaBeef),
            2 => (UI_PizzaSausage, ClipPizzaSausage),
            3 => (UI_PizzaSeafood, ClipPizzaSeafood),
            _ => (null, null),
        };
        // Leaving here on an index such as 0 or 4 keeps the old flavour and this menu on screen;
        // otherwise the menu would close with no panel to replace it.
        if (index is < 1 or > 3) return;
        GameDataPizza.FlavorID = index;
        UiPanel.Show(gameObject, false);
        UiPanel.Show(panel, true);
        ShellSound.Single(clip);
    }
}
