using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Sprinkle;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// Shows a child what to do next on the topping table whenever nothing has happened for a while:
/// a tap circle on the dough, a sliding hand from the spray to the pizza's centre, and from a
/// waiting topping to a free circle. Silent while the hint switch is off.
/// </summary>
public class ToppingHints : Behaviour
{
    /// <summary>The first hint of a step comes soon; later ones only after this long without a touch.</summary>
    public float FirstDelay = 1f, IdleSeconds = 3.5f;
    /// <summary>A circle with a placed piece this close is taken.</summary>
    public float TakenDistance = 0.6f;
    public string CentrePointName = "IngrediantCenterPoint";

    float _idle;
    int _step = -1;
    bool _shownThisStep;

    protected override void Update()
    {
        if (GameDataPizza.PizzaStep != _step)
        {
            _step = GameDataPizza.PizzaStep;
            _idle = 0f;
            _shownThisStep = false;
        }
        if (Input.GetMouseButton(0) || Input.GetMouseButtonDown(0))
        {
            _idle = 0f;
            return;
        }
        _idle += Time.deltaTime;
        if (!GameData2.IsTips || _idle < (_shownThisStep ? IdleSeconds : FirstDelay)) return;
        // nothing to point at yet (a template still sliding in): try again next frame
        if (!ShowHint()) return;
        _idle = 0f;
        _shownThisStep = true;
    }

    bool ShowHint()
    {
        var hub = NotificationCenter.DefaultCenter();
        if (_step == 1)
        {
            var dough = FindObjectOfType<PizzaBase>();
            if (dough == null || !dough!.canHit) return false;
            hub.PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), dough.transform.position);
            return true;
        }
        if (_step == 2)
        {
            var spray = FindObjectOfType<Spray>();
            var centre = GameObject.Find(CentrePointName);
            if (spray == null || centre == null || !spray!.HomeKnown || spray.isMouseDown) return false;
            hub.PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { spray.transform.position, centre!.transform.position });
            return true;
        }
        foreach (var piece in FindObjectsOfType<IngrediantDrag>())
        {
            if (!piece.enabled || !piece.HomeKnown || piece.gameObject.tag != "Ingrediant") continue;
            var circle = FreeCircle(piece);
            if (circle is null) continue;
            hub.PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { piece.transform.position, circle.Value });
            return true;
        }
        return false;
    }

    /// <summary>
    /// The nearest target point of the piece that no placed piece of its own step covers yet: the
    /// steps' circles lie close together, and a piece of an earlier step does not fill this one's.
    /// </summary>
    Vector3? FreeCircle(IngrediantDrag piece)
    {
        var placed = FindObjectsOfType<IngrediantDrag>()
            .Where(p => !p.enabled && p.TargetPointNameParent == piece.TargetPointNameParent)
            .Select(p => p.transform.position).ToList();
        Vector3? best = null;
        float bestD = float.MaxValue;
        for (int i = 1; i < piece.targetPoints.Length; i++)
        {
            var point = piece.targetPoints[i];
            if (point == null) continue;
            var at = point!.transform.position;
            if (placed.Any(p => Vector2.Distance(p.XY(), at.XY()) < TakenDistance)) continue;
            float d = Vector2.Distance(piece.transform.position.XY(), at.XY());
            if (d < bestD) { bestD = d; best = at; }
        }
        return best;
    }
}
