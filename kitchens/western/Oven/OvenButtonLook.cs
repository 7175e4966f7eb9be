namespace Quorvane.Kitchens.Western.Oven;

/// <summary>
/// Shows whether the start button can be pressed: grey until the knob has set a time, bright
/// while it waits for the press, dimmed once the oven runs.
/// </summary>
public class OvenButtonLook : Behaviour
{
    public OvenButton? button;
    public OvenKnob? knob;
    public Color Ready = Color.White;
    public Color Waiting = new(0.62f, 0.62f, 0.66f, 1f);
    public Color Running = new(0.8f, 0.8f, 0.8f, 1f);

    SpriteRenderer? _sprite;

    protected override void Awake() => _sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (_sprite == null || button == null) return;
        bool running = knob != null && !knob!.enabled;
        _sprite!.color = running ? Running : button!.enabled ? Ready : Waiting;
    }
}
