namespace Quorvane.Platform;

/// <summary>How the desktop stand-in for the ad network answers rewarded-video requests.</summary>
public enum VideoMode
{
    /// <summary>A video is there; it plays to the end and the reward callback follows.</summary>
    Ok,
    /// <summary>No video to show: the "no video" (or failed-load) callback comes at once.</summary>
    NoFill,
    /// <summary>The video starts and the viewer closes it early: the failure callback follows.</summary>
    Abandon,
    /// <summary>The host never answers: no callback at all.</summary>
    Silent,
}
