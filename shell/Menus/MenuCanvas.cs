namespace Quorvane.Shell.Menus;

/// <summary>Shows and hides a menu or panel by its first canvas (on the object or below it).</summary>
public static class MenuCanvas
{
    public static void Set(GameObject? go, bool on)
    {
        if (go == null) return;
        var c = go!.GetComponentInChildren<Canvas>(true);
        if (c != null) c!.enabled = on;
    }

    public static bool IsOn(GameObject? go)
    {
        if (go == null) return false;
        var c = go!.GetComponentInChildren<Canvas>(true);
        return c != null && c!.enabled;
    }

    /// <summary>Every kitchen load from a menu runs the game clock first: the front-of-house menu button leaves it stopped.</summary>
    public static void LoadKitchen(string? scene)
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(scene ?? "");
    }
}
