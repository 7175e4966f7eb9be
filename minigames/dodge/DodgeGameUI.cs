using System.Globalization;
using Quorvane.MiniGames.Continue;
using Quorvane.Shell.Ads;

namespace Quorvane.MiniGames.Dodge;

/// <summary>
/// The dodge game's screens and flow, on the scene object "Canvas": the 3×3 level list with its
/// unlock keys, the versus intro and the ready prompt, the countdown of a level, the win, lose and
/// pause panels, the failure entries the actors call and the resume hooks of the continue dialog.
/// </summary>
public class DodgeGameUI : Behaviour
{
    public const string CanvasName = "Canvas";
    public const string KeyColumn0 = "DodgeGameindex", KeyColumn1 = "DodgeGameindex1", KeyColumn2 = "DodgeGameindex2";

    /// <summary>What each level button starts: level kind number, seconds to survive, unlock slot.</summary>
    public static readonly (int Kind, int Seconds, int Slot)[] LevelButtons =
    {
        (1, 10, 0), (2, 10, 1), (3, 10, 2),
        (1, 20, 3), (2, 20, 4), (3, 20, 5),
        (7, 30, 3), (8, 35, 4), (3, 40, 5),
    };

    /// <summary>The key, value and "already further" value a win writes, by unlock slot.</summary>
    static readonly (string Key, int Value, int? Unless)[] Unlocks =
    {
        (KeyColumn0, 1, 2), (KeyColumn1, 4, 7), (KeyColumn2, 5, 8),
        (KeyColumn0, 2, null), (KeyColumn1, 7, null), (KeyColumn2, 8, null),
    };

    public Button? _returnBtn;
    /// <summary>[0] the pause toggle, [1] restart, [2] the panel's other button.</summary>
    public Button?[] _pauseBtn = new Button?[3];
    public GameObject? _pauseUI;
    public bool _isPauseBtn = true;
    public bool _IsPauseBtn = true;
    public Text? _timeUI;
    public float _time = 10f;
    public bool _isStart;
    public Button?[] _levelbtns = new Button?[9];
    public SkeletonAnimation? _vsDB, _tipsDB;
    public int _index;
    public GameObject? _againUI;
    public Button? _againbtn;
    public GameObject? _nextUI;
    public Button? _nextbtn;
    /// <summary>The unlock sparkle: [0] for the second row, [1] for the third.</summary>
    public GameObject?[] _texiao = new GameObject?[2];
    public int _dgindex;
    public bool _watchVideoContinue;
    public int _watchvideocontinue;
    public int _levelindex;
    public bool level3 = true;
    public int levelhp = 3;

    /// <summary>The lives a target level starts with, as the scene set them.</summary>
    int _sceneLevelhp;
    Action<string>? _onStart, _onStartTime;

    protected override void Awake()
    {
        _sceneLevelhp = levelhp;
        WatchVideoContinue.RegisterGame(WatchVideoContinue.Dodge, new ContinueHooks(ContinueRefused, ContinueResumed));
    }

    /// <summary>The dodge game's failure hook of the continue dialog: a second failure, the lose panel.</summary>
    static void ContinueRefused()
    {
        var ui = Find();
        if (ui != null) ui!.SetAgainUI();
    }

    /// <summary>The dodge game's resume hook: the countdown runs on and the level is built again with a shielded player.</summary>
    static void ContinueResumed(int index)
    {
        var ui = Find();
        var manager = DodgeManager.Instance;
        if (ui == null || manager == null) { Log.Warning("DodgeGameUI: the dodge game is gone; nothing to resume"); return; }
        ui!.SetStart(true);
        ui.SetHp();
        manager!.CreateLevels(index);
        manager.SetPlayerContinue();
    }

    /// <summary>The flow of the running dodge game, on "Canvas".</summary>
    public static DodgeGameUI? Find()
    {
        var go = GameObject.Find(CanvasName);
        return go == null ? null : go!.GetComponent<DodgeGameUI>();
    }

    protected override void Start()
    {
        LevelPrefs();
        Listen(_returnBtn, OnReturn);
        Listen(Pause(0), OnPauseBtn);
        Listen(Pause(1), OnRestart);
        Listen(_againbtn, OnAgain);
        Listen(_nextbtn, OnNext);
        for (int k = 0; k < _levelbtns.Length && k < LevelButtons.Length; k++)
        {
            int button = k;
            Listen(_levelbtns[k], () => OnLevelButton(button));
        }
    }

    static void Listen(Button? b, Action a)
    {
        if (b != null) b!.onClick.AddListener(a);
    }

    Button? Pause(int i) => i < _pauseBtn.Length ? _pauseBtn[i] : null;

    static void Effect(string name) => AudioManager.Instance.PlayEffect(name, false);

    // ---- the level list ----

    /// <summary>Opens the buttons the three stored keys name; values beyond the list open no more than it has.</summary>
    public void LevelPrefs()
    {
        int rows = Prefs.GetInt(KeyColumn0, 0);
        Log.Info(rows.ToString(CultureInfo.InvariantCulture));
        for (int k = 1; k <= rows && 3 * k < _levelbtns.Length; k++) Unlock(3 * k);
        int last1 = Prefs.GetInt(KeyColumn1, 0);
        for (int b = 4; b <= last1 && b < _levelbtns.Length; b += 3) Unlock(b);
        int last2 = Prefs.GetInt(KeyColumn2, 0);
        for (int b = 5; b <= last2 && b < _levelbtns.Length; b += 3) Unlock(b);
    }

    Button? Unlock(int position)
    {
        var b = position >= 0 && position < _levelbtns.Length ? _levelbtns[position] : null;
        if (b == null) return null;
        b!.interactable = true;
        if (b.transform.childCount > 0) b.transform.GetChild(0).gameObject.SetActive(false);
        return b;
    }

    void OnLevelButton(int k)
    {
        var (kind, seconds, slot) = LevelButtons[k];
        PlayVSDB(kind, seconds, slot);
        UmentStartLevel(k + 1);
    }

    GameObject? LevelList()
    {
        var b = _index >= 0 && _index < _levelbtns.Length ? _levelbtns[_index] : null;
        b ??= _levelbtns.FirstOrDefault(x => x != null);
        return b == null || b!.transform.parent == null ? null : b.transform.parent!.gameObject;
    }

    /// <summary>Starts a level from the list: the versus intro of its kind, then the level and the ready prompt.</summary>
    public void PlayVSDB(int index, int time, int Dgindex)
    {
        _watchvideocontinue = 0;
        levelhp = _sceneLevelhp;
        level3 = true;
        Effect("openChest");
        _dgindex = Dgindex;
        _time = time;
        if (_vsDB != null) _vsDB!.gameObject.SetActive(true);
        var list = LevelList();
        if (list != null) list!.SetActive(false);

        (string animation, int kind) = index switch
        {
            1 => ("NinjiaVsCatRobot", 0),
            2 => ("NinJiaVsBomb", 1),
            3 => ("NinjiaVsTarget", 2),
            7 => ("NinjiaVsCatRobot", 3),
            8 => ("NinJiaVsBomb", 8),
            _ => ("", -1),
        };
        if (kind < 0) { Log.Error($"DodgeGameUI: there is no level kind number {index}"); return; }
        _index = kind;
        if (_vsDB == null) { OnStart("complete", null); return; }
        _vsDB!.SetAnimation(0, animation, false);
        _onStart ??= n => OnStart(n, null);
        _vsDB.AddCompleteListener(_onStart);
    }

    /// <summary>The versus intro ended: the level is built and the ready prompt plays.</summary>
    public void OnStart(string type, object? eventObject)
    {
        if (_vsDB != null && _onStart != null) _vsDB!.RemoveCompleteListener(_onStart);
        if (DodgeManager.Instance != null) DodgeManager.Instance!.CreateLevels(_index);
        if (_vsDB != null) _vsDB!.gameObject.SetActive(false);
        if (_tipsDB == null) { OnStartTime("complete", null); return; }
        _tipsDB!.gameObject.SetActive(true);
        _tipsDB.SetAnimation(0, "ReadyGo2", false);
        _onStartTime ??= n => OnStartTime(n, null);
        _tipsDB.AddCompleteListener(_onStartTime);
    }

    /// <summary>The ready prompt ended: the doors close in and the countdown runs.</summary>
    public void OnStartTime(string type, object? eventObject)
    {
        Effect("ready");
        var cam = Camera.main;
        if (cam != null) cam!.TweenOrthoSize(4.5f, 0.1f).OnComplete(() => { if (cam) cam.TweenOrthoSize(5f, 0.1f); });
        if (_tipsDB != null) _tipsDB!.gameObject.SetActive(false);
        TimerGroup(true);
        _isStart = true;
        if (DodgeManager.Instance != null) DodgeManager.Instance!.MoveDoor();
        var pause = Pause(0);
        if (pause != null) pause!.transform.TweenLocalMoveX(-483f, 0.5f);
    }

    void TimerGroup(bool on)
    {
        var parent = _timeUI == null ? null : _timeUI!.transform.parent;
        if (parent != null) parent!.gameObject.SetActive(on);
    }

    // ---- the countdown ----

    protected override void Update()
    {
        if (Time.deltaTime == 0f || !_isStart) return;
        _time -= Time.deltaTime;
        if (_timeUI != null) _timeUI!.text = string.Format(CultureInfo.InvariantCulture, "{0:F}", _time);
        if (_time > 0f) return;

        if (DodgeManager.Instance != null) DodgeManager.Instance!.VictoryManager();
        _isStart = false;
        if (_timeUI != null) _timeUI!.text = "0.0";
        Log.Info("时间到了");
        var pause = Pause(0);
        if (pause != null) pause!.interactable = false;
        WriteUnlock(_dgindex);
    }

    static void WriteUnlock(int slot)
    {
        if (slot < 0 || slot >= Unlocks.Length) return;
        var (key, value, unless) = Unlocks[slot];
        if (unless is int further && Prefs.GetInt(key, 0) == further) return;
        Prefs.SetInt(key, value);
    }

    // ---- win ----

    /// <summary>Shows the win panel; the level calls it once its enemies have exploded.</summary>
    public void SetnextUI()
    {
        Log.Info("胜利");
        if (_nextUI == null) return;
        _nextUI!.SetActive(true);
        Board(_nextUI)?.TweenLocalMoveY(150f, 0.5f);
        if (_nextbtn != null) _nextbtn!.transform.TweenLocalMoveY(-120f, 0.5f).SetEase(Ease.OutBack);
    }

    static Transform? Board(GameObject? panel)
        => panel == null || panel!.transform.childCount < 3 ? null : panel.transform.GetChild(2);

    void OnNext()
    {
        UmengEndLevel(_levelindex);
        Time.timeScale = 1f;
        var pause = Pause(0);
        if (pause != null) pause!.interactable = true;
        Board(_nextUI)?.TweenLocalMoveY(650f, 0.5f);
        HideAds();
        if (_nextbtn == null) { AfterNext(); return; }
        _nextbtn!.transform.TweenLocalMoveY(-720f, 0.5f).SetEase(Ease.OutBack).OnComplete(AfterNext);
    }

    void AfterNext()
    {
        SetTime(10);
        if (_nextUI != null) _nextUI!.SetActive(false);
        PauseOut();
        AudioManager.Instance.StopAllEffectAndVoice();
        int position = _dgindex + 3;
        var b = Unlock(position);
        Effect("razar");
        var sparkle = _texiao.ElementAtOrDefault(position > 5 ? 1 : 0);
        if (b != null && sparkle != null)
        {
            var s = Instantiate(sparkle!, b!.transform.position, Quaternion.Identity, b.transform.parent);
            var ps = s.GetComponent<ParticleSystem>();
            if (ps != null) ps!.Play();
        }
    }

    void PauseOut()
    {
        var pause = Pause(0);
        if (pause != null) pause!.transform.TweenLocalMoveX(-881f, 0.5f);
    }

    /// <summary>Ends the level and goes back to the level list.</summary>
    public void SetTime(int time)
    {
        TimerGroup(false);
        _time = time;
        _isStart = false;
        if (DodgeManager.Instance != null) DodgeManager.Instance!.ClearLevel();
        var list = LevelList();
        if (list != null) list!.SetActive(true);
    }

    // ---- failures ----

    /// <summary>The player failed: the first failure may offer the continue dialog, a later one shows the lose panel.</summary>
    public void SetAgainUI()
    {
        _watchvideocontinue += _watchVideoContinue ? 1 : 2;
        if (_watchvideocontinue == 1)
        {
            _isStart = false;
            OfferContinue();
            return;
        }
        ShowAgainPanel();
        _isStart = false;
        ShowAd();
    }

    void OfferContinue()
    {
        var dialog = WatchVideoContinue.Instance;
        if (dialog == null) { Log.Warning("DodgeGameUI: the scene has no continue dialog"); return; }
        dialog!.SetContinueUI(_index);
    }

    Tweener? ShowAgainPanel()
    {
        if (_againUI == null) return null;
        _againUI!.SetActive(true);
        Board(_againUI)?.TweenLocalMoveY(160f, 0.5f);
        return _againbtn == null ? null : _againbtn!.transform.TweenLocalMoveY(-85f, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>A target struck back. Strikes within one second count once.</summary>
    public void SetAgainUI(int x)
    {
        if (!level3) return;
        level3 = false;
        _watchvideocontinue += _watchVideoContinue ? 1 : 2;
        var wait = WaitToDoSomething.Instance;
        if (_watchvideocontinue == 1)
        {
            _isStart = false;
            OfferContinue();
            wait.WaitForTimeToDo(1f, () =>
            {
                // a restart or a return in that second leaves nothing to clear
                if (this == null) return;
                if (DodgeManager.Instance != null) DodgeManager.Instance!.DesLevel();
                level3 = true;
            });
            return;
        }

        ShowAd();
        levelhp -= 1;
        var player = DodgeManager.Instance == null ? null : DodgeManager.Instance!.SetPlayerContinue();
        if (player != null) player!.ReduceHp();
        wait.WaitForTimeToDo(1f, () => { if (this != null) level3 = true; });
        if (levelhp > 0) return;

        Time.timeScale = 1f;
        var pause = Pause(0);
        if (pause != null) pause!.interactable = false;
        var tween = ShowAgainPanel();
        _isStart = false;
        if (tween != null) tween.OnComplete(() => Time.timeScale = 0f);
        else Time.timeScale = 0f;
    }

    void OnAgain()
    {
        UmengEndLevel(_levelindex);
        Time.timeScale = 1f;
        var pause = Pause(0);
        if (pause != null) pause!.interactable = true;
        Board(_againUI)?.TweenLocalMoveY(660f, 0.5f);
        HideAds();
        if (_againbtn == null) { AfterAgain(); return; }
        _againbtn!.transform.TweenLocalMoveY(-785f, 0.5f).SetEase(Ease.OutBack).OnComplete(AfterAgain);
    }

    void AfterAgain()
    {
        SetTime(10);
        if (_againUI != null) _againUI!.SetActive(false);
        PauseOut();
        AudioManager.Instance.StopAllEffectAndVoice();
    }

    // ---- pause, restart, return ----

    /// <summary>The pause toggle: opens the pause panel (the game stops once it is in) or closes it.</summary>
    public void OnPauseBtn()
    {
        Log.Info("点击暂停");
        HideAds();
        Effect("openChest");
        if (!_isPauseBtn) return;
        _isPauseBtn = false;
        var restart = Pause(1);
        var other = Pause(2);
        var dim = PanelBackdrop();
        if (_IsPauseBtn)
        {
            if (dim != null) dim!.SetActive(true);
            PauseGroup(true);
            _IsPauseBtn = !_IsPauseBtn;
            if (_pauseUI != null) _pauseUI!.transform.TweenLocalMoveY(255f, 0.1f);
            if (restart != null) restart!.transform.TweenLocalMoveX(133f, 0.1f).SetEase(Ease.OutBack);
            void Opened() { _isPauseBtn = true; Time.timeScale = 0f; }
            if (other != null) other!.transform.TweenLocalMoveX(-133f, 0.1f).SetEase(Ease.OutBack).OnComplete(Opened);
            else Opened();
            return;
        }
        if (dim != null) dim!.SetActive(false);
        _IsPauseBtn = !_IsPauseBtn;
        Time.timeScale = 1f;
        ClosePauseTweens(() =>
        {
            _isPauseBtn = true;
            PauseGroup(false);
            HideAds();
        });
    }

    void ClosePauseTweens(Action? done)
    {
        if (_pauseUI != null) _pauseUI!.transform.TweenLocalMoveY(800f, 0.2f);
        var restart = Pause(1);
        if (restart != null) restart!.transform.TweenLocalMoveX(1376f, 0.2f).SetEase(Ease.OutBack);
        var other = Pause(2);
        if (other != null) other!.transform.TweenLocalMoveX(-1420f, 0.2f).SetEase(Ease.OutBack).OnComplete(() => done?.Invoke());
        else done?.Invoke();
    }

    /// <summary>The first child of the restart button's parent: the dim behind the pause panel.</summary>
    GameObject? PanelBackdrop()
    {
        var restart = Pause(1);
        var parent = restart == null ? null : restart!.transform.parent;
        return parent == null || parent!.childCount == 0 ? null : parent.GetChild(0).gameObject;
    }

    void PauseGroup(bool on)
    {
        var parent = _pauseUI == null ? null : _pauseUI!.transform.parent;
        if (parent != null) parent!.gameObject.SetActive(on);
    }

    void OnRestart()
    {
        UmengEndLevel(_levelindex);
        Effect("openChest");
        var dim = PanelBackdrop();
        if (dim != null) dim!.SetActive(false);
        Log.Info("点击重来");
        Time.timeScale = 1f;
        SceneManager.LoadScene("DodgeGame");
        ClosePauseTweens(null);
        HideAds();
    }

    void OnReturn()
    {
        UmengEndLevel(_levelindex);
        HideAds();
        Effect("openChest");
        Time.timeScale = 1f;
        Log.Info("点击返回");
        SceneManager.LoadScene("Home");
    }

    // ---- hooks and analytics ----

    public void SetStart(bool b) => _isStart = b;

    public void SetHp() => levelhp = 2;

    public void UmentStartLevel(int level)
    {
        _levelindex = level;
        Log.Info("Level_DodgeGame_" + level.ToString(CultureInfo.InvariantCulture));
    }

    public void UmengEndLevel(int level) => Log.Info("Level_DodgeGame_" + level.ToString(CultureInfo.InvariantCulture));

    static void ShowAd() => UI_ShowAd.Instance.LoadNShow(false);

    static void HideAds() => UI_ShowAd.Instance.HideNative();
}
