using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>
/// The hint of a peeling step: in turn, for each peel still on the food, the drag hint shows the
/// swipe that flicks it off, from the peel outward in its direction.
/// </summary>
public class PeelSwipeTips : Behaviour
{
    public float FirstDelay = 1.2f;
    public float Repeat = 1.6f;
    public float Length = 2.4f;

    float _wait;
    int _turn;

    protected override void Start() => _wait = FirstDelay;

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            // not while the child is swiping
            _wait = Math.Max(_wait, Repeat);
            return;
        }
        _wait -= Time.deltaTime;
        if (_wait > 0) return;
        _wait = Repeat;
        if (!GameData2.IsTips) return;
        var peels = FindObjectsOfType<Peel>().Where(p => p != null).OrderBy(p => p.name, StringComparer.Ordinal).ToArray();
        if (peels.Length == 0) return;
        var peel = peels[_turn++ % peels.Length];
        var from = peel.transform.position;
        var to = from + peel.GetDirection(peel.PeelDirection) * Length;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { from, to });
    }
}
