using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Preferences;
using Quorvane.Kitchens.Western.Donut;
using Quorvane.Kitchens.Western.Pizza;
using Quorvane.Shell.Customers;
using Quorvane.Shell.Menus;
using Quorvane.Shell.Payout;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The dining rooms of the pizza, BBQ, donut and sandwich restaurants. The order scene walks the
/// customer to the table and opens the restaurant's menu; the eating scene seats the customer with
/// the cooked food in pieces and pays the reward.
/// </summary>
public static class RestaurantScenes
{
    public const float WalkY = -1.2f, SitY = -0.6f;
    /// <summary>
    /// The row the payout's coins fall from: its middle, the gap between coins and its height. A coin
    /// comes in just above the table top (it rests at y -1.44), so it lands a quarter of a second
    /// later and no further from where it showed than its own radius: a tap where a child saw a coin,
    /// falling or landed, takes that coin.
    /// </summary>
    public const float CoinRowX = 0f, CoinGap = 1.3f, CoinDropY = -1.05f;
    /// <summary>
    /// The coins stand nearer the camera than anything else a tap can find in the dining room (the
    /// mouth's zone over the customer's face at -2), so a tap on a coin is the coin's.
    /// </summary>
    public const float CoinDropZ = -4f;

    /// <summary>Where the payout's coins appear: one row over the middle of the table.</summary>
    public static Vector3[] CoinRow()
    {
        var points = new Vector3[RewardCoinTemplates.CoinCount];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3(CoinRowX + CoinGap * (i - (points.Length - 1) / 2f), CoinDropY, CoinDropZ);
        return points;
    }

    [Scene(RestaurantRoads.Pizza.Order)] static void OrderPizza() { Room(1, "pizza"); PizzaMenu(); }
    [Scene(RestaurantRoads.BBQ.Order)] static void OrderBBQ() { Room(2, "oden"); BBQMenu(); }
    [Scene(RestaurantRoads.Donut.Order)] static void OrderDonut() { Room(3, "doughnut"); OneDishMenu("UI_MenuDonut", "doughnut", RestaurantRoads.Donut.Batter); }
    [Scene(RestaurantRoads.Sandwich.Order)] static void OrderSandwich() { Room(4, "sandwich"); SandwichMenu(); }

    [Scene(RestaurantRoads.Pizza.Eat)] static void EatPizza() => Eat(1, "pizza", 2);
    /// <summary>The BBQ restaurant serves the two grilled sticks, each dressed with the pieces its skewer caught.</summary>
    [Scene(RestaurantRoads.BBQ.Eat)]
    static void EatBBQ()
    {
        GrillTemplates.ServeSticks(Eat(2, "oden", 2));
    }
    /// <summary>
    /// The donut restaurant feeds the customer the donut decorated in the kitchen, carried in with
    /// its glaze and candy; opened without one, a plain donut piece is served instead.
    /// </summary>
    [Scene(RestaurantRoads.Donut.Eat)]
    static void EatDonut()
    {
        // made first, so it sets the table before anything else in the room wakes
        var server = new GameObject("CarriedDonutServer").AddComponent<CarriedDonutServer>();
        server.PlateDonutName = CarriedDonutName;
        server.ServedAt = ServedDonutAt;
        server.OrderLift = ServedOrderLift;
        server.PlainPiece = Eat(3, "doughnut", 1)[0];
        // halves the carried donut and lets it be picked up
        new GameObject("DonutSizeCheck").AddComponent<DonutSizeCheck>().PlateDonutName = CarriedDonutName;
    }

    /// <summary>The sandwich restaurant feeds the customer the sandwich stacked on the decorating board.</summary>
    [Scene(RestaurantRoads.Sandwich.Eat)]
    static void EatSandwich()
    {
        Eat(4, "sandwich", 1);
        ServeStackedSandwich();
    }

    static void Room(int restaurant, string dish)
    {
        SceneKit.MainCamera(Color.FromHex("#FBE8D3"));
        SceneKit.Sound();
        new GameObject("RestaurantSett").AddComponent<RestaurantSett>().CurrentCharactorIndex = restaurant;
        // a new order starts clean here, long before the menu writes its flavour
        new GameObject("PizzaReset").AddComponent<PizzaReset>();
        SceneKit.Picture("Room", "restaurant_background", new Vector3(0, 0, 10), 10f, order: -30);
        SceneKit.Picture("Table", "table", new Vector3(0, -3.1f, -1), 3.2f, order: 30);
        var creatorGo = GameObject.Create("BurgerRestaurantCharactorCreator", new Vector3(0, 0, -2));
        var creator = creatorGo.AddComponent<BurgerRestaurantCharactorCreator>();
        creator.WalkingYPos = WalkY;
        creator.SittingYPos = SitY;
        creator.CharactorsWalking = CustomerTemplates.Array("CustomerIn");
        creator.CharactorSitting = CustomerTemplates.Array("CustomerSit");
        SceneKit.Picture("Dish", dish, new Vector3(-3.8f, 3.2f, -1), 1.4f, order: 5);
    }

    static Canvas HiddenCanvas(string name, int order)
    {
        var c = SceneKit.Canvas(name, null, order);
        c.enabled = false;
        return c;
    }

    /// <summary>
    /// Where the menu and flavour boards stand on the canvas (from its middle) and how big they
    /// are: on the right of the room, so the seated customer who orders stays in sight.
    /// </summary>
    public static readonly Vector2 BoardAt = new(555, 20), BoardSize = new(790, 760);

    /// <summary>A menu or flavour board with its title, on the right of the dining room.</summary>
    public static GameObject Board(Transform parent, string title)
    {
        var card = SceneKit.Rect("Card", parent, new Vector2(0.5f, 0.5f), BoardAt, BoardSize);
        SceneKit.Image(card, "panel_mint", sliced: true);
        SceneKit.Label("Title", card.transform, title, 64, Palette.Cocoa, new Vector2(0.5f, 1f), new Vector2(0, -75), new Vector2(BoardSize.X - 80, 100));
        return card;
    }

    static GameObject Card(Canvas c, string title) => Board(c.transform, title);

    /// <summary>A flavour panel with its dish, a next button into the kitchen and a close button back to the menu.</summary>
    static UI_Instruction Instruction(string name, string art, string title, int flavour, string kitchen, GameObject menu)
    {
        var c = HiddenCanvas(name, 20);
        var card = Card(c, title);
        var pic = SceneKit.Rect("Dish", card.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(320, 320));
        SceneKit.Image(pic, art, takesPresses: false);
        var ins = c.gameObject.AddComponent<UI_Instruction>();
        ins.FlavorID = flavour;
        ins.UI_Menu = menu;
        ins.ClipButton = SoundCatalog.Effect("click");
        SceneKit.Button(name + "Next", card.transform, new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(360, 120), "button_green", "play_button", "Cook!", ins, nameof(UI_Instruction.NextScene), kitchen);
        SceneKit.Button(name + "Close", card.transform, new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(110, 110), "panel_mint", "cross_mark", null, ins, nameof(UI_Instruction.Close_UI_Intruction));
        return ins;
    }

    static GameObject MenuCard(string name, string title, (string Button, string Art, string Word, int Index)[] dishes, Behaviour target)
    {
        var c = target.GetComponent<Canvas>()!;
        var card = Card(c, title);
        float row = BoardSize.X - 80;
        float w = row / dishes.Length;
        for (int i = 0; i < dishes.Length; i++)
        {
            var d = dishes[i];
            var b = SceneKit.Button(d.Button, card.transform, new Vector2(0.5f, 0.5f), new Vector2(-row / 2 + w * (i + 0.5f), -35), new Vector2(w - 30, Math.Min(380, w + 60)),
                "panel_mint", d.Art, null, target, "ChooseRestaurant", d.Index);
            SceneKit.Label("Name", b.transform, d.Word, 48, Palette.Cocoa, new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(w, 70));
        }
        return card;
    }

    static void PizzaMenu()
    {
        var c = HiddenCanvas("UI_MenuPizza", 10);
        var menu = c.gameObject.AddComponent<UI_MenuPizza>();
        menu.UI_PizzaBeef = Instruction("UI_PizzaBeef", "pizza", "Beef Pizza", 1, RestaurantRoads.Pizza.Cut, c.gameObject).gameObject;
        menu.UI_PizzaSausage = Instruction("UI_PizzaSausage", "pizza", "Sausage Pizza", 2, RestaurantRoads.Pizza.Cut, c.gameObject).gameObject;
        menu.UI_PizzaSeafood = Instruction("UI_PizzaSeafood", "pizza", "Seafood Pizza", 3, RestaurantRoads.Pizza.Cut, c.gameObject).gameObject;
        menu.ClipPizzaBeef = menu.ClipPizzaSausage = menu.ClipPizzaSeafood = SoundCatalog.Voice("pizza");
        MenuCard("Menu", "What would you like?", new[] { ("Beef", "cut_of_meat", "Beef", 1), ("Sausage", "hot_dog", "Sausage", 2), ("Seafood", "shrimp", "Seafood", 3) }, menu);
    }

    static void BBQMenu()
    {
        var c = HiddenCanvas("UI_MenuBBQ", 10);
        var menu = c.gameObject.AddComponent<UI_MenuBBQ>();
        menu.UI_BBQBeef = Instruction("UI_BBQBeef", "menu_skewer_beef", "Beef Skewers", 1, RestaurantRoads.BBQ.Cut, c.gameObject).gameObject;
        menu.UI_BBQSeafood = Instruction("UI_BBQSeafood", "menu_skewer_seafood", "Seafood Skewers", 2, RestaurantRoads.BBQ.Cut, c.gameObject).gameObject;
        menu.ClipBeefBBQ = menu.ClipSeaFoodBBQ = SoundCatalog.Voice("bbq");
        MenuCard("Menu", "What would you like?", new[] { ("Beef", "cut_of_meat", "Beef", 1), ("Seafood", "shrimp", "Seafood", 2) }, menu);
    }

    static void SandwichMenu()
    {
        var c = HiddenCanvas("UI_Menu2", 10);
        var menu = c.gameObject.AddComponent<UI_Menu2>();
        menu.Sandwich1 = Instruction("Sandwich1", "sandwich", "Beef Sandwich", 1, RestaurantRoads.Sandwich.Cut, c.gameObject).gameObject;
        menu.Sandwich2 = Instruction("Sandwich2", "sandwich", "Steak Sandwich", 2, RestaurantRoads.Sandwich.Cut, c.gameObject).gameObject;
        menu.ClipButton = SoundCatalog.Effect("click");
        menu.SpriteBeefSandwich = menu.SpriteSteakSandwich = ArtCatalog.Get("sandwich", 256);
        // the card's "locked" look promises nothing: it opens either way, so it shows the sandwich as well
        menu.SpriteBeefSandwichLock = menu.SpriteSteakSandwichLock = ArtCatalog.Get("sandwich", 256);
        var card = MenuCard("Menu", "What would you like?", new[] { ("BeefSandwich", "sandwich", "Beef", 1), ("SteakSandwich", "sandwich", "Steak", 2) }, menu);
        menu.BeefSandwich = card.transform.Find("BeefSandwich")!.Find("Icon")!.gameObject;
        menu.SteakSandwich = card.transform.Find("SteakSandwich")!.Find("Icon")!.gameObject;
    }

    /// <summary>The donut shop has one dish: the menu shows it with its flavour panel.</summary>
    static void OneDishMenu(string name, string art, string kitchen)
    {
        var c = HiddenCanvas("UI_MenuBBQ", 10);
        c.gameObject.name = name;
        var menu = c.gameObject.AddComponent<UI_MenuBBQ>();
        menu.UI_BBQBeef = menu.UI_BBQSeafood = Instruction("UI_Donut", art, "Donut", 1, kitchen, c.gameObject).gameObject;
        MenuCard("Menu", "What would you like?", new[] { ("Donut", art, "Donut", 1) }, menu);
    }

    /// <summary>Lays the dining room and the table; returns the served pieces, "Piece1" first.</summary>
    static List<GameObject> Eat(int restaurant, string dish, int pieces)
    {
        SceneKit.MainCamera(Color.FromHex("#FBE8D3"));
        SceneKit.Sound();
        new GameObject("RestaurantSett").AddComponent<RestaurantSett>().CurrentCharactorIndex = restaurant;
        SceneKit.Picture("Room", "restaurant_background", new Vector3(0, 0, 10), 10f, order: -30);
        var seat = new GameObject("restaurant1CharactorCreator").AddComponent<restaurant1CharactorCreator>();
        seat.WalkingYPos = SitY;
        seat.charactorSit = CustomerTemplates.Array("CustomerEat");
        var table = SceneKit.Picture("Table", "table", new Vector3(0, -3.1f, -1), 3.2f, order: 30);
        table.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(16, 1.2f);
        table.GetComponent<BoxCollider2D>()!.offset = new Vector2(0, 0.6f);

        // the mouth: a trigger zone over the customer's face that says Enter / Leave to the pieces
        var mouth = GameObject.Create("Mouth", new Vector3(0, SitY + 0.4f, -2));
        mouth.AddComponent<CircleCollider2D>().isTrigger = true;
        mouth.GetComponent<CircleCollider2D>()!.radius = 0.9f;
        mouth.AddComponent<StaticObject>();

        var plate = SceneKit.Picture("PlateServed", "plate", new Vector3(2.0f, -1.55f, -1.5f), 1.5f, order: 35);
        var served = new List<GameObject>();
        for (int i = 0; i < pieces; i++)
        {
            var at = new Vector3(pieces == 1 ? 2.0f : 1.6f + 0.8f * i, -1.4f, -1.6f);
            var piece = SceneKit.Picture("Piece" + (i + 1), dish, at, 1.1f, order: 40);
            piece.gameObject.tag = "Ingrediant";
            var body = piece.gameObject.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            piece.gameObject.AddComponent<CircleCollider2D>().radius = 0.5f;
            piece.gameObject.AddComponent<MovingObject3>().originalPos = at;
            served.Add(piece.gameObject);
        }

        FeedHint();
        // an order reaching the table counts as one played
        new GameObject("PlayFooed").AddComponent<PlayFooed>();
        // the purse the tapped coins fly into
        HudTemplates.Place("UI_Coins");
        var topRight = GameObject.Create("TopRight", new Vector3(7.5f, 4.2f, -5));
        var pay = new GameObject("DumplingRestaurantManager").AddComponent<DumplingRestaurantManager>();
        pay.TopRight = topRight;
        pay.PlateServed = plate.gameObject;
        pay.WalkingYPos = WalkY;
        pay.CharactorsWalking = CustomerTemplates.Array("CustomerOut");
        pay.ParticleFlame = Templates.Get(StreetTemplates.UnlockSparkle);
        pay.ParticleSpark = Templates.Get(RewardCoinTemplates.SparkleTemplate);
        pay.ParticleBlastGreenYellow = Templates.Get(StreetTemplates.UnlockSparkle);
        pay.clipCelerate = SoundCatalog.Effect("whoosh");
        pay.ClipBlast = SoundCatalog.Effect("pop");
        pay.CoinsDrop = SoundCatalog.Effect("coin");
        // the coins fall side by side onto the table, clear of the customer's face
        pay.CoinDropPoints = CoinRow();
        return served;
    }

    /// <summary>The hand that shows how the food goes to the customer's mouth.</summary>
    public static void FeedHint()
    {
        HintTemplates.Place();
        new GameObject("FeedTips").AddComponent<Quorvane.Foundation.Hints.FeedTips>();
    }

    const string CarriedDonutName = "PlateDonut";
    /// <summary>Where the carried donut is served, and how far its pictures are lifted above the table's.</summary>
    static readonly Vector3 ServedDonutAt = new(2.0f, -1.4f, -1.6f);
    const int ServedOrderLift = 30;

    /// <summary>Dresses the served piece as the sandwich built on the board, one layer a choice.</summary>
    static void ServeStackedSandwich()
    {
        var stack = new GameObject("SandwichReady");
        stack.AddComponent<Quorvane.Kitchens.Western.Decorating.ServeOnPiece>().PieceName = "Piece1";
        var ready = stack.AddComponent<Quorvane.Kitchens.Western.Decorating.SandwichReadySprite>();
        ready.Choice1 = DecoratingScenes.Layer(stack, "Layer1", "decor_bread_white", -0.3f, 0);
        ready.Choice2 = DecoratingScenes.Layer(stack, "Layer2", "decor_beef_patty", -0.14f, 1);
        ready.Choice3 = DecoratingScenes.Layer(stack, "Layer3", "decor_lettuce", -0.01f, 2);
        ready.Choice4 = DecoratingScenes.Layer(stack, "Layer4", "decor_sauce_red", 0.09f, 3);
        DecoratingScenes.Layer(stack, "SandwichTop", "decor_bread_top", 0.28f, 4);
        // the stored choices index these: 1 and 2; 0 is never read
        ready.Sprite1 = DecoratingScenes.Layers("decor_bread_white", "decor_bread_white", "decor_bread_brown");
        ready.Sprite2 = DecoratingScenes.Layers("decor_steak_slices", "decor_steak_slices", "decor_beef_patty");
        ready.Sprite3 = DecoratingScenes.Layers("decor_lettuce", "decor_lettuce", "decor_tomato_slices");
        // the ketchup is sauce 1, the mustard sauce 2
        ready.Sprite4 = DecoratingScenes.Layers("decor_sauce_red", "decor_sauce_red", "decor_sauce_yellow");
    }
}
