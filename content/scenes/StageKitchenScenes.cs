/*
 * Builds three kinds of scene for three foods: the kitchen, the cooking and the meal. Short scene
 * methods pass the food to the shared builders Kitchen, Cooking and Meal; the steamer serves both
 * buns and dumplings, so Cooking reads its food from StageOrder.Current. A kitchen's frame is
 * given the cooking scene as the next one, and the cooking scene's frame the eating scene. Hearts,
 * meal and result board read their results through StageScores for the same food. Many links to
 * other components are plain strings, such as object names, tags, animation events and messages,
 * so a rename must be made on both sides.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Lifetime;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Preferences;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.Cooking;
using Quorvane.Kitchens.Chinese.Result;
using Quorvane.Kitchens.Chinese.Stages;
using Quorvane.Shell.Hud;

namespace Quorvane.Content;

/// <summary>
/// The steamed-bun, dumpling and spring-roll roads after their menus: the kitchen, built stage by
/// stage from the order's row; the steamer (buns and dumplings) or the fryer (spring rolls), stopped
/// by a big button while the bar is in its green stretch; and the meal, where the customer eats the
/// two pieces and the result board pays.
/// </summary>
public static class StageKitchenScenes
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// The type picks the manager that runs the stages and the argument picks the hearts and the
    /// neighbouring scenes, so the two must name the same food.
    /// </summary>
    [Scene(StageScenes.BaoZiKitchen)] static void BaoZiKitchen() => Kitchen<BaoZiStageManager>(StageKitchen.BaoZi);
    [Scene(StageScenes.JiaoZiKitchen)] static void JiaoZiKitchen() => Kitchen<JiaoZiStageManager>(StageKitchen.JiaoZi);
    [Scene(StageScenes.SpringRollKitchen)] static void SpringRollKitchen() => Kitchen<SpringRollStageManager>(StageKitchen.SpringRoll);

    /// <summary>
    /// One scene serves two foods, so it cannot pass a food here and says just which stove to
    /// build.
    /// </summary>
    [Scene(StageScenes.Steamer)] static void Steamer() => Cooking(steamer: true);
    [Scene(StageScenes.SpringRollFried)] static void Fryer() => Cooking(steamer: false);

    /// <summary>
    /// Each food has an eating scene of its own, so the food is fixed here and does not depend on
    /// the current order.
    /// </summary>
    [Scene(StageScenes.EatBaoZi)] static void EatBaoZi() => Meal(StageKitchen.BaoZi);
    [Scene(StageScenes.EatJiaoZi)] static void EatJiaoZi() => Meal(StageKitchen.JiaoZi);
    [Scene(StageScenes.EatSpringRoll)] static void EatSpringRoll() => Meal(StageKitchen.SpringRoll);

    /// <summary>The hearts of the order's two pieces; the third heart has no step in these kitchens.</summary>
    static void Hearts(StageKitchen k)
    {
        var hearts = HudTemplates.Place("UI_Heart");
        // Points the shared heart widget at this food's scores.
        hearts.GetComponent<UI_Heart>()!.Scores = new StageScores(k);
        // If the panel or the heart is not found, third is null and the widget is left as it is.
        var third = hearts.transform.Find("HeartsPanel")?.Find("Heart3");
        if (third != null) third!.gameObject.SetActive(false);
    }

    /// <summary>
    /// The camera, music and background shared by Kitchen and Cooking; Meal sets up its own room.
    /// </summary>
    static void Room(string background)
    {
        SceneKit.MainCamera(Color.FromHex(Palette.CreamHex));
        SceneKit.Sound();
        SceneKit.Picture("Kitchen", background, new Vector3(0, 0, 10), 10f, order: -30);
    }

    static void Kitchen<TManager>(StageKitchen k) where TManager : StageManager, new()
    {
        Room("kitchen_background");
        SceneKit.Picture("Counter", "counter", new Vector3(0, -3.4f, 8), 3.2f, order: -20);
        // The hints go in before the manager and StageHints, so they are in place when a stage
        // asks for one.
        HintTemplates.Place();
        // the placement's heart tip and the marker on the spot, hidden until a loaded scoop comes near
        var tip = SceneKit.Picture(StageKitchenTemplates.TipName, "circle3Heart", new Vector3(0, 0, -7.5f), 1.5f, order: 60);
        // Just the drawing is switched off, so the object stays active and can still be found and
        // moved while unseen. The marker below is handled the same way.
        tip.enabled = false;
        var anchor = SceneKit.Picture(StageKitchenTemplates.AnchorName, "stage_anchor", new Vector3(0, 0, -0.4f), 0.9f, order: 7);
        anchor.enabled = false;
        // the swept pieces end here, off the right edge
        var sink = GameObject.Create("Remover", new Vector3(26f, 0, 0));
        var zone = sink.AddComponent<BoxCollider2D>();
        // Around x = 26 this reaches from 11 to 41, past the right edge of a 16:9 view at about
        // 8.9, so pieces are out of sight before they touch it.
        zone.size = new Vector2(30f, 40f);
        // As a trigger it notices the pieces without pushing them back into view.
        zone.isTrigger = true;
        sink.AddComponent<Remover>();

        var manager = new GameObject("StageManager").AddComponent<TManager>();
        manager.clipWhip = SoundCatalog.Effect("whoosh");
        // every stage's move, shown again while the child waits
        new GameObject("StageHints").AddComponent<StageHints>();

        Hearts(k);
        HudTemplates.Place("UI_GameProgress");
        HudTemplates.Place("UI_CountDown");
        // The frame gets this food's cooking scene as the way forward and its menu as the way
        // back.
        HudTemplates.PlaceKitchenFrame(StageScenes.CookingOf(k), StageScenes.MenuOf(k));
    }

    /// <summary>
    /// The steamer (buns or dumplings of the order being cooked) or the fryer (two spring rolls): the
    /// fire lights, the bar fills, and the big button stops the cooking; stopped in the green stretch
    /// it scores best.
    /// </summary>
    static void Cooking(bool steamer)
    {
        var k = StageOrder.Current;
        // The fryer has one food, so whatever the current order holds is overruled; the hearts and
        // the next scene then follow the spring rolls.
        if (!steamer) k = StageKitchen.SpringRoll;
        Room("kitchen_background");
        SceneKit.Picture("Counter", "counter", new Vector3(0, -3.4f, 8), 3.2f, order: -20);
        HintTemplates.Place();

        var stove = GameObject.Create(steamer ? "Steamer" : "Stove", new Vector3(-1.2f, -1.0f, 0));
        var fire = Flames(stove.transform);
        var look = steamer ? "stage_baozi_3" : "stage_springroll_3";
        // Dumplings replace the bun picture chosen above. For the fryer k is already the spring
        // roll, so its own picture stays.
        if (k == StageKitchen.JiaoZi) look = "stage_jiaozi_3";
        GameObject food1, food2;
        // Each stove makes just its own effects: the steamer leaves bubbles and halo null, the
        // fryer leaves smoke null.
        GameObject? smoke = null, bubbles = null, halo = null;
        if (steamer)
        {
            // The place is set again as a local one, so it counts from the stove: with the stove
            // at (-1.2, -1), the basket is at (-1.2, -0.8) in the world.
            SceneKit.Picture("Basket", "steamer", new Vector3(0, 0.2f, 0), 4.6f, stove.transform, 2).transform.localPosition = new Vector3(0, 0.2f, 0);
            // The names end in "(Clone)", as those of instantiated objects do, while the stop
            // button is given the bare "BaoZi1" and "BaoZi2". They stay the same for dumplings,
            // where just the picture differs.
            food1 = Food("BaoZi1(Clone)", look, new Vector3(-0.9f, 0.2f, -0.2f), stove.transform);
            food2 = Food("BaoZi2(Clone)", look, new Vector3(0.9f, 0.2f, -0.2f), stove.transform);
            food1.AddComponent<Steam>();
            food2.AddComponent<Steam>();
            // Order 8 is above the food's 5 and the basket's 2, so the closed lid covers the food.
            var lid = SceneKit.Picture("Lid", "stage_steamer_lid", new Vector3(0, 0.2f, -0.5f), 4.7f, stove.transform, 8);
            lid.transform.localPosition = new Vector3(0, 0.2f, -0.5f);
            smoke = Puffs(stove.transform);
        }
        else
        {
            SceneKit.Picture("Wok", "wok", new Vector3(0, 0, 0), 3.4f, stove.transform, 2).transform.localPosition = Vector3.Zero;
            food1 = Food("SpringRoll1(Clone)", look, new Vector3(-0.8f, 0.25f, -0.2f), stove.transform);
            food2 = Food("SpringRoll2(Clone)", look, new Vector3(0.8f, 0.25f, -0.2f), stove.transform);
            food1.AddComponent<Fried>();
            bubbles = Bubbles(stove.transform);
            halo = Glow(stove.transform);
        }
        // The food is already placed above; the creator is given those objects in the pair of
        // fields that fits the stove.
        var creator = new GameObject("FoodCreator").AddComponent<FoodCreator>();
        if (steamer) { creator.BaoZi1 = food1; creator.BaoZi2 = food2; }
        else { creator.SpringRoll1 = food1; creator.SpringRoll2 = food2; }

        // the stove's own motion: a little shake as it starts, then the fire; the lid lifts off at the stop
        var sounds = stove.AddComponent<Kitchens.Chinese.Cooking.Steamer>();
        sounds.ClipWhip = SoundCatalog.Effect("whoosh");
        sounds.ClipFire = SoundCatalog.Effect("fire");
        // Both stoves use the same sound component, and this is the one sound that differs between
        // them.
        sounds.ClipEffect1 = SoundCatalog.Effect(steamer ? "steam" : "sizzle");
        var ctrl = new AnimatorController(stove.name);
        // Events call methods by name on the stove's components: the whoosh at 0 s and the fire at
        // 1.2 s, the clip's end. Renaming a method there means changing the string here.
        var start = ctrl.AddState("start", new AnimationClip("start", 1.2f).Event(0f, "WhipSound").Event(1.2f, "FireSound"));
        // The clip loops with its event at the start, so EffectSound is called again about once a
        // second while the food cooks.
        var cook = ctrl.AddState("cook", new AnimationClip("cook", 1f, loop: true).Event(0f, "EffectSound"));
        // Waits for the end of the start clip, so cooking cannot begin before the fire sound's
        // event.
        start.AddTransition("cook").hasExitTime = true;
        if (steamer)
        {
            // The first key equals the lid's resting place, so it does not jump when the clip
            // starts. In 0.6 s it rises to local y = 7.5, which is 6.5 in the world, with its
            // middle above the view's top at 5. The lid is found by its child name.
            ctrl.AddState("open", new AnimationClip("open", 0.6f).Position("Lid", (0f, new Vector3(0, 0.2f, -0.5f)), (0.6f, new Vector3(0.5f, 7.5f, -0.5f))));
            ctrl.AddTrigger("SteamerOpen");
            // Leaving from any state lets the lid open even if the stop comes while the start clip
            // is still running.
            ctrl.AddAnyStateTransition("open").When("SteamerOpen");
        }
        // Has no effect at run time; the state is reached through its name in the transition
        // above.
        _ = cook;
        ctrl.defaultState = "start";
        stove.AddComponent<Animator>().runtimeAnimatorController = ctrl;

        // the stop button, beside the stove
        var buttonGo = GameObject.Create(steamer ? "ButtonSteam" : "ButtonFire", new Vector3(5.4f, -1.4f, -1f), stove.transform);
        // Set in world units after parenting, so the stove's own offset of (-1.2, -1) does not
        // shift the button.
        buttonGo.transform.position = new Vector3(5.4f, -1.4f, -1f);
        var sr = buttonGo.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("stage_stop_button", 2.2f);
        sr.sortingOrder = 40;
        // The same 2.2 as the picture's longer side, so the area that takes a tap matches what is
        // seen.
        buttonGo.AddComponent<BoxCollider2D>().size = new Vector2(2.2f, 2.2f);
        var pulse = buttonGo.AddComponent<ZoomInOut>();
        pulse.floatStrength = 0.6f;
        // The pulse is ready but still; it starts when something enables it.
        pulse.enabled = false;
        // Held as the shared base type, so the fields common to both buttons are filled once after
        // the branches.
        StopButton button;
        if (steamer)
        {
            var b = buttonGo.AddComponent<ButtonSteam>();
            b.ParticleSmoke = smoke;
            b.StrBaoZi1 = "BaoZi1";
            b.StrBaoZi2 = "BaoZi2";
            button = b;
        }
        else
        {
            var b = buttonGo.AddComponent<ButtonFire>();
            b.ParticleBubble = bubbles;
            b.Halo = halo;
            button = b;
        }
        button.ParticleFire = fire;
        // Made at the same size as the lit picture, so swapping them changes neither the look's
        // scale nor its fit with the collider.
        button.SpriteButtonOff = ArtCatalog.ForWorldSize("stage_stop_button_off", 2.2f);
        button.ClipButton = SoundCatalog.Effect("ding");

        // the tap circle on the button while the bar is in its good stretch
        new GameObject("CookingHints").AddComponent<CookingHints>();
        Hearts(k);
        var bar = HudTemplates.Place("UI_FriedPercentage");
        var fried = bar.GetComponent<UI_FriedPercentage>()!;
        // The same string is used for both stoves, although the steamer's button is a ButtonSteam,
        // so it must not be changed for one of them alone.
        fried.MethodName = "ButtonFire_TurnItOff";
        fried.DelaySecond = 1.4f;
        // the best moment to stop: the middle third of the bar
        var panel = bar.transform.Find("FryingPanel");
        // Without the panel the bar still works and just lacks the green mark.
        if (panel != null)
        {
            // A third of a bar 500 long is about 166.7, centred on (36, -36). This draws the
            // stretch and decides nothing about the score.
            var best = SceneKit.Rect("BestZone", panel!, Middle, new Vector2(36, -36), new Vector2(500f / 3f, 16));
            SceneKit.Image(best, "fry_zone", sliced: true, takesPresses: false);
        }
        HudTemplates.Place("UI_CountDown");
        HudTemplates.PlaceKitchenFrame(StageScenes.EatingOf(k), StageScenes.MenuOf(k));
    }

    /// <summary>
    /// Order 5 puts the food over the basket or wok at 2 and under the lid at 8 and the oil bubbles
    /// at 6.
    /// </summary>
    static GameObject Food(string name, string art, Vector3 local, Transform parent)
    {
        var sr = SceneKit.Picture(name, art, local, 1.6f, parent, 5);
        sr.transform.localPosition = local;
        return sr.gameObject;
    }

    /// <summary>
    /// The shared start for flames, puffs and bubbles: an effect that loops and plays as soon as
    /// its object is active. Callers add the lifetime, speed, rate and shape, and return the object
    /// so that the stop button can hold it.
    /// </summary>
    static ParticleSystem Emitter(string name, Transform parent, Vector3 local, string sprite, float size, int order)
    {
        var go = GameObject.Create(name, Vector3.Zero, parent);
        go.transform.localPosition = local;
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.ForWorldSize(sprite, size);
        ps.sortingOrder = order;
        var main = ps.main;
        main.loop = true;
        main.playOnAwake = true;
        main.duration = 1f;
        return ps;
    }

    static GameObject Flames(Transform stove)
    {
        // Order 1 keeps the fire behind the basket or wok at 2.
        var ps = Emitter("Fire", stove, new Vector3(0, -2.1f, -0.1f), "fire", 0.6f, 1);
        var main = ps.main;
        main.startLifetime = 0.5f;
        main.startSpeed = 0.8f;
        main.startSize = 0.6f;
        // At 26 a second, each living 0.5 s, about 13 flames burn at once along a strip 3.2 wide.
        ps.emission.rateOverTime = 26f;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(3.2f, 0.2f, 0);
        ps.sizeOverLifetime.enabled = true;
        return ps.gameObject;
    }

    static GameObject Puffs(Transform stove)
    {
        // Order 20 and a place near the top of the basket let the steam show in front of the lid
        // at 8.
        var ps = Emitter("Smoke", stove, new Vector3(0, 2.0f, -1f), "dashing-away", 0.7f, 20);
        var main = ps.main;
        main.startLifetime = 1.2f;
        main.startSpeed = 0.9f;
        main.startSize = 0.7f;
        ps.emission.rateOverTime = 6f;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(2.6f, 0.2f, 0);
        return ps.gameObject;
    }

    static GameObject Bubbles(Transform stove)
    {
        var ps = Emitter("Bubbles", stove, new Vector3(0, 0.2f, -0.3f), "oil_bubble", 0.35f, 6);
        var main = ps.main;
        main.startLifetime = 0.6f;
        // In its 0.6 s a bubble moves about 0.18 units, so it stays close to the oil where it
        // appeared.
        main.startSpeed = 0.3f;
        main.startSize = 0.25f;
        ps.emission.rateOverTime = 30f;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(2.6f, 0.6f, 0);
        return ps.gameObject;
    }

    static GameObject Glow(Transform stove)
    {
        // Order 0 and the larger z put the glow behind the fire and the wok.
        var glow = SceneKit.Picture("Halo", "glow", new Vector3(0, 0, 0.5f), 4.4f, stove, 0);
        glow.transform.localPosition = new Vector3(0, 0.1f, 0.5f);
        glow.color = new Color(1f, 0.75f, 0.3f, 0.6f);
        var ctrl = new AnimatorController("Halo");
        // The empty path means the object itself. The clip ends at the scale it began with, so the
        // loop breathes between 1 and 1.08 without a jump.
        ctrl.AddState("glow", new AnimationClip("glow", 1.2f, loop: true).Scale("", (0f, 1f), (0.6f, 1.08f), (1.2f, 1f)));
        glow.gameObject.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        return glow.gameObject;
    }

    // ---- the meal ----

    public const string MouthName = "Mouth";
    /// <summary>
    /// The customer's place, shared by Meal and MealHint: both add 0.5 to its y to find the mouth,
    /// so the two offsets must stay equal.
    /// </summary>
    public static readonly Vector3 SeatAt = new(-2.6f, -0.4f, -2f);

    static void Meal(StageKitchen k)
    {
        SceneKit.MainCamera(Color.FromHex("#FBE8D3"));
        SceneKit.Sound();
        SceneKit.Picture("Room", "restaurant_background", new Vector3(0, 0, 10), 10f, order: -30);
        SceneKit.Picture("LanternLeft", "red-paper-lantern", new Vector3(-7.6f, 3.7f, 5), 1.5f, order: -20);
        SceneKit.Picture("LanternRight", "red-paper-lantern", new Vector3(7.6f, 3.7f, 5), 1.5f, order: -20);

        // The clamp keeps a stored index inside the list: -1 gives the first customer and one past
        // the end gives the last. The list must not be empty, since Math.Clamp throws when its
        // upper limit is below the lower one.
        var who = StreetTemplates.Customers[Math.Clamp(GameData2.CurrentCharactorIndex, 0, StreetTemplates.Customers.Count - 1)];
        var guest = SceneKit.Picture("Guest", "customer_" + who, SeatAt, CustomerTemplates.Height, order: 10);
        // Order 30 hides the customer's lower part at 10, while the plate at 35 and the pieces at
        // 40 lie on top.
        SceneKit.Picture("Table", "table", new Vector3(0, -3.1f, -1), 3.2f, order: 30);
        var mouth = GameObject.Create(MouthName, SeatAt + new Vector3(0, 0.5f, 0));
        // The mouth is its own object with a circle of radius 1, so food must come near the face
        // and not merely touch the picture of the customer.
        var ring = mouth.AddComponent<CircleCollider2D>();
        ring.isTrigger = true;
        ring.radius = 1.0f;
        mouth.AddComponent<StaticObject>();

        SceneKit.Picture("Plate", "plate", new Vector3(2.6f, -1.7f, -1.5f), 2.6f, order: 35);
        string look = k switch { StageKitchen.BaoZi => "stage_baozi_3", StageKitchen.JiaoZi => "stage_jiaozi_3", _ => "stage_springroll_3" };
        for (int i = 0; i < StageScores.Pieces; i++)
        {
            // The pieces stand at x = 2.0 and 3.2, evenly to both sides of the plate's middle at
            // 2.6.
            var at = new Vector3(2.0f + 1.2f * i, -1.55f, -1.6f);
            var piece = SceneKit.Picture("Piece" + (i + 1), look, at, 1.2f, order: 40);
            // The tag is matched as text, so its spelling must stay as it is wherever it is used.
            piece.gameObject.tag = "Ingrediant";
            // A kinematic body does not fall off the plate, yet it can still set off the mouth's
            // trigger.
            piece.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            // Half the piece's height of 1.2, so two neighbours 1.2 apart just touch and a press
            // does not fall on both.
            piece.gameObject.AddComponent<CircleCollider2D>().radius = 0.6f;
            var feed = piece.gameObject.AddComponent<MovingObject3>();
            // The place on the plate, kept so that the piece knows where it belongs after a drag.
            feed.originalPos = at;
            // These three names tie the drag to StageMeal as plain strings; a misspelt one would
            // not be caught by the compiler.
            feed.TouchMethodName = "StageMeal_Eat";
            feed.DragMethodName = "StageMeal_OpenMouth";
            feed.ComeBackMethodName = "StageMeal_Normal";
            if (k == StageKitchen.SpringRoll) piece.gameObject.AddComponent<SpringRollReadyToServe>();
        }

        // One object serves both the meal and the result board below, so the two read the same
        // scores.
        var scores = new StageScores(k);
        var meal = new GameObject("StageMeal").AddComponent<StageMeal>();
        meal.Eater = guest;
        meal.Source = scores;
        // The same constant as the loop above, so the meal's count agrees with the pieces laid
        // out.
        meal.Pieces = StageScores.Pieces;
        float h = CustomerTemplates.Height;
        // Here h is the longer side, whereas Picture takes a height. The faces match the first
        // picture's size as long as the art is not wider than it is tall.
        meal.FaceNormal = ArtCatalog.ForWorldSize($"customer_{who}_normal", h);
        meal.FaceOpen = ArtCatalog.ForWorldSize($"customer_{who}_open", h);
        meal.FaceEat = ArtCatalog.ForWorldSize($"customer_{who}_eat", h);
        meal.FaceGood = ArtCatalog.ForWorldSize($"customer_{who}_good", h);
        meal.FaceBad = ArtCatalog.ForWorldSize($"customer_{who}_gloomy", h);
        meal.ClipEat = SoundCatalog.Effect("munch");
        meal.ClipGood = SoundCatalog.Effect("yummy");
        meal.ClipBad = SoundCatalog.Effect("gloomy");

        // the hand shows the way from the plate to the mouth
        var (drag, _) = HintTemplates.Place();
        // The first piece's place, brought forward to z = -8 so the hand is drawn near the camera.
        // From is set right after the component is added, before its Start reads it.
        new GameObject("MealHint").AddComponent<MealHint>().From = new Vector3(2.0f, -1.55f, -8f);
        _ = drag;

        // an order that reaches the table counts as one played
        new GameObject("PlayFooed").AddComponent<PlayFooed>();
        // The board is placed hidden, so it can be built now and opened over the meal later.
        StageKitchenBoard.Place(scores);
    }

    /// <summary>Shows the drag hand from the plate to the customer's mouth once the meal is laid.</summary>
    sealed class MealHint : Behaviour
    {
        public Vector3 From;

        protected override void Start()
        {
            // The z term cancels the seat's own depth: -2 + (-8 + 2) = -8, the same as From. The
            // hand therefore moves in one plane, ending at (-2.6, 0.1, -8).
            var to = SeatAt + new Vector3(0, 0.5f, -8f - SeatAt.Z);
            // Posted from Start and not while the scene is being built, which gives the hints
            // placed earlier time to listen. The list's order matters: first where the drag
            // begins, then where it ends.
            Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(this, "DragTips_ShowTips", new List<Vector3> { From, to });
        }
    }
}
