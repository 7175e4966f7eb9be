/*
 * Builds the shop screen and fills the fields of UI_IQShop, the component that every button here
 * calls. Build lays out the purse, the tab buttons and one panel per tab, and calls Offer for each
 * of the two help items. Offer returns the text that shows how many are owned, which Build stores
 * on the shop, and passes the tick picture to the buy method as its argument. Prices, tabs and
 * owned counts are only drawn here.
 */
using Quorvane.Content.Art;
using Quorvane.IqRoom.Shop;

namespace Quorvane.Content;

/// <summary>
/// The room's shop: the purse at the top, three tabs (help items, coins, gems), and on the items
/// tab the time potion for one coin and the answer for two, each with how many are owned and a
/// big buy button that shows a tick when the purchase went through.
/// </summary>
public static class IqRoomShopScene
{
    public const string Name = Quorvane.IqRoom.Room.IQRoomScenes.Shop;
    /// <summary>
    /// These constants become the names of the objects in the scene, so other code can find a
    /// button or its tick without repeating the text.
    /// </summary>
    public const string BuyPotion = "BuyTimePotion", BuyAnswer = "BuyAnswer", Home = "ShopHome";
    public const string PotionBought = "PotionBought", AnswerBought = "AnswerBought";

    [Scene(Name)]
    public static void Build()
    {
        IqRoomKit.Room();
        var canvas = IqRoomKit.Canvas("ShopUi");
        var root = canvas.transform;
        var shop = canvas.gameObject.AddComponent<UI_IQShop>();

        var panel = IqRoomKit.Card("ShopPanel", root, IqRoomKit.Centre, new Vector2(0, -30), new Vector2(1500, 800), "cream");
        shop.m_Panel = panel;
        // The returned animation is not kept: the component stays on the panel, and the shop holds
        // the panel object.
        IqRoomKit.Slide(panel, UiEdge.Bottom, UiEdge.Bottom);

        shop.m_TextGold = IqRoomKit.Purse("ShopPurse", root, new Vector2(0.5f, 1f), new Vector2(0, -80));

        // the three tabs
        (string name, string icon, string method)[] tabs =
        {
            ("TabItems", "light-bulb", nameof(UI_IQShop.Button_Items)),
            ("TabGold", "coin", nameof(UI_IQShop.Button_Gold)),
            ("TabGems", "gem-stone", nameof(UI_IQShop.Button_Gems)),
        };
        var images = new Image[3];
        var texts = new Text[3];
        // Each tab is placed at (i - 1) * 300, giving -300, 0 and 300; with a width of 260 that
        // leaves gaps of 40. The arrays keep the order of the list above, and the assignments
        // after the loop depend on it: items, gold, gems. Reordering the list alone would hand the
        // shop the wrong images and texts.
        for (int i = 0; i < 3; i++)
        {
            var b = IqRoomKit.Button(tabs[i].name, panel.transform, new Vector2(0.5f, 1f), new Vector2((i - 1) * 300, -80), new Vector2(260, 120), "blue", tabs[i].icon, null, shop, tabs[i].method);
            images[i] = b.GetComponent<Image>()!;
            // An empty mark that shows nothing at first but gives the shop a text object for each
            // tab.
            texts[i] = IqRoomKit.Label("TabMark", b.transform, "", 10, IqRoomKit.Centre, Vector2.Zero, new Vector2(10, 10), Color.White);
        }
        (shop.m_ImageButtonItems, shop.m_ImageButtonGold, shop.m_ImageButtonGems) = (images[0], images[1], images[2]);
        (shop.m_TextButtonItems, shop.m_TextButtonGold, shop.m_TextButtonGems) = (texts[0], texts[1], texts[2]);

        // the items tab: the two help items
        var items = SceneKit.Rect("PanelItems", panel.transform, IqRoomKit.Centre, new Vector2(0, -70), new Vector2(1400, 560));
        // Each tab has an outer panel and a content object of the same size inside it, and the
        // shop is given both. The three outer panels share one position and size, so they would
        // cover each other if shown together.
        var itemsContent = SceneKit.Rect("ItemsContent", items.transform, IqRoomKit.Centre, Vector2.Zero, new Vector2(1400, 560));
        // The offers stand at -340 and 340, which leaves 680 - 560 = 120 between the two cards.
        // The 1 and the 2 are only the prices printed on the buttons: Offer does not pass them to
        // the shop, so a change here alters the label and not what a purchase is told to cost.
        shop.m_TextPotion = Offer(itemsContent.transform, -340, "alarm-clock", 1, BuyPotion, PotionBought, shop, nameof(UI_IQShop.Button_BuyTimePotion));
        shop.m_TextAnswer = Offer(itemsContent.transform, 340, "light-bulb", 2, BuyAnswer, AnswerBought, shop, nameof(UI_IQShop.Button_BuyAnswer));
        shop.m_PanelItems = items;
        shop.m_PanelContentItems = itemsContent.GetComponent<RectTransform>();

        // the coins tab: coins come from playing the tests
        var gold = SceneKit.Rect("PanelGold", panel.transform, IqRoomKit.Centre, new Vector2(0, -70), new Vector2(1400, 560));
        var goldContent = SceneKit.Rect("GoldContent", gold.transform, IqRoomKit.Centre, Vector2.Zero, new Vector2(1400, 560));
        IqRoomKit.Picture("Brain", goldContent.transform, "brain", IqRoomKit.Centre, new Vector2(-360, 0), 240);
        IqRoomKit.Picture("Arrow", goldContent.transform, "right-arrow", IqRoomKit.Centre, Vector2.Zero, 160);
        IqRoomKit.Picture("Coins", goldContent.transform, "money-bag", IqRoomKit.Centre, new Vector2(360, 0), 240);
        shop.m_PanelGold = gold;
        shop.m_PanelContentGold = goldContent.GetComponent<RectTransform>();

        // the gems tab: nothing to buy yet
        var gems = SceneKit.Rect("PanelGems", panel.transform, IqRoomKit.Centre, new Vector2(0, -70), new Vector2(1400, 560));
        var gemsContent = SceneKit.Rect("GemsContent", gems.transform, IqRoomKit.Centre, Vector2.Zero, new Vector2(1400, 560));
        IqRoomKit.Picture("Gem", gemsContent.transform, "gem-stone", IqRoomKit.Centre, new Vector2(-120, 0), 240);
        IqRoomKit.Picture("Lock", gemsContent.transform, "locked", IqRoomKit.Centre, new Vector2(150, -60), 160);
        shop.m_PanelGems = gems;
        shop.m_PanelContentGems = gemsContent.GetComponent<RectTransform>();

        IqRoomKit.Button(Home, root, new Vector2(0f, 1f), new Vector2(130, -100), new Vector2(170, 150), "red", "back-arrow", null, shop, nameof(UI_IQShop.Button_Home));
    }

    /// <summary>One offer: its picture, the price in coins, how many are owned, and the buy button with its tick.</summary>
    static Text Offer(Transform parent, float x, string icon, int price, string buy, string bought, UI_IQShop shop, string method)
    {
        // The card's name comes from the buy button's name, so "BuyAnswer" gives "BuyAnswerCard"
        // and the two offers stay distinct.
        var card = IqRoomKit.Card(buy + "Card", parent, IqRoomKit.Centre, new Vector2(x, 0), new Vector2(560, 540), "white");
        IqRoomKit.Picture("Picture", card.transform, icon, IqRoomKit.Centre, new Vector2(-90, 110), 220);
        var owned = IqRoomKit.Card("Owned", card.transform, IqRoomKit.Centre, new Vector2(150, 140), new Vector2(170, 110), "mint");
        var count = IqRoomKit.Label("Count", owned.transform, "0", 64, IqRoomKit.Centre, new Vector2(0, 4), new Vector2(160, 100));
        // Has no target yet, because its press must pass the tick, which is created further down.
        var button = IqRoomKit.Button(buy, card.transform, IqRoomKit.Centre, new Vector2(0, -150), new Vector2(400, 170), "green", null, null, null, null);
        IqRoomKit.Picture("Coin", button.transform, "coin", IqRoomKit.Centre, new Vector2(-70, 0), 110);
        IqRoomKit.Label("Price", button.transform, price.ToString(System.Globalization.CultureInfo.InvariantCulture), 96, IqRoomKit.Centre, new Vector2(60, 6), new Vector2(140, 150), Color.White);
        var tick = IqRoomKit.Picture(bought, card.transform, "check-mark-button", IqRoomKit.Centre, new Vector2(190, -60), 150);
        // Starts hidden, so no purchase seems to have been made when the shop opens.
        tick.gameObject.SetActive(false);
        // The press hands over this offer's own tick, so the buy method can show the right one
        // without searching for it by name.
        button.onClick.AddListener(shop, method, (object)tick.gameObject);
        return count;
    }
}
