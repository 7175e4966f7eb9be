namespace Quorvane.Platform;

/// <summary>
/// The values the build gives the host side: addresses, store ids, the analytics key and how rewarded
/// videos behave on the desktop. <see cref="Build"/> holds what the build (or the command line) chose;
/// each engine's <see cref="HostBridge"/> works on its own copy, so a run may change its copy freely.
/// </summary>
public sealed class HostSettings
{
    /// <summary>Where "SendEmail" writes to when the game passes no address.</summary>
    public string SupportEmail { get; set; } = "support@quorvane.example";

    /// <summary>The support instant-messaging account ("SendQQMsg" without an argument).</summary>
    public string MessagingAccount { get; set; } = "800012345";

    /// <summary>The chat page for an account; "{account}" is replaced by the escaped account.</summary>
    public string MessagingPageFormat { get; set; } = "https://wpa.qq.com/msgrd?v=3&uin={account}&site=qq&menu=yes";

    /// <summary>The game's own store package id ("RateMe", and "RateUs" without a package).</summary>
    public string StorePackageId { get; set; } = "com.quorvane.kitchen";

    /// <summary>The store page of a package; "{id}" is replaced by the package id.</summary>
    public string StorePageFormat { get; set; } = "https://play.google.com/store/apps/details?id={id}";

    /// <summary>The maker's web site (the about panel's link).</summary>
    public string MakerSite { get; set; } = "https://quorvane.example/";

    /// <summary>The analytics application key (only a short hash of it is ever written).</summary>
    public string AnalyticsKey { get; set; } = "desktop-local-key";

    public string AnalyticsChannel { get; set; } = "desktop";

    /// <summary>How rewarded videos end (the command line's --video).</summary>
    public VideoMode VideoMode { get; set; } = VideoMode.Ok;

    /// <summary>
    /// Whether a shown native ad draws the corner placeholder card (the command line's --ads card).
    /// Off by default: the desktop has no ad network, so the ad calls are made and logged and show nothing.
    /// </summary>
    public bool ShowAdCard { get; set; }

    /// <summary>Length of a stand-in video in seconds of real time.</summary>
    public float VideoSeconds { get; set; } = 3f;

    /// <summary>In <see cref="VideoMode.Abandon"/>, the viewer closes the video after this many real seconds.</summary>
    public float AbandonAfterSeconds { get; set; } = 1f;

    /// <summary>The scene object that carries the continue-by-video dialog of the mini-games.</summary>
    public string ContinueDialogObject { get; set; } = "WatchVideoContinue";

    /// <summary>The scene object that carries the shop-unlock video dialog of the home street.</summary>
    public string UnlockDialogObject { get; set; } = "UI_RewardVideo";

    static HostSettings _build = new();

    static HostSettings()
    {
        StaticState.Register(() => _build = new HostSettings());
    }

    /// <summary>The build's settings; engines made from now on start from a copy of them.</summary>
    public static HostSettings Build
    {
        get => _build;
        set => _build = value ?? new HostSettings();
    }

    public HostSettings Clone() => (HostSettings)MemberwiseClone();

    /// <summary>The command-line words for the video modes.</summary>
    public static readonly IReadOnlyList<string> VideoModeNames = new[] { "ok", "nofill", "abandon", "silent" };

    /// <summary>Reads "ok", "nofill", "abandon" or "silent" (exactly, lower case).</summary>
    public static bool TryParseVideoMode(string? text, out VideoMode mode)
    {
        switch (text)
        {
            case "ok": mode = VideoMode.Ok; return true;
            case "nofill": mode = VideoMode.NoFill; return true;
            case "abandon": mode = VideoMode.Abandon; return true;
            case "silent": mode = VideoMode.Silent; return true;
            default: mode = VideoMode.Ok; return false;
        }
    }
}
