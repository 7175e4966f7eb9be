using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>The decoration table's next button: a press on its own collider moves the table on a step, and the button hides.</summary>
public class DonutDecorationNextButton : Behaviour
{
    protected override void Update()
    {
        // the pause panel may lie over the button: a press on it is not a press on next
        if (!Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverGameObject()) return;
        var hit = TouchPick.HitUnderTouch();
        if (hit == null || hit!.gameObject.name != gameObject.name) return;
        NotificationCenter.DefaultCenter().PostNotification(this, DonutDecorationManager.StepName);
        gameObject.SetActive(false);
    }
}
