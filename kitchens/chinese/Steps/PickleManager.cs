/*
 * Hands the seasoning stage over from salt to sauce when PickleManager_EnableSoySause is posted.
 * It enables dragging on the bottle found in Start, then tells the drop target and the meat to
 * expect sauce.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.Steps;

/// <summary>The seasoning stage's switch from salt to sauce: once the salt is poured the sauce bottle can be dragged.</summary>
public class PickleManager : Behaviour
{
    public string strSaltBottle = "SaltBottle", strSauseBottle = "SoySaurceBottle";
    public GameObject? goSaltBottle, goSauseBottle;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, nameof(PickleManager_EnableSoySause));

    protected override void Start()
    {
        goSaltBottle = GameObject.Find(strSaltBottle);
        goSauseBottle = GameObject.Find(strSauseBottle);
    }

    public void PickleManager_EnableSoySause()
    {
        var drag = goSauseBottle == null ? null : goSauseBottle!.GetComponent<MovingObject>();
        if (drag != null) drag!.enabled = true;
        else Log.Warning($"PickleManager: no sauce bottle \"{strSauseBottle}\" to drag");
        // Both posts go out even when no bottle was found. The meat needs the second one: until
        // ActionName stops being AddSalt, a dropped bottle would pour as salt.
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, "StaticObject_RereshWhoTouchMe", strSauseBottle);
        hub.PostNotification(this, nameof(MeetAddIngrediant.MeetAddIngrediant_RefreshActionName), "AddSause");
    }
}
