using Quorvane.MiniGames.Dodge;

namespace Quorvane.Content;

/// <summary>Greys a bomb while it cannot hurt (its collider off), so a child sees when it is safe to pass.</summary>
public sealed class DodgeBombLook : Behaviour
{
    static readonly Color Harmless = new(0.62f, 0.64f, 0.72f, 1f);
    BoxCollider2D? _box;
    SpriteRenderer? _body;

    protected override void Start()
    {
        _box = GetComponent<BoxCollider2D>();
        var look = GetComponentInChildren<SkeletonAnimation>();
        _body = look == null ? null : look!.FindPart("块主体");
    }

    protected override void LateUpdate()
    {
        if (_box == null || _body == null) return;
        var tint = _box!.enabled ? Color.White : Harmless;
        _body!.color = tint.WithAlpha(_body.color.A);
    }
}

/// <summary>A hint that bobs until the child first presses, then goes.</summary>
public sealed class DodgeHint : Behaviour
{
    Vector3 _home;

    protected override void Start() => _home = transform.localPosition;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) { gameObject.SetActive(false); return; }
        transform.localPosition = _home + new Vector3(0, -0.25f * MathF.Abs(MathF.Sin(Time.time * 3f)), 0);
    }
}

/// <summary>
/// Draws the versus intro from the animation the skeleton plays: the ninja slides in from the left,
/// the level's enemy from the right, and the "VS" burst pops up between them.
/// </summary>
public sealed class DodgeVersusLook : Behaviour
{
    public SkeletonAnimation? skeleton;
    public Transform? ninja, burst;
    /// <summary>The enemy shown for each versus animation.</summary>
    public Transform? robot, bomb, target;
    public const float Near = 3.4f, Far = 12f;

    protected override void LateUpdate()
    {
        var e = skeleton == null ? null : skeleton!.GetCurrent(0);
        if (e == null) return;
        float t = e.animationEnd > 0 ? Math.Clamp(e.trackTime / e.animationEnd, 0f, 1f) : 1f;
        var enemy = e.animationName switch
        {
            "NinjiaVsCatRobot" => robot,
            "NinJiaVsBomb" => bomb,
            _ => target,
        };
        foreach (var x in new[] { robot, bomb, target })
            if (x != null) x!.gameObject.SetActive(x == enemy);
        float slide = 1f - MathF.Pow(1f - Math.Clamp(t / 0.3f, 0f, 1f), 3f);
        if (ninja != null) ninja!.localPosition = new Vector3(-Far + (Far - Near) * slide, 0, 0);
        if (enemy != null) enemy!.localPosition = new Vector3(Far - (Far - Near) * slide, 0, 0);
        if (burst != null)
        {
            float pop = Math.Clamp((t - 0.25f) / 0.15f, 0f, 1f);
            float s = pop < 1f ? pop * 1.2f : 1f + 0.06f * MathF.Sin(t * 40f);
            burst!.localScale = new Vector3(s, s, 1);
        }
    }
}

/// <summary>Draws the ready prompt from its animation: "Ready?" grows in, then "Go!".</summary>
public sealed class DodgeReadyLook : Behaviour
{
    public SkeletonAnimation? skeleton;
    public Transform? ready, go;

    protected override void LateUpdate()
    {
        var e = skeleton == null ? null : skeleton!.GetCurrent(0);
        if (e == null) return;
        float t = e.animationEnd > 0 ? Math.Clamp(e.trackTime / e.animationEnd, 0f, 1f) : 1f;
        bool first = t < 0.55f;
        if (ready != null) { ready!.gameObject.SetActive(first); Pop(ready, t / 0.55f); }
        if (go != null) { go!.gameObject.SetActive(!first); Pop(go, (t - 0.55f) / 0.45f); }
    }

    static void Pop(Transform x, float k)
    {
        k = Math.Clamp(k, 0f, 1f);
        float s = k < 0.3f ? 0.4f + 2.4f * k : 1.12f - 0.12f * Math.Min(1f, (k - 0.3f) / 0.2f);
        x.localScale = new Vector3(s, s, 1);
    }
}
