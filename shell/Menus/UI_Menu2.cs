/*
 * Offers two sandwiches and hands over to the chosen one's panel instead of loading a scene. The
 * shared menu notification shows this panel and refreshes both pictures from the played flags. A
 * choice stores the flavour and then swaps panels.
 */
using Quorvane.Shell.Common;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>The sandwich menu: beef (1) or steak (anything else); the pictures show which were played.</summary>
public class UI_Menu2 : Behaviour
{
    public Sprite? SpriteBeefSandwich, SpriteBeefSandwichLock, SpriteSteakSandwich, SpriteSteakSandwichLock;
    public GameObject? Sandwich1, Sandwich2;
    public AudioClip? ClipButton;
    public GameObject? BeefSandwich, SteakSandwich;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, MenuCanvas.InitName);

    public void UI_Menu_Init()
    {
        UiPanel.Show(gameObject, true);
        SetPicture(BeefSandwich, GameDataPizza.GetBeefSandwichPlayed() == "y" ? SpriteBeefSandwichLock : SpriteBeefSandwich);
        SetPicture(SteakSandwich, GameDataPizza.GetSteakSandwichPlayed() == "y" ? SpriteSteakSandwichLock : SpriteSteakSandwich);
    }

    /// <summary>
    /// UI_Menu calls this helper too, so a change here affects both menus. A missing object or
    /// Image is skipped, but a null sprite is still assigned.
    /// </summary>
    internal static void SetPicture(GameObject? go, Sprite? sprite)
    {
        if (go == null) return;
        var img = go!.GetComponent<Image>();
        if (img != null) img!.sprite = sprite;
    }

    public void ChooseRestaurant(int index)
    {
        ShellSound.Single(ClipButton);
        // The index is reduced to 1 or 2 once, so the stored flavour matches the panel opened
        // below.
        int flavour = index == 1 ? 1 : 2;
        GameDataPizza.FlavorID = flavour;
        UiPanel.Show(gameObject, false);
        UiPanel.Show(flavour == 1 ? Sandwich1 : Sandwich2, true);
    }
}
