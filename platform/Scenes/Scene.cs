namespace Quorvane.Platform;

/// <summary>A loaded scene, by name.</summary>
public readonly record struct Scene(string name, int loadCount)
{
    public bool isLoaded => !string.IsNullOrEmpty(name);
}
