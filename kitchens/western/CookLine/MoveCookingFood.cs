using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.DragDrop;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// The raw meat on its plate: dragged into the pan it lands at <see cref="destPos"/>, becomes part
/// of the pan and starts frying; let go anywhere else it jumps back onto the plate.
/// </summary>
public class MoveCookingFood : PressDragPiece
{
    public const float PlateLife = 1f;

    public string PanName = "Pan";
    public GameObject? Pan;
    public Vector3 destPos;
    public float zIndexReleased;
    public Vector3 originalPos;
    public Vector3 originalPosition;
    /// <summary>Inside the pan's drop area ("Enter" sets it, "Leave" clears it).</summary>
    public bool isCollided;
    /// <summary>In the pan already: it lands once only.</summary>
    public bool IsTrigger;

    bool _missLogged;

    protected override void Start()
    {
        if (Pan == null) Pan = GameObject.Find(PanName);
        if (Pan == null) Log.Warning($"MoveCookingFood {gameObject.name}: no pan named \"{PanName}\"");
        zIndexReleased = transform.position.Z;
        originalPos = transform.position;
        originalPosition = transform.position;
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, MovingObject.EnterName);
        hub.AddObserver(this, MovingObject.LeaveName);
    }

    public void Enter()
    {
        Log.Info("Enter()");
        isCollided = true;
    }

    public void Leave() => isCollided = false;

    protected override void Picked(GameObject hit) => _missLogged = false;

    protected override void Drop()
    {
        if (isCollided)
        {
            if (IsTrigger) return;
            Log.Info("碰到了");
            transform.position = destPos;
            IsTrigger = true;
            if (Pan != null) transform.SetParent(Pan.transform, true);
            enabled = false;
            var plate = GameObject.Find("Plate4");
            if (plate != null) Destroy(plate, PlateLife);
            var hub = NotificationCenter.DefaultCenter();
            hub.PostNotification(this, "CookingFood_StartCook");
            hub.PostNotification(this, "Pan_StartCook");
            hub.PostNotification(this, "CookManger_Step4");
            return;
        }
        // once per let-go, not every frame it rests on the plate
        if (!_missLogged)
        {
            Log.Info("没有碰到");
            _missLogged = true;
        }
        if (transform.position != originalPosition) transform.position = originalPosition;
    }
}
