using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Hud;

/// <summary>
/// The frying bar: after its delay it fills with the frying time, changes its picture in three
/// bands, tells the pan while the food fries, and when full ends the order's timer and shows the
/// next button.
/// </summary>
public class UI_FriedPercentage : Behaviour
{
    public Image? maskImage;
    public Sprite?[] SpritePercentage = Array.Empty<Sprite?>();
    public string? MethodName;
    public bool pauseCountDown;
    public float DelaySecond;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "UI_FriedPercentage_Show");
        hub.AddObserver(this, "UI_FriedPercentage_Hide");
        if (maskImage != null) maskImage!.fillAmount = 0f;
    }

    void Picture(int band)
    {
        var s = HudPanel.At(SpritePercentage, band);
        if (s != null && maskImage != null) maskImage!.sprite = s;
    }

    protected override void Update()
    {
        if (pauseCountDown || !HudPanel.FillCookingBar(ref DelaySecond, maskImage, out float r)) return;
        if (r >= 0f && r < 0.3f) Picture(0);
        else if (r >= 0.3f && r < 0.7f)
        {
            Picture(1);
            // a bar with no receiver named stays quiet instead of flooding the log every frame
            if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter().PostNotification(this, MethodName);
        }
        else if (r >= 0.7f && r < 1f) Picture(2);
        else if (r >= 1f)
        {
            var hub = NotificationCenter.DefaultCenter();
            hub.PostNotification(this, "UI_FriedPercentage_Hide");
            hub.PostNotification(this, "UI_CountDown_Hide");
            hub.PostNotification(this, "UI_Next_Show");
        }
    }

    public void UI_FriedPercentage_Show()
    {
        pauseCountDown = false;
        UiPanel.Show(gameObject, true);
    }

    public void UI_FriedPercentage_Hide()
    {
        pauseCountDown = true;
        UiPanel.Show(gameObject, false);
    }
}
