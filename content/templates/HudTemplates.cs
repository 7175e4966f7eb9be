using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Motion;
using Quorvane.Shell.Hud;
using Quorvane.Shell.Startup;

namespace Quorvane.Content;

/// <summary>
/// The heads-up widgets and the kitchen frame as the kitchens place them. Every widget is a screen
/// canvas over the work surface whose pictures take no presses, so drags on the world below go
/// through; only the frame's buttons and its modal panels catch the pointer.
/// </summary>
public static class HudTemplates
{
    /// <summary>Drawing order of the canvases: widgets under the next button, the pause button, then the modal panels.</summary>
    public const int HudOrder = 40, NextOrder = 60, CommonOrder = 70, WelcomeOrder = 90, PauseOrder = 100, TimesUpOrder = 110;

    /// <summary>The widget names <see cref="Place"/> knows.</summary>
    public static readonly string[] Widgets =
    {
        "UI_Heart", "UI_Coins", "UI_Stars", "UI_GameProgress", "UI_RadarChart", "UI_CountDown", "UI_FriedPercentage", "UI_HotPotPercentage",
    };

    /// <summary>The order timer's customers 0, 1 and 2, and the feelings of its four bands.</summary>
    public static readonly string[] TimerCustomers = { "frog", "cat", "honeybee" };
    public static readonly string[] TimerFeelings = { "happy", "wait", "gloomy", "angry" };

    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), TopMiddle = new(0.5f, 1), BottomLeft = new(0, 0), BottomRight = new(1, 0), Middle = new(0.5f, 0.5f);
    static readonly Color BarBack = Color.FromHex("#EADBC8");

    /// <summary>
    /// Places one widget by its class name ("UI_Heart", "UI_Coins", "UI_Stars", "UI_GameProgress",
    /// "UI_RadarChart", "UI_CountDown", "UI_FriedPercentage", "UI_HotPotPercentage") at its usual
    /// corner; the placed object carries exactly that name and the widget's component. The timer
    /// ("UI_CountDown") comes inside a canvas of its own, "UI_CountDownCanvas"; an unknown name gives
    /// a bare object and a warning.
    /// </summary>
    public static GameObject Place(string widget)
    {
        switch (widget)
        {
            case "UI_Heart": return Hearts();
            case "UI_Coins": return Coins();
            case "UI_Stars": return Stars();
            case "UI_GameProgress": return Progress();
            case "UI_RadarChart": return Welcome();
            case "UI_CountDown": return Timer();
            case "UI_FriedPercentage": return FryingBar();
            case "UI_HotPotPercentage": return BoilingBar();
            default:
                Log.Warning($"HudTemplates: no widget named \"{widget}\"");
                return new GameObject(widget);
        }
    }

    /// <summary>
    /// The frame every kitchen scene has: the pause button and its panel (replay reloads
    /// <paramref name="replayScene"/>), the next button, hidden until "UI_Next_Show", that loads
    /// <paramref name="nextScene"/>, and the time-up panel. With no next scene there is no next
    /// button; with no replay scene the panels offer only back and home.
    /// </summary>
    public static GameObject PlaceKitchenFrame(string? nextScene, string? replayScene)
    {
        var root = new GameObject("KitchenFrame");
        var click = SoundCatalog.Effect("click");

        // the pause button, top left
        var commonCanvas = SceneKit.Canvas("UI_Common", root.transform, CommonOrder);
        var common = commonCanvas.gameObject.AddComponent<UI_Common>();
        common.clip = click;
        RoundButton("PauseButton", commonCanvas.transform, TopLeft, new Vector2(85, -85), 130, "button_round_white", "hud_pause_sign", common, nameof(UI_Common.showPause));

        // the pause panel: back to the game, cook again, home
        var pauseCanvas = SceneKit.Canvas("UI_Pause", root.transform, PauseOrder);
        pauseCanvas.enabled = false;
        var pause = pauseCanvas.gameObject.AddComponent<UI_Pause>();
        pause.ui_common = commonCanvas.gameObject;
        pause.clip = click;
        if (replayScene is not null) pause.reloadScene = replayScene;
        common.ui_Pause = pauseCanvas.gameObject;
        Dim(pauseCanvas.transform);
        var pauseCard = Card(pauseCanvas.transform, "PauseCard", "panel_cream", new Vector2(1000, 520), "Paused");
        var pauseButtons = new List<(string Name, string Bg, string Icon, string Word, string Method)>
        {
            ("PauseBackButton", "button_round_green", "play-button", "Play", nameof(UI_Pause.Back)),
        };
        if (replayScene is not null) pauseButtons.Add(("PauseReplayButton", "button_round_yellow", "counterclockwise-arrows-button", "Again", nameof(UI_Pause.Replay)));
        pauseButtons.Add(("PauseHomeButton", "button_round_blue", "house", "Home", nameof(UI_Pause.ToMain)));
        for (int i = 0; i < pauseButtons.Count; i++) RowButton(pauseCard.transform, pauseButtons[i], pause, pauseButtons.Count, i, -40);

        // the next button, bottom right, hidden until the kitchen's work is done
        if (nextScene is not null)
        {
            var nextCanvas = SceneKit.Canvas("UI_Next", root.transform, NextOrder);
            nextCanvas.enabled = false;
            var next = nextCanvas.gameObject.AddComponent<UI_Next>();
            next.NextScene = nextScene;
            // on the right edge, half way up: the bottom corners are the host's (the ad card sits there)
            var button = RoundButton("NextButton", nextCanvas.transform, new Vector2(1, 0.5f), new Vector2(-150, -60), 220, "button_round_green", "hud_arrow_next", next, nameof(UI_Next.GoNext));
            var pulse = button.gameObject.AddComponent<ZoomInOut>();
            pulse.floatStrength = 0.5f;
            pulse.speed = 5f;
        }

        // the time-up panel with the waiting customer
        var upCanvas = SceneKit.Canvas("UI_WinTimesUp", root.transform, TimesUpOrder);
        upCanvas.enabled = false;
        var up = upCanvas.gameObject.AddComponent<UI_WinTimesUp>();
        up.ReplaySceneName = replayScene;
        up.clipClick = click;
        foreach (var who in TimerCustomers) up.spr.Add(ArtCatalog.Get($"face_{who}_gloomy", 256));
        Dim(upCanvas.transform);
        var upCard = Card(upCanvas.transform, "TimesUpCard", "panel_blush", new Vector2(1000, 640), "Time's up!");
        var clock = SceneKit.Rect("Clock", upCard.transform, Middle, new Vector2(-150, 65), new Vector2(150, 150));
        SceneKit.Image(clock, "alarm-clock", takesPresses: false);
        var face = SceneKit.Rect("Charactor", upCard.transform, Middle, new Vector2(90, 65), new Vector2(180, 180));
        SceneKit.Image(face, "face_frog_gloomy", takesPresses: false);
        up.imgCharactor = face;
        var upButtons = new List<(string Name, string Bg, string Icon, string Word, string Method)>();
        if (replayScene is not null) upButtons.Add(("TimesUpReplayButton", "button_round_yellow", "counterclockwise-arrows-button", "Again", nameof(UI_WinTimesUp.Replay)));
        foreach (var b in upButtons) RowButton(upCard.transform, b, up, upButtons.Count + 1, 0);
        // home goes through the pause menu's own button: time back to normal, then the title
        RowButton(upCard.transform, ("TimesUpHomeButton", "button_round_blue", "house", "Home", nameof(UI_Pause.ToMain)), pause, upButtons.Count + 1, upButtons.Count);
        return root;
    }

    // ---- widgets ----

    static GameObject Hearts()
    {
        var canvas = SceneKit.Canvas("UI_Heart", null, HudOrder);
        var heart = canvas.gameObject.AddComponent<UI_Heart>();
        var panel = Panel(canvas.transform, "HeartsPanel", TopLeft, new Vector2(390, -85), new Vector2(400, 130));
        var contents = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var back = SceneKit.Rect("Heart" + (i + 1), panel.transform, Middle, new Vector2(-125 + 125 * i, 0), new Vector2(110, 110));
            SceneKit.Image(back, "red_heart_grey", takesPresses: false);
            var content = SceneKit.Fill($"Heart{i + 1}Content", back.transform);
            var img = SceneKit.Image(content, "red-heart", takesPresses: false);
            img.type = ImageType.Filled;
            img.fillMethod = FillMethod.Vertical;
            img.fillOrigin = (int)Image.OriginVertical.Bottom;
            img.fillAmount = 0f;
            contents[i] = content;
        }
        heart.Heart1Content = contents[0];
        heart.Heart2Content = contents[1];
        heart.Heart3Content = contents[2];
        return canvas.gameObject;
    }

    static GameObject Coins()
    {
        var canvas = SceneKit.Canvas("UI_Coins", null, HudOrder);
        var coins = canvas.gameObject.AddComponent<UI_Coins>();
        // the coin sits near world (6.5, 4.2), where the reward coins fly in
        var panel = Panel(canvas.transform, "CoinsPanel", TopRight, new Vector2(-200, -86), new Vector2(300, 120));
        var icon = SceneKit.Rect("CoinIcon", panel.transform, Middle, new Vector2(-80, 0), new Vector2(96, 96));
        SceneKit.Image(icon, "coin", takesPresses: false);
        var label = SceneKit.Label("UI_Text", panel.transform, "0", 66, Palette.Cocoa, Middle, new Vector2(50, 4), new Vector2(180, 100));
        coins.UI_Text = label.gameObject;
        return canvas.gameObject;
    }

    static GameObject Stars()
    {
        var canvas = SceneKit.Canvas("UI_Stars", null, HudOrder);
        canvas.enabled = false;
        var stars = canvas.gameObject.AddComponent<UI_Stars>();
        var panel = Panel(canvas.transform, "StarsPanel", TopLeft, new Vector2(390, -215), new Vector2(400, 100));
        var star = SceneKit.Rect("Star", panel.transform, Middle, Vector2.Zero, new Vector2(350, 70));
        SceneKit.Image(star, "hud_stars_0", takesPresses: false);
        stars.Star = star;
        stars.SpriteLabel = new Sprite?[DrawnArt.HudStarCount + 1];
        for (int k = 0; k <= DrawnArt.HudStarCount; k++) stars.SpriteLabel[k] = ArtCatalog.Get("hud_stars_" + k, 256);
        return canvas.gameObject;
    }

    static GameObject Progress()
    {
        var canvas = SceneKit.Canvas("UI_GameProgress", null, HudOrder);
        var progress = canvas.gameObject.AddComponent<UI_GameProgress>();
        var panel = Panel(canvas.transform, "ProgressPanel", TopMiddle, new Vector2(0, -80), new Vector2(760, 110));
        Icon(panel.transform, "Icon", "dumpling", new Vector2(-318, 0), 84);
        progress.progressBarTop = Bar(panel.transform, "progressBarTop", new Vector2(20, 0), new Vector2(540, 54), "bar_fill_green").gameObject;
        Icon(panel.transform, "Goal", "chequered-flag", new Vector2(326, 0), 76);
        return canvas.gameObject;
    }

    static GameObject Welcome()
    {
        var root = new GameObject("UI_RadarChart");
        var chart = root.AddComponent<UI_RadarChart>();
        chart.ClipTitle = SoundCatalog.Effect("star");

        // the first visit's panel comes first among the children: it is the widget's own canvas
        var first = SceneKit.Canvas("FirstVisit", root.transform, WelcomeOrder);
        first.enabled = false;
        Dim(first.transform);
        var card = Card(first.transform, "WelcomeCard", "panel_cream", new Vector2(1000, 620), "Hello, little chef!");
        Icon(card.transform, "Cook", "cooking", new Vector2(-300, 10), 200);
        SceneKit.Label("Words", card.transform, "Cook the order and fill the hearts!", 50, Palette.Cocoa, Middle, new Vector2(110, 10), new Vector2(560, 200));
        SceneKit.Button("RadarChartClose", card.transform, new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(420, 130), "button_green", null, "Let's cook!", chart, nameof(UI_RadarChart.CloseChart));

        // the row: what the customer will judge, one badge after another, bottom left
        var badges = new (string Art, string Word)[] { ("face-savoring-food", "Tasty"), ("sparkles", "Pretty"), ("timer-clock", "Quick") };
        chart.CvsNeedToShow = new Canvas?[badges.Length];
        for (int i = 0; i < badges.Length; i++)
        {
            var c = SceneKit.Canvas("RadarRow" + (i + 1), root.transform, HudOrder);
            c.enabled = false;
            var badge = Panel(c.transform, "Badge", BottomLeft, new Vector2(90 + 150 * i, 95), new Vector2(136, 150));
            Icon(badge.transform, "Icon", badges[i].Art, new Vector2(0, 18), 90);
            SceneKit.Label("Word", badge.transform, badges[i].Word, 32, Palette.Cocoa, Middle, new Vector2(0, -48), new Vector2(136, 44));
            chart.CvsNeedToShow[i] = c;
        }
        return root;
    }

    /// <summary>The ring sits in a canvas of its own so that its pulse scales the ring about its middle.</summary>
    static GameObject Timer()
    {
        var canvas = SceneKit.Canvas("UI_CountDownCanvas", null, HudOrder);
        var timer = SceneKit.Rect("UI_CountDown", canvas.transform, TopRight, new Vector2(-200, -285), new Vector2(230, 230));
        var back = SceneKit.Fill("Back", timer.transform);
        SceneKit.Image(back, "circle", Palette.Cream, takesPresses: false);
        var ringBack = SceneKit.Fill("RingBack", timer.transform);
        SceneKit.Image(ringBack, "ring", BarBack, takesPresses: false);
        var ring = SceneKit.Fill("Ring", timer.transform);
        var mask = SceneKit.Image(ring, "ring", takesPresses: false);
        mask.type = ImageType.Filled;
        mask.fillMethod = FillMethod.Radial360;
        mask.fillOrigin = (int)Image.Origin360.Top;
        mask.fillClockwise = true;
        mask.fillAmount = 0f;
        var faceGo = SceneKit.Rect("Face", timer.transform, Middle, Vector2.Zero, new Vector2(150, 150));
        var face = SceneKit.Image(faceGo, "face_frog_happy", takesPresses: false);

        var countDown = timer.AddComponent<UI_CountDown>();
        countDown.maskImage = mask;
        countDown.characterImage = face;
        countDown.clipTimesUp = SoundCatalog.Effect("timesup");
        countDown.colors = new[] { Palette.Leaf, Palette.Sunflower, Color.FromHex("#FF9F43"), Palette.Tomato };
        countDown.spritesFrog = Faces(TimerCustomers[0]);
        countDown.spritesCat = Faces(TimerCustomers[1]);
        countDown.spritesBee = Faces(TimerCustomers[2]);
        timer.AddComponent<ZoomInOut>();
        return timer;
    }

    static Sprite?[] Faces(string who)
    {
        var faces = new Sprite?[TimerFeelings.Length];
        for (int i = 0; i < faces.Length; i++) faces[i] = ArtCatalog.Get($"face_{who}_{TimerFeelings[i]}", 256);
        return faces;
    }

    static GameObject FryingBar()
    {
        var canvas = SceneKit.Canvas("UI_FriedPercentage", null, HudOrder);
        var fried = canvas.gameObject.AddComponent<UI_FriedPercentage>();
        var panel = Panel(canvas.transform, "FryingPanel", TopMiddle, new Vector2(0, -205), new Vector2(640, 100));
        Icon(panel.transform, "Icon", "fire", new Vector2(-268, 0), 76);
        // pale, golden, done: the bar's own picture changes as the food fries
        fried.SpritePercentage = new Sprite?[] { ArtCatalog.Get("bar_fill_yellow", 256), ArtCatalog.Get("bar_fill_orange", 256), ArtCatalog.Get("bar_fill_green", 256) };
        fried.maskImage = Bar(panel.transform, "Bar", new Vector2(36, 0), new Vector2(500, 50), "bar_fill_yellow");
        return canvas.gameObject;
    }

    static GameObject BoilingBar()
    {
        var canvas = SceneKit.Canvas("UI_HotPotPercentage", null, HudOrder);
        // it waits, paused, for the first boil
        canvas.enabled = false;
        var boil = canvas.gameObject.AddComponent<UI_HotPotPercentage>();
        var panel = Panel(canvas.transform, "BoilingPanel", TopMiddle, new Vector2(0, -318), new Vector2(640, 100));
        Icon(panel.transform, "Icon", "pot-of-food", new Vector2(-268, 0), 76);
        boil.maskImage = Bar(panel.transform, "Bar", new Vector2(36, 0), new Vector2(500, 50), "bar_fill_blue");
        return canvas.gameObject;
    }

    // ---- pieces ----

    static GameObject Panel(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var panel = SceneKit.Rect(name, parent, anchor, at, size);
        SceneKit.Image(panel, "panel_cream", sliced: true, takesPresses: false);
        return panel;
    }

    static void Icon(Transform parent, string name, string art, Vector2 at, float size)
    {
        var go = SceneKit.Rect(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(size, size));
        SceneKit.Image(go, art, takesPresses: false);
    }

    /// <summary>A rounded track with a filled image over it that grows from the left.</summary>
    static Image Bar(Transform parent, string name, Vector2 at, Vector2 size, string fill)
    {
        var back = SceneKit.Rect(name + "Back", parent, new Vector2(0.5f, 0.5f), at, size);
        SceneKit.Image(back, "bar", sliced: true, takesPresses: false);
        var go = SceneKit.Rect(name, parent, new Vector2(0.5f, 0.5f), at, size);
        var img = SceneKit.Image(go, fill, takesPresses: false);
        img.preserveAspect = false;
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillOrigin = (int)Image.OriginHorizontal.Left;
        img.fillAmount = 0f;
        return img;
    }

    /// <summary>A dark veil over the whole view that also keeps presses off the kitchen below.</summary>
    static void Dim(Transform parent)
    {
        var veil = SceneKit.Fill("Dim", parent);
        var img = SceneKit.Image(veil, "square", new Color(0.16f, 0.1f, 0.08f, 0.45f), takesPresses: true);
        img.preserveAspect = false;
    }

    static GameObject Card(Transform parent, string name, string art, Vector2 size, string title)
    {
        var card = SceneKit.Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        SceneKit.Image(card, art, sliced: true);
        SceneKit.Label("Title", card.transform, title, 84, Palette.Cocoa, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(size.X - 80, 120));
        return card;
    }

    static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 at, float size, string background, string icon, EngineObject target, string method)
    {
        var b = SceneKit.Button(name, parent, anchor, at, new Vector2(size, size), background, icon, null, target, method);
        var bg = b.GetComponent<Image>()!;
        bg.type = ImageType.Simple;
        bg.preserveAspect = true;
        return b;
    }

    /// <summary>Button i of n, spread evenly across the lower half of a card, its word under it.</summary>
    static void RowButton(Transform card, (string Name, string Bg, string Icon, string Word, string Method) b, EngineObject target, int n, int i, float y = -125)
    {
        const float gap = 260f;
        var at = new Vector2((i - (n - 1) / 2f) * gap, y);
        var button = RoundButton(b.Name, card, new Vector2(0.5f, 0.5f), at, 170, b.Bg, b.Icon, target, b.Method);
        SceneKit.Label("Word", button.transform, b.Word, 44, Palette.Cocoa, new Vector2(0.5f, 0f), new Vector2(0, -34), new Vector2(240, 60));
    }
}
