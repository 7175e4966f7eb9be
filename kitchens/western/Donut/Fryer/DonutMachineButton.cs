using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// The fryer's switch: the first tap turns the fryer on (the button goes yellow), the second
/// turns it off (green) and the switch is done for good.
/// </summary>
public class DonutMachineButton : Behaviour
{
    public const string StartName = "DonutFryMachine_Start";
    public const string EndName = "DonutFryMachine_End";

    /// <summary>Shown while the fryer runs.</summary>
    public Sprite? SpriteYellow;
    /// <summary>Shown once it has been switched off.</summary>
    public Sprite? SpriteGreen;
    public bool IamOn;
    public bool isMouseDown;
    public string? whowasclicked;

    protected override void Update()
    {
        // a tap on a panel over the kitchen (the pause menu) is not a tap on the switch
        bool down = Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject();
        if (down)
        {
            var hit = TouchPick.HitUnderTouch();
            if (hit != null)
            {
                isMouseDown = true;
                whowasclicked = hit!.gameObject.name;
            }
        }
        if (whowasclicked != gameObject.name) return;

        if (down && !IamOn)
        {
            whowasclicked = "";
            Show(SpriteYellow);
            IamOn = true;
            NotificationCenter.DefaultCenter().PostNotification(this, StartName);
        }
        else if (down && IamOn)
        {
            whowasclicked = "";
            Show(SpriteGreen);
            IamOn = false;
            NotificationCenter.DefaultCenter().PostNotification(this, EndName);
            enabled = false;
        }
    }

    void Show(Sprite? sprite)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.sprite = sprite;
    }
}
