namespace Quorvane.Shell.Ads;

/// <summary>Starts the analytics client once per run with the application key and the channel.</summary>
public class UI_Umeng : Singleton<UI_Umeng>
{
    /// <summary>The analytics application key; never written to the log.</summary>
    public string umengId = "";
    public string channelName = "";

    protected override void Awake()
    {
        if (Instance.gameObject != gameObject)
        {
            // a later copy: it goes at the end of this frame, before its Start could run
            _copy = true;
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    bool _copy;

    protected override void Start()
    {
        if (_copy) return;
        Log.Info("UI_Umeng");
#if DEBUG
        const bool debugBuild = true;
#else
        const bool debugBuild = false;
#endif
        AnalyticsClient.Start(umengId, channelName, debugBuild);
        AnalyticsClient.SetLogEnabled(debugBuild);
    }
}
