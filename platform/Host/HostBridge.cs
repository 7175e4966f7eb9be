namespace Quorvane.Platform;

/// <summary>
/// The desktop stand-in for the phone's host activity that embeds the game.
/// The game calls host methods by name with string arguments (<see cref="Call"/>): fire and forget,
/// each call logged. The host answers, where it answers at all, by calling a method by name on a
/// named scene object (<see cref="Callback"/>): answers are queued and delivered at the start of a
/// later frame (step 2), and only for callback names the bridge knows.
/// On the desktop: native ads are a placeholder card (<see cref="AdShown"/>); rewarded videos are
/// shown by an <see cref="IVideoPresenter"/> and end as <see cref="HostSettings.VideoMode"/> says;
/// mail, chat and store pages open in the user's default handler, for checked addresses only.
/// Each engine has one; reach it as <see cref="Current"/>.
/// </summary>
public sealed class HostBridge : IEngineSystem
{
    // ---- host method names ----
    public const string LoadNativeAd = "LoadMyNativeAd";
    public const string ShowNativeAd = "ShowMyNativeAd";
    public const string HideAllAds = "HideAllAds";
    public const string SendEmail = "SendEmail";
    public const string RateUs = "RateUs";
    public const string RateMe = "RateMe";
    public const string SendMessengerMessage = "SendQQMsg";
    public const string OpenUrl = "OpenURL";

    // the continue-by-video dialog of the mini-games
    public const string InitVideoAds = "InitVideoAds";
    public const string ShowVideoAd = "ShowVideoAD";
    public const string BeforeReward = "BeforeReward";
    // the shop-unlock video dialog of the home street
    public const string LoadUnlockVideo = "LoadVennicRewardVideoAD";
    public const string ShowUnlockVideo = "ShowVennicRewardVideoAD";


    static HostBridge? _detached;

    /// <summary>The bridge of the running engine.</summary>
    public static HostBridge Current
    {
        get
        {
            var e = Engine.Current;
            if (e.SystemOf<HostBridge>() is { } b) return b;
            // an engine still being built, or one whose service failed to start
            if (_detached is null || !ReferenceEquals(_detached._engine, e)) _detached = new HostBridge(e);
            return _detached;
        }
    }

    readonly Engine _engine;
    readonly Dictionary<string, Action<string[]>> _methods = new(StringComparer.Ordinal);
    readonly Dictionary<string, VideoRoute> _videos = new(StringComparer.Ordinal);
    readonly HashSet<string> _callbacks = new(StringComparer.Ordinal);
    readonly object _gate = new();
    IUrlLauncher _launcher;
    IVideoPresenter _presenter;

    public HostBridge(Engine engine)
    {
        _engine = engine;
        Settings = HostSettings.Build.Clone();
        _launcher = engine.Backend.IsHeadless ? new RecordingLauncher() : new XdgOpenLauncher();
        // with a window, videos are drawn; without one, they only keep time. Native ads draw a card
        // only with a window and when the settings ask for it: by default they are logged and show nothing
        _presenter = engine.Backend.IsHeadless ? new HeadlessVideoPresenter() : new OverlayVideoPresenter();
        AdCard = engine.Backend.IsHeadless || !Settings.ShowAdCard ? null : new AdCard();

        _methods[LoadNativeAd] = _ => { AdLoaded = true; Log.Info("host: native ad loaded (desktop placeholder)"); };
        _methods[ShowNativeAd] = _ => { AdShown = true; AdsShown++; Log.Info("host: native ad shown (desktop placeholder)"); };
        _methods[HideAllAds] = _ => { AdShown = false; Log.Info("host: all ads hidden"); };
        _methods[SendEmail] = a => OpenMail(FirstGiven(a) ?? Settings.SupportEmail, Arg(a, 1), Arg(a, 2));
        _methods[RateUs] = a => OpenStorePage(FirstGiven(a) ?? Settings.StorePackageId);
        _methods[RateMe] = _ => OpenStorePage(Settings.StorePackageId);
        _methods[SendMessengerMessage] = a => OpenChat(FirstGiven(a) ?? Settings.MessagingAccount);
        _methods[OpenUrl] = a => OpenURL(Arg(a, 0) ?? "");

        AddVideoDefaults();
    }

    /// <summary>
    /// This run's settings, a copy of <see cref="HostSettings.Build"/> made when the engine started.
    /// The dialogs' object names are read once, at that point; <see cref="AddVideo"/> changes them later.
    /// </summary>
    public HostSettings Settings { get; }

    /// <summary>Opens checked addresses; xdg-open with a window, a recorder when headless.</summary>
    public IUrlLauncher Launcher
    {
        get => _launcher;
        set => _launcher = value ?? new RecordingLauncher();
    }

    /// <summary>Shows rewarded videos: the drawn overlay with a window, the headless one without (a test may set either).</summary>
    public IVideoPresenter Presenter
    {
        get => _presenter;
        set => _presenter = value ?? new HeadlessVideoPresenter();
    }

    /// <summary>Draws the ad placeholder while <see cref="AdShown"/> is on: made with a window, none when headless (a test may set one).</summary>
    public AdCard? AdCard
    {
        get => _adCard;
        set
        {
            if (_adCard != null) _adCard.Closed -= OnAdClosed;
            _adCard = value;
            if (_adCard != null) _adCard.Closed += OnAdClosed;
        }
    }
    AdCard? _adCard;

    void OnAdClosed() => AdShown = false;

    /// <summary>The video on screen, if any.</summary>
    public RewardedVideo? CurrentVideo => Presenter.Showing;

    /// <summary>A native ad has been loaded.</summary>
    public bool AdLoaded { get; private set; }

    /// <summary>A native ad is on screen: drawn as a small placeholder card in a corner.</summary>
    public bool AdShown { get; private set; }

    /// <summary>How many times an ad has been shown in this run.</summary>
    public int AdsShown { get; private set; }

    // ---- game to host ----

    /// <summary>
    /// Calls a host method by name with string arguments. Nothing comes back; the call is logged, an
    /// unknown method is logged and ignored, and a failing one never reaches the caller.
    /// </summary>
    public void Call(string methodName, params string[] args)
    {
        args ??= Array.Empty<string>();
        Log.Info($"host call: {methodName}({string.Join(", ", args.Select(a => "\"" + SafeAddress.ForLog(a) + "\""))})");
        try
        {
            VideoRoute? route;
            lock (_gate) _videos.TryGetValue(methodName ?? "", out route);
            if (route is not null) { RunVideo(route); return; }
            if (methodName is not null && _methods.TryGetValue(methodName, out var m)) { m(args); return; }
            Log.Warning($"host: there is no host method \"{methodName}\"; the call is ignored");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"host method {methodName}");
        }
    }

    /// <summary>Opens an address in the user's default handler if it is a mailto: or https:// address that passes the checks.</summary>
    public bool OpenURL(string address)
    {
        if (!SafeAddress.IsAllowed(address, out var reason))
        {
            Log.Warning($"host: refused to open {SafeAddress.ForLog(address)}: {reason}");
            return false;
        }
        Log.Info($"host: opening {address}");
        try { Launcher.Open(address); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"opening {address}");
            return false;
        }
        return true;
    }

    /// <summary>The store page of a package, from <see cref="HostSettings.StorePageFormat"/>.</summary>
    public string? StorePageOf(string packageId)
        => SafeAddress.IsPackageId(packageId) ? Settings.StorePageFormat.Replace("{id}", packageId, StringComparison.Ordinal) : null;

    bool OpenStorePage(string packageId)
    {
        var page = StorePageOf(packageId);
        if (page is null)
        {
            Log.Warning($"host: refused the store package id \"{SafeAddress.ForLog(packageId)}\" (letters, digits, dots and underscores only)");
            return false;
        }
        return OpenURL(page);
    }

    bool OpenMail(string address, string? subject, string? body)
    {
        var url = "mailto:" + address;
        var query = new List<string>();
        if (!string.IsNullOrEmpty(subject)) query.Add("subject=" + Uri.EscapeDataString(subject));
        if (!string.IsNullOrEmpty(body)) query.Add("body=" + Uri.EscapeDataString(body));
        if (query.Count > 0) url += "?" + string.Join("&", query);
        return OpenURL(url);
    }

    bool OpenChat(string account)
    {
        if (!SafeAddress.IsPackageId(account))
        {
            Log.Warning($"host: refused the messaging account \"{SafeAddress.ForLog(account)}\"");
            return false;
        }
        return OpenURL(Settings.MessagingPageFormat.Replace("{account}", Uri.EscapeDataString(account), StringComparison.Ordinal));
    }

    static string? Arg(string[] a, int i) => i < a.Length ? a[i] : null;

    static string? FirstGiven(string[] a)
    {
        foreach (var s in a)
            if (!string.IsNullOrEmpty(s)) return s;
        return null;
    }

    // ---- rewarded videos ----

    /// <summary>The rewarded-video host methods, by name.</summary>
    public IReadOnlyDictionary<string, VideoRoute> VideoRoutes
    {
        get { lock (_gate) return new Dictionary<string, VideoRoute>(_videos); }
    }

    /// <summary>Adds (or replaces) a rewarded-video host method; its callback names become known ones.</summary>
    public void AddVideo(VideoRoute route)
    {
        ArgumentNullException.ThrowIfNull(route);
        ArgumentException.ThrowIfNullOrEmpty(route.Method);
        ArgumentException.ThrowIfNullOrEmpty(route.Target);
        lock (_gate)
        {
            _videos[route.Method] = route;
            foreach (var c in route.CallbackNames) _callbacks.Add(c);
        }
    }

    void AddVideoDefaults()
    {
        var cont = Settings.ContinueDialogObject;
        AddVideo(new VideoRoute(InitVideoAds, VideoRouteKind.Load, cont, Success: "LoadSuccessBasketBall", Failure: "LoadFailBasketBall"));
        AddVideo(new VideoRoute(ShowVideoAd, VideoRouteKind.Show, cont, Success: "AfterVideoBasketBall", Failure: "FailVideoBasketBall", NoVideo: "ShowLoadFail"));
        AddVideo(new VideoRoute(BeforeReward, VideoRouteKind.Notice, cont));
        var unlock = Settings.UnlockDialogObject;
        AddVideo(new VideoRoute(LoadUnlockVideo, VideoRouteKind.Load, unlock, Success: "ShowRemind", Failure: "ShowLoadFail"));
        AddVideo(new VideoRoute(ShowUnlockVideo, VideoRouteKind.Show, unlock, Success: "RewardAndUnlock", Failure: "CancleAndContinue", NoVideo: "ShowLoadFail"));
    }

    void RunVideo(VideoRoute route)
    {
        var mode = Settings.VideoMode;
        switch (route.Kind)
        {
            case VideoRouteKind.Notice:
                return;
            case VideoRouteKind.Load:
                if (mode == VideoMode.Silent) { Log.Info($"host: {route.Method} gets no answer (silent)"); return; }
                Answer(route, mode == VideoMode.NoFill ? route.Failure : route.Success);
                return;
        }
        if (mode == VideoMode.Silent) { Log.Info($"host: {route.Method} gets no answer (silent)"); return; }
        if (mode == VideoMode.NoFill)
        {
            Log.Info($"host: no video to show for {route.Method}");
            Answer(route, route.NoVideoOrFailure);
            return;
        }
        if (Presenter.Showing is { } playing)
        {
            Log.Warning($"host: a video for {playing.Method} is still playing; {route.Method} is ignored");
            return;
        }
        float length = Settings.VideoSeconds;
        float? closeAfter = mode == VideoMode.Abandon ? Math.Min(Settings.AbandonAfterSeconds, length * 0.5f) : null;
        var video = new RewardedVideo(route.Method, length, closeAfter, v =>
        {
            Log.Info(v.Watched == true ? $"host: the video of {route.Method} was watched" : $"host: the video of {route.Method} was closed early");
            Answer(route, v.Watched == true ? route.Success : route.Failure);
        });
        Log.Info($"host: playing a video of {video.Length:0.#} s for {route.Method}");
        Presenter.Show(video);
    }

    void Answer(VideoRoute route, string? callback)
    {
        if (!string.IsNullOrEmpty(callback)) Callback(route.Target, callback);
    }

    // ---- host to game ----

    /// <summary>The callback names the host may use.</summary>
    public IReadOnlyCollection<string> KnownCallbacks
    {
        get { lock (_gate) return _callbacks.ToArray(); }
    }

    /// <summary>Lets the host use one more callback name.</summary>
    public void AllowCallback(string methodName)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        lock (_gate) _callbacks.Add(methodName);
    }

    public bool IsKnownCallback(string? methodName)
    {
        if (string.IsNullOrEmpty(methodName)) return false;
        lock (_gate) return _callbacks.Contains(methodName);
    }

    /// <summary>
    /// The host calls a method by name on the scene object of that name (with an optional string).
    /// Safe from any thread: it is queued and delivered at the start of the next frame (step 2) through
    /// the message dispatcher. False (and logged) for a callback name the bridge does not know.
    /// </summary>
    public bool Callback(string objectName, string methodName, string? argument = null)
    {
        if (!IsKnownCallback(methodName))
        {
            Log.Warning($"host: refused the callback \"{SafeAddress.ForLog(methodName)}\" to '{SafeAddress.ForLog(objectName)}': not a known callback");
            return false;
        }
        _engine.Post(() => Deliver(objectName, methodName, argument));
        return true;
    }

    void Deliver(string objectName, string methodName, string? argument)
    {
        var go = string.IsNullOrEmpty(objectName) ? null : GameObject.Find(objectName);
        if (go == null)
        {
            Log.Warning($"host: no active object '{SafeAddress.ForLog(objectName)}' for the callback {methodName}");
            return;
        }
        Log.Info($"host callback: {methodName} to '{objectName}'");
        Messenger.Send(go, methodName, argument);
    }

    // ---- frame ----

    void IEngineSystem.Animate(float dt, float unscaledDt)
    {
        try { Presenter.Tick(unscaledDt); }
        catch (Exception ex) { Log.Exception(ex, "the video presenter"); }
        try { AdCard?.Sync(AdShown, unscaledDt); }
        catch (Exception ex) { Log.Exception(ex, "the ad card"); }
    }
}
