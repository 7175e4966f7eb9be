namespace Quorvane.Platform;

/// <summary>
/// Look-ups of content by path ("AddScore2", "RewardCoin1", "Sprite/...", "Config/...", "Audio/Effect/...").
/// Every path goes through here; rooted paths and ".." are refused. Templates answer for objects,
/// packaged files under "Resources/" for texts, and registered loaders for everything else.
/// </summary>
public static class Resources
{
    static readonly Dictionary<Type, Func<string, object?>> Loaders = new();
    static readonly string[] TextExtensions = { "", ".json", ".txt", ".xml", ".bytes", ".csv" };

    /// <summary>Adds the loader of a kind of asset (sprites, sound clips, fonts).</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        lock (Loaders) Loaders[typeof(T)] = p => loader(p);
    }

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type type)
    {
        var p = ContentPath.Checked(path, "Resources.Load");
        if (p is null) return null;
        Func<string, object?>? loader;
        lock (Loaders) Loaders.TryGetValue(type, out loader);
        if (loader is not null)
        {
            try { return loader(p); }
            catch (Exception ex) { Log.Exception(ex, $"loading \"{p}\" as {type.Name}"); return null; }
        }
        if (type == typeof(GameObject)) return Engine.Current.TemplateStore.Get(p, log: false);
        if (type == typeof(TextAsset)) return LoadText(p);
        return null;
    }

    static TextAsset? LoadText(string p)
    {
        foreach (var ext in TextExtensions)
        {
            var rel = "Resources/" + p + ext;
            if (PackageFiles.Exists(rel))
            {
                var bytes = PackageFiles.ReadAllBytes(rel);
                return bytes is null ? null : new TextAsset(Path.GetFileName(p), bytes);
            }
        }
        return null;
    }
}
