using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Oven;

/// <summary>
/// Makes a press on one of the oven's controls felt: the control squashes a little and springs
/// back, with a click on the voice channel (the effect channel belongs to the oven's own sounds).
/// A control whose behaviour is off gives only a soft wobble, so the child sees it is not ready.
/// </summary>
public class OvenPressFeel : Behaviour
{
    public AudioClip? ClipPress;
    public Behaviour? control;
    public float Squash = 0.88f;
    public float Seconds = 0.16f;

    Vector3 _rest = Vector3.One;
    float _t = -1f;
    bool _live;

    protected override void Awake() => _rest = transform.localScale;

    protected override void OnMouseDown()
    {
        if (EventSystem.IsPointerOverGameObject()) return;
        _live = control == null || control!.enabled;
        _t = 0f;
        if (_live) SoundManager.Current?.PlayChannel2(ClipPress);
    }

    protected override void Update()
    {
        if (_t < 0f) return;
        _t += Time.deltaTime;
        float k = Math.Clamp(_t / Seconds, 0f, 1f);
        float bump = MathF.Sin(k * MathF.PI);
        transform.localScale = _live
            ? _rest * (1f - (1f - Squash) * bump)
            : new Vector3(_rest.X * (1f + 0.06f * MathF.Sin(k * MathF.Tau * 2)), _rest.Y, _rest.Z);
        if (k >= 1f)
        {
            transform.localScale = _rest;
            _t = -1f;
        }
    }
}
