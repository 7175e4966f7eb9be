/*
 * Builds the basketball scene in one pass and wires its pieces into ShotGameManager, which is made
 * before the canvas so that the helpers can fill its fields. Hud must run before PausePanel, which
 * keeps the pause button Hud stored, and before FailScreen, which finds the "BestInPlay" label by
 * name. The order of the canvas helpers is also the drawing order: the shade lies over the score,
 * clock and banners but under the pause panel and fail screen. ShotBestLabel then works on its own
 * during play, copying the manager's best score into its label.
 */
using Quorvane.Content.Art;
using Quorvane.MiniGames.Basketball;
using Quorvane.MiniGames.Continue;

namespace Quorvane.Content;

/// <summary>
/// The basketball game: an outdoor court between two brick pillars, the ball that each tap kicks,
/// the hoops that slide in on alternating sides, the score with its streak badge and best score,
/// the shot clock's bar, the banners of the special baskets, the pause panel, the fail screen with
/// the rolling final score, and the continue-by-video dialog.
/// </summary>
public static class ShotGameScene
{
    /// <summary>
    /// Taken from the manager, so the name the scene is registered under and the one the manager
    /// uses cannot drift apart.
    /// </summary>
    public const string Name = ShotGameManager.SceneName;
    /// <summary>
    /// The anchor of nearly all the screen pieces here: positions count from the middle of a 1920
    /// by 1080 canvas, whose edges are at 960 and 540 either way.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The alpha of 0.55 is the shade's full strength; the CanvasGroup in Mask scales it down from
    /// there.
    /// </summary>
    static readonly Color Dim = new(0.12f, 0.08f, 0.05f, 0.55f);
    public const int UiOrder = 10;
    /// <summary>Where the ball starts, resting on the floor.</summary>
    public static readonly Vector2 BallStart = new(-2.5f, -4.4f);
    /// <summary>
    /// These two fix the height in BallStart: -4.85 + 0.45 = -4.4 puts the ball's lowest point
    /// exactly on the floor. Change one and BallStart must follow, or the ball starts in the air or
    /// inside the floor.
    /// </summary>
    public const float BallRadius = 0.45f, FloorTop = -4.85f;

    [Scene(Name)]
    static void Build()
    {
        SceneKit.MainCamera(Color.FromHex(Palette.SkyHex));
        SceneKit.Picture("Court", "shot_court", new Vector3(0, 0, 10), 10f, order: -30);
        // Order 30 is above the ball's 20, so the ball passes behind the pillars, and below the 60
        // of the tap hint.
        SceneKit.Picture("PillarLeft", "shot_pillar", new Vector3(-7.1f, 0, 1), 10f, order: 30);
        SceneKit.Picture("PillarRight", "shot_pillar", new Vector3(7.1f, 0, 1), 10f, order: 30);
        // At x = 14 the car waits out of sight, as a 16:9 view ends at about 8.9. It is kept as an
        // object because the manager is given it below.
        var car = SceneKit.Picture("Car", "automobile", new Vector3(14f, 2.1f, 5), 1.3f, order: -25).gameObject;

        Walls();
        var ball = Ball();
        var hint = SceneKit.WorldText("TapHint", "Tap to kick!", new Vector3(BallStart.X, -2.6f, -8), 0.7f, Palette.Cocoa, order: 60);
        hint.gameObject.AddComponent<DodgeHint>();
        var hand = SceneKit.Picture("TapHand", "backhand-index-pointing-down", new Vector3(0, 0.9f, 0), 0.9f, hint.transform, 60);
        // This replaces the position given to Picture, so the hand hangs under the words. Its
        // middle is at -2.6 - 0.85 = -3.45 and its lower edge at -3.9, just above the ball's top
        // at -3.95.
        hand.transform.localPosition = new Vector3(0, -0.85f, 0);

        var managerGo = new GameObject("ShotGameManager");
        var manager = managerGo.AddComponent<ShotGameManager>();
        // No hoop is placed by this scene; the manager is given the template instead.
        manager._basket = Templates.Get(ShotGameTemplates.Hoop);
        manager._car = car;
        manager._watchVideoContinue = true;
        manager._texiao = RecordSparkle();

        // Children added later are drawn over earlier ones, so moving one of the calls below
        // changes what covers what.
        var canvas = SceneKit.Canvas("Canvas", null, UiOrder);
        Hud(canvas.transform, manager);
        var clock = ShotClock(canvas.transform);
        Banners(canvas.transform, manager);
        // The clock was built earlier without its shade, because the shade has to come after the
        // banners to lie over them.
        clock._mask = Mask(canvas.transform);
        PausePanel(canvas.transform, manager);
        FailScreen(canvas.transform, manager);
        // The clock gets the same ball object that was placed above, which completes the fields
        // ShotClock left open.
        clock._basketball = ball;

        DodgeGameScene.ContinueDialog(WatchVideoContinue.Shot);
    }

    // ---- the court ----

    static void Walls()
    {
        // the floor and a ceiling just above the view keep the ball in; touching them spoils no swish
        Solid("Floor", new Vector2(0, FloorTop - 0.5f), new Vector2(24, 1), ShotGameBasketball.WallTag);
        // The box is 1 thick, so its lower face is at 5.4, which lets the ball rise 0.4 past the
        // top of the view before it is stopped.
        Solid("Ceiling", new Vector2(0, 5.9f), new Vector2(24, 1), ShotGameBasketball.WallTag);
        // low over the floor a fresh try begins: a ball that comes down here scores a swish next
        var fresh = new GameObject("Emptyball") { tag = ShotGameBasketball.EmptyballTag };
        // With the height of 1.2 set below, the zone reaches from -4.7 to -3.5, so a ball resting
        // at -4.4 lies inside it.
        fresh.transform.position = new Vector3(0, -4.1f, 0);
        var zone = fresh.AddComponent<BoxCollider2D>();
        // A trigger reports the ball without stopping it, so it can fall through to the floor.
        zone.isTrigger = true;
        zone.size = new Vector2(24, 1.2f);
    }

    /// <summary>
    /// The position is the middle of the box, so a wanted face is half the thickness away: the
    /// floor's middle at -5.35 puts its top at -4.85. The width of 24 reaches 12 to each side, well
    /// past the view's edges.
    /// </summary>
    static void Solid(string name, Vector2 at, Vector2 size, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = size;
    }

    static GameObject Ball()
    {
        // The picture is 0.945 high against a collider 0.9 across, so it overlaps slightly
        // whatever the ball touches.
        var ball = SceneKit.Picture(ShotGameBasketball.BallName, "basketball", new Vector3(BallStart, 0), BallRadius * 2.1f, order: 20).gameObject;
        var rb = ball.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        // A sleeping body drops out of the simulation until it is woken; this keeps a ball lying
        // still in the contact checks between taps.
        rb.sleepMode = RigidbodySleepMode2D.NeverSleep;
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.radius = BallRadius;
        circle.sharedMaterial = new PhysicsMaterial2D { name = "ball", bounciness = 0.45f, friction = 0.3f };
        // The kick strengths below go with this mass: doubling it would halve the speed-up the
        // same force gives.
        rb.mass = 1f;
        rb.angularDrag = 0.5f;
        var b = ball.AddComponent<ShotGameBasketball>();
        b._ballXForce = 150f;
        b._ballYForce = 760f;

        // the fire of a streak: flames trailing from the ball
        var fire = GameObject.Create(ShotGameBasketball.FireName, Vector3.Zero, ball.transform);
        var ps = fire.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("fire", 96);
        // One below the ball's 20, so the flames stay behind it.
        ps.sortingOrder = 19;
        var main = ps.main;
        // The flames stay out until something plays them; the object's name comes from
        // ShotGameBasketball, so both sides use the same one.
        main.playOnAwake = false;
        main.loop = true;
        main.startLifetime = 0.45f;
        main.startSpeed = 1.2f;
        main.startSize = 0.7f;
        main.gravityModifier = -0.3f;
        // Flames already given off stay where they are in the world while the ball flies on, which
        // is what makes the trail.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        // At 40 a second, each living 0.45 s, about 18 flames are alive at once.
        ps.emission.rateOverTime = 40f;
        ps.shape.angle = 180f;
        ps.shape.radius = 0.35f;
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        // Colour and alpha run over a flame's life from 0 to 1; alpha reaches zero at the end, so
        // a flame fades out instead of vanishing at once.
        fade.SetKeys(
            new[] { new GradientColorKey { color = Color.White, time = 0 }, new GradientColorKey { color = Palette.Tomato, time = 1 } },
            new[] { new GradientAlphaKey { alpha = 1, time = 0 }, new GradientAlphaKey { alpha = 0, time = 1 } });
        ps.colorOverLifetime.color = fade;
        return ball;
    }

    /// <summary>Stars bursting round the score when the best score is beaten.</summary>
    static ParticleSystem RecordSparkle()
    {
        // The view's 10 units cover 1080 canvas units, so y = 3.6 is about 389 on the canvas,
        // within the score board's 355 to 525. At z = -9 it is just in front of the camera.
        var go = GameObject.Create("RecordSparkle", new Vector3(0, 3.6f, -9));
        var ps = SparkleBurst.Add(go, new SparkleBurst.Look(128, 70, 0.6f, 1.1f, 4f, 0.8f, 0.4f, 24, 0.6f));
        // Set after Add, so this star is the sprite that counts.
        ps.sprite = ArtCatalog.Get("glowing-star", 128);
        ps.main.playOnAwake = false;
        return ps;
    }

    // ---- the heads-up layer ----

    static void Hud(Transform canvas, ShotGameManager manager)
    {
        var score = SceneKit.Rect("ScoreBoard", canvas, Centre, new Vector2(0, 440), new Vector2(300, 170));
        SceneKit.Image(score, "panel_white", new Color(1, 1, 1, 0.92f), sliced: true, takesPresses: false);
        manager._marktext = SceneKit.Label("Score", score.transform, "0", 120, Palette.Cocoa, Centre, new Vector2(0, 4), new Vector2(280, 160));

        // the best score under it; it slides back up when play goes on from the fail screen
        var best = SceneKit.Label("BestInPlay", canvas, "0", 50, Palette.Cocoa, Centre, new Vector2(30, 302), new Vector2(200, 70), TextAnchor.MiddleLeft);
        // A child of the label, so the trophy moves along when the label slides.
        var trophy = SceneKit.Rect("Trophy", best.transform, Centre, new Vector2(-130, 0), new Vector2(66, 66));
        SceneKit.Image(trophy, "trophy", takesPresses: false);
        best.gameObject.AddComponent<ShotBestLabel>().manager = manager;

        // the streak badge: fire and the points of the last special basket
        var streak = SceneKit.Rect("Streak", canvas, Centre, new Vector2(270, 440), new Vector2(200, 120));
        SceneKit.Image(streak, "panel_yellow", sliced: true, takesPresses: false);
        var flame = SceneKit.Rect("Flame", streak.transform, Centre, new Vector2(-50, 4), new Vector2(90, 90));
        SceneKit.Image(flame, "fire", takesPresses: false);
        manager._TexiaoMarkUI = SceneKit.Label("StreakMark", streak.transform, "0", 80, Palette.Tomato, Centre, new Vector2(40, 4), new Vector2(110, 110));
        // Hidden at the start. The manager holds just the number's label, whose parent is this
        // badge.
        streak.SetActive(false);

        // The holder marks the place in the corner, so the button's own local position is zero
        // there and any move of the button is measured from that place.
        var holder = SceneKit.Rect("PauseHolder", canvas, Centre, new Vector2(-840, -440), new Vector2(150, 150));
        var toggle = SceneKit.Button("PauseButton", holder.transform, Centre, Vector2.Zero, new Vector2(150, 150), "button_round_yellow", "pause-button", null, null, null);
        // Slot 0 is the pause button; PausePanel fills slots 1 and 2 and keeps this one.
        manager._suspendbtn = new Button?[] { toggle, null, null };
    }

    /// <summary>
    /// Returns the clock with its shade and ball still unset; Build fills both once they exist.
    /// </summary>
    static NormalProgress ShotClock(Transform canvas)
    {
        var track = SceneKit.Rect("ShotClock", canvas, Centre, new Vector2(-840, 30), new Vector2(84, 620));
        SceneKit.Image(track, "shot_clock_track", sliced: false, takesPresses: false).preserveAspect = false;
        var icon = SceneKit.Rect("Clock", canvas, Centre, new Vector2(-840, 400), new Vector2(110, 110));
        SceneKit.Image(icon, "stopwatch", takesPresses: false);
        var barGo = SceneKit.Rect("Bar", track.transform, new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(60, 596));
        // With the pivot on the lower edge the bar stands 12 above the track's bottom and ends at
        // 608 of 620, the same margin at both ends. A change of its height then moves the top edge
        // alone.
        barGo.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0f);
        var bar = barGo.AddComponent<Image>();
        var texture = ArtCatalog.Texture("shot_clock_bar", 596);
        // The sprite covers the whole texture, which is asked for at 596 to match the bar's
        // height.
        bar.sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), 100f);
        bar.raycastTarget = false;
        var clock = barGo.AddComponent<NormalProgress>();
        clock._img = bar;
        clock.MaxProgress = 30f;
        clock.Speed = 5f;
        return clock;
    }

    /// <summary>
    /// The places in the array carry the meaning: 0 is the swish, 1 the bank shot and 2 the buzzer
    /// shot, so they must not be reordered alone.
    /// </summary>
    static void Banners(Transform canvas, ShotGameManager manager)
    {
        manager._ballUI = new GameObject?[]
        {
            Banner(canvas, "SwishBanner", "Swish!", "sparkles", "panel_mint"),
            Banner(canvas, "BankBanner", "Bank shot!", "bullseye", "panel_sky"),
            Banner(canvas, "BuzzerBanner", "Buzzer shot!", "alarm-clock", "panel_blush"),
        };
    }

    static GameObject Banner(Transform canvas, string name, string words, string icon, string panel)
    {
        // The holder shows nothing. It marks where a banner rests, so local x = 0 is the middle of
        // the screen for the banner inside it.
        var holder = SceneKit.Rect(name + "Holder", canvas, Centre, new Vector2(0, 150), new Vector2(10, 10));
        var go = SceneKit.Rect(name, holder.transform, Centre, Vector2.Zero, new Vector2(720, 170));
        SceneKit.Image(go, panel, sliced: true, takesPresses: false);
        var pic = SceneKit.Rect("Icon", go.transform, Centre, new Vector2(-250, 0), new Vector2(130, 130));
        SceneKit.Image(pic, icon, takesPresses: false);
        SceneKit.Label("Word", go.transform, words, 90, Palette.Cocoa, Centre, new Vector2(70, 4), new Vector2(520, 150));
        // The starting place comes from the manager's constant, so the scene and the code that
        // moves the banner agree on where "out" is.
        go.transform.localPosition = new Vector3(ShotGameManager.BannerOut, 0, 0);
        return go;
    }

    /// <summary>The shade over the game while time is up or the game is paused.</summary>
    static Image Mask(Transform canvas)
    {
        var go = SceneKit.Fill("Mask", canvas);
        var img = SceneKit.Image(go, "square", Dim, takesPresses: false);
        // The square art would otherwise keep its shape and leave the sides of a wide screen
        // unshaded.
        img.preserveAspect = false;
        // The shade is hidden twice, by this alpha and by the inactive object, so showing it takes
        // both a switch-on and a raised alpha.
        go.AddComponent<CanvasGroup>().alpha = 0f;
        go.SetActive(false);
        return img;
    }

    static void PausePanel(Transform canvas, ShotGameManager manager)
    {
        var group = SceneKit.Fill("PauseGroup", canvas);
        var dim = SceneKit.Fill("PauseDim", group.transform);
        // Almost invisible, yet it takes presses, so the canvas pieces below get none while the
        // group is on. The visible darkening is the work of Mask, which lets presses through.
        SceneKit.Image(dim, "square", new Color(0, 0, 0, 0.01f)).preserveAspect = false;
        var board = DodgeGameScene.PauseBoard(group.transform, 667f);
        var resume = SceneKit.Button("ResumeButton", group.transform, Centre, Vector2.Zero, new Vector2(220, 220), "button_round_green", "play-button", null, null, null);
        // Both buttons wait off screen: this one's left edge is at 1376 - 110 = 1266, past the
        // edge at 960, and the home button's right edge is at -1310.
        resume.transform.localPosition = new Vector3(1376, -230, 0);
        var home = SceneKit.Button("HomeButton", group.transform, Centre, Vector2.Zero, new Vector2(220, 220), "button_round_red", "house", null, null, null);
        home.transform.localPosition = new Vector3(-1420, -230, 0);
        group.SetActive(false);
        manager._suspendUI = board;
        // Slot 0 is read back from what Hud stored, so this fails if Hud has not run.
        manager._suspendbtn = new Button?[] { manager._suspendbtn[0], resume, home };
    }

    /// <summary>The fail screen: its pieces wait off screen and slide in when the game is over.</summary>
    static void FailScreen(Transform canvas, ShotGameManager manager)
    {
        // The group stays active; its pieces are out of sight because of where they stand.
        var group = SceneKit.Fill("FailGroup", canvas);
        var board = SceneKit.Rect("FailBoard", group.transform, Centre, Vector2.Zero, new Vector2(860, 560));
        SceneKit.Image(board, "panel_cream", sliced: true, takesPresses: false);
        // The board is 560 high, so its lower edge is at 1300 - 280 = 1020, well above the
        // screen's top at 540.
        board.transform.localPosition = new Vector3(0, 1300, 0);
        SceneKit.Label("Title", board.transform, "Time's up!", 84, Palette.Tomato, Centre, new Vector2(0, 195), new Vector2(760, 110));
        var ballPic = SceneKit.Rect("Ball", board.transform, Centre, new Vector2(-250, 40), new Vector2(150, 150));
        SceneKit.Image(ballPic, "basketball", takesPresses: false);
        SceneKit.Label("ScoreWord", board.transform, "Score", 52, Palette.Cocoa, Centre, new Vector2(-250, -70), new Vector2(240, 70));
        RollingScore(board.transform, new Vector2(90, 40));
        var cont = SceneKit.Button("ContinueButton", board.transform, Centre, new Vector2(300, -180), new Vector2(200, 110), "button_green", "television", null, null, null);
        manager._continuebtn = cont;
        // Off until it is switched on; the manager holds the reference it needs for that.
        cont.gameObject.SetActive(false);

        var best = SceneKit.Label("BestScore", group.transform, "0", 64, Palette.Cocoa, Centre, new Vector2(40, 0), new Vector2(260, 90), TextAnchor.MiddleLeft);
        best.transform.localPosition = new Vector3(40, -1154, 0);
        var trophy = SceneKit.Rect("Trophy", best.transform, Centre, new Vector2(-180, 0), new Vector2(90, 90));
        SceneKit.Image(trophy, "trophy", takesPresses: false);

        var again = SceneKit.Button("AgainButton", group.transform, Centre, Vector2.Zero, new Vector2(340, 150), "button_green", "counterclockwise-arrows-button", "Again", null, null);
        again.transform.localPosition = new Vector3(1400, -390, 0);
        var back = SceneKit.Button("ReturnButton", group.transform, Centre, Vector2.Zero, new Vector2(340, 150), "button_red", "house", "Home", null, null);
        back.transform.localPosition = new Vector3(-1400, -390, 0);

        manager._failUI = board;
        manager._againbtn = again;
        manager._returnbtn = back;
        // Found by name among the canvas's direct children, so the label must keep both its name
        // and its parent from Hud.
        var inPlay = canvas.Find("BestInPlay");
        // Slot 0 is the label used in play, or null if it was not found, and slot 1 is the one on
        // the fail screen.
        manager._record = new Text?[] { inPlay == null ? null : inPlay!.GetComponent<Text>(), best };
    }

    /// <summary>Three digit slots, each a shown and a spare digit one line apart, in a window that hides what rolls out.</summary>
    static void RollingScore(Transform board, Vector2 at)
    {
        var window = SceneKit.Rect("RollingScore", board, Centre, at, new Vector2(330, 170));
        SceneKit.Image(window, "panel_white", sliced: true, takesPresses: false);
        // Clips the digits to the window's 170 of height, which hides the spare ones waiting
        // below.
        window.AddComponent<RectMask2D>();
        var rolling = window.AddComponent<JumpingNumberTextComponent>();
        var size = new Vector2(96, 150);
        for (int i = 0; i < 3; i++)
        {
            // The slots run from right to left: x is 100, 0 and -100, so index 0 is the ones, 1
            // the tens and 2 the hundreds.
            float x = 100 - 100 * i;
            var shown = SceneKit.Label("Digit" + i, window.transform, "0", 130, Palette.Cocoa, Centre, Vector2.Zero, size);
            shown.transform.localPosition = new Vector3(x, 0, 0);
            var spare = SceneKit.Label("Spare" + i, window.transform, "0", 130, Palette.Cocoa, Centre, Vector2.Zero, size);
            // One digit's height down, at -150, while the window ends at -85.
            spare.transform.localPosition = new Vector3(x, -size.Y, 0);
            // Both lists are filled in the same step, so one index gives a shown digit and its own
            // spare.
            rolling._numbers.Add(shown);
            rolling._unactiveNumbers.Add(spare);
        }
    }
}

/// <summary>Shows the best score during play, so a child sees what to beat.</summary>
public sealed class ShotBestLabel : Behaviour
{
    public ShotGameManager? manager;
    Text? _text;
    /// <summary>
    /// No score is -1, so a best of 0 still counts as a change and is written the first time.
    /// </summary>
    int _shown = -1;

    protected override void Start() => _text = GetComponent<Text>();

    /// <summary>
    /// Runs after the frame's Update calls, so a record set in one of them shows in the same frame.
    /// </summary>
    protected override void LateUpdate()
    {
        // Most frames end here: the text is rebuilt just when the number differs from the one last
        // written.
        if (manager == null || _text == null || manager!._highestrecord == _shown) return;
        _shown = manager._highestrecord;
        _text!.text = _shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
