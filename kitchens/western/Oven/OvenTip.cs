namespace Quorvane.Kitchens.Western.Oven;

/// <summary>
/// One of the oven's two hints, which show the child the order of things: first "tap the knob"
/// (until the knob has been tapped), then "tap start" (once the button is on, until the oven
/// runs). While shown it pulses; its pictures are its children's renderers.
/// </summary>
public class OvenTip : Behaviour
{
    public enum Cue { TapKnob, TapStart }

    public Cue cue;
    public string KnobName = "OvenKnob";
    public string ButtonName = "OvenButton";
    public float PulseHz = 1.6f;
    public float PulseSize = 0.12f;

    OvenKnob? _knob;
    OvenButton? _button;
    Vector3 _scale = Vector3.One;
    float _shownFor;
    readonly List<SpriteRenderer> _pictures = new();

    protected override void Start()
    {
        _scale = transform.localScale;
        _knob = GameObject.Find(KnobName)?.GetComponent<OvenKnob>();
        _button = GameObject.Find(ButtonName)?.GetComponent<OvenButton>();
        Apply();
    }

    protected override void Update() => Apply();

    /// <summary>Whether the hint has something to say right now.</summary>
    public bool Wanted
    {
        get
        {
            // the oven runs once the knob has been switched off: nothing left to show
            if (_knob == null || !_knob!.enabled) return false;
            return cue == Cue.TapKnob ? _knob.clickTimes == 0 : _button != null && _button!.enabled;
        }
    }

    void Apply()
    {
        bool show = Wanted;
        GetComponentsInChildren(false, _pictures);
        foreach (var r in _pictures) r.enabled = show;
        _pictures.Clear();
        if (!show)
        {
            _shownFor = 0;
            transform.localScale = _scale;
            return;
        }
        _shownFor += Time.deltaTime;
        float s = 1f + PulseSize * MathF.Sin(_shownFor * MathF.Tau * PulseHz);
        transform.localScale = _scale * s;
    }
}
