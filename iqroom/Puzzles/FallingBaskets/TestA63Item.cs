using Quorvane.IqRoom.Tests.Drag;

namespace Quorvane.IqRoom.Puzzles.FallingBaskets;

/// <summary>
/// A falling thing of the sorting test. Held, it trails the finger; the moment it is over the
/// basket of its kind the basket takes it (it glides in, sparkles and is gone). Let go anywhere
/// else, or left to fall out of the field, it is a wrong one: a cross shows and a heart is lost.
/// </summary>
public class TestA63Item : IQDragPiece
{
    public const float LostBelow = -5f, IntoBasketSeconds = 0.02f, GoneAfter = 0.1f, MarkSeconds = 1f;

    public string ItemType = "";
    public AudioClip? ClipRight, ClipWrong;
    public GameObject? PariticleRight;
    public GameObject? GoWrong;
    public GameObject? WrongPos;
    public GameObject[] TargetBoxes = Array.Empty<GameObject>();
    public GameObject? DropPoint;
    public bool NeverCollide = true;

    bool _done;

    protected override bool LogsGlides => false;

    protected override void Start()
    {
        base.Start();
        WrongPos = GameObject.Find("WrongPos");
        TargetBoxes = GameObject.FindGameObjectsWithTag(TestA63ObjectEmmiter.BasketTag);
    }

    protected override void Update()
    {
        if (_done) return;
        if (transform.position.Y <= LostBelow)
        {
            Wrong(WrongPos != null ? WrongPos!.transform.position : transform.position);
            return;
        }
        if (dontTouchMe) return;
        base.Update();
    }

    protected override void Released()
    {
        if (!NeverCollide) return;
        Loosen(10f, 80f);
        Wrong(transform.position + new Vector3(0, 0, -1));
    }

    /// <summary>The thing stops floating: it falls with some weight and a spin, and bumps into things.</summary>
    void Loosen(float gravity, float spin)
    {
        var rb = GetComponent<Rigidbody2D>();
        if (rb != null)
        {
            rb!.bodyType = RigidbodyType2D.Dynamic;
            rb.gravityScale = gravity;
            rb.AddTorque(Rng.Range(-spin, spin));
        }
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box!.isTrigger = false;
    }

    /// <summary>A wrong one: the mark for a second, the wrong sound, a heart, and the thing is gone.</summary>
    void Wrong(Vector3 markAt)
    {
        _done = true;
        if (GoWrong != null) Destroy(Instantiate(GoWrong!, markAt, Quaternion.Identity), MarkSeconds);
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlaySingle(ClipWrong);
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, "TestA63ObjectEmmiter_Wrong");
        hub.PostNotification(this, "TestA63ObjectEmmiter_Add");
        Destroy(gameObject);
    }

    protected override void AfterGate()
    {
        if (!isMouseDown || !NeverCollide) return;
        foreach (var target in TargetBoxes)
        {
            if (target == null) continue;
            var basket = target.GetComponent<TestA63Basket>();
            if (basket == null || basket!.BasketType != ItemType || !Holds(target.GetComponent<BoxCollider2D>())) continue;
            NeverCollide = false;
            DropPoint = basket.DropPoint;
            var end = DropPoint != null ? DropPoint!.transform.position : target.transform.position;
            StartCoroutine(MoveToTarget(transform.position, new Vector3(end.X, end.Y, transform.position.Z), IntoBasketSeconds));
            return;
        }
    }

    protected override void Arrived()
    {
        _done = true;
        dontTouchMe = true;
        whowasclicked = "";
        Loosen(0.05f, 120f);
        if (PariticleRight != null) Destroy(Instantiate(PariticleRight!, transform.position, Quaternion.Identity), 1f);
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlaySingle(ClipRight);
        NotificationCenter.DefaultCenter().PostNotification(this, "TestA63ObjectEmmiter_Add");
        Destroy(gameObject, GoneAfter);
    }
}
