using Quorvane.IqRoom.Tests.Drag;

namespace Quorvane.IqRoom.Tests.A51;

/// <summary>
/// An option around the circle: dropped inside the inner circle it glides there, shows its picture
/// in it and asks the circle to judge, and takes no more drags; dropped elsewhere it glides home.
/// </summary>
public class InnerCircleOption : IQDragPiece
{
    public GameObject? TargetObject;
    public bool IsAnswer;

    protected override void Released()
    {
        var target = TargetObject != null ? TargetObject!.GetComponent<CircleCollider2D>() : null;
        if (target != null && Holds(target)) StartCoroutine(MoveToTarget(transform.position, TargetObject!.transform.position, GlideSeconds));
        else TestA1OptionObject_MoveBack();
    }

    protected override void Arrived()
    {
        var picture = TargetObject!.GetComponent<SpriteRenderer>();
        if (picture != null)
        {
            picture!.enabled = true;
            picture.sprite = GetComponent<SpriteRenderer>()?.sprite;
        }
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA51Circle.TestA51Circle_Answer), gameObject);
        enabled = false;
    }
}
