namespace Quorvane.Content;

/// <summary>Everything the package holds that the engine looks up by name: scenes, templates and loaders.</summary>
public static class ContentCatalog
{
    static bool _registered;
    static readonly object Gate = new();

    /// <summary>The scene the game opens on.</summary>
    public const string StartScene = PlaceholderScene.Name;

    /// <summary>Registers every scene and template of the game (once per process).</summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
            SceneRegistry.Register(PlaceholderScene.Name, PlaceholderScene.Build);
        }
    }
}
