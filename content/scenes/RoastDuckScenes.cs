/*
 * Builds the five scenes of the roast duck in code: a method marked with a scene key creates
 * objects, adds components and fills their fields. The keys chain the scenes: the order names the
 * stove as next, the oven, slicing and wrapping scenes name their successor through Kitchen, and
 * the meal's board receives the stove key for its replay. Kitchen gives those three middle scenes
 * a shared background, hearts and frame, and returns the hearts and the next button for their
 * managers. The play itself runs in the components; the methods here set the places, draw orders,
 * names and timings they work with.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Kitchens.Chinese.RoastDuck;
using Quorvane.Shell.Customers;
using Quorvane.Shell.Hud;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The roast duck, from the order to the meal: the customer orders a duck, the duck roasts in the
/// clay oven (oiled twice, turned once with the fork), its pieces are sliced in the air, two
/// pancakes are sauced, filled and rolled, and the customer eats them.
/// </summary>
public static class RoastDuckScenes
{
    /// <summary>
    /// These aliases must stay const, because the Scene attributes below accept only compile-time
    /// constants. The same keys serve as next and replay targets, so a scene and the links to it
    /// cannot drift apart.
    /// </summary>
    const string Order = RestaurantRoads.KaoYa.Order, Stove = RestaurantRoads.KaoYa.Stove, Slice = RestaurantRoads.KaoYa.Slice,
        Wrap = RestaurantRoads.KaoYa.Wrap, Eat = RestaurantRoads.KaoYa.Eat;

    /// <summary>The duck in the oven: where it hangs, and the fire under it.</summary>
    public static readonly Vector3 DuckAt = new(0f, 0.2f, 0f), FireAt = new(0f, -2.55f, 1f);
    /// <summary>The fork lies in front of the oven, where the tap hint shows.</summary>
    public static readonly Vector3 ForkAt = new(0f, -4.1f, -2f);
    /// <summary>The seconds of one colour phase: three of them, two brushings and the turn fit the best time.</summary>
    public const float ColourSeconds = 4f;

    /// <summary>
    /// Anchor at the centre of the parent; the offset passed after it is measured from there.
    /// </summary>
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    // ---- the order ----

    [Scene(Order)]
    static void OrderScene()
    {
        SceneKit.MainCamera(Color.FromHex("#FBE8D3"));
        SceneKit.Sound();
        SceneKit.Picture("Room", "restaurant_background", new Vector3(0, 0, 10), 10f, order: -30);
        SceneKit.Picture("LanternLeft", "red-paper-lantern", new Vector3(-8.0f, 3.7f, 5), 1.5f, order: -20);
        SceneKit.Picture("LanternRight", "red-paper-lantern", new Vector3(-3.6f, 3.7f, 5), 1.5f, order: -20);
        // The guest and the table take their X from the same GuestSeat, so moving the seat carries
        // the table along. The table's order of 30 draws it over the room and the lanterns.
        var seat = GameObject.Create("OrderSceneGuest", ChineseOrderScenes.GuestSeat);
        seat.AddComponent<OrderSceneGuest>().CharactorSitting = CustomerTemplates.Array("CustomerSit");
        SceneKit.Picture("Table", "table", new Vector3(ChineseOrderScenes.GuestSeat.X, -3.1f, -1), 3.2f, order: 30);

        var canvas = SceneKit.Canvas("UI_KaoYaMenu", null, 10);
        var order = canvas.gameObject.AddComponent<KaoYaOrder>();
        // The card leaves for the oven through this key; the button below only calls OnClick on
        // the same component.
        order.NextScene = Stove;
        order.ClipClick = SoundCatalog.Effect("click");
        var card = SceneKit.Rect("Card", canvas.transform, Middle, new Vector2(330, -10), new Vector2(1000, 860));
        // The card and the two pictures on it take no presses, which leaves the button as the part
        // of the card that reacts to a tap.
        SceneKit.Image(card, "panel_cream", sliced: true, takesPresses: false);
        SceneKit.Label("Title", card.transform, "Roast Duck", 88, Palette.Cocoa, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(900, 130));
        var duck = SceneKit.Rect("Duck", card.transform, Middle, new Vector2(0, 70), new Vector2(560, 460));
        SceneKit.Image(duck, RoastDuckLayout.Duck(3), takesPresses: false);
        var pancake = SceneKit.Rect("Wrap", card.transform, Middle, new Vector2(300, -110), new Vector2(220, 220));
        SceneKit.Image(pancake, RoastDuckLayout.Roll(3), takesPresses: false);
        // The handler is passed by name, so nameof keeps the button tied to OnClick when that
        // method is renamed.
        SceneKit.Button("CookButton", card.transform, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(420, 140),
            "button_green", "play_button", "Cook!", order, nameof(KaoYaOrder.OnClick));
    }

    // ---- the oven ----

    [Scene(Stove)]
    static void StoveScene()
    {
        // The first key is the scene that follows, the second the one replayed. Swapping them
        // compiles, since both are strings, but would send the child back to the oven.
        var (hearts, next) = Kitchen(Slice, Stove);
        HintTemplates.Place();
        SceneKit.Picture("Oven", "kaoya_oven", new Vector3(0, 0.15f, 5), RoastDuckLayout.OvenHeight, order: -10);

        // The flames hang under one object, so the stove manager needs a single reference for the
        // whole fire.
        var fire = new GameObject("Fire");
        fire.transform.position = FireAt;
        for (int i = 0; i < 3; i++)
        {
            // For i = 0, 1, 2 the flames stand at x = -1.3, 0 and 1.3; the middle one is larger
            // (1.7 against 1.3) and sits 0.1 higher.
            var flame = SceneKit.Picture("Flame" + i, "fire", new Vector3(-1.3f + 1.3f * i, i == 1 ? 0.1f : 0f, 0), i == 1 ? 1.7f : 1.3f, fire.transform, order: -5);
            // The half-cycles last 0.30, 0.37 and 0.44 seconds, so the flames fall out of step
            // instead of pulsing together. A loop count of -1 with Yoyo swells and shrinks them
            // without end.
            flame.transform.TweenScale(new Vector3(1.08f, 1.18f, 1f), 0.3f + 0.07f * i).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        // the duck: the colour it has under the colour it is turning
        var duckGo = GameObject.Create("RoastDuck", DuckAt);
        // The touch zone covers 90% of the duck's width and 80% of its height, so the outer edge
        // of the picture does not count as the duck. As a trigger it reports contact without
        // pushing anything away.
        var zone = duckGo.AddComponent<BoxCollider2D>();
        zone.size = new Vector2(RoastDuckLayout.DuckWidth * 0.9f, RoastDuckLayout.DuckHeight * 0.8f);
        zone.isTrigger = true;
        duckGo.AddComponent<RoastDuck>();
        // The index is the colour stage. The layers below take stages 0 and 1 at once, so
        // DuckColours must be at least 2.
        var colours = new Sprite?[RoastDuckLayout.DuckColours];
        for (int i = 0; i < colours.Length; i++) colours[i] = ArtCatalog.ForWorldSize(RoastDuckLayout.Duck(i), RoastDuckLayout.DuckWidth);
        var old = DuckLayer(duckGo, "RoastDuckOld", colours[0], 10);
        var fresh = DuckLayer(duckGo, "RoastDuckNew", colours[1], 11);
        // The upper layer starts fully transparent, so the duck shows colours[0] until this alpha
        // rises. That makes a change of colour a fade of one layer over the other.
        fresh.color = new Color(1, 1, 1, 0);

        var forkGo = GameObject.Create("RoastFork", ForkAt);
        // The quarter turn lays the fork on its side. The collider's size is in the fork's own
        // axes, so ForkHeight becomes its length across the screen and the extra 20% of width
        // makes it easier to grab from above or below.
        forkGo.transform.localEulerAngles = new Vector3(0, 0, 90);
        var forkSr = forkGo.AddComponent<SpriteRenderer>();
        forkSr.sprite = ArtCatalog.ForWorldSize("kaoya_fork", RoastDuckLayout.ForkHeight);
        forkSr.sortingOrder = 60;
        forkGo.AddComponent<BoxCollider2D>().size = new Vector2(RoastDuckLayout.ForkWidth * 1.2f, RoastDuckLayout.ForkHeight);
        var fork = forkGo.AddComponent<Fork>();
        // The fork gets the parent object, which carries the touch zone and the RoastDuck
        // component, not one of the two picture layers.
        fork.RoastDuck = duckGo;
        fork.ParticleSpark = Templates.Get(RoastDuckTemplates.Spark);
        forkGo.AddComponent<ForkLook>().fork = fork;

        var stove = new GameObject("StoveManager").AddComponent<StoveManager>();
        // These fields are filled after AddComponent has returned, so code that runs while
        // StoveManager is being added cannot see them yet. The array is the one the two layers
        // were dressed from, which keeps its stages in line with what is on screen.
        stove.SpritesDuck = colours;
        stove.RoastDuckOld = old.gameObject;
        stove.RoastDuckNew = fresh.gameObject;
        stove.AddScore2 = Templates.Get("AddScore2");
        stove.TimeInterval = ColourSeconds;
        stove.FireParticle = fire;
        stove.UI_Heart = hearts;
        stove.UI_Next = next;
        stove.ClipFire = SoundCatalog.Effect("kaoyafire");
        stove.ClipEffect1 = SoundCatalog.Effect("kaoyaappear");
    }

    /// <summary>
    /// Makes one picture of the duck as a child at the duck's own place, so both layers move with
    /// it. They overlap exactly, and only the sorting order decides which is in front. The renderer
    /// is returned so the caller can set its alpha and still reach the object.
    /// </summary>
    static SpriteRenderer DuckLayer(GameObject duck, string name, Sprite? sprite, int order)
    {
        var go = GameObject.Create(name, Vector3.Zero, duck.transform);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>The kitchen's background, hearts reading the duck's own scores, and its frame with the next button.</summary>
    static (GameObject Hearts, GameObject Next) Kitchen(string nextScene, string replayScene)
    {
        SceneKit.MainCamera(Color.FromHex(Palette.CreamHex));
        SceneKit.Sound();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 10), 10f, order: -30);
        var hearts = HudTemplates.Place("UI_Heart");
        // The placed hearts are pointed at the duck's score source here, so a kitchen built
        // without this helper would not get it. The component has to be on the template, or this
        // line throws.
        hearts.GetComponent<UI_Heart>()!.Scores = RoastDuckHeartScores.Instance;
        var frame = HudTemplates.PlaceKitchenFrame(nextScene, replayScene);
        // The button is found by name among the frame's children; renaming it in the frame makes
        // Find return null and the scene fails while it is being built.
        return (hearts, frame.transform.Find("UI_Next")!.gameObject);
    }

    // ---- the slicing ----

    [Scene(Slice)]
    static void SliceScene()
    {
        var (hearts, next) = Kitchen(Wrap, Slice);
        SceneKit.Picture("Board", "board", new Vector3(0, -3.6f, 4), 3.2f, order: -8);

        var countGo = GameObject.Create("CountDownLitter", new Vector3(0, 0.6f, -6));
        var count = countGo.AddComponent<CountDownLitter>();
        // The countdown knows its follow-up only as a method name, taken from SliceManager's own
        // constant so that the two stay the same.
        count.MethodName = SliceManager.CreateName;
        count.clipDo = SoundCatalog.Effect("kaoyabeep");
        var beats = new[] { "3", "2", "1" };
        for (int i = 0; i < beats.Length; i++)
        {
            // The digits must be children of countGo and be called "Beat" plus the digit: the
            // clips in CountDownController address them by that path. They start inactive and the
            // counting clip shows them in turn.
            var digit = SceneKit.WorldText("Beat" + beats[i], beats[i], Vector3.Zero, 0.32f, Palette.Tomato, countGo.transform, order: 96);
            digit.fontSize = 64;
            digit.gameObject.SetActive(false);
        }
        countGo.AddComponent<Animator>().runtimeAnimatorController = CountDownController(beats);

        var manager = new GameObject("SliceManager").AddComponent<SliceManager>();
        // The template names are resolved once, here, into arrays that keep the order of the name
        // lists.
        manager.Foods = RoastDuckTemplates.Pieces.Select(n => Templates.Get(n)).ToArray();
        manager.FoodPiece = RoastDuckTemplates.Slices.Select(n => Templates.Get(n)).ToArray();
        manager.SliceCount = Templates.Get(RoastDuckTemplates.SliceCount);
        manager.SliceShadow = Templates.Get(RoastDuckTemplates.Slash);
        manager.ParticleFinish = Templates.Get(RoastDuckTemplates.Burst);
        manager.Dirts = new[] { Templates.Get(RoastDuckTemplates.Grease1), Templates.Get(RoastDuckTemplates.Grease2) };
        manager.AddScore2 = Templates.Get("AddScore2");
        manager.ClipsSplash = new AudioClip?[] { SoundCatalog.Effect("kaoyaslice") };
        manager.ClipFinish = SoundCatalog.Effect("kaoyaburst");
        manager.ClipAddDope = SoundCatalog.Effect("kaoyasplat");
        manager.UI_Heart = hearts;
        manager.UI_Next = next;

        // the blade's edge under the finger, with its trail; it waits out of sight
        var blade = GameObject.Create("Blade", new Vector3(0, 20f, SliceManager.TrailDepth), manager.transform);
        var trail = blade.AddComponent<TrailRenderer>();
        // A point of the trail lives 0.18 seconds while its width runs from 0.35 to 0.02 and its
        // colour to transparent, so the slash tapers off behind the finger.
        trail.time = 0.18f;
        trail.startWidth = 0.35f;
        trail.endWidth = 0.02f;
        trail.startColor = Color.White;
        trail.endColor = new Color(0.8f, 0.93f, 1f, 0f);
        trail.minVertexDistance = 0.05f;
        trail.sortingOrder = 97;
        var body = blade.AddComponent<Rigidbody2D>();
        // A kinematic body ignores gravity and is moved by code, while still letting its trigger
        // collider report what it touches.
        body.bodyType = RigidbodyType2D.Kinematic;
        var edge = blade.AddComponent<CircleCollider2D>();
        // The radius of 0.35 is twice half the trail's starting width (0.175), so the blade
        // touches things slightly beside the visible streak.
        edge.radius = 0.35f;
        edge.isTrigger = true;
        blade.AddComponent<SliceBlade>().manager = manager;

        var hint = new GameObject("SwipeHint").AddComponent<SwipeHint>();
        hint.hand = SceneKit.Picture("SwipeHand", "backhand-index-pointing-up", new Vector3(0, 1.5f, -8), 1.3f, order: 98).gameObject;
        hint.manager = manager;
    }

    /// <summary>The countdown: "3", "2", "1", one beat each, then the piece is thrown.</summary>
    static AnimatorController CountDownController(string[] beats)
    {
        // With three beats the clip lasts 2.1 seconds. The digit "2" (i = 1) appears at 0.7,
        // shrinks from 1.4 to full size by 0.9 and goes dark at 1.35, which leaves a gap of 0.05
        // before "1".
        const float beat = 0.7f;
        float length = beat * beats.Length;
        // The resting clip loops with the digits switched off, so nothing is shown before the
        // count begins.
        var quiet = new AnimationClip(CountDownLitter.NormalTrigger, 0.1f, loop: true);
        var counting = new AnimationClip(CountDownLitter.CountDownTrigger, length);
        for (int i = 0; i < beats.Length; i++)
        {
            string path = "Beat" + beats[i];
            quiet.Active(path, (0f, false));
            counting.Active(path, (0f, false), (i * beat, true), ((i + 1) * beat - 0.05f, false));
            counting.Scale(path, (i * beat, 1.4f), (i * beat + 0.2f, 1f));
            // One beep falls on the start of a beat: 0, 0.7 and 1.4 seconds. Events are bound by
            // name, so these methods must exist on the object that carries the Animator.
            counting.Event(i * beat, nameof(CountDownLitter.PlayDo));
        }
        // The countdown ends itself at the very end of the clip, after the last digit has gone
        // dark.
        counting.Event(length, nameof(CountDownLitter.SelfDestroy));
        var ctrl = new AnimatorController("CountDownLitter");
        ctrl.AddTrigger(CountDownLitter.CountDownTrigger);
        ctrl.AddTrigger(CountDownLitter.NormalTrigger);
        ctrl.AddState(CountDownLitter.NormalTrigger, quiet);
        ctrl.AddState(CountDownLitter.CountDownTrigger, counting);
        // A trigger, its state and its clip share one name. Since the transitions start from any
        // state, setting a trigger works whichever clip is playing.
        ctrl.AddAnyStateTransition(CountDownLitter.CountDownTrigger).When(CountDownLitter.CountDownTrigger);
        ctrl.AddAnyStateTransition(CountDownLitter.NormalTrigger).When(CountDownLitter.NormalTrigger);
        // Resting is the default, so the count waits for its trigger instead of starting with the
        // scene.
        ctrl.defaultState = CountDownLitter.NormalTrigger;
        return ctrl;
    }

    // ---- the wrapping ----

    [Scene(Wrap)]
    static void WrapScene()
    {
        // The hearts are placed but not needed here: WrapManager is given only the name of the
        // next button.
        var (_, next) = Kitchen(Eat, Wrap);
        SceneKit.Picture("WorkTop", "table_top", new Vector3(0, -1.2f, 6), 7.4f, order: -12);
        HintTemplates.Place();
        var tip = SceneKit.Picture("tip_CircleBig", RoastDuckLayout.Hearts(3), new Vector3(0, 0, -8), 1.6f, order: 85);
        // Only the renderer is switched off for the tip and the anchor. Their objects stay active,
        // so they can still be found and moved while unseen.
        tip.enabled = false;
        var anchor = SceneKit.Picture("tip_Anchor", "kaoya_anchor", new Vector3(0, 0, -1), 1.2f, order: 14);
        anchor.enabled = false;

        var manager = new GameObject("WrapManager").AddComponent<WrapManager>();
        manager.Sauce = Templates.Get(RoastDuckTemplates.SauceBowl);
        manager.SauceBrush = Templates.Get(RoastDuckTemplates.SauceBrush);
        manager.KaoYa1 = Templates.Get(RoastDuckTemplates.Pancake1);
        manager.KaoYa2 = Templates.Get(RoastDuckTemplates.Pancake2);
        manager.CucumberStickPlate = Templates.Get(RoastDuckTemplates.CucumberPlate);
        manager.RoastStickPlate = Templates.Get(RoastDuckTemplates.DuckPlate);
        manager.ParticleCreate = Templates.Get(RoastDuckTemplates.Puff);
        manager.ClipCreate = SoundCatalog.Effect("kaoyaappear");
        // The name is read from the real button, so it stays right if the frame's button is
        // renamed along with the lookup in Kitchen.
        manager.UI_Next_Name = next.name;

        new GameObject("WrapHints").AddComponent<WrapHints>();
    }

    // ---- the meal ----

    /// <summary>Where the wraps wait on the plate before the customer.</summary>
    public static readonly Vector3[] WrapSeats = { new(1.5f, -1.45f, -1.6f), new(2.6f, -1.45f, -1.6f) };

    /// <summary>
    /// Sets up the meal without Kitchen: the guest sits in the middle, the mouth is an invisible
    /// target over the face, and the wraps are dragged to it. KaoYaEat learns how many wraps there
    /// are, and the board placed last closes the meal.
    /// </summary>
    [Scene(Eat)]
    static void EatScene()
    {
        SceneKit.MainCamera(Color.FromHex("#FBE8D3"));
        SceneKit.Sound();
        // not a Western restaurant: the customer's own taste rule stays out of the duck's meal
        var sett = new GameObject("RestaurantSett").AddComponent<RestaurantSett>();
        sett.AppName = "Quorvane3";
        sett.CurrentCharactorIndex = 0;
        SceneKit.Picture("Room", "restaurant_background", new Vector3(0, 0, 10), 10f, order: -30);
        SceneKit.Picture("LanternLeft", "red-paper-lantern", new Vector3(-5.5f, 3.7f, 5), 1.5f, order: -20);
        SceneKit.Picture("LanternRight", "red-paper-lantern", new Vector3(5.5f, 3.7f, 5), 1.5f, order: -20);
        var seat = GameObject.Create("OrderSceneGuest", new Vector3(0, RestaurantScenes.SitY, -2f));
        seat.AddComponent<OrderSceneGuest>().CharactorSitting = CustomerTemplates.Array("CustomerEat");
        SceneKit.Picture("Table", "table", new Vector3(0, -3.1f, -1), 3.2f, order: 30);

        // The mouth is set relative to the seat height, 0.4 above it, so it follows the guest when
        // SitY changes.
        var mouth = GameObject.Create("Mouth", new Vector3(0, RestaurantScenes.SitY + 0.4f, -2));
        mouth.AddComponent<CircleCollider2D>().isTrigger = true;
        mouth.GetComponent<CircleCollider2D>()!.radius = 0.9f;
        mouth.AddComponent<StaticObject>();

        // The plate's x of 2.05 is the midpoint of the two wrap seats (1.5 and 2.6), and its order
        // of 35 keeps it under the wraps at 40. Moving the seats means moving the plate by hand.
        SceneKit.Picture("PlateServed", "plate", new Vector3(2.05f, -1.6f, -1.5f), 1.9f, order: 35);
        for (int i = 0; i < WrapSeats.Length; i++)
        {
            var at = WrapSeats[i];
            var wrap = SceneKit.Picture("Wrap" + (i + 1), RoastDuckLayout.Roll(3), at, 1.3f, order: 40);
            wrap.gameObject.tag = RoastDuckTemplates.IngredientTag;
            wrap.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            // The seats are 1.1 apart, so at scale 1 two circles of radius 0.55 just meet, and a
            // press between the wraps does not fall on both.
            wrap.gameObject.AddComponent<CircleCollider2D>().radius = 0.55f;
            var feed = wrap.gameObject.AddComponent<MovingObject3>();
            // The home position is the very seat the wrap was placed on, so both come from the
            // same entry.
            feed.originalPos = at;
            feed.TouchMethodName = KaoYaEat.EatName;
        }
        HudTemplates.Place("UI_Coins");
        // The count comes from the seat list, so a seat added there gives both another wrap and a
        // higher number to eat.
        new GameObject("KaoYaEat").AddComponent<KaoYaEat>().Wraps = WrapSeats.Length;
        // the board pays by the three scores and leads home; its replay cooks the duck again
        StageKitchenBoard.Place(new RoastDuckResult(Stove));
    }
}
