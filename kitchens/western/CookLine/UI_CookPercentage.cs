using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// The doneness bar: counts the flips of the current phase against its target, runs the phase's
/// clock from the first flip, then scores the phase, moves the line on, browns the meat and shows
/// the customer's face. When the stove goes off it turns the three phase scores into the order's
/// first step score and fills the heart.
/// </summary>
public class UI_CookPercentage : Behaviour
{
    public const int Phases = 3;

    /// <summary>Length of each phase in seconds, at the phase's index (1 to 3).</summary>
    public float[] Seconds = Array.Empty<float>();
    /// <summary>Target flips of each phase, at the phase's index.</summary>
    public float[] CooksTimes = Array.Empty<float>();
    public GameObject? GameExpression;
    public GameObject? TimeBarMask;
    public int CurrentCookStep = 1;
    public float CurrentSecondPassed;
    public int CurrentCookTimes;
    public bool pause = true;
    public int[] StepsScores = new int[4];
    /// <summary>The line fries a burger: its frying score is also the burger's own first step score.</summary>
    public bool ScoreForBurger;

    Canvas? _canvas;

    protected override void Awake()
    {
        _canvas = GetComponentInChildren<Canvas>(true);
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "UI_CookPercentage_UpdateCook");
        hub.AddObserver(this, "UI_CookPercentage_UpdateScore");
    }

    bool InPhase => CurrentCookStep >= 1 && CurrentCookStep <= Phases
        && CurrentCookStep < Seconds.Length && CurrentCookStep < CooksTimes.Length && CurrentCookStep < StepsScores.Length;

    public void UI_CookPercentage_UpdateCook()
    {
        // the three phases are over: a stray bump has nothing left to count towards
        if (!InPhase) return;
        if (_canvas != null && !_canvas.enabled)
        {
            _canvas.enabled = true;
            pause = false;
        }
        CurrentCookTimes += 1;
        var bar = TimeBarMask != null ? TimeBarMask.GetComponent<Image>() : null;
        if (bar != null) bar.fillAmount = CurrentCookTimes / CooksTimes[CurrentCookStep];
    }

    protected override void Update()
    {
        if (pause || !InPhase) return;
        CurrentSecondPassed += Time.deltaTime;
        if (!(CurrentSecondPassed > Seconds[CurrentCookStep])) return;

        pause = true;
        var flipper = GameObject.Find("PancakeTuner");
        if (flipper != null) Destroy(flipper);
        if (_canvas != null) _canvas.enabled = false;
        var hub = NotificationCenter.DefaultCenter();
        if (CurrentCookStep == 3) hub.PostNotification(this, "CookManger_Step9");
        else if (CurrentCookStep == 2) hub.PostNotification(this, "CookManger_Step7");
        else if (CurrentCookStep == 1) hub.PostNotification(this, "CookManger_Step5");
        hub.PostNotification(this, "CookingFood_ChangeSprite");
        CalculateScore();
        var face = CookManger.Create(GameExpression);
        var expression = face != null ? face.GetComponent<Expression>() : null;
        if (expression != null) expression.SetExpression(StepsScores[CurrentCookStep]);
        CurrentCookStep += 1;
        CurrentSecondPassed = 0f;
        CurrentCookTimes = 0;
    }

    /// <summary>Half the target flips or more earns the better score.</summary>
    public void CalculateScore()
    {
        if (!InPhase) return;
        StepsScores[CurrentCookStep] = CurrentCookTimes / CooksTimes[CurrentCookStep] >= 0.5f ? 3 : 2;
    }

    public void UI_CookPercentage_UpdateScore()
    {
        int sum = 0;
        foreach (var s in StepsScores) sum += s;
        Log.Info("总分数totalScore" + sum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameDataPizza.PizzaStep1Score = StepScore(sum);
        if (ScoreForBurger) GameDataBurger.Step1Score = StepScore(sum);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Heart.UI_Heart_UpdateHeart));
    }

    /// <summary>The frying step's hearts from the sum of the phase scores.</summary>
    public static int StepScore(int sum) => sum > 6 ? 5 : sum switch { 6 => 4, 5 => 3, 4 => 2, _ => 1 };
}
