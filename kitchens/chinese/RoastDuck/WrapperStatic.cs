using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The pancake takes the sauce: it tells the brush when the brush tip is over it, and when the
/// brushing is done ("WrapperStatic_EnableSause") it shows the sauce, posts
/// <see cref="FinishMethodName"/> and hands over to the filling (<see cref="WrapperIngrediant"/>).
/// </summary>
public class WrapperStatic : Behaviour
{
    public const string EnableName = "WrapperStatic_EnableSause";

    public string whoTouchMe = "BrushPoint";
    public GameObject? SauceOnWrapper;
    public string FinishMethodName = WrapManager.SecondStepName;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, EnableName);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsTip(other)) NotificationCenter.DefaultCenter().PostNotification(this, nameof(SauseBrush.SauseBrush_Enter));
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsTip(other)) NotificationCenter.DefaultCenter().PostNotification(this, nameof(SauseBrush.SauseBrush_Leave));
    }

    bool IsTip(Collider2D other) => other.gameObject.name.Contains(whoTouchMe, StringComparison.Ordinal);

    public void WrapperStatic_EnableSause()
    {
        // the painting is over for this pancake: a second call must not start the filling again
        if (!enabled) return;
        if (SauceOnWrapper != null)
        {
            var sr = SauceOnWrapper!.GetComponent<SpriteRenderer>();
            if (sr != null) sr!.enabled = true;
        }
        NotificationCenter.DefaultCenter().PostNotification(this, FinishMethodName);
        enabled = false;
        var filling = GetComponent<WrapperIngrediant>();
        if (filling != null) filling!.enabled = true;
        else Log.Warning($"WrapperStatic {gameObject.name}: no filling step on the pancake");
    }
}
