namespace Quorvane.Shell.Dialogs;

/// <summary>Switches the buttons of the three home buttons (info, settings, more) on or off.</summary>
internal static class HomeButtons
{
    public static void Switch(bool on, params GameObject?[] holders)
    {
        foreach (var go in holders)
        {
            if (go == null) continue;
            var b = go!.GetComponent<Button>();
            if (b != null) b!.enabled = on;
        }
    }
}
