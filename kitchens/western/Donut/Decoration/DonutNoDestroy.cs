namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Carries the decorated donut, with the candy stuck to it, from the decoration table into the
/// restaurant. It belongs to no other scene: loaded anywhere else (home from the pause menu, the
/// table played again), the carried donut is thrown away rather than left floating there. The
/// size check's other scene, "DonutDecoration", may keep it too.
/// </summary>
public class DonutNoDestroy : Behaviour
{
    /// <summary>The scenes the carried donut may arrive in.</summary>
    public static readonly string[] CarriedInto = { DonutSizeCheck.RestaurantScene, DonutSizeCheck.DecorationScene };

    bool _kept;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        if (_kept) return;
        _kept = true;
        SceneManager.sceneLoaded += Arrived;
    }

    void Arrived(Scene scene)
    {
        if (!gameObject) return;
        if (Array.IndexOf(CarriedInto, scene.name) >= 0) return;
        // out of the way of the new scene's own donut, which is found by the same name
        gameObject.name += "(Left)";
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (_kept) SceneManager.sceneLoaded -= Arrived;
    }
}
