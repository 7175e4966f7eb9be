namespace Quorvane.MiniGames.Basketball;

/// <summary>
/// The basketball: each tap kicks it up and to one side, gravity and an extra push bring it back,
/// and it wraps around the left and right edges. Its contacts decide the kind of basket: a swish
/// (nothing but walls touched since the last basket), a bank shot (off the backboard) or a buzzer
/// shot (after the shot clock ran out), each a special basket of the streak; anything else is a
/// plain point that ends the streak. From the third special basket in a row the ball is on fire.
/// </summary>
public class ShotGameBasketball : Behaviour
{
    public const string BallName = "篮球", FireName = "火";
    public const string BasketTag = "Basket", BackboardTag = "Backboard", WallTag = "Wall", EmptyballTag = "Emptyball";

    /// <summary>The shot clock has run out: a basket now is a buzzer shot.</summary>
    public static bool _isSentryball;

    static ShotGameBasketball() => StaticState.Register(() => _isSentryball = false);

    public float _ballXForce = 150f, _ballYForce = 700f;
    public float _ballPosXMin = -5f, _ballPosXMax = 5f;
    public float _ballPosXNow;
    public Rigidbody2D? _ballrb;
    public bool _isBackboard;
    public bool _isEmptyball = true;
    /// <summary>The ring of the hoop last scored in.</summary>
    public GameObject? _Basket;
    public ParticleSystem? _texiao;
    public int _texiaoindex;
    public bool _isballStart = true;

    /// <summary>A physics step has moved the ball since it last wrapped; until then it may not wrap again.</summary>
    bool _movedSinceWrap = true;

    protected override void Awake()
    {
        // a game over leaves the flag set; a new game's first basket is no buzzer shot
        _isSentryball = false;
    }

    protected override void Start()
    {
        _ballrb = GetComponent<Rigidbody2D>();
        var fire = transform.Find(FireName);
        _texiao = fire == null ? null : fire!.GetComponent<ParticleSystem>();
    }

    protected override void FixedUpdate() => _movedSinceWrap = true;

    protected override void Update()
    {
        var p = transform.position;
        if (p.Y > -4.2f && Time.timeScale != 0f && _ballrb != null) _ballrb!.AddForce(new Vector2(0, -10f));
        Wrap(p);
        if (_isballStart && Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject()) Kick();
    }

    /// <summary>Past an edge the ball comes in at the other one; once per physics step, so it is not thrown back before it moved.</summary>
    void Wrap(Vector3 p)
    {
        _ballPosXNow = p.X;
        if (!_movedSinceWrap) return;
        float x;
        if (p.X <= _ballPosXMin) x = _ballPosXMax;
        else if (p.X >= _ballPosXMax + 0.1f) x = _ballPosXMin;
        else return;
        transform.position = new Vector3(x, p.Y, p.Z);
        _ballPosXNow = x;
        _movedSinceWrap = false;
    }

    /// <summary>A tap: the ball stops and is kicked afresh.</summary>
    public void Kick()
    {
        AudioManager.Instance.PlayEffect("点击屏幕", false);
        if (_ballrb == null) return;
        _ballrb!.velocity = Vector2.Zero;
        _ballrb.AddForce(new Vector2(_ballXForce, _ballYForce));
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.CompareTag(BasketTag))
        {
            var hoop = collision.transform.parent;
            if (hoop != null && _ballrb != null)
            {
                float vy = _ballrb!.velocity.Y;
                hoop!.TweenPunchRotation(new Vector3(0, 0, vy), 0.5f, 10, 1f)
                    .OnComplete(() => { if (hoop) hoop.TweenRotate(Vector3.Zero, 0.5f); });
            }
        }
        if (!other.CompareTag(WallTag)) _isEmptyball = false;
        _isBackboard = other.CompareTag(BackboardTag);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(EmptyballTag)) { _isEmptyball = true; return; }
        if (!other.CompareTag(BasketTag) || _ballrb == null || _ballrb!.velocity.Y >= 0f) return;
        var manager = ShotGameManager.Instance;
        if (_isSentryball)
        {
            Push(-200f);
            Log.Info("压哨球");
            AddTexiaoIndex();
            { if (manager != null) manager!.CreateBallUI(2); }
        }
        var cam = Camera.main;
        if (_isBackboard)
        {
            Push(-200f);
            Log.Info("擦板球");
            AddTexiaoIndex();
            { if (manager != null) manager!.CreateBallUI(1); }
            if (cam != null) cam!.TweenShakePosition(0.5f, 0.6f, 10, 90f, true);
        }
        else if (_isEmptyball)
        {
            Push(-200f);
            Log.Info("空心球");
            AddTexiaoIndex();
            { if (manager != null) manager!.CreateBallUI(0); }
            if (cam != null)
            {
                cam!.TweenShakePosition(0.3f, 1f, 10, 90f, true);
                cam.TweenOrthoSize(4f, 0.1f).OnComplete(OnDOOrthoSize);
            }
            Time.timeScale = 0.4f;
        }
        else
        {
            Push(-300f);
            if (manager != null) manager!.AddMark(1);
            Log.Info("进球了");
            StopTexiao();
            if (cam != null) cam!.TweenOrthoSize(4.5f, 0.2f).OnComplete(OnDOOrthoSize);
        }
        TouchBasket(other.gameObject);
        // a hoop scores once
        other.enabled = false;
    }

    void Push(float y) { if (_ballrb != null) _ballrb!.AddForce(new Vector2(0, y)); }

    /// <summary>The zoom of a basket ends: normal speed, and the camera eases back out.</summary>
    public void OnDOOrthoSize()
    {
        Time.timeScale = 1f;
        var cam = Camera.main;
        if (cam != null) cam!.TweenOrthoSize(5f, 0.2f);
    }

    /// <summary>A basket in this ring: the clock refills, the kick turns round and the next hoop comes on the other side.</summary>
    public void TouchBasket(GameObject basket)
    {
        AudioManager.Instance.PlayEffect("篮网", false);
        if (NormalProgress.Instance != null) NormalProgress.Instance!.SetProgress();
        if (_Basket == null) _Basket = basket;
        _isEmptyball = true;
        _ballXForce = -_ballXForce;
        if (ShotGameManager.Instance != null) ShotGameManager.Instance!.CreateBasket(-1);
        WaitToDoSomething.Instance.WaitForTimeToDo(0.5f, () =>
        {
            // a new game or the way home in that half second leaves nothing to clear
            if (this == null || _Basket == null) return;
            var board = _Basket!.transform.parent;
            var hoop = board == null ? null : board!.parent;
            if (hoop == null) return;
            hoop!.TweenMoveX(_ballXForce / -10f, 0.2f).OnComplete(() => { if (hoop) Destroy(hoop.gameObject); });
        });
    }

    /// <summary>Switches the solid box of the ring last scored in, while that hoop is still there.</summary>
    public void SetBasketBoxCollider(bool b) => ShotGameManager.SetRingBox(_Basket, b);

    public void StopTexiao()
    {
        _texiaoindex = 0;
        if (_texiao != null) _texiao!.Stop();
    }

    public void AddTexiaoIndex()
    {
        _texiaoindex += 1;
        if (_texiaoindex >= 3 && _texiao != null && !_texiao!.isPlaying) _texiao.Play();
    }

    public void SetIsBallStart(bool b) => _isballStart = b;

    public void DesBasket()
    {
        if (_Basket == null) return;
        var board = _Basket!.transform.parent;
        if (board != null) Destroy(board!.gameObject);
    }

    /// <summary>The ball of the running game.</summary>
    public static ShotGameBasketball? Find()
    {
        var go = GameObject.Find(BallName);
        return go == null ? null : go!.GetComponent<ShotGameBasketball>();
    }
}
