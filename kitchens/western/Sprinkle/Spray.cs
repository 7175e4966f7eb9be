using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Sprinkle;

/// <summary>
/// The spray of the topping table: carried by the finger's movement, it lights the pizza's centre
/// mark while it is near, and let go near the centre it bursts, throwing its pieces onto the base
/// (which closes its rim to keep them on) and ending the step. Let go farther away it jumps home.
/// </summary>
public class Spray : Behaviour
{
    public const string HomeNotification = "IngrediantDrag_InitPos";
    public const string Settle = "AfterSpray_Freaze";
    /// <summary>The pieces fly out with an impulse of up to this much sideways and a fifth of it up or down.</summary>
    public const float ThrowX = 25f, ThrowY = 5f;

    public string IngrediantCenterPointName = "IngrediantCenterPoint";
    public float TipsDistance = 1.5f;
    public string PizzaBaseName = "PizzaBase";
    public string AfterSprayMethodName = "AddPizzaManager_CreateNext";
    public GameObject? ingrediantCenterPoint;
    public GameObject? pizzaBase;
    public Vector3 originalPos;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public string? whowasclicked;

    // The spray may only be carried once its template has come to rest and told it where home
    // is: let go before that, it would jump to the scene's origin, right by the pizza's centre.
    bool _homeKnown;
    bool _burst;

    /// <summary>Its template has arrived, so it may be carried.</summary>
    public bool HomeKnown => _homeKnown;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, HomeNotification);

    public void IngrediantDrag_InitPos()
    {
        originalPos = transform.position;
        _homeKnown = true;
    }

    protected override void Start()
    {
        ingrediantCenterPoint = GameObject.Find(IngrediantCenterPointName);
        pizzaBase = GameObject.Find(PizzaBaseName);
        if (ingrediantCenterPoint == null || pizzaBase == null)
            Log.Warning($"Spray {gameObject.name}: no \"{IngrediantCenterPointName}\" or no \"{PizzaBaseName}\" in the scene");
    }

    protected override void Update()
    {
        if (_burst) return;
        if (_homeKnown) PressTracker.Pressed(ref isMouseDown, ref whowasclicked, TouchPick.PieceUnderTouch);
        if (whowasclicked != gameObject.name) return;

        PressTracker.LetGo(ref isMouseDown, ref lastMousePosition);

        if (isMouseDown)
        {
            if (PressTracker.Follow(ref lastMousePosition, out _) is Vector3 moved)
            {
                var held = GameObject.Find(whowasclicked!);
                if (held != null) held!.transform.position += moved;
            }
            ShowCentre(NearCentre());
        }
        else if (ingrediantCenterPoint != null && pizzaBase != null)
        {
            if (!NearCentre()) transform.position = originalPos;
            else Burst();
        }
    }

    float DistanceToCentre()
    {
        var a = transform.position;
        var b = ingrediantCenterPoint!.transform.position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    bool NearCentre() => ingrediantCenterPoint != null && DistanceToCentre() <= TipsDistance;

    void ShowCentre(bool shown)
    {
        if (ingrediantCenterPoint == null) return;
        var sr = ingrediantCenterPoint!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = shown;
    }

    /// <summary>Throws every piece onto the base, ends the step and removes the spray with its holder.</summary>
    void Burst()
    {
        _burst = true;
        var baseT = pizzaBase!.transform;
        var rim = pizzaBase.GetComponent<EdgeCollider2D>();
        var tapArea = pizzaBase.GetComponent<PolygonCollider2D>();
        foreach (var body in GetComponentsInChildren<Rigidbody2D>(true))
        {
            if (body.gameObject.name == gameObject.name) continue;
            body.transform.SetParent(baseT, true);
            if (rim != null) rim!.enabled = true;
            if (tapArea != null) tapArea!.enabled = false;
            var shape = body.GetComponent<PolygonCollider2D>();
            if (shape != null)
            {
                shape!.enabled = true;
                shape.isTrigger = false;
            }
            float a = Rng.Range(-1f, 1f), b = Rng.Range(-1f, 1f);
            body.AddForce(new Vector2(a * ThrowX, b * ThrowY), ForceMode2D.Impulse);
        }
        var hub = NotificationCenter.DefaultCenter();
        if (!string.IsNullOrEmpty(AfterSprayMethodName)) hub.PostNotification(this, AfterSprayMethodName);
        hub.PostNotification(this, Settle);
        var holder = transform.parent;
        Destroy(holder != null ? holder!.gameObject : gameObject);
    }
}
