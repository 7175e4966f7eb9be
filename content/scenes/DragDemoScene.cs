using System.Collections;
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Rewards;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;

namespace Quorvane.Content;

/// <summary>
/// A small kitchen corner for trying the shared behaviours: a tomato and a cheese wedge wait on the
/// left to be dragged onto the plate (the tomato glides to its place and posts, the cheese stays
/// where it is dropped), and a payout drops five coins onto the table on the right; tapping a coin
/// flies it to the purse in the top right corner.
/// </summary>
public static class DragDemoScene
{
    public const string Name = "DragDemo";

    public static readonly Vector3 PlatePos = new(-1.2f, 0.2f, 1f);
    /// <summary>The cutting board on the left where both pieces wait.</summary>
    public static readonly Vector3 BoardPos = new(-6.4f, -1.1f, 3f);
    public static readonly Vector3 TomatoHome = new(-7.3f, -0.8f, -1f);
    public static readonly Vector3 CheeseHome = new(-5.5f, -0.9f, -1f);
    public static readonly Vector3 TablePos = new(4.6f, -2.9f, 2f);
    /// <summary>The top of the table's board, where the coins come to rest.</summary>
    public const float TableTopY = -1.36f;
    public const float PieceUnits = 1.6f;
    public const float PlateUnits = 3.4f;

    public const string TomatoLanded = "DragDemo_TomatoLanded";
    public const string CheeseServed = "DragDemo_CheeseServed";
    public const string CheesePicked = "DragDemo_CheesePicked";
    public const string CheeseBack = "DragDemo_CheeseBack";

    [Scene(Name)]
    public static void Build()
    {
        var camera = SceneKit.MainCamera(Palette.Cream);

        SoundManager.Place();

        // the hints listen from their start on and the pieces ask for them at theirs: hints first
        HintTemplates.Place();

        var back = GameObject.Create("Kitchen", new Vector3(0, 0, 20));
        var backSr = back.AddComponent<SpriteRenderer>();
        backSr.sprite = ArtCatalog.ForWorldSize("kitchen_background", 17.78f);
        backSr.sortingOrder = -100;

        Title();
        Table();
        Board();
        Plate();
        Tomato();
        Cheese();
        var counter = Purse();

        var director = new GameObject("DragDemo").AddComponent<DragDemoDirector>();
        director.coinLabel = counter;
        director.clipBack = SoundCatalog.Effect("boop");
        director.clipPick = SoundCatalog.Effect("pop");
        director.clipServed = SoundCatalog.Effect("ding");
    }

    static void Title()
    {
        // one em of 0.45 units
        SceneKit.WorldText("Title", "Drag the food to the plate, then tap the coins!", new Vector3(-1.4f, 4.2f, 0), 0.45f, Palette.Cocoa, order: 10);
    }

    static void Table()
    {
        var table = GameObject.Create("Table", TablePos);
        var sr = table.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("table", 6f);
        // the board the coins land on: the top strip of the picture
        var board = table.AddComponent<BoxCollider2D>();
        board.size = new Vector2(5.9f, 0.5f);
        board.offset = new Vector2(0, TableTopY - TablePos.Y - 0.25f);
    }

    static void Board()
    {
        var board = GameObject.Create("Board", BoardPos);
        board.AddComponent<SpriteRenderer>().sprite = ArtCatalog.ForWorldSize("cutting_board", 4.2f);
    }

    static void Plate()
    {
        var plate = GameObject.Create("Plate", PlatePos);
        var glow = GameObject.Create("Glow", new Vector3(0, 0, 0.1f), plate.transform);
        var glowSr = glow.AddComponent<SpriteRenderer>();
        glowSr.sprite = ArtCatalog.ForWorldSize("glow", PlateUnits * 1.35f);
        glowSr.color = Palette.Sunflower.WithAlpha(0.55f);
        glow.AddComponent<ZoomInOut>().floatStrength = 0.6f;

        var sr = plate.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("plate", PlateUnits);
        sr.sortingOrder = 1;
        var zone = plate.AddComponent<CircleCollider2D>();
        zone.isTrigger = true;
        zone.radius = PlateUnits * 0.42f;
        plate.AddComponent<StaticObject>();
    }

    static GameObject Piece(string name, string picture, Vector3 home)
    {
        var go = GameObject.Create(name, home);
        go.tag = MovingObject.PieceTag;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(picture, PieceUnits);
        sr.sortingOrder = 5;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(PieceUnits * 0.8f, PieceUnits * 0.8f);
        // moved by code, and still seen by the plate's trigger zone
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return go;
    }

    static void Tomato()
    {
        var go = Piece("Tomato", "tomato", TomatoHome);
        var drag = go.AddComponent<MovingObject>();
        drag.originalPos = TomatoHome;
        drag.destPos = new Vector3(PlatePos.X - 0.45f, PlatePos.Y + 0.3f, TomatoHome.Z);
        drag.TipsEnd = new Vector3(PlatePos.X, PlatePos.Y, 0);
        drag.MethodName = TomatoLanded;
        drag.clipLand = SoundCatalog.Effect("ding");
    }

    static void Cheese()
    {
        var go = Piece("Cheese", "cheese-wedge", CheeseHome);
        var drag = go.AddComponent<MovingObject3>();
        drag.originalPos = CheeseHome;
        drag.TouchMethodName = CheeseServed;
        drag.DragMethodName = CheesePicked;
        drag.ComeBackMethodName = CheeseBack;
    }

    /// <summary>The coin purse in the top right corner, where the reward coins fly to.</summary>
    static TextMesh Purse()
    {
        var icon = GameObject.Create("PurseCoin", new Vector3(RewardCoin.DefaultEndPos.X, RewardCoin.DefaultEndPos.Y, 0));
        var sr = icon.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize("coin", 0.95f);
        sr.sortingOrder = 10;
        var label = GameObject.Create("PurseCount", new Vector3(RewardCoin.DefaultEndPos.X + 0.7f, RewardCoin.DefaultEndPos.Y, 0));
        var t = label.AddComponent<TextMesh>();
        t.font = Font.Display;
        t.fontSize = 60;
        t.characterSize = 0.11f;
        t.anchor = TextAnchor.MiddleLeft;
        t.color = Palette.Cocoa;
        t.sortingOrder = 10;
        return t;
    }
}

/// <summary>
/// Runs the demo: drops the five reward coins onto the table, points at the first one, counts the
/// collected coins into the purse and cheers when both pieces are served and every coin is in.
/// </summary>
public sealed class DragDemoDirector : Behaviour
{
    public const int CoinCount = 5;
    public const float DropAfter = 0.3f;
    public const float DropEvery = 0.18f;
    public const float PointAfterDrop = 1.6f;

    public TextMesh? coinLabel;
    public AudioClip? clipBack;
    public AudioClip? clipPick;
    public AudioClip? clipServed;
    public int coinsLeft = CoinCount;
    public int piecesServed;
    public bool allDone;
    public readonly List<GameObject> coins = new();

    protected override void Awake()
    {
        // the purse shows the coins saved so far from the moment the scene is there
        if (coinLabel != null) coinLabel!.text = GameData2.GetCoins().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hub = NotificationCenter.DefaultCenter();
        foreach (var name in new[]
                 {
                     DragDemoScene.TomatoLanded, DragDemoScene.CheeseServed, DragDemoScene.CheesePicked,
                     DragDemoScene.CheeseBack, RewardCoin.CalculateCoinsName, RewardCoin.MinusCoinsName,
                 })
            hub.AddObserver(this, name);
    }

    protected override void Start() => StartCoroutine(Payout());

    IEnumerator Payout()
    {
        yield return new WaitForSeconds(DropAfter);
        for (int i = 1; i <= CoinCount; i++)
        {
            var at = new Vector3(DragDemoScene.TablePos.X - 2.4f + (i - 1) * 1.2f, 5.8f, -2f);
            var coin = Templates.Instantiate("RewardCoin" + i, at, Quaternion.Identity);
            if (coin != null) coins.Add(coin!);
            yield return new WaitForSeconds(DropEvery);
        }
        SoundManager.Current?.PlayLongEffect(SoundCatalog.Effect("coins"));
        yield return new WaitForSeconds(PointAfterDrop);
        var first = coins.FirstOrDefault(c => c != null && !c.GetComponent<RewardCoin>()!.isExecuted);
        if (first != null)
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), first!.transform.position);
    }

    public void DragDemo_TomatoLanded()
    {
        Log.Info("DragDemo: the tomato is on the plate");
        Served(3);
    }

    public void DragDemo_CheeseServed(Notification n)
    {
        Log.Info("DragDemo: served " + n.data);
        SoundManager.Current?.PlaySingle(clipServed);
        Served(2);
    }

    public void DragDemo_CheesePicked() => SoundManager.Current?.PlaySingle(clipPick);

    /// <summary>A drop away from the plate: a soft boop and a wobble at home.</summary>
    public void DragDemo_CheeseBack()
    {
        SoundManager.Current?.PlaySingle(clipBack);
        var cheese = GameObject.Find("Cheese");
        if (cheese == null) return;
        cheese!.transform.TweenKill();
        cheese.transform.localScale = Vector3.One;
        cheese.transform.TweenPunchScale(new Vector3(0.18f, -0.12f, 0), 0.35f);
    }

    void Served(int score)
    {
        piecesServed++;
        // every piece hears every "Enter", and the piece now resting on the plate never leaves it:
        // tell the others that nothing of theirs is over the plate, or any drop would count
        NotificationCenter.DefaultCenter().PostNotification(this, MovingObject.LeaveName);
        var at = new Vector3(DragDemoScene.PlatePos.X, DragDemoScene.PlatePos.Y + 1.4f, -9f);
        var popup = Templates.Instantiate("AddScore2", at, Quaternion.Identity);
        popup?.GetComponent<AddScore2>()?.SetScore(score);
        Templates.Instantiate(RewardCoinTemplates.SparkleTemplate, at, Quaternion.Identity);
        CheckDone();
    }

    public void HotPotManager_CalculateCoins()
    {
        GameData2.SetCoins(GameData2.GetCoins() + 1);
        if (coinLabel != null) coinLabel!.text = GameData2.GetCoins().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var purse = GameObject.Find("PurseCoin");
        if (purse != null)
        {
            purse!.transform.TweenKill();
            purse.transform.localScale = Vector3.One;
            purse.transform.TweenPunchScale(new Vector3(0.3f, 0.3f, 0), 0.3f);
        }
    }

    public void HotPotManager_MinusCoins()
    {
        coinsLeft--;
        CheckDone();
    }

    void CheckDone()
    {
        if (allDone || piecesServed < 2 || coinsLeft > 0) return;
        allDone = true;
        Log.Info("DragDemo: all done");
        var go = SceneKit.WorldText("WellDone", "Well done!", new Vector3(-1.2f, 2.7f, -9f), 0.84f, Palette.Tomato, order: 90).gameObject;
        go.transform.localScale = Vector3.One * 0.2f;
        go.transform.TweenScale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
        SoundManager.Current?.PlayChannel2(SoundCatalog.Effect("win"));
    }
}
