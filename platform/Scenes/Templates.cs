/*
 * Builds each template on first request, keeps it per engine and makes copies from it. Templates
 * passes calls to the current engine's TemplateStore, which looks up the builder in
 * TemplateRegistry, runs it between BeginTemplate and EndTemplate, and caches the root it returns.
 * A failed build is not cached, so the next request runs the builder again.
 */
using System.Numerics;

namespace Quorvane.Platform;

/// <summary>The current engine's templates: the dormant originals and copies of them by name.</summary>
public static class Templates
{
    /// <summary>The template of that name (built on first use), or null with a log line.</summary>
    public static GameObject? Get(string name) => Engine.Current.TemplateStore.Get(name, log: true);

    /// <summary>A copy named "Name(Clone)" at the template's own pose, or null with a log line.</summary>
    public static GameObject? Instantiate(string name, Transform? parent = null)
    {
        var t = Get(name);
        return t is null ? null : EngineObject.Instantiate(t, parent, false);
    }

    public static GameObject? Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var t = Get(name);
        return t is null ? null : EngineObject.Instantiate(t, position, rotation, parent);
    }
}

internal sealed class TemplateStore
{
    readonly Engine _e;
    readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);
    /// <summary>
    /// Names whose builders are running now; a builder that asks for its own name, directly or
    /// through another template, gets null instead of recursing without end.
    /// </summary>
    readonly HashSet<string> _building = new(StringComparer.Ordinal);

    public TemplateStore(Engine e) { _e = e; }

    public GameObject? Get(string? name, bool log)
    {
        if (string.IsNullOrEmpty(name)) { if (log) Log.Error("Template name is empty."); return null; }
        // A cached root that has since been destroyed counts as missing and is built again.
        if (_built.TryGetValue(name, out var go) && !go.destroyed) return go;
        var build = TemplateRegistry.Get(name);
        if (build is null)
        {
            if (log) Log.Error($"Template '{name}' not found.");
            return null;
        }
        if (!_building.Add(name))
        {
            Log.Error($"Template '{name}' refers to itself while it is being built.");
            return null;
        }
        _e.Lifecycle.BeginTemplate();
        try
        {
            go = build();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"building the template '{name}'");
            return null;
        }
        finally
        {
            // Runs on a throw too: a name left in the set would make later requests fail as
            // self-references.
            _e.Lifecycle.EndTemplate();
            _building.Remove(name);
        }
        if (go is null || go.state != GameObject.State.Template)
        {
            Log.Error($"The builder of template '{name}' returned no template object.");
            return null;
        }
        go.name = name;
        _built[name] = go;
        return go;
    }
}
