using Quorvane.Shell.Common;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>The BBQ menu: beef or seafood skewers. The spoken name waits for a quiet effect channel.</summary>
public class UI_MenuBBQ : Behaviour
{
    public GameObject? UI_BBQBeef, UI_BBQSeafood;
    public AudioClip? ClipBeefBBQ, ClipSeaFoodBBQ;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, MenuCanvas.InitName);

    public void UI_Menu_Init() => UiPanel.Show(gameObject, true);

    public void ChooseRestaurant(int index)
    {
        if (index is < 1 or > 2) return;
        GameDataPizza.FlavorID = index;
        UiPanel.Show(gameObject, false);
        UiPanel.Show(index == 1 ? UI_BBQBeef : UI_BBQSeafood, true);
        ShellSound.Single2(index == 1 ? ClipBeefBBQ : ClipSeaFoodBBQ);
    }
}
