using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.Fill;

/// <summary>A bowl of filling: a scoop (an object whose name holds <see cref="whoTouchMe"/>) dipped in it is told which bowl it is.</summary>
public class Bowl : Behaviour
{
    public string whoTouchMe = "Scoop";

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "Bowl_RereshWhoTouchMe");

    /// <summary>Replaces the name part; only "Bowl_RereshWhoTouchMe" is listened for, which nothing posts, so the scene's value stands.</summary>
    public void StaticObject_RereshWhoTouchMe(Notification n)
    {
        if (n.data is string s) whoTouchMe = s;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!string.IsNullOrEmpty(whoTouchMe) && other.gameObject.name.Contains(whoTouchMe, StringComparison.Ordinal))
            NotificationCenter.DefaultCenter().PostNotification(this, "PutTogetherScoop_Enter", gameObject.name);
    }
}
