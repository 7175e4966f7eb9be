using Quorvane.Foundation.DragDrop;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Serves the donut carried in from the decoration table: when the dining room wakes, the carried
/// donut goes onto the served plate, in front of the table, with the feeding drag's home there,
/// and the plain donut piece laid for a room opened without one is taken away before it wakes.
/// Made first in its scene, so nothing else wakes before the table is set.
/// </summary>
public class CarriedDonutServer : Behaviour
{
    public string PlateDonutName = "PlateDonut";
    /// <summary>The plain piece served when no donut was carried in.</summary>
    public GameObject? PlainPiece;
    public Vector3 ServedAt;
    /// <summary>How far the carried donut's pictures are lifted above the table's.</summary>
    public int OrderLift;

    /// <summary>The donut served, once awake; null when none was carried in.</summary>
    public GameObject? Served { get; private set; }

    protected override void Awake()
    {
        var donut = GameObject.Find(PlateDonutName);
        if (donut == null) return;
        Served = donut;
        if (PlainPiece != null) DestroyImmediate(PlainPiece);
        donut!.transform.position = ServedAt;
        donut.transform.eulerAngles = Vector3.Zero;
        foreach (var sr in donut.GetComponentsInChildren<SpriteRenderer>()) sr.sortingOrder += OrderLift;
        var feed = donut.GetComponent<MovingObject3>();
        if (feed != null) feed!.originalPos = ServedAt;
    }
}
