namespace Quorvane.MiniGames.Dodge;

/// <summary>Holds the running level of the dodge game under itself, and moves the two side doors.</summary>
public class DodgeManager : Behaviour
{
    public static DodgeManager? Instance;

    static DodgeManager() => StaticState.Register(() => Instance = null);

    /// <summary>The level templates: cat robots, bombs, targets, more cat robots.</summary>
    public GameObject?[] _levels = new GameObject?[4];
    /// <summary>The left and right door.</summary>
    public GameObject?[] _door = new GameObject?[2];
    public GameObject? _level;

    public const float DoorsOut = 18.5f, DoorsIn = 8.5f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => AudioManager.Instance.PlayBGM("BGM_2");

    /// <summary>Builds the level of a level kind (0, 1, 2, 3 or 8) in place of the running one.</summary>
    public void CreateLevels(int index)
    {
        DesLevel();
        Log.Info(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        int slot = index switch { 0 => 0, 1 or 8 => 1, 2 => 2, 3 => 3, _ => -1 };
        var template = slot >= 0 && slot < _levels.Length ? _levels[slot] : null;
        if (template == null)
        {
            Log.Error($"DodgeManager: there is no level for the kind {index}");
            return;
        }
        _level = Instantiate(template!, transform);
        if (slot == 1)
        {
            var bombs = _level.GetComponent<DodgeGameLevel2>();
            if (bombs != null) bombs!.SetSpecies(index == 1 ? 1 : 2);
        }
    }

    public void DesLevel()
    {
        for (int i = transform.childCount - 1; i >= 0; i--) Destroy(transform.GetChild(i).gameObject);
    }

    public void ClearLevel()
    {
        Time.timeScale = 1f;
        Doors(DoorsOut);
        DesLevel();
    }

    public void MoveDoor()
    {
        AudioManager.Instance.PlayEffect("door", false);
        Doors(DoorsIn);
    }

    void Doors(float x)
    {
        if (_door.Length > 0 && _door[0] != null) _door[0]!.transform.TweenMoveX(-x, 0.5f);
        if (_door.Length > 1 && _door[1] != null) _door[1]!.transform.TweenMoveX(x, 0.5f);
    }

    public void VictoryManager()
    {
        var level = _level != null ? _level : transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        var l = level == null ? null : level!.GetComponent<DodgeGameLevel>();
        if (l == null) { Log.Warning("DodgeManager: no level to end"); return; }
        l!.Victory();
    }

    /// <summary>Gives the running level's player two hit points and its shield.</summary>
    public DodgeGamePlayer? SetPlayerContinue()
    {
        var p = _level == null ? null : _level!.transform.Find("Player");
        var player = p == null ? null : p!.GetComponent<DodgeGamePlayer>();
        if (player == null) { Log.Warning("DodgeManager: the level has no player"); return null; }
        player!.SetPlayerContinue();
        return player;
    }
}
