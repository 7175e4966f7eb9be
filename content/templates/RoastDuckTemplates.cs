/*
 * Builds the objects of three cooking steps in code, one template per name. The small makers
 * mostly pass names, pictures and numbers to shared builders such as BrushBody, Spot, Sparkles,
 * Piece, Pancake and FillingPlate, which assemble renderers, colliders and behaviour components.
 * Brushes, bowl and pancakes fetch their effects with Templates.Get while they are being built;
 * the effects made here look up no templates themselves, so those lookups do not circle. Sorting
 * orders are shared across the builders and decide what covers what, so a changed order has to be
 * checked against the others.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Lifetime;
using Quorvane.Foundation.Motion;
using Quorvane.Kitchens.Chinese.RoastDuck;

namespace Quorvane.Content;

/// <summary>
/// The roast duck's templates: the oven's oil brush and its spots; the slicing's pieces, slices,
/// counter, slash and splashes; the wrapping's bowl, brush, pancakes and filling plates; and the
/// little effects they share.
/// </summary>
public static class RoastDuckTemplates
{
    /// <summary>
    /// Worn by the duck pieces, the sauce brush and the fillings on the plates; the oil brush and
    /// the flying slices go without it.
    /// </summary>
    public const string IngredientTag = "Ingrediant";
    /// <summary>Colliders on this layer are left out of presses: the brush tips.</summary>
    public const int TipLayer = 2;

    /// <summary>
    /// The brush takes its name from StoveManager, so the template and that constant cannot drift
    /// apart.
    /// </summary>
    public const string OilBrush = StoveManager.BrushTemplate, OilPoint = "KaoYaOilPoint", Puff = "KaoYaPuff", Spark = "KaoYaSpark";
    public const string SliceCount = "KaoYaSliceCount", Slash = "KaoYaSlash", Burst = "KaoYaBurst";
    public const string Grease1 = "KaoYaGrease1", Grease2 = "KaoYaGrease2";
    /// <summary>
    /// Pieces, PieceArt and Slices run in parallel: index 0 is the breast, 1 the back. The template
    /// attributes further down repeat these strings, because an attribute cannot read an array, so
    /// a rename has to be made in both places.
    /// </summary>
    public static readonly string[] Pieces = { "KaoYaPieceBreast", "KaoYaPieceBack" };
    public static readonly string[] PieceArt = { "kaoya_piece_breast", "kaoya_piece_back" };
    public static readonly string[] Slices = { "KaoYaSliceBreast", "KaoYaSliceBack" };
    public const string SauceBowl = "KaoYaSauceBowl", SauceBrush = "KaoYaSauceBrush", SauceSpot = "KaoYaSauceSpot";
    public const string Pancake1 = "KaoYaPancake1", Pancake2 = "KaoYaPancake2";
    /// <summary>The plates are named by what lies on them, so a filling's kind finds its plate.</summary>
    public const string CucumberPlate = "plate_cucumber", DuckPlate = "plate_duck";
    public const string Cucumber = "cucumber", DuckSticks = "duck";

    /// <summary>Where the pieces start under the board, where the wrapping table's things appear.</summary>
    public static readonly Vector3 PieceStart = new(0f, -6.6f, 0f);
    public static readonly Vector3 BowlAt = new(-5.6f, -2.7f, 0f), BrushAt = new(-5.6f, 1.2f, -5f), PancakeAt = new(0f, -0.7f, 0f);
    public static readonly Vector3 CucumberPlateAt = new(5.4f, 1.3f, -1f), DuckPlateAt = new(5.4f, -2.6f, -1f);
    /// <summary>The two slots on a pancake, relative to it.</summary>
    public static readonly Vector3 Slot1 = new(-0.55f, 0.35f, -0.2f), Slot2 = new(0.55f, -0.35f, -0.3f);

    // ---- the oven ----

    [Template(OilBrush)]
    static GameObject MakeOilBrush()
    {
        // The type argument picks the behaviour put on the shared body, and the typed component
        // comes back so that its fields can be filled here.
        var (root, brush) = BrushBody<Brush>(OilBrush, new Vector3(5.8f, 0.4f, -5f));
        brush.OilPointName = OilPoint;
        brush.ClipBrush = SoundCatalog.Effect("kaoyabrush");
        brush.ClipOk = SoundCatalog.Effect("kaoyadone");
        brush.ParticleDestroy = Templates.Get(Puff);
        return root;
    }

    /// <summary>
    /// A pastry brush that can be held: its picture, a body moved by the finger, a collider over the
    /// bristles' half (so the finger holds it near where it paints) and the tip the targets feel.
    /// </summary>
    static (GameObject Root, T Brush) BrushBody<T>(string name, Vector3 at) where T : SpotBrush, new()
    {
        var root = GameObject.Create(name, at);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("kaoya_brush", RoastDuckLayout.BrushHeight);
        sr.sortingOrder = 70;
        var body = root.AddComponent<Rigidbody2D>();
        // Kinematic, so the brush does not drop when the finger lets go.
        body.bodyType = RigidbodyType2D.Kinematic;
        var grip = root.AddComponent<PolygonCollider2D>();
        float w = RoastDuckLayout.BrushWidth / 2, h = RoastDuckLayout.BrushHeight / 2;
        // Points are measured from the brush's centre, hence the half sizes. The shape runs from
        // the bottom edge up to 0.3 above the centre; the handle above that takes no press.
        grip.points = new[] { new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, 0.3f), new Vector2(-w, 0.3f) };
        var brush = root.AddComponent<T>();
        // The centre lies 0.45 above the bottom edge and the radius is 0.4, so the circle ends
        // 0.05 inside the picture's lower edge, whatever the brush height.
        var tip = GameObject.Create("BrushPoint", new Vector3(0f, -h + 0.45f, 0f), root.transform);
        // Only this child goes on the layer; the root keeps its own, so the brush can still be
        // held by its grip.
        tip.layer = TipLayer;
        tip.AddComponent<CircleCollider2D>().radius = 0.4f;
        return (root, brush);
    }

    [Template(OilPoint)] static GameObject MakeOilPoint() => Spot(OilPoint, "kaoya_oil_spot", 4f);

    /// <summary>A spot of oil or sauce that glistens and soaks in.</summary>
    static GameObject Spot(string name, string art, float soakSeconds)
    {
        // Made without a position: whoever spawns a spot places it. Its order of 50 keeps it under
        // the brush at 70 that paints it.
        var root = new GameObject(name);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, 0.85f);
        sr.sortingOrder = 50;
        root.AddComponent<FadeOut>().FadeOutTime = soakSeconds;
        return root;
    }

    /// <summary>
    /// The values run: pixels, sorting order, duration, lifetime, speed, size, gravity, count,
    /// radius. The three bursts share the first two and differ in strength; this one is the
    /// smallest, with 16 sparkles.
    /// </summary>
    [Template(Puff)] static GameObject MakePuff() => Sparkles(Puff, new SparkleBurst.Look(64, 90, 0.3f, 0.7f, 3.5f, 0.5f, 0.2f, 16, 0.4f));

    [Template(Spark)] static GameObject MakeSpark() => Sparkles(Spark, new SparkleBurst.Look(64, 90, 0.4f, 0.9f, 4.5f, 0.6f, 0.3f, 24, 0.8f));

    [Template(Burst)] static GameObject MakeBurst() => Sparkles(Burst, new SparkleBurst.Look(64, 90, 0.3f, 0.8f, 5f, 0.55f, 0.5f, 20, 0.5f));

    static GameObject Sparkles(string name, SparkleBurst.Look look)
    {
        var root = new GameObject(name);
        SparkleBurst.Add(root, look);
        // Clears the object away once its particles are done, so repeated bursts do not pile up in
        // the scene.
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }

    // ---- the slicing ----

    [Template("KaoYaPieceBreast")] static GameObject PieceBreast() => Piece(0);
    [Template("KaoYaPieceBack")] static GameObject PieceBack() => Piece(1);

    /// <summary>A piece of duck to throw: a dynamic body that the blade can touch.</summary>
    static GameObject Piece(int i)
    {
        var root = GameObject.Create(Pieces[i], PieceStart);
        root.tag = IngredientTag;
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(PieceArt[i], RoastDuckLayout.PieceSize);
        sr.sortingOrder = 30;
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        // A resting body may fall asleep, and its contacts are then no longer worked out; staying
        // awake keeps the blade's touch noticed.
        body.sleepMode = RigidbodySleepMode2D.NeverSleep;
        // Smaller than the picture's size, so a touch at the very rim does not count. A piece size
        // of 2 would give a box of 1.8 by 1.2.
        root.AddComponent<BoxCollider2D>().size = new Vector2(RoastDuckLayout.PieceSize * 0.9f, RoastDuckLayout.PieceSize * 0.6f);
        root.AddComponent<FoodSliced>();
        return root;
    }

    /// <summary>
    /// Both slices use the same picture and differ only in name, which lets each be asked for by
    /// the index of its piece.
    /// </summary>
    [Template("KaoYaSliceBreast")] static GameObject SliceBreast() => FlyingSlice(Slices[0]);
    [Template("KaoYaSliceBack")] static GameObject SliceBack() => FlyingSlice(Slices[1]);

    /// <summary>A slice that flies off the burst piece and is gone a little later.</summary>
    static GameObject FlyingSlice(string name)
    {
        var root = new GameObject(name);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("kaoya_slice", 0.9f);
        sr.sortingOrder = 35;
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.gravityScale = 0.6f;
        var c = root.AddComponent<CircleCollider2D>();
        c.radius = 0.2f;
        // A trigger, so flying slices pass through pieces and one another instead of bouncing off.
        c.isTrigger = true;
        root.AddComponent<SelfDestroy>().seconds = 2.5f;
        return root;
    }

    [Template(SliceCount)]
    static GameObject MakeSliceCount()
    {
        var root = new GameObject(SliceCount);
        var t = root.AddComponent<TextMesh>();
        t.text = "+ 1";
        t.font = Font.Display;
        t.fontSize = 64;
        t.characterSize = 0.07f;
        t.anchor = TextAnchor.MiddleCenter;
        t.color = Palette.Tomato;
        t.sortingOrder = 95;
        // No body type is set, so it stays dynamic, and the low gravity lets the text drift rather
        // than drop during its 0.8 seconds.
        var body = root.AddComponent<Rigidbody2D>();
        body.gravityScale = 0.4f;
        root.AddComponent<SelfDestroy>().seconds = 0.8f;
        return root;
    }

    [Template(Slash)]
    static GameObject MakeSlash()
    {
        var root = new GameObject(Slash);
        var ps = root.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("kaoya_slash", 128);
        ps.sortingOrder = 92;
        var main = ps.main;
        // With looping on, a new slash would come every 0.2 seconds and the system would not
        // finish, so the object would not be removed.
        main.loop = false;
        main.duration = 0.2f;
        main.startLifetime = 0.25f;
        // No speed, so the slash stays where it was spawned and only fades.
        main.startSpeed = 0f;
        main.startSize = 2.4f;
        ps.emission.rateOverTime = 0f;
        // With the steady rate at zero, this burst is the only source: exactly one particle, at
        // time 0, which is the whole slash picture.
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst { time = 0f, count = 1, cycleCount = 1, probability = 1f } });
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        // Key times are fractions of the particle's life. White leaves the picture's own colours
        // alone while alpha falls from 1 to 0, so halfway, at 0.125 seconds, the slash is half
        // clear.
        fade.SetKeys(new[] { new GradientColorKey { color = Color.White, time = 0 }, new GradientColorKey { color = Color.White, time = 1 } },
            new[] { new GradientAlphaKey { alpha = 1, time = 0 }, new GradientAlphaKey { alpha = 0, time = 1 } });
        ps.colorOverLifetime.color = fade;
        root.AddComponent<DestroyFinishedParticles>();
        return root;
    }

    [Template(Grease1)] static GameObject MakeGrease1() => Grease(Grease1, "kaoya_grease");
    [Template(Grease2)] static GameObject MakeGrease2() => Grease(Grease2, "kaoya_grease2");

    static GameObject Grease(string name, string art)
    {
        var root = GameObject.Create(name, new Vector3(0, 0, -7f));
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, 1.5f);
        // Covers the pieces (30) and slices (35) but stays under the slash (92) and the count
        // (95).
        sr.sortingOrder = 88;
        root.AddComponent<FadeOut>().FadeOutTime = 2.5f;
        return root;
    }

    // ---- the wrapping ----

    [Template(SauceBowl)]
    static GameObject MakeSauceBowl()
    {
        var root = GameObject.Create(SauceBowl, BowlAt);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("kaoya_sauce_bowl", 2.2f);
        sr.sortingOrder = 20;
        var zone = root.AddComponent<BoxCollider2D>();
        zone.size = new Vector2(2.0f, 1.3f);
        // A trigger, so the brush can dip into the bowl without being blocked by it.
        zone.isTrigger = true;
        var bowl = root.AddComponent<RoastSause>();
        bowl.DestroyParticle = Templates.Get(Puff);
        return root;
    }

    [Template(SauceBrush)]
    static GameObject MakeSauceBrush()
    {
        var (root, brush) = BrushBody<SauseBrush>(SauceBrush, BrushAt);
        root.tag = IngredientTag;
        brush.OilPointName = SauceSpot;
        // Set for this brush only; the oil brush leaves NextMethod as it is.
        brush.NextMethod = WrapperStatic.EnableName;
        brush.ClipBrush = SoundCatalog.Effect("kaoyabrush");
        brush.ClipOk = SoundCatalog.Effect("kaoyadone");
        brush.ParticleDestroy = Templates.Get(Puff);
        // Same height and centre as the brush picture and one order above it, so the sauce lies
        // exactly over the bristles. It starts hidden and is handed to the brush component, which
        // holds the reference for showing it.
        var wet = GameObject.Create("SauceOnBrush", new Vector3(0f, 0f, -0.1f), root.transform);
        var wetSr = wet.AddComponent<SpriteRenderer>();
        wetSr.sprite = ArtCatalog.ForWorldSize("kaoya_brush_sauce", RoastDuckLayout.BrushHeight);
        wetSr.sortingOrder = 71;
        wetSr.enabled = false;
        brush.SauseOnBrush = wet;
        return root;
    }

    [Template(SauceSpot)] static GameObject MakeSauceSpot() => Spot(SauceSpot, "kaoya_sauce_spot", 5f);

    /// <summary>
    /// The two pancakes differ in name, index and the method name given to the roll, so rolling the
    /// first leads to another step than rolling the second.
    /// </summary>
    [Template(Pancake1)] static GameObject MakePancake1() => Pancake(Pancake1, 1, WrapManager.ThirdStepName);
    [Template(Pancake2)] static GameObject MakePancake2() => Pancake(Pancake2, 2, WrapManager.FinishName);

    /// <summary>
    /// A pancake: it takes the sauce (<see cref="WrapperStatic"/>), then the two fillings
    /// (<see cref="WrapperIngrediant"/>, off until sauced), then four taps roll it
    /// (<see cref="KaoYaReadyToHit"/>, off until filled).
    /// </summary>
    static GameObject Pancake(string name, int index, string rolledName)
    {
        var root = GameObject.Create(name, PancakeAt);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("kaoya_pancake", RoastDuckLayout.PancakeSize);
        sr.sortingOrder = 10;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(3.2f, 3.2f);
        box.isTrigger = true;

        // The layers stack over the pancake (10) as sauce 11, first filling 12, second filling 13.
        // As children they move with it.
        var sauce = Layer(root, "SauceOnWrapper", "kaoya_pancake_sauce", new Vector3(0, 0, -0.1f), RoastDuckLayout.PancakeSize, 11);
        var slot1 = Layer(root, "Slot1", "kaoya_cucumber_sticks", Slot1, 1.6f, 12);
        var slot2 = Layer(root, "Slot2", "kaoya_duck_sticks", Slot2, 1.6f, 13);

        var takesSauce = root.AddComponent<WrapperStatic>();
        takesSauce.SauceOnWrapper = sauce;

        var filling = root.AddComponent<WrapperIngrediant>();
        // Sprites and Plates are matched by index: 0 is cucumber, 1 is duck. A new filling needs
        // an entry in both, in the same place.
        filling.Sprites = new[] { ArtCatalog.ForWorldSize("kaoya_cucumber_sticks", 1.6f), ArtCatalog.ForWorldSize("kaoya_duck_sticks", 1.6f) };
        filling.Plates = new[] { CucumberPlate, DuckPlate };
        filling.Ingrediants = new[] { slot1, slot2 };
        filling.clipTouch = SoundCatalog.Effect("kaoyaplace");
        filling.DestroyParticle = Templates.Get(Puff);
        // The heart pictures have the sticks' size of 1.6, so swapping one in does not make the
        // filling jump in size.
        filling.spt1Heart = ArtCatalog.ForWorldSize(RoastDuckLayout.Hearts(1), 1.6f);
        filling.spt2Heart = ArtCatalog.ForWorldSize(RoastDuckLayout.Hearts(2), 1.6f);
        filling.spt3Heart = ArtCatalog.ForWorldSize(RoastDuckLayout.Hearts(3), 1.6f);
        filling.enabled = false;

        var roll = root.AddComponent<KaoYaReadyToHit>();
        roll.PieceIndex = index;
        roll.MethodName = rolledName;
        roll.Wrapper = root;
        // These are the very objects the filling step uses, with the sauce passed as the third, so
        // the roll can reach everything that lies on the pancake.
        roll.Ingrediant1OnWrapper = slot1;
        roll.Ingrediant2OnWrapper = slot2;
        roll.Ingrediant3OnWrapper = sauce;
        // Index 0 is the flat picture the pancake already shows, and index n is Roll(n). The
        // shared size keeps the pancake from changing scale between stages.
        roll.SpriteSpringRoll = new[]
        {
            ArtCatalog.ForWorldSize("kaoya_pancake", RoastDuckLayout.PancakeSize),
            ArtCatalog.ForWorldSize(RoastDuckLayout.Roll(1), RoastDuckLayout.PancakeSize),
            ArtCatalog.ForWorldSize(RoastDuckLayout.Roll(2), RoastDuckLayout.PancakeSize),
            ArtCatalog.ForWorldSize(RoastDuckLayout.Roll(3), RoastDuckLayout.PancakeSize),
        };
        roll.HitParticle = Templates.Get(Puff);
        roll.FinishParticle = Templates.Get(Spark);
        roll.ClipTouch = SoundCatalog.Effect("kaoyaroll");
        roll.StarEffect = SoundCatalog.Effect("kaoyarolled");
        // Fetched by a plain string, so the compiler will not notice if that template is renamed.
        roll.AddScore2 = Templates.Get("AddScore2");
        roll.enabled = false;
        return root;
    }

    /// <summary>A picture on a pancake, hidden until its step shows it.</summary>
    static GameObject Layer(GameObject parent, string name, string art, Vector3 local, float size, int order)
    {
        var go = GameObject.Create(name, local, parent.transform);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, size);
        sr.sortingOrder = order;
        // Only the renderer is off; the object itself stays active, so showing the layer takes no
        // more than enabling it.
        sr.enabled = false;
        return go;
    }

    [Template(CucumberPlate)] static GameObject MakeCucumberPlate() => FillingPlate(CucumberPlate, CucumberPlateAt, Cucumber, "kaoya_cucumber_sticks");
    [Template(DuckPlate)] static GameObject MakeDuckPlate() => FillingPlate(DuckPlate, DuckPlateAt, DuckSticks, "kaoya_duck_sticks");

    /// <summary>A plate with one filling on it that the child drags onto the pancake.</summary>
    static GameObject FillingPlate(string name, Vector3 at, string kind, string art)
    {
        var root = GameObject.Create(name, at);
        var plate = root.AddComponent<SpriteRenderer>();
        plate.sprite = ArtCatalog.ForWorldSize("plate", 2.6f);
        plate.sortingOrder = 15;
        // The child is named after its kind, such as "cucumber_1" or "duck_1". It has its own body
        // and collider while the plate has none, so a drag takes the filling and leaves the plate.
        var filling = GameObject.Create(kind + "_1", new Vector3(0f, 0.1f, -1f), root.transform);
        filling.tag = IngredientTag;
        var sr = filling.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, 1.8f);
        // Above the pancake and its layers (10 to 13), so a dragged filling stays in view over
        // them.
        sr.sortingOrder = 40;
        var body = filling.AddComponent<Rigidbody2D>();
        // Kinematic, so the filling rests on the plate instead of falling off it.
        body.bodyType = RigidbodyType2D.Kinematic;
        filling.AddComponent<BoxCollider2D>().size = new Vector2(1.8f, 1.3f);
        filling.AddComponent<PutTogetherIngrediant>();
        return root;
    }
}
