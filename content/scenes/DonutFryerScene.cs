using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The donut line's second kitchen: four soft dough rings lie on a tray and the child pushes the
/// cream injector into each until it puffs up; then the fryer comes, the child switches it on,
/// watches the donuts turn golden and switches it off in time (the bar shows the best stretch in
/// green). The first heart fills, and the decoration kitchen follows.
/// </summary>
public static class DonutFryerScene
{
    public const string PieceTag = "Ingrediant";
    public const string RingTag = "Shop";
    static readonly Vector2 TopMiddle = new(0.5f, 1f);
    /// <summary>Where the frying bar sits, clear of the hearts on the left.</summary>
    static readonly Vector2 BarAt = new(130, -100), BarSize = new(560, 50);

    [Scene(RestaurantRoads.Donut.Fry)]
    static void Build()
    {
        SceneKit.MainCamera(Color.FromHex(Palette.CreamHex));
        SceneKit.Sound();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 10), 10f, order: -30);
        // hints listen from their start: they come before the pieces
        HintTemplates.Place();
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.Donut.Fry);

        var (tray, needle) = Shaping();
        var (fryer, button) = Frying();
        var (percentage, time, bar) = Bar();

        var managerGo = new GameObject("Donut2Manager");
        var manager = managerGo.AddComponent<Donut2Manager>();
        manager.Donut2ObjectsStage1 = new List<GameObject> { tray, needle };
        manager.Donut2ObjectsStage2 = new List<GameObject> { fryer.gameObject, button };
        manager.CVSPercentage = percentage;
        var cheer = managerGo.AddComponent<Donut2Cheer>();
        cheer.Effect = Templates.Get(DonutFryerTemplates.ShapedSparkles);
        cheer.At = new Vector3(FryerLayout.Tray, -4f);
        cheer.Clip = SoundCatalog.Effect("sparkle");

        fryer.CvsTime = time;
        fryer.ImagePercentage = bar;
    }

    /// <summary>The tray with its rings, and the needle; hidden until the first stage.</summary>
    static (GameObject tray, GameObject needle) Shaping()
    {
        var tray = SceneKit.Picture("DoughTray", "dough_tray", new Vector3(FryerLayout.Tray, 0.5f), FryerLayout.TraySize.Y, order: 0).gameObject;
        tray.tag = PieceTag;
        for (int i = 0; i < FryerLayout.Rings.Length; i++)
        {
            // the ring's hit box is its full size; the dough inside starts at half and swells
            var ring = GameObject.Create("DoughRing" + (i + 1), new Vector3(FryerLayout.Rings[i] - FryerLayout.Tray, -0.1f), tray.transform);
            ring.tag = RingTag;
            ring.AddComponent<BoxCollider2D>().size = new Vector2(FryerLayout.RingSize, FryerLayout.RingSize);
            var dough = SceneKit.Picture("Dough", "dough_ring", Vector3.Zero, FryerLayout.RingSize, ring.transform, order: 2);
            dough.transform.localScale = new Vector3(Needle.MinSize, Needle.MinSize, Needle.MinSize);
        }
        tray.SetActive(false);

        // the needle's own point is its tip: dragged, the tip goes where the finger is
        var go = GameObject.Create("Needle", new Vector3(FryerLayout.NeedleHome, -1f));
        go.tag = PieceTag;
        float h = FryerLayout.NeedleSize.Y;
        SceneKit.Picture("NeedleLook", "donut_needle", new Vector3(0, h / 2 - FryerLayout.NeedleTipDepth, 0), h, go.transform, order: 10);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = FryerLayout.NeedleSize + new Vector2(0.3f, 0);
        box.offset = new Vector2(0, h / 2 - FryerLayout.NeedleTipDepth);
        var point = GameObject.Create("NeedlePoint", Vector3.Zero, go.transform);
        var needle = go.AddComponent<Needle>();
        // under the finger every frame, so its tip is where the child points
        needle.MoveSpeed = DonutBatterTemplates.ToolFollowSpeed;
        needle.NeedlePoint = point;
        needle.ClipBuu = SoundCatalog.Effect("doughpuff");
        go.AddComponent<NeedleHint>().needle = needle;
        go.SetActive(false);
        return (tray, go);
    }

    /// <summary>The fryer with four raw donuts in its oil, and its switch; hidden until the second stage.</summary>
    static (DonutFryMachine fryer, GameObject button) Frying()
    {
        var go = GameObject.Create("DonutFryMachine", new Vector3(FryerLayout.Fryer, 0.5f));
        var body = SceneKit.Picture("FryerBody", "fryer", Vector3.Zero, FryerLayout.FryerSize.Y, go.transform, order: 0);
        body.transform.localPosition = Vector3.Zero;
        var golden = new SpriteRenderer[FryerLayout.DonutPairs.Length];
        for (int i = 0; i < FryerLayout.DonutPairs.Length; i++)
        {
            var at = new Vector3(FryerLayout.DonutPairs[i] - FryerLayout.Fryer, -0.1f);
            SceneKit.Picture("DonutsRaw" + (i + 1), "donut_pair_raw", at, FryerLayout.PairSize.Y, go.transform, order: 2);
            var fried = SceneKit.Picture("DonutsFried" + (i + 1), "donut_pair_fried", at + new Vector3(0, 0, -0.05f), FryerLayout.PairSize.Y, go.transform, order: 3);
            fried.color = new Color(1f, 1f, 1f, 0f);
            golden[i] = fried;
        }

        var bubbles = GameObject.Create("Bubbles", new Vector3(FryerLayout.Oil - FryerLayout.Fryer, -0.2f), go.transform);
        var ps = bubbles.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.ForWorldSize("oil_bubble", 0.4f);
        ps.sortingOrder = 4;
        var main = ps.main;
        main.loop = true;
        main.playOnAwake = false;
        main.duration = 1f;
        main.startLifetime = 0.6f;
        main.startSpeed = 0.35f;
        main.startSize = 0.28f;
        main.gravityModifier = -0.05f;
        ps.emission.rateOverTime = 40f;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(FryerLayout.OilSize.X * 0.8f, FryerLayout.OilSize.Y * 0.55f, 0);
        ps.sizeOverLifetime.enabled = true;

        var machine = go.AddComponent<DonutFryMachine>();
        machine.ClipFry = SoundCatalog.Effect("deepfry");
        machine.ParticleSystems = new List<ParticleSystem> { ps };
        machine.TipsTurnItOn = Templates.Get(DonutFryerTemplates.SwitchTip);
        machine.ParticleRight = Templates.Get(DonutFryerTemplates.FriedSparkles);
        machine.ClipWin = SoundCatalog.Effect("fryready");
        machine.Sprite1 = golden[0];
        machine.Sprite2 = golden[1];
        go.AddComponent<PopIn>();
        go.SetActive(false);

        var switchGo = GameObject.Create("DonutMachineButton", new Vector3(FryerLayout.Switch, -1f));
        var sr = switchGo.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("fry_switch_red", FryerLayout.SwitchSize);
        sr.sortingOrder = DonutFryerTemplates.SwitchOrder;
        switchGo.AddComponent<CircleCollider2D>().radius = FryerLayout.SwitchSize / 2;
        var button = switchGo.AddComponent<DonutMachineButton>();
        button.SpriteYellow = ArtCatalog.ForWorldSize("fry_switch_yellow", FryerLayout.SwitchSize);
        button.SpriteGreen = ArtCatalog.ForWorldSize("fry_switch_green", FryerLayout.SwitchSize);
        switchGo.AddComponent<PopIn>();
        switchGo.SetActive(false);
        machine.TfButton = switchGo;
        return (machine, switchGo);
    }

    /// <summary>
    /// The frying bar: its frame with the best stretch marked in green comes with the fryer; the
    /// filling itself is a canvas of its own, shown while the fryer runs.
    /// </summary>
    static (Canvas percentage, Canvas time, Image bar) Bar()
    {
        var frame = SceneKit.Canvas("CVSPercentage", null, HudTemplates.HudOrder);
        frame.enabled = false;
        var panel = SceneKit.Rect("FryingPanel", frame.transform, TopMiddle, BarAt, new Vector2(BarSize.X + 220, 130));
        SceneKit.Image(panel, "panel_cream", sliced: true, takesPresses: false);
        var icon = SceneKit.Rect("Icon", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(-BarSize.X / 2 - 55, 4), new Vector2(80, 80));
        SceneKit.Image(icon, "fire", takesPresses: false);
        var goal = SceneKit.Rect("Goal", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(BarSize.X / 2 + 55, 4), new Vector2(80, 80));
        SceneKit.Image(goal, "doughnut", takesPresses: false);
        var back = SceneKit.Rect("BarBack", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 10), BarSize);
        SceneKit.Image(back, "bar", sliced: true, takesPresses: false);
        // the best moment to switch off: from half way to nine tenths
        var zone = SceneKit.Rect("BestZone", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(BarSize.X * 0.2f, -30), new Vector2(BarSize.X * 0.4f, 18));
        SceneKit.Image(zone, "fry_zone", sliced: true, takesPresses: false);

        var time = SceneKit.Canvas("CvsTime", null, HudTemplates.HudOrder + 1);
        time.enabled = false;
        var holder = SceneKit.Rect("FryingPanel", time.transform, TopMiddle, BarAt, new Vector2(BarSize.X + 220, 130));
        var fill = SceneKit.Rect("ImagePercentage", holder.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 10), BarSize);
        var img = SceneKit.Image(fill, "bar_fill_orange", takesPresses: false);
        img.preserveAspect = false;
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillOrigin = (int)Image.OriginHorizontal.Left;
        img.fillAmount = 0f;
        return (frame, time, img);
    }
}
