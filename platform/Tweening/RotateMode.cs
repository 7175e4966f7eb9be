namespace Quorvane.Platform;

/// <summary>How a rotation tween gets from its start angles to the given ones.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round on each axis (never more than 180 degrees).</summary>
    Fast,
    /// <summary>Exactly from the start angles to the given numbers, so 360 or 720 make whole turns.</summary>
    FastBeyond360,
    /// <summary>The given angles are added to the world rotation.</summary>
    WorldAxisAdd,
    /// <summary>The given angles are added to the local rotation.</summary>
    LocalAxisAdd,
}
