namespace Quorvane.Platform;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: slowed and stopped with the time scale.</summary>
    Normal,
    /// <summary>Real time: plays on at time scale 0.</summary>
    UnscaledTime,
}
