namespace Quorvane.Platform;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>A sprite in a UI rectangle, optionally filled part of the way.</summary>
public class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0 to 1.</summary>
    public float fillAmount = 1f;
    /// <summary>Where the fill starts: 0 left or bottom (or the first quadrant for radial fills).</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
}
