using System.Numerics;

namespace Quorvane.Platform;

/// <summary>A screen-space surface for UI, scaled from a reference resolution; higher sort orders draw on top.</summary>
public class Canvas : Behaviour
{
    public int sortingOrder;
    public Vector2 referenceResolution = new(1920, 1080);
    /// <summary>0 scales with the width, 1 with the height, between them a blend.</summary>
    public float matchWidthOrHeight = 0.5f;
}
