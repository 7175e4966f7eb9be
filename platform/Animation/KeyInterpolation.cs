namespace Quorvane.Platform;

/// <summary>How a clip track moves between its keys.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight line from key to key.</summary>
    Linear,
    /// <summary>Holds each key's value until the next key.</summary>
    Stepped,
    /// <summary>Eases out of each key and into the next.</summary>
    Smooth,
}
