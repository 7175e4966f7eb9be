using Quorvane.Shell.Common;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>A flavour panel: next writes its own flavour and opens the kitchen, close goes back to the menu.</summary>
public class UI_Instruction : Behaviour
{
    public AudioClip? ClipButton;
    public GameObject? UI_Menu;
    public int FlavorID;

    public void NextScene(string nextSceneName)
    {
        GameDataPizza.FlavorID = FlavorID;
        ShellSound.Single(ClipButton);
        MenuCanvas.LoadKitchen(nextSceneName);
    }

    public void Close_UI_Intruction()
    {
        ShellSound.Single(ClipButton);
        UiPanel.Show(UI_Menu, true);
        UiPanel.Show(gameObject, false);
    }
}
