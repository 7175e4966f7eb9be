using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.MiniGames.FruitSort;

namespace Quorvane.Content;

/// <summary>
/// Fruit sorting ("FruitCategory"): fruits and vegetables fall from the sky; the child drags each
/// into the fruit basket on the left or the vegetable basket on the right. A house button leads
/// back to the street.
/// </summary>
public static class FruitSortScene
{
    public const string Name = "FruitCategory";
    public static readonly Vector2 FruitBasketAt = new(-5.6f, -3.0f), VegetableBasketAt = new(5.6f, -3.0f);
    public static readonly Vector2 BasketSize = new(3.6f, 2.6f);

    [Scene(Name)]
    static void Build()
    {
        SceneKit.MainCamera(Color.FromHex(Palette.SkyHex));
        SceneKit.Sound();
        SceneKit.Picture("Background", "background_sky", new Vector3(0, 0, 10), 10f, order: -30);
        SceneKit.WorldText("Title", "Fruits to the left, vegetables to the right!", new Vector3(0, 4.3f, 0), 0.4f, Palette.Cocoa, order: 5);
        new GameObject("FruitCategory").AddComponent<FruitCategory>();

        Basket("FruitBasket", "FruitDropPos", FruitSortTemplates.Fruit, FruitBasketAt, "red-apple", "Fruits");
        Basket("VegetableBasket", "VegetableDropPos", FruitSortTemplates.Vegetable, VegetableBasketAt, "carrot", "Vegetables");

        var go = GameObject.Create("CategoryObjectEmiter", new Vector3(0, 0.5f, 0));
        var e = go.AddComponent<CategoryObjectEmiter>();
        e.CategoryObjects = FruitSortTemplates.Items.Select(i => Templates.Get(FruitSortTemplates.TemplateOf(i.Name))).ToArray();
        e.Intervals = new[] { 2.6f, 2.3f, 2.0f, 1.8f, 1.6f };
        e.Counts = new[] { 4, 5, 6, 7, 8 };
        e.ParticleCelebrate = Templates.Get(FruitSortTemplates.Party);
        e.ClipsLetsLearnMore = new AudioClip?[] { SoundCatalog.Voice("Sort the fruits and the vegetables!") };
        e.CountDown = Templates.Get(FruitSortTemplates.Count);

        CardMatchScene.HomeButton();
    }

    static void Basket(string name, string dropName, string type, Vector2 at, string icon, string word)
    {
        var go = GameObject.Create(name, new Vector3(at, 0));
        SceneKit.Picture("Look", "basket", new Vector3(0, 0, 0.2f), BasketSize.X, go.transform, 2);
        SceneKit.Picture("Icon", icon, new Vector3(0, 1.9f, 0), 0.9f, go.transform, 3);
        SceneKit.WorldText("Word", word, new Vector3(0, -1.55f, 0), 0.34f, Palette.Cocoa, go.transform, 4);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = BasketSize;
        box.isTrigger = true;
        // a kinematic body, so that a held item (a static body) still meets the basket
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BasketCategory>().BasketType = type;
        GameObject.Create(dropName, new Vector3(at.X, at.Y + 1.2f, 0));
    }
}
