using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Tools;
using Quorvane.Foundation.DragDrop;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// A lerp-drag tool that works on the mixing bowl: it finds the bowl by name when it starts and
/// tells whether its own collider's box meets the bowl's (touching edges count), or comes within its
/// drop reach above the rim.
/// </summary>
public abstract class BowlTool : LerpDragTool
{
    public const string BowlName = "LargeBowl";
    public const string InsideLog = "rendererIsInsideBox:";

    /// <summary>Name of the bowl object.</summary>
    public string TargeName = BowlName;
    /// <summary>The bowl, found by <see cref="TargeName"/> at start.</summary>
    public GameObject? TargetBox;
    public Vector3 originalPosition;
    /// <summary>
    /// How far above the bowl's rim, in units, the tool's box may stop and still count as over the
    /// bowl; 0 asks for the boxes to touch.
    /// </summary>
    public float DropReach;

    bool _warnedNoBowl;

    protected override Vector3 Home { get => originalPosition; set => originalPosition = value; }

    protected override void Start()
    {
        base.Start();
        TargetBox = GameObject.Find(TargeName);
    }

    // a press on a button or a panel (the pause menu over the table) is not a touch on the tool under it
    protected override bool Picks(GameObject hit) => !EventSystem.IsPointerOverGameObject();

    /// <summary>
    /// Whether the tool's polygon box meets the bowl's. Flat 2D boxes are compared in x and y only,
    /// so a tool drawn in front of the bowl (nearer the camera, to be picked first) still counts.
    /// </summary>
    public bool IsOverBowl()
    {
        var own = GetComponent<PolygonCollider2D>();
        var bowl = TargetBox == null ? null : TargetBox!.GetComponent<PolygonCollider2D>();
        if (own == null || bowl == null)
        {
            // a scene without its bowl or shapes: nothing is ever over it, said once
            if (!_warnedNoBowl) Log.Warning($"{GetType().Name} {gameObject.name}: no polygon collider on the tool or on \"{TargeName}\"");
            _warnedNoBowl = true;
            return false;
        }
        var zone = bowl!.bounds;
        if (DropReach > 0f) zone.Encapsulate(zone.Max + new Vector3(0f, DropReach, 0f));
        return own!.bounds.Intersects(zone);
    }

    protected static void LogInside(bool inside) => Log.Info(InsideLog + inside);

    /// <summary>Listens for "Enter" and "Exit" as the other draggables do, though the bowl tools have nothing to do on either.</summary>
    protected void ObserveEnterExit()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, MovingObject.EnterName);
        hub.AddObserver(this, "Exit");
    }

    /// <summary>Let go over the bowl, the tool glides to its place in it; anywhere else it goes home.</summary>
    protected void GlideIntoBowlOrHome(bool overBowl, Vector3 target)
    {
        if (overBowl) StartCoroutine(MoveToTarget(transform.position, target, GlideSeconds));
        else TestA1OptionObject_MoveBack();
    }

    bool _stageEnded;

    /// <summary>The tool's stage is done: posted once, however often the animation event comes, and the tool goes.</summary>
    protected void EndStage()
    {
        if (_stageEnded) return;
        _stageEnded = true;
        NotificationCenter.DefaultCenter().PostNotification(this, Donut1Manager.LoadStageName);
        Destroy(gameObject);
    }
}
