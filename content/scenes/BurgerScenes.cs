using Quorvane.Content.Art;
using Quorvane.Kitchens.Western.Decorating;
using Quorvane.Shell.Customers;
using Quorvane.Shell.Menus;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The burger shop's order scene: the customer walks in from the street, sits down and the burger
/// menu opens, as in the other Western restaurants. Its stove, board and dining room are built
/// with the sandwich's, which they share.
/// </summary>
public static class BurgerScenes
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    [Scene(RestaurantRoads.Burger.Order)]
    static void OrderBurger()
    {
        SceneKit.MainCamera(Color.FromHex("#FBE8D3"));
        SceneKit.Sound();
        // a new burger order starts clean here, before the menu writes its burger
        new GameObject("ResetData").AddComponent<ResetData>();
        SceneKit.Picture("Room", "restaurant_background", new Vector3(0, 0, 10), 10f, order: -30);
        SceneKit.Picture("Table", "table", new Vector3(0, -3.1f, -1), 3.2f, order: 30);
        var creatorGo = GameObject.Create("BurgerRestaurantCharactorCreator", new Vector3(0, 0, -2));
        var creator = creatorGo.AddComponent<BurgerRestaurantCharactorCreator>();
        creator.WalkingYPos = RestaurantScenes.WalkY;
        creator.SittingYPos = RestaurantScenes.SitY;
        creator.CharactorsWalking = CustomerTemplates.Array("CustomerIn");
        creator.CharactorSitting = CustomerTemplates.Array("CustomerSit");
        SceneKit.Picture("Dish", "hamburger", new Vector3(-3.8f, 3.2f, -1), 1.4f, order: 5);

        var canvas = SceneKit.Canvas("UI_Menu", null, 10);
        canvas.enabled = false;
        var menu = canvas.gameObject.AddComponent<UI_Menu>();
        // both burgers are fried on the same stove, which takes the meat from the order
        menu.NextScene1 = menu.NextScene2 = RestaurantRoads.Burger.Cook;
        // every burger can be chosen, played or not, so none is drawn greyed or locked: a child
        // would take such a picture for a shut door
        menu.SpriteBeefBurger = menu.SpriteSteakBurger = ArtCatalog.Get("hamburger", 256);
        menu.SpriteBeefBurgerLock = menu.SpriteSteakBurgerLock = ArtCatalog.Get("hamburger", 256);

        var card = RestaurantScenes.Board(canvas.transform, "What would you like?");
        menu.BeefBurger = BurgerButton(card.transform, "BeefBurger", "Beef", "cut-of-meat", 1, -178, menu);
        menu.SteakBurger = BurgerButton(card.transform, "SteakBurger", "Steak", "meat-on-bone", 2, 178, menu);
    }

    /// <summary>A burger button; its "Icon" child is the picture the menu swaps.</summary>
    static GameObject BurgerButton(Transform card, string name, string word, string filling, int index, float x, UI_Menu menu)
    {
        var b = SceneKit.Button(name, card, Middle, new Vector2(x, -35), new Vector2(330, 360), "panel_white", "hamburger", null, menu, nameof(UI_Menu.ChooseRestaurant), index);
        var badge = SceneKit.Rect("Filling", b.transform, Middle, new Vector2(105, -110), new Vector2(110, 110));
        SceneKit.Image(badge, filling, takesPresses: false);
        SceneKit.Label("Name", b.transform, word, 52, Palette.Cocoa, new Vector2(0.5f, 0f), new Vector2(0, -44), new Vector2(340, 70));
        return b.transform.Find("Icon")!.gameObject;
    }
}
