using Quorvane.Foundation.Hints;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Shows the drag hand taking the needle to the nearest ring that is not yet full and staying there
/// while it puffs up, then on to each other ring still to fill, the finger down all the way; now
/// and again while the needle lies unused. Holding the needle puts the hint off.
/// </summary>
public class NeedleHint : Behaviour
{
    public const string HintName = nameof(DragTips.DragTips_ShowTips);

    public Needle? needle;
    /// <summary>Seconds between two hints while the needle is left alone.</summary>
    public float Every = 3.5f;
    /// <summary>Seconds before the first hint.</summary>
    public float FirstAfter = 1f;
    /// <summary>How long the hand stays on the first ring it takes the needle to, and on each after it (they puff up quicker, the needle pushing on).</summary>
    public float FirstStay = 1.1f, NextStay = 0.6f;

    float _idle;

    protected override void Start() => _idle = Every - FirstAfter;

    protected override void Update()
    {
        if (needle == null) return;
        var n = needle!;
        if (n.isMouseDown && n.whowasclicked == n.gameObject.name)
        {
            if (_idle < 0f) StopAllCoroutines();
            _idle = 0f;
            return;
        }
        _idle += Time.deltaTime;
        if (_idle < Every) return;
        _idle = 0f;

        var from = n.transform.position;
        var rings = RingsToFill(n, from);
        if (rings.Count == 0) return;
        // the hand stops where the needle must be for its tip to be in each ring
        var tipOffset = n.NeedlePoint != null ? n.NeedlePoint!.transform.position - from : Vector3.Zero;
        var path = new List<Vector3> { from };
        var stays = new List<float> { 0f };
        foreach (var ring in rings)
        {
            path.Add(ring.transform.position - tipOffset);
            stays.Add(stays.Count == 1 ? FirstStay : NextStay);
        }
        StopAllCoroutines();
        StartCoroutine(HintPath.Play(this, path, stays));
        // the next hint only after this one has been played through
        _idle = -HintPath.Seconds(path, stays);
    }

    /// <summary>The rings not yet full, the nearest to a point first, then each nearest to the one before.</summary>
    public static List<GameObject> RingsToFill(Needle n, Vector3 from)
    {
        var left = n.TargetBoxes.Where(r => r != null && !Full(r)).ToList();
        var order = new List<GameObject>();
        var at = from;
        while (left.Count > 0)
        {
            var next = left.OrderBy(r => Vector2.Distance(r.transform.position.XY(), at.XY())).First();
            order.Add(next);
            left.Remove(next);
            at = next.transform.position;
        }
        return order;
    }

    static bool Full(GameObject ring)
    {
        var look = ring.GetComponentInChildren<SpriteRenderer>();
        return look == null || look!.transform.localScale.X >= Needle.FullSize;
    }
}
