namespace Quorvane.Shell.Dialogs;

/// <summary>The contact panel: e-mail or instant message to the support team.</summary>
public class UI_ContactUs : Behaviour
{
    public void SendEmail()
    {
        HostBridge.Current.Call(HostBridge.SendEmail, HostBridge.Current.Settings.SupportEmail);
        Time.timeScale = 1f;
    }

    public void SendQQ()
    {
        HostBridge.Current.Call(HostBridge.SendMessengerMessage, HostBridge.Current.Settings.MessagingAccount);
        Time.timeScale = 1f;
    }

    public void Back() => Time.timeScale = 1f;
}
