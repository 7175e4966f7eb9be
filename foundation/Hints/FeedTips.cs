using System.Collections;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Hints;

/// <summary>
/// The dining room's hint: soon after the food is served, and again whenever nobody has touched
/// the screen for a while, the drag hint slides from the first piece that can be picked up to the
/// customer's mouth, <see cref="Slides"/> times with a short pause between (the way is short, and
/// one slide is over in a blink). Silent while the hint switch is off or while no piece can be fed.
/// </summary>
public class FeedTips : Behaviour
{
    public float FirstDelay = 1.5f, IdleSeconds = 3f;
    public int Slides = 3;
    public float SlidePause = 0.35f;
    public string MouthName = "Mouth";
    public string PieceTag = MovingObject.PieceTag;

    float _idle;
    bool _shown;

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            // the child is at it: no more slides this time
            StopAllCoroutines();
            _idle = 0f;
            return;
        }
        _idle += Time.deltaTime;
        if (!GameData2.IsTips || _idle < (_shown ? IdleSeconds : FirstDelay)) return;
        var mouth = GameObject.Find(MouthName);
        var piece = NextPiece();
        if (mouth == null || piece == null) return;
        var from = piece!.transform.position;
        var to = mouth!.transform.position;
        StartCoroutine(Show(from, to));
        // the pause before the next showing starts once this one is over
        _idle = -Slides * (HintPath.SlideSeconds(from, to) + SlidePause);
        _shown = true;
    }

    IEnumerator Show(Vector3 from, Vector3 to)
    {
        for (int i = 0; i < Slides; i++)
        {
            if (i > 0) yield return new WaitForSeconds(SlidePause);
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { from, to });
            yield return new WaitForSeconds(HintPath.SlideSeconds(from, to));
        }
    }

    readonly List<MovingObject3> _pieces = new();

    /// <summary>The piece to feed next: the first by name whose feeding drag is on (looked for every frame while idle, so without garbage).</summary>
    GameObject? NextPiece()
    {
        FindObjectsOfType(false, _pieces);
        GameObject? next = null;
        foreach (var drag in _pieces)
        {
            if (!drag.enabled || drag.gameObject.tag != PieceTag) continue;
            if (next == null || string.CompareOrdinal(drag.gameObject.name, next!.name) < 0) next = drag.gameObject;
        }
        _pieces.Clear();
        return next;
    }
}
