namespace Quorvane.Platform;

/// <summary>Loads scenes by name. A load is applied at the start of the next frame; several requests in one frame give one load, the last.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => Engine.Current.Scenes.Request(name);

    public static Scene GetActiveScene() => Engine.Current.Scenes.Active;

    /// <summary>Raised after a scene has been built and its objects have had Awake and OnEnable.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => Engine.Current.Scenes.Loaded += value;
        remove => Engine.Current.Scenes.Loaded -= value;
    }
}

internal sealed class SceneState
{
    readonly Engine _e;
    string? _pending;
    int _loads;

    public SceneState(Engine e) { _e = e; }

    public Scene Active { get; private set; } = new("", 0);
    public string? Pending => _pending;
    public event Action<Scene>? Loaded;

    public void Request(string? name)
    {
        if (string.IsNullOrEmpty(name) || !SceneRegistry.Contains(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the game.");
            return;
        }
        _pending = name;
    }

    /// <summary>Step 1 of a frame.</summary>
    public void ApplyPending()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        var build = SceneRegistry.Get(name)!;
        _e.Lifecycle.DestroyAllButKept();
        _e.Time.levelLoadTime = _e.Time.timeD;
        Active = new Scene(name, ++_loads);
        _e.Lifecycle.BeginBuild();
        try { build(); }
        catch (Exception ex) { Log.Exception(ex, $"building the scene '{name}'"); }
        finally { _e.Lifecycle.EndBuild(); }
        foreach (var sys in _e.Systems) sys.SceneLoaded(Active);
        var handlers = Loaded;
        if (handlers is null) return;
        foreach (Action<Scene> h in handlers.GetInvocationList())
        {
            try { h(Active); }
            catch (Exception ex) { Log.Exception(ex, "sceneLoaded handler"); }
        }
    }
}
