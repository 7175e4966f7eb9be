using System.Collections;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Hints;

/// <summary>
/// The drag hint: on "DragTips_ShowTips" (two points) it hides the tap hint, shows itself at the
/// first point and slides once toward the second at 10 units a second, hiding when within 0.1 of
/// it. It keeps its own depth. It listens from its start on, so a scene puts it before the pieces
/// that ask for it: objects start in hierarchy order.
/// </summary>
public class DragTips : Behaviour
{
    public const float Speed = 10f;
    public const float ArriveDistance = 0.1f;

    public Vector3 startPos;
    public Vector3 destPos;
    /// <summary>The tap hint, hidden while this one shows.</summary>
    public GameObject? clickTips;

    protected override void Start() => NotificationCenter.DefaultCenter().AddObserver(this, nameof(DragTips_ShowTips));

    public void DragTips_ShowTips(Notification notification)
    {
        if (!HintPoints.TryPair(notification.data, out var from, out var to))
        {
            Log.Warning($"DragTips {gameObject.name}: \"DragTips_ShowTips\" came without two points");
            return;
        }
        if (clickTips != null) SetShown(clickTips!, false);
        else Log.Warning($"DragTips {gameObject.name}: no tap hint is set to hide");
        SetShown(gameObject, true);
        float z = transform.position.Z;
        startPos = new Vector3(from, z);
        destPos = new Vector3(to, z);
        transform.position = startPos;
        StartCoroutine(MoveToPosition());
    }

    public IEnumerator MoveToPosition()
    {
        while (transform.localPosition != destPos)
        {
            transform.position = Vec.MoveTowards(transform.position, destPos, Speed * Time.deltaTime);
            if (Vector3.Distance(transform.position, destPos) <= ArriveDistance)
            {
                SetShown(gameObject, false);
                yield break;
            }
            yield return null;
        }
    }

    internal static void SetShown(GameObject go, bool shown)
    {
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = shown;
    }
}
