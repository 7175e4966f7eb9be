/*
 * Turns the finger into movement or laser shots and enemy contact into lost hit points. Update
 * picks the input path by _levelindex: MouseClick and Move work out a target in _point and MoveTo
 * glides there, while Laser aims and Shoot casts the ray. OnTriggerEnter2D handles damage and, on
 * death, clears _isStart, which shuts off both input and further hits. The failure then goes
 * through OnAgainUI to DodgeGameUI, which decides between the continue dialog and the lose panel.
 */
namespace Quorvane.MiniGames.Dodge;

/// <summary>
/// The ninja of a dodge level. Kind 1 runs left and right along its line and kind 2 moves freely in
/// a box, both dragged by the finger; kind 3 stands and shoots a laser away from where the finger
/// presses below it, like a slingshot. Enemies hurt it by touching it; with no hit points left it dies.
/// </summary>
public class DodgeGamePlayer : Behaviour
{
    public const string EnemyTag = "Enemy1";
    /// <summary>
    /// Each Back value lies 0.1 inside its limit, so a player sent there no longer trips the limit
    /// check.
    /// </summary>
    public const float XBound = 4.5f, XBack = 4.4f, YLow = -2.5f, YLowBack = -2.4f, YHigh = 1.8f, YHighBack = 1.7f;

    public float _speed = 10f;
    /// <summary>
    /// The local height at Start, which kind 1 holds for the whole level.
    /// </summary>
    public float _selfY;
    public bool _isStart = true;
    /// <summary>1: runs along its line; 2: moves in a box; 3: shoots the laser.</summary>
    public int _levelindex = 1;
    public Vector2 _startPos;
    public Vector2 _point;
    public SkeletonAnimation? _playerDB;
    public GameObject? _lineRederer;
    public GameObject? _texiao, _selftexiao;
    public int _hp = 1;

    Tweener? _move;

    protected override void Start()
    {
        _selfY = transform.localPosition.Y;
        _playerDB = transform.childCount > 0 ? transform.GetChild(0).GetComponent<SkeletonAnimation>() : null;
    }

    /// <summary>
    /// The shield is the second child and the skeleton the first, so the order of the children in
    /// the scene matters.
    /// </summary>
    GameObject? Shield => transform.childCount > 1 ? transform.GetChild(1).gameObject : null;

    void Play(string animation, bool loop)
    {
        if (_playerDB != null) _playerDB!.SetAnimation(0, animation, loop);
    }

    protected override void Update()
    {
        if (Time.timeScale == 0f || !_isStart) return;
        if (_levelindex == 1 || _levelindex == 2) MouseClick();
        else if (_levelindex == 3) Laser();
    }

    static Vector2 PointerWorld()
    {
        var cam = Camera.main;
        var m = Input.mousePosition;
        // Without a main camera the raw screen position is returned, in pixels and not world
        // units.
        return cam == null ? new Vector2(m.X, m.Y) : cam!.ScreenToWorldPoint(m).XY();
    }

    /// <summary>
    /// A press stores the finger's place, holding drags, and the release settles the player. Move
    /// may leave _point beyond the limits, so the release draws it in first: an X of 5.2 becomes
    /// 4.4.
    /// </summary>
    public void MouseClick()
    {
        if (Input.GetMouseButtonDown(0))
        {
            Play("Run", true);
            _startPos = PointerWorld();
        }
        else if (Input.GetMouseButton(0))
        {
            Move();
        }
        else if (Input.GetMouseButtonUp(0))
        {
            Play("Idle", true);
            if (_levelindex == 1)
            {
                if (_point.X < -XBound) _point = new Vector2(-XBack, _selfY);
                else if (_point.X > XBound) _point = new Vector2(XBack, _selfY);
            }
            else
            {
                if (_point.Y < YLow) _point.Y = YLowBack;
                else if (_point.Y > YHigh) _point.Y = YHighBack;
                if (_point.X < -XBound) _point.X = -XBack;
                else if (_point.X > XBound) _point.X = XBack;
            }
            MoveTo(0.5f);
        }
    }

    public void Move()
    {
        var p = PointerWorld();
        var d = p - _startPos;
        // Steps of 0.04 or less keep the present facing, so a trembling finger does not make the
        // ninja turn back and forth.
        if (d.X > 0.04f) transform.TweenScale(new Vector3(-1, 1, 1), 0.05f);
        else if (d.X < -0.04f) transform.TweenScale(new Vector3(1, 1, 1), 0.05f);
        // Storing the place on each call makes d the finger's step since the last frame, not since
        // the press. With _speed 10, a step of 0.1 puts the target 1 unit ahead of the player.
        _startPos = p;
        var here = transform.localPosition;
        _point = new Vector2(here.X, here.Y) + d * _speed;
        switch (_levelindex)
        {
            case 1:
                _point.Y = _selfY;
                // The limits are tested against where the player is, not against the new target,
                // so a drag can carry it slightly over the line before it is sent back.
                if (here.X < -XBound) _point = new Vector2(-XBack, _selfY);
                else if (here.X > XBound) _point = new Vector2(XBack, _selfY);
                break;
            case 2:
                if (here.X < -XBound) _point.X = -XBack;
                else if (here.X > XBound) _point.X = XBack;
                if (here.Y < YLow) _point.Y = YLowBack;
                else if (here.Y > YHigh) _point.Y = YHighBack;
                break;
            case 3:
                _point.Y = _selfY;
                break;
        }
        MoveTo(0.4f);
    }

    void MoveTo(float seconds)
    {
        // the newest target replaces the move under way
        _move?.Kill();
        _move = transform.TweenLocalMove(new Vector3(_point, transform.localPosition.Z), seconds);
    }

    void Laser()
    {
        if (Input.GetMouseButtonDown(0))
        {
            AudioManager.Instance.PlayEffect("razar", false);
            var p = PointerWorld();
            var from = transform.position.XY();
            // Aiming is reversed: with the player at (0, 0) and the finger at (1, -2) the shot
            // goes along (-1, 2), up and to the left. A press level with the player or above it
            // only plays the sound.
            if (p.Y < from.Y) Shoot(from, from - p);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            Play("IdleBack", true);
        }
    }

    void Shoot(Vector2 from, Vector2 direction)
    {
        Play("Shoot", false);
        // Normalizing a vector of almost no length would give no usable direction, so such a shot
        // goes straight up.
        if (direction.LengthSquared() < 1e-8f) direction = Vector2.UnitY;
        direction = Vector2.Normalize(direction);
        // the ray starts inside the player's own collider: it looks past it
        var hit = Physics2D.Raycast(from, direction, float.PositiveInfinity, Physics2D.DefaultRaycastLayers, gameObject);
        // A miss still needs an end for the line, so it is drawn to the border of the view.
        Vector2 end = hit ? hit.point : ViewEdge(from, direction);
        if (_lineRederer != null)
        {
            var line = Instantiate(_lineRederer!);
            var lr = line.GetComponent<LineRenderer>();
            if (lr != null)
            {
                lr!.positionCount = 2;
                lr.SetPosition(0, new Vector3(from, 0));
                lr.SetPosition(1, new Vector3(end, 0));
            }
        }
        // A miss ends here with only the line; the spark and the damage need something that was
        // struck.
        if (!hit) return;
        if (_texiao != null)
        {
            var spark = Instantiate(_texiao!, new Vector3(end, -1f), Quaternion.Identity);
            var ps = spark.GetComponent<ParticleSystem>();
            if (ps != null) ps!.Play();
        }
        if (hit.collider!.CompareTag(EnemyTag))
        {
            var target = hit.collider.GetComponent<DodgeGameEnemy3>();
            // This also cancels the target's pending warning or strike.
            if (target != null) target!.Shoot();
            AudioManager.Instance.PlayEffect("explode", false);
        }
    }

    /// <summary>Where a ray from inside the view leaves it.</summary>
    static Vector2 ViewEdge(Vector2 from, Vector2 direction)
    {
        var cam = Camera.main;
        var centre = cam == null ? Vector2.Zero : cam!.transform.position.XY();
        // With no camera, a view 5 units high each way at 16:9 is assumed, about 8.89 to each
        // side.
        var half = cam == null ? new Vector2(5f * 16f / 9f, 5f) : cam.HalfExtents;
        // t is the distance to the nearest border the ray heads for. From (0, -2) straight up, in
        // a view centred on zero with half height 5, t = (5 + 2) / 1 = 7 and the end is (0, 5).
        float t = float.PositiveInfinity;
        if (direction.X > 0) t = MathF.Min(t, (centre.X + half.X - from.X) / direction.X);
        if (direction.X < 0) t = MathF.Min(t, (centre.X - half.X - from.X) / direction.X);
        if (direction.Y > 0) t = MathF.Min(t, (centre.Y + half.Y - from.Y) / direction.Y);
        if (direction.Y < 0) t = MathF.Min(t, (centre.Y - half.Y - from.Y) / direction.Y);
        // With no border ahead, or one already behind the start, the line shrinks to its starting
        // point.
        if (!float.IsFinite(t) || t < 0) t = 0;
        return from + direction * t;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // a dead ninja feels nothing more: two enemies at once end the level once
        if (!_isStart || other == null || !other.CompareTag(EnemyTag)) return;
        _hp -= 1;
        var shield = Shield;
        if (shield != null) shield!.SetActive(false);
        // After SetPlayerContinue the first touch takes 2 to 1 and costs only the shield; the next
        // one kills.
        if (_hp > 0) return;
        Log.Info("失败");
        AudioManager.Instance.PlayEffect("explode", false);
        var own = GetComponent<CircleCollider2D>();
        if (own != null) own!.enabled = false;
        // Cleared before the failure is reported, so no drag, shot or touch counts while the death
        // animation plays.
        _isStart = false;
        var die = _playerDB == null ? null : _playerDB!.SetAnimation(0, "Die", false);
        // The failure waits for the end of the animation; without a skeleton it is reported at
        // once.
        if (die != null) die.Complete += n => OnAgainUI(n, null);
        else OnAgainUI("complete", null);
        if (_selftexiao != null)
        {
            var fx = Instantiate(_selftexiao!, transform.position, Quaternion.Identity);
            var ps = fx.GetComponent<ParticleSystem>();
            if (ps != null) ps!.Play();
        }
    }

    public void OnAgainUI(string type, object? eventObject)
    {
        var ui = DodgeGameUI.Find();
        if (ui != null) ui!.SetAgainUI();
    }

    /// <summary>After a continue, and at each lost life of a target level: two hit points and the shield.</summary>
    public void SetPlayerContinue()
    {
        // Set and not added, so repeated calls never build up more than two hit points.
        _hp = 2;
        var shield = Shield;
        if (shield != null) shield!.SetActive(true);
    }

    /// <summary>Hides the shield; the hit points stay.</summary>
    public void ReduceHp()
    {
        // DodgeGameUI calls this at a strike on the player that the manager's SetPlayerContinue
        // returns.
        var shield = Shield;
        if (shield != null) shield!.SetActive(false);
    }
}
