namespace Quorvane.Platform;

/// <summary>
/// A presenter that shows nothing: the video simply runs for its length in real time. The frame in
/// which it is shown does not count, so a 3 s video ends 180 frames of 1/60 s later.
/// </summary>
public sealed class HeadlessVideoPresenter : IVideoPresenter
{
    RewardedVideo? _video;
    int _shownInFrame = -1;

    public RewardedVideo? Showing => _video is { IsOver: false } ? _video : null;

    public void Show(RewardedVideo video)
    {
        _video = video;
        _shownInFrame = Engine.CurrentOrNull?.Time.FrameCount ?? -1;
    }

    public void Tick(float unscaledDelta)
    {
        if (_video is null) return;
        if (_shownInFrame >= 0 && Engine.CurrentOrNull?.Time.FrameCount == _shownInFrame) return;
        _video.Advance(unscaledDelta);
        if (_video.IsOver) _video = null;
    }

    /// <summary>The viewer closes the video now (no reward).</summary>
    public void Close()
    {
        var v = _video;
        _video = null;
        v?.Close();
    }
}
