/*
 * Builds the dodge scene from code when the scene is loaded by name. Build sets up the camera and
 * arena, gives DodgeManager its level templates and doors, then makes the UI canvas and passes the
 * objects from the helper methods into fields of DodgeGameUI. Most of what appears later is built
 * here inactive or off screen, so the run-time components only have to show or move it.
 * ContinueDialog stands apart: it makes its own canvas and can serve a game other than this one.
 */
using Quorvane.Content.Art;
using Quorvane.MiniGames.Continue;
using Quorvane.MiniGames.Dodge;

namespace Quorvane.Content;

/// <summary>
/// The dodge game: a dojo with sliding doors; the level list of nine buttons (robots, bombs and
/// targets, three rows that open one by one), the versus intro and the ready prompt, the timer,
/// the pause, win and lose panels, and the continue-by-video dialog.
/// </summary>
public static class DodgeGameScene
{
    public const string Name = "DodgeGame";
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Dim = new(0.12f, 0.08f, 0.05f, 0.5f);
    /// <summary>
    /// Indexed by row and joined to "panel_" to name the button art, so row 1 uses "panel_sky". A
    /// fourth row of levels would need a fourth entry here.
    /// </summary>
    static readonly string[] RowColours = { "mint", "sky", "blush" };
    public const int UiOrder = 10, DialogOrder = 30;

    [Scene(Name)]
    static void Build()
    {
        SceneKit.MainCamera(Color.FromHex(Palette.CreamHex));
        SceneKit.Picture("Arena", "dodge_arena", new Vector3(0, 0, 10), 10f, order: -30);
        // Both doors start at their open places, mirrored around x 0 by DoorsOut, and their order
        // of 40 draws them over the arena at -30.
        var left = SceneKit.Picture("DoorLeft", "dodge_door", new Vector3(-DodgeManager.DoorsOut, 0, 2), 10.2f, order: 40).gameObject;
        var right = SceneKit.Picture("DoorRight", "dodge_door", new Vector3(DodgeManager.DoorsOut, 0, 2), 10.2f, order: 40).gameObject;

        var managerGo = new GameObject("DodgeManager");
        var manager = managerGo.AddComponent<DodgeManager>();
        // The slots have a fixed order: cat robots 0, bombs 1, targets 2, the second robots 3.
        manager._levels = new GameObject?[]
        {
            Templates.Get(DodgeTemplates.CatRobots), Templates.Get(DodgeTemplates.Bombs),
            Templates.Get(DodgeTemplates.Targets), Templates.Get(DodgeTemplates.CatRobots2),
        };
        manager._door = new GameObject?[] { left, right };

        // Both intros are built before the UI because it keeps their skeletons. They come back
        // inactive, so neither is seen until its object is switched on.
        var versus = Versus();
        var ready = Ready();

        var canvas = SceneKit.Canvas(DodgeGameUI.CanvasName, null, UiOrder);
        var ui = canvas.gameObject.AddComponent<DodgeGameUI>();
        ui._vsDB = versus;
        ui._tipsDB = ready;
        ui._watchVideoContinue = true;
        ui.levelhp = 3;
        LevelList(canvas.transform, ui);
        Timer(canvas.transform, ui);
        PausePanel(canvas.transform, ui);
        (ui._nextUI, ui._nextbtn) = EndPanel(canvas.transform, "NextUI", "trophy", "You did it!", "button_green", "right-arrow", "Next", 650f, -720f);
        (ui._againUI, ui._againbtn) = EndPanel(canvas.transform, "AgainUI", "dizzy", "Oh no! Try again!", "button_yellow", "counterclockwise-arrows-button", "Again", 660f, -785f);
        // Slot 0 is the small sparkle, slot 1 the big one.
        ui._texiao = new GameObject?[] { Templates.Get(DodgeUiTemplates.Sparkle), Templates.Get(DodgeUiTemplates.BigSparkle) };

        // The dialog gets a canvas of its own with a higher order than the UI's, so it is not a
        // child of the panels made above.
        ContinueDialog(WatchVideoContinue.Dodge);
    }

    /// <summary>A dim over the whole screen behind a panel; it takes the presses meant for the game behind.</summary>
    static void Backdrop(GameObject go) => SceneKit.Image(go, "square", Dim).preserveAspect = false;

    // ---- the intro animations ----

    static readonly SkeletonData VersusSkeleton = new SkeletonData("versus")
        .Add("NinjiaVsCatRobot", 1.8f, SkeletonMotion.None)
        .Add("NinJiaVsBomb", 1.8f, SkeletonMotion.None)
        .Add("NinjiaVsTarget", 1.8f, SkeletonMotion.None);

    /// <summary>
    /// The skeleton's animations carry no motion and serve as a clock: DodgeVersusLook reads the
    /// name and time of the one playing and places the pictures itself. With 1.8 s animations the
    /// slide ends at 0.3 × 1.8 = 0.54 s, and the burst grows from 0.45 s to 0.72 s. The names in
    /// VersusSkeleton must match the switch in DodgeVersusLook, where an unknown name shows the
    /// target.
    /// </summary>
    static SkeletonAnimation Versus()
    {
        var go = GameObject.Create("VersusDB", new Vector3(0, 0.4f, -5));
        // The square is made at size 1, so the scale below gives its size directly: 20 by 12
        // units. Its order of 90 keeps it behind the figures at 99 to 102.
        var dim = SceneKit.Picture("Dim", "square", new Vector3(0, 0, 0.5f), 1f, go.transform, 90);
        dim.transform.localScale = new Vector3(20, 12, 1);
        dim.color = Dim;
        var ninja = SceneKit.Picture("Ninja", "ninja", Vector3.Zero, 3.2f, go.transform, 100).transform;
        var burst = SceneKit.Picture("Burst", "dodge_burst", Vector3.Zero, 2.6f, go.transform, 101).transform;
        // A child of the burst, so the letters grow and pulse with it when DodgeVersusLook changes
        // the burst's scale.
        SceneKit.WorldText("VS", "VS", new Vector3(0, 0, -0.1f), 1.1f, Palette.Tomato, burst, 102);
        // An empty parent lets the ears and face slide and hide as one. The ears sit one order
        // lower, behind the face.
        var robot = GameObject.Create("Robot", Vector3.Zero, go.transform).transform;
        SceneKit.Picture("Ears", "dodge_cat_ears", new Vector3(0, 1.3f, 0.05f), 2.8f, robot, 99);
        SceneKit.Picture("RobotFace", "robot", Vector3.Zero, 3.0f, robot, 100);
        // Robot, bomb and target all start active at the centre; DodgeVersusLook leaves on just
        // the one that fits the animation and moves it in from the right.
        var bomb = SceneKit.Picture("Bomb", "bomb", Vector3.Zero, 3.0f, go.transform, 100).transform;
        var target = SceneKit.Picture("Target", "bullseye", Vector3.Zero, 3.0f, go.transform, 100).transform;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = VersusSkeleton;
        var look = go.AddComponent<DodgeVersusLook>();
        look.skeleton = skeleton;
        (look.ninja, look.burst, look.robot, look.bomb, look.target) = (ninja, burst, robot, bomb, target);
        go.SetActive(false);
        return skeleton;
    }

    /// <summary>
    /// Works like the versus intro, with DodgeReadyLook drawing from the animation's time. Of the
    /// 1.4 s, "Ready?" has the first 55 %, about 0.77 s, and "GO!" the rest. The two texts can
    /// share one position because only one is active at a time.
    /// </summary>
    static SkeletonAnimation Ready()
    {
        var go = GameObject.Create("ReadyDB", new Vector3(0, 0.6f, -5));
        var readyText = SceneKit.WorldText("Ready", "Ready?", Vector3.Zero, 1.3f, Palette.Cocoa, go.transform, 100).transform;
        var goText = SceneKit.WorldText("Go", "GO!", Vector3.Zero, 1.9f, Palette.Tomato, go.transform, 100).transform;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = new SkeletonData("ready").Add("ReadyGo2", 1.4f, SkeletonMotion.None);
        var look = go.AddComponent<DodgeReadyLook>();
        (look.skeleton, look.ready, look.go) = (skeleton, readyText, goText);
        go.SetActive(false);
        return skeleton;
    }

    // ---- the level list ----

    static readonly string[] KindIcons = { "robot", "bomb", "bullseye" };

    static void LevelList(Transform canvas, DodgeGameUI ui)
    {
        var list = SceneKit.Fill("LevelList", canvas);
        var board = SceneKit.Rect("ListBoard", list.transform, Centre, new Vector2(0, -30), new Vector2(1120, 900));
        SceneKit.Image(board, "panel_cream", sliced: true, takesPresses: false);
        SceneKit.Label("Title", list.transform, "Ninja Dodge", 76, Palette.Cocoa, Centre, new Vector2(0, 345), new Vector2(900, 110));
        // Must be added before the loop: the lock marks look it up on the list to receive their
        // presses, and would get null if it came later.
        list.AddComponent<DddgeGameScrollRect>();
        var buttons = new Button?[9];
        for (int k = 0; k < 9; k++)
        {
            // LevelButtons must have an entry for each index from 0 to 8, and button k keeps that
            // same index in _levelbtns.
            var (kind, seconds, _) = DodgeGameUI.LevelButtons[k];
            int row = k / 3, col = k % 3;
            var go = SceneKit.Rect("Level" + (k + 1), list.transform, Centre, Vector2.Zero, new Vector2(270, 220));
            // Levels run left to right, then down. For k = 5, row 1 and column 2 give x -330 + 660
            // = 330 and y 175 - 255 = -80.
            go.transform.localPosition = new Vector3(-330 + 330 * col, 175 - 255 * row, 0);
            var bg = SceneKit.Image(go, "panel_" + RowColours[row], sliced: true);
            var b = go.AddComponent<Button>();
            b.targetGraphic = bg;
            // the first child is the lock mark: a grey cover with a padlock in the corner, clear of the picture
            var lockMark = SceneKit.Rect("Lock", go.transform, Centre, Vector2.Zero, new Vector2(270, 220));
            SceneKit.Image(lockMark, "panel_grey", new Color(1, 1, 1, 0.8f), sliced: true);
            var padlock = SceneKit.Rect("Padlock", lockMark.transform, Centre, new Vector2(92, 62), new Vector2(100, 100));
            // The padlock lets presses through to the grey cover, which has the trigger, so a
            // press anywhere on a locked level ends in Suo.
            SceneKit.Image(padlock, "locked", takesPresses: false);
            lockMark.AddComponent<EventTrigger>().Add(EventTriggerType.PointerClick, list.GetComponent<DddgeGameScrollRect>()!, nameof(DddgeGameScrollRect.Suo));
            // Kinds 2 and 8 show the bomb, 3 the bullseye, and any other kind the robot, so a new
            // kind looks like a robot level until it has a case here.
            string icon = KindIcons[kind switch { 2 or 8 => 1, 3 => 2, _ => 0 }];
            // Made after the lock mark, which has to stay the first child.
            var pic = SceneKit.Rect("Icon", go.transform, Centre, new Vector2(0, 22), new Vector2(120, 120));
            SceneKit.Image(pic, icon, takesPresses: false);
            SceneKit.Label("Seconds", go.transform, seconds + " s", 44, Palette.Cocoa, Centre, new Vector2(0, -70), new Vector2(240, 60));
            // Only the first row, k 0 to 2, starts open. The button's state and its lock mark are
            // opposites and must change together: a cover left on an open level would still take
            // the presses.
            bool open = k < 3;
            b.interactable = open;
            lockMark.SetActive(!open);
            buttons[k] = b;
        }
        ui._levelbtns = buttons;
        // No receiver or method is given, so the press is not wired here; the UI gets the button
        // through this field.
        ui._returnBtn = SceneKit.Button("ReturnButton", list.transform, Centre, new Vector2(-840, 440), new Vector2(150, 150), "button_round_red", "house", null, null, null);
    }

    static void Timer(Transform canvas, DodgeGameUI ui)
    {
        var group = SceneKit.Rect("TimeGroup", canvas, Centre, new Vector2(0, 465), new Vector2(380, 120));
        SceneKit.Image(group, "panel_white", sliced: true, takesPresses: false);
        var icon = SceneKit.Rect("Clock", group.transform, Centre, new Vector2(-120, 2), new Vector2(90, 90));
        SceneKit.Image(icon, "timer-clock", takesPresses: false);
        // The UI receives only the label. The hidden part is the group around it, so the timer
        // appears when the label's parent is activated, not the label.
        ui._timeUI = SceneKit.Label("Time", group.transform, "10.00", 72, Palette.Cocoa, Centre, new Vector2(45, 4), new Vector2(240, 110));
        group.SetActive(false);
    }

    static void PausePanel(Transform canvas, DodgeGameUI ui)
    {
        // the toggle waits off screen at x −881 of its holder and slides in to −483 during a level
        var holder = SceneKit.Rect("PauseHolder", canvas, Centre, new Vector2(-300, 440), new Vector2(10, 10));
        var toggle = SceneKit.Button("PauseButton", holder.transform, Centre, Vector2.Zero, new Vector2(150, 150), "button_round_yellow", "pause-button", null, null, null);
        // Measured from the holder at x -300, so the waiting place is -1181 from the canvas centre
        // and the shown place, -483, is -783.
        toggle.transform.localPosition = new Vector3(-881, 0, 0);

        // The toggle is kept out of this group, under its own holder, so it can be seen and
        // pressed while the group is inactive.
        var group = SceneKit.Fill("PauseGroup", canvas);
        var dim = SceneKit.Fill("PauseDim", group.transform);
        Backdrop(dim);
        // The dim has its own switch: activating the group alone does not darken the screen.
        dim.SetActive(false);
        var board = PauseBoard(group.transform, 800f);
        var restart = SceneKit.Button("RestartButton", group.transform, Centre, Vector2.Zero, new Vector2(220, 220), "button_round_blue", "counterclockwise-arrows-button", null, null, null);
        // Restart waits far to the right and play far to the left at the same height, so showing
        // the panel means moving both in as well as activating the group.
        restart.transform.localPosition = new Vector3(1376, -110, 0);
        // the panel's other button plays on: it closes the panel as the toggle does
        var play = SceneKit.Button("PlayButton", group.transform, Centre, Vector2.Zero, new Vector2(220, 220), "button_round_green", "play-button", null, ui, nameof(DodgeGameUI.OnPauseBtn));
        play.transform.localPosition = new Vector3(-1420, -110, 0);
        group.SetActive(false);
        // This is the board, not the group that holds it. The buttons below go in as toggle 0,
        // restart 1, play 2; play already has its press wired to OnPauseBtn.
        ui._pauseUI = board;
        ui._pauseBtn = new Button?[] { toggle, restart, play };
    }

    /// <summary>The "Paused" board of a pause panel, waiting off screen at <paramref name="outY"/>.</summary>
    internal static GameObject PauseBoard(Transform group, float outY)
    {
        var board = SceneKit.Rect("PauseBoard", group, Centre, Vector2.Zero, new Vector2(760, 360));
        SceneKit.Image(board, "panel_cream", sliced: true, takesPresses: false);
        // Moves the board away from the centre where it was made. With outY at 800, the lower edge
        // of the 360-high board lies 620 above the middle.
        board.transform.localPosition = new Vector3(0, outY, 0);
        var pic = SceneKit.Rect("Icon", board.transform, Centre, new Vector2(0, 40), new Vector2(170, 170));
        SceneKit.Image(pic, "pause-button", takesPresses: false);
        SceneKit.Label("Word", board.transform, "Paused", 64, Palette.Cocoa, Centre, new Vector2(0, -110), new Vector2(600, 90));
        return board;
    }

    /// <summary>The win or lose panel: dim, glow, the board (third child) and its button, both off screen until shown.</summary>
    static (GameObject panel, Button button) EndPanel(Transform canvas, string name, string icon, string words, string buttonArt, string buttonIcon, string buttonWord, float boardOut, float buttonOut)
    {
        var panel = SceneKit.Fill(name, canvas);
        var dim = SceneKit.Fill("Dim", panel.transform);
        Backdrop(dim);
        // The glow is the second child, which makes the board the third. Another child added
        // before the board would shift that index.
        var glow = SceneKit.Rect("Glow", panel.transform, Centre, new Vector2(0, 150), new Vector2(900, 900));
        SceneKit.Image(glow, "glow", new Color(1, 1, 1, 0.6f), takesPresses: false);
        var board = SceneKit.Rect("Board", panel.transform, Centre, Vector2.Zero, new Vector2(820, 440));
        SceneKit.Image(board, "panel_cream", sliced: true, takesPresses: false);
        board.transform.localPosition = new Vector3(0, boardOut, 0);
        var pic = SceneKit.Rect("Icon", board.transform, Centre, new Vector2(0, 55), new Vector2(220, 220));
        SceneKit.Image(pic, icon, takesPresses: false);
        SceneKit.Label("Word", board.transform, words, 66, Palette.Cocoa, Centre, new Vector2(0, -130), new Vector2(760, 100));
        // The name comes from the panel's, as in "NextUIButton". The press is not wired here;
        // Build stores the returned button in the UI.
        var button = SceneKit.Button(name + "Button", panel.transform, Centre, Vector2.Zero, new Vector2(400, 150), buttonArt, buttonIcon, buttonWord, null, null);
        button.transform.localPosition = new Vector3(0, buttonOut, 0);
        panel.SetActive(false);
        return (panel, button);
    }

    // ---- the continue dialog ----

    /// <summary>The continue-by-video dialog, on the object the host calls back; it serves the game named by <paramref name="game"/>.</summary>
    public static WatchVideoContinue ContinueDialog(string game)
    {
        var canvas = SceneKit.Canvas(HostSettings.Build.ContinueDialogObject, null, DialogOrder);
        // The component goes on the canvas object itself, because that object bears the name set
        // in HostSettings.
        var dialog = canvas.gameObject.AddComponent<WatchVideoContinue>();
        // The three flags come from comparing one name, and a name that matches none of them
        // leaves all three false without an error.
        dialog.DodgeGame = game == WatchVideoContinue.Dodge;
        dialog.ShotGame = game == WatchVideoContinue.Shot;
        dialog.HarvestingFruit = game == WatchVideoContinue.Harvest;

        var offer = SceneKit.Fill("ContinuePanel", canvas.transform);
        Backdrop(offer);
        var board = SceneKit.Rect("ContinueBoard", offer.transform, Centre, Vector2.Zero, new Vector2(900, 600));
        var boardImage = SceneKit.Image(board, "panel_cream", sliced: true, takesPresses: false);
        // The board starts both transparent and 900 above the centre, so it has to be faded in as
        // well as moved. The alpha is that of its own picture, not of the television or the words.
        boardImage.color = boardImage.color.WithAlpha(0f);
        board.transform.localPosition = new Vector3(0, 900, 0);
        var tv = SceneKit.Rect("Television", board.transform, Centre, new Vector2(0, 130), new Vector2(210, 210));
        SceneKit.Image(tv, "television", takesPresses: false);
        SceneKit.Label("Word", board.transform, "Watch a video and keep going?", 52, Palette.Cocoa, Centre, new Vector2(0, -20), new Vector2(820, 80));
        var light = SceneKit.Rect("WatchLight", board.transform, Centre, new Vector2(-170, -180), new Vector2(380, 260));
        var lightImage = SceneKit.Image(light, "glow", takesPresses: false);
        // The glow behind the Yes button is made a Button so that it fits into _continuebtn. It
        // takes no presses and is not interactable, so it does not get in the way of Yes.
        var lightButton = light.AddComponent<Button>();
        lightButton.targetGraphic = lightImage;
        lightButton.interactable = false;
        light.SetActive(false);
        var watch = SceneKit.Button("WatchButton", board.transform, Centre, new Vector2(-170, -180), new Vector2(300, 150), "button_green", "play-button", "Yes", null, null);
        var no = SceneKit.Button("NoButton", board.transform, Centre, new Vector2(190, -180), new Vector2(240, 150), "button_red", "cross-mark", null, null, null);
        foreach (var b in new[] { watch, no }) b.image!.color = b.image.color.WithAlpha(0f);
        offer.SetActive(false);

        // A child of the canvas rather than of the offer, so the count can show after the offer is
        // hidden. The no-video panel below is separate for the same reason.
        var count = SceneKit.Label("CountDown", canvas.transform, "3", 320, Palette.Sunflower, Centre, Vector2.Zero, new Vector2(600, 500));
        count.gameObject.SetActive(false);

        var fail = SceneKit.Fill("NoVideoPanel", canvas.transform);
        Backdrop(fail);
        var failBoard = SceneKit.Rect("NoVideoBoard", fail.transform, Centre, Vector2.Zero, new Vector2(860, 460));
        SceneKit.Image(failBoard, "panel_cream", sliced: true, takesPresses: false);
        var noTv = SceneKit.Rect("Television", failBoard.transform, Centre, new Vector2(0, 95), new Vector2(170, 170));
        // The same television as in the offer, tinted grey to look switched off.
        SceneKit.Image(noTv, "television", new Color(0.7f, 0.7f, 0.7f, 1f), takesPresses: false);
        SceneKit.Label("Word", failBoard.transform, "No video right now.", 54, Palette.Cocoa, Centre, new Vector2(0, -40), new Vector2(780, 80));
        var ok = SceneKit.Button("OkButton", failBoard.transform, Centre, new Vector2(0, -150), new Vector2(260, 130), "button_green", "check-mark-button", null, null, null);
        fail.SetActive(false);

        dialog._continueUI = offer;
        // The order is Yes 0, No 1, glow 2; keep it when adding a button.
        dialog._continuebtn = new Button?[] { watch, no, lightButton };
        dialog._time = count;
        dialog._showloadfailUI = fail;
        dialog._showloadfailbtn = ok;
        return dialog;
    }
}
