using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Lifetime;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Content;

/// <summary>
/// The batter table's stage tools, in the order the table uses them: the egg, the flour bag, the
/// baking-powder shaker and the hand mixer, each at its home beside or above the bowl, and the
/// burst of sparkles when the batter is done. The bowl's layout is fixed here because the mixer's
/// reach is given in world units.
/// </summary>
public static class DonutBatterTemplates
{
    public const string EggName = "DonutEgg", FlourBagName = "DonutFlourBag", ShakerName = "DonutBakingPowder", MixerName = "DonutBlender";
    public const string Celebrate = "DonutBatterCelebrate";
    public static readonly string[] Stages = { EggName, FlourBagName, ShakerName, MixerName };

    /// <summary>The bowl's centre; its drawn layers are 4.4 by 3 units.</summary>
    public static readonly Vector3 BowlPos = new(2.55f, -2.0f, 0f);
    public const float BowlWidth = 4.4f;
    /// <summary>The bowl's outline, about its centre: the rim's top edge to the foot.</summary>
    public static readonly Vector2[] BowlOutline =
    {
        new(-2.07f, 1.1f), new(2.07f, 1.1f), new(1.7f, -0.6f), new(0.9f, -1.2f), new(-0.9f, -1.2f), new(-1.7f, -0.6f),
    };

    /// <summary>
    /// A let-go with the tool's box this far above the bowl's rim still drops it in: about half the
    /// tool's height, where a child sees it over the bowl.
    /// </summary>
    public const float EggDropReach = 0.7f, BagDropReach = 1.0f;
    public static readonly Vector3 EggHome = new(-3.0f, -2.35f, -1f), EggBreakAt = new(2.45f, 0.15f, -1f);
    public static readonly Vector3 BagHome = new(-3.6f, -1.95f, -1f), BagPourAt = new(1.25f, 0.55f, -1f);
    public static readonly Vector3 ShakerHome = new(2.55f, 1.25f, -1f);
    // lying on the wall shelf, inside the mixer's reach so it does not jump when picked
    public static readonly Vector3 MixerHome = new(4.1f, 3.5f, -1f);
    /// <summary>
    /// The mixer is held by its handle: its pictures and shape lie this far to the beaters' side of
    /// the point the finger holds, so that, stood up in the hand, its top stays well inside the view.
    /// </summary>
    public const float MixerGripShift = -0.5f;

    /// <summary>Drawing orders: inside the bowl, the near wall, tools at rest (held ones go to 11), the mixer.</summary>
    public const int BowlBackOrder = 1, FallingOrder = 5, BeaterOrder = 6, BowlFrontOrder = 7, RestOrder = 8, MixerOrder = 12, CelebrateOrder = 60;

    public const string EggBreakState = "break", BagIdleState = "idle", BagPourState = "pour", BagBackState = "back", MixerRestState = "rest", MixerWorkState = "work";
    /// <summary>
    /// How closely the egg and the flour bag follow the finger: at 60 frames a second they are
    /// under it every frame, so a drag let go over the bowl is a drop into the bowl.
    /// </summary>
    public const float ToolFollowSpeed = 60f;
    public const float EggBreakSeconds = 1.2f, BagTipSeconds = 0.45f, BagPourSeconds = 2.0f, BagTilt = -115f;

    static SpriteRenderer Sprite(GameObject go, string art, float units, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, units);
        sr.sortingOrder = order;
        return sr;
    }

    static void PopIn(GameObject go) => go.AddComponent<ToolPopIn>().ClipAppear = SoundCatalog.Effect("appear");

    // ---- the egg ----

    [Template(EggName)]
    static GameObject MakeEgg()
    {
        var root = GameObject.Create(EggName, EggHome);
        var left = Sprite(GameObject.Create("EggLeft", Vector3.Zero, root.transform), "egg_half_left", 1.5f, RestOrder);
        var right = Sprite(GameObject.Create("EggRight", Vector3.Zero, root.transform), "egg_half_right", 1.5f, RestOrder);
        var yolk = Sprite(GameObject.Create("EggYolk", Vector3.Zero, root.transform), "egg_yolk_drop", 0.8f, FallingOrder);
        yolk.color = new Color(1, 1, 1, 0);
        var shape = root.AddComponent<PolygonCollider2D>();
        shape.CreatePrimitive(16, new Vector2(1.05f, 1.4f));

        var egg = root.AddComponent<Egg>();
        egg.MoveSpeed = ToolFollowSpeed;
        egg.TargetPos = EggBreakAt;
        egg.DropReach = EggDropReach;
        egg.spriteLeftEgg = left;
        egg.spriteRightEgg = right;
        egg.ClipBreakEgg = SoundCatalog.Effect("eggbreak");
        // the break plays when the egg has glided over the bowl and switches this on
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = EggController();
        animator.enabled = false;
        PopIn(root);
        return root;
    }

    /// <summary>The shell cracks, its halves swing apart, the egg drops into the bowl; the last event ends the stage.</summary>
    public static AnimatorController EggController()
    {
        var drop = new Vector3(0.1f, -1.35f, 0);
        var clip = new AnimationClip(EggBreakState, EggBreakSeconds)
            .Rotation("EggLeft", KeyInterpolation.Smooth, (0f, 0f), (0.08f, -6f), (0.16f, 6f), (0.24f, 0f), (0.5f, 38f))
            .Rotation("EggRight", KeyInterpolation.Smooth, (0f, 0f), (0.08f, -6f), (0.16f, 6f), (0.24f, 0f), (0.5f, -38f))
            .Position("EggLeft", KeyInterpolation.Smooth, (0.24f, Vector3.Zero), (0.5f, new Vector3(-0.45f, 0.15f, 0)))
            .Position("EggRight", KeyInterpolation.Smooth, (0.24f, Vector3.Zero), (0.5f, new Vector3(0.45f, 0.15f, 0)))
            .Alpha("EggLeft", (0.75f, 1f), (1.05f, 0f))
            .Alpha("EggRight", (0.75f, 1f), (1.05f, 0f))
            .Alpha("EggYolk", (0.26f, 0f), (0.34f, 1f), (0.95f, 1f), (1.15f, 0f))
            .Position("EggYolk", KeyInterpolation.Linear, (0.3f, Vector3.Zero), (0.5f, drop * 0.35f), (0.7f, drop))
            .Scale("EggYolk", (0.3f, 0.8f), (0.7f, 1f), (0.8f, 1.25f))
            .Event(EggBreakSeconds - 0.05f, nameof(Egg.FinishBreak));
        var ctrl = new AnimatorController("EggBreak");
        ctrl.AddState(EggBreakState, clip);
        ctrl.defaultState = EggBreakState;
        return ctrl;
    }

    // ---- the flour bag ----

    [Template(FlourBagName)]
    static GameObject MakeFlourBag()
    {
        var root = GameObject.Create(FlourBagName, BagHome);
        Sprite(root, "flour_bag", 2.2f, RestOrder);
        var shape = root.AddComponent<PolygonCollider2D>();
        shape.points = new[] { new Vector2(-0.72f, -0.95f), new Vector2(0.72f, -0.95f), new Vector2(0.7f, 1.05f), new Vector2(-0.7f, 1.05f) };

        var mouth = GameObject.Create("FlourPowder", new Vector3(0, 1.0f, 0.1f), root.transform);
        var ps = mouth.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("flour_dust", 64);
        ps.sortingOrder = FallingOrder;
        var main = ps.main;
        main.loop = false;
        main.playOnAwake = false;
        main.duration = BagPourSeconds - BagTipSeconds;
        main.startLifetime = 1.0f;
        main.startSpeed = 1.2f;
        main.startSize = 0.34f;
        main.gravityModifier = 0.4f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 90f;
        ps.shape.angle = 18f;
        ps.shape.radius = 0.15f;

        var bag = root.AddComponent<FlourBag>();
        bag.MoveSpeed = ToolFollowSpeed;
        bag.TargetPos = BagPourAt;
        bag.DropReach = BagDropReach;
        bag.ParticlePowder = mouth;
        bag.ClipPour = SoundCatalog.Effect("flourpour");
        bag.ClipPourVoice = SoundCatalog.Voice("pour the flour into the bowl");
        root.AddComponent<Animator>().runtimeAnimatorController = BagController();
        PopIn(root);
        return root;
    }

    /// <summary>Standing until "Rotate"; then it tips, pours and calls back; "RotateBack" stands it up again.</summary>
    public static AnimatorController BagController()
    {
        var pour = new AnimationClip(BagPourState, BagPourSeconds + 0.1f)
            .Rotation("", KeyInterpolation.Smooth, (0f, 0f), (BagTipSeconds, BagTilt))
            .Event(BagTipSeconds, nameof(FlourBag.StartRotate))
            .Event(BagPourSeconds, nameof(FlourBag.FinishRotate));
        var back = new AnimationClip(BagBackState, 0.6f)
            .Rotation("", KeyInterpolation.Smooth, (0f, BagTilt), (0.4f, 0f))
            .Event(0.5f, nameof(FlourBag.FinishRotateBack));
        var ctrl = new AnimatorController("FlourBag");
        ctrl.AddTrigger(FlourBag.RotateTrigger);
        ctrl.AddTrigger(FlourBag.RotateBackTrigger);
        ctrl.AddState(BagIdleState).AddTransition(BagPourState).When(FlourBag.RotateTrigger);
        ctrl.AddState(BagPourState, pour).AddTransition(BagBackState).When(FlourBag.RotateBackTrigger);
        ctrl.AddState(BagBackState, back);
        ctrl.defaultState = BagIdleState;
        return ctrl;
    }

    // ---- the baking-powder shaker ----

    [Template(ShakerName)]
    static GameObject MakeShaker()
    {
        // upside down over the bowl, holes at the bottom
        var root = GameObject.Create(ShakerName, ShakerHome);
        root.transform.eulerAngles = new Vector3(0, 0, 180f);
        Sprite(root, "powder_shaker", 2.2f, RestOrder);
        root.AddComponent<BoxCollider2D>().size = new Vector2(1.3f, 2.2f);

        var holes = GameObject.Create("Powder", new Vector3(0, 1.15f, 0.1f), root.transform);
        var ps = holes.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("flour_dust", 64);
        ps.sortingOrder = FallingOrder;
        var main = ps.main;
        main.loop = false;
        main.playOnAwake = false;
        main.duration = 0.2f;
        main.startLifetime = 0.6f;
        main.startSpeed = 2.2f;
        main.startSize = 0.22f;
        main.gravityModifier = 0.25f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst { time = 0f, count = 14, cycleCount = 1, probability = 1f } });
        ps.shape.angle = 30f;
        ps.shape.radius = 0.3f;

        var shaker = root.AddComponent<BakingPowder>();
        shaker.ChildParticle = holes;
        shaker.ClipPowder = SoundCatalog.Effect("powderpuff");
        PopIn(root);
        return root;
    }

    // ---- the hand mixer ----

    [Template(MixerName)]
    static GameObject MakeMixer()
    {
        var root = GameObject.Create(MixerName, MixerHome);
        var grip = new Vector3(MixerGripShift, 0, 0);
        Sprite(GameObject.Create("Body", grip, root.transform), "hand_mixer_body", 3.2f, MixerOrder);
        Sprite(GameObject.Create("Beaters", grip, root.transform), "mixer_beaters", 3.2f, BeaterOrder);
        var shape = root.AddComponent<PolygonCollider2D>();
        float g = MixerGripShift;
        shape.points = new[] { new Vector2(g - 1.55f, -0.55f), new Vector2(g + 1.55f, -0.55f), new Vector2(g + 1.55f, 0.6f), new Vector2(g - 1.55f, 0.6f) };

        var mixer = root.AddComponent<Blender>();
        mixer.ClipBlending = SoundCatalog.Effect("handmixer");
        root.AddComponent<Animator>().runtimeAnimatorController = MixerController();
        PopIn(root);
        return root;
    }

    /// <summary>Still beaters at rest; "BlenderWork" spins them until "BlenderNormal".</summary>
    public static AnimatorController MixerController()
    {
        var still = ArtCatalog.ForWorldSize("mixer_beaters", 3.2f);
        var turned = ArtCatalog.ForWorldSize("mixer_beaters_spin", 3.2f);
        var rest = new AnimationClip(MixerRestState, 0.1f).Sprites("Beaters", (0f, still));
        var work = new AnimationClip(MixerWorkState, 0.12f, loop: true).Sprites("Beaters", (0f, still), (0.06f, turned));
        var ctrl = new AnimatorController("HandMixer");
        ctrl.AddTrigger(Blender.WorkTrigger);
        ctrl.AddTrigger(Blender.NormalTrigger);
        ctrl.AddState(MixerRestState, rest).AddTransition(MixerWorkState).When(Blender.WorkTrigger);
        ctrl.AddState(MixerWorkState, work).AddTransition(MixerRestState).When(Blender.NormalTrigger);
        ctrl.defaultState = MixerRestState;
        return ctrl;
    }

    // ---- the end ----

    [Template(Celebrate)]
    static GameObject MakeCelebrate()
    {
        var root = GameObject.Create(Celebrate, Vector3.Zero);
        SparkleBurst.Add(root, new SparkleBurst.Look(Pixels: 96, Order: CelebrateOrder, Duration: 0.5f, Lifetime: 1.3f, Speed: 5.5f, Size: 0.8f, Gravity: 0.5f, Count: 36, Radius: 1.4f));
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }
}
