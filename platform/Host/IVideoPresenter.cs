namespace Quorvane.Platform;

/// <summary>
/// Puts rewarded videos on screen: a modal overlay in a window, nothing at all without one.
/// The bridge hands it a video and calls <see cref="Tick"/> every frame (step 8) with the real frame
/// time; the presenter advances the video (or closes it when the viewer asks) until it is over.
/// </summary>
public interface IVideoPresenter
{
    /// <summary>The video on screen, or null.</summary>
    RewardedVideo? Showing { get; }

    void Show(RewardedVideo video);

    void Tick(float unscaledDelta);
}
