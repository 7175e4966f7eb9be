namespace Quorvane.Platform;

/// <summary>Where an animated UI element is in its show and hide animations.</summary>
public enum UiElementState
{
    /// <summary>Away (or waiting to be shown for the first time).</summary>
    Hidden,
    MovingIn,
    /// <summary>In its place, as laid out.</summary>
    Shown,
    MovingOut,
}
