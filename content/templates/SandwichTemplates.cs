using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Hints;
using Quorvane.Kitchens.Western.CookLine;
using Quorvane.Kitchens.Western.Cutting;
using Quorvane.Kitchens.Western.Shakers;

namespace Quorvane.Content;

/// <summary>
/// The sandwich line's pieces: the knife of its cutting board, and the tools the frying line brings
/// step by step — the oil bottle, the meat on its plate, the flipper, the salt and pepper shakers,
/// the hints of each step, the customer's face after each flipping phase and the stars at the end.
/// </summary>
public static class SandwichTemplates
{
    public const string Tag = "Ingrediant";
    public const string Knife = "SandwichKnife", OilBottleName = "OilBottle", Plate = "Plate4", Flipper = "PancakeTuner";
    public const string RawBeef = "RawBeef", RawSteak = "RawSteak", Salt = "SaltShaker", Pepper = "PepperShaker";
    public const string Face = "CookFace", Stars = "StoveStars";
    public const string TipOil = "CookTipOil", TipStoveOn = "CookTipStoveOn", TipMeat = "CookTipMeat", TipFlip = "CookTipFlip",
        TipSalt = "CookTipSalt", TipPepper = "CookTipPepper", TipStoveOff = "CookTipStoveOff";
    public const string TiltState = "Tilt";

    /// <summary>Where the meat lands in the pan, in front of the oil.</summary>
    public static Vector3 MeatInPan => new(CookLayout.PanCentre, -1f);
    /// <summary>How far from the pan's middle the frying meat's middle may be pushed: its picture's long side stays on the oil.</summary>
    public static float MeatReach => CookLayout.OilRadius - CookLayout.MeatSize / 2;
    public static Vector3 PourAt => new(CookLayout.PourSpot, -2f);

    static SpriteRenderer Sprite(GameObject go, string art, float units, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, units);
        sr.sortingOrder = order;
        return sr;
    }

    // ---- the cutting board's knife ----

    [Template(Knife)]
    static GameObject MakeKnife()
    {
        var root = GameObject.Create(Knife, CuttingTemplates.KnifeHome);
        root.tag = Tag;
        Sprite(root, "knife_rest", CuttingTemplates.KnifeUnits, 10);
        var knife = root.AddComponent<Kitchens.Western.Cutting.Knife>();
        knife.DistanceMin = CuttingTemplates.PullToCut;
        knife.CutPoses = Enumerable.Range(0, CutShapes.Cuts).Select(CuttingTemplates.CutPos).ToArray();
        knife.FoodSlice = Enumerable.Range(0, CutShapes.Cuts + 1).Select(k => Templates.Get(CuttingTemplates.SliceOf("Tomato", k))).ToArray();
        knife.Sprite1 = ArtCatalog.ForWorldSize("knife_rest", CuttingTemplates.KnifeUnits);
        knife.Sprite2 = ArtCatalog.ForWorldSize("knife_cut", CuttingTemplates.KnifeUnits);
        knife.ClipCut = SoundCatalog.Effect("chop");
        root.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, CuttingTemplates.KnifeUnits);
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<KnifeTips>();
        return root;
    }

    // ---- the bottles ----

    /// <summary>
    /// Tips the bottle, calls its pour as the tilt ends, holds it tipped for <paramref name="holdSeconds"/>
    /// and stands it up again, ready for the next pour.
    /// </summary>
    public static AnimatorController TiltController(float seconds = 0.45f, float degrees = -115f, float holdSeconds = 2f)
    {
        var rest = new AnimationClip("Rest", 0.1f, loop: true).Rotation("", (0f, 0f));
        var tilt = new AnimationClip(TiltState, seconds)
            .Rotation("", KeyInterpolation.Smooth, (0f, 0f), (seconds, degrees))
            .Event(seconds, "AfterRotate");
        var hold = new AnimationClip("Hold", holdSeconds).Rotation("", (0f, degrees), (holdSeconds, degrees));
        var ctrl = new AnimatorController("Bottle");
        ctrl.AddTrigger("BottleRotate");
        ctrl.AddState("Rest", rest).AddTransition(TiltState).When("BottleRotate");
        ctrl.AddState(TiltState, tilt).AddTransition("Hold").AtEnd();
        ctrl.AddState("Hold", hold).AddTransition("Rest").AtEnd();
        ctrl.defaultState = "Rest";
        return ctrl;
    }

    /// <summary>A stream of drops from the bottle's mouth, falling in the world as the bottle turns.</summary>
    static GameObject Stream(Transform bottle, float mouth, string art, int order, float rate)
    {
        var go = GameObject.Create("Pour", new Vector3(0, mouth, -0.1f), bottle);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get(art, 64);
        ps.sortingOrder = order;
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = true;
        main.startLifetime = 0.7f;
        main.startSpeed = 0.4f;
        main.startSize = 0.28f;
        main.gravityModifier = 0.9f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = rate;
        ps.shape.radius = 0.06f;
        ps.shape.angle = 12f;
        return go;
    }

    static GameObject Bottle(string name, string art, float height, Vector3 at, string after, float mouth, string drop)
    {
        var root = GameObject.Create(name, at);
        root.tag = Tag;
        Sprite(root, art, height, 14);
        // a little wider than the bottle: small hands
        root.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, height + 0.2f);
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var bottle = root.AddComponent<OilBottle>();
        bottle.destPos = PourAt;
        bottle.ClipPour = SoundCatalog.Effect("pour");
        bottle.ParticlePour = Stream(root.transform, mouth, drop, 15, 30f);
        // the pan must hear the pour before the bottle is gone
        bottle.WaitForSeconds = 1f;
        bottle.AfterRotateMethodName = after;
        bottle.ChangeSpriteMethodName = "";
        // it stays tipped until it is gone
        root.AddComponent<Animator>().runtimeAnimatorController = TiltController(holdSeconds: 3f);
        return root;
    }

    [Template(OilBottleName)]
    static GameObject Oil() => Bottle(OilBottleName, "oil_bottle", CookLayout.BottleHeight, new Vector3(CookLayout.OilBottle, -2f), "Pan_AddOil",
        CookLayout.BottleHeight / 2, "oil_drop");

    [Template(Salt)]
    static GameObject SaltShaker() => Bottle(Salt, "salt_shaker", CookLayout.ShakerHeight, new Vector3(CookLayout.ToolSpot, -2f), "CookManger_Step6",
        CookLayout.ShakerHeight / 2, "circle");

    [Template(Pepper)]
    static GameObject PepperShaker() => Bottle(Pepper, "pepper_shaker", CookLayout.ShakerHeight, new Vector3(CookLayout.ToolSpot, -2f), "CookManger_Step8",
        CookLayout.ShakerHeight / 2, "circle");

    // ---- the meat, its plate and the flipper ----

    static GameObject Meat(string name, string art)
    {
        var root = GameObject.Create(name, new Vector3(CookLayout.Plate + new Vector2(0, 0.1f), -1f));
        root.tag = Tag;
        Sprite(root, art + "_0", CookLayout.MeatSize, 6);
        root.AddComponent<CircleCollider2D>().radius = CookLayout.MeatSize * 0.42f;
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var move = root.AddComponent<MoveCookingFood>();
        move.destPos = MeatInPan;
        var look = root.AddComponent<CookingFood>();
        look.SpriteFood = Enumerable.Range(0, 4).Select(i => (Sprite?)ArtCatalog.ForWorldSize($"{art}_{i}", CookLayout.MeatSize)).ToArray();
        // raw meat lies still on the plate; it sizzles once it is in the pan
        look.StartCooked = false;
        root.AddComponent<FlipBounce>();
        // in the pan the flipper nudges it about, its whole picture kept on the oil inside the rim
        root.AddComponent<FryInPan>().Reach = MeatReach;
        return root;
    }

    [Template(RawBeef)] static GameObject Beef() => Meat(RawBeef, "cook_beef");
    [Template(RawSteak)] static GameObject Steak() => Meat(RawSteak, "cook_steak");

    [Template(Plate)]
    static GameObject MakePlate()
    {
        var root = GameObject.Create(Plate, new Vector3(CookLayout.Plate, 0.5f));
        Sprite(root, "plate", CookLayout.PlateSize, 4);
        // the meat's hint rides on the plate, on its own object: it goes when the meat lands
        var tip = GameObject.Create(TipMeat, Vector3.Zero, root.transform).AddComponent<CookTip>();
        tip.From = new Vector3(CookLayout.Plate, -8f);
        tip.To = new Vector3(CookLayout.PanCentre, -8f);
        tip.FirstDelay = 1.2f;
        tip.DoneOn = "CookManger_Step4";
        return root;
    }

    [Template(Flipper)]
    static GameObject MakeFlipper()
    {
        var root = GameObject.Create(Flipper, new Vector3(CookLayout.ToolSpot, -2f));
        root.tag = Tag;
        Sprite(root, "spatula", CookLayout.SpatulaLength, 12);
        root.AddComponent<BoxCollider2D>().size = new Vector2(CookLayout.SpatulaLength, 1.2f);
        // moved by the finger; it bumps the frying meat, whose own body gives way
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<PancakeTuner>();
        return root;
    }

    // ---- the hints of each step ----

    static GameObject Tip(string name, Vector2 from, Vector2? to, string doneOn, float firstDelay = 2f)
    {
        var root = new GameObject(name);
        var tip = root.AddComponent<CookTip>();
        tip.From = new Vector3(from, HintTemplates.Depth);
        tip.To = new Vector3(to ?? from, HintTemplates.Depth);
        tip.Tap = to is null;
        tip.DoneOn = doneOn;
        tip.FirstDelay = firstDelay;
        return root;
    }

    static Vector2 BladeOverMeat => CookLayout.PanCentre + new Vector2(CookLayout.SpatulaLength / 2 - 0.4f, 0);

    [Template(TipOil)] static GameObject OilTip() => Tip(TipOil, CookLayout.OilBottle, CookLayout.PanCentre, "Pan_AddOil");
    [Template(TipStoveOn)] static GameObject StoveOnTip() => Tip(TipStoveOn, CookLayout.Switch, null, "CookManger_Step3", 0.4f);
    /// <summary>How far back from the meat the flipper is pulled between two bumps, and how many bumps the hint shows.</summary>
    public const float FlipPullBack = 2.8f;
    public const int FlipStrokes = 2;

    /// <summary>
    /// A flip is a bump of the flipper's blade into the meat: the hand takes the flipper, pushes its
    /// blade onto the meat, pulls it back and pushes again, wherever the meat has slid in the pan.
    /// </summary>
    [Template(TipFlip)]
    static GameObject FlipTip()
    {
        var root = Tip(TipFlip, CookLayout.ToolSpot, BladeOverMeat, "UI_CookPercentage_UpdateCook");
        var tip = root.GetComponent<CookTip>()!;
        var onMeat = new Vector3(BladeOverMeat, HintTemplates.Depth);
        tip.Path = HintPath.Rub(tip.From, onMeat, onMeat + new Vector3(FlipPullBack, 0, 0), FlipStrokes).ToArray();
        tip.ToolName = Flipper;
        tip.OnNames = new[] { RawBeef, RawSteak };
        tip.LaidOutAt = MeatInPan;
        return root;
    }
    [Template(TipSalt)] static GameObject SaltTip() => Tip(TipSalt, CookLayout.ToolSpot, CookLayout.PanCentre, "CookManger_Step6");
    [Template(TipPepper)] static GameObject PepperTip() => Tip(TipPepper, CookLayout.ToolSpot, CookLayout.PanCentre, "CookManger_Step8");
    [Template(TipStoveOff)] static GameObject StoveOffTip() => Tip(TipStoveOff, CookLayout.Switch, null, "UI_CookPercentage_UpdateScore", 0.4f);

    // ---- the customer's face and the end ----

    public static readonly Vector3 FacePos = new(5.6f, 2.3f, -3f);
    public const float FaceSize = 2f, FaceSeconds = 2.2f;

    [Template(Face)]
    static GameObject MakeFace()
    {
        var root = GameObject.Create(Face, FacePos);
        Sprite(root, "speech_bubble", FaceSize * 1.5f, 20);
        var animal = GameObject.Create("Animal", new Vector3(0, 0.1f, -0.1f), root.transform);
        Sprite(animal, "customer_" + StreetTemplates.Customers[0], FaceSize, 21);
        var face = root.AddComponent<Expression>();
        face.Animal = animal;
        Sprite?[] Faces(string feeling) => StreetTemplates.Customers.Select(who => (Sprite?)ArtCatalog.ForWorldSize($"customer_{who}_{feeling}", FaceSize)).ToArray();
        face.GroomySprite = Faces("gloomy");
        face.HappySprite = Faces("happy");
        face.AngrySprite = Faces("angry");
        var pop = new AnimationClip("Pop", FaceSeconds)
            .Scale("", KeyInterpolation.Smooth, (0f, 0.2f), (0.25f, 1.1f), (0.4f, 1f), (FaceSeconds - 0.3f, 1f), (FaceSeconds, 0.1f))
            .Event(FaceSeconds, nameof(Expression.SelfDestoy));
        var ctrl = new AnimatorController("CookFace");
        ctrl.AddState("Pop", pop);
        ctrl.defaultState = "Pop";
        root.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        return root;
    }

    [Template(Stars)]
    static GameObject MakeStars()
    {
        var root = GameObject.Create(Stars, new Vector3(CookLayout.PanCentre, -4f));
        SparkleBurst.Add(root, new SparkleBurst.Look(Pixels: 96, Order: 60, Duration: 0.5f, Lifetime: 1.1f, Speed: 5f, Size: 0.8f, Gravity: 0.4f, Count: 28, Radius: 1.4f));
        root.AddComponent<Foundation.Lifetime.DestroyFinishedParticles>();
        return root;
    }
}
