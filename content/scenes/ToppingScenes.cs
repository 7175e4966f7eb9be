using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Kitchens.Western.Pizza;
using Quorvane.Kitchens.Western.Sprinkle;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The topping table of the pizza line: the dough is tapped flat, the sauce spray carried over it,
/// then three trays of toppings are dragged onto their circles; the hearts show the placing and
/// the choosing, and the oven follows. Also a small demo corner for the donut line's sprinklers.
/// </summary>
public static class ToppingScenes
{
    public const string CentrePoint = "IngrediantCenterPoint";
    public const string DemoName = "SprinklerDemo";
    public const float CircleUnits = 1.45f, CentreUnits = 3f;

    /// <summary>The counter's picture of each ingredient, by piece name.</summary>
    static readonly Dictionary<string, string> CounterArt = new(StringComparer.Ordinal)
    {
        ["Tomato"] = "tomato", ["Mushroom"] = "mushroom", ["GreenPepper"] = "bell_pepper", ["Onion"] = "onion",
        ["Beef"] = "cut_of_meat", ["Sausage"] = "sausage_slice", ["Prawn"] = "shrimp",
    };

    [Scene(RestaurantRoads.Pizza.Add)]
    static void AddPizza()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        // a replayed table starts from its first step again
        new GameObject("ToppingStart").AddComponent<ToppingStart>();
        // the hints listen from their start on: before anything that asks for them
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);

        var pizza = ToppingTemplates.PizzaAt;
        var centre = SceneKit.Picture(CentrePoint, "spray_target", new Vector3(pizza.X, pizza.Y, -1f), CentreUnits, order: 8);
        centre.enabled = false;

        var circles = new GameObject?[6];
        circles[2] = centre.gameObject;
        for (int step = 3; step <= 5; step++)
        {
            var parent = GameObject.Create(ToppingTemplates.CircleParent(step), new Vector3(pizza.X, pizza.Y, -1f));
            for (int k = 1; k <= 3; k++)
            {
                var c = SceneKit.Picture(ToppingTemplates.CircleName(step, k), "topping_circle", ToppingTemplates.CircleOffset(step, k), CircleUnits, parent.transform, order: 7);
                c.enabled = false;
            }
            circles[step] = parent;
        }

        var manager = new GameObject("AddPizzaManager").AddComponent<AddPizzaManager>();
        manager.Ingrediants1 = Steps(ToppingTemplates.Flavours[0]);
        manager.Ingrediants2 = Steps(ToppingTemplates.Flavours[1]);
        manager.Ingrediants3 = Steps(ToppingTemplates.Flavours[2]);
        manager.CircleTips = circles;
        manager.ClipSuccess = SoundCatalog.Effect("cheer");
        manager.SuccessParticle = Templates.Get(StreetTemplates.UnlockSparkle);

        Counter();
        HudTemplates.Place("UI_Heart");
        // the counter at the top shows the stars of the piece in hand; no second row of them
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.Pizza.Add);
        // nine pieces and four taps, each shown again after the child has paused: a short pause
        // keeps a child who waits for the hand from waiting long
        new GameObject("ToppingHints").AddComponent<ToppingHints>().IdleSeconds = 2.5f;
    }

    static GameObject?[] Steps(string?[] names) => names.Select(n => n is null ? null : Templates.Get(n)).ToArray();

    /// <summary>The topping counter at the top middle: the step's ingredient, right pieces of three, the star preview.</summary>
    static void Counter()
    {
        var root = new GameObject("UI_StarsIngrediant");
        var counter = root.AddComponent<UI_StarsIngrediant>();
        var canvas = SceneKit.Canvas("Panel", root.transform, HudTemplates.HudOrder);
        canvas.enabled = false;
        var card = SceneKit.Rect("Card", canvas.transform, new Vector2(0.5f, 1f), new Vector2(60, -82), new Vector2(700, 136));
        SceneKit.Image(card, "panel_cream", sliced: true, takesPresses: false);

        var images = SceneKit.Rect("IngrediantImages", card.transform, new Vector2(0.5f, 0.5f), new Vector2(-270, 0), new Vector2(110, 110));
        var byName = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var (piece, art) in CounterArt)
        {
            var go = SceneKit.Rect(piece, images.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
            SceneKit.Image(go, art, takesPresses: false).enabled = false;
            byName[piece] = go;
        }
        GameObject?[] Pictures(string?[] steps)
        {
            var list = new GameObject?[steps.Length];
            for (int i = 0; i < steps.Length; i++)
            {
                var t = ToppingTemplates.Toppings.FirstOrDefault(x => x.Template == steps[i]);
                list[i] = t.Piece is null ? null : byName[t.Piece];
            }
            return list;
        }
        counter.Flavor1Ingrediants = Pictures(ToppingTemplates.Flavours[0]);
        counter.Flavor2Ingrediants = Pictures(ToppingTemplates.Flavours[1]);
        counter.Flavor3Ingrediants = Pictures(ToppingTemplates.Flavours[2]);
        counter.IngrediantImages = images;

        var number = SceneKit.Label("IngrediantNumber", card.transform, "0", 72, Palette.Cocoa, new Vector2(0.5f, 0.5f), new Vector2(-150, 2), new Vector2(90, 110));
        SceneKit.Label("OfThree", card.transform, "/3", 52, Palette.Cocoa, new Vector2(0.5f, 0.5f), new Vector2(-82, -6), new Vector2(80, 100));
        counter.IngrediantNumber = number.gameObject;

        var star = SceneKit.Rect("Star", card.transform, new Vector2(0.5f, 0.5f), new Vector2(150, 0), new Vector2(330, 66));
        var sprites = new Sprite?[6];
        for (int k = 0; k <= 5; k++) sprites[k] = ArtCatalog.Get("hud_stars_" + k, 256);
        var starImage = SceneKit.Image(star, "hud_stars_0", takesPresses: false);
        starImage.sprite = sprites[0];
        counter.SpriteLabel = sprites;
        counter.Star = star;
        counter.ClipAfterAdd = SoundCatalog.Effect("toppingplaced");
        counter.ClipStar = SoundCatalog.Effect("star");
    }

    /// <summary>A donut on a plate, the candy bottle and the baking-powder shaker, to try the donut line's sprinklers.</summary>
    [Scene(DemoName)]
    static void SprinklerDemo()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        SceneKit.WorldText("Title", "Tip the candy bottle over the donut, shake the powder up and down!", new Vector3(0, 4.2f, 0), 0.36f, Palette.Cocoa, order: 10);

        SceneKit.Picture("Plate", "plate", new Vector3(-1.5f, -1.6f, 1f), 4.4f, order: 0);
        var donut = SceneKit.Picture("Donut", "doughnut", new Vector3(-1.5f, -1.5f, 0f), 3.4f, order: 1);
        var shape = donut.gameObject.AddComponent<PolygonCollider2D>();
        shape.CreatePrimitive(20, new Vector2(3f, 3f));
        shape.isTrigger = true;

        var bottle = SceneKit.Picture("CandyBottom", "candy_bottle", new Vector3(-6.2f, 0.6f, -1f), 2.6f, order: 20);
        bottle.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.4f, 2.6f);
        var mouth = GameObject.Create("BottleMouth", new Vector3(0, 1.35f, 0), bottle.transform);
        var candy = bottle.gameObject.AddComponent<DonutCandyBottle>();
        candy.ReleasePoint = mouth;
        candy.SecondsIntervalMin = 0.08f;
        candy.SecondsIntervalMax = 0.25f;
        candy.Balls = new List<GameObject> { CandyBall("candy_ball_pink"), CandyBall("candy_ball_blue"), CandyBall("candy_ball_yellow"), CandyBall("candy_ball_green") };

        var shaker = SceneKit.Picture("PowderShaker", "powder_shaker", new Vector3(5.2f, 0.2f, -1f), 2.2f, order: 20);
        shaker.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.3f, 2.2f);
        var puff = GameObject.Create("Powder", new Vector3(0, 1.2f, -0.1f), shaker.transform);
        var ps = puff.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("cloud", 64);
        ps.sortingOrder = 25;
        var main = ps.main;
        main.loop = false;
        main.playOnAwake = false;
        main.duration = 0.2f;
        main.startLifetime = 0.7f;
        main.startSpeed = 1.6f;
        main.startSize = 0.45f;
        main.gravityModifier = -0.1f;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst { time = 0f, count = 10, cycleCount = 1, probability = 1f } });
        ps.shape.angle = 40f;
        ps.shape.radius = 0.3f;
        var powder = shaker.gameObject.AddComponent<BakingPowder>();
        powder.ChildParticle = puff;
        powder.ClipPowder = SoundCatalog.Effect("sprinkle");
        // the demo has no batter sequencer: the sixth puff's post is only logged
    }

    /// <summary>A candy ball template: a small picture on a round body that falls under gravity.</summary>
    static GameObject CandyBall(string art) => Templates.Get("Candy_" + art)!;

    [Template("Candy_candy_ball_pink")] static GameObject PinkBall() => Ball("candy_ball_pink");
    [Template("Candy_candy_ball_blue")] static GameObject BlueBall() => Ball("candy_ball_blue");
    [Template("Candy_candy_ball_yellow")] static GameObject YellowBall() => Ball("candy_ball_yellow");
    [Template("Candy_candy_ball_green")] static GameObject GreenBall() => Ball("candy_ball_green");

    static GameObject Ball(string art)
    {
        var root = new GameObject("Candy_" + art);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(art, 0.35f);
        sr.sortingOrder = 15;
        var body = root.AddComponent<Rigidbody2D>();
        body.gravityScale = 0.6f;
        root.AddComponent<CircleCollider2D>().radius = 0.15f;
        root.AddComponent<DropingBall>().DonutName = "Donut";
        return root;
    }
}
