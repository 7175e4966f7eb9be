namespace Quorvane.IqRoom.Tests.A32;

/// <summary>The finishing animation of the slot pad: its end event wins the test.</summary>
public class ConparitionAnimation : Behaviour
{
    public void Finish() => NotificationCenter.DefaultCenter().PostNotification(this, "WinTheGame");

    public void PlaySound() { }
}
