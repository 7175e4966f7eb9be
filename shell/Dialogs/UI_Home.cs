using Quorvane.Shell.Common;

namespace Quorvane.Shell.Dialogs;

/// <summary>Opens the home dialogs: the game freezes and the three home buttons switch off until the dialog closes.</summary>
public class UI_Home : Behaviour
{
    public GameObject? ui_Info;
    public GameObject? ui_Setting;
    public GameObject? ui_More;
    public GameObject? btn_Info;
    public GameObject? btnSetting;
    public GameObject? btnMore;
    public AudioClip? clip;

    public void showInfo() => Open(ui_Info);

    /// <summary>The like-us question sits on the info panel.</summary>
    public void showLikeUs() => Open(ui_Info);

    public void showConfig() => Open(ui_Setting);

    public void showMore() => Open(ui_More);

    public void InitMore() { }

    void Open(GameObject? holder)
    {
        ShellSound.Single(clip);
        Time.timeScale = 0f;
        UiPanel.Show(holder, true);
        HomeButtons.Switch(false, btn_Info, btnSetting, btnMore);
    }
}
