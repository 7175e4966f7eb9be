using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.State;
using Quorvane.Shell.Customers;
using Quorvane.Shell.Menus;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The order scenes of the steamed-bun, dumpling and spring-roll shops: the customer seated on the
/// left, the menu of three orders open beside it from the start.
/// </summary>
public static class ChineseOrderScenes
{
    /// <summary>Where the Chinese shops seat their customer, clear of the menu card on the right.</summary>
    public static readonly Vector3 GuestSeat = new(-5.8f, -0.5f, -2f);

    /// <summary>One order of a menu: what the dish is made of, shown under its picture.</summary>
    public sealed record Order(string Filling, string Vegetable);

    /// <summary>The orders of each table by id (1 to 3), as the seed rows name them.</summary>
    public static readonly Order[] BaoZiOrders = { new("bacon", "onion"), new("cut-of-meat", "carrot"), new("cut-of-meat", "ear-of-corn") };
    public static readonly Order[] SpringRollOrders = { new("bacon", "onion"), new("shrimp", "leafy-green"), new("cut-of-meat", "mushroom") };

    [Scene(RestaurantRoads.BaoZi.Order)] static void OrderBaoZi() => Build<UI_BaoZiMenu>("UI_BaoZiMenu", "BaoZi", "Steamed Buns", "menu_baozi", BaoZiOrders);
    [Scene(RestaurantRoads.JiaoZi.Order)] static void OrderJiaoZi() => Build<UI_JiaoZiMenu>("UI_JiaoZiMenu", "JiaoZi", "Dumplings", "dumpling", BaoZiOrders);
    [Scene(RestaurantRoads.SpringRoll.Order)] static void OrderSpringRoll() => Build<UI_SpringRollMenu>("UI_SpringRollMenu", "SpringRoll", "Spring Rolls", "stuffed-flatbread", SpringRollOrders);

    static readonly Vector2 Middle = new(0.5f, 0.5f);

    static void Build<TMenu>(string menuName, string prefix, string title, string dish, Order[] orders) where TMenu : ChineseOrderMenu, new()
    {
        SceneKit.MainCamera(Color.FromHex("#FBE8D3"));
        SceneKit.Sound();
        SceneKit.Picture("Room", "restaurant_background", new Vector3(0, 0, 10), 10f, order: -30);
        SceneKit.Picture("LanternLeft", "red-paper-lantern", new Vector3(-8.0f, 3.7f, 5), 1.5f, order: -20);
        SceneKit.Picture("LanternRight", "red-paper-lantern", new Vector3(-3.6f, 3.7f, 5), 1.5f, order: -20);
        var seat = GameObject.Create("OrderSceneGuest", GuestSeat);
        seat.AddComponent<OrderSceneGuest>().CharactorSitting = CustomerTemplates.Array("CustomerSit");
        SceneKit.Picture("Table", "table", new Vector3(GuestSeat.X, -3.1f, -1), 3.2f, order: 30);
        SceneKit.Picture("Dish", dish, new Vector3(GuestSeat.X + 1.1f, -2.0f, -1.5f), 1.2f, order: 35);

        var canvas = SceneKit.Canvas(menuName, null, 10);
        var menu = canvas.gameObject.AddComponent<TMenu>();
        menu.ClipEffect1 = SoundCatalog.Effect("wrong");
        menu.ClipEffect3 = SoundCatalog.Effect("ding");
        menu.ColorNormal = Color.White;
        menu.ColorLock = new Color(0.52f, 0.52f, 0.58f, 1f);

        var card = SceneKit.Rect("Card", canvas.transform, Middle, new Vector2(330, -10), new Vector2(1160, 920));
        SceneKit.Image(card, "panel_cream", sliced: true, takesPresses: false);
        SceneKit.Label("Title", card.transform, title, 80, Palette.Cocoa, new Vector2(0, 1), new Vector2(330, -95), new Vector2(600, 120), TextAnchor.MiddleLeft);

        // the purse, top right of the card
        var purse = SceneKit.Rect("Purse", card.transform, new Vector2(1, 1), new Vector2(-190, -95), new Vector2(280, 120));
        SceneKit.Image(purse, "panel_white", sliced: true, takesPresses: false);
        var coin = SceneKit.Rect("CoinIcon", purse.transform, Middle, new Vector2(-78, 0), new Vector2(92, 92));
        SceneKit.Image(coin, "coin", takesPresses: false);
        menu.GoLabel = SceneKit.Label("GoLabel", purse.transform, "0", 64, Palette.Cocoa, Middle, new Vector2(48, 4), new Vector2(170, 100)).gameObject;

        var pictures = new GameObject[3];
        for (int i = 0; i < 3; i++)
            pictures[i] = OrderButton(card.transform, prefix, i + 1, dish, orders[i], new Vector2(-370 + 370 * i, -70), menu);
        menu.GoOrder1 = pictures[0];
        menu.GoOrder2 = pictures[1];
        menu.GoOrder3 = pictures[2];
    }

    /// <summary>
    /// One order: a column with its number, the dish picture (the button the menu tints) and what the
    /// dish is made of; the number, the fillings and the lock sit inside the button, so a tap anywhere
    /// on them counts as a tap on the order.
    /// </summary>
    static GameObject OrderButton(Transform card, string prefix, int id, string dish, Order order, Vector2 at, ChineseOrderMenu menu)
    {
        var column = SceneKit.Rect("Order" + id, card, Middle, at, new Vector2(340, 600));
        SceneKit.Image(column, "panel_mint", sliced: true, takesPresses: false);

        var go = SceneKit.Rect(prefix + "_" + id, column.transform, Middle, new Vector2(0, 50), new Vector2(290, 290));
        var img = SceneKit.Image(go, dish);
        var button = go.AddComponent<Button>();
        button.targetGraphic = img;
        button.onClick.AddListener(menu, nameof(UI_BaoZiMenu.OnClick), (object)go);

        var number = SceneKit.Rect("Number", go.transform, Middle, new Vector2(0, 215), new Vector2(112, 112));
        SceneKit.Image(number, "button_round_yellow");
        SceneKit.Label("Digit", number.transform, id.ToString(System.Globalization.CultureInfo.InvariantCulture), 70, Color.White, Middle, new Vector2(0, 4), new Vector2(112, 112));

        var filling = SceneKit.Rect("Filling", go.transform, Middle, new Vector2(-62, -210), new Vector2(104, 104));
        SceneKit.Image(filling, order.Filling);
        var veg = SceneKit.Rect("Vegetable", go.transform, Middle, new Vector2(62, -210), new Vector2(104, 104));
        SceneKit.Image(veg, order.Vegetable);

        var badge = SceneKit.Rect(ChineseOrderMenu.LockBadgeName, go.transform, Middle, new Vector2(95, -70), new Vector2(140, 140));
        SceneKit.Image(badge, "locked");
        badge.SetActive(false);

        // a locked order answers a tap with a little jolt of its lock as well as the refusal sound
        button.onClick.AddListener(() =>
        {
            if (!badge.activeSelf) return;
            badge.transform.TweenKill();
            badge.transform.localScale = Vector3.One;
            badge.transform.TweenPunchScale(new Vector3(0.3f, 0.3f, 0), 0.35f).SetUpdate(true);
        });
        return go;
    }

}
