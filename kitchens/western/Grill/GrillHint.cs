using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>
/// When the child has not touched anything for a while and a stick waits for a tool that is
/// switched on, the drag hint shows the way from that tool to the stick.
/// </summary>
public class GrillHint : Behaviour
{
    public GameObject? Stick1, Stick2;
    public GameObject? Brush, PepperBottle, SaltBottle;
    public float IdleSeconds = 4f;
    public float idle;

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            idle = 0f;
            return;
        }
        idle += Time.deltaTime;
        if (idle < IdleSeconds) return;
        idle = 0f;
        if (!Show(Stick1, GameDataPizza.Stick1Stage)) Show(Stick2, GameDataPizza.Stick2Stage);
    }

    bool Show(GameObject? stick, int stage)
    {
        if (stick == null) return false;
        GameObject? tool = stage switch { 3 => Brush, 4 => PepperBottle, 6 => SaltBottle, _ => null };
        if (tool == null) return false;
        var on = tool!.GetComponents<Behaviour>().Any(b => b != this && b.enabled && b.GetType().Name.Contains("BBQ", StringComparison.Ordinal));
        if (!on) return false;
        var from = tool.transform.position;
        var to = stick!.transform.position;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { from, to });
        return true;
    }
}
