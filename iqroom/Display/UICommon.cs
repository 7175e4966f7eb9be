using Quorvane.IqRoom.List;
using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Display;

/// <summary>
/// The test display, first kind: the clock and its bar, the time potion and the answer with their
/// refill rings, the purse, the pause button, and the clear when the test posts "WinTheGame". A
/// test is cleared at most once per scene load, and a win that comes while the time-is-up messages
/// run does not count.
/// </summary>
public class UICommon : Behaviour
{
    public Panel_Clear? PanelClear;
    /// <summary>The time bar: the share of the test's own limit still left.</summary>
    public Image? TimeSlider;
    public Image? AddTimeSlider;
    public Image? AnswerSlider;
    public GameObject? UI_TimeIsUp;
    public GameObject? UI_KeepTrying;
    public GameObject? UI_PanelPause;
    public Text? TimeText;
    public Text? CoinText;
    public Text? ItemAddTimeText;
    public Text? ItemAnswerText;

    public float ItemAddTimeRequiredCoolDownTime = 3f;
    public float ItemAnswerRequiredCoolDownTime = 15f;
    /// <summary>Seconds one time potion adds; also the clock's value once the time is up.</summary>
    public float MaxAddTimeSeconds = 60f;

    public bool StopCountDown;
    public float TimeLeft;
    public float TimeMax;
    public int ItemAddTimeCount;
    public int ItemAnswerCount;
    public float ItemAddTimeCoolDownTime;
    public float ItemAnswerCoolDownTime;
    public bool ItemAddTimeInteractable;
    public bool ItemAnswerInteractable;
    public bool HasUsePotion;
    public bool HasUseAnswer;

    bool _cleared, _timeUp;

    /// <summary>The test was cleared in this scene.</summary>
    public bool IsCleared => _cleared;

    /// <summary>The time-is-up messages are running.</summary>
    public bool IsTimeUp => _timeUp;

    protected override void Start()
    {
        UICommon_InitItems();
        UICommon_InitTimeText();
        UICommon_InitCoinText();
        NotificationCenter.DefaultCenter().AddObserver(this, "WinTheGame");
    }

    public void UICommon_InitItems()
    {
        ItemAddTimeCount = GameDataPizza.GetPotionNumber();
        ItemAnswerCount = GameDataPizza.GetAnswerNumber();
        SetText(ItemAddTimeText, ItemAddTimeCount);
        SetText(ItemAnswerText, ItemAnswerCount);
    }

    public void UICommon_InitTimeText()
    {
        var test = HelperXML2.CurrentTest();
        TimeLeft = TimeMax = test?.Time ?? MaxAddTimeSeconds;
        WriteClock();
    }

    public void UICommon_InitCoinText()
    {
        if (CoinText != null) CoinText!.text = IQScore.Purse(GameDataPizza.GetCoins());
    }

    static void SetText(Text? t, int n)
    {
        if (t != null) t!.text = n.ToString(CultureInfo.InvariantCulture);
    }

    readonly ClockText _clock = new();

    void WriteClock()
    {
        if (TimeText != null) TimeText!.text = _clock.For(TimeLeft);
        if (TimeSlider != null) TimeSlider!.fillAmount = TimeMax > 0 ? Math.Clamp(TimeLeft / TimeMax, 0f, 1f) : 0f;
    }

    protected override void Update()
    {
        if (StopCountDown) return;
        TimeLeft -= Time.deltaTime;
        if (TimeLeft < 0f)
        {
            StartCoroutine(TimeIsUp());
            TimeLeft = MaxAddTimeSeconds;
        }
        WriteClock();
        Refill(ItemAddTimeCount, ref ItemAddTimeCoolDownTime, ItemAddTimeRequiredCoolDownTime, ref ItemAddTimeInteractable, AddTimeSlider);
        Refill(ItemAnswerCount, ref ItemAnswerCoolDownTime, ItemAnswerRequiredCoolDownTime, ref ItemAnswerInteractable, AnswerSlider);
    }

    static void Refill(int count, ref float coolDown, float required, ref bool ready, Image? ring)
    {
        if (count > 0 && coolDown < required)
        {
            coolDown += Time.deltaTime;
            if (coolDown >= required)
            {
                coolDown = required;
                ready = true;
                if (ring != null) UiParticlePlayer.instance.PlayAt(UiParticlePlayer.FullFill, ring!.gameObject);
            }
        }
        if (count <= 0) ready = false;
        if (ring != null) ring!.fillAmount = required > 0 ? coolDown / required : 1f;
    }

    /// <summary>The time potion: 60 more seconds when one is owned and its ring is full; otherwise a refusal, and the ring starts again.</summary>
    public void UICommon_AddTimeSliderClick()
    {
        if (_cleared || _timeUp) return;
        if (GameDataPizza.GetPotionNumber() <= 0) UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);
        else if (ItemAddTimeCoolDownTime < ItemAddTimeRequiredCoolDownTime)
        {
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);
            ItemAddTimeCoolDownTime = 0f;
            return;
        }
        else
        {
            HasUsePotion = true;
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
            GameDataPizza.SetPotionNumber(GameDataPizza.GetPotionNumber() - 1);
            SetText(ItemAddTimeText, GameDataPizza.GetPotionNumber());
            TimeLeft += MaxAddTimeSeconds;
        }
        ItemAddTimeCoolDownTime = 0f;
        if (AddTimeSlider != null) AddTimeSlider!.fillAmount = 0f;
        ItemAddTimeInteractable = false;
    }

    /// <summary>The answer: the test shows its solution and is cleared with 60 points.</summary>
    public void UICommon_AnswerSliderClick()
    {
        if (_cleared || _timeUp) return;
        if (GameDataPizza.GetAnswerNumber() <= 0) UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);
        else if (ItemAnswerCoolDownTime < ItemAnswerRequiredCoolDownTime)
        {
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);
            ItemAnswerCoolDownTime = 0f;
            return;
        }
        else
        {
            HasUseAnswer = true;
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
            GameDataPizza.SetAnswerNumber(GameDataPizza.GetAnswerNumber() - 1);
            SetText(ItemAnswerText, GameDataPizza.GetAnswerNumber());
            NotificationCenter.DefaultCenter().PostNotification(this, "GameManagerA11_LookAtAnswer");
            Log.Info("公布答案");
            WinTheGame();
        }
        ItemAnswerCoolDownTime = 0f;
        if (AnswerSlider != null) AnswerSlider!.fillAmount = 0f;
        ItemAnswerInteractable = false;
    }

    /// <summary>Clears the test: scores it, records the stars, the next level and a coin, and opens the clear panel.</summary>
    public void WinTheGame()
    {
        if (!IQScore.WinCounts(_cleared, _timeUp)) return;
        _cleared = true;
        StopCountDown = true;
        if (PanelClear != null) PanelClear!.gameObject.SetActive(true);
        int score = GetScore();
        int stars = IQScore.StarsOf(score);
        IQScore.RecordClear(stars);
        if (PanelClear != null) PanelClear!.ShowNew(score, TimeLeft, GameDataPizza.GetCoins(), stars);
    }

    public int GetScore() => IQScore.Of(TimeLeft, TimeMax, HasUsePotion, HasUseAnswer);

    public void UICommon_Pause()
    {
        if (_cleared || _timeUp) return;
        Time.timeScale = 0f;
        if (UI_PanelPause != null) UI_PanelPause!.SetActive(true);
    }

    IEnumerator TimeIsUp()
    {
        _timeUp = true;
        StopCountDown = true;
        Show(UI_TimeIsUp, true);
        yield return new WaitForSeconds(2.5f);
        Show(UI_TimeIsUp, false);
        Show(UI_KeepTrying, true);
        yield return new WaitForSeconds(2.5f);
        Show(UI_TimeIsUp, false);
        Show(UI_KeepTrying, false);
        yield return new WaitForSeconds(1f);
        UiAnimations.LoadLevel(IQRoomScenes.LevelSelect, 0f);
        StopCountDown = false;
    }

    static void Show(GameObject? go, bool on)
    {
        if (go != null) go!.SetActive(on);
    }
}
