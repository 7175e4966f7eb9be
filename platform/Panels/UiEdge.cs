namespace Quorvane.Platform;

/// <summary>Where an animated UI element comes from when it is shown, or goes to when it is hidden.</summary>
public enum UiEdge
{
    /// <summary>It does not move (it may still fade or scale).</summary>
    None,
    /// <summary>Just past the left edge of the screen.</summary>
    Left,
    /// <summary>Just past the right edge of the screen.</summary>
    Right,
    /// <summary>Just above the top of the screen.</summary>
    Top,
    /// <summary>Just below the bottom of the screen.</summary>
    Bottom,
    /// <summary>Its own place moved by the element's offset (in its parent's units).</summary>
    Offset,
}
