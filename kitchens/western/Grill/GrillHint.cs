using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;
using Quorvane.Kitchens.Western.Painters;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>
/// When the child has not touched anything for a while and a stick waits for a tool that is
/// switched on, the drag hint shows what to do with it: for the brush, the hand takes it by its
/// bristles, carries it onto the stick and rubs to and fro along the meat for as long as the
/// basting still takes; for a shaker, the hand carries it from its place onto the stick. A stick
/// that has just begun to wait is shown its tool soon after the child lets go; the same wait, or
/// any other while the child has not touched the screen since the last hint, is shown only after
/// a longer idle, so a hint the child is about to copy is not replaced by the next. A new hint
/// waits until the one before has been played to its end, and a shaker still pouring onto a stick
/// is not shown for it.
/// </summary>
public class GrillHint : Behaviour
{
    public GameObject? Stick1, Stick2;
    public GameObject? Brush, PepperBottle, SaltBottle;
    /// <summary>Idle seconds before a wait already shown is shown again.</summary>
    public float IdleSeconds = 4f;
    /// <summary>Idle seconds before a wait not shown yet is shown.</summary>
    public float FirstSeconds = 0.25f;
    /// <summary>Where the brush's bristles are, from its pivot: the hand takes it there.</summary>
    public Vector3 BrushHead = new(0, -0.95f, 0);
    /// <summary>How far to each side of the stick's middle the rub goes, and at least how many times to and fro.</summary>
    public float RubReach = 2.2f;
    public int RubStrokes = 2;
    public float idle;

    // the stick and stage last shown
    (int Stick, int Stage) _shown;
    // whether the child has touched the screen since the last hint
    bool _tried = true;

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            // the child is at it: the hint's gesture stops where it is
            if (idle > 0f) StopAllCoroutines();
            idle = 0f;
            _tried = true;
            return;
        }
        idle += Time.deltaTime;
        var wait = First(Waiting(1, Stick1, GameDataPizza.Stick1Stage), Waiting(2, Stick2, GameDataPizza.Stick2Stage));
        if (wait is not { } w) return;
        if (idle < ((w.Number, w.Stage) == _shown || !_tried ? IdleSeconds : FirstSeconds)) return;
        idle = 0f;
        _tried = false;
        _shown = (w.Number, w.Stage);
        Show(w.Stick, w.Tool);
    }

    /// <summary>
    /// Which of two waiting sticks to show first: a shaker before the brush, so the stick it
    /// seasons roasts on while the child bastes the other; of two shakers, the stick further
    /// behind, whose roasts still to come decide when the grill is done; else stick 1.
    /// </summary>
    static (int Number, GameObject Stick, int Stage, GameObject Tool)? First(
        (int Number, GameObject Stick, int Stage, GameObject Tool)? one,
        (int Number, GameObject Stick, int Stage, GameObject Tool)? two)
    {
        if (one is not { } a) return two;
        if (two is not { } b) return one;
        bool aBrush = a.Stage == BBQBrush.BastingStage, bBrush = b.Stage == BBQBrush.BastingStage;
        if (aBrush != bBrush) return aBrush ? two : one;
        return b.Stage < a.Stage ? two : one;
    }

    /// <summary>The stick, if it waits for a tool that is switched on and free to serve it.</summary>
    (int Number, GameObject Stick, int Stage, GameObject Tool)? Waiting(int number, GameObject? stick, int stage)
    {
        if (stick == null) return null;
        GameObject? tool = stage switch { 3 => Brush, 4 => PepperBottle, 6 => SaltBottle, _ => null };
        if (tool == null) return null;
        var on = tool!.GetComponents<Behaviour>().Any(b => b != this && b.enabled && b.GetType().Name.Contains("BBQ", StringComparison.Ordinal));
        if (!on) return null;
        // a shaker that has been put on this stick pours there until it goes home by itself
        if (tool.GetComponent<Shakers.BBQBottle>() is { } bottle && bottle && !bottle.Wants(number)) return null;
        return (number, stick!, stage, tool);
    }

    void Show(GameObject stick, GameObject tool)
    {
        var to = stick.transform.position;
        if (tool == Brush)
        {
            var side = new Vector3(RubReach, 0, 0);
            var head = tool.transform.position + BrushHead;
            // the rub starts at the stick's end nearer the brush: no time goes on crossing the stick first
            var (near, far) = Vector2.Distance(head.XY(), (to - side).XY()) <= Vector2.Distance(head.XY(), (to + side).XY())
                ? (to - side, to + side)
                : (to + side, to - side);
            var path = new List<Vector3> { head, near };
            int slides = Slides(stick == Stick1 ? 1 : 2, near, far);
            for (int i = 1; i <= slides; i++) path.Add(i % 2 == 1 ? far : near);
            StopAllCoroutines();
            StartCoroutine(HintPath.Play(this, path));
            // the next hint only after this one has been played through
            idle = -HintPath.Seconds(path);
            return;
        }
        var carry = new List<Vector3> { tool.transform.position, to };
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(DragTips.DragTips_ShowTips), carry);
        idle = -HintPath.Seconds(carry);
    }

    /// <summary>
    /// Slides along the stick, to and fro, that take as long as basting it still needs (at least
    /// <see cref="RubStrokes"/> each way): the rub may end at either end, so it is never longer
    /// than the basting by a whole stroke there and back.
    /// </summary>
    int Slides(int stick, Vector3 a, Vector3 b)
    {
        var brush = Brush == null ? null : Brush!.GetComponent<BBQBrush>();
        if (brush == null) return 2 * RubStrokes;
        int done = stick == 1 ? brush!.Stick1BrushTimes : brush.Stick2BrushTimes;
        // the last spot and one more touch finish the stick
        float seconds = PainterKit.SecondsToPaint(brush.MaxSpots - done + 1, brush.MinTimeInterval);
        return Math.Max(2 * RubStrokes, HintPath.TimesToLast(seconds, HintPath.SlideSeconds(a, b) + 0.02f));
    }
}
