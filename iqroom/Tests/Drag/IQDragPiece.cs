namespace Quorvane.IqRoom.Tests.Drag;

/// <summary>
/// A piece of a test that the finger drags. Every piece looks at each press: the name of the object
/// under the finger is noted, and only the piece of that name goes on. While held it trails just
/// behind the finger (nothing moves on the first frame of a drag); when the finger lifts, the
/// piece's own release rule decides. Glides, home or to a target, take 0.3 s and always end on their
/// end point. A press on the display's buttons or panels is not a press on the test.
/// </summary>
public abstract class IQDragPiece : Behaviour
{
    public const float GlideSeconds = 0.3f;

    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public string? whowasclicked;
    public bool dontTouchMe;

    /// <summary>Whether the end of a glide writes its log line.</summary>
    protected virtual bool LogsGlides => true;

    protected override void Start() => originalPosition = transform.position;

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam == null) return;
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject())
        {
            var hit = Physics2D.Raycast(cam!.ScreenToWorldPoint(Input.mousePosition).XY(), Vector2.Zero);
            if (hit.collider != null)
            {
                isMouseDown = true;
                whowasclicked = hit.collider!.gameObject.name;
            }
        }
        if (whowasclicked != gameObject.name) return;
        if (Input.GetMouseButtonUp(0) && isMouseDown)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
            Released();
        }
        if (isMouseDown && CanFollow)
        {
            var finger = cam!.ScreenToWorldPoint(Input.mousePosition);
            if (lastMousePosition != Vector3.Zero)
            {
                var to = Vector3.Lerp(lastMousePosition, finger, Time.deltaTime);
                transform.position = new Vector3(to.X, to.Y, transform.position.Z);
                Followed();
            }
            lastMousePosition = finger;
        }
        AfterGate();
    }

    /// <summary>Whether a held piece follows the finger now.</summary>
    protected virtual bool CanFollow => true;

    /// <summary>The piece moved with the finger this frame.</summary>
    protected virtual void Followed() { }

    /// <summary>The finger lifted from this piece: the piece's own release rule.</summary>
    protected abstract void Released();

    /// <summary>Runs each frame this piece passed the gate, after release and follow.</summary>
    protected virtual void AfterGate() { }

    /// <summary>A glide to a target ended here.</summary>
    protected virtual void Arrived() { }

    /// <summary>Whether the target's 2D collider's box holds the piece's position.</summary>
    protected bool Holds(Collider2D? target)
    {
        if (target == null) return false;
        var b = target!.bounds;
        var p = transform.position;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }

    public void TestA1OptionObject_MoveBack() => StartCoroutine(MoveObject(transform.position, originalPosition, GlideSeconds));

    public IEnumerator MoveObject(Vector3 start, Vector3 end, float time) => Glide(start, end, time, false);

    public IEnumerator MoveToTarget(Vector3 start, Vector3 end, float time) => Glide(start, end, time, true);

    IEnumerator Glide(Vector3 start, Vector3 end, float time, bool toTarget)
    {
        dontTouchMe = true;
        float elapsed = 0f;
        while (elapsed <= time)
        {
            elapsed += Time.deltaTime;
            transform.position = Vector3.Lerp(start, end, time > 0 ? Math.Min(1f, elapsed / time) : 1f);
            yield return null;
        }
        if (LogsGlides) Log.Info("移动结束" + gameObject.name);
        dontTouchMe = false;
        whowasclicked = "";
        if (toTarget) Arrived();
    }
}
