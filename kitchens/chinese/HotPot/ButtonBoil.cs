using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>
/// The boil button: lit while a pot boils, pulsing once the food is nearly done; a tap on it stops
/// the pot in use, and the end of the boil scores how well the food was timed on the heat bar.
/// </summary>
public class ButtonBoil : Behaviour
{
    public Sprite? OnSprite, OffSprite;
    public string ClickLeftMethodName = "FoodInLeftPot_Interupt";
    public string ClickRightMethodName = "FoodInRightPot_Interupt";
    public string AddUIScoreMethodName = "UI_Heart_UpdateHeart";
    public AudioClip? ClipDing;
    public string? whowasclicked;
    public bool isMouseDown;
    public bool isOn;

    static NotificationCenter Hub => NotificationCenter.DefaultCenter();

    protected override void Awake()
    {
        Hub.AddObserver(this, nameof(ButtonBoil_TurnItOn));
        Hub.AddObserver(this, nameof(ButtonBoil_StartRemind));
        Hub.AddObserver(this, nameof(ButtonBoil_TurnItOff));
    }

    void SetSprite(Sprite? sprite)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.sprite = sprite;
    }

    void Pulse(bool on)
    {
        var zoom = GetComponent<ZoomInOut>();
        if (zoom != null) zoom!.enabled = on;
    }

    public void ButtonBoil_TurnItOn()
    {
        isOn = true;
        SetSprite(OnSprite);
    }

    public void ButtonBoil_StartRemind() => Pulse(true);

    protected override void Update()
    {
        var hit = PressTracker.Pressed(ref isMouseDown, ref whowasclicked, hudBlocks: true);
        // only a press that lands on the button itself counts, never one remembered from before
        if (hit != gameObject || !isOn) return;
        string name = GameData2.CurrentSide == "left" ? ClickLeftMethodName : GameData2.CurrentSide == "right" ? ClickRightMethodName : "";
        if (!string.IsNullOrEmpty(name)) Hub.PostNotification(this, name);
    }

    public void ButtonBoil_TurnItOff()
    {
        if (!isOn) return;
        isOn = false;
        SetSprite(OffSprite);
        Pulse(false);
        Hub.PostNotification(this, nameof(UI_HotPotPercentage.UI_HotPotPercentage_Hide));
        Hub.PostNotification(this, nameof(HotPotManager.HotPotManager_CreateSauce));
        var sm = SoundManager.Current;
        if (sm != null)
        {
            sm!.StopSingle();
            if (ClipDing is not null) sm.PlaySingle(ClipDing);
        }
        int s = CaculateScore();
        HotPotScores.BoilScore = s;
        HotPotManager.ShowScore(transform.position, s);
        Hub.PostNotification(this, AddUIScoreMethodName);
    }

    /// <summary>The boil's score from how far the heat bar had filled when it ended, added to the order's scores.</summary>
    public int CaculateScore()
    {
        float r = GameData2.FriedTimePass / GameData2.TotalFriedTime;
        int s = BoilScore(r);
        HotPotManager.AddToScores(s);
        return s;
    }

    /// <summary>1 too early, 2 nearly, 3 just right (0.62 to below 0.72), 2 a little late, 1 overdone (0.9 on).</summary>
    public static int BoilScore(float r) => r switch
    {
        < 0.33f => 1,
        < 0.62f => 2,
        < 0.72f => 3,
        < 0.9f => 2,
        _ => 1,
    };
}
