using System.Globalization;

namespace Quorvane.MiniGames.Continue;

/// <summary>
/// The continue-by-video dialog of the arcade mini-games. On a game's first failure the game opens
/// the offer (<see cref="SetContinueUI"/>); the child can watch a video, which the host plays and
/// reports back by calling this object's methods by name, or refuse. A watched video ends in a
/// 3-2-1 countdown and the game's resume hooks; a refusal, a failed video or no video at all end
/// in the game's failure hooks. Each game registers its hooks under its flag's name
/// (<see cref="RegisterGame"/>); the scene's flags say whose hooks this dialog calls.
/// </summary>
public class WatchVideoContinue : Behaviour
{
    public const string Dodge = "DodgeGame", Shot = "ShotGame", Harvest = "HarvestingFruit";

    /// <summary>The dialog of the current scene.</summary>
    public static WatchVideoContinue? Instance;

    /// <summary>The host's last word on whether a continue video is loaded; until it says otherwise, one is.</summary>
    public static bool IsLoadSuccess = true;

    static readonly Dictionary<string, ContinueHooks> Games = new(StringComparer.Ordinal);

    static WatchVideoContinue() => StaticState.Register(() =>
    {
        Instance = null;
        IsLoadSuccess = true;
        Games.Clear();
    });

    /// <summary>Whose operations the dialog calls, in this order.</summary>
    public bool DodgeGame, ShotGame, HarvestingFruit;

    public GameObject? _continueUI;
    /// <summary>[0] watch, [1] refuse, [2] the light that blinks while the watch button wobbles.</summary>
    public Button?[] _continuebtn = new Button?[3];
    public Text? _time;
    public GameObject? _showloadfailUI;
    public Button? _showloadfailbtn;
    public int _dgindex;

    /// <summary>An offer is open: from <see cref="SetContinueUI"/> until it is refused, fails or is watched.</summary>
    public bool OfferOpen { get; private set; }
    /// <summary>The no-video panel waits for its confirm.</summary>
    public bool NoVideoOpen { get; private set; }
    bool _wobbling, _countingDown;

    /// <summary>Lets a game's hooks be called when the dialog's flag of that name is set; a later registration replaces an earlier one.</summary>
    public static void RegisterGame(string flag, ContinueHooks hooks)
    {
        ArgumentException.ThrowIfNullOrEmpty(flag);
        ArgumentNullException.ThrowIfNull(hooks);
        Games[flag] = hooks;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        HostBridge.Current.Call(HostBridge.InitVideoAds);
        Listen(_continuebtn.ElementAtOrDefault(0), WatchVideoBasketBall);
        Listen(_continuebtn.ElementAtOrDefault(1), Refuse);
        Listen(_showloadfailbtn, ConfirmNoVideo);
    }

    static void Listen(Button? b, Action a)
    {
        if (b != null) b!.onClick.AddListener(a);
    }

    /// <summary>Opens the offer; <paramref name="dgindex"/> is handed back to the game's resume hooks.</summary>
    public void SetContinueUI(int dgindex)
    {
        _dgindex = dgindex;
        OfferOpen = true;
        if (_continueUI == null) { Log.Warning("WatchVideoContinue: there is no offer panel"); return; }
        _continueUI!.SetActive(true);
        var board = _continueUI.transform.childCount > 0 ? _continueUI.transform.GetChild(0) : null;
        if (board == null) return;
        var img = board!.GetComponent<Image>();
        if (img != null) img!.TweenFade(1f, 0.5f);
        board.TweenKill();
        board.TweenLocalMoveY(0f, 0.5f).OnComplete(() =>
        {
            foreach (var b in new[] { Btn(0), Btn(1) })
                if (b != null && b!.image != null) b.image!.TweenFade(1f, 0.5f);
            if (!_wobbling) { _wobbling = true; SetContinue(); }
        });
    }

    Button? Btn(int i) => _continuebtn.ElementAtOrDefault(i);

    /// <summary>One 0.9 s cycle of the watch button's wobble; it starts the next itself.</summary>
    public void SetContinue()
    {
        var watch = Btn(0);
        if (watch == null) return;
        var t = watch!.transform;
        t.TweenLocalRotate(new Vector3(0, 0, -20), 0.3f).OnComplete(() => Blink(true));
        t.TweenScale(1.2f, 0.3f).OnComplete(() =>
            t.TweenScale(1f, 0.3f).OnComplete(() =>
                t.TweenLocalRotate(new Vector3(0, 0, 20), 0.3f).OnComplete(() =>
                {
                    Blink(false);
                    SetContinue();
                })));
    }

    void Blink(bool on)
    {
        var light = Btn(2);
        if (light != null) light!.gameObject.SetActive(on);
    }

    /// <summary>The watch button: the host plays the video and answers by name.</summary>
    public void WatchVideoBasketBall()
    {
        HostBridge.Current.Call(HostBridge.ShowVideoAd);
        Log.Info("看广告继续");
    }

    /// <summary>The refuse button.</summary>
    public void Refuse()
    {
        if (!OfferOpen) return;
        Log.Info("看广告 按否");
        Fail();
    }

    /// <summary>Host: no video can be shown. The no-video panel replaces the offer.</summary>
    public void ShowLoadFail()
    {
        if (!OfferOpen) { Ignored(nameof(ShowLoadFail)); return; }
        OfferOpen = false;
        NoVideoOpen = true;
        if (_showloadfailUI != null) _showloadfailUI!.SetActive(true);
        if (_continueUI != null) _continueUI!.SetActive(false);
    }

    /// <summary>The no-video panel's confirm.</summary>
    public void ConfirmNoVideo()
    {
        if (!NoVideoOpen) return;
        NoVideoOpen = false;
        Time.timeScale = 1f;
        if (_showloadfailUI != null) _showloadfailUI!.SetActive(false);
        CallFailureHooks();
    }

    public void LoadFailBasketBall() => IsLoadSuccess = false;

    public void LoadSuccessBasketBall() => IsLoadSuccess = true;

    /// <summary>Host: the video failed or was closed early.</summary>
    public void FailVideoBasketBall()
    {
        if (!OfferOpen) { Ignored(nameof(FailVideoBasketBall)); return; }
        Fail();
    }

    void Fail()
    {
        OfferOpen = false;
        Time.timeScale = 1f;
        if (_continueUI != null) _continueUI!.SetActive(false);
        CallFailureHooks();
    }

    /// <summary>Host: the video was watched. A 3-2-1 countdown, then the game goes on.</summary>
    public void AfterVideoBasketBall()
    {
        if (!OfferOpen || _countingDown) { Ignored(nameof(AfterVideoBasketBall)); return; }
        OfferOpen = false;
        Time.timeScale = 1f;
        if (_continueUI != null) _continueUI!.SetActive(false);
        if (_time == null) { CallResumeHooks(); return; }
        _countingDown = true;
        _time!.gameObject.SetActive(true);
        Count(3);
    }

    void Count(int digit)
    {
        var text = _time!;
        var t = text.transform;
        text.text = digit.ToString(CultureInfo.InvariantCulture);
        // the first digit starts bright and small; the next ones come back to that in 0.1 s
        float back = digit == 3 ? 0f : 0.1f;
        text.TweenKill();
        t.TweenKill();
        if (back == 0f)
        {
            text.color = text.color.WithAlpha(1f);
            t.localScale = Vector3.One;
            Grow(digit);
            return;
        }
        text.TweenFade(1f, back);
        t.TweenScale(1f, back).OnComplete(() => Grow(digit));
    }

    void Grow(int digit)
    {
        var text = _time!;
        text.TweenFade(0f, 1f);
        text.transform.TweenScale(2f, 1f).OnComplete(() =>
        {
            if (digit > 1) { Count(digit - 1); return; }
            text.gameObject.SetActive(false);
            _countingDown = false;
            CallResumeHooks();
        });
    }

    static void Ignored(string callback) => Log.Info($"WatchVideoContinue: {callback} came with no offer open and is ignored");

    IEnumerable<ContinueHooks> SetGames()
    {
        foreach (var (flag, on) in new[] { (Dodge, DodgeGame), (Shot, ShotGame), (Harvest, HarvestingFruit) })
        {
            if (!on) continue;
            if (Games.TryGetValue(flag, out var hooks)) yield return hooks;
            else Log.Warning($"WatchVideoContinue: the flag {flag} is set but that game registered no hooks");
        }
    }

    void CallFailureHooks()
    {
        foreach (var h in SetGames().ToArray()) h.Failure();
    }

    void CallResumeHooks()
    {
        foreach (var h in SetGames().ToArray()) h.Resume(_dgindex);
    }
}
