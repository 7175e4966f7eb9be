/*
 * Shows the coin count at the start and again whenever the refresh message calls UI_Coins_Refresh
 * by name.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Content;

/// <summary>The street's purse: the number of coins, read again on every "UI_Coins_Refresh", with a little hop.</summary>
public sealed class HomeCoinLabel : Behaviour
{
    public Text? label;
    public Transform? icon;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "UI_Coins_Refresh");

    protected override void Start() => Show();

    public void UI_Coins_Refresh()
    {
        Show();
        if (icon != null)
        {
            // Stops a hop still running and restores the scale, so quick refreshes cannot add up;
            // SetUpdate(true) keeps it moving while game time is paused.
            icon!.TweenKill();
            icon.localScale = Vector3.One;
            icon.TweenPunchScale(new Vector3(0.35f, 0.35f, 0), 0.4f).SetUpdate(true);
        }
    }

    void Show()
    {
        if (label != null) label!.text = GameDataPizza.GetCoins().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
