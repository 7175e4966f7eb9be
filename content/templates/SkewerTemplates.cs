using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Lifetime;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Content;

/// <summary>
/// The skewering grill's parts: the thrown pieces, the two skewers that rise from the grill when
/// the child taps, the two throwers (skewer 1 from the right, skewer 2 from the left) and the small
/// board of wanted pieces of each order.
/// </summary>
/// <remarks>
/// A piece is tossed up from below the grill's edge on one side in a slow, high arc whose top
/// passes over the skewer's point, a little above the resting point (so a piece only sticks when
/// the child thrusts) and well within the thrust's reach; it drops out of the view on the far side
/// about 3.4 s after the toss, before its own clock removes it. Sideways it moves under 4 units a
/// second, so a child who taps a quarter of a second after seeing it over the skewer still catches
/// it; a piece is about 120 px across in a 1280x720 window.
/// </remarks>
public static class SkewerTemplates
{
    public const string Stick1 = "BBQStick1", Stick2 = "BBQStick2";
    public const string Emitter1 = "BBQEmitter1", Emitter2 = "BBQEmitter2";
    public const string Target1 = "BBQThrowTarget1", Target2 = "BBQThrowTarget2";
    public const string BoardBeef = "BBQTipsBoardBeef", BoardSeafood = "BBQTipsBoardSeafood";
    public const string Sparkles = "BBQStickSparkles";
    /// <summary>What a skewer's head is tagged: it contains "Ingrediant", so pieces stick to it, but is not that tag, so the sweep between skewers leaves it.</summary>
    public const string StickTag = "StabIngrediant";

    /// <summary>The skewer's own point at rest; it stands upright with its point <see cref="TipHeight"/> above it.</summary>
    public static readonly Vector3 StickRest = new(0, -2.55f, 0);
    public const float TipHeight = 2.35f, ThrustUnits = 3f;
    /// <summary>The slots' heights from the skewer's point, bottom first: the first piece goes furthest down.</summary>
    public static readonly float[] SlotHeights = { -1.5f, -0.5f, 0.5f, 1.5f };
    public const float PieceUnits = 1.67f, PieceGravity = 0.543f;
    public const float ForceMin = 0.96f, ForceMax = 1.04f, SpinMin = -30f, SpinMax = 30f;
    public static readonly Vector3 Emitter1At = new(6.5f, -6f, 0), Emitter2At = new(-6.5f, -6f, 0);
    public static readonly Vector3 Target1At = new(2.68f, 3.06f, 0), Target2At = new(-2.68f, 3.06f, 0);
    public static readonly Vector3 BoardAt = new(5.6f, 3.72f, 1f);
    public const float CellStep = 1.6f;

    /// <summary>The pieces by kind: template name and picture.</summary>
    public static readonly (int Kind, string Template, string Art)[] Pieces =
    {
        (BBQKinds.Beef, "BBQBeef", "cut_of_meat"),
        (BBQKinds.GreenPepper, "BBQGreenPepper", "bell_pepper"),
        (BBQKinds.Onion, "BBQOnion", "onion"),
        (BBQKinds.Prawn, "BBQPrawn", "shrimp"),
    };

    /// <summary>
    /// What the thrower of each order throws: its three pieces twice over and, now and then, one of
    /// the other order's, so six throws in seven are wanted ones.
    /// </summary>
    public static readonly int[][] Thrown =
    {
        new[] { BBQKinds.Beef, BBQKinds.GreenPepper, BBQKinds.Onion, BBQKinds.Beef, BBQKinds.GreenPepper, BBQKinds.Onion, BBQKinds.Prawn },
        new[] { BBQKinds.Prawn, BBQKinds.GreenPepper, BBQKinds.Onion, BBQKinds.Prawn, BBQKinds.GreenPepper, BBQKinds.Onion, BBQKinds.Beef },
    };

    public static string ArtOf(int kind) => Pieces.FirstOrDefault(p => p.Kind == kind).Art ?? Pieces[0].Art;
    public static string TemplateOf(int kind) => Pieces.FirstOrDefault(p => p.Kind == kind).Template ?? Pieces[0].Template;

    [Template("BBQBeef")] static GameObject Beef() => Piece(BBQKinds.Beef);
    [Template("BBQGreenPepper")] static GameObject Pepper() => Piece(BBQKinds.GreenPepper);
    [Template("BBQOnion")] static GameObject Onion() => Piece(BBQKinds.Onion);
    [Template("BBQPrawn")] static GameObject Prawn() => Piece(BBQKinds.Prawn);

    static GameObject Piece(int kind)
    {
        var root = GameObject.Create(TemplateOf(kind), Vector3.Zero);
        root.tag = BBQIngrediantEmitter.FlyingTag;
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(ArtOf(kind), PieceUnits);
        sr.sortingOrder = 10;
        var body = root.AddComponent<Rigidbody2D>();
        body.gravityScale = PieceGravity;
        var shape = root.AddComponent<PolygonCollider2D>();
        shape.CreatePrimitive(8, new Vector2(PieceUnits * 0.85f, PieceUnits * 0.85f));
        root.AddComponent<BBQIngrediant>().OrderNumber = kind;
        return root;
    }

    [Template(Stick1)] static GameObject MakeStick1() => Stick(Stick1);
    [Template(Stick2)] static GameObject MakeStick2() => Stick(Stick2);

    static GameObject Stick(string name)
    {
        var root = GameObject.Create(name, StickRest);
        root.tag = StickTag;
        var stick = GameObject.Create("Stick", new Vector3(0, TipHeight - SkewerLayout.StickLength / 2, 0.1f), root.transform);
        var sr = stick.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("bbq_skewer", SkewerLayout.StickLength);
        sr.sortingOrder = 5;
        var slots = new GameObject?[SlotHeights.Length];
        for (int i = 0; i < slots.Length; i++) slots[i] = GameObject.Create("Slot" + (i + 1), new Vector3(0, SlotHeights[i], 0), root.transform);

        // the shaft the pieces go onto, up to the point
        var box = root.AddComponent<BoxCollider2D>();
        box.offset = new Vector2(0, (TipHeight - 0.45f) / 2 + 0.05f);
        box.size = new Vector2(0.5f, TipHeight + 0.45f);
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<Animator>().runtimeAnimatorController = ThrustController();

        var head = root.AddComponent<StabHead>();
        head.GoPoses = slots;
        head.EndParticle = Templates.Get(Sparkles);
        head.ClipStab = SoundCatalog.Effect("skewerstab");
        head.ClipCelebrate = SoundCatalog.Effect("skewerdone");
        return root;
    }

    /// <summary>Idle, and a quick thrust up and back on the trigger "Enter"; a tap during a thrust starts it again.</summary>
    public static AnimatorController ThrustController()
    {
        float y = StickRest.Y, up = StickRest.Y + ThrustUnits;
        var thrust = new AnimationClip("Thrust", 0.36f)
            .PositionY("", KeyInterpolation.Smooth, (0f, y), (0.07f, up), (0.16f, up), (0.36f, y));
        var ctrl = new AnimatorController("BBQStick");
        ctrl.AddTrigger(StabHead.ThrustTrigger);
        ctrl.AddState("Idle");
        var stab = ctrl.AddState("Thrust", thrust);
        stab.AddTransition("Idle").hasExitTime = true;
        var any = ctrl.AddAnyStateTransition("Thrust").When(StabHead.ThrustTrigger);
        any.canTransitionToSelf = true;
        ctrl.defaultState = "Idle";
        return ctrl;
    }

    [Template(Sparkles)]
    static GameObject MakeSparkles()
    {
        var root = GameObject.Create(Sparkles, new Vector3(0, 0.5f, -4f));
        SparkleBurst.Add(root, new SparkleBurst.Look(Pixels: 96, Order: 60, Duration: 0.5f, Lifetime: 1.2f, Speed: 5.5f, Size: 0.8f, Gravity: 0.4f, Count: 30, Radius: 1.5f));
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }

    [Template(Emitter1)] static GameObject MakeEmitter1() => Emitter(Emitter1, Emitter1At, Target1);
    [Template(Emitter2)] static GameObject MakeEmitter2() => Emitter(Emitter2, Emitter2At, Target2);

    static GameObject Emitter(string name, Vector3 at, string target)
    {
        var root = GameObject.Create(name, at);
        var e = root.AddComponent<BBQIngrediantEmitter>();
        e.Flavor1Ingrediants = Thrown[0].Select(k => Templates.Get(TemplateOf(k))).ToArray();
        e.Flavor2Ingrediants = Thrown[1].Select(k => Templates.Get(TemplateOf(k))).ToArray();
        e.TargetPosName = target;
        e.ForceMin = ForceMin;
        e.ForceMax = ForceMax;
        e.RotateForceMin = SpinMin;
        e.RotateForceMax = SpinMax;
        e.ClipEmitter = SoundCatalog.Effect("skewerthrow");
        return root;
    }

    [Template(BoardBeef)] static GameObject MakeBoardBeef() => Board(BoardBeef, 1);
    [Template(BoardSeafood)] static GameObject MakeBoardSeafood() => Board(BoardSeafood, 2);

    /// <summary>
    /// The board of an order's wanted pieces, grey until caught. It carries the tag the sequence
    /// sweeps before each skewer, so each skewer has a fresh board and an old one never counts twice.
    /// </summary>
    static GameObject Board(string name, int flavour)
    {
        var root = GameObject.Create(name, BoardAt);
        root.tag = BBQStabManager.ClearTag;
        var board = GameObject.Create("Board", Vector3.Zero, root.transform);
        var bsr = board.AddComponent<SpriteRenderer>();
        bsr.sprite = ArtCatalog.ForWorldSize("bbq_tips_board", SkewerLayout.BoardWidth);
        bsr.sortingOrder = 2;
        var wanted = BBQKinds.Wanted(flavour);
        for (int i = 0; i < wanted.Length; i++)
        {
            var cell = GameObject.Create("Cell" + (i + 1), new Vector3((i - (wanted.Length - 1) / 2f) * CellStep, 0.02f, -0.1f), root.transform);
            var csr = cell.AddComponent<SpriteRenderer>();
            csr.sprite = ArtCatalog.ForWorldSize("bbq_tips_cell", 1.35f);
            csr.sortingOrder = 3;
            var pic = GameObject.Create("Picture", new Vector3(0, 0, -0.1f), cell.transform);
            var psr = pic.AddComponent<SpriteRenderer>();
            string art = ArtOf(wanted[i]);
            psr.sprite = ArtCatalog.ForWorldSize(art + "_grey", 1.05f);
            psr.sortingOrder = 4;
            var tips = cell.AddComponent<TipsBG>();
            tips.CorrectNuber = wanted[i];
            tips.SpriteColor = ArtCatalog.ForWorldSize(art, 1.05f);
            tips.goSprite = pic;
        }
        return root;
    }
}
