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
    /// <summary>Where the scores come from; the Western holder unless the scene says otherwise.</summary>
    public IHeartScores Scores = PizzaHeartScores.Instance;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(UI_Heart_UpdateHeart));
        hub.AddObserver(this, nameof(UI_Heart_ShowCanvas));
        hub.AddObserver(this, "UI_Heart_HideCanvas");
    }

    protected override void Start()
    {
        if (!Scores.ShowOnStart) return;
        SetFill(Heart1Content, Scores.ScoreOf(1) / Scores.Total);
        SetFill(Heart2Content, Scores.ScoreOf(2) / Scores.Total);
        SetFill(Heart3Content, Scores.ScoreOf(3) / Scores.Total);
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
        int step = Scores.HeartStep;
        var heart = step switch { 1 => Heart1Content, 2 => Heart2Content, _ => Heart3Content };
        int score = Scores.ScoreOf(step);

        var popup = Templates.Instantiate(PopupTemplate, PopupAt, Quaternion.Identity);
        var addScore = popup == null ? null : popup!.GetComponent<AddScore2>();
        if (addScore != null) addScore!.SetScore(score);

        var img = ImageOf(heart);
        if (img == null)
        {
            Log.Warning($"UI_Heart: heart {step} has no image to fill");
            yield break;
        }
        // climbs by repeated float addition and stops at the last sum not above the target
        float f = img!.fillAmount;
        float target = score / Scores.Total;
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
