using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Common;
using Quorvane.Shell.Street;

namespace Quorvane.Shell.Unlock;

/// <summary>
/// The video unlock dialog of the street. A tap on a locked shop asks the host for a video; when
/// one is ready the dialog offers it (and the game pauses); a video watched to the end opens the
/// shop, without charge, and goes straight to its loading scene.
/// The host answers by calling <see cref="ShowRemind"/>, <see cref="ShowLoadFail"/>,
/// <see cref="RewardAndUnlock"/> or <see cref="CancleAndContinue"/> on this object by name.
/// </summary>
public class UI_RewardVideo : Behaviour
{
    public const string LoadMethod = "LoadVennicRewardVideoAD";
    public const string ShowMethod = "ShowVennicRewardVideoAD";

    /// <summary>The host, taken when the dialog starts.</summary>
    public HostBridge? host;
    /// <summary>The shop waiting for its video ("BBQ", "Donut", "SanwichShop"); empty when none.</summary>
    public string currentUnlockGame = "";
    public AudioClip? clip;
    /// <summary>Voice played when no video could be loaded.</summary>
    public AudioClip? clipTheShopIsUnlock;
    public AudioClip? ClipUnlockNewShop;
    /// <summary>The home screen's dialog buttons, switched off while the dialog is open.</summary>
    public GameObject? btnInfo, btnSetting, btnMore;

    sealed record Reward(Action<string> SetLock, string Scene);

    static readonly Dictionary<string, Reward> Rewards = new(StringComparer.Ordinal)
    {
        ["BBQ"] = new(GameDataPizza.SetBBQLock, RestaurantRoads.BBQ.Loading),
        ["Donut"] = new(GameDataPizza.SetDonutLock, RestaurantRoads.Donut.Loading),
        ["SanwichShop"] = new(GameDataPizza.SetSandwichLock, RestaurantRoads.Sandwich.Loading),
    };

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "RewardVideoUnit_IWannaToUnlock");

    protected override void Start()
    {
        host = HostBridge.Current;
        EnsureRoutes(host, gameObject.name);
    }

    /// <summary>
    /// Makes sure the host knows both video methods and answers them on this dialog's object, by the
    /// callbacks the dialog has; a route already pointing here is left as it is.
    /// </summary>
    public static void EnsureRoutes(HostBridge bridge, string target)
    {
        var routes = bridge.VideoRoutes;
        var load = new VideoRoute(LoadMethod, VideoRouteKind.Load, target, Success: nameof(ShowRemind), Failure: nameof(ShowLoadFail));
        var show = new VideoRoute(ShowMethod, VideoRouteKind.Show, target, Success: nameof(RewardAndUnlock), Failure: nameof(CancleAndContinue), NoVideo: nameof(ShowLoadFail));
        foreach (var wanted in new[] { load, show })
        {
            if (routes.TryGetValue(wanted.Method, out var have) && have == wanted) continue;
            if (have is not null) Log.Info($"UI_RewardVideo: the host's {wanted.Method} now answers '{target}'");
            bridge.AddVideo(wanted);
        }
    }

    public void RewardVideoUnit_IWannaToUnlock(Notification n)
    {
        currentUnlockGame = n.data as string ?? "";
        Host.Call(LoadMethod);
    }

    /// <summary>Host: a video is ready. The dialog offers it and the game pauses.</summary>
    public void ShowRemind()
    {
        ShellSound.Single(clip);
        UiPanel.Show(gameObject, true);
        Time.timeScale = 0f;
        SwitchButtons(false);
    }

    /// <summary>The player accepts: the video plays.</summary>
    public void UI_RewardVideo_Yes()
    {
        ShellSound.Single(clip);
        UiPanel.Show(gameObject, false);
        Host.Call(ShowMethod);
        Time.timeScale = 1f;
        SwitchButtons(true);
    }

    /// <summary>The player declines; the shop's name stays until the next request.</summary>
    public void UI_RewardVideo_No()
    {
        ShellSound.Single(clip);
        UiPanel.Show(gameObject, false);
        Time.timeScale = 1f;
        SwitchButtons(true);
    }

    /// <summary>Host: no video. The refusal voice plays; nothing else changes.</summary>
    public void ShowLoadFail() => ShellSound.Channel2(clipTheShopIsUnlock);

    /// <summary>Host: the video was watched. The shop opens and its loading scene follows.</summary>
    public void RewardAndUnlock()
    {
        ShellSound.Channel2(ClipUnlockNewShop);
        if (Rewards.TryGetValue(currentUnlockGame ?? "", out var reward))
        {
            reward.SetLock("n");
            SceneManager.LoadScene(reward.Scene);
        }
        currentUnlockGame = "";
    }

    /// <summary>Host: the video was closed early.</summary>
    public void CancleAndContinue() => currentUnlockGame = "";

    HostBridge Host => host ??= HostBridge.Current;

    void SwitchButtons(bool on)
    {
        foreach (var go in new[] { btnInfo, btnSetting, btnMore })
        {
            var b = go == null ? null : go!.GetComponent<Button>();
            if (b != null) b!.enabled = on;
        }
    }
}
