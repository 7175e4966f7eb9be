using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Hud;

/// <summary>The stage bar of a Chinese order: each finished stage runs it on to the next level.</summary>
public class UI_GameProgress : Behaviour
{
    public const float Speed = 0.3f;

    public GameObject? progressBarTop;
    public float[] fillAmount = { 0f, 0.32f, 0.5f, 0.7f, 1f };
    public float originalLevel;
    public float targetLevel;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "UI_GameProgress_UpdateLevel");

    Image? Bar => progressBarTop == null ? null : progressBarTop!.GetComponent<Image>();

    protected override void Start()
    {
        int i = HudPanel.Clamp("UI_GameProgress", "progress step", GameData2.CurrentProgressIndex, fillAmount?.Length ?? 0);
        var bar = Bar;
        if (i >= 0 && bar != null) bar!.fillAmount = fillAmount![i];
    }

    public void UI_GameProgress_UpdateLevel()
    {
        int count = fillAmount?.Length ?? 0;
        int next = HudPanel.Clamp("UI_GameProgress", "progress step", GameData2.CurrentProgressIndex + 1, count);
        if (next < 0) return;
        // kept inside the table, so orders that post too many stages leave the bar full, not broken
        GameData2.CurrentProgressIndex = next;
        targetLevel = fillAmount![next];
        var bar = Bar;
        if (bar == null) return;
        originalLevel = bar!.fillAmount;
        StartCoroutine(goToLevel());
    }

    public IEnumerator goToLevel()
    {
        var bar = Bar;
        float t = originalLevel;
        while (t < targetLevel)
        {
            t += Time.deltaTime * Speed;
            if (bar == null) yield break;
            bar!.fillAmount = t;
            yield return null;
        }
    }
}
