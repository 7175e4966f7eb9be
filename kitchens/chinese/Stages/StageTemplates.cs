namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>
/// Where the stage kitchens' templates live: a stage text names "Beef" or "Mushroom", and the
/// package keeps those pieces in a folder of their own, apart from the other kitchens' pieces of the
/// same name.
/// </summary>
public static class StageTemplates
{
    public const string Folder = "StageKitchen/";

    /// <summary>The template a stage name stands for: the one in the folder, else one of that very name; null when neither exists.</summary>
    public static string? Resolve(string name)
    {
        if (TemplateRegistry.Contains(Folder + name)) return Folder + name;
        return TemplateRegistry.Contains(name) ? name : null;
    }

    /// <summary>A copy of the named piece, named plainly (without "(Clone)"); null (logged) when there is none.</summary>
    public static GameObject? Instantiate(string name)
    {
        var path = Resolve(name);
        if (path is null)
        {
            Log.Warning($"StageTemplates: no template \"{name}\"");
            return null;
        }
        var go = Templates.Instantiate(path);
        // the copy is named after the stage name alone: the folder is where the package keeps it, not what it is called
        if (go != null) go!.name = name;
        return go;
    }
}
