namespace Quorvane.Shell.Street;

/// <summary>
/// While a rewarded video covers the screen, the street under it takes no drags or taps (a press on
/// the video's close button must not send a walker into a shop); afterwards the street gets back
/// the drag it had.
/// </summary>
public sealed class StreetVideoGuard : Behaviour
{
    HomeDrag? _paused;

    protected override void LateUpdate()
    {
        bool playing = HostBridge.Current.CurrentVideo is not null;
        if (playing && _paused == null)
        {
            var drag = GetComponent<HomeDrag>();
            if (drag != null && drag!.enabled)
            {
                drag.enabled = false;
                _paused = drag;
            }
        }
        else if (!playing && _paused != null)
        {
            _paused!.enabled = true;
            _paused = null;
        }
    }
}
