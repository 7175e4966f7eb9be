namespace Quorvane.MiniGames.Harvest;

/// <summary>
/// An arrow in flight on its own ballistic path, stepped with the physics: it cuts ropes, sticks
/// in the ground, in wood and in fruit, bursts bubbles (moving the bow or turning the arrow) and
/// fades out 1.5 s after its first touch.
/// </summary>
public class HarvestingFruitArrow : Behaviour
{
    public const string Ground = "Ground", Bubble = "Bubble", Wood = "wood", Fruit = "Fruit", Rope = "Regatta", ArrowTag = "Respawn";
    public const float RadToDeg = 57.29578f;

    public float Power = 10f;
    public float Angle = 45f;
    public float Gravity = -10f;
    public GameObject? _texiao;
    public GameObject? _texiao1;
    public Vector2 MoveSpeed;
    public Vector2 GritySpeed = Vector2.Zero;
    public float dTime;
    public bool _isPower = true;
    public Vector3 currentAngle = Vector3.Zero;

    bool _fading;

    protected override void Start()
    {
        float a = Angle / RadToDeg;
        MoveSpeed = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Power;
        Turn();
    }

    /// <summary>Aims the arrow before its first frame; beyond ±90 degrees it is mirrored to point left.</summary>
    public void SetAngleAndPower(float angle, float power)
    {
        Angle = angle;
        if (MathF.Abs(angle) > 90f) transform.localScale = new Vector3(-1, 1, 1);
        Power = power;
    }

    protected override void FixedUpdate()
    {
        if (Time.timeScale == 0f || !_isPower) return;
        float step = Time.fixedDeltaTime;
        dTime += step;
        GritySpeed.Y = Gravity * dTime;
        var v = MoveSpeed + GritySpeed;
        transform.position += new Vector3(v * step, 0);
        Turn();
    }

    void Turn()
    {
        var v = MoveSpeed + GritySpeed;
        float z = MathF.Atan(v.Y / v.X) * RadToDeg;
        // a path with no speed at all keeps the heading it had
        if (!float.IsFinite(z)) return;
        currentAngle.Z = z;
        transform.localEulerAngles = currentAngle;
    }

    // Our arrows carry a trigger collider on a kinematic body, so every touch comes here: a solid
    // collider is what would be a collision, a trigger is a trigger.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !_isPower) return;
        if (other.isTrigger) TriggerContact(other);
        else SolidContact(other);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => SolidContact(collision.collider);

    void SolidContact(Collider2D other)
    {
        if (!_isPower) return;
        var go = other.gameObject;
        switch (go.tag)
        {
            case Ground:
                Effect("射中1");
                Stop();
                FadeLater();
                break;
            case Bubble:
                BurstBubble(go);
                Effect("泡泡");
                transform.localScale = Vector3.One;
                SetAngleAndPower(go.transform.eulerAngles.Z, 20f);
                var copy = Instantiate(gameObject, go.transform.position, Quaternion.Identity, Quiver());
                var arrow = copy.GetComponent<HarvestingFruitArrow>()!;
                arrow.transform.localScale = transform.localScale;
                arrow.Restart(Angle, Power);
                Destroy(go);
                FadeLater();
                break;
            case Wood:
                Effect("射中1");
                Stop();
                var body = other.attachedRigidbody;
                if (body != null) body!.AddForce(-transform.position.XY() * 50f);
                transform.SetParent(go.transform, true);
                FadeLater();
                break;
        }
    }

    void TriggerContact(Collider2D other)
    {
        var go = other.gameObject;
        switch (go.tag)
        {
            case Fruit:
                Effect("射中1");
                if (_texiao != null)
                {
                    var mark = Instantiate(_texiao!, go.transform.position, Quaternion.Identity);
                    mark.transform.SetParent(go.transform, true);
                    var ps = mark.GetComponent<ParticleSystem>();
                    if (ps != null) ps!.Play();
                }
                Stop();
                transform.SetParent(go.transform.parent, true);
                FadeLater();
                break;
            case Rope:
                Effect("割开");
                var parent = go.transform.parent;
                var joint = parent != null ? parent!.GetComponent<DistanceJoint2D>() : null;
                if (joint != null) joint!.enabled = false;
                var manager = HarvestingFruitManager.Instance;
                if (manager != null) manager!.SetBasket(go.transform.position.X);
                FadeLater();
                break;
            case Bubble:
                BurstBubble(go);
                Effect("泡泡");
                var m = HarvestingFruitManager.Instance;
                if (m != null) m!.Bubble(go.transform.position);
                Destroy(go);
                break;
        }
    }

    /// <summary>A fresh flight from where the arrow now is.</summary>
    void Restart(float angle, float power)
    {
        Angle = angle;
        Power = power;
        dTime = 0;
        GritySpeed = Vector2.Zero;
        _isPower = true;
        _fading = false;
        CancelInvoke(nameof(DesSelf));
        // started before its first frame: Start sets the speed from the new angle and power
    }

    Transform? Quiver()
    {
        var q = GameObject.Find(HarvestingFruitManager.QuiverName);
        return q != null ? q!.transform : transform.parent;
    }

    void BurstBubble(GameObject bubble)
    {
        // a burst bubble touches nothing more, even before it is gone at the end of the frame
        foreach (var c in bubble.GetComponents<Collider2D>()) c.enabled = false;
        if (_texiao1 == null) return;
        var burst = Instantiate(_texiao1!, bubble.transform.position, Quaternion.Identity);
        var ps = burst.GetComponent<ParticleSystem>();
        if (ps != null) ps!.Play();
    }

    void Stop()
    {
        _isPower = false;
        var body = GetComponent<Rigidbody2D>();
        var box = GetComponent<BoxCollider2D>();
        if (box != null) Destroy(box);
        if (body != null) Destroy(body);
    }

    void FadeLater()
    {
        if (_fading) return;
        _fading = true;
        Invoke(nameof(DesSelf), 1.5f);
    }

    /// <summary>Fades the arrow's picture out, then the arrow goes.</summary>
    public void DesSelf()
    {
        var look = transform.childCount > 0 ? transform.GetChild(0).GetComponent<SpriteRenderer>() : null;
        if (look == null) { Destroy(gameObject); return; }
        look!.TweenFade(0.1f, 0.5f).OnComplete(() => Destroy(gameObject));
    }

    static void Effect(string name) => AudioManager.Instance.PlayEffect(name, false);
}
