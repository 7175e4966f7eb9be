namespace Quorvane.MiniGames.Basketball;

/// <summary>
/// The shot clock: a bar that refills with every basket and runs down faster as the score grows.
/// When it runs out the game turns to slow motion for a last buzzer shot, and once the ball has
/// then fallen out of the field the game is over.
/// </summary>
public class NormalProgress : Behaviour
{
    public static NormalProgress? Instance;

    static NormalProgress() => StaticState.Register(() => Instance = null);

    public float Speed = 5f;
    /// <summary>The clock factor by score: 0.6, 0.8 or 1.</summary>
    public float _speed = 0.6f;
    public float MaxProgress = 100f;
    public Image? _img;
    /// <summary>The shade over the game while time is up and behind the pause panel; its group's alpha is its opacity.</summary>
    public Image? _mask;
    public float _curProgress = 0.1f;
    public float _targetProgress;
    public bool _isStart;
    public bool _iscurProgress = true;
    public bool _isAudio = true;
    public GameObject? _basketball;

    /// <summary>The whole bar the sprite is cut from.</summary>
    Texture2D? _barTexture;
    /// <summary>The ball fell out while time was up; the game over is told once for that fall.</summary>
    bool _overThisFall;

    protected override void Awake()
    {
        Instance = this;
        if (_img != null && _img!.sprite != null) _barTexture = _img.sprite!.texture;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => _basketball = GameObject.Find(ShotGameBasketball.BallName);

    ShotGameBasketball? Ball => _basketball == null ? null : _basketball!.GetComponent<ShotGameBasketball>();

    protected override void Update()
    {
        if (!_isStart) return;
        var ball = Ball;
        if (_curProgress > 0.15f)
        {
            _curProgress -= Time.deltaTime * Speed * _speed;
            ResetTexture();
            if (_iscurProgress) return;
            // the first frame after a refill leaves the time-up state
            _isAudio = true;
            ShotGameBasketball._isSentryball = false;
            _iscurProgress = true;
            Time.timeScale = 1f;
            Shade(false, 0f, 0.2f);
            return;
        }

        _curProgress = 0.1f;
        if (_iscurProgress)
        {
            if (ball != null) ball!._isballStart = false;
            ShotGameBasketball._isSentryball = true;
            Shade(true, 0.8f, 0.5f);
            Time.timeScale = 0.4f;
            if (_isAudio)
            {
                _isAudio = false;
                AudioManager.Instance.PlayEffect("时间到", false);
            }
        }
        if (_overThisFall || _basketball == null || _basketball!.transform.position.Y > -4f) return;

        // the game is over: told once, not again every frame the ball lies low
        _overThisFall = true;
        _isAudio = true;
        if (ball != null)
        {
            ball!.SetBasketBoxCollider(false);
            ball.StopTexiao();
        }
        Time.timeScale = 1f;
        _iscurProgress = false;
        if (ShotGameManager.Instance != null)
        {
            ShotGameManager.Instance!.SetSuspendbtn(false);
            ShotGameManager.Instance.SetAgainBtn(true);
        }
    }

    /// <summary>Refills and starts the clock; taps, the hoop and the pause toggle work again.</summary>
    public void SetProgress()
    {
        _iscurProgress = false;
        _overThisFall = false;
        var ball = Ball ?? ShotGameBasketball.Find();
        if (ball != null)
        {
            ball!._isballStart = true;
            ball.SetBasketBoxCollider(true);
        }
        if (ShotGameManager.Instance != null) ShotGameManager.Instance!.SetSuspendbtn(true);
        _targetProgress = _curProgress = MaxProgress;
        _isStart = true;
    }

    /// <summary>The pause panel's shade, shown or hidden.</summary>
    public void Setballrb(bool b) => Shade(b, 1f, 0.1f);

    /// <summary>The opacity the shade is heading for (0: hidden).</summary>
    float _shadeTarget;

    void Shade(bool show, float alpha, float seconds)
    {
        if (_mask == null) return;
        float target = show ? alpha : 0f;
        if (target == _shadeTarget && _mask!.gameObject.activeSelf == show) return;
        _shadeTarget = target;
        if (show) _mask!.gameObject.SetActive(true);
        var group = _mask!.GetComponent<CanvasGroup>();
        if (group == null) { _mask.gameObject.SetActive(show); return; }
        group!.TweenKill();
        // real time: the pause panel's shade comes in while the game stands still
        var fade = group.TweenFade(target, seconds).SetUpdate(true);
        if (!show) fade.OnComplete(() => { if (_mask != null && _shadeTarget == 0f) _mask!.gameObject.SetActive(false); });
    }

    /// <summary>Cuts the bar from the bottom of its picture, as tall as the clock is full.</summary>
    public void ResetTexture()
    {
        if (_img == null || _barTexture == null) return;
        int W = _barTexture!.width, H = _barTexture.height;
        float h = MaxProgress > 0f ? H * _curProgress / MaxProgress : 1f;
        if (!(h > 0f)) h = 1f;
        h = MathF.Min(h, H);
        float w = W > 0 ? W : 1f;
        _img!.sprite = Sprite.Create(_barTexture, new Rect(0, H - h, w, h), new Vector2(0.5f, 0.5f), 100f);
        _img.SetNativeSize();
    }
}
