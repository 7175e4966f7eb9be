using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;
using Quorvane.Kitchens.Western.Painters;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>
/// When the child has not touched anything for a while and a stick waits for a tool that is
/// switched on, the drag hint shows what to do with it: for the brush, the hand takes it by its
/// bristles, carries it onto the stick and rubs to and fro along the meat for as long as the
/// basting still takes; for a shaker, the hand carries it from its place onto the stick. A new
/// hint waits until the one before has been played to its end.
/// </summary>
public class GrillHint : Behaviour
{
    public GameObject? Stick1, Stick2;
    public GameObject? Brush, PepperBottle, SaltBottle;
    public float IdleSeconds = 4f;
    /// <summary>Where the brush's bristles are, from its pivot: the hand takes it there.</summary>
    public Vector3 BrushHead = new(0, -0.95f, 0);
    /// <summary>How far to each side of the stick's middle the rub goes, and at least how many times to and fro.</summary>
    public float RubReach = 2.2f;
    public int RubStrokes = 2;
    public float idle;

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            // the child is at it: the hint's gesture stops where it is
            if (idle > 0f) StopAllCoroutines();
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
        var to = stick!.transform.position;
        if (tool == Brush)
        {
            var side = new Vector3(RubReach, 0, 0);
            var path = HintPath.Rub(tool.transform.position + BrushHead, to - side, to + side, Strokes(stick == Stick1 ? 1 : 2, to - side, to + side));
            StopAllCoroutines();
            StartCoroutine(HintPath.Play(this, path));
            // the next hint only after this one has been played through
            idle = -HintPath.Seconds(path);
            return true;
        }
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { tool.transform.position, to });
        return true;
    }

    /// <summary>Strokes to and fro along the stick that take as long as basting it still needs.</summary>
    int Strokes(int stick, Vector3 a, Vector3 b)
    {
        var brush = Brush == null ? null : Brush!.GetComponent<BBQBrush>();
        if (brush == null) return RubStrokes;
        int done = stick == 1 ? brush!.Stick1BrushTimes : brush.Stick2BrushTimes;
        // the last spot and one more touch finish the stick
        float seconds = PainterKit.SecondsToPaint(brush.MaxSpots - done + 1, brush.MinTimeInterval);
        return Math.Max(RubStrokes, HintPath.TimesToLast(seconds, 2 * (HintPath.SlideSeconds(a, b) + 0.02f)));
    }
}
