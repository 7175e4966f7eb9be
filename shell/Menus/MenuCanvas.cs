namespace Quorvane.Shell.Menus;

/// <summary>What the order menus share beyond showing their panels (which <c>UiPanel</c> does).</summary>
public static class MenuCanvas
{
    /// <summary>Opens an order menu: each menu's <c>UI_Menu_Init</c> answers it.</summary>
    public const string InitName = "UI_Menu_Init";

    /// <summary>Every kitchen load from a menu runs the game clock first: the front-of-house menu button leaves it stopped.</summary>
    public static void LoadKitchen(string? scene)
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(scene ?? "");
    }
}
