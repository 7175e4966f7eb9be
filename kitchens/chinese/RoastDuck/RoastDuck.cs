using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>The duck's trigger: says "Brush_Enter" and "Brush_Leave" when the brush tip comes over it or goes.</summary>
public class RoastDuck : Behaviour
{
    /// <summary>The part of a name that marks the brush's tip.</summary>
    public string whoTouchMe = "BrushPoint";

    public void StaticObject_RereshWhoTouchMe(Notification notification)
    {
        if (notification.data is string s) whoTouchMe = s;
        else Log.Warning($"RoastDuck {gameObject.name}: \"StaticObject_RereshWhoTouchMe\" came without a name");
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsTip(other)) NotificationCenter.DefaultCenter().PostNotification(this, nameof(Brush.Brush_Enter));
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsTip(other)) NotificationCenter.DefaultCenter().PostNotification(this, nameof(Brush.Brush_Leave));
    }

    bool IsTip(Collider2D other) => other.gameObject.name.Contains(whoTouchMe, StringComparison.Ordinal);
}
