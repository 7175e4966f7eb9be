/*
 * Holds at most one waiting scene load and counts it down in real seconds. Schedule stores the
 * scene and time, Animate lowers the time, and Fire hands the scene to SceneManager. A null _scene
 * means nothing is waiting.
 */
namespace Quorvane.Platform;

/// <summary>The per-engine part of the panel animations: the scene load that waits for the hide animations.</summary>
internal sealed class UiAnimationSystem : IEngineSystem
{
    readonly Engine _engine;
    string? _scene;
    float _remaining;
    int _askedInFrame = -1;

    internal UiAnimationSystem(Engine engine) { _engine = engine; }

    public static UiAnimationSystem? CurrentOrNull
    {
        get
        {
            var e = Engine.CurrentOrNull;
            if (e is null) return null;
            return e.SystemOf<UiAnimationSystem>();
        }
    }

    public static UiAnimationSystem Current => CurrentOrNull ?? throw new InvalidOperationException("This engine has no panel animation service.");

    public string? PendingScene => _scene;
    public float Remaining => _scene is null ? 0f : _remaining;

    public void Schedule(string scene, float seconds)
    {
        if (_scene is not null && _scene != scene) Log.Info($"panels: the load of {_scene} gives way to {scene}");
        _scene = scene;
        _remaining = seconds;
        _askedInFrame = _engine.Time.FrameCount;
        Log.Info($"panels: loading {scene} in {seconds:0.##} s");
        if (seconds <= 0f) Fire();
    }

    public void Animate(float dt, float unscaledDt)
    {
        // The asking frame's time is not taken off, so a wait of 0.5 s ends 30 frames of 1/60 s
        // later.
        if (_scene is null || _engine.Time.FrameCount == _askedInFrame) return;
        _remaining -= unscaledDt;
        // The small tolerance keeps rounding left over from the subtractions from costing an extra
        // frame.
        if (_remaining <= 1e-4f) Fire();
    }

    void Fire()
    {
        var s = _scene!;
        // Cleared before the load, so a SceneLoaded call for this scene finds nothing waiting and
        // does not report it as dropped.
        _scene = null;
        SceneManager.LoadScene(s);
    }

    public void SceneLoaded(Scene scene)
    {
        if (_scene is null) return;
        Log.Info($"panels: {scene.name} was loaded first; the waiting load of {_scene} is dropped");
        _scene = null;
    }
}
