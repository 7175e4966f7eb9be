using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Shell.Hud;
using Quorvane.Shell.Startup;
using Quorvane.Shell.Street;
using Quorvane.Shell.Unlock;

namespace Quorvane.Content;

/// <summary>
/// The home street: a row of shop fronts wider than the screen that the player drags sideways,
/// passers-by crossing the pavement, the locks of three shops, the IQ test room, the purse, the
/// mini-game buttons, the video unlock dialog and the exit dialog.
/// </summary>
public static class HomeScene
{
    public const string Name = StreetScenes.Home;

    /// <summary>
    /// Height of a shop front and of its tap area. The fronts stand low enough that their sign
    /// boards sit below the row of round buttons along the top of the screen.
    /// </summary>
    public const float ShopHeight = 4.2f, ShopWidth = 3.75f, ShopY = 0.45f;
    public const float PavementTop = -1.7f, PavementBottom = -2.6f;
    public const float LeftEnd = -24.5f, RightEnd = 29.5f;
    /// <summary>
    /// How far the street can be dragged: from the roast-duck shop on the left to the burger shop
    /// on the right. The right end is where the camera stands to show the sandwich shop opening,
    /// so the street never springs back under the finger after that unlock.
    /// </summary>
    public const float CameraMinX = -14.5f, CameraMaxX = 20f;
    /// <summary>How high the IQ room's brain bobs above its rest.</summary>
    public const float BrainBob = 0.25f;
    public static readonly Color LockColor = new(0.68f, 0.68f, 0.74f, 1f);

    [Scene(Name)]
    public static void Build()
    {
        var camera = SceneKit.MainCamera(Palette.Sky);
        SceneKit.Sound();
        var ui = BuildUi(out var reward);

        var drag = camera.gameObject.AddComponent<HomeDrag>();
        drag.MinX = CameraMinX;
        drag.MaxX = CameraMaxX;
        drag.ui = ui;
        drag.ClipButton = SoundCatalog.Effect("click");
        drag.ClipTheShopIsUnlock = SoundCatalog.Voice("sorry");
        camera.gameObject.AddComponent<CameraController>();
        camera.gameObject.AddComponent<StreetVideoGuard>();

        var street = new GameObject("Street");
        for (int i = 0; i < 4; i++)
            SceneKit.Picture("Background" + i, "street_background", new Vector3(-26.67f + i * 17.78f, 0, 5), 10f, street.transform, -20);
        Decorations(street.transform);

        var unlock = new GameObject("UnlockAll").AddComponent<UnlockAll>();
        unlock.CoinsToUnlock = 5;
        unlock.LockColor = LockColor;
        unlock.UnlockParticle = Templates.Get(StreetTemplates.UnlockSparkle);
        unlock.ClipUnlock = SoundCatalog.Effect("unlock");
        unlock.ClipUnlockNewShop = SoundCatalog.Voice("yay");

        foreach (var r in StreetScenes.Western)
        {
            var front = Shop(r.Shop, r.Art, r.Sign, r.X, street.transform);
            if (r.Shop == "Pizza") continue;
            var label = PriceLabel(front.transform, unlock.CoinsToUnlock);
            var outline = Outline(front.transform);
            switch (r.Shop)
            {
                case "BBQ": unlock.SRBBQ = front; unlock.CoinsLabelBBQ = label; unlock.ChildOutlineBBQ = outline; break;
                case "Donut": unlock.SRDonut = front; unlock.CoinsLabelDonut = label; unlock.ChildOutlineDonut = outline; break;
                default: unlock.SRSandwich = front; unlock.CoinsLabelSandwich = label; unlock.ChildOutlineSandwich = outline; break;
            }
        }
        unlock.IQTestRoom = IQRoom(street.transform).gameObject;

        foreach (var (r, index) in StreetScenes.Chinese)
        {
            var front = Shop(r.Shop, r.Art, r.Sign, r.X, street.transform);
            var shop = front.gameObject.AddComponent<welcomToOurShop>();
            shop.nextSceneName = r.Loading;
            shop.ui = ui;
            shop.RestaurantIndex = index;
            if (index == 1)
            {
                var look = front.gameObject.AddComponent<RoastDuckLockLook>();
                look.lockColor = LockColor;
                look.padlock = SceneKit.Picture("Padlock", "locked", new Vector3(0, -0.9f, -0.1f), 1.4f, front.transform, 12).gameObject;
            }
        }

        var burger = Shop(StreetScenes.Burger.Shop, StreetScenes.Burger.Art, StreetScenes.Burger.Sign, StreetScenes.Burger.X, street.transform);
        var burgerShop = burger.gameObject.AddComponent<welcomToOurShop>();
        burgerShop.nextSceneName = StreetScenes.Burger.Loading;
        burgerShop.ui = ui;

        Spawners();
        reward.ClipUnlockNewShop = SoundCatalog.Voice("yay");
        ExitDialog();
    }

    static SpriteRenderer Shop(string name, string art, string sign, float x, Transform parent)
    {
        var front = SceneKit.Picture(name, art, new Vector3(x, ShopY, 0), ShopHeight, parent, 0);
        front.gameObject.tag = "Shop";
        front.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(ShopWidth, ShopHeight);
        var board = SceneKit.Picture("Sign board", "sign_board", new Vector3(0, ShopHeight / 2 + 0.45f, -0.05f), 0.75f, front.transform, 5);
        board.transform.localScale = new Vector3(1.25f, 1f, 1f);
        var t = SceneKit.WorldText("Sign", sign, new Vector3(0, ShopHeight / 2 + 0.48f, -0.1f), 0.052f, Palette.Cocoa, front.transform, 6);
        t.fontSize = 64;
        return front;
    }

    /// <summary>A padlock with the price in coins and a video screen: this shop opens with coins or a video.</summary>
    static GameObject PriceLabel(Transform shop, int price)
    {
        var lockSprite = SceneKit.Picture("CoinsLabel", "locked", new Vector3(0, -0.55f, -0.1f), 1.3f, shop, 12);
        var tag = lockSprite.transform;
        var plate = SceneKit.Picture("Price plate", "button_round_white", new Vector3(0, -1.25f, -0.05f), 0.9f, tag, 11);
        plate.transform.localScale = new Vector3(2.3f, 1f, 1f);
        SceneKit.Picture("Coin", "coin", new Vector3(-0.45f, -1.25f, -0.1f), 0.7f, tag, 13);
        SceneKit.WorldText("Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(0.25f, -1.22f, -0.1f), 0.06f, Palette.Cocoa, tag, 13).fontSize = 64;
        SceneKit.Picture("Video", "television", new Vector3(1.35f, 0.35f, -0.1f), 0.8f, tag, 13);
        tag.gameObject.AddComponent<ShowWithSprite>();
        return tag.gameObject;
    }

    /// <summary>A white frame just around an open shop, pulsing.</summary>
    static GameObject Outline(Transform shop)
    {
        var glow = SceneKit.Picture("Outline", "rounded_rect", new Vector3(0, 0.02f, 0.1f), ShopHeight, shop, -2);
        var size = glow.sprite!.size;
        glow.transform.localScale = new Vector3((ShopWidth + 0.55f) / size.X, (ShopHeight + 0.35f) / size.Y, 1f);
        glow.gameObject.AddComponent<Quorvane.Foundation.Motion.Blink>().speed = 2.5f;
        return glow.gameObject;
    }

    /// <summary>The IQ test room: a brain sign that bobs once the room is open, and a pulsing glow.</summary>
    static SpriteRenderer IQRoom(Transform parent)
    {
        var front = Shop(StreetScenes.IQRoom, "shop_front_iq", "IQ Room", StreetScenes.IQRoomX, parent);
        SceneKit.Picture("Brain", "brain", new Vector3(1.55f, ShopHeight / 2 + 0.5f, -0.1f), 0.9f, front.transform, 7);
        var clip = new AnimationClip("BrainBob", 1.2f, true)
            .PositionY("Brain", (0f, ShopHeight / 2 + 0.5f), (0.6f, ShopHeight / 2 + 0.5f + BrainBob), (1.2f, ShopHeight / 2 + 0.5f));
        var controller = new AnimatorController("IQRoom");
        controller.AddState("Bob", clip);
        front.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        var glow = Outline(front.transform);
        glow.name = "Glow";
        return front;
    }

    static void Spawners()
    {
        var root = new GameObject("charactorCreator");
        for (int i = 0; i < StreetTemplates.Customers.Count; i++)
        {
            var template = Templates.Get(StreetTemplates.WalkerName(i));
            var creator = GameObject.Create("Spawner" + i, Vector3.Zero, root.transform).AddComponent<charactorCreator>();
            creator.backgroundProp = template == null ? null : template!.GetComponent<Rigidbody2D>();
            creator.leftSpawnPosX = LeftEnd;
            creator.rightSpawnPosX = RightEnd;
            creator.minSpawnPosY = PavementBottom;
            creator.maxSpawnPosY = PavementTop;
            creator.minTimeBetweenSpawns = 0.2f + i * 0.6f;
            creator.maxTimeBetweenSpawns = 1.5f + i * 1.2f;
            creator.minSpeed = 1.8f;
            creator.maxSpeed = 3.2f;
            creator.preferLeft = i % 2 == 1;
        }
    }

    /// <summary>
    /// Trees between the shops. Only tall ones: the walkers' heads pass in front of the shops'
    /// feet, and a small flower there looks as if it grew on a head.
    /// </summary>
    static void Decorations(Transform parent)
    {
        float[] xs = { -23.6f, -18.9f, -14.3f, -9.7f, -5.0f, -0.15f, 4.8f, 9.45f, 13.7f, 17.9f, 22.6f };
        for (int i = 0; i < xs.Length; i++)
        {
            string art = i % 2 == 0 ? "deciduous-tree" : "evergreen-tree";
            float h = i % 2 == 0 ? 2.6f : 2.3f;
            SceneKit.Picture("Plant" + i, art, new Vector3(xs[i], PavementTop + 0.2f + h / 2, 1f), h, parent, -8);
        }
    }

    /// <summary>The screen's UI: the purse, the mini-game buttons and the video unlock dialog, under one object the street asks "is the finger on the UI?".</summary>
    static GameObject BuildUi(out UI_RewardVideo reward)
    {
        var ui = new GameObject("UI");
        ui.AddComponent<UI_Avoider>();
        GameObject.Create("EventSystem", Vector3.Zero, ui.transform);

        var hud = SceneKit.Canvas("HUD", ui.transform, 10).transform;
        // the purse, top right
        var purse = SceneKit.Rect("Purse", hud, new Vector2(1, 1), new Vector2(-190, -80), new Vector2(300, 110));
        SceneKit.Image(purse, "panel_white", new Color(1, 1, 1, 0.95f), sliced: true);
        var coin = SceneKit.Rect("Coin", purse.transform, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(88, 88));
        SceneKit.Image(coin, "coin", takesPresses: false);
        var label = SceneKit.Label("Coins", purse.transform, "0", 64, Palette.Cocoa, new Vector2(0.5f, 0.5f), new Vector2(48, 4), new Vector2(180, 100), TextAnchor.MiddleLeft);
        var coins = purse.AddComponent<UI_Coins>();
        coins.UI_Text = label.gameObject;
        coins.Hop = coin.transform;

        // the mini-games, bottom left
        var games = SceneKit.Rect("UIMiniGameMgr", hud, new Vector2(0, 0), new Vector2(400, 80), new Vector2(720, 130));
        SceneKit.Image(games, "panel_white", new Color(1, 1, 1, 0.85f), sliced: true);
        var mgr = games.AddComponent<UIMiniGameMgr>();
        var fruit = games.AddComponent<UI_ToFruitName>();
        mgr._btnGame1 = SceneKit.Button("_btnGame1", games.transform, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(112, 112), "button_round_blue", "basketball", null, null, null);
        mgr._btnGame2 = SceneKit.Button("_btnGame2", games.transform, new Vector2(0, 0.5f), new Vector2(220, 0), new Vector2(112, 112), "button_round_green", "bow-and-arrow", null, null, null);
        mgr._btnGame3 = SceneKit.Button("_btnGame3", games.transform, new Vector2(0, 0.5f), new Vector2(360, 0), new Vector2(112, 112), "button_round_purple", "ninja", null, null, null);
        SceneKit.Button("FruitMatch", games.transform, new Vector2(0, 0.5f), new Vector2(500, 0), new Vector2(112, 112), "button_round_yellow", "flower-playing-cards", null, fruit, nameof(UI_ToFruitName.GoToFruitMatch));
        SceneKit.Button("FruitCategory", games.transform, new Vector2(0, 0.5f), new Vector2(640, 0), new Vector2(112, 112), "button_round_red", "basket", null, fruit, nameof(UI_ToFruitName.GoToFruitCategory));

        reward = RewardDialog(ui.transform);
        HomeDialogs.Build(ui.transform, games);
        return ui;
    }

    /// <summary>"Watch a video to open this shop?" with a yes and a no; hidden until the host has a video ready.</summary>
    static UI_RewardVideo RewardDialog(Transform parent)
    {
        var canvas = SceneKit.Canvas("UI_RewardVideo", parent, 50);
        var go = canvas.gameObject;
        var dim = SceneKit.Fill("Dimmer", go.transform);
        SceneKit.Image(dim, "square", new Color(0.15f, 0.1f, 0.08f, 0.5f), sliced: true);
        var panel = SceneKit.Rect("Panel", go.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 620));
        SceneKit.Image(panel, "panel_mint", sliced: true);
        var tv = SceneKit.Rect("Television", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(230, 230));
        SceneKit.Image(tv, "television", takesPresses: false);
        var key = SceneKit.Rect("Unlocked", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(150, 90), new Vector2(110, 110));
        SceneKit.Image(key, "unlocked", takesPresses: false);
        SceneKit.Label("Question", panel.transform, "Watch a video to open this shop?", 50, Palette.Cocoa, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(840, 80));
        var dialog = go.AddComponent<UI_RewardVideo>();
        dialog.clip = SoundCatalog.Effect("click");
        dialog.clipTheShopIsUnlock = SoundCatalog.Voice("sorry");
        SceneKit.Button("Yes", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(-190, -200), new Vector2(320, 130), "button_green", "check-mark-button", "Yes", dialog, nameof(UI_RewardVideo.UI_RewardVideo_Yes));
        SceneKit.Button("No", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(190, -200), new Vector2(320, 130), "button_red", "cross-mark", "No", dialog, nameof(UI_RewardVideo.UI_RewardVideo_No));
        canvas.enabled = false;
        return dialog;
    }

    /// <summary>The back key's dialog: stay or quit. It stays for the whole run once made.</summary>
    static void ExitDialog()
    {
        var root = new GameObject("UI_ExitGame");
        var exit = root.AddComponent<UI_ExitGame>();
        var canvas = SceneKit.Canvas("ExitDialog", root.transform, 100);
        var go = canvas.gameObject;
        go.AddComponent<StreetModal>();
        var dim = SceneKit.Fill("Dimmer", go.transform);
        SceneKit.Image(dim, "square", new Color(0.15f, 0.1f, 0.08f, 0.5f), sliced: true);
        var panel = SceneKit.Rect("Panel", go.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 560));
        SceneKit.Image(panel, "panel_blush", sliced: true);
        var wave = SceneKit.Rect("Wave", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 130), new Vector2(190, 190));
        SceneKit.Image(wave, "waving-hand", takesPresses: false);
        SceneKit.Label("Question", panel.transform, "Leave the game?", 60, Palette.Cocoa, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(800, 90));
        SceneKit.Button("Stay", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(-180, -180), new Vector2(320, 130), "button_green", "house", "Stay", exit, nameof(UI_ExitGame.Close));
        SceneKit.Button("Quit", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(180, -180), new Vector2(320, 130), "button_red", "waving-hand", "Quit", exit, nameof(UI_ExitGame.ExitGame));
        exit.objExitUI = go;
        go.SetActive(false);
    }
}
