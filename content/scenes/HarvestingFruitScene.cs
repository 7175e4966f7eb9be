/*
 * Builds the fruit archery scene in code, starting from Build, which places the cameras, backdrop,
 * outer walls and basket before any level. Each level read from the level file becomes its own
 * root under the manager object, filled by the helpers for bow, fruits, walls, planks, bubbles and
 * bombs, and then switched off. The screen helpers share one HarvestingFruitUI and store their
 * labels, boards and buttons in its fields, so Hud must run before PausePanel, which reuses a slot
 * Hud filled. HarvestRopeLook works at play time and hides a rope's line once its joint is
 * disabled.
 */
using Quorvane.Content.Art;
using Quorvane.MiniGames.Continue;
using Quorvane.MiniGames.Harvest;

namespace Quorvane.Content;

/// <summary>
/// The fruit-harvest archery game: an orchard where fruits hang on ropes from a leafy branch, a
/// bow pulled like a slingshot, a basket that glides under a cut rope; fifteen levels from the
/// package's level file, the level select with locks and stars, the arrow count, the win, failure
/// and pause panels, and the continue-by-video dialog.
/// </summary>
public static class HarvestingFruitScene
{
    public const string Name = HarvestingFruitManager.SceneName;
    public const string AimCameraName = "AimCamera", BasketName = "Basket";
    /// <summary>
    /// The ground box is one unit high and centred half a unit below GroundTop, so its upper face
    /// lies exactly at -4.2. BasketY keeps the basket's centre 0.65 above that.
    /// </summary>
    public const float GroundTop = -4.2f, FruitRadius = 0.45f, BasketY = -3.55f;
    public const int UiOrder = 10;
    /// <summary>
    /// The helpers add small offsets to these, so the gaps matter. Fruit parts use 11 (rope) to 15
    /// (timer bar), bubbles 15 and 16, the basket 20, and the bow 23 (dots) to 26 (nocked arrow),
    /// with the hint hand at 30. Moving one base value can make two groups overlap.
    /// </summary>
    const int BackOrder = -30, WallOrder = 8, FruitOrder = 12, BasketOrder = 20, BowOrder = 25;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Dim = new(0.12f, 0.08f, 0.05f, 0.5f);
    static readonly Color RopeColour = Color.FromHex("#B07A3E");
    static readonly string[] FruitLooks = { "red-apple", "pear", "peach", "tangerine" };

    [Scene(Name)]
    static void Build()
    {
        SceneKit.MainCamera(Color.FromHex("#BFE8FF"));
        // the bow reads the finger through a camera of its own, which does not lean in with the view
        var aim = GameObject.Create(AimCameraName, new Vector3(0, 0, -10));
        // The camera stays disabled so that it draws nothing over the main view; the bows receive
        // it only as a reference for reading the finger.
        var aimCamera = aim.AddComponent<Camera>();
        aimCamera.orthographicSize = 5f;
        aimCamera.enabled = false;

        SceneKit.Picture("Orchard", "harvest_orchard", new Vector3(0, 0, 10), 10f, order: BackOrder);
        var cloud = SceneKit.Picture("Cloud", "cloud", new Vector3(4, 3.2f, 5), 1.6f, order: BackOrder + 2).gameObject;
        SceneKit.Picture("Branch", "harvest_branch", new Vector3(0, 4.15f, 4), 0.6f, order: WallOrder - 1);
        Frame();
        var basket = Basket();
        // An empty object that nothing here keeps a reference to; its name, a constant of the
        // manager, is the only link to it, so it must not be replaced by a literal.
        new GameObject(HarvestingFruitManager.QuiverName);

        var canvas = SceneKit.Canvas(HarvestingFruitUI.CanvasName, null, UiOrder);
        var ui = canvas.gameObject.AddComponent<HarvestingFruitUI>();
        canvas.gameObject.AddComponent<HarvestingFruitJsonConfig>();
        ui._watchVideoContinue = true;

        var managerGo = new GameObject("HarvestingFruitManager");
        var manager = managerGo.AddComponent<HarvestingFruitManager>();
        manager.basket = basket;
        manager._cloud = cloud;
        var levels = HarvestingFruitLevels.Load();
        // The position in the loaded list decides the level number. Parse drops entries without
        // fruits, so if the third entry were dropped, the fourth would be built as Level3. With an
        // empty list the loop does nothing and the rest of the scene is still built.
        for (int i = 0; i < levels.Count && i < HarvestingFruitJsonConfig.LevelCount; i++)
            Level(managerGo.transform, i, levels[i], aimCamera);

        Hud(canvas.transform, ui);
        WinPanel(canvas.transform, ui);
        FailPanel(canvas.transform, ui);
        PausePanel(canvas.transform, ui);
        // The same cap as in the loop above, so each level button has a level root with its
        // number.
        LevelSelect(canvas.transform, ui, Math.Min(levels.Count, HarvestingFruitJsonConfig.LevelCount));

        DodgeGameScene.ContinueDialog(WatchVideoContinue.Harvest);
    }

    /// <summary>The grass, and walls off the sides of the view, where stray arrows stop.</summary>
    static void Frame()
    {
        // Centred at y -4.7 and 40 wide, it reaches from x -20 to 20, well past the side walls, so
        // there is no gap in the corners.
        Solid("Ground", new Vector2(0, GroundTop - 0.5f), new Vector2(40, 1), HarvestingFruitArrow.Ground);
        // The side walls are one unit thick around x -11.5 and 11.5, which puts their inner faces
        // at -11 and 11; they rise from y -10 to 20. They carry the ground's tag, so an arrow
        // meets them under the same tag as the grass.
        Solid("EdgeLeft", new Vector2(-11.5f, 5), new Vector2(1, 30), HarvestingFruitArrow.Ground);
        Solid("EdgeRight", new Vector2(11.5f, 5), new Vector2(1, 30), HarvestingFruitArrow.Ground);
    }

    /// <summary>
    /// Makes an invisible box collider without a body, so it stays where it is put. The object is
    /// returned so that a level wall can have its picture added, while the outer frame goes without
    /// one.
    /// </summary>
    static GameObject Solid(string name, Vector2 at, Vector2 size, string tag, Transform? parent = null)
    {
        var go = GameObject.Create(name, new Vector3(at, 0), parent);
        go.tag = tag;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    static GameObject Basket()
    {
        var go = GameObject.Create(BasketName, new Vector3(0, BasketY, 0));
        go.tag = HarvestingFruitfruit.BasketTag;
        SceneKit.Picture("Look", "basket", Vector3.Zero, 1.4f, go.transform, BasketOrder);
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic, so gravity and hits do not move the basket; its position changes only when
        // code sets it.
        body.bodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        // The catching zone is smaller than the picture and set low: 0.4 high with its centre 0.15
        // down, it runs from 0.35 below the basket's centre to 0.05 above it. With the basket at
        // -3.55 that is y -3.9 to -3.5.
        box.size = new Vector2(1.3f, 0.4f);
        box.offset = new Vector2(0, -0.15f);
        // A trigger reports the fruit that enters it instead of letting the fruit bounce off.
        box.isTrigger = true;
        return go;
    }

    // ---- a level ----

    static void Level(Transform manager, int index, HarvestingFruitLevels.Level data, Camera aimCamera)
    {
        // The number in the name starts at 1, like the number that the level button passes on. The
        // root sits at zero, so positions from the level file can be used unchanged for its
        // children.
        var root = GameObject.Create("Level" + (index + 1), Vector3.Zero, manager);
        var settings = root.AddComponent<HarvestingFruitLevel>();
        settings._arrow = data.Arrows;
        // The fruit count is taken from the array and not from a number in the file, so it agrees
        // with the fruits hung below. Fruits is not null here because Parse filters such levels
        // out.
        settings._fruit = data.Fruits.Length;
        settings._star = data.Star;
        Bow(root.transform, data.BowAt, aimCamera);
        for (int i = 0; i < data.Fruits.Length; i++) Hang(root.transform, i, data.Fruits[i]);
        // Walls, woods, bubbles and bombs may be absent from the file; a null array is read as an
        // empty one and the level simply has none.
        foreach (var (w, i) in (data.Walls ?? Array.Empty<HarvestingFruitLevels.Box>()).Select((w, i) => (w, i)))
        {
            var wall = Solid("Wall" + (i + 1), new Vector2(w.X, w.Y), new Vector2(w.W, w.H), HarvestingFruitArrow.Ground, root.transform);
            Stretched(wall.transform, "harvest_stone", new Vector2(w.W, w.H), WallOrder);
        }
        foreach (var (w, i) in (data.Woods ?? Array.Empty<HarvestingFruitLevels.Box>()).Select((w, i) => (w, i)))
            Wood(root.transform, i, w);
        foreach (var (b, i) in (data.Bubbles ?? Array.Empty<HarvestingFruitLevels.Bubble>()).Select((b, i) => (b, i)))
            Bubble(root.transform, i, b);
        foreach (var (b, i) in (data.Bombs ?? Array.Empty<HarvestingFruitLevels.Point>()).Select((b, i) => (b, i)))
            Bomb(root.transform, i, b);
        if (data.Hint) Hint(root.transform, data.BowAt);
        // Switched off only after everything is in place. All levels exist side by side in the
        // same space, so two active ones would overlap.
        root.SetActive(false);
    }

    /// <summary>
    /// Fits a picture to an exact width and height by replacing the scale that Picture gave it. Art
    /// of 2 by 1 units on a wall of 4 by 0.5 gets the scale 2 by 0.5. A missing sprite counts as 1
    /// by 1, and the floor of 0.01 keeps a sprite without size from causing a division by zero.
    /// </summary>
    static void Stretched(Transform parent, string art, Vector2 size, int order)
    {
        var sr = SceneKit.Picture("Look", art, Vector3.Zero, 1f, parent, order);
        var natural = sr.sprite?.size ?? Vector2.One;
        sr.transform.localScale = new Vector3(size.X / Math.Max(0.01f, natural.X), size.Y / Math.Max(0.01f, natural.Y), 1);
    }

    /// <summary>The bow: its picture, the nocked arrow, the string on its pull point, and the aiming dots.</summary>
    static void Bow(Transform level, Vector2 at, Camera aimCamera)
    {
        // The bow faces along its own downward axis, which is why its picture, arrow and dots lie
        // at negative y. Turned by 135 degrees, down (0, -1) becomes about (0.71, 0.71), up and to
        // the right; turned by -135 it becomes (-0.71, 0.71), up and to the left. A bow at x 0
        // takes the first.
        var go = GameObject.Create(HarvestingFruitManager.BowName, new Vector3(at, -1), level);
        // it starts aiming up and toward the middle
        go.transform.localEulerAngles = new Vector3(0, 0, at.X <= 0 ? 135 : -135);
        var bow = go.AddComponent<HarvestingFruitBow>();
        SceneKit.Picture("BowLook", "harvest_bow", new Vector3(0, -0.45f, 0), 0.9f, go.transform, BowOrder);

        var fire = GameObject.Create("FirePoint", Vector3.Zero, go.transform);
        var nocked = SceneKit.Picture("NockedArrow", "harvest_arrow", new Vector3(0, -0.4f, -0.1f), 0.3f, fire.transform, BowOrder + 1);
        // A turn of -90 degrees brings the picture's right side to the bow's downward axis, the
        // way the bow faces.
        nocked.transform.localEulerAngles = new Vector3(0, 0, -90);

        var tipL = GameObject.Create("TipLeft", new Vector3(-0.85f, 0, 0), go.transform);
        var tipR = GameObject.Create("TipRight", new Vector3(0.85f, 0, 0), go.transform);
        var point = GameObject.Create("PullPoint", Vector3.Zero, go.transform);
        var body = point.AddComponent<Rigidbody2D>();
        // Without gravity the pull point does not sag away from the bow while nobody is pulling
        // it.
        body.gravityScale = 0f;
        body.freezeRotation = true;
        var world = new Vector2(at.X, at.Y);
        // One joint for each bow tip ties the pull point between the two, like the middle of a
        // slingshot band.
        foreach (var tip in new[] { tipL, tipR })
        {
            var joint = point.AddComponent<DistanceJoint2D>();
            var rot = Quat.Euler(go.transform.localEulerAngles);
            // The joint has no connected body, so its far anchor is a world position and the tip
            // must be turned and moved by hand. For a bow at (-6.5, -3.2) turned 135 degrees, the
            // left tip (-0.85, 0) turns to about (0.60, -0.60) and lands near (-5.90, -3.80).
            var tipWorld = world + Vector2.Transform(tip.transform.localPosition.XY(), rot);
            joint.connectedAnchor = tipWorld;
            // Equal to the distance of each tip from the bow's centre, where the pull point
            // starts, so both joints are at rest in the beginning. Changing the tips' x means
            // changing this too.
            joint.distance = 0.85f;
        }
        // The string is two lines that meet at the pull point, one from each tip, so it can bend
        // into a V there.
        foreach (var (tip, i) in new[] { (tipL, 0), (tipR, 1) })
        {
            var s = GameObject.Create("String" + (i + 1), Vector3.Zero, go.transform);
            Line(s, 0.05f, Color.FromHex("#FFF6E5"), BowOrder - 1);
            var line = s.AddComponent<HarvestingFruitLine>();
            line.f = tip;
            line.f1 = point;
        }

        // The dots hang under a holder of their own, so the whole guide is switched through one
        // object; it starts hidden and is handed to the bow.
        var prompt = GameObject.Create("AimGuide", Vector3.Zero, go.transform);
        SceneKit.Picture("Dots", "harvest_aim", new Vector3(0, -0.75f, 0), 1.5f, prompt.transform, BowOrder - 2);
        prompt.SetActive(false);

        bow._point = point;
        bow._prompt = prompt;
        bow._firePoint = fire.transform;
        bow._arrow = Templates.Get(HarvestTemplates.Arrow);
        bow._camera = aimCamera;
    }

    /// <summary>
    /// Sets up the look of a line with two points but not where they are. The callers add a
    /// HarvestingFruitLine to the same object and give it the two end objects, f and f1.
    /// </summary>
    static LineRenderer Line(GameObject go, float width, Color colour, int order)
    {
        var lr = go.AddComponent<LineRenderer>();
        lr.positionCount = 2;
        lr.startWidth = width;
        lr.endWidth = width;
        lr.startColor = colour;
        lr.endColor = colour;
        lr.material = new Material("GUI/Text Shader");
        lr.sortingOrder = order;
        return lr;
    }

    /// <summary>A fruit on a rope from a pin, with its timer under it.</summary>
    static void Hang(Transform level, int index, HarvestingFruitLevels.Hang h)
    {
        // The holder stays at zero, so the pin and the fruit, both its children, can be placed
        // with the numbers from the level file.
        var holder = GameObject.Create("Hang" + (index + 1), Vector3.Zero, level);
        var pin = SceneKit.Picture("Pin", "harvest_knot", new Vector3(h.X, h.Pin, 0), 0.35f, holder.transform, FruitOrder + 1).gameObject;
        // The rope ends at the top of the fruit, not at its centre. With the pin at 4 and a rope
        // of 2, the centre is at 4 - 2 - 0.45 = 1.55 and the top at 2.0, exactly one rope length
        // below the pin.
        float fruitY = h.Pin - h.Rope - FruitRadius;
        // The looks repeat after four fruits, so the fifth, index 4, is a red apple again. The
        // picture is 0.945 high against a collider 0.9 across, so it reaches slightly past the
        // edge that counts as a hit.
        var fruitGo = SceneKit.Picture("Fruit", FruitLooks[index % FruitLooks.Length], new Vector3(h.X, fruitY, 0), FruitRadius * 2.1f, holder.transform, FruitOrder).gameObject;
        fruitGo.tag = HarvestingFruitArrow.Fruit;
        var body = fruitGo.AddComponent<Rigidbody2D>();
        // The rope and the timer are children of the fruit; with its rotation frozen they do not
        // spin around with it.
        body.freezeRotation = true;
        var circle = fruitGo.AddComponent<CircleCollider2D>();
        circle.radius = FruitRadius;
        // As a trigger the fruit reports what touches it without pushing it away or being pushed.
        circle.isTrigger = true;
        var joint = fruitGo.AddComponent<DistanceJoint2D>();
        // The anchor is the top of the fruit and the far end is the pin's world position, as no
        // body is connected. Both must agree with the fruit's height computed above, or the fruit
        // would jerk into place when physics starts.
        joint.anchor = new Vector2(0, FruitRadius);
        joint.connectedAnchor = new Vector2(h.X, h.Pin);
        joint.distance = h.Rope;

        // child 0: the rotten look
        var rotten = SceneKit.Picture("Rotten", "harvest_rotten", new Vector3(0, 0, -0.05f), FruitRadius * 2.1f, fruitGo.transform, FruitOrder + 1).gameObject;
        // The rope and the timer must be created after this picture, because the creation order is
        // what makes it child 0.
        rotten.SetActive(false);

        // Centres the rope's box halfway between fruit and pin. With a rope of 2 it lies 0.45 + 1
        // = 1.45 above the fruit's centre; for a fruit at 1.55 that is y 3.0, and the box covers
        // 2.0 to 4.0.
        var rope = GameObject.Create("Rope", new Vector3(0, FruitRadius + h.Rope / 2, 0.05f), fruitGo.transform);
        rope.tag = HarvestingFruitArrow.Rope;
        var ropeBox = rope.AddComponent<BoxCollider2D>();
        ropeBox.size = new Vector2(0.12f, h.Rope);
        ropeBox.isTrigger = true;
        Line(rope, 0.08f, RopeColour, FruitOrder - 1);
        var line = rope.AddComponent<HarvestingFruitLine>();
        line.f = pin;
        line.f1 = fruitGo;
        // Gets the same joint that holds the fruit, so disabling that joint is also what makes the
        // drawn rope disappear.
        rope.AddComponent<HarvestRopeLook>().joint = joint;

        var fruit = fruitGo.AddComponent<HarvestingFruitfruit>();
        // Slots 0 to 3 hold the fresh looks and 4 to 7 the rotten one, so the rotten partner of
        // slot i is i + 4. The fresh looks start from this fruit's own: index 1 gives pear, peach,
        // tangerine, red-apple, and slot 0 matches the picture already shown.
        var looks = new Sprite?[8];
        for (int i = 0; i < 4; i++)
        {
            looks[i] = ArtCatalog.ForWorldSize(FruitLooks[(index + i) % FruitLooks.Length], FruitRadius * 2.1f);
            looks[i + 4] = ArtCatalog.ForWorldSize("harvest_rotten", FruitRadius * 2.1f);
        }
        fruit._texture = looks;

        // The bar's pivot is its left end, so the timer starts 0.6 to the left and the 1.2 wide
        // bar is centred under the fruit. The back has its pivot in the middle and is moved 0.6 to
        // the right again to line up.
        var timerGo = GameObject.Create("Timer", new Vector3(-0.6f, -FruitRadius - 0.28f, -0.1f), fruitGo.transform);
        SceneKit.Picture("Back", "harvest_timebar_back", new Vector3(0.6f, 0, 0.05f), 0.3f, timerGo.transform, FruitOrder + 2);
        var barGo = GameObject.Create("Bar", Vector3.Zero, timerGo.transform);
        var bar = barGo.AddComponent<SpriteRenderer>();
        bar.sprite = BarSprite();
        bar.sortingOrder = FruitOrder + 3;
        var timer = timerGo.AddComponent<HarvestingFruitNormalProgress>();
        timer._fruit = fruitGo.GetComponent<SpriteRenderer>();
        timer._img = bar;
        // The timer knows the fruit's renderer and the fruit knows the timer, so both links must
        // be set for the pair to work together.
        fruit._np = timer;
    }

    /// <summary>The timer bar, 1.2 by 0.2 units at 100 pixels a unit, cut from its left edge.</summary>
    static Sprite BarSprite()
    {
        var tex = ArtCatalog.Texture("harvest_timebar", 120);
        // With the pivot at the left middle, a change of the bar's x scale moves only its right
        // end.
        return Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0f, 0.5f), 100f, "harvest_timebar");
    }

    /// <summary>
    /// Unlike a wall, a plank has a body of its own, so physics can move it when it is hit or loses
    /// its support.
    /// </summary>
    static void Wood(Transform level, int index, HarvestingFruitLevels.Box w)
    {
        var go = GameObject.Create("Wood" + (index + 1), new Vector3(w.X, w.Y, 0), level);
        go.tag = HarvestingFruitArrow.Wood;
        var body = go.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        go.AddComponent<BoxCollider2D>().size = new Vector2(w.W, w.H);
        Stretched(go.transform, "harvest_plank", new Vector2(w.W, w.H), WallOrder + 1);
    }

    static void Bubble(Transform level, int index, HarvestingFruitLevels.Bubble b)
    {
        var go = GameObject.Create("Bubble" + (index + 1), new Vector3(b.X, b.Y, 0), level);
        go.tag = HarvestingFruitArrow.Bubble;
        go.transform.localEulerAngles = new Vector3(0, 0, b.Turn);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.55f;
        // A solid bubble is a real obstacle that an arrow collides with; the other kind only
        // reports what passes into it.
        circle.isTrigger = !b.Solid;
        SceneKit.Picture("Look", "harvest_bubble", Vector3.Zero, 1.2f, go.transform, FruitOrder + 4);
        // inside: a bow for a bubble that takes the bow, an arrow showing the new way for one that turns the arrow
        var inside = SceneKit.Picture("Inside", b.Solid ? "right-arrow" : "bow-and-arrow", new Vector3(0, 0, -0.05f), 0.6f, go.transform, FruitOrder + 3);
        // The whole bubble is turned by Turn. In a solid one the picture keeps that turn, so with
        // 90 the right-pointing arrow points up. In the other kind the turn is taken back, so the
        // small bow stays upright.
        if (!b.Solid) inside.transform.localEulerAngles = new Vector3(0, 0, -b.Turn);
    }

    static void Bomb(Transform level, int index, HarvestingFruitLevels.Point p)
    {
        var go = GameObject.Create("Bomb" + (index + 1), new Vector3(p.X, p.Y, 0), level);
        SceneKit.Picture("Look", "bomb", Vector3.Zero, 1.0f, go.transform, FruitOrder + 2);
        // Not a trigger, so things collide with the bomb rather than pass through it.
        go.AddComponent<CircleCollider2D>().radius = 0.45f;
        go.AddComponent<HarvestingFruitBomb>()._texiao = Templates.Get(HarvestTemplates.Boom);
    }

    /// <summary>A hand that shows the pull: from above the bow, down and back the way the arrow will not go.</summary>
    static void Hint(Transform level, Vector2 bow)
    {
        // The holder sits up and to the right of the bow and is turned so that its own right side
        // points at about (-0.71, -0.71), straight back to the bow. The finger picture points up
        // and is turned by -90 inside it, which makes it point the same way.
        var way = GameObject.Create("HintWay", new Vector3(bow.X + 4.2f, bow.Y + 4.2f, -2), level);
        way.transform.localEulerAngles = new Vector3(0, 0, -135);
        var hand = SceneKit.Picture("Hint", "backhand-index-pointing-up", Vector3.Zero, 1.3f, way.transform, BowOrder + 5);
        // the finger points the way the hand slides
        hand.transform.localEulerAngles = new Vector3(0, 0, -90);
        hand.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        hand.gameObject.AddComponent<HarvestingFruitPrompt>();
    }

    // ---- the screens ----

    static Image Star(GameObject parent, string name, Vector2 at, float size, bool gold)
    {
        // White leaves the star art in its own colours; the dark, half-clear tint turns the same
        // art into an empty slot.
        var go = SceneKit.Rect(name, parent.transform, Centre, at, new Vector2(size, size));
        return SceneKit.Image(go, "star", gold ? Color.White : new Color(0.35f, 0.3f, 0.3f, 0.45f), takesPresses: false);
    }

    static void Hud(Transform canvas, HarvestingFruitUI ui)
    {
        // the arrow panel: 0 the quiver, 1 the count, 2-4 the level's three stars
        var panel = SceneKit.Rect("ArrowPanel", canvas, Centre, new Vector2(-700, 455), new Vector2(460, 130));
        SceneKit.Image(panel, "panel_white", sliced: true, takesPresses: false);
        // The child numbers above hold only because quiver, count and stars are created in this
        // order; anything new in the panel belongs after the stars.
        var quiver = SceneKit.Rect("Quiver", panel.transform, Centre, new Vector2(-170, 0), new Vector2(100, 100));
        SceneKit.Image(quiver, "bow-and-arrow", takesPresses: false);
        ui._ArrowUI = SceneKit.Label("ArrowCount", panel.transform, "5", 70, Palette.Cocoa, Centre, new Vector2(-75, 4), new Vector2(100, 110));
        for (int i = 0; i < 3; i++) Star(panel, "Star" + (i + 1), new Vector2(30 + 70 * i, 0), 70, true);
        panel.SetActive(false);

        var badge = SceneKit.Rect("LevelBadge", canvas, Centre, new Vector2(0, 470), new Vector2(300, 100));
        SceneKit.Image(badge, "panel_white", sliced: true, takesPresses: false);
        SceneKit.Label("Word", badge.transform, "Level", 46, Palette.Cocoa, Centre, new Vector2(-45, 2), new Vector2(160, 90));
        ui._LevelUI = SceneKit.Label("LevelNumber", badge.transform, "1", 60, Palette.Tomato, Centre, new Vector2(85, 2), new Vector2(100, 90));

        var pause = SceneKit.Button("PauseButton", canvas, Centre, new Vector2(860, 440), new Vector2(140, 140), "button_round_yellow", "pause-button", null, null, null);
        // The button gets no press handler here. PausePanel later copies this slot into a new
        // array, so it has to be filled first.
        ui._PauseBtn[0] = pause;
    }

    /// <summary>A dim over the whole screen behind a panel; it takes the presses meant for the game behind.</summary>
    static GameObject DimPanel(string name, Transform canvas)
    {
        var panel = SceneKit.Fill(name, canvas);
        // Made before the board and the buttons, so it is drawn beneath them and does not cover
        // them.
        var dim = SceneKit.Fill("Dim", panel.transform);
        SceneKit.Image(dim, "square", Dim).preserveAspect = false;
        return panel;
    }

    static GameObject Board(string name, Transform parent, Vector2 size, float outY, string icon, string words)
    {
        var board = SceneKit.Rect(name, parent, Centre, Vector2.Zero, size);
        SceneKit.Image(board, "panel_cream", sliced: true, takesPresses: false);
        // Replaces the centred position with one at height outY. At 800 the lower edge of a 440
        // high board is at 580, above the level badge, whose top is at 520.
        board.transform.localPosition = new Vector3(0, outY, 0);
        var pic = SceneKit.Rect("Icon", board.transform, Centre, new Vector2(0, 60), new Vector2(170, 170));
        SceneKit.Image(pic, icon, takesPresses: false);
        SceneKit.Label("Word", board.transform, words, 62, Palette.Cocoa, Centre, new Vector2(0, -95), new Vector2(size.X - 60, 90));
        return board;
    }

    static Button SlideButton(string name, Transform parent, float outX, string art, string icon, string word)
    {
        // No handler is given, so the caller either adds a listener or leaves the button to the UI
        // component through one of its arrays.
        var b = SceneKit.Button(name, parent, Centre, Vector2.Zero, new Vector2(240, 150), art, icon, word, null, null);
        // An outX of 1376 puts the button's left edge at 1256, beyond the pause button, which ends
        // at 930; the negative values do the same on the left.
        b.transform.localPosition = new Vector3(outX, -300, 0);
        return b;
    }

    static void WinPanel(Transform canvas, HarvestingFruitUI ui)
    {
        var panel = DimPanel("NextPanel", canvas);
        var board = Board("NextBoard", panel.transform, new Vector2(760, 440), 800, "basket", "Well done!");
        var stars = new Image?[3];
        for (int i = 0; i < 3; i++)
        {
            // Places the stars at x -170, 0 and 170, with the middle one 25 higher, at 290 instead
            // of 265.
            var at = new Vector2(-170 + 170 * i, 265 + (i == 1 ? 25 : 0));
            Star(board, "StarSlot" + (i + 1), at, 150, false);
            var gold = Star(board, "WinStar" + (i + 1), at, 150, true);
            // The gold star lies exactly over its dark slot and starts fully clear, so raising its
            // alpha seems to fill the slot.
            gold.color = gold.color.WithAlpha(0f);
            stars[i] = gold;
        }
        var next = SlideButton("NextButton", panel.transform, 1376, "button_green", "right-arrow", null!);
        var menu = SlideButton("MenuButton", panel.transform, -1420, "button_blue", "house", null!);
        menu.onClick.AddListener(ui, nameof(HarvestingFruitUI.Exit));
        ui._Next = board;
        ui._NextStars = stars;
        // The forward button is in slot 0 and the menu button in slot 1; FailPanel fills _Agains
        // in the same order.
        ui._NextUI = new Button?[] { next, menu };
        ui._Nexttexiao = Templates.Get(HarvestTemplates.Confetti);
        panel.SetActive(false);
    }

    static void FailPanel(Transform canvas, HarvestingFruitUI ui)
    {
        var panel = DimPanel("AgainPanel", canvas);
        // _AgainUi is the board and _AgainUI, set below, is the retry button; the names differ
        // only in the case of the last letter, so take care when editing.
        ui._AgainUi = Board("AgainBoard", panel.transform, new Vector2(760, 400), 800, "worried-face", "Oh no! Try again!");
        var again = SlideButton("AgainButton", panel.transform, 1376, "button_yellow", "counterclockwise-arrows-button", null!);
        var menu = SlideButton("AgainMenuButton", panel.transform, -1420, "button_blue", "house", null!);
        menu.onClick.AddListener(ui, nameof(HarvestingFruitUI.Exit));
        ui._AgainUI = again;
        ui._Agains = new Button?[] { again, menu };
        panel.SetActive(false);
    }

    static void PausePanel(Transform canvas, HarvestingFruitUI ui)
    {
        var panel = DimPanel("PausePanel", canvas);
        var board = Board("PauseBoard", panel.transform, new Vector2(700, 400), 800, "pause-button", "Paused");
        // A child of the board, so it travels with it, while the restart and home buttons hang on
        // the panel and move separately.
        var play = SceneKit.Button("PlayButton", board.transform, Centre, new Vector2(0, -175), new Vector2(220, 110), "button_green", "play-button", null, ui, nameof(HarvestingFruitUI.PauseButton));
        var restart = SlideButton("RestartButton", panel.transform, 1376, "button_yellow", "counterclockwise-arrows-button", null!);
        var home = SlideButton("HomeButton", panel.transform, -1420, "button_blue", "house", null!);
        restart.transform.localPosition = new Vector3(1376, -300, 0);
        home.transform.localPosition = new Vector3(-1420, -300, 0);
        ui._PauseUI = board;
        // Keeps the HUD's pause button in slot 0 and adds restart and home as 1 and 2.
        ui._PauseBtn = new Button?[] { ui._PauseBtn[0], restart, home };
        panel.SetActive(false);
        _ = play;
    }

    static void LevelSelect(Transform canvas, HarvestingFruitUI ui, int count)
    {
        // a cream sheet over the whole screen; the level buttons are its first fifteen children
        var select = SceneKit.Fill(HarvestingFruitUI.LevelSelectName, canvas);
        SceneKit.Image(select, "panel_cream", sliced: true);
        // The level buttons come before the title and the rest, so that a button's child index
        // equals its level index.
        for (int i = 0; i < count; i++) LevelButton(select.transform, ui, i);
        SceneKit.Label("Title", select.transform, "Fruit Archery", 80, Palette.Cocoa, Centre, new Vector2(0, 330), new Vector2(900, 110));
        var total = SceneKit.Rect("StarTotal", select.transform, Centre, new Vector2(560, 330), new Vector2(300, 110));
        SceneKit.Image(total, "panel_white", sliced: true, takesPresses: false);
        Star(total, "Star", new Vector2(-85, 0), 80, true);
        ui._starmaxUI = SceneKit.Label("Total", total.transform, "0/45", 52, Palette.Cocoa, Centre, new Vector2(40, 2), new Vector2(190, 100));
        SceneKit.Button("HomeButton", select.transform, Centre, new Vector2(-840, 440), new Vector2(140, 140), "button_round_red", "house", null, ui, nameof(HarvestingFruitUI.ReturnlevelBtn));
    }

    /// <summary>
    /// One colour for each row of five, enough for fifteen buttons. Index 15 would ask for a fourth
    /// colour and throw, so more levels need another entry here.
    /// </summary>
    static readonly string[] RowColours = { "mint", "sky", "blush" };

    static void LevelButton(Transform select, HarvestingFruitUI ui, int index)
    {
        // Index 7, for example, is row 1 and column 2, which gives x -560 + 560 = 0 and y 165 -
        // 240 = -75.
        int row = index / 5, col = index % 5;
        var go = SceneKit.Rect("LevelButton" + (index + 1), select, Centre, new Vector2(-560 + 280 * col, 165 - 240 * row), new Vector2(240, 200));
        var bg = SceneKit.Image(go, "panel_" + RowColours[row], sliced: true);
        var b = go.AddComponent<Button>();
        b.targetGraphic = bg;
        b.onClick.AddListener(ui, nameof(HarvestingFruitUI.LevelBtn), index + 1);
        // 0: the open face, 1-3: its stars, "锁": the lock
        var open = SceneKit.Rect("Open", go.transform, Centre, Vector2.Zero, new Vector2(240, 200));
        SceneKit.Label("Number", open.transform, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 84, Palette.Cocoa, Centre, new Vector2(0, 22), new Vector2(200, 110));
        // Added to the button itself and not to the open face, right after it, which gives them
        // the child numbers 1 to 3. They start hidden.
        for (int s = 0; s < 3; s++) Star(go, "Star" + (s + 1), new Vector2(-62 + 62 * s, -58), 58, true).gameObject.SetActive(false);
        var lockMark = SceneKit.Rect(HarvestingFruitUI.LockName, go.transform, Centre, Vector2.Zero, new Vector2(240, 200));
        SceneKit.Image(lockMark, "panel_grey", new Color(1, 1, 1, 0.85f), sliced: true);
        var padlock = SceneKit.Rect("Padlock", lockMark.transform, Centre, Vector2.Zero, new Vector2(110, 110));
        SceneKit.Image(padlock, "locked", takesPresses: false);
        // The lock is created last and so covers the face and the stars. It has its own press
        // handler because the button below it is not interactable while locked.
        lockMark.AddComponent<EventTrigger>().Add(EventTriggerType.PointerClick, ui, nameof(HarvestingFruitUI.Lock));
        bool first = index == 0;
        // Only the first level starts open; saved progress is not read here.
        b.interactable = first;
        open.SetActive(first);
        lockMark.SetActive(!first);
    }
}

/// <summary>A cut rope no longer hangs between its pin and its fruit.</summary>
public sealed class HarvestRopeLook : Behaviour
{
    public DistanceJoint2D? joint;

    /// <summary>
    /// Polls the joint each frame after the normal updates. While the joint is missing or still
    /// enabled nothing happens; once it is disabled, the line is hidden and this component switches
    /// itself off, which ends the polling for good unless other code enables it again.
    /// </summary>
    protected override void LateUpdate()
    {
        if (joint == null || joint!.enabled) return;
        var line = GetComponent<LineRenderer>();
        if (line != null) line!.enabled = false;
        enabled = false;
    }
}
