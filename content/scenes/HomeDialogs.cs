/*
 * Builds the home street's overlay in one pass from Build: the ad and analytics objects, three
 * corner buttons, three dialogs on canvases of their own, the fold-out row and the promotion
 * panel. The helpers create the objects and connect buttons to components by method name, so what
 * happens on a press lies in those components. The order in Build matters, since the dialogs
 * receive the corner buttons, the fold-out row looks up components inside the info dialog, and the
 * promotion panel needs the UI_More of the third dialog.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Shell.Ads;
using Quorvane.Shell.Dialogs;
using Quorvane.Shell.Promotion;

namespace Quorvane.Content;

/// <summary>
/// The home street's periphery: the three home buttons (info, settings, more) with their dialogs,
/// the fold-out row of quick actions, the cross-promotion panel with its sound switches, and the
/// ad and analytics objects. Addresses, ids and the analytics key come from the build's host settings.
/// </summary>
public static class HomeDialogs
{
    /// <summary>
    /// The home buttons use order 12, so the dialogs cover them, and the promotion panel in turn
    /// covers the dialogs.
    /// </summary>
    public const int DialogOrder = 60, PromotionOrder = 70;
    public const string PrivacyText =
        "Privacy\n\nThis game keeps everything on this device. It saves your coins, your open shops and your sound settings " +
        "in its own data folder, and it counts the levels you play in a local file, so we can see which kitchens children enjoy. " +
        "Nothing is sent anywhere, no account is needed and no personal details are asked for.\n\n" +
        "Mail and store pages open only when you tap their buttons, in the programs of your computer.\n\n" +
        "Questions? Tap the envelope on the info panel to write to us.";

    static readonly Color Dim = new(0.15f, 0.1f, 0.08f, 0.5f);

    /// <summary>Places everything on the home screen's UI; <paramref name="miniGames"/> slides aside while the fold-out row is open.</summary>
    public static void Build(Transform ui, GameObject? miniGames)
    {
        var settings = HostBridge.Current.Settings;
        var umeng = new GameObject("UI_Umeng").AddComponent<UI_Umeng>();
        umeng.umengId = settings.AnalyticsKey;
        umeng.channelName = settings.AnalyticsChannel;
        new GameObject("UI_ShowAd").AddComponent<UI_ShowAd>();
        new GameObject("ZuroradInterstitial").AddComponent<ZuroradInterstitial>();
        new GameObject("LevelStart").AddComponent<UI_UmentStartLevel>().levelName = StreetScenes.Home;

        var click = SoundCatalog.Effect("click");
        var hud = SceneKit.Canvas("HomeButtons", ui, 12).transform;
        var home = hud.gameObject.AddComponent<UI_Home>();
        home.clip = click;
        // The three buttons are anchored to the top left corner, 150 apart at x 95, 245 and 395.
        // They are made before the dialogs because each dialog is handed all three.
        var btnInfo = SceneKit.Button("btn_Info", hud, new Vector2(0, 1), new Vector2(95, -95), new Vector2(130, 130), "button_round_blue", "information", null, home, nameof(UI_Home.showInfo)).gameObject;
        var btnSetting = SceneKit.Button("btnSetting", hud, new Vector2(0, 1), new Vector2(245, -95), new Vector2(130, 130), "button_round_green", "gear", null, home, nameof(UI_Home.showConfig)).gameObject;
        var btnMore = SceneKit.Button("btnMore", hud, new Vector2(0, 1), new Vector2(395, -95), new Vector2(130, 130), "button_round_purple", "joystick", null, home, nameof(UI_Home.showMore)).gameObject;
        home.btn_Info = btnInfo;
        home.btnSetting = btnSetting;
        home.btnMore = btnMore;

        home.ui_Info = InfoDialog(ui, click, btnInfo, btnSetting, btnMore);
        home.ui_Setting = SettingsDialog(ui, click, btnInfo, btnSetting, btnMore);
        home.ui_More = MoreDialog(ui, click, btnInfo, btnSetting, btnMore);
        // Must come after InfoDialog, whose holder it searches for the like and contact
        // components.
        FoldOutRow(hud, miniGames, home.ui_Info);
        Promotion(ui, hud, home.ui_More.GetComponent<UI_More>()!);
    }

    /// <summary>
    /// Adds the component that closes a dialog and gives it the click sound and the buttons, in the
    /// order info, settings, more. Only UI_Info and UI_Config have a case below; another type would
    /// be added with its fields left unset.
    /// </summary>
    static T Closer<T>(GameObject go, AudioClip? clip, GameObject a, GameObject b, GameObject c) where T : Behaviour, new()
    {
        var comp = go.AddComponent<T>();
        switch (comp)
        {
            case UI_Info i: i.clip = clip; i.btnInfo = a; i.btnSetting = b; i.btnMore = c; break;
            case UI_Config k: k.clip = clip; k.btnInfo = a; k.btnSetting = b; k.btnMore = c; break;
        }
        return comp;
    }

    /// <summary>
    /// Makes the shared frame of a dialog. The holder is the canvas object, where the dialog's
    /// components go; the panel is the parent for everything visible that the caller adds.
    /// </summary>
    static (GameObject holder, Transform panel) Dialog(Transform ui, string name, string background, Vector2 size, string title)
    {
        var canvas = SceneKit.Canvas(name, ui, DialogOrder);
        // The dimmer is created before the panel so that it is drawn behind it.
        var dim = SceneKit.Fill("Dimmer", canvas.transform);
        SceneKit.Image(dim, "square", Dim, sliced: true);
        var panel = SceneKit.Rect("Panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        SceneKit.Image(panel, background, sliced: true);
        SceneKit.Label("Title", panel.transform, title, 64, Palette.Cocoa, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(size.X - 200, 90));
        // Only the canvas component is switched off, not its object. The dialog is not drawn, yet
        // its components stay active and the later steps of Build can still find them.
        canvas.enabled = false;
        return (canvas.gameObject, panel.transform);
    }

    /// <summary>
    /// Anchored to the panel's top right corner and moved 40 inward on both axes, so it fits a
    /// panel of any size.
    /// </summary>
    static Button Close(Transform panel, string name, EngineObject target, string method)
        => SceneKit.Button(name, panel, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(110, 110), "button_round_red", "cross-mark", null, target, method);

    static GameObject InfoDialog(Transform ui, AudioClip? clip, GameObject a, GameObject b, GameObject c)
    {
        var (holder, panel) = Dialog(ui, "UI_Info", "panel_mint", new Vector2(1200, 820), "Hello, little chef!");
        var info = Closer<UI_Info>(holder, clip, a, b, c);
        var like = holder.AddComponent<UI_LikeUs>();
        Close(panel, "InfoClose", info, nameof(UI_Info.Back));

        SceneKit.Button("Email", panel, new Vector2(0.5f, 0.5f), new Vector2(-360, 170), new Vector2(320, 130), "button_blue", "envelope", "Mail", info, nameof(UI_Info.SendEmail));
        SceneKit.Button("RateUs", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(320, 130), "button_yellow", "star", "Rate", info, nameof(UI_Info.RateUs));
        // Has no handler yet because the contact card it opens is made further down; the listener
        // is added there.
        var contactButton = SceneKit.Button("Contact", panel, new Vector2(0.5f, 0.5f), new Vector2(360, 170), new Vector2(320, 130), "button_green", "speech-balloon", "Chat", null, null);

        SceneKit.Label("LikeQuestion", panel, "Do you like our game?", 50, Palette.Cocoa, new Vector2(0.5f, 0.5f), new Vector2(-250, 10), new Vector2(620, 80));
        // Both answers do two things: the UI_LikeUs method is attached with the button, and a
        // second listener then closes the dialog through UI_Info.Back.
        var yes = SceneKit.Button("LikeYes", panel, new Vector2(0.5f, 0.5f), new Vector2(200, 10), new Vector2(150, 130), "button_green", "thumbs-up", null, like, nameof(UI_LikeUs.LikeUs));
        yes.onClick.AddListener(info, nameof(UI_Info.Back));
        var no = SceneKit.Button("LikeNo", panel, new Vector2(0.5f, 0.5f), new Vector2(380, 10), new Vector2(150, 130), "button_red", "thumbs-down", null, like, nameof(UI_LikeUs.DontLikeUs));
        no.onClick.AddListener(info, nameof(UI_Info.Back));

        // This button and the next get no handler, and UIAboutUsMgr is given no reference to them.
        // Their object names, constants of that class, are the only link, so keep them as they
        // are.
        SceneKit.Button(UIAboutUsMgr.AboutUsObject, panel, new Vector2(0.5f, 0.5f), new Vector2(-200, -190), new Vector2(360, 130), "button_purple", "globe-with-meridians", "About us", null, null);
        SceneKit.Button(UIAboutUsMgr.PrivacyObject, panel, new Vector2(0.5f, 0.5f), new Vector2(200, -190), new Vector2(360, 130), "button_blue", "scroll", "Privacy", null, null);

        var about = holder.AddComponent<UIAboutUsMgr>();
        about.IsShowXieYi = true;
        // Fills two fields at once: the returned scroll object and, through the out parameter, its
        // close button. It is created after the buttons and so lies over them when shown.
        about._goScroll = PrivacyScroll(panel, out about._btnClose);

        // the contact card lies over the info panel; its close goes back to the street
        var contact = SceneKit.Rect("ContactPanel", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 520));
        SceneKit.Image(contact, "panel_blush", sliced: true);
        var us = contact.AddComponent<UI_ContactUs>();
        SceneKit.Label("Title", contact.transform, "Talk to us", 60, Palette.Cocoa, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(700, 90));
        SceneKit.Button("ContactEmail", contact.transform, new Vector2(0.5f, 0.5f), new Vector2(-190, -40), new Vector2(320, 130), "button_blue", "envelope", "Mail", us, nameof(UI_ContactUs.SendEmail));
        SceneKit.Button("ContactQQ", contact.transform, new Vector2(0.5f, 0.5f), new Vector2(190, -40), new Vector2(320, 130), "button_green", "speech-balloon", "Chat", us, nameof(UI_ContactUs.SendQQ));
        // The cross runs three steps: UI_ContactUs.Back, hiding the card, and UI_Info.Back.
        // Without the second, the card would still cover the info panel the next time the dialog
        // opens.
        var contactClose = Close(contact.transform, "ContactClose", us, nameof(UI_ContactUs.Back));
        contactClose.onClick.AddListener(contact, nameof(GameObject.SetActive), false);
        contactClose.onClick.AddListener(info, nameof(UI_Info.Back));
        contactButton.onClick.AddListener(contact, nameof(GameObject.SetActive), true);
        // Starts inactive, which is why FoldOutRow has to search inactive children to find
        // UI_ContactUs.
        contact.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Builds the scrolling privacy text at the same size as the info panel, so it covers the whole
    /// of it. The close button is handed out without a handler, for the caller to pass on.
    /// </summary>
    static GameObject PrivacyScroll(Transform panel, out Button? close)
    {
        var scroll = SceneKit.Rect("PrivacyScroll", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 820));
        SceneKit.Image(scroll, "panel_white", sliced: true);
        var sr = scroll.AddComponent<ScrollRect>();
        sr.horizontal = false;
        // The window is 700 high and the content 1100, which leaves 400 units to scroll. A longer
        // text needs a higher content and label, or its end cannot be reached.
        var viewport = SceneKit.Rect("Viewport", scroll.transform, new Vector2(0.5f, 0.5f), new Vector2(-40, -10), new Vector2(960, 700));
        viewport.AddComponent<RectMask2D>();
        var content = SceneKit.Rect("Content", viewport.transform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(920, 1100));
        // With the pivot on the upper edge, the content is placed from its top and the text begins
        // at its first line.
        content.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1);
        var text = SceneKit.Label("Text", content.transform, PrivacyText, 40, Palette.Cocoa, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 1080), TextAnchor.UpperLeft);
        text.wrap = true;
        sr.viewport = viewport.GetComponent<RectTransform>();
        sr.content = content.GetComponent<RectTransform>();
        close = SceneKit.Button("PrivacyClose", scroll.transform, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(100, 100), "button_round_red", "cross-mark", null, null, null);
        scroll.SetActive(false);
        return scroll;
    }

    static GameObject SettingsDialog(Transform ui, AudioClip? clip, GameObject a, GameObject b, GameObject c)
    {
        var (holder, panel) = Dialog(ui, "UI_Setting", "panel_cream", new Vector2(900, 640), "Settings");
        var config = Closer<UI_Config>(holder, clip, a, b, c);
        // The cross calls Save, so leaving the settings by this button goes through Save; the
        // dialog offers no separate way to cancel.
        Close(panel, "SettingClose", config, nameof(UI_Config.Save));
        config.toggleMusic = Switch(panel, "ToggleMusic", "musical-notes", "Music", new Vector2(0, 60));
        config.toggleEffect = Switch(panel, "ToggleEffect", "speaker-high-volume", "Sounds", new Vector2(0, -130));
        return holder;
    }

    /// <summary>A row with a picture, a word and a round switch showing a tick while on.</summary>
    static Toggle Switch(Transform parent, string name, string icon, string word, Vector2 at)
    {
        var row = SceneKit.Rect(name + "Row", parent, new Vector2(0.5f, 0.5f), at, new Vector2(640, 150));
        var pic = SceneKit.Rect("Icon", row.transform, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(120, 120));
        SceneKit.Image(pic, icon, takesPresses: false);
        SceneKit.Label("Word", row.transform, word, 56, Palette.Cocoa, new Vector2(0.5f, 0.5f), new Vector2(-20, 0), new Vector2(300, 100));
        var box = SceneKit.Rect(name, row.transform, new Vector2(1, 0.5f), new Vector2(-75, 0), new Vector2(130, 130));
        // The round back keeps receiving the presses, while the icon and the tick are set not to
        // take them, so a press on the tick still reaches the switch.
        var bg = SceneKit.Image(box, "button_round_white");
        var tick = SceneKit.Rect("Tick", box.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var t = box.AddComponent<Toggle>();
        t.targetGraphic = bg;
        // The toggle shows and hides this graphic by itself, so the tick needs no code of its own.
        t.graphic = SceneKit.Image(tick, "check-mark-button", takesPresses: false);
        // Only a starting value; no saved setting is read here. Listeners are added after this
        // method returns, so they do not hear this change.
        t.isOn = true;
        return t;
    }

    /// <summary>
    /// Name serves as the label and as part of the object's name, Package is the argument passed to
    /// GoToApp, and Icon names the picture.
    /// </summary>
    static readonly (string Name, string Package, string Icon)[] MoreApps =
    {
        ("Sushi", "com.quorvane.sushi", "sushi"),
        ("Tacos", "com.quorvane.tacos", "taco"),
        ("Cupcakes", "com.quorvane.cupcakes", "cupcake"),
        ("Noodles", "com.quorvane.noodles", "steaming-bowl"),
    };

    static GameObject MoreDialog(Transform ui, AudioClip? clip, GameObject a, GameObject b, GameObject c)
    {
        var (holder, panel) = Dialog(ui, "UI_More", "panel_sky", new Vector2(1200, 640), "More games");
        var more = holder.AddComponent<UI_More>();
        // The holder carries UI_More for its own actions and also a UI_Info, whose Back is added
        // as a second listener to the cross and to each app button. That component is the one that
        // knows the corner buttons.
        var closer = Closer<UI_Info>(holder, clip, a, b, c);
        var close = Close(panel, "MoreClose", more, nameof(UI_More.Back));
        close.onClick.AddListener(closer, nameof(UI_Info.Back));
        for (int i = 0; i < MoreApps.Length; i++)
        {
            var app = MoreApps[i];
            // Four buttons 270 apart, at x -405, -135, 135 and 405, are centred on the panel. A
            // fifth would be at 675, outside the panel's half width of 600, so a longer list needs
            // a new layout.
            var btn = SceneKit.Button("App" + app.Name, panel, new Vector2(0.5f, 0.5f), new Vector2(-405 + i * 270, -30), new Vector2(230, 230), "button_round_white", app.Icon, null, more, nameof(UI_More.GoToApp), app.Package);
            btn.onClick.AddListener(closer, nameof(UI_Info.Back));
            SceneKit.Label("Name", btn.transform, app.Name, 40, Palette.Cocoa, new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(260, 60));
        }
        return holder;
    }

    /// <summary>A round plus button above the mini-games that unfolds three quick actions onto their row.</summary>
    static void FoldOutRow(Transform hud, GameObject? miniGames, GameObject infoHolder)
    {
        // The button has no handler here; the UIMoreMgr on the same object receives the row's
        // items and places in the lists filled below.
        var button = SceneKit.Button("UIMoreMgr", hud, new Vector2(0, 0), new Vector2(95, 245), new Vector2(120, 120), "button_round_yellow", "plus", null, null, null);
        var row = button.gameObject.AddComponent<UIMoreMgr>();
        row._goMiniGame = miniGames;
        // Neither lookup is checked for null: both components are expected inside the info dialog,
        // and moving them elsewhere would break the row.
        var like = infoHolder.GetComponent<UI_LikeUs>()!;
        // The argument true includes inactive objects; the contact card is switched off by now and
        // would otherwise be missed.
        var contact = infoHolder.GetComponentInChildren<UI_ContactUs>(true)!;
        (string name, string bg, string icon, EngineObject target, string method)[] items =
        {
            ("QuickLike", "button_round_red", "red-heart", like, nameof(UI_LikeUs.LikeUs)),
            ("QuickMail", "button_round_blue", "envelope", contact, nameof(UI_ContactUs.SendEmail)),
            ("QuickChat", "button_round_green", "speech-balloon", contact, nameof(UI_ContactUs.SendQQ)),
        };
        // Places and items are added in pairs, so _trans[i] is the place for _Items[i]; keep the
        // two lists equally long and in the same order.
        for (int i = 0; i < items.Length; i++)
        {
            var it = items[i];
            var marker = SceneKit.Rect("Place" + i, button.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            // Relative to the plus button, the places are at x 40, 190 and 340 and 165 below it.
            // As the button is 245 above the lower edge, the row opens at height 80.
            marker.transform.localPosition = new Vector3(40 + i * 150, -165, 0);
            row._trans.Add(marker);
            var item = SceneKit.Button(it.name, button.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120), it.bg, it.icon, null, it.target, it.method);
            // Scaled to nothing, the action cannot be seen while the row is folded, although the
            // object stays active.
            item.transform.localScale = Vector3.Zero;
            row._Items.Add(item.gameObject);
        }
    }

    public static readonly SkeletonData BackgroundSkeleton = new SkeletonData("SpreadBackground")
        .Add("Start", 0.8f, SkeletonMotion.Jump)
        .Add("Idle2", 2f, SkeletonMotion.Bob);

    static void Promotion(Transform ui, Transform hud, UI_More more)
    {
        var canvas = SceneKit.Canvas("MoreUIMgr", ui, PromotionOrder).transform;
        var mgr = canvas.gameObject.AddComponent<MoreUIMgr>();
        mgr._uiMore = more;
        // This button belongs to the home buttons' canvas and not to the promotion canvas, so
        // dialogs cover it like its neighbours. MoreUIMgr receives it without a handler.
        mgr._btnNewShow = SceneKit.Button("_btnNewShow", hud, new Vector2(1, 0), new Vector2(-110, 110), new Vector2(150, 150), "button_round_yellow", "video-game", null, null, null);

        var mask = SceneKit.Fill("_goMask", canvas);
        SceneKit.Image(mask, "square", Dim, sliced: true);
        // The mask starts inactive, while the panel below stays active and is merely parked out of
        // place.
        mask.SetActive(false);
        mgr._goMask = mask;

        var target = SceneKit.Rect("_goTarget", canvas, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(1500, 900));
        // Overrides the position given in the line before; HiddenY belongs to MoreUIMgr, so the
        // parking place and the code that uses it share one number.
        target.transform.localPosition = new Vector3(0, MoreUIMgr.HiddenY, 0);
        mgr._goTarget = target;
        var bg = SceneKit.Rect("Background", target.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1500, 900));
        SceneKit.Image(bg, "panel_white", sliced: true);
        var bone = bg.AddComponent<SkeletonAnimation>();
        bone.skeletonData = BackgroundSkeleton;
        mgr._bgBone = bone;
        var star1 = SceneKit.Rect("Sparkles", target.transform, new Vector2(0, 1), new Vector2(110, -80), new Vector2(110, 110));
        SceneKit.Image(star1, "sparkles", takesPresses: false);
        SceneKit.Label("Title", target.transform, "More fun games!", 64, Palette.Cocoa, new Vector2(0.5f, 1), new Vector2(0, -75), new Vector2(900, 100));
        mgr._btnClose = SceneKit.Button("MoreUIClose", target.transform, new Vector2(1, 1), new Vector2(-50, -50), new Vector2(110, 110), "button_round_red", "cross-mark", null, null, null);

        var scroll = SceneKit.Rect("Scroll", target.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1300, 680));
        var sr = scroll.AddComponent<ScrollRect>();
        sr.horizontal = false;
        var viewport = SceneKit.Fill("Viewport", scroll.transform);
        viewport.AddComponent<RectMask2D>();
        var container = SceneKit.Rect("_container", viewport.transform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1200, 0));
        // The pivot is on the upper edge, so the container is placed from its top and any height
        // given to it extends downward.
        container.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1);
        var grid = container.AddComponent<GridLayoutGroup>();
        // Four cells of 270 and three gaps of 40 make 1080 + 120 = 1200, exactly the container's
        // width. A change of cell size, spacing or Columns has to keep that sum within the width.
        grid.cellSize = new Vector2(270, 230);
        grid.spacing = new Vector2(40, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = MoreUIMgr.Columns;
        sr.viewport = viewport.GetComponent<RectTransform>();
        sr.content = container.GetComponent<RectTransform>();
        mgr._container = container;

        // one grid entry, copied for every app of the configuration
        var entry = SceneKit.Rect("SpreadEntry", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(270, 230));
        SceneKit.Image(entry, "button_round_white");
        SceneKit.Label("Name", entry.transform, "", 34, Palette.Cocoa, new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(300, 50));
        // The entry is only a pattern and stays hidden itself; its name label is empty because the
        // text differs from app to app.
        entry.SetActive(false);
        mgr._goPre = entry;

        // Comes last so that the sound card and its mask, on the same canvas, are drawn over the
        // promotion panel.
        SoundSwitches(canvas, target.transform);
    }

    /// <summary>The promotion panel's own music, effects and voices switches, on a card that slides down.</summary>
    static void SoundSwitches(Transform canvas, Transform target)
    {
        var spread = canvas.gameObject.AddComponent<SpreadUI>();
        var mask = SceneKit.Fill("SoundMask", canvas);
        SceneKit.Image(mask, "square", Dim, sliced: true);
        mask.SetActive(false);
        spread._goMask = mask;
        var card = SceneKit.Rect("SoundPanel", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 700));
        SceneKit.Image(card, "panel_cream", sliced: true);
        // Parked at SpreadUI's own hidden height; at the end of the method the card is also
        // switched off.
        card.transform.localPosition = new Vector3(0, SpreadUI.HiddenY, 0);
        SceneKit.Label("Title", card.transform, "Sounds", 60, Palette.Cocoa, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(600, 90));
        spread.togBGM = Switch(card.transform, "TogBGM", "musical-notes", "Music", new Vector2(0, 120));
        spread.togEffect = Switch(card.transform, "TogEffect", "speaker-high-volume", "Effects", new Vector2(0, -40));
        spread.togVoice = Switch(card.transform, "TogVoice", "speaking-head", "Voices", new Vector2(0, -200));
        // Connected only now, after Switch has set the toggles to on, so building the card does
        // not call these handlers.
        spread.togBGM.onValueChanged.AddListener(spread, nameof(SpreadUI.OnClickBGM));
        spread.togEffect.onValueChanged.AddListener(spread, nameof(SpreadUI.OnClickEffect));
        spread.togVoice.onValueChanged.AddListener(spread, nameof(SpreadUI.OnClickVoice));
        // The card is passed as the argument, here to Close and below to Show, so SpreadUI learns
        // from the press which panel is meant.
        SceneKit.Button("SoundClose", card.transform, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(110, 110), "button_round_red", "cross-mark", null, spread, nameof(SpreadUI.Close), card);
        // Sits on the promotion panel itself, so it moves with that panel and can be reached only
        // while the panel is in view.
        SceneKit.Button("SoundsButton", target, new Vector2(0, 1), new Vector2(250, -80), new Vector2(110, 110), "button_round_blue", "speaker-high-volume", null, spread, nameof(SpreadUI.Show), card);
        card.SetActive(false);
    }
}
