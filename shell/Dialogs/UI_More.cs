namespace Quorvane.Shell.Dialogs;

/// <summary>The more-apps list: a tap opens that app's store page (the bridge accepts plain package ids only).</summary>
public class UI_More : Behaviour
{
    public void GoToApp(string packageName)
    {
        HostBridge.Current.Call(HostBridge.RateUs, "", packageName ?? "");
        Time.timeScale = 1f;
    }

    public void Back() => Time.timeScale = 1f;
}
