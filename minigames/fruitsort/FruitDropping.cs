/*
 * Takes one item from its fall through dragging to its release. Baskets post Enter and Exit with
 * an item name and a basket type, and Heard turns the matching ones into isCollided. Update tracks
 * the press, moves the item while it is held and, once Trigged is set by a release, branches on
 * isCollided. The correct branch reports to CategoryObjectEmiter and disables the component; the
 * other lets the item sink and destroys it.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;

namespace Quorvane.MiniGames.FruitSort;

/// <summary>
/// A falling fruit or vegetable: the child drags it into a basket. Let go in the basket of its kind
/// it tumbles in and counts; let go anywhere else it drops away.
/// </summary>
public class FruitDropping : Behaviour
{
    public const string Enter = "FruitDropping_Enter", Exit = "FruitDropping_Exit";
    /// <summary>Below this height under the view an item nobody sorted is gone.</summary>
    public const float BelowView = 2f;

    public string Type = "";
    public AudioClip?[] ClipsCorrect = Array.Empty<AudioClip?>();
    public GameObject? StarsParticle;
    public string BasketName = "", DropPosName = "";
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;
    public string? whowasclicked;
    public GameObject? Basket;
    public bool hasMoveToDropPoint;
    public bool Trigged;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, Enter);
        hub.AddObserver(this, Exit);
    }

    protected override void Start()
    {
        originalPosition = transform.position;
        (BasketName, DropPosName) = Type switch
        {
            "Fruit" => ("FruitBasket", "FruitDropPos"),
            "Vegetable" => ("VegetableBasket", "VegetableDropPos"),
            _ => ("", ""),
        };
        if (BasketName.Length == 0) Log.Warning($"FruitDropping: '{name}' is of no kind a basket takes (\"{Type}\")");
        Basket = BasketName.Length == 0 ? null : GameObject.Find(BasketName);
        var rb = GetComponent<Rigidbody2D>();
        if (rb != null) rb!.velocity = new Vector2(0, -2f);
    }

    public void FruitDropping_Enter(Notification noti) => Heard(noti, true);

    public void FruitDropping_Exit(Notification noti) => Heard(noti, false);

    void Heard(Notification noti, bool inside)
    {
        // "Apple17_Fruit" sets the flag only on the item named "Apple17" of type "Fruit";
        // "Apple17_Vegetable" changes nothing, so a wrong basket looks like no basket. An item
        // name must hold no underscore, or parts[0] can't equal it. Data that is no string gives a
        // single part and is ignored.
        var parts = (noti.data as string ?? "").Split('_');
        if (parts.Length >= 2 && parts[0] == name && parts[1] == Type) isCollided = inside;
    }

    protected override void Update()
    {
        // an item nobody sorted does not fall for ever
        var cam = Camera.main;
        // With the camera at height 0 and an orthographic size of 5, the limit is −7.
        if (cam != null && transform.position.Y < cam!.transform.position.Y - cam.orthographicSize - BelowView)
        {
            Destroy(gameObject);
            return;
        }
        if (!PressTracker.Track(gameObject, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out bool released, TouchPick.PieceUnderTouch)) return;
        if (released) Trigged = true;
        var rb = GetComponent<Rigidbody2D>();
        if (isMouseDown)
        {
            if (PressTracker.Follow(ref lastMousePosition, out _) is not Vector3 moved) return;
            // A static body ignores gravity and its falling speed, so only the drag moves the held
            // item.
            if (rb != null) rb!.bodyType = RigidbodyType2D.Static;
            var p = transform.position + moved;
            transform.position = new Vector3(p.X, p.Y, -8f);
            return;
        }
        if (!Trigged) return;
        var poly = GetComponent<PolygonCollider2D>();
        if (isCollided)
        {
            if (hasMoveToDropPoint) return;
            // Set before anything else, so one item can't be counted twice.
            hasMoveToDropPoint = true;
            // Without a drop point the item tumbles from where it was let go.
            var drop = DropPosName.Length == 0 ? null : GameObject.Find(DropPosName);
            var at = drop == null ? transform.position : drop!.transform.position;
            transform.position = new Vector3(at.X, at.Y, Rng.Range(-0.9f, -0.2f));
            if (rb != null)
            {
                // The drag left the body static, and gravity and torque act only on a dynamic one.
                rb!.bodyType = RigidbodyType2D.Dynamic;
                rb.gravityScale = 1f;
                rb.AddTorque(80f);
            }
            if (poly != null) poly!.isTrigger = false;
            if (ClipsCorrect.Length > 0 && SoundManager.Current is { } sm) sm.PlaySingle(ClipsCorrect[Rng.Range(0, ClipsCorrect.Length)]);
            Destroy(gameObject, 1f);
            // Stops Update, while the body keeps tumbling for the second until the item is
            // destroyed.
            enabled = false;
            if (Basket != null) transform.SetParent(Basket!.transform, true);
            NotificationCenter.DefaultCenter().PostNotification(this, CategoryObjectEmiter.Correct);
            if (StarsParticle != null) Instantiate(StarsParticle!, transform.position, Quaternion.Identity);
            return;
        }
        // a wrong drop, a drop anywhere else or a tap: it drops away
        var q = transform.position;
        transform.position = new Vector3(q.X, q.Y, -8f);
        if (rb != null)
        {
            // A kinematic body ignores gravity, so the item sinks at a steady 4 units a second,
            // about 8 units before the delayed destroy.
            rb!.bodyType = RigidbodyType2D.Kinematic;
            rb.velocity = new Vector2(0, -4f);
        }
        // With its collider off, the sinking item can't enter a basket on the way down.
        if (poly != null) poly!.enabled = false;
        Destroy(gameObject, 2f);
    }
}
