using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Oven;

/// <summary>
/// The oven's start button: a tap starts the countdown and switches the knob off, so the time
/// can no longer change. The scene leaves it off until the knob's first tap.
/// </summary>
public class OvenButton : Behaviour
{
    public const string StartName = "MicrowaveOven_StartCountDown";

    public GameObject? OvenKnob;
    public bool isMouseDown;
    public string? whowasclicked;

    protected override void Update()
    {
        if (OvenTouch.ReleasedOn(gameObject.name, ref isMouseDown, ref whowasclicked))
        {
            NotificationCenter.DefaultCenter().PostNotification(this, StartName);
            var knob = OvenKnob == null ? null : OvenKnob!.GetComponent<OvenKnob>();
            if (knob != null) knob!.enabled = false;
        }
    }
}
