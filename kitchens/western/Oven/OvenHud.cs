using Quorvane.Foundation.Messaging;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Western.Oven;

/// <summary>Shows the hearts when the oven scene starts, so the child sees heart 3 fill when the time is up.</summary>
public class OvenHud : Behaviour
{
    public const string ShowHearts = nameof(UI_Heart.UI_Heart_ShowCanvas);

    protected override void Start() => NotificationCenter.DefaultCenter().PostNotification(this, ShowHearts);
}
