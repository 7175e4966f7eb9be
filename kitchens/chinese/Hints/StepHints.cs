using Quorvane.Foundation.Hints;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.Hints;

/// <summary>What the child should do now: a tap at one point, or a drag from one point to another.</summary>
public readonly record struct StepHint(string Step, bool Tap, Vector3 From, Vector3 To)
{
    public static StepHint TapAt(string step, Vector3 at) => new(step, true, at, at);
    public static StepHint Drag(string step, Vector3 from, Vector3 to) => new(step, false, from, to);
}

/// <summary>
/// A kitchen's hints, step by step: a little after a step comes up, and again whenever the child has
/// not touched anything for a few seconds, the hand or the tap circle shows its move. When the step
/// changes (or there is none) a hint still on screen goes at once. Silent while the hint switch is off.
/// </summary>
public abstract class StepHints : Behaviour
{
    public float FirstDelay = 0.8f, IdleSeconds = 3f;
    public float idle;
    /// <summary>The step the last hint was shown for; empty before any.</summary>
    public string shownStep = "";
    string _step = "";

    readonly Dictionary<(string, string, string), string> _names = new();

    /// <summary>
    /// A step's name made of its parts ("move:" and the piece's name): the same string each time the
    /// parts are the same, so asking for the current step every frame makes no new string.
    /// </summary>
    protected string StepName(string kind, string name, string more = "")
    {
        var key = (kind, name, more);
        if (!_names.TryGetValue(key, out var step)) _names[key] = step = string.Concat(kind, name, more);
        return step;
    }

    /// <summary>The current step's hint, or null while there is nothing to do (or nothing to point at yet).</summary>
    protected abstract StepHint? Current();

    /// <summary>A step whose piece shows its own first hint as it comes up: this one waits until the child idles.</summary>
    protected virtual bool ShowsItself(string step) => false;

    /// <summary>How long the child may stay idle on a step before its hint comes again.</summary>
    protected virtual float RepeatAfter(string step) => IdleSeconds;

    protected override void Update()
    {
        var hint = Current();
        string step = hint?.Step ?? "";
        if (step != _step)
        {
            if (_step != "") HideShown();
            _step = step;
            shownStep = step != "" && ShowsItself(step) ? step : "";
            idle = 0f;
        }
        if (Input.GetMouseButton(0) || Input.GetMouseButtonDown(0))
        {
            // the finger is on its way: the hint makes room for it
            if (Input.GetMouseButtonDown(0)) HideShown();
            idle = 0f;
            return;
        }
        idle += Time.deltaTime;
        if (hint is not { } h || !GameData2.IsTips) return;
        if (idle < (shownStep == step ? RepeatAfter(step) : FirstDelay)) return;
        idle = 0f;
        shownStep = step;
        var hub = NotificationCenter.DefaultCenter();
        var from = new Vector3(h.From.X, h.From.Y, HintDepth);
        if (h.Tap) hub.PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), from);
        else hub.PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { from, new Vector3(h.To.X, h.To.Y, HintDepth) });
    }

    public const float HintDepth = -8f;

    /// <summary>Takes both hint pictures off the screen and stops their motion.</summary>
    public static void HideShown()
    {
        foreach (var drag in FindObjectsOfType<DragTips>()) Hide(drag);
        foreach (var tap in FindObjectsOfType<ClickTips>()) Hide(tap);
    }

    static void Hide(Behaviour hint)
    {
        hint.StopAllCoroutines();
        var sr = hint.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = false;
    }

    /// <summary>Whether either hint picture is on screen now.</summary>
    public static bool AnyShown()
        => FindObjectsOfType<DragTips>().Any(Shown) || FindObjectsOfType<ClickTips>().Any(Shown);

    static bool Shown(Behaviour hint) => hint.GetComponent<SpriteRenderer>() is { } sr && sr.enabled;
}
