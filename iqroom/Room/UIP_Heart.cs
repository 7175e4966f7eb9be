using Quorvane.Foundation.Messaging;

namespace Quorvane.IqRoom.Room;

/// <summary>A number label that shows the int a "UIP_Heart_Update" notification carries.</summary>
public class UIP_Heart : Behaviour
{
    public Text? Text;

    public void UIP_Heart_Update(Notification noti)
    {
        if (Text == null) return;
        if (noti.data is int n) Text!.text = n.ToString(CultureInfo.InvariantCulture);
        else Log.Warning("UIP_Heart_Update: the notification carries no whole number");
    }
}
