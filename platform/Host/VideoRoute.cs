namespace Quorvane.Platform;

/// <summary>
/// One rewarded-video host method and how the host answers it: the callbacks it makes, by method
/// name, on the scene object named <see cref="Target"/>. A null callback name means no answer.
/// </summary>
public sealed record VideoRoute(
    string Method,
    VideoRouteKind Kind,
    string Target,
    string? Success = null,
    string? Failure = null,
    string? NoVideo = null)
{
    /// <summary>The callback for an empty ad network: the "no video" one, else the failure one.</summary>
    public string? NoVideoOrFailure => NoVideo ?? Failure;

    /// <summary>Every callback name this route can make.</summary>
    public IEnumerable<string> CallbackNames
    {
        get
        {
            if (!string.IsNullOrEmpty(Success)) yield return Success;
            if (!string.IsNullOrEmpty(Failure)) yield return Failure;
            if (!string.IsNullOrEmpty(NoVideo)) yield return NoVideo;
        }
    }
}
