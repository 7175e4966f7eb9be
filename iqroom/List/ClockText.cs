namespace Quorvane.IqRoom.List;

/// <summary>
/// A clock's text kept between frames: the clocks are written every frame, and their text is made
/// again only when the minutes or the seconds it shows change.
/// </summary>
public sealed class ClockText
{
    (int, int) _for;
    string? _text;

    public string For(float seconds)
    {
        var parts = IQScore.ClockParts(seconds);
        if (_text is null || _for != parts)
        {
            _for = parts;
            _text = IQScore.Clock(seconds);
        }
        return _text;
    }
}
