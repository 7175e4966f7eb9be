using System.Collections;
using Quorvane.Foundation.DragDrop;

namespace Quorvane.Kitchens.Western.Tools;

/// <summary>
/// The donut kitchen's drag tools: a press picks a tool by the name of the collider it hits, the
/// picked tool trails the finger by a per-frame interpolation, and glides along straight lines in
/// timed routines. Each member decides what it picks, what it does while held and when let go,
/// and whether its busy flag (set during a glide) stops the whole update or only the follow.
/// </summary>
public abstract class LerpDragTool : Behaviour
{
    /// <summary>Every glide of the family takes this long.</summary>
    public const float GlideSeconds = 0.3f;

    /// <summary>Share of the remaining distance covered per second (clamped per frame to the whole of it).</summary>
    public float MoveSpeed = 25f;
    public string? whowasclicked;
    public bool isMouseDown;
    /// <summary>The touch's world point in the previous held frame; (0, 0, 0) when there is none.</summary>
    public Vector3 lastMousePosition;
    /// <summary>Set while a glide runs.</summary>
    public bool dontTouchMe;

    /// <summary>Home, taken when the tool starts; the members keep it in their own field.</summary>
    protected abstract Vector3 Home { get; set; }

    /// <summary>Which hit objects a press may pick. Any collider by default.</summary>
    protected virtual bool Picks(GameObject hit) => true;

    /// <summary>The busy flag skips the whole frame (the egg and the flour bag).</summary>
    protected virtual bool BusySkipsUpdate => false;

    /// <summary>The busy flag only holds back the follow (the bottles).</summary>
    protected virtual bool BusyHoldsFollow => false;

    /// <summary>Called on the frame a press picks this tool's name or another's, after the pick is stored.</summary>
    protected virtual void Picked(GameObject hit) { }

    /// <summary>The member's release action.</summary>
    protected virtual void Released() { }

    /// <summary>The held action inside the follow, from the second held frame on.</summary>
    protected virtual void HeldWhileFollowing() { }

    /// <summary>The held action after the touch point is stored: every held frame, busy or not.</summary>
    protected virtual void HeldEveryFrame() { }

    /// <summary>Where <see cref="MoveToTarget"/> ends: the member's arrival action.</summary>
    protected virtual void Arrived() { }

    /// <summary>A member may keep the followed position inside its own limits.</summary>
    protected virtual Vector3 Limit(Vector3 next) => next;

    protected override void Start() => Home = transform.position;

    protected override void Update()
    {
        if (BusySkipsUpdate && dontTouchMe) return;

        var hit = PressTracker.Pressed(ref isMouseDown, ref whowasclicked, this, static tool =>
        {
            var under = PressTracker.AnyCollider();
            return under != null && tool.Picks(under!) ? under : null;
        });
        if (hit != null) Picked(hit!);
        if (whowasclicked != gameObject.name) return;

        if (PressTracker.LetGo(ref isMouseDown, ref lastMousePosition)) Released();
        if (!isMouseDown) return;

        if (PressTracker.Follow(ref lastMousePosition, out var p) is not null && !(BusyHoldsFollow && dontTouchMe)) Follow(p);
        HeldEveryFrame();
    }

    /// <summary>One follow step toward the touch point P; z is kept.</summary>
    protected virtual void Follow(Vector3 p)
    {
        float t = Math.Clamp(Time.deltaTime * MoveSpeed, 0f, 1f);
        var pos = transform.position;
        var next = new Vector3(pos.X + (p.X - pos.X) * t, pos.Y + (p.Y - pos.Y) * t, pos.Z);
        transform.position = Limit(next);
        HeldWhileFollowing();
    }

    /// <summary>Glides home; afterwards the tool must be picked again.</summary>
    public void TestA1OptionObject_MoveBack() => StartCoroutine(MoveObject(transform.position, Home, GlideSeconds));

    public IEnumerator MoveObject(Vector3 startPos, Vector3 endPos, float time)
    {
        yield return Glide(startPos, endPos, time);
        dontTouchMe = false;
        whowasclicked = "";
    }

    /// <summary>Glides to a target and runs the arrival action; the tool stays busy.</summary>
    public IEnumerator MoveToTarget(Vector3 startPos, Vector3 endPos, float time)
    {
        yield return Glide(startPos, endPos, time);
        Arrived();
    }

    IEnumerator Glide(Vector3 startPos, Vector3 endPos, float time)
    {
        dontTouchMe = true;
        float elapsed = 0f;
        while (elapsed <= time)
        {
            elapsed += Time.deltaTime;
            float f = time > 0f ? Math.Min(elapsed / time, 1f) : 1f;
            transform.position = Vector3.Lerp(startPos, endPos, f);
            yield return null;
        }
        Log.Info("移动结束" + gameObject.name);
    }

    /// <summary>An absolute tilt about the view axis.</summary>
    protected void Tilt(float degrees)
    {
        var e = transform.eulerAngles;
        transform.eulerAngles = new Vector3(e.X, e.Y, degrees);
    }
}
