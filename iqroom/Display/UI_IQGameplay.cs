/*
 * Runs one IQ test from its ready message to its end. Update drives the clock, the score text and
 * the refills until stopCountDown is set. A test ends in one of two ways: BeginWin, reached from
 * the notification or the answer item, leads through Win to the clear panel, while a clock below
 * zero leads through TimeIsUp back to the level select. The flags _cleared and _timeUp keep the
 * two apart, and the item and pause handlers check them before acting. Owned potions and answers
 * live in GameDataPizza; m_PlayerInfo holds copies that SyncItemCounts must refresh after each
 * change.
 */
using Quorvane.IqRoom.List;
using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Display;

/// <summary>
/// The test display, second kind: a top bar with the clock and the score, a bottom bar with the
/// pause button and the two help items (each enabled while owned and refilled), messages that
/// slide in and out, and the clear panel two seconds after the win. A test is cleared at most once
/// per scene load, and a win while the time-is-up messages run does not count.
/// </summary>
public class UI_IQGameplay : Behaviour
{
    public UI_IQPause? m_Pause;
    public UI_IQLevelClear? m_LevelClear;
    public GameObject? m_Gameplay;
    public GameObject? m_PanelForButtons;
    public UiAnimatedElement? m_Gameplay_MSG_Ready;
    public UiAnimatedElement? m_Gameplay_MSG_Win;
    public UiAnimatedElement? m_Gameplay_MSG_HEAL;
    public UiAnimatedElement? m_Gameplay_MSG_TimeIsUp;
    public UiAnimatedElement? m_Gameplay_MSG_KeepTrying;
    public UiAnimatedElement? m_Gameplay_MSG_Combo;
    public UiAnimatedElement? m_Gameplay_MSG_GameOver;
    public UiAnimatedElement? m_Gameplay_TopPanel;
    public UiAnimatedElement? m_Gameplay_BottomPanel;
    public Text? m_Gameplay_Text_Score;
    public Text? m_Gameplay_Text_RemainingTime;
    public Text? m_Gameplay_Text_Coin;
    public Text? m_Gameplay_Text_Item0;
    public Text? m_Gameplay_Text_Item1;
    /// <summary>The clock's bar: the share of the test's limit still left.</summary>
    public Image? m_Gameplay_Slider_Clock;
    public Image? m_Gameplay_FilledImage_Item0;
    public Image? m_Gameplay_FilledImage_Item1;
    public Button? m_Gameplay_Button_Item0;
    public Button? m_Gameplay_Button_Item1;

    public IQPlayerInfo m_PlayerInfo = new();

    /// <summary>
    /// Can exceed the limit, because a potion adds a whole limit to whatever is left.
    /// </summary>
    public float m_RemainingTimeSeconds;
    /// <summary>
    /// The 120 seconds hold only when there is no current test; otherwise ResetClock replaces them
    /// with the test's own time.
    /// </summary>
    public float m_MaxLimiteTimeSeconds = 120f;
    /// <summary>
    /// Halts all of Update, so the score text and the item refills stand still together with the
    /// clock.
    /// </summary>
    public bool stopCountDown;
    /// <summary>
    /// Both flags stay set for the rest of the scene and go into the score through GetScore.
    /// </summary>
    public bool HasUsePotion;
    public bool HasUseAnswer;

    /// <summary>
    /// BeginWin sets the first and TimeIsUp the second; neither is taken back, so the item and
    /// pause buttons stay refused until the scene is left.
    /// </summary>
    bool _cleared, _timeUp;

    public bool IsCleared => _cleared;
    public bool IsTimeUp => _timeUp;

    protected override void Awake()
    {
        UiAnimations.speed = 4f;
        UiAnimations.autoAnimation = false;
        if (m_Gameplay != null) m_Gameplay!.SetActive(true);
        if (m_Pause != null) m_Pause!.gameObject.SetActive(true);
        if (m_LevelClear != null) m_LevelClear!.gameObject.SetActive(true);
    }

    protected override void Start()
    {
        // The notification is matched by name to the WinTheGame method, so the two must be renamed
        // together.
        NotificationCenter.DefaultCenter().AddObserver(this, "WinTheGame");
        ResetClock();
        if (m_Gameplay_Text_Score != null) m_Gameplay_Text_Score!.text = m_PlayerInfo.m_Score.ToString("00000", CultureInfo.InvariantCulture);
        if (m_Gameplay_Text_Coin != null) m_Gameplay_Text_Coin!.text = IQScore.Purse(GameDataPizza.GetCoins());
        m_PlayerInfo.m_EXP = 0;
        UpdatePlayerItems();
        UiAnimations.Show(m_Gameplay_TopPanel);
        UiAnimations.Show(m_Gameplay_BottomPanel);
        // Presses are blocked for 3.5 seconds by this message, but the clock is already counting.
        StartCoroutine(Message(m_Gameplay_MSG_Ready));
    }

    /// <summary>
    /// Takes limit and time left from the current test, so that the bar starts full.
    /// </summary>
    public void ResetClock()
    {
        var test = HelperXML2.CurrentTest();
        if (test is not null) m_MaxLimiteTimeSeconds = test.Time;
        m_RemainingTimeSeconds = m_MaxLimiteTimeSeconds;
    }

    /// <summary>The item records take the stored counts, so an owned item can be used.</summary>
    void SyncItemCounts()
    {
        m_PlayerInfo.m_Item0.m_ItemCount = GameDataPizza.GetPotionNumber();
        // After the answer has been used its count reads 0 here, even if more are stored, which
        // keeps its button disabled for the rest of the test.
        m_PlayerInfo.m_Item1.m_ItemCount = HasUseAnswer ? 0 : GameDataPizza.GetAnswerNumber();
    }

    public void UpdatePlayerItems()
    {
        // The records must be refreshed first, because ShowItem judges by them and not by the
        // stored counts.
        SyncItemCounts();
        SetText(m_Gameplay_Text_Item0, GameDataPizza.GetPotionNumber());
        SetText(m_Gameplay_Text_Item1, GameDataPizza.GetAnswerNumber());
        ShowItem(m_PlayerInfo.m_Item0, m_Gameplay_FilledImage_Item0, m_Gameplay_Button_Item0);
        ShowItem(m_PlayerInfo.m_Item1, m_Gameplay_FilledImage_Item1, m_Gameplay_Button_Item1);
    }

    static void ShowItem(IQItemInfo item, Image? ring, Button? button)
    {
        // An item that is not owned shows an empty ring, and one without a refill time counts as
        // full. With 5 of 15 seconds done the ring stands at a third and the button stays off.
        float fill = item.m_ItemCount <= 0 ? 0f : item.m_RequiredCoolDownTime > 0 ? item.m_CoolDownTime / item.m_RequiredCoolDownTime : 1f;
        if (ring != null) ring!.fillAmount = fill;
        if (button != null) button!.interactable = item.m_ItemCount > 0 && fill >= 1f;
    }

    static void SetText(Text? t, int n)
    {
        if (t != null) t!.text = n.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (stopCountDown) return;
        m_RemainingTimeSeconds -= Time.deltaTime;
        if (m_RemainingTimeSeconds < 0f)
        {
            // The coroutine sets stopCountDown before its first wait, so the time-up sequence is
            // started once and not again on the next frame.
            GamePlay_Button_MSG_TimeIsUp();
            // Puts the clock back to the full limit, so the lines below do not draw a negative
            // time behind the message.
            m_RemainingTimeSeconds = m_MaxLimiteTimeSeconds;
        }
        if (m_Gameplay_Text_RemainingTime != null) m_Gameplay_Text_RemainingTime!.text = _clock.For(m_RemainingTimeSeconds);
        // The clamp matters after a potion: with a limit of 120 and 100 seconds left the time
        // becomes 220, and the bar stays at 1 until it falls below 120.
        if (m_Gameplay_Slider_Clock != null)
            m_Gameplay_Slider_Clock!.fillAmount = m_MaxLimiteTimeSeconds > 0 ? Math.Clamp(m_RemainingTimeSeconds / m_MaxLimiteTimeSeconds, 0f, 1f) : 0f;
        CountScore();
        Refill(m_PlayerInfo.m_Item0, m_Gameplay_FilledImage_Item0, m_Gameplay_Button_Item0);
        Refill(m_PlayerInfo.m_Item1, m_Gameplay_FilledImage_Item1, m_Gameplay_Button_Item1);
        // The third item has no ring or button here, so just its refill time is advanced, capped
        // at the full value.
        var third = m_PlayerInfo.m_Item2;
        if (third.m_ItemCount > 0 && third.m_CoolDownTime < third.m_RequiredCoolDownTime)
            third.m_CoolDownTime = Math.Min(third.m_RequiredCoolDownTime, third.m_CoolDownTime + Time.deltaTime);
    }

    void CountScore()
    {
        if (m_Gameplay_Text_Score == null) return;
        // The number on screen is itself the counter: it is read back from the text, and a text
        // that does not parse counts as 0.
        int.TryParse(m_Gameplay_Text_Score!.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown);
        int target = m_PlayerInfo.m_Score;
        // Climbs by 7 a frame and falls by 1, without passing the target: from 0 to 50 it shows 7,
        // 14 and so on to 49, then 50.
        if (shown < target) shown = Math.Min(target, shown + 7);
        else if (shown > target) shown = Math.Max(target, shown - 1);
        if (_scoreText is null || _scoreFor != shown)
        {
            _scoreFor = shown;
            _scoreText = shown.ToString("00000", CultureInfo.InvariantCulture);
        }
        m_Gameplay_Text_Score.text = _scoreText;
    }

    // the clock's and the score's texts are set every frame but change a few times a second at
    // most: each is made again only when what it shows changes
    readonly ClockText _clock = new();
    /// <summary>
    /// Meaningful only once _scoreText is set; the null check in CountScore covers the first frame.
    /// </summary>
    int _scoreFor;
    string? _scoreText;

    /// <summary>
    /// Advances one item by a frame. The button is switched on just in the frame the refill
    /// completes; an item already full is left as it is.
    /// </summary>
    static void Refill(IQItemInfo item, Image? ring, Button? button)
    {
        if (item.m_ItemCount > 0 && item.m_CoolDownTime < item.m_RequiredCoolDownTime)
        {
            item.m_CoolDownTime += Time.deltaTime;
            if (item.m_CoolDownTime >= item.m_RequiredCoolDownTime)
            {
                item.m_CoolDownTime = item.m_RequiredCoolDownTime;
                if (button != null) button!.interactable = true;
                if (ring != null) UiParticlePlayer.instance.PlayAt(UiParticlePlayer.FullFill, ring!.gameObject);
            }
        }
        else if (item.m_ItemCount <= 0 && button != null) button!.interactable = false;
        // Unlike ShowItem, this follows the refill time alone, so the count plays no part in the
        // ring.
        if (ring != null) ring!.fillAmount = item.m_RequiredCoolDownTime > 0 ? item.m_CoolDownTime / item.m_RequiredCoolDownTime : 1f;
    }

    /// <summary>The time potion: the test's whole limit once more.</summary>
    public void GamePlay_Button_Item0(GameObject goButton)
    {
        if (_cleared || _timeUp) return;
        // Refused or used, the press goes on to the lines after this choice, which empty the ring
        // and disable the button. The refill is not tested here; the button is enabled only when
        // it is complete.
        if (GameDataPizza.GetPotionNumber() <= 0) UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);
        else
        {
            HasUsePotion = true;
            UiAnimations.MoveOut(m_PanelForButtons);
            StartCoroutine(Message(m_Gameplay_MSG_HEAL));
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
            UiParticlePlayer.instance.PlayAt(UiParticlePlayer.UseItem, goButton);
            GameDataPizza.SetPotionNumber(GameDataPizza.GetPotionNumber() - 1);
            SetText(m_Gameplay_Text_Item0, GameDataPizza.GetPotionNumber());
            // With a limit of 120 and 30 seconds left, the clock goes to 150.
            m_RemainingTimeSeconds += m_MaxLimiteTimeSeconds;
        }
        // Has to follow the spending above: Refill reads the record's count, and a last potion
        // must not start refilling.
        SyncItemCounts();
        m_PlayerInfo.m_Item0.m_CoolDownTime = 0f;
        if (m_Gameplay_FilledImage_Item0 != null) m_Gameplay_FilledImage_Item0!.fillAmount = 0f;
        if (m_Gameplay_Button_Item0 != null) m_Gameplay_Button_Item0!.interactable = false;
    }

    /// <summary>The answer: the test shows its solution, and the display clears it (once).</summary>
    public void GamePlay_Button_Item1(GameObject goButton)
    {
        if (_cleared || _timeUp || HasUseAnswer) return;
        if (GameDataPizza.GetAnswerNumber() <= 0)
        {
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);
            return;
        }
        // Set before the notification and the win, so the score is worked out as one with the
        // answer used.
        HasUseAnswer = true;
        UiAnimations.MoveOut(m_PanelForButtons);
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiParticlePlayer.instance.PlayAt(UiParticlePlayer.UseItem, goButton);
        GameDataPizza.SetAnswerNumber(GameDataPizza.GetAnswerNumber() - 1);
        SetText(m_Gameplay_Text_Item1, GameDataPizza.GetAnswerNumber());
        SyncItemCounts();
        if (m_Gameplay_Button_Item1 != null) m_Gameplay_Button_Item1!.interactable = false;
        NotificationCenter.DefaultCenter().PostNotification(this, "GameManagerA11_LookAtAnswer");
        Log.Info("公布答案");
        // If the test also posts "WinTheGame" after showing its solution, the _cleared flag lets
        // just one of the two calls through.
        BeginWin();
    }

    /// <summary>The pause button: the pause panel opens and the game stands still.</summary>
    public void GamePlay_Button_Pause()
    {
        if (_cleared || _timeUp) return;
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Pause);
        if (m_Pause != null) m_Pause!.ShowMe();
    }

    /// <summary>Called by the "WinTheGame" notification: the win message, then the clear.</summary>
    public void WinTheGame() => BeginWin();

    void BeginWin()
    {
        if (!IQScore.WinCounts(_cleared, _timeUp)) return;
        // Set before the coroutine starts, so a second win during the two-second message is turned
        // away.
        _cleared = true;
        StartCoroutine(Win());
    }

    IEnumerator Win()
    {
        // Freezes the time left at the moment of the win; the score is worked out from it two
        // seconds later.
        stopCountDown = true;
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiAnimations.MoveOut(m_PanelForButtons);
        StartCoroutine(Message(m_Gameplay_MSG_Win));
        yield return new WaitForSeconds(2f);
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiAnimations.MoveOut(m_Gameplay);
        UiAnimations.MoveOut(m_PanelForButtons);
        int score = GetScore();
        int stars = IQScore.StarsOf(score);
        // Nothing is recorded before this point. It comes ahead of the next line so that the purse
        // is read as it stands after the clear.
        IQScore.RecordClear(stars);
        if (m_LevelClear != null) m_LevelClear!.ShowNew(score, m_RemainingTimeSeconds, GameDataPizza.GetCoins(), stars);
    }

    public int GetScore() => IQScore.Of(m_RemainingTimeSeconds, m_MaxLimiteTimeSeconds, HasUsePotion, HasUseAnswer);

    /// <summary>A message slides in half a second later, stays, and slides out; the display takes no presses meanwhile.</summary>
    IEnumerator Message(UiAnimatedElement? m)
    {
        // Presses return in HideMessage, 3.5 seconds later in all (0.5 + 0.5 + 2.5), even when
        // there is no message element to show.
        UiInput.Set(m_Gameplay, false);
        yield return new WaitForSeconds(0.5f);
        if (m != null)
        {
            m!.gameObject.SetActive(true);
            // Hidden at once first, so that Show slides it in from the start even if it was
            // already visible.
            m.HideAtOnce();
            m.Show();
            UiParticlePlayer.instance.PlayAt(UiParticlePlayer.Default, m.gameObject);
        }
        yield return new WaitForSeconds(0.5f);
        StartCoroutine(HideMessage(m));
    }

    IEnumerator HideMessage(UiAnimatedElement? m)
    {
        yield return new WaitForSeconds(2.5f);
        UiAnimations.Hide(m);
        UiInput.Set(m_Gameplay, true);
        yield return new WaitForSeconds(1.5f);
    }

    /// <summary>
    /// Update calls this when the clock runs out; the test then counts as lost, since TimeIsUp sets
    /// _timeUp at once.
    /// </summary>
    public void GamePlay_Button_MSG_TimeIsUp()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiAnimations.MoveOut(m_PanelForButtons);
        StartCoroutine(TimeIsUp());
    }

    /// <summary>
    /// Plays both messages and leaves for the level select after 6.5 seconds (2.5 + 0.5 + 2.5 + 1).
    /// Input is not given back, because the scene is about to go.
    /// </summary>
    IEnumerator TimeIsUp()
    {
        stopCountDown = true;
        _timeUp = true;
        UiInput.Set(m_Gameplay, false);
        SlideIn(m_Gameplay_MSG_TimeIsUp);
        yield return new WaitForSeconds(2.5f);
        UiAnimations.Hide(m_Gameplay_MSG_TimeIsUp);
        yield return new WaitForSeconds(0.5f);
        SlideIn(m_Gameplay_MSG_KeepTrying);
        yield return new WaitForSeconds(2.5f);
        UiAnimations.Hide(m_Gameplay_MSG_KeepTrying);
        yield return new WaitForSeconds(1f);
        UiAnimations.LoadLevel(IQRoomScenes.LevelSelect, 0f);
        stopCountDown = false;
        Log.Info("时间到");
    }

    /// <summary>
    /// Shows a message without touching input or timing, so the calling coroutine must block
    /// presses and hide it again.
    /// </summary>
    static void SlideIn(UiAnimatedElement? m)
    {
        if (m == null) return;
        m!.gameObject.SetActive(true);
        m.Show();
        UiParticlePlayer.instance.PlayAt(UiParticlePlayer.Default, m.gameObject);
    }

    // ---- the display's other buttons, for scenes that offer them; none touches the room's records ----

    public void GamePlay_Button_Score(GameObject goButton)
    {
        Press(goButton);
        // Only the target changes here; CountScore brings the text up to it over the next frames.
        m_PlayerInfo.m_Score += 50 * Rng.Range(1, 10);
    }

    public void GamePlay_Button_Coin(GameObject goButton)
    {
        Press(goButton);
        // Goes to the record of the round, not to the stored purse that the coin text shows.
        m_PlayerInfo.m_Coin += 100;
    }

    public void GamePlay_Button_HP(GameObject goButton)
    {
        Press(goButton);
        // Stops at 0: from 50 the presses give 25, 0 and 0 again.
        m_PlayerInfo.m_HP = Math.Max(0, m_PlayerInfo.m_HP - 25);
    }

    public void GamePlay_Button_EXP(GameObject goButton)
    {
        Press(goButton);
        // Half a level per press, capped at the level's need: 0, 50, 100 for a need of 100. The
        // level itself does not move.
        m_PlayerInfo.m_EXP = Math.Min(m_PlayerInfo.m_NextLevelEXP, m_PlayerInfo.m_EXP + m_PlayerInfo.m_NextLevelEXP / 2);
    }

    public void GamePlay_Button_Item2(GameObject goButton)
    {
        var item = m_PlayerInfo.m_Item2;
        if (item.m_ItemCount <= 0) UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);
        else
        {
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
            UiParticlePlayer.instance.PlayAt(UiParticlePlayer.UseItem, goButton);
        }
        // Also reached after a refusal, hence the floor at 0. This count lives only in the record
        // and is not stored.
        item.m_ItemCount = Math.Max(0, item.m_ItemCount - 1);
        item.m_CoolDownTime = 0f;
    }

    public void GamePlay_Button_MSG_Ready() => ButtonMessage(m_Gameplay_MSG_Ready);
    public void GamePlay_Button_MSG_Combo() => ButtonMessage(m_Gameplay_MSG_Combo);

    public void GamePlay_Button_MSG_GameOver()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiAnimations.MoveOut(m_PanelForButtons);
        StartCoroutine(GameOver());
    }

    /// <summary>
    /// Holds the message for 4 seconds with input blocked, then goes to the level select without
    /// recording anything.
    /// </summary>
    IEnumerator GameOver()
    {
        UiInput.Set(m_Gameplay, false);
        SlideIn(m_Gameplay_MSG_GameOver);
        yield return new WaitForSeconds(4f);
        UiAnimations.Hide(m_Gameplay_MSG_GameOver);
        UiAnimations.LoadLevel(IQRoomScenes.LevelSelect, 1f);
    }

    /// <summary>
    /// Clears the button panel away first, then leaves the blocking and releasing of input to
    /// Message.
    /// </summary>
    void ButtonMessage(UiAnimatedElement? m)
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiAnimations.MoveOut(m_PanelForButtons);
        StartCoroutine(Message(m));
    }

    static void Press(GameObject goButton)
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        UiParticlePlayer.instance.PlayAt(UiParticlePlayer.ButtonPress, goButton);
    }
}
