namespace Quorvane.Platform;

/// <summary>The procedural movement a skeleton's parts make for one of its animations.</summary>
public enum SkeletonMotion
{
    /// <summary>Chosen from the animation's name ("idle" bobs, "jump" hops, "wave" waves...).</summary>
    Auto,
    /// <summary>Stands still.</summary>
    None,
    /// <summary>A gentle up and down, as in breathing.</summary>
    Bob,
    /// <summary>Squashed wide and stretched back, as in chewing or talking.</summary>
    Squash,
    /// <summary>Every part swings about its own pivot, each a little after the last.</summary>
    Wave,
    /// <summary>Whole turns.</summary>
    Spin,
    /// <summary>Hops up and down, stretching in the air.</summary>
    Jump,
    /// <summary>A quick side to side, as in "no!".</summary>
    Shake,
    /// <summary>Swells and shrinks, as in a heartbeat.</summary>
    Pulse,
    /// <summary>Rocks from side to side, as in walking or dancing.</summary>
    Sway,
}
