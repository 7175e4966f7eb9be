using System.Globalization;
using Quorvane.MiniGames.Continue;

namespace Quorvane.MiniGames.Basketball;

/// <summary>
/// Runs the basketball game "ShotGame": the hoops that slide in on alternating sides, the score
/// with its streak bonus and the stored best score, the banners of the special baskets, the car
/// in the background, the pause panel, the game over with its one continue offer, and the fail
/// screen with the rolling final score.
/// </summary>
public class ShotGameManager : Behaviour
{
    public const string SceneName = "ShotGame", RecordKey = "HighestRecord";
    public const string BoardName = "篮板 2", RingName = "篮筐";

    public static ShotGameManager? Instance;

    static ShotGameManager() => StaticState.Register(() => Instance = null);

    // ---- play ----
    public GameObject? _basket;
    public int X = 1;
    /// <summary>The ring of the newest hoop.</summary>
    public GameObject? _Basket;
    /// <summary>The banners: [0] swish, [1] bank shot, [2] buzzer shot.</summary>
    public GameObject?[] _ballUI = new GameObject?[3];
    public Text? _marktext;
    public int _mark;
    public Text? _TexiaoMarkUI;
    public int _TexiaoMark;
    public int _highestrecord;
    public bool _againbool;
    public ParticleSystem? _texiao;
    public GameObject? _car;
    public float _cartime;

    // ---- pause, fail screen, continue ----
    /// <summary>[0] the pause toggle, [1] resume, [2] home.</summary>
    public Button?[] _suspendbtn = new Button?[3];
    public GameObject? _suspendUI;
    public bool _issuspend = true;
    public bool _ISsuspend = true;
    public Button? _againbtn, _continuebtn, _returnbtn;
    public GameObject? _failUI;
    /// <summary>[0] slides back when the game goes on from the fail screen, [1] shows the best score.</summary>
    public Text?[] _record = new Text?[2];
    public bool _watchVideoContinue;
    public int _watchvideocontinue;

    /// <summary>The game's one video offer has been made.</summary>
    public bool VideoOffered { get; private set; }
    /// <summary>The fail screen is up.</summary>
    public bool FailShown { get; private set; }

    /// <summary>Where a banner waits, left of the view, before it sweeps across.</summary>
    public const float BannerOut = -1400f, BannerGone = 1442f;

    protected override void Awake()
    {
        Instance = this;
        WatchVideoContinue.RegisterGame(WatchVideoContinue.Shot, new ContinueHooks(ContinueRefused, ContinueResumed));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The failure hook of the continue dialog: a second failure, the fail screen.</summary>
    static void ContinueRefused()
    {
        if (Instance != null) Instance!.SetAgainBtn(true);
    }

    /// <summary>The resume hook: the clock refills and play goes on with the same score; a fail screen that was up goes.</summary>
    static void ContinueResumed(int _)
    {
        var me = Instance;
        if (me == null || NormalProgress.Instance == null) { Log.Warning("ShotGameManager: the basketball game is gone; nothing to resume"); return; }
        if (me!.FailShown) me.LeaveFailScreen();
        NormalProgress.Instance!.SetProgress();
    }

    protected override void Start()
    {
        Time.fixedDeltaTime = 0.02f;
        AudioManager.Instance.PlayBGM("BGM_2");
        _highestrecord = Prefs.GetInt(RecordKey, 0);
        CreateBasket(1);

        Listen(Suspend(0), OnSuspendBtn0Click);
        Listen(Suspend(1), () =>
        {
            ShotGameBasketball._isSentryball = false;
            Time.timeScale = 1f;
            OnSuspendBtn0Click();
        });
        Listen(Suspend(2), GoHome);
        Listen(_returnbtn, GoHome);
        Listen(_againbtn, () =>
        {
            ShotGameBasketball._isSentryball = false;
            Time.timeScale = 1f;
            SceneManager.LoadScene(SceneName);
        });
        Listen(_continuebtn, OnContinueBtnClick);
    }

    static void Listen(Button? b, Action a)
    {
        if (b != null) b!.onClick.AddListener(a);
    }

    Button? Suspend(int i) => i < _suspendbtn.Length ? _suspendbtn[i] : null;

    static void GoHome()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene("Home");
    }

    // ---- hoops and score ----

    /// <summary>Places a new hoop on side <see cref="X"/> · a; it slides in from beyond the edge.</summary>
    public void CreateBasket(int a)
    {
        X *= a;
        float y = Rng.Range(-1f, 2.5f);
        if (_basket == null) { Log.Error("ShotGameManager: there is no hoop to place"); return; }
        var hoop = Instantiate(_basket!);
        var board = hoop.transform.Find(BoardName);
        var ring = board == null ? null : board!.Find(RingName);
        if (ring == null) Log.Warning($"ShotGameManager: the hoop has no {BoardName}/{RingName}");
        _Basket = ring == null ? null : ring!.gameObject;
        hoop.transform.position = new Vector3(10f * X, y, hoop.transform.position.Z);
        var s = hoop.transform.localScale;
        hoop.transform.localScale = new Vector3(s.X * X, s.Y, s.Z);
        hoop.transform.TweenMoveX(5f * X, 1.5f);
    }

    /// <summary>A special basket of a kind (0 swish, 1 bank shot, 2 buzzer shot): the streak grows and scores one more than its length.</summary>
    public void CreateBallUI(int index)
    {
        _TexiaoMark += 1;
        StreakLabel(true, (_TexiaoMark + 1).ToString(CultureInfo.InvariantCulture));
        AddMark(_TexiaoMark + 1);
        var banner = index >= 0 && index < _ballUI.Length ? _ballUI[index] : null;
        if (banner == null) return;
        var t = banner!.transform;
        t.TweenKill();
        var p = t.localPosition;
        t.localPosition = new Vector3(BannerOut, p.Y, p.Z);
        t.TweenLocalMoveX(0f, 0.5f);
        t.TweenLocalMoveX(BannerGone, 0.5f).SetDelay(1f);
    }

    void StreakLabel(bool shown, string text)
    {
        if (_TexiaoMarkUI == null) return;
        _TexiaoMarkUI!.text = text;
        var parent = _TexiaoMarkUI.transform.parent;
        if (parent != null) parent!.gameObject.SetActive(shown);
    }

    /// <summary>Adds points: the clock speeds up with the score, the best score is kept at once, a new record is celebrated once.</summary>
    public void AddMark(int mark)
    {
        _mark += mark;
        if (NormalProgress.Instance != null) NormalProgress.Instance!._speed = _mark <= 5 ? 0.6f : _mark == 6 ? 0.8f : 1f;
        if (_mark == _highestrecord + 1 && !_againbool)
        {
            _againbool = true;
            if (_texiao != null) _texiao!.Play();
            AudioManager.Instance.PlayEffect("历史新纪录", false);
            Log.Info("破纪录了");
        }
        if (_mark >= _highestrecord)
        {
            _highestrecord = _mark;
            Prefs.SetInt(RecordKey, _mark);
        }
        if (_marktext != null)
        {
            var t = _marktext!.transform;
            float d = MathF.Min(mark / 2f, 4f);
            t.TweenKill();
            t.localScale = Vector3.One;
            t.TweenPunchScale(new Vector3(d, d, d), d, 10, 1f).OnComplete(() => { if (t) t.TweenScale(1f, 0.4f); });
            _marktext.text = _mark.ToString(CultureInfo.InvariantCulture);
        }
        if (mark == 1)
        {
            _TexiaoMark = 0;
            StreakLabel(false, "0");
        }
    }

    // ---- the car in the background ----

    protected override void Update()
    {
        if (_car == null) return;
        var t = _car!.transform;
        var p = t.position;
        if (p.X > -7.5f || _cartime > 20f) t.position = new Vector3(p.X - 4f * Time.deltaTime, p.Y, p.Z);
        else _cartime += 2f * Time.deltaTime;
        if (t.position.X < -30f)
        {
            t.position = new Vector3(14f, 2.1f, 0f);
            _cartime = 0f;
        }
    }

    // ---- game over, fail screen, continue ----

    /// <summary>The game is over (true), or goes on from the fail screen (false).</summary>
    public void SetAgainBtn(bool b)
    {
        _watchvideocontinue += _watchVideoContinue ? 1 : 2;
        if (_watchvideocontinue == 1)
        {
            OfferVideo();
            if (WatchVideoContinue.IsLoadSuccess)
            {
                HostBridge.Current.Call(HostBridge.BeforeReward);
                return;
            }
            if (b) ShowFailScreen();
            return;
        }
        Log.Info("-----------无限篮球失败广告-----------");
        var group = FailGroup();
        if (group != null) group!.SetActive(b);
        if (!b)
        {
            LeaveFailScreen();
            return;
        }
        ShowFailScreen();
    }

    void OfferVideo()
    {
        VideoOffered = true;
        var dialog = WatchVideoContinue.Instance;
        if (dialog == null) { Log.Warning("ShotGameManager: the scene has no continue dialog"); return; }
        dialog!.SetContinueUI(0);
    }

    GameObject? FailGroup() => _againbtn == null || _againbtn!.transform.parent == null ? null : _againbtn.transform.parent!.gameObject;

    void ShowFailScreen()
    {
        FailShown = true;
        SetRingBox(_Basket, false);
        _highestrecord = Prefs.GetInt(RecordKey, 0);
        var best = _record.ElementAtOrDefault(1);
        if (best != null) best!.text = _highestrecord.ToString(CultureInfo.InvariantCulture);
        // the continue button is there only while the game still has its video offer
        if (_continuebtn != null) _continuebtn!.gameObject.SetActive(!VideoOffered && _watchVideoContinue);
        if (best != null) best!.transform.TweenLocalMoveY(-154f, 0.5f).SetEase(Ease.OutBack);
        if (_failUI != null) _failUI!.transform.TweenLocalMoveY(17f, 0.5f).SetEase(Ease.OutBack);
        if (_againbtn != null) _againbtn!.transform.TweenLocalMoveX(220f, 0.5f).SetEase(Ease.OutBack);
        void Roll()
        {
            if (JumpingNumberTextComponent.Instance != null) JumpingNumberTextComponent.Instance!.Change(0, _mark);
        }
        if (_returnbtn != null) _returnbtn!.transform.TweenLocalMoveX(-193f, 0.5f).SetEase(Ease.OutBack).OnComplete(Roll);
        else Roll();
    }

    /// <summary>Play goes on: the fail screen goes, the hoop is solid again.</summary>
    void LeaveFailScreen()
    {
        FailShown = false;
        var group = FailGroup();
        if (group != null) group!.SetActive(false);
        SetRingBox(_Basket, true);
        var head = _record.ElementAtOrDefault(0);
        if (head != null) head!.transform.TweenLocalMoveY(302f, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The fail screen's continue: it opens the game's one video offer, if the game still has it;
    /// play goes on only after a watched video, never for the press alone.
    /// </summary>
    public void OnContinueBtnClick()
    {
        Log.Info("--------------看广告继续---------------");
        if (VideoOffered || !_watchVideoContinue)
        {
            Log.Info("ShotGameManager: this game has had its video offer");
            return;
        }
        Time.timeScale = 1f;
        OfferVideo();
    }

    /// <summary>Switches the solid box of a ring, while that hoop is still there.</summary>
    public static void SetRingBox(GameObject? ring, bool on)
    {
        if (ring == null) return;
        foreach (var box in ring!.GetComponents<BoxCollider2D>())
            if (!box.isTrigger) box.enabled = on;
    }

    public void SetSuspendbtn(bool b)
    {
        var toggle = Suspend(0);
        if (toggle != null) toggle!.interactable = b;
    }

    // ---- pause ----

    GameObject? PauseGroup() => _suspendUI == null || _suspendUI!.transform.parent == null ? null : _suspendUI.transform.parent!.gameObject;

    /// <summary>The pause toggle: opens the panel (the game stops once it is in) or closes it; a press while it moves is ignored.</summary>
    public void OnSuspendBtn0Click()
    {
        if (!_ISsuspend) return;
        _ISsuspend = false;
        var resume = Suspend(1);
        var home = Suspend(2);
        if (_issuspend)
        {
            Log.Info(_issuspend.ToString());
            _issuspend = !_issuspend;
            var group = PauseGroup();
            if (group != null) group!.SetActive(true);
            if (_suspendUI != null) _suspendUI!.transform.TweenLocalMoveY(116f, 0.2f);
            if (resume != null) resume!.transform.TweenLocalMoveX(214f, 0.2f).SetEase(Ease.OutBack);
            void Opened()
            {
                _ISsuspend = true;
                Time.timeScale = 0f;
                if (NormalProgress.Instance != null) NormalProgress.Instance!.Setballrb(true);
            }
            if (home != null) home!.transform.TweenLocalMoveX(-193f, 0.2f).SetEase(Ease.OutBack).OnComplete(Opened);
            else Opened();
            return;
        }
        if (_suspendUI != null) _suspendUI!.transform.TweenLocalMoveY(667f, 0.2f);
        if (resume != null) resume!.transform.TweenLocalMoveX(1376f, 0.2f).SetEase(Ease.OutBack);
        if (home != null) home!.transform.TweenLocalMoveX(-1420f, 0.2f).SetEase(Ease.OutBack).OnComplete(() => _ISsuspend = true);
        else _ISsuspend = true;
        var g = PauseGroup();
        if (g != null) g!.SetActive(false);
        if (NormalProgress.Instance != null) NormalProgress.Instance!.Setballrb(false);
        _issuspend = !_issuspend;
        Time.timeScale = 1f;
    }
}
