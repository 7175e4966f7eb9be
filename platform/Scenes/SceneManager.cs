namespace Quorvane.Platform;

/// <summary>Loads scenes by name. A load is applied at the start of the next frame; several requests in one frame give one load, the last.</summary>
public static class SceneManager
{
    public const string DefaultHomeScene = "Home";

    static string _home = DefaultHomeScene;

    static SceneManager()
    {
        StaticState.Register(() => _home = DefaultHomeScene);
    }

    /// <summary>Where a player goes when a loading scene cannot lead on ("Home" unless set).</summary>
    public static string homeScene
    {
        get => _home;
        set => _home = string.IsNullOrEmpty(value) ? DefaultHomeScene : value;
    }

    public static void LoadScene(string name) => Engine.Current.Scenes.Request(name);

    public static Scene GetActiveScene() => Engine.Current.Scenes.Active;

    /// <summary>
    /// Marks the active scene as a loading scene: one the player only waits in on the way to the
    /// next (a loading screen, the logo). Scenes whose names begin with "Loading" are loading
    /// scenes without being marked. A load such a scene asks for that is refused takes the player
    /// to <see cref="homeScene"/>, since the scene itself offers no way on.
    /// </summary>
    public static void MarkAsLoadingScene() => Engine.Current.Scenes.MarkLoading();

    /// <summary>Whether the active scene is a loading scene (see <see cref="MarkAsLoadingScene"/>).</summary>
    public static bool IsLoadingScene() => Engine.Current.Scenes.ActiveIsLoading;

    /// <summary>
    /// Raised when a scene has been left: its objects (all but those kept across loads) are destroyed,
    /// and the next scene is not built yet.
    /// </summary>
    public static event Action<Scene>? sceneUnloaded
    {
        add => Engine.Current.Scenes.Unloaded += value;
        remove => Engine.Current.Scenes.Unloaded -= value;
    }

    /// <summary>Raised after a scene has been built and its objects have had Awake and OnEnable.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => Engine.Current.Scenes.Loaded += value;
        remove => Engine.Current.Scenes.Loaded -= value;
    }
}

/// <summary>
/// The scene state of one engine. A load the game refuses (a name no scene has, a scene whose build
/// fails) never strands the player: it is logged, and the player stays where the load was asked
/// for, or, when that is a loading scene with no way on of its own, goes to the home scene. A scene
/// whose build fails gives way to the scene the load started from.
/// </summary>
internal sealed class SceneState
{
    readonly Engine _e;
    string? _pending;
    int _loads;
    bool _activeMarkedLoading;
    bool _recovering;

    public SceneState(Engine e) { _e = e; }

    public Scene Active { get; private set; } = new("", 0);
    public string? Pending => _pending;
    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;

    public bool ActiveIsLoading => _activeMarkedLoading || IsLoadingName(Active.name);

    static bool IsLoadingName(string name) => name.StartsWith("Loading", StringComparison.Ordinal);

    public void MarkLoading() => _activeMarkedLoading = true;

    public void Request(string? name)
    {
        if (string.IsNullOrEmpty(name) || !SceneRegistry.Contains(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the game.");
            Refused();
            return;
        }
        _pending = name;
    }

    /// <summary>A load was refused (and logged): a loading scene with nothing else to load goes home.</summary>
    public void Refused()
    {
        if (_pending is null && ActiveIsLoading) GoHome($"the loading scene '{Active.name}' cannot lead on");
    }

    void GoHome(string why)
    {
        var home = SceneManager.homeScene;
        if (Active.name == home || !SceneRegistry.Contains(home)) return;
        Log.Info($"{why}: back to '{home}'");
        _pending = home;
    }

    static void Raise(Action<Scene>? handlers, Scene scene, string what)
    {
        if (handlers is null) return;
        foreach (Action<Scene> h in handlers.GetInvocationList())
        {
            try { h(scene); }
            catch (Exception ex) { Log.Exception(ex, what + " handler"); }
        }
    }

    /// <summary>Step 1 of a frame.</summary>
    public void ApplyPending()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        var build = SceneRegistry.Get(name)!;
        var from = Active.name;
        bool fromLoading = ActiveIsLoading;
        _e.Lifecycle.DestroyAllButKept();
        var left = Active;
        if (left.name.Length > 0) Raise(Unloaded, left, "sceneUnloaded");
        _e.Time.levelLoadTime = _e.Time.timeD;
        Active = new Scene(name, ++_loads);
        _activeMarkedLoading = false;
        _e.Lifecycle.BeginBuild();
        bool built = false;
        try
        {
            build();
            built = true;
        }
        catch (Exception ex) { Log.Exception(ex, $"building the scene '{name}'"); }
        finally { _e.Lifecycle.EndBuild(); }
        foreach (var sys in _e.Systems) sys.SceneLoaded(Active);
        Raise(Loaded, Active, "sceneLoaded");
        if (built) { _recovering = false; return; }
        // a scene that failed half way is no place to leave the player; one step back, never a loop of them
        if (_recovering) { _recovering = false; return; }
        _recovering = true;
        if (!fromLoading && from.Length > 0 && from != name && SceneRegistry.Contains(from))
        {
            Log.Info($"the scene '{name}' could not be built: back to '{from}'");
            _pending = from;
        }
        else GoHome($"the scene '{name}' could not be built");
    }
}
