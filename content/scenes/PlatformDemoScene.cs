/*
 * Builds a demo world and its interface, then leaves the running to the behaviours nested at the
 * end. Build makes the Controller first, as the zone and the buttons need it, and fills its fields
 * with the parts it drives. Dragging moves a kinematic body; the zone's trigger callbacks set its
 * lit flag and report to the Controller, which answers with text, a mood and a sound. The lit flag
 * is shared: the dragged piece reads it on release and the face reads it when calming down.
 * Buttons and video answers reach the Controller through method names.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;

namespace Quorvane.Content;

/// <summary>
/// The engine's pieces together on one screen: balls bouncing in a round arena (dynamic circles in
/// an edge-collider loop), an apple to drag into a basket (a kinematic body moved by code into a
/// trigger zone that lights up on enter and dims on exit), a face that cheers and sulks (a skeleton
/// animation), a settings panel with tabs that slides in and out (the panel kit), and the host's
/// rewarded-video overlay (V, or the Video button) and ad card (A, or the Ad button).
/// </summary>
public static class PlatformDemoScene
{
    public const string Name = "PlatformDemo";

    /// <summary>The arena: a circle the balls stay inside.</summary>
    public static readonly Vector2 ArenaCentre = new(-5.2f, -0.55f);
    /// <summary>
    /// The arena spans x from -8.55 to -1.85, which leaves the right side of the screen free for
    /// the apple, the basket and the face; a larger radius would run under the apple's home.
    /// </summary>
    public const float ArenaRadius = 3.35f;
    public const float BallRadius = 0.38f;
    public static readonly string[] Balls = { "basketball", "soccer-ball", "baseball", "volleyball", "softball", "pool-8-ball" };

    /// <summary>
    /// The apple must start outside the basket's trigger. Its collider of radius 0.62 reaches x =
    /// 0.12 from here, while the zone, 2.4 wide around 2.3, begins at x = 1.1.
    /// </summary>
    public static readonly Vector2 PieceHome = new(-0.5f, -1.8f);
    public static readonly Vector2 ZoneCentre = new(2.3f, -1.7f);
    public static readonly Vector2 ZoneSize = new(2.4f, 2.0f);
    public static readonly Vector2 FacePosition = new(0.9f, 1.7f);

    /// <summary>The rewarded-video host method of the demo and the answers it gets.</summary>
    public const string VideoMethod = "ShowDemoVideo";

    [Scene(Name)]
    public static void Build()
    {
        var camera = SceneKit.MainCamera(Palette.Sky);

        var controllerGo = new GameObject(Name);
        var controller = controllerGo.AddComponent<Controller>();
        // The audio source sits on the Controller's own object because Controller.Play looks for
        // it there; it stays silent until a one-shot is asked for.
        controllerGo.AddComponent<AudioSource>().playOnAwake = false;

        Backdrop();
        controller.balls = Arena();
        controller.face = Face();
        var zone = Zone(controller);
        controller.zone = zone;
        controller.piece = Piece();
        BuildUi(controller);

        // The route ties the method name that PlayVideo calls to the three Controller methods that
        // answer for a watched, a closed and a missing video. They are given by name, through
        // nameof, so a renamed method is caught by the compiler.
        HostBridge.Current.AddVideo(new VideoRoute(VideoMethod, VideoRouteKind.Show, Name,
            Success: nameof(Controller.OnDemoVideoWatched), Failure: nameof(Controller.OnDemoVideoClosed), NoVideo: nameof(Controller.OnDemoVideoMissing)));
    }

    // ---- the world ----

    static void Backdrop()
    {
        var back = GameObject.Create("Backdrop", new Vector3(0, 0, 5));
        var sr = back.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("background_sky", 17.78f);
        sr.sortingOrder = -100;
    }

    /// <summary>A round arena of an edge loop, drawn as a disc with a wooden rim, and the balls in it.</summary>
    static Rigidbody2D[] Arena()
    {
        var arena = GameObject.Create("Arena", new Vector3(ArenaCentre, 0));
        var disc = GameObject.Create("ArenaFloor", new Vector3(0, 0, 1), arena.transform);
        var ds = disc.AddComponent<SpriteRenderer>();
        ds.sprite = ArtCatalog.ForWorldSize("circle", ArenaRadius * 2);
        ds.color = Palette.Mint;
        ds.sortingOrder = -10;

        const int points = 48;
        // The edge collider is an open chain, so it needs a 49th point at a full turn that falls
        // back on the first; the drawn line closes itself and takes only 48. Without the extra
        // point a gap of one segment would let balls out.
        var loop = new Vector2[points + 1];
        var line = arena.AddComponent<LineRenderer>();
        line.positionCount = points;
        line.loop = true;
        line.startWidth = line.endWidth = 0.2f;
        line.startColor = line.endColor = Palette.WoodDark;
        line.sortingOrder = 5;
        for (int i = 0; i <= points; i++)
        {
            float a = i / (float)points * MathF.Tau;
            loop[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * ArenaRadius;
            // The line is given world points, so the arena's centre is added, while the collider
            // below takes the same loop local to the arena object. Moving the arena object later
            // would carry the collider but not these line points.
            if (i < points) line.SetPosition(i, new Vector3(ArenaCentre + loop[i], 0));
        }
        arena.AddComponent<EdgeCollider2D>().points = loop;

        var bounce = new PhysicsMaterial2D("bouncy") { bounciness = 0.92f, friction = 0.05f };
        var bodies = new Rigidbody2D[Balls.Length];
        for (int i = 0; i < Balls.Length; i++)
        {
            float a = i / (float)Balls.Length * MathF.Tau;
            // The balls start evenly on a circle of radius 1.6. Six of them stand 60 degrees
            // apart, so neighbours are 1.6 from each other, well clear of their 0.76 diameter;
            // many more balls would start overlapped.
            var at = ArenaCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.6f;
            var ball = GameObject.Create("Ball:" + Balls[i], new Vector3(at - ArenaCentre, 0), arena.transform);
            var sr = ball.AddComponent<SpriteRenderer>();
            // The picture is drawn 2.1 radii wide, about 0.8, against a collider 0.76 across, so
            // touching balls look as if they meet without a gap.
            sr.sprite = ArtCatalog.ForWorldSize(Balls[i], BallRadius * 2.1f);
            sr.sortingOrder = 10;
            var c = ball.AddComponent<CircleCollider2D>();
            c.radius = BallRadius;
            c.sharedMaterial = bounce;
            var rb = ball.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Dynamic;
            rb.gravityScale = 0.8f;
            // Each ball sets off about 109 degrees round from its own direction out of the centre,
            // at a speed from 3.5 for the first to 5 for the sixth, so they don't move as one.
            rb.velocity = new Vector2(MathF.Cos(a + 1.9f), MathF.Sin(a + 1.9f)) * (3.5f + i * 0.3f);
            ball.AddComponent<Ball>();
            bodies[i] = rb;
        }
        return bodies;
    }

    /// <summary>
    /// Puts the picture on a child called "Face", the name the three motions use and Mood looks up
    /// to swap the sprite. The shadow is a separate child that no motion names, so it stays put
    /// while the face jumps.
    /// </summary>
    static SkeletonAnimation Face()
    {
        var root = GameObject.Create("DemoFace", new Vector3(FacePosition, 0));
        var part = GameObject.Create("Face", Vector3.Zero, root.transform);
        var sr = part.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(Controller.Calm, 2.2f);
        sr.sortingOrder = 10;
        var shadow = GameObject.Create("FaceShadow", new Vector3(0, -1.35f, 0.5f), root.transform);
        var ss = shadow.AddComponent<SpriteRenderer>();
        ss.sprite = ArtCatalog.ForWorldSize("shadow", 1.8f);
        ss.sortingOrder = 1;
        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = new SkeletonData("face")
            .Add("idle", 2.4f, SkeletonMotion.Bob, "Face")
            .Add("happy", 0.9f, SkeletonMotion.Jump, "Face")
            .Add("no", 0.7f, SkeletonMotion.Shake, "Face");
        skeleton.startingAnimation = "idle";
        skeleton.unscaledTime = true;
        return skeleton;
    }

    /// <summary>
    /// Builds the basket with its glow, shadow and label as children, and puts the trigger box on
    /// the parent next to GlowZone, so that the trigger callbacks arrive there. The glow starts at
    /// alpha 0 and keeps its yellow, because later fades change only the alpha.
    /// </summary>
    static GlowZone Zone(Controller controller)
    {
        var go = GameObject.Create("DemoZone", new Vector3(ZoneCentre, 0));
        var glow = GameObject.Create("ZoneGlow", new Vector3(0, 0, 0.5f), go.transform);
        var gs = glow.AddComponent<SpriteRenderer>();
        gs.sprite = ArtCatalog.ForWorldSize("glow", 3.6f);
        gs.color = Palette.Sunflower.WithAlpha(0f);
        gs.sortingOrder = 2;
        var under = GameObject.Create("ZoneShadow", new Vector3(0, -0.95f, 0.6f), go.transform);
        var us = under.AddComponent<SpriteRenderer>();
        us.sprite = ArtCatalog.ForWorldSize("shadow", 2.4f);
        us.sortingOrder = 1;
        var basket = GameObject.Create("ZoneBasket", Vector3.Zero, go.transform);
        var bs = basket.AddComponent<SpriteRenderer>();
        bs.sprite = ArtCatalog.ForWorldSize("basket", 2.2f);
        bs.sortingOrder = 4;
        var label = GameObject.Create("ZoneLabel", new Vector3(0, -1.25f, 0), go.transform);
        var tm = label.AddComponent<TextMesh>();
        tm.text = "Drop here";
        tm.font = Font.Display;
        tm.characterSize = 0.3f;
        tm.anchor = TextAnchor.UpperCenter;
        tm.alignment = TextAlignment.Center;
        tm.color = Palette.Cocoa;
        tm.sortingOrder = 4;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = ZoneSize;
        box.isTrigger = true;
        var zone = go.AddComponent<GlowZone>();
        zone.glow = gs;
        zone.basket = bs;
        zone.controller = controller;
        return zone;
    }

    /// <summary>
    /// Makes the apple a kinematic body, so gravity and the balls don't push it and only code moves
    /// it. It needs a body and a collider for the zone's trigger to notice it, and it is kept from
    /// sleeping so that it stays in the physics checks while at rest.
    /// </summary>
    static DraggablePiece Piece()
    {
        var go = GameObject.Create("DemoPiece", new Vector3(PieceHome, -1));
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("red-apple", 1.4f);
        sr.sortingOrder = 20;
        go.AddComponent<CircleCollider2D>().radius = 0.62f;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.sleepMode = RigidbodySleepMode2D.NeverSleep;
        var piece = go.AddComponent<DraggablePiece>();
        piece.home = PieceHome;
        return piece;
    }

    // ---- the interface ----

    static void BuildUi(Controller controller)
    {
        var canvas = UiBuild.Canvas("DemoUi", 0);
        var root = canvas.transform;

        // The labels are made at position zero because Place then sets the anchor, pivot and
        // offset together.
        var title = UiBuild.Label("DemoTitle", root, "Platform demo", 68, Palette.Cocoa, Vector2.Zero, new Vector2(900, 90), TextAnchor.MiddleLeft);
        Place(title.rectTransform, new Vector2(0, 1), new Vector2(48, -28));
        var status = UiBuild.Label("DemoStatus", root, "Drag the apple into the basket", 36, Palette.Cocoa, Vector2.Zero, new Vector2(1100, 56), TextAnchor.MiddleLeft);
        Place(status.rectTransform, new Vector2(0, 1), new Vector2(52, -112));
        controller.status = status;
        var hint = UiBuild.Label("DemoHint", root, "Tap a ball to kick it. Keys: V video, A ad", 30, Palette.Cocoa.WithAlpha(0.75f), Vector2.Zero, new Vector2(1100, 48), TextAnchor.MiddleLeft);
        Place(hint.rectTransform, new Vector2(0, 1), new Vector2(52, -166));

        var buttons = new (string name, string label, Color colour, string method)[]
        {
            ("PanelButton", "Panel", Palette.SkyBlue, nameof(Controller.TogglePanel)),
            ("VideoButton", "Video  V", Palette.Tomato, nameof(Controller.PlayVideo)),
            ("AdButton", "Ad  A", Palette.Leaf, nameof(Controller.ToggleAd)),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, colour, method) = buttons[i];
            var b = UiBuild.Button(name, root, label, colour, Color.White, Vector2.Zero, new Vector2(250, 96), 40);
            Skin(b, "button_white", 256);
            // The buttons are centred at x = -70, 210 and 490 from the middle of the bottom edge.
            // At 250 wide and 280 apart they leave gaps of 30.
            Place(b.GetComponent<RectTransform>()!, new Vector2(0.5f, 0), new Vector2(-70 + i * 280, 26));
            b.onClick.AddListener(controller, method);
        }

        controller.panel = SettingsPanel();
    }

    /// <summary>Dresses a kit button in one of the catalog's drawn button shapes (tinted by its colour).</summary>
    static void Skin(Button b, string shape, int pixels)
    {
        if (b.targetGraphic is not Image img) return;
        img.sprite = ArtCatalog.Get(shape, pixels);
        // A shape with a border is sliced, so its corners keep their form when stretched; one
        // without a border is drawn whole. The image's colour is left alone, which keeps the tint
        // given to the button.
        img.type = img.sprite.border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        img.pixelsPerUnitMultiplier = 1f;
    }

    /// <summary>Puts a centred rectangle at an anchor of its parent, that far from it.</summary>
    static void Place(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        // The pivot ends up equal to the anchor, so the offset is measured from the matching
        // corner or edge. The title, anchored at (0, 1) with offset (48, -28), has its top left
        // corner 48 in and 28 down.
        rt.pivot = new Vector2(anchor.X == 0.5f ? 0.5f : anchor.X, anchor.Y == 0.5f ? 0.5f : anchor.Y);
        rt.anchoredPosition = position;
    }

    /// <summary>A settings panel on its own canvas at the right: a header, two tabs (sound switches, about) and a close button.</summary>
    static UiSettingsPanel SettingsPanel()
    {
        var canvas = UiBuild.Canvas("DemoPanelCanvas", 10);
        var rt = UiBuild.Rect("DemoPanel", canvas.transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-40, 30), new Vector2(560, 640), new Vector2(1, 0.5f));
        var bg = rt.gameObject.AddComponent<Image>();
        bg.sprite = ArtCatalog.Get("panel_cream", 384);
        bg.type = ImageType.Sliced;
        var p = rt.transform;

        var slide = rt.gameObject.AddComponent<UiAnimatedElement>();
        // Entry and exit share the right edge, next to which the panel is anchored, so it leaves
        // the way it came.
        slide.moveInFrom = slide.moveOutTo = UiEdge.Right;
        slide.moveIn = new UiTiming(true, 0.15f, 0.55f, Ease.OutBack);
        slide.moveOut = new UiTiming(true, 0f, 0.4f, Ease.InBack);

        UiBuild.Label("DemoPanelTitle", p, "Settings", 54, Palette.Cocoa, new Vector2(0, 262), new Vector2(400, 70));
        var close = UiBuild.Button("DemoPanelClose", p, "X", Palette.Tomato, Color.White, new Vector2(238, 270), new Vector2(78, 78), 40);
        Skin(close, "button_round_white", 128);

        var tabs = rt.gameObject.AddComponent<UiTabs>();
        tabs.selectedColor = Palette.Sunflower;
        tabs.idleColor = Color.FromHex("#F3E6D3");
        var soundTab = UiBuild.Button("TabSound", p, "Sound", Palette.Sunflower, Palette.Cocoa, new Vector2(-118, 176), new Vector2(220, 76), 34);
        var aboutTab = UiBuild.Button("TabAbout", p, "About", Palette.Sunflower, Palette.Cocoa, new Vector2(118, 176), new Vector2(220, 76), 34);
        // The tab buttons are skinned before UiTabs receives them; their two pages fill the same
        // rectangle and would cover each other if both were shown, so each is paired with its
        // button below.
        foreach (var t in new[] { soundTab, aboutTab }) Skin(t, "button_white", 256);

        var soundPage = UiBuild.Centered("PageSound", p, new Vector2(0, -70), new Vector2(480, 380)).gameObject;
        var panel = rt.gameObject.AddComponent<UiSettingsPanel>();
        panel.musicToggle = SwitchRow("Music", soundPage.transform, "musical-note", 90);
        panel.soundToggle = SwitchRow("Sound", soundPage.transform, "speaker-high-volume", -60);

        var aboutPage = UiBuild.Centered("PageAbout", p, new Vector2(0, -70), new Vector2(480, 380)).gameObject;
        UiBuild.Picture("AboutPicture", aboutPage.transform, ArtCatalog.Get("gear", 160), new Vector2(0, 96), new Vector2(130, 130));
        var about = UiBuild.Label("AboutText", aboutPage.transform, "Balls, a basket, a face, panels, a video and an ad: the engine's parts at play.", 32, Palette.Cocoa, new Vector2(0, -70), new Vector2(440, 190));
        about.wrap = true;

        tabs.tabs.Add(new UiTab(soundTab, soundPage));
        tabs.tabs.Add(new UiTab(aboutTab, aboutPage));
        close.onClick.AddListener(panel, nameof(UiSettingsPanel.Hide));
        // The close button has two listeners, one to hide the panel and one for the sound. The
        // sound player's instance is read here, while the panel is built, not when the button is
        // pressed.
        close.onClick.AddListener(UiSoundPlayer.instance, nameof(UiSoundPlayer.PlayBack));
        return panel;
    }

    /// <summary>A row with a picture, a word and a round switch (the toggle is named NAME + "Toggle").</summary>
    static Toggle SwitchRow(string name, Transform page, string picture, float y)
    {
        var row = UiBuild.Centered(name + "Row", page, new Vector2(0, y), new Vector2(460, 120));
        // The row's background ignores the pointer, so only the 88 by 88 box on its right works
        // the switch. Rows are 120 high, and the two in use, at y = 90 and -60, leave a gap of 30.
        UiBuild.Image(row, ArtCatalog.Get("panel_white", 256), Color.White, raycastTarget: false).type = ImageType.Sliced;
        UiBuild.Picture(name + "Icon", row.transform, ArtCatalog.Get(picture, 128), new Vector2(-168, 0), new Vector2(84, 84));
        UiBuild.Label(name + "Word", row.transform, name, 40, Palette.Cocoa, new Vector2(-20, 0), new Vector2(200, 80), TextAnchor.MiddleLeft);
        var box = UiBuild.Centered(name + "Toggle", row.transform, new Vector2(160, 0), new Vector2(88, 88));
        var boxImg = UiBuild.Image(box, ArtCatalog.Get("button_round_white", 128), Color.White);
        var check = UiBuild.Picture(name + "Check", box.transform, ArtCatalog.Get("check-mark-button", 128), Vector2.Zero, new Vector2(64, 64));
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = boxImg;
        toggle.graphic = check;
        toggle.isOn = true;
        return toggle;
    }

    // ---- behaviours ----

    /// <summary>Runs the demo: keys and buttons for the panel, the video and the ad, the face's moods, the status line.</summary>
    public sealed class Controller : Behaviour
    {
        public const string Calm = "slightly-smiling-face", Happy = "grinning-face-with-smiling-eyes", Sulky = "pensive-face", Wow = "star-struck";

        /// <summary>
        /// Build fills these references. The code that uses them checks for null, so a part left
        /// out makes its reactions drop away instead of stopping the demo.
        /// </summary>
        public Rigidbody2D[] balls = Array.Empty<Rigidbody2D>();
        public SkeletonAnimation? face;
        public GlowZone? zone;
        public DraggablePiece? piece;
        public UiSettingsPanel? panel;
        public Text? status;

        /// <summary>How the demo's videos ended so far.</summary>
        public int videosWatched, videosClosed, videosMissing;

        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.V)) PlayVideo();
            if (Input.GetKeyDown(KeyCode.A)) ToggleAd();
        }

        /// <summary>
        /// Speeds are compared squared, so the limit of 1.2 becomes 1.44 and no root is needed.
        /// Only speed counts, so a ball slowing at the top of its flight is kicked too. Multiplying
        /// by mass gives each ball the same change of speed, 3.5 to 5 upward and at most 2.5
        /// sideways.
        /// </summary>
        protected override void FixedUpdate()
        {
            // a ball that has nearly stopped gets a kick, so the arena never falls still
            foreach (var b in balls)
                if (b != null && b.velocity.LengthSquared() < 1.2f * 1.2f)
                    b.AddForce(new Vector2(Rng.Range(-2.5f, 2.5f), Rng.Range(3.5f, 5f)) * b.mass, ForceMode2D.Impulse);
        }

        public void Say(string text)
        {
            if (status != null) status.text = text;
        }

        public void TogglePanel()
        {
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
            panel?.Toggle();
        }

        public void PlayVideo()
        {
            // While a video is up, a further press or key does nothing, so a second one can't be
            // started over it.
            if (HostBridge.Current.CurrentVideo is not null) return;
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Play);
            // The line is written before the call, so that if the host answers at once, the
            // answer's own line is the one left standing.
            Say("A video plays: watch it, or close it with X");
            HostBridge.Current.Call(VideoMethod);
        }

        public void ToggleAd()
        {
            var bridge = HostBridge.Current;
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
            // AdShown is read twice on purpose: before the call it picks hide or show, and
            // afterwards it reports what the host really did.
            bridge.Call(bridge.AdShown ? HostBridge.HideAllAds : HostBridge.ShowNativeAd);
            Say(bridge.AdShown ? "An ad card sits in the corner" : "The ad is gone");
        }

        public void OnDemoVideoWatched()
        {
            videosWatched++;
            Say("Video watched: a star for you!");
            Mood(Wow, "happy");
            // The sparkle is placed by looking up the button's object name, so this text must
            // match the name in BuildUi's button table.
            UiParticlePlayer.instance.PlayAt(UiParticlePlayer.FullFill, GameObject.Find("VideoButton"));
        }

        public void OnDemoVideoClosed()
        {
            videosClosed++;
            Say("Video closed early: no star this time");
            Mood(Sulky, "no");
            UiSoundPlayer.PlayNamed(UiSoundPlayer.No);
        }

        public void OnDemoVideoMissing()
        {
            videosMissing++;
            Say("No video to show right now");
            UiSoundPlayer.PlayNamed(UiSoundPlayer.Disable);
        }

        /// <summary>The face shows a feeling with a move, then calms down again.</summary>
        public void Mood(string picture, string animation)
        {
            // The move and the picture run on separate clocks: the animation plays once and idle
            // is queued behind it, while the picture waits for Calmer.
            if (face == null) return;
            var part = face!.FindPart("Face");
            if (part != null) part.sprite = ArtCatalog.ForWorldSize(picture, 2.2f);
            face.SetAnimation(0, animation, false);
            face.AddAnimation(0, "idle", true);
            // A waiting Calmer is dropped first, so the latest mood gets its full 1.6 s: moods at
            // 0 s and 1 s calm down at 2.6 s, not at 1.6 s.
            CancelInvoke(nameof(Calmer));
            Invoke(nameof(Calmer), 1.6f);
        }

        /// <summary>
        /// The resting face depends on the zone at this moment, not on the mood that led here: it
        /// stays happy while the apple is in the basket, even after a closed video made it sulk.
        /// </summary>
        void Calmer()
        {
            var part = face == null ? null : face.FindPart("Face");
            if (part != null) part.sprite = ArtCatalog.ForWorldSize(zone != null && zone.lit ? Happy : Calm, 2.2f);
        }

        public void PieceEntered()
        {
            Say("In the basket!");
            Mood(Happy, "happy");
            Play("ding");
            if (zone != null) UiParticlePlayer.instance.PlayAtWorld(UiParticlePlayer.UseItem, zone.transform.position);
        }

        public void PieceLeft()
        {
            Say("Out of the basket again");
            Mood(Sulky, "no");
            Play("boop");
        }

        void Play(string effect)
        {
            // The sound switch is checked at each effect, so a change in the settings counts from
            // the next one.
            if (!UiSettings.soundOn) return;
            GetComponent<AudioSource>()?.PlayOneShot(SoundCatalog.Effect(effect));
        }
    }

    /// <summary>A piece the finger drags: a kinematic body moved to the finger each fixed step; dropped away from the basket it slides home.</summary>
    public sealed class DraggablePiece : Behaviour
    {
        public Vector2 home;
        public bool held { get; private set; }
        /// <summary>
        /// The offset from the finger to the piece's centre at the press. Adding it while dragging
        /// keeps the piece from jumping: grabbed 0.2 right of its centre, it stays 0.2 to the left
        /// of the finger.
        /// </summary>
        Vector2 _grab;
        Rigidbody2D? _rb;

        protected override void Awake() => _rb = GetComponent<Rigidbody2D>();

        protected override void OnMouseDown()
        {
            // presses on the interface (the panel, the video overlay) are not for the world
            if (EventSystem.IsPointerOverGameObject()) return;
            held = true;
            // Any slide home still running must stop here, or it would pull against the finger.
            // This comes before the new scale tween, which a later kill would end as well.
            transform.TweenKill();
            _grab = transform.position.XY() - Pointer();
            transform.TweenScale(1.15f, 0.12f).SetUpdate(true);
        }

        /// <summary>
        /// Keeps the piece's centre 0.6 inside the view, with limits taken around the world's
        /// origin, so they fit a camera that stands there; fixed limits serve when there is no
        /// camera. A press that began on the interface never set held, so its drag is ignored.
        /// </summary>
        protected override void OnMouseDrag()
        {
            if (!held) return;
            var cam = Camera.main;
            var half = cam is null ? new Vector2(8.2f, 4.4f) : cam.HalfExtents - new Vector2(0.6f, 0.6f);
            var to = Vector2.Clamp(Pointer() + _grab, -half, half);
            _rb!.MovePosition(to);
        }

        /// <summary>
        /// The zone's lit flag decides where the piece ends: lit, it stays where it was dropped;
        /// otherwise it moves home and keeps its own depth, since home holds only x and y.
        /// </summary>
        protected override void OnMouseUp()
        {
            if (!held) return;
            held = false;
            transform.TweenScale(1f, 0.15f).SetUpdate(true);
            var zone = FindObjectOfType<GlowZone>();
            if (zone != null && zone.lit) return;
            // not in the basket: wobble back to where it started
            transform.TweenMove(new Vector3(home, transform.position.Z), 0.45f).SetEase(Ease.OutBack);
        }

        static Vector2 Pointer()
        {
            var cam = Camera.main;
            return cam is null ? Vector2.Zero : cam.ScreenToWorldPoint(Input.mousePosition).XY();
        }
    }

    /// <summary>The basket's trigger: it lights up when the piece comes in and dims when it goes.</summary>
    public sealed class GlowZone : Behaviour
    {
        public SpriteRenderer? glow, basket;
        public Controller? controller;
        public bool lit { get; private set; }
        public int enters, exits;

        /// <summary>
        /// The dim look is set at once, without tweens, so the basket doesn't fade on opening.
        /// </summary>
        protected override void Start() => Show(false, instant: true);

        /// <summary>
        /// The piece is recognised by a DraggablePiece on the same object as the collider, so balls
        /// and other colliders don't count. The flag is set before the Controller is told, so
        /// whatever reacts to the entry already sees the zone lit.
        /// </summary>
        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.GetComponent<DraggablePiece>() is null) return;
            enters++;
            lit = true;
            Log.Info("demo: the piece entered the zone");
            Show(true, instant: false);
            controller?.PieceEntered();
        }

        protected override void OnTriggerExit2D(Collider2D other)
        {
            if (other.GetComponent<DraggablePiece>() is null) return;
            exits++;
            lit = false;
            Log.Info("demo: the piece left the zone");
            Show(false, instant: false);
            controller?.PieceLeft();
        }

        /// <summary>
        /// Sets or fades the two looks together: the basket goes between white and a dull grey, the
        /// glow between alpha 0.85 and 0. Only an entry adds the punch in scale, so leaving is
        /// quieter.
        /// </summary>
        void Show(bool on, bool instant)
        {
            var tint = on ? Color.White : new Color(0.78f, 0.78f, 0.8f, 0.9f);
            float glowAlpha = on ? 0.85f : 0f;
            if (instant)
            {
                if (basket != null) basket.color = tint;
                if (glow != null) glow.color = glow.color.WithAlpha(glowAlpha);
                return;
            }
            if (basket != null)
            {
                basket.TweenColor(tint, 0.25f);
                if (on) basket.transform.TweenPunchScale(new Vector3(0.18f, 0.18f, 0), 0.4f);
            }
            if (glow != null) glow.TweenFade(glowAlpha, 0.3f);
        }
    }

    /// <summary>A ball in the arena: a tap kicks it up.</summary>
    public sealed class Ball : Behaviour
    {
        /// <summary>
        /// The push is scaled by mass, so a tap adds 7 to the upward speed of any ball, with up to
        /// 2 sideways. It adds to the present motion, so a falling ball rises less.
        /// </summary>
        protected override void OnMouseDown()
        {
            if (EventSystem.IsPointerOverGameObject()) return;
            var rb = GetComponent<Rigidbody2D>();
            rb?.AddForce(new Vector2(Rng.Range(-2f, 2f), 7f) * rb.mass, ForceMode2D.Impulse);
        }
    }
}
