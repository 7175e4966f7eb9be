namespace Quorvane.Platform;

/// <summary>Something drawn in the world, sorted by sorting layer, then order in layer, then distance from the camera.</summary>
public abstract class Renderer : Behaviour
{
    public string sortingLayerName = "Default";
    public int sortingOrder;

    /// <summary>Drawn by a camera in the last frame.</summary>
    public bool isVisible { get; internal set; }

    public int sortingLayerID => SortingLayers.IndexOf(sortingLayerName);

    /// <summary>Draws this renderer in the current frame; true when any of it fell inside the view.</summary>
    internal virtual bool Render(RenderContext ctx) => false;

    /// <summary>The depth it sorts by: larger z is farther from the camera and drawn earlier.</summary>
    internal virtual float SortDepth => transform.position.Z;
}
