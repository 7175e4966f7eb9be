using System.Collections;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Hints;

/// <summary>
/// The tap hint: on "ClickTips_ShowTips" (one point) it hides the drag hint, shows itself at the
/// point's x and y (keeping its own depth) and hides again <see cref="DestroyTimes"/> seconds later.
/// </summary>
public class ClickTips : Behaviour
{
    public float DestroyTimes = 1.2f;
    /// <summary>The drag hint, hidden while this one shows; may be none.</summary>
    public GameObject? dragTips;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, nameof(ClickTips_ShowTips));

    public void ClickTips_ShowTips(Notification notification)
    {
        if (!HintPoints.TryPoint(notification.data, out var at))
        {
            Log.Warning($"ClickTips {gameObject.name}: \"ClickTips_ShowTips\" came without a point");
            return;
        }
        if (dragTips != null) DragTips.SetShown(dragTips!, false);
        transform.position = new Vector3(at, transform.position.Z);
        DragTips.SetShown(gameObject, true);
        StartCoroutine(HideAfterSeconds());
    }

    public IEnumerator HideAfterSeconds()
    {
        yield return new WaitForSeconds(DestroyTimes);
        DragTips.SetShown(gameObject, false);
    }
}
