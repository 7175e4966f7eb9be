namespace Quorvane.Foundation.Hints;

/// <summary>
/// Beside a hint's picture: when the child puts a finger down while the hint shows, the picture
/// hides, so the hand is out of the way once the child acts. A hint that comes while the finger
/// is already down is left to play.
/// </summary>
public class HintGivesWay : Behaviour
{
    SpriteRenderer? _look;
    bool _shownLastFrame;

    protected override void Awake() => _look = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (_look == null) return;
        if (_shownLastFrame && _look!.enabled && Input.GetMouseButtonDown(0)) _look.enabled = false;
    }

    protected override void LateUpdate() => _shownLastFrame = _look != null && _look!.enabled;
}
