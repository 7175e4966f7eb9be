namespace Quorvane.Platform;

/// <summary>
/// While the game cannot keep what it writes (the data folder cannot be written, or the preferences
/// fail to save), a small notice at the top of the screen says that progress will not be kept and
/// where the game tried to keep it. It shows when the problem is found and again after each scene
/// load, for <see cref="ShowSeconds"/> of real time, then fades so it never covers the game for
/// long; it takes no presses, and goes for good once a write succeeds.
/// </summary>
internal sealed class StorageNotice : IEngineSystem
{
    public const string RootName = "StorageNotice";
    /// <summary>Above the game's canvases, below the ad card and the video overlay.</summary>
    public const int SortingOrder = 30500;
    public const string Title = "Progress will not be saved";
    public const float ShowSeconds = 8f, FadeSeconds = 0.6f;

    readonly Engine _engine;
    GameObject? _root;
    CanvasGroup? _group;
    float _shownFor;

    public StorageNotice(Engine engine) { _engine = engine; }

    public void Animate(float dt, float unscaledDt)
    {
        bool problem = _engine.StorageProblem is not null;
        if (problem && _root == null) Build();
        else if (!problem && _root != null)
        {
            EngineObject.Destroy(_root);
            _root = null;
            Log.Info("storage: saving works again; the notice is taken down");
            return;
        }
        if (_root == null || !_root.activeSelf) return;
        _shownFor += unscaledDt;
        if (_group != null) _group.alpha = Math.Clamp((ShowSeconds + FadeSeconds - _shownFor) / FadeSeconds, 0f, 1f);
        if (_shownFor >= ShowSeconds + FadeSeconds) _root.SetActive(false);
    }

    public void SceneLoaded(Scene scene)
    {
        if (_root == null) return;
        _root.SetActive(true);
        _shownFor = 0f;
        if (_group != null) _group.alpha = 1f;
    }

    void Build()
    {
        var canvas = UiBuild.Canvas(RootName, SortingOrder, keepAcrossLoads: true);
        _root = canvas.gameObject;
        _shownFor = 0f;
        _group = _root.AddComponent<CanvasGroup>();
        _group.blocksRaycasts = false;
        _group.interactable = false;
        var size = new Vector2(1000, 92);
        var box = UiBuild.Rect("StorageNoticeBox", canvas.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -12), size, new Vector2(0.5f, 1));
        UiBuild.Rounded(box, KitColors.Cocoa.WithAlpha(0.88f), 24f, raycastTarget: false);
        UiBuild.Label("StorageNoticeTitle", box.transform, Title, 32, KitColors.Sunflower, new Vector2(0, 20), new Vector2(size.X - 36, 40));
        var where = UiBuild.Label("StorageNoticeWhere", box.transform, "It could not be kept in " + _engine.DataPath, 24, Color.White, new Vector2(0, -22), new Vector2(size.X - 36, 34));
        where.wrap = true;
        Log.Warning($"storage: a notice on screen says that progress will not be saved in {_engine.DataPath}");
    }

    public void Shutdown() => _root = null;
}
