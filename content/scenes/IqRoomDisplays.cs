/*
 * Builds two alternative in-test displays, each on a canvas of its own, and returns the controller
 * component with its fields already wired to the texts, images and panels just made. BuildA hides
 * its messages and panels by switching their objects off, while BuildB gives them animated
 * elements that slide, pop or fade. Both draw on the same helpers for the clock, item buttons,
 * dimming layer, message cards and clear card. In each builder a controller or panel component is
 * added before the buttons that call it, because a button needs its target object and a method
 * name when it is created.
 */
using Quorvane.Content.Art;
using Quorvane.IqRoom.Display;

namespace Quorvane.Content;

/// <summary>
/// The two test displays as the test scenes carry them. Each one: the pause button top left, the
/// clock with its bar top centre, the purse top right, the time potion and the answer as round
/// buttons on the right with their refill rings and counts, the time-is-up messages, the pause
/// panel and the clear panel with its stars.
/// </summary>
internal static class IqRoomDisplays
{
    static readonly Vector2 C = IqRoomKit.Centre;
    /// <summary>
    /// Both builders use these object names, and both call their canvas TestDisplay, so code that
    /// looks things up by name can work with either kind. Two of the names exist on the second kind
    /// alone: PauseSettingsButton and ClearReplayButton.
    /// </summary>
    public const string Pause = "PauseButton", TimeItem = "TimeItemButton", AnswerItem = "AnswerItemButton";
    public const string Resume = "ResumeButton", PauseBack = "PauseBackButton", PauseSettings = "PauseSettingsButton";
    public const string ClearHome = "ClearHomeButton", ClearNext = "ClearNextButton", ClearReplay = "ClearReplayButton";
    public const string ClearPanel = "ClearPanel", PausePanel = "PausePanel";

    // ---- the first kind ----

    public static UICommon BuildA(int order = 10)
    {
        var canvas = IqRoomKit.Canvas("TestDisplay", order);
        var root = canvas.transform;
        // The controller goes on the canvas object first, since the pause and item buttons below
        // bind to it by method name.
        var ui = canvas.gameObject.AddComponent<UICommon>();

        IqRoomKit.Button(Pause, root, new Vector2(0f, 1f), new Vector2(100, -90), new Vector2(130, 130), "blue", "pause-button", null, ui, nameof(UICommon.UICommon_Pause));
        (ui.TimeText, ui.TimeSlider) = Clock(root);
        ui.CoinText = IqRoomKit.Purse("Purse", root, new Vector2(1f, 1f), new Vector2(-190, -90));
        (ui.AddTimeSlider, ui.ItemAddTimeText) = Item(TimeItem, root, new Vector2(-110, 110), "alarm-clock", ui, nameof(UICommon.UICommon_AddTimeSliderClick));
        (ui.AnswerSlider, ui.ItemAnswerText) = Item(AnswerItem, root, new Vector2(-110, -110), "light-bulb", ui, nameof(UICommon.UICommon_AnswerSliderClick));

        ui.UI_TimeIsUp = Message("TimeIsUp", root, "alarm-clock", "时间到！", "red");
        ui.UI_KeepTrying = Message("KeepTrying", root, "flexed-biceps", "再试一次！", "blue");
        // The messages are built active and then switched off. The fields keep direct references,
        // so the controller can switch them on without searching for them.
        ui.UI_TimeIsUp.SetActive(false);
        ui.UI_KeepTrying.SetActive(false);

        // the pause panel
        var pause = Overlay(PausePanel, root);
        var pauseCard = IqRoomKit.Card("PauseCard", pause.transform, C, Vector2.Zero, new Vector2(760, 420), "cream", takesPresses: true);
        // The panel component sits on the dimming layer, not on the card, so switching this one
        // object off takes away the layer, the card and the buttons together.
        var panelPause = pause.AddComponent<Panel_Pause>();
        IqRoomKit.Picture("PauseSign", pauseCard.transform, "pause-button", new Vector2(0.5f, 1f), new Vector2(0, -90), 120);
        IqRoomKit.Button(Resume, pauseCard.transform, C, new Vector2(-160, -60), new Vector2(260, 170), "green", "play-button", null, panelPause, nameof(Panel_Pause.Panel_Pause_Resume));
        IqRoomKit.Button(PauseBack, pauseCard.transform, C, new Vector2(160, -60), new Vector2(260, 170), "red", "back-arrow", null, panelPause, nameof(Panel_Pause.Panel_Pause_Back));
        pause.SetActive(false);
        ui.UI_PanelPause = pause;

        // the clear panel
        var clearGo = Overlay(ClearPanel, root);
        var clear = clearGo.AddComponent<Panel_Clear>();
        // The indexes used below rely on the order in which ClearCard fills its arrays: stars from
        // left to right, and rows as best, time, coins, potions, answers. Reordering the table
        // there would still compile but would put values beside the wrong icons, here and in
        // BuildB.
        var card = ClearCard(clearGo.transform, out var stars, out var rows, out var badge, out var score);
        (clear.Star1, clear.Star2, clear.Star3) = (stars[0], stars[1], stars[2]);
        clear.TextScore = score;
        (clear.TextBest, clear.TextTime, clear.TextCoin, clear.TextPotionAddTime, clear.TextAnswer) = (rows[0], rows[1], rows[2], rows[3], rows[4]);
        clear.GoNewReocord = badge;
        clear.GoParticle = card;
        IqRoomKit.Button(ClearHome, card.transform, new Vector2(0.5f, 0f), new Vector2(-170, 100), new Vector2(240, 150), "red", "house", null, clear, nameof(Panel_Clear.Panel_Clear_Home));
        IqRoomKit.Button(ClearNext, card.transform, new Vector2(0.5f, 0f), new Vector2(170, 100), new Vector2(240, 150), "green", "play-button", null, clear, nameof(Panel_Clear.Panel_Clear_Replay));
        // Switched off last, once its parts are wired. The controller holds the Panel_Clear
        // component itself, so it can still reach the panel while the object is inactive.
        clearGo.SetActive(false);
        ui.PanelClear = clear;
        return ui;
    }

    // ---- the second kind ----

    public static UI_IQGameplay BuildB(int order = 10)
    {
        var canvas = IqRoomKit.Canvas("TestDisplay", order);
        var root = canvas.transform;
        var ui = canvas.gameObject.AddComponent<UI_IQGameplay>();

        // Everything used during play hangs under this one group: the top bar and the side
        // buttons. The pause and clear panels each get the group in m_CanvasesToDeactivated, so
        // messages and panels are parented to the root instead and do not belong to what is
        // deactivated.
        var gameplay = SceneKit.Fill("Gameplay", root);
        ui.m_Gameplay = gameplay;
        var top = SceneKit.Fill("TopPanel", gameplay.transform);
        ui.m_Gameplay_TopPanel = IqRoomKit.Slide(top, UiEdge.Top, UiEdge.Top);
        (ui.m_Gameplay_Text_RemainingTime, ui.m_Gameplay_Slider_Clock) = Clock(top.transform);
        ui.m_Gameplay_Text_Coin = IqRoomKit.Purse("Purse", top.transform, new Vector2(1f, 1f), new Vector2(-190, -90));
        var scoreCard = IqRoomKit.Card("ScoreCard", top.transform, new Vector2(1f, 1f), new Vector2(-190, -215), new Vector2(300, 100), "yellow");
        ui.m_Gameplay_Text_Score = IqRoomKit.Label("Score", scoreCard.transform, "00000", 56, C, new Vector2(0, 4), new Vector2(280, 90), Color.White);

        var side = SceneKit.Fill("SidePanel", gameplay.transform);
        // Despite the field's name, this is the panel at the right side that carries the two item
        // buttons, and it is given the right edge for both of its slide edges.
        ui.m_Gameplay_BottomPanel = IqRoomKit.Slide(side, UiEdge.Right, UiEdge.Right);
        // Parented to the top panel, so it slides together with the clock and the purse; in BuildA
        // the same button sits directly on the root.
        IqRoomKit.Button(Pause, top.transform, new Vector2(0f, 1f), new Vector2(100, -90), new Vector2(130, 130), "blue", "pause-button", null, ui, nameof(UI_IQGameplay.GamePlay_Button_Pause));
        // bindSelf makes each button pass its own game object to the handler. The returned pairs
        // are kept in locals because the ring is needed twice: for the fill image field and,
        // through ButtonOf, to find the button.
        var time = Item(TimeItem, side.transform, new Vector2(-110, 110), "alarm-clock", ui, nameof(UI_IQGameplay.GamePlay_Button_Item0), bindSelf: true);
        var answer = Item(AnswerItem, side.transform, new Vector2(-110, -110), "light-bulb", ui, nameof(UI_IQGameplay.GamePlay_Button_Item1), bindSelf: true);
        (ui.m_Gameplay_FilledImage_Item0, ui.m_Gameplay_Text_Item0) = time;
        (ui.m_Gameplay_FilledImage_Item1, ui.m_Gameplay_Text_Item1) = answer;
        ui.m_Gameplay_Button_Item0 = ButtonOf(time.ring);
        ui.m_Gameplay_Button_Item1 = ButtonOf(answer.ring);
        ui.m_PlayerInfo.m_Item0 = new IQItemInfo(1, 3f);
        ui.m_PlayerInfo.m_Item1 = new IQItemInfo(1, 15f);

        // These fields hold the animated element returned by Pop rather than a game object, and
        // the messages are not switched off here as they are in BuildA.
        ui.m_Gameplay_MSG_Ready = PopMessage("MsgReady", root, "backhand-index-pointing-up", "准备好了吗？", "purple");
        ui.m_Gameplay_MSG_Win = PopMessage("MsgWin", root, "party-popper", "太棒了！", "green");
        ui.m_Gameplay_MSG_HEAL = PopMessage("MsgTime", root, "alarm-clock", "+ 时间", "blue");
        ui.m_Gameplay_MSG_TimeIsUp = PopMessage("MsgTimeIsUp", root, "alarm-clock", "时间到！", "red");
        ui.m_Gameplay_MSG_KeepTrying = PopMessage("MsgKeepTrying", root, "flexed-biceps", "再试一次！", "blue");
        ui.m_Gameplay_MSG_Combo = PopMessage("MsgCombo", root, "high-voltage", "连击！", "orange");
        ui.m_Gameplay_MSG_GameOver = PopMessage("MsgGameOver", root, "cross-mark", "结束", "grey");

        // the pause panel, with its settings
        var pauseGo = Overlay(PausePanel, root, fades: true);
        var pause = pauseGo.AddComponent<UI_IQPause>();
        var pauseCard = IqRoomKit.Card("PauseCard", pauseGo.transform, C, Vector2.Zero, new Vector2(960, 420), "cream", takesPresses: true);
        // The card gets an animated element of its own besides the one on its dimming layer, so
        // the layer can fade while the card pops.
        IqRoomKit.Pop(pauseCard);
        IqRoomKit.Picture("PauseSign", pauseCard.transform, "pause-button", new Vector2(0.5f, 1f), new Vector2(0, -90), 120);
        IqRoomKit.Button(Resume, pauseCard.transform, C, new Vector2(-290, -60), new Vector2(250, 170), "green", "play-button", null, pause, nameof(UI_IQPause.Button_Resume));
        IqRoomKit.Button(PauseSettings, pauseCard.transform, C, new Vector2(0, -60), new Vector2(250, 170), "yellow", "gear", null, pause, nameof(UI_IQPause.Button_Settings));
        IqRoomKit.Button(PauseBack, pauseCard.transform, C, new Vector2(290, -60), new Vector2(250, 170), "red", "back-arrow", null, pause, nameof(UI_IQPause.Button_Levels));
        pause.m_CanvasesToDeactivated.Add(gameplay);
        // The settings panel is parented to the root, not to the pause layer, so it is not a child
        // of the panel that opens it.
        pause.m_Settings = Settings(root);
        ui.m_Pause = pause;

        // the clear panel
        var clearGo = Overlay(ClearPanel, root, fades: true);
        var clear = clearGo.AddComponent<UI_IQLevelClear>();
        var card = ClearCard(clearGo.transform, out var stars, out var rows, out var badge, out var score);
        IqRoomKit.Pop(card, 0.5f);
        // Each star gets a separate animated element, so the stars can be played one by one;
        // BuildA hands over the plain images instead. The new-record badge below is treated the
        // same way.
        clear.m_Star1 = IqRoomKit.Pop(stars[0].gameObject);
        clear.m_Star2 = IqRoomKit.Pop(stars[1].gameObject);
        clear.m_Star3 = IqRoomKit.Pop(stars[2].gameObject);
        clear.m_Text_Score = score;
        (clear.m_Text_BestScore, clear.m_Text_Time, clear.m_Text_Coin, clear.m_Text_Potion, clear.m_Text_Answer) = (rows[0], rows[1], rows[2], rows[3], rows[4]);
        clear.m_BestScore = IqRoomKit.Pop(badge);
        badge.SetActive(true);
        IqRoomKit.Button(ClearHome, card.transform, new Vector2(0.5f, 0f), new Vector2(-280, 100), new Vector2(220, 150), "red", "house", null, clear, nameof(UI_IQLevelClear.Button_Home));
        IqRoomKit.Button(ClearReplay, card.transform, new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(220, 150), "yellow", "repeat-button", null, clear, nameof(UI_IQLevelClear.Button_Replay));
        IqRoomKit.Button(ClearNext, card.transform, new Vector2(0.5f, 0f), new Vector2(280, 100), new Vector2(220, 150), "green", "play-button", null, clear, nameof(UI_IQLevelClear.Button_Play));
        clear.m_CanvasesToDeactivated.Add(gameplay);
        ui.m_LevelClear = clear;
        return ui;
    }

    /// <summary>
    /// Relies on Item placing the ring directly under the object that has the Button. With another
    /// object in between, GetComponent would find nothing, and the null-forgiving mark would let
    /// that null through into the controller's field without an error here.
    /// </summary>
    static Button ButtonOf(Image ring) => ring.transform.parent!.GetComponent<Button>()!;

    // ---- shared parts ----

    /// <summary>The clock card with its bar under it.</summary>
    static (Text, Image) Clock(Transform parent)
    {
        var card = IqRoomKit.Card("ClockCard", parent, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(420, 120), "white");
        IqRoomKit.Picture("ClockIcon", card.transform, "stopwatch", C, new Vector2(-140, 0), 90);
        var text = IqRoomKit.Label("ClockText", card.transform, "00:00", 72, C, new Vector2(40, 4), new Vector2(280, 110));
        // The track is a child of the given parent, not of the clock card, so its offset counts
        // from the same top centre as the card's. Moving the clock means changing both: the card
        // at -80 and the track at -168.
        var track = SceneKit.Rect("TimeTrack", parent, new Vector2(0.5f, 1f), new Vector2(0, -168), new Vector2(520, 40));
        SceneKit.Image(track, "bar", sliced: true, takesPresses: false);
        var fill = SceneKit.Rect("TimeBar", track.transform, C, Vector2.Zero, new Vector2(500, 28));
        var bar = SceneKit.Image(fill, "bar_fill_green", takesPresses: false);
        // A filled image shows its level through fillAmount, so the controller changes that value
        // and the rectangle keeps its size. The bar measures 500 by 28 in a track of 520 by 40,
        // which leaves a rim of 10 at the ends and 6 above and below. Aspect keeping is off so
        // that the sprite stretches to this shape.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.preserveAspect = false;
        return (text, bar);
    }

    /// <summary>A round item button: the picture, a ring that fills as the item refills, and how many are owned.</summary>
    static (Image ring, Text count) Item(string name, Transform parent, Vector2 at, string icon, EngineObject target, string method, bool bindSelf = false)
    {
        var go = SceneKit.Rect(name, parent, new Vector2(1f, 0.5f), at, new Vector2(180, 180));
        var bg = SceneKit.Image(go, "button_round_white", takesPresses: true);
        var button = go.AddComponent<Button>();
        button.targetGraphic = bg;
        // The flag has to match the handler's signature: the item handlers of UI_IQGameplay are
        // bound with the button's object as argument, those of UICommon with none. The binding
        // goes by name, so a wrong choice would not be caught by the compiler.
        if (bindSelf) button.onClick.AddListener(target, method, (object)go);
        else button.onClick.AddListener(target, method);
        var ringGo = SceneKit.Rect("Ring", go.transform, C, Vector2.Zero, new Vector2(180, 180));
        // The ring covers the whole button and the count badge overlaps it, so both are set to
        // take no presses and leave them to the white round image below.
        var ring = SceneKit.Image(ringGo, "ring", Palette.Leaf, takesPresses: false);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        // The ring starts empty; the controller moves it later through the image returned from
        // here.
        ring.fillAmount = 0f;
        IqRoomKit.Picture("Icon", go.transform, icon, C, Vector2.Zero, 110);
        // Sits over the lower left rim. Half its width is 37, so it reaches 65 + 37 = 102 to the
        // left of the centre, 12 beyond the button's own half width of 90.
        var badge = SceneKit.Rect("CountBadge", go.transform, C, new Vector2(-65, -62), new Vector2(74, 74));
        SceneKit.Image(badge, "button_round_red", takesPresses: false);
        var count = IqRoomKit.Label("Count", badge.transform, "0", 44, C, new Vector2(0, 3), new Vector2(70, 70), Color.White);
        return (ring, count);
    }

    /// <summary>A full-screen dimming layer that catches presses, for panels.</summary>
    static GameObject Overlay(string name, Transform parent, bool fades = false)
    {
        var go = SceneKit.Fill(name, parent);
        // Aspect keeping must be off, or the square sprite would stay square and leave part of a
        // wide screen undimmed.
        SceneKit.Image(go, "square", new Color(0.2f, 0.15f, 0.3f, 0.45f), takesPresses: true).preserveAspect = false;
        if (fades)
        {
            // a panel of the second kind stays in place and fades in and out with its card
            var e = go.AddComponent<UiAnimatedElement>();
            // With no edge to come from or leave to, the element does not slide, and the two fades
            // below are the whole animation.
            e.moveInFrom = e.moveOutTo = UiEdge.None;
            e.fadeIn = new UiTiming(true, 0f, 0.3f, Ease.OutQuad);
            e.fadeOut = new UiTiming(true, 0f, 0.3f, Ease.InQuad);
        }
        return go;
    }

    /// <summary>
    /// Returns the card itself, which lets BuildA switch it with SetActive and lets PopMessage add
    /// an animated element to the same layout.
    /// </summary>
    static GameObject Message(string name, Transform parent, string icon, string word, string colour)
    {
        var card = IqRoomKit.Card(name, parent, C, Vector2.Zero, new Vector2(900, 300), colour);
        IqRoomKit.Picture("Icon", card.transform, icon, C, new Vector2(-280, 0), 200);
        IqRoomKit.Label("Word", card.transform, word, 110, C, new Vector2(90, 0), new Vector2(560, 260), Color.White);
        return card;
    }

    static UiAnimatedElement PopMessage(string name, Transform parent, string icon, string word, string colour)
    {
        var card = Message(name, parent, icon, word, colour);
        return IqRoomKit.Pop(card, 0.5f);
    }

    /// <summary>The clear card: three stars, the score, five rows (best, time, purse, potions, answers) and the new-record badge.</summary>
    static GameObject ClearCard(Transform parent, out Image[] stars, out Text[] rows, out GameObject badge, out Text score)
    {
        var card = IqRoomKit.Card("ClearCard", parent, C, new Vector2(0, 0), new Vector2(1200, 900), "cream", takesPresses: true);
        stars = new Image[3];
        // The index runs from 0 but the object names from 1. The middle star, i = 1, stands at x =
        // 0, higher (-110) and larger (190); its neighbours stand at x = -200 and 200, at -135 and
        // with size 160.
        for (int i = 0; i < 3; i++)
            stars[i] = IqRoomKit.Picture("ClearStar" + (i + 1), card.transform, "iq_star_gold", new Vector2(0.5f, 1f), new Vector2((i - 1) * 200, i == 1 ? -110 : -135), i == 1 ? 190 : 160);
        var scoreCard = IqRoomKit.Card("ScoreCard", card.transform, new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(360, 130), "yellow");
        score = IqRoomKit.Label("ClearScore", scoreCard.transform, "0", 96, C, new Vector2(0, 6), new Vector2(340, 130), Color.White);
        (string name, string icon)[] lines = { ("Best", "trophy"), ("Time", "stopwatch"), ("Coins", "coin"), ("Potions", "alarm-clock"), ("Answers", "light-bulb") };
        // The array grows with the table, but both builders read exactly the indexes 0 to 4, so a
        // new row also needs a field assignment in each of them.
        rows = new Text[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            // Three rows go on the upper line and two are centred beneath them. For i = 0, 1, 2 x
            // is -350, 0, 350; for i = 3 and 4 it is -0.5 * 350 = -175 and 0.5 * 350 = 175. Cards
            // 310 wide at steps of 350 leave gaps of 40, and a drop of 140 with a height of 120
            // leaves 20 between the lines.
            float x = i < 3 ? (i - 1) * 350 : (i - 3.5f) * 350;
            float y = i < 3 ? 0 : -140;
            var row = IqRoomKit.Card("Row" + lines[i].name, card.transform, C, new Vector2(x, y), new Vector2(310, 120), "white");
            IqRoomKit.Picture("Icon", row.transform, lines[i].icon, C, new Vector2(-95, 0), 90);
            rows[i] = IqRoomKit.Label(lines[i].name + "Text", row.transform, "0", 56, C, new Vector2(50, 4), new Vector2(200, 110));
        }
        // Anchored to the card's top right corner and parented to the card, so it follows the card
        // when that pops.
        badge = SceneKit.Rect("NewRecord", card.transform, new Vector2(1f, 1f), new Vector2(-150, -150), new Vector2(200, 200));
        SceneKit.Image(badge, "1st-place-medal", takesPresses: false);
        return card;
    }

    /// <summary>A small settings panel: music and sound switches.</summary>
    static UiSettingsPanel Settings(Transform parent)
    {
        var go = IqRoomKit.Card("SettingsPanel", parent, C, Vector2.Zero, new Vector2(640, 460), "white", takesPresses: true);
        IqRoomKit.Pop(go);
        var panel = go.AddComponent<UiSettingsPanel>();
        // The panel receives its switches through these fields; no change listener is attached
        // here, so acting on them is left to UiSettingsPanel.
        panel.musicToggle = Switch("Music", go.transform, "musical-notes", 80);
        panel.soundToggle = Switch("Sound", go.transform, "speaker-high-volume", -60);
        IqRoomKit.Button("SettingsClose", go.transform, new Vector2(1f, 1f), new Vector2(-60, -60), new Vector2(100, 100), "red", "cross-mark", null, panel, nameof(UiSettingsPanel.Hide));
        return panel;
    }

    static Toggle Switch(string name, Transform parent, string icon, float y)
    {
        IqRoomKit.Picture(name + "Icon", parent, icon, C, new Vector2(-120, y), 110);
        var box = SceneKit.Rect(name + "Toggle", parent, C, new Vector2(110, y), new Vector2(120, 120));
        var bg = SceneKit.Image(box, "button_round_white", takesPresses: true);
        var check = IqRoomKit.Picture("Check", box.transform, "check-mark-button", C, Vector2.Zero, 86);
        var toggle = box.AddComponent<Toggle>();
        toggle.targetGraphic = bg;
        // The check mark is the toggle's graphic, which shows the on state, while the round
        // background is the part that takes the press. Both are assigned before isOn, so the
        // toggle already knows its check mark when it is turned on.
        toggle.graphic = check;
        toggle.isOn = true;
        return toggle;
    }
}
