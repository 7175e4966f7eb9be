/*
 * Builds the objects for the blending, seasoning and filling stages from data. The short factories
 * bind a template name to one of the shared builders lower down and pass it the food, the place
 * and the names of partner objects. The stage builders start from Piece and then add pictures,
 * sounds and behaviour components; the two sparkle templates stand apart. The objects hold few
 * direct references to each other: a blender knows its bowl, and a scoop its bowls and wrappers,
 * only by name, and steps are handed on as method-name strings. A name changed in one place must
 * therefore change in its partners too.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Lifetime;
using Quorvane.Kitchens.Chinese.Fill;
using Quorvane.Kitchens.Chinese.Placement;
using Quorvane.Kitchens.Chinese.Roll;
using Quorvane.Kitchens.Chinese.Stages;
using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Content;

/// <summary>
/// The stage objects of the steamed-bun, dumpling and spring-roll orders, one template per name the
/// order rows list. Every stage piece carries the tag "Ingrediant", a kinematic body and a collider,
/// so the stage change sweeps it off to the right into the kitchen's remover. The food sits on the
/// counter in the middle; blenders stand on the right with their bowls, bottles wait at the sides,
/// the filling bowls and the scoop at the left and the wrapper on the right.
/// </summary>
public static class StageKitchenTemplates
{
    /// <summary>
    /// Piece assigns this to the root object of a stage piece. Sparkles do not get it, because they
    /// remove themselves when their particles end.
    /// </summary>
    public const string Tag = "Ingrediant";
    public const string TipName = "tip_CircleBig", AnchorName = "tip_Anchor";
    /// <summary>
    /// Names given to the scoop's child objects. Both kinds of scoop carry the centre and the first
    /// filling; the second filling exists on the two-bowl scoop alone.
    /// </summary>
    public const string ScoopCenter = "scoopCenter", Filling1OnScoop = "Ingrediant1OnScoop", Filling2OnScoop = "Ingrediant2OnScoop";
    /// <summary>How near the filling must come to its spot to land there, and how near for three hearts (a third of it).</summary>
    public const float Reach = 0.5f;

    // ---- where things stand ----
    public static readonly Vector3 FoodAt = new(-1.2f, -2.0f, 0f);
    public static readonly Vector3 BlenderAt = new(3.6f, -0.7f, 0f);
    /// <summary>
    /// The bowl's box is 0.6 wide, so it spans x 6.3 to 6.9, while the jar's drop zone ends at x
    /// 4.6. Check that gap when moving either one.
    /// </summary>
    public static readonly Vector3 BlenderBowlAt = new(6.6f, -2.3f, 0f);
    /// <summary>Where a piece lands in the blender's jar.</summary>
    public static readonly Vector3 JarAt = new(3.6f, -0.2f, -1f);
    /// <summary>
    /// Each bottle also takes its spot as the drag's original position, so moving a bottle here
    /// moves both together.
    /// </summary>
    public static readonly Vector3 SaltAt = new(-6.3f, -1.6f, -1f), SauceAt = new(5.2f, -1.6f, -1f);
    /// <summary>Where a dropped bottle pours from, above the meat.</summary>
    public static readonly Vector3 PourAt = new(-0.2f, 0.1f, -1.5f);
    /// <summary>
    /// An order with one filling uses the first spot; spring rolls use the other two. Their boxes
    /// are 1.6 high, so the upper one spans y -0.6 to 1.0 and the lower one -3.5 to -1.9, which
    /// leaves 1.3 between them for the scoop to tell them apart.
    /// </summary>
    public static readonly Vector3 BowlOneAt = new(-6.2f, -1.3f, 0f), BowlFirstAt = new(-6.4f, 0.2f, 0f), BowlSecondAt = new(-6.4f, -2.7f, 0f);
    /// <summary>
    /// At rest the scoop's box reaches left to x -4.2, and the nearest bowl box ends at -5.4, so an
    /// untouched scoop overlaps no bowl. Its depth of -2 puts it nearer than the bowls and the
    /// wrapper.
    /// </summary>
    public static readonly Vector3 ScoopHome = new(-2.8f, -3.6f, -2f);
    /// <summary>
    /// Both wrappers of an order are built on this one spot, which is why the second is asked for
    /// only through the first one's finishing message.
    /// </summary>
    public static readonly Vector3 WrapperAt = new(3.2f, -1.3f, 0f);
    /// <summary>The spring-roll wrapper's two spots: the meat on the left, the vegetable on the right.</summary>
    public static readonly Vector3 RollSpot1 = new(-0.55f, 0.05f, -0.5f), RollSpot2 = new(0.55f, 0.05f, -0.5f);

    /// <summary>What each food looks like and its colour when chopped.</summary>
    public static readonly Dictionary<string, (string Art, string Hex)> Foods = new(StringComparer.Ordinal)
    {
        ["Scallion"] = ("onion", "#8BD17C"), ["Carot"] = ("carrot", "#FF9F43"), ["Maize"] = ("ear-of-corn", "#FFD84D"),
        ["Celery"] = ("leafy-green", "#A8D672"), ["Mushroom"] = ("mushroom", "#C8A27A"), ["Pork"] = ("bacon", "#F4A6A0"),
        ["Beef"] = ("cut-of-meat", "#B0603A"), ["Shrimp"] = ("shrimp", "#FF9E7A"),
    };

    /// <summary>
    /// The lookup is case-sensitive and throws for a food missing from the table, so a new food
    /// needs its row in Foods before any template uses it. Keep the keys' spelling, such as
    /// "Carot", since template and object names are built from the same words.
    /// </summary>
    public static Color ColourOf(string food) => Color.FromHex(Foods[food].Hex);

    // ---- blending: the bowl, the blender, the piece ----
    [Template(StageTemplates.Folder + "BlenderBowlScallion")] static GameObject BowlScallion() => BlenderBowlOf("Scallion");
    [Template(StageTemplates.Folder + "BlenderBowlCarot")] static GameObject BowlCarot() => BlenderBowlOf("Carot");
    [Template(StageTemplates.Folder + "BlenderBowlMaize")] static GameObject BowlMaize() => BlenderBowlOf("Maize");
    [Template(StageTemplates.Folder + "BlenderBowlCelery")] static GameObject BowlCelery() => BlenderBowlOf("Celery");
    [Template(StageTemplates.Folder + "BlenderBowlMushroom")] static GameObject BowlMushroom() => BlenderBowlOf("Mushroom");
    [Template(StageTemplates.Folder + "BlenderBowlPork")] static GameObject BowlPork() => BlenderBowlOf("Pork");
    [Template(StageTemplates.Folder + "BlenderBowlBeef")] static GameObject BowlBeef() => BlenderBowlOf("Beef");
    /// <summary>
    /// The food word passed here does double duty: it picks the colour and completes the name of
    /// the bowl the blender looks for, so each blender needs a bowl template made with the same
    /// word.
    /// </summary>
    [Template(StageTemplates.Folder + "BlenderScallion")] static GameObject BlenderScallion() => BlenderOf("Scallion");
    [Template(StageTemplates.Folder + "BlenderCarot")] static GameObject BlenderCarot() => BlenderOf("Carot");
    [Template(StageTemplates.Folder + "BlenderMaize")] static GameObject BlenderMaize() => BlenderOf("Maize");
    [Template(StageTemplates.Folder + "BlenderCelery")] static GameObject BlenderCelery() => BlenderOf("Celery");
    [Template(StageTemplates.Folder + "BlenderMushroom")] static GameObject BlenderMushroom() => BlenderOf("Mushroom");
    [Template(StageTemplates.Folder + "BlenderPork")] static GameObject BlenderPork() => BlenderOf("Pork");
    [Template(StageTemplates.Folder + "BlenderBeef")] static GameObject BlenderBeef() => BlenderOf("Beef");
    [Template(StageTemplates.Folder + "Scallion")] static GameObject Scallion() => PieceOf("Scallion", "Scallion");
    [Template(StageTemplates.Folder + "Carot")] static GameObject Carot() => PieceOf("Carot", "Carot");
    [Template(StageTemplates.Folder + "Maize")] static GameObject Maize() => PieceOf("Maize", "Maize");
    [Template(StageTemplates.Folder + "Celery")] static GameObject Celery() => PieceOf("Celery", "Celery");
    [Template(StageTemplates.Folder + "Mushroom")] static GameObject Mushroom() => PieceOf("Mushroom", "Mushroom");
    [Template(StageTemplates.Folder + "Pork")] static GameObject Pork() => PieceOf("Pork", "Pork");
    [Template(StageTemplates.Folder + "Beef")] static GameObject Beef() => PieceOf("Beef", "Beef");
    /// <summary>
    /// The first argument becomes the object's name and the vegetable name, the second only selects
    /// the picture. This piece therefore looks like beef but is known as "BeefDumpling".
    /// </summary>
    [Template(StageTemplates.Folder + "BeefDumpling")] static GameObject BeefDumpling() => PieceOf("BeefDumpling", "Beef");

    // ---- seasoning ----
    [Template(StageTemplates.Folder + "SaltBottle")] static GameObject SaltBottle() => Bottle("SaltBottle", "salt", SaltAt, true, "PickleManager_EnableSoySause", "#FFFFFF");
    /// <summary>
    /// The soy bottle starts with its dragging switched off, and the salt bottle's after-pour
    /// message is the one that names enabling it. That gives the order salt, then soy, then the
    /// next stage.
    /// </summary>
    [Template(StageTemplates.Folder + "SoySaurceBottle")] static GameObject SoyBottle() => Bottle("SoySaurceBottle", "stage_soy_bottle", SauceAt, false, "SM_LoadNextStage", "#6B3410");
    [Template(StageTemplates.Folder + "PlateFrom")] static GameObject PlateFrom() => Plate();
    [Template(StageTemplates.Folder + "PorkAddIngrediant")] static GameObject PorkAdd() => MeatToSeason("PorkAddIngrediant", "Pork");
    [Template(StageTemplates.Folder + "BeefAddIngrediant")] static GameObject BeefAdd() => MeatToSeason("BeefAddIngrediant", "Beef");
    [Template(StageTemplates.Folder + "PickleManager")] static GameObject Pickle() => PickleManagerOf();

    // ---- filling the buns and dumplings: one bowl, the scoop, two wrappers an order ----
    [Template(StageTemplates.Folder + "PutTogetherBaoZiBowlOne")] static GameObject BaoZiBowl1() => FillingBowl("PutTogetherBaoZiBowlOne", BowlOneAt, "Pork");
    [Template(StageTemplates.Folder + "PutTogetherBaoZiBowlTwo")] static GameObject BaoZiBowl2() => FillingBowl("PutTogetherBaoZiBowlTwo", BowlOneAt, "Beef");
    [Template(StageTemplates.Folder + "PutTogetherBaoZiBowlThree")] static GameObject BaoZiBowl3() => FillingBowl("PutTogetherBaoZiBowlThree", BowlOneAt, "Beef");
    [Template(StageTemplates.Folder + "PutTogetherJiaoZiBowlOne")] static GameObject JiaoZiBowl1() => FillingBowl("PutTogetherJiaoZiBowlOne", BowlOneAt, "Pork");
    [Template(StageTemplates.Folder + "PutTogetherJiaoZiBowlTwo")] static GameObject JiaoZiBowl2() => FillingBowl("PutTogetherJiaoZiBowlTwo", BowlOneAt, "Beef");
    [Template(StageTemplates.Folder + "PutTogetherJiaoZiBowlThree")] static GameObject JiaoZiBowl3() => FillingBowl("PutTogetherJiaoZiBowlThree", BowlOneAt, "Beef");
    /// <summary>
    /// The arguments are the scoop's own name, the exact name of its bowl, the wrappers' name
    /// without the final 1 or 2, and the food. "BaoZiOne" thus stands for both BaoZiOne1 and
    /// BaoZiOne2.
    /// </summary>
    [Template(StageTemplates.Folder + "PutTogetherBaoZiScoopOne")] static GameObject BaoZiScoop1() => OneTimeScoop("PutTogetherBaoZiScoopOne", "PutTogetherBaoZiBowlOne", "BaoZiOne", "Pork");
    [Template(StageTemplates.Folder + "PutTogetherBaoZiScoopTwo")] static GameObject BaoZiScoop2() => OneTimeScoop("PutTogetherBaoZiScoopTwo", "PutTogetherBaoZiBowlTwo", "BaoZiTwo", "Beef");
    [Template(StageTemplates.Folder + "PutTogetherBaoZiScoopThree")] static GameObject BaoZiScoop3() => OneTimeScoop("PutTogetherBaoZiScoopThree", "PutTogetherBaoZiBowlThree", "BaoZiThree", "Beef");
    [Template(StageTemplates.Folder + "PutTogetherJiaoZiScoopOne")] static GameObject JiaoZiScoop1() => OneTimeScoop("PutTogetherJiaoZiScoopOne", "PutTogetherJiaoZiBowlOne", "JiaoZiOne", "Pork");
    [Template(StageTemplates.Folder + "PutTogetherJiaoZiScoopTwo")] static GameObject JiaoZiScoop2() => OneTimeScoop("PutTogetherJiaoZiScoopTwo", "PutTogetherJiaoZiBowlTwo", "JiaoZiTwo", "Beef");
    [Template(StageTemplates.Folder + "PutTogetherJiaoZiScoopThree")] static GameObject JiaoZiScoop3() => OneTimeScoop("PutTogetherJiaoZiScoopThree", "PutTogetherJiaoZiBowlThree", "JiaoZiThree", "Beef");
    /// <summary>
    /// The last argument is the wrapper's place in the order and must agree with the digit in its
    /// name: 1 leads to the second wrapper, 2 to the end of the stage.
    /// </summary>
    [Template(StageTemplates.Folder + "BaoZiOne1")] static GameObject BaoZiOne1() => OneTimeWrapper("BaoZiOne1", "baozi", "PutTogetherBaoZiScoopOne", "Pork", 1);
    [Template(StageTemplates.Folder + "BaoZiOne2")] static GameObject BaoZiOne2() => OneTimeWrapper("BaoZiOne2", "baozi", "PutTogetherBaoZiScoopOne", "Pork", 2);
    [Template(StageTemplates.Folder + "BaoZiTwo1")] static GameObject BaoZiTwo1() => OneTimeWrapper("BaoZiTwo1", "baozi", "PutTogetherBaoZiScoopTwo", "Beef", 1);
    [Template(StageTemplates.Folder + "BaoZiTwo2")] static GameObject BaoZiTwo2() => OneTimeWrapper("BaoZiTwo2", "baozi", "PutTogetherBaoZiScoopTwo", "Beef", 2);
    [Template(StageTemplates.Folder + "BaoZiThree1")] static GameObject BaoZiThree1() => OneTimeWrapper("BaoZiThree1", "baozi", "PutTogetherBaoZiScoopThree", "Beef", 1);
    [Template(StageTemplates.Folder + "BaoZiThree2")] static GameObject BaoZiThree2() => OneTimeWrapper("BaoZiThree2", "baozi", "PutTogetherBaoZiScoopThree", "Beef", 2);
    [Template(StageTemplates.Folder + "JiaoZiOne1")] static GameObject JiaoZiOne1() => OneTimeWrapper("JiaoZiOne1", "jiaozi", "PutTogetherJiaoZiScoopOne", "Pork", 1);
    [Template(StageTemplates.Folder + "JiaoZiOne2")] static GameObject JiaoZiOne2() => OneTimeWrapper("JiaoZiOne2", "jiaozi", "PutTogetherJiaoZiScoopOne", "Pork", 2);
    [Template(StageTemplates.Folder + "JiaoZiTwo1")] static GameObject JiaoZiTwo1() => OneTimeWrapper("JiaoZiTwo1", "jiaozi", "PutTogetherJiaoZiScoopTwo", "Beef", 1);
    [Template(StageTemplates.Folder + "JiaoZiTwo2")] static GameObject JiaoZiTwo2() => OneTimeWrapper("JiaoZiTwo2", "jiaozi", "PutTogetherJiaoZiScoopTwo", "Beef", 2);
    [Template(StageTemplates.Folder + "JiaoZiThree1")] static GameObject JiaoZiThree1() => OneTimeWrapper("JiaoZiThree1", "jiaozi", "PutTogetherJiaoZiScoopThree", "Beef", 1);
    [Template(StageTemplates.Folder + "JiaoZiThree2")] static GameObject JiaoZiThree2() => OneTimeWrapper("JiaoZiThree2", "jiaozi", "PutTogetherJiaoZiScoopThree", "Beef", 2);

    // ---- filling the spring rolls: the meat bowl, the vegetable bowl, the scoop, two wrappers ----
    [Template(StageTemplates.Folder + "PutTogetherBowlPorkOne")] static GameObject RollBowlPork() => FillingBowl("PutTogetherBowlPorkOne", BowlFirstAt, "Pork");
    [Template(StageTemplates.Folder + "PutTogetherBowlScallionOne")] static GameObject RollBowlScallion() => FillingBowl("PutTogetherBowlScallionOne", BowlSecondAt, "Scallion");
    [Template(StageTemplates.Folder + "PutTogetherBowlShrimpTwo")] static GameObject RollBowlShrimp() => FillingBowl("PutTogetherBowlShrimpTwo", BowlFirstAt, "Shrimp");
    [Template(StageTemplates.Folder + "PutTogetherBowlCeleryTwo")] static GameObject RollBowlCelery() => FillingBowl("PutTogetherBowlCeleryTwo", BowlSecondAt, "Celery");
    [Template(StageTemplates.Folder + "PutTogetherBowlBeefThree")] static GameObject RollBowlBeef() => FillingBowl("PutTogetherBowlBeefThree", BowlFirstAt, "Beef");
    [Template(StageTemplates.Folder + "PutTogetherBowlMushroomThree")] static GameObject RollBowlMushroom() => FillingBowl("PutTogetherBowlMushroomThree", BowlSecondAt, "Mushroom");
    /// <summary>
    /// TwoBowlScoop puts the bowl names together from these words, so "Pork", "Scallion" and "One"
    /// have to spell the bowl templates above: PutTogetherBowlPorkOne and
    /// PutTogetherBowlScallionOne.
    /// </summary>
    [Template(StageTemplates.Folder + "PutTogetherScoopOne")] static GameObject RollScoop1() => TwoBowlScoop("PutTogetherScoopOne", "Pork", "Scallion", "One");
    [Template(StageTemplates.Folder + "PutTogetherScoopTwo")] static GameObject RollScoop2() => TwoBowlScoop("PutTogetherScoopTwo", "Shrimp", "Celery", "Two");
    [Template(StageTemplates.Folder + "PutTogetherScoopThree")] static GameObject RollScoop3() => TwoBowlScoop("PutTogetherScoopThree", "Beef", "Mushroom", "Three");
    [Template(StageTemplates.Folder + "SpringRollOne1")] static GameObject SpringRollOne1() => RollWrapper("SpringRollOne1", "PutTogetherScoopOne", "Pork", "Scallion", 1);
    [Template(StageTemplates.Folder + "SpringRollOne2")] static GameObject SpringRollOne2() => RollWrapper("SpringRollOne2", "PutTogetherScoopOne", "Pork", "Scallion", 2);
    [Template(StageTemplates.Folder + "SpringRollTwo1")] static GameObject SpringRollTwo1() => RollWrapper("SpringRollTwo1", "PutTogetherScoopTwo", "Shrimp", "Celery", 1);
    [Template(StageTemplates.Folder + "SpringRollTwo2")] static GameObject SpringRollTwo2() => RollWrapper("SpringRollTwo2", "PutTogetherScoopTwo", "Shrimp", "Celery", 2);
    [Template(StageTemplates.Folder + "SpringRollThree1")] static GameObject SpringRollThree1() => RollWrapper("SpringRollThree1", "PutTogetherScoopThree", "Beef", "Mushroom", 1);
    [Template(StageTemplates.Folder + "SpringRollThree2")] static GameObject SpringRollThree2() => RollWrapper("SpringRollThree2", "PutTogetherScoopThree", "Beef", "Mushroom", 2);

    // ---- the pieces ----

    /// <summary>A stage piece: tagged, on a kinematic body, with a box the size given (a trigger unless it must be pressed solid).</summary>
    static GameObject Piece(string name, Vector3 at, Vector2 box, bool trigger = true)
    {
        // The object's name leaves out the folder prefix its template is registered under. Partner
        // names held by scoops, blenders and wrappers are these bare names.
        var go = GameObject.Create(name, at);
        go.tag = Tag;
        // A kinematic body is not moved by gravity or by being bumped, so a piece stays where it
        // is put until code moves it.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var c = go.AddComponent<BoxCollider2D>();
        c.size = box;
        c.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// The size is in world units, and a higher order draws in front. The stage's layers run from
    /// the plate at 1 up to the scoop and its filling at 30 and 31.
    /// </summary>
    static SpriteRenderer Look(GameObject go, string art, float size, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, size);
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>
    /// One mash picture serves all foods: it is tinted with the food's colour and drawn at 0.7 of
    /// the size asked for, so a size of 2.0 gives a picture of 1.4 units.
    /// </summary>
    static SpriteRenderer Mash(string name, Transform parent, Vector3 at, float size, string food, int order, bool shown)
    {
        var sr = SceneKit.Picture(name, "stage_mash", at, size * 0.7f, parent, order);
        // Set again as a local position so that the offset counts from the parent, wherever the
        // parent stands.
        sr.transform.localPosition = at;
        sr.color = ColourOf(food);
        // Only the renderer is switched off, not the object, so the filling can be shown later by
        // enabling its renderer.
        sr.enabled = shown;
        return sr;
    }

    static GameObject BlenderBowlOf(string food)
    {
        // the bowl's box sits low and small, clear of the blender's jar
        var go = Piece("BlenderBowl" + food, BlenderBowlAt, new Vector2(0.6f, 0.6f));
        Look(go, "bowl_top", 2.4f, 2);
        var bowl = go.AddComponent<BlenderBowl>();
        // Three heaps of growing size lie on the same spot, drawn 0.7, 0.98 and 1.33 units large
        // after Mash's scaling. They share one sorting order and all start hidden, leaving it to
        // BlenderBowl which of them is seen.
        bowl.IngrediantInBowl1 = Mash("IngrediantInBowl1", go.transform, new Vector3(0, 0, -0.1f), 1.0f, food, 3, false).gameObject;
        bowl.IngrediantInBowl2 = Mash("IngrediantInBowl2", go.transform, new Vector3(0, 0, -0.1f), 1.4f, food, 3, false).gameObject;
        bowl.IngrediantInBowl3 = Mash("IngrediantInBowl3", go.transform, new Vector3(0, 0, -0.1f), 1.9f, food, 3, false).gameObject;
        return go;
    }

    static GameObject BlenderOf(string food)
    {
        // the blender's drop zone is its jar
        var go = Piece("Blender" + food, BlenderAt, new Vector2(2.0f, 2.2f));
        // Piece has just added the box, so the lookup cannot come back empty. The shift puts the
        // box's middle at y -0.7 + 0.5 = -0.2, exactly the height of JarAt, where a dropped piece
        // lands.
        go.GetComponent<BoxCollider2D>()!.offset = new Vector2(0, 0.5f);
        Look(go, "stage_blender", 3.4f, 4);
        go.AddComponent<StaticObject>();
        var outlet = GameObject.Create("ParticleOutlet", new Vector3(1.2f, 0.6f, -0.5f), go.transform);
        outlet.transform.localPosition = new Vector3(1.2f, 0.6f, -0.5f);
        var ps = outlet.AddComponent<ParticleSystem>();
        ps.sortingOrder = 6;
        // The stream loops and does not start by itself, so it has to be played and stopped by
        // code. At 40 grains a second living 0.7 s each, about 28 are in the air at once.
        var main = ps.main;
        main.loop = true;
        main.playOnAwake = false;
        main.startLifetime = 0.7f;
        main.startSpeed = 3.2f;
        main.startSize = 0.28f;
        main.gravityModifier = 0.9f;
        ps.emission.rateOverTime = 40f;
        ps.shape.angle = 25f;
        outlet.transform.localEulerAngles = new Vector3(0, 0, -60f);
        var blender = go.AddComponent<BlenderVegetable>();
        blender.particleOutlet = outlet;
        blender.vegetableName = food;
        // This has to equal the name BlenderBowlOf gives its object, for example "BlenderBowlPork"
        // for "Pork".
        blender.bowlName = "BlenderBowl" + food;
        // The next step is named as text, so the compiler will not notice if the receiving method
        // is renamed.
        blender.MethodName = "SM_LoadNextStage";
        // Each blender gets a material of its own, so tinting one food's grains leaves those of
        // the others unchanged.
        blender.vegetableMaterial = new Material { color = ColourOf(food) };
        blender.clipBlend = SoundCatalog.Effect("blend");
        blender.clipLand = SoundCatalog.Effect("land");
        return go;
    }

    static GameObject PieceOf(string name, string food)
    {
        // The piece lies a little above the food's spot and at depth -1, the same depth as JarAt,
        // so a drag to the jar changes no depth. The drag's original position below must be this
        // same point.
        var at = FoodAt + new Vector3(0, 0.2f, -1f);
        var go = Piece(name, at, new Vector2(1.9f, 1.9f), trigger: false);
        string art = Foods[food].Art;
        Look(go, art, 2.0f, 10);
        var veg = go.AddComponent<Vegetable>();
        veg.vegetableName = name;
        // Two smaller pictures for the steps of chopping: the whole piece is 2.0 units, then 1.4,
        // then 0.8.
        veg.sprSteps = new Sprite?[] { ArtCatalog.ForWorldSize(art, 1.4f), ArtCatalog.ForWorldSize(art, 0.8f) };
        var drag = go.AddComponent<MovingObject>();
        drag.originalPos = at;
        drag.destPos = JarAt;
        drag.MethodName = "BlenderVegetable_StartBlend";
        drag.TipsEnd = new Vector3(JarAt.X, JarAt.Y, MovingObject.TipsDepth);
        drag.clipLand = SoundCatalog.Effect("ding");
        return go;
    }

    static GameObject Bottle(string name, string art, Vector3 at, bool draggable, string afterPour, string grainHex)
    {
        var go = Piece(name, at, new Vector2(1.5f, 2.3f), trigger: false);
        // The picture sits on a child so that the pour can turn it while the root, with its box
        // and its grains, stays upright. The animation clips find this child by the name "Look",
        // so the two must match.
        var look = GameObject.Create("Look", at, go.transform);
        look.transform.localPosition = Vector3.Zero;
        Look(look, art, 2.4f, 12);
        var drag = go.AddComponent<MovingObject>();
        drag.originalPos = at;
        drag.destPos = PourAt;
        drag.MethodName = "MeetAddIngrediant_StartAdd";
        // The hint points at the meat itself, although the bottle comes to rest at PourAt, 1.0 to
        // the right of it and 2.1 above.
        drag.TipsEnd = new Vector3(FoodAt.X, FoodAt.Y, MovingObject.TipsDepth);
        drag.clipLand = SoundCatalog.Effect("ding");
        // A disabled drag leaves the bottle visible but not draggable until something enables the
        // component.
        drag.enabled = draggable;
        go.AddComponent<PowderBottle>();
        var destroyer = go.AddComponent<Destroyer>();
        // The message for after the bottle is gone is what moves the seasoning on, so each bottle
        // must be given the one that fits its place in the order.
        destroyer.AfterDestroyMethod = afterPour;
        destroyer.DestroyEffect = Templates.Get(StageKitchenSparkle);

        // the pour: the bottle tips over the meat and the grains fall from its mouth
        var ctrl = new AnimatorController(name);
        ctrl.AddState("idle", new AnimationClip("idle", 0.1f, loop: true).Rotation("Look", (0f, 0f)));
        // The bottle reaches 125 degrees after 0.35 s and then holds that angle until 2.6 s. No
        // transition leads back to idle, because a bottle pours once and is then destroyed.
        var pour = ctrl.AddState("pour", new AnimationClip("pour", 2.6f).Rotation("Look", (0f, 0f), (0.35f, 125f), (2.6f, 125f)));
        ctrl.AddTrigger("Pour");
        ctrl.AddAnyStateTransition("pour").When("Pour");
        ctrl.defaultState = "idle";
        go.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        var grains = GameObject.Create("Grains", at, go.transform);
        // The grains start a little right of and below the bottle's middle. As they hang on the
        // root, this point does not swing round with the picture.
        grains.transform.localPosition = new Vector3(0.3f, -0.4f, -0.5f);
        var ps = grains.AddComponent<ParticleSystem>();
        ps.sortingOrder = 13;
        var main = ps.main;
        main.loop = true;
        main.playOnAwake = false;
        main.duration = 2.2f;
        main.startLifetime = 0.6f;
        main.startSpeed = 0.4f;
        main.startSize = 0.16f;
        main.gravityModifier = 1.2f;
        main.startColor = Color.FromHex(grainHex);
        ps.emission.rateOverTime = 45f;
        _ = pour;
        return go;
    }

    static GameObject Plate()
    {
        // a small box at the rim, so the remover takes the plate but it never touches the meat's drop zone
        var go = Piece("PlateFrom", FoodAt + new Vector3(0, -0.2f, 0.5f), new Vector2(0.3f, 0.3f));
        // The plate's middle is at y -2.2, so the shifted box spans y -3.85 to -3.55. The meat's
        // box ends at -3.2, which leaves 0.35 between them; growing either box uses up that gap.
        go.GetComponent<BoxCollider2D>()!.offset = new Vector2(0, -1.5f);
        Look(go, "plate", 3.4f, 1);
        return go;
    }

    static GameObject MeatToSeason(string name, string food)
    {
        // The trigger box is the bottles' drop zone. The meat is drawn at 8, above the plate at 1,
        // with the seasoning pictures at 9 just in front of it.
        var go = Piece(name, FoodAt + new Vector3(0, 0, -0.5f), new Vector2(2.6f, 2.4f));
        Look(go, Foods[food].Art, 2.2f, 8);
        go.AddComponent<StaticObject>();
        var meat = go.AddComponent<MeetAddIngrediant>();
        meat.PowderOnMeet = Overlay("PowderOnMeet", go.transform, "stage_salt_on_meat", 9);
        meat.SauseOnMeet = Overlay("SauseOnMeet", go.transform, "stage_sauce_on_meat", 9);
        // Salt is the first action expected, in step with the salt bottle being the only one that
        // can be dragged at the start.
        meat.ActionName = MeetAddIngrediant.AddSalt;
        meat.clipAddSalt = SoundCatalog.Effect("sprinkle");
        meat.clipAddSause = SoundCatalog.Effect("pour");
        return go;
    }

    static GameObject Overlay(string name, Transform parent, string art, int order)
    {
        var sr = SceneKit.Picture(name, art, Vector3.Zero, 1.7f, parent, order);
        sr.transform.localPosition = new Vector3(0, 0, -0.1f);
        // White with zero alpha keeps the picture's own colours but makes it invisible. The
        // renderer stays enabled, so raising the alpha is enough to fade the seasoning in.
        sr.color = new Color(1f, 1f, 1f, 0f);
        return sr.gameObject;
    }

    static GameObject PickleManagerOf()
    {
        // no picture; its box is off the counter so only the remover meets it
        var go = Piece("PickleManager", new Vector3(0, -4.8f, 0), new Vector2(0.2f, 0.2f));
        go.AddComponent<PickleManager>();
        return go;
    }

    static GameObject FillingBowl(string name, Vector3 at, string food)
    {
        var go = Piece(name, at, new Vector2(1.6f, 1.6f));
        Look(go, "bowl_top", 2.6f, 2);
        // Unlike the mash on scoops and wrappers, this one is shown from the start, because the
        // bowl arrives full.
        Mash("Filling", go.transform, new Vector3(0, 0, -0.1f), 2.0f, food, 3, true);
        // The names of all the scoops contain this word; keep it in them if they are ever renamed.
        go.AddComponent<Bowl>().whoTouchMe = "Scoop";
        return go;
    }

    static GameObject ScoopBase(string name, out GameObject center)
    {
        var go = Piece(name, ScoopHome, new Vector2(2.8f, 1.1f), trigger: false);
        Look(go, "stage_scoop", 2.8f, 30);
        center = GameObject.Create(ScoopCenter, ScoopHome, go.transform);
        // The centre lies 0.75 left of the scoop's middle, over its hollow end, and the scoop's
        // fillings use the same offset. Change them together, or the filling will be drawn beside
        // the point that stands for it.
        center.transform.localPosition = new Vector3(-0.75f, 0, 0);
        return go;
    }

    static GameObject OneTimeScoop(string name, string bowl, string wrapperStem, string food)
    {
        var go = ScoopBase(name, out var center);
        var scoop = go.AddComponent<PutTogetherOneTimeScoop>();
        scoop.FirstBowlName = bowl;
        // This is only the stem of a name: the wrappers add 1 or 2 to it.
        scoop.interactPreName = wrapperStem;
        scoop.clipBrush = SoundCatalog.Effect("brush");
        scoop.Ingrediant1OnScoop = Mash(Filling1OnScoop, go.transform, new Vector3(-0.75f, 0, -0.1f), 0.9f, food, 31, false).gameObject;
        return go;
    }

    static GameObject TwoBowlScoop(string name, string meat, string veg, string number)
    {
        var go = ScoopBase(name, out var center);
        var scoop = go.AddComponent<PutTogetherScoop>();
        // For "Pork" and "One" this gives "PutTogetherBowlPorkOne". The meat is always the first
        // bowl and the vegetable the second, matching the wrapper's left and right spots.
        scoop.FirstBowlName = "PutTogetherBowl" + meat + number;
        scoop.SecondBowlName = "PutTogetherBowl" + veg + number;
        scoop.interactPreName = "SpringRoll" + number;
        scoop.clipBrush = SoundCatalog.Effect("brush");
        // Both fillings lie on the same spot with the same order and start hidden, so only one
        // should be shown at a time.
        scoop.Ingrediant1OnScoop = Mash(Filling1OnScoop, go.transform, new Vector3(-0.75f, 0, -0.1f), 0.9f, meat, 31, false).gameObject;
        scoop.Ingrediant2OnScoop = Mash(Filling2OnScoop, go.transform, new Vector3(-0.75f, 0, -0.1f), 0.9f, veg, 31, false).gameObject;
        return go;
    }

    /// <summary>The wrapper's tap-to-close, its four pictures and its sparkles; the last wrapper of an order ends the stage.</summary>
    static SpringRollHit Roll(GameObject go, string look, int piece, params GameObject[] fillings)
    {
        var roll = go.AddComponent<SpringRollHit>();
        // Closing starts switched off and nothing in this builder turns it on; the wrapper has to
        // be filled before it makes sense to close it.
        roll.enabled = false;
        roll.Wrapper = go;
        // A bun or dumpling passes one filling, so its second reference stays null; a spring roll
        // passes two, in the order meat, vegetable.
        roll.Ingrediant1OnWrapper = fillings.Length > 0 ? fillings[0] : null;
        roll.Ingrediant2OnWrapper = fillings.Length > 1 ? fillings[1] : null;
        roll.SpriteSpringRoll = new Sprite?[4];
        // Picture 0 is the open wrapper also shown at the start. The sizes, 3.4 for spring rolls
        // and 2.8 for the others, repeat those used by the wrapper builders, so the wrapper does
        // not jump in size when its picture changes.
        for (int i = 0; i < 4; i++) roll.SpriteSpringRoll[i] = ArtCatalog.ForWorldSize($"stage_{look}_{i}", look == "springroll" ? 3.4f : 2.8f);
        // Piece 1 asks for the second wrapper; any other number finishes the stage.
        roll.MethodName = piece == 1 ? "PutTogetherScoop_CreateSecond" : "FinishThisStage";
        roll.HitParticle = Templates.Get(StageKitchenSparkle);
        roll.FinishParticle = Templates.Get(StageKitchenBigSparkle);
        roll.ClipTouch = SoundCatalog.Effect("pop");
        roll.StarEffect = SoundCatalog.Effect("star");
        return roll;
    }

    static GameObject OneTimeWrapper(string name, string look, string scoop, string food, int piece)
    {
        var go = Piece(name, WrapperAt, new Vector2(2.6f, 2.6f), trigger: false);
        Look(go, $"stage_{look}_0", 2.8f, 5);
        // The filling is already in place on the wrapper but hidden, so landing it needs no new
        // object, only its renderer.
        var filling = Mash("Ingrediant1", go.transform, new Vector3(0, 0.05f, -0.5f), 1.2f, food, 6, false).gameObject;
        var wrapper = go.AddComponent<WrapperOneTimeWithRank2>();
        wrapper.PieceIndex = piece;
        wrapper.strScoop = scoop;
        wrapper.distanceDemanded = Reach;
        wrapper.ingrediant1 = filling;
        wrapper.clipTouch = SoundCatalog.Effect("ding");
        // Comes last because it needs the finished filling object to pass on to the closing step.
        Roll(go, look, piece, filling);
        return go;
    }

    static GameObject RollWrapper(string name, string scoop, string meat, string veg, int piece)
    {
        var go = Piece(name, WrapperAt, new Vector2(3.2f, 2.4f), trigger: false);
        Look(go, "stage_springroll_0", 3.4f, 5);
        // The two heaps are children at fixed spots, 1.1 apart, and stay hidden until each filling
        // lands.
        var first = Mash("Ingrediant1", go.transform, RollSpot1, 1.0f, meat, 6, false).gameObject;
        var second = Mash("Ingrediant2", go.transform, RollSpot2, 1.0f, veg, 6, false).gameObject;
        var wrapper = go.AddComponent<WrapperWithRank>();
        wrapper.PieceIndex = piece;
        wrapper.strScoop = scoop;
        // With the spots 1.1 apart, two circles of 0.5 around them do not touch, so one drop
        // cannot be near enough to both. A Reach above 0.55 would lose that.
        wrapper.distanceDemanded = Reach;
        wrapper.ingrediant1 = first;
        wrapper.ingrediant2 = second;
        wrapper.clipTouch = SoundCatalog.Effect("ding");
        Roll(go, "springroll", piece, first, second);
        return go;
    }

    // ---- sparkles ----
    public const string StageKitchenSparkle = "StageKitchenSparkle", StageKitchenBigSparkle = "StageKitchenBigSparkle";

    [Template(StageKitchenSparkle)]
    static GameObject Sparkle()
    {
        var go = GameObject.Create(StageKitchenSparkle, new Vector3(0, 0, -8.5f));
        // The values go in by position: pixels, order, duration, lifetime, speed, size, gravity,
        // count, radius. This small one throws 10 sparkles that live 0.6 s; the burst does not
        // loop, so its particles run out and the object can then be removed.
        SparkleBurst.Add(go, new SparkleBurst.Look(64, 70, 0.5f, 0.6f, 2.2f, 0.35f, 0.3f, 10, 0.4f));
        go.AddComponent<DestroyFinishedParticles>();
        return go;
    }

    [Template(StageKitchenBigSparkle)]
    static GameObject BigSparkle()
    {
        var go = GameObject.Create(StageKitchenBigSparkle, new Vector3(0, 0, -8.5f));
        // The finishing burst has 26 sparkles, larger, faster and living 0.9 s. It shares order 70
        // with the small one, in front of every piece on the stage.
        SparkleBurst.Add(go, new SparkleBurst.Look(96, 70, 0.8f, 0.9f, 3.5f, 0.5f, 0.4f, 26, 0.6f));
        go.AddComponent<DestroyFinishedParticles>();
        return go;
    }
}
