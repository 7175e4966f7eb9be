using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Rewards;
using Quorvane.Foundation.State;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Hud;

/// <summary>
/// The three hearts of a Western order, one per scored step. A new score climbs its heart in small
/// steps with a "+score" pop-up; the next scene of the chain shows the exact ratios from the start.
/// </summary>
public class UI_Heart : Behaviour
{
    public const float FillStep = 0.04f, StepWait = 0.01f;
    public const string PopupTemplate = "AddScore2";
    public static readonly Vector3 PopupAt = new(0, 0, -9);

    public GameObject? Heart1Content;
    public GameObject? Heart2Content;
    public GameObject? Heart3Content;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "UI_Heart_UpdateHeart");
        hub.AddObserver(this, "UI_Heart_ShowCanvas");
        hub.AddObserver(this, "UI_Heart_HideCanvas");
    }

    protected override void Start()
    {
        if (GameDataPizza.AppName != "Pizza") return;
        SetFill(Heart1Content, GameDataPizza.PizzaStep1Score / GameDataPizza.TotalScore);
        SetFill(Heart2Content, GameDataPizza.PizzaStep2Score / GameDataPizza.TotalScore);
        SetFill(Heart3Content, GameDataPizza.PizzaStep3Score / GameDataPizza.TotalScore);
    }

    static Image? ImageOf(GameObject? heart) => heart == null ? null : heart!.GetComponent<Image>();

    static void SetFill(GameObject? heart, float fill)
    {
        var img = ImageOf(heart);
        if (img != null) img!.fillAmount = fill;
    }

    public void UI_Heart_UpdateHeart() => StartCoroutine(UpdateHeart());

    public void UI_Heart_ShowCanvas() => UiPanel.Show(gameObject, true);

    public void UI_Heart_HideCanvas() => UiPanel.Show(gameObject, false);

    public IEnumerator UpdateHeart()
    {
        GameObject? heart;
        int score;
        switch (GameDataPizza.PizzaHeartStep)
        {
            case 1: heart = Heart1Content; score = GameDataPizza.PizzaStep1Score; break;
            case 2: heart = Heart2Content; score = GameDataPizza.PizzaStep2Score; break;
            default: heart = Heart3Content; score = GameDataPizza.PizzaStep3Score; break;
        }

        var popup = Templates.Instantiate(PopupTemplate, PopupAt, Quaternion.Identity);
        var addScore = popup == null ? null : popup!.GetComponent<AddScore2>();
        if (addScore != null) addScore!.SetScore(score);

        var img = ImageOf(heart);
        if (img == null)
        {
            Log.Warning($"UI_Heart: heart {GameDataPizza.PizzaHeartStep} has no image to fill");
            yield break;
        }
        // climbs by repeated float addition and stops at the last sum not above the target
        float f = img!.fillAmount;
        float target = score / GameDataPizza.TotalScore;
        while (f <= target)
        {
            yield return new WaitForSeconds(StepWait);
            if (img == null) yield break;
            img.fillAmount = f;
            f += FillStep;
        }
        yield return null;
    }
}
