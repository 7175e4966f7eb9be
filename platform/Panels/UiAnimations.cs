namespace Quorvane.Platform;

/// <summary>
/// The panel animations as a whole: a global speed every animated element plays at, the switch that
/// lets elements move in by themselves when they start, showing and hiding one element or every
/// element under an object, and a scene load that first plays every element's hide animation.
/// All of it runs on real time (at time scale 0 too).
/// </summary>
public static class UiAnimations
{
    static float _speed = 1f;
    static bool _auto = true;

    static UiAnimations()
    {
        StaticState.Register(() => { _speed = 1f; _auto = true; });
    }

    /// <summary>How much faster than written every element animates (2 halves every delay and duration). Above 0; 1 by default.</summary>
    public static float speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value) && value > 0f) _speed = value;
            else Log.Warning($"panel animation speed {value} refused: it must be above 0");
        }
    }

    /// <summary>On: elements move in by themselves when they start. Off: they wait away until told.</summary>
    public static bool autoAnimation
    {
        get => _auto;
        set => _auto = value;
    }

    /// <summary>Shows one element.</summary>
    public static void Show(UiAnimatedElement? element)
    {
        if (element) element!.Show();
    }

    /// <summary>Hides one element.</summary>
    public static void Hide(UiAnimatedElement? element)
    {
        if (element) element!.Hide();
    }

    /// <summary>Shows every animated element at and under an object (switching the object on); how many there are.</summary>
    public static int MoveIn(GameObject? root)
    {
        if (root == null) return 0;
        if (!root.activeSelf) root.SetActive(true);
        var all = root.GetComponentsInChildren<UiAnimatedElement>();
        foreach (var e in all) e.Show();
        return all.Length;
    }

    /// <summary>Hides every animated element at and under an object; how many there are.</summary>
    public static int MoveOut(GameObject? root)
    {
        if (root == null) return 0;
        var all = root.GetComponentsInChildren<UiAnimatedElement>();
        foreach (var e in all) e.Hide();
        return all.Length;
    }

    /// <summary>Hides every animated element on an active object; how many there are.</summary>
    public static int MoveOutAll()
    {
        var all = EngineObject.FindObjectsOfType<UiAnimatedElement>();
        foreach (var e in all) e.Hide();
        return all.Length;
    }

    /// <summary>Whether any element at or under the object is moving.</summary>
    public static bool IsAnimating(GameObject? root)
        => root != null && root.GetComponentsInChildren<UiAnimatedElement>().Any(e => e.isAnimating);

    /// <summary>
    /// Plays every element's hide animation and loads the scene once that many real seconds have
    /// passed (the frame of the call not counted). A later call replaces one still waiting; a scene
    /// loaded some other way in between drops it.
    /// </summary>
    public static void LoadLevel(string sceneName, float delaySeconds)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            Log.Error("LoadLevel needs a scene name");
            Engine.Current.Scenes.Refused();
            return;
        }
        if (!SceneRegistry.Contains(sceneName))
        {
            Log.Error($"LoadLevel: there is no scene \"{sceneName}\"");
            Engine.Current.Scenes.Refused();
            return;
        }
        MoveOutAll();
        UiAnimationSystem.Current.Schedule(sceneName, float.IsFinite(delaySeconds) && delaySeconds > 0 ? delaySeconds : 0f);
    }

    /// <summary>The scene a LoadLevel waits to load, or null.</summary>
    public static string? pendingLevel => UiAnimationSystem.CurrentOrNull?.PendingScene;

    /// <summary>Real seconds until the waiting load (0 when none).</summary>
    public static float pendingSeconds => UiAnimationSystem.CurrentOrNull?.Remaining ?? 0f;
}
