using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Hud;

/// <summary>
/// The hot pot's boiling bar: each boil starts empty after a short delay, and past 0.58 it tells the
/// boil button, once, to remind the child to turn the heat off.
/// </summary>
public class UI_HotPotPercentage : Behaviour
{
    public const float RemindAt = 0.58f;

    public Image? maskImage;
    public string? MethodName = "ButtonBoil_StartRemind";
    public bool pauseCountDown = true;
    public float DelaySecond = 3f;
    public bool IsExcuted;
    /// <summary>The scene's delay, kept when the widget starts so that every boil waits as long.</summary>
    public float _delaySeconds;

    protected override void Start()
    {
        _delaySeconds = DelaySecond;
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "UI_HotPotPercentage_Init");
        hub.AddObserver(this, "UI_HotPotPercentage_Show");
        hub.AddObserver(this, "UI_HotPotPercentage_Hide");
        if (maskImage != null) maskImage!.fillAmount = 0f;
    }

    public void UI_HotPotPercentage_Init()
    {
        DelaySecond = _delaySeconds;
        if (maskImage != null) maskImage!.fillAmount = 0f;
        GameData2.FriedTimePass = 0f;
        pauseCountDown = false;
    }

    public void UI_HotPotPercentage_Show()
    {
        pauseCountDown = false;
        UiPanel.Show(gameObject, true);
    }

    public void UI_HotPotPercentage_Hide()
    {
        pauseCountDown = true;
        UiPanel.Show(gameObject, false);
    }

    protected override void Update()
    {
        if (pauseCountDown || !HudPanel.FillCookingBar(ref DelaySecond, maskImage, out float r)) return;
        if (r >= RemindAt && !IsExcuted)
        {
            if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter().PostNotification(this, MethodName);
            IsExcuted = true;
        }
        if (r >= 1f) IsExcuted = false;
    }
}
