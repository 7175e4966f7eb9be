using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Kitchens.Western.Grill;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Shakers;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The BBQ line's grill: the two sticks of the skewering lie across the coals; each roasts, waits
/// for the brush, the pepper, roasts again, waits for the salt, and roasts a last time. The badge
/// by each stick shows what it waits for; the tools on the right wake when a stick first asks.
/// When both are done heart 3 shows how quick the grill was, and the customer eats.
/// </summary>
public static class GrillScenes
{
    public const string BrushName = "BBQBrush", PepperName = "PepperBottle", SaltName = "SaltBottle";
    public static readonly Vector3 RackAt = new(-0.4f, -0.75f, 10f);
    public static readonly Vector3 Stick1At = new(-0.4f, 1.0f, 0f), Stick2At = new(-0.4f, -2.3f, 0f);
    public const float TipsX = -7.3f;
    public static readonly Vector3 BrushHome = new(7.4f, 1.5f, -1f), PepperHome = new(6.3f, -2.0f, -2f), SaltHome = new(8.0f, -2.0f, -2f);
    /// <summary>The middle of the brush's bristles below its pivot.</summary>
    public const float BristlesBelow = -0.95f;
    /// <summary>Where a shaker stands to pour, from the stick's middle: tipped, its mouth comes over the meat.</summary>
    public static readonly Vector3 PourFromStick = new(-0.9f, 1.3f, -6f);

    [Scene(RestaurantRoads.BBQ.Roast)]
    static void RoastBBQ()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        // a replay grills from raw again
        new GameObject("GrillStart").AddComponent<GrillStart>();
        // the hints listen from their start on: before the pieces that ask for them
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        SceneKit.Picture("GrillRack", "grill_rack", RackAt, GrillLayout.RackHeight, order: -10);
        var fire = GrillTemplates.Fire(new Vector3(RackAt.X, RackAt.Y, 5f));

        var stick1 = GrillTemplates.Stick(1, Stick1At);
        var stick2 = GrillTemplates.Stick(2, Stick2At);
        GrillTemplates.Tips(1, new Vector3(TipsX, Stick1At.Y, -0.5f));
        GrillTemplates.Tips(2, new Vector3(TipsX, Stick2At.Y, -0.5f));

        var tips = Templates.Get(GrillTemplates.ToolTips);
        var done = Templates.Get(GrillTemplates.Done);
        var brush = Brush(tips, done);
        var pepper = Shaker<BBQPepperBottle>(PepperName, "pepper_shaker", PepperHome, tips);
        var salt = Shaker<BBQSaltBottle>(SaltName, "salt_shaker", SaltHome, tips);

        var rackGo = new GameObject("WoodenRack");
        var rack = rackGo.AddComponent<WoodenRack>();
        rack.Brush = brush;
        rack.PepperBottle = pepper;
        rack.SaltBottle = salt;
        rack.StoveFire = fire.gameObject;
        rack.ClipRoast = SoundCatalog.Effect("grillroast");
        rack.ClipAddOil = SoundCatalog.Effect("grilladdoil");
        rack.ClipAddPepper = SoundCatalog.Effect("grilladdpepper");
        rack.ClipAddSalt = SoundCatalog.Effect("grilladdsalt");
        rack.ClipWin = SoundCatalog.Effect("grilldone");
        rackGo.AddComponent<Animator>().runtimeAnimatorController = RackController();

        var hint = new GameObject("GrillHint").AddComponent<GrillHint>();
        hint.Stick1 = stick1.gameObject;
        hint.Stick2 = stick2.gameObject;
        hint.Brush = brush;
        hint.PepperBottle = pepper;
        hint.SaltBottle = salt;

        HudTemplates.Place("UI_Heart");
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.BBQ.Roast);
    }

    static GameObject Brush(GameObject? tips, GameObject? done)
    {
        var go = SceneKit.Picture(BrushName, "deco_bbq_brush", BrushHome, 2.8f, order: 25).gameObject;
        go.tag = GrillTemplates.PieceTag;
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // only the bristles take the finger and touch the sticks: the oil goes where the finger is
        var bristles = go.AddComponent<BoxCollider2D>();
        bristles.size = new Vector2(1.1f, 1.1f);
        bristles.offset = new Vector2(0, BristlesBelow);
        var b = go.AddComponent<BBQBrush>();
        b.ParticleTips = tips;
        b.ParticleDestroy = done;
        b.ClipBrush = SoundCatalog.Effect("brush");
        b.ClipOk = SoundCatalog.Effect("grillbasted");
        // asleep until the first stick asks to be basted, and greyed while it sleeps
        b.enabled = false;
        go.AddComponent<ToolAwakeLook>().Tool = b;
        return go;
    }

    static GameObject Shaker<T>(string name, string art, Vector3 home, GameObject? tips) where T : BBQBottle, new()
    {
        var go = SceneKit.Picture(name, art, home, 1.9f, order: 26).gameObject;
        go.tag = GrillTemplates.PieceTag;
        // a little wider than the shaker: small hands
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.3f, 2.0f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var pour = GameObject.Create("Pour", new Vector3(0, 0.9f, -0.1f), go.transform);
        var ps = pour.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("circle", 32);
        ps.sortingOrder = 27;
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = true;
        // the grains live as long as the fall from the tipped mouth onto the meat: none drops past it onto the coals
        main.startLifetime = 0.4f;
        main.startSpeed = 0.5f;
        main.startSize = 0.12f;
        main.startColor = name == SaltName ? Color.White : new Color(0.25f, 0.2f, 0.18f, 1f);
        main.gravityModifier = 0.9f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 40f;
        ps.shape.radius = 0.08f;
        ps.shape.angle = 15f;

        var bottle = go.AddComponent<T>();
        bottle.stick1DestPos = Stick1At + PourFromStick;
        bottle.stick2DestPos = Stick2At + PourFromStick;
        bottle.ClipPour = SoundCatalog.Effect("grillshake");
        bottle.ParticlePour = pour;
        bottle.ParticleTips = tips;
        go.AddComponent<Animator>().runtimeAnimatorController = SandwichTemplates.TiltController();
        // asleep until the first stick asks for it, and greyed while it sleeps
        bottle.enabled = false;
        go.AddComponent<ToolAwakeLook>().Tool = bottle;
        return go;
    }

    /// <summary>The rack's own animation: still, with a small bump on "WoodenRackEnter" and "WoodenRackExit".</summary>
    static AnimatorController RackController()
    {
        var idle = new AnimationClip("Idle", 0.1f, loop: true);
        var bump = new AnimationClip("Bump", 0.3f).Scale("", KeyInterpolation.Smooth, (0f, Vector3.One), (0.15f, new Vector3(1.04f, 1.04f, 1)), (0.3f, Vector3.One));
        var ctrl = new AnimatorController("WoodenRack");
        ctrl.AddTrigger(WoodenRack.EnterTrigger);
        ctrl.AddTrigger(WoodenRack.ExitTrigger);
        ctrl.AddState("Idle", idle);
        ctrl.AddState("Bump", bump).AddTransition("Idle").AtEnd();
        ctrl.AddAnyStateTransition("Bump").When(WoodenRack.EnterTrigger);
        ctrl.AddAnyStateTransition("Bump").When(WoodenRack.ExitTrigger);
        ctrl.defaultState = "Idle";
        return ctrl;
    }
}
