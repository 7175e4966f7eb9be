using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Lifetime;
using Quorvane.Kitchens.Western.Cutting;

namespace Quorvane.Content;

/// <summary>
/// What the cutting board brings, step by step: each food slides in from the left onto the board,
/// its knife glides in from the right, and every pull of the knife drops a slice that tips away to
/// the right. The prawn is peeled instead: three bits of shell, each flicked off by a swipe the
/// way its arrow points. Every piece is tagged "Ingrediant", so the next step clears the board.
/// </summary>
public static class CuttingTemplates
{
    public const string Tag = MovingObject.PieceTag;

    /// <summary>Where the food rests on the board, and where it and its knife come from.</summary>
    public static readonly Vector3 FoodPos = new(-0.8f, -1.1f, -1f);
    public static readonly Vector3 FoodStart = new(-12f, -1.1f, -1f);
    /// <summary>The knife's height while it rests on a cut line, its point just over the food.</summary>
    public const float KnifeY = 2.1f, KnifeZ = -2f, KnifeUnits = 3.8f;
    /// <summary>How far the knife is pulled down to cut: one comfortable stroke of a child's hand (about 160 px in the window).</summary>
    public const float PullToCut = 2.2f;
    public static readonly Vector3 KnifeHome = new(11f, KnifeY, KnifeZ);
    public const float SliceGap = 0.45f;

    /// <summary>The foods of the cutting board by template name, with the name of their pictures.</summary>
    public static readonly (string Template, string Art)[] Foods =
    {
        ("Tomato", "tomato"), ("Mushroom", "mushroom"), ("Beef", "beef"), ("GreenPepper", "pepper"),
        ("Sausage", "sausage"), ("Onion", "onion"),
    };

    public const string PrawnStep = "Prawn", PrawnTips = "PrawnPeelTips", FinishSparkles = "CutFinishSparkles";

    public static string KnifeOf(string food) => food + "Knife";
    public static string SliceOf(string food, int k) => food + "Slice" + k;

    /// <summary>The world point of the knife on cut line k.</summary>
    public static Vector3 CutPos(int k) => new(FoodPos.X + CutShapes.LineX(k), KnifeY, KnifeZ);

    static string ArtOf(string food) => Foods.First(f => f.Template == food).Art;

    static SpriteRenderer Sprite(GameObject go, string art, float units, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, units);
        sr.sortingOrder = order;
        return sr;
    }

    // ---- a food, its knife and its slices ----

    static GameObject Food(string food)
    {
        string art = ArtOf(food);
        var root = GameObject.Create(food, FoodStart);
        root.tag = Tag;
        Sprite(root, CutShapes.Whole(art), CutShapes.FoodUnits, 5);
        var cut = root.AddComponent<TomatoCut>();
        cut.DestPos = FoodPos;
        cut.AfterMoveIntoMethod = "Knife_FirstTimeMove";
        cut.ClipEffect = SoundCatalog.Effect("whoosh");
        var stages = new Sprite?[CutShapes.Cuts];
        // the last cut drops both pieces that are left: nothing stays on the spot
        for (int i = 0; i < CutShapes.Cuts - 1; i++) stages[i] = ArtCatalog.ForWorldSize(CutShapes.Stage(art, i), CutShapes.FoodUnits);
        cut.TomatoCuts = stages;
        return root;
    }

    static GameObject Knife(string food)
    {
        var root = GameObject.Create(KnifeOf(food), KnifeHome);
        root.tag = Tag;
        Sprite(root, "knife_rest", KnifeUnits, 10);
        var knife = root.AddComponent<PizzaKnife>();
        knife.DistanceMin = PullToCut;
        knife.CutPoses = Enumerable.Range(0, CutShapes.Cuts).Select(CutPos).ToArray();
        knife.FoodSlice = Enumerable.Range(0, CutShapes.Cuts + 1).Select(k => Templates.Get(SliceOf(food, k))).ToArray();
        knife.Sprite1 = ArtCatalog.ForWorldSize("knife_rest", KnifeUnits);
        knife.Sprite2 = ArtCatalog.ForWorldSize("knife_cut", KnifeUnits);
        knife.ClipCut = SoundCatalog.Effect("chop");
        // the whole knife is the handle a child grabs: a little wider than the picture
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.5f, KnifeUnits);
        // moved by code and still found by point queries
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<KnifeTips>();
        return root;
    }

    static GameObject Slice(string food, int k)
    {
        string art = ArtOf(food);
        var at = new Vector3(FoodPos.X + CutShapes.PieceCentre(k), FoodPos.Y, FoodPos.Z - 0.01f * (k + 1));
        var root = GameObject.Create(SliceOf(food, k), at);
        root.tag = Tag;
        Sprite(root, CutShapes.PieceArt(art, k), CutShapes.FoodUnits, 6);
        var drop = root.AddComponent<SliceDrop>();
        // each piece keeps its place in the row, with a gap on either side
        drop.Offset = new Vector3(0.3f + (CutShapes.Cuts + 1 - k) * SliceGap, -0.05f, 0);
        drop.Tilt = k % 2 == 0 ? -5f : 4f;
        return root;
    }

    [Template("Tomato")] static GameObject TomatoFood() => Food("Tomato");
    [Template("TomatoKnife")] static GameObject TomatoKnife() => Knife("Tomato");
    [Template("TomatoSlice0")] static GameObject TomatoSlice0() => Slice("Tomato", 0);
    [Template("TomatoSlice1")] static GameObject TomatoSlice1() => Slice("Tomato", 1);
    [Template("TomatoSlice2")] static GameObject TomatoSlice2() => Slice("Tomato", 2);
    [Template("TomatoSlice3")] static GameObject TomatoSlice3() => Slice("Tomato", 3);

    [Template("Mushroom")] static GameObject MushroomFood() => Food("Mushroom");
    [Template("MushroomKnife")] static GameObject MushroomKnife() => Knife("Mushroom");
    [Template("MushroomSlice0")] static GameObject MushroomSlice0() => Slice("Mushroom", 0);
    [Template("MushroomSlice1")] static GameObject MushroomSlice1() => Slice("Mushroom", 1);
    [Template("MushroomSlice2")] static GameObject MushroomSlice2() => Slice("Mushroom", 2);
    [Template("MushroomSlice3")] static GameObject MushroomSlice3() => Slice("Mushroom", 3);

    [Template("Beef")] static GameObject BeefFood() => Food("Beef");
    [Template("BeefKnife")] static GameObject BeefKnife() => Knife("Beef");
    [Template("BeefSlice0")] static GameObject BeefSlice0() => Slice("Beef", 0);
    [Template("BeefSlice1")] static GameObject BeefSlice1() => Slice("Beef", 1);
    [Template("BeefSlice2")] static GameObject BeefSlice2() => Slice("Beef", 2);
    [Template("BeefSlice3")] static GameObject BeefSlice3() => Slice("Beef", 3);

    [Template("GreenPepper")] static GameObject PepperFood() => Food("GreenPepper");
    [Template("GreenPepperKnife")] static GameObject PepperKnife() => Knife("GreenPepper");
    [Template("GreenPepperSlice0")] static GameObject PepperSlice0() => Slice("GreenPepper", 0);
    [Template("GreenPepperSlice1")] static GameObject PepperSlice1() => Slice("GreenPepper", 1);
    [Template("GreenPepperSlice2")] static GameObject PepperSlice2() => Slice("GreenPepper", 2);
    [Template("GreenPepperSlice3")] static GameObject PepperSlice3() => Slice("GreenPepper", 3);

    [Template("Sausage")] static GameObject SausageFood() => Food("Sausage");
    [Template("SausageKnife")] static GameObject SausageKnife() => Knife("Sausage");
    [Template("SausageSlice0")] static GameObject SausageSlice0() => Slice("Sausage", 0);
    [Template("SausageSlice1")] static GameObject SausageSlice1() => Slice("Sausage", 1);
    [Template("SausageSlice2")] static GameObject SausageSlice2() => Slice("Sausage", 2);
    [Template("SausageSlice3")] static GameObject SausageSlice3() => Slice("Sausage", 3);

    [Template("Onion")] static GameObject OnionFood() => Food("Onion");
    [Template("OnionKnife")] static GameObject OnionKnife() => Knife("Onion");
    [Template("OnionSlice0")] static GameObject OnionSlice0() => Slice("Onion", 0);
    [Template("OnionSlice1")] static GameObject OnionSlice1() => Slice("Onion", 1);
    [Template("OnionSlice2")] static GameObject OnionSlice2() => Slice("Onion", 2);
    [Template("OnionSlice3")] static GameObject OnionSlice3() => Slice("Onion", 3);

    // ---- peeling the prawn ----

    /// <summary>The shell bits: name, way to flick, place on the prawn, turn.</summary>
    public static readonly (string Name, string Direction, Vector2 At, float Turn)[] PrawnShells =
    {
        ("PrawnShell1", "up", new Vector2(0.4f, 0.62f), 0f),
        ("PrawnShell2", "right", new Vector2(1.02f, -0.12f), 90f),
        ("PrawnShell3", "down", new Vector2(0.42f, -0.92f), 0f),
    };

    /// <summary>How far a flicked shell flies before it is off the prawn: the food zone's radius.</summary>
    public const float PrawnZone = 2.3f;
    public const float ShellMass = 0.04f;

    [Template(PrawnStep)]
    static GameObject Prawn()
    {
        var root = GameObject.Create(PrawnStep, FoodStart with { Y = FoodPos.Y + 0.2f });
        root.tag = Tag;
        Sprite(root, CutShapes.Whole("prawn"), 2.9f, 5);
        var slide = root.AddComponent<TomatoCut>();
        slide.DestPos = FoodPos with { Y = FoodPos.Y + 0.2f };
        slide.ClipEffect = SoundCatalog.Effect("whoosh");
        var zone = root.AddComponent<CircleCollider2D>();
        zone.isTrigger = true;
        zone.radius = PrawnZone;
        root.AddComponent<StaticSpecificObject>();
        var manager = root.AddComponent<PeelManager>();
        manager.PeelCount = PrawnShells.Length;
        manager.PeelTips = Templates.Get(PrawnTips);
        manager.DestroyName = PrawnTips + "(Clone)";
        manager.ClipPeelVoice = SoundCatalog.Voice("peel the prawn");

        foreach (var (name, direction, at, turn) in PrawnShells)
        {
            var shell = GameObject.Create(name, new Vector3(at.X, at.Y, -0.2f), root.transform);
            shell.tag = Tag;
            var sr = Sprite(shell, "prawn_shell", 1.1f, 7);
            shell.transform.localEulerAngles = new Vector3(0, 0, turn);
            var peel = shell.AddComponent<Peel>();
            peel.PeelDirection = direction;
            var body = shell.AddComponent<Rigidbody2D>();
            body.gravityScale = 0f;
            body.mass = ShellMass;
            body.freezeRotation = true;
            var c = shell.AddComponent<CircleCollider2D>();
            c.isTrigger = true;
            c.radius = 0.3f;
            // the arrow says which way to swipe; it flies off with its shell
            var dir = peel.GetDirection(direction);
            var arrow = GameObject.Create("Arrow", Vector3.Zero, shell.transform);
            arrow.transform.position = shell.transform.position + dir * 0.85f + new Vector3(0, 0, -0.1f);
            arrow.transform.eulerAngles = new Vector3(0, 0, MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI);
            Sprite(arrow, "swipe_arrow", 0.75f, 8);
        }
        return root;
    }

    [Template(PrawnTips)]
    static GameObject PeelTips()
    {
        var root = new GameObject(PrawnTips);
        root.AddComponent<PeelSwipeTips>();
        return root;
    }

    // ---- the end of the cutting ----

    [Template(FinishSparkles)]
    static GameObject Finish()
    {
        var root = GameObject.Create(FinishSparkles, new Vector3(0.3f, -0.6f, -4f));
        SparkleBurst.Add(root, new SparkleBurst.Look(Pixels: 96, Order: 60, Duration: 0.5f, Lifetime: 1.1f, Speed: 5f, Size: 0.8f, Gravity: 0.4f, Count: 28, Radius: 1.2f));
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }
}
