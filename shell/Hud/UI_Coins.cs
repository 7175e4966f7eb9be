using System.Globalization;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Hud;

/// <summary>
/// A purse on screen, in the street, a kitchen or a restaurant: the stored coins as a number, read
/// again on every refresh, with a little hop of <see cref="Hop"/> (the number itself when unset).
/// </summary>
public class UI_Coins : Behaviour
{
    public GameObject? UI_Text;
    /// <summary>What hops when a coin arrives; the street's purse hops its coin picture.</summary>
    public Transform? Hop;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, nameof(UI_Coins_Refresh));

    protected override void Start() => Write();

    public void UI_Coins_Refresh()
    {
        Write();
        // a little hop so the child sees the coin arrive; on real time, as the purse also changes while paused
        var t = Hop != null ? Hop : UI_Text == null ? null : UI_Text!.transform;
        if (t == null) return;
        t!.TweenKill();
        t.localScale = Vector3.One;
        t.TweenPunchScale(new Vector3(0.3f, 0.3f, 0), 0.35f).SetUpdate(true);
    }

    void Write()
    {
        var label = UI_Text == null ? null : UI_Text!.GetComponent<Text>();
        if (label == null)
        {
            Log.Warning("UI_Coins: UI_Text has no text label");
            return;
        }
        label!.text = GameDataPizza.GetCoins().ToString(CultureInfo.InvariantCulture);
    }
}
