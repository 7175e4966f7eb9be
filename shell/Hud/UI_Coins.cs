using System.Globalization;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Hud;

/// <summary>The purse in a kitchen or restaurant: the stored coins as a number, read again on every refresh.</summary>
public class UI_Coins : Behaviour
{
    public GameObject? UI_Text;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "UI_Coins_Refresh");

    protected override void Start() => Write();

    public void UI_Coins_Refresh()
    {
        Write();
        // a little hop so the child sees the coin arrive; on real time, as the purse also changes while paused
        if (UI_Text == null) return;
        var t = UI_Text!.transform;
        t.TweenKill();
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
