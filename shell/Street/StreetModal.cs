namespace Quorvane.Shell.Street;

/// <summary>
/// While a dialog that lives outside the street's UI is open, the street under it takes no drags or
/// taps; closing it gives the street back the drag it had.
/// </summary>
public sealed class StreetModal : Behaviour
{
    Behaviour? _paused;

    protected override void OnEnable()
    {
        var cam = Camera.main;
        var drag = cam == null ? null : cam!.GetComponent<HomeDrag>();
        if (drag != null && drag!.enabled)
        {
            drag.enabled = false;
            _paused = drag;
        }
    }

    protected override void OnDisable()
    {
        if (_paused != null) _paused!.enabled = true;
        _paused = null;
    }
}
