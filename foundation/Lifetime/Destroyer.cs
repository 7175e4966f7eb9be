using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Lifetime;

/// <summary>
/// Removes its object on "Destroyer_Me" when the notification's string is its object's name:
/// spawns <see cref="DestroyEffect"/> there, destroys the object and posts <see cref="AfterDestroyMethod"/>
/// (the post runs before the removal takes effect at the end of the frame).
/// </summary>
public class Destroyer : Behaviour
{
    public GameObject? DestroyEffect;
    public string AfterDestroyMethod = "";

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "Destroyer_Me");

    public void Destroyer_Me(Notification notification)
    {
        if (notification.data is not string who || who != gameObject.name) return;
        if (DestroyEffect != null) Instantiate(DestroyEffect!, transform.position, Quaternion.Identity);
        Destroy(gameObject);
        if (!string.IsNullOrEmpty(AfterDestroyMethod))
            NotificationCenter.DefaultCenter().PostNotification(this, AfterDestroyMethod);
    }
}
