namespace Quorvane.Platform;

/// <summary>What a rewarded-video host method does.</summary>
public enum VideoRouteKind
{
    /// <summary>Prepare a video: answers "loaded" (success) or "failed to load" (failure).</summary>
    Load,
    /// <summary>Play a video: answers "watched" (success), "closed early" (failure) or "nothing to show" (no video).</summary>
    Show,
    /// <summary>Tell the host something; it never answers.</summary>
    Notice,
}
