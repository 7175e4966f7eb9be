using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>
/// A piece of raw food on a plate. Once its plate has arrived it can be dragged; let go over the
/// pots, a piece of the ordered food goes into the pot on that side (left of the divider, or on it,
/// is the left pot), and a piece of the wrong food makes the customer cross, once per drop, and
/// springs back to the plate, as does any piece let go elsewhere.
/// </summary>
public class FoodDrag : Behaviour
{
    public Vector3 originalPos;
    public string EdgeleftbottomName = "EdgeLeftBottom";
    public string EdgerighttopName = "EdgeRightTop";
    public string EdgemiddleName = "PosMiddle";
    public string TouchMethod = "HotPotManager_DragToPot";
    public string WrongMethod = "charactorEat_Angry";
    public float minX, maxX, minY, maxY, middleX;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public string? whowasclicked;
    public bool canDrag;

    // the customer has been told about this drop of the wrong food; the next pick-up clears it
    bool _wrongTold;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, nameof(FoodDrag_EnableDrag));

    protected override void Start()
    {
        var lb = Edge(EdgeleftbottomName);
        var rt = Edge(EdgerighttopName);
        minX = lb.X; minY = lb.Y;
        maxX = rt.X; maxY = rt.Y;
        middleX = Edge(EdgemiddleName).X;
    }

    Vector3 Edge(string name)
    {
        var go = GameObject.Find(name);
        if (go != null) return go!.transform.position;
        Log.Warning($"FoodDrag {gameObject.name}: no edge object \"{name}\"");
        return Vector3.Zero;
    }

    public void FoodDrag_EnableDrag()
    {
        if (originalPos == Vector3.Zero) originalPos = transform.position;
        originalPosition = originalPos;
        canDrag = true;
    }

    protected override void Update()
    {
        if (!canDrag) return;
        if (!PressTracker.Track(gameObject, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out _, TouchPick.PieceUnderTouch, hudBlocks: true)) return;

        if (isMouseDown)
        {
            if (PressTracker.Follow(ref lastMousePosition, out _) is { } moved) transform.position += moved;
            _wrongTold = false;
            return;
        }

        var at = transform.position;
        if (at.X >= minX && at.X <= maxX && at.Y >= minY && at.Y <= maxY)
        {
            var plate = transform.parent;
            if (plate != null && plate!.gameObject.name == GameData2.CurrentHotPot?.KeyWord)
            {
                if (string.IsNullOrEmpty(TouchMethod)) return;
                NotificationCenter.DefaultCenter().PostNotification(this, TouchMethod, at.X > middleX ? "right" : "left");
                Destroy(gameObject);
                return;
            }
            if (!_wrongTold && !string.IsNullOrEmpty(WrongMethod)) NotificationCenter.DefaultCenter().PostNotification(this, WrongMethod);
            _wrongTold = true;
        }
        transform.position = originalPosition;
    }
}
