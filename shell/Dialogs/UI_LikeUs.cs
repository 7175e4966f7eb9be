namespace Quorvane.Shell.Dialogs;

/// <summary>"Do you like us?": yes opens this game's store page.</summary>
public class UI_LikeUs : Behaviour
{
    public void LikeUs()
    {
        HostBridge.Current.Call(HostBridge.RateMe, "");
        Time.timeScale = 1f;
    }

    public void DontLikeUs() => Time.timeScale = 1f;
}
