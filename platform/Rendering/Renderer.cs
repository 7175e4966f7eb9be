namespace Quorvane.Platform;

/// <summary>Something drawn in the world, sorted by sorting layer, then order in layer, then distance from the camera.</summary>
public abstract class Renderer : Behaviour
{
    public string sortingLayerName = "Default";
    public int sortingOrder;

    /// <summary>Drawn by a camera in the last frame.</summary>
    public bool isVisible { get; internal set; }

    public int sortingLayerID => SortingLayers.IndexOf(sortingLayerName);
}
