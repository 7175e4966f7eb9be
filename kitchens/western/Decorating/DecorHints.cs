using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>
/// Shows the drag hint from the piece the customer wants to its target point whenever the child
/// has not touched the board for a while, one pair per step of the board.
/// </summary>
public class DecorHints : Behaviour
{
    public DecorationBoardBase? Board;
    /// <summary>Where each step's hint starts (index = step, from 1).</summary>
    public GameObject?[] HintFrom = Array.Empty<GameObject?>();
    /// <summary>Where each step's hint ends (index = step, from 1).</summary>
    public GameObject?[] HintTo = Array.Empty<GameObject?>();
    public float IdleSeconds = 3f;

    public float idle;

    protected override void Update()
    {
        if (Input.GetMouseButton(0)) idle = 0f;
        else idle += Time.deltaTime;
        if (idle < IdleSeconds) return;
        idle = 0f;
        if (Board == null) return;
        int step = Board!.step;
        if (step >= HintFrom.Length || step >= HintTo.Length) return;
        var from = HintFrom[step];
        var to = HintTo[step];
        if (from == null || to == null) return;
        var a = from!.transform.position;
        var b = to!.transform.position;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector2> { new(a.X, a.Y), new(b.X, b.Y) });
    }
}
