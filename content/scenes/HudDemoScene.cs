using System.Collections;
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Content;

/// <summary>
/// Every heads-up widget at work in one kitchen: after the welcome panel is closed a short script
/// fills the hearts, previews stars, refreshes the purse, runs the stage bar, boils the pot (its
/// reminder makes the pot pulse), fries in the pan, and lets the order timer run until the frying
/// bar is full and the next button comes up.
/// </summary>
public static class HudDemoScene
{
    public const string Name = "HudDemo";
    public const string NextScene = "Home";
    public const string SizzleName = "HudDemo_Sizzle";
    public const string RemindName = "ButtonBoil_StartRemind";
    /// <summary>Short times so the whole show fits in a quarter of a minute.</summary>
    public const float OrderSeconds = 16f, BarSeconds = 5f;

    [Scene(Name)]
    public static void Build()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        var pan = SceneKit.Picture("Pan", "cooking", new Vector3(-3.4f, -1.6f, 0), 3f, order: 5);
        var pot = SceneKit.Picture("Pot", "pot-of-food", new Vector3(3.4f, -1.6f, 0), 3f, order: 5);
        var potPulse = pot.gameObject.AddComponent<ZoomInOut>();
        potPulse.enabled = false;
        SceneKit.WorldText("Caption", "Hearts, stars, bars and the timer!", new Vector3(0, -4.3f, 0), 0.36f, Palette.Cocoa, order: 10);

        GameData2.SecondsPassed = 0f;
        GameData2.SecondsThisRound = OrderSeconds;
        GameData2.FriedTimePass = 0f;
        GameData2.TotalFriedTime = BarSeconds;
        GameData2.CurrentProgressIndex = 0;

        HudTemplates.PlaceKitchenFrame(NextScene, Name);
        HudTemplates.Place("UI_Heart");
        HudTemplates.Place("UI_Stars");
        HudTemplates.Place("UI_Coins");
        HudTemplates.Place("UI_GameProgress");
        var timer = HudTemplates.Place("UI_CountDown").GetComponent<UI_CountDown>()!;
        var fry = HudTemplates.Place("UI_FriedPercentage");
        HudTemplates.Place("UI_HotPotPercentage");
        var welcome = HudTemplates.Place("UI_RadarChart");

        // both wait for the script: the timer from the welcome's close, the pan for its turn
        timer.pauseCountDown = true;
        timer.GetComponentInParent<Canvas>()!.enabled = false;
        var fried = fry.GetComponent<UI_FriedPercentage>()!;
        fried.pauseCountDown = true;
        fried.MethodName = SizzleName;
        fry.GetComponent<Canvas>()!.enabled = false;

        var director = new GameObject("HudDemoDirector").AddComponent<HudDemoDirector>();
        director.welcome = welcome.transform.Find("FirstVisit")!.GetComponent<Canvas>();
        director.pan = pan.transform;
        director.potPulse = potPulse;
        director.clipSizzle = SoundCatalog.Effect("sizzle");
    }
}

/// <summary>The demo's script: the notifications a kitchen would post, on a timetable.</summary>
internal sealed class HudDemoDirector : Behaviour
{
    public Canvas? welcome;
    public Transform? pan;
    public ZoomInOut? potPulse;
    public AudioClip? clipSizzle;
    /// <summary>Frames on which the frying bar said the pan sizzles, and boil reminders seen.</summary>
    public int sizzleFrames, reminders;
    public bool started;

    NotificationCenter Hub => NotificationCenter.DefaultCenter();

    protected override void Awake()
    {
        Hub.AddObserver(this, HudDemoScene.SizzleName);
        Hub.AddObserver(this, HudDemoScene.RemindName);
    }

    protected override void Start() => StartCoroutine(Script());

    public void HudDemo_Sizzle()
    {
        sizzleFrames++;
        if (pan != null) pan!.localEulerAngles = new Vector3(0, 0, MathF.Sin(Time.time * 40f) * 4f);
        if (sizzleFrames == 1 && SoundManager.Current != null) SoundManager.Current!.PlaySingle(clipSizzle);
    }

    public void ButtonBoil_StartRemind()
    {
        reminders++;
        if (potPulse != null) potPulse!.enabled = true;
    }

    void Post(string name, object? data = null) => Hub.PostNotification(this, name, data);

    void Heart(int step, int score)
    {
        GameDataPizza.PizzaHeartStep = step;
        if (step == 1) GameDataPizza.PizzaStep1Score = score;
        else if (step == 2) GameDataPizza.PizzaStep2Score = score;
        else GameDataPizza.PizzaStep3Score = score;
        Post(nameof(UI_Heart.UI_Heart_UpdateHeart));
    }

    IEnumerator Script()
    {
        // the welcome shows itself in its first frame; the show begins once it is closed
        yield return null;
        while (welcome != null && welcome!.enabled) yield return null;
        started = true;

        var steps = new (float At, Action Act)[]
        {
            (0.0f, () => Post("UI_CountDown_Show")),
            (0.5f, () => Heart(1, 3)),
            (1.0f, () => Post("UI_HotPotPercentage_Init")),
            (1.1f, () => Post("UI_HotPotPercentage_Show")),
            (1.2f, () => Post(nameof(UI_Stars.UI_Stars_UpdateStar), 1)),
            (1.6f, () => Post(nameof(UI_Stars.UI_Stars_UpdateStar), 2)),
            (2.0f, () => Post(nameof(UI_Stars.UI_Stars_UpdateStar), 3)),
            (2.4f, () => Post(nameof(UI_Stars.UI_Stars_UpdateStar), 4)),
            (2.5f, () => Heart(2, 5)),
            (2.8f, () => Post(nameof(UI_Stars.UI_Stars_UpdateStar), 5)),
            (3.2f, () => Post(nameof(UI_Coins.UI_Coins_Refresh))),
            (4.0f, () => Post("UI_GameProgress_UpdateLevel")),
            (4.5f, () => Heart(3, 4)),
            (5.0f, () => Post(nameof(UI_Stars.UI_Stars_HideCanvas))),
            (6.5f, () => Post("UI_GameProgress_UpdateLevel")),
            (9.5f, () =>
            {
                Post("UI_HotPotPercentage_Hide");
                if (potPulse != null) { potPulse!.enabled = false; potPulse.transform.localScale = Vector3.One; }
                // the pan's bar counts the same frying time as the pot's
                GameData2.FriedTimePass = 0f;
                Post("UI_GameProgress_UpdateLevel");
                Post("UI_FriedPercentage_Show");
            }),
            (12.5f, () => Post("UI_GameProgress_UpdateLevel")),
        };
        float now = 0f;
        foreach (var (at, act) in steps)
        {
            if (at > now) yield return new WaitForSeconds(at - now);
            now = at;
            act();
        }
    }
}
