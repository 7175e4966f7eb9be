using Quorvane.Foundation.Hints;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Shows the drag hand from the needle to the next ring that is not yet full, now and again while
/// the needle lies unused; holding the needle puts the hint off.
/// </summary>
public class NeedleHint : Behaviour
{
    public const string HintName = nameof(DragTips.DragTips_ShowTips);

    public Needle? needle;
    /// <summary>Seconds between two hints while the needle is left alone.</summary>
    public float Every = 3.5f;
    /// <summary>Seconds before the first hint.</summary>
    public float FirstAfter = 1f;

    float _idle;

    protected override void Start() => _idle = Every - FirstAfter;

    protected override void Update()
    {
        if (needle == null) return;
        var n = needle!;
        if (n.isMouseDown && n.whowasclicked == n.gameObject.name)
        {
            _idle = 0f;
            return;
        }
        _idle += Time.deltaTime;
        if (_idle < Every) return;
        _idle = 0f;

        var ring = NextRing(n);
        if (ring == null) return;
        // the hand ends where the needle must be for its tip to be in the ring
        var from = n.transform.position;
        var tipOffset = n.NeedlePoint != null ? n.NeedlePoint!.transform.position - from : Vector3.Zero;
        var to = ring!.transform.position - tipOffset;
        NotificationCenter.DefaultCenter().PostNotification(this, HintName, new List<Vector3> { from, to });
    }

    /// <summary>The first ring, in the needle's order, that has not reached full size.</summary>
    public static GameObject? NextRing(Needle n)
    {
        foreach (var ring in n.TargetBoxes)
        {
            if (ring == null) continue;
            var look = ring.GetComponentInChildren<SpriteRenderer>();
            if (look != null && look!.transform.localScale.X < Needle.FullSize) return ring;
        }
        return null;
    }
}
