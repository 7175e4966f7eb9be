using Quorvane.Content.Art;
using Quorvane.Content.Sound;

namespace Quorvane.Content;

/// <summary>Everything the package holds that the engine looks up by name: scenes, templates, loaders and fonts.</summary>
public static class ContentCatalog
{
    static bool _registered;
    static readonly object Gate = new();

    /// <summary>The scene the game opens on.</summary>
    public const string StartScene = LogoScene.Name;

    /// <summary>The two typefaces, as the package ships them (copied from npm at build time).</summary>
    public const string DisplayFontPath = "fonts/Fredoka-SemiBold.ttf";
    public const string CjkFontPath = "fonts/NotoSansSC-Medium.ttf";

    /// <summary>Registers every scene, template, loader and font of the game (once per process).</summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
            RegisterFonts();
            ArtCatalog.Register();
            SoundCatalog.Register();
            // every scene and template of the package carries [Scene("Name")] or [Template("Name")]
            BuilderScan.RegisterAll(typeof(ContentCatalog).Assembly);
            // the IQ room's tests not built yet play a stand-in
            IqRoomStandInScene.FillMissing();
        }
    }

    /// <summary>
    /// Reads what the first scene will look up (the picture index), so that it is there when asked for.
    /// </summary>
    public static void Prepare() => ArtCatalog.WarmUp();

    /// <summary>At quitting: lets the pictures and sounds still being written reach the cache (a few seconds at most).</summary>
    public static void FinishWrites()
    {
        ArtCatalog.FlushCache();
        if (!SoundCatalog.FlushCache(TimeSpan.FromSeconds(5))) Log.Info("some sounds were still being made at quitting: they are made again next time");
    }

    /// <summary>The rounded display font and the CJK font; a missing file leaves the backend's own font, with a warning.</summary>
    static void RegisterFonts()
    {
        Font.Register("Display", FontFile(DisplayFontPath), false);
        Font.Register("Cjk", FontFile(CjkFontPath), true);
    }

    static string? FontFile(string relative)
    {
        if (PackageFiles.Exists(relative)) return PackageFiles.PathOf(relative);
        Log.Warning($"the font {PackageFiles.PathOf(relative)} is missing: the built-in font stands in");
        return null;
    }
}
