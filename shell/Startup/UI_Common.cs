using Quorvane.Foundation.Messaging;
using Quorvane.Shell.Common;
using Quorvane.Shell.Menus;

namespace Quorvane.Shell.Startup;

/// <summary>The pause, menu and IQ-room buttons of a kitchen or restaurant scene.</summary>
public class UI_Common : Behaviour
{
    /// <summary>The object holding the pause menu's panel.</summary>
    public GameObject? ui_Pause;
    /// <summary>Objects whose own panels are hidden while the pause menu or the order menu is open.</summary>
    public List<GameObject?> canvasToHide = new();
    public AudioClip? clip;

    public void showPause()
    {
        ShellSound.Single(clip);
        UiPanel.ShowOwn(canvasToHide, false);
        Time.timeScale = 0f;
        UiPanel.Show(ui_Pause, true);
        UiPanel.Show(gameObject, false);
    }

    /// <summary>Opens the order menu: it is told while time still runs, then the game pauses.</summary>
    public void showMenu()
    {
        ShellSound.Single(clip);
        UiPanel.ShowOwn(canvasToHide, false);
        NotificationCenter.DefaultCenter().PostNotification(this, MenuCanvas.InitName);
        UiPanel.Show(gameObject, false);
        Time.timeScale = 0f;
    }

    public void ToIQTest()
    {
        ShellSound.Single(clip);
        SceneManager.LoadScene("IQTest Level Select");
    }
}
