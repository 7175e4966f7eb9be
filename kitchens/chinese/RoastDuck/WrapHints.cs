using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The wrapping table's hints: when the child has not touched anything for a few seconds, the hand
/// shows the next move (the brush into the sauce, the brush onto the pancake, a filling onto its
/// spot) or the tap circle shows where to tap the pancake.
/// </summary>
public class WrapHints : Behaviour
{
    public float IdleSeconds = 3f;
    public float idle;

    protected override void Update()
    {
        idle = Input.GetMouseButton(0) ? 0f : idle + Time.deltaTime;
        if (idle < IdleSeconds) return;
        idle = 0f;
        ShowNextMove();
    }

    public void ShowNextMove()
    {
        var hub = NotificationCenter.DefaultCenter();
        var brush = EngineObject.FindObjectOfType<SauseBrush>();
        var bowl = EngineObject.FindObjectOfType<RoastSause>();
        var pancake = EngineObject.FindObjectOfType<WrapperStatic>();
        if (brush != null && bowl != null)
        {
            hub.PostNotification(this, nameof(DragTips.DragTips_ShowTips), new[] { brush!.transform.position, bowl!.transform.position });
            return;
        }
        if (brush != null && pancake != null)
        {
            hub.PostNotification(this, nameof(DragTips.DragTips_ShowTips), new[] { brush!.transform.position, pancake!.transform.position });
            return;
        }
        var filling = EngineObject.FindObjectOfType<WrapperIngrediant>();
        if (filling != null && filling!.enabled)
        {
            var piece = EngineObject.FindObjectOfType<PutTogetherIngrediant>();
            var slot = filling.ingrediantIndex >= 1 && filling.ingrediantIndex <= filling.Ingrediants.Length ? filling.Ingrediants[filling.ingrediantIndex - 1] : null;
            if (piece != null && slot != null)
                hub.PostNotification(this, nameof(DragTips.DragTips_ShowTips), new[] { piece!.transform.position, slot!.transform.position });
            return;
        }
        var roll = EngineObject.FindObjectOfType<KaoYaReadyToHit>();
        if (roll != null && roll!.enabled) hub.PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), roll.transform.position);
    }
}
