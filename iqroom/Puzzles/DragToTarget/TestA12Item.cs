namespace Quorvane.IqRoom.Puzzles.DragToTarget;

/// <summary>
/// A thing on the shelf board that the finger drags. Every thing looks at each press and notes the
/// name under the finger; only the thing of that name goes on. Held, it trails just behind the
/// finger. Let go over the cart, a thing on mum's list says its name, drops in and is gone after
/// 2 s, counted once; anything else glides home in 0.3 s. Home is where the thing stood when the
/// board came to rest; a thing taken before that goes back to where it was picked up.
/// </summary>
public class TestA12Item : Behaviour
{
    public const string ItemTag = "Player";
    public const float GlideSeconds = 0.3f, GoneAfter = 2f;

    public GameObject? TargetObject;
    public GameObject? DropPoint;
    public bool IsAnswer;
    public AudioClip? ClipMyName;
    public float OriginalSize;
    public Vector3 originalPosition;
    public Vector3 lastMousePosition;
    public string? whowasclicked;
    public bool isMouseDown;
    public bool dontTouchMe;
    /// <summary>Dropped into the cart: it falls away and takes no more presses.</summary>
    public bool Taken;

    bool _homeKnown;

    protected override void Start()
    {
        OriginalSize = transform.localScale.X;
        NotificationCenter.DefaultCenter().AddObserver(this, "TestA12Item_RememberPos");
    }

    public void TestA12Item_RememberPos()
    {
        originalPosition = transform.position;
        _homeKnown = true;
    }

    protected override void Update()
    {
        if (Taken) return;
        var cam = Camera.main;
        if (cam == null) return;
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject())
        {
            var hit = Physics2D.Raycast(cam!.ScreenToWorldPoint(Input.mousePosition).XY(), Vector2.Zero);
            if (hit.collider != null)
            {
                isMouseDown = true;
                whowasclicked = hit.collider!.gameObject.name;
                if (whowasclicked == gameObject.name && !_homeKnown) originalPosition = transform.position;
            }
        }
        if (whowasclicked != gameObject.name) return;
        if (Input.GetMouseButtonUp(0) && isMouseDown)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
            Released();
            return;
        }
        if (isMouseDown)
        {
            var finger = cam!.ScreenToWorldPoint(Input.mousePosition);
            if (lastMousePosition != Vector3.Zero)
            {
                var to = Vector3.Lerp(lastMousePosition, finger, Time.deltaTime);
                transform.position = new Vector3(to.X, to.Y, transform.position.Z);
            }
            lastMousePosition = finger;
        }
    }

    void Released()
    {
        transform.localScale = new Vector3(OriginalSize, OriginalSize, OriginalSize);
        if (IsAnswer && OverTarget())
        {
            Take();
            return;
        }
        StartCoroutine(MoveObject(transform.position, originalPosition, GlideSeconds));
    }

    bool OverTarget()
    {
        var box = TargetObject != null ? TargetObject!.GetComponent<BoxCollider2D>() : null;
        if (box == null) return false;
        var b = box!.bounds;
        var p = transform.position;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }

    void Take()
    {
        Taken = true;
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider!.enabled = false;
        NotificationCenter.DefaultCenter().PostNotification(this, "TestA12GameManager_Count");
        transform.SetParent(null, true);
        if (DropPoint != null) transform.position = DropPoint!.transform.position;
        Log.Info(transform.position.ToString());
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body!.bodyType = RigidbodyType2D.Dynamic;
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlayChannel2(ClipMyName);
        Destroy(gameObject, GoneAfter);
    }

    public IEnumerator MoveObject(Vector3 start, Vector3 end, float time)
    {
        dontTouchMe = true;
        float elapsed = 0f;
        while (elapsed <= time)
        {
            elapsed += Time.deltaTime;
            transform.position = Vector3.Lerp(start, end, time > 0 ? Math.Min(1f, elapsed / time) : 1f);
            yield return null;
        }
        dontTouchMe = false;
        whowasclicked = "";
    }
}
