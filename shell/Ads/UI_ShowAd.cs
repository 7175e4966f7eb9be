using System.Globalization;

namespace Quorvane.Shell.Ads;

/// <summary>
/// Owns the native-ad calls to the host and decides when an ad may show: ads can be switched off,
/// two shown ads are more than a given spacing apart, and a gated request waits for the release
/// date. Lives for the whole run; a copy placed in a later scene removes itself.
/// </summary>
public class UI_ShowAd : Singleton<UI_ShowAd>
{
    public const string ReleaseFormat = "yyyy-MM-dd HH:mm:ss";

    public bool isShowNative = true;
    /// <summary>Local date and time before which a gated request shows nothing ("yyyy-MM-dd HH:mm:ss").</summary>
    public string strDateTime = "2020-07-30 19:00:00";
    /// <summary>Local time of the last ad shown; the smallest date means never.</summary>
    public DateTime lastTimeInterval = DateTime.MinValue;
    public bool NextAdDelay;

    protected override void Awake()
    {
        if (Instance.gameObject != gameObject)
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Loads an ad now and shows it on a following frame through the spacing rule.</summary>
    public void LoadNShow(bool nextAdDelay)
    {
        NextAdDelay = nextAdDelay;
        LoadNative();
        Invoke(nameof(Invoke_ShowNativeAd), 0f);
    }

    public void Invoke_ShowNativeAd() => ShowNativeInterval(NextAdDelay, 60f);

    public void ShowNativeInterval(bool isDelay, float seconds)
    {
        if (!isShowNative)
        {
            Log.Info("已禁止广告");
            return;
        }
        var now = Time.localNow;
        if (lastTimeInterval != DateTime.MinValue && (now - lastTimeInterval).TotalSeconds <= seconds) return;
        Log.Info("这里弹出广告");
        if (isDelay && ReleaseTime() is { } release && release > now) return;
        Log.Info("弹插屏");
        ShowNative();
        lastTimeInterval = now;
    }

    /// <summary>The release date, or null (logged) when the setting is not a date in the exact format: then nothing is held back.</summary>
    public DateTime? ReleaseTime()
    {
        if (DateTime.TryParseExact(strDateTime, ReleaseFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t))
            return DateTime.SpecifyKind(t, DateTimeKind.Local);
        Log.Warning($"UI_ShowAd: the release time \"{strDateTime}\" is not of the form {ReleaseFormat}; the request is not held back");
        return null;
    }

    public void ShowNative()
    {
        if (!isShowNative)
        {
            Log.Info("已禁止广告");
            return;
        }
        HostBridge.Current.Call(HostBridge.ShowNativeAd);
    }

    public void LoadNative() => HostBridge.Current.Call(HostBridge.LoadNativeAd);

    public void HideNative() => HostBridge.Current.Call(HostBridge.HideAllAds);
}
