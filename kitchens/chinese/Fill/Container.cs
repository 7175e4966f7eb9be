/*
 * Turns a trigger contact into an "EnterContainers" notification, which carries no data, when the
 * other object's name contains whoTouchMe.
 */
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.Fill;

/// <summary>The wrapper area of the sushi-style scoop: a scoop dipped in it hears "EnterContainers".</summary>
public class Container : Behaviour
{
    public string whoTouchMe = "scoop";

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "Bowl_RereshWhoTouchMe");

    public void StaticObject_RereshWhoTouchMe(Notification n)
    {
        if (n.data is string s) whoTouchMe = s;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The match is case-sensitive: "scoop" does not match "Scoop1". The empty check matters
        // because Contains("") is true for any name.
        if (!string.IsNullOrEmpty(whoTouchMe) && other.gameObject.name.Contains(whoTouchMe, StringComparison.Ordinal))
            NotificationCenter.DefaultCenter().PostNotification(this, "EnterContainers");
    }
}
