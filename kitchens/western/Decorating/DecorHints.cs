using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>
/// Shows the drag hint from the piece the customer wants to its target point whenever the child
/// has not touched the board for a while, one pair per step of the board. The board is built the
/// same whatever was ordered, with the hint starts of every flavour; the ordered flavour's are
/// taken when the board starts.
/// </summary>
public class DecorHints : Behaviour
{
    public DecorationBoardBase? Board;
    /// <summary>Where each step's hint starts (index = step, from 1).</summary>
    public GameObject?[] HintFrom = Array.Empty<GameObject?>();
    /// <summary>
    /// Each flavour's <see cref="HintFrom"/> (index = flavour, from 1, held to the flavours there
    /// are; one array may stand for several flavours). Left empty, <see cref="HintFrom"/> stands as set.
    /// </summary>
    public GameObject?[]?[] HintFromByFlavor = Array.Empty<GameObject?[]?>();
    /// <summary>Where each step's hint ends (index = step, from 1).</summary>
    public GameObject?[] HintTo = Array.Empty<GameObject?>();
    public float IdleSeconds = 3f;
    /// <summary>
    /// The step whose gesture is a squeeze over the food (0: none): the hand takes the bottle by its
    /// nozzle and rubs to and fro over the mark, <see cref="RubStrokes"/> times each way and
    /// <see cref="RubReach"/> either side of it, for about as long as the sauce takes.
    /// </summary>
    public int RubStep;
    public float RubReach = 0.45f;
    public int RubStrokes = 36;

    public float idle;

    protected override void Start()
    {
        if (HintFromByFlavor.Length < 2 || Board == null) return;
        var chosen = HintFromByFlavor[Math.Clamp(Board!.OrderedFlavor, 1, HintFromByFlavor.Length - 1)];
        if (chosen != null) HintFrom = chosen;
    }

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            // the child is at it: a squeeze shown stops where it is
            if (idle < 0) StopAllCoroutines();
            idle = 0f;
        }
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
        if (step == RubStep && RubStep > 0)
        {
            var side = new Vector3(RubReach, 0, 0);
            var path = HintPath.Rub(a, b - side, b + side, RubStrokes);
            // the pause before the next showing starts once this one has been played
            for (int i = 0; i + 1 < path.Count; i++) idle -= HintPath.SlideSeconds(path[i], path[i + 1]);
            StartCoroutine(HintPath.Play(this, path));
            return;
        }
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector2> { new(a.X, a.Y), new(b.X, b.Y) });
    }
}
