using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.DragDrop;

/// <summary>
/// A drop target: its trigger zone posts "Enter" and "Leave", with no data, when a collider tagged
/// exactly "Ingrediant" comes in or goes out. It serves every piece alike.
/// </summary>
public class StaticObject : Behaviour
{
    /// <summary>The last name heard with "StaticObject_RereshWhoTouchMe"; nothing here reads it.</summary>
    public string? whoTouchMe;

    protected override void Awake()
        => NotificationCenter.DefaultCenter().AddObserver(this, "StaticObject_RereshWhoTouchMe");

    public void StaticObject_RereshWhoTouchMe(Notification notification) => whoTouchMe = notification.data as string;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Log.Info($"StaticObject {gameObject.name}: {other.gameObject.name} came in");
        if (other.gameObject.tag == MovingObject.PieceTag)
            NotificationCenter.DefaultCenter().PostNotification(this, MovingObject.EnterName);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.tag == MovingObject.PieceTag)
            NotificationCenter.DefaultCenter().PostNotification(this, MovingObject.LeaveName);
    }
}
