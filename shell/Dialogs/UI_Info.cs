using Quorvane.Shell.Common;

namespace Quorvane.Shell.Dialogs;

/// <summary>The info panel: write to us, rate the game, and close back to the street.</summary>
public class UI_Info : Behaviour
{
    public GameObject? btnInfo;
    public GameObject? btnSetting;
    public GameObject? btnMore;
    public AudioClip? clip;

    /// <summary>Closes the panel on this object: time runs again and the home buttons come back.</summary>
    public void Back()
    {
        ShellSound.Single(clip);
        Time.timeScale = 1f;
        UiPanel.Show(gameObject, false);
        HomeButtons.Switch(true, btnInfo, btnSetting, btnMore);
    }

    public void SendEmail() => HostBridge.Current.Call(HostBridge.SendEmail, HostBridge.Current.Settings.SupportEmail);

    public void RateUs() => HostBridge.Current.Call(HostBridge.RateUs, "", HostBridge.Current.Settings.StorePackageId);
}
