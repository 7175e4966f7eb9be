using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Database;

/// <summary>The roast duck has no order table: this only tells the loading screen it may go on.</summary>
public class DataBaseKaoYa : Behaviour
{
    protected override void Start()
        => NotificationCenter.DefaultCenter().PostNotification(this, "UI_Loading_LoadFinish");
}
