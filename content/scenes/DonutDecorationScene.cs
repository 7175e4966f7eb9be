using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Sprinkle;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The donut line's last table: the fried donut waits on its plate; the child picks a glaze bottle
/// (pink or chocolate) and pours it over the donut, the candy rack rolls in, candy is tipped on,
/// and the next arrow carries the decorated donut into the restaurant. Also a small demo corner
/// for the sauce tools of the other lines: ketchup and mustard on a hot dog, oil on two skewers.
/// </summary>
public static class DonutDecorationScene
{
    public const string DonutName = DonutDecorationTemplates.DonutName;
    public const string DemoName = "PainterDemo";
    public static readonly Vector3 DonutAt = new(0.6f, -1.2f, 0f);
    public const float DonutUnits = 3.4f, DonutShape = 3.1f;
    public static readonly Vector3 NextAt = new(7.4f, -0.6f, -2f);
    public const string NextName = "DonutNextButton";
    public const string PinkBottle = "GlazeBottlePink", ChocoBottle = "GlazeBottleChoco";
    public static readonly string[] CandyBottles = { "CandyBottomRainbow", "CandyBottomPink", "CandyBottomBlue" };

    [Scene(RestaurantRoads.Donut.Decorate)]
    static void Decoration()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        // the hints listen from their start on: before anything that asks for them
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        SceneKit.Picture("Plate", "plate", new Vector3(DonutAt.X, DonutAt.Y - 0.15f, 2f), 4.6f, order: 0);

        var donut = Donut();
        var pinkGlaze = Glaze(donut, "GlazePink", "deco_glaze_pink");
        var chocoGlaze = Glaze(donut, "GlazeChoco", "deco_glaze_choco");
        var sparkle = Templates.Get(StreetTemplates.UnlockSparkle);
        GlazeBottle(PinkBottle, "deco_glaze_bottle_pink", new Vector3(4.3f, 0.6f, -1f), donut, pinkGlaze, DonutDecorationTemplates.GlazeSpotPink, sparkle);
        GlazeBottle(ChocoBottle, "deco_glaze_bottle_choco", new Vector3(6.5f, 0.6f, -1f), donut, chocoGlaze, DonutDecorationTemplates.GlazeSpotChoco, sparkle);

        var next = NextButton();
        var rack = Rack(next);

        HudTemplates.PlaceKitchenFrame(RestaurantRoads.Donut.Eat, RestaurantRoads.Donut.Decorate);

        var manager = GameObject.Create("DonutDecorationManager", new Vector3(DonutAt.X, DonutAt.Y + 1f, -5f)).AddComponent<DonutDecorationManager>();
        manager.Rack = rack;
        manager.NextButton = next;
        manager.ClipBuu = SoundCatalog.Effect("decostep");
        manager.ClipWin = SoundCatalog.Effect("win");
        manager.ParticleWin = sparkle;
        var hints = new GameObject("DonutDecorationHints").AddComponent<DonutDecorationHints>();
        hints.Manager = manager;
        hints.Donut = donut;
        hints.NextButton = next;
    }

    /// <summary>
    /// The fried donut: tagged as food, on a body the restaurant's mouth can feel, with the polygon
    /// the glaze and the candy aim at; it goes on into the restaurant.
    /// </summary>
    static GameObject Donut()
    {
        var sr = SceneKit.Picture(DonutName, "deco_donut", DonutAt, DonutUnits, order: 10);
        var go = sr.gameObject;
        go.tag = "Ingrediant";
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var shape = go.AddComponent<PolygonCollider2D>();
        shape.CreatePrimitive(20, new Vector2(DonutShape, DonutShape));
        shape.isTrigger = true;
        // the feeding drag waits for the restaurant
        var feed = go.AddComponent<MovingObject3>();
        feed.enabled = false;
        go.AddComponent<DonutNoDestroy>();
        return go;
    }

    static GameObject Glaze(GameObject donut, string name, string art)
    {
        var sr = SceneKit.Picture(name, art, new Vector3(0, 0, -0.05f), DonutUnits, donut.transform, order: 11);
        sr.transform.localPosition = new Vector3(0, 0, -0.05f);
        sr.enabled = false;
        return sr.gameObject;
    }

    static void GlazeBottle(string name, string art, Vector3 at, GameObject donut, GameObject finish, string spot, GameObject? sparkle)
    {
        var sr = SceneKit.Picture(name, art, at, 2.8f, order: 20);
        var go = sr.gameObject;
        go.tag = DonutBottle.ChoiceTag;
        go.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(-0.6f, -1.4f), new Vector2(0.6f, -1.4f), new Vector2(0.6f, 1.4f), new Vector2(-0.6f, 1.4f) };
        var nozzle = GameObject.Create(name + "Nozzle", new Vector3(0, 1.4f, 0), go.transform);
        nozzle.transform.localPosition = new Vector3(0, 1.4f, 0);
        var bottle = go.AddComponent<DonutBottle>();
        bottle.Donut = donut;
        bottle.MustardFinish = finish;
        bottle.SauseBottlePoint = nozzle;
        bottle.OilSpot = Templates.Get(spot);
        bottle.ParticleDestroy = sparkle;
        bottle.NextMethod = DonutDecorationManager.StepName;
        bottle.HasStartAnimation = true;
        bottle.ClipSauseBottle = SoundCatalog.Effect("glaze");
        bottle.ClipOk = SoundCatalog.Effect("glazedone");
    }

    /// <summary>The round next arrow the rack shows; hidden until the candy is out.</summary>
    static GameObject NextButton()
    {
        var sr = SceneKit.Picture(NextName, "button_round_green", NextAt, 2f, order: 30);
        var go = sr.gameObject;
        SceneKit.Picture("Arrow", "hud_arrow_next", new Vector3(0, 0, -0.1f), 1.2f, go.transform, order: 31);
        go.AddComponent<CircleCollider2D>().radius = 1f;
        go.AddComponent<DonutDecorationNextButton>();
        var pulse = go.AddComponent<ZoomInOut>();
        pulse.floatStrength = 0.5f;
        pulse.speed = 5f;
        go.SetActive(false);
        return go;
    }

    /// <summary>The candy rack off the left edge with three candy bottles on it, all asleep until it has rolled in.</summary>
    static GameObject Rack(GameObject next)
    {
        var rack = GameObject.Create("DonutRack", DonutDecorationTemplates.RackOutside);
        SceneKit.Picture("RackShelf", "deco_rack", new Vector3(0, -1.55f, 0.5f), 1.4f, rack.transform, order: 18);
        var racks = rack.AddComponent<DonutRacks>();
        racks.NextButton = next;
        var sets = new[]
        {
            (Name: CandyBottles[0], Tint: Color.White, Balls: DonutDecorationTemplates.CandyColours),
            (Name: CandyBottles[1], Tint: Color.FromHex("#FFD6E4"), Balls: new[] { "pink", "yellow" }),
            (Name: CandyBottles[2], Tint: Color.FromHex("#D6ECFF"), Balls: new[] { "blue", "green" }),
        };
        for (int i = 0; i < sets.Length; i++)
        {
            var at = new Vector3(-1.6f + 1.6f * i, 0f, 0f);
            var sr = SceneKit.Picture(sets[i].Name, "candy_bottle", at, 2.4f, rack.transform, order: 20);
            sr.color = sets[i].Tint;
            var go = sr.gameObject;
            var grip = go.AddComponent<BoxCollider2D>();
            grip.size = new Vector2(1.3f, 2.4f);
            // only a handle for the finger: the candy must fall through it
            grip.isTrigger = true;
            var mouth = GameObject.Create(sets[i].Name + "Mouth", new Vector3(0, 1.25f, 0), go.transform);
            var candy = go.AddComponent<DonutCandyBottle>();
            candy.ReleasePoint = mouth;
            candy.SecondsIntervalMin = 0.12f;
            candy.SecondsIntervalMax = 0.3f;
            candy.Balls = sets[i].Balls.Select(DonutDecorationTemplates.CandyTemplate).ToList();
            // asleep until the rack has rolled in
            candy.enabled = false;
            racks.CandyBottles.Add(candy);
        }
        rack.AddComponent<Animator>().runtimeAnimatorController = DonutDecorationTemplates.RackController();
        return rack;
    }

    // ---- the sauce tools' demo corner ----

    public static readonly Vector3 HotDogAt = new(-3.6f, -1.8f, 0f);
    /// <summary>The middle of the brush's bristles below its pivot.</summary>
    public const float BristlesBelow = -0.95f;
    public static readonly Vector3 KetchupHome = new(-7.4f, 1.2f, -1f), MustardHome = new(-5.2f, 1.2f, -1f), BrushHome = new(7.6f, 1.4f, -1f);

    [Scene(DemoName)]
    static void PainterDemo()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        SceneKit.WorldText("Title", "Squeeze sauce on the hot dog, brush oil on the skewers!", new Vector3(0, 3.3f, 0), 0.36f, Palette.Cocoa, order: 10);
        // the demo's sticks wait at their basting stage
        GameDataPizza.Stick1Stage = GameDataPizza.Stick2Stage = 3;
        GameDataPizza.Step4Choice = GameDataPizza.Step3Choice = 1;

        SceneKit.Picture("HotDogPlate", "plate", HotDogAt + new Vector3(0, -0.1f, 1f), 3.6f, order: 0);
        SceneKit.Picture("HotDog", "hot_dog", HotDogAt, 2.8f, order: 5);
        var ketchupDone = SceneKit.Picture("KetchupDone", "deco_zigzag_red", HotDogAt + new Vector3(0, 0.25f, -0.1f), 0.9f, order: 8);
        ketchupDone.enabled = false;
        var mustardDone = SceneKit.Picture("MustardDone", "deco_zigzag_yellow", HotDogAt + new Vector3(0, -0.15f, -0.1f), 0.9f, order: 8);
        mustardDone.enabled = false;
        GameObject.Create("KetchupTarget", HotDogAt + new Vector3(-0.5f, 0.2f, -0.2f));
        var mustardTarget = GameObject.Create("MustardTarget", HotDogAt + new Vector3(0.5f, -0.1f, -0.2f));
        var sparkle = Templates.Get(StreetTemplates.UnlockSparkle);

        // the ketchup slides in from the left edge
        var ketchup = SauceBottleObject("KetchupBottle", "deco_ketchup_bottle", KetchupHome + new Vector3(-4f, 0, 0));
        var k = ketchup.AddComponent<KetchupBottle>();
        k.StrKetchupFinish = "KetchupDone";
        k.StrTargetPoint = "KetchupTarget";
        k.DestPos = KetchupHome;
        k.OilPointName = DonutDecorationTemplates.KetchupSpot;
        k.DraggingBottleSprite = ArtCatalog.ForWorldSize("deco_ketchup_bottle_down", 2.8f);
        k.SauseBottlePoint = ketchup.transform.Find("KetchupBottleNozzle")!.gameObject;
        k.ParticleDestroy = sparkle;
        k.ClipSauseBottle = SoundCatalog.Effect("ketchup");
        k.ClipOk = SoundCatalog.Effect("saucedone");
        k.ClipEffect = SoundCatalog.Effect("rackin");
        k.HasStartAnimation = true;

        var mustard = SauceBottleObject("MustardBottle", "deco_mustard_bottle", MustardHome);
        var m = mustard.AddComponent<SauseBottle>();
        m.MustardFinish = mustardDone.gameObject;
        m.TargetPoint = mustardTarget;
        m.DraggingBottleSprite = ArtCatalog.ForWorldSize("deco_mustard_bottle_down", 2.8f);
        m.SauseBottlePoint = mustard.transform.Find("MustardBottleNozzle")!.gameObject;
        m.ParticleDestroy = sparkle;
        m.ClipSauseBottle = SoundCatalog.Effect("squeeze");
        m.ClipOk = SoundCatalog.Effect("saucedone");

        for (int n = 1; n <= 2; n++) Stick(n, new Vector3(3.2f, n == 1 ? -0.2f : -2.6f, 0f));

        var brush = SceneKit.Picture("BBQBrush", "deco_bbq_brush", BrushHome, 2.8f, order: 25).gameObject;
        brush.tag = "Ingrediant";
        brush.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // only the bristles take the finger and touch the sticks: the oil goes where the finger is
        var bristles = brush.AddComponent<BoxCollider2D>();
        bristles.size = new Vector2(0.9f, 0.9f);
        bristles.offset = new Vector2(0, BristlesBelow);
        var b = brush.AddComponent<BBQBrush>();
        b.ParticleTips = sparkle;
        b.ParticleDestroy = sparkle;
        b.ClipBrush = SoundCatalog.Effect("brush");
        b.ClipOk = SoundCatalog.Effect("saucedone");

        HudTemplates.PlaceKitchenFrame(null, DemoName);
    }

    /// <summary>A sauce bottle standing up, with its nozzle at the bottom of the pouring picture.</summary>
    static GameObject SauceBottleObject(string name, string art, Vector3 at)
    {
        var go = SceneKit.Picture(name, art, at, 2.8f, order: 20).gameObject;
        go.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(-0.6f, -1.4f), new Vector2(0.6f, -1.4f), new Vector2(0.6f, 1.4f), new Vector2(-0.6f, 1.4f) };
        var nozzle = GameObject.Create(name + "Nozzle", Vector3.Zero, go.transform);
        nozzle.transform.localPosition = new Vector3(0, -1.4f, 0);
        return go;
    }

    /// <summary>A skewer of meat that tells the brush when it is touched.</summary>
    static void Stick(int n, Vector3 at)
    {
        var stick = GameObject.Create("BBQStick" + n, at);
        SceneKit.Picture("Skewer", "skewer", Vector3.Zero, 0.3f, stick.transform, order: 2);
        for (int i = 0; i < 4; i++)
            SceneKit.Picture("Meat" + i, i % 2 == 0 ? "cut_of_meat" : "bell_pepper", new Vector3(-1.2f + 0.8f * i, 0, -0.1f), 0.9f, stick.transform, order: 3);
        var zone = stick.AddComponent<BoxCollider2D>();
        zone.size = new Vector2(3.6f, 1.1f);
        zone.isTrigger = true;
        stick.AddComponent<DemoStick>().Number = n;
    }

    /// <summary>Stands in for the grill's sticks: says when the brush touches it, and shines once basted.</summary>
    internal sealed class DemoStick : Behaviour
    {
        public int Number;

        protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, $"BBQStick{Number}Ingrediant_Next");

        protected override void OnTriggerEnter2D(Collider2D other) => Tell(other, "BBQBrush_Enter");

        protected override void OnTriggerExit2D(Collider2D other) => Tell(other, "BBQBrush_Leave");

        void Tell(Collider2D other, string what)
        {
            var go = other.gameObject;
            if (go.tag.Contains("Ingrediant", StringComparison.Ordinal) && go.name.Contains("BBQBrush", StringComparison.Ordinal))
                NotificationCenter.DefaultCenter().PostNotification(this, what, gameObject.name);
        }

        public void BBQStick1Ingrediant_Next() => Basted();
        public void BBQStick2Ingrediant_Next() => Basted();

        void Basted()
        {
            foreach (var sr in GetComponentsInChildren<SpriteRenderer>()) sr.color = Color.FromHex("#FFE2B0");
        }
    }
}
