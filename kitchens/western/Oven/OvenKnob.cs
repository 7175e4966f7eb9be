using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Oven;

/// <summary>
/// The oven's time knob: each tap turns it a quarter turn clockwise and adds 30 seconds, up to ten
/// taps (five minutes); three minutes, the best time, shows in red. The first tap switches the
/// start button on. Acts on the release of a press that began on the knob.
/// </summary>
public class OvenKnob : Behaviour
{
    public const int MaxClicks = 10;
    public const int BestClicks = 6;
    public const float SecondsPerClick = 30f;
    public const float DegreesPerClick = -90f;

    public GameObject? TimeText;
    public GameObject? OvenButton;
    public int clickTimes;
    public bool isMouseDown;
    public string? whowasclicked;
    public Vector3 lastMousePosition;

    /// <summary>
    /// The turn the taps have set, in degrees (negative is clockwise), kept as a number because a
    /// rotation forgets whole turns: four taps and no tap look the same.
    /// </summary>
    public float knobAngle;

    protected override void Update()
    {
        if (OvenTouch.ReleasedOn(gameObject.name, ref isMouseDown, ref whowasclicked))
        {
            lastMousePosition = Vector3.Zero;
            SwitchOnButton();
            clickTimes++;
            if (clickTimes > MaxClicks) return;
            knobAngle = DegreesPerClick * clickTimes;
            transform.rotation = Quat.Euler(0, 0, knobAngle);
            GameDataPizza.OvenSeconds = SecondsPerClick * clickTimes;
            OvenTime.Show(TimeText, GameDataPizza.OvenSeconds, clickTimes == BestClicks ? Color.Red : Color.White);
        }
    }

    void SwitchOnButton()
    {
        var button = OvenButton == null ? null : OvenButton!.GetComponent<OvenButton>();
        if (button == null)
        {
            Log.Warning($"OvenKnob {gameObject.name}: no start button to switch on");
            return;
        }
        button!.enabled = true;
    }
}
