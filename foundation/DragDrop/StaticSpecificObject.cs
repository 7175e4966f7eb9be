using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.DragDrop;

/// <summary>
/// A drop target that says which piece it is: "Enter" and "Leave" carry the object name of the
/// collider tagged exactly "Ingrediant" that came in or went out.
/// </summary>
public class StaticSpecificObject : Behaviour
{
    /// <summary>The last name heard with "StaticObject_RereshWhoTouchMe"; nothing here reads it.</summary>
    public string? whoTouchMe;

    protected override void Awake()
        => NotificationCenter.DefaultCenter().AddObserver(this, "StaticObject_RereshWhoTouchMe");

    public void StaticObject_RereshWhoTouchMe(Notification notification) => whoTouchMe = notification.data as string;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Log.Info($"StaticSpecificObject {gameObject.name}: {other.gameObject.name} came in");
        if (other.gameObject.tag == MovingObject.PieceTag)
            NotificationCenter.DefaultCenter().PostNotification(this, MovingObject.EnterName, other.gameObject.name);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        Log.Info($"StaticSpecificObject {gameObject.name}: {other.gameObject.name} went out");
        if (other.gameObject.tag == MovingObject.PieceTag)
            NotificationCenter.DefaultCenter().PostNotification(this, MovingObject.LeaveName, other.gameObject.name);
    }
}
