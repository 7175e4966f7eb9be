using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// A topping piece: dragged by the finger's movement, it previews how well it would sit (0 to 5
/// stars by the distance to the nearest marked point); let go within <see cref="MinDistance"/> of a
/// point it stays there on the pizza, is counted and scored, and becomes part of the base;
/// farther away it goes back home.
/// </summary>
public class IngrediantDrag : Behaviour
{
    public const string HomeNotification = "IngrediantDrag_InitPos";

    public string TargetPointNameParent = "";
    public float MinDistance = 1.1f;
    /// <summary>The piece belongs on this pizza.</summary>
    public bool IsTargetFood;
    public string PizzaBaseName = "PizzaBase";
    public GameObject? pizzaBase;
    /// <summary>The target-point parent first, then all its descendants.</summary>
    public GameObject?[] targetPoints = Array.Empty<GameObject?>();
    public Vector3 originalPos;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public string? whowasclicked;
    public int lastStar;

    // A piece can only be picked once its template has come to rest and told it where home is:
    // let go before that, it would jump to the scene's origin, which lies on the pizza.
    bool _homeKnown;

    /// <summary>Its template has arrived, so it may be picked.</summary>
    public bool HomeKnown => _homeKnown;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, HomeNotification);

    public void IngrediantDrag_InitPos()
    {
        originalPos = transform.position;
        _homeKnown = true;
    }

    protected override void Start()
    {
        pizzaBase = GameObject.Find(PizzaBaseName);
        var parent = GameObject.Find(TargetPointNameParent);
        if (parent == null)
        {
            Log.Warning($"IngrediantDrag {gameObject.name}: no target points \"{TargetPointNameParent}\"");
            return;
        }
        var points = new List<GameObject?> { parent };
        foreach (var t in parent!.GetComponentsInChildren<Transform>(true))
            if (t.gameObject != parent) points.Add(GameObject.Find(t.gameObject.name) ?? t.gameObject);
        targetPoints = points.ToArray();
    }

    protected override void Update()
    {
        // a piece whose home is not known yet cannot be picked itself
        if (!PressTracker.Track(gameObject, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out _, this, static self =>
            {
                var piece = TouchPick.PieceUnderTouch();
                return piece != null && (self._homeKnown || piece!.name != self.gameObject.name) ? piece : null;
            }))
            return;

        if (isMouseDown)
        {
            if (PressTracker.Follow(ref lastMousePosition, out _) is Vector3 moved) transform.position += moved;
            int s = GetStars(NearestDistance());
            if (s != lastStar) NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Stars.UI_Stars_UpdateStar), s);
            lastStar = s;
        }
        else
        {
            float d = NearestDistance();
            if (d <= MinDistance) Place(d);
            else transform.position = originalPos;
        }
    }

    void Place(float d)
    {
        NotificationCenter.DefaultCenter().PostNotification(this, "UI_Stars_UpdateCount", IsTargetFood);
        GameDataPizza.CaculatePizzaStep1Score(d);
        GameDataPizza.CaculatePizzaStep2Score(IsTargetFood);
        enabled = false;
        if (pizzaBase != null) transform.SetParent(pizzaBase!.transform, true);
        gameObject.tag = "Untagged";
    }

    /// <summary>The 2D distance to the nearest target point (the parent itself is not one); none gives infinity.</summary>
    public float NearestDistance()
    {
        if (targetPoints.Length < 2) return float.PositiveInfinity;
        var here = transform.position;
        var distances = new float[targetPoints.Length - 1];
        for (int i = 1; i < targetPoints.Length; i++)
        {
            var point = targetPoints[i];
            if (point == null) { distances[i - 1] = float.PositiveInfinity; continue; }
            var at = point!.transform.position;
            distances[i - 1] = Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(at.X, at.Y));
        }
        return GetShortestDistance(distances);
    }

    /// <summary>The smallest element; an empty array has none, and gives infinity.</summary>
    public float GetShortestDistance(float[] flotNum)
    {
        float best = float.PositiveInfinity;
        foreach (var f in flotNum) if (f < best) best = f;
        return best;
    }

    /// <summary>
    /// The star preview: five in the innermost fifth of <see cref="MinDistance"/>, one fewer per
    /// fifth outward, none beyond it. Dead on a point is as good as it gets: five.
    /// </summary>
    public int GetStars(float distance)
    {
        float m = MinDistance;
        if (distance > m || float.IsNaN(distance)) return 0;
        if (distance > 0.8f * m) return 1;
        if (distance > 0.6f * m) return 2;
        if (distance > 0.4f * m) return 3;
        if (distance > 0.2f * m) return 4;
        return 5;
    }
}
