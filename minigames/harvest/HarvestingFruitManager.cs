using Quorvane.MiniGames.Continue;

namespace Quorvane.MiniGames.Harvest;

/// <summary>
/// Runs the archery game's levels: which level is on, the arrows left and the fruits still to
/// harvest, the star lost per shot below the threshold, the grace time once the arrows are spent,
/// win, failure, restart and the next level; the basket and the bow glide where the arrows send
/// them; the continue dialog's hooks; and a cloud drifting across the sky.
/// </summary>
public class HarvestingFruitManager : Behaviour
{
    public const string SceneName = "HarvestingFruit", QuiverName = "箭袋", BowName = "弓";
    public const string AgainKey = "AgainLevelindex";
    /// <summary>The level whose grace time is longer.</summary>
    public const int LongGraceLevel = 7;

    public static HarvestingFruitManager? Instance;

    static HarvestingFruitManager() => StaticState.Register(() => Instance = null);

    public GameObject? basket;
    public GameObject? _cloud;
    public GameObject?[] _Levels = Array.Empty<GameObject?>();
    public HarvestingFruitUI? _fruitUI;
    public int _arrow = 10;
    public int _fruitcount;
    public int _star;
    public GameObject? _bow;
    public int _index;
    public GameObject? _Quiver;
    public bool _isTime;
    public float _Time = 3f;

    protected override void Awake()
    {
        Instance = this;
        _Quiver = GameObject.Find(QuiverName);
        FindUi();
        WatchVideoContinue.RegisterGame(WatchVideoContinue.Harvest, new ContinueHooks(ContinueRefused, ContinueResumed));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    void FindUi()
    {
        var canvas = GameObject.Find(HarvestingFruitUI.CanvasName);
        _fruitUI = canvas != null ? canvas!.GetComponent<HarvestingFruitUI>() : null;
    }

    /// <summary>The dialog's answer without a video: the failure goes through whatever the one-second guard says.</summary>
    static void ContinueRefused()
    {
        var m = Instance;
        if (m == null || m!._fruitUI == null) { Log.Warning("HarvestingFruitManager: the archery game is gone; no failure to show"); return; }
        m._fruitUI!.ContinueAnswered();
    }

    /// <summary>After a watched video: the timers run again with more time and three more arrows.</summary>
    static void ContinueResumed(int _)
    {
        var m = Instance;
        if (m == null) { Log.Warning("HarvestingFruitManager: the archery game is gone; nothing to resume"); return; }
        if (m!._fruitUI != null) m._fruitUI!.ContinueResumed();
        m.SetTime(true);
        m.WatchVideoAddArrow();
        m.SetTime();
    }

    protected override void Start()
    {
        var levels = new List<GameObject?>();
        foreach (var child in transform) levels.Add(child.gameObject);
        _Levels = levels.ToArray();

        int again = Prefs.GetInt(AgainKey, 0);
        if (again != 0)
        {
            // the key holds the level's number (index + 1), so that the first level restarts too
            int index = Math.Clamp(again - 1, 0, Math.Max(0, _Levels.Length - 1));
            if (index != again - 1) Log.Warning($"HarvestingFruitManager: the stored restart level {again} is not a level; level {index + 1} starts");
            LevelBtn(index);
            if (_fruitUI != null)
            {
                _fruitUI!.SetLevelUI(index);
                _fruitUI.SetLevelBtnUI(false);
            }
            Prefs.SetInt(AgainKey, 0);
        }
        if (_index == LongGraceLevel) _Time = 5f;
        AudioManager.Instance.PlayBGM("BGM_2");
    }

    /// <summary>Starts level <paramref name="index"/> (0 to 14): old arrows go, only that level is on.</summary>
    public void LevelBtn(int index)
    {
        if (index < 0 || index >= _Levels.Length) { Log.Warning($"HarvestingFruitManager: there is no level {index}"); return; }
        if (_Quiver != null)
            foreach (var arrow in _Quiver!.transform.ToArray()) Destroy(arrow.gameObject);
        foreach (var level in _Levels)
            if (level != null) level!.SetActive(false);
        _index = index;
        var on = _Levels[index];
        if (on == null) return;
        on!.SetActive(true);
        var bow = on.transform.Find(BowName);
        _bow = bow != null ? bow!.gameObject : null;
        if (index == LongGraceLevel) _Time = 5f;
    }

    /// <summary>A level came on with its arrows, its fruits and its star threshold.</summary>
    public void SetArrow(int count, int fruitcount, int star)
    {
        _arrow = count;
        _fruitcount = fruitcount;
        _star = star;
        if (_fruitUI == null)
        {
            Log.Info("HarvestingFruitManager: looking for the screen on \"Canvas\" again");
            FindUi();
        }
        if (_fruitUI != null) _fruitUI!.AddArrow(_arrow);
    }

    HarvestingFruitBow? Bow => _bow != null ? _bow!.GetComponent<HarvestingFruitBow>() : null;

    /// <summary>One shot: an arrow less, a star less below the threshold, and the grace time once none are left.</summary>
    public void AddArrow()
    {
        _arrow -= 1;
        if (_arrow <= _star && _fruitUI != null) _fruitUI!.LessSatr();
        if (_arrow <= 0)
        {
            _isTime = true;
            var bow = Bow;
            if (bow != null) bow!.SetIsarrow(false);
        }
        if (_fruitUI != null) _fruitUI!.AddArrow(_arrow);
    }

    /// <summary>A fruit landed in the basket; the last one wins the level.</summary>
    public void AddFruit()
    {
        _fruitcount -= 1;
        if (_fruitcount > 0) return;
        Log.Info("胜利");
        if (_fruitUI != null) _fruitUI!.SetNextUI(true);
        _isTime = false;
        _Time = 3f;
        if (_index == LongGraceLevel) _Time = 5f;
    }

    protected override void Update()
    {
        if (_cloud != null)
        {
            var t = _cloud!.transform;
            if (t.position.X < -15f) t.position = new Vector3(15f, Rng.Range(0.3f, 4.5f), 0f);
            t.position += new Vector3(-2f * Time.deltaTime, 0, 0);
        }
        // the grace time waits while the continue dialog is up
        if (!_isTime || _fruitUI != null && _fruitUI!.DialogOpen) return;
        _Time -= Time.deltaTime;
        if (_Time > 0f) return;
        _isTime = false;
        _Time = 3f;
        if (_fruitUI != null) _fruitUI!.SetAgainUI(true);
    }

    /// <summary>A fruit's time ran out.</summary>
    public void SetAgainUI()
    {
        if (_fruitUI != null) _fruitUI!.SetAgainUI(true);
    }

    /// <summary>Plays the current level again: the scene loads afresh and starts it at once.</summary>
    public void AgainLevel()
    {
        Prefs.SetInt(AgainKey, _index + 1);
        SceneManager.LoadScene(SceneName);
    }

    public void NextLvevel()
    {
        if (_index > 13) { SceneManager.LoadScene(SceneName); return; }
        LevelBtn(_index + 1);
    }

    public int GetLevelindex() => _index;

    IEnumerable<HarvestingFruitNormalProgress> Timers()
    {
        if (_index < 0 || _index >= _Levels.Length || _Levels[_index] == null) return Array.Empty<HarvestingFruitNormalProgress>();
        return _Levels[_index]!.GetComponentsInChildren<HarvestingFruitNormalProgress>();
    }

    /// <summary>Every fruit timer of the level gets 13 s more.</summary>
    public void SetTime()
    {
        foreach (var t in Timers()) t.AddTime();
    }

    /// <summary>Every fruit timer of the level runs (true) or waits (false).</summary>
    public void SetTime(bool b)
    {
        foreach (var t in Timers()) t.SetTimeBool(b);
    }

    /// <summary>The continue reward: the grace time stops, three more arrows and the bow may shoot again.</summary>
    public void WatchVideoAddArrow()
    {
        _isTime = false;
        _arrow += 3;
        var bow = Bow;
        if (bow != null) bow!.SetIsarrow(true);
        if (_fruitUI != null) _fruitUI!.AddArrow(_arrow);
    }

    /// <summary>A cut rope: the basket glides under it.</summary>
    public void SetBasket(float pos)
    {
        if (basket == null) return;
        basket!.transform.TweenKill();
        basket.transform.TweenMoveX(pos, 0.3f);
    }

    /// <summary>A bubble took the bow: it glides to the bubble.</summary>
    public void Bubble(Vector3 pos)
    {
        if (_bow == null && _index >= 0 && _index < _Levels.Length && _Levels[_index] != null)
        {
            var b = _Levels[_index]!.transform.Find(BowName);
            _bow = b != null ? b!.gameObject : null;
        }
        var bow = Bow;
        if (bow != null) bow!.Bubble(pos);
    }
}
