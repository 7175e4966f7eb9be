namespace Quorvane.Platform;

/// <summary>The running game as a whole.</summary>
public static class Application
{
    /// <summary>The data folder (preferences, the working database, results). The game's paths append "/Name".</summary>
    public static string persistentDataPath => Engine.Current.DataPath;

    /// <summary>Asks the game to close after this frame (storage is already written through).</summary>
    public static void Quit() => Engine.Current.RequestQuit();

    public static bool isQuitting => Engine.CurrentOrNull?.QuitRequested ?? false;

    /// <summary>Frames the window aims for.</summary>
    public static int targetFrameRate { get; set; } = 60;

    public static string version => typeof(Application).Assembly.GetName().Version?.ToString() ?? "0";
}
