using Quorvane.Shell.Common;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Hud;

/// <summary>
/// The order timer of the Chinese kitchens: a ring that fills with the order's time in four colour
/// bands, the customer's face growing impatient with them, a pulse in the last two, and at time up
/// the game stops under the time-up panel.
/// </summary>
public class UI_CountDown : Behaviour
{
    public const float TimesUpDelay = 0.5f;
    public const string TimesUpPanelName = "UI_WinTimesUp";

    public Image? maskImage;
    public Image? characterImage;
    public AudioClip? clipTimesUp;
    public Color[] colors = Array.Empty<Color>();
    public Sprite?[] spritesFrog = Array.Empty<Sprite?>();
    public Sprite?[] spritesCat = Array.Empty<Sprite?>();
    public Sprite?[] spritesBee = Array.Empty<Sprite?>();
    public GameObject? ui_WinTimesUp;
    public ZoomInOut? zio;
    public Sprite?[] currentSprites = Array.Empty<Sprite?>();
    public bool pauseCountDown;

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "UI_CountDown_Show");
        hub.AddObserver(this, "UI_CountDown_Hide");

        // a customer the timer has no faces for wears the first customer's, rather than none
        currentSprites = GameData2.CurrentCharactorIndex switch
        {
            1 => spritesCat,
            2 => spritesBee,
            _ => spritesFrog,
        } ?? Array.Empty<Sprite?>();

        // the timer and the frame are placed apart; find the frame's panel when none was wired
        if (ui_WinTimesUp == null) ui_WinTimesUp = GameObject.Find(TimesUpPanelName);

        if (maskImage != null)
        {
            maskImage!.fillAmount = 0f;
            if (colors is { Length: > 0 }) maskImage.color = colors[0];
        }
        SetFace(0);

        zio = GetComponent<ZoomInOut>();
        if (zio != null) zio!.floatStrength = 0f;
    }

    void SetFace(int band)
    {
        var face = HudPanel.At(currentSprites, band);
        if (characterImage != null && face != null) characterImage!.sprite = face;
    }

    void SetBand(int band, float? pulse)
    {
        if (maskImage != null && colors is not null && band < colors.Length) maskImage!.color = colors[band];
        SetFace(band);
        if (pulse is float p && zio != null) zio!.floatStrength = p;
    }

    protected override void Update()
    {
        if (pauseCountDown) return;

        if (GameData2.SecondsPassed >= GameData2.SecondsThisRound)
        {
            UI_CountDown_Hide();
            StartCoroutine(ShowTimesUp());
        }

        if (maskImage == null) return;
        if (maskImage!.fillAmount >= 0f && maskImage.fillAmount < 1f)
        {
            GameData2.SecondsPassed += Time.deltaTime;
            float r = GameData2.SecondsPassed / GameData2.SecondsThisRound;
            maskImage.fillAmount = r;
            if (r >= 0f && r < 0.5f) SetBand(0, null);
            else if (r >= 0.5f && r < 0.7f) SetBand(1, null);
            else if (r >= 0.7f && r < 0.9f) SetBand(2, 0.2f);
            else if (r >= 0.9f && r < 1f) SetBand(3, 0.4f);
        }
    }

    public void UI_CountDown_Show()
    {
        pauseCountDown = false;
        HudPanel.ShowAbove(gameObject, true);
    }

    public void UI_CountDown_Hide()
    {
        pauseCountDown = true;
        HudPanel.ShowAbove(gameObject, false);
    }

    public IEnumerator ShowTimesUp()
    {
        yield return new WaitForSeconds(TimesUpDelay);
        Time.timeScale = 0f;
        ShellSound.Single(clipTimesUp);
        if (ui_WinTimesUp == null) Log.Warning("UI_CountDown: no time-up panel to show");
        else Common.UiPanel.Show(ui_WinTimesUp, true);
        yield return null;
    }
}
