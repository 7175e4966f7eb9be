using System.Globalization;
using Quorvane.MiniGames.Continue;
using Quorvane.Shell.Ads;

namespace Quorvane.MiniGames.Harvest;

/// <summary>
/// The archery game's screens, on "Canvas": the level select with its locks and stars, the arrow
/// count and the three stars of the running level, the win panel with its star reveal, the
/// failure panel with the one-time continue offer, and the pause panel.
/// </summary>
public class HarvestingFruitUI : Behaviour
{
    public const string CanvasName = "Canvas", LevelSelectName = "关卡UI", LockName = "锁";
    public const string OpenKey = "FruitLeveslindex", StarTotalKey = "FruitStarmax";
    public const int LevelCount = HarvestingFruitJsonConfig.LevelCount;

    public Text? _LevelUI;
    public Text? _ArrowUI;
    public Text? _starmaxUI;
    /// <summary>The win panel's buttons, [0] the next level; the panel is the parent of [0].</summary>
    public Button?[] _NextUI = new Button?[2];
    public GameObject? _Next;
    public Image?[] _NextStars = new Image?[3];
    public GameObject? _Nexttexiao;
    public ParticleSystem? _ps;
    /// <summary>The failure panel's again button; the panel is its parent.</summary>
    public Button? _AgainUI;
    public Button?[] _Agains = new Button?[2];
    public GameObject? _AgainUi;
    /// <summary>[0] the pause toggle, [1] restart, [2] home; the pause panel is the parent of [1].</summary>
    public Button?[] _PauseBtn = new Button?[3];
    public GameObject? _PauseUI;
    public bool _isPauseBtn = true;
    public bool _IsPauseBtn = true;
    public int _star = 5;
    public int _starmax;
    public GameObject? _LevelBtn;
    public int _Levelindex;
    public bool _watchVideoContinue;
    public int _watchvideocontinue;
    public int _levelindex;
    public bool level = true;

    /// <summary>The continue offer is on screen (from its opening to the game's hook that ends it); the grace time waits meanwhile.</summary>
    public bool DialogOpen { get; private set; }

    HarvestingFruitJsonConfig? Config => GetComponent<HarvestingFruitJsonConfig>();
    static HarvestingFruitManager? Manager => HarvestingFruitManager.Instance;
    Transform? ArrowPanel => _ArrowUI != null ? _ArrowUI!.transform.parent : null;
    GameObject? WinPanel => _NextUI.ElementAtOrDefault(0) is { } b ? b.transform.parent?.gameObject : null;
    GameObject? FailPanel => _AgainUI != null ? _AgainUI!.transform.parent?.gameObject : null;
    GameObject? PausePanel => _PauseBtn.ElementAtOrDefault(1) is { } b ? b.transform.parent?.gameObject : null;

    protected override void Start()
    {
        if (_starmaxUI != null) _starmaxUI!.text = Prefs.GetInt(StarTotalKey, 0).ToString(CultureInfo.InvariantCulture) + "/45";
        FindLevelSelect();
        SetLevelBtnStar();
        Listen(_NextUI.ElementAtOrDefault(0), NextButton);
        Listen(_AgainUI, AgainButton);
        Listen(_PauseBtn.ElementAtOrDefault(1), RestartButton);
        Listen(_PauseBtn.ElementAtOrDefault(2), HomeButton);
        Listen(_PauseBtn.ElementAtOrDefault(0), PauseButton);
        int stored = Prefs.GetInt(OpenKey, 0);
        _Levelindex = Math.Clamp(stored, 0, LevelCount - 1);
        if (_Levelindex != stored) Log.Warning($"HarvestingFruitUI: the stored open level {stored} is not a level; {_Levelindex} is used");
        Log.Info("Level" + _Levelindex.ToString(CultureInfo.InvariantCulture));
        SetLevelbtn();
    }

    void FindLevelSelect()
    {
        if (_LevelBtn != null) return;
        var t = transform.Find(LevelSelectName);
        _LevelBtn = t != null ? t!.gameObject : null;
    }

    static void Listen(Button? b, Action a)
    {
        if (b != null) b!.onClick.AddListener(a);
    }

    static void Effect(string name) => AudioManager.Instance.PlayEffect(name, false);

    // ---- the level select ----

    /// <summary>A level button (1 to 15) starts its level.</summary>
    public void LevelBtn(int level)
    {
        UmentStartLevel(level);
        Effect("点击关卡");
        var panel = ArrowPanel;
        if (panel != null) panel!.gameObject.SetActive(true);
        if (_LevelUI != null) _LevelUI!.text = level.ToString(CultureInfo.InvariantCulture);
        FindLevelSelect();
        if (_LevelBtn != null) _LevelBtn!.SetActive(false);
        if (Manager != null) Manager!.LevelBtn(level - 1);
    }

    /// <summary>Shows the running level's number; <paramref name="level"/> is its index.</summary>
    public void SetLevelUI(int level)
    {
        _levelindex = level + 1;
        if (_LevelUI != null) _LevelUI!.text = (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>True shows the level select, false the arrow panel of a level; the stars are refreshed either way.</summary>
    public void SetLevelBtnUI(bool isnextUI)
    {
        FindLevelSelect();
        if (_LevelBtn != null) _LevelBtn!.SetActive(isnextUI);
        var panel = ArrowPanel;
        if (panel != null) panel!.gameObject.SetActive(!isnextUI);
        SetLevelBtnStar();
    }

    /// <summary>Lights the stars the star file holds on the level buttons and shows the total.</summary>
    public void SetLevelBtnStar()
    {
        var config = Config;
        if (config == null) return;
        var json = config!.LoadJson();
        if (json is null) { config.InitStarManager(); json = config.LoadJson(); }
        if (json is null) return;
        FindLevelSelect();
        int total = 0;
        for (int i = 0; i < LevelCount; i++)
        {
            if (i >= json.HarvestingFruitjson.Count) json = config.LoadJson() ?? json;
            var record = json.HarvestingFruitjson.ElementAtOrDefault(i);
            if (record is null) continue;
            total += record.StarCount();
            if (_LevelBtn == null || i >= _LevelBtn!.transform.childCount) continue;
            var button = _LevelBtn.transform.GetChild(i);
            if (record.Star == 5) ShowChild(button, 3);
            if (record.Star >= 4) ShowChild(button, 2);
            if (record.Star >= 3) ShowChild(button, 1);
        }
        if (total <= 0) return;
        _starmax = total;
        Prefs.SetInt(StarTotalKey, total);
        if (_starmaxUI != null) _starmaxUI!.text = total.ToString(CultureInfo.InvariantCulture) + "/45";
    }

    static void ShowChild(Transform t, int i)
    {
        if (i < t.childCount) t.GetChild(i).gameObject.SetActive(true);
    }

    /// <summary>Opens the level buttons up to the highest open level.</summary>
    public void SetLevelbtn()
    {
        FindLevelSelect();
        if (_LevelBtn == null) return;
        for (int i = 0; i <= _Levelindex && i < _LevelBtn!.transform.childCount; i++)
        {
            var t = _LevelBtn.transform.GetChild(i);
            var b = t.GetComponent<Button>();
            if (b != null) b!.interactable = true;
            var lockMark = t.Find(LockName);
            if (lockMark != null) lockMark!.gameObject.SetActive(false);
            if (t.childCount > 0) t.GetChild(0).gameObject.SetActive(true);
        }
    }

    // ---- the arrows and stars of a level ----

    /// <summary>Shows the arrow panel's every piece again: the count and the three stars.</summary>
    public void SetArrowUI()
    {
        var panel = ArrowPanel;
        if (panel == null) return;
        foreach (var child in panel!) child.gameObject.SetActive(true);
    }

    public void AddArrow(int arrow)
    {
        if (_ArrowUI != null) _ArrowUI!.text = arrow.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A shot at or below the threshold: one star of the running level goes.</summary>
    public void LessSatr()
    {
        if (_star < 3) return;
        _star -= 1;
        Log.Info("LessSatr " + _star.ToString(CultureInfo.InvariantCulture));
        var panel = ArrowPanel;
        if (panel != null && _star < panel!.childCount) panel.GetChild(_star).gameObject.SetActive(false);
    }

    // ---- win ----

    public void SetNextUI(bool isnextUI)
    {
        if (!isnextUI) return;
        _watchvideocontinue = 0;
        Log.Info("------------------射箭下一关弹广告----------------");
        int won = Manager != null ? Manager!.GetLevelindex() : 0;
        UI_ShowAd.Instance.LoadNShow(false);
        if (_AgainUI != null)
            foreach (var child in _AgainUI!.transform) child.gameObject.SetActive(true);
        var config = Config;
        if (config != null) config!.SetJson(won, _star);
        if (_star == 5 && _Nexttexiao != null)
        {
            var go = Instantiate(_Nexttexiao!, new Vector3(0, 6.7f, 0), Quaternion.Identity);
            _ps = go.GetComponent<ParticleSystem>();
            if (_ps != null) _ps!.Play();
        }
        if (_Next != null) _Next!.transform.TweenLocalMoveY(2f, 0.2f);
        var next = _NextUI.ElementAtOrDefault(0);
        var other = _NextUI.ElementAtOrDefault(1);
        if (next != null) next!.transform.TweenLocalMoveX(133f, 0.2f).SetEase(Ease.OutBack);
        if (other != null) other!.transform.TweenLocalMoveX(-133f, 0.2f).SetEase(Ease.OutBack).OnComplete(RevealStars);
        var panel = WinPanel;
        if (panel != null) panel!.SetActive(true);
        if (won == LevelCount - 1) return;
        _Levelindex = won;
        if (_Levelindex >= Prefs.GetInt(OpenKey, 0))
        {
            Prefs.SetInt(OpenKey, won + 1);
            SetLevelbtn();
        }
    }

    void RevealStars() => Reveal(0);

    void Reveal(int i)
    {
        if (_star < 3 + i || i > 2) return;
        var star = _NextStars.ElementAtOrDefault(i);
        if (star == null) return;
        Effect("openChest");
        star!.TweenFade(1f, 0.5f).OnComplete(() => Reveal(i + 1));
    }

    /// <summary>The win panel's next button: the next level, or the level select after the last.</summary>
    public void NextButton()
    {
        UmengEndLevel(_levelindex);
        UmentStartLevel(_Levelindex + 2);
        SetArrowUI();
        if (_LevelUI != null) _LevelUI!.text = (_Levelindex + 2).ToString(CultureInfo.InvariantCulture);
        Effect("点击音效1");
        Time.timeScale = 1f;
        foreach (var s in _NextStars)
            if (s != null) s!.TweenFade(0f, 2f);
        if (_ps != null) Destroy(_ps!.gameObject);
        _ps = null;
        _star = 5;
        var panel = WinPanel;
        if (panel != null) panel!.SetActive(false);
        if (Manager != null) Manager!.NextLvevel();
    }

    // ---- failure ----

    /// <summary>
    /// A failure: the first of a level (with the offer on) opens the continue dialog with the fruit
    /// timers waiting; any other shows the failure panel. Failures within a second of the last one
    /// count as that one.
    /// </summary>
    public void SetAgainUI(bool isnextUI)
    {
        if (!isnextUI || !level) return;
        Fail();
    }

    void Fail()
    {
        level = false;
        WaitToDoSomething.Instance.WaitForTimeToDo(1f, () => level = true);
        _watchvideocontinue += _watchVideoContinue ? 1 : 2;
        if (_watchvideocontinue == 1)
        {
            if (Manager != null) Manager!.SetTime(false);
            var dialog = WatchVideoContinue.Instance;
            if (dialog != null)
            {
                DialogOpen = true;
                dialog!.SetContinueUI(0);
                return;
            }
            Log.Warning("HarvestingFruitUI: there is no continue dialog; the failure panel shows");
        }
        ShowFailPanel();
    }

    /// <summary>The dialog ended without a video. Its answer is never dropped, even within a second of the failure that opened it.</summary>
    public void ContinueAnswered()
    {
        DialogOpen = false;
        Fail();
    }

    /// <summary>The dialog ended with a watched video.</summary>
    public void ContinueResumed() => DialogOpen = false;

    void ShowFailPanel()
    {
        Effect("失败");
        var panel = FailPanel;
        if (panel != null) panel!.SetActive(true);
        if (_AgainUi != null) _AgainUi!.transform.TweenLocalMoveY(255f, 0.2f);
        var a0 = _Agains.ElementAtOrDefault(0);
        var a1 = _Agains.ElementAtOrDefault(1);
        if (a0 != null) a0!.transform.TweenLocalMoveX(133f, 0.2f).SetEase(Ease.OutBack);
        if (a1 != null) a1!.transform.TweenLocalMoveX(-133f, 0.2f).SetEase(Ease.OutBack).OnComplete(() => Time.timeScale = 0f);
        else Time.timeScale = 0f;
    }

    /// <summary>The failure panel's again button.</summary>
    public void AgainButton()
    {
        Time.timeScale = 1f;
        UmengEndLevel(_levelindex);
        UmentStartLevel(_levelindex);
        Effect("点击音效1");
        if (Manager != null) Manager!.AgainLevel();
    }

    // ---- pause ----

    public void RestartButton()
    {
        Effect("点击音效1");
        if (Manager != null) Manager!.AgainLevel();
        UmengEndLevel(_levelindex);
        UmentStartLevel(_levelindex);
        Time.timeScale = 1f;
    }

    public void HomeButton()
    {
        UmengEndLevel(_levelindex);
        ReturnlevelBtn();
    }

    public void PauseButton()
    {
        Effect("点击音效1");
        if (!_isPauseBtn) return;
        _isPauseBtn = false;
        var b1 = _PauseBtn.ElementAtOrDefault(1);
        var b2 = _PauseBtn.ElementAtOrDefault(2);
        if (_IsPauseBtn)
        {
            UI_ShowAd.Instance.HideNative();
            var panel = PausePanel;
            if (panel != null) panel!.SetActive(true);
            if (_PauseUI != null) _PauseUI!.transform.TweenLocalMoveY(255f, 0.2f);
            if (b1 != null) b1!.transform.TweenLocalMoveX(133f, 0.2f).SetEase(Ease.OutBack);
            _IsPauseBtn = false;
            if (b2 != null) b2!.transform.TweenLocalMoveX(-133f, 0.2f).SetEase(Ease.OutBack).OnComplete(() => { _isPauseBtn = true; Time.timeScale = 0f; });
            else { _isPauseBtn = true; Time.timeScale = 0f; }
            return;
        }
        _IsPauseBtn = true;
        Time.timeScale = 1f;
        if (_PauseUI != null) _PauseUI!.transform.TweenLocalMoveY(800f, 0.2f);
        if (b1 != null) b1!.transform.TweenLocalMoveX(1376f, 0.2f).SetEase(Ease.OutBack);
        void Closed()
        {
            _isPauseBtn = true;
            var panel = PausePanel;
            if (panel != null) panel!.SetActive(false);
        }
        if (b2 != null) b2!.transform.TweenLocalMoveX(-1420f, 0.2f).SetEase(Ease.OutBack).OnComplete(Closed);
        else Closed();
    }

    // ---- leaving ----

    /// <summary>Home: back to the street.</summary>
    public void ReturnlevelBtn()
    {
        Effect("点击音效1");
        Time.timeScale = 1f;
        SceneManager.LoadScene("Home");
    }

    /// <summary>Back to the level select.</summary>
    public void Exit()
    {
        UmengEndLevel(_levelindex);
        Time.timeScale = 1f;
        Effect("点击音效1");
        SceneManager.LoadScene(HarvestingFruitManager.SceneName);
    }

    /// <summary>A tap on a locked level: the view shakes.</summary>
    public void Lock()
    {
        var cam = Camera.main;
        if (cam != null) cam!.transform.TweenShakePosition(0.5f, 0.2f, 10, 90f, true);
    }

    public void UmentStartLevel(int level)
    {
        _levelindex = level;
        Log.Info("Level_FruitGame_" + level.ToString(CultureInfo.InvariantCulture));
    }

    public void UmengEndLevel(int level) => Log.Info("Level_FruitGame_" + level.ToString(CultureInfo.InvariantCulture));
}
